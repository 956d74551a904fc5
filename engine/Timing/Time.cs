/*
 * Forwards to the TimeState of whichever engine is current at the moment of the call, holding no
 * state itself, and swaps in fixed-step values while a fixed step runs.
 */
namespace Pitvane.Engine;

/// <summary>Static time façade over the engine bound to this thread.</summary>
public static class Time
{
    private static TimeState S => GameEngine.Current.Time;

    /// <summary>
    /// With FixedDeltaTime at its default, code inside a fixed step reads 0.02 here, whatever the
    /// frame's scaled delta is.
    /// </summary>
    public static float DeltaTime => S.InFixedTimeStep ? S.FixedDeltaTime : S.DeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    public static float SinceStart => S.InFixedTimeStep ? S.FixedTime : S.TimeSinceStart;
    public static float UnscaledTime => S.UnscaledTime;
    public static float FixedDeltaTime { get => S.FixedDeltaTime; set => S.FixedDeltaTime = value; }
    public static float FixedTime => S.FixedTime;
    public static float MaximumDeltaTime { get => S.MaximumDeltaTime; set => S.MaximumDeltaTime = value; }
    public static float TimeScale { get => S.TimeScale; set => S.TimeScale = value; }
    public static int FrameCount => S.FrameCount;
    public static float RealtimeSinceStartup => S.RealtimeSinceStartup;
}
