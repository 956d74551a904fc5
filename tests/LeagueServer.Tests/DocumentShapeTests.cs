/*
 * Fetches the league document over HTTP and checks the JSON contract its readers depend on: key
 * names, value kinds, ranges, list order and the ids that link one section to another. Most tests
 * go through FetchAsync, then walk one section of the root with the Json helpers. The server comes
 * from a class fixture and is shared by the tests, which only read from it. Where one section
 * refers to another, the ids of the target are gathered first and the references are looked up in
 * that set.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pitvane.LeagueServer.Tests;

public sealed partial class DocumentShapeTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// The full list of condition names a star may use in either of its two conditions. A name used
    /// by the generated trophies but absent here fails the trophy test, so a new condition has to
    /// be added in both places.
    /// </summary>
    private static readonly string[] UnlockConditions =
    [
        "Overtake", "Draft", "LaneChange", "CollectCoins", "CollectScrewdrivers", "NearMiss", "Distance", "NoCollision",
        "PitLane", "RedLane", "BlackCar", "CustomizeSecondCar", "FillGarage", "WatchVideos", "FinalStar", "None",
    ];

    /// <summary>
    /// Six upper-case hex digits with no leading "#": "FF8800" matches, while "ff8800" and
    /// "#FF8800" do not.
    /// </summary>
    [GeneratedRegex("^[0-9A-F]{6}$")]
    private static partial Regex HexColour();

    /// <summary>
    /// Checks status and media type before parsing, so an error page fails here and not as a JSON
    /// error later. The caller owns the returned document and must keep it undisposed while using
    /// its elements, since they read from its memory.
    /// </summary>
    private async Task<JsonDocument> FetchAsync()
    {
        using HttpResponseMessage response = await fixture.Http.GetAsync(fixture.Server.DocumentAddress);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        return JsonDocument.Parse(await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Document_is_served_at_the_content_path_and_equals_the_generated_one()
    {
        Assert.EndsWith("/cdn/Upload/Content/Resources/Data2019/app_data2019.json", fixture.Server.DocumentAddress.AbsoluteUri);
        using HttpResponseMessage response = await fixture.Http.GetAsync(fixture.Server.DocumentAddress);
        // Compares raw bytes and not parsed JSON, so a difference in spacing, key order or
        // encoding fails too.
        Assert.Equal(LeagueContent.GetDocumentBytes(1), await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Root_has_the_document_keys_and_the_league_sizes()
    {
        using JsonDocument document = await FetchAsync();
        JsonElement root = document.RootElement;
        Json.AssertKeys(root, "version", "publishDate", "makes", "series", "drivers", "tracks", "races", "trophies", "funFacts");
        // The version travels as text, so GetString is used; a JSON number here would throw.
        Assert.Equal("1", root.GetProperty("version").GetString());
        // The parsed time is dropped, because only its being readable in the expected form matters
        // here.
        Json.ParseTime(root.GetProperty("publishDate").GetString()!);
        Assert.Equal(3, root.GetProperty("series").GetArrayLength());
        Assert.Equal(3, root.GetProperty("makes").GetArrayLength());
        Assert.Equal(36, root.GetProperty("drivers").GetArrayLength());
        Assert.Equal(20, root.GetProperty("tracks").GetArrayLength());
        Assert.Equal(14, root.GetProperty("trophies").GetArrayLength());
        Assert.Equal(5, root.GetProperty("funFacts").GetArrayLength());
    }

    [Fact]
    public async Task Makes_and_series_carry_ids_names_pictures_and_dates()
    {
        using JsonDocument document = await FetchAsync();
        // Filled by the series loop and used by the makes loop below, so the series have to be
        // walked first.
        var seriesIds = new HashSet<int>();
        foreach (JsonElement series in Json.Items(document.RootElement, "series"))
        {
            Json.AssertKeys(series, "id", "name", "src", "last_updated");
            seriesIds.Add(series.GetProperty("id").GetInt32());
            Assert.False(string.IsNullOrWhiteSpace(series.GetProperty("name").GetString()));
            Json.ParseTime(series.GetProperty("last_updated").GetString()!);
        }

        // Sorting first makes this a check of which ids exist, not of the order in which the
        // series are listed.
        Assert.Equal([1, 2, 3], seriesIds.Order());
        foreach (JsonElement make in Json.Items(document.RootElement, "makes"))
        {
            Json.AssertKeys(make, "id", "first_name", "last_name", "series_id", "src", "last_updated");
            Assert.Contains(make.GetProperty("series_id").GetInt32(), seriesIds);
            // The first name has to be a single word; anything with a space in it belongs in
            // last_name.
            Assert.DoesNotContain(' ', make.GetProperty("first_name").GetString()!);
            Json.ParseTime(make.GetProperty("last_updated").GetString()!);
        }
    }

    [Fact]
    public async Task Drivers_have_every_field_six_pictures_and_facts()
    {
        using JsonDocument document = await FetchAsync();
        var ids = new HashSet<int>();
        foreach (JsonElement driver in Json.Items(document.RootElement, "drivers"))
        {
            Json.AssertKeys(driver, "driver_id", "first_name", "last_name", "hometown", "birthday", "rookie_year", "color",
                "particle_color", "header_invert", "series_id", "images", "facts", "last_updated");
            int id = driver.GetProperty("driver_id").GetInt32();
            // Add returns false for an id already in the set, so the second driver with the same
            // id fails at once.
            Assert.True(ids.Add(id), "driver ids are unique");
            Assert.Matches(HexColour(), driver.GetProperty("color").GetString()!);
            Assert.Matches(HexColour(), driver.GetProperty("particle_color").GetString()!);
            // The kind is checked before the value, so a year sent as quoted text is reported as a
            // wrong kind.
            Assert.Equal(JsonValueKind.Number, driver.GetProperty("rookie_year").ValueKind);
            Assert.InRange(driver.GetProperty("rookie_year").GetInt32(), 1995, 2027);
            // Only a real JSON true or false passes; the text "true" or the number 1 does not.
            Assert.True(driver.GetProperty("header_invert").ValueKind is JsonValueKind.True or JsonValueKind.False);
            Assert.InRange(driver.GetProperty("series_id").GetInt32(), 1, 3);

            // The birthday is display text, not a machine date.
            DateTime.ParseExact(driver.GetProperty("birthday").GetString()!, "MMMM d, yyyy", CultureInfo.InvariantCulture);
            Json.ParseTime(driver.GetProperty("last_updated").GetString()!);

            // A list and not a set, because the order and number of the pictures are part of what
            // is compared below.
            var files = new List<string>();
            foreach (JsonElement image in driver.GetProperty("images").EnumerateArray())
            {
                Json.AssertKeys(image, "file", "src");
                files.Add(image.GetProperty("file").GetString()!);
                // The folder must carry the driver's own id. The closing slash matters: for driver
                // 1 it keeps ".../Drivers/12/" from passing.
                Assert.StartsWith("Upload/Content/Resources/Images/Drivers/" + id + "/", image.GetProperty("src").GetString()!);
            }

            // Compares the whole sequence, so a missing, extra or reordered picture fails for any
            // driver.
            Assert.Equal(["img_MainMenuDriver", "img_DriverNumber", "img_FeaturedDriver", "img_FullBody", "img_Gradient", "img_Vehicle"], files);
            Assert.InRange(driver.GetProperty("facts").GetArrayLength(), 3, 5);
            foreach (JsonElement fact in driver.GetProperty("facts").EnumerateArray())
            {
                Json.AssertKeys(fact, "id", "fact");
                Assert.False(string.IsNullOrWhiteSpace(fact.GetProperty("fact").GetString()));
            }
        }
    }

    [Fact]
    public async Task Tracks_have_every_field_with_the_readers_spelling_and_four_pictures()
    {
        using JsonDocument document = await FetchAsync();
        // Counted over all tracks and judged after the loop, since the limit applies to the list
        // as a whole.
        int featured = 0;
        foreach (JsonElement track in Json.Items(document.RootElement, "tracks"))
        {
            Json.AssertKeys(track, "id", "name", "location", "track_length", "capacity", "track_type", "year_opened",
                "banking_in_turns", "major_event", "description", "featuerd", "images", "facts", "last_updated");
            // Track length and banking are text, while capacity and opening year below are read
            // with GetInt32, which throws on a quoted value.
            Assert.Equal(JsonValueKind.String, track.GetProperty("track_length").ValueKind);
            Assert.Equal(JsonValueKind.String, track.GetProperty("banking_in_turns").ValueKind);
            Assert.True(track.GetProperty("capacity").GetInt32() > 1000);
            Assert.InRange(track.GetProperty("year_opened").GetInt32(), 1900, 2027);
            // The key is spelled "featuerd" in the document and must stay so, because readers look
            // it up by that spelling. GetBoolean throws if the value is anything but true or
            // false.
            featured += track.GetProperty("featuerd").GetBoolean() ? 1 : 0;
            var files = new List<string>();
            foreach (JsonElement image in track.GetProperty("images").EnumerateArray())
            {
                Json.AssertKeys(image, "file", "src");
                files.Add(image.GetProperty("file").GetString()!);
            }

            Assert.Equal(["img_FlatTrack", "img_Layout", "img_LayoutShadow", "img_TrackLogo"], files);
            Assert.Equal(5, track.GetProperty("facts").GetArrayLength());
            foreach (JsonElement fact in track.GetProperty("facts").EnumerateArray())
            {
                Json.AssertKeys(fact, "id", "fact");
            }

            Json.ParseTime(track.GetProperty("last_updated").GetString()!);
        }

        // At least one track has to be featured and no more than five, whatever their places in
        // the list.
        Assert.InRange(featured, 1, 5);
    }

    [Fact]
    public async Task Races_fill_a_2027_season_of_each_series_in_league_time()
    {
        using JsonDocument document = await FetchAsync();
        JsonElement root = document.RootElement;
        // Collected before the races are read, so that each race's track_id can be looked up
        // whatever the order of the sections.
        var trackIds = new HashSet<int>();
        foreach (JsonElement track in Json.Items(root, "tracks"))
        {
            trackIds.Add(track.GetProperty("id").GetInt32());
        }

        var raceIds = new HashSet<int>();
        var perSeries = new Dictionary<int, int>();
        var lastStart = new Dictionary<int, DateTime>();
        // Zero means that no race has been seen yet. It cannot be mistaken for a real series,
        // whose ids run from 1 to 3.
        int firstSeries = 0;
        foreach (JsonElement race in Json.Items(root, "races"))
        {
            Json.AssertKeys(race, "id", "name", "track_id", "series_id", "start_date_time");
            Assert.True(raceIds.Add(race.GetProperty("id").GetInt32()));
            Assert.Contains(race.GetProperty("track_id").GetInt32(), trackIds);
            int series = race.GetProperty("series_id").GetInt32();
            // Keeps the series of the first race only; later races leave it unchanged.
            firstSeries = firstSeries == 0 ? series : firstSeries;
            DateTime start = Json.ParseTime(race.GetProperty("start_date_time").GetString()!);
            Assert.Equal(2027, start.Year);

            // Listed series by series, each in date order.
            if (lastStart.TryGetValue(series, out DateTime previous))
            {
                // The comparison is strict and made within one series: two races of a series with
                // the same start fail, while races of different series may overlap in time.
                Assert.True(start > previous, $"race {race.GetProperty("id")} comes after the one before it");
            }

            lastStart[series] = start;
            // GetValueOrDefault gives 0 for a series not yet counted, so its first race stores 1.
            perSeries[series] = perSeries.GetValueOrDefault(series) + 1;
        }

        Assert.Equal(1, firstSeries);
        // Reading by key throws when a series has no race at all, so a missing series fails here
        // as surely as a short one.
        Assert.True(perSeries[1] >= 30);
        Assert.True(perSeries[2] >= 25);
        Assert.True(perSeries[3] >= 20);

        // League time is UTC-5: the whole season still lies ahead of a clock in late 2026.
        DateTime leagueNow = new DateTime(2026, 12, 26, 12, 0, 0);
        // After the loop lastStart holds the final race of each series, so one comparison per
        // series is enough.
        foreach (DateTime last in lastStart.Values)
        {
            Assert.True(last > leagueNow);
        }
    }

    [Fact]
    public async Task Trophies_have_four_stars_from_the_evaluation_set_and_one_final_trophy()
    {
        using JsonDocument document = await FetchAsync();
        var names = new HashSet<string>();
        // Counts trophies with the final key, so that both none and two can be caught after the
        // loop.
        int finals = 0;
        foreach (JsonElement trophy in Json.Items(document.RootElement, "trophies"))
        {
            Json.AssertKeys(trophy, "id", "name", "key", "image", "silhouette_image", "stars", "facts", "unlockedSubCopy", "last_updated");
            Assert.True(names.Add(trophy.GetProperty("name").GetString()!), "trophy names are preference keys and must be unique");
            Assert.Equal(4, trophy.GetProperty("stars").GetArrayLength());
            // The key "champ9" is what marks the final trophy; the stars below are judged by this
            // flag.
            bool final = trophy.GetProperty("key").GetString() == "champ9";
            finals += final ? 1 : 0;
            foreach (JsonElement star in trophy.GetProperty("stars").EnumerateArray())
            {
                Json.AssertKeys(star, "condition1", "value1", "condition2", "value2", "condStrStart", "condStrHighlight",
                    "condStrEnd", "earnStrStart", "earnStrHighlight", "earnStrEnd", "earnedHeader", "conditionsHeader");
                string condition1 = star.GetProperty("condition1").GetString()!;
                Assert.Contains(condition1, UnlockConditions);
                Assert.Contains(star.GetProperty("condition2").GetString()!, UnlockConditions);

                // Goals travel as decimal text.
                Assert.Equal(JsonValueKind.String, star.GetProperty("value1").ValueKind);
                // Only digits with an optional leading sign are accepted: "25" and "-1" parse,
                // while "1,000", "2.5" and " 25" throw. The invariant culture keeps the result the
                // same on every machine.
                int value1 = int.Parse(star.GetProperty("value1").GetString()!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                int value2 = int.Parse(star.GetProperty("value2").GetString()!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                Assert.True(value1 > 0);

                // A goal of 0 on the second condition could never be met.
                Assert.NotEqual(0, value2);
                // Works in both directions: each star of the final trophy must have FinalStar as
                // its first condition, and no star of another trophy may.
                Assert.Equal(final, condition1 == "FinalStar");
            }

            foreach (JsonElement fact in trophy.GetProperty("facts").EnumerateArray())
            {
                Json.AssertKeys(fact, "id", "text", "last_updated");
            }
        }

        Assert.Equal(1, finals);
    }

    [Fact]
    public async Task Fun_facts_have_the_five_trophy_room_categories()
    {
        using JsonDocument document = await FetchAsync();
        var categories = new List<string>();
        foreach (JsonElement category in Json.Items(document.RootElement, "funFacts"))
        {
            Json.AssertKeys(category, "id", "category", "picture", "facts", "last_updated");
            categories.Add(category.GetProperty("category").GetString()!);
            Assert.True(category.GetProperty("facts").GetArrayLength() >= 5);
            foreach (JsonElement fact in category.GetProperty("facts").EnumerateArray())
            {
                Json.AssertKeys(fact, "id", "text");
            }
        }

        // Both the spelling and the order of the categories are fixed, so moving one fails just as
        // renaming it would.
        Assert.Equal(["jack", "helmet", "tire", "shelf-trophy", "track"], categories);
    }

    [Fact]
    public void Parsed_document_is_a_fresh_copy_each_time()
    {
        var first = LeagueContent.GetDocument();
        // Empties the driver list in the first copy. If GetDocument handed out a shared tree, the
        // next call would show 0 drivers and not 36.
        first["drivers"]!.AsArray().Clear();
        Assert.Equal(36, LeagueContent.GetDocument()["drivers"]!.AsArray().Count);
    }
}
