using Pitvane.Engine;

/// <summary>
/// The back button of the missions panel opened from a race's results: a press or the back key slides the panel
/// out, and once it has gone the results fade back in and take input again. Refused for 1.5 s of unscaled time
/// after the panel appears and after each accepted press.
/// </summary>
public sealed class InGameResultsBackButton : GuardedBackButton
{
    [NotCopied] public MissionWidgetController? missionController;
    [NotCopied] public FinishedWidgetController? finishedWidgetController;
    [NotCopied] public FinishedGUI? finishedGui;
    [NotCopied] public bool onClicked;
    [NotCopied] public bool androidTV;

    protected override void Start()
    {
        androidTV = ArcadeUIHooks.IsAndroidTV();
        missionController = GameUIPanels.GetMainWitget(PanelName.Mission_Panel)?.GetComponent<MissionWidgetController>();
        var results = GameUIPanels.GetMainWitget(PanelName.Finish_Panel);
        finishedWidgetController = results?.GetComponent<FinishedWidgetController>();
        finishedGui = results?.GetComponent<FinishedGUI>();
    }

    public override void Back()
    {
        if (!AcceptBack()) return;
        missionController?.HideWidget(false);
        onClicked = true;
    }

    protected override void Update()
    {
        // The button stays in the scene while the panel is hidden: the key counts only while the panel shows.
        bool key = androidTV ? ArcadeUIHooks.BackButtonDown() : Input.GetKeyDown(KeyCode.Escape);
        if (key && missionController is not null && missionController.SceneObject.ActiveInHierarchy) Back();
        if (!onClicked || missionController is { runningAnimation: true }) return;
        onClicked = false;
        finishedGui?.ClickMissionsBack();
        finishedWidgetController?.ShowWidget();
        if (finishedGui is not null) finishedGui.activeMenu = true;
    }
}
