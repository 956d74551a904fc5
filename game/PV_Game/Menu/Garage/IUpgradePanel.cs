/// <summary>The tier-upgrade and buy button panel beside the garage.</summary>
public interface IUpgradePanel
{
    void ShowPanel();
    void HidePanel();

    /// <summary>Charges the upgrade's coins and gold; false (nothing charged) when the offer is gone or no longer covered.</summary>
    bool UpgradeCar();
}
