using System.Globalization;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The in-race heads-up display on the in-race panel: the multiplier, distance and coin counters; the four HUD
/// parts that come in at race start, go out at a pause and the race's end and come in again on resume; the
/// milestone and near-miss popups and the mission-done banner; the night-race bars; and the pause and resume
/// choreography with its real-time countdown. Deferred steps wait in <see cref="nextGUIAction"/> until the awaited
/// parts have finished moving.
/// </summary>
public sealed partial class IngameGUI : Behaviour, IPauseToggle
{
    public enum GUIActions { None = 0, OpenPauseMenu = 1, ShowResumeTimer = 2, DeActivateMe = 3, ResumeIngame = 4 }

    /// <summary>The three counters.</summary>
    public sealed class StatsDisplay
    {
        public SceneObject? particleEffect;
        public UILabel? multiplierLabel;
        public UILabel? distanceLabel;
        public UILabel? incomeLabel;
    }

    /// <summary>Kept for scenes that carry one; nothing reads it.</summary>
    public sealed class HealthDisplay
    {
        public Transform? gasBar;
        public Transform? pistonBar;
    }

    public float animSpeed = 1f;
    public InGameComponents? components;
    public UIProgressBar? resumeTimer;
    public UIWidget? resumeTimerContainer;
    public StatsDisplay statsDisplay = new();
    public UISprite? lTapArrow, rTapArrow;
    public UIWidget? milestoneGUI, nearmissGUI;
    public FuelAnim? fuelAnim;
    public DamageAnim? damageAnim;
    public PauseBTNAnim? pauseAnim;
    public InGameBottomAnim? bottomAnim;
    public UIWidget? missionDoneIn, missionDoneOut, missionIconIn, missionIconOut;
    public UISprite? iconHolder, iconHolder_icon;
    public UIWidget? doneContainer;
    public UIWidget? screenshotFlash;
    public UILabel? milestoneLabel;
    public UIProgressBar? nightRaceRightProgressBar, oldBestNightRaceProgressBar;
    public float resumeWaitTime = 0.6f;

    [NotCopied] public bool activeInagmeGui;
    [NotCopied] public List<List<UICallback>> animationLists = new();
    [NotCopied] public UIWidget? pauseMenu;
    [NotCopied] public PauseWidgetController? pauseWidgetController;
    [NotCopied] public GUIActions nextGUIAction = GUIActions.None;
    [NotCopied] public bool enableResumeTimer;
    [NotCopied] public float resumeWaitTimer;
    // Room for every slot: a mission done mid-race makes nothing.
    [NotCopied] public List<int> missionDoneList = new(MissionContainer.MAX_MISSIONS);
    [NotCopied] public bool isMissionDoneAnimating;
    [NotCopied] public bool isDimensionChanged;
    [NotCopied] public UICollider? pauseButtonCollider;
    [NotCopied] public float backBlock;
    [NotCopied] public float oldMultiplier = -1f;
    // What the counters show, so their texts are made only when a number changes.
    [NotCopied] private int _shownMultiplier = int.MinValue, _shownDistance = int.MinValue, _shownIncome = int.MinValue;
    [NotCopied] public int maxCar;
    [NotCopied] public bool androidTV;

    internal static IngameGUI? instance;

