using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The sliding widget of a car-purchase button beside the garage, driven by the upgrade panel's controller. The
/// garage buys cars through the car view's own purchase button, so nothing shows this one.
/// </summary>
public sealed class BuyButtonWidgetController : MainWidgetAnimationController
{
    public UISprite? upgradeButton, upgradeButtonIn, upgradeButtonOut;
    public UILabel? money;

    public Color gradientTop_Red = new(255f / 255f, 123f / 255f, 123f / 255f, 1f);
    public Color gradientBottom_Red = new(1f, 0f, 0f, 1f);
    public Color gradientTop_Orange = new(1f, 219f / 255f, 62f / 255f, 1f);
    public Color gradientBottom_Orange = new(1f, 115f / 255f, 0f, 1f);

    protected override void Awake()
    {
        Initialize();
        if (upgradeButton is not null && upgradeButtonIn is not null && upgradeButtonOut is not null)
            AddItem(upgradeButton, upgradeButtonIn, upgradeButtonOut);
        SetDimensions(true, false, 5);
    }
}
