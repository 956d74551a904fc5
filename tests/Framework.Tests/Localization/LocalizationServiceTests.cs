/*
 * Tests the static LocalizationService, which loads locale data by language code and resolves
 * text, image and audio keys against one current language, and the LocaleStringMap that holds the
 * entries. The service's state is shared by the whole process, so the tests sit in a common
 * collection and call Shutdown both before and after each run. Locales are registered as factories
 * on the host's Resources under paths such as Locales/en-us/data; a test loads some of them and
 * then looks keys up. Failures show as return values, exceptions or messages in the host's log.
 */
using Mireth.Tolvane.Localization;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;
using Entry = Mireth.Tolvane.Localization.LocaleStringMap.LocaleDataEntry;

namespace Pitvane.Framework.Tests.Localization;

[Collection(SingletonCollection.Name)]
public sealed class LocalizationServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LocalizationServiceTests()
    {
        // Clears whatever an earlier test left in the static service, since a language that is
        // still loaded would make the next load of it return false.
        LocalizationService.Shutdown();
        // two.lines holds a backslash followed by the letter n, not a real line break. count uses
        // one token twice, and chain is nothing but a placeholder, so the replacement rules can be
        // seen on them.
        _host.Engine.Resources.Register("Locales/en-us/data", () => Locale(
            new Entry("title", "Torvex"),
            new Entry("two.lines", "first\\nsecond"),
            new Entry("count", "%n% laps, %n% left"),
            new Entry("chain", "%a%"),
            new Entry("greeting", "Hi %name%")));
        // The title differs from the English one, so a lookup shows which language is current.
        _host.Engine.Resources.Register("Locales/fr-fr/data", () => Locale(new Entry("title", "Torvex FR")));
    }

    public void Dispose()
    {
        // The service lets go of its data while the host that supplied it still exists.
        LocalizationService.Shutdown();
        _host.Dispose();
    }

    /// <summary>
    /// Only the strings vary between locales; the image and audio maps are the same in each.
    /// </summary>
    private static LocaleDataObject Locale(params Entry[] strings) => new(
        new LocaleStringMap(strings),
        new LocaleStringMap(new[] { new Entry("logo", "UI/Images/Logo_EN") }),
        new LocaleStringMap(new[] { new Entry("welcome", "Audio/VO/Welcome_EN") }));

    /// <summary>
    /// The host is new for each test, so this counts only the errors logged since the test began.
    /// </summary>
    private int Errors => _host.Messages.Count(m => m.Level == LogLevel.Error);

    [Theory]
    [InlineData("title")]
    [InlineData("Title")]
    [InlineData("TITLE")]
    public void Loaded_texts_resolve_regardless_of_letter_case(string key)
    {
        Assert.True(LocalizationService.LoadLanguageData("en-us", makeCurrent: true));

        Assert.Equal("Torvex", LocalizationService.GetText(key));
        Assert.Equal("en-us", LocalizationService.CurrentLanguage);
        Assert.Equal(new[] { "en-us" }, LocalizationService.AvailableLanguageCodes);
    }

    [Fact]
    public void Data_loaded_from_the_resources_is_no_longer_marked_as_made_in_code()
    {
        LocalizationService.LoadLanguageData("en-us", true);
        var data = _host.Engine.Resources.Load<LocaleDataObject>("Locales/en-us/data")!;
        Assert.False(data.ManuallyCreated);
        // The contrast case: an object built directly, without going through the resources,
        // carries the mark.
        Assert.True(new LocaleDataObject().ManuallyCreated);
    }

    [Fact]
    public void Unknown_keys_come_back_in_dollar_signs_without_a_log_and_empty_keys_give_none_with_an_error()
    {
        LocalizationService.LoadLanguageData("en-us", true);

        // The marked key keeps the letter case it was asked in, even though the lookup itself
        // ignores case.
        Assert.Equal("$Some.Missing$", LocalizationService.GetText("Some.Missing"));
        Assert.Equal(0, Errors);

        Assert.Null(LocalizationService.GetText(""));
        Assert.True(_host.Logged("The 'key' cannot be null or empty."));
    }

    [Fact]
    public void Without_a_current_language_lookups_log_and_fall_back()
    {
        Assert.Equal("$title$", LocalizationService.GetText("title"));
        Assert.True(_host.Logged("No language has been set as the current language."));
        Assert.Null(LocalizationService.GetImageAssetPath("logo"));
        Assert.Null(LocalizationService.GetAudioAssetPath("welcome"));
        // One error for each of the three lookups. Text falls back to the marked key, while the
        // asset paths give null.
        Assert.Equal(3, Errors);
    }

    [Fact]
    public void Line_breaks_and_tokens_are_replaced_everywhere_in_token_order()
    {
        LocalizationService.LoadLanguageData("en-us", true);

        Assert.Equal("first\nsecond", LocalizationService.GetText("two.lines"));
        // A single token fills both places where %n% occurs.
        Assert.Equal("3 laps, 3 left", LocalizationService.GetText("count", new[] { new Token("n", "3") }));
        // Values go in as they are; a placeholder that a value brings is filled by a later token.
        Assert.Equal("Hi a\\nb", LocalizationService.GetText("greeting", new[] { new Token("name", "a\\nb") }));
        // Tokens are applied one after the other in array order: %a% becomes %b%, which the second
        // token then turns into done.
        Assert.Equal("done", LocalizationService.GetText("chain", new[] { new Token("a", "%b%"), new Token("b", "done") }));
        // With the order reversed, b finds nothing to replace in %a%, and the %b% that a brings in
        // afterwards stays as it is.
        Assert.Equal("%b%", LocalizationService.GetText("chain", new[] { new Token("b", "done"), new Token("a", "%b%") }));
        // A null token array is accepted and leaves the placeholders in the text.
        Assert.Equal("Hi %name%", LocalizationService.GetText("greeting", null));
    }

    [Fact]
    public void A_language_loads_once_whatever_its_letter_case()
    {
        Assert.True(LocalizationService.LoadLanguageData("en-us", true));

        Assert.False(LocalizationService.LoadLanguageData("EN-US", true));
        Assert.True(_host.Logged("The LocalizationService already has loaded data for the language code 'EN-US'."));
        // Handing in a ready-made object is refused in the same way, so loaded data is not
        // replaced.
        Assert.False(LocalizationService.LoadLanguageData("en-us", new LocaleDataObject(), true));

        Assert.True(LocalizationService.ChangeCurrentLanguage("EN-US"));
        // The current language is reported in the spelling last asked for, not the one it was
        // loaded under. Compare it without regard to case.
        Assert.Equal("EN-US", LocalizationService.CurrentLanguage);
        Assert.Equal("Torvex", LocalizationService.GetText("title"));
    }

    [Fact]
    public void A_missing_locale_fails_with_its_expected_path()
    {
        Assert.False(LocalizationService.LoadLanguageData("de-de", true));

        Assert.True(_host.Logged("Could not load the data file for language code 'de-de'. Expecting file under Resources at the specified location: Locales/de-de/data"));
        // The load asked to be made current, but a failed load must not set a current language.
        Assert.Null(LocalizationService.CurrentLanguage);
        Assert.Empty(LocalizationService.AvailableLanguageCodes);
    }

    [Fact]
    public void Loading_several_skips_failures_and_makes_none_current()
    {
        LocalizationService.LoadLanguageData("en-us", false);

        // True does not mean that each code was loaded here: en-us is already present and de-de
        // has no data, so only fr-fr is new.
        Assert.True(LocalizationService.LoadLanguageData(new[] { "en-us", "de-de", "fr-fr" }));

        // Sorted first, so the test does not depend on the order in which the codes are returned.
        Assert.Equal(new[] { "en-us", "fr-fr" }, LocalizationService.AvailableLanguageCodes.OrderBy(c => c, StringComparer.Ordinal));
        Assert.Null(LocalizationService.CurrentLanguage);
        Assert.True(LocalizationService.ChangeCurrentLanguage("fr-fr"));
        Assert.Equal("Torvex FR", LocalizationService.GetText("Title"));
    }

    [Fact]
    public void Changing_to_an_unloaded_language_keeps_the_current_one()
    {
        LocalizationService.LoadLanguageData("en-us", true);

        Assert.False(LocalizationService.ChangeCurrentLanguage("fr-fr"));
        Assert.True(_host.Logged("No asset is loaded within the LocalizationService for the language code 'fr-fr'."));
        Assert.Equal("en-us", LocalizationService.CurrentLanguage);
        // An unknown code returns false, but an empty one throws ArgumentNullException, as it does
        // for loading.
        var e = Assert.Throws<ArgumentNullException>(() => LocalizationService.ChangeCurrentLanguage(""));
        Assert.Equal("value", e.ParamName);
        Assert.Throws<ArgumentNullException>(() => LocalizationService.LoadLanguageData("", true));
        Assert.Throws<ArgumentNullException>(() => LocalizationService.LoadLanguageData("xx", null!, true));
    }

    [Fact]
    public void Unloading_the_current_language_warns_and_leaves_no_current_language()
    {
        LocalizationService.LoadLanguageData("en-us", true);
        Assert.False(LocalizationService.UnloadLanguageData("fr-fr"));
        Assert.True(_host.Logged("The LocalizationService does not have any loaded data for the language code 'fr-fr'."));

        // Unloading also ignores letter case: the data was loaded as en-us.
        Assert.True(LocalizationService.UnloadLanguageData("EN-US"));

        Assert.True(_host.Logged("The current language is being unloaded from the LocalizationService."));
        Assert.Null(LocalizationService.CurrentLanguage);
        Assert.Empty(LocalizationService.AvailableLanguageCodes);
        // Unloading releases the underlying resource too, not just the service's own entry.
        Assert.False(_host.Engine.Resources.IsLoaded("Locales/en-us/data"));
        Assert.Equal("$title$", LocalizationService.GetText("title"));
        // The resource can be loaded again afterwards.
        Assert.True(LocalizationService.LoadLanguageData("en-us", true));
    }

    [Fact]
    public void Image_and_sound_paths_resolve_by_key_and_a_missing_map_is_reported()
    {
        // A new LocaleDataObject already has its image map, so entries can be added at once. Audio
        // is set to null to show how a missing map is handled.
        var data = new LocaleDataObject();
        data.Images!.Set("Logo", "UI/Images/Logo");
        data.Audio = null;
        Assert.True(LocalizationService.LoadLanguageData("xx", data, makeCurrent: true));

        Assert.Equal("UI/Images/Logo", LocalizationService.GetImageAssetPath("LOGO"));
        // An unknown image key gives null, not a marked key as text does.
        Assert.Null(LocalizationService.GetImageAssetPath("other"));
        Assert.Null(LocalizationService.GetAudioAssetPath("welcome"));
        Assert.True(_host.Logged("No language asset has been loaded."));

        data.Strings = null;
        // Text still falls back to the marked key without a string map, where the missing audio
        // map gave null.
        Assert.Equal("$title$", LocalizationService.GetText("title"));
    }
}

