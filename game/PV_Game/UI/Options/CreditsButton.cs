using Pitvane.Engine;

/// <summary>
/// The options' credits button: toggles the credits over the options screen once the options widget has stopped
/// moving (closing the help tutorial first), and covers the 3D garage behind the credits with the menu's fade quad.
/// </summary>
public sealed class CreditsButton : Behaviour
{
    public OptionsWidgetController? optionsController;
    public HelpController? tutorial;
    [NotCopied] public CreditsContoller? creditsController;
    [NotCopied] public MainMenuGUI? mainMenuPanel;
    [NotCopied] public bool onCredits;

    protected override void Start()
    {
        creditsController = GameUIPanels.GetPanel(PanelName.Credits_Panel)?.GetComponentInChildren<CreditsContoller>(includeInactive: true);
        mainMenuPanel = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)?.GetComponentInChildren<MainMenuGUI>(includeInactive: true);
        optionsController ??= GameUIPanels.GetMainWitget(PanelName.Options_Panel)?.GetComponent<OptionsWidgetController>();
    }

    private void OnPress(bool isDown)
    {
        if (!isDown || ArcadeUIHooks.MenuAnimating()) return;
        // On every platform, so the credits never open over the tutorial.
        if (HelpController.activeTutorial) tutorial?.DeactiveTutorial();
        ArcadeServices.Sound?.PlayButtonTapSound();
        onCredits = true;
    }

    protected override void Update()
    {
        if (!onCredits || optionsController is { runningAnimation: true }) return;
        onCredits = false;
        if (creditsController is null) return;
        bool shown = creditsController.activeSelf;
        creditsController.SetActive(!shown);
        CarSelection.WriteQuadAlpha(mainMenuPanel?.menu3DCameraParams?.alphaQuad?.SharedMaterial, shown ? 0f : 1f);
    }
}
