/*
 * Drives the trophy room screens inside an offline app, and checks the front room's index
 * calculation, which needs no app. A screen test starts the app with five trophies, often seeding
 * preferences first, pushes a screen from its resource template and steps the host until
 * transitions have run. It then invokes button clicks and reads panels, texts, preferences and
 * recorded events. The app must be started before a screen is pushed, since the push helper uses
 * the stored app. Templates and the random picker outlive a single screen, so changes to them are
 * put back.
 */
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project;
using Mireth.Project.Resources.UI.Trophies;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Trophies;

[Collection(ContentStoreCollection.Name)]
public sealed class TrophyRoomTests : IDisposable
{
    /// <summary>
    /// Stays null in tests that only compute indices, so disposal has to allow for that.
    /// </summary>
    private OfflineApp? _app;

    public void Dispose()
    {
        _app?.Dispose();
        // The picker is static and one test replaces it, so the random source is put back after
        // each test.
        TrophyRoomZoomedInScreen.RandomIndex = Random.Shared.Next;
    }

    /// <summary>The app on its home screen with five trophies (the second without facts); first visit done unless asked.</summary>
    private OfflineApp App(bool guideDone = true, Action<BootFixture>? before = null)
    {
        // List order becomes carousel order: Overtake Artist is index 0, Film Buff 1 and Lane
        // Dancer 3, and the tests rely on these positions.
        var trophies = new JsonArray(
            ContentFixtures.Trophy(1, "Overtake Artist", "overtake", "Overtake", 10, 25, 50, 100),
            ContentFixtures.Trophy(2, "Film Buff", "videos", "WatchVideos", 1, 3, 5, 10),
            ContentFixtures.Trophy(3, "Coin Collector", "coins", "CollectCoins", 100, 300, 600, 1200),
            ContentFixtures.Trophy(4, "Lane Dancer", "lanes", "LaneChange", 20, 50, 100, 200),
            ContentFixtures.Trophy(5, "Torvex Champion", "champ9", "FinalStar", 1, 1, 1, 1));
        ((JsonObject)trophies[1]!)["facts"] = new JsonArray();
        _app = new OfflineApp(ContentFixtures.Document(trophies: trophies), a =>
        {
            // The caller's changes run after the guide flag is set, so they can override it.
            if (guideDone) a.Prefs.SetInt(TrophyManager.TROPHY_ROOM_FTUX_COMPLETE_PREF, 1);
            before?.Invoke(a);
        });
        return _app;
    }

    /// <summary>
    /// Pushes the template and returns the view that then appears. App must be called first, or
    /// there is no stack to push to.
    /// </summary>
    private T Push<T>(string path) where T : Mireth.Tolvane.UI.Experimental.View
    {
        var template = Pitvane.Engine.Resources.Load<SceneObject>(path)!.GetComponent<T>()!;
        _app!.Screens.Push(template);
        return _app.WaitFor<T>();
    }

    /// <summary>
    /// Gives the expected left, middle and right indices for 1 to 14 trophies, with -1 for an empty
    /// place. With 5 trophies and the last one most recent, the row is 3, 4, 0. Two trophies fill
    /// only left and middle, because a right one would repeat the left.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Wraps()
    {
        var data = new TheoryData<int, int, int, int, int>();
        for (int n = 1; n <= 14; n++)
        {
            // Most recent at the first, at the last, and none.
            data.Add(n, 0, n >= 2 ? n - 1 : -1, 0, n >= 3 ? 1 % n : -1);
            // With one trophy the first is the last: that row is already there.
            if (n >= 2) data.Add(n, n - 1, (n - 2 + n) % n, n - 1, n >= 3 ? 0 : -1);
            // Without a recent trophy the fourth stands in the middle, or the last if there are
            // fewer: 5 trophies give 2, 3, 4 and 2 trophies give 0, 1, -1.
            int m = Math.Min(3, n - 1);
            data.Add(n, -1, n >= 2 ? (m - 1 + n) % n : -1, m, n >= 3 ? (m + 1) % n : -1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Wraps))]
    public void The_front_room_shows_the_most_recent_trophy_between_its_neighbours_and_only_what_exists(int count, int mostRecent, int left, int middle, int right)
    {
        var names = Enumerable.Range(0, count).Select(i => "T" + i).ToArray();
        // A position of -1 becomes a name that is not in the list.
        var recent = mostRecent >= 0 ? names[mostRecent] : "nobody";
        Assert.Equal((left, middle, right), TrophyRoomScreen.FrontRoomIndices(names, _ => true, recent));
    }

