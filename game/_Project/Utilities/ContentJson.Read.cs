using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Mireth.Project.Managers;

public static partial class ContentJson
{
    public const int MaxDocumentBytes = 16 * 1024 * 1024;

    /// <summary>Longest text a member may hold; the league's longest real texts are a few hundred characters.</summary>
    public const int MaxTextLength = 16 * 1024;

    private const int MaxDepth = 32;

    private static readonly JsonNodeOptions NodeOptions = new() { PropertyNameCaseInsensitive = false };
    private static readonly JsonDocumentOptions DocOptions = new()
    {
        MaxDepth = MaxDepth,
        CommentHandling = JsonCommentHandling.Disallow,
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// Reads a whole content document: the tree when every member the league's contract knows has its type, every
    /// text is valid and of sane length, no object repeats a name and no id is out of range or repeated within its
    /// kind; otherwise null and the reason. Never throws.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out JsonObject? document, out string reason)
    {
        document = null;
        try
        {
            if (bytes.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
            if (bytes.IsEmpty) return Refuse("the content document is empty", out reason);
            if (bytes.Length > MaxDocumentBytes) return Refuse("the content document is larger than " + MaxDocumentBytes.ToString(CultureInfo.InvariantCulture) + " bytes", out reason);
            if (!Utf8.IsValid(bytes)) return Refuse("the content document is not valid UTF-8", out reason);
            if (!CheckTokens(bytes, out reason)) return false;
            if (JsonNode.Parse(bytes, NodeOptions, DocOptions) is not JsonObject root)
                return Refuse("the content document is not a JSON object", out reason);
            if (!ContentSchema.Check(root, out reason)) return false;
            document = root;
            return true;
        }
        catch (Exception e) when (IsReadFault(e) || e is OverflowException)
        {
            return Refuse("the content document cannot be read: " + e.Message, out reason);
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => new byte[] { 0xEF, 0xBB, 0xBF };

    private static bool Refuse(string why, out string reason)
    {
        reason = why;
        return false;
    }

    /// <summary>
    /// One pass over the tokens: JSON syntax and depth, repeated member names, texts that do not make valid UTF-16
    /// (a lone surrogate escape) and texts beyond the length cap. The tree parser checks none of the last three.
    /// </summary>
    private static bool CheckTokens(ReadOnlySpan<byte> bytes, out string reason)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = MaxDepth, CommentHandling = JsonCommentHandling.Disallow });
        var frames = new List<TokenFrame>();
        int depth = 0;
        try
        {
            while (reader.Read())
            {
                var token = reader.TokenType;
                if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    depth--;
                    continue;
                }
                if (token == JsonTokenType.PropertyName)
                {
                    var frame = frames[depth - 1];
                    if (!TryGetText(ref reader, out var name)) return Refuse("a member name is not valid text in " + PathOf(frames, depth, false), out reason);
                    frame.Member = name;
                    if (!frame.Names.Add(name)) return Refuse("the member \"" + Shorten(name) + "\" is repeated in " + PathOf(frames, depth, false), out reason);
                    continue;
                }
                if (depth > 0 && frames[depth - 1].IsArray) frames[depth - 1].Index++;
                if (token == JsonTokenType.String && !TryGetText(ref reader, out _))
                    return Refuse("the text at " + PathOf(frames, depth, true) + " is not valid or longer than " + MaxTextLength.ToString(CultureInfo.InvariantCulture) + " characters", out reason);
                if (token is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    if (frames.Count == depth) frames.Add(new TokenFrame());
                    frames[depth].Reset(token == JsonTokenType.StartArray);
                    depth++;
                }
            }
        }
        catch (JsonException e)
        {
            return Refuse("the content document is not well-formed JSON: " + e.Message, out reason);
        }
        reason = string.Empty;
        return true;
    }

    private static bool TryGetText(ref Utf8JsonReader reader, out string text)
    {
        text = string.Empty;
        // An escaped character takes at most six bytes, so a raw value this long is too long whatever it holds.
        var raw = reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length;
        if (raw > MaxTextLength * 6L) return false;
        try
        {
            text = reader.GetString() ?? string.Empty;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        return text.Length <= MaxTextLength;
    }

    /// <summary>Where the reader stands, as "drivers[3].first_name"; the innermost member only when asked.</summary>
    private static string PathOf(List<TokenFrame> frames, int depth, bool withMember)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < depth; i++)
        {
            var f = frames[i];
            if (i == depth - 1 && !withMember) break;
            if (f.IsArray) sb.Append('[').Append(f.Index.ToString(CultureInfo.InvariantCulture)).Append(']');
            else if (f.Member is not null)
            {
                if (sb.Length > 0) sb.Append('.');
                sb.Append(Shorten(f.Member));
            }
        }
        return sb.Length == 0 ? "the root" : sb.ToString();
    }

    private static string Shorten(string text)
    {
        var cut = text.Length > 40 ? text[..40] + "…" : text;
        var sb = new StringBuilder(cut.Length);
        foreach (var c in cut) sb.Append(char.IsControl(c) || char.IsSurrogate(c) ? '?' : c);
        return sb.ToString();
    }
}
