namespace Pitvane.Engine.UI2D;

/// <summary>The localization table of the engine bound to this thread (see <see cref="UILocalizationTable"/>).</summary>
public static class UILocalization
{
    private static UILocalizationTable T => UI2DSystem.For(GameEngine.Current).Localization;

    public static UILocalizationTable table => T;

    public static string Get(string key) => T.Get(key);

    public static bool Exists(string key) => T.Exists(key);

    public static IReadOnlyList<string> knownLanguages => T.knownLanguages;

    public static string language { get => T.language; set => T.language = value; }
}
