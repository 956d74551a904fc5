using Pitvane.Engine;

/// <summary>The upgrade button's press: opens the buy panel with the tier-upgrade offer, whose confirm runs the upgrade.</summary>
public sealed class MainMenuPlusUpgradeButton : Behaviour
{
    private void OnPress(bool isDown) => Press(isDown);

    public void Press(bool isDown)
    {
        if (!isDown || !Enabled) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        BuyPanelController.Instance?.ShowPanel(false, BuyPanelType.CarUpgrade,
            ArcadeLocalization.Get("MainMenuPlusPanel.Upgrade Buy Button Label"),
            ArcadeLocalization.Get("MainMenuPlusPanel.Upgrade Buy Description"),
            ArcadeLocalization.Get("MainMenuPlusPanel.Upgrade Buy Label"), true);
    }
}
