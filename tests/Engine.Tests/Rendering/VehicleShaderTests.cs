/*
 * Pins down the built-in vehicle shaders and the glow switch that feeds them. The first test looks
 * each shader up by name with no host or backend and compares its pipeline settings. The second
 * follows one GlowEffect component through enabling, disabling and destruction, watching both
 * GlowEffect.Current and the global shader value. Current is static, so a glow left on elsewhere
 * in the process would upset its opening check.
 */
namespace Pitvane.Engine.Tests.Rendering;

public class VehicleShaderTests
{
    /// <summary>
    /// Each row gives name, lighting, blending, queue and bending. The Bend/ rows repeat the
    /// settings of their plain namesakes and differ only in the last column. Lit alpha parts sit in
    /// the AlphaTest queue, while the unlit Glow and Tint go to Transparent.
    /// </summary>
    [Theory]
    [InlineData("Vehicle/Paint", true, BlendMode.Opaque, RenderQueue.Geometry, false)]
    [InlineData("Vehicle/Tyre", true, BlendMode.Opaque, RenderQueue.Geometry, false)]
    [InlineData("Vehicle/Number", true, BlendMode.Alpha, RenderQueue.AlphaTest, false)]
    [InlineData("Vehicle/Glow", false, BlendMode.Additive, RenderQueue.Transparent, false)]
    [InlineData("Vehicle/Body", true, BlendMode.Opaque, RenderQueue.Geometry, false)]
    [InlineData("Vehicle/Decal", true, BlendMode.Alpha, RenderQueue.AlphaTest, false)]
    [InlineData("Vehicle/Bake", false, BlendMode.Opaque, RenderQueue.Geometry, false)]
    [InlineData("Vehicle/Tint", false, BlendMode.Alpha, RenderQueue.Transparent, false)]
    [InlineData("Bend/Vehicle/Paint", true, BlendMode.Opaque, RenderQueue.Geometry, true)]
    [InlineData("Bend/Vehicle/Number", true, BlendMode.Alpha, RenderQueue.AlphaTest, true)]
    [InlineData("Bend/Vehicle/Tyre", true, BlendMode.Opaque, RenderQueue.Geometry, true)]
    [InlineData("Bend/Vehicle/Glow", false, BlendMode.Additive, RenderQueue.Transparent, true)]
    [InlineData("Bend/Vehicle/Body", true, BlendMode.Opaque, RenderQueue.Geometry, true)]
    [InlineData("Bend/Vehicle/Decal", true, BlendMode.Alpha, RenderQueue.AlphaTest, true)]
    public void The_vehicle_shaders_exist_without_a_backend_with_their_pipeline(string name, bool lit, BlendMode blend, int queue, bool bends)
    {
        // An unknown name makes this line throw instead of failing an assertion, so a missing
        // shader shows up as an exception.
        var d = Shader.Find(name)!.Definition;
        Assert.Equal(lit, d.Lit);
        Assert.Equal(blend, d.Blend);
        Assert.Equal(queue, d.RenderQueue);
        Assert.Equal(bends, d.Bends);
        // Blended parts draw over the body without hiding what lies behind them in depth.
        Assert.Equal(blend == BlendMode.Opaque, d.DepthWrite);
        Assert.Null(d.VertexSource);
    }

    [Fact]
    public void The_glow_effect_switches_every_glow_on_while_it_is_enabled()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0f, GlowEffect.Current);
        var camera = new SceneObject("Camera");
        var glow = camera.AddComponent<GlowEffect>();
        glow.Intensity = 1.5f;
        // Intensity is changed after the component was added, and the frame that follows must
        // carry 1.5 into both Current and the global.
        host.Step(1);
        Assert.Equal(1.5f, GlowEffect.Current);
        Assert.Equal(1.5f, Shader.GetGlobalFloat(VehicleShaderNames.GlowEffectGlobal));
        // Toggling Enabled takes effect without another Step, and the intensity of 1.5 survives
        // being switched off.
        glow.Enabled = false;
        Assert.Equal(0f, GlowEffect.Current);
        glow.Enabled = true;
        Assert.Equal(1.5f, GlowEffect.Current);
        // Destroying the camera object has to clear the value as well, or the glow would outlive
        // its owner.
        EngineObject.DestroyImmediate(camera);
        Assert.Equal(0f, GlowEffect.Current);
    }
}
