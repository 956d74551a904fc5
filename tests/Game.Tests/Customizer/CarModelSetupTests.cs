/*
 * Checks how a CarModel is fitted to the vehicle bodies and to the scenes that show them.
 * CompanionScenes is installed on a headless host first, so bodies and scenes can be loaded by
 * path or name. The body test adds a model to an instance and compares it with the untouched
 * template; the scene tests load a scene, step the host and inspect the models and fade materials
 * found there.
 */
using Mireth.Project.Customizer;
using Mireth.Project.Scenes;
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Customizer;

/// <summary>A car model put on each body: layered paint on the body's own renderers and a bake that knows the hood.</summary>
public sealed class CarModelSetupTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Needs the running engine; the field initialiser has created the host before this body runs.
    /// </summary>
    public CarModelSetupTests() => CompanionScenes.Install(_host.Engine);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_body_paints_through_the_layer_shaders_and_keeps_its_look(int id)
    {
        var template = Resources.Load<SceneObject>(VehicleModels.PathOf(id)!)!;
        var car = EngineObject.Instantiate(template);
        var body = car.GetComponent<VehicleBody>()!;
        // Taken from the template and not from the instance, to show later that fitting the model
        // left the shared material alone.
        var sharedPaint = template.GetComponent<VehicleBody>()!.BodyMaterial!;
        var model = CarModel.AddTo(body);

        Assert.Equal(id, model.CarModelID);
        Assert.Equal(VehicleShaderNames.Body, model.BodyMat!.Shader.Name);
        // The model must hold the very material on the renderer; with a mere copy, paint written
        // to it would not show on the body.
        Assert.Same(model.BodyMat, body.BodyRenderer!.SharedMaterials[0]);
        Assert.Equal(VehicleShaderNames.Decal, body.HoodRenderer!.SharedMaterial!.Shader.Name);
        Assert.Equal(VehicleShaderNames.Bake, model.BakedMat!.Shader.Name);
        // The detail texture and the body's paint carry over; the model's template is left as it was.
        Assert.Same(sharedPaint.MainTexture, model.BodyMat.MainTexture);
        Assert.Equal(sharedPaint.Color, model.BaseColor);
        Assert.Equal(VehicleShaderNames.Paint, sharedPaint.Shader.Name);
        Assert.Same(body.FrontWheels, model.FrontWheels);

        // The hood's place lies on the top band, in front of the middle, inside the livery.
        var rect = model.BakedMat.GetVector(VehicleShaderNames.DecalRectProperty);
        // X and Y rise while Z and W fall. With X at 0.6, Y must lie from 0.7 to 1; with Z at 0.1,
        // W must lie from 0.02 to 0.101.
        Assert.InRange(rect.X, 0.55f, 0.8f);
        Assert.InRange(rect.Y, rect.X + 0.1f, 1f);
        Assert.InRange(rect.Z, 0.05f, 0.16f);
        Assert.InRange(rect.W, 0.02f, rect.Z + 0.001f);

        // The bake draws the design only while one is set up.
        model.HoodDesignMain = new Texture2D(2, 2);
        model.SetupBakeDown();
        // SetupBakeDown turns this switch to 1 when a design is present, and ClearBakeDown returns
        // it to 0.
        Assert.Equal(1f, model.BakedMat.GetFloat(VehicleShaderNames.DecalOnProperty));
        model.ClearBakeDown();
        Assert.Equal(0f, model.BakedMat.GetFloat(VehicleShaderNames.DecalOnProperty));
    }

    [Theory]
    [InlineData(CustomizerScenes.EditorName)]
    [InlineData(CustomizerScenes.ModelChoiceName)]
    public void Each_customizer_scene_holds_one_car_model_per_body_ready_to_paint(string scene)
    {
        SceneManager.LoadScene(scene);
        _host.Step(2);
        // Sorted by ID because the order in which objects are found is not part of the check.
        var models = SceneObject.FindObjectsOfType<CarModel>(true).OrderBy(m => m.CarModelID).ToArray();
        Assert.Equal(new[] { 0, 1, 2 }, models.Select(m => m.CarModelID));
        foreach (var model in models)
        {
            Assert.Equal(VehicleShaderNames.Body, model.BodyMat!.Shader.Name);
            Assert.NotNull(model.BakedMat);
            // A model lacking its body material would ignore the write and read back black, so red
            // proves it is ready.
            model.BaseColor = Color.red;
            Assert.Equal(Color.red, model.BaseColor);
        }
    }

    [Fact]
    public void The_model_choice_scene_fades_its_models_in_and_dims_the_ones_not_chosen()
    {
        SceneManager.LoadScene(CustomizerScenes.ModelChoiceName);
        _host.Step(2);
        var fade = SceneObject.FindObjectOfType<CarCustomizerFadeOutControl>()!;
        Assert.Equal(3, fade._materials.Length);
        Assert.All(fade._materials, m => Assert.Equal(VehicleShaderNames.Tint, m!.Shader.Name));
        // After two steps the fade-in is still under way, so the alpha is only held to a range.
        var first = fade._materials[0]!.GetColor(VehicleShaderNames.TintColorProperty).a;
        Assert.InRange(first, 0.01f, 0.6f);
        // One target per material, in order: the chosen model in the middle gets a clear tint at
        // 0, the others 0.3.
        fade.SetAlphas(new[] { 0.3f, 0f, 0.3f });
        // The new alphas are reached gradually; 90 steps let the fade finish before they are
        // compared to two decimals.
        _host.Step(90);
        Assert.Equal(0.3f, fade._materials[0]!.GetColor("_TintColor").a, 2);
        Assert.Equal(0f, fade._materials[1]!.GetColor("_TintColor").a, 2);
    }
}
