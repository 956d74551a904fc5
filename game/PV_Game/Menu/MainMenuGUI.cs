/*
 * Takes the garage from waking to removal. Awake binds the widgets, Start builds the carousel,
 * shows the profile's selected car and brings the widgets in, and Update runs the deferred action,
 * the back key and the carousel in that order. Requests take effect late in two ways:
 * nextGUIAction waits for the next Update, while activeMainMenu changes through a half-second
 * routine. The purchase and panel methods steer the view through these two and share widgets,
 * carselection and selectedCarTuning.
 */
using System.Collections;
using System.Globalization;
using Pitvane.Engine;

/// <summary>
/// The arcade menu's garage: the carousel behind a header, the shown car's view and its tuning, paint and colour
/// pages. Runs the start sequence, the deferred actions, the back key and the carousel each frame, the input gate
/// <see cref="activeMainMenu"/>, leaving and returning to the garage, purchases and the display of the shown car.
/// </summary>
public sealed partial class MainMenuGUI : Behaviour, IGarageMenu
{
    /// <summary>
    /// Work left for the next Update through nextGUIAction. That field holds one value, so setting
    /// it again before Update runs drops the earlier request.
    /// </summary>
    public enum GUIActions
    {
        None = 0,
        OpenMainAfterMission = 1,
        DoNothing = 2,
        EnableCarSelector = 3,
        EnableCarSelectorAndFlashEngine = 4,
        EnableCarSelectorAndFlashRunningGear = 5,
        EnableCarSelectorAndFlashBody = 6,
    }

    /// <summary>
    /// The order matters: paint jobs must stay last and consecutive, because the purchase code
    /// tests for &gt;= Paintjob1 and subtracts it to get an index. Paintjob3 gives 6 - 4 = 2, the
    /// third entry.
    /// </summary>
    public enum eProductTypes
    {
        Car = 0,
        Engine = 1,
        RunningGear = 2,
        Body = 3,
        Paintjob1 = 4,
        Paintjob2 = 5,
        Paintjob3 = 6,
        Paintjob4 = 7,
    }

    public const string PlayerName = "PITVANE";
    public const string ShopIconSprite = "menu_bottom_icon_moregames";
    public const string MenuMusic = "music menu loop";

    public SceneObject? BaseWindow;
    public SceneObject? MenuButtons;
    [NotCopied] public GarageWidgets widgets = new();

    [NotCopied] private bool _activeMainMenu = true;
    [NotCopied] public CarTuning? selectedCarTuning;
    [NotCopied] public CarSelection? carselection;
    [NotCopied] public bool car_purchase_mode;
    [NotCopied] public GUIActions nextGUIAction = GUIActions.None;
    public bool comeInAndGoOutSound = true;
    /// <summary>
    /// Index from 0 of the job worn before a preview; ChangePaintJobToBuy writes it and
    /// BuyConfirmCancel reads it.
    /// </summary>
    [NotCopied] public int usedPaintJobBeforeBuyPopup;
    [NotCopied] public eProductTypes productTypeForBuy;
    [NotCopied] public int runningSignsAnimation;
    [NotCopied] public bool pageAnimation = true;
    [NotCopied] public bool androidTV;
    [NotCopied] public Menu3DCaneraParams? menu3DCameraParams;
    [NotCopied] private RoutineHandle hideUpgradeRoutine;

    public static readonly Color gradientTop_Red = new Color32(255, 123, 123, 255);
    public static readonly Color gradientBottom_Red = new Color32(255, 0, 0, 255);
    public static readonly Color gradientTop_Orange = new Color32(255, 219, 62, 255);
    public static readonly Color gradientBottom_Orange = new Color32(255, 115, 0, 255);

    /// <summary>
    /// Keeps number texts the same whatever the system's regional settings.
    /// </summary>
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>The input gate of the garage view; a change lands 0.5 s of game time after it was asked for.</summary>
    public bool activeMainMenu
    {
        get => _activeMainMenu;
        // Reading the property right after setting it still gives the old value. Requests do not
        // cancel each other: false at 0 s and true at 0.2 s land at 0.5 s and 0.7 s, so the later
        // request wins.
        set => StartRoutine(ActiveMainMenu(value));
    }

    private IEnumerator ActiveMainMenu(bool value)
    {
        yield return new WaitForSeconds(0.5f);
        _activeMainMenu = value;
    }

    /// <summary>Never blocks: the menu's buttons ask it before acting.</summary>
    public static bool isRunningAnimation() => false;

    private IMenuSound? Sound => widgets.sound;

