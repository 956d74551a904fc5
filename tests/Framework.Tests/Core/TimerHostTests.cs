/*
 * Covers the timers that AppController creates, ticks and removes. The tests take the host from
 * AppController.Instance and move it with Host.Step in frames of 0.25 s, so four steps make the
 * one second at which a lap timer raises Interval. They fix the order in which timers and managers
 * run, and who disposes a timer.
 */
using Mireth.Tolvane;
using Pitvane.Engine;
using Timer = Mireth.Tolvane.Timer;

namespace Pitvane.Framework.Tests.Core;

[Collection(SingletonCollection.Name)]
public sealed class TimerHostTests : SingletonTestBase
{
    public TimerHostTests() : base(0.25f) { }

    [Fact]
    public void Ids_count_up_and_an_unknown_kind_uses_none()
    {
        var host = AppController.Instance;
        Assert.Equal(0, host.CreateTimer(Timer.LapTimer)!.ID);
        // An unknown kind gives null and uses up no ID, which is why the countdown below gets 1
        // and not 2.
        Assert.Null(host.CreateTimer((Timer)7));
        var countdown = host.CreateTimer(Timer.CountdownTimer);
        Assert.IsType<CountdownTimer>(countdown);
        Assert.Equal(1, countdown.ID);
    }

    [Fact]
    public void A_timer_that_removes_itself_during_its_tick_makes_the_next_one_wait_a_frame()
    {
        var host = AppController.Instance;
        var quitter = (LapTimer)host.CreateTimer(Timer.LapTimer)!;
        var next = (LapTimer)host.CreateTimer(Timer.LapTimer)!;
        quitter.Interval += t => t.Dispose();
        quitter.Start();
        next.Start();
        Host.Step(4);   // both reach 1 s in frame 4; the quitter leaves the list during its own tick
        Assert.True(quitter.IsDisposed);
        // The second timer has ticked in frames 1 to 3 only, 3 × 0.25 s, as it lost its turn when
        // the quitter left the list. The fifth step brings it to 1.0, so the missed frame is not
        // made up.
        Assert.Equal(0.75f, next.CurrentTime, 4);
        Host.Step();
        Assert.Equal(1.0f, next.CurrentTime, 4);
    }

    [Fact]
    public void Timers_tick_before_managers_and_disposal_by_the_owner_leaves_the_list()
    {
        var host = AppController.Instance;
        // The journal is shared by the whole process, so entries from earlier tests must go before
        // positions in it mean anything.
        JournalManager.Journal.Clear();
        host.RegisterManager<FirstManager>();
        var timer = (LapTimer)host.CreateTimer(Timer.LapTimer)!;
        timer.Interval += _ => JournalManager.Journal.Add("interval");
        timer.Start();
        Host.Step(4);
        var interval = JournalManager.Journal.IndexOf("interval");
        // The entry right after the interval is the manager's update of the same frame, so the
        // timer ticked first.
        Assert.Equal("update FirstManager", JournalManager.Journal[interval + 1]);

        timer.Dispose();
        // Disposing the timer directly is enough for the host to drop it, so a later RemoveTimer
        // finds nothing and returns false.
        Assert.Null(host.GetTimer(timer.ID));
        Assert.False(host.RemoveTimer(timer.ID));
    }

    [Fact]
    public void RemoveTimer_and_RemoveAllTimers_dispose_what_they_remove()
    {
        var host = AppController.Instance;
        var a = host.CreateTimer(Timer.LapTimer)!;
        var b = host.CreateTimer(Timer.CountdownTimer)!;
        var c = host.CreateTimer(Timer.LapTimer)!;
        Assert.True(host.RemoveTimer(a.ID));
        Assert.True(a.IsDisposed);
        Assert.Same(b, host.GetTimer(b.ID));
        host.RemoveAllTimers();
        Assert.True(b.IsDisposed && c.IsDisposed);
        Assert.Null(host.GetTimer(c.ID));
    }

    [Fact]
    public void Destroying_the_host_leaves_timers_alone()
    {
        var host = AppController.Instance;
        var timer = host.CreateTimer(Timer.LapTimer)!;
        EngineObject.Destroy(host.SceneObject);
        Host.Step();
        // Timers outlive the host that made them, so whoever holds one must still dispose it.
        Assert.False(timer.IsDisposed);
    }
}
