/*
 * Opens the video gallery from home in a real window, scrolls it, opens one video's page and goes
 * back, checking the drawing and the address sent to the browser. Drive swaps the engine's browser
 * for a recording one and puts the sample league's feed into the data manager before the gallery
 * opens. It returns captures, rectangles and the recorded addresses in an Outcome, which the test
 * method checks after the teardown. The browser and device input are shared with later users of
 * the window, so the finally block puts both back.
 */
using System.Text.Json;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Models;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Companion;

[Collection(WindowCollection.Name)]
public sealed class VideoWindowTests(WindowFixture window)
{
    /// <summary>
    /// Pictures and Titles run in parallel: index i is the same tile in both, and the rectangles
    /// belong to the Gallery capture, taken before the scroll.
    /// </summary>
    private sealed record Outcome(FrameCapture Gallery, Rect[] Pictures, Rect[] Titles, float ScrolledBy, FrameCapture Page, Rect Glyph,
        Uri[] Opened, string PlayerRoot, string AfterBack);

    [DisplayFact]
    public void The_gallery_shows_the_leagues_videos_and_a_tile_opens_its_player_page_in_the_browser()
    {
        Outcome r = CompanionWindow.WithLeague(league => window.Invoke(host => Drive(host, league)));
        r.Gallery.SavePng(ShotPath("video-gallery.png"));
        r.Page.SavePng(ShotPath("video-page.png"));

        // Each visible tile's picture is a thumbnail (many colours), not the navy placeholder; its title is white ink.
        for (int i = 0; i < r.Pictures.Length; i++)
        {
            // A tile still waiting for its thumbnail would be nearly all navy. A picture of 300 by
            // 170 has 51000 pixels, of which fewer than 10200 may be navy.
            int navy = Count(r.Gallery, r.Pictures[i], c => Close(Navy, c, 4));
            float area = r.Pictures[i].width * r.Pictures[i].height;
            Assert.True(navy < area * 0.2f, $"tile {i} still shows its placeholder ({navy} of {area} navy)");
            Assert.True(Count(r.Gallery, r.Titles[i], c => c.r > 230 && c.g > 230 && c.b > 230) > 150, $"tile {i} has no title");
        }
        // Positive means the grid moved up, as y grows upwards in these rectangles.
        Assert.True(r.ScrolledBy > 50f, $"the wheel moved the grid by {r.ScrolledBy}");

        // The page: the browser glyph in track yellow under a teal top bar, and the page went to the browser.
        Assert.True(Count(r.Page, r.Glyph, c => Close(Yellow, c, 14)) > 400, "the browser glyph is drawn");
        // A band near the top edge, from 88 to 98 percent of the height: about 950 to 1058 in a
        // window 1080 high.
        var bar = new Rect(0, r.Page.Height * 0.88f, r.Page.Width, r.Page.Height * 0.1f);
        Assert.True(Count(r.Page, bar, c => Close(Teal, c, 6)) > bar.width * bar.height * 0.4f, "the top menu bar is drawn");
        // Fails on no address as well as on a second one, so a page that opens twice is caught.
        var opened = Assert.Single(r.Opened);
        // Only the start is compared; the video id after the equals sign is left open.
        Assert.StartsWith(r.PlayerRoot + LeagueContent.VideoAccountId + "/" + LeagueContent.VideoPlayerId + "_default/index.html?videoId=", opened.AbsoluteUri);
        Assert.Equal(nameof(NewsArticlesScreen), r.AfterBack);
    }

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league)
    {
        var input = host.Engine.Input;
        input.DeviceInputEnabled = false;
        // Takes the place of the real browser, so the test can read the requested address from its
        // Opened list.
        var browser = new RecordingWebBrowser();
        var previous = host.Engine.Browser;
        host.Engine.Browser = browser;
        try
        {
            var home = (LandingScreen)BootToHome(host, league);
            // The league's own feed, at once, whatever the home's own fetch is doing.
            var feed = JsonSerializer.Deserialize<NewsArticles>(LeagueContent.GetFeedText(), new JsonSerializerOptions { IncludeFields = true });
            // Has to come before the click below, so that the gallery finds these articles when it
            // opens.
            GameController.Instance.DataManager!.SetNewsArticles(feed);

            var videos = home.MenuBar!._videosButton!;
            Click(host, ((RectTransform)videos.Transform).WorldRect.center);
            Until(host, () => TopScreen() is NewsArticlesScreen { InputEnabled: true }, 300);
            var gallery = (NewsArticlesScreen)TopScreen()!;
            var tiles = new List<NewsArticleGridControlItem>();
            for (int i = 0; i < gallery.Grid!.ItemCount; i++) tiles.Add((NewsArticleGridControlItem)gallery.Grid[i]!);
            // TrueForAll also holds for an empty list, but the steps after it need at least four
            // tiles: three for the rectangles and tiles[3] for the click.
            Until(host, () => tiles.TrueForAll(t => !t.IsDownloading), 900);
            Frames(host, 20);
            var shot = Capture(host);
            // The first row is fully in view.
            var pictures = tiles.GetRange(0, 3).ConvertAll(t => ((RectTransform)t._thumbnailImage!.Transform.Parent!).WorldRect).ToArray();
            var titles = tiles.GetRange(0, 3).ConvertAll(t => ((RectTransform)t._description!.Transform).WorldRect).ToArray();

            var before = ((RectTransform)gallery.Grid.Transform).WorldRect.y;
            // The pointer rests over the grid for one frame before the wheel turns, so that the
            // scroll reaches it.
            input.SimulateMouseMove(new System.Numerics.Vector2(shot.Width / 2f, shot.Height / 2f));
            host.RunFrame();
            input.SimulateScroll(new System.Numerics.Vector2(0f, -3f));
            Frames(host, 30);
            float scrolled = ((RectTransform)gallery.Grid.Transform).WorldRect.y - before;

            // The first row went up under the bar: open a tile of the second.
            var first = tiles[3];
            // The rectangle is read after the scroll; one from before would point at the tile's
            // old place.
            Click(host, ((RectTransform)first.Transform).WorldRect.center);
            // The page can take input before it has asked for the browser, so both are awaited.
            Until(host, () => TopScreen() is NewsArticleScreen { InputEnabled: true } && browser.Opened.Count == 1, 300);
            var page = (NewsArticleScreen)TopScreen()!;
            Frames(host, 30);
            var pageShot = Capture(host);
            // Found by object names, so renaming Card or Browser in the page breaks this lookup.
            var glyph = ((RectTransform)page.Web!.Transform.Find("Card/Browser")!).WorldRect;

            // Calls the handler directly, so this step covers the way back but not a click on the
            // button.
            page.OnBackClicked();
            Until(host, () => TopScreen() is NewsArticlesScreen { InputEnabled: true }, 300);
            return new Outcome(shot, pictures, titles, scrolled, pageShot, glyph, browser.Opened.ToArray(),
                league.PlayerBaseAddress.AbsoluteUri, TopScreen()!.GetType().Name);
        }
        finally
        {
            host.Engine.Browser = previous;
            input.DeviceInputEnabled = true;
            TearDownApp(host);
        }
    }
}
