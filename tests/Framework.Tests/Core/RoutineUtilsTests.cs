/*
 * Exercises the singleton that runs delayed calls and per-frame functions for callers that have no
 * behaviour of their own. Each test starts work through the static methods and moves time on with
 * Host.Step. The constructor fixes the frame at 0.1 s, so delays can be worked out in whole
 * frames.
 */
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Core;

[Collection(SingletonCollection.Name)]
public sealed class RoutineUtilsTests : SingletonTestBase
{
    public RoutineUtilsTests() : base(0.1f) { }

    [Fact]
    public void The_host_is_hidden_and_survives_scene_loads()
    {
        var host = RoutineUtils.Instance;
        Assert.True(host.SceneObject.Hidden);
        Assert.True(host.SceneObject.SurvivesSceneLoads);
        Assert.Equal("RoutineUtils", host.SceneObject.Name);
    }

    [Fact]
    public void A_delayed_call_waits_game_time_and_stretches_when_time_slows()
    {
        var hits = new List<string>();
        var handle = RoutineUtils.WaitAndCallMethod(hits.Add, "go", 0.5f);
        Assert.True(handle.IsRunning);
        // Slowing time after the call is scheduled still stretches the wait: each 0.1 s frame now
        // adds 0.05 s. Nine steps give 0.45 s, short of the 0.5 s delay, and two more reach 0.55
        // s.
        Host.Engine.Time.TimeScale = 0.5f;
        Host.Step(9);   // 0.45 s of game time
        Assert.Empty(hits);
        Host.Step(2);
        Assert.Equal(new[] { "go" }, hits);
        Assert.False(handle.IsRunning);
        RoutineUtils.StopNonBehaviour(handle);   // finished: nothing happens
    }

    [Fact]
    public void No_method_starts_nothing()
    {
        // The two kinds of result report a missing function differently: a handle that is not
        // valid here, a null routine below.
        Assert.False(RoutineUtils.WaitAndCallMethod(null, 1f).IsValid);
        Assert.False(RoutineUtils.WaitAndCallMethod<int>(null, 3, 1f).IsValid);
        Assert.Null(RoutineUtils.StartNonBehaviour(null));
        Assert.Null(RoutineUtils.DelayForFrameCount(2, null));
    }

    [Fact]
    public void A_tick_function_returning_false_at_once_runs_exactly_once()
    {
        int calls = 0;
        RoutineUtils.StartNonBehaviour(_ => { calls++; return false; });
        // The count is already 1 before any step, so the first call happens inside
        // StartNonBehaviour.
        Assert.Equal(1, calls);
        Host.Step(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_tick_function_runs_each_frame_with_the_frame_time_until_stopped()
    {
        var times = new List<float>();
        var routine = RoutineUtils.StartNonBehaviour((dt, scale) => { times.Add(dt * scale); return true; }, 10f);
        Host.Step(2);
        RoutineUtils.StopNonBehaviour(routine);
        Host.Step(2);
        // One call on starting plus one for each of the two steps; the steps after the stop add
        // nothing. The last value is 0.1 s times the scale of 10.
        Assert.Equal(3, times.Count);
        Assert.Equal(1f, times[^1], 4);
    }

    [Theory]
    [InlineData(0, 0)]    // called before the call returns
    [InlineData(-3, 0)]
    [InlineData(1, 1)]    // the next frame
    [InlineData(3, 3)]
    public void A_frame_delay_calls_back_after_that_many_frames(int frameCount, int framesUntilCall)
    {
        // Stays at -1 until the callback stores the number of steps begun so far. A delay of 0 or
        // -3 stores 0 before the loop is reached, and the limit of ten frames ends the loop if the
        // callback never comes.
        int calledAtFrame = -1;
        int frames = 0;
        RoutineUtils.DelayForFrameCount(frameCount, () => calledAtFrame = frames);
        while (calledAtFrame < 0 && frames < 10)
        {
            frames++;
            Host.Step();
        }
        Assert.Equal(framesUntilCall, calledAtFrame);
    }

    [Fact]
    public void A_stopped_frame_delay_never_calls_back()
    {
        bool called = false;
        var routine = RoutineUtils.DelayForFrameCount(2, () => called = true);
        RoutineUtils.StopNonBehaviour(routine);
        RoutineUtils.StopNonBehaviour((System.Collections.IEnumerator?)null);
        Host.Step(4);
        Assert.False(called);
    }
}
