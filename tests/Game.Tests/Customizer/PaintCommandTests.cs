/*
 * Runs the car paint commands against a fixture car and an asset group, then checks the materials,
 * the group and the load counts. Colour commands take effect inside Execute, while image commands
 * start a load that completes when the fixture runs further frames, so a test that waits for a new
 * image calls Frames between Execute and the assertion. Images already in the group are applied at
 * once. The scheme and hood commands keep their loaded assets in static members, so one command
 * instance can release what another loaded.
 */
using Mireth.Project.Customizer;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Customizer;

/// <summary>The eight paint commands: what each writes, when image layers arrive, and which assets they release.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class PaintCommandTests : IDisposable
{
    private readonly PaintCommandFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static readonly Color A = new(0.1f, 0.2f, 0.3f, 1f), B = new(0.7f, 0.6f, 0.5f, 1f);

    /// <summary>Which material properties hold values.</summary>
    private string[] Written() => _f.M.SelectMany(kv => new[] { "_R", "_G", "_B", "_Mask", "_MainTex" }
        .Where(p => kv.Value.HasProperty(p)).Select(p => kv.Key + p)).OrderBy(s => s).ToArray();

    /// <summary>
    /// Expected names join material key and property and must be listed in the sorted order Written
    /// returns, so body_B stands before body_G; listing them in slot order would fail.
    /// </summary>
    public static TheoryData<string, string[]> ColourCommands => new()
    {
        { nameof(BaseColorCommand), new[] { "body_R" } },
        { nameof(PaintJobColorCommand), new[] { "body_B", "body_G" } },
        { nameof(HoodDesignColorCommand), new[] { "decal_G", "decal_R" } },
        { nameof(CarNumberColorCommand), new[] { "left_R", "right_R" } },
        { nameof(WheelsColorCommand), new[] { "wheel_R" } },
    };

    /// <summary>
    /// Finds the type by its short name in the assembly of CarModel and calls the constructor
    /// taking car and group. The names come from nameof, so a rename is followed, but a move to
    /// another namespace makes GetType return null and fails at run time.
    /// </summary>
    private Command Make(string name) =>
        (Command)Activator.CreateInstance(typeof(CarModel).Assembly.GetType("Mireth.Project.Customizer." + name)!, _f.Car, _f.Group)!;

    [Theory]
    [MemberData(nameof(ColourCommands))]
    public void A_colour_command_writes_exactly_its_layers_at_once_and_ignores_other_records(string command, string[] written)
    {
        var c = Make(command);
        c.Execute(new CarCustomizerAssetPanelData { AssetName = "A" });
        c.Execute(new CarCustomizerNumberPanelData { LeftNumberName = "1", RightNumberName = "2" });
        // Two record kinds that a colour command must skip have gone in by now; had either been
        // treated as a colour, a property would already hold a value.
        Assert.Empty(Written());
        c.Execute(new CarCustomizerColorPanelData { Primary = A, Secondary = B });
        Assert.Equal(written, Written());
        // The first colour goes to the first slot, the second (where there is one) to the second.
        switch (command)
        {
            case nameof(BaseColorCommand): Assert.Equal(A, _f.Car.BaseColor); break;
            case nameof(PaintJobColorCommand): Assert.Equal((A, B), (_f.Car.PaintJobPrimary, _f.Car.PaintJobSecondary)); break;
            case nameof(HoodDesignColorCommand): Assert.Equal((A, B), (_f.Car.HoodPrimary, _f.Car.HoodSecondary)); break;
            case nameof(CarNumberColorCommand): Assert.Equal((A, A), (_f.M["left"].GetColor("_R"), _f.M["right"].GetColor("_R"))); break;
            case nameof(WheelsColorCommand): Assert.Equal(A, _f.Car.WheelColor); break;
        }
    }

    [Fact]
    public void A_scheme_arrives_in_a_later_frame_and_the_previous_mask_is_released_on_change()
    {
        var command = new PaintJobCommand(_f.Car, _f.Group);
        command.Execute(new CarCustomizerAssetPanelData { AssetName = "A" });
        // Still null because the load has begun but no frame has run since Execute.
        Assert.Null(_f.Car.PaintJob);
        _f.Frames();
        var a = _f.Group.GetAsset("CarCustomizer/Wraps/A/img_Mask")!;
        Assert.Same(a.CastTo<Texture2D>(), _f.Car.PaintJob);
        Assert.Equal(new[] { "body_Mask" }, Written());

        // Picking it again (now in the group) applies at once and keeps it.
        new PaintJobCommand(_f.Car, _f.Group).Execute(new CarCustomizerAssetPanelData { AssetName = "A" });
        // Old and new mask are the same asset here, so releasing the previous one without
        // comparing would dispose the texture the car is showing.
        Assert.False(a.IsDisposed);
        Assert.Same(a, PaintJobCommand.LoadedAsset);

        // Another scheme, from another command: the first mask leaves the group.
        new PaintJobCommand(_f.Car, _f.Group).Execute(new CarCustomizerAssetPanelData { AssetName = "B" });
        _f.Frames();
        Assert.Equal("CarCustomizer/Wraps/B/img_Mask", _f.Car.PaintJob!.Name);
        Assert.True(a.IsDisposed);
        Assert.False(_f.Group.Contains("CarCustomizer/Wraps/A/img_Mask"));

        // Released means loaded again when chosen again.
        command.Execute(new CarCustomizerAssetPanelData { AssetName = "A" });
        _f.Frames();
        // Two loads: the first pick and this one. The repeat pick in between was served from the
        // group and added none.
        Assert.Equal(2, _f.Loads["CarCustomizer/Wraps/A/img_Mask"]);
        Assert.Equal("CarCustomizer/Wraps/A/img_Mask", _f.Car.PaintJob!.Name);
    }

    [Fact]
    public void A_scheme_that_does_not_load_leaves_the_layer_as_it_was()
    {
        var command = new PaintJobCommand(_f.Car, _f.Group);
        command.Execute(new CarCustomizerAssetPanelData { AssetName = "A" });
        _f.Frames();
        var before = _f.Car.PaintJob;
        command.Execute(new CarCustomizerAssetPanelData { AssetName = "Missing" });
        _f.Frames();
        Assert.Same(before, _f.Car.PaintJob);
        // The remembered asset must stay on A too, since it is what a later change releases;
        // losing it would leave A behind in the group.
        Assert.Same(before, PaintJobCommand.LoadedAsset!.CastTo<Texture2D>());
    }

    [Fact]
    public void A_hood_design_sets_image_and_mask_releases_the_previous_pair_and_needs_both_images()
    {
        var command = new HoodDesignCommand(_f.Car, _f.Group);
        command.Execute(new CarCustomizerAssetPanelData { AssetName = "D1" });
        Assert.Null(_f.Car.HoodDesignMain);
        _f.Frames();
        Assert.Equal(("CarCustomizer/HoodDecals/D1/img_Diff", "CarCustomizer/HoodDecals/D1/img_Mask"), (_f.Car.HoodDesignMain!.Name, _f.Car.HoodDesignMask!.Name));
        // Taken while the pair is still in the group, because after the release the group no
        // longer hands them out and IsDisposed could not be read.
        var first = _f.Group.GetAssets(new[] { "CarCustomizer/HoodDecals/D1/img_Diff", "CarCustomizer/HoodDecals/D1/img_Mask" });

        // A design whose mask is missing changes nothing and releases nothing.
        command.Execute(new CarCustomizerAssetPanelData { AssetName = "Half" });
        _f.Frames();
        Assert.Equal("CarCustomizer/HoodDecals/D1/img_Diff", _f.Car.HoodDesignMain!.Name);
        Assert.All(first, a => Assert.False(a!.IsDisposed));

        command.Execute(new CarCustomizerAssetPanelData { AssetName = "D2" });
        _f.Frames();
        Assert.Equal(("CarCustomizer/HoodDecals/D2/img_Diff", "CarCustomizer/HoodDecals/D2/img_Mask"), (_f.Car.HoodDesignMain!.Name, _f.Car.HoodDesignMask!.Name));
        Assert.All(first, a => Assert.True(a!.IsDisposed));
        Assert.Equal(new[] { "decal_MainTex", "decal_Mask" }, Written());

        // Held in the group: applied in the same frame.
        _f.Group.AddAsset(new Mireth.Tolvane.Asset("CarCustomizer/HoodDecals/D1/img_Diff", Pitvane.Engine.Resources.Load<Texture2D>("CarCustomizer/HoodDecals/D1/img_Diff")));
        _f.Group.AddAsset(new Mireth.Tolvane.Asset("CarCustomizer/HoodDecals/D1/img_Mask", Pitvane.Engine.Resources.Load<Texture2D>("CarCustomizer/HoodDecals/D1/img_Mask")));
        // No Frames call stands between this Execute and the assertion. D1 was released when D2
        // arrived, so both images had to be put back by hand for this path.
        command.Execute(new CarCustomizerAssetPanelData { AssetName = "D1" });
        Assert.Equal("CarCustomizer/HoodDecals/D1/img_Diff", _f.Car.HoodDesignMain!.Name);
    }

    [Fact]
    public void The_number_command_loads_the_twenty_digits_once_and_applies_only_the_last_record_that_came_before_them()
    {
        var command = new CarNumberCommand(_f.Car, _f.Group);
        Assert.False(command.AssetsLoaded);
        // Neither record can be shown yet. The second replaces the first as the waiting one, so 4
        // and 5 appear and 1 and 2 are dropped.
        command.Execute(new CarCustomizerNumberPanelData { LeftNumberName = "1", RightNumberName = "2" });
        command.Execute(new CarCustomizerNumberPanelData { LeftNumberName = "4", RightNumberName = "5" });
        Assert.Null(_f.Car.LeftNumberMain);
        _f.Frames();
        Assert.True(command.AssetsLoaded);
        // Ten digits with a diff and a mask image make twenty.
        Assert.Equal(20, _f.Group.Count);
        Assert.Same(_f.InGroup("CarCustomizer/Numbers/4/img_diff"), _f.Car.LeftNumberMain);
        Assert.Same(_f.InGroup("CarCustomizer/Numbers/4/img_mask"), _f.Car.LeftNumberMask);
        Assert.Same(_f.InGroup("CarCustomizer/Numbers/5/img_diff"), _f.Car.RightNumberMain);
        Assert.Same(_f.InGroup("CarCustomizer/Numbers/5/img_mask"), _f.Car.RightNumberMask);
        // Digit 1 was loaded once like the rest, although the record asking for it was overtaken:
        // loading covers the full set and does not depend on the record.
        Assert.Equal(0, _f.Loads["CarCustomizer/Numbers/1/img_diff"] - 1);

        // A later command finds the digits in the group: ready at once, nothing loaded again.
        var second = new CarNumberCommand(_f.Car, _f.Group);
        Assert.True(second.AssetsLoaded);
        Assert.All(_f.Loads.Where(kv => kv.Key.Contains("Numbers")), kv => Assert.Equal(1, kv.Value));

        // The same digits change nothing; a new command applies its first record even when it matches what shows.
        _f.M["left"].SetTexture("_MainTex", null);
        command.Execute(new CarCustomizerNumberPanelData { LeftNumberName = "4", RightNumberName = "5" });
        // The texture was cleared by hand as a probe. It stays null because this command compares
        // with its own last record, 4 and 5, and does not look at the material.
        Assert.Null(_f.Car.LeftNumberMain);
        // This instance has not applied a record yet, so it has nothing to compare with and writes
        // the texture back.
        second.Execute(new CarCustomizerNumberPanelData { LeftNumberName = "4", RightNumberName = "5" });
        Assert.Same(_f.InGroup("CarCustomizer/Numbers/4/img_diff"), _f.Car.LeftNumberMain);

        // A name without images keeps that number (and the group says so); the other side still changes.
        second.Execute(new CarCustomizerNumberPanelData { LeftNumberName = "x", RightNumberName = "9" });
        // The sides are looked up separately: left x finds nothing and keeps 4, right goes from 5
        // to 9.
        Assert.Same(_f.InGroup("CarCustomizer/Numbers/4/img_diff"), _f.Car.LeftNumberMain);
        Assert.Same(_f.InGroup("CarCustomizer/Numbers/9/img_diff"), _f.Car.RightNumberMain);
        Assert.True(_f.Host.Logged("does not have a loaded Asset with the path 'CarCustomizer/Numbers/x/img_diff'"));
    }

    [Fact]
    public void Loads_still_pending_when_the_editor_releases_its_group_are_dropped_and_their_assets_released()
    {
        var scheme = new PaintJobCommand(_f.Car, _f.Group);
        var design = new HoodDesignCommand(_f.Car, _f.Group);
        var number = new CarNumberCommand(_f.Car, _f.Group);
        scheme.Execute(new CarCustomizerAssetPanelData { AssetName = "A" });
        design.Execute(new CarCustomizerAssetPanelData { AssetName = "D1" });
        number.Execute(new CarCustomizerNumberPanelData { LeftNumberName = "3", RightNumberName = "3" });
        // No frame has run, so all three commands still have loads under way when the group goes.
        _f.Group.Dispose();
        _f.Frames();
        Assert.Empty(Written());
        // Static members outlast the group, so a late arrival stored here would leave later
        // commands holding an asset from a released group.
        Assert.Null(PaintJobCommand.LoadedAsset);
        Assert.All(HoodDesignCommand.LoadedAssets, Assert.Null);
        Assert.False(number.AssetsLoaded);
        // Every texture that arrived went back instead of living on in the released group.
        Assert.Equal(0, _f.Group.Count);
    }
}
