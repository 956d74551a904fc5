/*
 * Tests the lap and countdown timers on their own, without a host: each test calls Update directly
 * with a tick length in seconds. A lap timer counts up and raises Interval for each full second,
 * and a countdown runs down to Completed, calling one-time listeners at whole seconds on the way.
 * Both ignore time until they are started, and once disposed they refuse use with a fixed message.
 */
using Mireth.Tolvane;

namespace Pitvane.Framework.Tests.Core;

public sealed class TimerTests
{
    [Fact]
    public void Short_ticks_raise_one_interval_on_the_third_and_keep_the_remainder()
    {
        var timer = new LapTimer(0);
        int intervals = 0;
        timer.Interval += _ => intervals++;
        timer.Start();
        timer.Update(0.4f);
        timer.Update(0.4f);
        Assert.Equal(0, intervals);
        // The ticks add up to 0.4, 0.8 and then 1.2 s. Only the third passes one second, and the
        // 0.2 s left over counts towards the next interval.
        timer.Update(0.4f);
        Assert.Equal(1, intervals);
        Assert.Equal(0.2f, timer.AccumulatedTime, 4);
    }

    [Fact]
    public void A_long_tick_raises_one_interval_and_leaves_the_surplus_for_the_next()
    {
        var timer = new LapTimer(0);
        int intervals = 0;
        timer.Interval += _ => intervals++;
        timer.Start();
        // One Update raises one interval even though 2.5 s holds two. The 1.5 s left is more than
        // a second, so the next tick raises another however short it is.
        timer.Update(2.5f);
        Assert.Equal(1, intervals);
        Assert.Equal(1.5f, timer.AccumulatedTime, 4);
        timer.Update(0.01f);
        Assert.Equal(2, intervals);
    }

    [Fact]
    public void Laps_and_pause_behave_like_a_stopwatch()
    {
        var timer = new LapTimer(0);
        timer.Update(1f);   // not running
        Assert.Equal(0f, timer.CurrentTime);
        timer.Start();
        timer.Update(1.5f);
        // Stores 1.5 as a lap and starts CurrentTime again from zero. The 3 s tick falls in the
        // pause and is dropped, so only the last 0.5 s counts for the new lap.
        timer.NewLap();
        timer.Pause();
        timer.Update(3f);
        timer.Resume();
        timer.Update(0.5f);
        Assert.Equal(new[] { 1.5f }, timer.LapTimes);
        Assert.Equal(0.5f, timer.CurrentTime, 4);
        // A negative time is raised to zero, and null laps give an empty list.
        timer.Restore(-4f, null);
        Assert.Equal(0f, timer.CurrentTime);
        Assert.Empty(timer.LapTimes);
    }

    [Fact]
    public void Countdown_listener_fires_once_at_its_second_and_completed_comes_at_zero()
    {
        var timer = new CountdownTimer(0);
        var fiveAt = new List<float>();
        int completed = 0;
        timer.Restore(10f);
        timer.SubscribeOnce(5, t => fiveAt.Add(t.CurrentTime));
        timer.Completed += _ => completed++;
        timer.Start();
        // Nine ticks take the countdown from 10 to 1. The listener for second 5 is called after
        // the fifth tick and not again, and Completed waits for the tenth.
        for (int i = 0; i < 9; i++) timer.Update(1f);
        Assert.Equal(new[] { 5f }, fiveAt);
        Assert.Equal(0, completed);
        timer.Update(1f);
        Assert.Equal(1, completed);
        Assert.False(timer.IsRunning);
        Assert.Equal(0f, timer.CurrentTime);
    }

    [Theory]
    [InlineData(4.5f, 4)]   // halves go to the even neighbour
    [InlineData(5.5f, 6)]
    public void Countdown_seconds_round_half_to_even(float remaining, int second)
    {
        var timer = new CountdownTimer(0);
        bool fired = false;
        // Starting one second higher makes a single tick land exactly on the half. From 5.5 the
        // tick leaves 4.5, which rounds to 4; rounding halves up would give 5, and the listener
        // for 4 would stay silent.
        timer.Restore(remaining + 1f);
        timer.SubscribeOnce(second, _ => fired = true);
        timer.Start();
        timer.Update(1f);
        Assert.True(fired);
    }

