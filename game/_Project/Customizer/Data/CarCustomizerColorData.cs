using System.Text.Json;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>A colour swatch of a tab: its key, label and colour as "#RRGGBB".</summary>
public sealed class CarCustomizerColorData
{
    public string colorID = string.Empty;
    public string colorAppearName = string.Empty;
    public string color = string.Empty;

    /// <summary>The swatch's colour (the reader keeps only swatches whose text parses).</summary>
    public Color Value => CustomizerColors.TryParse(color, out var c) ? c : Color.white;

    internal static CarCustomizerColorData? Read(JsonElement element, string tabID, int index)
    {
        var id = CarCustomizerData.Text(element, "colorID");
        var text = CarCustomizerData.Text(element, "color");
        if (id is null || !CustomizerColors.TryParse(text, out _))
        {
            Log.Error($"[CarCustomizerData] colour {index} of \"{tabID}\" lacks \"colorID\" or a \"#RRGGBB\" colour ('{text}'); it is left out.");
            return null;
        }
        return new CarCustomizerColorData { colorID = id, colorAppearName = CarCustomizerData.Text(element, "colorAppearName") ?? string.Empty, color = text! };
    }
}