    /// <summary>
    /// If A counted, the result would be 5, 0, 1. The predicate rejects it, so the row is the one
    /// for no recent trophy, with index 3 in the middle.
    /// </summary>
    [Fact]
    public void A_most_recent_name_without_a_stored_state_does_not_count()
    {
        var names = new[] { "A", "B", "C", "D", "E", "F" };
        Assert.Equal((2, 3, 4), TrophyRoomScreen.FrontRoomIndices(names, n => n != "A", "A"));
    }

    /// <summary>
    /// A star is earned when its number is at most the state: state 3 with star 3 gives gold, while
    /// state 2 with star 3 stays locked. Star 0 means no particular star and congratulates with an
    /// empty star and no text.
    /// </summary>
    public static TheoryData<int, int, string, string, string, string> StarPanelCases => new()
    {
        // state, star pressed, colour, sprite, title, the star's text shown: its challenge, its earned text or none
        { 2, 3, "000000", StarSprites.Empty, "LOCKED", "challenge" },
        { 0, 1, "000000", StarSprites.Empty, "LOCKED", "challenge" },
        { 4, 1, "E79239", StarSprites.Bronze, "CONGRATULATIONS", "earned" },
        { 4, 2, "ADAFB2", StarSprites.Silver, "CONGRATULATIONS", "earned" },
        { 3, 3, "DBB136", StarSprites.Gold, "CONGRATULATIONS", "earned" },
        { 4, 4, "EAF1F9", StarSprites.DiamondStar, "CONGRATULATIONS", "earned" },
        { 0, 0, "000000", StarSprites.Empty, "CONGRATULATIONS", "none" },
    };

    [Theory]
    [MemberData(nameof(StarPanelCases))]
    public void The_star_panel_congratulates_on_an_earned_star_and_shows_a_locked_ones_challenge(int state, int star, string colour, string sprite, string title, string text)
    {
        var app = App();
        var view = Push<TrophyRoomZoomedInScreen>(AssetPaths.UI.TrophyRoomZoomedInScreen);
        var trophy = view._trophyCarousel!.GetItems().First!.Value.SceneObject.GetComponent<Trophy>()!;
        trophy.TrophyState = (ETrophyState)state;
        view.ShowCongratulationsScreenSingle(trophy, star);
        Assert.True(view._congratulationsPanel!.ActiveSelf);
        // Byte channels can be compared as exact two-digit hex values, which floats cannot.
        var c = (Color32)view._congratulationsStarBackground!.Color;
        Assert.Equal(colour, $"{c.r:X2}{c.g:X2}{c.b:X2}");
        Assert.Same(Pitvane.Engine.Resources.Load<Sprite>(sprite), view._congratulationsStar!.Sprite);
        Assert.Equal(title, view._congratulationsTitleText!.Value);
        // Stars count from 1 and conditions from 0. Star 0 occurs only with "none", so index -1 is
        // not reached.
        var expected = text switch
        {
            "challenge" => trophy.Conditions[star - 1].conditionsString,
            "earned" => trophy.Conditions[star - 1].earnedString,
            _ => string.Empty,
        };
        // Without this, content that lacks the text would let the next check pass by comparing two
        // empty strings. The "none" row is let through.
        Assert.False(string.IsNullOrEmpty(text == "none" ? "x" : expected));
        Assert.Equal(expected, view._congratulationsDescriptionText!.Value);
    }

