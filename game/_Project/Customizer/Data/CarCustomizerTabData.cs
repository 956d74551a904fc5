/*
 * Turns one entry of the document's tab list into a tab with its items and swatches.
 * CarCustomizerData.Parse calls Read for each entry and leaves out null results; Read hands the
 * nested entries to the item and colour readers, which log and refuse bad ones. A refused item or
 * swatch costs only itself, while a missing tab id costs the whole tab.
 */
using System.Text.Json;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>One tab of the editor: its id (also its tab button's and panel's data), label, items and swatches.</summary>
public sealed class CarCustomizerTabData
{
    public string tabID = string.Empty;
    public string tabAppearName = string.Empty;
    public CarCustomizerItemData[] items = Array.Empty<CarCustomizerItemData>();
    public CarCustomizerColorData[] colors = Array.Empty<CarCustomizerColorData>();

    internal static CarCustomizerTabData? Read(JsonElement element, int index)
    {
        var id = CarCustomizerData.Text(element, "tabID");
        // Text yields null for an element that is no JSON object, so past this check the
        // TryGetProperty calls below have an object to work on.
        if (id is null)
        {
            Log.Error($"[CarCustomizerData] tab {index} has no \"tabID\"; it is left out.");
            return null;
        }
        var tab = new CarCustomizerTabData { tabID = id, tabAppearName = CarCustomizerData.Text(element, "tabAppearName") ?? id.ToUpperInvariant() };
        var items = new List<CarCustomizerItemData>();
        if (element.TryGetProperty("items", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var entry in list.EnumerateArray())
            {
                // The index advances for refused entries too, so a logged number is the position
                // in the JSON list.
                var item = CarCustomizerItemData.Read(entry, id, i++);
                if (item is not null) items.Add(item);
            }
        }
        var colors = new List<CarCustomizerColorData>();
        if (element.TryGetProperty("colors", out list) && list.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var entry in list.EnumerateArray())
            {
                var color = CarCustomizerColorData.Read(entry, id, i++);
                if (color is not null) colors.Add(color);
            }
        }
        tab.items = items.ToArray();
        tab.colors = colors.ToArray();
        return tab;
    }
}
