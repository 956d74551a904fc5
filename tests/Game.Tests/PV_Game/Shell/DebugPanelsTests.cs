/*
 * Runs the race and menu scenes headless with and without the "debugMode" text asset and checks
 * what the debug panels show and do. DebugMode registers the asset through the fixture's set-up
 * callback, the panels are then looked up through the static GameUIPanels, and Tap drives their
 * buttons with simulated mouse input. Box puts widgets into root coordinates so that overlap can
 * be tested. The panel registry, the profile and the active scene are reached through statics, so
 * a test must dispose of one fixture before it opens the next.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.Menu;
using Pitvane.Game.Tests.PV_Game.Race;

namespace Pitvane.Game.Tests.PV_Game.Shell;

/// <summary>The debug panels of the real race and menu interface roots: there only with the "debugMode" switch on, and their buttons at work.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class DebugPanelsTests
{
    /// <summary>
    /// With on false nothing is registered, so the switch is off because its asset is absent, not
    /// because it holds another text.
    /// </summary>
    private static void DebugMode(ArcadeFixture f, bool on)
    {
        if (on) f.Host.Engine.Resources.Register("debugMode", () => new TextAsset("debugMode", "1"));
    }

    /// <summary>A mouse press and release on the middle of <paramref name="widget"/> as the screen shows it.</summary>
    private static void Tap(HeadlessHost host, UIWidget widget)
    {
        // The press and the release each get a frame of their own, so the interface sees the
        // button go down before it comes up; both use the point worked out before the press.
        var p = MenuSceneFixture.ScreenCentre(widget);
        host.Engine.Input.SimulateMouseDown(p);
        host.Step();
        host.Engine.Input.SimulateMouseUp(p);
        host.Step();
    }

    [Fact]
    public void Without_the_switch_neither_scene_has_a_debug_panel()
    {
        // The race is disposed of before the menu fixture starts, so the second lookup cannot find
        // a panel belonging to the race.
        using (var race = new RaceRun(seed: 3))
            Assert.Null(GameUIPanels.GetPanel(PanelName.InGameDebug_Panel));
        using var menu = new MenuSceneFixture();
        Assert.Null(GameUIPanels.GetPanel(PanelName.Debug_Panel));
        Assert.Null(SceneObject.FindObjectOfType<DebugFunctions>());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]  // a day race is not finished on demand
    public void In_debug_mode_the_race_has_the_debug_panel_whose_button_finishes_a_night_race(bool night, bool finished)
    {
        using var run = new RaceRun(seed: 3, f => DebugMode(f, true));
        var panel = GameUIPanels.GetPanel(PanelName.InGameDebug_Panel)!;
        Assert.NotNull(panel);
        var parts = panel.GetComponent<InGameDebugPanel>()!;
        Assert.Equal("DEBUG", parts.label!.text);
        Assert.NotNull(parts.nightraceButton!.GetComponent<DebugCompleteNightRaceButton>());
        Assert.True(parts.nightraceButton.SceneObject.ActiveInHierarchy);

        // The button is tapped only after the intro: a race still in another state would make the
        // unchanged state of the day case meaningless. The wait gives up after 400 frames.
        Assert.True(run.Host.StepUntil(() => run.Race.state == GameMode.eState.ingame, 400));
        var gm = run.Race;
        // The flag is set on the running race, so both cases share the seed, the scene and the
        // button and differ in this value alone.
        gm.nightRaceConfig.nightRace = night;
        Tap(run.Host, parts.nightraceButton);
        Assert.Equal(finished ? GameMode.eState.outro : GameMode.eState.ingame, gm.state);
        if (finished) Assert.Equal(GameMode.eGameOverReason.Finished, gm.gameOverReason);
    }

    [Fact]
    public void In_debug_mode_the_menu_shows_the_debug_strip_clear_of_the_garages_buttons_and_its_buttons_run_the_actions()
    {
        using var m = new MenuSceneFixture(f => DebugMode(f, true));
        var panel = GameUIPanels.GetPanel(PanelName.Debug_Panel)!;
        var functions = panel.GetComponent<DebugFunctions>()!;
        var strip = functions.debugWidget!;
        Assert.True(strip.SceneObject.ActiveInHierarchy);

        // Inside the screen and off the garage's own buttons and header.
        var box = Box(strip);
        // The root coordinates are centred on the screen, so a width of 720 units runs from -360
        // to 360. Only the horizontal edges are checked here.
        Assert.True(box.xMin >= -360 && box.xMax <= 360, "inside the screen: " + box);
        var main = m.Panel.Transform.Find("Main Widget")!;
        foreach (var name in new[] { "CompanionButton", "MissionsButton", "HeaderContainer", "RaceButtons/DayRace", "RaceButtons/NightRace" })
            Assert.False(box.Overlaps(Box(main.Find(name)!.SceneObject.GetComponent<UIWidget>()!)), "the strip covers " + name);

        // The order matters beyond this assertion: the taps here and in the next test pick buttons
        // by index, with 1 for UnlockGame, 2 for AddOneOfEach and 3 for NextTier.
        var buttons = strip.SceneObject.GetComponentsInChildren<DebugFunctionsButton>();
        Assert.Equal(new[] { DebugFunctionsButton.eAction.ResetGame, DebugFunctionsButton.eAction.UnlockGame, DebugFunctionsButton.eAction.AddOneOfEach, DebugFunctionsButton.eAction.NextTier },
            buttons.Select(b => b.action).ToArray());
        // Each button must point at this panel's own DebugFunctions instance, since that is where
        // its action is carried out.
        Assert.All(buttons, b => Assert.Same(functions, b.functions));

        // One of each: a level, 1,000 coins and 1,000 gold more, and the menu again through the loading scene.
        var data = Profile.Data;
        // Copied before the tap because the same data object is read again afterwards; comparing
        // it with itself would hide the change.
        var (level, coins) = (data.playerLevel, data.total.coins);
        Tap(m.Host, buttons[2].GetComponent<UIWidget>()!);
        Assert.Equal((level + 1, coins + 1000), (data.playerLevel, data.total.coins));
        // The loading scene passes in a few frames: caught as it shows, then the menu is back.
        Assert.True(m.Host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == LevelLoader.LoadingLevel, 30));
        // The first wait has to succeed before this one, otherwise the menu that was active from
        // the start would satisfy it at once.
        Assert.True(m.Host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == LevelLoader.MainMenu, 60));
    }

    [Fact]
    public void The_unlock_and_tier_buttons_reach_their_actions()
    {
        using var m = new MenuSceneFixture(f => DebugMode(f, true));
        var buttons = GameUIPanels.GetPanel(PanelName.Debug_Panel)!.GetComponentsInChildren<DebugFunctionsButton>();
        var data = Profile.Data;
        // The tier button goes through the menu's own upgrade, which charges a standing offer and refuses without one.
        var tiers = data.playerCars.Get(data.playerCars.selectedCarID)?.tierIncrement;
        // Tapped before the unlock button, so the refusal is seen on the profile as the fixture
        // made it. The log line shows that the tap reached the upgrade, and the unchanged
        // tierIncrement shows that nothing was granted.
        Tap(m.Host, buttons[3].GetComponent<UIWidget>()!);
        Assert.True(m.Host.Logged("no upgrade offer stands for the selected car"));
        Assert.Equal(tiers, data.playerCars.Get(data.playerCars.selectedCarID)?.tierIncrement);
        Tap(m.Host, buttons[1].GetComponent<UIWidget>()!);
        // Unlocking leaves the player at level 22 with 3,200,000 coins, both read from the live
        // profile.
        Assert.Equal((22, 3200000), (data.playerLevel, data.total.coins));
    }

    [Fact]
    public void A_strip_made_while_debug_mode_is_off_stays_hidden()
    {
        using var f = new ArcadeFixture();
        // Reads the switch again with no asset registered, so a value left in the static state by
        // an earlier test does not decide the outcome.
        Zentor.DebugMode.Refresh();
        // The panel is made straight from its template, without the interface roots that would
        // leave it out, so the hiding has to come from the panel's own components during the next
        // step.
        var panel = EngineObject.Instantiate(f.Host.Engine.Resources.Load<SceneObject>(DebugPanelTemplate.PATH)!);
        f.Host.Step();
        // ActiveSelf looks at the strip's own flag, so an inactive parent could not make this
        // pass.
        Assert.False(panel.GetComponent<DebugFunctions>()!.debugWidget!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Smallest upright rectangle round the widget's corners, in the coordinates of its topmost
    /// parent. Two boxes can be compared only when their widgets share that root.
    /// </summary>
    private static Rect Box(UIWidget w)
    {
        // The extremes are inverted at first so that the first corner replaces all four; corners
        // at (-10, 5) and (30, 25) end as x from -10 to 30 and y from 5 to 25.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in w.worldCorners)
        {
            var p = w.Transform.Root.InverseTransformPoint(c);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
