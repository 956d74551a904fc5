/// <summary>What the results screen shows of a finished race, gathered from the race controller and the profile.</summary>
public readonly record struct ResultsFacts
{
    public SceneType? Scene { get; init; }
    public float RaceDistance { get; init; }
    public float RaceCoins { get; init; }
    public bool DoubleCoin { get; init; }
    public float BestDistance { get; init; }
    /// <summary>The coin balance after the race.</summary>
    public float TotalCoins { get; init; }
    /// <summary>Night race: cars to overtake for the selected car's tier.</summary>
    public int NightCarCount { get; init; }
    public int RaceOvertakes { get; init; }
    public int NightReward { get; init; }
    /// <summary>Night race: today's overtakes, read before the reward is asked for.</summary>
    public int OvertakesToday { get; init; }
    public int CurrentGold { get; init; }
    public int Lap { get; init; }
    /// <summary>The race is still in its intro or running (the in-race HUD stays).</summary>
    public bool RaceInProgress { get; init; }
}