    /// <summary>The HUD: the stored one, else the first among the race interface root's children.</summary>
    public static IngameGUI? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = GUIRoot.Instance?.GetComponentInChildren<IngameGUI>(includeInactive: true);
            return instance;
        }
        set => instance = value;
    }

    public bool ActiveInagmeGui { get => activeInagmeGui; set => activeInagmeGui = value; }

    public float nightRaceProgressBarValue
    {
        set { if (nightRaceRightProgressBar is not null) nightRaceRightProgressBar.value = value; }
    }

    private static bool NightRace => GameUIPanels.ActualScene == SceneType.Game_Night;

    protected override void Awake()
    {
        instance = this;
        components ??= GetComponent<InGameComponents>();
        pauseMenu = GameUIPanels.GetMainWitget(PanelName.Pause_Panel);
        pauseWidgetController = pauseMenu?.GetComponent<PauseWidgetController>();
        pauseButtonCollider = pauseAnim?.GetComponent<UICollider>();
        resumeTimerContainer?.SceneObject.SetActive(false);
        foreach (var w in new UIWidget?[] { milestoneGUI, nearmissGUI, lTapArrow, rTapArrow })
            if (w is not null) w.alpha = 0f;
    }

    protected override void Start()
    {
        if (screenshotFlash is not null) screenshotFlash.alpha = 0f;
        if (NightRace)
        {
            var race = GameMode.Instance;
            var counts = race?.nightRaceConfig.numberOfCars ?? Array.Empty<int>();
            int tier = Profile.Instance?.selectedPlayerCarTuning is { } car ? TierCalculator.GetTier(car) : 0;
            maxCar = tier >= 0 && tier < counts.Length ? counts[tier] : 0;
            if (nightRaceRightProgressBar is not null) nightRaceRightProgressBar.value = 1f;
            if (oldBestNightRaceProgressBar is not null)
                oldBestNightRaceProgressBar.value = maxCar > 0 ? Math.Clamp(Profile.Data.nightRace.overtakesToday / (float)maxCar, 0f, 1f) : 0f;
            nightRaceRightProgressBar?.SceneObject.SetActive(true);
        }
        else if (GameUIPanels.ActualScene == SceneType.Game) nightRaceRightProgressBar?.SceneObject.SetActive(false);
        androidTV = ArcadeUIHooks.IsAndroidTV();
        activeInagmeGui = false;
        PrepareMissionBanner();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        if (ReferenceEquals(MissionContainer.missionCompleted, (Action<Mission, int>)MissionIsDone)) MissionContainer.missionCompleted = null;
        // A pause muted the interface; however the race is left, its sound comes back.
        UISound.volume = 1f;
    }

    /// <summary>Race start: the parts come in (not awaited), the popups get ready, the control choice may stop time.</summary>
    public void StartGuiAnimations()
    {
        if (MissionDoneContainerLevelUpAnimation.Instance is { } levelUp && Profile.Instance is not null)
        {
            var d = Profile.Data;
            levelUp.actualGuiLevelNumber = d.playerLevel;
            levelUp.actualGuiSliderValue = d.completedMissionsCount / (float)Profile.getRequirementsForNextLevel(d.playerLevel);
            levelUp.actualGuiCompletedMissionsCount = d.completedMissionsCount;
        }
        foreach (var w in new UIWidget?[] { milestoneGUI, nearmissGUI, lTapArrow, rTapArrow })
            if (w is not null) w.alpha = 1f;
        if (lTapArrow is not null) TweenAlpha.Begin(lTapArrow.SceneObject, 3f, 0f);
        if (rTapArrow is not null) TweenAlpha.Begin(rTapArrow.SceneObject, 3f, 0f).AddOnFinished(disableTutorialArrows);
        fuelAnim?.ComeIn(false);
        damageAnim?.ComeIn(false);
        pauseAnim?.ComeIn();
        bottomAnim?.ComeIn();
        foreach (var w in new[] { milestoneGUI, nearmissGUI })
        {
            if (w is null) continue;
            w.SceneObject.SetActive(true);
            w.alpha = 0f;
        }
        MissionContainer.missionCompleted = MissionIsDone;
        activeInagmeGui = true;
        SceneObject.FindObjectOfType<ControlPanelController>()?.StartContolPanel();
    }

    public void disableTutorialArrows()
    {
        lTapArrow?.SceneObject.SetActive(false);
        rTapArrow?.SceneObject.SetActive(false);
    }

    /// <summary>Race end: the parts go out (the gauges and counters in day races only), then the HUD goes.</summary>
    public void GoOut()
    {
        if (!NightRace) TweenAlpha.Begin(SceneObject, 0.5f / animSpeed, 0f);
        PartsOut();
        nextGUIAction = GUIActions.DeActivateMe;
    }

    /// <summary>The parts go out and are awaited: in day races all four, in night races only the pause button.</summary>
    private void PartsOut()
    {
        if (!NightRace)
        {
            Await(fuelAnim, p => p.GoOut());
            Await(damageAnim, p => p.GoOut());
            Await(bottomAnim, p => p.GoOut());
        }
        Await(pauseAnim, p => p.GoOut());
    }

    public void DeActivateMe()
    {
        pauseMenu?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }

    /// <summary>The one-shot entry the HUD adds to a part's completion list; the list's emptiness is what it watches.</summary>
    public void AnimFinished() { }

    public void DimensionChange() => isDimensionChanged = true;

    /// <summary>True while a part the HUD waits for is still moving.</summary>
    public bool isRunningAnimation()
    {
        for (int i = 0; i < animationLists.Count; i++)
            if (animationLists[i].Count > 0) return true;
        return false;
    }

    /// <summary>Starts a part's slide and waits for it: holds its current list, with a one-shot entry in it.</summary>
    private void Await<T>(T? part, Action<T> slide) where T : HudPart
    {
        if (part is null) return;
        slide(part);
        var list = part.onFinishedAnimation;
        animationLists.Add(list);
        list.Add(new UICallback(_ => AnimFinished(), oneShot: true));
    }

    protected override void Update()
    {
        if (!isMissionDoneAnimating && missionDoneList.Count > 0) ShowMissionCompleted();
        StepResumeTimer();
        StepPopups();
        StepActions();
        StepCounters();
        StepBackKey();
    }

    private void StepActions()
    {
        if (nextGUIAction == GUIActions.None)
        {
            var stats = GameMode.Instance?.raceStats;
            if (stats is not null) nightRaceProgressBarValue = Math.Clamp(stats.overtakes / (float)Math.Max(1, maxCar), 0f, 1f);
            return;
        }
        if (isRunningAnimation()) return;
        switch (nextGUIAction)
        {
            case GUIActions.OpenPauseMenu:
                OpenPauseMenu();
                nextGUIAction = GUIActions.None;
                break;
            case GUIActions.DeActivateMe:
                DeActivateMe();
                nextGUIAction = GUIActions.None;
                break;
            case GUIActions.ResumeIngame:
                if (pauseWidgetController is { runningAnimation: true }) break;
                nextGUIAction = GUIActions.None;
                ResumeIngame();
                break;
        }
    }

    private void StepCounters()
    {
        var race = GameMode.Instance;
        if (race is null) return;
        var d = statsDisplay;
        ShowNumber(d.multiplierLabel, (int)MathF.Round(race.currentMultiplier, MidpointRounding.AwayFromZero), ref _shownMultiplier);
        if (race.currentMileStone >= 0 && race.currentMultiplier != oldMultiplier)
        {
            // Played each time: the effect object is switched off first so that it starts again.
            if (d.particleEffect is not null)
            {
                d.particleEffect.SetActive(false);
                d.particleEffect.SetActive(true);
            }
            oldMultiplier = race.currentMultiplier;
        }
        var stats = race.raceStats;
        ShowNumber(d.distanceLabel, (int)MathF.Floor(stats.YardDistance), ref _shownDistance);
        ShowNumber(d.incomeLabel, (int)MathF.Floor(stats.coins), ref _shownIncome);
    }

    private static void ShowNumber(UILabel? label, int value, ref int shown)
    {
        if (label is null || value == shown) return;
        shown = value;
        NumberText.Show(label, value);
    }

    private void StepBackKey()
    {
        bool pressed = androidTV ? ArcadeUIHooks.BackButtonDown() : Input.GetKeyDown(KeyCode.Escape);
        if (!pressed || !activeInagmeGui || enableResumeTimer || backBlock >= Time.UnscaledTime) return;
        // The buy panel over the race takes the back key first.
        if (BuyPanelController.TakesBackKey) return;
        backBlock = Time.UnscaledTime + 2f;
        PauseOrResumeButtonClicked();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && GameMode.Instance?.state == GameMode.eState.ingame) PauseOrResumeButtonClicked();
    }
}
