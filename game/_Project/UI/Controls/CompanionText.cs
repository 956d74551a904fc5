using Mireth.Tolvane.Localization;

namespace Mireth.Project.UI.Controls;

/// <summary>A text of the companion's table, or its English form while no table is loaded (before the locale step).</summary>
public static class CompanionText
{
    public static string Get(string key, string fallback)
    {
        if (LocalizationService.CurrentLanguage is null) return fallback;
        var text = LocalizationService.GetText(key);
        return string.IsNullOrEmpty(text) || text == "$" + key + "$" ? fallback : text;
    }
}
