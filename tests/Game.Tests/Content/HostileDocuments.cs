/*
 * Builds the broken documents that the refusal tests serve, each paired with a piece of the reason
 * the app must log. Every case starts from publish 1 and takes one of three paths to bytes. Mutate
 * changes the parsed tree, for faults a valid tree can hold. Splice puts a placeholder in the
 * tree, serialises it and swaps in raw text, for faults a tree cannot hold or that are shorter to
 * write as JSON. The last two cases work on the published text itself. Names feeds the case names
 * to the theory, which looks each one up in Cases again.
 */
using System.Text;
using System.Text.Json.Nodes;
using Pitvane.LeagueServer;

namespace Pitvane.Game.Tests.Content;

/// <summary>
/// Hand-made broken variants of the sample league's first publish, one per fault class, each a raw JSON fragment
/// spliced into one record (so the rest stays a document the app would otherwise take as an update).
/// </summary>
internal static class HostileDocuments
{
    /// <summary>
    /// Must match, character for character, how ToJsonString writes the placeholder member that
    /// Splice adds: compact, with no space after the colon.
    /// </summary>
    private const string Marker = "\"__splice__\":0";

    /// <summary>Case name → (document bytes, a fragment the refusal's reason holds).</summary>
    public static readonly Dictionary<string, (Func<byte[]> Bytes, string Reason)> Cases = new()
    {
        // One repeated name and one lone surrogate in each record kind the build reads.
        ["repeated name in a driver"] = (() => Splice("drivers", 0, "first_name", "\"first_name\":\"a\",\"first_name\":\"b\""), "\"first_name\" is repeated in drivers[0]"),
        ["repeated name in a driver fact"] = (() => Splice(d => Fact(d, "drivers"), "fact", "\"fact\":\"a\",\"fact\":\"b\""), "is repeated in drivers[0].facts[0]"),
        ["repeated name in a track"] = (() => Splice("tracks", 0, "name", "\"name\":\"a\",\"name\":\"b\""), "is repeated in tracks[0]"),
        ["repeated name in a series"] = (() => Splice("series", 0, "name", "\"name\":\"a\",\"name\":\"b\""), "is repeated in series[0]"),
        ["repeated name in a make"] = (() => Splice("makes", 0, "first_name", "\"first_name\":\"a\",\"first_name\":\"b\""), "is repeated in makes[0]"),
        ["repeated name in a race"] = (() => Splice("races", 0, "name", "\"name\":\"a\",\"name\":\"b\""), "is repeated in races[0]"),
        ["repeated name in a trophy star"] = (() => Splice(Star, "condStrStart", "\"condStrStart\":\"a\",\"condStrStart\":\"b\""), "is repeated in trophies[0].stars[0]"),
        ["repeated name in a fun-fact category"] = (() => Splice("funFacts", 0, "category", "\"category\":\"a\",\"category\":\"b\""), "is repeated in funFacts[0]"),
        ["repeated id member"] = (() => Splice("drivers", 0, "driver_id", "\"driver_id\":1,\"driver_id\":2"), "\"driver_id\" is repeated"),
        ["repeated name in the root"] = (() => Splice(d => d, "version", "\"version\":\"1\",\"version\":\"2\""), "is repeated in the root"),
        ["repeated name in an unread member"] = (() => Splice("tracks", 1, null, "\"extra\":{\"a\":1,\"a\":2}"), "is repeated in tracks[1].extra"),
        ["lone high surrogate in a driver"] = (() => Splice("drivers", 0, "first_name", "\"first_name\":\"\\uD800\""), "drivers[0].first_name is not valid"),
        ["lone low surrogate in a track"] = (() => Splice("tracks", 0, "description", "\"description\":\"fast \\uDC00 turns\""), "tracks[0].description is not valid"),
        ["lone surrogate in a series"] = (() => Splice("series", 0, "name", "\"name\":\"\\uDBFF\""), "series[0].name is not valid"),
        ["lone surrogate in a make"] = (() => Splice("makes", 0, "last_name", "\"last_name\":\"\\uD800x\""), "makes[0].last_name is not valid"),
        ["lone surrogate in a race"] = (() => Splice("races", 0, "name", "\"name\":\"\\uDC00\""), "races[0].name is not valid"),
        ["lone surrogate in a trophy star"] = (() => Splice(Star, "condStrHighlight", "\"condStrHighlight\":\"\\uD800\""), "trophies[0].stars[0].condStrHighlight is not valid"),
        ["lone surrogate in a fun fact"] = (() => Splice(d => Fact(d, "funFacts"), "text", "\"text\":\"\\uDC00\""), "funFacts[0].facts[0].text is not valid"),
        ["high surrogate ending the version"] = (() => Splice(d => d, "version", "\"version\":\"7\\uD83D\""), "version is not valid"),
        ["lone surrogate in the publish date"] = (() => Splice(d => d, "publishDate", "\"publishDate\":\"\\uDC00\""), "publishDate is not valid"),
        ["lone surrogate in a member name"] = (() => Splice("drivers", 1, null, "\"\\uD800\":1"), "a member name is not valid text"),
        // Ids.
        ["driver id repeated"] = (() => Mutate(d => Records(d, "drivers")[1]!["driver_id"] = Records(d, "drivers")[0]!["driver_id"]!.DeepClone()), "is repeated in \"drivers\""),
        ["track id repeated"] = (() => Mutate(d => Records(d, "tracks")[2]!["id"] = Records(d, "tracks")[0]!["id"]!.DeepClone()), "is repeated in \"tracks\""),
        ["id beyond 32 bits"] = (() => Splice("drivers", 0, "driver_id", "\"driver_id\":2147483648"), "within 32-bit integers (drivers[0])"),
        ["id below 32 bits"] = (() => Splice("races", 0, "id", "\"id\":-2147483649"), "within 32-bit integers (races[0])"),
        ["fractional id"] = (() => Splice("trophies", 0, "id", "\"id\":1.5"), "within 32-bit integers (trophies[0])"),
        ["id as text"] = (() => Splice("tracks", 0, "id", "\"id\":\"3\""), "has no numeric \"id\""),
        // Wrong types.
        ["name as a number"] = (() => Splice("drivers", 0, "first_name", "\"first_name\":5"), "drivers[0].first_name is a number, not text"),
        ["text as an object"] = (() => Splice("tracks", 0, "name", "\"name\":{\"en\":\"x\"}"), "tracks[0].name is an object, not text"),
        ["flag as text"] = (() => Splice("drivers", 0, "header_invert", "\"header_invert\":\"yes\""), "drivers[0].header_invert is text, not a boolean"),
        ["count as text"] = (() => Splice("tracks", 0, "capacity", "\"capacity\":\"many\""), "tracks[0].capacity is text, not a 32-bit integer"),
        ["count beyond 32 bits"] = (() => Splice("tracks", 0, "capacity", "\"capacity\":1e12"), "tracks[0].capacity is a number, not a 32-bit integer"),
        ["images not a list"] = (() => Splice("drivers", 0, "images", "\"images\":\"all\""), "drivers[0].images is text, not a list"),
        ["fact not an object"] = (() => Splice("tracks", 0, "facts", "\"facts\":[7]"), "tracks[0].facts[0] is a number, not an object"),
        ["star goal as a list"] = (() => Splice(Star, "value1", "\"value1\":[1]"), "trophies[0].stars[0].value1 is a list"),
        ["record kind not a list"] = (() => Splice(d => d, "races", "\"races\":{}"), "\"races\" is missing or not an array"),
        // Absurd sizes.
        ["text beyond the cap"] = (() => Splice("tracks", 0, "description", "\"description\":\"" + new string('x', 20_000) + "\""), "tracks[0].description is not valid or longer than"),
        ["escaped text beyond the cap"] = (() => Splice("tracks", 0, "description", "\"description\":\"" + string.Concat(Enumerable.Repeat("\\u0041", 17_000)) + "\""), "longer than"),
        ["list beyond the cap"] = (() => Splice("drivers", 0, "facts", "\"facts\":[" + string.Join(",", Enumerable.Repeat("{\"id\":1,\"fact\":\"f\"}", 1_001)) + "]"), "drivers[0].facts holds 1001 elements"),
        // Not text at all.
        ["not valid UTF-8"] = (() => InvalidUtf8(), "not valid UTF-8"),
        ["a trailing comma"] = (() => Encoding.UTF8.GetBytes(LeagueContent.GetDocumentText(1).TrimEnd().TrimEnd('}') + ",}"), "not well-formed JSON"),
    };

