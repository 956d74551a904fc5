/*
 * Pins down when routines start, resume and end. Make builds a host and one Runner, which owns the
 * routines, and tests then advance time a frame at a time with Step. FramesUntilResume is the
 * measuring core: it starts a routine with one wait of the requested kind and reports the frame in
 * which it got past it. The remaining tests cover stopping, the component's lifetime and delayed
 * calls by name.
 */
using System.Collections;

namespace Pitvane.Engine.Tests.Core;

public class RoutineTests
{
    public sealed class Runner : Behaviour
    {
        /// <summary>
        /// Lets a routine's body reach its own handle, which does not exist until StartRoutine
        /// returns.
        /// </summary>
        public RoutineHandle Handle;
    }

    /// <summary>
    /// The caller takes over the host and must dispose it, which the tests do with a using
    /// declaration on the returned value.
    /// </summary>
    private static (HeadlessHost Host, Runner Runner) Make(float frameTime = 0.1f)
    {
        var host = new HeadlessHost(frameTime);
        var runner = new SceneObject("runner").AddComponent<Runner>();
        return (host, runner);
    }

    public enum Wait { NextFrame, ThreeFrames, Seconds, Realtime, EndOfFrame, FixedStep, Until, While, Nested, Operation }

    /// <summary>Frames after which the routine has resumed, at time scale 1 and at time scale 0 (-1: never in 20 frames).</summary>
    [Theory]
    [InlineData(Wait.NextFrame, 1, 1)]
    [InlineData(Wait.ThreeFrames, 3, 3)]
    [InlineData(Wait.Seconds, 5, -1)]
    [InlineData(Wait.Realtime, 5, 5)]
    [InlineData(Wait.EndOfFrame, 1, 1)]
    [InlineData(Wait.FixedStep, 1, -1)]
    [InlineData(Wait.Until, 4, 4)]
    [InlineData(Wait.While, 4, 4)]
    [InlineData(Wait.Nested, 2, 2)]
    [InlineData(Wait.Operation, 2, 2)]
    public void Each_wait_resumes_when_it_should(Wait wait, int framesAtScale1, int framesAtScale0)
    {
        // Each call builds its own host, so the two time scales share no state.
        Assert.Equal(framesAtScale1, FramesUntilResume(wait, 1f));
        Assert.Equal(framesAtScale0, FramesUntilResume(wait, 0f));
    }

    /// <summary>
    /// Returns the number of the first frame, from 1 to 20, after which the routine has passed its
    /// wait, or -1 if it has not by then. For example, 0.45 s at 0.1 s a frame resumes in frame 5,
    /// when 0.5 s have gone by; at scale 0 the scaled wait gives -1 while the realtime one still
    /// gives 5.
    /// </summary>
    private static int FramesUntilResume(Wait wait, float timeScale)
    {
        var (host, runner) = Make();
        using var _ = host;
        host.Engine.Time.TimeScale = timeScale;
        bool resumed = false;
        // Declared outside the loop because the Until and While predicates capture it. The loop
        // sets it before each Step, so both conditions turn in frame 4.
        int frame = 0;
        var op = new TestOperation();
        IEnumerator Inner()
        {
            // The first step of the nested routine falls within the start call, so its two yields
            // cost frames 1 and 2 and the outer body resumes in frame 2 with no extra frame.
            yield return null;
            yield return null;
        }
        IEnumerator Body()
        {
            switch (wait)
            {
                case Wait.NextFrame: yield return null; break;
                case Wait.ThreeFrames: yield return new WaitForFrames(3); break;
                case Wait.Seconds: yield return new WaitForSeconds(0.45f); break;
                case Wait.Realtime: yield return new WaitForSecondsRealtime(0.45f); break;
                case Wait.EndOfFrame: yield return WaitForEndOfFrame.Instance; break;
                case Wait.FixedStep: yield return WaitForFixedUpdate.Instance; break;
                case Wait.Until: yield return new WaitUntil(() => frame >= 4); break;
                case Wait.While: yield return new WaitWhile(() => frame < 4); break;
                case Wait.Nested: yield return Inner(); break;
                case Wait.Operation: yield return op; break;
            }
            resumed = true;
        }
        runner.StartRoutine(Body());
        Assert.False(resumed);
        for (frame = 1; frame <= 20; frame++)
        {
            // Finished before the second Step runs, so the waiting routine can resume within that
            // same frame.
            if (frame == 2) op.Finish();
            host.Step();
            if (resumed) return frame;
        }
        return -1;
    }

    /// <summary>
    /// Exposes Complete so the test can choose the moment the operation ends.
    /// </summary>
    private sealed class TestOperation : AsyncOperation
    {
        public void Finish() => Complete();
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        var (host, runner) = Make();
        using var _ = host;
        var steps = new List<int>();
        IEnumerator Body()
        {
            steps.Add(1);
            yield return null;
            steps.Add(2);
        }
        runner.StartRoutine(Body());
        Assert.Equal(new[] { 1 }, steps);
        host.Step();
        Assert.Equal(new[] { 1, 2 }, steps);
    }

    [Fact]
    public void A_routine_can_stop_itself()
    {
        var (host, runner) = Make();
        using var _ = host;
        int after = 0;
        IEnumerator Body()
        {
            yield return null;
            // Must come after a yield: the first step runs inside StartRoutine, when Handle has
            // not been assigned yet. Stopping does not cut the body short; it runs on to its next
            // yield and is not resumed from there.
            runner.StopRoutine(runner.Handle);
            yield return null;
            after++;
        }
        runner.Handle = runner.StartRoutine(Body());
        Assert.True(runner.Handle.IsRunning);
        host.Step(5);
        Assert.Equal(0, after);
        Assert.False(runner.Handle.IsRunning);
    }

    /// <summary>
    /// The start call gives one tick and two steps give two more. Destroying the component adds
    /// none in the next three steps, so the count stays at 3. Deactivating the object ends its
    /// routine without needing a Step.
    /// </summary>
    [Fact]
    public void A_routine_dies_with_its_component_and_with_deactivation()
    {
        var (host, runner) = Make();
        using var _ = host;
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true) { ticks++; yield return null; }
        }
        var h = runner.StartRoutine(Forever());
        host.Step(2);
        EngineObject.Destroy(runner);
        host.Step(3);
        Assert.Equal(3, ticks);
        Assert.False(h.IsRunning);

        var other = new SceneObject("o").AddComponent<Runner>();
        var h2 = other.StartRoutine(Forever());
        other.SceneObject.SetActive(false);
        Assert.False(h2.IsRunning);
    }

    [Fact]
    public void Invoke_calls_by_name_after_the_delay()
    {
        using var host = new HeadlessHost(0.1f);
        var c = new SceneObject("c").AddComponent<Counter>();
        // Two steps reach 0.2 s, short of the delay; the third reaches 0.3 s and makes the call.
        c.Invoke("Bump", 0.25f);
        host.Step(2);
        Assert.Equal(0, c.Count);
        host.Step(1);
        Assert.Equal(1, c.Count);
        // An unknown method name shows up in the log when the call falls due, and no exception
        // escapes Step.
        c.Invoke("Missing", 0f);
        host.Step();
        Assert.True(host.Logged("Missing"));
    }

    public sealed class Counter : Behaviour
    {
        public int Count;
        /// <summary>
        /// Private on purpose of the test: Invoke has to find it by name regardless of access.
        /// </summary>
        private void Bump() => Count++;
    }
}
