/*
 * Fixes the order in which a component receives Awake, OnEnable, Start, Update, OnDisable and
 * OnDestroy. HookRecorder components write each hook to a concurrent queue, and the tests compare
 * the whole queue with an expected list. Tests add a "|" between actions, so the list also shows
 * whether a hook ran inside the call before the marker or in a later frame. SetActive,
 * AddComponent and Instantiate give their hooks at once, while Start and Update wait for a Step.
 */
namespace Pitvane.Engine.Tests.Core;

public class HookOrderTests
{
    /// <summary>
    /// Each row pairs a scenario name, matched by the switch in the test, with the full journal it
    /// must leave. A "|" stands where the scenario enqueues one, so moving a marker there means
    /// changing the row here.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "add to active", new[] { "r.Awake", "r.OnEnable", "|", "r.Start", "r.Update" } },
        { "add to inactive", new[] { "|" } },
        { "add to inactive then activate", new[] { "|", "r.Awake", "r.OnEnable", "|", "r.Start", "r.Update" } },
        { "deactivate", new[] { "r.Awake", "r.OnEnable", "|", "r.Start", "r.Update", "r.OnDisable", "|" } },
        { "destroy active", new[] { "r.Awake", "r.OnEnable", "|", "r.Start", "r.Update", "r.Update", "r.OnDisable", "r.OnDestroy", "|" } },
        { "destroy never activated", new[] { "|" } },
        { "add disabled", new[] { "r.Awake", "|" } },
        { "instantiate template", new[] { "|", "r.Awake", "r.OnEnable", "|", "r.Start", "r.Update" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_run_in_the_engine_order(string scenario, string[] expected)
    {
        using var host = new HeadlessHost();
        var journal = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Has to be set before a scenario adds its component. On an active object Awake and
        // OnEnable run inside AddComponent, before the caller can assign Journal to the result.
        HookRecorder.Pending = journal;
        switch (scenario)
        {
            case "add to active":
            {
                var o = new SceneObject("o");
                o.AddComponent<HookRecorder>().Journal = journal;
                journal.Enqueue("|");
                host.Step();
                break;
            }
            case "add to inactive":
            {
                var o = new SceneObject("o");
                o.SetActive(false);
                var r = o.AddComponent<HookRecorder>();
                r.Journal = journal;
                journal.Enqueue("|");
                host.Step();
                break;
            }
            case "add to inactive then activate":
            {
                var o = new SceneObject("o");
                o.SetActive(false);
                o.AddComponent<HookRecorder>().Journal = journal;
                // This step comes before the first marker, so any hook given to a component on an
                // inactive object would show up ahead of it.
                host.Step();
                journal.Enqueue("|");
                o.SetActive(true);
                journal.Enqueue("|");
                host.Step();
                break;
            }
            case "deactivate":
            {
                var o = new SceneObject("o");
                o.AddComponent<HookRecorder>().Journal = journal;
                journal.Enqueue("|");
                host.Step();
                // OnDisable is logged within this call, before the marker, and the step after the
                // marker adds no Update.
                o.SetActive(false);
                journal.Enqueue("|");
                host.Step();
                break;
            }
            case "destroy active":
            {
                var o = new SceneObject("o");
                o.AddComponent<HookRecorder>().Journal = journal;
                journal.Enqueue("|");
                host.Step();
                // Making the request inside a frame lets that frame's Update reach the journal
                // ahead of OnDisable and OnDestroy. The IsAlive check keeps the hook from acting
                // on the dead object in the last step.
                host.Engine.AddFrameHook(FramePhase.Animation, () => { if (o.IsAlive()) EngineObject.Destroy(o); });
                host.Step();
                journal.Enqueue("|");
                host.Step();
                break;
            }
            case "destroy never activated":
            {
                var o = new SceneObject("o");
                o.SetActive(false);
                o.AddComponent<HookRecorder>().Journal = journal;
                // A component that was never awoken has nothing to undo, so it gets neither
                // OnDisable nor OnDestroy.
                EngineObject.Destroy(o);
                journal.Enqueue("|");
                host.Step();
                break;
            }
            case "add disabled":
            {
                var o = new SceneObject("o");
                o.SetActive(false);
                var r = o.AddComponent<HookRecorder>();
                r.Journal = journal;
                // Disabled before the object is activated. Activation still runs Awake, which
                // depends on the object, but OnEnable and Start also need the component to be
                // enabled.
                r.Enabled = false;
                o.SetActive(true);
                journal.Enqueue("|");
                host.Step();
                break;
            }
            case "instantiate template":
            {
                var t = SceneObject.CreateTemplate("t");
                // Nothing is logged for the template itself. The copy shares this queue, so its
                // Awake and OnEnable appear between the two markers, inside the Instantiate call.
                t.AddComponent<HookRecorder>().Journal = journal;
                journal.Enqueue("|");
                EngineObject.Instantiate(t);
                journal.Enqueue("|");
                host.Step();
                break;
            }
        }
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_in_the_next_frame()
    {
        using var host = new HeadlessHost();
        var journal = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        spawner.Journal = journal;
        host.Step();
        // The spawner's Update created the child during this step, so the child is awake and
        // enabled but has not started.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, journal);
        journal.Enqueue("|");
        host.Step();
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "|", "child.Start", "child.Update" }, journal);
    }

    [Fact]
    public void Start_waits_while_disabled_and_runs_once()
    {
        using var host = new HeadlessHost();
        var journal = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var r = new SceneObject("o").AddComponent<HookRecorder>();
        r.Journal = journal;
        r.Enabled = false;
        // Two frames pass with the component disabled, which must put Start off without losing it.
        host.Step(2);
        Assert.DoesNotContain("r.Start", journal);
        r.Enabled = true;
        host.Step();
        // Turning the component off and on between frames must not bring a second Start. It was
        // enabled for two of the four steps, hence two Updates.
        r.Enabled = false;
        r.Enabled = true;
        host.Step();
        Assert.Single(journal, "r.Start");
        Assert.Equal(2, journal.Count(j => j == "r.Update"));
    }

    [Fact]
    public void Children_are_enabled_after_their_parent_and_disabled_with_it()
    {
        using var host = new HeadlessHost();
        var journal = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c", parent.Transform);
        var a = parent.AddComponent<HookRecorder>();
        a.Journal = journal; a.Label = "p";
        var b = child.AddComponent<HookRecorder>();
        b.Journal = journal; b.Label = "c";
        // No Step is needed, as both calls reach the child before they return. The parent gets
        // Awake and OnEnable before the child is awoken, and the parent is also first on the way
        // down.
        parent.SetActive(true);
        parent.SetActive(false);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable", "p.OnDisable", "c.OnDisable" }, journal);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own flag and is untouched by the parent; ActiveInHierarchy
        // also takes the parent into account.
        Assert.True(child.ActiveSelf);
    }

    public sealed class Spawner : Behaviour
    {
        // A concurrent queue is a system type, so copies share it with the original instead of copying it.
    public System.Collections.Concurrent.ConcurrentQueue<string>? Journal;
        /// <summary>
        /// Limits the spawner to one child, so later frames add no further entries to the journal.
        /// </summary>
        private bool _done;

        protected override void Update()
        {
            if (_done) return;
            _done = true;
            var o = new SceneObject("child");
            // Kept inactive while the recorder is set up, so Awake is put off until
            // SetActive(true) and is logged under the label "child" in the right journal.
            o.SetActive(false);
            var r = o.AddComponent<HookRecorder>();
            r.Label = "child";
            r.Journal = Journal;
            o.SetActive(true);
        }
    }
}
