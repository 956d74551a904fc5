/*
 * Holds the results screen's widgets, its layout gate, its labels and the tween helpers that the
 * staged sequences are built from. ShowResults is the way in: it activates the widget, refreshes
 * the texts, fills the mission box if asked, and calls ComeIn. Start parks the moving widgets at
 * their out placeholders and subscribes to the placeholders' dimension reports, and ComeIn waits
 * until all are accounted for. Update releases a waiting come-in and polls the back key. The
 * sequences share isAnimating, which blocks a second run, and onFinishedAnimation, which holds
 * what follows the current one.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The results screen of both race scenes: the race's distance or night progress, income, best and total, the
/// race's picture, a staged come-in (with the mission-done box when a mission was completed) and go-out, and the
/// ways on: the menu (proceed or the back key), race again, the missions panel.
/// </summary>
public partial class FinishedGUI : Behaviour
{
    public const int MenuScene = 7;
    public const int DayRaceScene = 3;
    public const int RateCarId = 21;
    /// <summary>
    /// Must match the length of the hidden and moving arrays in Start; it also sizes the report
    /// flags.
    /// </summary>
    private const int PlaceholderCount = 11;

    /// <summary>Replaces what the running race reports (tests and tools); none reads the race controller.</summary>
    public static Func<ResultsFacts>? RaceFacts { get; set; }

    /// <summary>The night race's race-again offer: the buy panel's night-race entry unless replaced.</summary>
    public static Action? NightRaceOffer { get; set; } = BuyPanelController.ShowNightRaceOffer;

    private static FinishedGUI? s_instance;

    /// <summary>
    /// A divisor, so a higher value means shorter tweens: 5 gives 0.1 seconds for D and 0.2 for the
    /// steps that use 1 / animSpeed. It must stay above zero.
    /// </summary>
    public float animSpeed = 5f;
    /// <summary>
    /// Callbacks for the end of the running sequence, come-in or go-out alike. Each is run once,
    /// because RunFinished replaces the list.
    /// </summary>
    [NotCopied] public List<Action> onFinishedAnimation = new();
    public UIWidget? mainWidget, backGround, top, bottom, logo, screenshotBorder;
    public UITexture? screenshot;
    public UIWidget? distContainer, distContainerBG, cashContainer, cashContainerBG, advertContainer;
    public UILabel? distance, distanceLabel, income, bestDistance, totalIncome;
    public UIWidget? friendContainer, friendContainerBG;
    public UILabel? friendDistance, friendDistanceLabel, friendName;
    public UIWidget? bottomButtonsBG, bottomButtonsContainer;
    public UIWidget? raceButton, proceedButton, ourGamesButton, gamecenterButton, mission_resultsButton;
    public UIWidget? missionDoneContainer;
    public UICollider? missionDoneContainerCollider;
    public UIWidget? resultsContainer;
    public SceneObject? moneyParticles;
    /// <summary>The confetti effect of the results (its object is switched on at the end of the come-in).</summary>
    public RecordAnimation? recordAnimation;
    public UIWidget? topIn, topOut, bottomIn, bottomOut, distContainerIn, distContainerOut, cashContainerIn, cashContainerOut,
        friendContainerIn, friendContainerOut, proceedButtonIn, proceedButtonOut, ourGamesButtonIn, ourGamesButtonOut,
        gamecenterButtonIn, gamecenterButtonOut, bottomButtonsBGIn, bottomButtonsBGOut, mission_resultsButtonIn, mission_resultsButtonOut,
        advertContainerIn, advertContainerOut;
    /// <summary>
    /// Holds a come-in that was asked for before the layout was ready.
    /// </summary>
    [NotCopied] private myActions nextAction;
    [NotCopied] private readonly bool[] isDimensionsChangedArray = new bool[PlaceholderCount];
    [NotCopied] private bool isDimensionChanged;
    [NotCopied] private bool isAnimating;
    /// <summary>
    /// Raised when the coin count reaches its top; RefreshGUI passes it on with the facts, so the
    /// texts must be refreshed after it changes.
    /// </summary>
    [NotCopied] public bool doubleCoin;
    [NotCopied] private bool androidTV;
    [NotCopied] private bool _activeMenu = true;
    /// <summary>
    /// The Time.SinceStart value at which the back key returns; a negative value means none is
    /// pending.
    /// </summary>
    [NotCopied] private float _activeBackAt = -1f;

    public enum myActions
    {
        None = 0,
        ComeIn = 1,
    }

    public static FinishedGUI? instance
    {
        // An object that is no longer alive reads as null, so callers need only a null check.
        get => s_instance.IsAlive() ? s_instance : null;
        set => s_instance = value;
    }

    /// <summary>
    /// The setter changes only the flag, while the getter also asks for an active, enabled
    /// component; it can read false right after being set to true.
    /// </summary>
    public bool activeMenu { get => _activeMenu && IsActiveAndEnabled; set => _activeMenu = value; }

    public bool IsAnimating => isAnimating;

    public bool IsLaidOut => isDimensionChanged;

    /// <summary>
    /// The common step duration: 0.5 / 5 = 0.1 seconds at the default speed.
    /// </summary>
    private float D => 0.5f / animSpeed;

    protected override void Awake()
    {
        s_instance = this;
        androidTV = ArcadeUIHooks.IsAndroidTV();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so a newer screen that has already
        // registered in Awake is not dropped.
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    protected override void Start()
    {
        if (missionDoneContainerCollider is not null) missionDoneContainerCollider.Enabled = false;
        ScreenshotDeactiveAndLogoActive(true, false);
        missionDoneContainer?.SceneObject.SetActive(true);
        RefreshGUI();
        // Everything that slides in starts at its out placeholder. A pair with a missing half
        // stays where the scene put it.
        Place(top, topOut); Place(bottom, bottomOut); Place(distContainer, distContainerOut); Place(cashContainer, cashContainerOut);
        Place(advertContainer, advertContainerOut); Place(friendContainer, friendContainerOut); Place(bottomButtonsBG, bottomButtonsBGOut);
        Place(proceedButton, proceedButtonOut); Place(mission_resultsButton, mission_resultsButtonOut);
        Place(gamecenterButton, gamecenterButtonOut); Place(ourGamesButton, ourGamesButtonOut);
        if (screenshot is not null) screenshot.alpha = 0f;
        // Step7 scales the button up from here; on a TV it keeps its scene size.
        if (!androidTV && raceButton is not null) raceButton.Transform.LocalScale = new System.Numerics.Vector3(0.1f, 0.1f, 0.1f);
        // Paired by index with the moving array below: 0 is bottomOut with bottom, 10 is
        // advertContainerOut with advertContainer. A change of order in one must be made in the
        // other.
        var hidden = new[]
        {
            bottomOut, topOut, distContainerOut, cashContainerOut, friendContainerOut, proceedButtonOut, ourGamesButtonOut,
            gamecenterButtonOut, bottomButtonsBGOut, mission_resultsButtonOut, advertContainerOut,
        };
        var moving = new[]
        {
            bottom, top, distContainer, cashContainer, friendContainer, proceedButton, ourGamesButton, gamecenterButton,
            bottomButtonsBG, mission_resultsButton, advertContainer,
        };
        for (int k = 0; k < PlaceholderCount; k++)
        {
            // The handler needs its own copy: closures share the variable of a for loop, and after
            // the loop k would read 11 in every one of them.
            int index = k;
            var placeholder = hidden[k];
            // A placeholder the scene does not have can never report: count it as laid out.
            if (placeholder is null) { MarkLaidOut(index); continue; }
            placeholder.onDimensionsChanged = () => DimensionChange(index, moving[index], placeholder);
        }
        if (missionDoneContainer is not null)
        {
            missionDoneContainer.SceneObject.SetActive(true);
            missionDoneContainer.alpha = 0f;
        }
        var moving7 = GameUIPanels.GetMainWitget(PanelName.Moving_Elements_Panel);
        moving7?.SceneObject.SetActive(false);
        GameUIPanels.GetPanel(PanelName.Moving_Elements_Panel)?.SetActive(false);
    }

    /// <summary>
    /// Fits the moving widget to its placeholder, turning a centre into a corner: centre x 100 with
    /// width 40 gives a left edge of 80. The placeholder counts as laid out even when there is no
    /// widget to fit.
    /// </summary>
    private void DimensionChange(int k, UIWidget? widget, UIWidget placeholder)
    {
        if (widget is not null)
        {
            var p = placeholder.Transform.LocalPosition;
            widget.SetRect(p.X - placeholder.width / 2f, p.Y - placeholder.height / 2f, placeholder.width, placeholder.height);
        }
        MarkLaidOut(k);
    }

    /// <summary>
    /// Flags are only ever raised, so repeated reports do no harm and the gate, once open, stays
    /// open.
    /// </summary>
    private void MarkLaidOut(int k)
    {
        isDimensionsChangedArray[k] = true;
        isDimensionChanged = Array.TrueForAll(isDimensionsChangedArray, b => b);
    }

    protected override void Update()
    {
        if (nextAction == myActions.ComeIn && isDimensionChanged)
        {
            // Cleared before the call, so the come-in is released once and not again on the next
            // frame.
            nextAction = myActions.None;
            ComeIn();
        }
        // Ends the delay set by ActiveResultsBack and disarms the timer, so that a later
        // activeMenu = false is not overridden.
        if (_activeBackAt >= 0f && Time.SinceStart >= _activeBackAt)
        {
            _activeBackAt = -1f;
            _activeMenu = true;
        }
        bool back = androidTV ? ArcadeUIHooks.BackButtonDown() : Input.GetKeyDown(KeyCode.Escape);
        // The night-race offer over the results takes the back key first: one press closes only the offer.
        if (activeMenu && back && !BuyPanelController.TakesBackKey) tapTapToProceed();
    }

    /// <summary>
    /// Opens the screen when the race's closing shot ends: the end-of-race banner fades out, the results widget
    /// shows its texts, the mission box when a mission was completed, and comes in.
    /// </summary>
    public static void ShowResults(bool missionDone)
    {
        var panel = GameUIPanels.GetPanel(PanelName.Finish_Panel);
        var banner = panel?.Transform.Find("FinishReason Widget")?.SceneObject;
        if (banner is not null && banner.ActiveSelf) TweenAlpha.Begin(banner, 0.5f, 0f);
        var main = GameUIPanels.GetMainWitget(PanelName.Finish_Panel);
        main?.SceneObject.SetActive(true);
        // The static reference is set in Awake; if it is missing, the component is looked up on
        // the panel's widget, and without either the call ends here.
        var gui = instance ?? main?.SceneObject.GetComponent<FinishedGUI>();
        if (gui is null) return;
        gui.RefreshGUI();
        // Must come before ComeIn, because Step3 decides by the flag this sets whether the box is
        // shown.
        if (missionDone) gui.SetMissionDoneGUI();
        gui.ComeIn();
    }

    /// <summary>Fills the labels from the race and the profile.</summary>
    public void RefreshGUI()
    {
        // The facts come from the first source available: the RaceFacts delegate, the running
        // race, or the profile alone.
        var race = GameMode.Instance;
        var facts = RaceFacts?.Invoke()
            ?? (race is not null ? ResultsFactsFromRace.Read(race, Profile.Instance, GameUIPanels.ActualScene, doubleCoin) : ProfileFacts());
        if (!facts.RaceInProgress)
        {
            var hud = GameUIPanels.GetMainWitget(PanelName.Ingame_Panel);
            if (hud is not null && hud.SceneObject.ActiveSelf) hud.SceneObject.SetActive(false);
        }
        var t = ResultsTexts.From(facts, UILocalization.Get);
        // A null text means the facts have nothing to say for that label, and it keeps what it
        // shows; the total is written each time.
        if (distance is not null && t.Distance is not null) distance.text = t.Distance;
        if (income is not null && t.Income is not null) income.text = t.Income;
        if (bestDistance is not null && t.BestDistance is not null) bestDistance.text = t.BestDistance;
        if (totalIncome is not null) totalIncome.text = t.TotalIncome;
    }

    /// <summary>Without a race: the scene and the profile's balances.</summary>
    private ResultsFacts ProfileFacts()
    {
        // Without a profile the balances and the best distance fall back to 0.
        var data = Profile.Instance?.data;
        return new ResultsFacts
        {
            Scene = GameUIPanels.ActualScene,
            TotalCoins = data?.total.coins ?? 0f,
            CurrentGold = data?.currentGold ?? 0,
            BestDistance = data?.survivalBest.distance ?? 0f,
            DoubleCoin = doubleCoin,
            Lap = 1,
        };
    }

    /// <summary>Shows the logo (true) or the race's picture (false), faded when <paramref name="timeActive"/>.</summary>
    public void ScreenshotDeactiveAndLogoActive(bool value, bool timeActive)
    {
        if (androidTV) return;
        // The two directions differ: the logo fades in while picture and border vanish at once,
        // whereas the way back crossfades all three. Without timeActive the fades get a duration
        // of 0.
        if (value)
        {
            Fade(logo, timeActive ? D : 0f, 1f);
            SetAlpha(screenshot, 0f);
            SetAlpha(screenshotBorder, 0f);
            return;
        }
        float d = timeActive ? 1f / animSpeed : 0f;
        Fade(logo, d, 0f);
        Fade(screenshot, d, 1f);
        Fade(screenshotBorder, d, 1f);
    }

    /// <summary>
    /// ComeIn calls this with 0 before its fades, and Step10 with 1 to bring the main widget and
    /// the buttons to full alpha together.
    /// </summary>
    public void SetAlphaWithButtons(float alpha)
    {
        SetAlpha(mainWidget, alpha); SetAlpha(raceButton, alpha); SetAlpha(proceedButton, alpha);
        SetAlpha(mission_resultsButton, alpha); SetAlpha(gamecenterButton, alpha); SetAlpha(ourGamesButton, alpha);
    }

    /// <summary>
    /// Fades the results away behind the missions panel and puts the logo in the picture's place;
    /// ClickMissionsBack reverses both.
    /// </summary>
    public void ClickMissions()
    {
        ScreenshotDeactiveAndLogoActive(true, true);
        ArcadeServices.Sound?.PlayGuiGoOutSound(1);
        Fade(resultsContainer, 0.8f, 0f);
    }

    public void ClickMissionsBack()
    {
        ScreenshotDeactiveAndLogoActive(false, true);
        ArcadeServices.Sound?.PlayGuiComeInSound(1);
        Fade(resultsContainer, 0.8f, 1f);
    }

    /// <summary>The back key works again half a second from now.</summary>
    public void ActiveResultsBack() => _activeBackAt = Time.SinceStart + 0.5f;

    private void RunFinished()
    {
        // The list is swapped before the callbacks run. One that adds another callback then writes
        // to the new list, for the next sequence, instead of changing the list being enumerated,
        // which would throw.
        var callbacks = onFinishedAnimation;
        onFinishedAnimation = new List<Action>();
        foreach (var c in callbacks) c();
    }

    /// <summary>
    /// Copies a local position, so widget and placeholder must share the same parent space to
    /// coincide.
    /// </summary>
    private static void Place(UIWidget? widget, UIWidget? at)
    {
        if (widget is not null && at is not null) widget.Transform.LocalPosition = at.Transform.LocalPosition;
    }

    private static void SetAlpha(UIRect? w, float a)
    {
        if (w is not null) w.alpha = a;
    }

    /// <summary>
    /// Returns null for a missing widget, which Then takes as already finished; Move and Scale
    /// follow the same rule.
    /// </summary>
    private static UITweener? Fade(UIRect? w, float seconds, float alpha) => w is null ? null : TweenAlpha.Begin(w.SceneObject, seconds, alpha);

    private static UITweener? Move(UIWidget? w, UIWidget? to, float seconds) =>
        w is null || to is null ? null : TweenPosition.Begin(w.SceneObject, seconds, to.Transform.LocalPosition);

    private static UITweener? Scale(UIWidget? w, float seconds, float scale) =>
        w is null ? null : TweenScale.Begin(w.SceneObject, seconds, new System.Numerics.Vector3(scale, scale, scale));

    /// <summary>Runs <paramref name="next"/> when <paramref name="tween"/> ends, or at once without a tween.</summary>
    private static void Then(UITweener? tween, Action next)
    {
        // Without a tween the next step runs inside this call, so a row of missing widgets passes
        // through several steps in one frame.
        if (tween is null) next();
        else tween.AddOnFinished(next);
    }
}
