using Pitvane.Engine;

/// <summary>
/// Coin prices per tuning step. Engine steps run over the catalogue's top-speed range (stock 98 to tuned 205),
/// body steps over the piston capacity (to 15), running-gear steps over the turn angle (to 14).
/// </summary>
[ResourceBuilder("PV_Game/TuningPrice")]
internal static class TuningPriceTemplate
{
    public static object Build()
    {
        var root = SceneObject.CreateTemplate("Tunings");
        var prices = root.AddComponent<TuningPrice>();
        prices.topSpeed = Table(110, 150, 12);
        prices.MaxPistonCapacity = Table(17, 400, 180);
        prices.MaxTurnAngle = Table(16, 500, 220);
        return root;
    }

    /// <summary>Prices that rise with the step: first + step × increase, rounded to tens.</summary>
    internal static int[] Table(int length, int first, int increase)
    {
        var t = new int[length];
        for (int i = 0; i < length; i++) t[i] = (first + i * increase) / 10 * 10;
        return t;
    }
}
