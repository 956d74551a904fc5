/*
 * Compares league versions 1 and 2 as documents, as pictures and as answers of a running server.
 * The content tests parse both documents from LeagueContent and mostly match records by id. The
 * server tests each start their own SampleLeagueServer, because UseDocumentVersion changes what it
 * serves and a shared one would affect other tests. The ids written here describe how the versions
 * differ, so a change to either version's records may need a matching change here.
 */
using System.Net;
using System.Text.Json;

namespace Pitvane.LeagueServer.Tests;

public sealed class VersionTests
{
    /// <summary>
    /// One client serves the whole class; requests use absolute addresses, so it works with
    /// whichever server a test has started.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(60) };

    /// <summary>
    /// The JsonDocument is left undisposed because the returned element reads from it.
    /// </summary>
    private static JsonElement Document(int version) => JsonDocument.Parse(LeagueContent.GetDocumentText(version)).RootElement;

    private static DateTime LastUpdated(JsonElement record) => Json.ParseTime(record.GetProperty("last_updated").GetString()!);

    [Fact]
    public async Task Server_switches_versions_at_run_time()
    {
        await using SampleLeagueServer server = await SampleLeagueServer.StartAsync();
        Assert.Equal(1, server.DocumentVersion);
        Assert.Equal(LeagueContent.GetDocumentBytes(1), await Http.GetByteArrayAsync(server.DocumentAddress));

        // The switch acts on the running server: the same address must now answer with the other
        // bytes, and the feed must follow.
        server.UseDocumentVersion(2);
        Assert.Equal(2, server.DocumentVersion);
        Assert.Equal(LeagueContent.GetDocumentBytes(2), await Http.GetByteArrayAsync(server.DocumentAddress));
        Assert.Equal(LeagueContent.GetFeedText(2), await Http.GetStringAsync(server.FeedAddress));

        server.UseDocumentVersion(1);
        Assert.Equal(LeagueContent.GetDocumentBytes(1), await Http.GetByteArrayAsync(server.DocumentAddress));
        // A rejected version must leave the current one in place, which the next assert confirms.
        Assert.Throws<ArgumentOutOfRangeException>(() => server.UseDocumentVersion(3));
        Assert.Equal(1, server.DocumentVersion);
    }

    [Fact]
    public void Version_two_is_a_later_publish()
    {
        JsonElement v1 = Document(1);
        JsonElement v2 = Document(2);
        // The version is stored as a JSON string; GetString would throw on a number.
        Assert.Equal("2", v2.GetProperty("version").GetString());
        Assert.True(Json.ParseTime(v2.GetProperty("publishDate").GetString()!) > Json.ParseTime(v1.GetProperty("publishDate").GetString()!));
    }

    /// <summary>
    /// Each case gives the array, its id key, and the ids that change, appear and disappear. For
    /// tracks, 2 changes, 21 is new and 20 goes. An empty list, as for dropped trophies, simply
    /// skips its loop.
    /// </summary>
    [Theory]
    [InlineData("drivers", "driver_id", new[] { 3, 7 }, new[] { 37, 38 }, new[] { 36 })]
    [InlineData("tracks", "id", new[] { 2 }, new[] { 21 }, new[] { 20 })]
    [InlineData("trophies", "id", new[] { 1 }, new[] { 15 }, new int[0])]
    public void Version_two_changes_adds_and_drops_records(string kind, string idKey, int[] changed, int[] added, int[] dropped)
    {
        JsonElement v1 = Document(1);
        JsonElement v2 = Document(2);
        foreach (int id in changed)
        {
            JsonElement before = Json.FindById(v1, kind, idKey, id);
            JsonElement after = Json.FindById(v2, kind, idKey, id);
            // Raw text is compared, so spacing and property order count as well as values.
            Assert.NotEqual(before.GetRawText(), after.GetRawText());
            Assert.True(LastUpdated(after) > LastUpdated(before), $"{kind} {id} has a later last_updated");
        }

        foreach (int id in added)
        {
            Assert.False(Json.HasId(v1, kind, idKey, id));
            Assert.True(Json.HasId(v2, kind, idKey, id));
        }

        foreach (int id in dropped)
        {
            Assert.True(Json.HasId(v1, kind, idKey, id));
            Assert.False(Json.HasId(v2, kind, idKey, id));
        }

        // Everything else is as it was, to the byte.
        foreach (JsonElement record in Json.Items(v1, kind))
        {
            int id = record.GetProperty(idKey).GetInt32();
            // IndexOf gives -1 for an id that is not listed, so only records in neither list are
            // compared. One that vanished without being listed as dropped makes FindById throw.
            if (Array.IndexOf(changed, id) < 0 && Array.IndexOf(dropped, id) < 0)
            {
                Assert.Equal(record.GetRawText(), Json.FindById(v2, kind, idKey, id).GetRawText());
            }
        }
    }

