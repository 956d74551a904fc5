/*
 * Builds the car editor's tab data as one JSON text. Document walks the static tables, turning
 * schemes and hood designs into items for each model and palettes into swatches, and nests them
 * under five tabs. Build serialises that tree into a text asset. An item names its model only by
 * index into Models, so table order is part of the data. The tree is made anew on each call, and
 * only the static tables are shared.
 */
using System.Text.Json.Nodes;
using Pitvane.Engine;

namespace Mireth.Project.Resources.Data.CarCustomizer;

/// <summary>
/// The editor's tab data document: five tabs in the editor's order; paint schemes as three equal thirds (one per
/// body model, a solid "00" scheme first), the hood designs for every model (a blank first), the new vehicle's
/// digit, and the swatches of each tab.
/// </summary>
[ResourceBuilder("Data/CarCustomizer/CarCustomizer")]
public static class CarCustomizerTabDataTemplate
{
    /// <summary>
    /// The index here becomes an item's carModel and the name becomes the prefix of its scheme
    /// assets, so reordering the array moves items to another model number and changes the hood
    /// design ids.
    /// </summary>
    public static readonly string[] Models = { "Camaro", "Camry", "F150" };

    /// <summary>Scheme asset names after the model's name: solid (no colours), stripes, flames, chevron.</summary>
    public static readonly (string Suffix, string Label)[] Schemes =
        { ("Solid_00", "SOLID"), ("Stripes", "STRIPES"), ("Flames", "FLAMES"), ("Chevron", "CHEVRON") };

    /// <summary>
    /// These asset names carry no model prefix: every model lists the same five assets, and only
    /// the item id and carModel tell the entries apart.
    /// </summary>
    public static readonly (string Asset, string Label)[] HoodDesigns =
        { ("Hood_none", "NONE"), ("Hood_Flames", "FLAMES"), ("Hood_Star", "STAR"), ("Hood_Arrows", "ARROWS"), ("Hood_Checker", "CHECKER") };

    /// <summary>A new vehicle's digit on both doors.</summary>
    public const string DefaultDigit = "7";

    /// <summary>
    /// Ids are unique within this palette only. "silver" is #BBBBBB here and #C8CCD2 in Rims, so a
    /// colour id has meaning only together with its tab.
    /// </summary>
    private static readonly (string Id, string Label, string Hex)[] Paints =
    {
        ("white", "WHITE", "#F4F4F4"), ("silver", "SILVER", "#BBBBBB"), ("graphite", "GRAPHITE", "#444444"), ("black", "BLACK", "#141416"),
        ("yellow", "TRACK YELLOW", "#FBDC1C"), ("orange", "SIGNAL ORANGE", "#FFA100"), ("red", "RACE RED", "#D7191C"), ("cherry", "CHERRY", "#8E1730"),
        ("navy", "NIGHT NAVY", "#0B1F3A"), ("royal", "ROYAL BLUE", "#1F4FBF"), ("sky", "SKY BLUE", "#5AA9E6"), ("teal", "DEEP TEAL", "#12425B"),
        ("green", "GO GREEN", "#1E9E45"), ("lime", "LIME", "#9BDB3A"), ("purple", "PURPLE", "#6A3FA0"), ("pink", "HOT PINK", "#E84A8A"),
    };

    private static readonly (string Id, string Label, string Hex)[] Rims =
    {
        ("silver", "SILVER", "#C8CCD2"), ("gunmetal", "GUNMETAL", "#4A4F57"), ("black", "BLACK", "#141416"), ("gold", "GOLD", "#E8B93A"),
        ("white", "WHITE", "#F4F4F4"), ("red", "RED", "#D7191C"), ("yellow", "YELLOW", "#FBDC1C"), ("blue", "BLUE", "#1F4FBF"),
    };

    public static object Build() => new TextAsset("CarCustomizer", Document().ToJsonString());

    public static JsonObject Document()
    {
        // Model is the outer loop, which keeps each model's schemes together: items 0-3 are
        // Camaro, 4-7 Camry, 8-11 F150. F150 with Flames is item 10, with id
        // "paintjob_f150_flames" and asset "F150_Flames".
        var schemes = new JsonArray();
        for (int m = 0; m < Models.Length; m++)
            foreach (var (suffix, label) in Schemes)
                schemes.Add(Item("paintjob_" + Models[m].ToLowerInvariant() + "_" + suffix.ToLowerInvariant(), m, label, Models[m] + "_" + suffix));
        // The model index ends the id because the asset is the same for all models: Hood_Star
        // gives "hooddesign_hood_star_1" for Camry and "hooddesign_hood_star_2" for F150.
        var hoods = new JsonArray();
        for (int m = 0; m < Models.Length; m++)
            foreach (var (asset, label) in HoodDesigns)
                hoods.Add(Item("hooddesign_" + asset.ToLowerInvariant() + "_" + m, m, label, asset));
        // The number tab has a single item, under model index 0, and its asset name is the digit
        // text itself rather than the name of an asset.
        var numbers = new JsonArray { Item("carnumber_default", 0, "NUMBER", DefaultDigit) };
        // Swatches runs once per tab because a JsonNode can have only one parent; putting one
        // shared array under two tabs would throw. Tabs without items get an empty array, so
        // "items" is present in all five.
        return new JsonObject
        {
            ["tabs"] = new JsonArray
            {
                Tab("basecolor", "BASE COLOR", new JsonArray(), Swatches(Paints)),
                Tab("paintjob", "PAINT SCHEME", schemes, Swatches(Paints)),
                Tab("carnumber", "NUMBER", numbers, Swatches(Paints)),
                Tab("hooddesign", "HOOD DESIGN", hoods, Swatches(Paints)),
                Tab("wheelscolor", "WHEELS", new JsonArray(), Swatches(Rims)),
            },
        };
    }

    private static JsonObject Tab(string id, string label, JsonArray items, JsonArray colors) =>
        new() { ["tabID"] = id, ["tabAppearName"] = label, ["items"] = items, ["colors"] = colors };

    private static JsonObject Item(string id, int model, string label, string asset) =>
        new() { ["itemID"] = id, ["carModel"] = model, ["itemAppearName"] = label, ["itemAssetName"] = asset };

    private static JsonArray Swatches((string Id, string Label, string Hex)[] colours)
    {
        var list = new JsonArray();
        foreach (var (id, label, hex) in colours)
            list.Add(new JsonObject { ["colorID"] = id, ["colorAppearName"] = label, ["color"] = hex });
        return list;
    }
}
