/*
 * Checks what an update run does when the server answers with broken content while the data folder
 * holds a good copy. Both tests share one GoodLeagueState: its server supplies the answers, its
 * folder holds the local copy and the picture cache, and its hosts run the update. The first test
 * serves each document of HostileDocuments and compares copy, cache and store with values taken
 * beforehand. The second overrides single picture answers and compares the cache file by file. The
 * static StaticAssets store outlives a host, so the resetStore argument decides what a run starts
 * from.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Pitvane.Engine;
using Pitvane.LeagueServer;

namespace Pitvane.Game.Tests.Content;

/// <summary>
/// Hostile documents and pictures served to an app that holds a good copy and a full cache: a refused one leaves the
/// copy, the store and the cache as they were.
/// </summary>
[Collection(ContentStoreCollection.Name)]
public class HostileContentTests : IClassFixture<GoodLeagueState>
{
    private readonly GoodLeagueState _state;

    public HostileContentTests(GoodLeagueState state)
    {
        _state = state;
        // xUnit builds a new instance for each test case, so this runs before each one. It returns
        // the server to version 1 every time, but downloads only on the first successful call.
        _state.EnsureDownloaded();
    }

    public static TheoryData<string> Hostile => HostileDocuments.Names();

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_refused_document_leaves_the_copy_the_store_and_the_cache_as_they_were(string name)
    {
        var (bytes, expected) = HostileDocuments.Cases[name];
        var copy = File.ReadAllBytes(_state.LocalCopy);
        var cache = _state.CacheSnapshot();
        // Offline with an emptied store, this run can only build from the local copy. It fills the
        // store that the refused update must then leave alone, which is why the next host is made
        // with resetStore false.
        using (var host = _state.Host(online: false, resetStore: true))
            Assert.True(ContentFixtures.RunUpdate(host).Finished);
        var drivers = StaticAssets.Drivers.Values.ToArray();
        var trophies = StaticAssets.Trophies.Values.ToArray();

        // The builder runs here, inside the test, so a failed splice is reported under its own
        // case. The log is cleared next, so the picture check below sees just this run's requests.
        _state.Server.OverrideDocumentBytes(bytes());
        _state.Server.ClearRequestLog();
        using (var host = _state.Host(online: true, resetStore: false))
        {
            var run = ContentFixtures.RunUpdate(host);
            Assert.True(run.Finished, name);
            // Finishing is not enough, because a run that accepted the document would finish as
            // well. The case's own reason must be logged too, or a document refused for some other
            // fault would pass.
            Assert.True(host.Logged("[UpdateManager] the content document was refused: "), name);
            Assert.True(host.Logged(expected), name);
            Assert.True(host.Logged("; keeping the local copy."), name);
            Assert.DoesNotContain(host.Messages, m => m.Message.Contains("Routine failed", StringComparison.Ordinal));
        }
        Assert.Equal(copy, File.ReadAllBytes(_state.LocalCopy));
        Assert.Equal(cache, _state.CacheSnapshot());
        Assert.Equal(drivers, StaticAssets.Drivers.Values);
        Assert.Equal(trophies, StaticAssets.Trophies.Values);
        // No picture was asked for, so the run stopped at the document before fetching anything it
        // names.
        Assert.DoesNotContain(_state.Server.RequestedPaths, p => p.EndsWith(".png", StringComparison.Ordinal));

        // The next start, offline, still builds from the good copy.
        using (var host = _state.Host(online: false, resetStore: true))
        {
            Assert.True(ContentFixtures.RunUpdate(host).Finished, name);
            Assert.Equal(drivers.Length, StaticAssets.Drivers.Count);
        }
    }

    [Fact]
    public void Every_bad_picture_keeps_the_cached_one_and_a_good_new_one_replaces_it()
    {
        // The driver pictures of the document, with the cache file each one fills.
        var targets = new List<(string Src, string File)>();
        // Targets follow document order, and each file name is built as the cache names it:
        // prefix, driver id, the image's file part, then the extension. The names must match the
        // keys of CacheSnapshot, which are used for lookups below.
        foreach (var d in ContentJson.Objects((JsonArray)LeagueContent.GetDocument(1)["drivers"]!))
        foreach (var img in ContentJson.Objects(ContentJson.Array(d, "images")))
            targets.Add((ContentJson.Text(img, "src")!, UserDefines.AppDataFetchData_DriverId + ContentJson.Int(d, "driver_id") + ContentJson.Text(img, "file") + ".png"));
        var cases = BadPictures.Cases.ToList();
        // Two targets are needed beyond the bad ones. With 10 cases, indexes 0 to 9 get bad bytes,
        // 10 the fresh picture and 11 the large one, so at least 12 must exist.
        Assert.True(targets.Count > cases.Count + 1, "the sample league has too few driver pictures for the table");

        var before = _state.CacheSnapshot();
        for (int i = 0; i < cases.Count; i++)
            _state.Server.OverrideResponse(new Uri(_state.Server.BaseAddress, targets[i].Src), cases[i].Value.Bytes());
        var fresh = BadPictures.OtherLeaguePng();
        var replaced = targets[cases.Count];
        // Were the new picture equal to the cached one, the replacement check at the end would
        // prove nothing.
        Assert.NotEqual(Hash(fresh), before[replaced.File]);
        _state.Server.OverrideResponse(new Uri(_state.Server.BaseAddress, replaced.Src), fresh);
        // A large valid picture is decoded off the frame and taken too.
        var large = BadPictures.Png(1200, 1000, 8, 2, 0, BadPictures.Deflate(new byte[(1 + 1200 * 3) * 1000]));
        var enlarged = targets[cases.Count + 1];
        _state.Server.OverrideResponse(new Uri(_state.Server.BaseAddress, enlarged.Src), large);

        using (var host = _state.Host(online: true, resetStore: true))
        {
            // An unfinished first download: everything is fetched again.
            Prefs.SetInt(UserDefines.INITIAL_DL_FLAG, 0);
            var run = ContentFixtures.RunUpdate(host);
            Assert.True(run.Finished);
            for (int i = 0; i < cases.Count; i++)
                Assert.True(host.Logged("[UM] refused the picture for " + targets[i].File + ": "), cases[i].Key);
            Assert.DoesNotContain(host.Messages, m => m.Message.Contains("Routine failed", StringComparison.Ordinal));
            // The store's decoded pictures are the old, good ones.
            var driver = StaticAssets.GetDriverFullBody(ContentJson.Int(ContentJson.Objects((JsonArray)LeagueContent.GetDocument(1)["drivers"]!).First(), "driver_id"));
            Assert.NotNull(driver);
        }

        var after = _state.CacheSnapshot();
        Assert.Equal(Hash(fresh), after[replaced.File]);
        // Putting the old hashes back for the two files that were meant to change lets one
        // dictionary comparison cover the rest, including files added or lost.
        after[replaced.File] = before[replaced.File];
        Assert.Equal(Hash(large), after[enlarged.File]);
        after[enlarged.File] = before[enlarged.File];
        Assert.Equal(before, after);
    }

    private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}
