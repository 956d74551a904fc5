using System.Text.Json;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// The editor's tab data document: its tabs in display order. Read with <see cref="Parse"/>, which keeps every entry
/// that makes sense and logs and skips the rest, so one bad line does not cost the player the whole editor.
/// </summary>
public sealed class CarCustomizerData
{
    public const string BASE_COLOR_TAB = "basecolor";
    public const string PAINT_JOB_TAB = "paintjob";
    public const string CAR_NUMBER_TAB = "carnumber";
    public const string HOOD_DESIGN_TAB = "hooddesign";
    public const string WHEELS_COLOR_TAB = "wheelscolor";

    /// <summary>The order the editor indexes the tabs by.</summary>
    public static readonly string[] TabOrder = { BASE_COLOR_TAB, PAINT_JOB_TAB, CAR_NUMBER_TAB, HOOD_DESIGN_TAB, WHEELS_COLOR_TAB };

    public CarCustomizerTabData[] tabs = Array.Empty<CarCustomizerTabData>();

    /// <summary>The tab of that id, or none.</summary>
    public CarCustomizerTabData? GetTab(string tabID)
    {
        foreach (var tab in tabs)
            if (string.Equals(tab.tabID, tabID, StringComparison.Ordinal)) return tab;
        return null;
    }

    /// <summary>
    /// The document from its JSON text; none (with the reason logged) when the text is no JSON object with a tab
    /// list. Tabs, items and swatches that lack their keys, or a swatch whose colour is no "#RRGGBB", are logged and
    /// left out; tabs out of the editor's order are reported.
    /// </summary>
    public static CarCustomizerData? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error("[CarCustomizerData] the tab data is empty.");
            return null;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Log.Error("[CarCustomizerData] the tab data is not valid JSON: " + e.Message);
            return null;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("tabs", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Log.Error("[CarCustomizerData] the tab data has no \"tabs\" list.");
                return null;
            }
            var tabs = new List<CarCustomizerTabData>();
            int index = 0;
            foreach (var element in list.EnumerateArray())
            {
                var tab = CarCustomizerTabData.Read(element, index++);
                if (tab is not null) tabs.Add(tab);
            }
            var data = new CarCustomizerData { tabs = tabs.ToArray() };
            data.CheckOrder();
            return data;
        }
    }

    private void CheckOrder()
    {
        for (int i = 0; i < TabOrder.Length; i++)
        {
            if (i < tabs.Length && string.Equals(tabs[i].tabID, TabOrder[i], StringComparison.Ordinal)) continue;
            Log.Error($"[CarCustomizerData] tab {i} should be \"{TabOrder[i]}\" but is \"{(i < tabs.Length ? tabs[i].tabID : "missing")}\".");
        }
    }

    /// <summary>A text property of an entry, or none when absent, not text or blank.</summary>
    internal static string? Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String
        && !string.IsNullOrWhiteSpace(v.GetString()) ? v.GetString() : null;
}
