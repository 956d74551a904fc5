/*
 * Builds small interface trees in code, or instantiates the pause panel from resources, then
 * drives one component at a time and reads back positions, alphas, sizes, colours and sprite
 * names. Time advances by counted frames on the 30 Hz clock, so 16 frames are a little over half a
 * second. Several parts get their markers, labels or bars while their object is inactive and are
 * activated afterwards, so the references are in place when they first run. The quit test checks
 * global state and recorded service calls instead of widgets.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.UI;

/// <summary>The race's panel pieces that need no running race: HUD parts, warning bars, intro rows, the end banner, the pause menu's quit, the options button.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class RacePanelTests
{
    /// <summary>
    /// The root is active from the start, so a component added straight to it is live at once.
    /// Tests that must fill fields first put an inactive object in between.
    /// </summary>
    private static SceneObject Root()
    {
        var root = new SceneObject("UI Root");
        root.AddComponent<UIRoot>();
        return root;
    }

    [Fact]
    public void The_pause_button_waits_for_its_layout_comes_in_rests_at_half_alpha_and_runs_its_list_once()
    {
        using var f = new ArcadeFixture();
        var root = Root();
        var holder = new SceneObject("Holder", root.Transform);
        // Kept inactive until InSide and OutSide are set; otherwise the part would already be live
        // without its markers.
        holder.SetActive(false);
        var inside = ArcadeUI.Marker(holder, "In", 90, 90, 300, 560);
        var outside = ArcadeUI.Marker(holder, "Out", 90, 90, 450, 560);
        var button = ArcadeUI.Widget(holder, "Pause", 10, 10);
        var part = button.SceneObject.AddComponent<PauseBTNAnim>();
        part.InSide = inside;
        part.OutSide = outside;
        holder.SetActive(true);
        int done = 0;
        part.onFinishedAnimation.Add(new UICallback(_ => done++, oneShot: true));
        // Holds on to the list object itself, not its contents, so the end of the test can tell
        // that the part now has a different list and that this one was emptied.
        var held = part.onFinishedAnimation;

        // Asked before the first layout: remembered.
        part.ComeIn();
        // The request alone moves nothing: the button has no marker size or position yet, and the
        // slide starts only once the next frame has done the layout.
        Assert.Equal(0f, button.Transform.LocalPosition.X);
        f.Host.Step();
        Assert.True(part.gotOnMimensionChange);
        Assert.Equal((90, 90), (button.width, button.height));
        f.Host.Step(16);
        Assert.Equal(300f, button.Transform.LocalPosition.X, 2);
        // The slide has reached the In marker after 16 frames, yet the list has not run: it waits
        // until the alpha has settled as well.
        Assert.Equal(0, done);
        // By now 63 frames have passed since ComeIn, about 2.1 seconds, enough for both the slide
        // and the change to the resting alpha.
        f.Host.Step(46);
        Assert.Equal(PauseBTNAnim.RestingAlpha, button.alpha, 3);
        Assert.Equal(1, done);
        Assert.Empty(held);
        Assert.NotSame(held, part.onFinishedAnimation);

        // Going out must not call the earlier callback again. It sat in the list that was emptied,
        // so the count stays at 1.
        part.GoOut();
        f.Host.Step(16);
        Assert.Equal(450f, button.Transform.LocalPosition.X, 2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_bottom_counters_slide_between_their_markers()
    {
        using var f = new ArcadeFixture();
        var root = Root();
        var holder = ArcadeUI.Widget(root, "Bottom", 720, 200);
        // Switched off while six references are filled in, two counters and four markers, so the
        // part never runs with half of them.
        holder.SceneObject.SetActive(false);
        var part = holder.SceneObject.AddComponent<InGameBottomAnim>();
        part.Distance = ArcadeUI.Widget(holder.SceneObject, "Distance", 10, 10);
        part.Income = ArcadeUI.Widget(holder.SceneObject, "Income", 10, 10);
        part.DistanceIn = ArcadeUI.Marker(holder.SceneObject, "DistanceIn", 200, 80, -200, 0);
        part.IncomeIn = ArcadeUI.Marker(holder.SceneObject, "IncomeIn", 200, 80, 200, 0);
        part.DistanceOut = ArcadeUI.Marker(holder.SceneObject, "DistanceOut", 200, 80, -200, -300);
        part.IncomeOut = ArcadeUI.Marker(holder.SceneObject, "IncomeOut", 200, 80, 200, -300);
        holder.SceneObject.SetActive(true);
        // The first frame places the counters at their Out markers and gives them the markers'
        // size, here from 10 x 10 to 200 x 80.
        f.Host.Step();
        Assert.Equal(-300f, part.Income.Transform.LocalPosition.Y, 2);
        Assert.Equal((200, 80), (part.Income.width, part.Income.height));
        int done = 0;
        part.onFinishedAnimation.Add(new UICallback(_ => done++, oneShot: true));
        part.ComeIn();
        // Sixteen frames cover the whole slide. Unlike the pause button, the counters have no
        // later alpha change to wait for, so the callback has already run when they arrive.
        f.Host.Step(16);
        Assert.Equal(new Vector3(-200, 0, 0), part.Distance.Transform.LocalPosition);
        Assert.Equal(new Vector3(200, 0, 0), part.Income.Transform.LocalPosition);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_warning_bar_shows_a_set_value_at_once_eases_a_new_target_over_twenty_frames_and_loops_its_arrows()
    {
        using var f = new ArcadeFixture();
        var root = Root();
        var bg = ArcadeUI.Widget(root, "Timer", 300, 30);
        bg.SceneObject.SetActive(false);
        ArcadeUI.Widget(bg.SceneObject, "Foreground", 5, 5);
        var pb = bg.SceneObject.AddComponent<UIProgressBar>();
        // These sprites are never handed to the bar, yet arrow1 is read from it below, so the bar
        // picks up its arrows from its own object's children.
        foreach (var name in new[] { "Arrow1", "Arrow2" }) ArcadeUI.Sprite(bg.SceneObject, name, ArcadeStyle.White1, 20, 20);
        ArcadeUI.Sprite(bg.SceneObject, "Arrow1Start", ArcadeStyle.White1, 20, 20, -100, 0);
        ArcadeUI.Sprite(bg.SceneObject, "Arrow2Start", ArcadeStyle.White1, 20, 20, -60, 0);
        var bar = bg.SceneObject.AddComponent<ProgressBarWithArrows>();
        bar.arrowDirection = ArrowLoop.eDirections.Right;
        bg.SceneObject.SetActive(true);
        Assert.Same(bar, ProgressBarWithArrows.Instance);

        // SetValue also settles the target: five frames later the bar still reads 0.4 and has not
        // eased off to anything else.
        bar.SetValue(0.4f);
        f.Host.Step(5);
        Assert.Equal(0.4f, pb.value, 4);
        // Writing newValue eases instead of jumping. The gap of 0.4 over 20 frames is 0.02 a
        // frame, so 10 frames give 0.6, and the 12 after that run past the end to show the value
        // stops at 0.8.
        bar.newValue = 0.8f;
        f.Host.Step(10);
        Assert.Equal(0.6f, pb.value, 2);
        f.Host.Step(12);
        Assert.Equal(0.8f, pb.value, 4);

        bar.Show();
        var arrow = bar.arrow1!;
        // Show puts the arrow on its start marker in the same call, before a frame has passed.
        Assert.Equal(-100f, arrow.Transform.LocalPosition.X, 2);
        // Fourteen of the loop's 15 frames: 14/15 of 200 units is about 187, which takes the arrow
        // from -100 to about 87, inside the range checked below.
        f.Host.Step(14);
        // 200 units to the right over half a second, fading towards 0.7.
        Assert.InRange(arrow.Transform.LocalPosition.X, 80f, 100f);
        Assert.InRange(arrow.alpha, 0.7f, 0.75f);
        // The sixteenth frame lies past the half second, so the arrow has jumped back to the left.
        // Checking only the sign leaves room for the distance already covered in the new round.
        f.Host.Step(2);
        Assert.True(arrow.Transform.LocalPosition.X < 0f, "the loop started again from the start marker");
        bar.Hide();
        Assert.False(bg.SceneObject.ActiveSelf);
        Assert.False(bar.needArrowAnim);
    }

    [Fact]
    public void The_fuel_sign_arrows_show_and_hide_their_widget()
    {
        using var f = new ArcadeFixture();
        var root = Root();
        var c = root.AddComponent<FuelSignArrowsController>();
        c.fuelSignArrowsWidget = ArcadeUI.Widget(root, "Arrows", 100, 40);
        c.fuelSignArrowsWidget.SceneObject.SetActive(false);
        // Available right after AddComponent because the root is active.
        Assert.Same(c, FuelSignArrowsController.Instance);
        c.Show();
        Assert.True(c.ActiveWidget());
        // For this sign, Show makes the widget visible but does not switch the arrow animation on.
        Assert.False(c.needArrowAnim);
        c.Hide();
        Assert.False(c.ActiveWidget());
    }

    /// <summary>
    /// The last number is the icon's index in the array built in the test: 0 disqualified, 1 crash,
    /// 2 fuel, 3 finished. It is not the enum's own value.
    /// </summary>
    [Theory]
    [InlineData(EndRaceGUI.GameFinishReason.Fuel, "Out of fuel", 2)]
    [InlineData(EndRaceGUI.GameFinishReason.Crash, "Totaled", 1)]
    [InlineData(EndRaceGUI.GameFinishReason.Disq, "Disqualified", 0)]
    [InlineData(EndRaceGUI.GameFinishReason.Finished, "Finished", 3)]
    public void The_end_banner_names_the_reason_and_shows_exactly_its_icon(EndRaceGUI.GameFinishReason reason, string title, int icon)
    {
        using var f = new ArcadeFixture();
        // The expected titles are English, so the language is pinned before the banner looks them
        // up.
        ArcadeLocalization.Language = "English";
        var root = Root();
        var w = ArcadeUI.Widget(root, "FinishReason Widget", 600, 300);
        var end = w.SceneObject.AddComponent<EndRaceGUI>();
        end.Title = ArcadeUI.Label(w.SceneObject, "Title", "", 32, 500, 50);
        end.hint = ArcadeUI.Label(w.SceneObject, "Hint", "", 24, 500, 50);
        var icons = new UITexture[4];
        for (int i = 0; i < 4; i++) icons[i] = ArcadeUI.Node(w.SceneObject, "Icon" + i).AddComponent<UITexture>();
        (end.disqIcon, end.crashIcon, end.fuelIcon, end.finishedIcon) = (icons[0], icons[1], icons[2], icons[3]);
        f.Host.Step();
        // The banner starts out transparent and must not be seen before a reason is set.
        Assert.Equal(0f, w.alpha);
        end.SetReason(reason, "Watch the gauge.");
        Assert.Equal((title, "Watch the gauge."), (end.Title.text, end.hint.text));
        for (int i = 0; i < 4; i++) Assert.Equal(i == icon ? 1f : 0f, icons[i].alpha);

        // The value 7 matches none of the four reasons. The title then stays as it was, while the
        // hint is still replaced.
        end.SetReason((EndRaceGUI.GameFinishReason)7, "other");
        Assert.Equal(title, end.Title.text);
        Assert.Equal("other", end.hint.text);
    }

    [Fact]
    public void The_intro_lists_the_three_missions_with_text_progress_colour_and_icon()
    {
        using var f = new ArcadeFixture();
        f.StartScene();
        // Read after StartScene, which has the mission list ready; the rows below are compared
        // with these same mission objects.
        var missions = MissionContainer.currentMissions;
        var root = Root();
        var o = new SceneObject("Intro", root.Transform);
        o.SetActive(false);
        var intro = o.AddComponent<IntroGUI>();
        intro.mission_text1 = ArcadeUI.Label(o, "T1", "", 24, 400, 40);
        intro.mission_text2 = ArcadeUI.Label(o, "T2", "", 24, 400, 40);
        intro.mission_text3 = ArcadeUI.Label(o, "T3", "", 24, 400, 40);
        UIProgressBar Bar(string n) => ArcadeUI.Widget(o, n, 300, 20).SceneObject.AddComponent<UIProgressBar>();
        (intro.progress1, intro.progress2, intro.progress3) = (Bar("P1"), Bar("P2"), Bar("P3"));
        intro.Icon = new UISprite?[] { ArcadeUI.Sprite(o, "I1", "", 60, 60), ArcadeUI.Sprite(o, "I2", "", 60, 60), ArcadeUI.Sprite(o, "I3", "", 60, 60) };
        o.SetActive(true);
        var labels = new[] { intro.mission_text1, intro.mission_text2, intro.mission_text3 };
        var bars = new[] { intro.progress1, intro.progress2, intro.progress3 };
        for (int i = 0; i < 3; i++)
        {
            var m = missions[i]!;
            Assert.Equal(m.missionText, labels[i]!.text);
            // In1Race supplies the label's colour here, not a number or a flag.
            Assert.Equal(m.In1Race(), labels[i]!.color);
            Assert.Equal(m.Progress(), bars[i]!.value, 4);
            // A coins mission has an empty sprite name in MissionIcons, so its icon is left out of
            // the comparison.
            if (m.task != eMissonTask.coins) Assert.Equal(MissionIcons.SpriteFor(m.task), intro.Icon[i]!.spriteName);
        }
    }

    [Fact]
    public void The_pause_menu_rows_show_the_missions_as_of_the_moment_it_opens()
    {
        using var f = new ArcadeFixture();
        f.StartScene();
        var root = Root();
        var panel = EngineObject.Instantiate(f.Host.Engine.Resources.Load<SceneObject>("PV_Game/UI/Pause Panel")!, root.Transform);
        var widget = panel.Transform.Find("Pause Widget")!.SceneObject.GetComponent<PauseWidgetController>()!;
        // The panel is instantiated with its widget left to hide itself, which it has done within
        // these two frames.
        f.Host.Step(2);
        Assert.False(widget.SceneObject.ActiveSelf, "hidden until the HUD opens it");
        widget.SceneObject.SetActive(true);
        f.Host.Step();
        UILabel Label(UIWidget? row) => row!.Transform.Find("MissionDetails/Label")!.SceneObject.GetComponent<UILabel>()!;
        UIProgressBar Bar(UIWidget? row) => row!.Transform.Find("MissionDetails/Progress Bar")!.SceneObject.GetComponent<UIProgressBar>()!;
        var m = MissionContainer.currentMissions[0]!;
        Assert.Equal(m.missionText, Label(widget.mission1).text);
        Assert.Equal(MissionIcons.SpriteFor(m.task), widget.mission1!.Transform.Find("IconHolder/Icon")!.SceneObject.GetComponent<UISprite>()!.spriteName);

        // Progress made while racing shows when the menu opens next.
        widget.SceneObject.SetActive(false);
        m.InstantComplete();
        // Finishing the mission does not reach the closed menu: the bar keeps the value from the
        // last opening. This check relies on that value having been below 1.
        Assert.NotEqual(1f, Bar(widget.mission1).value);
        widget.SceneObject.SetActive(true);
        // Read without stepping a frame, because activation itself refreshes the rows.
        Assert.Equal(m.Progress(), Bar(widget.mission1).value, 3);
        Assert.Equal(m.In1Race(), Label(widget.mission1).color);
    }

    [Theory]
    [InlineData(eMissonTask.overtake, "mission_icon_overtake")]
    [InlineData(eMissonTask.lane_switch, "mission_icon_savvaltas")]
    [InlineData(eMissonTask.screwdriver, "mission_icon_repair")]
    [InlineData(eMissonTask.black_car_hit, "mission_icon_blackcar")]
    [InlineData(eMissonTask.coins, "")]
    public void Each_task_has_its_icon(eMissonTask task, string sprite) => Assert.Equal(sprite, MissionIcons.SpriteFor(task));

    [Fact]
    public void Quitting_from_the_pause_menu_runs_time_again_loads_every_class_and_goes_to_the_menu()
    {
        using var f = new ArcadeFixture();
        var services = FakeServices.Install();
        // Time scale, car class and interface volume are set to values a paused race could leave,
        // each different from what the button must restore, so that a reset which did not happen
        // would show.
        f.Host.Engine.Time.TimeScale = 0f;
        CarClasses.loadClass = 2;
        UISound.volume = 0f;
        var quit = new SceneObject("Quit").AddComponent<PauseMenuQuitButton>();
        // The message carries the pressed state. A release must do nothing; only the press that
        // follows quits.
        quit.SceneObject.SendMessage("OnPress", false);
        Assert.Empty(services.Calls);
        quit.SceneObject.SendMessage("OnPress", true);
        Assert.Equal(1f, f.Host.Engine.Time.TimeScale);
        Assert.Equal(-1, CarClasses.loadClass);
        Assert.Equal(1f, UISound.volume);
        // Comparing the whole list also proves that one press asks for one load and makes no other
        // recorded call.
        Assert.Equal(new[] { "load 7 True" }, services.Calls);
    }
}
