/*
 * Checks what Instantiate copies, what it shares and what it leaves at its default. Source objects
 * are built and filled first, then copied, and the copy is compared with the source by reference
 * and by value. References to things inside the copied tree must point at their counterparts in
 * the copy, while references to things outside must stay as they are. The later tests cover
 * placement under a parent and parts that are inactive when copied.
 */
namespace Pitvane.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// A plain class, not an engine object, so it has to be duplicated and have its own Target
    /// remapped too.
    /// </summary>
    public sealed class Payload
    {
        public int Value;
        public SceneObject? Target;
    }

    /// <summary>
    /// Carries one field for each case the copier treats differently: references into the tree, a
    /// reference out of it, collections, a plain object, a delegate, and fields marked NotCopied.
    /// </summary>
    public sealed class Linker : Behaviour
    {
        public SceneObject? Inside;
        public Transform? InsideTransform;
        public Linker? Sibling;
        public SceneObject? Outside;
        public List<SceneObject> Items = new();
        public int[] Numbers = { 1, 2, 3 };
        public Dictionary<string, SceneObject> ByName = new();
        public Payload Data = new();
        public Action? Callback;
        [NotCopied] public int RunTimeCounter;
        /// <summary>
        /// The initializer still runs for the copy, which therefore starts with 42 alone and
        /// without what was added to the source at run time.
        /// </summary>
        [NotCopied] public List<int> Cache = new() { 42 };
        public string Text = "hello";
    }

    [Fact]
    public void References_inside_remap_outside_stay_and_collections_are_not_shared()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var link = root.AddComponent<Linker>();
        var link2 = child.AddComponent<Linker>();
        link.Inside = child;
        link.InsideTransform = child.Transform;
        link.Sibling = link2;
        link.Outside = outside;
        link.Items.Add(child);
        link.Items.Add(outside);
        link.ByName["c"] = child;
        link.Data = new Payload { Value = 7, Target = child };
        link.Callback = () => { };
        link.RunTimeCounter = 99;
        link.Cache.Add(5);

        var copy = EngineObject.Instantiate(root);
        var cl = copy.GetComponent<Linker>()!;
        var copyChild = copy.Transform.GetChild(0).SceneObject;

        // The suffix goes on the root of the copy alone; the child keeps its name.
        Assert.Equal("root(Clone)", copy.Name);
        Assert.Equal("child", copyChild.Name);
        Assert.Same(copyChild, cl.Inside);
        Assert.Same(copyChild.Transform, cl.InsideTransform);
        Assert.Same(copyChild.GetComponent<Linker>(), cl.Sibling);
        Assert.Same(outside, cl.Outside);
        Assert.NotSame(link.Items, cl.Items);
        // One list holds both cases: the child is swapped for its copy and the outside object
        // stays the same.
        Assert.Equal(new[] { copyChild, outside }, cl.Items);
        Assert.NotSame(link.Numbers, cl.Numbers);
        Assert.Equal(link.Numbers, cl.Numbers);
        Assert.Same(copyChild, cl.ByName["c"]);
        Assert.NotSame(link.Data, cl.Data);
        Assert.Equal(7, cl.Data.Value);
        Assert.Same(copyChild, cl.Data.Target);
        // Delegates are not carried over, so code that relies on a callback must set it again on
        // the copy.
        Assert.Null(cl.Callback);
        Assert.Equal(0, cl.RunTimeCounter);
        Assert.Equal(new[] { 42 }, cl.Cache);
        Assert.Equal("hello", cl.Text);

        // Emptying the copy's list must leave the two entries of the source in place.
        cl.Items.Clear();
        Assert.Equal(2, link.Items.Count);
    }

    [Fact]
    public void Instantiating_a_component_returns_the_matching_copy_under_the_parent()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        var template = SceneObject.CreateTemplate("T");
        template.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
        var link = template.AddComponent<Linker>();

        // Passing a component copies the whole object it sits on and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(link, parent.Transform);
        Assert.NotSame(link, copy);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The template's local position is kept relative to the new parent, so the copy stands at
        // (11,2,3) in the world.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.LocalPosition);
        Assert.False(copy.SceneObject.IsTemplate);
        Assert.True(copy.SceneObject.ActiveInHierarchy);
        Assert.Same(parent.Scene, copy.SceneObject.Scene);
    }

    [Fact]
    public void Inactive_parts_of_a_copy_stay_inactive_and_unawoken()
    {
        using var host = new HeadlessHost();
        var journal = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var t = SceneObject.CreateTemplate("T");
        var c = new SceneObject("C", t.Transform);
        c.SetActive(false);
        var rec = c.AddComponent<HookRecorder>();
        rec.Journal = journal;
        var copy = EngineObject.Instantiate(t);
        // The copied recorder shares this queue, so an empty queue shows that neither the source
        // nor the copy was awoken.
        Assert.Empty(journal);
        // Awake was only put off: activating the copied child runs it now, without a Step.
        copy.Transform.GetChild(0).SceneObject.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
    }
}
