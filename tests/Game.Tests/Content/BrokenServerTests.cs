/*
 * Runs the content update against a server whose document and picture answers each test chooses,
 * and checks what the app is left with. Each call of Run stands for one app start: it sets the
 * time limits, builds a host over the test's folder, runs the update and copies the results into
 * fields before the host goes away. Since the folder is kept between calls, a second Run shows
 * what the next start makes of the first one's leftovers. Tests set the server's behaviour, and
 * clear its request count, before the Run they want to measure.
 */
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Pitvane.Engine;
using Pitvane.LeagueServer;
using Behaviour = Pitvane.Game.Tests.Content.MisbehavingContentServer.Behaviour;

namespace Pitvane.Game.Tests.Content;

/// <summary>The content update against a server of the test's own that stalls, trickles or fails, and a damaged data folder.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class BrokenServerTests : IDisposable
{
    private readonly MisbehavingContentServer _server = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pv-broken-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Taken when the test object is built, before Run replaces the process-wide limits, so that
    /// Dispose can put them back for other tests.
    /// </summary>
    private readonly ContentDownloadLimits _limits = UpdateManager.Limits;
    private static readonly JsonObject Doc = LeagueContent.GetDocument(1);

    /// <summary>
    /// Short bounds for what the server does wrong, so a broken server costs the test seconds (the app's own are a
    /// few times longer); what it serves healthily keeps the app's bounds, so a busy machine's slow but healthy
    /// download is not taken for a broken one.
    /// </summary>
    private static ContentDownloadLimits LimitsFor(MisbehavingContentServer server)
    {
        // Document and picture limits are chosen separately, but one idle limit serves both and is
        // shortened when either misbehaves. With stalled pictures and a healthy document, idle is
        // 500 ms, one picture gets 2 s and all pictures 6 s, while the document keeps the app's
        // limit.
        var app = ContentDownloadLimits.Default;
        bool document = server.Document != Behaviour.Healthy, pictures = server.Pictures != Behaviour.Healthy;
        return new ContentDownloadLimits
        {
            IdleTimeout = document || pictures ? TimeSpan.FromMilliseconds(500) : app.IdleTimeout,
            DocumentTimeout = document ? TimeSpan.FromSeconds(2) : app.DocumentTimeout,
            PictureTimeout = pictures ? TimeSpan.FromSeconds(2) : app.PictureTimeout,
            PicturesTimeout = pictures ? TimeSpan.FromSeconds(6) : app.PicturesTimeout,
        };
    }

    public void Dispose()
    {
        UpdateManager.Limits = _limits;
        _server.Dispose();
        // The folder may never have been created, so its absence is no failure.
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
    }

    private HeadlessHost Host(bool online = true) => ContentFixtures.Host(_folder, _server.BaseAddress, online);

    private string LocalCopy => Path.Combine(_folder, "appDataJson", "app_data2019.json");

    private string Assets => Path.Combine(_folder, "assets");

    /// <summary>Every picture a full download fetches.</summary>
    private static int Listed => Count("makes") + Count("series") + Count("trophies") + Count("funFacts")
        + ContentJson.Objects((JsonArray)Doc["drivers"]!).Concat(ContentJson.Objects((JsonArray)Doc["tracks"]!)).Sum(r => ContentJson.Array(r, "images").Count);

    /// <summary>Every picture an update fetches when the whole cache is gone: a trophy's silhouette comes too.</summary>
    private static int Repaired => Listed + Count("trophies");

    private static int Count(string kind) => ((JsonArray)Doc[kind]!).Count;

    /// <summary>
    /// One driver stands for all in _fullBody and _driverDated.
    /// </summary>
    private static int FirstDriver => ContentJson.Int(((JsonArray)Doc["drivers"]!)[0], "driver_id");

    /// <summary>
    /// Finished, Failed and the progress list come from the update itself; preferences, sprite and
    /// log are read here while the host is still alive, as it is disposed on return.
    /// </summary>
    private (bool Finished, bool Failed, UpdateManager Updater, List<(string Status, float Progress)> Progress) Run(bool online = true)
    {
        UpdateManager.Limits = LimitsFor(_server);
        using var host = Host(online);
        var run = ContentFixtures.RunUpdate(host);
        // Null means the flag was never written, which differs from a stored 0.
        _flag = Prefs.HasKey(UserDefines.INITIAL_DL_FLAG) ? Prefs.GetInt(UserDefines.INITIAL_DL_FLAG) : null;
        _fullBody = StaticAssets.GetDriverFullBody(FirstDriver) is { } sprite && sprite.Texture.Width > 1;
        _logged = host.Messages.Select(m => m.Message).ToList();
        _driverDated = Prefs.HasKey(UserDefines.AppDataFetchData_DriverId + FirstDriver);
        return run;
    }

    /// <summary>
    /// Each Run overwrites these, so assertions on them must come before the next Run.
    /// </summary>
    private int? _flag;
    private bool _fullBody;
    private bool _driverDated;
    private List<string> _logged = new();

    private bool Logged(string text) => _logged.Any(m => m.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_stalled_picture_server_on_a_first_start_is_given_up_and_the_next_healthy_start_fetches_everything()
    {
        _server.Pictures = Behaviour.Stall;
        var first = Run();
        Assert.True(first.Finished);
        // The start gave up after one round of silent requests instead of waiting on each of the listed pictures.
        Assert.InRange(_server.PictureRequests, 1, UpdateManager.Limits.PicturesInFlight * 3);
        Assert.True(Logged("[UM] the content server stopped answering;"));
        // Progress still ends at 100 though no picture arrived, so the user is not left on a
        // part-filled bar.
        Assert.Equal(100f, first.Progress.Last(p => p.Status == UpdateManager._downloadingString).Progress);
        Assert.Equal(Count("drivers"), StaticAssets.Drivers.Count);
        Assert.False(_fullBody, "a picture that never came shows its stand-in");
        // The flag does not claim the pictures, but the copy serves.
        Assert.Equal(UserDefines.InitialDownloadPicturesOwed, _flag);
        Assert.True(File.Exists(LocalCopy));

        // Clearing the count first makes it cover the second start alone. That start asks for
        // Repaired pictures, more than Listed, because the trophies' silhouettes are fetched too.
        _server.Pictures = Behaviour.Healthy;
        _server.ClearRequests();
        Assert.True(Run().Finished);
        Assert.Equal(Repaired, _server.PictureRequests);
        Assert.True(_fullBody);
        Assert.Equal(1, _flag);
    }

    [Fact]
    public void Pictures_answered_with_500_are_fetched_on_the_next_start_and_then_never_again()
    {
        // Unlike silence, an error answer does not end the round early: the count equals Listed,
        // so each start tries the whole list without repeats.
        _server.Pictures = Behaviour.ServerError;
        Assert.True(Run().Finished);
        Assert.Equal(Listed, _server.PictureRequests);
        Assert.Equal(UserDefines.InitialDownloadPicturesOwed, _flag);
        Assert.False(_fullBody);
        Assert.False(_driverDated, "a driver whose pictures failed has no date");

        // Offline meanwhile: the copy serves, the pictures are stand-ins.
        Assert.True(Run(online: false).Finished);
        Assert.Equal(Count("drivers"), StaticAssets.Drivers.Count);

        _server.Pictures = Behaviour.Healthy;
        _server.ClearRequests();
        Assert.True(Run().Finished);
        Assert.Equal(Repaired, _server.PictureRequests);
        Assert.True(_fullBody);
        Assert.True(_driverDated);
        Assert.Equal(1, _flag);

        // With the flag at 1 and the cache whole, a further online start must request no pictures.
        _server.ClearRequests();
        Assert.True(Run().Finished);
        Assert.Equal(0, _server.PictureRequests);
    }

    [Fact]
    public void A_stalled_picture_server_lets_a_user_with_a_good_copy_start_on_it()
    {
        // A healthy first start fills the cache; deleting four driver files then leaves a copy
        // that is good except for a few pictures.
        Assert.True(Run().Finished);
        var missing = Directory.GetFiles(Assets, "__adfd_*").Take(4).ToArray();
        foreach (var f in missing) File.Delete(f);

        _server.Pictures = Behaviour.Stall;
        _server.ClearRequests();
        var run = Run();
        Assert.True(run.Finished);
        // Only the records whose pictures are gone are asked for; the rest of the cache stays as it was.
        Assert.InRange(_server.PictureRequests, 1, 4 * 7);
        Assert.Equal(Count("drivers"), StaticAssets.Drivers.Count);
        Assert.Equal(UserDefines.InitialDownloadPicturesOwed, _flag);
        Assert.All(missing, f => Assert.False(File.Exists(f)));
        // The count shows both that nothing replaced the deleted files and that the stalled update
        // removed none of the others.
        Assert.Equal(Listed - missing.Length, Directory.GetFiles(Assets).Length);

        _server.Pictures = Behaviour.Healthy;
        Assert.True(Run().Finished);
        Assert.All(missing, f => Assert.True(File.Exists(f)));
        Assert.Equal(1, _flag);
    }

    [Theory]
    [InlineData(Behaviour.Stall, false)]
    [InlineData(Behaviour.Trickle, false)]
    [InlineData(Behaviour.Stall, true)]
    [InlineData(Behaviour.Trickle, true)]
    public void A_stalled_or_trickling_document_ends_on_the_local_copy_or_the_error_text(Behaviour document, bool hasCopy)
    {
        // The copy has to be made while the document is still served healthily, so this Run
        // precedes the change of behaviour.
        if (hasCopy) Assert.True(Run().Finished);
        _server.Document = document;
        var run = Run();
        // Stalling and trickling must both be reported as a request timeout; only the presence of
        // a local copy decides whether the start then finishes or fails.
        Assert.True(Logged("[UpdateManager] the content document could not be fetched ("));
        Assert.True(Logged(" ConnectionError: Request timeout)"));
        if (hasCopy)
        {
            Assert.True(run.Finished);
            Assert.Equal(Count("drivers"), StaticAssets.Drivers.Count);
        }
        else
        {
            Assert.True(run.Failed);
            Assert.True(Logged("[UpdateManager] CANNOT PROCEED - NO CONNECTIVITY OR APP DATA TO LOAD."));
        }
    }

    /// <summary>
    /// These names select the damage in the test below. One that its switches do not know falls to
    /// the last arm and empties the files.
    /// </summary>
    public static TheoryData<string> Damage => new() { "deleted folder", "random bytes", "cut in half", "empty files" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_deleted_or_damaged_cache_is_fetched_again(string damage)
    {
        Assert.True(Run().Finished);
        var files = Directory.GetFiles(Assets);
        Assert.Equal(Listed, files.Length);
        // The fixed seed makes the random damage the same on each run.
        var random = new Random(7);
        switch (damage)
        {
            case "deleted folder":
                Directory.Delete(Assets, true);
                break;
            default:
                foreach (var f in files)
                {
                    var bytes = File.ReadAllBytes(f);
                    // Random bytes keep the file's length, so size alone cannot give the damage
                    // away; half a file keeps a valid beginning, so looking at the signature is
                    // not enough either.
                    var damaged = damage switch
                    {
                        "random bytes" => RandomBytes(random, bytes.Length),
                        "cut in half" => bytes[..(bytes.Length / 2)],
                        _ => Array.Empty<byte>(),
                    };
                    File.WriteAllBytes(f, damaged);
                }
                break;
        }

        _server.ClearRequests();
        Assert.True(Run().Finished);
        Assert.Equal(Repaired, _server.PictureRequests);
        Assert.True(_fullBody);
        // Finding the files is not enough, as damaged ones would also be there: each must pass a
        // full decode. The folder now holds Repaired files where the first start left Listed, the
        // difference being one silhouette for each trophy.
        Assert.All(Directory.GetFiles(Assets), f => Assert.True(ContentPicture.TryCheck(File.ReadAllBytes(f), ContentPicture.FullDecode, out _), f));
        Assert.Equal(Repaired, Directory.GetFiles(Assets).Length);
    }

    /// <summary>
    /// Draws from the caller's generator, so successive files get different bytes.
    /// </summary>
    private static byte[] RandomBytes(Random random, int length)
    {
        var b = new byte[length];
        random.NextBytes(b);
        return b;
    }

    [Fact]
    public void A_folder_in_place_of_the_local_copy_is_moved_aside_and_offline_starts_work_again()
    {
        Assert.True(Run().Finished);
        // A folder with the copy's own name blocks writing the file, and the note inside stands
        // for data that must not be lost.
        File.Delete(LocalCopy);
        Directory.CreateDirectory(LocalCopy);
        File.WriteAllText(Path.Combine(LocalCopy, "notes.txt"), "mine");

        Assert.True(Run().Finished);
        Assert.Equal(LeagueContent.GetDocumentBytes(1), File.ReadAllBytes(LocalCopy));
        // Single demands exactly one folder set aside, its note intact, and the next check that no
        // temporary file is left from the write.
        var aside = Directory.GetDirectories(Path.GetDirectoryName(LocalCopy)!, "app_data2019.json.in-the-way-*").Single();
        Assert.Equal("mine", File.ReadAllText(Path.Combine(aside, "notes.txt")));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(LocalCopy)!, "*.tmp"));

        // Moving the folder aside must not cost the picture cache: the next online start requests
        // none, and the offline start proves that the rewritten copy can be loaded.
        _server.ClearRequests();
        Assert.True(Run().Finished);
        Assert.Equal(0, _server.PictureRequests);
        Assert.True(Run(online: false).Finished);
        Assert.Equal(Count("drivers"), StaticAssets.Drivers.Count);
    }
}
