namespace Pitvane.Engine;

/// <summary>
/// An engine with no window that steps frame by frame with a fixed frame time (tests and benchmarks).
/// Without a data path it uses a fresh temporary folder that it deletes on dispose.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _ownedFolder;

    public HeadlessHost(float frameTime = 1f / 30f, string? dataPath = null, Action<EngineSettings>? configure = null, bool logToConsole = false)
    {
        FrameTime = frameTime;
        if (dataPath is null)
        {
            _ownedFolder = Path.Combine(Path.GetTempPath(), "pitvane-test-" + Guid.NewGuid().ToString("N"));
            dataPath = _ownedFolder;
        }
        var settings = new EngineSettings();
        configure?.Invoke(settings);
        Engine = new GameEngine(new EngineOptions
        {
            DataPath = dataPath,
            Settings = settings,
            Headless = true,
            LogToConsole = logToConsole,
        });
        Engine.Log.Logged += (level, message) =>
        {
            lock (Messages) Messages.Add((level, message));
        };
    }

    public GameEngine Engine { get; }

    public float FrameTime { get; set; }

    public string DataPath => Engine.DataPath;

    /// <summary>Every message logged so far.</summary>
    public List<(LogLevel Level, string Message)> Messages { get; } = new();

    public bool Logged(string fragment)
    {
        lock (Messages) return Messages.Exists(m => m.Message.Contains(fragment, StringComparison.Ordinal));
    }

    /// <summary>Binds the engine to the calling thread (tests that hop threads call it).</summary>
    public void MakeCurrent() => Engine.MakeCurrent();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(FrameTime);
    }

    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(1, frames));
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when <paramref name="maxFrames"/> pass first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.RunFrame(FrameTime);
        }
        return condition();
    }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds or <paramref name="timeout"/> of wall-clock time passes.
    /// For waits on real I/O (loopback servers, files), where the number of frames it takes is not fixed.
    /// </summary>
    public bool StepUntil(Func<bool> condition, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout) return false;
            Engine.RunFrame(FrameTime);
            Thread.Yield();
        }
        return true;
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (_ownedFolder is not null)
        {
            try { Directory.Delete(_ownedFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
