/*
 * Plays the purchase popup as two chains of tweened steps, Step1 to Step5 in and ReverseStep1 to
 * ReverseStep6 out, where the end of one chosen tween starts the next step. ComeIn and GoOut
 * switch the wall at once but leave the movement to Request, which records it in action and
 * startWhenPossible. TryStart begins it once a layout has arrived and no sequence runs. Both
 * chains end in Finish, which runs the one-shot callbacks and then starts a waiting request.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The garage's purchase confirmation on phones: two bars slide apart from the middle, the cancel and buy buttons
/// slide in, the title and description fade in; an input wall keeps the garage from presses while it is open.
/// Its buttons take presses only once the come-in has finished, and a request of the other kind made while a
/// sequence runs waits for its end instead of being lost.
/// </summary>
public sealed class BuyPopUpAnim : Behaviour, IBuyPopup
{
    public enum eActions
    {
        ComeIn = 0,
        GoOut = 1,
    }

    public float speed = 1f;
    public UIWidget? wall;

    [NotCopied] public UIWidget? mainWidget;
    [NotCopied] public UIWidget? top, bottom, topIn, topMiddle, topOut, bottomIn, bottomMiddle, bottomOut;
    [NotCopied] public UISprite? cancelButton, cancelButtonIn, cancelButtonOut, buyButton, buyButtonIn, buyButtonOut;
    [NotCopied] public UICollider? buyButtonCollaider, cancelButtonCollider;
    [NotCopied] public UILabel? title, description, price;

    /// <summary>
    /// Set by LaidOut and not cleared again, so no sequence starts before the items have been
    /// fitted to their markers once.
    /// </summary>
    [NotCopied] public bool isDimensionsChanged;
    /// <summary>
    /// True while the request in action has not started yet.
    /// </summary>
    [NotCopied] public bool startWhenPossible;
    [NotCopied] public eActions action;
    [NotCopied] public bool isAnimating;
    /// <summary>
    /// The sequence under way, while action holds the latest request; the two differ while a go-out
    /// waits behind a come-in, or the reverse.
    /// </summary>
    [NotCopied] private eActions _running;
    [NotCopied] public List<Action> onFinishedAnimation = new();

    /// <summary>Steps in the order they ran (tests read the choreography from it).</summary>
    [NotCopied] public readonly List<string> stepLog = new();

    /// <summary>True while the buttons take presses: from the end of the come-in to the start of the go-out.</summary>
    public bool ButtonsLive => buyButtonCollaider is { Enabled: true };

    protected override void Awake()
    {
        mainWidget = GetComponent<UIWidget>();
        top = Find<UIWidget>("TopContainer");
        bottom = Find<UIWidget>("BottomContainer");
        topIn = Find<UIWidget>("TopContainerIn");
        topMiddle = Find<UIWidget>("TopContainerMiddle");
        topOut = Find<UIWidget>("TopContainerOut");
        bottomIn = Find<UIWidget>("BottomContainerIn");
        bottomMiddle = Find<UIWidget>("BottomContainerMiddle");
        bottomOut = Find<UIWidget>("BottomContainerOut");
        cancelButton = Find<UISprite>("CancelButton");
        cancelButtonIn = Find<UISprite>("CancelButtonIn");
        cancelButtonOut = Find<UISprite>("CancelButtonOut");
        buyButton = Find<UISprite>("Buy");
        buyButtonIn = Find<UISprite>("BuyIn");
        buyButtonOut = Find<UISprite>("BuyOut");
        buyButtonCollaider = buyButton?.GetComponent<UICollider>();
        cancelButtonCollider = cancelButton?.GetComponent<UICollider>();
        title = Find<UILabel>("PopUpTitle");
        description = Find<UILabel>("PopUpDetails");
        price = Find<UILabel>("Buy/Money");
        // Everything starts transparent because the steps only fade or slide from there; the first
        // come-in makes it visible.
        foreach (var w in new UIRect?[] { top, bottom, cancelButton, buyButton, title, description, mainWidget })
            if (w is not null) w.alpha = 0f;
        SetButtonsLive(false);
        wall?.SceneObject.SetActive(false);
        if (mainWidget is not null) mainWidget.onDimensionsChanged = LaidOut;
    }

    /// <summary>
    /// Gives null when the path or the component is missing, which the steps below accept.
    /// </summary>
    private T? Find<T>(string path) where T : Component => Transform.Find(path)?.SceneObject.GetComponent<T>();

    /// <summary>
    /// Starts nothing itself: a request made before the first layout is picked up by the next
    /// Update.
    /// </summary>
    private void LaidOut()
    {
        Fit(top, topIn);
        Fit(bottom, bottomIn);
        Fit(cancelButton, cancelButtonIn);
        Fit(buyButton, buyButtonIn);
        isDimensionsChanged = true;
    }

    private static void Fit(UIWidget? item, UIWidget? marker)
    {
        if (item is null || marker is null) return;
        item.Transform.LocalPosition = marker.Transform.LocalPosition;
        item.SetDimensions(marker.width, marker.height);
    }

    public void SetPrice(string p)
    {
        if (price is not null) price.text = p;
    }

    public void SetTitle(string t)
    {
        if (title is not null) title.text = t;
    }

    public void SetDescription(string d)
    {
        if (description is not null) description.text = d;
    }

    public void SetTexts(string p, string t, string d)
    {
        SetPrice(p);
        SetTitle(t);
        SetDescription(d);
    }

    public void ComeIn() => ComeIn(false);

    public void GoOut() => GoOut(false);

    public void ComeIn(bool now)
    {
        wall?.SceneObject.SetActive(true);
        Request(eActions.ComeIn);
    }

    /// <summary>
    /// The wall drops and the buttons go dead at once, even when the movement itself must wait for
    /// a running come-in.
    /// </summary>
    public void GoOut(bool now)
    {
        wall?.SceneObject.SetActive(false);
        // No press reaches a popup on its way out.
        SetButtonsLive(false);
        Request(eActions.GoOut);
    }

    public void AddOnFinished(Action callback) => onFinishedAnimation.Add(callback);

    /// <summary>Disables the buy button's tap area until the next come-in has finished.</summary>
    public void deactiveBuyButton()
    {
        if (buyButtonCollaider is not null) buyButtonCollaider.Enabled = false;
    }

    private void Request(eActions kind)
    {
        // The same movement already running: the request is dropped. Another waits for it to end.
        if (isAnimating && _running == kind)
        {
            // The latest request wins. If a come-in runs, a go-out waits and a come-in is asked
            // for again, the waiting go-out is cancelled and Step5 turns the buttons back on.
            if (action != kind) startWhenPossible = false;
            action = kind;
            return;
        }
        action = kind;
        startWhenPossible = true;
        TryStart();
    }

    protected override void Update() => TryStart();

    private void TryStart()
    {
        if (!isDimensionsChanged || !startWhenPossible || isAnimating) return;
        // Cleared before the first step, because Step5 reads the flag to tell whether another
        // request came in after the start.
        startWhenPossible = false;
        if (action == eActions.ComeIn) Step1();
        else ReverseStep1();
    }

    /// <summary>
    /// Scales a duration by speed: at speed 2 a 0.3 s slide takes 0.15 s. Zero or a negative speed
    /// counts as 1.
    /// </summary>
    private float D(float seconds) => seconds / (speed > 0f ? speed : 1f);

    private void Log(string step) => stepLog.Add(step);

    private void Begin(eActions kind, string step)
    {
        // Set before any tween is made: with widgets missing, the whole chain down to Finish can
        // run inside this first step, and Finish must be what clears it.
        isAnimating = true;
        _running = kind;
        Log(step);
    }

    private void Step1()
    {
        Begin(eActions.ComeIn, nameof(Step1));
        Then(Fade(mainWidget, 0.5f, 1f), Step2);
    }

    private void Step2()
    {
        Log(nameof(Step2));
        // LaidOut parks the bars on their In markers, so they go to Out first; otherwise the
        // opening slide would start from where it should end.
        Place(top, topOut);
        Place(bottom, bottomOut);
        Fade(top, 0.1f, 1f);
        // Only the bottom bar's tween carries the chain; the top bar's has the same length, so
        // both are done when the next step begins.
        Then(Fade(bottom, 0.1f, 1f), Step2_1);
    }

    private void Step2_1()
    {
        Log(nameof(Step2_1));
        Move(top, topMiddle, 0.3f);
        Then(Move(bottom, bottomMiddle, 0.3f), Step2_2);
    }

    private void Step2_2()
    {
        Log(nameof(Step2_2));
        // Moved out in the same step that makes them opaque, or they would show at their In places
        // while the bars still slide.
        Place(cancelButton, cancelButtonOut);
        Place(buyButton, buyButtonOut);
        if (cancelButton is not null) cancelButton.alpha = 1f;
        if (buyButton is not null) buyButton.alpha = 1f;
        Move(top, topIn, 0.3f);
        Then(Move(bottom, bottomIn, 0.3f), Step3);
    }

    private void Step3()
    {
        Log(nameof(Step3));
        Fade(title, 0.2f, 1f);
        Move(cancelButton, cancelButtonIn, 0.3f);
        // The chain follows the 0.3 s slide, the longest movement here, so the 0.2 s title fade is
        // over before the description starts.
        Then(Move(buyButton, buyButtonIn, 0.3f), Step4);
    }

    private void Step4()
    {
        Log(nameof(Step4));
        Then(Fade(description, 0.2f, 1f), Step5);
    }

    private void Step5()
    {
        Log(nameof(Step5));
        // Only a popup that stays open takes presses: a go-out asked for meanwhile runs next.
        if (!startWhenPossible) SetButtonsLive(true);
        Finish();
    }

    private void ReverseStep1()
    {
        Begin(eActions.GoOut, nameof(ReverseStep1));
        SetButtonsLive(false);
        Fade(title, 0.2f, 0f);
        Then(Fade(description, 0.2f, 0f), ReverseStep2);
    }

    private void ReverseStep2()
    {
        Log(nameof(ReverseStep2));
        Move(cancelButton, cancelButtonOut, 0.3f);
        Then(Move(buyButton, buyButtonOut, 0.3f), ReverseStep3);
    }

    private void ReverseStep3()
    {
        Log(nameof(ReverseStep3));
        Move(top, topMiddle, 0.3f);
        Then(Move(bottom, bottomMiddle, 0.3f), ReverseStep4);
    }

    private void ReverseStep4()
    {
        Log(nameof(ReverseStep4));
        Move(top, topOut, 0.3f);
        Then(Move(bottom, bottomOut, 0.3f), ReverseStep5);
    }

    private void ReverseStep5()
    {
        Log(nameof(ReverseStep5));
        Fade(mainWidget, 0.5f, 0f);
        Fade(top, 0.1f, 0f);
        // The chain follows the bar's 0.1 s fade, so at speed 1 Finish runs about 0.4 s before the
        // root's 0.5 s fade is over.
        Then(Fade(bottom, 0.1f, 0f), ReverseStep6);
    }

    private void ReverseStep6()
    {
        Log(nameof(ReverseStep6));
        Finish();
    }

    /// <summary>
    /// Ends sequences of both kinds, so a callback runs at the end of whichever finishes first
    /// after it was added.
    /// </summary>
    private void Finish()
    {
        var callbacks = onFinishedAnimation;
        // The list is swapped before the loop, so a callback that adds another one does not change
        // the list being walked; the new one waits for the next end.
        onFinishedAnimation = new List<Action>();
        // Cleared before the callbacks, so one that asks for a movement can start it at once. The
        // TryStart after them then finds that sequence running and does nothing.
        isAnimating = false;
        foreach (var c in callbacks) c();
        TryStart();
    }

    private void SetButtonsLive(bool live)
    {
        if (buyButtonCollaider is not null) buyButtonCollaider.Enabled = live;
        if (cancelButtonCollider is not null) cancelButtonCollider.Enabled = live;
    }

    private static void Place(UIWidget? widget, UIWidget? at)
    {
        if (widget is not null && at is not null) widget.Transform.LocalPosition = at.Transform.LocalPosition;
    }

    private UITweener? Fade(UIRect? w, float seconds, float alpha) => w is null ? null : TweenAlpha.Begin(w.SceneObject, D(seconds), alpha);

    private UITweener? Move(UIWidget? w, UIWidget? to, float seconds) =>
        w is null || to is null ? null : TweenPosition.Begin(w.SceneObject, D(seconds), to.Transform.LocalPosition);

    /// <summary>
    /// Without a tween the next step runs inside this call, so a missing widget skips its wait
    /// instead of stalling the chain.
    /// </summary>
    private static void Then(UITweener? tween, Action next)
    {
        if (tween is null) next();
        else tween.AddOnFinished(next);
    }
}