    protected override void Awake()
    {
        // Must come before BindByPath, which reads it to choose what to bind.
        androidTV = PlatformKind.IsTv;
        // The scene's sound manager is made before the interface: the garage's widgets play through it.
        widgets.sound ??= SoundManager.Instance;
        BaseWindow?.SetActive(true);
        MenuButtons?.SetActive(true);
        menu3DCameraParams = SceneObject.FindObjectOfType<Menu3DCaneraParams>();
        BindByPath();
        // Follows BindByPath because the balance label may only be found there; without a label
        // nothing is written.
        ShowCoins();
    }

    protected override void Start()
    {
        // The upgrade panel is made after this one: by now it exists.
        widgets.upgradePanel ??= GameUIPanels.GetPanel(PanelName.Main_Menu_Plus_Panel)?.GetComponent<IUpgradePanel>();
        carselection = new CarSelection(Transform);
        carselection.CarSelectedEvent += CarSelected;
        carselection.FadeTo(CarSelection.animActions.FadeOut, true);
        BindDots();

        // Null when there is no profile or selected car; listeners are then told null.
        selectedCarTuning = Profile.Instance?.selectedCar?.GetComponent<CarTuning>();
        RaiseSelectedCar(selectedCarTuning);

        ResetTuningSliders();
        ResetPaintJobs();
        SelectCarColor(UpdateCarColorsGUI() + 1);

        // Touch stays off during the start sequence; the deferred action on the next line turns it
        // on in the first Update that follows.
        carselection.SetTouchable(false);
        nextGUIAction = GUIActions.EnableCarSelector;
        widgets.mainWidget?.ShowWidget();
        widgets.header?.ComeIn();
        widgets.carView?.ComeIn();
        if (!androidTV)
        {
            widgets.tuningPage?.ShowWidget();
            widgets.engineBar?.ComeIn(false);
            widgets.runningGearBar?.ComeIn(false);
            widgets.bodyBar?.ComeIn(false);
            widgets.paintPage?.ShowWidget();
            widgets.colorPage?.ShowWidget();
            widgets.pager?.ComeIn();
        }
        carselection.FadeTo(CarSelection.animActions.FadeIn, false);
        MissionContainer.UpdateMissions(true);
        if (comeInAndGoOutSound) Sound?.PlayGuiComeInSound(true);
        activeMainMenu = true;
        Sound?.Play(MenuMusic);
        Refresh();
        StartRoutine(StartRate());
    }

    protected override void Update()
    {
        if (!androidTV && pageAnimation)
        {
            // Cleared first, so the pager is sent to its first page once and not on each frame.
            pageAnimation = false;
            widgets.pager?.selectPage0();
        }
        // Runs before the carousel's FrameStep, so touch enabled here already counts in the same
        // frame.
        RunDeferredAction();
        if (Input.BackPressed && activeMainMenu)
        {
            Log.Error("Kilépsz??");
            ExitGame();
        }
        carselection?.FrameStep();
    }

    private void RunDeferredAction()
    {
        switch (nextGUIAction)
        {
            case GUIActions.OpenMainAfterMission:
            case GUIActions.DoNothing:
                nextGUIAction = GUIActions.None;
                break;
            case GUIActions.EnableCarSelector:
                carselection?.SetTouchable(true);
                nextGUIAction = GUIActions.None;
                break;
            case GUIActions.EnableCarSelectorAndFlashEngine:
                Flash(widgets.engineBar);
                break;
            case GUIActions.EnableCarSelectorAndFlashRunningGear:
                Flash(widgets.runningGearBar);
                break;
            case GUIActions.EnableCarSelectorAndFlashBody:
                Flash(widgets.bodyBar);
                break;
        }
    }

    private void Flash(ITuningBarAnim? bar)
    {
        carselection?.SetTouchable(true);
        // Replaces the flash request so that the bar flashes once; the next Update turns DoNothing
        // into None.
        nextGUIAction = GUIActions.DoNothing;
        if (!androidTV) bar?.FlashLastSign(0);
    }

    private void ShowCoins()
    {
        if (widgets.pot is { } pot) pot.text = Amount(Profile.Data.total.coins);
    }

    internal static string Amount(float value) => ArcadeMoney.Amount(value);

    protected override void OnDestroy()
    {
        // Still null if the menu is destroyed before Start has run.
        if (carselection is not null)
        {
            carselection.CarSelectedEvent -= CarSelected;
            // Clears the shared instance only while it is this menu's carousel, so one registered
            // since by another menu is kept.
            if (ReferenceEquals(CarSelection.Instance, carselection)) CarSelection.ClearInstance();
        }
    }
}
