/*
 * Covers the video gallery, its tiles and the video page against a local league server that serves
 * thumbnails and can be told to fail chosen requests. A test usually shapes a feed with Videos,
 * stores it through the fixture, opens the gallery and steps the host until the downloads settle.
 * Order matters: the feed and the failures must be in place before a view or tile starts loading.
 * The server is shared by the tests of the class, while the video fixture is new for each one.
 */
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Mireth.Project.Resources.UI.Controls;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;
using Pitvane.LeagueServer;

namespace Pitvane.Game.Tests.Videos;

[Collection(ContentStoreCollection.Name)]
public sealed class VideoGalleryTests : IClassFixture<LeagueServerFixture>, IDisposable
{
    private readonly LeagueServerFixture _league;
    private readonly VideoFixture _f;

    public VideoGalleryTests(LeagueServerFixture league)
    {
        _league = league;
        // The server outlives a single test, so it is reset here to keep one test's failures and
        // request log out of the next.
        _league.Reset();
        _f = new VideoFixture(league.Server.SiteBaseAddress.AbsoluteUri);
    }

    public void Dispose() => _f.Dispose();

    private static JsonArray FeedVideos() => (JsonArray)JsonNode.Parse(LeagueContent.GetFeedText())!["videos"]!;

    /// <summary>
    /// A JsonNode can have only one parent, so the array belongs to the new object afterwards. It
    /// can still be read, but passing the same array a second time would throw.
    /// </summary>
    private static string Feed(JsonArray videos) => new JsonObject { ["videos"] = videos }.ToJsonString();

    /// <summary>The sample feed's videos repeated to <paramref name="count"/>, each with its own id and title.</summary>
    private static JsonArray Videos(int count)
    {
        var source = FeedVideos();
        var list = new JsonArray();
        for (int i = 0; i < count; i++)
        {
            // Cycles through the sample: with 5 source videos, number 7 copies entry 2 and becomes
            // "id7". The clone is needed because a node that already sits in one array cannot be
            // added to another.
            var v = source[i % source.Count]!.DeepClone().AsObject();
            v["videoId"] = "id" + i;
            v["name"] = "Video " + i;
            list.Add(v);
        }
        return list;
    }

    private NewsArticlesScreen OpenGallery() =>
        _f.Open(_f.Screens, _f.Template<NewsArticlesScreen>(AssetPaths.UI.NewsArticlesScreen));

    private List<NewsArticleGridControlItem> Tiles(NewsArticlesScreen gallery)
    {
        var tiles = new List<NewsArticleGridControlItem>();
        for (int i = 0; i < gallery.Grid!.ItemCount; i++) tiles.Add((NewsArticleGridControlItem)gallery.Grid[i]!);
        return tiles;
    }

