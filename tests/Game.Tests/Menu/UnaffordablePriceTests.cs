using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>
/// A tap on a tuning price the coins do not cover, in the real menu scene: the price already says so in red, and
/// the tap opens nothing and leaves the garage as it was; once the coins cover it the same tap opens the popup.
/// </summary>
[Collection(ArcadeCollection.Name)]
public sealed class UnaffordablePriceTests
{
    private const string Engine = "Main Widget/CarContainer/ScrollViewContainer/Scroll View/CarTuningContainer/Engine";

    [Fact]
    public void A_price_the_coins_do_not_cover_is_red_and_its_tap_opens_nothing_until_they_do()
    {
        using var s = new MenuSceneFixture();
        var carousel = CarSelection.Instance!;
        Assert.True(s.Host.StepUntil(() => carousel.isTouchable && carousel.actualAlpha <= 0f, 600), "the garage came in");
        s.Run(3.5);
        Assert.Equal(0f, Profile.Data.total.coins); // a new player
        var bar = s.At<CarTuningBarAnim>(Engine);
        var price = bar.Transform.Find("Bar/Price")!.SceneObject.GetComponent<UILabel>()!;
        var popup = s.At<BuyPopUpAnim>("BuyPopUp");
        Assert.Equal(bar.labelGradientTop_Red, price.gradientTop);
        var record = Profile.Instance!.selectedPlayerCarTuning!;
        float level = record.engineLevel;

        s.Tap(s.At<UIWidget>(Engine));
        s.Run(0.5);
        Assert.False(popup.wall!.SceneObject.ActiveSelf, "no popup for a price the coins do not cover");
        Assert.Equal((0f, level), (Profile.Data.total.coins, record.engineLevel));
        Assert.True(carousel.isTouchable, "the garage is left as it was");

        Profile.Data.total.coins = 1_000_000f;
        s.Gui.Refresh();
        s.Run(0.5);
        Assert.NotEqual(bar.labelGradientTop_Red, price.gradientTop);
        s.Tap(s.At<UIWidget>(Engine));
        Assert.True(popup.wall.SceneObject.ActiveSelf, "the popup once the coins cover the price");
        Assert.Equal(MainMenuGUI.eProductTypes.Engine, s.Gui.productTypeForBuy);
    }
}
