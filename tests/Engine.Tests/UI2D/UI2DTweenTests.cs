/*
 * Runs the tween components on a host whose Step advances the clock by 1/30 s, so durations turn
 * into frame counts: 0.1 s is 3 steps, 0.5 s is 15. Most tests start a tween with the static
 * Begin, add callbacks to what it returns, step the host, then read the widget's value and the
 * callback count. Begin reuses the object's existing tween of that type, restarting it from the
 * current value without the old callbacks. Zero durations, ResetToBeginning and Sample write the
 * value at once, with no step.
 */
using System.Numerics;
using Pitvane.Engine.UI2D;

namespace Pitvane.Engine.Tests.UI2D;

/// <summary>Tween timing and callback order, on a fixed 30 Hz clock.</summary>
public sealed class UI2DTweenTests
{
    private const float Frame = 1f / 30f;

    [Fact]
    public void A_tween_runs_on_real_time_while_the_game_is_paused_and_calls_back_once_at_its_end()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        w.alpha = 0f;
        host.Engine.Time.TimeScale = 0f;
        var t = TweenAlpha.Begin(w.SceneObject, 0.5f, 1f);
        int calls = 0;
        t.AddOnFinished(() => calls++);
        host.Step(7);
        Assert.InRange(w.alpha, 0.4f, 0.5f);
        Assert.Equal(0, calls);
        host.Step(8);
        Assert.Equal(1f, w.alpha);
        Assert.Equal(1, calls);
        host.Step(10);
        Assert.Equal(1, calls);
        Assert.False(t.Enabled);
    }

    [Fact]
    public void Game_time_tweens_stop_with_the_time_scale()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        var t = TweenPosition.Begin(w.SceneObject, 1f, new Vector3(100, 0, 0));
        // A tween from Begin runs on real time, so this one has to opt in to game time. Ten steps
        // at scale 0 add nothing, then 15 steps cover half of the second: 50 of 100.
        t.ignoreTimeScale = false;
        host.Engine.Time.TimeScale = 0f;
        host.Step(10);
        Assert.Equal(0f, w.Transform.LocalPosition.X);
        host.Engine.Time.TimeScale = 1f;
        host.Step(15);
        Assert.Equal(50f, w.Transform.LocalPosition.X, 0);
    }

    [Fact]
    public void A_delay_waits_before_the_value_moves_and_a_new_tween_starts_from_the_current_value()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        var t = TweenPosition.Begin(w.SceneObject, 0.3f, new Vector3(90, 0, 0));
        t.delay = 0.3f;
        // Rewinds the tween with its delay now set. The delay takes 9 steps; 3 more cover a third
        // of the 9-frame move, about 30 of 90, and the range leaves one frame of 10 units either
        // way.
        t.ResetToBeginning();
        host.Step(9);
        Assert.Equal(0f, w.Transform.LocalPosition.X);
        host.Step(3);
        Assert.InRange(w.Transform.LocalPosition.X, 20f, 40f);
        var mid = w.Transform.LocalPosition;

        // Begin hands back the same component and takes the half-way position as its new start, so
        // the widget neither jumps nor carries two competing position tweens.
        var again = TweenPosition.Begin(w.SceneObject, 0.3f, new Vector3(0, 60, 0));
        Assert.Same(t, again);
        Assert.Equal(mid, again.from);
        Assert.Single(w.SceneObject.GetComponents<TweenPosition>());
    }

    [Fact]
    public void A_replacing_tween_drops_the_callbacks_of_the_run_it_replaces()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        var order = new List<string>();
        TweenAlpha.Begin(w.SceneObject, 0.2f, 0f).AddOnFinished(() => order.Add("first"));
        host.Step(2);
        TweenAlpha.Begin(w.SceneObject, 0.2f, 1f).AddOnFinished(() => order.Add("second"));
        host.Step(10);
        Assert.Equal(new[] { "second" }, order);
    }

    [Fact]
    public void Callbacks_run_in_order_and_one_that_starts_the_next_step_of_a_chain_keeps_it_running()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        var order = new List<string>();
        var fade = TweenAlpha.Begin(w.SceneObject, 0.1f, 0f);
        fade.AddOnFinished(() => order.Add("a"));
        fade.AddOnFinished(() =>
        {
            order.Add("b");
            // Restarts the very component whose end is being reported. Switching the tween off or
            // clearing its callbacks after this point would kill the new run, and "c" would never
            // be added. Both 3-frame runs fit in the 12 steps.
            TweenAlpha.Begin(w.SceneObject, 0.1f, 1f).AddOnFinished(() => order.Add("c"));
        });
        host.Step(12);
        Assert.Equal(new[] { "a", "b", "c" }, order);
        Assert.Equal(1f, w.alpha);
    }

    [Fact]
    public void Zero_duration_jumps_at_once_and_still_calls_back()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        var t = TweenWidth.Begin(w.SceneObject, 0f, 300);
        // The value is written inside Begin, but the callback waits for the next step, which gives
        // the caller time to add one to the returned tween.
        Assert.Equal(300, w.width);
        int calls = 0;
        t.AddOnFinished(() => calls++);
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
        host.Step(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Ping_pong_goes_back_and_forth_and_switched_to_once_while_running_finishes_at_the_next_end()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        var t = TweenScale.Begin(w.SceneObject, 0.5f, new Vector3(2, 2, 1));
        t.style = UITweenStyle.PingPong;
        int calls = 0;
        t.AddOnFinished(() => calls++);
        // One way takes 15 frames. 9 frames into the return the scale is 2 - 9/15 = 1.4, and 30
        // more make one full round trip, back to the same point and direction with no callback.
        host.Step(15);
        Assert.Equal(2f, w.Transform.LocalScale.X, 2);
        host.Step(9);
        Assert.False(t.isForward);
        Assert.InRange(w.Transform.LocalScale.X, 1.35f, 1.45f);
        host.Step(30);
        Assert.Equal(0, calls);
        Assert.True(t.Enabled);

        // Switched while on its way back: it ends at the start and calls back once.
        Assert.False(t.isForward);
        t.style = UITweenStyle.Once;
        // Six frames are left on the way back to 1, so 16 steps would show a further bounce or a
        // second callback.
        host.Step(16);
        Assert.Equal(1, calls);
        Assert.Equal(1f, w.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_tween_of_an_inactive_object_waits_where_it_was_and_goes_on_when_the_object_is_shown()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        var t = TweenPosition.Begin(w.SceneObject, 1f, new Vector3(30, 0, 0));
        int calls = 0;
        t.AddOnFinished(() => calls++);
        host.Step(10);
        var x = w.Transform.LocalPosition.X;
        w.SceneObject.SetActive(false);
        // Sixty hidden steps are twice the whole duration; if they counted, the tween would finish
        // as soon as it is shown. Only the 10 + 20 visible steps make up its 30 frames.
        host.Step(60);
        Assert.Equal(0, calls);
        Assert.Equal(x, w.Transform.LocalPosition.X);
        w.SceneObject.SetActive(true);
        host.Step(20);
        Assert.Equal(1, calls);
        Assert.Equal(30f, w.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Reset_to_beginning_puts_the_value_back_at_the_start()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        w.alpha = 0f;
        var t = TweenAlpha.Begin(w.SceneObject, 0.1f, 1f);
        host.Step(5);
        Assert.Equal(1f, w.alpha);
        t.ResetToBeginning();
        Assert.Equal(0f, w.alpha);
    }

    [Theory]
    [InlineData(UITweenMethod.Linear, 0.5f)]
    [InlineData(UITweenMethod.EaseIn, 0.25f)]
    [InlineData(UITweenMethod.EaseOut, 0.75f)]
    [InlineData(UITweenMethod.EaseInOut, 0.5f)]
    public void Easing_shapes_the_way_between_the_ends(UITweenMethod method, float atHalf)
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        var t = TweenHeight.Begin(w.SceneObject, 1f, 300);
        t.method = method;
        // Pins the start so the height spans 100 to 300; Sample then applies the easing with no
        // clock involved. EaseIn at half is 0.25, so 100 + 200 * 0.25 = 150.
        t.from = 100;
        t.Sample(0.5f, false);
        Assert.Equal(100 + 200 * atHalf, w.height, 0);
    }

    [Fact]
    public void Rotation_tweens_turn_through_the_euler_angles_given()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        TweenRotation.Begin(w.SceneObject, 0.3f, new Vector3(0, 0, 90));
        host.Step(10);
        Assert.Equal(90f, w.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void The_tween_player_plays_a_group_and_calls_back_when_the_last_ends()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var box = UI2DTree.Widget<UIWidget>(root, "Box");
        var a = UI2DTree.Widget<UIWidget>(box, "A");
        var b = UI2DTree.Widget<UIWidget>(box, "B");
        var ta = a.SceneObject.AddComponent<TweenAlpha>();
        // Added disabled, so that nothing moves until the player starts it. The two alpha tweens
        // last 6 and 15 frames.
        ta.from = 0f; ta.to = 1f; ta.duration = 0.2f; ta.Enabled = false;
        var tb = b.SceneObject.AddComponent<TweenAlpha>();
        tb.from = 0f; tb.to = 1f; tb.duration = 0.5f; tb.Enabled = false;
        var other = b.SceneObject.AddComponent<TweenPosition>();
        // In a group other than the one played, this tween must stay off although it shares its
        // object with one that runs.
        other.tweenGroup = 1; other.Enabled = false;

        var player = box.SceneObject.AddComponent<UIPlayTween>();
        player.includeChildren = true;
        player.resetOnPlay = true;
        int done = 0;
        player.AddOnFinished(() => done++);
        Assert.True(player.Play(true));
        Assert.Equal(2, player.runningCount);
        Assert.False(other.Enabled);
        // After 8 steps A has ended and B has not, so the player must still be silent; it reports
        // once, with the last.
        host.Step(8);
        Assert.Equal(0, done);
        host.Step(10);
        Assert.Equal(1, done);
        Assert.Equal(1f, b.alpha);
    }

    [Fact]
    public void A_tween_that_starts_itself_again_from_its_callback_loops_without_garbage_and_runs_each_callback_once_a_round()
    {
        using var host = new HeadlessHost(Frame);
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        int rounds = 0;
        Action? next = null;
        next = () =>
        {
            rounds++;
            // The target alternates between 1 and 0, so each round really changes the alpha.
            // Passing the same delegate each time keeps the test itself from allocating.
            TweenAlpha.Begin(w.SceneObject, 0.1f, rounds % 2).AddOnFinished(next!);
        };
        TweenAlpha.Begin(w.SceneObject, 0.1f, 0f).AddOnFinished(next);
        host.Step(30);
        var afterWarmUp = rounds;
        Assert.True(afterWarmUp >= 5, $"{afterWarmUp} rounds");
        // Measured after 30 warm-up steps, so one-time costs such as JIT compilation stay outside.
        // Nothing but the steps lies between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A round every 0.1 s (three frames at 30 Hz): each callback ran once.
        Assert.InRange(rounds - afterWarmUp, 19, 21);
    }
}
