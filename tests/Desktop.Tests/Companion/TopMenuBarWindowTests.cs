using System.Numerics;
using Mireth.Project;
using Mireth.Project.Resources.UI;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Companion;

[Collection(WindowCollection.Name)]
public sealed class TopMenuBarWindowTests(WindowFixture window)
{
    private sealed record Outcome(FrameCapture Shot, Rect Bar, Rect RaceDay, Rect TracksCell, Rect HomeCell, Rect Badge,
        string AfterClick, TopMenuBarSections Section, Rect Tile, Rect Seconds, string Date);

    [DisplayFact]
    public void The_bar_is_drawn_across_the_top_of_a_screen_and_a_click_on_a_section_opens_it()
    {
        Outcome r = CompanionWindow.WithLeague(league => window.Invoke(host => Drive(host, league)));
        r.Shot.SavePng(ShotPath("top-menu-bar.png"));

        // A deep-teal strip the width of the window along the top, about 150/1080 of its height.
        Assert.InRange(r.Bar.height / r.Shot.Height, 0.12f, 0.16f);
        Assert.Equal(r.Shot.Width, (int)MathF.Round(r.Bar.width));
        Assert.True(Count(r.Shot, r.Bar, c => Close(Teal, c, 6)) > r.Bar.width * r.Bar.height * 0.5f, "the bar is mostly teal");
        // Race day is a yellow chip; the current section (tracks) has its yellow indicator under a white icon.
        Assert.True(Count(r.Shot, r.RaceDay, c => Close(Yellow, c, 12)) > r.RaceDay.width * r.RaceDay.height * 0.3f, "race-day chip");
        var indicator = new Rect(r.TracksCell.x, r.TracksCell.y, r.TracksCell.width, r.TracksCell.height * 0.15f);
        Assert.True(Count(r.Shot, indicator, c => Close(Yellow, c, 12)) > 40, "the tracks indicator");
        Assert.True(Count(r.Shot, r.TracksCell, c => c.r > 240 && c.g > 240 && c.b > 240) > 300, "white icon and caption of the current section");
        Assert.True(Count(r.Shot, r.HomeCell, c => c.r > 240 && c.g > 240 && c.b > 240) > 300, "the home icon");
        // First visit: the trophy badge is on.
        Assert.True(Count(r.Shot, r.Badge, c => Close(Orange, c, 20)) > 30, "the trophy badge");
        Assert.StartsWith("TrophyRoomScreen", r.AfterClick);
        // The countdown tile: a teal panel with white bold digits in its seconds cell and the race's date.
        Assert.True(Count(r.Shot, r.Tile, c => Close(Teal, c, 6)) > r.Tile.width * r.Tile.height * 0.25f, "the countdown panel");
        Assert.True(Count(r.Shot, r.Seconds, c => c.r > 230 && c.g > 230 && c.b > 230) > 40, "the seconds digits");
        Assert.EndsWith(" ET", r.Date);
        Assert.Equal(TopMenuBarSections.TROPHY_ROOM, r.Section);
    }

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league)
    {
        var input = host.Engine.Input;
        input.DeviceInputEnabled = false;
        try
        {
            var home = BootToHome(host, league);
            // As the tracks page would: its section is current when its bar starts.
            GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.ALL_TRACKS;
            var bar = TopMenuBar.CreateUnder(Resources.Load<SceneObject>(TopMenuBarTemplate.Path), home.SceneObject.Transform)!;
            // The next-race tile below it, counting down to the league's next race.
            var tile = CountdownKit.BuildNextRaceTile(home.SceneObject.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 190f));
            Frames(host, 2);
            Assert.True(GameController.Instance.DataManager!.TryGetNextRace(out var race, 1) && race is not null);
            tile.RaceInfo = race;
            Frames(host, 10);
            var shot = Capture(host);
            Rect R(Component c) => ((RectTransform)c.SceneObject.Transform).WorldRect;
            var (barRect, raceDay, tracks, homeCell, badge) = (R(bar), R(bar._playRaceDayButton!), R(bar._allTracksButton!),
                R(bar._homeButton!), R(bar._trophyNotifications!.Transform));
            var (tileRect, seconds, date) = (R(tile), R(tile._secondsText!), tile._nextRaceText!.Value);

            // The page replaces the screen and its bar: every rectangle is read before.
            Click(host, R(bar._trophyRoomButton!).center);
            Until(host, () => TopScreen() is TrophyRoomScreen { InputEnabled: true }, 300);
            return new Outcome(shot, barRect, raceDay, tracks, homeCell, badge, TopScreen()!.SceneObject.Name,
                GameController.Instance.CurrentActiveAppSection, tileRect, seconds, date);
        }
        finally
        {
            input.DeviceInputEnabled = true;
            TearDownApp(host);
        }
    }
}
