using Pitvane.Engine;

/// <summary>The buy panel's cancel: on press-down it gives the garage its back key again and closes the panel.</summary>
public sealed class BuyPanelCancelButton : Behaviour
{
    [NotCopied] public IGarageMenu? menuGui;

    protected override void Awake() => menuGui = BuyPanelController.GarageMenuOf(GameUIPanels.GetPanel(PanelName.Main_Menu_Panel));

    private void OnPress(bool isDown)
    {
        if (!isDown) return;
        if (menuGui is not null) menuGui.activeMainMenu = true;
        BuyPanelController.Instance?.HidePanel();
    }
}
