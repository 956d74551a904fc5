using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using static StagedTweens;

/// <summary>
/// The colour page: nine swatches fade in (or out) in random order, each over its own random time after its own
/// random delay, and the page reports its end after the last one. A request for the movement that runs is dropped
/// and runs nothing; one for the other movement follows it. Does nothing on the TV box.
/// </summary>
public sealed class CarColorContainerAnim : Behaviour, IGarageWidgetPanel
{
    public enum GUIActions
    {
        None = 0,
        ComeIn = 1,
        GoOut = 2,
    }

    public const float MinSeconds = 0.1f;
    public const float MaxSeconds = 0.6f;

    public float speed = 1f;
    public UIWidget? color1, color2, color3, color4, color5, color6, color7, color8, color9;
    public UISprite? backGroundlinesLeft, backGroundlinesRight;

    [NotCopied] public bool immediate;
    [NotCopied] public bool isAnimating;
    [NotCopied] public int runningAnims;
    [NotCopied] public GUIActions nextAction;
    [NotCopied] public bool isAndroidTV;
    [NotCopied] public List<Action> onFinishedAnimation = new();

    /// <summary>Draws the swatches' times; tests give it a seed.</summary>
    [NotCopied] public Random random = new();

    [NotCopied] private List<Action> _runningCallbacks = new();
    [NotCopied] private GUIActions _running;
    [NotCopied] private GUIActions _waiting;
    [NotCopied] private bool _waitingNow;

    private UIWidget?[] Swatches => new[] { color1, color2, color3, color4, color5, color6, color7, color8, color9 };

    protected override void Awake()
    {
        isAndroidTV = PlatformKind.IsTv;
        if (isAndroidTV) return;
        foreach (var s in Swatches) Alpha(s, 0f);
        Alpha(backGroundlinesLeft, 0f);
        Alpha(backGroundlinesRight, 0f);
    }

    /// <summary>The object of swatch <paramref name="i"/> (1..9); none for other numbers.</summary>
    public SceneObject? GetColorObject(int i) => i >= 1 && i <= 9 ? Swatches[i - 1]?.SceneObject : null;

    public void ShowWidget() => ComeIn(true);

    public void HideWidget() => GoOut(false);

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void ComeIn(bool now)
    {
        if (isAndroidTV || Waits(GUIActions.ComeIn, now)) return;
        immediate = now;
        Step1();
    }

    public void GoOut(bool now)
    {
        if (isAndroidTV || Waits(GUIActions.GoOut, now)) return;
        immediate = now;
        ReverseStep1();
    }

    /// <summary>
    /// True when the request cannot start now: the same movement runs (the request runs nothing, not even what was
    /// added for it) or the other one does (the request follows it).
    /// </summary>
    private bool Waits(GUIActions kind, bool now)
    {
        if (!isAnimating) return false;
        if (kind == _running)
        {
            _waiting = GUIActions.None;
            onFinishedAnimation = new List<Action>();
        }
        else
        {
            _waiting = kind;
            _waitingNow = now;
        }
        return true;
    }

    public void Step1()
    {
        Begin(GUIActions.ComeIn);
        if (immediate)
        {
            foreach (var s in Swatches) Alpha(s, 1f);
            Alpha(backGroundlinesLeft, 1f);
            Alpha(backGroundlinesRight, 1f);
            FinishAnim();
            return;
        }
        FadeSwatches(1f);
        nextAction = GUIActions.ComeIn;
        Fade(backGroundlinesLeft, D(0.5f), 1f);
        Fade(backGroundlinesRight, D(0.5f), 1f);
    }

    public void ReverseStep1()
    {
        Begin(GUIActions.GoOut);
        Fade(backGroundlinesLeft, D(0.5f), 0f);
        Fade(backGroundlinesRight, D(0.5f), 0f);
        FadeSwatches(0f);
        nextAction = GUIActions.GoOut;
    }

    private void FadeSwatches(float alpha)
    {
        foreach (var s in Swatches)
        {
            if (s is null) continue;
            var duration = D(Draw());
            var delay = Draw();
            runningAnims++;
            Then(Fade(s, duration, alpha, delay), SubAnimFinish);
        }
    }

    private float Draw() => MinSeconds + (float)random.NextDouble() * (MaxSeconds - MinSeconds);

    public void SubAnimFinish() => runningAnims = Math.Max(0, runningAnims - 1);

    protected override void Update()
    {
        if (isAndroidTV) return;
        if (nextAction is GUIActions.ComeIn or GUIActions.GoOut && runningAnims == 0)
        {
            nextAction = GUIActions.None;
            FinishAnim();
        }
    }

    public void FinishAnim()
    {
        isAnimating = false;
        RunOnce(ref _runningCallbacks);
        var next = _waiting;
        _waiting = GUIActions.None;
        if (next == GUIActions.ComeIn) ComeIn(_waitingNow);
        else if (next == GUIActions.GoOut) GoOut(_waitingNow);
    }

    private void Begin(GUIActions kind)
    {
        isAnimating = true;
        _running = kind;
        _runningCallbacks = onFinishedAnimation;
        onFinishedAnimation = new List<Action>();
    }

    private float D(float seconds) => seconds / (speed > 0f ? speed : 1f);
}
