/// <summary>The night-race offer's ticket button: each press-down adds 20 night-race tickets, free, saves and shows the offer again.</summary>
public sealed class BuyPanelTicketButton : BuyPanelButton
{
    public const int TicketsPerPress = 20;

    protected override void Pressed(BuyPanelController panel)
    {
        if (panel.type != BuyPanelType.NightRace) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        if (Profile.Instance is not { } profile) return;
        profile.data.total.tickets += TicketsPerPress;
        Profile.Save();
        UpdateBuyPanel();
    }

    public void UpdateBuyPanel() => BuyPanelController.ShowNightRaceOffer();
}
