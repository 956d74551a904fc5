using Pitvane.Engine;

/// <summary>A car's engine and crash sound: the engine pitch follows the revs; crashes play on demand.</summary>
public class CarSound : Behaviour
{
    public enum CrashType { slipAway = 0, flyAway = 1 }

    [NotCopied] public float revs;
    [NotCopied] public int crashes;
    [NotCopied] public CrashType lastCrash;

    /// <summary>The tank level (1 full), the speed and the car's top speed.</summary>
    public virtual void UpdateEngine(float gas, float speed, float topSpeed)
    {
        revs = topSpeed > 0f ? Mathf.Clamp01(speed / topSpeed) : 0f;
    }

    public virtual void PlayCrash(CrashType type)
    {
        crashes++;
        lastCrash = type;
    }
}
