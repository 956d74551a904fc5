using System.Text;

namespace Pitvane.Engine.UI2D;

/// <summary>
/// The interface's texts by key, one column per language (a CSV: "KEY" and the language names on the first row).
/// A key missing in the current language falls back to the first language, then to the key itself. Changing the
/// language re-texts every localized label at once.
/// </summary>
public sealed class UILocalizationTable
{
    private string[] _languages = Array.Empty<string>();
    private Dictionary<string, string[]> _rows = new(StringComparer.Ordinal);
    private string? _language;
    internal readonly List<UILocalize> listeners = new();

    /// <summary>Raised after the language changed and the localized labels were re-texted.</summary>
    public event Action? onLocalize;

    /// <summary>Counts loads and language changes; a label that was away re-texts when it sees a new one.</summary>
    public int version { get; private set; }

    public bool isLoaded { get; private set; }

    public IReadOnlyList<string> knownLanguages => _languages;

    /// <summary>The current language; setting one the table lacks is ignored (the first language when none was chosen).</summary>
    public string language
    {
        get => _language ?? (_languages.Length > 0 ? _languages[0] : string.Empty);
        set
        {
            if (value is null || Array.IndexOf(_languages, value) < 0 || value == _language) return;
            _language = value;
            Changed();
        }
    }

    /// <summary>Replaces the table by the rows of <paramref name="csv"/>; the current language stays when the new table has it.</summary>
    public void LoadCsv(string csv)
    {
        var rows = ParseCsv(csv ?? string.Empty);
        var table = new Dictionary<string, string[]>(StringComparer.Ordinal);
        _languages = rows.Count > 0 ? rows[0].Skip(1).ToArray() : Array.Empty<string>();
        for (int i = 1; i < rows.Count; i++)
        {
            var r = rows[i];
            if (r.Count == 0 || r[0].Length == 0) continue;
            table[r[0]] = r.Skip(1).ToArray();
        }
        _rows = table;
        if (_language is not null && Array.IndexOf(_languages, _language) < 0) _language = null;
        isLoaded = true;
        Changed();
    }

    public bool Exists(string key) => key is not null && _rows.ContainsKey(key);

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public string Get(string key)
    {
        if (key is null || !_rows.TryGetValue(key, out var row)) return key ?? string.Empty;
        int col = Array.IndexOf(_languages, language);
        if (col >= 0 && col < row.Length && row[col].Length > 0) return row[col];
        return row.Length > 0 && row[0].Length > 0 ? row[0] : key;
    }

    /// <summary>Forgets the table and the language.</summary>
    public void Clear()
    {
        _rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        _languages = Array.Empty<string>();
        _language = null;
        isLoaded = false;
        version++;
    }

    private void Changed()
    {
        version++;
        for (int i = listeners.Count - 1; i >= 0; i--)
            if (i < listeners.Count) listeners[i].Localize();
        onLocalize?.Invoke();
    }

    /// <summary>RFC 4180 rows: quoted fields may hold commas, quotes ("") and line breaks.</summary>
    public static List<List<string>> ParseCsv(string csv)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new StringBuilder();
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
