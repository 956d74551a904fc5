using Pitvane.Engine;

/// <summary>Base of the buy panel's buy and ticket buttons: the scene's mission skip, the panel, and the garage in the menu scene.</summary>
public abstract class BuyPanelButton : Behaviour
{
    public SkipMission? skipMission;
    public BuyPanelController? buyPanelController;

    [NotCopied] public IGarageMenu? menuGui;

    protected override void Awake()
    {
        buyPanelController ??= GetComponentInParent<BuyPanelController>(includeInactive: true);
        if (GameUIPanels.ActualScene == SceneType.Main_Menu)
            menuGui = BuyPanelController.GarageMenuOf(GameUIPanels.GetPanel(PanelName.Main_Menu_Panel));
    }

    /// <summary>The panel the button belongs to.</summary>
    protected BuyPanelController? Panel => buyPanelController.IsAlive() ? buyPanelController : BuyPanelController.Instance;

    private void OnPress(bool isDown)
    {
        if (isDown && Panel is { } panel) Pressed(panel);
    }

    /// <summary>The button's action on press-down.</summary>
    protected abstract void Pressed(BuyPanelController panel);
}
