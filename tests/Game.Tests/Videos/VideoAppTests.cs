/*
 * Drives the whole offline app from the home screen to the video gallery, into a video page and
 * back. The feed is put straight into the data manager and a recording browser takes the place of
 * a real one, so opened addresses can be counted. Along the way the test checks the active
 * section, the analytics output and the menu music.
 */
using System.Text.Json;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Models;
using Mireth.Project.Modes;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Videos;

[Collection(ContentStoreCollection.Name)]
public sealed class VideoAppTests
{
    [Fact]
    public void Videos_open_from_the_home_screen_and_a_video_page_pauses_the_menu_music_until_it_closes()
    {
        using var app = new OfflineApp();
        var browser = new RecordingWebBrowser();
        app.App.Host.Engine.Browser = browser;
        var feed = "{\"videos\":[{\"name\":\"One\",\"videoId\":\"1\",\"accountId\":\"a\",\"playerId\":\"p\"},"
            + "{\"name\":\"Two\",\"videoId\":\"2\",\"accountId\":\"a\",\"playerId\":\"p\"}]}";
        // IncludeFields makes the serializer fill public fields, which it skips by default.
        GameController.Instance.DataManager!.SetNewsArticles(JsonSerializer.Deserialize<NewsArticles>(feed, new JsonSerializerOptions { IncludeFields = true }));
        var menu = (MenuMode)app.App.Modes!.CurrentMode!;
        Assert.True(menu.Music!.IsPlaying);

        var home = app.WaitFor<LandingScreen>();
        home.SceneController!.OnVideosClicked();
        var gallery = app.WaitFor<NewsArticlesScreen>();
        Assert.Equal(TopMenuBarSections.VIDEOS, GameController.Instance.CurrentActiveAppSection);
        Assert.Equal(2, gallery.Grid!.ItemCount);
        Assert.Contains("VideoGallery", File.ReadAllText(Path.Combine(app.App.Host.DataPath, "analytics", "marketing.jsonl")));

        ((NewsArticleGridControlItem)gallery.Grid[0]!).OnInteractiveButtonClicked();
        var page = app.WaitFor<NewsArticleScreen>();
        Assert.False(menu.Music.IsPlaying);
        Assert.Contains("Videos Gallery=One", app.Events());
        // The page does not have to open the browser at once, so the host is stepped until exactly
        // one address is recorded.
        Assert.True(app.App.Host.StepUntil(() => browser.Opened.Count == 1, 30));

        page.OnBackClicked();
        app.WaitFor<NewsArticlesScreen>();
        Assert.True(menu.Music.IsPlaying);
    }
}
