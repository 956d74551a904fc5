/*
 * Covers how resources are registered, built, cached and owned. A builder, found by its attribute
 * or registered as a delegate, runs on the first load of its path and the result is handed out
 * again on later loads. Objects created while a builder runs belong to the resource, which changes
 * how Destroy treats them. Static Resources calls reach the registry of the current host.
 */
namespace Pitvane.Engine.Tests.Core;

public class ResourceRegistryTests
{
    public sealed class Marker : Behaviour
    {
        public int Value = 5;
        public int Awakened;
        protected override void Awake() => Awakened++;
    }

    /// <summary>
    /// Static, so it outlives a single test; the check compares it with a value read beforehand,
    /// not with zero.
    /// </summary>
    private static int _builds;

    [ResourceBuilder("Test/Things/Marked")]
    public static class MarkedTemplate
    {
        public static object Build()
        {
            Interlocked.Increment(ref _builds);
            var t = SceneObject.CreateTemplate("Marked");
            // Differs from the field's default of 5, so reading 9 back proves the template carries
            // what the builder set.
            t.AddComponent<Marker>().Value = 9;
            return t;
        }
    }

    [Fact]
    public void Builders_register_by_attribute_load_once_and_templates_are_read_without_instantiating()
    {
        using var host = new HeadlessHost();
        // A lower bound, because the count covers the whole test assembly and other builders may
        // be added to it.
        Assert.True(host.Engine.Resources.RegisterAssembly(typeof(ResourceRegistryTests).Assembly) >= 1);
        var before = _builds;
        var t = Resources.Load<SceneObject>("Test/Things/Marked")!;
        // A leading slash is ignored: both spellings reach the same cached object, and the counter
        // rises by one for the two loads.
        Assert.Same(t, Resources.Load<SceneObject>("/Test/Things/Marked"));
        Assert.Equal(before + 1, _builds);
        var marker = t.GetComponent<Marker>()!;
        Assert.Equal(9, marker.Value);
        // A template's components do not get Awake, so it can be read as plain data.
        Assert.Equal(0, marker.Awakened);
        Assert.True(t.IsTemplate);
        Assert.Null(Resources.Load<SceneObject>("Test/Things/Missing"));
        // Asking for the wrong type yields null, just as a missing path does, so null alone does
        // not tell the two apart.
        Assert.Null(Resources.Load<TextAsset>("Test/Things/Marked"));
    }

    [Fact]
    public void An_async_load_completes_in_a_later_frame()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.Register("Text/Later", () => new TextAsset("Later", "soon"));
        var req = Resources.LoadAsync("Text/Later");
        Assert.False(req.IsDone);
        host.Step();
        Assert.True(req.IsDone);
        Assert.Equal("soon", ((TextAsset)req.Asset!).Text);
        // An unknown path still completes after a step, with a null asset, so code waiting on the
        // request is not left hanging.
        var missing = Resources.LoadAsync("Text/Nope");
        host.Step();
        Assert.True(missing.IsDone);
        Assert.Null(missing.Asset);
    }
}

public class ResourceOwnershipTests
{
    public sealed class Holder : Behaviour
    {
        public TextAsset? Data;
    }

    [Fact]
    public void Objects_made_while_a_resource_builds_belong_to_it_and_refuse_destroy()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.Register("T/Holder", () =>
        {
            var t = SceneObject.CreateTemplate("Holder");
            // Created inside the builder, so the asset is marked as resource-owned even though it
            // is reached through a component field and has no path of its own.
            t.AddComponent<Holder>().Data = new TextAsset("inner", "x");
            return t;
        });
        var template = Resources.Load<SceneObject>("T/Holder")!;
        var inner = template.GetComponent<Holder>()!.Data!;
        Assert.True(inner.IsResourceOwned);
        // Destroy leaves an owned object alive. The runtime asset below goes through the same call
        // and Step and does die, which shows that ownership makes the difference.
        EngineObject.Destroy(inner);
        host.Step();
        Assert.True(inner.IsAlive());

        var runtime = new TextAsset("runtime", "y");
        Assert.False(runtime.IsResourceOwned);
        EngineObject.Destroy(runtime);
        host.Step();
        Assert.False(runtime.IsAlive());
    }
}
