/*
 * Pins down when destroyed objects and components die and which hooks they still get on the way
 * out. Each test starts a HeadlessHost and moves frames on by calling Step, so a check before a
 * Step shows what happened within the call and a check after it shows what the frame did. Requests
 * are made from a frame hook, between frames, from inside OnDestroy and with a delay, because the
 * moment of the request decides when the object goes.
 */
namespace Pitvane.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void A_destroyed_object_works_until_the_frame_ends_then_is_dead()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("doomed");
        var seenAfterDestroy = new List<bool>();
        // The request is made from a hook inside a frame, which is what keeps the object usable
        // until that frame ends.
        host.Engine.AddFrameHook(FramePhase.EarlyUpdate, () =>
        {
            if (!o.IsAlive()) return;
            EngineObject.Destroy(o);
            // Code after the destroy request in the same frame still finds the object.
            seenAfterDestroy.Add(o.IsAlive() && o.Name == "doomed" && SceneObject.Find("doomed") == o);
        });
        host.Step();
        Assert.Equal(new[] { true }, seenAfterDestroy);
        Assert.False(o.IsAlive());
        // Reading a member of a dead object throws, yet the message still carries the name the
        // object had.
        var e = Assert.Throws<ObjectDestroyedException>(() => o.Name);
        Assert.Contains("doomed", e.Message);
        Assert.Null(SceneObject.Find("doomed"));
    }

    [Fact]
    public void Null_and_dead_references_read_as_not_alive()
    {
        using var host = new HeadlessHost();
        SceneObject? none = null;
        var o = new SceneObject("x");
        var c = o.AddComponent<HookRecorder>();
        EngineObject.DestroyImmediate(o);
        // IsAlive can be called on a null reference only because it is an extension method, so
        // callers need no separate null check.
        Assert.False(none.IsAlive());
        Assert.False(o.IsAlive());
        // The component was never destroyed by name; it dies together with its object.
        Assert.False(c.IsAlive());
        Assert.Throws<ObjectDestroyedException>(() => c.Enabled = false);
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_seconds()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var o = new SceneObject("later");
        EngineObject.Destroy(o, 0.5f);
        // Four steps of 0.1 make about 0.4 scaled seconds, short of 0.5. Ten steps at time scale 0
        // add nothing, and two more at scale 1 reach about 0.6, clear of rounding at the limit.
        host.Step(4);
        Assert.True(o.IsAlive());
        host.Engine.Time.TimeScale = 0f;
        host.Step(10);
        Assert.True(o.IsAlive());
        host.Engine.Time.TimeScale = 1f;
        host.Step(2);
        Assert.False(o.IsAlive());
    }

    [Fact]
    public void Resource_owned_objects_refuse_destroy_with_a_warning()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.Register("Things/Template", () =>
        {
            var t = SceneObject.CreateTemplate("Template");
            t.AddComponent<HookRecorder>();
            return t;
        });
        var template = Resources.Load<SceneObject>("Things/Template")!;
        EngineObject.Destroy(template);
        EngineObject.Destroy(template.GetComponent<HookRecorder>());
        host.Step();
        Assert.True(template.IsAlive());
        Assert.True(template.GetComponent<HookRecorder>().IsAlive());
        Assert.True(host.Logged("not permitted"));
        // Only the registered template is protected. A copy of it belongs to the scene and can be
        // destroyed as usual.
        var copy = EngineObject.Instantiate(template);
        EngineObject.Destroy(copy);
        host.Step();
        Assert.False(copy.IsAlive());
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_children_hooks_after_parent_disable()
    {
        using var host = new HeadlessHost();
        var journal = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var p = new SceneObject("p");
        var c = new SceneObject("c", p.Transform);
        var rp = p.AddComponent<HookRecorder>(); rp.Label = "p";
        var rc = c.AddComponent<HookRecorder>(); rc.Label = "c";
        host.Step();
        // The journal is attached after the first step, so Awake, OnEnable and Start are not in
        // it. The parent finishes both of its hooks before the child gets its first.
        rp.Journal = journal; rc.Journal = journal;
        EngineObject.Destroy(p);
        host.Step();
        Assert.False(c.IsAlive());
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy", "c.OnDisable", "c.OnDestroy" }, journal.Where(j => !j.EndsWith("Update")));
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("o");
        var r = o.AddComponent<HookRecorder>();
        EngineObject.Destroy(r);
        host.Step();
        Assert.True(o.IsAlive());
        Assert.Null(o.GetComponent<HookRecorder>());
        // The Transform is the one component that cannot be taken off its object; the request
        // leaves it alive.
        EngineObject.Destroy(o.Transform);
        host.Step();
        Assert.True(o.Transform.IsAlive());
    }
}

public class ReentrantDestroyTests
{
    /// <summary>
    /// Asks for its own and its owner's destruction while it is already being destroyed. The
    /// counter shows whether that runs OnDestroy a second time.
    /// </summary>
    public sealed class SelfDestroyer : Behaviour
    {
        public int Destroyed;
        protected override void OnDestroy()
        {
            Destroyed++;
            EngineObject.Destroy(this);
            EngineObject.Destroy(SceneObject);
        }
    }

    [Fact]
    public void An_OnDestroy_that_destroys_again_runs_once_and_does_not_recurse()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("o");
        var c = o.AddComponent<SelfDestroyer>();
        // This call is made between frames, and the count is checked before any Step, so the
        // component is already dead when Destroy returns.
        EngineObject.Destroy(c);
        Assert.Equal(1, c.Destroyed);
        Assert.False(c.IsAlive());
        host.Step();
        Assert.False(o.IsAlive());
        var o2 = new SceneObject("o2");
        var c2 = o2.AddComponent<SelfDestroyer>();
        // Here the teardown starts from the owner, so both requests inside OnDestroy name
        // something already going away.
        EngineObject.DestroyImmediate(o2);
        Assert.Equal(1, c2.Destroyed);
    }
}
