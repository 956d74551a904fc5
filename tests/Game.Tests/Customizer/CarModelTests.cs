/*
 * Tests CarModel by itself, with six plain materials in place of those a vehicle body would
 * supply. The constructor hands them to the component and keeps them in a dictionary under short
 * names, so theory rows can name a layer, its material and its property as strings. The layer
 * tests set a property by reflection, then look through all the materials for what was written.
 * The others step the host to follow the selection slide, or compare the bake material before and
 * after it is cleared.
 */
using System.Numerics;
using Mireth.Project.Customizer;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Customizer;

/// <summary>The car model's paint layers, its slides on selection and its bake material.</summary>
public sealed class CarModelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// shader and the scene object are requested.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly CarModel _car;
    private readonly Dictionary<string, Material> _m = new();

    public CarModelTests()
    {
        // Six separate materials, so a write that lands on the wrong one shows up under another
        // name.
        foreach (var n in new[] { "body", "decal", "left", "right", "wheel", "bake" }) _m[n] = new Material(Shader.Get("Lit")) { Name = n };
        _car = new SceneObject("Car").AddComponent<CarModel>();
        (_car._bodyMat, _car._decalMat, _car._leftNumberMat, _car._rightNumberMat, _car._wheelMat, _car._bakedownMat) =
            (_m["body"], _m["decal"], _m["left"], _m["right"], _m["wheel"], _m["bake"]);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row gives the layer, the material it belongs to and the property it writes. On the
    /// body, _R is the base colour and the two scheme colours follow in _G and _B; the decal has no
    /// base colour, so its pair starts at _R.
    /// </summary>
    public static TheoryData<string, string, string> ColourLayers => new()
    {
        { nameof(CarModel.BaseColor), "body", "_R" },
        { nameof(CarModel.PaintJobPrimary), "body", "_G" },
        { nameof(CarModel.PaintJobSecondary), "body", "_B" },
        { nameof(CarModel.HoodPrimary), "decal", "_R" },
        { nameof(CarModel.HoodSecondary), "decal", "_G" },
        { nameof(CarModel.WheelColor), "wheel", "_R" },
    };

    /// <summary>
    /// Both textures of a layer go to the same material. The body has only a mask here, because its
    /// main texture is not a layer of the model.
    /// </summary>
    public static TheoryData<string, string, string> TextureLayers => new()
    {
        { nameof(CarModel.PaintJob), "body", "_Mask" },
        { nameof(CarModel.HoodDesignMain), "decal", "_MainTex" },
        { nameof(CarModel.HoodDesignMask), "decal", "_Mask" },
        { nameof(CarModel.LeftNumberMain), "left", "_MainTex" },
        { nameof(CarModel.LeftNumberMask), "left", "_Mask" },
        { nameof(CarModel.RightNumberMain), "right", "_MainTex" },
        { nameof(CarModel.RightNumberMask), "right", "_Mask" },
    };

    /// <summary>
    /// Finds a layer by name so that one test body serves all rows; GetProperty sees public
    /// properties only.
    /// </summary>
    private static System.Reflection.PropertyInfo Prop(string name) => typeof(CarModel).GetProperty(name)!;

    /// <summary>Which material properties hold values, across all six materials.</summary>
    private string[] Written() => _m.SelectMany(kv => new[] { "_R", "_G", "_B", "_Mask", "_MainTex", "_DecalTex", "_DecalMask", "_DecalR", "_DecalG" }
        .Where(p => kv.Value.HasProperty(p)).Select(p => kv.Key + p)).ToArray();

    [Theory]
    [MemberData(nameof(ColourLayers))]
    public void A_colour_layer_writes_exactly_its_property_and_reads_it_back(string layer, string material, string property)
    {
        var c = new Color(0.2f, 0.4f, 0.6f, 1f);
        Prop(layer).SetValue(_car, c);
        // The whole list must equal this single entry, so an extra write to any of the listed
        // properties fails as well. It relies on HasProperty being false until a value is set.
        Assert.Equal(new[] { material + property }, Written());
        Assert.Equal(c, _m[material].GetColor(property));
        Assert.Equal(c, Prop(layer).GetValue(_car));
    }

    [Theory]
    [MemberData(nameof(TextureLayers))]
    public void A_texture_layer_writes_exactly_its_property_and_reads_it_back(string layer, string material, string property)
    {
        var t = new Texture2D(2, 2);
        Prop(layer).SetValue(_car, t);
        Assert.Equal(new[] { material + property }, Written());
        Assert.Same(t, _m[material].GetTexture(property));
        Assert.Same(t, Prop(layer).GetValue(_car));
        // A texture that is not a 2D texture reads as none.
        _m[material].SetTexture(property, new RenderTexture(4, 4, 0));
        Assert.Null(Prop(layer).GetValue(_car));
    }

    [Fact]
    public void The_number_colour_goes_to_both_numbers_and_reads_from_the_left()
    {
        _car.NumbersColor = Color.red;
        // Sorted by name, so the check does not depend on the order in which the dictionary is
        // walked.
        Assert.Equal(new[] { "left_R", "right_R" }, Written().OrderBy(x => x));
        // Changing the right material behind the model's back makes the two sides differ, which
        // shows that the getter reads the left.
        _m["right"].SetColor("_R", Color.blue);
        Assert.Equal(Color.red, _car.NumbersColor);
    }

    [Fact]
    public void Without_materials_colours_read_opaque_black_textures_none_and_writes_do_nothing()
    {
        // None of the material fields is assigned on this component.
        var bare = new SceneObject("Bare").AddComponent<CarModel>();
        foreach (var (layer, _, _) in ColourLayers.Select(r => ((string)r[0], "", "")))
        {
            // Black with alpha 1, unlike the fully transparent black that ClearBakeDown leaves in
            // a material.
            Assert.Equal(new Color(0, 0, 0, 1), Prop(layer).GetValue(bare));
            Prop(layer).SetValue(bare, Color.red);
        }
        foreach (var (layer, _, _) in TextureLayers.Select(r => ((string)r[0], "", "")))
        {
            Assert.Null(Prop(layer).GetValue(bare));
            Prop(layer).SetValue(bare, new Texture2D(1, 1));
        }
        // Checked on its own because the number colour spans two materials and so has no row in
        // the table.
        Assert.Equal(new Color(0, 0, 0, 1), bare.NumbersColor);
        // Neither call has a result to check; they pass by not throwing.
        bare.SetupBakeDown();
        bare.ClearBakeDown();
    }

    [Fact]
    public void Selecting_slides_ten_steps_and_reports_selected_one_frame_after_the_tenth_deselecting_eleven()
    {
        _car.SelectCar();
        // The first step of 0.05 is taken inside SelectCar itself, before any frame has run.
        Assert.Equal(-0.05f, _car.Transform.LocalPosition.X, 0.0001f);
        int frames = 0;
        // The limit of 30 frames turns a slide that never ends into a failed count.
        while (!_car.IsSelected && frames < 30) { _host.Step(); frames++; }
        // One step in the call and nine in the following frames make ten, or -0.5; the tenth frame
        // then sets IsSelected.
        Assert.Equal(10, frames);
        Assert.True(_car.Transform.LocalPosition.X <= -0.5f);
        // A second selection does nothing.
        _car.SelectCar();
        _host.Step(3);
        // Another slide would have moved the car beyond -0.5 within these three frames.
        Assert.Equal(-0.5f, _car.Transform.LocalPosition.X, 0.0001f);

        _car.DeselectCar();
        frames = 0;
        while (_car.IsSelected && frames < 30) { _host.Step(); frames++; }
        Assert.Equal(11, frames);
        // Eleven steps of 0.05 back from -0.5 end at 0.05, one step past where the car began.
        Assert.Equal(0.05f, _car.Transform.LocalPosition.X, 0.0001f);
    }

    [Fact]
    public void Deselecting_during_the_upward_slide_does_nothing()
    {
        _car.SelectCar();
        // After three frames the car has taken four steps and stands near -0.2, with IsSelected
        // still false.
        _host.Step(3);
        _car.DeselectCar();
        while (!_car.IsSelected) _host.Step();
        // The upward slide ran its full length although deselection was requested midway.
        Assert.True(_car.Transform.LocalPosition.X <= -0.5f);
    }

    [Fact]
    public void The_bake_takes_the_body_and_decal_layers_and_is_emptied_again()
    {
        // Textures and colours all differ from one another, so two layers swapped in the bake
        // would be noticed.
        var mask = new Texture2D(2, 2);
        var decal = new Texture2D(2, 2);
        var decalMask = new Texture2D(2, 2);
        (_car.PaintJob, _car.BaseColor, _car.PaintJobPrimary, _car.PaintJobSecondary) = (mask, Color.red, Color.green, Color.blue);
        (_car.HoodDesignMain, _car.HoodDesignMask, _car.HoodPrimary, _car.HoodSecondary) = (decal, decalMask, Color.white, Color.yellow);
        // Takes over what the layers hold at this moment, so they have to be set first.
        _car.SetupBakeDown();
        var bake = _m["bake"];
        Assert.Same(mask, bake.GetTexture("_Mask"));
        Assert.Equal(Color.red, bake.GetColor("_R"));
        Assert.Equal(Color.green, bake.GetColor("_G"));
        Assert.Equal(Color.blue, bake.GetColor("_B"));
        // Body and decal both use _R, _G and _Mask on their own materials. In the one bake
        // material the decal's values therefore sit under _Decal names, while the body's keep
        // theirs.
        Assert.Same(decal, bake.GetTexture("_DecalTex"));
        Assert.Same(decalMask, bake.GetTexture("_DecalMask"));
        Assert.Equal(Color.white, bake.GetColor("_DecalR"));
        Assert.Equal(Color.yellow, bake.GetColor("_DecalG"));

        _car.ClearBakeDown();
        Assert.Null(bake.GetTexture("_Mask"));
        Assert.Null(bake.GetTexture("_DecalTex"));
        Assert.Null(bake.GetTexture("_DecalMask"));
        // Clearing writes zero to all four channels, alpha included, so no colour of the last
        // vehicle stays in the bake.
        foreach (var p in new[] { "_R", "_G", "_B", "_DecalR", "_DecalG" }) Assert.Equal(new Color(0, 0, 0, 0), bake.GetColor(p));
    }
}
