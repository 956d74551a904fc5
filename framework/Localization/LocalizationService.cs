/*
 * Holds loaded locale data in a table by lower-cased language code and answers lookups from the
 * one entry that is current. A language has to be loaded first and then made current, by the
 * makeCurrent argument or by ChangeCurrentLanguage; before that, text lookups return the marked
 * key and path lookups return null. All state is static and changed without a lock. Unloading and
 * shutdown clear the current language where needed and pass the data to Release.
 */
using Pitvane.Engine;

namespace Mireth.Tolvane.Localization;

/// <summary>
/// Locale data of the loaded languages and lookups in the current one: texts (with "\n" line breaks and
/// "%token%" placeholders), image paths and sound paths, by key regardless of letter case.
/// </summary>
public static class LocalizationService
{
    private const string NoCurrentLanguage =
        "No language has been set as the current language. You must call ChangeCurrentLanguage before attempting to translate any text.";
    private const string NoAssetLoaded = "No language asset has been loaded.";

    /// <summary>
    /// Kept in the letter case the caller used, unlike the table keys. It is set and cleared
    /// together with _currentLanguageAsset, so the reported code and the data behind lookups stay
    /// in step.
    /// </summary>
    private static string? _currentLanguage;
    private static LocaleDataObject? _currentLanguageAsset;
    /// <summary>
    /// The comparer is case-sensitive, so each method lower-cases a code before it touches the
    /// table; a key stored otherwise would not be found.
    /// </summary>
    private static readonly Dictionary<string, LocaleDataObject> _languageAssetMap = new(StringComparer.Ordinal);

    public static string? CurrentLanguage => _currentLanguage;

    /// <summary>The culture dates and numbers of the current language are shown in (US English before one is set).</summary>
    public static System.Globalization.CultureInfo CurrentCulture => LanguageCulture.Of(_currentLanguage);

    /// <summary>
    /// A new array on each call, so callers may change it. The codes are the lower-cased keys:
    /// "en-US" is listed as "en-us".
    /// </summary>
    public static string[] AvailableLanguageCodes
    {
        get
        {
            var codes = new string[_languageAssetMap.Count];
            _languageAssetMap.Keys.CopyTo(codes, 0);
            return codes;
        }
    }

    /// <summary>Loads "Locales/&lt;code&gt;/data" from the resources.</summary>
    public static bool LoadLanguageData(string languageCode, bool makeCurrent)
    {
        if (string.IsNullOrEmpty(languageCode)) throw new ArgumentNullException(nameof(languageCode));
        var lower = languageCode.ToLowerInvariant();
        // A loaded code is refused, not replaced, and makeCurrent has no effect in that case. To
        // reload a language, unload it first.
        if (_languageAssetMap.ContainsKey(lower))
        {
            Log.Error($"The LocalizationService already has loaded data for the language code '{languageCode}'.");
            return false;
        }
        // The path takes the code as the caller wrote it; only the table key is lower-cased.
        var path = "Locales/" + languageCode + "/data";
        var data = Resources.Load<LocaleDataObject>(path);
        if (data is null)
        {
            Log.Error($"Could not load the data file for language code '{languageCode}'. Expecting file under Resources at the specified location: {path}");
            return false;
        }
        // The LocaleDataObject constructors set this flag to true. Clearing it marks the data as
        // owned by the resources, so that Release will unload it.
        data.ManuallyCreated = false;
        if (makeCurrent)
        {
            _currentLanguage = languageCode;
            _currentLanguageAsset = data;
        }
        _languageAssetMap[lower] = data;
        return true;
    }

    /// <summary>Loads several languages, none made current; a failing code does not stop the rest.</summary>
    public static bool LoadLanguageData(string[] languageCodes)
    {
        ArgumentNullException.ThrowIfNull(languageCodes);
        foreach (var code in languageCodes)
        {
            if (!string.IsNullOrEmpty(code) && _languageAssetMap.ContainsKey(code.ToLowerInvariant()))
            {
                Log.Error($"The LocalizationService already has loaded data for the language code '{code}'.");
                continue;
            }
            LoadLanguageData(code, false);
        }
        // True means the list was gone through; a language that failed to load shows only in the
        // log.
        return true;
    }

    /// <summary>Registers locale data made in code.</summary>
    public static bool LoadLanguageData(string languageCode, LocaleDataObject data, bool makeCurrent)
    {
        if (string.IsNullOrEmpty(languageCode)) throw new ArgumentNullException(nameof(languageCode));
        if (data is null) throw new ArgumentNullException(nameof(data));
        var lower = languageCode.ToLowerInvariant();
        if (_languageAssetMap.ContainsKey(lower))
        {
            Log.Error($"The LocalizationService already has loaded data for the language code '{languageCode}'.");
            return false;
        }
        if (makeCurrent)
        {
            _currentLanguage = languageCode;
            _currentLanguageAsset = data;
        }
        // ManuallyCreated is left as the caller's object has it. With the constructor's value of
        // true, Release will leave the object alone.
        _languageAssetMap[lower] = data;
        return true;
    }

