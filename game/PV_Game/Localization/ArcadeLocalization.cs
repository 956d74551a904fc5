using Pitvane.Engine;

/// <summary>
/// The arcade's text table by key, one column per language ("PV_Game/Localization", a CSV of KEY and the
/// languages). A key missing in the current language falls back to the first language, then to the key.
/// </summary>
public static class ArcadeLocalization
{
    public const string TABLE_PATH = "PV_Game/Localization";

    /// <summary>The language of a new installation.</summary>
    public const string DefaultLanguage = "Magyar";

    private static string[] s_languages = Array.Empty<string>();
    private static Dictionary<string, string[]>? s_table;
    private static GameEngine? s_loadedFor;
    private static string? s_language;

    public static IReadOnlyList<string> Languages
    {
        get { EnsureLoaded(); return s_languages; }
    }

    /// <summary>The current language (the options panel cycles it).</summary>
    public static string Language
    {
        get
        {
            EnsureLoaded();
            return s_language ??= DefaultLanguage;
        }
        set
        {
            EnsureLoaded();
            s_language = value;
        }
    }

    public static bool Exists(string key)
    {
        EnsureLoaded();
        return s_table!.ContainsKey(key);
    }

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string Get(string key)
    {
        EnsureLoaded();
        if (!s_table!.TryGetValue(key, out var row)) return key;
        var col = Array.IndexOf(s_languages, Language);
        if (col >= 0 && col < row.Length && row[col].Length > 0) return row[col];
        return row.Length > 0 && row[0].Length > 0 ? row[0] : key;
    }

    /// <summary>Forgets the loaded table and language (tests, a language reload).</summary>
    public static void Reset()
    {
        s_table = null;
        s_loadedFor = null;
        s_language = null;
        s_languages = Array.Empty<string>();
    }

    private static void EnsureLoaded()
    {
        var engine = GameEngine.CurrentOrNull;
        if (s_table is not null && ReferenceEquals(s_loadedFor, engine)) return;
        s_loadedFor = engine;
        s_language = null;
        var csv = engine?.Resources.Load<TextAsset>(TABLE_PATH)?.Text;
        Parse(csv ?? string.Empty);
    }

    private static void Parse(string csv)
    {
        var table = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var rows = CsvRows(csv);
        s_languages = rows.Count > 0 ? rows[0].Skip(1).ToArray() : Array.Empty<string>();
        for (int i = 1; i < rows.Count; i++)
        {
            var r = rows[i];
            if (r.Count == 0 || r[0].Length == 0) continue;
            table[r[0]] = r.Skip(1).ToArray();
        }
        s_table = table;
    }

    /// <summary>RFC 4180 rows: quoted fields may hold commas, quotes ("") and line breaks.</summary>
    internal static List<List<string>> CsvRows(string csv)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new System.Text.StringBuilder();
        bool quoted = false, any = false;
        for (int i = 0; i < csv.Length; i++)
        {
            var c = csv[i];
            if (quoted)
            {
                if (c == '"')
                {
                    if (i + 1 < csv.Length && csv[i + 1] == '"') { field.Append('"'); i++; }
                    else quoted = false;
                }
                else field.Append(c);
                continue;
            }
            switch (c)
            {
                case '"': quoted = true; any = true; break;
                case ',': row.Add(field.ToString()); field.Clear(); any = true; break;
                case '\r': break;
                case '\n':
                    if (any || field.Length > 0) { row.Add(field.ToString()); rows.Add(row); }
                    row = new List<string>(); field.Clear(); any = false;
                    break;
                default: field.Append(c); any = true; break;
            }
        }
        if (any || field.Length > 0) { row.Add(field.ToString()); rows.Add(row); }
        return rows;
    }
}
