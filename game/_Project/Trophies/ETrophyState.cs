/// <summary>Stars a trophy holds: none, bronze, silver, gold, diamond.</summary>
public enum ETrophyState
{
    Locked = 0,
    Star1 = 1,
    Star2 = 2,
    Star3 = 3,
    Star4 = 4,
}
