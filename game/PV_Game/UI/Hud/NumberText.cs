using System.Globalization;
using Pitvane.Engine.UI2D;

/// <summary>
/// The HUD's whole numbers. Labels that change every frame (the distance, the yards to the next pit) take their
/// digits without a new text each time; <see cref="Of"/> gives a number's text, made once each for small ones.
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

    /// <summary>Shows <paramref name="value"/> on <paramref name="label"/> as plain digits, making no garbage.</summary>
    public static void Show(UILabel label, int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out var n, default, CultureInfo.InvariantCulture);
        label.SetText(digits[..n]);
    }
}
