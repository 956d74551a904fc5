/*
 * Runs the paint page's entry and exit as chained tweens, one movement at a time. A request is
 * only stored; TryStart, called by the request itself, Start, Update and a layout change, begins
 * it once the layout is known and nothing is running. Coming in goes through Step1, Step2 and
 * Step3, going out through the three reverse steps, and both close with End. Callbacks belong in
 * onFinishedAnimation before the request is made, since Begin takes that list over for the
 * movement it starts.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using static StagedTweens;

/// <summary>
/// The paint page: four paint-job buttons slide up from their Out places between two background lines. Requests
/// wait for the first layout; with <c>now</c> the page is simply shown. Does nothing on the TV box, whose garage
/// pages are the car settings widget.
/// </summary>
public sealed class CarPaintContainerAnim : Behaviour, IGarageWidgetPanel
{
    public enum eActions
    {
        ComeIn = 0,
        GoOut = 1,
    }

    public float speed = 1f;

    [NotCopied] public UIWidget? pj1, pj2, pj3, pj4;
    [NotCopied] public UIWidget? pj1In, pj2In, pj3In, pj4In;
    [NotCopied] public UIWidget? pj1Out, pj2Out, pj3Out, pj4Out;
    [NotCopied] public UISprite? backGroundlinesLeft, backGroundlinesRight;
    [NotCopied] public UIWidget? mainWidget;
    [NotCopied] public bool isDimensionsChanged;
    [NotCopied] public bool startWhenPossible;
    [NotCopied] public bool immediate;
    [NotCopied] public eActions action;
    [NotCopied] public bool isAnimating;
    [NotCopied] public bool isAndroidTV;
    [NotCopied] public List<Action> onFinishedAnimation = new();

    /// <summary>
    /// The movement on screen now; action may already hold the next one, waiting for it to finish.
    /// </summary>
    [NotCopied] private eActions _running;
    [NotCopied] private List<Action> _runningCallbacks = new();

    /// <summary>
    /// Built anew on each read, so the methods keep a local copy. Buttons, Ins and Outs pair up by
    /// index.
    /// </summary>
    private UIWidget?[] Buttons => new[] { pj1, pj2, pj3, pj4 };
    private UIWidget?[] Ins => new[] { pj1In, pj2In, pj3In, pj4In };
    private UIWidget?[] Outs => new[] { pj1Out, pj2Out, pj3Out, pj4Out };

    protected override void Start()
    {
        isAndroidTV = PlatformKind.IsTv;
        pj1 = Find<UIWidget>("PaintButton1");
        pj2 = Find<UIWidget>("PaintButton2");
        pj3 = Find<UIWidget>("PaintButton3");
        pj4 = Find<UIWidget>("PaintButton4");
        pj1In = Find<UIWidget>("PaintButton1In");
        pj2In = Find<UIWidget>("PaintButton2In");
        pj3In = Find<UIWidget>("PaintButton3In");
        pj4In = Find<UIWidget>("PaintButton4In");
        pj1Out = Find<UIWidget>("PaintButton1Out");
        pj2Out = Find<UIWidget>("PaintButton2Out");
        pj3Out = Find<UIWidget>("PaintButton3Out");
        pj4Out = Find<UIWidget>("PaintButton4Out");
        backGroundlinesLeft = Find<UISprite>("BGLeft");
        backGroundlinesRight = Find<UISprite>("BGRight");
        mainWidget = GetComponent<UIWidget>();
        if (!isAndroidTV)
        {
            Alpha(backGroundlinesLeft, 0f);
            Alpha(backGroundlinesRight, 0f);
            foreach (var b in Buttons) Alpha(b, 0f);
            Alpha(mainWidget, 0f);
        }
        if (mainWidget is not null) mainWidget.onDimensionsChanged = DimensionsChanged;
        TryStart();
    }

    private T? Find<T>(string name) where T : Component => Transform.Find(name)?.SceneObject.GetComponent<T>();

    /// <summary>Each button takes its In place's size, centred on it.</summary>
    public void DimensionsChanged()
    {
        var buttons = Buttons;
        var ins = Ins;
        for (int i = 0; i < 4; i++)
        {
            if (buttons[i] is not { } b || ins[i] is not { } at) continue;
            b.SetDimensions(at.width, at.height);
            Place(b, at);
        }
        isDimensionsChanged = true;
        TryStart();
    }

    public void ShowWidget() => ComeIn(true);

    public void HideWidget() => GoOut(false);

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void ComeIn(bool now) => Request(eActions.ComeIn, now);

    public void GoOut(bool now) => Request(eActions.GoOut, now);

    private void Request(eActions kind, bool now)
    {
        if (isAndroidTV) return;
        // Repeating the running movement cancels a waiting opposite one and drops callbacks added
        // since Begin: after ComeIn, GoOut, ComeIn in quick succession the page stays shown and
        // the GoOut does not run.
        if (isAnimating && _running == kind)
        {
            startWhenPossible = false;
            onFinishedAnimation = new List<Action>();
            return;
        }
        // Only Step1 reads this, so GoOut(true) still animates.
        immediate = now;
        action = kind;
        startWhenPossible = true;
        TryStart();
    }

    /// <summary>
    /// End does not start a waiting request itself; it is picked up here on a later frame.
    /// </summary>
    protected override void Update() => TryStart();

    private void TryStart()
    {
        if (!isDimensionsChanged || !startWhenPossible || isAnimating || mainWidget is null) return;
        // Cleared first because an immediate Step1 finishes inside this call, and a callback it
        // runs may store a new request that clearing afterwards would lose.
        startWhenPossible = false;
        if (action == eActions.ComeIn) Step1();
        else ReverseStep1();
    }

    /// <summary>
    /// A speed of 2 turns 0.5 seconds into 0.25; a zero or negative speed counts as 1.
    /// </summary>
    private float D(float seconds) => seconds / (speed > 0f ? speed : 1f);

    public void Step1()
    {
        if (isAnimating) return;
        Begin(eActions.ComeIn);
        if (immediate)
        {
            Alpha(mainWidget, 1f);
            var buttons = Buttons;
            var ins = Ins;
            for (int i = 0; i < 4; i++)
            {
                Alpha(buttons[i], 1f);
                Place(buttons[i], ins[i]);
            }
            Alpha(backGroundlinesLeft, 1f);
            Alpha(backGroundlinesRight, 1f);
            Step3();
            return;
        }
        Then(Fade(mainWidget, D(1.5f), 1f), Step2);
    }

    public void Step2()
    {
        var buttons = Buttons;
        var ins = Ins;
        var outs = Outs;
        // The moves all last equally long, so one of them carries the follow-up for all four.
        // Hooking each would run Step3, and with it End, several times.
        UITweener? first = null;
        for (int i = 0; i < 4; i++)
        {
            // DimensionsChanged leaves the button on its In place, so it is put on Out before the
            // slide begins.
            Place(buttons[i], outs[i]);
            Fade(buttons[i], 0.2f, 1f);
            var move = Move(buttons[i], ins[i], D(0.5f));
            first ??= move;
        }
        Then(first, Step3);
    }

    public void Step3()
    {
        Fade(backGroundlinesLeft, D(0.5f), 1f);
        Fade(backGroundlinesRight, D(0.5f), 1f);
        // Called as the line fades start, not when they end, so after a slide the callbacks run
        // while the lines are still fading in.
        End();
    }

    public void ReverseStep1()
    {
        if (isAnimating) return;
        Begin(eActions.GoOut);
        Fade(backGroundlinesLeft, D(0.5f), 0f);
        Fade(backGroundlinesRight, D(0.5f), 0f);
        ReverseStep2();
    }

    public void ReverseStep2()
    {
        var buttons = Buttons;
        var outs = Outs;
        UITweener? first = null;
        for (int i = 0; i < 4; i++)
        {
            Fade(buttons[i], 0.5f, 0f);
            var move = Move(buttons[i], outs[i], D(0.5f));
            first ??= move;
        }
        Then(first, ReverseStep3);
    }

    public void ReverseStep3() => End();

    /// <summary>Anchors <paramref name="a"/> to the page with the offsets of <paramref name="b"/>'s anchors, its right side from the page's left edge.</summary>
    public void SetAnchors(UIWidget a, UIWidget b)
    {
        if (mainWidget is null) return;
        var t = mainWidget.Transform;
        // Left and right are both measured from the page's left edge, so offsets of 20 and 120
        // give a width of 100 on any page. The top is measured from the page's top edge, so the
        // height follows the page.
        a.SetAnchor(t, 0f, b.leftAnchor.absolute, 0f, b.bottomAnchor.absolute, 0f, b.rightAnchor.absolute, 1f, b.topAnchor.absolute);
        a.UpdateAnchors();
    }

    private void Begin(eActions kind)
    {
        isAnimating = true;
        _running = kind;
        // The running movement keeps this list; callbacks added from now on go into the fresh one
        // for the next movement.
        _runningCallbacks = onFinishedAnimation;
        onFinishedAnimation = new List<Action>();
    }

    private void End()
    {
        // Reset before the callbacks run, so that one of them can start the next movement at once.
        isAnimating = false;
        RunOnce(ref _runningCallbacks);
    }
}