public sealed class LocaleStringMapTests
{
    [Fact]
    public void Keys_are_held_in_lower_case_and_the_stored_form_round_trips()
    {
        var map = new LocaleStringMap();
        map.Set("Title", "A");
        // TITLE meets the entry set as Title and overwrites it, so the map holds two keys and
        // title reads B.
        map.SetRange(new[] { new Entry("TITLE", "B"), new Entry("Sub", "C") });

        Assert.Equal("B", map.Get("title"));
        Assert.True(map.Contains("SUB"));
        Assert.Equal(new[] { "sub", "title" }, map.Keys.OrderBy(k => k, StringComparer.Ordinal));

        // Must run before Entries is read, since it prepares the stored list from which the copy
        // is built.
        map.OnBeforeSerialize();
        var copy = new LocaleStringMap(map.Entries);
        // Both sides are sorted by key, so only the content has to match and not the order.
        Assert.Equal(map.OrderBy(kv => kv.Key, StringComparer.Ordinal), copy.OrderBy(kv => kv.Key, StringComparer.Ordinal));

        Assert.True(map.Remove("Sub"));
        Assert.False(map.Remove("Sub"));
        map.Clear();
        Assert.Empty(map);
    }

    [Fact]
    public void A_stored_list_with_a_key_twice_keeps_the_last_value()
    {
        // Entries are applied in list order, so the later one replaces the earlier and a single
        // key remains.
        var map = new LocaleStringMap(new[] { new Entry("k", "old"), new Entry("k", "new") });
        Assert.Equal("new", map.Get("k"));
        Assert.Equal(1, map.Count);
    }
}
