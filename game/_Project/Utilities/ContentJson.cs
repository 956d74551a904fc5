using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mireth.Project.Managers;

/// <summary>
/// Reading rules of the content document: an absent or wrongly typed member reads as no text, 0, false or an
/// empty array, so one bad value never stops a build.
/// </summary>
public static class ContentJson
{
    public const int MaxDocumentBytes = 16 * 1024 * 1024;

    private static readonly JsonNodeOptions NodeOptions = new() { PropertyNameCaseInsensitive = false };
    private static readonly JsonDocumentOptions DocOptions = new() { MaxDepth = 32, CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>The root object of a document text, or null when the text is not a JSON object.</summary>
    public static JsonObject? ParseObject(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxDocumentBytes) return null;
        try
        {
            return JsonNode.Parse(text, NodeOptions, DocOptions) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string? Text(JsonNode? node, string key)
    {
        var v = (node as JsonObject)?[key] as JsonValue;
        if (v is null) return null;
        if (v.TryGetValue<string>(out var s)) return s;
        return v.GetValueKind() is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False
            ? v.ToJsonString() : null;
    }

    public static int Int(JsonNode? node, string key)
    {
        var v = (node as JsonObject)?[key] as JsonValue;
        if (v is null) return 0;
        if (v.GetValueKind() == JsonValueKind.Number)
        {
            if (v.TryGetValue<int>(out var i)) return i;
            if (v.TryGetValue<double>(out var d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        }
        return 0;
    }

    /// <summary>An integer given as decimal text (the trophy star values); 0 when it is not one.</summary>
    public static int IntFromText(JsonNode? node, string key)
    {
        var v = (node as JsonObject)?[key] as JsonValue;
        if (v is null) return 0;
        if (v.TryGetValue<string>(out var s))
            return int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        return Int(node, key);
    }

    public static bool Bool(JsonNode? node, string key)
    {
        var v = (node as JsonObject)?[key] as JsonValue;
        return v is not null && v.GetValueKind() == JsonValueKind.True;
    }

    private static readonly JsonArray Empty = new();

    public static JsonArray Array(JsonNode? node, string key) => (node as JsonObject)?[key] as JsonArray ?? Empty;

    /// <summary>The objects of an array; other elements are skipped.</summary>
    public static IEnumerable<JsonObject> Objects(JsonArray array)
    {
        foreach (var e in array)
            if (e is JsonObject o) yield return o;
    }

    /// <summary>
    /// Whether a document has the content document's shape: the record arrays are present and every record is an
    /// object with a numeric id. A captive portal's "{}" or a wrongly typed document fails this.
    /// </summary>
    public static bool HasDocumentShape(JsonObject doc, out string reason)
    {
        foreach (var (kind, idKey) in new[] { ("makes", "id"), ("series", "id"), ("drivers", "driver_id"), ("tracks", "id"), ("races", "id"), ("trophies", "id"), ("funFacts", "id") })
        {
            if (doc[kind] is not JsonArray arr)
            {
                if (kind is "trophies" or "funFacts" && doc[kind] is null) continue;
                reason = $"\"{kind}\" is missing or not an array";
                return false;
            }
            foreach (var e in arr)
            {
                if (e is not JsonObject o) { reason = $"an element of \"{kind}\" is not an object"; return false; }
                if (o[idKey] is not JsonValue idv || idv.GetValueKind() != JsonValueKind.Number) { reason = $"a record of \"{kind}\" has no numeric \"{idKey}\""; return false; }
            }
        }
        if (doc["drivers"] is JsonArray { Count: 0 } && doc["tracks"] is JsonArray { Count: 0 })
        {
            reason = "the document holds no drivers and no tracks";
            return false;
        }
        reason = string.Empty;
        return true;
    }
}
