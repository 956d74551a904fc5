/*
 * Turns marked-up text into plain characters plus a list of style runs, for angle-bracket tags and
 * for square-bracket colours. Both parsers make one pass from left to right: a recognised tag is
 * skipped, and any other character is appended to the caller's RichTextResult. Open colours and
 * sizes sit on stacks whose top is the style in force. Before a tag changes that style, CloseRun
 * records the text gathered so far under the old one, so runs follow each other without gaps or
 * overlaps. The stacks are kept per thread and cleared at the start of a parse.
 */
using System.Globalization;

namespace Pitvane.Engine;

/// <summary>
/// Reads the canvas toolkit's rich text tags: &lt;color=#RRGGBB&gt; (or #RRGGBBAA, or a colour name),
/// &lt;size=N&gt; and &lt;b&gt;, each closed by its end tag and nestable. Anything else, including an end tag with
/// nothing open and a tag with a value it cannot read, stays in the text as written.
/// </summary>
public static class RichTextParser
{
    private static readonly Dictionary<string, Color32> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new(0, 255, 255), ["cyan"] = new(0, 255, 255), ["black"] = new(0, 0, 0), ["blue"] = new(0, 0, 255),
        ["brown"] = new(165, 42, 42), ["darkblue"] = new(0, 0, 160), ["fuchsia"] = new(255, 0, 255), ["magenta"] = new(255, 0, 255),
        ["green"] = new(0, 128, 0), ["grey"] = new(128, 128, 128), ["gray"] = new(128, 128, 128), ["lightblue"] = new(173, 216, 230),
        ["lime"] = new(0, 255, 0), ["maroon"] = new(128, 0, 0), ["navy"] = new(0, 0, 128), ["olive"] = new(128, 128, 0),
        ["orange"] = new(255, 165, 0), ["purple"] = new(128, 0, 128), ["red"] = new(255, 0, 0), ["silver"] = new(192, 192, 192),
        ["teal"] = new(0, 128, 128), ["white"] = new(255, 255, 255), ["yellow"] = new(255, 255, 0),
    };

    /// <summary>
    /// Looks names up by span, so reading a colour name allocates no string. Static fields
    /// initialise in textual order, so this has to stay below Named.
    /// </summary>
    private static readonly Dictionary<string, Color32>.AlternateLookup<ReadOnlySpan<char>> NamedBySpan = Named.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// Stacks reused between parses on the same thread. The parsers create them on demand, because
    /// an initialiser on a thread-static field runs for one thread only and leaves null on the
    /// others.
    /// </summary>
    [ThreadStatic] private static List<Color>? t_colors;
    [ThreadStatic] private static List<float>? t_sizes;

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        var r = new RichTextResult();
        Parse(text, r);
        return r.ToString();
    }

    /// <summary>Parses <paramref name="text"/> into <paramref name="result"/> (cleared first).</summary>
    public static void Parse(ReadOnlySpan<char> text, RichTextResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        result.Reset();
        var colors = t_colors ??= new List<Color>();
        var sizes = t_sizes ??= new List<float>();
        colors.Clear();
        sizes.Clear();
        // A depth rather than a flag: in "<b>x<b>y</b>z</b>" the z is still bold.
        int bold = 0;
        int runStart = 0;

        int i = 0;
        while (i < text.Length)
        {
            // When the tag is unreadable or Apply refuses it, only the '<' is appended and
            // scanning resumes at the next character, so the rest of it comes out as text.
            if (text[i] == '<' && TryTag(text, i, out int end, out var kind, out var color, out float size)
                && Apply(kind, color, size, colors, sizes, ref bold, result, ref runStart))
            {
                i = end + 1;
                continue;
            }
            result.Append(text[i]);
            i++;
        }
        // Records the tail after the last tag; tags still open here simply hold to the end of the
        // text.
        CloseRun(result, ref runStart, colors, sizes, bold);
    }

    /// <summary>
    /// Parses the arcade toolkit's colour markup into <paramref name="result"/> (cleared first): "[RRGGBB]" or
    /// "[RRGGBBAA]" starts a colour, "[-]" returns to the colour before it. Brackets that are neither stay in the text,
    /// as does a "[-]" with no colour open.
    /// </summary>
    public static void ParseColorMarkup(ReadOnlySpan<char> text, RichTextResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        result.Reset();
        var colors = t_colors ??= new List<Color>();
        var sizes = t_sizes ??= new List<float>();
        colors.Clear();
        sizes.Clear();
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[')
            {
                if (i + 2 < text.Length && text[i + 1] == '-' && text[i + 2] == ']' && colors.Count > 0)
                {
                    // Bold is passed as 0 and the size stack stays empty in this syntax, so runs
                    // differ only in colour.
                    CloseRun(result, ref runStart, colors, sizes, 0);
                    colors.RemoveAt(colors.Count - 1);
                    i += 3;
                    continue;
                }
                // The closing bracket's position picks the length: six digits put it at i + 7,
                // eight at i + 9. For "[FF0000]x" len is 6, and the skip of len + 2 covers both
                // brackets and lands on the x.
                int len = i + 7 < text.Length && text[i + 7] == ']' ? 6 : i + 9 < text.Length && text[i + 9] == ']' ? 8 : 0;
                if (len > 0 && TryHex(text.Slice(i + 1, len), out var c))
                {
                    CloseRun(result, ref runStart, colors, sizes, 0);
                    colors.Add(c);
                    i += len + 2;
                    continue;
                }
            }
            result.Append(text[i]);
            i++;
        }
        CloseRun(result, ref runStart, colors, sizes, 0);
    }

    /// <summary>
    /// AllowHexSpecifier on its own admits no spaces or signs, so bracketed text such as "[ 12345]"
    /// stays literal.
    /// </summary>
    private static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = Color.white;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
        // Six digits move up a byte and get full alpha: FF8000 becomes FF8000FF, the same layout
        // as eight digits.
        if (hex.Length == 6) value = (value << 8) | 0xFF;
        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    private enum TagKind { Bold, EndBold, Color, EndColor, Size, EndSize }

    /// <summary>
    /// Returns false when the tag must stay as text. Colours, sizes and bold are tracked
    /// separately, so tags of different kinds may overlap:
    /// "&lt;b&gt;&lt;color=red&gt;x&lt;/b&gt;y&lt;/color&gt;" gives a bold red x and a plain-weight
    /// red y.
    /// </summary>
    private static bool Apply(TagKind kind, Color color, float size, List<Color> colors, List<float> sizes, ref int bold, RichTextResult result, ref int runStart)
    {
        // End tags with nothing open stay literal.
        if (kind == TagKind.EndBold && bold == 0) return false;
        if (kind == TagKind.EndColor && colors.Count == 0) return false;
        if (kind == TagKind.EndSize && sizes.Count == 0) return false;
        // Has to run before the switch, since the characters gathered so far belong to the style
        // without this tag. The refusals come earlier still, so a literal end tag does not split a
        // run.
        CloseRun(result, ref runStart, colors, sizes, bold);
        switch (kind)
        {
            case TagKind.Bold: bold++; break;
            case TagKind.EndBold: bold--; break;
            case TagKind.Color: colors.Add(color); break;
            case TagKind.EndColor: colors.RemoveAt(colors.Count - 1); break;
            case TagKind.Size: sizes.Add(size); break;
            case TagKind.EndSize: sizes.RemoveAt(sizes.Count - 1); break;
        }
        return true;
    }

    private static void CloseRun(RichTextResult result, ref int runStart, List<Color> colors, List<float> sizes, int bold)
    {
        int length = result.Length - runStart;
        // Adjacent tags, or a tag at the very start, have gathered no characters and add no empty
        // run.
        if (length <= 0) return;
        bool hasColor = colors.Count > 0, hasSize = sizes.Count > 0;
        // The innermost colour and size win. White and 0 are only fillers, to be ignored when the
        // matching flag is false.
        result.runs.Add(new RichTextRun(runStart, length, hasColor, hasColor ? colors[^1] : Color.white, hasSize, hasSize ? sizes[^1] : 0f, bold > 0));
        runStart = result.Length;
    }

    /// <summary>
    /// The out values count only when this returns true: kind may already be set when the tag's
    /// value fails to parse.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> text, int open, out int end, out TagKind kind, out Color color, out float size)
    {
        kind = default;
        color = default;
        size = 0;
        end = -1;
        // The '>' must come within 63 characters of the '<', which bounds the work for a stray
        // '<'. Meeting another '<' first gives up, so in "a < <b>" the second one is still read as
        // a tag.
        for (int j = open + 1; j < text.Length && j - open < 64; j++)
        {
            if (text[j] == '<') return false;
            if (text[j] == '>') { end = j; break; }
        }
        if (end < 0) return false;
        var body = text.Slice(open + 1, end - open - 1);
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Bold; return true; }
        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.EndBold; return true; }
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.EndColor; return true; }
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.EndSize; return true; }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Color;
            return TryColor(Unquote(body[6..]), out color);
        }
        if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Size;
            // The range test also turns down NaN and infinity.
            return float.TryParse(Unquote(body[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0 && size < 10000;
        }
        return false;
    }

    /// <summary>
    /// Removes one matching pair of quotes. The length check stops a lone quote from counting as
    /// both ends; an unmatched quote stays and makes the value unreadable.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
        return v;
    }

    private static bool TryColor(ReadOnlySpan<char> v, out Color color)
    {
        color = Color.white;
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            // A three-digit form such as #F00 is refused, which leaves the whole tag in the text.
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)) return false;
            if (hex.Length == 6) value = (value << 8) | 0xFF;
            color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
            return true;
        }
        if (v.Length == 0 || v.Length > 16) return false;
        if (!NamedBySpan.TryGetValue(v, out var named)) return false;
        color = named;
        return true;
    }
}
