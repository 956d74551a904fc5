/*
 * Checks how materials are shared, instanced and copied, and how their properties, keywords,
 * queues and shaders are looked up. Each test opens a HeadlessHost first, because the static
 * Shader calls answer for the host opened last. The ownership tests build their renderers through
 * MakeRenderer, which assigns only SharedMaterial, so that the test itself decides when an
 * instance is made by reading Material.
 */
using System.Numerics;

namespace Pitvane.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Renderer_material_is_an_instance_made_once_and_shared_material_is_not()
    {
        using var host = new HeadlessHost();
        var shared = new Material(Shader.Get("Lit")) { Name = "Paint", Color = Color.red };
        var a = MakeRenderer("a", shared);
        var b = MakeRenderer("b", shared);

        // SharedMaterial hands back what was assigned, while the first read of Material makes the
        // renderer's own instance and puts it in place of the shared one. This check has to come
        // before that read: afterwards SharedMaterial returns the instance as well.
        Assert.Same(shared, a.SharedMaterial);
        var own = a.Material!;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal("Paint (Instance)", own.Name);

        own.Color = Color.blue;
        Assert.Equal(Color.red, shared.Color);
        Assert.Equal(Color.red, b.SharedMaterial!.Color);

        // The instance belongs to the renderer and goes with it; the shared one stays.
        EngineObject.DestroyImmediate(a.SceneObject);
        Assert.False(own.IsAlive());
        Assert.True(shared.IsAlive());
    }

    /// <summary>
    /// The clone starts out pointing at the source's instance but does not own it, so its first
    /// Material read makes a further one. The last two asserts can't be swapped, since that read
    /// also replaces the clone's SharedMaterial.
    /// </summary>
    [Fact]
    public void A_copied_renderer_makes_its_own_instance_again()
    {
        using var host = new HeadlessHost();
        var shared = new Material(Shader.Get("Unlit"));
        var a = MakeRenderer("a", shared);
        var own = a.Material!;
        var copy = EngineObject.Instantiate(a.SceneObject).GetComponent<MeshRenderer>()!;
        Assert.Same(own, copy.SharedMaterial);
        Assert.NotSame(own, copy.Material);
    }

    [Fact]
    public void Properties_are_named_and_read_back_by_name_or_id()
    {
        using var host = new HeadlessHost();
        var m = new Material(Shader.Get("Unlit"));
        var tex = new Texture2D(2, 2);
        m.SetColor("_R", new Color(0.1f, 0.2f, 0.3f, 1));
        m.SetFloat("_Size", 3.5f);
        m.SetVector("_ShineLocation", new Vector4(1, 2, 3, 4));
        m.SetTexture("_Mask", tex);
        m.MainTextureScale = new Vector2(2, 3);

        // The id stands for the name, so a float set by name reads back by id, and asking again
        // gives the same id.
        int id = Shader.PropertyToID("_Size");
        Assert.Equal(id, Shader.PropertyToID("_Size"));
        Assert.Equal("_Size", Shader.PropertyName(id));
        Assert.Equal(3.5f, m.GetFloat(id));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1), m.GetColor("_R"));
        Assert.Equal(new Vector4(1, 2, 3, 4), m.GetVector("_ShineLocation"));
        Assert.Same(tex, m.GetTexture("_Mask"));
        Assert.Equal(new Vector2(2, 3), m.MainTextureScale);
        // Values that were not set read as defaults: zero offset although the scale was set, white
        // for Color although _R was set, and 0 for an unset float.
        Assert.Equal(Vector2.Zero, m.MainTextureOffset);
        Assert.True(m.HasProperty("_Mask"));
        Assert.False(m.HasProperty("_Nothing"));
        Assert.Equal(Color.white, m.Color);
        Assert.Equal(0f, m.GetFloat("_Unset"));

        // A destroyed texture reads back as null, not as a dead object.
        EngineObject.DestroyImmediate(tex);
        Assert.Null(m.GetTexture("_Mask"));
    }

    [Fact]
    public void Keywords_and_queue_follow_the_material_then_the_shader()
    {
        using var host = new HeadlessHost();
        var m = new Material(Shader.Get("Transparent"));
        // With no queue of its own the material reports its shader's; setting 2100 overrides that,
        // and the copy below takes the override along.
        Assert.Equal(RenderQueue.Transparent, m.RenderQueue);
        m.RenderQueue = 2100;
        Assert.Equal(2100, m.RenderQueue);
        // The version counts real changes: enabling the same keyword a second time leaves it at v
        // + 1.
        int v = m.KeywordVersion;
        m.EnableKeyword("FANCY_ON");
        m.EnableKeyword("FANCY_ON");
        Assert.True(m.IsKeywordEnabled("FANCY_ON"));
        Assert.Equal(v + 1, m.KeywordVersion);
        m.DisableKeyword("FANCY_ON");
        Assert.False(m.IsKeywordEnabled("FANCY_ON"));

        var copy = new Material(m);
        Assert.Equal(2100, copy.RenderQueue);
        Assert.Same(m.Shader, copy.Shader);
    }

    [Fact]
    public void Global_keywords_and_vectors_belong_to_the_engine()
    {
        using var a = new HeadlessHost();
        Shader.EnableKeyword("FANCY_OFF");
        Shader.SetGlobalVector(BendMath.BendVectorName, new Vector4(3, 0, 0, 0));
        Assert.True(Shader.IsKeywordEnabled("FANCY_OFF"));
        Assert.Equal(new Vector4(3, 0, 0, 0), a.Engine.Graphics.BendVector);

        // Opening a second host moves the static Shader calls over to it, so what was set under
        // the first reads as off and zero although that host is still open.
        using var b = new HeadlessHost();
        Assert.False(Shader.IsKeywordEnabled("FANCY_OFF"));
        Assert.Equal(Vector4.Zero, Shader.GetGlobalVector(BendMath.BendVectorName));
    }

    [Fact]
    public void Shaders_are_found_by_name_and_new_ones_can_be_registered()
    {
        using var host = new HeadlessHost();
        foreach (var name in new[] { "Unlit", "Lit", "Transparent", "Bend", "Bend/Unlit", "UI/Default", "Particles/Additive" })
            Assert.NotNull(Shader.Find(name));
        Assert.True(Shader.Get("Bend").Definition.Bends);
        Assert.Null(Shader.Find("No/Such"));
        Assert.True(host.Logged("Shader 'No/Such' not found."));
        var custom = Shader.Register(new ShaderDefinition { Name = "Test/Glow", Blend = BlendMode.Additive, RenderQueue = 3100 });
        Assert.Same(custom, Shader.Find("Test/Glow"));
        Assert.Equal(3100, new Material(custom).RenderQueue);
    }

    [Fact]
    public void Instantiate_copies_a_material_with_its_own_properties()
    {
        using var host = new HeadlessHost();
        var m = new Material(Shader.Get("Lit")) { Name = "Body" };
        m.SetColor("_R", Color.green);
        var copy = EngineObject.Instantiate(m);
        copy.SetColor("_R", Color.red);
        Assert.Equal(Color.green, m.GetColor("_R"));
        Assert.Equal("Body(Clone)", copy.Name);
    }

    internal static MeshRenderer MakeRenderer(string name, Material material, Mesh? mesh = null)
    {
        var o = new SceneObject(name);
        o.AddComponent<MeshFilter>().SharedMesh = mesh ?? MeshBuilder.Box(Vector3.One);
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }
}
