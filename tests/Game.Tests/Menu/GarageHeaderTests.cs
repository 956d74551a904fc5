/*
 * Runs the header's animations frame by frame and checks their order, timing and end positions.
 * The header records each step with its time in stepLog, which Steps and Offsets turn into names
 * and relative times. Tests wait with UntilStill or StepUntil, ask for a move, and compare the
 * moved widgets with the marker widgets that hold their in and out positions. Where only a later
 * move matters, the log is cleared or its first six entries, the come-in, are skipped.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The garage's header in the real menu scene at 30 frames a second: its staged moves and the level bar.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class GarageHeaderTests : IDisposable
{
    private const float Frame = 1f / 30f;
    private readonly MenuSceneFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    private HeaderContainerAnim Header => _menu.At<HeaderContainerAnim>("Main Widget/HeaderContainer");

    private static string[] Steps(HeaderContainerAnim h) => h.stepLog.Select(s => s.Step).ToArray();

    /// <summary>Each step's start after the first one's, in seconds.</summary>
    private static float[] Offsets(HeaderContainerAnim h) => h.stepLog.Select(s => s.Time - h.stepLog[0].Time).ToArray();

    /// <summary>
    /// Waits for the moves and for the level bar, which starts only after them. 200 frames cover
    /// the longest case: 3.7 s is 111 frames, plus 20 for the bar. Running out of frames fails the
    /// assertion.
    /// </summary>
    private void UntilStill(HeaderContainerAnim h, int frames = 200) =>
        Assert.True(_menu.Host.StepUntil(() => !h.isAnimating && !h.animLevelProgress, frames));

    [Fact]
    public void The_come_in_takes_3_7_s_in_its_order_and_then_the_bar_runs_to_the_progress_in_20_equal_steps()
    {
        var h = Header;
        var data = Profile.Data;
        data.playerLevel = 3;
        int required = Profile.getRequirementsForNextLevel(3);
        // Multiplies before dividing, so the integer division does not lose the whole fraction.
        // With 12 required this gives 4, and the target is then taken from that stored count as 4
        // / 12, so the rounding does no harm.
        data.completedMissionsCount = required * 2 / 5;
        float target = (float)data.completedMissionsCount / required;
        int called = 0;
        h.onFinishedAnimation.Add(() => called++);

        Assert.True(_menu.Host.StepUntil(() => Steps(h).Contains("Step6"), 150));
        Assert.Equal(new[] { "Step1", "Step2", "Step3", "Step4", "Step5", "Step6" }, Steps(h));
        float[] expected = { 0f, 2f, 2.4f, 2.7f, 3.1f, 3.7f };
        var got = Offsets(h);
        // A step starts on a frame, so it can come late but hardly early: the one due at 2.7 s may
        // be logged from 2.69 to about 2.777 s.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(got[i], expected[i] - 0.01f, expected[i] + 2 * Frame + 0.01f);
        Assert.Equal(1, called);
        Assert.False(h.isAnimating);
        Assert.Equal(1f, h.mainWidget!.alpha);
        Assert.Equal(h.optionsButtonIn!.Transform.LocalPosition, h.optionsButton!.Transform.LocalPosition);
        Assert.Equal(h.grayLineIn!.Transform.LocalPosition, h.grayLine!.Transform.LocalPosition);

        // The bar: from 0, equal steps of a twentieth, one a frame, then the target exactly.
        var values = new List<float>();
        // The limit of 40 frames, twice what the bar needs, ends the loop even if the bar never
        // reports that it is done.
        while (h.animLevelProgress && values.Count < 40)
        {
            _menu.Host.Step();
            values.Add(h.levelProgressBar!.value);
        }
        Assert.Equal(target, values[^1]);
        var steps = values.Take(20).ToArray();
        // With a target of 0.4 the frames read 0.02, 0.04 and so on up to 0.4. Four decimals leave
        // room for float error, while the final value above must match exactly.
        for (int i = 0; i < steps.Length; i++) Assert.Equal(target * (i + 1) / 20f, steps[i], 4);
        Assert.Equal(0f, h.changeStep);
    }

    [Fact]
    public void A_target_within_a_hundredth_shows_at_once_and_a_new_target_the_other_way_gets_its_own_step()
    {
        var h = Header;
        UntilStill(h);
        var bar = h.levelProgressBar!;
        h.SetLevelBar(bar.value + 0.005f);
        // Read back from the header rather than computed again, so the exact comparison below does
        // not depend on float rounding.
        float near = h.levelBarNewValue;
        _menu.Host.Step();
        Assert.Equal(near, bar.value);
        Assert.False(h.animLevelProgress);

        h.SetLevelBar(0.8f);
        // Five of the twenty steps, so the bar is still on its way up when the next target
        // arrives.
        _menu.Host.Step(5);
        Assert.True(bar.value > near);
        // Retargeted downwards half-way: the bar turns round and lands (the old step would run it away).
        h.SetLevelBar(0.1f);
        Assert.True(_menu.Host.StepUntil(() => !h.animLevelProgress, 40));
        Assert.Equal(0.1f, bar.value);
    }

    [Fact]
    public void A_move_asked_for_during_the_come_in_is_dropped_with_its_callbacks_and_the_option_moves_run_after_it()
    {
        var h = Header;
        Assert.True(_menu.Host.StepUntil(() => h.isAnimating, 10));
        bool droppedRan = false;
        _menu.Run(2.5);
        // A callback waiting when the come-in ends would be run. Here the refused move takes it
        // away first, so it must stay silent even after the come-in has finished.
        h.onFinishedAnimation.Add(() => droppedRan = true);
        h.GoOutOptionButton();
        UntilStill(h);
        Assert.False(droppedRan);
        Assert.DoesNotContain("ReverseOptionStep1", Steps(h));
        Assert.Equal(h.optionsButtonIn!.Transform.LocalPosition, h.optionsButton!.Transform.LocalPosition);

        // Now it moves: out in 0.6 s and back, each ending as the come-in ends (callbacks, then the bar).
        h.stepLog.Clear();
        int ends = 0;
        h.onFinishedAnimation.Add(() => ends++);
        h.GoOutOptionButton();
        UntilStill(h);
        Assert.Equal(new[] { "ReverseOptionStep1", "Step6" }, Steps(h));
        Assert.InRange(Offsets(h)[1], 0.6f - 0.01f, 0.6f + 2 * Frame);
        Assert.Equal(h.optionsButtonOut!.Transform.LocalPosition, h.optionsButton.Transform.LocalPosition);
        Assert.Equal(1, ends);
        // The move leaves every alpha as it was.
        Assert.Equal(1f, h.optionsButton.alpha);
        h.ComeInOptionButton();
        UntilStill(h);
        Assert.Equal(h.optionsButtonIn.Transform.LocalPosition, h.optionsButton.Transform.LocalPosition);
        // Still one: callbacks are used up by the move they ran for, so the way back does not call
        // this one again.
        Assert.Equal(1, ends);
    }

    [Fact]
    public void An_option_move_asked_for_before_the_first_layout_waits_and_runs_alone_and_the_go_out_empties_the_header()
    {
        var original = Header;
        UntilStill(original);
        // The copy has not had a frame yet, so its first layout is still to come. The request
        // below is therefore held back, and the log stays empty until frames are stepped.
        var copy = EngineObject.Instantiate(original.SceneObject, original.Transform.Parent).GetComponent<HeaderContainerAnim>()!;
        copy.ComeInOptionButton();
        Assert.Empty(copy.stepLog);
        Assert.True(_menu.Host.StepUntil(() => copy.stepLog.Count == 2 && !copy.isAnimating, 60));
        Assert.Equal(new[] { "OptionStep1", "Step6" }, Steps(copy));
        // No full come-in ran: the header itself is still transparent.
        Assert.Equal(0f, copy.mainWidget!.alpha);

        var h = original;
        h.stepLog.Clear();
        h.GoOut(false);
        Assert.True(_menu.Host.StepUntil(() => !h.isAnimating, 120));
        Assert.Equal(new[] { "ReverseStep1", "ReverseStep2", "ReverseStep3", "ReverseStep4", "ReverseStep5", "ReverseStep6" }, Steps(h));
        // Lateness adds up over the six steps, so the last may start up to five frames after its
        // 2.2 s, at about 2.367 s.
        Assert.InRange(Offsets(h)[^1], 2.2f - 0.01f, 2.2f + 5 * Frame);
        Assert.Equal(0f, h.mainWidget!.alpha);
        Assert.Equal(h.leftOut!.Transform.LocalPosition, h.left!.Transform.LocalPosition);
        Assert.Equal(0f, h.left.alpha);
    }

    [Fact]
    public void On_a_tv_box_the_quit_button_moves_with_the_options_button_and_a_phone_looks_for_none()
    {
        var h = Header;
        Assert.Null(h.quitButton);
        Assert.NotNull(h.whiteLine);

        // Set before the copy is made, because the header already in the scene has chosen its
        // widgets as a phone. The quit button and its two markers are added under that header
        // first, so that the copy receives its own set.
        PlatformKind.IsTv = true;
        var parent = h.Transform.Parent!;
        var quit = ArcadeUI.Sprite(h.SceneObject, "Quit Button", ArcadeStyle.ButtonTeal, 80, 80, -300, 0, 4);
        var quitIn = new SceneObject("Quit In", h.Transform).AddComponent<UISprite>();
        quitIn.Transform.LocalPosition = new System.Numerics.Vector3(-300, 0, 0);
        var quitOut = new SceneObject("Quit Out", h.Transform).AddComponent<UISprite>();
        quitOut.Transform.LocalPosition = new System.Numerics.Vector3(-600, 0, 0);
        var tv = EngineObject.Instantiate(h.SceneObject, parent).GetComponent<HeaderContainerAnim>()!;
        // The copy looks up its widgets as it starts, so they are checked only after its first
        // layout.
        Assert.True(_menu.Host.StepUntil(() => tv.isDimensionsChanged, 10));
        Assert.NotNull(tv.quitButton);
        Assert.Null(tv.whiteLine);
        tv.GoOutOptionButton();
        Assert.True(_menu.Host.StepUntil(() => !tv.isAnimating && tv.stepLog.Count == 2, 60));
        // The marker belongs to the source header, but local positions are the same in the copy:
        // both end at x = -600.
        Assert.Equal(quitOut.Transform.LocalPosition, tv.quitButton!.Transform.LocalPosition);
        Assert.Equal(tv.optionsButtonOut!.Transform.LocalPosition, tv.optionsButton!.Transform.LocalPosition);
        EngineObject.Destroy(quit.SceneObject);
    }

    [Fact]
    public void Leaving_the_garage_for_another_panel_moves_the_options_button_out_and_the_way_back_brings_it_in()
    {
        var h = Header;
        UntilStill(h);
        _menu.Gui.switchOtherPanel(true);
        UntilStill(h);
        Assert.Equal(h.optionsButtonOut!.Transform.LocalPosition, h.optionsButton!.Transform.LocalPosition);
        _menu.Gui.switchOtherPanelToMainMenu();
        UntilStill(h);
        Assert.Equal(h.optionsButtonIn!.Transform.LocalPosition, h.optionsButton.Transform.LocalPosition);
        // Skips the six steps of the come-in. Each option move adds its own step and the shared
        // Step6, so two moves leave four entries.
        Assert.Equal(new[] { "ReverseOptionStep1", "Step6", "OptionStep1", "Step6" }, Steps(h).Skip(6));
    }
}
