/*
 * Checks the timed animations of the three garage tuning bars, plus the small component that fits
 * a widget to its parent's width. The scene starts each bar's come-in by itself, so most tests
 * first call ComeInDone and only then hide, flash, recolour or send out a bar. CarTuningBarAnim
 * writes each step with its time to stepLog, and the tests read order, timing and dropped requests
 * from there. The log keeps growing, so a test that looks for a repeated step clears it first.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The garage's tuning bars in the real menu scene at 30 frames a second: come-in, signs, flash, colours, sizer.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class TuningBarTests : IDisposable
{
    private const float Frame = 1f / 30f;
    private const string Page = "Main Widget/CarContainer/ScrollViewContainer/Scroll View/CarTuningContainer/";
    /// <summary>
    /// The alphas the six signs have in the scene, three full and three dimmed. Hiding sets them to
    /// 0, so every later show has to restore exactly this pattern.
    /// </summary>
    private static readonly float[] SceneAlphas = { 1f, 1f, 1f, 0.4f, 0.4f, 0.4f };

    private readonly MenuSceneFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    private CarTuningBarAnim Bar(string name) => _menu.At<CarTuningBarAnim>(Page + name);

    private CarTuningBarAnim[] All => new[] { Bar("Engine"), Bar("RunningGear"), Bar("Body") };

    private static string[] Steps(CarTuningBarAnim b) => b.stepLog.Select(s => s.Step).ToArray();

    private static float[] Alphas(CarTuningBarAnim b) => b.Signs.Select(s => s.alpha).ToArray();

    /// <summary>
    /// Step8 in the log alone is not enough, since the signs animate under a flag of their own; all
    /// three bars must also be at rest. The limit of 200 frames is about 6.7 s.
    /// </summary>
    private void ComeInDone() =>
        Assert.True(_menu.Host.StepUntil(() => All.All(b => Steps(b).Contains("Step8") && !b.isAnimating && !b.isAnimatingSigns), 200));

    [Fact]
    public void Each_bar_comes_in_in_2_94_s_in_its_order_and_ends_at_full_size_with_its_signs_turned_back_and_its_shines_on()
    {
        ComeInDone();
        foreach (var b in All)
        {
            // Only the first nine entries are compared, so steps logged after the come-in do not
            // disturb the check.
            Assert.Equal(new[] { "Step1", "Step2", "Step2_1", "Step3", "Step4", "Step5", "Step6", "Step7", "Step8" }, Steps(b).Take(9));
            // Times in seconds from Step1. Each step may start up to a frame late and the delays
            // add up, so the tolerance grows by a frame per step: the last one accepts 2.94 s give
            // or take 0.31 s, from 2.63 to 3.25 s.
            float[] expected = { 0f, 0.2f, 0.7f, 0.9f, 1.5f, 1.9f, 2.3f, 2.7f, 2.94f };
            for (int i = 0; i < expected.Length; i++)
                Assert.InRange(b.stepLog[i].Time - b.stepLog[0].Time, expected[i] - (i + 1) * Frame - 0.01f, expected[i] + (i + 1) * Frame + 0.01f);
            Assert.Equal(b.barFullWidth, b.barBackGround!.width);
            Assert.Equal(340, b.barFullWidth);
            Assert.Equal(b.descriptionHolderFullHeight, b.descriptionBackGround!.height);
            Assert.Equal(SceneAlphas, Alphas(b));
            Assert.All(b.Signs, s => Assert.Equal(Vector3.Zero, s.Transform.LocalEulerAngles, new Vec3Close(0.01f)));
            Assert.Equal(1f, b.price!.alpha);
            // Pinned to the bar's left edge, where its In marker stands.
            Assert.Equal(0f, b.iconHolder!.rightAnchor.relative);
            Assert.Equal(b.iconHolderIn!.worldCenter, b.iconHolder.worldCenter, new Vec3Close(0.6f));
            Assert.True(b.tuningBarShine!.isEnabled && b.iconholderShine!.isEnabled);
        }
    }

    [Fact]
    public void Car_changes_hide_and_show_the_signs_and_every_show_brings_back_the_signs_own_alphas()
    {
        ComeInDone();
        var gui = _menu.Gui;
        var engine = Bar("Engine");
        // Three rounds show that the alphas do not drift: a hide that stored already hidden signs
        // would bring back zeros on a later show.
        for (int change = 0; change < 3; change++)
        {
            // Without clearing, the Contains checks below would be met by entries from the round
            // before and would not wait at all.
            engine.stepLog.Clear();
            gui.carSelectionNextCar();
            Assert.True(_menu.Host.StepUntil(() => Steps(engine).Contains("HideSignsStep2"), 60));
            Assert.True(engine.Signs.All(s => s.alpha == 0f), string.Join(",", Alphas(engine)) + " " + string.Join(",", Steps(engine)));
            // The last show step may be logged while signs are still moving, so the menu's own
            // count of running sign animations must be back to 0 as well.
            Assert.True(_menu.Host.StepUntil(() => Steps(engine).Contains("ShowSignsStep3") && gui.runningSignsAnimation == 0, 60));
            Assert.Equal(SceneAlphas, Alphas(engine));
            Assert.Equal(1f, engine.spriteContainer!.alpha);
        }
    }

    [Fact]
    public void A_second_hide_during_a_hide_is_dropped_with_its_callback_and_the_first_hides_callback_runs_once()
    {
        ComeInDone();
        var b = Bar("Body");
        int first = 0, dropped = 0;
        b.AddOnSignsHidden(() => first++);
        b.HideSigns(false);
        // Each caller adds its callback and then asks: the second one's goes with its dropped request.
        b.AddOnSignsHidden(() => dropped++);
        b.HideSigns(false);
        Assert.True(_menu.Host.StepUntil(() => !b.isAnimatingSigns, 30));
        // Ten more frames give a callback that was only postponed, not dropped, time to show
        // itself.
        _menu.Host.Step(10);
        Assert.Equal(1, first);
        Assert.Equal(0, dropped);
        Assert.Single(Steps(b), "HideSignsStep1");
    }

    /// <summary>
    /// Only full signs counted from the left make up the run. With 1, 1, 0.3 it ends at index 1;
    /// with 0.3 in front there is no run, although two full signs follow; with three full signs it
    /// ends at index 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f, 0.3f }, 1)]
    [InlineData(new[] { 0.3f, 1f, 1f }, -1)]
    [InlineData(new[] { 1f, 1f, 1f }, 2)]
    public void The_flash_swells_the_last_sign_of_the_leading_full_run_and_reports_once(float[] alphas, int flashed)
    {
        ComeInDone();
        var b = Bar("Engine");
        // Signs beyond the given values are set to 0, so the run cannot reach past the third sign.
        for (int i = 0; i < b.Signs.Count; i++) b.Signs[i].alpha = i < alphas.Length ? alphas[i] : 0f;
        var scales = b.Signs.Select(s => s.Transform.LocalScale).ToArray();
        int done = 0;
        b.onFinishedFlashAnimation.Add(() => done++);
        b.FlashLastSign(0f);
        // With nothing to flash the callback comes during the call itself, before any frame is
        // stepped, so a caller waiting for it is not left hanging.
        if (flashed < 0)
        {
            Assert.Equal(1, done);
            Assert.False(b.isAnimatingFlash);
            return;
        }
        // Half a second in, the sign is close to its peak of twice its own scale, and the end is
        // not reported until it has shrunk back.
        _menu.Run(0.5);
        Assert.InRange(b.Signs[flashed].Transform.LocalScale.X, scales[flashed].X * 1.9f, scales[flashed].X * 2f);
        Assert.Equal(0, done);
        Assert.True(_menu.Host.StepUntil(() => done == 1, 30));
        Assert.Equal(scales, b.Signs.Select(s => s.Transform.LocalScale).ToArray());
        Assert.Contains("Flash " + flashed, Steps(b));
    }

    [Fact]
    public void Colour_states_set_the_holder_and_the_price_gradient_and_the_not_available_dash_gives_way_to_a_price()
    {
        var b = Bar("RunningGear");
        // This state also writes the dash into the price label, while the later colour states
        // leave the text alone, so the price set below survives them.
        b.SetColors(CarTuningBarAnim.tColors.NotAvailable);
        Assert.Equal("-", b.price!.text);
        Assert.Equal(CarTuningBarAnim.RedHolder, b.iconHolder!.spriteName);
        Assert.Equal(b.labelGradientBottom_Red, b.price.gradientBottom);
        b.SetPrice("$1,200");
        Assert.Equal("$1,200", b.price.text);
        b.SetColors(CarTuningBarAnim.tColors.Maximized);
        Assert.Equal(CarTuningBarAnim.BlueHolder, b.iconHolder.spriteName);
        Assert.Equal(b.labelGradientTop_Orange, b.price.gradientTop);
        b.SetColors(CarTuningBarAnim.tColors.Normal);
        Assert.Equal(CarTuningBarAnim.GreenHolder, b.iconHolder.spriteName);
        // 9 is no named value of the enum; an unknown state must leave the holder and the price as
        // they were.
        b.SetColors((CarTuningBarAnim.tColors)9);
        Assert.Equal(CarTuningBarAnim.GreenHolder, b.iconHolder.spriteName);
        Assert.Equal("$1,200", b.price.text);
    }

    [Fact]
    public void A_come_in_during_a_come_in_is_dropped_and_the_go_out_empties_the_bar()
    {
        var b = Bar("Engine");
        // The scene has started this come-in itself; waiting until it runs makes sure that the
        // request below falls inside it.
        Assert.True(_menu.Host.StepUntil(() => b.isAnimating, 10));
        bool ranForDropped = false;
        // A caller adds its callback before it asks, so a dropped request must take the callback
        // with it; otherwise the running come-in would call it at its end.
        b.onFinishedAnimation.Add(() => ranForDropped = true);
        b.ComeIn(false);
        ComeInDone();
        Assert.False(ranForDropped);
        Assert.Single(Steps(b), "Step1");

        b.stepLog.Clear();
        b.GoOut(false);
        Assert.True(_menu.Host.StepUntil(() => !b.isAnimating, 120));
        Assert.Equal(new[] { "ReverseStep1", "ReverseStep2", "ReverseStep3", "ReverseStep4", "ReverseStep5", "ReverseStep6" }, Steps(b));
        Assert.Equal(0f, b.mainWidget!.alpha);
        Assert.Equal(b.iconHolderOut!.Transform.LocalPosition, b.iconHolder!.Transform.LocalPosition);
        Assert.False(b.tuningBarShine!.isEnabled);
        // The go-out kept the signs' alphas: a come-in brings them back.
        b.ComeIn(false);
        Assert.True(_menu.Host.StepUntil(() => !b.isAnimating, 150));
        Assert.Equal(SceneAlphas, Alphas(b));
    }

    [Fact]
    public void On_a_tv_box_the_bars_ignore_every_request()
    {
        PlatformKind.IsTv = true;
        // The scene's bars started before the flag was set, so a fresh clone is used, whose start
        // code sees the TV box.
        var b = EngineObject.Instantiate(Bar("Body").SceneObject, Bar("Body").Transform.Parent).GetComponent<CarTuningBarAnim>()!;
        _menu.Host.Step(3);
        b.ComeIn(false);
        b.HideSigns(false);
        b.FlashLastSign(0f);
        _menu.Host.Step(30);
        Assert.Empty(b.stepLog);
        Assert.False(b.isAnimatingFlash);
    }

    [Fact]
    public void The_sizer_makes_its_widget_as_wide_as_its_parent_and_clears_the_offsets_pass_by_pass()
    {
        var parent = new SceneObject("Parent", Bar("Body").Transform).AddComponent<UIWidget>();
        parent.SetDimensions(500, 60);
        var child = new SceneObject("Child", parent.Transform).AddComponent<UIWidget>();
        child.SetDimensions(100, 40);
        // Anchored to both edges with offsets 12 and -7, the child would be 500 - 12 - 7 = 481
        // wide; clearing both offsets brings it to the full 500.
        child.SetAnchor(parent.Transform, 0f, 12f, 0f, 0f, 1f, -7f, 1f, 0f);
        var holder = new SceneObject("Sizer", parent.Transform);
        // The holder stays inactive while its fields are filled in, so the sizer's start code does
        // not run before it has its widgets.
        holder.SetActive(false);
        var sizer = holder.AddComponent<AutoCarTuningWidgetSizer>();
        sizer.widget = child;
        sizer.parentWidget = parent;
        sizer.anchorType = AutoCarTuningWidgetSizer.types.RIGHT;
        holder.SetActive(true);
        Assert.True(sizer.RunUpdateDimnsion);
        Assert.True(_menu.Host.StepUntil(() => !sizer.runUpdateDimnsion, 10));
        Assert.Equal(0f, child.leftAnchor.absolute);
        Assert.Equal(0f, child.rightAnchor.absolute);
        Assert.Equal(500, child.width);
        // The offsets are not cleared all at once, so the sizer needs at least a second pass
        // before it turns its run flag off.
        Assert.InRange(sizer.passes, 2, 3);
        int zero = 0, five = 5;
        // Check sets a non-zero offset to 0 and answers whether it had to: 0 gives false, while 5
        // gives true and becomes 0.
        Assert.False(sizer.Check(ref zero));
        Assert.True(sizer.Check(ref five));
        Assert.Equal(0, five);
    }

    /// <summary>
    /// Compares within a distance instead of exactly. Angles are first brought to the range around
    /// zero, so 359.995 counts as -0.005 and passes for 0 at a tolerance of 0.01.
    /// </summary>
    private sealed class Vec3Close(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(Normal(a), Normal(b)) <= tolerance;
        /// <summary>
        /// Equality with a tolerance has no matching hash, so one constant keeps the rule that
        /// equal values share a hash code.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
        private static Vector3 Normal(Vector3 e) => new(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));
        private static float Wrap(float d) => d > 180f ? d - 360f : d;
    }
}
