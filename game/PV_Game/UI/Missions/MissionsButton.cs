using Pitvane.Engine;

/// <summary>
/// The garage's missions button: the garage view goes out, and the missions panel's widget comes in once the menu
/// has stopped moving and a quarter of the widget's speed has passed; presses wait 1.5 s after the widget stops.
/// </summary>
public sealed class MissionsButton : Behaviour
{
    public const float BlockSeconds = 1.5f;

    [NotCopied] public IGarageMenu? mainMenuGui;
    [NotCopied] public MissionWidgetController? missionController;
    [NotCopied] public bool openMissions;
    [NotCopied] public bool activeTimer;
    [NotCopied] public float timer;
    [NotCopied] public bool inputEnable = true;
    [NotCopied] public float blockTimer;

    protected override void Start()
    {
        openMissions = false;
        missionController = GameUIPanels.GetMainWitget(PanelName.Mission_Panel)?.GetComponent<MissionWidgetController>();
        mainMenuGui = BuyPanelController.GarageMenuOf(GameUIPanels.GetPanel(PanelName.Main_Menu_Panel));
        if (missionController is not null) missionController.runningAnimation = false;
    }

    protected override void Update()
    {
        if (missionController is { runningAnimation: true }) inputEnable = false;
        else if (!inputEnable)
        {
            blockTimer = Time.SinceStart + BlockSeconds;
            inputEnable = true;
        }
        if (openMissions && !ArcadeUIHooks.MenuAnimating())
        {
            openMissions = false;
            activeTimer = true;
            timer = Time.SinceStart + (missionController?.animationSpeed ?? 2f) * 0.25f;
        }
        if (activeTimer && Time.SinceStart >= timer)
        {
            activeTimer = false;
            missionController?.SceneObject.SetActive(true);
        }
    }

    private void OnClick()
    {
        if (!inputEnable || Time.SinceStart <= blockTimer || ArcadeUIHooks.MenuAnimating()) return;
        if (missionController is { runningAnimation: true } || openMissions || activeTimer) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        GameUIPanels.GetPanel(PanelName.Mission_Panel)?.SetActive(true);
        mainMenuGui?.switchOtherPanel(false);
        openMissions = true;
    }
}
