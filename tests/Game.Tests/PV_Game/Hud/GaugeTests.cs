/*
 * Tests CarWearDisplay, the value bar behind the fuel and piston gauges, and the FuelAnim look
 * that goes with fuel. Gauge builds a small widget tree and a Wear record whose numbers a test
 * changes by hand. After a host step the test reads the display's state, its flash tween, its
 * separators or the place of its shine effect. The fixture has to exist before Gauge is called,
 * since the scene objects are made in its engine.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Hud;

/// <summary>The gauges' value bar against a stand-in wear record: the fuel look's hysteresis, the warning flash, piston segments and shines.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class GaugeTests
{
    private sealed class Wear : Behaviour, ICarWearState
    {
        /// <summary>
        /// Starts full, so a gauge shows no warning until a test lowers a value.
        /// </summary>
        public float gas = 100f, gasCap = 100f, piston = 5f, pistonCap = 5f;
        public float gasTankState => gas;
        public float gasTankCapacity => gasCap;
        public float pistonState => piston;
        public float pistonCapacity => pistonCap;
    }

    private static (Wear Wear, CarWearDisplay Display, UISprite Fill, FuelAnim? Fuel) Gauge(CarWearDisplay.eWhich kind)
    {
        var root = new SceneObject("UI Root");
        root.AddComponent<UIRoot>();
        // Nothing below hands this record to the display, which finds it by itself; it is
        // therefore made before the gauge is switched on.
        var wear = new SceneObject("Car").AddComponent<Wear>();
        var o = new SceneObject("Gauge", root.Transform);
        // Held inactive until the kind, bar and effect are set, so that the display starts with
        // all of them in place.
        o.SetActive(false);
        o.AddComponent<UIWidget>();
        var container = ArcadeUI.Widget(o, "ProgressBarContainer", 50, 210);
        var clip = ArcadeUI.Widget(container.SceneObject, "ClippingPanel", 40, 200);
        // The separators' pattern. Its height of 10 enters the segment sums: four of them take 40
        // of the bar's 200.
        ArcadeUI.Sprite(clip.SceneObject, "Separator", "separator", 40, 10);
        var bar = ArcadeUI.Widget(o, "Bar", 40, 200);
        var fill = ArcadeUI.Sprite(bar.SceneObject, "Foreground", ArcadeStyle.White1, 40, 200);
        fill.type = UISpriteType.Filled;
        // The markers sit at +100 and −100, the two ends of the 200 high fill around its centre.
        ArcadeUI.Marker(fill.SceneObject, "ForeTop", 2, 2, 0, 100);
        ArcadeUI.Marker(fill.SceneObject, "ForeBottom", 2, 2, 0, -100);
        var slider = bar.SceneObject.AddComponent<UIProgressBar>();
        FuelAnim? fuel = null;
        if (kind == CarWearDisplay.eWhich.Gas)
        {
            fuel = o.AddComponent<FuelAnim>();
            fuel.MainBackgound = ArcadeUI.Sprite(o, "Holder", FuelAnim.GreenHolder, 80, 80);
            fuel.MainIcon = ArcadeUI.Sprite(o, "Icon", "icon_fuel", 40, 40);
        }
        var d = o.AddComponent<CarWearDisplay>();
        d.theType = kind;
        d.ProgressBar = slider;
        var fx = new SceneObject("Shine FX", o.Transform);
        d.dimageParticleEffect = fx.AddComponent<ParticleSystem>();
        o.SetActive(true);
        return (wear, d, fill, fuel);
    }

    [Fact]
    public void The_fuel_look_turns_red_at_a_quarter_and_switches_at_most_every_thirty_frames()
    {
        using var f = new ArcadeFixture();
        var (wear, d, fill, fuel) = Gauge(CarWearDisplay.eWhich.Gas);
        f.Host.Step();
        wear.gas = 25f;
        f.Host.Step();
        Assert.Equal(CarWearDisplay.progressStates.Red, d.progressState);
        Assert.Equal(FuelAnim.RedHolder, ((UISprite)fuel!.MainBackgound!).spriteName);
        // Exactly a quarter: red, but no flash (the flash needs less).
        Assert.Null(d.ta);
        int switches = 0;
        var last = d.progressState;
        for (int i = 0; i < 60; i++)
        {
            // The level crosses the quarter in every frame. Without the hold of 30 frames the look
            // would flip up to 60 times; with it, 60 frames allow two switches at most.
            wear.gas = i % 2 == 0 ? 26f : 24f;
            f.Host.Step();
            if (d.progressState != last) { switches++; last = d.progressState; }
        }
        Assert.InRange(switches, 1, 2);
    }

    [Fact]
    public void Low_fuel_flashes_the_fill_and_the_flash_ends_with_a_fade_back_once_refuelled()
    {
        using var f = new ArcadeFixture();
        var (wear, d, fill, _) = Gauge(CarWearDisplay.eWhich.Gas);
        f.Host.Step();
        wear.gas = 20f;
        f.Host.Step();
        Assert.NotNull(d.ta);
        Assert.Equal(UITweenStyle.PingPong, d.ta!.style);
        f.Host.Step(20);
        Assert.True(fill.alpha < 1f);
        wear.gas = 80f;
        f.Host.Step();
        // Refuelling does not cut the flash off: the tween first changes from PingPong to Once,
        // runs out to full alpha, and only then is ta cleared.
        Assert.Equal(UITweenStyle.Once, d.ta!.style);
        f.Host.Step(40);
        Assert.Null(d.ta);
        Assert.Equal(1f, fill.alpha, 2);
        Assert.Equal(0.8f, d.ProgressBar!.value, 3);
    }

    [Fact]
    public void Five_pistons_make_four_separators_and_the_gauge_flashes_from_the_last_one()
    {
        using var f = new ArcadeFixture();
        var (wear, d, fill, _) = Gauge(CarWearDisplay.eWhich.Piston);
        f.Host.Step();
        Assert.Equal(4, d.separators.Count);
        // 200 less four separators of 10 leaves 160, and a fifth of that is 32 for each piston.
        // The step from one separator to the next is 32 + 10 = 42, and the first lies at 100 − 32
        // = 68.
        Assert.Equal((200f - 40f) / 5f, d.PH, 3);
        Assert.Equal(d.PH + 10f, d.separatorDistance, 3);
        Assert.Equal(100f - d.PH, d.separators[0].Transform.LocalPosition.Y, 3);
        // One piston of five is 0.2, just under 0.21, so the last one flashes; two are 0.4 and do
        // not.
        Assert.Equal(0.21f, d._flashLimit, 3);
        wear.piston = 2f;
        f.Host.Step();
        Assert.Null(d.ta);
        wear.piston = 1f;
        f.Host.Step();
        Assert.NotNull(d.ta);
    }

    /// <summary>
    /// Separator 0 is the top one. Going from 5 to 3 passes 0 and 1, but there is a single effect
    /// object, so only its last place, 1, can be seen. Losing the last piston and a repair to full
    /// give no shine.
    /// </summary>
    [Theory]
    [InlineData(5f, 4f, new[] { 0 })]
    [InlineData(5f, 3f, new[] { 0, 1 })]
    [InlineData(3f, 4f, new[] { 0 })]
    [InlineData(1f, 0f, new int[0])]
    [InlineData(4f, 5f, new int[0])]
    public void A_lost_or_repaired_piston_shines_beside_its_separator(float from, float to, int[] shines)
    {
        using var f = new ArcadeFixture();
        var (wear, d, _, _) = Gauge(CarWearDisplay.eWhich.Piston);
        wear.piston = from;
        f.Host.Step(2);
        var fx = d.dimageParticleEffect!.Transform;
        var seen = new List<int>();
        // A height the gauge never uses: if the effect is still there after the step, no shine was
        // played.
        fx.Position = new Vector3(0, -999, 0);
        wear.piston = to;
        f.Host.Step();
        for (int i = 0; i < d.separators.Count; i++)
            if (MathF.Abs(fx.Position.Y - (d.separators[i].Transform.Position.Y + d.separatorDistance / 2f)) < 0.01f) seen.Add(i);
        if (shines.Length == 0) Assert.Equal(-999f, fx.Position.Y);
        else Assert.Equal(shines[^1], Assert.Single(seen));
        // The bar shows the state, a repair back to full included.
        Assert.Equal(to / 5f, d.ProgressBar!.value, 3);
    }
}
