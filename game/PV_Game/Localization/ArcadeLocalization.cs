using System.Globalization;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The arcade's text table by key ("PV_Game/Localization", a CSV of KEY and the languages), held by the arcade
/// toolkit's localization table so that a language change re-texts every localized label. A key missing in the
/// current language falls back to the first language, then to the key.
/// </summary>
public static class ArcadeLocalization
{
    public const string TABLE_PATH = "PV_Game/Localization";

    /// <summary>The table's language a new run starts in: the system's own when the table has it, else the first (English).</summary>
    public static string StartLanguage(IReadOnlyList<string> languages, CultureInfo culture)
    {
        if (languages.Count == 0) return string.Empty;
        // The table names its languages in their own tongue ("English", "Magyar"); match the neutral culture by
        // its native or English name, ignoring case ("magyar" is how the system spells it).
        var neutral = culture;
        while (!neutral.IsNeutralCulture && !Equals(neutral.Parent, CultureInfo.InvariantCulture) && neutral.Parent != neutral) neutral = neutral.Parent;
        if (!Equals(neutral, CultureInfo.InvariantCulture))
            for (int i = 0; i < languages.Count; i++)
                if (string.Equals(languages[i], neutral.NativeName, StringComparison.OrdinalIgnoreCase)
                    || string.Equals(languages[i], neutral.EnglishName, StringComparison.OrdinalIgnoreCase))
                    return languages[i];
        return languages[0];
    }

    public static IReadOnlyList<string> Languages => Table.knownLanguages;

    /// <summary>The current language (the options panel cycles it).</summary>
    public static string Language
    {
        get => Table.language;
        set => Table.language = value;
    }

    public static bool Exists(string key) => Table.Exists(key);

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string Get(string key) => Table.Get(key);

    /// <summary>Loads the table when it is not yet, so labels made now show their text, not their key (the loading
    /// scene is the arcade's first scene on the way in from the companion).</summary>
    public static void EnsureLoaded() => _ = Table;

    /// <summary>Forgets the loaded table and language (tests, a language reload).</summary>
    public static void Reset()
    {
        if (GameEngine.CurrentOrNull is { } engine) UI2DSystem.For(engine).Localization.Clear();
    }

    /// <summary>The toolkit's table of the current engine, loaded from the resource on first use.</summary>
    private static UILocalizationTable Table
    {
        get
        {
            var table = UI2DSystem.For(GameEngine.Current).Localization;
            if (table.isLoaded) return table;
            table.LoadCsv(GameEngine.Current.Resources.Load<TextAsset>(TABLE_PATH)?.Text ?? string.Empty);
            table.language = StartLanguage(table.knownLanguages, CultureInfo.CurrentUICulture);
            return table;
        }
    }
}
