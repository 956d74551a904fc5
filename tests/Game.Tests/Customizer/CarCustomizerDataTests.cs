/*
 * Checks the parser of the editor's tab data, first on the shipped document and then on damaged
 * JSON. The parser reports problems to the log and does not throw, so the tests read the headless
 * host's messages along with the returned data. A document that is no tab list gives null, while a
 * bad entry inside a usable one is dropped and its neighbours are kept. The shipped document must
 * also follow the order and grouping that the editor indexes by, and each of its asset names must
 * lead to loadable images.
 */
using Mireth.Project.Customizer;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Customizer;

/// <summary>The editor's tab data: the shipped document and what the reader does with broken ones.</summary>
public sealed class CarCustomizerDataTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public CarCustomizerDataTests() => Mireth.Project.Scenes.CompanionScenes.Install(_host.Engine);

    public void Dispose() => _host.Dispose();

    private static CarCustomizerData Shipped() =>
        CarCustomizerData.Parse(Resources.Load<TextAsset>("Data/CarCustomizer/CarCustomizer")!.Text)!;

    [Fact]
    public void The_shipped_document_has_the_five_tabs_in_the_editors_order_and_the_new_vehicle_defaults()
    {
        var data = Shipped();
        Assert.Equal(CarCustomizerData.TabOrder, data.tabs.Select(t => t.tabID));
        // Bad entries are left out with only a log message, so a log free of warnings and errors
        // is what shows that nothing in the shipped document was dropped.
        Assert.DoesNotContain(_host.Messages, m => m.Level >= LogLevel.Warning);
        Assert.All(data.tabs, t => Assert.NotEmpty(t.colors));

        // Schemes in three equal thirds by model, so index (count / 3) × model is that model's first scheme.
        var schemes = data.GetTab("paintjob")!.items;
        int third = schemes.Length / 3;
        // Integer division would hide a remainder: 13 schemes would give a third of 4, and index
        // 12 would then ask for a model 3. With 12 schemes, indices 4 to 7 belong to model 1.
        Assert.Equal(0, schemes.Length % 3);
        for (int i = 0; i < schemes.Length; i++) Assert.Equal(i / third, schemes[i].carModel);
        // Each model's hood designs and schemes are there for it; the first design is a blank without colours.
        var hoods = data.GetTab("hooddesign")!.items;
        // Models are numbered 0 to 2, and each needs at least one hood design of its own.
        for (int m = 0; m < 3; m++) Assert.Contains(hoods, h => h.carModel == m);
        Assert.True(CarCustomizerItemData.IsColourless(hoods[0].itemID));
        Assert.True(CarCustomizerItemData.IsColourless(schemes[0].itemID));
        // The number tab's first item names a digit folder.
        var digit = data.GetTab("carnumber")!.items[0].itemAssetName;
        Assert.InRange(int.Parse(digit, System.Globalization.CultureInfo.InvariantCulture), 0, 9);
        // Ids are unique within each model's panel.
        foreach (var tab in data.tabs)
            Assert.Equal(tab.items.Length, tab.items.Select(i => (i.carModel, i.itemID)).Distinct().Count());
    }

    [Fact]
    public void Every_item_of_the_shipped_document_has_its_images_and_thumbnail()
    {
        var data = Shipped();
        foreach (var item in data.GetTab("paintjob")!.items)
        {
            // The paths are built from the command's own constants, so a changed folder or file
            // name that no longer matches the assets fails here.
            Assert.NotNull(Resources.Load<Texture2D>(PaintJobCommand.ASSET_FOLDER + item.itemAssetName + PaintJobCommand.MASK_FILENAME));
            Assert.NotNull(Resources.Load<Texture2D>(PaintJobCommand.ASSET_FOLDER + item.itemAssetName + "/thumb"));
        }
        // A hood design needs two images besides its thumbnail, where a paint scheme needs one.
        foreach (var item in data.GetTab("hooddesign")!.items)
        {
            Assert.NotNull(Resources.Load<Texture2D>(HoodDesignCommand.ASSET_FOLDER + item.itemAssetName + HoodDesignCommand.DIFF_FILENAME));
            Assert.NotNull(Resources.Load<Texture2D>(HoodDesignCommand.ASSET_FOLDER + item.itemAssetName + HoodDesignCommand.MASK_FILENAME));
            Assert.NotNull(Resources.Load<Texture2D>(HoodDesignCommand.ASSET_FOLDER + item.itemAssetName + "/thumb"));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"tabs\": 5}")]
    public void A_document_that_is_no_tab_list_gives_none_and_says_why(string json)
    {
        // Empty text, malformed JSON, a list at the root and a number in place of the tab list
        // must all end in null and a logged error, with no exception reaching the caller.
        Assert.Null(CarCustomizerData.Parse(json));
        Assert.Contains(_host.Messages, m => m.Level == LogLevel.Error && m.Message.StartsWith("[CarCustomizerData]", StringComparison.Ordinal));
    }

    [Fact]
    public void Bad_entries_are_logged_and_left_out_and_the_rest_is_kept()
    {
        // Three colours must fail: a short hex form, a plain word and one without an id. Three
        // items must fail as well: one with its model as text, one without an asset name and a
        // bare number. One good colour and one good item sit among them to show that reading goes
        // on.
        const string json = """
            { "tabs": [
              { "tabID": "basecolor", "tabAppearName": "BASE", "items": [], "colors": [
                { "colorID": "red", "colorAppearName": "RED", "color": "#FF0000" },
                { "colorID": "short", "colorAppearName": "SHORT", "color": "#F00" },
                { "colorID": "word", "color": "red" },
                { "colorAppearName": "NO ID", "color": "#00FF00" } ] },
              { "tabAppearName": "NO ID" },
              { "tabID": "paintjob", "items": [
                { "itemID": "a", "carModel": 1, "itemAppearName": "A", "itemAssetName": "Camry_A" },
                { "itemID": "b", "carModel": "one", "itemAssetName": "Camry_B" },
                { "itemID": "c", "carModel": 2 },
                42 ] }
            ] }
            """;
        var data = CarCustomizerData.Parse(json)!;
        Assert.Equal(new[] { "basecolor", "paintjob" }, data.tabs.Select(t => t.tabID));
        Assert.Equal(new[] { "red" }, data.tabs[0].colors.Select(c => c.colorID));
        // The text gives only red, green and blue, so the reader has to fill in full opacity.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), data.tabs[0].colors[0].Value);
        var item = Assert.Single(data.tabs[1].items);
        Assert.Equal(("a", 1, "A", "Camry_A"), (item.itemID, item.carModel, item.itemAppearName, item.itemAssetName));
        // This tab has no colour list in the document; the result is an empty array and not null,
        // so callers can loop over it unchecked.
        Assert.Empty(data.tabs[1].colors);
        var errors = _host.Messages.Where(m => m.Level == LogLevel.Error).Select(m => m.Message).ToArray();
        // The exact count requires one message for each rejected entry, neither skipped nor
        // reported twice.
        Assert.Equal(3, errors.Count(e => e.Contains("colour")));
        Assert.Equal(3, errors.Count(e => e.Contains("item")));
        // The tab without an id is the second in the document, so the number in the message counts
        // from zero.
        Assert.Contains(errors, e => e.Contains("tab 1 has no \"tabID\""));
        // The editor is told which tabs are out of place.
        Assert.Contains(errors, e => e.Contains("tab 2 should be \"carnumber\""));
    }
}
