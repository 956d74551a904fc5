/*
 * Walks the companion app in a real window from home through the track carousel, a track's details
 * and the race schedule, then checks what was drawn and what moved. Drive runs through
 * window.Invoke and does the clicking, dragging and waiting; it hands back captures, rectangles
 * and plain values in an Outcome. The test method saves the pictures and asserts on them once the
 * app is torn down. The steps in Drive depend on their order, because a click needs the screen
 * that the step before it reached.
 */
using System.Numerics;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Companion;

[Collection(WindowCollection.Name)]
public sealed class TrackAndSchedulePagesWindowTests(WindowFixture window)
{
    /// <summary>
    /// A member of the class wins over the Yellow that the static using of CompanionWindow brings
    /// in, so plain Yellow here means this value.
    /// </summary>
    private static readonly Color32 Yellow = new(0xFB, 0xDC, 0x1C, 255);

    private sealed record Outcome(FrameCapture Tracks, Rect SelectButton, int SelectedBefore, int SelectedAfter, string Line2,
        FrameCapture Details, string DetailsTitle, FrameCapture Schedule, Rect List, float ScrolledBefore, float ScrolledAfter, int Rows);

    [DisplayFact]
    public void The_track_carousel_drags_to_another_track_and_the_schedule_scrolls_with_the_wheel()
    {
        Outcome r = CompanionWindow.WithLeague(league => window.Invoke(host => Drive(host, league)));
        r.Tracks.SavePng(ShotPath("track-list.png"));
        r.Details.SavePng(ShotPath("track-details.png"));
        r.Schedule.SavePng(ShotPath("race-schedule.png"));

        Assert.True(Count(r.Tracks, r.SelectButton, c => Close(Yellow, c, 12)) > r.SelectButton.width * r.SelectButton.height * 0.5f, "the yellow select button");
        // Only a change of selection is asked for, not which track the drag lands on.
        Assert.NotEqual(r.SelectedBefore, r.SelectedAfter);
        Assert.False(string.IsNullOrWhiteSpace(r.Line2));
        Assert.False(string.IsNullOrWhiteSpace(r.DetailsTitle));
        Assert.True(r.Rows > 3, "the schedule lists coming races");
        // Month headers are yellow; the list shows some.
        Assert.True(Count(r.Schedule, r.List, c => Close(Yellow, c, 16)) > 200, "yellow month headers and times");
        Assert.True(r.ScrolledAfter < r.ScrolledBefore, $"the wheel scrolled the list ({r.ScrolledBefore} -> {r.ScrolledAfter})");
    }

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league)
    {
        var input = host.Engine.Input;
        // Keeps the machine's real mouse and keyboard from mixing with the simulated input; the
        // finally block turns it back on for whatever uses the window next.
        input.DeviceInputEnabled = false;
        try
        {
            var home = (LandingScreen)BootToHome(host, league);
            Click(host, R(home.MenuBar!._allTracksButton!).center);
            // The two counts would also match at 0 and 0, so IsBuilt is required along with them.
            Until(host, () => TopScreen() is TrackSelectScreen { InputEnabled: true, IsBuilt: true } s && s.LoadedTracks.Count == s.AddedTracks.Count, 900);
            var tracks = (TrackSelectScreen)TopScreen()!;
            Frames(host, 30);
            int before = tracks._carousel!.SelectedIndex;
            var area = R(tracks._carousel);
            // The drag runs 600 to the left, from 300 right of the carousel's centre to 300 left
            // of it.
            Drag(host, new Vector2(area.center.X + 300f, area.center.Y), new Vector2(area.center.X - 300f, area.center.Y), 12);
            // The carousel gets time to come to rest before its index is read.
            Frames(host, 90);
            int after = tracks._carousel.SelectedIndex;
            var tracksShot = Capture(host);
            var select = R(tracks._selectButton!);
            string line2 = tracks._trackInfo!._lastTextField!.Value;

            Click(host, select.center);
            Until(host, () => TopScreen() is TrackDetailsScreen { InputEnabled: true }, 300);
            var details = (TrackDetailsScreen)TopScreen()!;
            Frames(host, 15);
            var detailsShot = Capture(host);
            string title = details._titleText!.Value;

            var bar = SceneObject.FindObjectOfType<TopMenuBar>()!;
            Click(host, R(bar._raceScheduleButton!).center);
            Until(host, () => TopScreen() is RaceScheduleScreen { InputEnabled: true, IsFilled: true }, 600);
            var schedule = (RaceScheduleScreen)TopScreen()!;
            Frames(host, 15);
            var scroll = schedule._contentScrollRect!;
            float y0 = scroll.VerticalNormalizedPosition;
            var list = R(scroll);
            // The pointer must be over the list, with a frame run, before the wheel turns.
            input.SimulateMouseMove(list.center);
            host.RunFrame();
            for (int i = 0; i < 3; i++)
            {
                input.SimulateScroll(new Vector2(0f, -1f));
                host.RunFrame();
            }
            Frames(host, 20);
            float y1 = scroll.VerticalNormalizedPosition;
            var scheduleShot = Capture(host);
            return new Outcome(tracksShot, select, before, after, line2, detailsShot, title, scheduleShot, list, y0, y1, schedule.RaceCells.Count);
        }
        finally
        {
            // Runs after a failed wait too, so one failing test does not leave the window without
            // input.
            input.DeviceInputEnabled = true;
            TearDownApp(host);
        }
    }

    private static Rect R(Component c) => ((RectTransform)c.SceneObject.Transform).WorldRect;
}
