using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mireth.Project.Managers;

/// <summary>
/// Reads the content document. <see cref="TryRead"/> checks a whole document once; the field readers below then
/// follow the league's reading rules: an absent member reads as no text, 0, false or an empty array. They never
/// throw, so a tree that slipped past the check still cannot stop a build.
/// </summary>
public static partial class ContentJson
{
    public static string? Text(JsonNode? node, string key)
    {
        try
        {
            var v = Member(node, key) as JsonValue;
            if (v is null) return null;
            if (v.TryGetValue<string>(out var s)) return s;
            return v.GetValueKind() is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False
                ? v.ToJsonString() : null;
        }
        catch (Exception e) when (IsReadFault(e))
        {
            return null;
        }
    }

    public static int Int(JsonNode? node, string key)
    {
        try
        {
            var v = Member(node, key) as JsonValue;
            if (v is null || v.GetValueKind() != JsonValueKind.Number) return 0;
            if (v.TryGetValue<int>(out var i)) return i;
            if (v.TryGetValue<double>(out var d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
            return 0;
        }
        catch (Exception e) when (IsReadFault(e))
        {
            return 0;
        }
    }

    /// <summary>An integer given as decimal text (the trophy star values); 0 when it is not one.</summary>
    public static int IntFromText(JsonNode? node, string key)
    {
        try
        {
            var v = Member(node, key) as JsonValue;
            if (v is null) return 0;
            if (v.TryGetValue<string>(out var s))
                return int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            return Int(node, key);
        }
        catch (Exception e) when (IsReadFault(e))
        {
            return 0;
        }
    }

    public static bool Bool(JsonNode? node, string key)
    {
        try
        {
            var v = Member(node, key) as JsonValue;
            return v is not null && v.GetValueKind() == JsonValueKind.True;
        }
        catch (Exception e) when (IsReadFault(e))
        {
            return false;
        }
    }

    private static readonly JsonArray Empty = new();

    public static JsonArray Array(JsonNode? node, string key)
    {
        try
        {
            return Member(node, key) as JsonArray ?? Empty;
        }
        catch (Exception e) when (IsReadFault(e))
        {
            return Empty;
        }
    }

    /// <summary>The objects of an array; other elements are skipped.</summary>
    public static IEnumerable<JsonObject> Objects(JsonArray array)
    {
        foreach (var e in array)
            if (e is JsonObject o) yield return o;
    }

    private static JsonNode? Member(JsonNode? node, string key) =>
        node is JsonObject o && o.TryGetPropertyValue(key, out var value) ? value : null;

    /// <summary>What the JSON tree throws on a document it parsed but cannot serve (repeated names, broken text).</summary>
    private static bool IsReadFault(Exception e) =>
        e is ArgumentException or InvalidOperationException or FormatException or JsonException;
}
