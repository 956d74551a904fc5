/*
 * Checks what the home stage draws for a vehicle: the active model, its textures and colours, the
 * rebuilding of a lost body texture, the rim tint and the glow. Each test stores a garage before
 * it calls Show, because the stage takes the default vehicle from the garage when it becomes
 * active. The results are then read from the materials of the VehicleBody components and from the
 * glow effect on the camera.
 */
using Mireth.Project.Managers;
using Mireth.Project.Vehicles;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Landing;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. The fixture needs that,
/// since it resets and fills static managers and preferences.
/// </summary>
[Collection(ContentStoreCollection.Name)]
public sealed class HomeStageTests : IDisposable
{
    private readonly LandingFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Models that are not shown are inactive, so the search must include inactive objects. Single
    /// also fails the test if a model id is missing or occurs twice.
    /// </summary>
    private VehicleBody Body(int model) => _f.Stage.GetComponentsInChildren<VehicleBody>(includeInactive: true).Single(b => b.ModelId == model);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_default_vehicle_shows_only_its_model_painted_with_its_texture_numbers_and_wheel_colour(int carType)
    {
        // The fixture derives the digits from the id: 12 % 10 is 2 on the left and (12 + 3) % 10
        // is 5 on the right. Size 16 differs from its default of 8, and the width is checked
        // below.
        var v = _f.Vehicle_(12, carType, skinSize: 16);
        _f.Garage(v);
        _f.Show();

        Assert.Equal(v.FilePath, _f.Vehicle.SaveData!.FilePath);
        for (int m = 0; m < 3; m++) Assert.Equal(m == carType, Body(m).SceneObject.ActiveSelf);
        var body = Body(carType);
        var skin = Assert.IsType<Texture2D>(body.BodyMaterial!.MainTexture);
        Assert.Same(_f.Vehicle.CustomSkin, skin);
        Assert.Equal(16, skin.Width);
        // The colour the fixture filled the skin with, so the pixels come from the PNG on disk.
        Assert.Equal(new Color32(10, 200, 30, 255), skin.GetPixel32(3, 3));
        Assert.Equal(Color.white, body.BodyMaterial.Color);
        // Left digit 2, right digit 5, both in the number colour; the wheels in the wheel colour.
        Assert.Equal("Number_2_Diff", body.LeftNumberMaterial!.GetTexture("_MainTex")!.Name);
        Assert.Equal("Number_2_Mask", body.LeftNumberMaterial.GetTexture("_Mask")!.Name);
        Assert.Equal("Number_5_Diff", body.RightNumberMaterial!.GetTexture("_MainTex")!.Name);
        Assert.Equal(Color.red, body.LeftNumberMaterial.GetColor("_R"));
        Assert.Equal(Color.red, body.RightNumberMaterial.GetColor("_R"));
        Assert.Equal(Color.blue, body.TyreMaterial!.GetColor("_R"));
        Assert.Equal(4, _f.Vehicle.LoadedAssets.Count);
    }

    [Theory]
    [InlineData("missing", "No body texture at ")]
    [InlineData("damaged", "does not decode")]
    public void A_missing_or_damaged_body_texture_is_baked_again_from_the_saved_vehicle_and_written_back(string state, string logged)
    {
        var v = _f.Vehicle_(4, 1, writeSkin: state != "missing");
        // The file exists but holds only seven bytes, which takes the decoding path instead of the
        // missing-file path.
        if (state == "damaged") File.WriteAllBytes(v.BodyFilePath, new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 });
        // Has to be set before Garage serialises the vehicle, or the stored copy would lack this
        // colour.
        v.BaseColor = "#FF8000";
        _f.Garage(v);
        _f.Show();
        // Show has already set up this vehicle, so this is a second setup of the same one. The
        // check below still allows just one message about the texture.
        _f.Vehicle.SetupVehicle(v);

