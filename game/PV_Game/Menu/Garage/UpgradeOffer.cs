/// <summary>
/// The tier-upgrade offer of an owned car: the step between two neighbouring car prices of the carousel plus every
/// tuning step the car still lacks, in coins, and the gold of the next tier. Sums are 64-bit and checked; a price
/// below zero makes the offer unpriceable rather than a gift.
/// </summary>
public readonly record struct UpgradeOffer(int CarId, long Coins, int Gold)
{
    /// <summary>The offer for <paramref name="car"/> at tier index <paramref name="a"/>; none when it cannot be priced.</summary>
    public static UpgradeOffer? Compute(CarTuning car, int a, List<Car> carousel, CarTuningManager manager, TuningPrice prices, int[] goldTable)
    {
        if (a < 1 || a >= carousel.Count || carousel[a].tuning is not { } next || carousel[a - 1].tuning is not { } previous) return null;
        if (next.CarPrice < 0 || previous.CarPrice < 0 || goldTable.Length == 0) return null;
        long coins = (long)next.CarPrice - previous.CarPrice;
        if (coins < 0) return null;
        int gold = goldTable[Math.Clamp(a, 1, goldTable.Length) - 1];
        if (gold < 0) return null;
        try
        {
            coins = checked(coins
                + Missing(manager, TuningType.Engine, car, prices.GetTopSpeedPriceForLevel)
                + Missing(manager, TuningType.Body, car, prices.GetMaxPistonCapacityPriceForLevel)
                + Missing(manager, TuningType.RunningGear, car, prices.GetMaxTurnAnglePriceForLevel));
        }
        catch (Exception e) when (e is OverflowException or InvalidDataException)
        {
            Pitvane.Engine.Log.Warning("[MainMenuPlusController] the upgrade of car " + car.ID + " cannot be priced: " + e.Message);
            return null;
        }
        return new UpgradeOffer(car.ID, coins, gold);
    }

    /// <summary>The price of every level from the current one's next up to the fully tuned one.</summary>
    private static long Missing(CarTuningManager manager, TuningType type, CarTuning car, Func<int, int> price)
    {
        manager.GetTunningIndexRange(type, car, out _, out var max, out var current);
        long sum = 0;
        for (int level = current + 1; level <= max; level++)
        {
            int p = price(level);
            if (p < 0) throw new InvalidDataException($"the {type} level {level} is priced {p}");
            sum = checked(sum + p);
        }
        return sum;
    }

    /// <summary>Whether the balances cover it (exactly equal counts).</summary>
    public (bool Coins, bool Gold) Affordable(float coins, int gold) => (coins >= Coins, gold >= Gold);
}
