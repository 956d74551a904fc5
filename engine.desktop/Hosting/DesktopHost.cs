using System.Diagnostics;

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
        Engine.Browser = new SystemWebBrowser(Engine.Log);
        DesktopScreen.Attach(Engine);
        _audio = RaylibAudioOutput.Start(Engine);
        _lastFrameTicks = _clock.ElapsedTicks;
        _nextFrameTicks = _lastFrameTicks;
    }

    public GameEngine Engine { get; }

    public DesktopBackend Backend { get; }

    /// <summary>True until a quit went ahead (a closed window nobody kept open, or a quit asked for in code).</summary>
    public bool IsRunning => !_disposed && !Engine.Application.IsQuitting;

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
        if (Backend.CloseRequested) HandleCloseRequest();
        Pace();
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
        long wait = _nextFrameTicks - now;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait / (double)Stopwatch.Frequency));
    }

    /// <summary>Destroys every object, flushes the preference store and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio?.Dispose();
        // The engine disposes its backend (the window) after the objects are gone.
        Engine.Dispose();
    }
}
