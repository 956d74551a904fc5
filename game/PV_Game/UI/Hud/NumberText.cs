using System.Globalization;

/// <summary>
/// The texts of the HUD's whole numbers, made once each: counters that come back to the same values (the yards to
/// the next pit, the coins) then show them without making a new text every frame.
/// </summary>
public static class NumberText
{
    private const int Cached = 10000;
    private static readonly string?[] Texts = new string?[Cached];

    public static string Of(int value)
    {
        if ((uint)value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
