using Mireth.Project.Resources.UI;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.TopMenuBarTests;

[Collection(ContentStoreCollection.Name)]
public sealed class TrophyBadgeBootTests
{
    [Fact]
    public void Setting_up_the_badge_evaluates_the_stored_counters_so_a_star_they_earned_shows()
    {
        using var app = new OfflineApp(ContentFixtures.Document(trophies: new System.Text.Json.Nodes.JsonArray(
            ContentFixtures.Trophy(5, "Film Buff", "videos", "WatchVideos", 1, 3, 5, 10))), beforeBoot: a =>
        {
            a.Prefs.SetInt(TopMenuBar.VisitedTrophyRoomPref, 1);
            a.Prefs.SetInt(TrophyManager.TROPHY_ROOM_FTUX_COMPLETE_PREF, 1);
            a.Prefs.SetInt(TrophyManager.VIDEOS_WATCHED_PREF, 3);
        });
        // The boot scene brought the manager, and the menu set its records up.
        var manager = TrophyManager.Instance!;
        Assert.Equal("Film Buff", Assert.Single(manager.Trophies).Name);

        // The home screen carries the bar: setting up its badge evaluated the counters, so the earned star shows.
        app.App.Host.Step();
        var home = Assert.IsType<Mireth.Project.UI.Screens.LandingScreen>(app.Screens.TopView);
        var bar = home.MenuBar!;
        Assert.Equal(2, app.App.Prefs.GetInt(TrophyKeys.State(5)));
        Assert.True(bar._trophyNotifications!.ActiveSelf);
        Assert.Equal(TopMenuBar.UnlockedStateString, bar.CurrentTrophyState);
    }

}
