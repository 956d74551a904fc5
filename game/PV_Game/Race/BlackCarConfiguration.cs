/// <summary>The window of race distance (yards) in which traffic may turn out to be the black car.</summary>
[Serializable]
public class BlackCarConfiguration
{
    public float repeatYard = 2000f;
    public float minYard = 500f;
    public float maxYard = 1000f;
    private float minYardAndMxYardDistance;

    /// <summary>Coins for hitting the black car.</summary>
    public float plusCoin = 5f;

    /// <summary>One in this many traffic cars set up inside the window is black.</summary>
    public int blackCarRatio = 3;

    public bool existsBlackCar;

    public bool ExistsBlackCar { get => existsBlackCar; set => existsBlackCar = value; }

    /// <summary>The race distance (metres) lies inside the window.</summary>
    public bool GoodConfig(float distance)
    {
        var y = distance * GameMode.YARD;
        return minYard <= y && y <= maxYard;
    }

    /// <summary>Moves the window <see cref="repeatYard"/> past <paramref name="distance"/>, keeping its width.</summary>
    public void GenerateNewSection(float distance)
    {
        minYardAndMxYardDistance = maxYard - minYard;
        var y = distance * GameMode.YARD;
        minYard = y + repeatYard;
        maxYard = y + repeatYard + minYardAndMxYardDistance;
        existsBlackCar = false;
    }
}
