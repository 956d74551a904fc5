using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The buy panel's main widget: slides its cancel, buy and ticket buttons in and greys or hides them.</summary>
public sealed class BuyWidgetController : MainWidgetAnimationController
{
    public UISprite? cancelButton;
    public UISprite? buyButton;
    public UISprite? ticketButton;
    public UISprite? cancelButtonIn, cancelButtonOut;
    public UISprite? buyButtonIn, buyButtonOut;
    public UISprite? ticketButtonIn, ticketButtonOut;
    public UILabel? buyButtonPriceLabel;
    public UILabel? title;
    public UILabel? description;

    /// <summary>The buy button's caption; it sits in the middle when the button shows no price.</summary>
    public UILabel? buyButtonCaption;

    public const float GreyedAlpha = 0.2f;

    protected override void Awake()
    {
        if (cancelButton is not null && cancelButtonIn is not null && cancelButtonOut is not null) AddItem(cancelButton, cancelButtonIn, cancelButtonOut);
        if (buyButton is not null && buyButtonIn is not null && buyButtonOut is not null) AddItem(buyButton, buyButtonIn, buyButtonOut);
        if (ticketButton is not null && ticketButtonIn is not null && ticketButtonOut is not null) AddItem(ticketButton, ticketButtonIn, ticketButtonOut);
        SetDimensions(false, false, 1);
    }

    public void ShowCancelButton() => Set(cancelButton, true, 1f);
    public void HideCancelButton() => Set(cancelButton, false, 0f);
    public void ShowTicketButton() => Set(ticketButton, true, 1f);
    public void HideTicketButton() => Set(ticketButton, false, 0f);
    public void ActivateBuyButton() => Set(buyButton, true, 1f);

    /// <summary>Visible but greyed, and takes no press.</summary>
    public void DeactiveBuyButton() => Set(buyButton, false, GreyedAlpha);

    /// <summary>Places the caption: above the price when there is one, in the middle otherwise.</summary>
    public void RefreshBuyCaption()
    {
        if (buyButtonCaption is null) return;
        bool price = buyButtonPriceLabel is not null && buyButtonPriceLabel.text.Length > 0;
        var p = buyButtonCaption.Transform.LocalPosition;
        buyButtonCaption.Transform.LocalPosition = new System.Numerics.Vector3(p.X, price ? 22f : 0f, p.Z);
    }

    private static void Set(UISprite? button, bool collider, float alpha)
    {
        if (button is null) return;
        if (button.GetComponent<UICollider>() is { } c) c.Enabled = collider;
        button.alpha = alpha;
    }
}
