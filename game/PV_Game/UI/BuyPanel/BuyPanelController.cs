using System.Globalization;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The arcade's one confirmation dialog for spending (mission skip, night race, tier upgrade and the TV-mode
/// purchases): its opener fills kind, price, title and description; its buttons confirm, cancel or add tickets.
/// </summary>
public sealed class BuyPanelController : Behaviour, IBuyPanel
{
    public BuyWidgetController? mainWidget;
    public UILabel? priceIcon;
    public UILabel? priceLabel;

    [NotCopied] public IGarageMenu? menuGUI;
    [NotCopied] public BuyPanelType type;
    [NotCopied] public bool activePanel;
    [NotCopied] public bool androidTV;
    [NotCopied] private int _closedByBackFrame = -1;

    internal static BuyPanelController? instance;

    public static BuyPanelController? Instance
    {
        get => SceneSingleton.Get(ref instance);
        set => instance = value;
    }

    /// <summary>
    /// True while the panel is open and on the frame it was closed by the back key: screens under it leave the
    /// back key alone then, so one press closes only the panel.
    /// </summary>
    public static bool TakesBackKey =>
        Instance is { } p && (p.activePanel || p._closedByBackFrame == Time.FrameCount);

    protected override void Awake()
    {
        instance = this;
        ArcadeServices.BuyPanel = this;
        androidTV = ArcadeUIHooks.IsAndroidTV();
        mainWidget?.SceneObject.SetActive(false);
        menuGUI = GarageMenuOf(GameUIPanels.GetPanel(PanelName.Main_Menu_Panel));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        if (ReferenceEquals(ArcadeServices.BuyPanel, this)) ArcadeServices.BuyPanel = null;
    }

    /// <summary>The garage controller on a panel (none outside the menu scene).</summary>
    internal static IGarageMenu? GarageMenuOf(SceneObject? panel)
    {
        if (panel is null) return null;
        foreach (var b in panel.GetComponentsInChildren<Behaviour>(includeInactive: true))
            if (b is IGarageMenu g) return g;
        return null;
    }

    public void ShowPanel(bool deactiveBuyButton, BuyPanelType type, string price, string description, string title, bool hidePriceIcon)
    {
        activePanel = true;
        if (menuGUI is not null) menuGUI.activeMainMenu = false;
        var w = mainWidget;
        if (priceLabel is not null)
        {
            priceLabel.alignment = hidePriceIcon ? UILabelAlignment.Center : UILabelAlignment.Left;
            priceLabel.SceneObject.SetActive(hidePriceIcon);
            if (hidePriceIcon) priceLabel.text = price;
        }
        if (w?.buyButtonPriceLabel is { } onButton)
            // The button's price would be a stale one when the price stands on the panel instead.
            onButton.text = hidePriceIcon ? string.Empty : price;
        priceIcon?.SceneObject.SetActive(!hidePriceIcon);
        this.type = type;
        if (w is not null)
        {
            if (type == BuyPanelType.Restore)
            {
                w.HideTicketButton();
                w.HideCancelButton();
            }
            else
            {
                w.ShowCancelButton();
                if (type == BuyPanelType.NightRace) w.ShowTicketButton(); else w.HideTicketButton();
            }
            if (deactiveBuyButton) w.DeactiveBuyButton(); else w.ActivateBuyButton();
            if (w.description is not null) w.description.text = description;
            if (w.title is not null) w.title.text = title;
            w.RefreshBuyCaption();
            w.SceneObject.SetActive(true);
        }
    }

    public void HidePanel()
    {
        if (androidTV) ArcadeUIHooks.InputBlocker = false;
        ArcadeServices.Sound?.PlayButtonTapSound();
        mainWidget?.SceneObject.SetActive(false);
        if (menuGUI is not null) menuGUI.activeMainMenu = true;
        activePanel = false;
    }

    /// <summary>
    /// Enters the night race (a ticket or the entry cost, then the night scene through the loading scene). One that
    /// starts from the garage counts as a race run there; an offer cancelled or refused counts nothing.
    /// </summary>
    public void StartRace()
    {
        DailyEventController.Instance?.StartNightRace(countRace: GameUIPanels.ActualScene == SceneType.Main_Menu);
    }

    protected override void Update()
    {
        if (androidTV)
        {
            if (mainWidget is not null && mainWidget.SceneObject.ActiveSelf && !ArcadeUIHooks.InputBlocker) ArcadeUIHooks.InputBlocker = true;
            if (ArcadeUIHooks.BackButtonDown() && activePanel) CloseByBack();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape) && activePanel) CloseByBack();
    }

    private void CloseByBack()
    {
        _closedByBackFrame = Time.FrameCount;
        HidePanel();
    }

    /// <summary>
    /// Opens the panel with the night-race offer: a ticket when the player has one, else the entry cost in coins;
    /// greyed with what is missing when neither will do, or when tonight's race is done.
    /// </summary>
    public static void ShowNightRaceOffer()
    {
        var panel = Instance;
        var data = Profile.Instance?.data;
        if (panel is null || data is null) return;
        int cost = ArcadeServices.NightRaceEntryCost;
        bool available = DailyEventController.Instance?.IsNightRaceAvailable() == true;
        bool noTickets = data.total.tickets <= 0;
        float coins = data.total.coins;
        bool canStart = available && (!noTickets || cost <= coins);
        string description;
        if (available && !canStart)
        {
            var parts = ArcadeLocalization.Get("BuyPanel.Disabled Start Night Race.Description").Split('|');
            string missing = ArcadeMoney.Amount(MathF.Abs(coins - cost));
            description = parts[0] + missing + (parts.Length > 1 ? parts[1] : string.Empty);
        }
        else if (available) description = ArcadeLocalization.Get("BuyPanel.Start Night Race.Description");
        else description = ArcadeLocalization.Get("BuyPanel.Not Available Night Race.Description");
        string price = noTickets ? ArcadeMoney.Amount(cost) : ArcadeLocalization.Get("BuyPanel.Start Night Race.Start");
        panel.ShowPanel(!canStart, BuyPanelType.NightRace, price, description,
            ArcadeLocalization.Get("BuyPanel.Start Night Race.Title"), hidePriceIcon: !noTickets);
    }
}
