/*
 * Drives the video page through a fake host, with a recording browser, preferences and screen
 * stacks all supplied by one fixture. Each test opens a page, steps the host so that pending work
 * runs, then reads what the browser was asked to open or refused. Nothing loads until the host
 * steps, so settings and ids must be in place before the first step. Leaving the page matters too:
 * popping it ends the reloads, and the watched count is read from the preferences after the pop.
 */
using Mireth.Project.Defines;
using Mireth.Project.Models;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Videos;

[Collection(ContentStoreCollection.Name)]
public sealed class VideoPageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so preferences,
    /// settings and the browser's lists start fresh every time. The address given here is the
    /// player base that the opened links are checked against.
    /// </summary>
    private readonly VideoFixture _f = new("http://players.example/");

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The account and player ids hold a slash, dots and a question mark on purpose, so a link
    /// built without escaping would change its path or start its query too early. The ids are set
    /// after the page is opened and before the host steps, which is when the load takes place.
    /// </summary>
    private NewsArticleScreen OpenPage(string videoId = "v1")
    {
        var page = _f.Open(_f.Screens, _f.Template<NewsArticleScreen>(AssetPaths.UI.NewsArticleScreen));
        page.AccountId = "acc/../x";
        page.PlayerId = "pl?";
        page.VideoId = videoId;
        return page;
    }

    [Fact]
    public void A_video_opens_its_escaped_player_page_in_the_browser_and_the_window_says_so()
    {
        var page = OpenPage("v1&autoplay=0");
        var spinner = page._spinner!;
        Assert.True(spinner.ActiveSelf, "the spinner turns while the page is handed over");
        _f.Host.Step();
        var opened = Assert.Single(_f.Browser.Opened);
        Assert.Equal("players.example", opened.Host);
        // Traced: "acc/../x" becomes "acc%2F..%2Fx", one path segment that cannot climb a
        // directory, and "pl?" becomes "pl%3F" with "_default" added after it.
        Assert.StartsWith("/acc%2F..%2Fx/pl%3F_default/index.html", opened.AbsolutePath);
        // The "&" and "=" inside the id arrive as %26 and %3D, so "autoplay=0" stays part of the
        // video id and does not become a parameter of its own.
        Assert.StartsWith("?videoId=v1%26autoplay%3D0&cache=", opened.Query);
        Assert.Equal(opened.AbsoluteUri, page._videoUrl!.Value);
        Assert.False(spinner.ActiveSelf);
        Assert.True(page.Web!.IsShowing);
        // Half a second is enough for the page's canvas group to reach full opacity.
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(1f, page.Web.SceneObject.GetComponent<Pitvane.Engine.UI.CanvasGroup>()!.Alpha);

        // A new id loads at once, with a new cache number.
        page.VideoId = "v2";
        _f.Host.Step();
        Assert.Equal(2, _f.Browser.Opened.Count);
        Assert.Contains("videoId=v2&cache=", _f.Browser.Opened[1].Query);
    }

    [Fact]
    public void The_page_has_one_way_back_its_back_button_under_a_plain_title_bar()
    {
        var page = OpenPage();
        _f.Host.Step();
        var bar = page.GetComponentInChildren<TopMenuBar>()!;
        Assert.Equal("VIDEOS", bar._titleTextLine2!.Value);
        // ActiveInHierarchy also takes the parents into account, so a button counts as hidden when
        // something above it is switched off.
        Assert.False(bar._closeButton!.SceneObject.ActiveInHierarchy);
        Assert.False(bar._homeButton!.SceneObject.ActiveInHierarchy);
        Assert.False(bar._videosButton!.SceneObject.ActiveInHierarchy);
        Assert.True(page._backButton!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_page_that_will_not_open_is_tried_again_with_growing_pauses_then_the_page_says_so_and_nothing_counts()
    {
        _f.Browser.Failing = true;
        var page = OpenPage();
        _f.Host.Step();
        Assert.Single(_f.Browser.Refused);
        // Reloads after 1, 2 and 4 seconds.
        float[] pauses = { 1f, 2f, 4f };
        // Each pass looks on both sides of one pause. In the first, 0.9 seconds leave the count at
        // 1 and the next 0.2 seconds bring it to 2; the last pass ends at 4.
        for (int i = 0; i < pauses.Length; i++)
        {
            _f.Host.StepSeconds(pauses[i] - 0.1f);
            Assert.Equal(i + 1, _f.Browser.Refused.Count);
            _f.Host.StepSeconds(0.2f);
            Assert.Equal(i + 2, _f.Browser.Refused.Count);
        }
        Assert.True(page._failedObject!.ActiveSelf);
        Assert.False(page._spinner!.ActiveSelf);
        // Twenty seconds is far longer than another doubling to 8 would need, so a count still at
        // 4 shows that the first try and three reloads are the limit.
        _f.Host.StepSeconds(20f);
        Assert.Equal(4, _f.Browser.Refused.Count);
        Assert.False(page.Web!.IsShowing);

        // The watched count is read only after the page has been left, the same point at which a
        // successful view has been counted.
        _f.Screens.Pop(false);
        _f.Host.Step(2);
        Assert.Equal(0, _f.Prefs.GetInt(NewsArticleScreen.VideosWatchedPref, 0));
    }

    [Fact]
    public void Leaving_stops_the_reloads()
    {
        _f.Browser.Failing = true;
        var page = OpenPage();
        _f.Host.Step();
        _f.Screens.Pop(false);
        // Ten seconds outlast the whole 1 + 2 + 4 second schedule, so a reload that survived the
        // pop would show up as a second refusal.
        _f.Host.StepSeconds(10f);
        Assert.Single(_f.Browser.Refused);
        Assert.False(page.IsAlive());
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://players.example")]
    public void A_player_address_that_is_not_a_web_page_never_reaches_the_browser(string player)
    {
        _f.Host.Engine.Settings.Set(NetworkConstants.PlayerUrlSetting, player);
        OpenPage();
        _f.Host.Step();
        Assert.Empty(_f.Browser.Opened);
        // Refused stays empty as well, which tells this case apart from a failing browser: the
        // address is turned down before the browser is asked, and the log line is the trace it
        // leaves.
        Assert.Empty(_f.Browser.Refused);
        Assert.True(_f.Host.Logged("Refused to open"));
    }

    [Fact]
    public void The_fifth_opened_video_unlocks_the_trophy_state_and_the_sixth_only_counts()
    {
        // All six rounds share one fixture, so the count in the preferences builds up from 1 to 6.
        // Every round opens a new page and leaves it again before checking.
        for (int i = 1; i <= 6; i++)
        {
            OpenPage("v" + i);
            _f.Host.Step();
            _f.Screens.Pop(false);
            _f.Host.StepSeconds(0.4f);
            Assert.Equal(i, _f.Prefs.GetInt(NewsArticleScreen.VideosWatchedPref, 0));
            Assert.Equal(i == 5 ? 1 : 0, _f.Prefs.GetInt(NewsArticleScreen.TrophyStateUnlockedPref, 0));
            // The trophy evaluation takes the flag away again; the sixth video must not raise it.
            if (i == 5) _f.Prefs.SetInt(NewsArticleScreen.TrophyStateUnlockedPref, 0);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_welcome_video_plays_the_products_own_page_and_back_follows_the_first_run(bool completed)
    {
        // The welcome page gets its ids from settings, not from properties set by the test. With
        // "own", "welcomer" and "w1" the link becomes /own/welcomer_default/index.html?videoId=w1.
        _f.Host.Engine.Settings.Set(VideoPlayerAddress.WelcomeAccountSetting, "own");
        _f.Host.Engine.Settings.Set(VideoPlayerAddress.WelcomePlayerSetting, "welcomer");
        _f.Host.Engine.Settings.Set(NetworkConstants.WelcomeVideoSetting, "w1");
        var template = ((SceneObject)Mireth.Project.Resources.UI.Screens.NewsArticleScreenTemplate.Build("Welcome", welcome: true))
            .GetComponent<NewsArticleScreen>()!;
        // The page goes on the overlay stack, apart from the screen stack, which is why the two
        // outcomes below look at different stacks.
        var page = _f.Open(_f.Overlays, template);
        _f.Host.Step();
        var opened = Assert.Single(_f.Browser.Opened);
        Assert.StartsWith("http://players.example/own/welcomer_default/index.html?videoId=w1&cache=", opened.AbsoluteUri);

        // Written after the page has opened and just before going back, so the choice has to
        // follow the value at that moment. Completed only empties the overlays; not completed
        // brings up the choice of a favourite driver.
        _f.Prefs.SetInt(UserDefines.CompletedFTUX, completed ? 1 : 0);
        page.OnBackClicked();
        _f.Host.StepSeconds(0.5f);
        if (completed)
        {
            Assert.Null(_f.Overlays.TopView);
        }
        else
        {
            var drivers = Assert.IsType<DriverSelectScreen>(_f.Screens.TopView);
            Assert.Equal(DriverSelectScreen.ScreenMode.FavouriteDriverSelect, drivers.Mode);
        }
    }
}
