/*
 * Checks that the engine stays consistent when a hook, a scene builder or a routine changes the
 * very thing being walked, and that copied objects have their references remapped. Each test
 * creates a HeadlessHost before any engine object, drives it with Step, and reads counters, logs
 * or live state afterwards. Probe is the shared instrument: it counts its hooks and then runs
 * whatever delegate a test has plugged in, so the change happens from inside the engine's own
 * walk. Static calls such as SceneObject.Find see the objects of the current host, which is
 * disposed when the test ends.
 */
using System.Collections;
using System.Numerics;

namespace Pitvane.Engine.Tests.Core;

/// <summary>Hooks that change the hierarchy, scenes or routines while the engine walks them.</summary>
public class ReentrancyTests
{
    /// <summary>
    /// Counts are raised before the delegate runs, so a hook that destroys or deactivates its own
    /// object is still counted. A delegate assigned after AddComponent misses whatever hooks ran
    /// inside that call.
    /// </summary>
    public sealed class Probe : Behaviour
    {
        public Action<Probe>? OnAwake, OnEnabled, OnDisabled, OnDestroyed, OnUpdate;
        public int Updates, Enables, Disables, Destroys;
        protected override void Awake() => OnAwake?.Invoke(this);
        protected override void OnEnable() { Enables++; OnEnabled?.Invoke(this); }
        protected override void OnDisable() { Disables++; OnDisabled?.Invoke(this); }
        protected override void OnDestroy() { Destroys++; OnDestroyed?.Invoke(this); }
        protected override void Update() { Updates++; OnUpdate?.Invoke(this); }
    }

    /// <summary>
    /// Step 1 gives every probe one update. In step 2 probes 0, 2 and 4 change the set while it is
    /// being walked, so 1 and 3 stay at one update, 5 reaches two, and the component added by 4
    /// waits for step 3 to get its first.
    /// </summary>
    [Fact]
    public void Updates_that_deactivate_destroy_and_add_others_leave_the_rest_running()
    {
        using var host = new HeadlessHost();
        var probes = new Probe[6];
        for (int i = 0; i < probes.Length; i++) probes[i] = new SceneObject("p" + i).AddComponent<Probe>();
        host.Step();
        // The delegate clears itself so it acts in one frame. Left in place, it would deactivate
        // probe 1 again after the reactivation below, and probe 1 would not get its second update.
        probes[0].OnUpdate = _ => { probes[1].SceneObject.SetActive(false); probes[0].OnUpdate = null; };
        probes[2].OnUpdate = _ => { EngineObject.DestroyImmediate(probes[3].SceneObject); probes[2].OnUpdate = null; };
        Probe? added = null;
        // Clearing the delegate matters here too: a second run would add another component and
        // overwrite the one whose updates are counted below.
        probes[4].OnUpdate = p => { added = p.SceneObject.AddComponent<Probe>(); probes[4].OnUpdate = null; };
        host.Step();
        Assert.Equal(1, probes[1].Updates);
        Assert.Equal(1, probes[3].Updates);
        Assert.Equal(2, probes[5].Updates);
        Assert.Equal(0, added!.Updates);
        host.Step();
        Assert.Equal(1, added.Updates);
        Assert.Equal(3, probes[5].Updates);
        // Reactivation puts the probe back in the update walk: it missed steps 2 and 3, so this
        // fourth step brings it from 1 to 2.
        probes[1].SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(2, probes[1].Updates);
    }

