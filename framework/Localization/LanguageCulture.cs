using System.Globalization;

namespace Mireth.Tolvane.Localization;

/// <summary>
/// The culture that dates and numbers of a shown language are written in, whatever the system's own (LANG) is:
/// an English screen reads "SUNDAY, FEB 07" and "2,000" on a Hungarian machine too.
/// </summary>
public static class LanguageCulture
{
    private static readonly CultureInfo Fallback = CultureInfo.GetCultureInfo("en-US");
    private static readonly Dictionary<string, CultureInfo> Cache = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The culture of a language code ("en-us") or a language's own or English name ("Magyar", "English").</summary>
    public static CultureInfo Of(string? language)
    {
        if (string.IsNullOrWhiteSpace(language)) return Fallback;
        lock (Cache)
        {
            if (Cache.TryGetValue(language, out var known)) return known;
            var found = ByCode(language) ?? ByName(language) ?? Fallback;
            Cache[language] = found;
            return found;
        }
    }

    private static CultureInfo? ByCode(string code)
    {
        try
        {
            var c = CultureInfo.GetCultureInfo(code);
            // Unknown codes come back as made-up cultures with no data of their own.
            if (c.ThreeLetterISOLanguageName.Length == 0 || c.EnglishName.StartsWith("Unknown", StringComparison.Ordinal)) return null;
            return c.IsNeutralCulture ? Specific(c) : c;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    private static CultureInfo? ByName(string name)
    {
        foreach (var c in CultureInfo.GetCultures(CultureTypes.NeutralCultures))
        {
            if (c.Name.Length == 0) continue;
            if (string.Equals(c.NativeName, name, StringComparison.OrdinalIgnoreCase) || string.Equals(c.EnglishName, name, StringComparison.OrdinalIgnoreCase))
                return Specific(c);
        }
        return null;
    }

    // The neutral culture's main country: English is written as in the US, Hungarian as in Hungary.
    private static CultureInfo Specific(CultureInfo neutral)
    {
        try { return CultureInfo.CreateSpecificCulture(neutral.Name); }
        catch (CultureNotFoundException) { return neutral; }
    }
}
