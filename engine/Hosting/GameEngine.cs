namespace Pitvane.Engine;

/// <summary>
/// All engine state of one host. Static façades (<see cref="Time"/>, <see cref="Prefs"/>, <see cref="SceneManager"/>, ...)
/// read the engine bound to the current thread, so each test builds its own host and tests run in parallel.
/// </summary>
public sealed partial class GameEngine : IDisposable
{
    [ThreadStatic] private static GameEngine? t_current;

    private readonly List<Action?>?[] _hooks = new List<Action?>?[Enum.GetValues<FramePhase>().Length];
    private readonly bool[] _hookHoles = new bool[Enum.GetValues<FramePhase>().Length];
    private int _runningPhase = -1;
    private bool _disposed;

    /// <summary>Depth of resource builds running now; objects made meanwhile are resource-owned.</summary>
    internal int buildingResources;

    public GameEngine(EngineOptions options)
    {
        Options = options;
        Settings = options.Settings;
        DataPath = options.DataPath ?? DataFolder.Resolve(Settings);
        Directory.CreateDirectory(DataPath);
        Log = new EngineLog(options.LogToFile ? Path.Combine(DataPath, "logs") : null, options.LogToConsole);
        Time = new TimeState { SimulatedRealtime = options.Headless };
        MakeCurrent();
        Scenes = new SceneSystem(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Destroyer = new DestroyQueue(this);
        Prefs = new PreferenceStore(Path.Combine(DataPath, "prefs.json"), Log);
        Resources = new ResourceRegistry(this);
        Application = new ApplicationState();
        Cameras = new CameraRegistry();
    }

    /// <summary>The engine bound to this thread; throws when none is.</summary>
    public static GameEngine Current => t_current ?? throw new InvalidOperationException(
        "No engine is bound to this thread: create a HeadlessHost (tests) or run the desktop host.");

    public static GameEngine? CurrentOrNull => t_current;

    /// <summary>Binds this engine to the calling thread.</summary>
    public void MakeCurrent() => t_current = this;

    public EngineOptions Options { get; }
    public EngineSettings Settings { get; }
    public string DataPath { get; }
    public EngineLog Log { get; }
    public TimeState Time { get; }
    public SceneSystem Scenes { get; }
    public PreferenceStore Prefs { get; }
    public ResourceRegistry Resources { get; }
    public ApplicationState Application { get; }
    public CameraRegistry Cameras { get; }
    public bool IsHeadless => Options.Headless;

    /// <summary>The window backend, when a host attached one.</summary>
    public IPlatformBackend? Backend { get; set; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }
    internal DestroyQueue Destroyer { get; }

    /// <summary>True while <see cref="RunFrame"/> runs; loads and destroys asked for then wait for the frame's end.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Number of behaviours that take part in the update loop.</summary>
    public int LiveBehaviourCount => Lifecycle.LiveCount;

    /// <summary>Adds a system callback at a point of the frame. Order of adding is order of calling.</summary>
    public void AddFrameHook(FramePhase phase, Action hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        (_hooks[(int)phase] ??= new List<Action?>()).Add(hook);
    }

    public void RemoveFrameHook(FramePhase phase, Action hook)
    {
        var list = _hooks[(int)phase];
        if (list is null) return;
        var i = list.IndexOf(hook);
        if (i < 0) return;
        // While the phase runs, leave a hole so the hooks after it keep their turn this frame.
        if (_runningPhase == (int)phase)
        {
            list[i] = null;
            _hookHoles[(int)phase] = true;
        }
        else list.RemoveAt(i);
    }

    private void RunHooks(FramePhase phase)
    {
        var list = _hooks[(int)phase];
        if (list is null) return;
        var previous = _runningPhase;
        _runningPhase = (int)phase;
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var hook = list[i];
                if (hook is null) continue;
                try { hook(); }
                catch (Exception e) { Log.Write(LogLevel.Error, $"Engine system failed in {phase}: {e}"); }
            }
        }
        finally
        {
            _runningPhase = previous;
        }
        if (_hookHoles[(int)phase])
        {
            list.RemoveAll(static h => h is null);
            _hookHoles[(int)phase] = false;
        }
    }

    /// <summary>Whether the frame being run is drawn and presented (false for a frame that loaded a scene).</summary>
    public bool FrameShown { get; private set; } = true;

    /// <summary>
    /// One frame: input; fixed steps; pending starts; Update; routines and invokes; animation; LateUpdate;
    /// deferred destroys and scene loads; layout; drawing; end-of-frame routines; present. A frame that loaded a
    /// scene is not drawn or presented: the next one shows the new scene started.
    /// </summary>
    public void RunFrame(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        MakeCurrent();
        InFrame = true;
        try
        {
            Time.AdvanceFrame(deltaSeconds);
            Backend?.PollInput(this);
            RunHooks(FramePhase.EarlyUpdate);

            Time.fixedAccumulator += Time.DeltaTime;
            var step = Time.FixedDeltaTime;
            if (step > 0f)
            {
                while (Time.fixedAccumulator >= step - 1e-6f)
                {
                    Time.fixedAccumulator -= step;
                    Time.FixedTime += step;
                    Time.InFixedTimeStep = true;
                    try
                    {
                        Lifecycle.RunFixedUpdate();
                        RunHooks(FramePhase.FixedStep);
                        Routines.RunFixedStep();
                    }
                    finally { Time.InFixedTimeStep = false; }
                }
            }

            Lifecycle.RunPendingStarts();
            Lifecycle.RunUpdate();
            Invokes.Process();
            Routines.RunFrame();
            RunHooks(FramePhase.Animation);
            Lifecycle.RunLateUpdate();

            Destroyer.Process();
            // A scene that arrives now has objects that start only next frame: the window keeps the frame before
            // rather than show them as they were built (raw texts, widgets before their first placing).
            FrameShown = !Scenes.ProcessPending();
            Lifecycle.Compact();

            RunHooks(FramePhase.Layout);
            RunHooks(FramePhase.Render);
            if (FrameShown) Backend?.Render(this);
            Routines.RunEndOfFrame();
            RunHooks(FramePhase.Present);
            if (FrameShown) Backend?.Present(this);
            Destroyer.Process();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Asks to quit. Subscribers of the quit request may cancel; true when the quit goes ahead.</summary>
    public bool RequestQuit()
    {
        MakeCurrent();
        if (!Application.AskQuit()) return false;
        Lifecycle.Broadcast(static b => b.RunQuit());
        return true;
    }

    /// <summary>Tells every awake behaviour that the application gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        MakeCurrent();
        Application.HasFocus = hasFocus;
        Lifecycle.Broadcast(hasFocus ? static b => b.RunFocus(true) : static b => b.RunFocus(false));
    }

    public void SetPaused(bool paused)
    {
        MakeCurrent();
        Lifecycle.Broadcast(paused ? static b => b.RunPause(true) : static b => b.RunPause(false));
    }

    /// <summary>Destroys every object, flushes the preference store and closes the log.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        MakeCurrent();
        try
        {
            InFrame = false;
            Scenes.DestroyAll();
            Destroyer.Process();
        }
        catch (Exception e)
        {
            Log.Write(LogLevel.Error, $"Shutdown failed: {e}");
        }
        finally
        {
            // Requests must not outlive the engine that would complete them.
            Net.AbortAll();
            Prefs.Save();
            Backend?.Dispose();
            Log.Dispose();
            _disposed = true;
            if (ReferenceEquals(t_current, this)) t_current = null;
        }
    }
}
