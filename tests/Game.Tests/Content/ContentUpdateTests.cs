/*
 * Runs the content update against a league server and checks what it leaves behind: records in
 * StaticAssets, cached pictures, date keys in Prefs and the local copy of the document. Each test
 * has its own temporary folder, and hosts opened one after another on it play successive starts of
 * the app, so what one start leaves on disk is the next one's input. Between starts the tests
 * change the published version, inject failures or clear the request log. Complete runs go through
 * ContentFixtures.RunUpdate, while tests that stop half-way or add handlers create an
 * UpdateManager and step the host themselves. Two tests call the comparison methods directly,
 * without a run.
 */
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Pitvane.Engine;
using Pitvane.LeagueServer;

namespace Pitvane.Game.Tests.Content;

[Collection(ContentStoreCollection.Name)]
public class ContentUpdateTests : IClassFixture<LeagueServerFixture>, IDisposable
{
    /// <summary>
    /// One server serves all tests of the class, so its version, failures and request log carry
    /// over unless they are reset.
    /// </summary>
    private readonly LeagueServerFixture _league;
    /// <summary>
    /// xUnit creates a new instance for each test case, so each theory row gets a fresh folder too.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pv-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs before each test case and undoes what the previous one did to the shared server.
    /// </summary>
    public ContentUpdateTests(LeagueServerFixture league)
    {
        _league = league;
        _league.Reset();
    }

