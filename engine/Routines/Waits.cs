namespace Pitvane.Engine;

/// <summary>Base of the values a routine yields to wait. A plain <c>null</c> waits one frame.</summary>
public abstract class RoutineWait { }

/// <summary>Waits for the next frame (same as yielding null).</summary>
public sealed class WaitForNextFrame : RoutineWait
{
    public static readonly WaitForNextFrame Instance = new();
}

/// <summary>Waits for a number of frames.</summary>
public sealed class WaitForFrames(int frames) : RoutineWait
{
    public int Frames { get; } = Math.Max(1, frames);
}

/// <summary>Waits for scaled seconds; never resumes while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits for unscaled seconds.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes at the end of this frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : RoutineWait
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : RoutineWait
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Resumes once the condition is true (checked each frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

/// <summary>Resumes once the condition is false (checked each frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
