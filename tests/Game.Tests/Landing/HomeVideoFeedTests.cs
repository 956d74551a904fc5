/*
 * Runs the home screen against a local league server and checks that the feed's first video and
 * its thumbnail reach the tile, on a first visit and on a return. Opening home starts the fetch,
 * so a test sets its feed or failures before that call and then steps the engine until the result
 * appears. The server is shared by the whole class and is reset for each test, while the engine
 * and app come from a new LandingFixture. Those waits are limited by real time, because the
 * replies come over HTTP.
 */
using System.Text.Json.Nodes;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.UI.Screens;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;
using Pitvane.LeagueServer;

namespace Pitvane.Game.Tests.Landing;

/// <summary>The home screen's fetch of the video feed from the sample league, at each start.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class HomeVideoFeedTests : IClassFixture<LeagueServerFixture>, IDisposable
{
    /// <summary>
    /// Start of the log line for a failed fetch. It ends the wait in OpenHomeAndWait and picks out
    /// the line to check, so it must match the logged text exactly.
    /// </summary>
    private const string FeedError = "[MainMenuScreen] Could not load video feed. Error=";
    private readonly LeagueServerFixture _league;
    private readonly LandingFixture _f;

    public HomeVideoFeedTests(LeagueServerFixture league)
    {
        _league = league;
        // The server outlives each test, so overrides and failures left by the previous one have
        // to go before home can fetch.
        league.Reset();
        _f = new LandingFixture(league.Server.SiteBaseAddress.AbsoluteUri);
        _f.Garage();
        // As in the app: a closing screen takes the pictures made at run time with it.
        SingleViewStack.TextureCleanup = new RuntimePictureCleanup();
    }

    private sealed class RuntimePictureCleanup : ITextureCleanup
    {
        public void DestroyTexturesAndSprites() => GameEngine.Current.Graphics.Textures.DestroyAllRuntimeTexturesAndSprites();
    }

    public void Dispose()
    {
        // TextureCleanup is static and would otherwise stay set after this test, calling into
        // whatever engine is then current.
        SingleViewStack.TextureCleanup = null;
        _league.Server.ClearFailures();
        _f.Dispose();
    }

    /// <summary>
    /// Replaces the feed's body for later requests; what has already been fetched does not change.
    /// </summary>
    private void Feed(string text) => _league.Server.OverrideResponse(_league.Server.FeedAddress, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Ends on success or on a logged failure, and the caller checks which one it was. It suits
    /// only the first visit: afterwards ShownVideo is already set and the wait would end at once,
    /// so later visits wait for conditions of their own.
    /// </summary>
    private void OpenHomeAndWait()
    {
        _f.Home();
        Assert.True(_f.Host.StepUntil(() => _f.Controller.ShownVideo is not null || _f.Host.Logged(FeedError), TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void The_feeds_first_video_goes_on_the_tile()
    {
        OpenHomeAndWait();
        var data = _f.Root.DataManager!;
        // With a single video the first and last entries would be the same, and the order check
        // below would prove nothing.
        Assert.True(data.NewsArticles.Length > 1);
        // The list holds the feed in reverse order; the tile shows the feed's first video.
        Assert.Equal(data.NewsArticles[^1].name, _f.Controller.ShownVideo!.Value.name);
        Assert.Equal(NewsArticleGridControlItem.ShortTitle(_f.Controller.ShownVideo!.Value.name), _f.Controller._newsArticleGridControlItem!.Description);
        Assert.Equal(_f.Controller.ShownVideo!.Value.videoId, _f.Controller._newsArticleGridControlItem.ArticleInfo.videoId);
        Assert.Contains("/" + "json/tpv_videos-bc", _league.Server.RequestedPaths);
    }

    [Theory]
    [InlineData(404, null, "404")]
    [InlineData(0, "{\"videos\": [ {\"name\": ", "")]
    [InlineData(0, "", "empty")]
    public void A_failed_or_unreadable_feed_is_logged_and_leaves_the_tile_as_it_was(int status, string? body, string reason)
    {
        // Status 0 marks the cases that serve a body; another status makes the server refuse the
        // feed with that code.
        if (status != 0) _league.Server.FailRequest(_league.Server.FeedAddress, status);
        else _league.Server.OverrideResponse(_league.Server.FeedAddress, System.Text.Encoding.UTF8.GetBytes(body!));
        OpenHomeAndWait();
        Assert.Null(_f.Controller.ShownVideo);
        var line = Assert.Single(_f.Host.Messages, m => m.Message.StartsWith(FeedError, StringComparison.Ordinal));
        Assert.Contains(reason, line.Message);
        Assert.True(string.IsNullOrEmpty(_f.Controller._newsArticleGridControlItem!.Description));
    }

    [Fact]
    public void A_feed_of_one_video_fills_the_tile_and_a_later_one_of_none_leaves_it_as_it_was()
    {
        Feed("{\"videos\": [ {\"name\": \"Only one\", \"videoId\": \"v1\"} ]}");
        OpenHomeAndWait();
        Assert.Equal("Only one", _f.Controller.ShownVideo?.name);
        Assert.Single(_f.Root.DataManager!.NewsArticles);

        // The next visit fetches again: a feed without videos empties the list, and the tile keeps its video.
        Feed("{\"success\": true, \"videos\": []}");
        _f.Home();
        // Waits for the emptied list, because ShownVideo still holds the first visit's video and
        // cannot show that the second fetch is done.
        Assert.True(_f.Host.StepUntil(() => _f.Root.DataManager!.NewsArticles.Length == 0, TimeSpan.FromSeconds(20)));
        Assert.Equal("Only one", _f.Controller.ShownVideo?.name);
        Assert.Equal("ONLY ONE", _f.Controller._newsArticleGridControlItem!.Description);
    }

    private NewsArticleGridControlItem Tile => _f.Controller._newsArticleGridControlItem!;

    /// <summary>
    /// Not downloading is also true before a download begins and after one has failed, so a live
    /// picture is required as well.
    /// </summary>
    private bool Settled(NewsArticleGridControlItem tile) => !tile.IsDownloading && tile.HasLivePicture;

    /// <summary>Picture, spinner and no-picture image as the tile draws them.</summary>
    private static (bool Picture, bool Spinner, bool NoData) Drawn(NewsArticleGridControlItem tile) =>
        (tile._thumbnailImage!.Enabled && tile.HasLivePicture, tile._loadingAnimation!.SceneObject.ActiveInHierarchy, tile._noDataImage!.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Covers home with the terms page and waits until that page takes input. By then the pictures
    /// made at run time have been destroyed, so the next visit has to load the thumbnail again.
    /// </summary>
    private void LeaveHome()
    {
        var terms = Pitvane.Engine.Resources.Load<SceneObject>(AssetPaths.UI.TermsUseScreen)!.GetComponent<TermsUseScreen>()!;
        var page = _f.Stack("Screens").Push(terms)!;
        Assert.True(_f.Host.StepUntil(() => page.InputEnabled, 120), "the terms page did not open");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the feed's first video changed while away
    public void Back_on_home_the_tile_shows_its_videos_thumbnail_again(bool feedChanged)
    {
        OpenHomeAndWait();
        Assert.True(_f.Host.StepUntil(() => Settled(Tile), TimeSpan.FromSeconds(20)), "no thumbnail on the first visit");
        // Kept so that the test can check, after leaving, that this very sprite was destroyed.
        var firstPicture = Tile._thumbnailImage!.Sprite!;
        Assert.Equal((true, false, false), Drawn(Tile));

        LeaveHome();
        // Leaving home takes the run-time pictures with it.
        Assert.False(firstPicture.IsAlive());
        string expected = _f.Controller.ShownVideo!.Value.name!;
        if (feedChanged)
        {
            var videos = (JsonArray)JsonNode.Parse(LeagueContent.GetFeedText())!["videos"]!;
            // Reversing puts the last video first, which changes what the tile must show. Each
            // node is cloned because a JsonNode can have only one parent.
            var reversed = new JsonArray(videos.Reverse().Select(v => v!.DeepClone()).ToArray());
            expected = (string)reversed[0]!["name"]!;
            Feed(new JsonObject { ["videos"] = reversed }.ToJsonString());
        }
        // Cleared so that the request count in the wait below covers this visit alone.
        _league.Server.ClearRequestLog();
        _f.Home();
        // With an unchanged feed the name matches from the start, so the wait also asks for more
        // than one request: the feed and at least one more, such as the thumbnail.
        Assert.True(_f.Host.StepUntil(() => _f.Controller.ShownVideo?.name == expected && _league.Server.RequestedPaths.Count > 1 && Settled(Tile),
            TimeSpan.FromSeconds(20)), "the thumbnail did not come back: " + Drawn(Tile));
        Assert.Equal((true, false, false), Drawn(Tile));
        Assert.Equal(NewsArticleGridControlItem.ShortTitle(expected), Tile.Description);
        Assert.Contains(_league.Server.RequestedPaths, p => p.EndsWith(Tile.ArticleInfo.ImageUrl!.AbsolutePath, StringComparison.Ordinal));

        // A third visit with nothing changed: the picture is fetched again, never a spinner over it.
        LeaveHome();
        _f.Home();
        Assert.True(_f.Host.StepUntil(() => Settled(Tile), TimeSpan.FromSeconds(20)));
        // Further frames would reveal a spinner that comes up after the picture has settled.
        _f.Host.Step(5);
        Assert.Equal((true, false, false), Drawn(Tile));
    }

    [Theory]
    [InlineData(true)]    // no network at all: the feed is never there
    [InlineData(false)]   // online, but the thumbnail fails
    public void Without_a_thumbnail_the_tile_shows_only_its_no_picture_image(bool offline)
    {
        if (offline)
        {
            // The sample server still runs on this machine, so being offline takes both the
            // reachability override and a failing feed.
            _f.Host.Engine.Net.ReachabilityOverride = NetworkReachability.NotReachable;
            _league.Server.FailRequest(_league.Server.FeedAddress, 503);
        }
        else
            foreach (var v in (JsonArray)JsonNode.Parse(LeagueContent.GetFeedText())!["videos"]!)
                _league.Server.FailRequest(new Uri(_league.Server.SiteBaseAddress, (string)v!["image"]!), 500);
        OpenHomeAndWait();
        // Settled cannot be used here, since it waits for a live picture and none arrives in these
        // cases.
        Assert.True(_f.Host.StepUntil(() => !Tile.IsDownloading && !Tile._loadingAnimation!.SceneObject.ActiveInHierarchy, TimeSpan.FromSeconds(20)));
        _f.Host.Step(5);
        Assert.Equal((false, false, true), Drawn(Tile));
        LeaveHome();
        _f.Home();
        // Gives the return visit time to begin a download; otherwise the wait below could end
        // before anything had started.
        _f.Host.Step(5);
        Assert.True(_f.Host.StepUntil(() => !Tile.IsDownloading, TimeSpan.FromSeconds(20)));
        Assert.Equal((false, false, true), Drawn(Tile));
    }
}
