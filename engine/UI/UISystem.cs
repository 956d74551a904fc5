using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pitvane.Engine.UI;

/// <summary>
/// The canvas toolkit's per-engine state: the canvases, the layout queue and the frame hooks that settle
/// layout before drawing. Nothing queued means the layout pass returns at once.
/// </summary>
public sealed partial class UISystem
{
    private static readonly ConditionalWeakTable<GameEngine, UISystem> Systems = new();

    private readonly GameEngine _engine;
    internal readonly List<Canvas> canvases = new();
    internal readonly List<BaseRaycaster> raycasters = new();
    internal readonly List<EventSystem> eventSystems = new();
    internal readonly List<Selectable> selectables = new();
    internal readonly List<Graphic> fading = new();
    private readonly List<RectTransform> _layoutQueue = new(32);
    private readonly List<RectTransform> _layoutWork = new(32);
    private bool _inLayout;

    private UISystem(GameEngine engine)
    {
        _engine = engine;
        engine.AddFrameHook(FramePhase.Layout, RunLayoutPhase);
        engine.AddFrameHook(FramePhase.Render, RunRenderPhase);
    }

    public static UISystem For(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Systems.GetValue(engine, static e => new UISystem(e));
    }

    /// <summary>The UI system of the engine bound to this thread, or null outside an engine.</summary>
    public static UISystem? Current => GameEngine.CurrentOrNull is { } e ? For(e) : null;

    public GameEngine Engine => _engine;

    /// <summary>Pixels that screen-space canvases cover: the engine's screen (the window's render size on the desktop).</summary>
    public Vector2 ScreenSize
    {
        get => new(Math.Max(1, _engine.Screen.Width), Math.Max(1, _engine.Screen.Height));
        set => _engine.Screen.SetSize(Math.Max(1, (int)value.X), Math.Max(1, (int)value.Y));
    }

    /// <summary>Whether the layout pass is running (dimension changes then do not re-queue).</summary>
    public bool IsRebuildingLayout => _inLayout;

    /// <summary>Number of layout roots waiting for the next pass.</summary>
    public int PendingLayoutCount => _layoutQueue.Count;

    /// <summary>Layout roots rebuilt since the engine started (for tests and benchmarks).</summary>
    public long LayoutRebuildCount { get; private set; }

    internal void QueueLayout(RectTransform root)
    {
        // Changes made by the rebuild of this very root are its own output, not new work.
        if (root.layoutQueued || (_inLayout && ReferenceEquals(root, _currentRoot))) return;
        root.layoutQueued = true;
        _layoutQueue.Add(root);
    }

    /// <summary>Sizes the canvases to the screen and settles every queued layout.</summary>
    public void UpdateLayout()
    {
        var screen = ScreenSize;
        for (int i = 0; i < canvases.Count; i++) canvases[i].UpdateRootGeometry(screen);
        // Fitters can change a parent's size and queue again: a few rounds settle nested fitters.
        for (int round = 0; round < 4 && _layoutQueue.Count > 0; round++)
        {
            _layoutWork.Clear();
            _layoutWork.AddRange(_layoutQueue);
            _layoutQueue.Clear();
            for (int i = 0; i < _layoutWork.Count; i++) _layoutWork[i].layoutQueued = false;
            // Parents before children so a child root sees its final parent size.
            _layoutWork.Sort(static (a, b) => Depth(a).CompareTo(Depth(b)));
            _inLayout = true;
            try
            {
                for (int i = 0; i < _layoutWork.Count; i++)
                {
                    var rt = _layoutWork[i];
                    if (!rt.IsAlive() || rt.owner is null || !rt.owner.RawActiveInHierarchy) continue;
                    Rebuild(rt);
                    LayoutRebuildCount++;
                }
            }
            finally { _inLayout = false; }
        }
        _layoutWork.Clear();
    }

    private void StepFades()
    {
        if (fading.Count == 0) return;
        var dt = _engine.Time.DeltaTime;
        var udt = _engine.Time.UnscaledDeltaTime;
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            if (fading[i].StepFade(dt, udt)) continue;
            fading[i].fading = false;
            fading.RemoveAt(i);
        }
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    private void RunLayoutPhase()
    {
        StepFades();
        UpdateLayout();
    }
}
