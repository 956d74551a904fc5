/// <summary>The arcade's confirmation panel for spending.</summary>
public interface IBuyPanel
{
    void ShowPanel(bool deactiveBuyButton, BuyPanelType type, string price, string description, string title, bool hidePriceIcon);
}