    /// <summary>
    /// Only names go to the theory. They are plain strings that xUnit can list as separate cases,
    /// while the delegates in Cases stay here and run when the test calls them.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in Cases.Keys) data.Add(name);
        return data;
    }

    /// <summary>
    /// The casts throw if the kind is missing or is not an array, so a change in the sample league
    /// shows up as a failing case rather than as an unintended document.
    /// </summary>
    public static JsonArray Records(JsonObject doc, string kind) => (JsonArray)doc[kind]!;

    /// <summary>
    /// Picks the first star of the first trophy, so reasons for these cases name
    /// trophies[0].stars[0].
    /// </summary>
    private static JsonObject Star(JsonObject doc) => (JsonObject)((JsonArray)Records(doc, "trophies")[0]!["stars"]!)[0]!;

    private static JsonObject Fact(JsonObject doc, string kind) => (JsonObject)((JsonArray)Records(doc, kind)[0]!["facts"]!)[0]!;

    /// <summary>
    /// Suits faults that are still well-formed JSON, such as two records with one id. A node can
    /// have only one parent, so callers must clone an id before assigning it to a second record;
    /// assigning the attached node would throw.
    /// </summary>
    private static byte[] Mutate(Action<JsonObject> change)
    {
        var doc = LeagueContent.GetDocument(1);
        change(doc);
        return Encoding.UTF8.GetBytes(doc.ToJsonString());
    }

    /// <summary>Removes <paramref name="key"/> from record <paramref name="index"/> of a kind and writes <paramref name="raw"/> there instead.</summary>
    private static byte[] Splice(string kind, int index, string? key, string raw) =>
        Splice(d => (JsonObject)Records(d, kind)[index]!, key, raw);

    /// <summary>The same in any object of the document: <paramref name="pick"/> finds it.</summary>
    private static byte[] Splice(Func<JsonObject, JsonObject> pick, string? key, string raw)
    {
        // For example, the "id beyond 32 bits" case removes driver_id from drivers[0], adds the
        // placeholder as the last member, and ends with the text "driver_id":2147483648 in its
        // place, one more than the largest 32-bit integer. The rest of the document keeps its
        // values, so the refusal must come from that member.
        var doc = LeagueContent.GetDocument(1);
        var target = pick(doc);
        // The old member has to go first, or every splice would also repeat a name and be refused
        // for that instead. A null key removes nothing and just adds a member. The assertion
        // catches a key the sample lacks.
        if (key is not null) Assert.True(target.Remove(key), "the sample league has no " + key + " there");
        // A JsonObject cannot hold the same name twice, so the tree carries a harmless member that
        // marks where the raw text belongs.
        target["__splice__"] = 0;
        var text = doc.ToJsonString();
        // Without this check, a placeholder written differently would make Replace do nothing, and
        // the case would serve a document without its intended fault.
        Assert.Contains(Marker, text);
        // Surrogate cases pass the escape as six ASCII characters, a backslash, u and four hex
        // digits, so encoding leaves them intact for the app's parser. A real lone surrogate in
        // the string would be turned into a replacement character by Encoding.UTF8.
        return Encoding.UTF8.GetBytes(text.Replace(Marker, raw, StringComparison.Ordinal));
    }

    private static byte[] InvalidUtf8()
    {
        // The fault is made in the encoded bytes, because no string can be encoded by
        // Encoding.UTF8 into malformed output. The published text is used rather than a
        // reserialised tree, since the search below expects a space after the colon.
        var bytes = Encoding.UTF8.GetBytes(LeagueContent.GetDocumentText(1));
        var at = Encoding.UTF8.GetBytes(LeagueContent.GetDocumentText(1)).AsSpan().IndexOf("\"hometown\": \""u8);
        // IndexOf gives -1 when nothing matches, and the writes below would then land on bytes 12
        // and 13 near the start of the document.
        Assert.True(at > 0);
        // The search text is 13 bytes long, so at + 13 is the first byte of the value. 0xC3 opens
        // a two-byte sequence and needs a byte from 0x80 to 0xBF after it; 0x28 is outside that
        // range, so the pair is not valid UTF-8.
        bytes[at + 13] = 0xC3;
        bytes[at + 14] = 0x28;
        return bytes;
    }
}
