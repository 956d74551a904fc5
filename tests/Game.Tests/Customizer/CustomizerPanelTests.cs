/*
 * Builds the customizer's panels from their resource templates under a bare canvas and drives them
 * by calling the click, swap and picker methods directly. The constructor prepares a host, the
 * parsed tab data and a car of model 1; Panel then instantiates a template, subscribes the shared
 * _raised list and calls Init. Tests act on the tiles that Items returns, then read the raised
 * records, or the marked tiles through Marked. The last two tests need no panel: they check the
 * swap button's label colour and the fade of the models' tint.
 */
using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.Scenes;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Customizer;

/// <summary>The customizer's panels built from their templates and the shipped tab data, driven as the editor does.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class CustomizerPanelTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CarCustomizerData _data;
    private readonly CarModel _car;
    private readonly SceneObject _canvas;
    /// <summary>
    /// Collects the records of the panels a test subscribes, in the order raised. Panels made by
    /// Panel share it, so a count covers every one of them in that test.
    /// </summary>
    private readonly List<CarCustomizerPanelEventData> _raised = new();

    public CustomizerPanelTests()
    {
        // Static state outlives a test, so it is cleared before the host is built here and again
        // after the host is disposed.
        CompanionStatics.Reset();
        _host = new HeadlessHost();
        CompanionScenes.Install(_host.Engine);
        _data = CarCustomizerData.Parse(Resources.Load<TextAsset>("Data/CarCustomizer/CarCustomizer")!.Text)!;
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<RectTransform>();
        _canvas.AddComponent<Canvas>();
        _car = new SceneObject("Car").AddComponent<CarModel>();
        // The model id decides which items the asset panels list, and the expected lists below
        // filter the tab data by the same 1.
        _car._carModelID = 1;
    }

    public void Dispose()
    {
        _host.Dispose();
        CompanionStatics.Reset();
    }

    /// <summary>
    /// The listener is added before Init, so a record raised while the panel sets itself up would
    /// be caught too and would break the Empty and Single checks.
    /// </summary>
    private T Panel<T>(string path, string tab) where T : CarCustomizerPanelControl
    {
        var panel = EngineObject.Instantiate(Resources.Load<SceneObject>(path)!, _canvas.Transform).GetComponent<T>()!;
        panel.OnValueSelected.AddListener(_raised.Add);
        panel.Init(_data.GetTab(tab)!, _car, panel);
        return panel;
    }

    /// <summary>
    /// Takes the grid's items as an array in grid order, so a position in it is the item's index in
    /// the grid.
    /// </summary>
    private static GridControlItem[] Items(GridControl grid) => Enumerable.Range(0, grid.ItemCount).Select(i => grid[i]!).ToArray();

    [Fact]
    public void The_asset_panel_lists_the_edited_models_items_with_their_thumbnails_and_raises_a_record_per_new_item()
    {
        var panel = Panel<CarCustomizerAssetPanelControl>(CarCustomizerPanelPaths.PaintJobPanel, "paintjob");
        var tiles = Items(panel._itemGrid!);
        var expected = _data.GetTab("paintjob")!.items.Where(i => i.carModel == 1).ToArray();
        // Compared as sequences, so the tiles must keep the order of the tab data and not just
        // hold the same items.
        Assert.Equal(expected.Select(i => i.itemID), tiles.Select(t => t.Data));
        Assert.Equal(expected.Select(i => i.itemAppearName), tiles.Select(t => ((ButtonGridControlItem)t).Description));
        // Thumbnails are looked for only after a few frames, while the ids and names above must be
        // there straight after Init.
        _host.Step(3);
        Assert.All(tiles, t => Assert.NotNull(((ButtonGridControlItem)t)._backgroundImage!.Sprite));
        Assert.False(panel.IsColorButtonInteractable);

        panel.SetCurrentOption(expected[0].itemAssetName);
        // Tile 0 is already the current option, so tapping it is no change and raises nothing.
        panel.ItemClicked(tiles[0]);
        Assert.Empty(_raised);
        panel.ItemClicked(tiles[2]);
        var record = Assert.IsType<CarCustomizerAssetPanelData>(Assert.Single(_raised));
        Assert.Equal(expected[2].itemAssetName, record.AssetName);
        Assert.True(panel.IsColorButtonInteractable);
        // The solid scheme ("00") has no colours to edit.
        panel.ItemClicked(tiles[0]);
        Assert.False(panel.IsColorButtonInteractable);
        // Going back to tile 0 counts this time, because tile 2 had become the current option in
        // between.
        Assert.Equal(2, _raised.Count);

        // Its thumbnails go when the panel does.
        var sprites = tiles.Select(t => ((ButtonGridControlItem)t)._backgroundImage!.Sprite!).ToArray();
        EngineObject.Destroy(panel.SceneObject);
        _host.Step(1);
        Assert.All(sprites, s => Assert.False(s.IsAlive()));
    }

    /// <summary>
    /// Gives the ids of the tiles whose mark is showing, so a test can tell none, one and several
    /// apart. Each tile must carry a CustomizerChoiceMark; one without it fails on the null.
    /// </summary>
    private static string[] Marked(GridControl grid) =>
        Items(grid).Where(i => i.SceneObject.GetComponent<CustomizerChoiceMark>()!.Shown).Select(i => i.Data!).ToArray();

    [Fact]
    public void Every_panel_marks_the_cars_current_choice_and_the_mark_follows_each_pick()
    {
        // Tiles: the vehicle's scheme, then the tapped one.
        var scheme = Panel<CarCustomizerAssetPanelControl>(CarCustomizerPanelPaths.PaintJobPanel, "paintjob");
        var items = _data.GetTab("paintjob")!.items.Where(i => i.carModel == 1).ToArray();
        // The current option is set by asset name, while the mark is read back by item id, so the
        // panel has to match the one to the other.
        scheme.SetCurrentOption(items[1].itemAssetName);
        Assert.Equal(new[] { items[1].itemID }, Marked(scheme._itemGrid!));
        scheme.ItemClicked(Items(scheme._itemGrid!)[2]);
        Assert.Equal(new[] { items[2].itemID }, Marked(scheme._itemGrid!));

        // The colour view marks the colour being edited, and the other one after a swap.
        scheme.SetEnabled(true);
        scheme.SetupDefaultColors(new Color32(0xD7, 0x19, 0x1C, 255), new Color32(0x14, 0x14, 0x16, 255));
        Assert.Equal(new[] { "red" }, Marked(scheme._colorGrid!));
        scheme._colorSwapButton!.OnColorSwapClicked();
        Assert.Equal(new[] { "black" }, Marked(scheme._colorGrid!));

        // Swatches: the car's own colour, near enough (a new car's pure white is the white swatch); a custom colour marks none.
        var baseColour = Panel<CarCustomizerColorPanelControl>(CarCustomizerPanelPaths.ColorPanel, "basecolor");
        baseColour.SetupDefaultColor(Color.white);
        Assert.Equal(new[] { "white" }, Marked(baseColour._itemGrid!));
        baseColour.SetEnabled(true);
        var royal = Items(baseColour._itemGrid!).First(i => i.Data == "royal");
        baseColour.ItemClicked(royal);
        Assert.Equal(new[] { "royal" }, Marked(baseColour._itemGrid!));
        // This purple is given through the picker's callback, not by a tap on a swatch, and it
        // must clear the mark on "royal".
        baseColour.OnColorPickerValueChanged(new Color(0.5f, 0.3f, 0.9f, 1f));
        Assert.Empty(Marked(baseColour._itemGrid!));

        // The number colour.
        var number = Panel<CarCustomizerNumberPanelControl>(CarCustomizerPanelPaths.NumberPanel, "carnumber");
        number.SetupDefaultColor(Color.black);
        // Black must match exactly one swatch; the test leaves open which id it has.
        Assert.Single(Marked(number._colorGrid!));
    }

    [Theory]
    [InlineData(CarCustomizerPanelPaths.ColorPanel, "basecolor", 1920f)]
    [InlineData(CarCustomizerPanelPaths.PaintJobPanel, "paintjob", 1920f)]
    [InlineData(CarCustomizerPanelPaths.HoodDesignPanel, "hooddesign", 1920f)]
    [InlineData(CarCustomizerPanelPaths.NumberPanel, "carnumber", 1920f)]
    [InlineData(CarCustomizerPanelPaths.ColorPanel, "wheelscolor", 1440f)] // a squarer window: a narrower strip
    [InlineData(CarCustomizerPanelPaths.PaintJobPanel, "paintjob", 2560f)] // a wide one
    [InlineData(CarCustomizerPanelPaths.NumberPanel, "carnumber", 1111f)]
    public void A_swatch_row_at_rest_shows_only_whole_swatches_at_its_start_between_and_at_its_end(string path, string tab, float width)
    {
        var strip = new SceneObject("Tabs", _canvas.Transform).AddComponent<RectTransform>();
        // The strip is the panel's parent, and its width is the only thing that differs between
        // cases of the same panel. A row that fits whole swatches at 1920 must therefore also work
        // at widths such as 1111.
        strip.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 230f));
        var panel = EngineObject.Instantiate(Resources.Load<SceneObject>(path)!, strip).GetComponent<CarCustomizerPanelControl>()!;
        panel.Init(_data.GetTab(tab)!, _car, panel);
        GridControl grid;
        // The asset and number panels keep their swatches in a second view, which has to be
        // swapped in before it is measured. The colour panel has its swatches in the item grid
        // itself.
        switch (panel)
        {
            case CarCustomizerAssetPanelControl asset: asset.SwapActivePanel(); grid = asset._colorGrid!; break;
            case CarCustomizerNumberPanelControl number: number.SwapActivePanel(); grid = number._colorGrid!; break;
            default: grid = panel._itemGrid!; break;
        }
        _host.Step(3);
        var scroll = grid.SceneObject.GetComponent<ScrollRect>()!;
        var view = ((RectTransform)grid.Transform).WorldRect;
        var swatches = Items(grid);
        // Without a snap interval the row could stop at any offset, and the halfway check below
        // would pass or fail by luck.
        Assert.True(scroll.SnapInterval > 0f, "the row rests anywhere");

        // Each swatch must lie wholly inside or wholly outside the view, give or take half a unit.
        // With a view from 0 to 1000, a swatch at 900 to 1000 is inside, one at 1000 to 1100 is
        // outside, and one at 950 to 1050 is cut and fails.
        void AssertWhole(string where)
        {
            int shown = 0;
            foreach (var s in swatches)
            {
                var r = ((RectTransform)s.Transform).WorldRect;
                bool inside = r.xMin >= view.xMin - 0.5f && r.xMax <= view.xMax + 0.5f, outside = r.xMax <= view.xMin + 0.5f || r.xMin >= view.xMax - 0.5f;
                Assert.True(inside || outside, $"{s.Data} is cut {where}: {r.xMin:F1}..{r.xMax:F1} in {view.xMin:F1}..{view.xMax:F1}");
                if (inside) shown++;
            }
            // A row scrolled fully out of sight has no cut swatches either, so at least one must
            // be showing.
            Assert.True(shown >= 1, "no swatch shows " + where);
        }
        AssertWhole("at the start");
        // Left halfway (as a drag would), the row glides onto a whole swatch.
        scroll.HorizontalNormalizedPosition = 0.5f;
        // Sixty frames leave the row time to settle after its position was set directly.
        _host.Step(60);
        AssertWhole("halfway");
        scroll.HorizontalNormalizedPosition = 1f;
        _host.Step(60);
        AssertWhole("at the end");
        // AssertWhole also accepts a last swatch that is wholly outside, so the end of the row is
        // checked separately.
        var last = ((RectTransform)swatches[^1].Transform).WorldRect;
        Assert.True(last.xMax <= view.xMax + 0.5f, "the last swatch is not in view at the end");
    }

    [Fact]
    public void The_colour_view_edits_the_colour_the_swap_button_names_and_only_while_enabled()
    {
        var panel = Panel<CarCustomizerAssetPanelControl>(CarCustomizerPanelPaths.HoodDesignPanel, "hooddesign");
        var edits = new List<bool>();
        // Stores the mode as it is at the moment of the event, so the list shows both how often
        // the event came and what it announced.
        panel.OnColorEdit.AddListener(p => edits.Add(((CarCustomizerAssetPanelControl)p).IsEditingColor));
        var red = new Color(1f, 0f, 0f, 1f);
        panel.SetupDefaultColors(Color.white, Color.black);
        var swatches = Items(panel._colorGrid!);
        Assert.Equal(_data.GetTab("hooddesign")!.colors.Length, swatches.Length);

        // Disabled: the tap changes nothing.
        panel.ColorClicked(swatches[6]);
        // The panel has not been enabled since it was built, and a tap in that state must not
        // raise a record.
        Assert.Empty(_raised);

        panel.SetEnabled(true);
        panel.SwapActivePanel();
        Assert.True(panel._colorLayout!.ActiveSelf);
        Assert.False(panel._itemLayout!.ActiveSelf);
        panel._colorSwapButton!.OnColorSwapClicked();
        Assert.False(panel.IsEditingPrimary);
        Assert.Equal("2nd COLOR", panel._colorSwapButton._label!.Value);
        panel.ColorClicked(swatches[6]); // race red
        var record = Assert.IsType<CarCustomizerColorPanelData>(Assert.Single(_raised));
        // A record carries both colours even when one was edited: white is the untouched first
        // colour, and the race red has replaced the black given as the second.
        Assert.Equal((Color.white, (Color)new Color32(0xD7, 0x19, 0x1C, 255)), (record.Primary, record.Secondary));

        // The picker reaches the same colour slot.
        var picker = EngineObject.Instantiate(Resources.Load<SceneObject>(CarCustomizerPanelPaths.ColorPicker)!, _canvas.Transform).GetComponent<ColorPickerControl>()!;
        panel.ColorPicker = picker;
        // The arguments are hue, saturation and value, so 0, 1, 1 is pure red. It must land in the
        // second slot, which the swap button still selects.
        picker.Pick(0f, 1f, 1f);
        Assert.Equal(red, ((CarCustomizerColorPanelData)_raised[^1]).Secondary);
        Assert.Equal(Color.white, ((CarCustomizerColorPanelData)_raised[^1]).Primary);
        // Setting the picker on the panel must also pass it on to the custom colour button.
        Assert.Same(picker, panel._customColorButton!.ColorPicker);

        // Switching the tab away returns to the items without a colour-mode event.
        panel.Active = false;
        panel.Active = true;
        Assert.True(panel._itemLayout.ActiveSelf);
        Assert.False(panel.IsEditingColor);
        // The single true comes from SwapActivePanel above. Turning the panel off and on leaves
        // the colour view without adding a false.
        Assert.Equal(new[] { true }, edits);
    }

    [Fact]
    public void The_number_panel_starts_at_the_vehicles_digits_and_raises_both_digits_on_every_change()
    {
        var panel = EngineObject.Instantiate(Resources.Load<SceneObject>(CarCustomizerPanelPaths.NumberPanel)!, _canvas.Transform).GetComponent<CarCustomizerNumberPanelControl>()!;
        // The digits are given before Init here, while the test of invalid digits gives them after
        // it; the panel has to take them in either order.
        panel.SetDigits("4", "2");
        panel.OnValueSelected.AddListener(_raised.Add);
        panel.Init(_data.GetTab("carnumber")!, _car, panel);
        Assert.Equal((4, 2), (panel.LeftNumber, panel.RightNumber));
        Assert.Equal(10, panel._leftNumber!.ItemCount);

        // Changing one digit keeps the other.
        panel._rightNumber!.SelectedIndex = 9;
        var record = Assert.IsType<CarCustomizerNumberPanelData>(_raised[^1]);
        Assert.Equal(("4", "9"), (record.LeftNumberName, record.RightNumberName));

        // A click on a digit picks it.
        panel._leftNumber.GridItemClicked.Invoke(panel._leftNumber[7]);
        Assert.Equal(7, panel.LeftNumber);

        // Nothing while a carousel has no selection.
        int before = _raised.Count;
        panel._rightNumber.Clear();
        Assert.Equal(before, _raised.Count);

        // Swatches are not muted here; colour only while enabled.
        var swatches = Items(panel._colorGrid!);
        Assert.All(swatches, s => Assert.False(((ButtonGridControlItem)s).Muted));
        // The panel is still disabled at this point, so the tap is ignored although the swatches
        // do not look muted; the same tap counts once SetEnabled is called.
        panel.ColorClicked(swatches[4]);
        Assert.Equal(before, _raised.Count);
        panel.SetEnabled(true);
        panel.ColorClicked(swatches[4]);
        Assert.Equal((Color)new Color32(0xFB, 0xDC, 0x1C, 255), ((CarCustomizerColorPanelData)_raised[^1]).Primary);
        Assert.Equal(((CarCustomizerColorPanelData)_raised[^1]).Primary, panel.Color);
    }

    [Theory]
    [InlineData("7", "3", 7, 3)]
    [InlineData("x", "", 0, 0)]
    [InlineData(null, "12", 0, 0)]
    public void Digits_that_are_no_digit_start_at_0(string? left, string? right, int l, int r)
    {
        var panel = EngineObject.Instantiate(Resources.Load<SceneObject>(CarCustomizerPanelPaths.NumberPanel)!, _canvas.Transform).GetComponent<CarCustomizerNumberPanelControl>()!;
        panel.Init(_data.GetTab("carnumber")!, _car, panel);
        panel.SetDigits(left, right);
        Assert.Equal((l, r), (panel.LeftNumber, panel.RightNumber));
    }

    [Fact]
    public void The_colour_panel_raises_the_first_colour_only_and_the_picker_opens_and_closes()
    {
        var wheels = new Material(Shader.Get("Lit"));
        // The wheel material is given to the car before the panel is built, so that the picker has
        // a colour to open on before any swatch was tapped.
        wheels.SetColor("_R", new Color(0.2f, 0.4f, 0.6f, 1f));
        _car._wheelMat = wheels;
        var panel = Panel<CarCustomizerColorPanelControl>(CarCustomizerPanelPaths.ColorPanel, "wheelscolor");
        var picker = EngineObject.Instantiate(Resources.Load<SceneObject>(CarCustomizerPanelPaths.ColorPicker)!, _canvas.Transform).GetComponent<ColorPickerControl>()!;
        panel.ColorPicker = picker;
        panel.SetEnabled(true);
        // Before any swatch, the picker opens on the car's wheel colour.
        picker.Open();
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), picker.Value);
        picker.Close();
        var swatches = Items(panel._itemGrid!);
        Assert.Equal(_data.GetTab("wheelscolor")!.colors.Select(c => c.colorID), swatches.Select(s => s.Data));
        Assert.Equal(_data.GetTab("wheelscolor")!.colors[3].Value, ((CarCustomizerColorOptionItem)swatches[3]).Color);
        panel.ItemClicked(swatches[3]);
        var record = Assert.IsType<CarCustomizerColorPanelData>(Assert.Single(_raised));
        Assert.Equal(_data.GetTab("wheelscolor")!.colors[3].Value, record.Primary);
        // The record type has room for two colours, but this panel edits one and leaves the second
        // at zero in all channels, alpha included.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), record.Secondary);

        var opened = new List<bool>();
        // Subscribed after the first open and close, so the list holds only the pair that follows.
        picker.OnOpenChanged.AddListener(opened.Add);
        Assert.False(picker.IsShown);
        panel._customColorButton!.OnCustomColorButtonClicked();
        Assert.True(picker.IsShown);
        // It opens on the colour this panel set last.
        Assert.Equal(_data.GetTab("wheelscolor")!.colors[3].Value, picker.Value);
        // SetColor changes the picker's value without raising a record; only Pick counts as the
        // player's choice.
        picker.SetColor(new Color(0f, 0.5f, 1f, 1f));
        Assert.Single(_raised);
        // A hue of one third is 120 degrees, which is green; full saturation and half value give
        // (0, 0.5, 0).
        picker.Pick(1f / 3f, 1f, 0.5f);
        Assert.Equal(new Color(0f, 0.5f, 0f, 1f), ((CarCustomizerColorPanelData)_raised[^1]).Primary);
        picker.Close();
        Assert.Equal(new[] { true, false }, opened);
        Assert.False(picker.IsShown);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f)]        // black: white
    [InlineData(0.5f, 0f, 0f, 1f, 1f, 1f)]      // dark red: 6 and two unbounded channels, all shown at full
    [InlineData(0.2f, 0.2f, 0.2f, 1f, 1f, 1f)]  // 15 each, clamped
    [InlineData(0.6f, 0.6f, 0.6f, 0.2f, 0.2f, 0.2f)]
    [InlineData(0.9f, 0.3f, 0.0f, 0.3f, 0.1f, 0f)]
    public void A_swatch_label_stands_out_from_its_colour_and_stays_a_valid_colour(float r, float g, float b, float lr, float lg, float lb)
    {
        var label = ColorSwapButtonControl.LabelColor(new Color(r, g, b, 0.8f));
        Assert.Equal(lr, label.r, 4);
        Assert.Equal(lg, label.g, 4);
        Assert.Equal(lb, label.b, 4);
        // Alpha is taken over from the swatch and plays no part in the contrast.
        Assert.Equal(0.8f, label.a);
        Color32 bytes = label;
        // The label must survive the conversion to bytes, where 0.2 is 51 and a full channel is
        // 255.
        Assert.Equal((byte)MathF.Round(lr * 255f), bytes.r);
    }

    [Fact]
    public void The_fade_eases_each_models_tint_alpha_a_sixth_of_the_way_every_frame()
    {
        var materials = new[] { new Material(Shader.Get("Lit")), new Material(Shader.Get("Lit")), new Material(Shader.Get("Lit")) };
        var fade = new SceneObject("Fade").AddComponent<CarCustomizerFadeOutControl>();
        // Materials and starting colour are set before the first step, because Start and the first
        // easing both happen in it.
        fade._materials = materials;
        fade._color = new Color(1f, 1f, 1f, 0.6f);
        _host.Step(1);
        // Start sets every target to 0: the first frame already eases from 0.6 towards it.
        Assert.Equal(0.5f, materials[0].GetColor(CarCustomizerFadeOutControl.ALPHA_COLOR).a, 4);
        // The targets go by index, one for each material, and each alpha eases on from where it
        // stands: 0.5 towards 0.3 gives about 0.467, and 0.5 towards 0 gives about 0.417.
        fade.SetAlphas(new[] { 0.3f, 0f, 0.3f });
        _host.Step(1);
        Assert.Equal(0.5f + (0.3f - 0.5f) / 6f, materials[0].GetColor("_TintColor").a, 4);
        Assert.Equal(0.5f - 0.5f / 6f, materials[1].GetColor("_TintColor").a, 4);
        // Each frame leaves five sixths of the gap, so after 120 frames what remains is far below
        // the three decimals compared.
        _host.Step(120);
        Assert.Equal(0.3f, fade.TintOf(2).a, 3);
        Assert.Equal(0f, fade.TintOf(1).a, 3);
        // Only alpha fades; the red channel still has its starting value.
        Assert.Equal(1f, materials[2].GetColor("_TintColor").r);
    }
}