    public void Dispose()
    {
        // Tests that call ContentFixtures.Host() without this folder may never create it, so its
        // absence is accepted. Any other failure to delete still surfaces.
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>A host on the shared data folder pointing at the league (or at a dead port when offline).</summary>
    private HeadlessHost Host(bool online = true) => ContentFixtures.Host(_folder, _league.Server.BaseAddress, online);

    /// <summary>
    /// Built from the folder rather than from a host, so the file can be read after the host is
    /// disposed.
    /// </summary>
    private string LocalCopy => Path.Combine(_folder, "appDataJson", "app_data2019.json");

    private static int Count(JsonObject doc, string kind) => ((JsonArray)doc[kind]!).Count;

    /// <summary>
    /// Drops the request for the document itself, which would otherwise make the "no image fetched"
    /// checks fail.
    /// </summary>
    private static string[] ImageRequests(IEnumerable<string> paths) => paths.Where(p => p.EndsWith(".png", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Four starts on one folder, whose order matters: full download, unchanged document, second
    /// publish, then offline. Each block disposes its host before the next opens the same folder.
    /// </summary>
    [Fact]
    public void A_first_start_downloads_everything_writes_the_copy_and_builds_the_store()
    {
        var doc = LeagueContent.GetDocument(1);
        using (var host = Host())
        {
            var run = ContentFixtures.RunUpdate(host);
            Assert.True(run.Finished, "the update did not finish");
            Assert.Equal(Count(doc, "drivers"), StaticAssets.Drivers.Count);
            Assert.Equal(Count(doc, "tracks"), StaticAssets.Tracks.Count);
            Assert.Equal(Count(doc, "races"), StaticAssets.Races.Count);
            Assert.Equal(Count(doc, "trophies"), StaticAssets.Trophies.Count);
            Assert.Equal(Count(doc, "funFacts"), StaticAssets.FunFactCategories.Count);
            Assert.Equal(1, Prefs.GetInt(UserDefines.INITIAL_DL_FLAG));
            // Compared byte for byte, so the copy must be the document as received and not a
            // version written out again from parsed JSON.
            Assert.Equal(LeagueContent.GetDocumentBytes(1), File.ReadAllBytes(LocalCopy));

            // Every driver and track image named by the document is in the cache.
            foreach (var d in ContentJson.Objects((JsonArray)doc["drivers"]!))
            foreach (var img in ContentJson.Objects(ContentJson.Array(d, "images")))
                Assert.True(File.Exists(AssetConstants.DriverImages.GetCachePath(ContentJson.Int(d, "driver_id"), ContentJson.Text(img, "file")!)));
            // Date keys: a make's under its cache file's full path, a driver's under its prefix and id.
            var make = ((JsonArray)doc["makes"]!)[0]!;
            Assert.Equal(ContentJson.Text(make, "last_updated"), Prefs.GetString(AssetConstants.MakesImages.MakeCachePath(ContentJson.Int(make, "id"))));
            var driver = ((JsonArray)doc["drivers"]!)[0]!;
            Assert.Equal(ContentJson.Text(driver, "last_updated"), Prefs.GetString(UserDefines.AppDataFetchData_DriverId + ContentJson.Int(driver, "driver_id")));
            // A full download fetches a trophy's image only.
            var trophy = ContentJson.Int(((JsonArray)doc["trophies"]!)[0], "id");
            Assert.True(File.Exists(AssetConstants.TrophyImages.GetCachePath(trophy, AssetConstants.TrophyImages.Image)));
            Assert.False(File.Exists(AssetConstants.TrophyImages.GetCachePath(trophy, AssetConstants.TrophyImages.SilhouetteImage)));
            var firstSeries = ContentJson.Int(((JsonArray)doc["series"]!)[0], "id");
            Assert.True(File.Exists(AssetConstants.SeriesImages.SeriesCachePath(firstSeries)));
            // The series record holds a loaded picture after the build, not just a file in the
            // cache.
            Assert.NotNull(StaticAssets.Series[firstSeries].img);

            // Downloading rises to 100, counting the pictures the records list, then the build runs from 0 to 100.
            var downloads = run.Progress.Where(p => p.Status == UpdateManager._downloadingString).Select(p => p.Progress).ToList();
            Assert.Equal(0f, downloads[0]);
            Assert.Equal(100f, downloads[^1]);
            Assert.All(downloads, p => Assert.InRange(p, 0f, 100f));
            // Makes, series, trophies and fun facts count one picture each, while drivers and
            // tracks count the length of their "images" arrays. A trophy's silhouette is left out
            // because a full download does not fetch it.
            var listed = Count(doc, "makes") + Count(doc, "series") + Count(doc, "trophies") + Count(doc, "funFacts")
                + ContentJson.Objects((JsonArray)doc["drivers"]!).Concat(ContentJson.Objects((JsonArray)doc["tracks"]!)).Sum(r => ContentJson.Array(r, "images").Count);
            Assert.Equal(listed, run.Updater.TotalFilesToDownload);
            Assert.Equal(listed, run.Updater.FilesDownloaded);
            var build = run.Progress.Where(p => p.Status == UpdateManager._getReadyToPlayString).Select(p => p.Progress).ToList();
            Assert.Equal(0f, build[0]);
            Assert.Equal(100f, build[^1], 3);
            // Progress is reported at least once per driver, so a build that jumped straight from
            // 0 to 100 would fail.
            Assert.True(build.Count >= StaticAssets.Drivers.Count);

            // A decoded driver picture comes from the cache.
            var d0 = ContentJson.Int(((JsonArray)doc["drivers"]!)[0], "driver_id");
            var full = StaticAssets.GetDriverFullBody(d0);
            Assert.NotNull(full);
            Assert.True(full.Texture.Width > 1);
        }

        // A second start with an unchanged document fetches no image and rewrites each date key.
        _league.Server.ClearRequestLog();
        using (var host = Host())
        {
            var run = ContentFixtures.RunUpdate(host);
            Assert.True(run.Finished);
            Assert.Empty(ImageRequests(_league.Server.RequestedPaths));
            var firstTrack = ContentJson.Int(((JsonArray)doc["tracks"]!)[0], "id");
            var stored = Prefs.GetString(UserDefines.AppDataFetchData_TrackId + firstTrack);
            // Only the shape is checked, because the hour is written on a 12-hour clock and may
            // differ from the document's text, as the DateComparisons rows show.
            Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}$", stored);
            var downloads = run.Progress.Where(p => p.Status == UpdateManager._downloadingString).Select(p => p.Progress).ToArray();
            // With nothing to fetch, progress goes straight from 0 to 100. Distinct allows for
            // repeated reports.
            Assert.Equal(new[] { 0f, 100f }, downloads.Distinct());
        }

        // The next publish: only changed records are fetched again; new ones wait for a later change.
        _league.Server.UseDocumentVersion(2);
        _league.Server.ClearRequestLog();
        using (var host = Host())
        {
            var run = ContentFixtures.RunUpdate(host);
            Assert.True(run.Finished);
            var requested = ImageRequests(_league.Server.RequestedPaths);
            var v2 = LeagueContent.GetDocument(2);
            var expected = ChangedTrackImages(doc, v2);
            // Without this, two documents with no changed track would let the loop below pass
            // without checking anything.
            Assert.NotEmpty(expected);
            foreach (var path in expected) Assert.Contains(path, requested);
            // The publish adds drivers, so only the added ones are fetched; a changed driver keeps its pictures.
            Assert.All(RecordImages(v2, "drivers", "driver_id", 37), p => Assert.Contains(p, requested));
            Assert.All(RecordImages(v2, "drivers", "driver_id", 3), p => Assert.DoesNotContain(p, requested));
            // A track new to the document is not fetched; a changed trophy brings its silhouette too.
            Assert.All(RecordImages(v2, "tracks", "id", 21), p => Assert.DoesNotContain(p, requested));
            Assert.Contains(RecordImages(v2, "trophies", "id", 1, "silhouette_image").Single(), requested);
            // Skipping the pictures does not skip the record: track 21 is in the store although
            // none of its images was requested.
            Assert.True(StaticAssets.Tracks.ContainsKey(21));
            Assert.Equal(LeagueContent.GetDocumentBytes(2), File.ReadAllBytes(LocalCopy));
            Assert.Equal(Count(v2, "tracks"), StaticAssets.Tracks.Count);
        }

        // Offline, the local copy serves.
        using (var host = Host(online: false))
        {
            var run = ContentFixtures.RunUpdate(host);
            Assert.True(run.Finished);
            // The count comes from version 2, the copy the third start wrote.
            Assert.Equal(Count(LeagueContent.GetDocument(2), "drivers"), StaticAssets.Drivers.Count);
        }
    }

    /// <summary>Request paths of one record's pictures: its "images" array, or the named member.</summary>
    private List<string> RecordImages(JsonObject doc, string kind, string idKey, int id, string? member = null)
    {
        // Single throws when the id is absent or appears twice, so a wrong id in a test fails here
        // and not as an empty result.
        var record = ContentJson.Objects((JsonArray)doc[kind]!).Single(r => ContentJson.Int(r, idKey) == id);
        // The document names pictures relative to the server's base address, while the log holds
        // absolute paths, so the base path goes in front.
        var root = _league.Server.BaseAddress.AbsolutePath;
        if (member is not null) return new List<string> { root + ContentJson.Text(record, member) };
        var list = ContentJson.Objects(ContentJson.Array(record, "images")).Select(i => root + ContentJson.Text(i, "src")).ToList();
        // Callers hand the list to Assert.All, which passes on an empty one.
        Assert.NotEmpty(list);
        return list;
    }

    /// <summary>Image paths of the tracks present in both documents whose date moved on.</summary>
    private List<string> ChangedTrackImages(JsonObject v1, JsonObject v2)
    {
        var old = ContentJson.Objects((JsonArray)v1["tracks"]!).ToDictionary(t => ContentJson.Int(t, "id"), t => ContentJson.Text(t, "last_updated"));
        var result = new List<string>();
        foreach (var t in ContentJson.Objects((JsonArray)v2["tracks"]!))
        {
            // Tracks new to the second document are skipped, since a comparison does not fetch
            // them. Dates are compared as text, so any difference counts as a change.
            if (!old.TryGetValue(ContentJson.Int(t, "id"), out var before) || before == ContentJson.Text(t, "last_updated")) continue;
            foreach (var img in ContentJson.Objects(ContentJson.Array(t, "images")))
                result.Add(_league.Server.BaseAddress.AbsolutePath + ContentJson.Text(img, "src"));
        }
        return result;
    }

    /// <summary>
    /// The folder is new and the host offline, which leaves no source for the document. The run
    /// must end through OnUpdateFailed, not hang until the timeout.
    /// </summary>
    [Fact]
    public void With_neither_server_nor_copy_the_update_fails_with_the_error_text()
    {
        using var host = Host(online: false);
        string? shown = null;
        var updater = new SceneObject("u").AddComponent<UpdateManager>();
        bool failed = false;
        updater.ShowErrorMsg = m => shown = m;
        updater.OnUpdateFailed += () => failed = true;
        updater.CheckForUpdates();
        Assert.True(host.StepUntil(() => failed, TimeSpan.FromSeconds(30)));
        Assert.Equal("cannot find database. please ensure device is connected to network.", shown);
        Assert.True(host.Logged("[UpdateManager] CANNOT PROCEED - NO CONNECTIVITY OR APP DATA TO LOAD."));
        Assert.Empty(StaticAssets.Drivers);
    }

    /// <summary>
    /// Covers two ways of having no document: the device reports no network, or the server answers
    /// 503. Both must finish from the copy with exactly one matching warning and no error line.
    /// </summary>
    [Theory]
    [InlineData(true, "the device has no network (NotReachable); starting from the local copy.")]
    [InlineData(false, "the content document could not be fetched (503 ")]
    public void An_offline_start_on_the_local_copy_says_what_happened_as_a_warning(bool noNetwork, string said)
    {
        // An ordinary start first, because the copy it writes is what the second start falls back
        // on. The failure is set after it for the same reason.
        using (var first = Host())
            Assert.True(ContentFixtures.RunUpdate(first).Finished);
        if (!noNetwork) _league.Server.FailRequest(_league.Server.DocumentAddress, 503);
        // No network at all: a content server elsewhere that is never asked.
        var content = noNetwork ? "https://league.invalid/" : _league.Server.BaseAddress.AbsoluteUri;
        using var host = new HeadlessHost(dataPath: _folder, configure: st => st.Set(NetworkConstants.ContentUrlSetting, content));
        // This host is built directly, so the test clears the static store and the updater's
        // instance itself. Left alone, they would still hold the first start's records and make
        // the second start look successful.
        StaticAssets.ResetForTests();
        UpdateManager.Instance = null;
        if (noNetwork) host.Engine.Net.ReachabilityOverride = NetworkReachability.NotReachable;
        Assert.True(ContentFixtures.RunUpdate(host).Finished);
        var line = Assert.Single(host.Messages, m => m.Message.Contains(said, StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, line.Level);
        // A start that can go on from the copy must not log anything at error level.
        Assert.DoesNotContain(host.Messages, m => m.Level >= LogLevel.Error);
        Assert.False(host.Logged("cannot reach network"));
    }

    /// <summary>
    /// Three starts: 503 with no copy fails, a normal start writes one, and 503 again finishes from
    /// it. Each failing start must log its own ending and not the other's.
    /// </summary>
    [Fact]
    public void An_unreachable_document_logs_whether_a_local_copy_is_kept()
    {
        _league.Server.FailRequest(_league.Server.DocumentAddress, 503);
        using (var host = Host())
        {
            Assert.True(ContentFixtures.RunUpdate(host).Failed);
            Assert.True(host.Logged("[UpdateManager] the content document could not be fetched (503 "));
            Assert.True(host.Logged("; there is no local copy to fall back on."));
            Assert.False(host.Logged("keeping the local copy"));
        }
        // Without this the middle start would fail as well and leave no copy for the third.
        _league.Server.ClearFailures();
        using (var host = Host())
            Assert.True(ContentFixtures.RunUpdate(host).Finished);
        _league.Server.FailRequest(_league.Server.DocumentAddress, 503);
        using (var host = Host())
        {
            Assert.True(ContentFixtures.RunUpdate(host).Finished);
            Assert.True(host.Logged("[UpdateManager] the content document could not be fetched (503 "));
            Assert.True(host.Logged("; keeping the local copy."));
            Assert.False(host.Logged("no local copy"));
        }
    }

    [Fact]
    public void An_interrupted_first_download_starts_over_and_offline_it_fails()
    {
        using (var host = Host())
        {
            var updater = new SceneObject("u").AddComponent<UpdateManager>();
            updater.CheckForUpdates();
            // Leaves the loop with some files on disk and the run unfinished. Disposing the host
            // then plays the app being closed mid-download.
            Assert.True(host.StepUntil(() => updater.FilesDownloaded >= 5, TimeSpan.FromSeconds(60)));
            Assert.False(updater.UpdateFinished);
        }
        // No host is alive here, so the preferences are read from their file through a separate
        // store. Comparing against 1 accepts a missing key as well as any other value.
        Assert.NotEqual(1, new PreferenceStore(Path.Combine(_folder, "prefs.json")).GetInt(UserDefines.INITIAL_DL_FLAG));
        Assert.False(File.Exists(LocalCopy));
        using (var host = Host(online: false))
        {
            var run = ContentFixtures.RunUpdate(host);
            // Pictures left by the broken run are not enough to start from, because the document
            // copy was not written.
            Assert.True(run.Failed);
        }
        // Online again, everything is fetched from the first make on.
        _league.Server.ClearRequestLog();
        using (var host = Host())
        {
            Assert.True(ContentFixtures.RunUpdate(host).Finished);
            var doc = LeagueContent.GetDocument(1);
            var firstMake = ContentJson.Int(((JsonArray)doc["makes"]!)[0], "id");
            // A make names its one picture directly in "src", not in an "images" array, hence the
            // last argument.
            Assert.Contains(RecordImages(doc, "makes", "id", firstMake, "src").Single(), ImageRequests(_league.Server.RequestedPaths));
            Assert.Equal(1, Prefs.GetInt(UserDefines.INITIAL_DL_FLAG));
        }
    }

    /// <summary>
    /// Depends on the copy being replaced at the end of a run: while it holds version 1, the next
    /// start finds the same differences again and fetches what was missed.
    /// </summary>
    [Fact]
    public void An_interrupted_update_is_repaired_on_the_next_start()
    {
        using (var host = Host())
            Assert.True(ContentFixtures.RunUpdate(host).Finished);
        var expected = ChangedTrackImages(LeagueContent.GetDocument(1), LeagueContent.GetDocument(2));
        _league.Server.UseDocumentVersion(2);
        using (var host = Host())
        {
            var updater = new SceneObject("u").AddComponent<UpdateManager>();
            updater.CheckForUpdates();
            Assert.True(host.StepUntil(() => updater.FilesDownloaded >= 1, TimeSpan.FromSeconds(60)));
        }
        // The copy still holds the old publish, so the next start compares against it again.
        Assert.Equal(LeagueContent.GetDocumentBytes(1), File.ReadAllBytes(LocalCopy));
        _league.Server.ClearRequestLog();
        using (var host = Host())
        {
            Assert.True(ContentFixtures.RunUpdate(host).Finished);
            var requested = ImageRequests(_league.Server.RequestedPaths);
            // The log was cleared after the interruption, so this request must come from the
            // repairing start. The last expected picture is the one an early stop is least likely
            // to have reached.
            Assert.Contains(expected[^1], requested);
        }
    }

    /// <summary>
    /// A record with just an id, a date and a name, enough for the comparison methods. A null date
    /// becomes a JSON null under "last_updated".
    /// </summary>
    private static JsonObject Dated(string idKey, int id, string? lastUpdated) => new() { [idKey] = id, ["last_updated"] = lastUpdated, ["first_name"] = "N", ["last_name"] = "M" };

    /// <summary>
    /// Equal dates with a stored key mean no fetch, and the key is rewritten with the hour on a
    /// 12-hour clock: 13:05 becomes 01:05. Equal dates without a key mean a fetch. A later new date
    /// means a fetch. When the new date is earlier than the old one, the key decides: stored March
    /// 1 is before March 5 09:00, so fetch; stored March 5 10:00 is after it, so do not. An
    /// unreadable or missing date means a fetch. A record marked for fetching keeps its key as it
    /// was.
    /// </summary>
    public static TheoryData<string, string?, string?, bool, string?> DateComparisons => new()
    {
        // old, new, stored key before, changed?, key after (hours on the 12-hour clock)
        { "2026-03-04 13:05:00", "2026-03-04 13:05:00", "2026-01-01 10:00:00", false, "2026-03-04 01:05:00" },
        { "2026-03-04 13:05:00", "2026-03-04 13:05:00", null, true, null },
        { "2026-03-04 13:05:00", "2026-03-05 09:00:00", "2026-03-04 01:05:00", true, "2026-03-04 01:05:00" },
        { "2026-03-06 09:00:00", "2026-03-05 09:00:00", "2026-03-01 09:00:00", true, "2026-03-01 09:00:00" },
        { "2026-03-06 09:00:00", "2026-03-05 09:00:00", "2026-03-05 10:00:00", false, "2026-03-05 10:00:00" },
        { "yesterday", "2026-03-05 09:00:00", "2026-03-05 10:00:00", true, "2026-03-05 10:00:00" },
        { "2026-03-05 09:00:00", null, "2026-03-05 10:00:00", true, "2026-03-05 10:00:00" },
    };

    [Theory]
    [MemberData(nameof(DateComparisons))]
    public void A_record_is_fetched_again_by_its_dates_and_its_stored_key(string oldDate, string? newDate, string? storedBefore, bool changed, string? storedAfter)
    {
        using var host = ContentFixtures.Host();
        var key = UserDefines.AppDataFetchData_TrackId + "3";
        // A null in the row means the key must be absent, which is a different case from an empty
        // string.
        if (storedBefore is not null) Prefs.SetString(key, storedBefore);
        var updater = new SceneObject("u").AddComponent<UpdateManager>();
        // The new document comes first and the old one second, the reverse of the order in the
        // data rows.
        var result = updater.CheckTrackDiffs(
            new JsonArray(Dated("id", 3, newDate), Dated("id", 4, newDate)),
            new JsonArray(Dated("id", 3, oldDate)));
        // Track 4 is new to the document: never fetched by a comparison.
        Assert.Equal(changed ? new[] { 3 } : Array.Empty<int>(), result.Select(t => ContentJson.Int(t, "id")));
        // A changed track adds a fixed 4 to the total although these records list no images,
        // whereas a full download counts the listed pictures.
        Assert.Equal(changed ? 4 : 0, updater.TotalFilesToDownload);
        // HasKey tells an absent key apart from one that was stored empty.
        Assert.Equal(storedAfter, Prefs.HasKey(key) ? Prefs.GetString(key) : null);
    }

    [Fact]
    public void When_drivers_were_added_only_the_new_ones_are_fetched_and_no_date_is_compared()
    {
        using var host = ContentFixtures.Host();
        var updater = new SceneObject("u").AddComponent<UpdateManager>();
        // Three drivers against two: the larger count switches to looking for new ids, so driver 7
        // is not returned despite its later date.
        var result = updater.CheckDriverDiffs(
            new JsonArray(Dated("driver_id", 7, "2026-05-01 10:00:00"), Dated("driver_id", 8, "2026-05-01 10:00:00"), Dated("driver_id", 9, "2026-01-01 10:00:00")),
            new JsonArray(Dated("driver_id", 7, "2026-01-01 10:00:00"), Dated("driver_id", 9, "2026-01-01 10:00:00")));
        Assert.Equal(new[] { 8 }, result.Select(d => ContentJson.Int(d, "driver_id")));
        // One driver adds a fixed 7 to the total, as a track adds 4.
        Assert.Equal(7, updater.TotalFilesToDownload);
        // Driver 9 has equal dates, and a date comparison would have dealt with its key. The key's
        // absence shows that no comparison ran.
        Assert.False(Prefs.HasKey(UserDefines.AppDataFetchData_DriverId + "9"));

        // With no more drivers than before, a later date marks the driver, with its reason logged.
        Prefs.SetString(UserDefines.AppDataFetchData_DriverId + "7", "2026-01-01 10:00:00");
        // One driver on each side, so nothing was added and the dates decide: May is later than
        // January.
        var changed = updater.CheckDriverDiffs(
            new JsonArray(Dated("driver_id", 7, "2026-05-01 10:00:00")),
            new JsonArray(Dated("driver_id", 7, "2026-01-01 10:00:00")));
        Assert.Single(changed);
        Assert.True(host.Logged("[UM] driver to be UPDATED is N M, updated on "));
    }

    /// <summary>
    /// The first value is a label for failure messages. The rows cover text that is not JSON, valid
    /// JSON of the wrong shape, wrong types inside records, a well-formed league with no records,
    /// and text beyond the size or nesting limit. The "huge" row passes MaxDocumentBytes through
    /// its padding alone.
    /// </summary>
    public static TheoryData<string, string> BadDocuments => new()
    {
        { "captive portal", "{}" },
        { "html", "<html><body>Sign in to the hotel wifi</body></html>" },
        { "truncated", LeagueContent.GetDocumentText(1)[..5000] },
        { "drivers not an array", "{\"makes\":[],\"series\":[],\"drivers\":\"none\",\"tracks\":[],\"races\":[]}" },
        { "ids as text", "{\"makes\":[],\"series\":[],\"drivers\":[{\"driver_id\":\"7\"}],\"tracks\":[],\"races\":[]}" },
        { "empty league", "{\"makes\":[],\"series\":[],\"drivers\":[],\"tracks\":[],\"races\":[],\"trophies\":[],\"funFacts\":[]}" },
        { "huge", "{\"pad\":\"" + new string('x', ContentJson.MaxDocumentBytes + 10) + "\"}" },
        { "array at the root", "[{\"drivers\":[]}]" },
        { "nested too deep", string.Concat(Enumerable.Repeat("{\"drivers\":", 5000)) + "[]" + new string('}', 5000) },
        { "records not objects", "{\"makes\":[],\"series\":[],\"drivers\":[7,8],\"tracks\":[],\"races\":[]}" },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_bad_document_leaves_the_app_on_its_previous_copy(string why, string text)
    {
        // Lays down the good copy that the second start has to fall back on.
        using (var host = Host())
            Assert.True(ContentFixtures.RunUpdate(host).Finished, why);
        var before = File.ReadAllBytes(LocalCopy);

        _league.Server.OverrideDocument(text);
        using (var host = Host())
        {
            var run = ContentFixtures.RunUpdate(host);
            Assert.True(run.Finished, why);
            // The store must hold version 1's drivers, so the refused document has not leaked into
            // it, not even in part.
            Assert.Equal(Count(LeagueContent.GetDocument(1), "drivers"), StaticAssets.Drivers.Count);
            Assert.True(host.Logged("keeping the local copy"), why);
        }
        // Finishing is not enough: the bad text must not have replaced the copy, or the next
        // offline start would have nothing usable.
        Assert.Equal(before, File.ReadAllBytes(LocalCopy));
    }

    /// <summary>
    /// The handler's exception is raised inside the updater's own run. It must be turned into a
    /// reported failure, with the old copy kept so that a later start can try the same publish
    /// again.
    /// </summary>
    [Fact]
    public void An_error_inside_the_build_ends_the_run_as_a_failure_and_keeps_the_previous_copy()
    {
        using (var host = Host())
            Assert.True(ContentFixtures.RunUpdate(host).Finished);
        var before = File.ReadAllBytes(LocalCopy);

        _league.Server.UseDocumentVersion(2);
        using (var host = Host())
        {
            var updater = new SceneObject("u").AddComponent<UpdateManager>();
            bool finished = false, failed = false;
            string? shown = null;
            updater.OnUpdateFinished += () => finished = true;
            updater.OnUpdateFailed += () => failed = true;
            updater.ShowErrorMsg = m => shown = m;
            // A fault the reader cannot see: something the build calls throws half-way through the records.
            updater.OnLoadingProgress += (status, progress) =>
            {
                // The status check matters because download progress passes 10 as well, and
                // throwing there would test another phase.
                if (status == UpdateManager._getReadyToPlayString && progress > 10f) throw new InvalidOperationException("a screen broke");
            };
            updater.CheckForUpdates();
            // Waits for either outcome, so a run that wrongly finishes fails at the assertions
            // below and not by timeout.
            Assert.True(host.StepUntil(() => finished || failed, TimeSpan.FromSeconds(90)));
            Assert.True(failed);
            Assert.False(finished);
            Assert.True(updater.RunFailed);
            Assert.Equal(UpdateManager.UpdateBrokenMessage, shown);
            Assert.True(host.Logged("[UpdateManager] the content update stopped on an error: System.InvalidOperationException: a screen broke"));
            // Nothing of the run goes on after the failure.
            var count = StaticAssets.Drivers.Count + StaticAssets.Tracks.Count + StaticAssets.Races.Count;
            // Thirty more frames would let a build that was still running add records and change
            // the count.
            host.Step(30);
            Assert.Equal(count, StaticAssets.Drivers.Count + StaticAssets.Tracks.Count + StaticAssets.Races.Count);
        }
        Assert.Equal(before, File.ReadAllBytes(LocalCopy));

        // The next start takes the new publish as an update against the copy that was kept.
        using (var host = Host())
        {
            Assert.True(ContentFixtures.RunUpdate(host).Finished);
            // The copy moves to version 2 once a run completes, so the earlier failure has not
            // blocked the publish.
            Assert.Equal(LeagueContent.GetDocumentBytes(2), File.ReadAllBytes(LocalCopy));
        }
    }

    /// <summary>
    /// Guards the order of build first, copy second. Were the copy replaced earlier, quitting
    /// mid-build would leave the new publish marked as taken although its build never completed.
    /// </summary>
    [Fact]
    public void The_copy_is_replaced_only_once_the_store_is_built_from_the_new_document()
    {
        using (var host = Host())
            Assert.True(ContentFixtures.RunUpdate(host).Finished);
        _league.Server.UseDocumentVersion(2);
        var slice = FrameBudget.Boot;
        // One record a frame, so the run can be left half-way through the build.
        FrameBudget.Boot = TimeSpan.Zero;
        try
        {
            // The host is disposed inside the try block, before the slice is restored, so the
            // abandoned build gets no frame with the normal slice.
            using (var host = Host())
            {
                var updater = new SceneObject("u").AddComponent<UpdateManager>();
                bool building = false, finished = false;
                // The |= keeps the flag set once the build has been seen, whatever status is
                // reported afterwards.
                updater.OnLoadingProgress += (status, _) => building |= status == UpdateManager._getReadyToPlayString;
                updater.OnUpdateFinished += () => finished = true;
                updater.CheckForUpdates();
                Assert.True(host.StepUntil(() => building, TimeSpan.FromSeconds(90)));
                // With a zero slice these three frames add only a few records, which leaves the
                // build well short of its end.
                host.Step(3);
                // Quit half-way through the build: the previous publish stays the copy.
                Assert.False(finished);
                // Fewer races than the document lists proves that the run was left part-way, so
                // the check on the copy below means something.
                Assert.True(StaticAssets.Races.Count < Count(LeagueContent.GetDocument(2), "races"));
            }
        }
        finally
        {
            FrameBudget.Boot = slice;
        }
        Assert.Equal(LeagueContent.GetDocumentBytes(1), File.ReadAllBytes(LocalCopy));
    }

    /// <summary>
    /// One picture answers 404 while the rest of the download succeeds, so a single failed file
    /// must not fail the run.
    /// </summary>
    [Fact]
    public void A_missing_image_leaves_no_file_and_no_sprite_but_the_run_goes_on()
    {
        var doc = LeagueContent.GetDocument(1);
        var series = ((JsonArray)doc["series"]!)[0]!;
        var id = ContentJson.Int(series, "id");
        _league.Server.FailRequest(new Uri(_league.Server.BaseAddress, ContentJson.Text(series, "src")), 404);
        using var host = Host();
        var run = ContentFixtures.RunUpdate(host);
        Assert.True(run.Finished);
        // Nothing may be written for the failed request, since a leftover file could later pass
        // for a cached picture.
        Assert.False(File.Exists(AssetConstants.SeriesImages.SeriesCachePath(id)));
        // The record itself must exist, as the indexer would throw otherwise. Code that draws a
        // series has to expect a null img.
        Assert.Null(StaticAssets.Series[id].img);
    }
}
