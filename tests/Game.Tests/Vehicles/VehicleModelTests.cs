/*
 * Loads the vehicle resources in a headless engine and checks how VehicleBody ties renderers,
 * materials and wheels to the scene objects. Each test runs on its own host, set up by the
 * constructor and released by Dispose. One test covers the templates themselves, one shows that a
 * copy with its own materials no longer shares changes with the template or its siblings, and one
 * compares the digit images with their fill masks pixel by pixel.
 */
using Mireth.Project.Scenes;
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Vehicles;

/// <summary>The three body model resources: their parts, materials and wheels.</summary>
public sealed class VehicleModelTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Runs before each test body, so the scenes are installed in the engine by the time a test
    /// loads a resource.
    /// </summary>
    public VehicleModelTests() => CompanionScenes.Install(_host.Engine);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, "Vehicles/Camaro")]
    [InlineData(1, "Vehicles/Camry")]
    [InlineData(2, "Vehicles/F150")]
    public void Each_model_resource_has_its_id_parts_and_vehicle_shaders(int id, string path)
    {
        Assert.Equal(path, VehicleModels.PathOf(id));
        var template = Resources.Load<SceneObject>(path)!;
        var body = template.GetComponent<VehicleBody>()!;
        Assert.Equal(id, body.ModelId);
        Assert.Same(body.BodyRenderer, template.Transform.Find("Racecar_A/Body_Complete")!.GetComponent<MeshRenderer>());
        Assert.Equal(4, body.BodyRenderer!.MaterialCount);
        Assert.Equal(VehicleShaderNames.Paint, body.BodyMaterial!.Shader.Name);
        Assert.Equal(VehicleShaderNames.Number, body.LeftNumberMaterial!.Shader.Name);
        Assert.Same(body.LeftNumberRenderer, template.Transform.Find("Racecar_A/raceNumerT")!.GetComponent<MeshRenderer>());
        Assert.Same(body.RightNumberRenderer, template.Transform.Find("Racecar_A/raceNumerO")!.GetComponent<MeshRenderer>());
        Assert.Equal(VehicleShaderNames.Tyre, body.TyreMaterial!.Shader.Name);
        Assert.Equal(VehicleShaderNames.Glow, body.GlowMaterial!.Shader.Name);
        Assert.Equal(0f, body.GlowMaterial.GetFloat(VehicleShaderNames.GlowPowerProperty));
        Assert.Equal(4, body.WheelRenderers.Length);
        Assert.Equal(2, body.FrontWheels.Length);
        Assert.Equal(2, body.RearWheels.Length);
        foreach (var w in body.FrontWheels) Assert.True(w.LocalPosition.Z > 0);
        foreach (var w in body.RearWheels) Assert.True(w.LocalPosition.Z < 0);
        // Left wheels turn their face outwards to the left.
        foreach (var w in new[] { body.FrontWheels[0], body.RearWheels[0] })
            Assert.True(System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, w.LocalRotation).X < -0.99f);
        // Ids just outside 0 to 2 give null rather than an exception.
        Assert.Null(VehicleModels.PathOf(3));
        Assert.Null(VehicleModels.PathOf(-1));
    }

    [Fact]
    public void A_copy_painted_with_its_own_materials_leaves_the_model_and_other_copies_alone()
    {
        var template = Resources.Load<SceneObject>("Vehicles/Camry")!;
        var shared = template.GetComponent<VehicleBody>()!;
        // Read before any painting, as the reference value for the template and for copy b.
        var sharedColor = shared.BodyMaterial!.Color;
        var a = EngineObject.Instantiate(template).GetComponent<VehicleBody>()!;
        var b = EngineObject.Instantiate(template).GetComponent<VehicleBody>()!;
        a.UseOwnMaterials();
        // The second call is deliberate: repeating it must leave the renderers and the body's
        // material properties pointing at the same objects, which the checks below confirm.
        a.UseOwnMaterials();
        a.BodyMaterial!.Color = Color.red;
        a.TyreMaterial!.SetColor(VehicleShaderNames.FillColorProperty, Color.blue);
        a.GlowMaterial!.SetFloat(VehicleShaderNames.GlowPowerProperty, 2f);

        Assert.Same(a.BodyMaterial, a.BodyRenderer!.SharedMaterials[0]);
        foreach (var w in a.WheelRenderers) Assert.Same(a.TyreMaterial, w.SharedMaterial);
        foreach (var g in a.GlowRenderer!.SharedMaterials) Assert.Same(a.GlowMaterial, g);
        Assert.Equal(sharedColor, shared.BodyMaterial.Color);
        Assert.Equal(sharedColor, b.BodyMaterial!.Color);
        // Comparing the instance as well as the colour shows that b still shares the template's
        // material and did not just get an equal one.
        Assert.Same(shared.BodyMaterial, b.BodyRenderer!.SharedMaterials[0]);
        Assert.Equal(0f, b.GlowMaterial!.GetFloat(VehicleShaderNames.GlowPowerProperty));
        Assert.False(b.HasOwnMaterials);
    }

    [Fact]
    public void The_twenty_digit_images_are_packaged_with_a_fill_mask_inside_each_digit()
    {
        for (int d = 0; d <= 9; d++)
        {
            var diff = Resources.Load<Texture2D>("CarCustomizer/Numbers/" + d + "/img_diff")!;
            var mask = Resources.Load<Texture2D>("CarCustomizer/Numbers/" + d + "/img_mask")!;
            Assert.Equal(diff.Width, mask.Width);
            int fill = 0, outline = 0, clear = 0;
            var dp = diff.GetPixels32();
            var mp = mask.GetPixels32();
            for (int i = 0; i < dp.Length; i++)
            {
                // A bright mask pixel is fill and needs an opaque digit pixel beneath it.
                // Otherwise an opaque dark pixel counts as outline: mask 0 with alpha 255 and red
                // 10 is outline, while mask 255 with alpha 255 is fill.
                if (mp[i].r > 200) { fill++; Assert.True(dp[i].a > 200, $"digit {d}: fill outside the digit"); }
                else if (dp[i].a > 200 && dp[i].r < 40) outline++;
                if (dp[i].a == 0) clear++;
            }
            // The minimum counts reject blank images and ones without a transparent surround.
            Assert.True(fill > 3000 && outline > 3000 && clear > dp.Length / 3, $"digit {d}: fill {fill}, outline {outline}, clear {clear}");
        }
        Assert.Null(Resources.Load<Texture2D>("CarCustomizer/Numbers/-1/img_diff"));
    }
}
