using System.Runtime.CompilerServices;

namespace Pitvane.Engine.UI2D;

/// <summary>
/// The arcade toolkit's per-engine state: its roots, running tweens, selected object, texts and sound volume,
/// and the frame hooks that run the tweens (animation phase), place anchored rectangles and report dimension
/// changes (layout phase) and draw every root (render phase). It shares the engine's draw list, text layout and
/// input with the canvas toolkit.
/// </summary>
public sealed partial class UI2DSystem
{
    private static readonly ConditionalWeakTable<GameEngine, UI2DSystem> Systems = new();

    private readonly GameEngine _engine;
    internal readonly List<UIRoot> roots = new();
    // Room for a busy screen's tweens from the start: the first time more run at once makes nothing.
    internal readonly List<UITweener> tweeners = new(64);
    internal readonly List<UIKeyNavigation> navigation = new();
    internal readonly List<UILabel> labelsToPrepare = new();
    private UITweener[] _tweenWork = new UITweener[64];

    private UI2DSystem(GameEngine engine)
    {
        _engine = engine;
        engine.AddFrameHook(FramePhase.Animation, StepTweens);
        engine.AddFrameHook(FramePhase.Layout, RunLayout);
        engine.AddFrameHook(FramePhase.Render, RunRender);
    }

    public static UI2DSystem For(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Systems.GetValue(engine, static e => new UI2DSystem(e));
    }

    /// <summary>The system of the engine bound to this thread, or null outside an engine.</summary>
    public static UI2DSystem? Current => GameEngine.CurrentOrNull is { } e ? For(e) : null;

    public GameEngine Engine => _engine;

    /// <summary>The texts of the interface by key, with its languages.</summary>
    public UILocalizationTable Localization { get; } = new();

    /// <summary>Volume of the interface's own sounds (0..1); 0 mutes them.</summary>
    public float SoundVolume { get; set; } = 1f;

    /// <summary>The object that took the last press or key-navigation move (none at first).</summary>
    public SceneObject? SelectedObject
    {
        get => _selected.IsAlive() ? _selected : null;
        set => _selected = value;
    }

    private SceneObject? _selected;

    /// <summary>Number of roots drawn in the last frame.</summary>
    public int DrawnRootCount { get; private set; }

    /// <summary>Widgets drawn in the last frame.</summary>
    public int DrawnWidgetCount { get; private set; }

    private void StepTweens()
    {
        int n = tweeners.Count;
        if (n == 0) return;
        if (_tweenWork.Length < n) Array.Resize(ref _tweenWork, Math.Max(n, _tweenWork.Length * 2));
        tweeners.CopyTo(_tweenWork);
        float dt = _engine.Time.DeltaTime, udt = _engine.Time.UnscaledDeltaTime;
        for (int i = 0; i < n; i++)
        {
            var t = _tweenWork[i];
            _tweenWork[i] = null!;
            if (t.destroyed || !t.IsActiveAndEnabled) continue;
            try { t.Step(t.ignoreTimeScale ? udt : dt); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Places every anchored rectangle and reports dimension changes now (the layout phase does it each frame).</summary>
    public void UpdateLayout() => RunLayout();

    private void RunLayout()
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.destroyed || !root.IsActiveAndEnabled) continue;
            Anchor(root.SceneObject.Transform);
            Report(root.SceneObject.Transform);
        }
    }

    private static void Anchor(Transform t)
    {
        var o = t.owner!;
        if (!o.RawActiveInHierarchy) return;
        var cs = o.components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not UIRect r || r.destroyed || !r.enabledState) continue;
            try { r.UpdateAnchorsOnce(); }
            catch (Exception e) { Log.Exception(e); }
        }
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Anchor(kids[i]);
    }

    private static void Report(Transform t)
    {
        var o = t.owner!;
        if (!o.RawActiveInHierarchy) return;
        var cs = o.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is UIWidget w && !w.destroyed && w.enabledState) w.ReportDimensions();
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++)
            if (i < t.children.Count) Report(kids[i]);
    }
}