    [Fact]
    public void A_countdown_of_zero_completes_on_its_first_tick()
    {
        var timer = new CountdownTimer(0);
        int completed = 0;
        timer.Completed += _ => completed++;
        // The countdown was given no time, so it starts at zero and the first tick ends it,
        // however short.
        timer.Start();
        timer.Update(0.016f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Disposing_subscribers_see_the_lap_timer_not_yet_disposed_and_the_countdown_disposed()
    {
        var lap = new LapTimer(0);
        var countdown = new CountdownTimer(1);
        // Null means that the event was not raised, and the assertions below fail on null as well
        // as on the wrong value.
        bool? lapSeen = null, countdownSeen = null;
        // The two kinds differ in order: a lap timer raises Disposing before it sets IsDisposed, a
        // countdown after. A listener shared by both cannot rely on the flag.
        lap.Disposing += t => lapSeen = t.IsDisposed;
        countdown.Disposing += t => countdownSeen = t.IsDisposed;
        lap.Dispose();
        countdown.Dispose();
        Assert.False(lapSeen);
        Assert.True(countdownSeen);
    }

    /// <summary>
    /// Pairs each refused call with its exact message. Update is not among them, because a disposed
    /// timer ignores it instead of throwing.
    /// </summary>
    public static TheoryData<string, Action<LapTimer>> LapMisuse => new()
    {
        { "Cannot start a timer that has been disposed of.", t => t.Start() },
        { "Cannot stop a timer that has been disposed of.", t => t.Stop() },
        { "Cannot reset a timer that has been disposed of.", t => t.Reset() },
        { "Cannot pause a timer that has been disposed of.", t => t.Pause() },
        { "Cannot resume a timer that has been disposed of.", t => t.Resume() },
        { "Cannot restore a timer that has been disposed of.", t => t.Restore(1f, null) },
        { "Cannot start new lap for a timer that has been disposed of.", t => t.NewLap() },
    };

    [Theory]
    [MemberData(nameof(LapMisuse))]
    public void A_disposed_lap_timer_refuses_use_with_its_message(string message, Action<LapTimer> use)
    {
        var timer = new LapTimer(0);
        timer.Dispose();
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => use(timer)).Message);
        timer.Update(1f);   // silently ignored
    }

    [Fact]
    public void Countdown_listener_arguments_are_checked()
    {
        var timer = new CountdownTimer(0);
        var e = Assert.Throws<ArgumentException>(() => timer.SubscribeOnce(-1, _ => { }));
        Assert.Equal("timeIndex", e.ParamName);
        // Only the start is compared, since .NET adds the parameter name to the message of an
        // ArgumentException.
        Assert.StartsWith("The supplied 'timeIndex' cannot be below 0.", e.Message);
        Assert.Equal("listener", Assert.Throws<ArgumentNullException>(() => timer.SubscribeOnce(1, null!)).ParamName);
        // Removing a listener that was not subscribed is no error; the result just says that
        // nothing was removed.
        Assert.False(timer.Unsubscribe(3, _ => { }));
        timer.Dispose();
        Assert.Equal("Cannot subscribe to a countdown timer that has been disposed of.",
            Assert.Throws<InvalidOperationException>(() => timer.SubscribeOnce(1, _ => { })).Message);
        Assert.Equal("Cannot unsubscribe from a countdown timer that has been disposed of.",
            Assert.Throws<InvalidOperationException>(() => timer.Unsubscribe(1, _ => { })).Message);
    }

    [Fact]
    public void Timer_equality_is_identity()
    {
        var a = new LapTimer(3);
        var b = new LapTimer(3);
        LapTimer? none = null, alsoNone = null;
        var sameA = a;
        Assert.False(a == b);
        Assert.True(a == sameA);
        // Two null timers are not equal under this operator, contrary to the usual C# behaviour,
        // so a null check on a timer should use "is null" and not "==".
        Assert.False(none == alsoNone);
        Assert.True(a != b);
        // Timers with the same ID share a hash code although they are not equal, which is allowed:
        // a hash set still keeps both.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
    }
}
