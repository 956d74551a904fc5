/*
 * Follows a newly earned trophy star through the trophy room in a real window: congratulations,
 * carousel, front room and back home. Drive seeds the prefs and the race result first, pushes the
 * room screen, and then moves on by clicks and one drag, waiting for a state before it acts on it.
 * It copies names, indices, rectangles and captures into an Outcome while the screens are still
 * up. The test method then counts pixels of expected colours inside those rectangles, so a capture
 * and its rectangle must come from the same resting moment.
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
public sealed class TrophyRoomWindowTests(WindowFixture window)
{
    /// <summary>
    /// These three colours are members of the class, so they win over members of the same name from
    /// the static using of CompanionWindow.
    /// </summary>
    private static readonly Color32 Silver = new(173, 175, 178, 255);
    private static readonly Color32 Yellow = new(0xFB, 0xDC, 0x1C, 255);
    private static readonly Color32 Teal = new(0x12, 0x42, 0x5B, 255);

    private sealed record Outcome(FrameCapture Stars, Rect StarDisc, string StarTitle, FrameCapture Carousel, Rect CarouselRect,
        string NameBefore, string NameAfterDrag, int IndexBefore, int IndexAfterDrag, FrameCapture Front, Rect Banner, Rect Middle,
        string FrontName, int StarsOfStarred, FrameCapture Home, Rect RaceDay);

    [DisplayFact]
    public void A_raced_star_opens_the_room_on_its_congratulations_the_carousel_drags_and_the_way_back_leads_through_the_front_room_home()
    {
        Outcome r = CompanionWindow.WithLeague(league => window.Invoke(host => Drive(host, league)));
        r.Stars.SavePng(ShotPath("trophy-room-star.png"));
        r.Carousel.SavePng(ShotPath("trophy-room-carousel.png"));
        r.Front.SavePng(ShotPath("trophy-room-front.png"));
        r.Home.SavePng(ShotPath("trophy-room-home.png"));

        // The race earned silver on "Overtake Artist": the star panel shows the silver disc.
        Assert.Equal(2, r.StarsOfStarred);
        // A fifth of the rectangle is enough, as the disc does not have to fill it: at 100 by 100,
        // more than 2000 pixels must be silver.
        Assert.True(Count(r.Stars, r.StarDisc, c => Close(Silver, c, 10)) > r.StarDisc.width * r.StarDisc.height * 0.2f, "the silver disc");
        Assert.False(string.IsNullOrWhiteSpace(r.StarTitle));
        // The carousel shows trophies (pictures, not the wall) and the yellow name over them; a drag moved on.
        Assert.True(Count(r.Carousel, r.CarouselRect, c => c.r > 150 || c.g > 150) > 4000, "trophies in the carousel");
        // Index and name are checked separately: the carousel could move while the label over it
        // kept the old trophy.
        Assert.NotEqual(r.IndexBefore, r.IndexAfterDrag);
        Assert.NotEqual(r.NameBefore, r.NameAfterDrag);
        // The front room: the banner's teal and the middle trophy's pedestal and picture.
        Assert.True(Count(r.Front, r.Banner, c => Close(Teal, c, 8)) > r.Banner.width * r.Banner.height * 0.3f, "the banner");
        Assert.True(Count(r.Front, r.Banner, c => Close(Yellow, c, 30)) > 100, "the trophy name on the banner");
        Assert.True(Count(r.Front, r.Middle, c => c.r > 120 || c.g > 120) > 2000, "the middle trophy");
        Assert.False(string.IsNullOrWhiteSpace(r.FrontName));
        // The front room's back button leads home, race day's yellow in place.
        Assert.True(Count(r.Home, r.RaceDay, c => Close(Yellow, c, 12)) > r.RaceDay.width * r.RaceDay.height * 0.5f, "home's race day");
    }

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league)
    {
        // The simulated clicks and the drag must not compete with the real mouse, so device input
        // stays off until the finally block.
        var input = host.Engine.Input;
        input.DeviceInputEnabled = false;
        try
        {
            BootToHome(host, league);
            // Marks the first visit as done before the room opens, so that its welcome panel does
            // not stand in the way of the star.
            Prefs.SetInt(TrophyManager.TROPHY_ROOM_FTUX_COMPLETE_PREF, 1);
            // A race with 30 overtakes ends: bronze and silver of the overtaking trophy.
            TrophyManager.Instance!.CheckAllTrophies(new CommonStats { overtakes = 30 });
            // The trophy is looked up by the name that the check above stored as the latest
            // unlock. With no match Array.Find gives null and the next line throws, so a missing
            // unlock ends the test here.
            var starred = Array.Find(TrophyManager.Instance.Trophies, t => t.Name == Prefs.GetString(TrophyManager.MOST_RECENT_UNLOCK_TROPHY_NAME_PREF))!;
            int stars = Prefs.GetInt(TrophyKeys.State(starred.Id));

            var gc = GameController.Instance;
            gc.PrefsManager!.SetInt(UserDefines.SelectedDriverId, Mireth.Project.Managers.StaticAssets.Drivers.Keys.First());
            var template = gc.GetAsset<TrophyRoomScreen>("MenuModeGroup", AssetPaths.UI.TrophyRoomScreen)!;
            // Set before the push, so the room already knows where it was opened from when it
            // starts.
            template.IsComingFromLandingScreen = true;
            gc.ViewManager!["Screens"]!.Push(template);
            // Nothing is clicked between the push and this wait: the room has to go on to the
            // zoomed-in view by itself because of the new star.
            Until(host, () => TopScreen() is TrophyRoomZoomedInScreen { InputEnabled: true }, 600);
            var view = (TrophyRoomZoomedInScreen)TopScreen()!;
            Until(host, () => view._congratulationsPanel!.ActiveSelf, 60);
            Frames(host, 40);
            var starShot = Capture(host);
            Rect R(Component c) => ((RectTransform)c.SceneObject.Transform).WorldRect;
            // Read while the panel is open and at rest, to match the capture just taken.
            var disc = R(view._congratulationsStarBackground!);
            var title = view._congratulationsTitleText!.Value;

            Click(host, R(view._congratulationsCloseButton!).center);
            // The carousel is not touched until the input block is gone, or the drag below could
            // be swallowed.
            Until(host, () => !view._inputBlock!.ActiveSelf, 300);
            Frames(host, 20);
            var carousel = view._trophyCarousel!;
            int before = carousel.SelectedIndex;
            string nameBefore = view._selectedTrophyName!.Value;
            var carouselShot = Capture(host);
            var carouselRect = R(carousel);

            var middle = carousel._scaleReference!.WorldRect.center;
            // The distance between the centres of two neighbouring cells, measured on screen so
            // that the drag fits the window's size.
            float pitch = ((RectTransform)carousel[1]!.SceneObject.Transform).WorldRect.center.X - ((RectTransform)carousel[0]!.SceneObject.Transform).WorldRect.center.X;
            // Goes from 0.6 of a pitch right of the middle to 0.6 left of it, 1.2 pitches in all:
            // with a pitch of 200 the pointer travels 240 to the left, more than one cell.
            Drag(host, middle + new Vector2(pitch * 0.6f, 0f), middle - new Vector2(pitch * 0.6f, 0f), 14);
            // The index and name are read only once the scrolling has stopped; before that they
            // could still change.
            Until(host, () => carousel.ScrollRect!.Velocity == Vector2.Zero, 300);
            Frames(host, 10);
            int after = carousel.SelectedIndex;
            string nameAfter = view._selectedTrophyName.Value;

            Click(host, R(view._back!).center);
            Until(host, () => TopScreen() is TrophyRoomScreen { InputEnabled: true } front && front != null, 600);
            var room = (TrophyRoomScreen)TopScreen()!;
            // The zoom-out and the blur's fade settle.
            Frames(host, 60);
            var frontShot = Capture(host);
            var banner = R(room._trophyBanner!.Transform);
            var middleTrophy = R(room._trophies[1]);
            var frontName = room._selectedTrophyName!.Value;

            // The blur has gone before the room takes its back button.
            WaitFor(host, () => gc.ViewManager["Overlays"]!.TopView is null && room.InputEnabled, 10, "the front room at rest");
            Click(host, R(room._backButton!).center);
            WaitFor(host, () => TopScreen() is LandingScreen { InputEnabled: true }, 30, "home");
            var home = (LandingScreen)TopScreen()!;
            WindowClock.RunFor(host, 1.0);
            var homeShot = Capture(host);
            // The smaller rectangle leaves out the button's edges, which would count against the
            // half that must be yellow.
            var raceDay = Shrink(R(home.SceneController!._playRaceDayButton!), 0.8f);
            return new Outcome(starShot, disc, title, carouselShot, carouselRect, nameBefore, nameAfter, before, after, frontShot,
                banner, middleTrophy, frontName, stars, homeShot, raceDay);
        }
        finally
        {
            input.DeviceInputEnabled = true;
            TearDownApp(host);
        }
    }
}
