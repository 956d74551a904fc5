using System.Text.Json;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// A selectable item of a tab: a paint scheme, a hood design or a digit. An id or asset name containing "none" or
/// "00" marks an item without colours.
/// </summary>
public sealed class CarCustomizerItemData
{
    public string itemID = string.Empty;
    public int carModel;
    public string itemAppearName = string.Empty;
    public string itemAssetName = string.Empty;

    /// <summary>Whether an id or asset name marks an item that takes no colours.</summary>
    public static bool IsColourless(string? name) =>
        name is not null && (name.Contains("none", StringComparison.Ordinal) || name.Contains("00", StringComparison.Ordinal));

    internal static CarCustomizerItemData? Read(JsonElement element, string tabID, int index)
    {
        var id = CarCustomizerData.Text(element, "itemID");
        var asset = CarCustomizerData.Text(element, "itemAssetName");
        if (id is null || asset is null
            || !element.TryGetProperty("carModel", out var model) || model.ValueKind != JsonValueKind.Number || !model.TryGetInt32(out var carModel))
        {
            Log.Error($"[CarCustomizerData] item {index} of \"{tabID}\" lacks \"itemID\", \"itemAssetName\" or a whole \"carModel\"; it is left out.");
            return null;
        }
        return new CarCustomizerItemData
        {
            itemID = id,
            carModel = carModel,
            itemAppearName = CarCustomizerData.Text(element, "itemAppearName") ?? string.Empty,
            itemAssetName = asset,
        };
    }
}
