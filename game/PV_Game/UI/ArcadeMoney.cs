using System.Globalization;

/// <summary>
/// The one way the arcade writes an amount of coins or gold: a whole number with the group separator of the
/// language shown ("2,000" in English, "2 000" in Hungarian), after the sign where the label has no sign of its own.
/// </summary>
public static class ArcadeMoney
{
    public const char CoinSign = '$';
    public const char GoldSign = '\u00A7';

    /// <summary>The number alone, for labels that draw the sign beside it.</summary>
    public static string Amount(double value) => Amount(value, ArcadeLocalization.Culture);

    public static string Amount(double value, CultureInfo culture)
    {
        var text = Math.Floor(value).ToString("N0", culture);
        // Cultures group with (narrow) no-break spaces, which the arcade's font does not draw.
        return text.IndexOf('\u00A0') < 0 && text.IndexOf('\u202F') < 0 ? text : text.Replace('\u00A0', ' ').Replace('\u202F', ' ');
    }

    public static string Coins(double value) => CoinSign + Amount(value);

    public static string Gold(double value) => GoldSign + Amount(value);
}
