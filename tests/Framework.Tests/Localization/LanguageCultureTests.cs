/*
 * Checks that LanguageCulture.Of maps a code or a language's own name to a culture whatever the
 * letter case, and falls back to en-US for null, empty or unknown input.
 */
using Mireth.Tolvane.Localization;

namespace Pitvane.Framework.Tests.Localization;

public sealed class LanguageCultureTests
{
    [Theory]
    [InlineData("en-us", "en-US")]
    [InlineData("EN-US", "en-US")]
    [InlineData("hu", "hu-HU")]
    [InlineData("English", "en-US")]
    [InlineData("Magyar", "hu-HU")]
    [InlineData("magyar", "hu-HU")]
    [InlineData(null, "en-US")]
    [InlineData("", "en-US")]
    [InlineData("Klingonese", "en-US")]
    public void A_language_code_or_name_gives_the_culture_it_is_written_in(string? language, string culture) =>
        Assert.Equal(culture, LanguageCulture.Of(language).Name);
}
