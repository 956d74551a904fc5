using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The garage's widgets that the controller drives: set from the menu scene's objects when it is built. Any of
/// them may be missing; the controller then skips what it would have shown.
/// </summary>
public sealed class GarageWidgets
{
    public IBuyPopup? buyPopup;
    public IGarageWidgetPanel? mainWidget;
    public IHeaderContainer? header;
    public ICarViewContainer? carView;
    public ITuningBarAnim? engineBar, runningGearBar, bodyBar;
    public IGarageWidgetPanel? tuningPage, paintPage, colorPage, carSettings;
    public IGaragePager? pager;
    public IUpgradePanel? upgradePanel;
    public ITuningLevelTexts? tuningLevels;
    public IPurchaseShine? shine;
    public IMenuSound? sound;

    public UILabel? pot, reputation, playerLevelLabel, carNameLabel, carTierLabel;
    public UILabel? engineDescription, runningGearDescription, bodyDescription;
    public UILabel? purchasePrice, purchaseCurrency;
    public UIProgressBar? levelBar;
    public UILabel?[] paintPrices = new UILabel?[4];
    public UISprite?[] paintPreviews = new UISprite?[4];
    public UISprite?[] carColorSprites = new UISprite?[9];
    public UISprite?[] carColorFrames = new UISprite?[9];
    public SceneObject? kelvaraLogo;
    public SceneObject? tierUpgradeParticleTemplate;

    /// <summary>Phones: the pages' scroll view; the TV box: the car settings widget.</summary>
    public SceneObject? scrollView;
}
