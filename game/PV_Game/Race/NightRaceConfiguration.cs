using Pitvane.Engine;

/// <summary>The night race's settings on the race scene.</summary>
[Serializable]
public class NightRaceConfiguration
{
    public bool nightRace;

    /// <summary>Scene seed, used when the profile gives none.</summary>
    public int seed;

    /// <summary>Cars to spawn and to pass, by tier 0 to 4.</summary>
    public int[] numberOfCars = { 30, 35, 40, 45, 50 };

    public bool enableFuel;
    public Color cameraClearColor = Color.black;
    public int goldPerOvertakes = 1;
    public int winnerGoldReward = 1;
}
