/*
 * Runs the results screen through its life: coming in, the box of completed missions, proceeding
 * to the menu and racing again. Open activates a screen built by ResultsScreenKit and starts its
 * come-in, and UntilShown steps the host until that has ended; tests then press, tap or call and
 * look at the outcome. Scene loads go to a recorder, so the screen is still there to be examined
 * afterwards. The actual scene, the race facts and the night offer are static, so tests set them
 * before opening and Dispose puts them back. The last test instead instantiates the finish panel
 * from the resources.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Results;

[Collection(ArcadeCollection.Name)]
public sealed class ResultsScreenTests : IDisposable
{
    private readonly ArcadeFixture _f = new();
    private readonly RecordingLoader _loader = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixture is already set up when its scene
    /// loader is replaced. The day race is the default; theories choose another scene before they
    /// open the screen.
    /// </summary>
    public ResultsScreenTests()
    {
        ArcadeServices.SceneLoader = _loader;
        GameUIPanels.ActualScene = SceneType.Game;
    }

    public void Dispose()
    {
        FinishedGUI.RaceFacts = null;
        // The offer goes back to its regular handler and not to null, because a test may have put
        // a counter in its place.
        FinishedGUI.NightRaceOffer = BuyPanelController.ShowNightRaceOffer;
        GameUIPanels.ActualScene = null;
        _f.Dispose();
    }

    /// <summary>
    /// Notes the level and the loading-screen flag without changing scenes. The callback is neither
    /// called nor kept.
    /// </summary>
    private sealed class RecordingLoader : IArcadeSceneLoader
    {
        public readonly List<(int Level, bool Loading)> Loads = new();
        public void LoadLevel(int levelToLoad, bool withLoadingScreen, Action? callback) => Loads.Add((levelToLoad, withLoadingScreen));
    }

    /// <summary>
    /// Opens the screen and returns while it is still coming in. The hook runs after the refresh
    /// and before ComeIn, where the mission box has to be prepared. The facts are read through a
    /// delegate, so ActualScene is looked up when the screen asks for them.
    /// </summary>
    private FinishedGUI Open(Action<FinishedGUI>? beforeComeIn = null)
    {
        FinishedGUI.RaceFacts = () => new ResultsFacts { Scene = GameUIPanels.ActualScene, RaceDistance = 1250f, RaceCoins = 42.7f, TotalCoins = 1000f, Lap = 1 };
        var gui = ResultsScreenKit.Build(_f.Host);
        // The ring takes its starting values from the profile here, so a test has to set the
        // player's level and mission count before calling Open.
        MissionDoneContainerLevelUpAnimation.Instance?.Seed(Profile.Data);
        // As the race controller opens it: activate, refresh, the mission box when needed, come in.
        gui.SceneObject.SetActive(true);
        gui.RefreshGUI();
        beforeComeIn?.Invoke(gui);
        gui.ComeIn();
        return gui;
    }

    /// <summary>
    /// Waits for layout, movement and fade together, as one of them alone can be reached earlier.
    /// The limit is 30 steps for a second, so the default of 10 gives 300 steps. The alpha limit
    /// just below 1 allows for rounding in the fade.
    /// </summary>
    private void UntilShown(FinishedGUI gui, float seconds = 10f)
    {
        Assert.True(_f.Host.StepUntil(() => gui.IsLaidOut && !gui.IsAnimating && gui.mainWidget!.alpha >= 0.999f, (int)(seconds * 30)),
            "the results did not finish coming in");
    }

    [Fact]
    public void The_come_in_waits_for_the_layout_then_brings_every_part_to_its_place_and_shows_the_texts()
    {
        _f.StartScene();
        var gui = Open();
        Assert.False(gui.IsAnimating, "nothing moves before the placeholders report their layout");
        Assert.Equal(0f, gui.mainWidget!.alpha);
        UntilShown(gui);
        Assert.Equal(gui.topIn!.Transform.LocalPosition, gui.top!.Transform.LocalPosition);
        Assert.Equal(gui.proceedButtonIn!.Transform.LocalPosition, gui.proceedButton!.Transform.LocalPosition);
        Assert.Equal(gui.distContainerIn!.Transform.LocalPosition, gui.distContainer!.Transform.LocalPosition);
        Assert.Equal(1f, gui.raceButton!.Transform.LocalScale.X, 3);
        Assert.Equal(1f, gui.proceedButton.alpha);
        // 1250 m divided by 0.9144 is 1367.02, shown as whole yards. The check stops after the
        // space and so doesn't depend on the unit's text.
        Assert.StartsWith("1367 ", gui.distance!.text);
        Assert.Equal("$42", gui.income!.text);
    }

    [Fact]
    public void Proceed_goes_out_and_loads_the_menu_through_the_loading_scene_and_is_refused_while_coming_in()
    {
        var p = _f.StartScene();
        // This car, with both rating flags off, makes isRate a marker for an accepted proceed: it
        // stays false when the tap is refused and turns true when it is taken.
        p.data.playerCars.AddCar(FinishedGUI.RateCarId, "Car 21");
        p.data.isRate = false;
        p.data.dontAskRate = false;
        var gui = Open();
        _f.Host.Step(3);
        Assert.True(gui.IsAnimating);
        gui.tapTapToProceed();
        Assert.False(p.data.isRate, "a proceed during the come-in is ignored");
        UntilShown(gui);
        // Both values are set away from what is expected later, so finding -1 and a time scale of
        // 1 proves that proceeding reset them.
        CarClasses.loadClass = 4;
        Time.TimeScale = 0f;
        gui.tapTapToProceed();
        Assert.True(p.data.isRate);
        Assert.True(_f.Host.StepUntil(() => _loader.Loads.Count == 1, 300));
        Assert.Equal((FinishedGUI.MenuScene, true), _loader.Loads[0]);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(-1, CarClasses.loadClass);
        Assert.Equal(gui.topOut!.Transform.LocalPosition, gui.top!.Transform.LocalPosition);
    }

    [Fact]
    public void The_back_key_proceeds_only_once_the_results_are_shown()
    {
        _f.StartScene();
        var gui = Open();
        _f.Host.Step(2);
        _f.Host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
        _f.Host.Step(2);
        Assert.True(gui.IsAnimating);
        UntilShown(gui);
        // The early key press must be dropped, not kept for later: nothing has loaded even after
        // the come-in finished.
        Assert.Empty(_loader.Loads);
        _f.Host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
        Assert.True(_f.Host.StepUntil(() => _loader.Loads.Count == 1, 300));
        Assert.Equal(FinishedGUI.MenuScene, _loader.Loads[0].Level);
    }

    [Theory]
    [InlineData(SceneType.Game, true)]
    [InlineData(SceneType.Game_Night, false)]
    public void Race_again_resets_the_race_preferences_then_reloads_the_day_race_or_offers_the_night_entry(SceneType scene, bool day)
    {
        _f.StartScene();
        GameUIPanels.ActualScene = scene;
        int offers = 0;
        FinishedGUI.NightRaceOffer = () => offers++;
        var gui = Open();
        UntilShown(gui);
        // The three preferences start opposite to their reset values, so 1, 0 and 0 can't be
        // leftovers. They are checked before the host steps, which means RestartGame has to write
        // them at once.
        _f.Prefs.SetInt("NoCollisionThisRace", 0);
        _f.Prefs.SetInt("RedLaneUsedThisRace", 1);
        _f.Prefs.SetFloat("DraftingTotalPref", 3f);
        gui.RestartGame();
        Assert.Equal(1, _f.Prefs.GetInt("NoCollisionThisRace"));
        Assert.Equal(0, _f.Prefs.GetInt("RedLaneUsedThisRace"));
        Assert.Equal(0f, _f.Prefs.GetFloat("DraftingTotalPref"));
        // Gives the screen time to leave, since the load or the offer follows later than the call.
        _f.Host.StepSeconds(3f);
        if (day)
        {
            // The day race loads without the loading screen, unlike the way to the menu, which
            // passes true.
            Assert.Equal(new[] { (FinishedGUI.DayRaceScene, false) }, _loader.Loads);
            Assert.Equal(0, offers);
        }
        else
        {
            Assert.Empty(_loader.Loads);
            Assert.Equal(1, offers);
            Assert.False(gui.IsAnimating);
        }
    }

    [Fact]
    public void A_completed_mission_pulses_fills_the_ring_is_replaced_and_the_results_go_on()
    {
        var p = _f.StartScene();
        p.data.playerLevel = 3;
        p.data.completedMissionsCount = 0;
        // The reference is kept to show later that the slot holds another mission, and not the
        // same one reset.
        var done = MissionContainer.currentMissions[1]!;
        done.InstantComplete();
        var gui = Open(g => g.SetMissionDoneGUI());
        // The box plays its own sequence before the results are done, so the limit is doubled to
        // 600 steps.
        UntilShown(gui, 20f);
        Assert.False(gui.missionDoneContainer!.SceneObject.ActiveSelf, "the box went away");
        Assert.NotSame(done, MissionContainer.currentMissions[1]);
        var ring = MissionDoneContainerLevelUpAnimation.Instance!;
        Assert.False(ring.IsFilling);
        // One completion, one step of the level-3 ring.
        Assert.Equal(1f, ring.actualGuiCompletedMissionsCount);
        Assert.Equal(1f / Profile.getRequirementsForNextLevel(3), ring.progressbar!.value, 3);
        Assert.True(gui.bottomButtonsContainer!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_box_skips_to_the_end_and_a_level_reached_in_the_race_is_still_saved()
    {
        var p = _f.StartScene();
        p.data.playerLevel = 1;
        // One short of the requirement, so the single completion below reaches level 2. With
        // levelUp cleared first, finding it true can only come from this run.
        p.data.completedMissionsCount = Profile.getRequirementsForNextLevel(1) - 1;
        p.data.tutorialData.levelUp = false;
        MissionContainer.currentMissions[0]!.InstantComplete();
        var gui = Open(g => g.SetMissionDoneGUI());
        // Waits until the box is really visible, because the skip is meant to cut into its running
        // sequence and not to come before it.
        Assert.True(_f.Host.StepUntil(() => gui.missionDoneContainer!.SceneObject.ActiveSelf && gui.missionDoneContainer.alpha > 0.5f, 300));
        gui.PlayNextAnimation();
        UntilShown(gui, 20f);
        Assert.True(p.data.tutorialData.levelUp, "the level-up of the skipped box is kept");
        Assert.Equal("2", MissionDoneContainerLevelUpAnimation.Instance!.levelNumber!.text);
    }

    [Theory]
    [InlineData(SceneType.Game, false)]
    [InlineData(SceneType.Game_Night, true)]
    public void The_race_again_button_shows_the_night_face_and_countdown_only_in_the_night_race(SceneType scene, bool night)
    {
        _f.StartScene();
        // Set before the panel is created, so the scene is known when the panel picks its face.
        GameUIPanels.ActualScene = scene;
        var panel = EngineObject.Instantiate(_f.Host.Engine.Resources.Load<SceneObject>("PV_Game/UI/Finish Panel")!);
        _f.Host.Step();
        var face = panel.GetComponent<FinishedPanelController>()!;
        Assert.Equal(!night, face.normalRaceButtonSprite!.SceneObject.ActiveSelf);
        Assert.Equal(night, face.nightRaceButtonSprite!.SceneObject.ActiveSelf);
        Assert.Equal(night, face.countdownLabel!.SceneObject.ActiveSelf);
    }
}
