/// <summary>What the buy panel needs of the garage's controller on the menu panel.</summary>
public interface IGarageMenu
{
    /// <summary>The garage's gate for its back key: false while a popup is open over it.</summary>
    bool activeMainMenu { get; set; }

    /// <summary>Raises the selected car to the next tier (the upgrade offer's confirm).</summary>
    void UpgradeCarNextTier();

    /// <summary>Buys the product the garage remembered (TV-mode tuning, car and paint offers).</summary>
    void BuyConfirmBuy();

    /// <summary>The garage view leaves for another panel (true: the options) or comes back.</summary>
    void switchOtherPanel(bool optionsPanel) { }
}
