/// <summary>The garage's tuning bar ranges, computed once over the whole catalogue.</summary>
public sealed class CarTuningManager
{
    /// <summary>
    /// The three step counts are static, so they read 0 until a manager is constructed, and each
    /// construction overwrites them.
    /// </summary>
    public static float topspeed_step_count;
    public static float body_step_count;
    public static float turning_step_count;

    /// <summary>
    /// The minimum starts far above and the maximum far below real speeds, so the first car scanned
    /// replaces both.
    /// </summary>
    public float min_engine_tuning = 2147483648f;
    public float max_engine_tuning = -2147483648f;
    /// <summary>
    /// Divisor from speed units to bar steps, so it must not be 0; at 1, one step is one unit.
    /// </summary>
    public float topspeed_step = 1f;
    public float topspeed_range;
    public int max_body_tuning = int.MinValue;
    public float body_step = 1f;
    public float body_range;
    public float max_turning_tuning = -2147483648f;
    public float turning_step = 1f;
    public float turning_range;

    /// <summary>Scans every loaded car template of the catalogue.</summary>
    public CarTuningManager()
    {
        var catalogue = CarClasses.Instance;
        if (catalogue is not null)
        {
            foreach (var cls in catalogue.carClasses)
            {
                if (cls is null) continue;
                foreach (var template in cls.carTemplates)
                {
                    // Null for a template whose name did not load, or one without a CarTuning;
                    // either is skipped.
                    var car = template?.GetComponent<CarTuning>();
                    if (car is null) continue;
                    // These getters return the owned record's blocks for a car raised to another
                    // class, so the ranges reflect the profile as it is when this constructor
                    // runs.
                    TuningBlock stock = car.Stock, tuned = car.Tuned;
                    min_engine_tuning = MathF.Min(min_engine_tuning, stock.topSpeed);
                    max_engine_tuning = MathF.Max(max_engine_tuning, tuned.topSpeed);
                    max_body_tuning = Math.Max(max_body_tuning, tuned.maxPistonCapacity);
                    max_turning_tuning = MathF.Max(max_turning_tuning, tuned.maxTurnAngle);
                }
            }
        }
        // Speed is measured from the slowest stock car: 100 to 180 gives a range of 80.
        topspeed_range = max_engine_tuning - min_engine_tuning;
        topspeed_step_count = topspeed_range / topspeed_step;
        // Body and turning are measured from zero, matching the index formulas below, which
        // subtract no minimum.
        body_range = max_body_tuning;
        body_step_count = body_range / body_step;
        turning_range = max_turning_tuning;
        turning_step_count = turning_range / turning_step;
    }

    /// <summary>Step indexes of one bar of <paramref name="car"/>: stock (min), fully tuned (max) and the owned record's level (current).</summary>
    public void GetTunningIndexRange(TuningType type, CarTuning car, out int min, out int max, out int current)
    {
        var record = Profile.Instance?.data.playerCars.Get(car.ID);
        TuningBlock stock = car.Stock, tuned = car.Tuned;
        switch (type)
        {
            case TuningType.Engine:
                // With a catalogue minimum of 100, stock 120 and tuned 160 give indexes 20 and 60;
                // the cast drops fractions.
                min = (int)((stock.topSpeed - min_engine_tuning) / topspeed_step);
                max = (int)((tuned.topSpeed - min_engine_tuning) / topspeed_step);
                // A car without a record shows its stock index; at engineLevel 0.5 the same car
                // gives 140 - 100 = 40.
                current = record is null ? min
                    : (int)((stock.topSpeed + (tuned.topSpeed - stock.topSpeed) * record.engineLevel - min_engine_tuning) / topspeed_step);
                break;
            case TuningType.Body:
                min = (int)(stock.maxPistonCapacity / body_step);
                max = (int)(tuned.maxPistonCapacity / body_step);
                // Capacity 7 to 10 at bodyLevel 0.5 gives 8.5, cut to step 8.
                current = record is null ? min
                    : (int)((record.bodyLevel * (tuned.maxPistonCapacity - stock.maxPistonCapacity) + stock.maxPistonCapacity) / body_step);
                break;
            // Takes RunningGear and any other value, so the out parameters are assigned on every
            // path.
            default:
                min = (int)(stock.maxTurnAngle / turning_step);
                max = (int)(tuned.maxTurnAngle / turning_step);
                current = record is null ? min
                    : (int)((stock.maxTurnAngle + (tuned.maxTurnAngle - stock.maxTurnAngle) * record.RunningLevel) / turning_step);
                break;
        }
    }
}
