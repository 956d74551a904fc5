using System.Globalization;
using Pitvane.Engine.UI2D;

/// <summary>
/// The garage's sliding tier-upgrade button with its coin and gold prices. Its press handler stays off until an
/// offer is configured that both balances cover.
/// </summary>
public sealed class UpgradeButtonWidgetController : MainWidgetAnimationController
{
    public UISprite? upgradeButton, upgradeButtonIn, upgradeButtonOut;
    public UILabel? money, moneyCurrency, reputation, reputationCurrency;

    [Pitvane.Engine.NotCopied] public MainMenuPlusUpgradeButton? buttonScript;

    protected override void Awake()
    {
        buttonScript = upgradeButton?.GetComponent<MainMenuPlusUpgradeButton>();
        Arm(false);
        // The items are known before the first activation, so the first show slides in too.
        Initialize();
        if (upgradeButton is not null && upgradeButtonIn is not null && upgradeButtonOut is not null)
            AddItem(upgradeButton, upgradeButtonIn, upgradeButtonOut);
        SetDimensions(true, false, 5);
    }

    /// <summary>Shows the offer's prices, orange where the balance covers them and red where not; live only when both do.</summary>
    public void ConfigureUpgradeButton(long cost, int gold, bool moneyOk, bool reputationOk)
    {
        Arm(moneyOk && reputationOk);
        if (money is not null) money.text = ArcadeMoney.Amount(cost);
        if (reputation is not null) reputation.text = ArcadeMoney.Amount(gold);
        foreach (var label in new[] { money, moneyCurrency }) Paint(label, moneyOk);
        foreach (var label in new[] { reputation, reputationCurrency }) Paint(label, reputationOk);
    }

    /// <summary>No offer: nothing to press.</summary>
    public void Disarm() => Arm(false);

    /// <summary>
    /// The press handler and the tap area together: a dead button lets taps through to what lies under it (the car
    /// view's purchase button takes the same place while this one slides away).
    /// </summary>
    private void Arm(bool live)
    {
        if (buttonScript is not null) buttonScript.Enabled = live;
        if (upgradeButton?.GetComponent<Pitvane.Engine.UI2D.UICollider>() is { } area) area.Enabled = live;
    }

    private static void Paint(UILabel? label, bool ok)
    {
        if (label is null) return;
        label.color = Pitvane.Engine.Color.white;
        MainMenuGUI.Gradient(label, ok);
    }
}