    /// <summary>
    /// Five watched videos meet the goals 1, 3 and 5, so Film Buff reaches its third star in the
    /// zoomed view's evaluation. The test follows that star from the room through its panel to the
    /// way out.
    /// </summary>
    [Fact]
    public void A_new_star_opens_the_zoomed_view_on_its_congratulations_and_leaving_clears_the_flag()
    {
        var app = App(before: a =>
        {
            a.Prefs.SetInt(TrophyManager.VIDEOS_WATCHED_PREF, 5);
            a.Prefs.SetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF, 1);
        });
        var room = Push<TrophyRoomScreen>(AssetPaths.UI.TrophyRoomScreen);
        // A star waits: the room zooms in, whose evaluation finds Film Buff at gold, the most recent trophy.
        Assert.True(app.App.Host.StepUntil(() => app.Screens.TopView is TrophyRoomZoomedInScreen { InputEnabled: true }, 200), "the room did not zoom in by itself");
        var view = (TrophyRoomZoomedInScreen)app.Screens.TopView!;
        Assert.True(view.IsForcedCongratulationsScreen);
        Assert.True(view._congratulationsPanel!.ActiveSelf);
        Assert.Equal(view._trophyCarousel![1]!.SceneObject.GetComponent<Trophy>()!.Conditions[2].earnedString, view._congratulationsDescriptionText!.Value);
        app.App.Host.Step(3);
        Assert.Equal("FILM BUFF", view._selectedTrophyName!.Value);
        Assert.Equal(1, view._trophyCarousel!.SelectedIndex);
        // No facts: the fact button is gone.
        Assert.False(view._trophyFactButton!.SceneObject.ActiveSelf);

        // Closing hides the panel at once but blocks input for a while, so the test waits for the
        // block to go before it presses back.
        view._congratulationsCloseButton!.OnClick.Invoke();
        Assert.False(view._congratulationsPanel.ActiveSelf);
        Assert.True(view._inputBlock!.ActiveSelf);
        Assert.True(app.App.Host.StepUntil(() => !view._inputBlock.ActiveSelf, 120), "the input block stayed");

