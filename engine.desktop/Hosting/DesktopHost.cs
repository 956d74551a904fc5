using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Runs an engine in a desktop window: builds the engine and the window, runs frames paced to
/// <see cref="ApplicationState.TargetFrameRate"/>, turns a window close into the engine's quit request,
/// and on dispose destroys every object, flushes the preferences and closes the window.
/// All calls belong on the thread that built the host (the window's GL context lives there).
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _lastFrameTicks;
    private long _nextFrameTicks;
    private bool _disposed;
    private RaylibAudioOutput? _audio;
    private readonly TerminationSignals? _signals;
    private int _signalsHandled;
    private bool _forcedStop;

    /// <summary>Throws <see cref="DisplayUnavailableException"/> without touching the window system when there is no display.</summary>
    public DesktopHost(DesktopHostOptions? options = null)
    {
        options ??= new DesktopHostOptions();
        if (!DisplayProbe.IsAvailable(out var reason)) throw new DisplayUnavailableException(reason);

        Engine = new GameEngine(new EngineOptions
        {
            DataPath = options.DataPath,
            Settings = options.Settings,
            Headless = false,
            LogToConsole = options.LogToConsole,
            LogToFile = options.LogToFile,
        });
        try
        {
            Backend = new DesktopBackend(options.Width, options.Height, options.Title, Engine.Log);
        }
        catch
        {
            Engine.Dispose();
            throw;
        }
        Engine.Backend = Backend;
        // A long frame (a screen being built, a loaded machine) would hold a quick click inside one poll: poll again
        // between the frame's phases too.
        Engine.AddFrameHook(FramePhase.Animation, () => Backend.PumpEvents(Engine));
        Engine.AddFrameHook(FramePhase.Layout, () => Backend.PumpEvents(Engine));
        Engine.Browser = new SystemWebBrowser(Engine.Log);
        DesktopScreen.Attach(Engine);
        if (options.OpenAudioDevice) _audio = RaylibAudioOutput.Start(Engine);
        if (options.CatchTerminationSignals) _signals = new TerminationSignals();
        _lastFrameTicks = _clock.ElapsedTicks;
        _nextFrameTicks = _lastFrameTicks;
    }

    public GameEngine Engine { get; }

    public DesktopBackend Backend { get; }

    /// <summary>True until a quit went ahead (a closed window nobody kept open, a quit asked for in code, or a termination signal).</summary>
    public bool IsRunning => !_disposed && !_forcedStop && !Engine.Application.IsQuitting;

    /// <summary>The termination signal that ended the run, if one did (only when the host catches them).</summary>
    public PosixSignal? EndedBySignal { get; private set; }

    /// <summary>The status the process should exit with: 0, or 128 plus the number of the signal that ended it.</summary>
    public int ExitStatus => EndedBySignal is { } signal ? TerminationSignals.ExitStatus(signal) : 0;

    /// <summary>Runs frames until the application quits.</summary>
    public void Run()
    {
        while (IsRunning) RunFrame();
    }

    /// <summary>Runs one frame, handles a close of the window, then waits out the rest of the frame's time.</summary>
    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        long now = _clock.ElapsedTicks;
        float delta = (float)((now - _lastFrameTicks) / (double)Stopwatch.Frequency);
        _lastFrameTicks = now;

        Engine.RunFrame(delta);
        if (Backend.TakeCloseRequest()) HandleCloseRequest();
        HandleSignals();
        if (IsRunning) Pace();
    }

    // A signal does what closing the window does; a second one ends the run even if something kept the app open.
    private void HandleSignals()
    {
        if (_signals is null) return;
        int count = _signals.Count;
        if (count == _signalsHandled) return;
        _signalsHandled = count;
        var signal = _signals.Last!.Value;
        Engine.Log.Write(LogLevel.Info, $"Received {signal}; closing down.");
        if (!HandleCloseRequest() && count > 1) _forcedStop = true;
        if (!IsRunning) EndedBySignal = signal;
    }

    /// <summary>What closing the window does: asks the engine to quit; false when a subscriber kept the window open.</summary>
    public bool HandleCloseRequest()
    {
        if (Engine.Application.IsQuitting) return true;
        var accepted = Engine.RequestQuit();
        if (!accepted) Engine.Log.Write(LogLevel.Info, "Window close was cancelled; staying open.");
        return accepted;
    }

    private void Pace()
    {
        int fps = Engine.Application.TargetFrameRate;
        long now = _clock.ElapsedTicks;
        if (fps <= 0)
        {
            _nextFrameTicks = now;
            return;
        }
        long period = Stopwatch.Frequency / fps;
        _nextFrameTicks += period;
        // After a long stall, start a new schedule instead of rushing frames to catch up.
        if (_nextFrameTicks < now - period) _nextFrameTicks = now;
        // Wait in short slices, polling the window system after each, so no click between two frames is lost.
        while (_nextFrameTicks - now > 0)
        {
            long left = _nextFrameTicks - now;
            Thread.Sleep(left > PollSliceTicks ? PollSlice : TimeSpan.FromSeconds(left / (double)Stopwatch.Frequency));
            Backend.PumpEvents(Engine);
            if (_signals is not null && _signals.Count != _signalsHandled) return;
            now = _clock.ElapsedTicks;
        }
    }

    private static readonly TimeSpan PollSlice = TimeSpan.FromMilliseconds(1);
    private static readonly long PollSliceTicks = Stopwatch.Frequency / 1000;

    /// <summary>Destroys every object, flushes the preference store and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _signals?.Dispose();
        _audio?.Dispose();
        // The engine disposes its backend (the window) after the objects are gone.
        Engine.Dispose();
    }
}