    [Fact]
    public void A_component_destroying_itself_at_once_in_OnEnable_does_not_cost_the_next_its_OnEnable()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("o");
        // Deactivated before the components are added, so their OnEnable calls are held back until
        // SetActive(true). That leaves time to plug in the delegate on the first one and makes all
        // three enable within a single walk.
        obj.SetActive(false);
        var a = obj.AddComponent<Probe>();
        var b = obj.AddComponent<Probe>();
        var c = obj.AddComponent<Probe>();
        // Removing the first component at once shortens the list under the walk. An index that
        // simply moved on would step over b, which is why b and c are both checked.
        a.OnEnabled = p => EngineObject.DestroyImmediate(p);
        obj.SetActive(true);
        Assert.Equal(1, b.Enables);
        Assert.Equal(1, c.Enables);
    }

    [Fact]
    public void A_child_destroying_a_sibling_while_the_parent_is_destroyed_leaves_no_child_without_its_hooks()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var kids = new Probe[3];
        for (int i = 0; i < 3; i++) kids[i] = new SceneObject("k" + i, parent.Transform).AddComponent<Probe>();
        // The first child's OnDisable destroys its sibling while the parent's own destruction is
        // under way, so kids[1] can be reached by two teardowns. Counts of exactly 1 catch both a
        // skipped hook and one run twice.
        kids[0].OnDisabled = _ => EngineObject.DestroyImmediate(kids[1].SceneObject);
        EngineObject.DestroyImmediate(parent);
        foreach (var k in kids)
        {
            Assert.False(k.IsAlive());
            Assert.Equal(1, k.Disables);
            Assert.Equal(1, k.Destroys);
        }
    }

    [Fact]
    public void An_object_made_while_a_scene_is_torn_down_is_torn_down_with_it()
    {
        using var host = new HeadlessHost();
        SceneObject? spawned = null;
        host.Engine.Scenes.Register(0, "A", _ =>
        {
            var p = new SceneObject("a").AddComponent<Probe>();
            // Runs while scene A is being replaced, so the new object appears after the teardown
            // has begun. The ??= keeps the first object made, and the test then expects that one
            // to be gone as well.
            p.OnDestroyed = _ => spawned ??= new SceneObject("spawned during teardown");
        });
        host.Engine.Scenes.Register(1, "B", _ => new SceneObject("b"));
        host.Engine.Scenes.LoadScene(0);
        // Outside a frame the load takes effect inside the call, so the asserts need no Step.
        host.Engine.Scenes.LoadScene(1);
        Assert.NotNull(spawned);
        Assert.False(spawned.IsAlive());
    }

    /// <summary>
    /// Walks the set of loaded scenes through A, then A+B with A still active, then B alone, which
    /// takes over as the active scene, then B+A, and finally C alone. The object lookups confirm
    /// that contents go with their scene.
    /// </summary>
    [Fact]
    public void Additive_then_single_load_and_unloading_the_active_scene()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        scenes.Register(0, "A", _ => new SceneObject("a"));
        scenes.Register(1, "B", _ => new SceneObject("b"));
        scenes.Register(2, "C", _ => new SceneObject("c"));
        scenes.LoadScene(0);
        scenes.LoadScene(1, LoadSceneMode.Additive);
        Assert.Equal(2, scenes.LoadedSceneCount);
        Assert.Equal("A", scenes.ActiveScene.Name);
        // The effect is checked straight after the call, with no Step between, despite the
        // method's name.
        scenes.UnloadSceneAsync("A");
        Assert.Equal("B", scenes.ActiveScene.Name);
        Assert.Null(SceneObject.Find("a"));
        // Brings a second scene back in, so the single load that follows has two scenes to replace
        // rather than one.
        scenes.LoadScene(0, LoadSceneMode.Additive);
        scenes.LoadScene(2);
        Assert.Equal(1, scenes.LoadedSceneCount);
        Assert.Equal("C", scenes.ActiveScene.Name);
        Assert.Null(SceneObject.Find("a"));
        Assert.Null(SceneObject.Find("b"));
        Assert.NotNull(SceneObject.Find("c"));
    }

    [Fact]
    public void An_async_load_held_back_waits_at_ninety_percent_then_finishes_when_allowed()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register(0, "A", _ => new SceneObject("a"));
        host.Engine.Scenes.Register(1, "B", _ => new SceneObject("b"));
        host.Engine.Scenes.LoadScene(0);
        var op = host.Engine.Scenes.LoadSceneAsync(1);
        // Set before the first Step, since an unheld load could finish during the five frames
        // below.
        op.AllowSceneActivation = false;
        host.Step(5);
        Assert.False(op.IsDone);
        // While held, the operation stays at 0.9 and scene A's object remains findable. The
        // replacement happens in the one Step after permission is given.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.NotNull(SceneObject.Find("a"));
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.NotNull(SceneObject.Find("b"));
        Assert.Null(SceneObject.Find("a"));
    }

    [Fact]
    public void Keeping_a_child_across_loads_moves_it_to_the_root_at_its_world_pose()
    {
        using var host = new HeadlessHost();
        // The builders are empty because just the replacement of one scene by another matters
        // here.
        host.Engine.Scenes.Register(0, "A", _ => { });
        host.Engine.Scenes.Register(1, "B", _ => { });
        host.Engine.Scenes.LoadScene(0);
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        // Keeping the child detaches it from a parent that will not survive. The pose is preserved
        // in world space: parent (5, 0, 0) plus local (0, 1, 0) gives (5, 1, 0), checked before
        // the load so that a wrong pose is not blamed on it.
        child.KeepAcrossSceneLoads();
        Assert.Null(child.Transform.Parent);
        Assert.Equal(new Vector3(5, 1, 0), child.Transform.Position);
        host.Engine.Scenes.LoadScene(1);
        Assert.False(parent.IsAlive());
        Assert.True(child.IsAlive());
        Assert.Same(child, SceneObject.Find("child"));
    }

    [Fact]
    public void Routines_started_stopped_and_nested_from_inside_steps()
    {
        using var host = new HeadlessHost(0.1f);
        var p = new SceneObject("p").AddComponent<Probe>();
        var log = new List<string>();
        // The first line is logged inside StartRoutine. The zero-second wait still costs a frame,
        // so the second line comes in step 1, and the three-frame wait ends within the five steps
        // that follow.
        IEnumerator Child()
        {
            log.Add("child start");
            yield return new WaitForSeconds(0f);
            log.Add("child zero wait over");
            yield return new WaitForFrames(3);
            log.Add("child end");
        }
        RoutineHandle parent = default;
        IEnumerator Parent()
        {
            // StartRoutine makes the child a routine in its own right and the parent merely waits
            // on its handle. Stopping the parent therefore leaves the child running to its end,
            // while the line after this yield is not reached.
            yield return p.StartRoutine(Child());
            log.Add("parent after child");
        }
        parent = p.StartRoutine(Parent());
        host.Step();
        Assert.Equal(new[] { "child start", "child zero wait over" }, log);
        parent.Stop();
        host.Step(5);
        Assert.Equal(new[] { "child start", "child zero wait over", "child end" }, log);
        Assert.False(parent.IsRunning);

        int ends = 0;
        IEnumerator EndOfFrames()
        {
            yield return WaitForEndOfFrame.Instance;
            ends++;
            // This yield is reached during the end-of-frame phase itself. It must wait for the
            // next frame's end, not resume again in the same one, so ends grows by one per Step.
            yield return WaitForEndOfFrame.Instance;
            ends++;
        }
        p.StartRoutine(EndOfFrames());
        host.Step();
        Assert.Equal(1, ends);
        host.Step();
        Assert.Equal(2, ends);
    }

    /// <summary>
    /// At 0.1 s a frame, five steps give 0.5 s of scaled time and twenty at scale 0 add nothing. At
    /// scale 2 a step adds 0.2 s, so two more reach 0.9 s and the third reaches 1.1 s, past the 1 s
    /// wait.
    /// </summary>
    [Fact]
    public void Scaled_waits_follow_time_scale_changes_mid_wait_and_reactivated_objects_start_afresh()
    {
        using var host = new HeadlessHost(0.1f);
        var p = new SceneObject("p").AddComponent<Probe>();
        bool done = false;
        IEnumerator Wait()
        {
            yield return new WaitForSeconds(1f);
            done = true;
        }
        p.StartRoutine(Wait());
        host.Step(5);
        host.Engine.Time.TimeScale = 0f;
        host.Step(20);
        Assert.False(done);
        host.Engine.Time.TimeScale = 2f;
        host.Step(2);
        Assert.False(done);
        host.Step(1);
        Assert.True(done);

        bool ran = false;
        IEnumerator Forever()
        {
            // The flag is set after the yield, so the first step, which runs inside StartRoutine,
            // leaves it false. It could turn true only if the routine were resumed in a later
            // frame.
            while (true) { yield return null; ran = true; }
        }
        var h = p.StartRoutine(Forever());
        // Deactivation ends the routine for good: the handle stops at once and reactivation does
        // not revive it. The object itself remains usable, as a fresh start shows.
        p.SceneObject.SetActive(false);
        Assert.False(h.IsRunning);
        p.SceneObject.SetActive(true);
        host.Step(3);
        Assert.False(ran);
        Assert.True(p.StartRoutine(Forever()).IsRunning);
    }

    /// <summary>
    /// Holds one field for each shape of reference the copier has to handle. References to objects
    /// inside the copied tree must point at their copies, including those held as array elements or
    /// dictionary keys.
    /// </summary>
    public sealed class SelfRefs : Behaviour
    {
        public SelfRefs? Me;
        public Transform? MyTransform;
        public Component[] Parts = Array.Empty<Component>();
        public Dictionary<SceneObject, int> Scores = new();
        public Node? Chain;
        /// <summary>
        /// Left out by the copier, so the copy keeps the list its own field initialiser made: one
        /// entry, "fresh", in a separate instance.
        /// </summary>
        [NotCopied] public List<string> Seen = new() { "fresh" };
    }

    /// <summary>
    /// A plain class, not an engine object, so it is copied by value through its fields. Next can
    /// form a loop, which the copier must close instead of following without end.
    /// </summary>
    public sealed class Node
    {
        public Node? Next;
        public SceneObject? Target;
    }

    [Fact]
    public void Copies_of_self_references_component_arrays_object_keyed_dictionaries_and_cycles()
    {
        using var host = new HeadlessHost();
        var root = SceneObject.CreateTemplate("t");
        var child = new SceneObject("c", root.Transform);
        var s = root.AddComponent<SelfRefs>();
        s.Me = s;
        s.MyTransform = root.Transform;
        s.Parts = new Component[] { s, child.Transform };
        s.Scores[child] = 7;
        var a = new Node { Target = child };
        // Two nodes pointing at each other, with targets on the child and on the root. In the
        // copy, two hops along Next must lead back to the first copied node.
        a.Next = new Node { Next = a, Target = root };
        s.Chain = a;
        // Makes the source list differ from its initial contents, so a copied list would show up
        // as two entries.
        s.Seen.Add("run time");
        // Switched off before copying, because the copy is expected to take over the inactive
        // state.
        root.SetActive(false);

        var copy = EngineObject.Instantiate(root);
        var cs = copy.GetComponent<SelfRefs>()!;
        var copyChild = copy.Transform.GetChild(0).SceneObject;
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.IsResourceOwned);
        Assert.Same(cs, cs.Me);
        Assert.Same(copy.Transform, cs.MyTransform);
        Assert.Same(cs, cs.Parts[0]);
        Assert.Same(copyChild.Transform, cs.Parts[1]);
        // Looks up by the copied child, so this passes only if the key was remapped and the
        // dictionary can find it under its new identity.
        Assert.Equal(7, cs.Scores[copyChild]);
        Assert.NotSame(a, cs.Chain);
        Assert.Same(cs.Chain, cs.Chain!.Next!.Next);
        Assert.Same(copyChild, cs.Chain.Target);
        Assert.Same(copy, cs.Chain.Next.Target);
        Assert.Equal(new[] { "fresh" }, cs.Seen);
        Assert.NotSame(s.Seen, cs.Seen);
    }

    /// <summary>
    /// The parent is both moved and turned, so a copy that took over just the child's local values
    /// would land elsewhere and face another way. The source must also stay its parent's single
    /// child.
    /// </summary>
    [Fact]
    public void Copying_a_child_puts_the_copy_at_the_root_at_the_child_world_pose()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalRotation = Mathf.Euler(0, 90, 0);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        var copy = EngineObject.Instantiate(child);
        Assert.Null(copy.Transform.Parent);
        Assert.True(Vector3.Distance(child.Transform.Position, copy.Transform.Position) < 1e-4f);
        // The absolute value is needed because a quaternion and its negation describe the same
        // rotation, giving dot products of 1 and -1.
        Assert.True(MathF.Abs(Quaternion.Dot(child.Transform.Rotation, copy.Transform.Rotation)) > 0.9999f);
        Assert.Equal("child(Clone)", copy.Name);
        Assert.Equal(1, parent.Transform.ChildCount);
    }
}
