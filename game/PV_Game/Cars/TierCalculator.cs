/// <summary>A car's tier: its own class plus the tiers bought, 0 to 4.</summary>
public static class TierCalculator
{
    public const int MinTier = 0;
    public const int MaxTier = 4;

    public static int GetTier(int carId, int tierIncrement) => Math.Clamp(tierIncrement + carId / 10 - 1, MinTier, MaxTier);

    /// <summary>A night race drives the day's car at its own tier.</summary>
    public static int GetTier(PlayerCarTuning playerCar) =>
        ArcadeServices.InNightRace ? GetTier(playerCar.carID, 0) : GetTier(playerCar.carID, playerCar.tierIncrement);
}
