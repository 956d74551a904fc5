using Pitvane.Engine;

/// <summary>
/// The back button of the menu's options and missions panels: a press, the back key (Escape on phones, the
/// gamepad's Back on the TV box) closes the panel (inside the options the help tutorial first, then the credits)
/// and returns to the garage once its slide-out has finished. Presses are ignored for 1.5 s of unscaled time after
/// it starts, after its panel opens and after each accepted one.
/// </summary>
public sealed class MainMenuBackButton : GuardedBackButton
{
    public BackButtonType buttonType;
    public HelpController? tutorial;

    [NotCopied] public MainMenuGUI? mainMenuGui;
    [NotCopied] public MainWidgetAnimationController? optionsController;
    [NotCopied] public CreditsContoller? creditsContoller;
    [NotCopied] public MainWidgetAnimationController? missionController;
    [NotCopied] public Menu3DCaneraParams? menu3DCameraParams;
    [NotCopied] public bool onBack;
    [NotCopied] public bool androidTV;

    protected override void Start()
    {
        menu3DCameraParams = SceneObject.FindObjectOfType<Menu3DCaneraParams>();
        androidTV = PlatformKind.IsTv;
        mainMenuGui = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)?.GetComponent<MainMenuGUI>();
        optionsController = GameUIPanels.GetMainWitget(PanelName.Options_Panel)?.GetComponent<MainWidgetAnimationController>();
        creditsContoller = GameUIPanels.GetPanel(PanelName.Credits_Panel)?.GetComponent<CreditsContoller>();
        missionController = GameUIPanels.GetMainWitget(PanelName.Mission_Panel)?.GetComponent<MainWidgetAnimationController>();
        StopBack();
    }

    public override void Back()
    {
        if (!AcceptBack()) return;
        if (buttonType == BackButtonType.Missions) Slide(missionController);
        else
        {
            // Not only on the TV box: on the desktop, too, back closes the tutorial rather than the options under it.
            if (HelpController.activeTutorial)
            {
                tutorial?.DeactiveTutorial();
                return;
            }
            if (creditsContoller is not { activeSelf: true }) Slide(optionsController);
        }
        onBack = true;
    }

    private static void Slide(MainWidgetAnimationController? widget)
    {
        if (widget is not null && widget.SceneObject.ActiveSelf) widget.HideWidget(false);
    }

    protected override void Update()
    {
        bool key = androidTV ? ArcadeUIHooks.BackButtonDown() : Input.GetKeyDown(KeyCode.Escape);
        if (key && PanelShown()) Back();
        if (!onBack) return;
        if (buttonType == BackButtonType.Options && creditsContoller is { activeSelf: true } credits)
        {
            onBack = false;
            credits.SetActive(false);
            if (!androidTV) CarSelection.WriteQuadAlpha(menu3DCameraParams?.alphaQuad?.SharedMaterial, 0f);
            return;
        }
        var sliding = buttonType == BackButtonType.Options ? optionsController : missionController;
        if (sliding is { runningAnimation: true }) return;
        onBack = false;
        mainMenuGui?.switchOtherPanelToMainMenu();
        foreach (var mission in MissionContainer.currentMissions) mission?.createString();
        mainMenuGui?.Refresh();
    }

    /// <summary>
    /// The button stays in the scene while its panel is hidden (the panel's widget switches off when it has slid
    /// out, and the return to the garage waits for that): the back key counts only while the panel shows.
    /// </summary>
    private bool PanelShown()
    {
        if (buttonType == BackButtonType.Missions) return Shown(missionController);
        return Shown(optionsController) || creditsContoller is { activeSelf: true } || HelpController.activeTutorial;
    }

    private static bool Shown(MainWidgetAnimationController? widget) => widget is not null && widget.SceneObject.ActiveInHierarchy;

    /// <summary>Rebuilds a mission's text; nothing calls it.</summary>
    public void MissionUpdate(Mission target) => target.createString();
}
