/*
 * Tests the queries of DataManager and StaticAssets: next race and schedule, driver order, the
 * video feed, featured driver and track, facts and failed lookups. The tests put records straight
 * into the static store, and DataManager reads them from there. xUnit creates a new instance for
 * each case, so the constructor empties the store and pins the clock beforehand, and Dispose
 * removes the clock afterwards. Tests that check log lines or settings open a headless host first.
 */
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models;
using Mireth.Project.Models.Tables;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;

namespace Pitvane.Game.Tests.Content;

[Collection(ContentStoreCollection.Name)]
public class ContentQueryTests : IDisposable
{
    private static readonly DateTime UtcNow = new(2027, 3, 10, 17, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// League time is 17:00 less five hours, so noon. Race starts are compared with this wall time
    /// and not with UTC, although AddHours keeps the Utc kind on the value.
    /// </summary>
    private static readonly DateTime League = UtcNow.AddHours(-5);

    public ContentQueryTests()
    {
        StaticAssets.ResetForTests();
        StaticAssets.Clock = () => UtcNow;
    }

    public void Dispose() => StaticAssets.Clock = null;

    private static void Races(params (string Name, int Series, double HoursFromLeagueNow)[] races)
    {
        // Ids follow the order of the arguments from 1 up, so the first argument becomes the first
        // race of the store, which the seed cases depend on.
        int id = 1;
        foreach (var (name, series, hours) in races)
        {
            StaticAssets.Races[id] = new Race { Id = id, Name = name, SeriesId = series, StartDateTime = League.AddHours(hours) };
            id++;
        }
    }

    /// <summary>
    /// Each entry is name, series and hours from league now, and the test asks for series 1. The
    /// second and third cases hold the same two races in swapped order. With A (series 2, +10) as
    /// seed, B at +12 is later and cannot displace it, so a race of another series is returned.
    /// With B as seed, A is earlier but of the wrong series, so B stays.
    /// </summary>
    public static TheoryData<(string, int, double)[], string?> NextRaceCases => new()
    {
        // Earliest upcoming race of the series.
        { new[] { ("C", 1, -24.0), ("D", 1, 48.0), ("E", 1, 24.0) }, "E" },
        // The seed (first race of the store) is displaced only by an earlier race of the series.
        { new[] { ("A", 2, 10.0), ("B", 1, 12.0) }, "A" },
        { new[] { ("B", 1, 12.0), ("A", 2, 10.0) }, "B" },
        // Only past races of the series: the store's first race stays.
        { new[] { ("P", 1, -5.0), ("Q", 1, -2.0) }, "P" },
        // A race starting exactly now counts as next.
        { new[] { ("Old", 1, -3.0), ("Now", 1, 0.0) }, "Now" },
    };

    [Theory]
    [MemberData(nameof(NextRaceCases))]
    public void The_next_race_follows_the_seed_rule((string, int, double)[] races, string? expected)
    {
        Races(races);
        var dm = new DataManager();
        // The result is true even when just past races exist, as in the fourth case; false is for
        // an empty store.
        Assert.True(dm.TryGetNextRace(out var race, 1));
        Assert.Equal(expected, race!.Name);
    }

    [Fact]
    public void No_race_at_all_gives_none_and_false()
    {
        Assert.False(new DataManager().TryGetNextRace(out var race, 1));
        Assert.Null(race);
    }

    [Fact]
    public void The_schedule_holds_later_races_of_the_series_sorted_and_not_the_one_starting_now()
    {
        Races(("Later", 1, 30), ("Now", 1, 0), ("Other", 2, 5), ("Soon", 1, 2), ("Past", 1, -1));
        // The race at 0 hours is left out here although TryGetNextRace accepts it: the schedule
        // wants a start strictly after now. Other drops out for its series and Past for its time,
        // leaving +2 and +30 in order of start.
        var names = StaticAssets.GetRacesForCupSeries(1, false).Select(r => r.Name);
        Assert.Equal(new[] { "Soon", "Later" }, names);
    }

    [Fact]
    public void Drivers_sort_by_last_name_only_when_asked()
    {
        // Smith goes in before Adams, so store order and name order differ and the two calls can
        // be told apart.
        StaticAssets.Drivers[1] = new Driver { Id = 1, LastName = "Smith" };
        StaticAssets.Drivers[2] = new Driver { Id = 2, LastName = "Adams" };
        Assert.Equal(new[] { "Adams", "Smith" }, StaticAssets.GetDriversList(true).Select(d => d.LastName));
        Assert.Equal(new[] { "Smith", "Adams" }, StaticAssets.GetDriversList(false).Select(d => d.LastName));
    }

    private static NewsArticles Feed(params string?[] ids) => new()
    {
        videos = ids.Select(id => new NewsArticleInfo { videoId = id, name = "v" + id }).ToArray(),
    };

    /// <summary>
    /// A count above the number of videos, or a negative one, gives the whole list of five. Zero is
    /// taken literally: the call still succeeds, with an empty array.
    /// </summary>
    [Theory]
    [InlineData(21, 5)]
    [InlineData(-1, 5)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void Latest_videos_are_the_feeds_first_ones(int count, int expected)
    {
        var dm = new DataManager();
        dm.SetNewsArticles(Feed("1", "2", "3", "4", "5"));
        Assert.True(dm.GetLatestNewsArticles(out var a, count));
        Assert.Equal(expected, a.Length);
        // The manager keeps the feed reversed, here [5, 4, 3, 2, 1], and takes the latest from the
        // end of that list. The feed's first two therefore come back as 2, 1.
        if (expected == 2) Assert.Equal(new[] { "2", "1" }, a.Select(x => x.videoId));
    }

    [Fact]
    public void Videos_without_an_id_are_skipped_and_the_list_is_reversed()
    {
        var dm = new DataManager();
        dm.SetNewsArticles(Feed("A", "", "C"));
        Assert.Equal(new[] { "C", "A" }, dm.NewsArticles.Select(v => v.videoId));
        // The kept list is [C, A], so the latest single video is its last element, A, the first of
        // the feed.
        Assert.True(dm.GetLatestNewsArticles(out var latest, 1));
        Assert.Equal("A", Assert.Single(latest).videoId);
        dm.ClearNewsArticles();
        // An empty list gives false, but the out array is empty and not null, so callers can loop
        // over it without a check.
        Assert.False(dm.GetLatestNewsArticles(out var none, 3));
        Assert.Empty(none);
        dm.SetNewsArticles(new NewsArticles());
        Assert.Empty(dm.NewsArticles);
    }

    [Fact]
    public void The_featured_driver_rotates_in_store_order_and_the_track_is_remembered()
    {
        // The app controller and its managers are static too; the reset makes sure that no
        // PrefsManager is registered for the first half of the test.
        CompanionStatics.Reset();
        try
        {
            using var host = new HeadlessHost();
            var dm = new DataManager();
            // Without the preferences manager: the reason is logged and the first driver serves.
            StaticAssets.Drivers[5] = new Driver { Id = 5 };
            // The ids go in as 5, 3, 9, so a rotation by id instead of store order would give a
            // different sequence.
            StaticAssets.Drivers[3] = new Driver { Id = 3 };
            StaticAssets.Drivers[9] = new Driver { Id = 9 };
            dm.SetNextFeaturedDriver();
            Assert.Equal(5, dm.FeaturedDriver!.Id);
            Assert.True(host.Logged("[DataManager] The DataManager requires the PrefsManager to have been registered with the AppController."));

            var prefs = AppController.Instance.RegisterManager<PrefsManager>()!;
            var seen = new List<int>();
            // Four turns over three drivers are needed to see the wrap. The first turn gives 5
            // again because the earlier call had no preferences in which to store it.
            for (int i = 0; i < 4; i++)
            {
                dm.SetNextFeaturedDriver();
                seen.Add(dm.FeaturedDriver!.Id);
                // The id is stored on each turn, and the next turn finds its place from that
                // stored id.
                Assert.True(prefs.GetInt(UserDefines.LastShownFeaturedDriver, out int stored));
                Assert.Equal(dm.FeaturedDriver.Id, stored);
            }
            // First start takes the first driver; then each follows the last shown, wrapping after the last.
            Assert.Equal(new[] { 5, 3, 9, 5 }, seen);
            // No driver has id 77, so the rotation finds no place to continue from and starts
            // again at the first driver.
            prefs.SetInt(UserDefines.LastShownFeaturedDriver, 77);
            dm.SetNextFeaturedDriver();
            Assert.Equal(5, dm.FeaturedDriver!.Id);

            // With a single track the random choice has one possible outcome. Reading
            // FeaturedTrack makes the choice, logs it and stores the id.
            StaticAssets.Tracks[4] = new Track { Id = 4, Name = "Bay Loop" };
            Assert.Equal(4, dm.FeaturedTrack!.Id);
            Assert.True(host.Logged("[DataManager] the randomized track is Bay Loop"));
            Assert.True(prefs.GetInt(UserDefines.LastShownFeaturedTrack, out int track));
            Assert.Equal(4, track);
        }
        finally
        {
            CompanionStatics.Reset();
            StaticAssets.Clock = () => UtcNow;
        }
    }

    [Fact]
    public void A_featured_driver_without_a_full_body_picture_is_replaced_with_a_warning()
    {
        using var host = new HeadlessHost();
        // The driver has no pictures and is alone in the store, so the replacement can only be the
        // same driver. The query must still return it, and not give null or keep searching.
        StaticAssets.Drivers[1] = new Driver { Id = 1, FirstName = "Ada", LastName = "Smith" };
        var picked = StaticAssets.GetRandomFeaturedDriver(-1);
        Assert.Equal(1, picked!.Id);
        Assert.True(host.Logged("[StaticAssets] driver id 1 - Ada Smith - does not have a FeaturedDriver asset, loading a new random driver"));
    }

    [Fact]
    public void Facts_copy_their_owner_and_a_record_without_facts_logs_and_gives_an_empty_list()
    {
        using var host = new HeadlessHost();
        StaticAssets.Drivers[2] = new Driver { Id = 2, facts = new[] { new DriverFactData { id = 4, fact = "Fast." } } };
        StaticAssets.Tracks[6] = new Track { Id = 6 };
        // The fact's own id is 4, while DriverId 2 is filled in from the driver that holds it.
        var fact = Assert.Single(StaticAssets.GetDriverFacts(2)!);
        Assert.Equal((4, 2, "Fast."), (fact.Id, fact.DriverId, fact.Fact));
        var dm = new DataManager();
        // Track 6 exists but has no facts, which gives an empty list and a log line; track 7 does
        // not exist, which gives null. Callers must handle both.
        Assert.Empty(dm.GetFactsForTrack(6)!);
        Assert.True(host.Logged("[DataManager] - GetFactsForTrack(6) failed because of exception: "));
        Assert.Null(dm.GetFactsForTrack(7));
        Assert.False(dm.TryGetMake(8, out var make));
        Assert.Null(make);
        Assert.True(host.Logged("[DataManager] - TryGetMake(8) failed because of exception: "));
    }

    [Fact]
    public void A_random_article_never_takes_the_two_newest_entries()
    {
        var dm = new DataManager();
        dm.SetNewsArticles(Feed("1", "2"));
        // With two entries nothing is left to pick, so the result is an article without a video id
        // and not null.
        Assert.Null(dm.GetRandomArticle().videoId);
        // Fifty draws make a wrong range show up: an even draw over all four entries would pass
        // with a chance of one in 2 to the power 50.
        dm.SetNewsArticles(Feed("1", "2", "3", "4"));
        // The list is [4, 3, 2, 1]: only 2 and 1 can be picked.
        for (int i = 0; i < 50; i++) Assert.Contains(dm.GetRandomArticle().videoId, new[] { "2", "1" });
    }

    /// <summary>
    /// A site address without a path falls back to the default feed path. One with a path keeps it,
    /// less the leading slash, because the base already ends in one.
    /// </summary>
    [Theory]
    [InlineData("https://www.league.example/", "https://www.league.example/", "content/Pitvane/index/_jcr_content.videos.json")]
    [InlineData("https://www.league.example/en/home/", "https://www.league.example/", "en/home/")]
    public void The_feed_base_is_scheme_and_host_of_the_site(string site, string expectedBase, string expectedPath)
    {
        using var host = new HeadlessHost(configure: s => s.Set(NetworkConstants.SiteUrlSetting, site));
        Assert.Equal(expectedBase, StaticAssets.VideoFeedBaseUrl());
        Assert.Equal(expectedPath, StaticAssets.VideoFeedPath());
        // This path is the same for both sites, so it does not depend on the path of the site
        // address.
        Assert.Equal("json/tpv_videos-bc", StaticAssets.NewVideoFeedPath());
    }

    [Fact]
    public void Lookups_of_missing_records_fail_with_the_logged_reason()
    {
        using var host = new Pitvane.Engine.HeadlessHost();
        var dm = new DataManager();
        Assert.False(dm.TryGetDriver(42, out var d));
        Assert.Null(d);
        Assert.False(dm.TryGetTrack(43, out _));
        Assert.True(host.Logged("[DataManager] - TryGetDriver(42) failed because of exception: "));
        Assert.True(host.Logged("[DataManager] - TryGetTrack(43) failed because of exception: "));
        // These two signal a missing driver by null alone, whereas the TryGet methods return false
        // and log the reason.
        Assert.Null(StaticAssets.GetDriverWithImages(42));
        Assert.Null(dm.GetFactsForDriver(42));
    }
}
