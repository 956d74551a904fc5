using System.Globalization;

namespace Pitvane.Game.Tests.PV_Game.UI;

/// <summary>One rule for every amount: grouped whole numbers in the shown language's culture, the sign once.</summary>
public sealed class ArcadeMoneyTests
{
    [Theory]
    [InlineData(2000.0, "en-US", "2,000")]
    [InlineData(36600.0, "hu-HU", "36 600")]
    [InlineData(1820.9, "en-US", "1,820")]     // whole coins only, never rounded up past the balance
    [InlineData(160.0, "hu-HU", "160")]
    [InlineData(0.0, "en-US", "0")]
    [InlineData(1234567.0, "hu-HU", "1 234 567")]
    public void An_amount_is_a_grouped_whole_number_with_spaces_the_font_can_draw(double value, string culture, string text)
    {
        var shown = ArcadeMoney.Amount(value, CultureInfo.GetCultureInfo(culture));
        Assert.Equal(text, shown);
        Assert.DoesNotContain('\u00A0', shown);
        Assert.DoesNotContain('\u202F', shown);
    }
}
