using Pitvane.Engine;

/// <summary>Coin prices per tuning step of engine, body and running gear.</summary>
public sealed class TuningPrice : Behaviour
{
    /// <summary>Price of a step past a table's end: never affordable.</summary>
    public const int UNAFFORDABLE = int.MaxValue;

    public static TuningPrice? instance;

    public int[] topSpeed = Array.Empty<int>();
    public int[] MaxTurnAngle = Array.Empty<int>();
    public int[] MaxPistonCapacity = Array.Empty<int>();

    /// <summary>The first price table created, else the one found in the scene.</summary>
    public static TuningPrice? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = SceneObject.FindObjectOfType<TuningPrice>();
            return instance;
        }
    }

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    public int GetTopSpeedPriceForLevel(int level) => PriceAt(topSpeed, level);
    public int GetMaxPistonCapacityPriceForLevel(int level) => PriceAt(MaxPistonCapacity, level);
    public int GetMaxTurnAnglePriceForLevel(int level) => PriceAt(MaxTurnAngle, level);

    private static int PriceAt(int[]? table, int level) =>
        table is null || level < 0 || level >= table.Length ? UNAFFORDABLE : table[level];
}
