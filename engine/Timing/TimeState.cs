using System.Diagnostics;

namespace Pitvane.Engine;

/// <summary>The clock of one engine: scaled and unscaled time, fixed step, frame count.</summary>
public sealed class TimeState
{
    private readonly Stopwatch _real = Stopwatch.StartNew();

    /// <summary>Scaled seconds of the current frame (0 while paused).</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since start, at the beginning of this frame.</summary>
    public float TimeSinceStart { get; internal set; }
    public float UnscaledTime { get; internal set; }
    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float FixedTime { get; internal set; }
    /// <summary>Longest frame step fed to the simulation; longer frames are clamped.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }
    public int FrameCount { get; internal set; }
    public bool InFixedTimeStep { get; internal set; }

    /// <summary>Wall-clock seconds since the engine started, or the simulated clock under a headless host.</summary>
    public float RealtimeSinceStartup => SimulatedRealtime ? (float)_simulatedReal : (float)_real.Elapsed.TotalSeconds;

    internal bool SimulatedRealtime { get; set; }
    internal double _simulatedReal;
    private float _timeScale = 1f;
    internal float fixedAccumulator;

    internal void AdvanceFrame(float rawDelta)
    {
        if (rawDelta < 0f) rawDelta = 0f;
        var clamped = rawDelta > MaximumDeltaTime ? MaximumDeltaTime : rawDelta;
        FrameCount++;
        UnscaledDeltaTime = clamped;
        UnscaledTime += clamped;
        DeltaTime = clamped * _timeScale;
        TimeSinceStart += DeltaTime;
        _simulatedReal += rawDelta;
    }
}