        view._back!.OnClick.Invoke();
        Assert.Equal(0, app.App.Prefs.GetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF));
        Assert.Equal(1, app.App.Prefs.GetInt(TrophyManager.VISITED_TROPHY_ROOM_PREF));
        // The stored 1 equals Film Buff's carousel index, not its id, which is 2.
        Assert.Equal(1, app.App.Prefs.GetInt(TrophyManager.LAST_SEEN_TROPHY_PREF));
        // One second later the room animation leaves, and its end opens the front room zooming out.
        Assert.False(view._roomAnimator!.GetBool(TrophyRoomZoomedInScreen.ExitingZoomedScreenBool));
        // The extra 0.05 seconds carry the clock past the one-second delay.
        app.App.Host.StepSeconds(1.05f);
        Assert.True(view._roomAnimator.GetBool(TrophyRoomZoomedInScreen.ExitingZoomedScreenBool));
        var front = app.WaitFor<TrophyRoomScreen>(120);
        Assert.NotSame(room, front);
        Assert.False(front.IsComingFromLandingScreen);
    }

    /// <summary>
    /// The flag alone brings no congratulations, since no trophy has a star to show. The view
    /// clears it on opening and selects index 0, where it would pick index 3 without the flag.
    /// </summary>
    [Fact]
    public void A_waiting_flag_without_a_starred_trophy_opens_on_the_first_trophy_without_congratulations()
    {
        var app = App(before: a => a.Prefs.SetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF, 1));
        // Written again after the start, so the test does not depend on what start-up did with the
        // flag.
        app.App.Prefs.SetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF, 1);
        var view = Push<TrophyRoomZoomedInScreen>(AssetPaths.UI.TrophyRoomZoomedInScreen);
        app.App.Host.Step(3);
        Assert.False(view.IsForcedCongratulationsScreen);
        Assert.False(view._congratulationsPanel!.ActiveSelf);
        Assert.Equal(0, app.App.Prefs.GetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF));
        Assert.Equal(0, view._trophyCarousel!.SelectedIndex);
        Assert.Equal("OVERTAKE ARTIST", view._selectedTrophyName!.Value);
        Assert.Equal(TrophyRoomZoomedInScreen.LockedStatusText, view._selectedTrophyStatus!.Value);
    }

    [Fact]
    public void Without_a_recent_trophy_the_view_centres_the_fourth_and_a_fact_comes_from_the_centred_trophy()
    {
        var app = App();
        var view = Push<TrophyRoomZoomedInScreen>(AssetPaths.UI.TrophyRoomZoomedInScreen);
        app.App.Host.Step(3);
        Assert.Equal(5, view._trophyCarousel!.ItemCount);
        Assert.Equal(3, view._trophyCarousel.SelectedIndex);
        Assert.Equal("LANE DANCER", view._selectedTrophyName!.Value);
        // Picks the last fact, which makes the shown text predictable.
        TrophyRoomZoomedInScreen.RandomIndex = n => n - 1;
        view._trophyFactButton!.OnClick.Invoke();
        Assert.True(view._trophyFactsPanel!.ActiveSelf);
        Assert.Equal("Lane Dancer is shiny.", view._factsPanelBodyText!.Value);
        // The event may be recorded later than the click, so the host runs until it appears, for
        // at most 30 seconds.
        Assert.True(app.App.Host.StepUntil(() => app.Events().Contains("TrophyRoomZoom FactSelected=Lane Dancer"), TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void The_trophy_jumps_250_up_in_a_quarter_second_and_comes_back_down_eased()
    {
        var app = App();
        var view = Push<TrophyRoomZoomedInScreen>(AssetPaths.UI.TrophyRoomZoomedInScreen);
        // Lets the opening settle and any running jump end, so that the resting height is measured
        // on the ground.
        app.App.Host.Step(40);
        var events = view._roomAnimator!.SceneObject.GetComponent<ZoomedInScreenAnimationEvents>()!;
        Assert.True(app.App.Host.StepUntil(() => !events.InAir, 60));
        var item = view._trophyCarousel!.CurrentSelection!.SceneObject.Transform;
        float y0 = item.LocalPosition.Y;
        events.TriggerTrophyJump();
        var heights = new List<float>();
        // Sixteen frames at 30 a second are about 0.53 seconds, just over a quarter second up and
        // a quarter second down.
        for (int i = 0; i < 16; i++)
        {
            app.App.Host.Step();
            heights.Add(item.LocalPosition.Y - y0);
        }
        // 30 frames a second; the routine's first step runs inside the call, so one frame later t = 2/30.
        Assert.Equal(CarouselControl.SmoothStep(0f, 250f, (2f / 30f) / 0.25f), heights[0], 1);
        Assert.Equal(250f, heights.Max(), 1);
        Assert.Equal(0f, heights[^1], 1);
        Assert.True(app.App.Host.StepUntil(() => !events.InAir, 5));
        Assert.False(view._trophyCarousel.TrophyJump);
        // A second call while in the air is ignored.
        events.TriggerTrophyJump();
        events.TriggerTrophyJump();
        Assert.True(events.InAir);
    }

    /// <summary>
    /// The guide comes before the waiting star. Thirty frames pass to show that the room does not
    /// zoom in later either.
    /// </summary>
    [Fact]
    public void The_first_visit_shows_the_guide_and_does_not_zoom_in_even_with_a_new_star()
    {
        var app = App(guideDone: false, before: a => a.Prefs.SetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF, 1));
        var room = Push<TrophyRoomScreen>(AssetPaths.UI.TrophyRoomScreen);
        app.App.Host.Step(30);
        Assert.Same(room, app.Screens.TopView);
        Assert.True(room._FTUXPanel!.ActiveSelf);
        Assert.False(room._trophyBanner!.ActiveSelf);
        room._FTUXPanelContinueButton!.OnClick.Invoke();
        // The preference is written at the click, while the banner appears only after the guide's
        // exit has played.
        Assert.Equal(1, app.App.Prefs.GetInt(TrophyManager.TROPHY_ROOM_FTUX_COMPLETE_PREF));
        Assert.True(app.App.Host.StepUntil(() => room._trophyBanner.ActiveSelf, 60), "the guide's exit did not show the banner");
        Assert.False(room._FTUXPanel.ActiveSelf);
        Assert.True(room._TapTrophiesHintText!.ActiveSelf);
        // The three displays: positions 2, 3, 4 with no starred trophy.
        Assert.Equal(new[] { "Coin Collector", "Lane Dancer", "Torvex Champion" }, room._trophies.Select(t => t.Name));
        Assert.Equal("LANE DANCER", room._selectedTrophyName!.Value);
        Assert.StartsWith("STATUS: LOCKED", room._selectedTrophyStatus!.Value);
    }

    [Fact]
    public void A_fun_fact_comes_from_its_category_and_a_category_without_facts_hides_its_object()
    {
        var app = App();
        var room = Push<TrophyRoomScreen>(AssetPaths.UI.TrophyRoomScreen);
        // Added after the room is open, which works because the category is looked up at the
        // click.
        StaticAssets.FunFactCategories["track"] = new Mireth.Project.Models.FunFactData
        {
            id = 9, category = "track", facts = new[] { new Mireth.Project.Models.FunFactText { text = "Tracks are long." } },
        };
        room.OnFactsButtonClicked(ETrophyRoomFactType.TrackImage);
        Assert.True(room._factsPanel!.ActiveSelf);
        Assert.Equal("Tracks are long.", room._factsPanelBodyText!.Value);
        Assert.True(app.App.Host.StepUntil(() => app.Events().Contains("TrophyRoom FactSelected=TrackImage"), TimeSpan.FromSeconds(30)));
        // Closed by hand, so the later check shows that the category without facts did not open it
        // again.
        room._factsPanel.SetActive(false);
        room.OnFactsButtonClicked(ETrophyRoomFactType.Jack);
        Assert.False(room._factsPanel.ActiveSelf);
        Assert.False(room._pitCrewFactsButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_visit_from_home_plays_the_intro_whose_end_sweeps_the_banners_light()
    {
        var app = App();
        var template = Pitvane.Engine.Resources.Load<SceneObject>(AssetPaths.UI.TrophyRoomScreen)!.GetComponent<TrophyRoomScreen>()!;
        // Set on the template before the push, so the new view already has it when its intro is
        // chosen.
        template.IsComingFromLandingScreen = true;
        var room = Push<TrophyRoomScreen>(AssetPaths.UI.TrophyRoomScreen);
        var shimmer = room._trophyBanner!.GetComponent<Mireth.Project.UI.Shimmer>()!;
        var animator = room.SceneObject.GetComponent<Animator>()!;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(TrophyRoomScreen.RegularIntroState));
        // The light rests at 0 while the intro plays, so a moved position after 0.7 seconds shows
        // that the sweep has started.
        Assert.Equal(0f, shimmer.ShinePosition);
        app.App.Host.StepSeconds(0.7f);
        Assert.InRange(shimmer.ShinePosition, 0.01f, 1f);
        // The loaded template is used again by later pushes, so the flag is taken back.
        template.IsComingFromLandingScreen = false;
    }

    [Fact]
    public void The_front_rooms_back_button_goes_home_and_its_zoom_button_opens_the_close_view()
    {
        var app = App();
        var room = Push<TrophyRoomScreen>(AssetPaths.UI.TrophyRoomScreen);
        // Set by hand, so the later check for the home section cannot pass on a value that was
        // already there.
        app.App.Root.CurrentActiveAppSection = TopMenuBarSections.TROPHY_ROOM;
        room._trophiesZoomButton!.OnClick.Invoke();
        var view = app.WaitFor<TrophyRoomZoomedInScreen>(120);
        app.App.Host.StepSeconds(0.6f);
        // The blur the room pushed is gone again half a second into the close view.
        Assert.Equal(0, app.App.Stack("Overlays")!.Count);

        var front = Push<TrophyRoomScreen>(AssetPaths.UI.TrophyRoomScreen);
        front._backButton!.OnClick.Invoke();
        app.WaitFor<LandingScreen>(120);
        Assert.Equal(TopMenuBarSections.HOME, app.App.Root.CurrentActiveAppSection);
        Assert.False(view.IsAlive());
    }

    [Fact]
    public void The_close_views_race_day_button_leaves_for_the_arcade_and_its_click_finds_the_sound_channel()
    {
        var app = App();
        var view = Push<TrophyRoomZoomedInScreen>(AssetPaths.UI.TrophyRoomZoomedInScreen);
        app.App.Host.Step(3);
        view._raceDayButton!.OnClick.Invoke();
        // The log is worth checking only once the mode has changed, so the test waits for that
        // first.
        Assert.True(app.App.Host.StepUntil(() => app.App.Modes!.CurrentMode is Mireth.Project.Modes.PVGameMode, 60));
        // Leaving the menu releases its sound pools: a click played after the change finds no channel.
        Assert.False(app.App.Host.Logged("No channel pool exists for the given channel name 'SFX'"));
    }

    /// <summary>
    /// Both rows keep the default picture and differ only in the log. An empty garage has no record
    /// to complain about, while car 42 has one that points to an absent file.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_default_car_picture_keeps_the_default_body_and_says_so_only_when_the_garage_has_cars(bool garageHasCars)
    {
        var app = App(before: a =>
        {
            a.Prefs.SetInt("DefaultVehicleNumber", 42);
            a.Prefs.SetInt(GameController.OLD_VEHICLES_CLEARED_PREF, 1);
            if (!garageHasCars) return;
            // The default car's record is there, its picture file is not.
            var record = new CarSaveData { FilePath = Path.Combine(a.Host.DataPath, "customizer", "gone.png"), CustomVehicleID = 42, CarType = 0 };
            // IncludeFields is set because the JSON serializer leaves out public fields by
            // default.
            a.Prefs.SetString(UserDefines.SavedCustomizerData, System.Text.Json.JsonSerializer.Serialize(
                new CarPathList { Vehicles = new() { record } }, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));
        });
        var room = Push<TrophyRoomScreen>(AssetPaths.UI.TrophyRoomScreen);
        var before = room._playerVehicleImage!.Sprite;
        app.App.Host.Step(3);
        Assert.Equal(garageHasCars, app.App.Host.Logged("Bad image path"));
        Assert.Same(before, room._playerVehicleImage.Sprite);
        // Rules out that both sprites were null, which the comparison above would accept.
        Assert.NotNull(before);
    }

    [Fact]
    public void Opening_the_room_from_home_logs_no_warnings()
    {
        var app = App();
        var template = Pitvane.Engine.Resources.Load<SceneObject>(AssetPaths.UI.TrophyRoomScreen)!.GetComponent<TrophyRoomScreen>()!;
        template.IsComingFromLandingScreen = true;
        // Only messages after this point count, so warnings from the app's start do not fail the
        // test.
        int from = app.App.Host.Messages.Count;
        var room = Push<TrophyRoomScreen>(AssetPaths.UI.TrophyRoomScreen);
        app.App.Host.StepSeconds(1.5f);
        template.IsComingFromLandingScreen = false;
        // No animator trigger it lacks, no car picture a new player cannot have, no blur to take away that is not there.
        Assert.Empty(app.App.Host.Messages.Skip(from).Where(m => m.Level >= LogLevel.Warning).Select(m => m.Message));
    }
}
