using System.Globalization;

namespace Mireth.Tolvane;

public static class StringExtensions
{
    public static string UppercaseFirst(this string? source)
    {
        if (string.IsNullOrEmpty(source)) return string.Empty;
        return char.ToUpper(source[0], CultureInfo.CurrentCulture) + source[1..];
    }
}
