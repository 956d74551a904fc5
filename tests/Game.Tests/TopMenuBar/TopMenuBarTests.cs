/*
 * Drives the top menu bar inside a booted offline app and checks what its buttons, badge, title
 * mode and cell sizing do. Most tests build a bar with `BarOnTop`, invoke a button's click event,
 * then read the result from the app's current section, screen stack, logged events and playing
 * audio. Effects that the click causes at once are asserted before any further frame is stepped,
 * while page changes and events are waited for with `StepUntil`. Anything the bar reads at
 * start-up, such as preferences or the current section, is set before the bar is created.
 */
using System.Numerics;
using Mireth.Project.Modes;
using Mireth.Project.Resources.UI;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.TopMenuBarTests;

/// <summary>
/// Sharing a collection keeps xUnit from running these tests in parallel with the collection's
/// other classes, which matters because resources, the main camera and object lookup are reached
/// through statics.
/// </summary>
[Collection(ContentStoreCollection.Name)]
public sealed class TopMenuBarTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts from its own
    /// booted app and `Dispose` ends it.
    /// </summary>
    private readonly OfflineApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Puts a fresh copy of the bar under whichever view is on top and steps one frame, so the bar
    /// has had its first update before a test reads it. Set preferences and the current section
    /// before calling this.
    /// </summary>
    private TopMenuBar BarOnTop()
    {
        var screen = _app.Screens.TopView!;
        var bar = TopMenuBar.CreateUnder(Resources.Load<SceneObject>(TopMenuBarTemplate.Path), screen.SceneObject.Transform)!;
        _app.App.Host.Step();
        return bar;
    }

    /// <summary>
    /// The default arm returns the trophy room button, so a section without an arm of its own also
    /// lands there.
    /// </summary>
    private static Button ButtonOf(TopMenuBar bar, TopMenuBarSections section) => section switch
    {
        TopMenuBarSections.HOME => bar._homeButton!,
        TopMenuBarSections.CUSTOMIZER => bar._customizeButton!,
        TopMenuBarSections.RACE_SCHEDULE => bar._raceScheduleButton!,
        TopMenuBarSections.VIDEOS => bar._videosButton!,
        TopMenuBarSections.ALL_DRIVERS => bar._allDriversButton!,
        TopMenuBarSections.ALL_TRACKS => bar._allTracksButton!,
        TopMenuBarSections.RACE_DAY => bar._playRaceDayButton!,
        _ => bar._trophyRoomButton!,
    };

    /// <summary>
    /// Counts only sources playing at this moment, so call it straight after the click; a sound
    /// that has ended no longer shows up.
    /// </summary>
    private string[] Clicks() => SceneObject.FindObjectsOfType<AudioSource>()
        .Where(s => s.IsPlaying && s.Clip?.Name == "UI_ButtonClick_Generic").Select(s => s.Clip!.Name).ToArray();

    /// <summary>
    /// Each row pairs a section with the start of its page's object name and the event text
    /// expected when leaving HOME. The trophy row's event also carries the tile state, here that of
    /// a room not yet visited because no preference is stored.
    /// </summary>
    [Theory]
    [InlineData(TopMenuBarSections.CUSTOMIZER, "CarCustomizerHome", "HOME : CUSTOMIZER")]
    [InlineData(TopMenuBarSections.RACE_SCHEDULE, "RaceScheduleScreen", "HOME : RACE_SCHEDULE")]
    [InlineData(TopMenuBarSections.VIDEOS, "NewsArticlesScreen", "HOME : VIDEOS")]
    [InlineData(TopMenuBarSections.ALL_DRIVERS, "DriverSelectScreen", "HOME : ALL_DRIVERS")]
    [InlineData(TopMenuBarSections.ALL_TRACKS, "TrackSelectScreen", "HOME : ALL_TRACKS")]
    [InlineData(TopMenuBarSections.TROPHY_ROOM, "TrophyRoomScreen", "HOME : TROPHY_ROOM : Tile State: New Banner")]
    public void A_section_button_logs_the_move_stores_the_section_and_pushes_its_page(TopMenuBarSections section, string page, string fromTo)
    {
        var bar = BarOnTop();
        ButtonOf(bar, section).OnClick.Invoke();

        Assert.Equal(section, _app.App.Root.CurrentActiveAppSection);
        // No frame has been stepped since the click, so the buttons must be locked within the
        // click itself, before the new page arrives.
        Assert.All(new[] { bar._homeButton!, bar._customizeButton!, bar._videosButton!, bar._trophyRoomButton! }, b => Assert.False(b.Interactable));
        Assert.NotEmpty(Clicks());
        var top = _app.WaitFor<View>(300);
        // Every page is a `View`, so the wait above can be satisfied by the old screen. The real
        // wait is this one, on the top object's name, and it matches only the beginning so that a
        // suffix on the instance's name does no harm.
        Assert.True(_app.App.Host.StepUntil(() => _app.Screens.TopView!.SceneObject.Name.StartsWith(page, StringComparison.Ordinal), 300),
            "top is " + _app.Screens.TopView!.SceneObject.Name);
        // Events may be logged later than the page appears, so this wait is bounded by time
        // instead of a frame count, and a failure prints the events that did arrive.
        Assert.True(_app.App.Host.StepUntil(() => _app.Events().Contains("MenuData FromTo=" + fromTo), TimeSpan.FromSeconds(30)),
            string.Join(", ", _app.Events()));
        // Two destinations need more than the right page: the driver list must open in its
        // featured mode, and the trophy room must know it was entered from the landing screen. The
        // casts rely on the name check above.
        if (section == TopMenuBarSections.ALL_DRIVERS)
            Assert.Equal(DriverSelectScreen.ScreenMode.FeaturedDriverSelect, ((DriverSelectScreen)_app.Screens.TopView!).Mode);
        if (section == TopMenuBarSections.TROPHY_ROOM)
            Assert.True(((TrophyRoomScreen)_app.Screens.TopView!).IsComingFromLandingScreen);
    }

    [Fact]
    public void The_button_of_the_current_section_does_nothing_not_even_a_sound()
    {
        // Set before the bar exists, so that the bar starts with VIDEOS as its current section and
        // the click below asks for the section already open.
        _app.App.Root.CurrentActiveAppSection = TopMenuBarSections.VIDEOS;
        var bar = BarOnTop();
        var shown = _app.Screens.TopView;
        int events = _app.Events().Length;
        bar._videosButton!.OnClick.Invoke();
        Assert.Empty(Clicks());
        Assert.True(bar._homeButton!.Interactable);
        // Five frames give an unwanted push or event time to surface before the screen and the
        // event count are compared with those taken before the click.
        _app.App.Host.Step(5);
        Assert.Same(shown, _app.Screens.TopView);
        Assert.Equal(events, _app.Events().Length);
        // The current section is highlighted: its icon white and its indicator on; another section's not.
        Assert.Equal(Color.white, bar._videosIconImage!.Color);
        Assert.True(bar._videosSectionIndicatorImage!.SceneObject.ActiveSelf);
        Assert.NotEqual(Color.white, bar._allTracksIconImage!.Color);
        Assert.False(bar._allTracksSectionIndicatorImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_push_the_busy_stack_refuses_gives_back_the_buttons_and_the_section()
    {
        var bar = BarOnTop();
        // A page on its way in keeps the stack busy for this frame.
        var landing = Resources.Load<SceneObject>("UI/Screens/LandingScreen")!.GetComponent<LandingScreen>()!;
        // The push must be accepted, and no frame may be stepped between it and the click, or the
        // stack could finish and accept the second page.
        Assert.NotNull(_app.Screens.Push(landing));
        Assert.True(_app.Screens.IsBusy);

        bar._allTracksButton!.OnClick.Invoke();
        // Checked without stepping, so the section goes back to HOME and the buttons are released
        // within the refused click, not on a later frame.
        Assert.Equal(TopMenuBarSections.HOME, _app.App.Root.CurrentActiveAppSection);
        Assert.True(bar._allTracksButton.Interactable);
        Assert.True(bar._homeButton!.Interactable);
    }

    [Fact]
    public void Race_day_leaves_for_the_arcade_without_a_push()
    {
        var bar = BarOnTop();
        bar._playRaceDayButton!.OnClick.Invoke();
        Assert.Equal(TopMenuBarSections.RACE_DAY, _app.App.Root.CurrentActiveAppSection);
        // The section changes at once, but the game mode needs some frames to switch, hence the
        // wait of up to 60.
        Assert.True(_app.App.Host.StepUntil(() => _app.App.Modes!.CurrentMode is PVGameMode, 60));
    }

    /// <summary>
    /// Null leaves a preference unstored. A visited value of 0 counts as never visited and wins
    /// over a waiting star, so (0, 1) gives the new state, not the unlocked one; (1, 1) gives
    /// unlocked, and (1, 0) shows no badge.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, TopMenuBar.NewStateString)]
    [InlineData(1, null, false, TopMenuBar.DefaultStateString)]
    [InlineData(1, 1, true, TopMenuBar.UnlockedStateString)]
    [InlineData(1, 0, false, TopMenuBar.DefaultStateString)]
    [InlineData(0, 1, true, TopMenuBar.NewStateString)]
    public void The_trophy_badge_shows_for_a_room_never_visited_or_a_star_waiting(int? visited, int? unlocked, bool badge, string state)
    {
        if (visited is { } v) _app.App.Prefs.SetInt(TopMenuBar.VisitedTrophyRoomPref, v);
        if (unlocked is { } u) _app.App.Prefs.SetInt(TopMenuBar.TrophyStateUnlockedPref, u);
        var bar = BarOnTop();
        Assert.Equal(badge, bar._trophyNotifications!.ActiveSelf);
        Assert.Equal(state, bar.CurrentTrophyState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_title_bar_shows_both_lines_hides_the_sections_and_leaves_home_visible_but_dead(bool close)
    {
        var bar = BarOnTop();
        // The flag decides only whether the close button shows; both title lines and the hidden
        // section buttons are the same in either case.
        bar.SetTitleText("PICK YOUR", "FAVORITE DRIVER", close);
        Assert.Equal("PICK YOUR", bar._titleTextLine1!.Value);
        Assert.Equal("FAVORITE DRIVER", bar._titleTextLine2!.Value);
        Assert.True(bar._titleTextLine1.SceneObject.ActiveSelf && bar._titleTextLine2.SceneObject.ActiveSelf);
        Assert.Equal(close, bar._closeButton!.SceneObject.ActiveSelf);
        Assert.True(bar._homeButton!.SceneObject.ActiveSelf);
        Assert.False(bar._homeButton.Interactable);
        foreach (var b in new[] { bar._customizeButton, bar._raceScheduleButton, bar._videosButton, bar._allDriversButton,
                     bar._allTracksButton, bar._playRaceDayButton, bar._trophyRoomButton })
            Assert.False(b!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_close_button_pops_back_to_the_screen_before()
    {
        var home = _app.Screens.TopView!;
        // Despite its name, `drivers` holds the track list's prefab; any page above the landing
        // screen serves to give the close button something to pop.
        var drivers = Resources.Load<SceneObject>("UI/Screens/TrackSelectScreen")!.GetComponent<View>()!;
        _app.Screens.Push(drivers);
        _app.WaitFor<TrackSelectScreen>();
        var bar = BarOnTop();
        bar.SetTitleText("", "TRACKS", true);
        bar._closeButton!.OnClick.Invoke();
        Assert.NotEmpty(Clicks());
        var back = _app.WaitFor<LandingScreen>();
        // Going back yields a new landing screen object, so references to the earlier instance
        // must not be reused after a pop.
        Assert.NotSame(home, back);
    }

    /// <summary>
    /// The rows fit template width times aspect divided by 1.75, clamped to 220 and 245. For
    /// example, 400 x 1 / 1.75 = 228.571 stays as it is, 175 x 2.5 / 1.75 = 250 is cut to 245, and
    /// 175 x 16/9 / 1.75 = 177.8 is raised to 220.
    /// </summary>
    [Theory]
    [InlineData(175f, 16f / 9f, 220f)]
    [InlineData(175f, 2.5f, 245f)]
    [InlineData(385f, 16f / 9f, 245f)]
    [InlineData(385f, 1f, 220f)]
    [InlineData(400f, 1f, 228.571f)]
    public void The_cells_take_the_screens_aspect_within_220_and_245(float templateWidth, float aspect, float expected)
    {
        var camera = Camera.Main!;
        // The main camera is reached through a static, so the forced aspect is undone in the
        // finally block even when an assertion fails.
        camera.Aspect = aspect;
        try
        {
            var template = Resources.Load<SceneObject>(TopMenuBarTemplate.Path)!;
            var copy = EngineObject.Instantiate(template, _app.Screens.TopView!.SceneObject.Transform, false);
            var adapt = copy.GetComponent<TopMenuBarResolutionAdapt>()!;
            // Set before the first step, so that the adapter takes this width as its template. The
            // height of 10 is deliberately not the final one: the last assertion expects it to be
            // replaced by the template's height.
            adapt._layoutGroup!.CellSize = new Vector2(templateWidth, 10f);
            _app.App.Host.Step();
            Assert.Equal(expected, adapt._layoutGroup.CellSize.X, 2);
            Assert.Equal(TopMenuBarTemplate.Height, adapt._layoutGroup.CellSize.Y, 2);
        }
        finally { camera.ResetAspect(); }
    }

    [Fact]
    public void A_window_that_changes_shape_under_a_shown_bar_resizes_its_cells()
    {
        var camera = Camera.Main!;
        camera.Aspect = 16f / 9f;
        try
        {
            var template = Resources.Load<SceneObject>(TopMenuBarTemplate.Path)!;
            var copy = EngineObject.Instantiate(template, _app.Screens.TopView!.SceneObject.Transform, false);
            var adapt = copy.GetComponent<TopMenuBarResolutionAdapt>()!;
            adapt._layoutGroup!.CellSize = new Vector2(175f, 10f);
            _app.App.Host.Step();
            Assert.Equal(220f, adapt._layoutGroup.CellSize.X, 2);
            camera.Aspect = 2.5f;
            _app.App.Host.Step();
            Assert.Equal(245f, adapt._layoutGroup.CellSize.X, 2);
            // Returning to 220 proves that the width is worked out from the template's 175 each
            // time. Scaling the current 245 instead would give 245 x 16/9 / 1.75 = 248.9, which
            // the clamp would hold at 245.
            camera.Aspect = 16f / 9f;
            _app.App.Host.Step();
            Assert.Equal(220f, adapt._layoutGroup.CellSize.X, 2);
        }
        finally { camera.ResetAspect(); }
    }
}
