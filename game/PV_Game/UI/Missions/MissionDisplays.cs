using Pitvane.Engine;

/// <summary>
/// What a paid mission skip refreshes in the scene it happens in: the garage's balances and level (menu) or the
/// results (races), and the missions panel itself. It lives on the missions panel, which both kinds of scene have.
/// </summary>
public sealed class MissionDisplays : Behaviour, IMissionDisplays
{
    protected override void Awake() => ArcadeServices.Displays = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ArcadeServices.Displays, this)) ArcadeServices.Displays = null;
    }

    public bool RefreshMenuMissions()
    {
        var gui = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)?.GetComponent<MainMenuGUI>();
        if (gui is null) return false;
        gui.UpdateMission();
        gui.Refresh();
        return true;
    }

    public void RefreshResults() => FinishedGUI.instance?.RefreshGUI();

    public void UpdateMissionPanel() =>
        GameUIPanels.GetMainWitget(PanelName.Mission_Panel)?.GetComponent<MissionWidgetController>()?.UpdateMissionPanel();
}