    [Fact]
    public void The_gallery_shows_the_feeds_first_21_videos_in_feed_order_with_their_thumbnails()
    {
        // Feeds more videos than the gallery takes, so the limit of 21 is really exercised.
        _f.SetFeed(Feed(Videos(30)));
        var gallery = OpenGallery();
        var tiles = Tiles(gallery);
        Assert.Equal(21, tiles.Count);
        for (int i = 0; i < 21; i++) Assert.Equal("VIDEO " + i, tiles[i].Description);
        Assert.False(gallery._noConnectionObject!.ActiveSelf);
        // Cells a third of the screen's width, in the template's proportions.
        var cell = gallery.Grid!.GetComponent<Pitvane.Engine.UI.GridLayoutGroup>()!.CellSize;
        float width = ((Pitvane.Engine.UI.RectTransform)gallery.Transform).Rect.width / 3f;
        Assert.Equal(width, cell.X, 2);
        // The height follows from the template's ratio: on a screen 1200 wide a cell is 400 wide,
        // and a template twice as wide as tall would make it 200 high.
        Assert.Equal(width * NewsArticleTileTemplate.CellSize.Y / NewsArticleTileTemplate.CellSize.X, cell.Y, 2);

        // Downloads progress while the host steps, so the pictures can be checked only after each
        // tile has stopped downloading.
        Assert.True(_f.Host.StepUntil(() => tiles.TrueForAll(t => !t.IsDownloading), TimeSpan.FromSeconds(30)));
        foreach (var t in tiles)
        {
            Assert.NotNull(t._thumbnailImage!.Sprite);
            Assert.True(t._thumbnailImage.Enabled);
            Assert.False(t._noDataImage!.SceneObject.ActiveSelf);
            Assert.False(t._loadingAnimation!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_thumbnail_that_is_gone_hides_its_tile_and_another_failure_keeps_the_no_picture_image()
    {
        var videos = Videos(4);
        _f.SetFeed(Feed(videos));
        var site = _league.Server.SiteBaseAddress;
        // Failures are set by image address before the gallery opens and starts loading. The first
        // videos of the sample therefore need different images, or one failure would hit another
        // tile.
        _league.Server.FailRequest(new Uri(site, (string)videos[1]!["image"]!), 404);
        _league.Server.FailRequest(new Uri(site, (string)videos[2]!["image"]!), 500);
        var gallery = OpenGallery();
        var tiles = Tiles(gallery);
        Assert.True(_f.Host.StepUntil(() => tiles.TrueForAll(t => !t.IsDownloading), TimeSpan.FromSeconds(30)));

        Assert.True(tiles[0].SceneObject.ActiveSelf);
        Assert.False(tiles[1].SceneObject.ActiveSelf);
        Assert.True(tiles[2].SceneObject.ActiveSelf);
        Assert.Null(tiles[2]._thumbnailImage!.Sprite);
        Assert.True(tiles[2]._noDataImage!.SceneObject.ActiveSelf);
        Assert.False(tiles[2]._loadingAnimation!.SceneObject.ActiveSelf);
        Assert.True(_f.Host.Logged("Failed to download the image at the given URL"));
    }

    [Fact]
    public void Without_videos_the_gallery_shows_its_notice_and_binds_no_clicks()
    {
        // An entry with an empty videoId is not shown, so this feed counts as having no videos
        // although its list is not empty.
        _f.SetFeed("{\"videos\":[{\"name\":\"no id\",\"videoId\":\"\"}]}");
        var gallery = OpenGallery();
        Assert.Equal(0, gallery.Grid!.ItemCount);
        Assert.True(gallery._noConnectionObject!.ActiveSelf);
        // A click reaching the grid anyway opens nothing.
        var stray = EngineObject.Instantiate(((SceneObject)NewsArticleTileTemplate.Build()).GetComponent<NewsArticleGridControlItem>()!);
        // Raises the grid's event directly, because an empty grid has no tile to click. The steps
        // that follow give a wrongly opened page time to appear.
        gallery.Grid.GridItemClicked.Invoke(stray);
        _f.Host.Step(10);
        Assert.Same(gallery, _f.Screens.TopView);
    }

    [Fact]
    public void A_tile_click_opens_the_video_page_of_its_video_and_the_page_opens_it()
    {
        var videos = Videos(3);
        _f.SetFeed(Feed(videos));
        var gallery = OpenGallery();
        var second = Tiles(gallery)[1];
        second.OnInteractiveButtonClicked();
        // Waits for InputEnabled as well as for the page being on top, so the back click later
        // does not fall into the transition.
        Assert.True(_f.Host.StepUntil(() => _f.Screens.TopView is NewsArticleScreen { InputEnabled: true }, 120));
        var page = (NewsArticleScreen)_f.Screens.TopView!;
        Assert.Equal("id1", page.VideoId);
        Assert.Equal((string)videos[1]!["accountId"]!, page.AccountId);
        Assert.Equal((string)videos[1]!["playerId"]!, page.PlayerId);
        Assert.True(_f.Host.StepUntil(() => _f.Browser.Opened.Count == 1, 30));
        // Only the start of the cache parameter is checked, not its value.
        Assert.Contains("videoId=id1&cache=", _f.Browser.Opened[0].Query);
        // Back leads to the gallery again, and the opened video counts.
        page.OnBackClicked();
        Assert.True(_f.Host.StepUntil(() => _f.Screens.TopView is NewsArticlesScreen { InputEnabled: true }, 120));
        Assert.Equal(1, _f.Prefs.GetInt(NewsArticleScreen.VideosWatchedPref, 0));
    }

    [Fact]
    public void The_home_tile_tries_other_videos_on_404_a_few_times_with_growing_pauses_then_stops()
    {
        var videos = Videos(6);
        _f.SetFeed(Feed(videos));
        var site = _league.Server.SiteBaseAddress;
        // Each image fails, so whichever video the tile tries next also ends in a 404 and the
        // retries run to their limit.
        foreach (var v in videos) _league.Server.FailRequest(new Uri(site, (string)v!["image"]!), 404);
        var template = ((SceneObject)NewsArticleTileTemplate.Build(landing: true)).GetComponent<NewsArticleGridControlItem>()!;
        var tile = EngineObject.Instantiate(template);
        tile.ArticleInfo = _f.Data.NewsArticles[^1];
        // Cleared right before loading, so that the counts below contain only this tile's
        // requests.
        _league.Server.ClearRequestLog();
        tile.LoadImage();

        // One download, then a try after 1, 2 and 4 seconds; no more after that.
        Assert.True(_f.Host.StepUntil(() => !tile.IsDownloading && _league.Server.RequestedPaths.Count == 1, TimeSpan.FromSeconds(20)));
        // Stops a tenth of a second before the first pause ends; a second request by now would
        // mean the tile did not wait.
        _f.Host.StepSeconds(NewsArticleGridControlItem.RetryDelay(1) - 0.1f);
        Assert.Single(_league.Server.RequestedPaths);
        for (int tries = 1; tries <= NewsArticleGridControlItem.MaxRandomTries; tries++)
        {
            // The first download is not a retry, hence the extra one: with a limit of 3 the loop
            // waits for 2, 3 and then 4 requests.
            Assert.True(_f.Host.StepUntil(() => _league.Server.RequestedPaths.Count == tries + 1, TimeSpan.FromSeconds(20)));
            Assert.True(_f.Host.StepUntil(() => !tile.IsDownloading, TimeSpan.FromSeconds(20)));
        }
        // A long idle stretch shows that the retries have ended and are not merely waiting for a
        // longer pause.
        _f.Host.StepSeconds(20f);
        Assert.Equal(NewsArticleGridControlItem.MaxRandomTries + 1, _league.Server.RequestedPaths.Count);
        // Unlike a gallery tile after a 404, the home tile stays visible and shows its no-picture
        // image.
        Assert.True(tile.SceneObject.ActiveSelf);
        Assert.True(tile._noDataImage!.SceneObject.ActiveSelf);
        Assert.False(tile._loadingAnimation!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// ShortTitle keeps up to 55 characters, not counting the dots it adds. In the Kessler title
    /// the last space within that limit follows "late", so 52 characters remain. A newline counts
    /// as a break, a full stop without a space after it does not, and null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("Short lap", "SHORT LAP")]
    [InlineData(null, "")]
    // Exactly 55 characters: shown whole.
    [InlineData("aaaaaaaaaa bbbbbbbbbb cccccccccc dddddddddd eeeeeeeeeee", "AAAAAAAAAA BBBBBBBBBB CCCCCCCCCC DDDDDDDDDD EEEEEEEEEEE")]
    // Longer: cut at the last break within the first 55.
    [InlineData("Kessler takes the win at Harbour Point, after a late pass in turn four", "KESSLER TAKES THE WIN AT HARBOUR POINT, AFTER A LATE...")]
    [InlineData("The race, in full.Then the best of the pit lane interviews from today", "THE RACE, IN FULL.THEN THE BEST OF THE PIT LANE...")]
    [InlineData("Pit lane report from the night race at Cedar Hollow\nEverything", "PIT LANE REPORT FROM THE NIGHT RACE AT CEDAR HOLLOW...")]
    // No break at all within 55: cut at 55.
    [InlineData("abcdefghijklmnopqrstuvwxyzabcdefghijklmnopqrstuvwxyzabcdefghij", "ABCDEFGHIJKLMNOPQRSTUVWXYZABCDEFGHIJKLMNOPQRSTUVWXYZABC...")]
    public void Titles_are_upper_case_and_long_ones_end_at_a_break(string? name, string expected) =>
        Assert.Equal(expected, NewsArticleGridControlItem.ShortTitle(name));

    /// <summary>
    /// A 16:9 picture in a frame of 509 by 435 can be fitted at 509 by 286, leaving bars, or cover
    /// the frame at about 773 by 435, losing its sides. The home tile must do the first and a
    /// gallery cell the second.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_home_tile_shows_the_whole_thumbnail_and_a_gallery_cell_fills_its_picture(bool landing)
    {
        // The home tile's shape: far taller than the 16:9 thumbnails for its width.
        var holder = new SceneObject("Holder").AddComponent<Pitvane.Engine.UI.RectTransform>();
        holder.SizeDelta = new System.Numerics.Vector2(509f, 435f);
        var tile = EngineObject.Instantiate((SceneObject)NewsArticleTileTemplate.Build(landing), holder.Transform).GetComponent<NewsArticleGridControlItem>()!;
        var tileRect = (Pitvane.Engine.UI.RectTransform)tile.Transform;
        // Anchors at opposite corners with a zero size delta stretch the tile over the whole
        // holder.
        tileRect.AnchorMin = System.Numerics.Vector2.Zero;
        tileRect.AnchorMax = System.Numerics.Vector2.One;
        tileRect.SizeDelta = System.Numerics.Vector2.Zero;
        // Set by hand because no thumbnail is downloaded here to supply the ratio.
        tile._fitter!.AspectRatio = 480f / 270f;
        // The layout has to run before the rectangles are read.
        _f.Host.Step(2);
        // The thumbnail's parent is the frame it is measured against.
        var picture = ((Pitvane.Engine.UI.RectTransform)tile._thumbnailImage!.Transform.Parent!).WorldRect;
        var thumb = ((Pitvane.Engine.UI.RectTransform)tile._thumbnailImage.Transform).WorldRect;
        Assert.Equal(480f / 270f, thumb.width / thumb.height, 2);
        if (landing)
        {
            // Nothing of the picture (its title runs close to the edges) is cut off.
            Assert.True(thumb.xMin >= picture.xMin - 0.5f && thumb.xMax <= picture.xMax + 0.5f, $"{thumb} in {picture}");
            Assert.True(thumb.yMin >= picture.yMin - 0.5f && thumb.yMax <= picture.yMax + 0.5f, $"{thumb} in {picture}");
            Assert.Equal(picture.width, thumb.width, 1);
        }
        else
        {
            // The mirror of the landing case: the thumbnail must reach or pass each edge of the
            // frame, with half a unit of slack for rounding.
            Assert.True(thumb.xMin <= picture.xMin + 0.5f && thumb.xMax >= picture.xMax - 0.5f, $"{thumb} covers {picture}");
            Assert.True(thumb.yMin <= picture.yMin + 0.5f && thumb.yMax >= picture.yMax - 0.5f, $"{thumb} covers {picture}");
        }
    }
}
