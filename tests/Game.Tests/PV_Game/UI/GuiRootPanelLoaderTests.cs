/*
 * Builds panel entries with PanelKit, loads a named scene inside an ArcadeFixture and asks the
 * static GameUIPanels registry what came of it. Panels are found by their PanelName, so an entry's
 * template may carry another object name. The registry is filled by the time LoadScene returns,
 * while the starting visibility, the gestures and GUIRoot.Instance settle only when the host steps
 * on. Hooks and the platform type are static and are set before the load, and so is the recording
 * logger where messages are read. The last two theories leave the panels aside and check the race
 * time format and the texture swap on wide screens.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.UI;

/// <summary>The interface root's panel registry: which entries each scene takes, the registry's lookups and the starting visibility.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class GuiRootPanelLoaderTests
{
    /// <summary>
    /// A fresh set on each call: one entry each for the day race, the night race and the menu, one
    /// shared entry, and one shared entry marked debug. "Night Bars" is filed under Intro_Panel, so
    /// a lookup that went by object name instead of PanelName would not find it.
    /// </summary>
    private static GuiRootPanel[] RaceEntries() => new[]
    {
        PanelKit.Entry(PanelKit.Panel("Ingame Panel"), SceneType.Game, PanelName.Ingame_Panel),
        PanelKit.Entry(PanelKit.Panel("Night Bars"), SceneType.Game_Night, PanelName.Intro_Panel),
        PanelKit.Entry(PanelKit.Panel("Buy Panel"), SceneType.AllScene, PanelName.Buy_Panel),
        PanelKit.Entry(PanelKit.Panel("Main Menu Panel"), SceneType.Main_Menu, PanelName.Main_Menu_Panel),
        PanelKit.Entry(PanelKit.Panel("Debug Panel"), SceneType.AllScene, PanelName.Debug_Panel, debug: true),
    };

    /// <summary>
    /// The last column lists the names that must be found, and the others must come back null.
    /// "Game Night" gets Ingame_Panel from the day race's entry, Intro_Panel from its own and
    /// Buy_Panel from the shared one. Debug_Panel is in none of the rows, although its entry is for
    /// AllScene, because debug mode is not switched on here.
    /// </summary>
    [Theory]
    [InlineData("Game", SceneType.Game, new[] { PanelName.Ingame_Panel, PanelName.Buy_Panel })]
    [InlineData("Game Night", SceneType.Game_Night, new[] { PanelName.Ingame_Panel, PanelName.Intro_Panel, PanelName.Buy_Panel })]
    [InlineData("Main Menu", SceneType.Main_Menu, new[] { PanelName.Buy_Panel, PanelName.Main_Menu_Panel })]
    public void Each_scene_takes_its_own_entries_the_shared_ones_and_the_night_race_also_the_day_races(string scene, SceneType type, PanelName[] created)
    {
        using var f = new ArcadeFixture();
        var log = RecordingLogger.Install();
        PanelKit.LoadScene(f.Host, scene, PanelKit.Root(RaceEntries()));
        Assert.Equal(type, GameUIPanels.ActualScene);
        var all = new[] { PanelName.Ingame_Panel, PanelName.Intro_Panel, PanelName.Buy_Panel, PanelName.Main_Menu_Panel, PanelName.Debug_Panel };
        foreach (var name in all)
        {
            // Emptied before each lookup because the check below compares the whole log. A line
            // left by the load or by the previous name would make it fail.
            log.Lines.Clear();
            var panel = GameUIPanels.GetPanel(name);
            Assert.Equal(created.Contains(name), panel is not null);
            // A miss returns null and writes this one warning, nothing more. It does not throw, so
            // callers have to test the result.
            if (panel is null) Assert.Equal(new[] { "warning " + name + " nem található." }, log.Lines);
        }
    }

    [Fact]
    public void A_created_panel_sits_under_the_root_anchored_to_it_with_its_templates_name()
    {
        using var f = new ArcadeFixture();
        var entry = PanelKit.Entry(PanelKit.Panel("Ingame Panel"), SceneType.Game, PanelName.Ingame_Panel);
        // The entry's scale has two parts. The created panel is expected at (2, 3, 1), so depth
        // stays at 1 instead of falling to 0.
        entry.localScale = new System.Numerics.Vector2(2, 3);
        var loader = PanelKit.LoadScene(f.Host, "Game", PanelKit.Root(entry));
        var panel = GameUIPanels.GetPanel(PanelName.Ingame_Panel)!;
        Assert.Equal("Ingame Panel", panel.Name);
        Assert.Same(loader.Transform, panel.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(2, 3, 1), panel.Transform.LocalScale);
        var p = panel.GetComponent<UIPanel>()!;
        Assert.Same(loader.Transform, p.leftAnchor.target);
        // The left edge is tied to the root at relative 0 and the top edge at relative 1, both
        // with an absolute offset of 1. Relative and absolute are checked apart, since a mix-up of
        // the two would still place the top edge the same way.
        Assert.Equal((0f, 1f, 1f, 1f), (p.leftAnchor.relative, p.leftAnchor.absolute, p.topAnchor.relative, p.topAnchor.absolute));
    }

    [Fact]
    public void Debug_only_entries_come_only_in_debug_mode()
    {
        using var f = new ArcadeFixture();
        // Set before the load, because the load is where entries are taken or passed over. With
        // the same five entries and the hook left alone, the scene theory above gets null for
        // Debug_Panel.
        ArcadeUIHooks.IsDebug = () => true;
        PanelKit.LoadScene(f.Host, "Game", PanelKit.Root(RaceEntries()));
        Assert.NotNull(GameUIPanels.GetPanel(PanelName.Debug_Panel));
    }

    [Fact]
    public void An_unknown_scene_takes_only_the_shared_entries_and_says_so_and_a_missing_template_disables_the_loader_but_not_the_rest()
    {
        using var f = new ArcadeFixture();
        var log = RecordingLogger.Install();
        // The entry without a template goes in before Options on purpose. If the loader stopped at
        // the gap, Options_Panel would be missing from the registry, while Buy_Panel, which stands
        // earlier in the array, would not show the difference.
        var entries = RaceEntries().Append(PanelKit.Entry(null, SceneType.AllScene, PanelName.Credits_Panel))
            .Append(PanelKit.Entry(PanelKit.Panel("Options"), SceneType.AllScene, PanelName.Options_Panel)).ToArray();
        var loader = PanelKit.LoadScene(f.Host, "Garage Test", PanelKit.Root(entries));
        // "Garage Test" matches no SceneType, so the scene stays null instead of falling back to
        // some default. Only the AllScene entries can then match, which is why Ingame_Panel is
        // expected to be null further down.
        Assert.Null(GameUIPanels.ActualScene);
        Assert.Contains("error Garage Test névvel ellátott scene, nincs fölvéve a SceneType enum-ba.", log.Lines);
        Assert.Contains("error Hiányzó UIPanel", log.Lines);
        // The disabled loader marks the faulty set-up, yet the panels created before and after the
        // gap can still be looked up.
        Assert.False(loader.Enabled);
        Assert.NotNull(GameUIPanels.GetPanel(PanelName.Buy_Panel));
        Assert.NotNull(GameUIPanels.GetPanel(PanelName.Options_Panel));
        Assert.Null(GameUIPanels.GetPanel(PanelName.Ingame_Panel));
    }

    [Fact]
    public void The_main_widget_is_the_first_child_with_a_widget_and_the_probe_leaves_every_child_as_it_was()
    {
        using var f = new ArcadeFixture();
        var log = RecordingLogger.Install();
        // The extra first child has no widget, so the main widget stands at index 1. A lookup that
        // simply took child 0 would return the wrong object.
        var template = PanelKit.Panel("Ingame Panel", plainFirstChild: true);
        // The widget's object is off in the template, so the created copy starts off too. The
        // lookup has to find it in that state and leave it so.
        template.Transform.GetChild(1).SceneObject.SetActive(false);
        PanelKit.LoadScene(f.Host, "Game", PanelKit.Root(PanelKit.Entry(template, SceneType.Game, PanelName.Ingame_Panel)));
        var panel = GameUIPanels.GetPanel(PanelName.Ingame_Panel)!;
        // Added while its object is inactive, so OnEnable has not run and the count is still 0.
        // From here on it rises only if the lookup switches the object on.
        var probe = panel.Transform.GetChild(1).SceneObject.AddComponent<ActivationProbe>();
        Assert.Equal(0, probe.Enables);

        var main = GameUIPanels.GetMainWitget(panel)!;
        Assert.Equal("Main Widget", main.SceneObject.Name);
        Assert.True(panel.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(main.SceneObject.ActiveSelf);
        // The count of 1 together with the inactive state above shows how the search works: it
        // switches the child on to look at it, then puts it back. Code in OnEnable under a panel
        // can therefore run during a first lookup.
        Assert.Equal(1, probe.Enables);
        // Cached: a second call probes nothing.
        Assert.Same(main, GameUIPanels.GetMainWitget(panel));
        Assert.Equal(1, probe.Enables);

        // A panel whose only child has no widget. The miss is not cached: both lookups search
        // again and both log the error, which gives the count of 2.
        var bare = SceneObject.CreateTemplate("Bare");
        bare.AddComponent<UIPanel>();
        new SceneObject("Plain", bare.Transform);
        var live = EngineObject.Instantiate(bare);
        // The error quotes the panel's name, so the live copy gets a fixed one for the message to
        // match.
        live.Name = "Bare";
        Assert.Null(GameUIPanels.GetMainWitget(live));
        Assert.Null(GameUIPanels.GetMainWitget(live));
        Assert.Equal(2, log.Lines.Count(l => l == "error Nincs Widget, Bare panelnál."));
    }

    [Fact]
    public void One_frame_later_a_race_scene_gets_its_starting_visibility_and_its_interface_root()
    {
        using var f = new ArcadeFixture();
        var entries = new[]
        {
            PanelKit.Entry(PanelKit.Panel("Moving Elements"), SceneType.Game, PanelName.Moving_Elements_Panel),
            PanelKit.Entry(PanelKit.Panel("Pause Panel"), SceneType.Game, PanelName.Pause_Panel),
            PanelKit.Entry(PanelKit.Panel("Finish Panel", false, "FinishReason Widget"), SceneType.Game, PanelName.Finish_Panel),
            PanelKit.Entry(PanelKit.Panel("Swiper"), SceneType.Game, PanelName.Swiper_Or_Tap_Panel),
        };
        // Switched off in the template so that finding the panel active at the end proves it was
        // turned on after the load. The other panels test the opposite direction.
        entries[3].panel!.SetActive(false);
        var loader = PanelKit.LoadScene(f.Host, "Game", PanelKit.Root(entries));
        var gestures = loader.gestures!;
        // Right after the load neither the gestures nor GUIRoot.Instance is ready. Code that runs
        // in the loading frame must not count on them.
        Assert.False(gestures.Enabled);
        Assert.Null(GUIRoot.Instance);
        f.Host.Step();
        Assert.True(gestures.Enabled);
        Assert.Same(loader.GetComponent<GUIRoot>(), GUIRoot.Instance);
        Assert.False(GameUIPanels.GetPanel(PanelName.Moving_Elements_Panel)!.ActiveSelf);
        var pause = GameUIPanels.GetPanel(PanelName.Pause_Panel)!;
        Assert.False(pause.ActiveSelf);
        Assert.False(GameUIPanels.GetMainWitget(pause)!.SceneObject.ActiveSelf);
        var finish = GameUIPanels.GetPanel(PanelName.Finish_Panel)!;
        // The finish panel differs from the pause panel: its own object stays on and only the two
        // widgets below it are off. For pause, both the panel and its main widget are off.
        Assert.True(finish.ActiveSelf);
        Assert.False(finish.Transform.Find("Main Widget")!.SceneObject.ActiveSelf);
        Assert.False(finish.Transform.Find("FinishReason Widget")!.SceneObject.ActiveSelf);
        Assert.True(GameUIPanels.GetPanel(PanelName.Swiper_Or_Tap_Panel)!.ActiveSelf);
    }

    [Fact]
    public void On_a_tv_box_the_tap_or_swipe_choice_stays_hidden_and_the_menu_scene_loses_its_gestures()
    {
        using (var f = new ArcadeFixture())
        {
            // Must be set before the load. The swiper starts off exactly as in the test above,
            // where one step turns it on, so the platform is what keeps it hidden here.
            PlatformChecker.platformType = PlatformTypes.ANDROID_TV;
            var swiper = PanelKit.Panel("Swiper");
            swiper.SetActive(false);
            PanelKit.LoadScene(f.Host, "Game", PanelKit.Root(PanelKit.Entry(swiper, SceneType.Game, PanelName.Swiper_Or_Tap_Panel)), input: true);
            f.Host.Step();
            Assert.False(GameUIPanels.GetPanel(PanelName.Swiper_Or_Tap_Panel)!.ActiveSelf);
        }
        // A separate scope, so the first fixture is disposed before the second one starts and the
        // menu scene begins without the race scene's panels.
        using (var f = new ArcadeFixture())
        {
            var loader = PanelKit.LoadScene(f.Host, "Main Menu", PanelKit.Root(PanelKit.Entry(PanelKit.Panel("Options"), SceneType.Main_Menu, PanelName.Options_Panel)));
            var gestures = loader.gestures!;
            Assert.True(gestures.IsAlive());
            // The gestures object is alive just after the load and gone within two frames. A
            // reference taken from the loader in the menu scene must therefore be checked with
            // IsAlive before use.
            f.Host.Step(2);
            Assert.False(gestures.IsAlive());
            Assert.False(GameUIPanels.GetMainWitget(PanelName.Options_Panel)!.SceneObject.ActiveSelf);
            Assert.Null(loader.GetComponent<GUIRoot>());
        }
    }

    [Fact]
    public void After_the_root_is_destroyed_every_lookup_warns()
    {
        using var f = new ArcadeFixture();
        var log = RecordingLogger.Install();
        var loader = PanelKit.LoadScene(f.Host, "Game", PanelKit.Root(RaceEntries()));
        EngineObject.Destroy(loader.SceneObject);
        // The step lets the destruction go through before the registry is read. Buy_Panel is a
        // shared entry that this scene does create, so null here means the registry was emptied
        // with its root.
        f.Host.Step();
        Assert.Null(GameUIPanels.ActualScene);
        Assert.Null(GameUIPanels.GetPanel(PanelName.Buy_Panel));
        Assert.Contains("warning Buy_Panel nem található.", log.Lines);
    }

    /// <summary>
    /// Tenths are cut, not rounded: 75.37 gives 3 tenths, and 600.99 stays at 10:00.9 where
    /// rounding would give 10:01.0. Seconds are padded to two digits and minutes are not.
    /// </summary>
    [Theory]
    [InlineData(75.37f, "1:15.3")]
    [InlineData(0f, "0:00.0")]
    [InlineData(600.99f, "10:00.9")]
    public void Race_times_read_minutes_seconds_and_tenths(float seconds, string text) =>
        Assert.Equal(text, GUIRoot.FormatTime_2M_2S_1m(seconds));

    /// <summary>
    /// The two rows pin the edge: a width of exactly 2000 keeps the low textures, and one pixel
    /// more swaps them.
    /// </summary>
    [Theory]
    [InlineData(2000, false)]
    [InlineData(2001, true)]
    public void Wide_screens_above_2000_pixels_get_the_high_resolution_textures(int width, bool swapped)
    {
        using var f = new ArcadeFixture();
        // Textures are found by the material's name. A material in the alpha list needs a second
        // one under the same name with "_alpha" added, and that one goes into the _AlphaMat slot.
        f.Host.Engine.Resources.Register("Road_Mat", () => new Texture2D(4, 4) { Name = "hires" });
        f.Host.Engine.Resources.Register("Sign_Mat", () => new Texture2D(4, 4) { Name = "hires sign" });
        f.Host.Engine.Resources.Register("Sign_Mat_alpha", () => new Texture2D(4, 4) { Name = "hires alpha" });
        f.Host.Engine.Screen.SetSize(width, 1200);
        var low = new Texture2D(2, 2) { Name = "low" };
        var road = new Material(Shader.Find("Unlit/Texture")!) { Name = "Road_Mat", MainTexture = low };
        var sign = new Material(Shader.Find("Unlit/Texture")!) { Name = "Sign_Mat", MainTexture = low };
        var o = new SceneObject("Retina");
        // Kept inactive until both lists are filled, so the loader does not wake with nothing to
        // swap.
        o.SetActive(false);
        var r = o.AddComponent<RetinaLoader>();
        r.normal_materials.Add(road);
        r.alpha_materials.Add(sign);
        o.SetActive(true);
        f.Host.Step();
        Assert.Equal(swapped ? "hires" : "low", road.MainTexture?.Name);
        Assert.Equal(swapped ? "hires sign" : "low", sign.MainTexture?.Name);
        Assert.Equal(swapped ? "hires alpha" : null, sign.GetTexture("_AlphaMat")?.Name);
        // Holds for both widths: the object outlives scene loads even when it swapped nothing.
        Assert.True(o.SurvivesSceneLoads);
    }

    /// <summary>
    /// Counts activations, which a plain check of ActiveSelf before and after a lookup would miss.
    /// </summary>
    private sealed class ActivationProbe : Behaviour
    {
        public int Enables;
        protected override void OnEnable() => Enables++;
    }
}
