using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Pitvane.Framework.Tests.UI;

/// <summary>A canvas with the companion's four stacks, a log, and helpers to make view templates.</summary>
public abstract class ViewStackFixture : IDisposable
{
    protected ViewStackFixture(float frameTime = 0.05f)
    {
        ViewStackManager.ResetShared();
        SingleViewStack.TextureCleanup = Cleanup;
        RecordingView.SharedLog = Log;
        Host = new HeadlessHost(frameTime);
        var canvas = new SceneObject("UICanvas");
        canvas.AddComponent<Canvas>();
        Container = (RectTransform)canvas.Transform;
        Manager = new ViewStackManager(Container, persistent: true);
        Screens = Manager.AddViewStack<SingleViewStack>("Screens", 0, false)!;
        Overlays = Manager.AddViewStack<SingleViewStack>("Overlays", 1, true)!;
        Modals = Manager.AddViewStack<SingleViewStack>("Modals", 2, true)!;
        Loading = Manager.AddViewStack<SingleViewStack>("LoadingScreens", 3, false)!;
        _runner = new SceneObject("TestRunner").AddComponent<FrameRunner>();
        foreach (var s in new[] { Screens, Overlays, Modals, Loading })
        {
            var name = s.SceneObject.Name;
            s.ViewPushed += _ => Log.Add($"{name}:ViewPushed");
            s.ViewPopped += _ => Log.Add($"{name}:ViewPopped");
        }
    }

    private readonly FrameRunner _runner;

    protected HeadlessHost Host { get; }

    /// <summary>Runs <paramref name="action"/> inside the next frame's updates (destroys then wait for the frame's end, as in the app).</summary>
    protected void InFrame(Action action)
    {
        _runner.Pending.Enqueue(action);
        Host.Step();
        // Failures inside the frame are caught by the engine; hand them to the test.
        if (_runner.Failure is { } failure)
        {
            _runner.Failure = null;
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
        }
    }

    /// <summary>Runs <paramref name="func"/> inside the next frame and gives its result.</summary>
    protected T InFrame<T>(Func<T> func)
    {
        T result = default!;
        InFrame(() => { result = func(); });
        return result;
    }
    protected RectTransform Container { get; }
    protected ViewStackManager Manager { get; }
    protected SingleViewStack Screens { get; }
    protected SingleViewStack Overlays { get; }
    protected SingleViewStack Modals { get; }
    protected SingleViewStack Loading { get; }
    protected List<string> Log { get; } = new();
    protected CountingCleanup Cleanup { get; } = new();

    /// <summary>A view template; animated ones carry the standard in/out animator.</summary>
    protected T Template<T>(string name, bool animated = false) where T : View, new()
    {
        var o = SceneObject.CreateTemplate(name);
        o.AddComponent<RectTransform>();
        if (animated) ViewTransition.AddTo(o);
        return o.AddComponent<T>();
    }

    protected RecordingView Screen(string name, bool animated = false) => Template<RecordingView>(name, animated);

    private sealed class FrameRunner : Behaviour
    {
        public readonly Queue<Action> Pending = new();
        public Exception? Failure;

        protected override void Update()
        {
            while (Pending.Count > 0)
            {
                try { Pending.Dequeue()(); }
                catch (Exception e) { Failure ??= e; }
            }
        }
    }

    public void Dispose()
    {
        Manager.Dispose();
        Host.Dispose();
        ViewStackManager.ResetShared();
        SingleViewStack.TextureCleanup = null;
        RecordingView.SharedLog = null;
        GC.SuppressFinalize(this);
    }
}
