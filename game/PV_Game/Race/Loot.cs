/// <summary>A reward or a hit as it travels to the race controller: coins and pistons (negative for damage).</summary>
[Serializable]
public class Loot
{
    public float coins;
    public float piston;

    public Loot() { }

    public Loot(Loot other)
    {
        coins = other.coins;
        piston = other.piston;
    }

    public Loot(float c, float p)
    {
        coins = c;
        piston = p;
    }

    public void Set(float c, float p)
    {
        coins = c;
        piston = p;
    }

    public void Set(Loot other) => Set(other.coins, other.piston);

    /// <summary>Multiplies the coins by <paramref name="multiplier"/>'s coins; the pistons stay. Returns this loot.</summary>
    public Loot Cross(Loot multiplier)
    {
        coins *= multiplier.coins;
        return this;
    }

    public Loot Add(Loot other)
    {
        coins += other.coins;
        piston += other.piston;
        return this;
    }

    public override string ToString() => $"Loot({coins} coins, {piston} pistons)";
}