    /// <summary>
    /// Switches among languages already loaded and loads nothing itself. An unknown code returns
    /// false and the former language stays current.
    /// </summary>
    public static bool ChangeCurrentLanguage(string languageCode)
    {
        if (string.IsNullOrEmpty(languageCode))
            throw new ArgumentNullException("value", "You cannot make a null or empty string the current language");
        if (!_languageAssetMap.TryGetValue(languageCode.ToLowerInvariant(), out var data))
        {
            Log.Error($"No asset is loaded within the LocalizationService for the language code '{languageCode}'. Use one of the LoadLanguageAsset methods before setting the current language.");
            return false;
        }
        _currentLanguage = languageCode;
        _currentLanguageAsset = data;
        return true;
    }

    public static bool UnloadLanguageData(string languageCode)
    {
        if (string.IsNullOrEmpty(languageCode)) throw new ArgumentNullException(nameof(languageCode));
        var lower = languageCode.ToLowerInvariant();
        if (!_languageAssetMap.TryGetValue(lower, out var data))
        {
            Log.Error($"The LocalizationService does not have any loaded data for the language code '{languageCode}'.");
            return false;
        }
        // Compares the objects, not the codes, since _currentLanguage may differ from the key in
        // letter case. It also matches when one object is registered under two codes and either is
        // unloaded.
        if (ReferenceEquals(data, _currentLanguageAsset))
        {
            Log.Warning("The current language is being unloaded from the LocalizationService. You won't be able to call any methods to retrieve asset paths or text until you change to a new language.");
            _currentLanguage = null;
            _currentLanguageAsset = null;
        }
        // Runs after the current references are cleared, so no lookup can reach data that has been
        // handed back.
        Release(data);
        _languageAssetMap.Remove(lower);
        return true;
    }

    /// <summary>
    /// Releases every language and empties the table, after which languages can be loaded afresh.
    /// </summary>
    public static void Shutdown()
    {
        _currentLanguage = null;
        _currentLanguageAsset = null;
        foreach (var data in _languageAssetMap.Values) Release(data);
        _languageAssetMap.Clear();
    }

    public static string? GetText(string key, Token[]? tokens = null)
    {
        if (_currentLanguageAsset is null)
        {
            Log.Error(NoCurrentLanguage);
            // This test comes before the key check, so an empty key gives "$$" here, but null once
            // a language is current.
            return "$" + key + "$";
        }
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("The 'key' cannot be null or empty.");
            return null;
        }
        var strings = _currentLanguageAsset.Strings;
        if (strings is null)
        {
            Log.Error(NoAssetLoaded);
            return "$" + key + "$";
        }
        var text = strings.Get(key);
        // A missing key is not logged but shows up in the text itself: "menu.play" comes back as
        // "$menu.play$".
        if (text is null) return "$" + key + "$";
        // Turns a stored backslash followed by n into a real line break. It runs before the tokens
        // are filled in, so the same two characters inside a token's value stay as they are.
        text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        if (tokens is not null)
        {
            foreach (var t in tokens)
            {
                if (string.IsNullOrEmpty(t.token)) continue;
                // Tokens apply in array order to the text as changed so far, so a value "%b%" put
                // in for token a is itself replaced if token b follows. Names match by exact
                // letter case, and a null value removes the placeholder.
                text = text.Replace("%" + t.token + "%", t.value ?? string.Empty, StringComparison.Ordinal);
            }
        }
        return text;
    }

    public static string? GetImageAssetPath(string key) => GetPath(key, static d => d.Images);

    public static string? GetAudioAssetPath(string key) => GetPath(key, static d => d.Audio);

    /// <summary>
    /// Shared by the image and audio lookups, which differ only in the map they select. Failures
    /// and missing keys give null, not the marked key GetText uses, because a caller would take
    /// that for a path.
    /// </summary>
    private static string? GetPath(string key, Func<LocaleDataObject, LocaleStringMap?> select)
    {
        if (_currentLanguageAsset is null)
        {
            Log.Error(NoCurrentLanguage);
            return null;
        }
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("The 'key' cannot be null or empty.");
            return null;
        }
        var map = select(_currentLanguageAsset);
        if (map is null)
        {
            Log.Error(NoAssetLoaded);
            return null;
        }
        return map.Get(key);
    }

    // Data made in code has nothing the engine holds; packaged data goes back to the resources.
    private static void Release(LocaleDataObject data)
    {
        if (data.ManuallyCreated) return;
        // With no current engine there are no resources to return the data to, and the call is
        // skipped.
        GameEngine.CurrentOrNull?.Resources.UnloadAsset(data);
    }
}
