/*
 * Checks a parsed content document against tables of expected fields and stops at the first fault,
 * with a reason that names its place. Check tests the root's own fields, then takes the kinds in
 * table order: the array, its count, and each record's id and fields. CheckFields and CheckList
 * call each other to descend into nested lists such as a trophy's stars, and the tables bound how
 * deep that goes. A null or absent field passes, so code that reads the document afterwards must
 * cope with it.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Mireth.Project.Managers.ContentFieldKind;

namespace Mireth.Project.Managers;

/// <summary>
/// The league's contract for the members the app reads: the record arrays, each record's id and the type of every
/// field the downloads, the comparison and the store build take from it. Members the app does not read are free.
/// </summary>
internal static class ContentSchema
{
    /// <summary>Most records one kind may hold, and most elements of a record's own lists (images, facts, stars).</summary>
    public const int MaxRecords = 10_000;
    /// <summary>
    /// Counted per list, so one trophy may hold 1,000 stars and 1,000 facts as well.
    /// </summary>
    public const int MaxListLength = 1_000;

    /// <summary>
    /// Static fields are initialised in the order they are written. Images and TextFacts must stay
    /// above Drivers and Tracks, and the field tables above Kinds, or the later tables would
    /// capture null.
    /// </summary>
    private static readonly ContentField[] Images = { new("file", Text), new("src", Text) };
    private static readonly ContentField[] TextFacts = { new("id", Int), new("fact", Text) };

    private static readonly ContentField[] Makes =
        { new("first_name", Text), new("last_name", Text), new("series_id", Int), new("src", Text), new("last_updated", Text) };

    private static readonly ContentField[] Series = { new("name", Text), new("src", Text), new("last_updated", Text) };

    private static readonly ContentField[] Drivers =
    {
        new("first_name", Text), new("last_name", Text), new("hometown", Text), new("birthday", Text), new("rookie_year", Int),
        new("color", Text), new("particle_color", Text), new("header_invert", Bool), new("series_id", Int),
        new("images", Objects, Images), new("facts", Objects, TextFacts), new("last_updated", Text),
    };

    /// <summary>
    /// Keys are looked up exactly as spelled here, "featuerd" included. A key that does not match
    /// the document fails silently: the member reads as absent, and absent fields pass.
    /// </summary>
    private static readonly ContentField[] Tracks =
    {
        new("name", Text), new("location", Text), new("track_length", Text), new("capacity", Int), new("track_type", Text),
        new("year_opened", Int), new("banking_in_turns", Text), new("major_event", Text), new("description", Text),
        new("featuerd", Bool), new("images", Objects, Images), new("facts", Objects, TextFacts), new("last_updated", Text),
    };

    private static readonly ContentField[] Races =
        { new("name", Text), new("track_id", Int), new("series_id", Int), new("start_date_time", Text) };

    /// <summary>
    /// The two values may be a number or text, so both 5 and "5" pass; the other fields accept text
    /// only.
    /// </summary>
    private static readonly ContentField[] Stars =
    {
        new("condition1", Text), new("value1", IntOrText), new("condition2", Text), new("value2", IntOrText),
        new("condStrStart", Text), new("condStrHighlight", Text), new("condStrEnd", Text),
        new("earnStrStart", Text), new("earnStrHighlight", Text), new("earnStrEnd", Text),
        new("earnedHeader", Text), new("conditionsHeader", Text),
    };

    /// <summary>
    /// A trophy's facts keep their words under "text", where drivers and tracks use "fact", so
    /// TextFacts cannot serve here.
    /// </summary>
    private static readonly ContentField[] Trophies =
    {
        new("name", Text), new("key", Text), new("image", Text), new("silhouette_image", Text),
        new("stars", Objects, Stars),
        new("facts", Objects, new ContentField[] { new("id", Int), new("text", Text), new("last_updated", Text) }),
        new("unlockedSubCopy", Text), new("last_updated", Text),
    };

    private static readonly ContentField[] FunFacts =
    {
        new("category", Text), new("picture", Text),
        new("facts", Objects, new ContentField[] { new("id", Int), new("text", Text) }), new("last_updated", Text),
    };

    /// <summary>
    /// Both are text: a document with "version": 12 is refused with "the root.version is a number,
    /// not text".
    /// </summary>
    private static readonly ContentField[] Root = { new("version", Text), new("publishDate", Text) };

    /// <summary>The record kinds: key, id member, whether the array must be there, fields.</summary>
    private static readonly (string Kind, string IdKey, bool Required, ContentField[] Fields)[] Kinds =
    {
        ("makes", "id", true, Makes), ("series", "id", true, Series), ("drivers", "driver_id", true, Drivers),
        ("tracks", "id", true, Tracks), ("races", "id", true, Races), ("trophies", "id", false, Trophies),
        ("funFacts", "id", false, FunFacts),
    };

    public static bool Check(JsonObject doc, out string reason)
    {
        if (!CheckFields(doc, Root, "the root", out reason)) return false;
        // One set serves all kinds and is cleared for each, so a driver and a track may share the
        // id 5 but two drivers may not.
        var ids = new HashSet<int>();
        foreach (var (kind, idKey, required, fields) in Kinds)
        {
            var value = doc[kind];
            // The indexer gives null both for a missing member and for a JSON null. An optional
            // kind may be either; if it is present as something else, such as an object, it is
            // refused like a required one.
            if (value is not JsonArray records)
            {
                if (!required && value is null) continue;
                reason = $"\"{kind}\" is missing or not an array";
                return false;
            }
            // Tested before the loop, so an oversized array is refused without visiting its
            // records.
            if (records.Count > MaxRecords)
            {
                reason = $"\"{kind}\" holds {records.Count} records, more than {MaxRecords}";
                return false;
            }
            ids.Clear();
            for (int i = 0; i < records.Count; i++)
            {
                // The place is a path that grows with depth: drivers[3] here,
                // drivers[3].images[0].src for a field inside a list.
                var where = kind + "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
                if (records[i] is not JsonObject record)
                {
                    reason = $"an element of \"{kind}\" is not an object ({where})";
                    return false;
                }
                // The id is the one member that must be present, since a null fails here while
                // CheckFields would let it pass. Zero and negative ids are accepted.
                if (!TryGetInt(record[idKey], out var id))
                {
                    reason = $"a record of \"{kind}\" has no numeric \"{idKey}\" within 32-bit integers ({where})";
                    return false;
                }
                if (!ids.Add(id))
                {
                    reason = $"the {idKey} {id.ToString(CultureInfo.InvariantCulture)} is repeated in \"{kind}\" ({where})";
                    return false;
                }
                if (!CheckFields(record, fields, where, out reason)) return false;
            }
        }
        // Both arrays are known to exist by now, as their kinds are required. Only both being
        // empty is refused; 10 drivers with no tracks pass.
        if (doc["drivers"] is JsonArray { Count: 0 } && doc["tracks"] is JsonArray { Count: 0 })
        {
            reason = "the document holds no drivers and no tracks";
            return false;
        }
        reason = string.Empty;
        return true;
    }

    private static bool CheckFields(JsonObject record, ContentField[] fields, string where, out string reason)
    {
        foreach (var field in fields)
        {
            var value = record[field.Key];
            if (value is null) continue; // absent or null: read as no text, 0, false or an empty list
            // Lists must branch off before Fits, which answers false for Objects.
            if (field.Kind == Objects)
            {
                if (!CheckList(value, field, where + "." + field.Key, out reason)) return false;
                continue;
            }
            if (!Fits(value, field.Kind))
            {
                reason = $"{where}.{field.Key} is {Describe(value)}, not {Expected(field.Kind)}";
                return false;
            }
        }
        reason = string.Empty;
        return true;
    }

    /// <summary>
    /// Checks one nested list and hands each element back to CheckFields with the element table of
    /// its field.
    /// </summary>
    private static bool CheckList(JsonNode value, ContentField field, string where, out string reason)
    {
        if (value is not JsonArray list)
        {
            reason = $"{where} is {Describe(value)}, not a list";
            return false;
        }
        if (list.Count > MaxListLength)
        {
            reason = $"{where} holds {list.Count} elements, more than {MaxListLength}";
            return false;
        }
        for (int i = 0; i < list.Count; i++)
        {
            var at = where + "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            // A null element is refused, unlike a null field, and is reported as "null".
            if (list[i] is not JsonObject element)
            {
                reason = $"{at} is {Describe(list[i])}, not an object";
                return false;
            }
            // Element is not null here because the tables above give each Objects field an element
            // table.
            if (!CheckFields(element, field.Element!, at, out reason)) return false;
        }
        reason = string.Empty;
        return true;
    }

    /// <summary>
    /// Nothing is converted: "7" does not fit Int, and 1 does not fit Bool.
    /// </summary>
    private static bool Fits(JsonNode value, ContentFieldKind kind) => kind switch
    {
        Text => KindOf(value) == JsonValueKind.String,
        Int => TryGetInt(value, out _),
        Bool => KindOf(value) is JsonValueKind.True or JsonValueKind.False,
        IntOrText => KindOf(value) == JsonValueKind.String || TryGetInt(value, out _),
        _ => false,
    };

    private static bool TryGetInt(JsonNode? value, out int result)
    {
        // Assigned first because the && chain below can stop before TryGetValue sets it. In a
        // document parsed from text, 7 succeeds, while 7.5, 3000000000 and "7" fail.
        result = 0;
        return value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out result);
    }

    /// <summary>
    /// JsonNode represents a JSON null as a C# null, so it is mapped back to a kind here.
    /// </summary>
    private static JsonValueKind KindOf(JsonNode? value) => value?.GetValueKind() ?? JsonValueKind.Null;

    private static string Describe(JsonNode? value) => KindOf(value) switch
    {
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => "null",
    };

    private static string Expected(ContentFieldKind kind) => kind switch
    {
        Text => "text",
        Int => "a 32-bit integer",
        Bool => "a boolean",
        IntOrText => "a whole number or text",
        _ => "a list",
    };
}
