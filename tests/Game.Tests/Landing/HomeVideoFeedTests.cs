using Mireth.Project;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Landing;

/// <summary>The home screen's fetch of the video feed from the sample league, at each start.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class HomeVideoFeedTests : IClassFixture<LeagueServerFixture>, IDisposable
{
    private const string FeedError = "[MainMenuScreen] Could not load video feed. Error=";
    private readonly LeagueServerFixture _league;
    private readonly LandingFixture _f;

    public HomeVideoFeedTests(LeagueServerFixture league)
    {
        _league = league;
        league.Reset();
        _f = new LandingFixture(league.Server.SiteBaseAddress.AbsoluteUri);
        _f.Garage();
    }

    public void Dispose()
    {
        _league.Server.ClearFailures();
        _f.Dispose();
    }

    private void Feed(string text) => _league.Server.OverrideResponse(_league.Server.FeedAddress, System.Text.Encoding.UTF8.GetBytes(text));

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
        Assert.True(_f.Host.StepUntil(() => _f.Root.DataManager!.NewsArticles.Length == 0, TimeSpan.FromSeconds(20)));
        Assert.Equal("Only one", _f.Controller.ShownVideo?.name);
        Assert.Equal("ONLY ONE", _f.Controller._newsArticleGridControlItem!.Description);
    }
}