    [Fact]
    public void Version_two_keeps_the_final_trophy_last_and_changes_two_fact_categories()
    {
        JsonElement v2 = Document(2);
        JsonElement trophies = v2.GetProperty("trophies");
        Assert.Equal("champ9", trophies[trophies.GetArrayLength() - 1].GetProperty("key").GetString());
        // The added trophy, 15, goes in just before the final one and not at the end.
        Assert.Equal(15, trophies[trophies.GetArrayLength() - 2].GetProperty("id").GetInt32());

        var changed = new List<string>();
        JsonElement v1 = Document(1);
        // Categories are paired by position, so both versions must keep the same order.
        for (int i = 0; i < 5; i++)
        {
            JsonElement before = v1.GetProperty("funFacts")[i];
            JsonElement after = v2.GetProperty("funFacts")[i];
            if (before.GetRawText() != after.GetRawText())
            {
                // A changed category must carry a later time and have gained facts; altered text
                // with an equal number of facts fails.
                Assert.True(LastUpdated(after) > LastUpdated(before));
                Assert.True(after.GetProperty("facts").GetArrayLength() > before.GetProperty("facts").GetArrayLength());
                changed.Add(after.GetProperty("category").GetString()!);
            }
        }

        // Names were collected in document order, so tire must come before track.
        Assert.Equal(["tire", "track"], changed);
    }

    [Fact]
    public void Version_two_moves_cancels_and_adds_races()
    {
        JsonElement v1 = Document(1);
        JsonElement v2 = Document(2);
        foreach (JsonElement race in Json.Items(v2, "races"))
        {
            // Track 20 is dropped in version 2, so no race may still refer to it.
            Assert.NotEqual(20, race.GetProperty("track_id").GetInt32());
        }

        // A moved race keeps its id, which is how the two dates are paired.
        foreach (int id in new[] { 6, 7, 40 })
        {
            DateTime before = Json.ParseTime(Json.FindById(v1, "races", "id", id).GetProperty("start_date_time").GetString()!);
            DateTime after = Json.ParseTime(Json.FindById(v2, "races", "id", id).GetProperty("start_date_time").GetString()!);
            Assert.True(after > before, $"race {id} moved to a later date");
        }

        // A cancelled race is removed from the list outright.
        Assert.True(Json.HasId(v1, "races", "id", 80));
        Assert.False(Json.HasId(v2, "races", "id", 80));
        // The highest id is found by a full scan, so race order does not matter. New races take
        // the next two ids: if the highest were 90, then 91 and 92 must exist.
        int maxV1 = 0;
        foreach (JsonElement race in Json.Items(v1, "races"))
        {
            maxV1 = Math.Max(maxV1, race.GetProperty("id").GetInt32());
        }

        Assert.True(Json.HasId(v2, "races", "id", maxV1 + 1));
        Assert.True(Json.HasId(v2, "races", "id", maxV1 + 2));
    }

    [Fact]
    public async Task Pictures_follow_the_served_version()
    {
        await using SampleLeagueServer server = await SampleLeagueServer.StartAsync();
        // One address for each fate a picture can have, using the ids from the record test above:
        // driver 3 changes, driver 1 stays, driver 36 is dropped and track 21 is added.
        var changed = new Uri(server.BaseAddress, "Upload/Content/Resources/Images/Drivers/3/img_DriverNumber.png");
        var unchanged = new Uri(server.BaseAddress, "Upload/Content/Resources/Images/Drivers/1/img_DriverNumber.png");
        var dropped = new Uri(server.BaseAddress, "Upload/Content/Resources/Images/Drivers/36/img_FullBody.png");
        var added = new Uri(server.BaseAddress, "Upload/Content/Resources/Images/Tracks/21/img_Layout.png");

        // These bytes must be read before the switch, since the address stays the same and only
        // the answer changes.
        byte[] changedBefore = await Http.GetByteArrayAsync(changed);
        byte[] unchangedBefore = await Http.GetByteArrayAsync(unchanged);
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync(dropped)).StatusCode);
        // GetAsync is used where a 404 is expected, because GetByteArrayAsync would throw on it.
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(added)).StatusCode);

        server.UseDocumentVersion(2);
        Assert.NotEqual(changedBefore, await Http.GetByteArrayAsync(changed));
        Assert.Equal(unchangedBefore, await Http.GetByteArrayAsync(unchanged));
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(dropped)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync(added)).StatusCode);

        // Asks LeagueContent directly, without HTTP, for each picture of version 2.
        foreach (string path in LeagueContent.GetImagePaths(2))
        {
            Assert.True(LeagueContent.TryGetImage(2, path, out byte[] png), path);
            Png.AssertSignature(png, path);
        }
    }
}
