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

    /// <summary>The language of a new installation.</summary>
    public const string DefaultLanguage = "Magyar";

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
            table.language = DefaultLanguage;
            return table;
        }
    }
}