        var body = Body(1);
        Assert.True(body.SceneObject.ActiveSelf);
        Assert.Single(_f.Host.Messages, m => m.Message.Contains(logged) && m.Message.Contains(v.BodyFilePath));
        // The new skin is not there at once; it may take up to ten frames.
        Assert.True(_f.Host.StepUntil(() => _f.Vehicle.HasCustomSkin, 10), "the skin was not baked again");
        var detail = _f.Vehicle._defaultSkins[1]!;
        Assert.Same(_f.Vehicle.CustomSkin, body.BodyMaterial!.MainTexture);
        Assert.Equal(Color.white, body.BodyMaterial.Color);
        // Written back whole, in the detail texture's size, so the next start reads it.
        using var png = SkiaSharp.SKBitmap.Decode(v.BodyFilePath);
        Assert.NotNull(png);
        Assert.Equal((detail.Width, detail.Height), (png.Width, png.Height));
        Assert.Contains(_f.Host.Messages, m => m.Message.Contains("rebuilt the body texture " + v.BodyFilePath));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void No_vehicle_or_an_unknown_model_shows_no_car(int carType)
    {
        _f.Garage();
        _f.Show();
        Assert.Null(_f.Vehicle.SaveData);
        var v = _f.Vehicle_(2, carType);
        // Case -1 passes null, and case 3 is one past the last model, 2. The empty garage above
        // ensures that no earlier vehicle is on the stage.
        _f.Vehicle.SetupVehicle(carType < 0 ? null : v);
        for (int m = 0; m < 3; m++) Assert.False(Body(m).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_digit_without_images_shows_no_number()
    {
        var v = _f.Vehicle_(3, 0);
        // Only the left digit is spoilt; the right one stays (3 + 3) % 10 = 6 and must still be
        // drawn.
        v.CustomVehicleLeftNumPref = -1;
        _f.Garage(v);
        _f.Show();
        var left = Body(0).LeftNumberMaterial!;
        // The material gets a texture with a transparent pixel instead of null, while the mask is
        // left null.
        var none = Assert.IsType<Texture2D>(left.GetTexture("_MainTex"));
        Assert.Equal(0, none.GetPixel32(0, 0).a);
        Assert.Null(left.GetTexture("_Mask"));
        Assert.Equal("Number_6_Diff", Body(0).RightNumberMaterial!.GetTexture("_MainTex")!.Name);
    }

    [Theory]
    [InlineData("FF0000", true)]
    [InlineData("F00", true)]
    [InlineData("FF000080", true)]
    [InlineData("not a colour", false)]
    [InlineData("", false)]
    public void The_driver_colour_tints_the_stage_rims_or_changes_nothing(string text, bool tints)
    {
        _f.Garage();
        _f.Show();
        var customizer = _f.Controller.GetComponent<LandingSceneCustomizer>()!;
        var rim = _f.Stage.Transform.Find("TurntableRim")!.GetComponent<MeshRenderer>()!;
        var before = rim.Material!.Color;
        customizer.UpdateColor(text);
        if (tints) Assert.Equal(1f, rim.Material!.Color.r, 0.01f);
        // The else belongs to this if alone. Text that is not a colour must leave the rim exactly
        // as it was, so that branch compares with the colour read before the call.
        if (tints) Assert.Equal(0f, rim.Material!.Color.g, 0.01f);
        else Assert.Equal(before, rim.Material!.Color);
    }

    [Fact]
    public void The_glow_follows_its_animated_power_while_on_and_is_zero_and_off_after()
    {
        _f.Garage(_f.Vehicle_(1, 0));
        _f.Show();
        var glow = _f.Camera.GetComponent<GlowEffect>()!;
        Assert.False(glow.Enabled);
        _f.Vehicle.EnableVehicleGlow();
        _f.Host.Step(20);
        Assert.True(glow.Enabled);
        Assert.True(GlowEffect.Current > 0f);
        var material = Body(0).GlowMaterial!;
        float power = material.GetFloat(VehicleShaderNames.GlowPowerProperty);
        Assert.InRange(power, 0.2f, 1.1f);
        // Five more frames show that the power keeps moving and was not set just once.
        _f.Host.Step(5);
        Assert.NotEqual(power, material.GetFloat(VehicleShaderNames.GlowPowerProperty));

        _f.Vehicle.DisableVehicleGlow();
        // The glow is read a few frames after it is switched off, when material, effect and shared
        // value must all have come to rest.
        _f.Host.Step(3);
        Assert.Equal(0f, material.GetFloat(VehicleShaderNames.GlowPowerProperty));
        Assert.False(glow.Enabled);
        Assert.Equal(0f, GlowEffect.Current);
        // One glow material serves all three models.
        Assert.Same(material, Body(2).GlowMaterial);
    }
}
