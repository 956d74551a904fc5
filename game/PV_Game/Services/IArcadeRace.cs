/// <summary>What the profile, the catalogue and the night race need of the running race controller.</summary>
public interface IArcadeRace
{
    /// <summary>True while the running race is a night race.</summary>
    bool IsNightRace { get; }

    float playerEngineLevel { get; }
    float playerTurningLevel { get; }
    float playerPistonCapacity { get; }

    /// <summary>The gold of the running night race (computed once, then kept).</summary>
    int GetNightraceReward();

    /// <summary>A car template was placed in the race: the race applies its tuned values to the car's physics.</summary>
    void ApplyCarTuning(CarTuning car, RaceTuningValues values);
}
