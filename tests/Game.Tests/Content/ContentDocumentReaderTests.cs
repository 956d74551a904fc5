/*
 * Tests ContentJson, which turns raw bytes into a JSON document or a refusal with a reason, and
 * whose field readers give defaults instead of throwing. Refused documents come from
 * HostileDocuments, sample publishes from LeagueContent and small documents from ContentFixtures.
 * The last test goes further: it writes a document as the local copy, runs the updater on a
 * headless host and reads the result from StaticAssets. That store is static, so the class shares
 * a collection with other store tests, which xUnit does not run in parallel with one another.
 */
using System.Text;
using System.Text.Json.Nodes;
using Mireth.Project.Managers;
using Pitvane.Engine;
using Pitvane.LeagueServer;

namespace Pitvane.Game.Tests.Content;

[Collection(ContentStoreCollection.Name)]
public class ContentDocumentReaderTests
{
    public static TheoryData<string> Hostile => HostileDocuments.Names();

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_document_is_refused_with_its_reason_and_never_throws(string name)
    {
        // The case holds a function, so the bytes are built when the test runs; expected is a
        // fragment of the reason, not its full text.
        var (bytes, expected) = HostileDocuments.Cases[name];
        Assert.False(ContentJson.TryRead(bytes(), out var doc, out var reason), name + " was read");
        Assert.Null(doc);
        Assert.Contains(expected, reason);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Both_sample_league_publishes_are_read(int version)
    {
        Assert.True(ContentJson.TryRead(LeagueContent.GetDocumentBytes(version), out var doc, out var reason), reason);
        // JsonNode has no value equality, so the serialised texts are compared, which makes member
        // order count too.
        Assert.Equal(LeagueContent.GetDocument(version).ToJsonString(), doc.ToJsonString());
    }

    [Fact]
    public void A_byte_order_mark_and_null_members_are_read()
    {
        var doc = ContentFixtures.Document(drivers: new JsonArray(ContentFixtures.Driver(7, "Ada", "Smith", particle: null)));
        doc["races"] = new JsonArray(new JsonObject { ["id"] = 1, ["name"] = null, ["track_id"] = 3, ["series_id"] = 1 });
        // GetBytes does not emit a byte order mark, so the preamble is joined on by hand.
        var bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(doc.ToJsonString())).ToArray();
        Assert.True(ContentJson.TryRead(bytes, out var read, out var reason), reason);
        Assert.Null(ContentJson.Text(ContentHelpers.First(read, "drivers"), "particle_color"));
    }

    [Fact]
    public void The_field_readers_give_defaults_on_a_tree_that_was_never_checked()
    {
        // A tree parsed without the check: its repeated name and lone surrogate throw from the JSON tree itself.
        var tree = JsonNode.Parse("{\"a\":\"\\uD800\",\"n\":1,\"n\":2,\"list\":[1]}")!;
        Assert.Null(ContentJson.Text(tree, "a"));
        // Neither 1 nor 2 is picked: looking up a member meets the repeated name, and the reader
        // answers with its default.
        Assert.Equal(0, ContentJson.Int(tree, "n"));
        Assert.Equal(0, ContentJson.IntFromText(tree, "n"));
        Assert.False(ContentJson.Bool(tree, "n"));
        Assert.Empty(ContentJson.Array(tree, "list"));
    }

    [Fact]
    public void Star_texts_of_any_length_are_composed_whole()
    {
        using var host = ContentFixtures.Host();
        // 2,200 characters of emoji split over the six parts: every part of a long text must survive.
        var emoji = string.Concat(Enumerable.Repeat("\U0001F3C1", 550));
        // One emoji is two UTF-16 units, so each part is 1,100 characters and each built string
        // carries 3,300 plus the markup.
        var star = new JsonObject
        {
            ["condition1"] = "Distance", ["value1"] = 5, ["condStrStart"] = emoji, ["condStrHighlight"] = emoji, ["condStrEnd"] = emoji,
            ["earnStrStart"] = emoji, ["earnStrHighlight"] = emoji, ["earnStrEnd"] = emoji,
        };
        var trophies = new JsonArray(new JsonObject { ["id"] = 1, ["name"] = "Long", ["stars"] = new JsonArray(star) });
        var text = ContentFixtures.Document(trophies: trophies).ToJsonString();
        Assert.True(ContentJson.TryRead(Encoding.UTF8.GetBytes(text), out var doc, out var reason), reason);
        ContentFixtures.WriteLocalCopy(doc);
        Assert.True(ContentFixtures.RunUpdate(host).Finished);

        var built = Assert.Single(StaticAssets.Trophies[1].stars!);
        Assert.Equal(5, built.value1);
        Assert.Equal(emoji + "\n<color=#FBDC1CFF><size=20>" + emoji + "</size></color>\n" + emoji, built.conditionsString);
        Assert.Equal(built.conditionsString, built.earnedString);
    }
}
