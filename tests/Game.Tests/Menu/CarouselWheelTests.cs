using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The mouse wheel over the garage's car carousel, in the real menu scene, as the wheel turns lists elsewhere.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class CarouselWheelTests
{
    /// <summary>Over the car on its turntable: the carousel's touch area, above the tuning pages.</summary>
    private static System.Numerics.Vector2 OverTheCar(MenuSceneFixture m)
    {
        var root = SceneObject.FindObjectOfType<UIRoot>()!;
        var corners = m.At<UIWidget>("Main Widget/CarouselTouch").worldCorners;
        var bottom = root.WorldToScreen(corners[0]);
        var top = root.WorldToScreen(corners[1]);
        return System.Numerics.Vector2.Lerp(bottom, top, 0.85f);
    }

    private static void Wheel(MenuSceneFixture m, float notches)
    {
        m.Host.Engine.Input.SimulateMouseMove(OverTheCar(m));
        m.Host.Engine.Input.SimulateScroll(new System.Numerics.Vector2(0f, notches));
        m.Host.Step();
    }

    private static void UntilStill(MenuSceneFixture m, CarSelection c)
    {
        for (int i = 0; i < 600 && (c.force_selecting >= 0 || c.selecting); i++) m.Host.Step();
        m.Host.Step(2);
    }

    [Fact]
    public void The_wheel_turns_the_carousel_a_car_a_notch_and_not_while_a_purchase_popup_holds_it()
    {
        using var m = new MenuSceneFixture();
        var carousel = CarSelection.Instance!;
        Assert.True(m.Host.StepUntil(() => carousel.isTouchable && carousel.actualAlpha <= 0f, 600), "the garage came in");
        int n = carousel.CarCount();
        int start = carousel.selected;

        Assert.Equal("CarouselTouch", SceneObject.FindObjectOfType<UICamera>()!.Raycast(OverTheCar(m))?.Name);
        Wheel(m, -1f);
        UntilStill(m, carousel);
        Assert.Equal((start + 1) % n, carousel.selected);
        Assert.Same(carousel.GetSelectedCarTuning(), m.Gui.selectedCarTuning);

        // Two turns up in a row: two cars back, the second counted from the car the first is turning to.
        Wheel(m, 1f);
        Wheel(m, 1f);
        UntilStill(m, carousel);
        Assert.Equal(((start - 1) % n + n) % n, carousel.selected);

        // While the carousel is held (a popup, a panel change), the wheel leaves it.
        int held = carousel.selected;
        carousel.SetTouchable(false);
        Wheel(m, -1f);
        m.Host.StepSeconds(1f);
        Assert.Equal(held, carousel.selected);
        Assert.Equal(-1, carousel.force_selecting);
    }
}
