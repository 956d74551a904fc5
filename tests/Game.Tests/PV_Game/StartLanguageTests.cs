/*
 * Checks how the arcade picks its first language: from the system's culture when the table has
 * that language, otherwise the table's first entry. The theory hands StartLanguage a table and a
 * culture directly, while the last test goes through the real text table and the current UI
 * culture.
 */
using System.Globalization;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game;

[Collection(ArcadeCollection.Name)]
public sealed class StartLanguageTests
{
    /// <summary>
    /// The order matters, as the first entry is the fallback.
    /// </summary>
    private static readonly string[] Table = { "English", "Magyar" };

    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("hu-HU", "Magyar")]
    [InlineData("hu", "Magyar")]
    [InlineData("de-DE", "English")] // a language the table lacks: the first one
    [InlineData("", "English")]      // the invariant culture of a "C" locale
    public void A_new_run_starts_in_the_systems_language_when_the_table_has_it_else_in_the_first(string culture, string expected) =>
        Assert.Equal(expected, ArcadeLocalization.StartLanguage(Table, CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void An_empty_table_has_no_start_language() =>
        Assert.Equal(string.Empty, ArcadeLocalization.StartLanguage(Array.Empty<string>(), CultureInfo.GetCultureInfo("hu-HU")));

    [Fact]
    public void The_arcade_texts_start_in_the_systems_language()
    {
        var before = CultureInfo.CurrentUICulture;
        using var f = new ArcadeFixture();
        Assert.Equal("English", ArcadeLocalization.Language);
        Assert.Equal("Night race", ArcadeLocalization.Get("BuyPanel.Start Night Race.Title"));

        // On a Hungarian system the first read of the table picks Hungarian.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("hu-HU");
        try
        {
            // The language is already chosen by the reads above; Reset drops that choice so the
            // next read looks at the culture again.
            ArcadeLocalization.Reset();
            Assert.Equal("Magyar", ArcadeLocalization.Language);
            Assert.Equal("Éjszakai futam", ArcadeLocalization.Get("BuyPanel.Start Night Race.Title"));
        }
        finally
        {
            // The UI culture outlives the fixture, so it is put back even when an assertion fails.
            CultureInfo.CurrentUICulture = before;
        }
    }
}
