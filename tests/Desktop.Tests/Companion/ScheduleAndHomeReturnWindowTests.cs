/*
 * Visits the race schedule from home, shows each series in turn, then goes back and checks that
 * the home's video tile has its thumbnail again. Drive performs the visit inside the window's
 * Invoke and returns captures with the rectangles and flags needed to judge them. Fading is tested
 * by comparing the same badge across the series' pictures, so the badge rectangles and the order
 * of the series must agree.
 */
using Mireth.Project;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Controls.ContentGrid.RaceSchedule;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Companion;

/// <summary>What a fan meets on the second look: every series of the schedule, and the home's video tile after a return.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScheduleAndHomeReturnWindowTests(WindowFixture window)
{
    /// <summary>
    /// Chosen is the zero-based index of the series shown, and Badges holds the rectangles of all
    /// the toggles, not just the chosen one.
    /// </summary>
    private sealed record Series(FrameCapture Shot, Rect List, int Rows, Rect[] Badges, int Chosen);

    private sealed record Outcome(FrameCapture FirstHome, FrameCapture HomeAgain, Rect Tile, bool LivePicture, bool Spinner, Series[] Schedule);

    [DisplayFact]
    public void Every_series_lists_its_races_and_back_home_the_video_tile_shows_its_thumbnail_again()
    {
        var r = WithLeague(league => window.Invoke(host => Drive(host, league)));
        r.FirstHome.SavePng(ShotPath("home-first-visit.png"));
        r.HomeAgain.SavePng(ShotPath("home-second-visit.png"));
        for (int i = 0; i < r.Schedule.Length; i++) r.Schedule[i].Shot.SavePng(ShotPath("schedule-series-" + (i + 1) + ".png"));

        foreach (var s in r.Schedule)
        {
            Assert.True(s.Rows > 0, $"series {s.Chosen + 1} lists no race");
            // Its month headers are drawn in yellow in the list.
            Assert.True(Count(s.Shot, s.List, c => Close(Yellow, c, 16)) > 200, $"series {s.Chosen + 1}: no month header drawn");
        }
        // Each badge is faded while another series is shown, from the first look on.
        for (int b = 0; b < r.Schedule.Length; b++)
        {
            // Schedule[b] is the picture in which badge b is chosen, since Drive adds the series
            // in index order. If 400 bright pixels are found there, every other picture must have
            // fewer than 200 in the same rectangle. The strict comparison also fails a badge that
            // is never bright, as 0 is not below 0.
            float chosen = Brightness(r.Schedule[b].Shot, r.Schedule[b].Badges[b]);
            foreach (var other in r.Schedule)
                if (other.Chosen != b)
                    Assert.True(Brightness(other.Shot, other.Badges[b]) < chosen * 0.5f,
                        $"badge {b + 1} is not faded while series {other.Chosen + 1} shows ({Brightness(other.Shot, other.Badges[b]):F0} against {chosen:F0})");
        }

        // Back home: the thumbnail again, no spinner over it, not a white box.
        Assert.True(r.LivePicture && !r.Spinner, "the tile shows no live thumbnail on the second visit");
        float white = Count(r.HomeAgain, r.Tile, c => c.r > 240 && c.g > 240 && c.b > 240) / (r.Tile.width * r.Tile.height);
        Assert.True(white < 0.5f, $"the tile is a white box ({white:P0})");
    }

    /// <summary>Pixels of a badge drawn at full strength (a bright channel): a faded badge has almost none.</summary>
    private static float Brightness(FrameCapture shot, Rect area) => Count(shot, area, c => Math.Max(c.r, Math.Max(c.g, c.b)) > 200);

    private static Rect R(Component c) => ((RectTransform)c.SceneObject.Transform).WorldRect;

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league)
    {
        var input = host.Engine.Input;
        input.DeviceInputEnabled = false;
        try
        {
            var home = (LandingScreen)BootToHome(host, league);
            var tile = home.SceneController!._newsArticleGridControlItem!;
            // Waiting for the end of the download as well as for the picture keeps a half-loaded
            // tile out of the first capture.
            Until(host, () => tile.HasLivePicture && !tile.IsDownloading, 900);
            var firstHome = Capture(host);

            Click(host, R(home.MenuBar!._raceScheduleButton!).center);
            var series = new List<Series>();
            Until(host, () => TopScreen() is RaceScheduleScreen { InputEnabled: true, IsFilled: true }, 600);
            var schedule = (RaceScheduleScreen)TopScreen()!;
            var toggles = new List<SeriesToggleGridControlItem>();
            // The group may hold other kinds of item, so the toggles are picked out by type; their
            // position in this list becomes the series index.
            for (int i = 0; i < schedule._filterGroup!.ItemCount; i++)
                if (schedule._filterGroup[i] is SeriesToggleGridControlItem t) toggles.Add(t);
            // Measured once before any click and reused both as click targets and as the regions
            // to compare, so the toggles must stay in place.
            var badges = toggles.ConvertAll(t => R(t._image!)).ToArray();
            for (int i = 0; i < toggles.Count; i++)
            {
                if (i > 0) Click(host, badges[i].center);
                // The first series is already shown and needs no click. Series ids start at 1, so
                // index 2 waits for id 3.
                Until(host, () => schedule.CurrentSeries?.Id == i + 1, 120);
                var list = schedule.Lists[i]!;
                int rows = 0;
                // Rows of other kinds, such as the month headers, are left out, so a list of bare
                // headers counts as having no race.
                for (int k = 0; k < list.ItemCount; k++) if (list[k] is RaceScheduleGridControlItem) rows++;
                // The shown list laid out: its first item stands inside the scrolling view.
                var view = R(schedule._contentScrollRect!);
                // The count is tested before list[0] is read. The half-unit tolerance absorbs
                // rounding at the view's edges.
                Until(host, () => list.ItemCount > 0 && R(list[0]!).yMax <= view.yMax + 0.5f && R(list[0]!).yMin >= view.yMin - 0.5f, 120);
                series.Add(new Series(Capture(host), R(schedule._contentScrollRect!), rows, badges, i));
            }

            Click(host, R(schedule._backButton!).center);
            Until(host, () => TopScreen() is LandingScreen { InputEnabled: true }, 600);
            // The tile reference from the first visit is asked again, so this relies on the home
            // scene keeping the same tile object while the schedule is open.
            Until(host, () => tile.HasLivePicture && !tile.IsDownloading, 900);
            var again = Capture(host);
            // The picture flag and the spinner's state are read now, before the finally block
            // tears the app down.
            return new Outcome(firstHome, again, R(tile._thumbnailImage!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!),
                tile.HasLivePicture, tile._loadingAnimation!.SceneObject.ActiveInHierarchy, series.ToArray());
        }
        finally
        {
            input.DeviceInputEnabled = true;
            TearDownApp(host);
        }
    }
}
