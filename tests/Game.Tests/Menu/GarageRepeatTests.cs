/*
 * Plays through the garage in the real menu scene, with its own bars, shines and buttons instead
 * of fakes. The tests interrupt animations by a car change or a trip to the options, then check
 * that nothing stays half done. Each test gets a fresh MenuSceneFixture, and time passes only when
 * the test steps or runs it, so waits are limited in frames. Widgets are found by their path below
 * the panel.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The real garage as a player repeats it: level marks, a quick car change, leaving and coming back.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class GarageRepeatTests : IDisposable
{
    /// <summary>
    /// Ends with a slash, so that a bar's name can be appended directly.
    /// </summary>
    private const string Bars = "Main Widget/CarContainer/ScrollViewContainer/Scroll View/CarTuningContainer/";

    private readonly MenuSceneFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    private CarTuningBarAnim Bar(string name) => _menu.At<CarTuningBarAnim>(Bars + name);

    private IEnumerable<CarTuningBarAnim> AllBars() => new[] { Bar("Engine"), Bar("RunningGear"), Bar("Body") };

    private void PressOptions()
    {
        // The button may sit in the header or directly under the main widget, so the second path
        // is tried when the first finds nothing.
        var options = _menu.Panel.Transform.Find("Main Widget/HeaderContainer/Options") ?? _menu.Panel.Transform.Find("Main Widget/OptionsButton")!;
        // Only the press is sent, without a release: the press alone must open the options.
        options.SceneObject.SendMessage("OnPress", true);
    }

    private OptionsWidgetController Options => GameUIPanels.GetMainWitget(PanelName.Options_Panel)!.GetComponent<OptionsWidgetController>()!;


    /// <summary>Into the options, past their back guard, and back to the garage.</summary>
    private void OptionsAndBack()
    {
        PressOptions();
        Assert.True(_menu.Host.StepUntil(() => Options.SceneObject.ActiveInHierarchy && !Options.runningAnimation, 150), "the options open");
        // A back key that comes before the guard time is over would not close the options, so the
        // wait goes just past it.
        _menu.Run(GuardedBackButton.Guard + 0.1);
        _menu.Host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
        _menu.Host.Step();
        Assert.True(_menu.Host.StepUntil(() => !Options.SceneObject.ActiveInHierarchy, 150), "the options close");
    }

    [Fact]
    public void The_level_marks_of_the_shown_car_fill_in_under_its_three_bars()
    {
        _menu.Run(3);
        var gui = _menu.Gui;
        var car = gui.selectedCarTuning!;
        var manager = gui.carselection!.tuning_manager;
        // Builds the expected text from the manager's range, with all three numbers moved by the
        // same shift. At +1, a range of 2 to 6 at step 3 reads as 3 to 7 at step 4.
        string Expected(TuningType type, int shift)
        {
            manager.GetTunningIndexRange(type, car, out var min, out var max, out var current);
            return MainMenuTuningBarAnimation.CreateTuningBarString(max + shift, min + shift, current + shift);
        }
        string Marks(string bar) => _menu.At<UILabel>(Bars + bar + "/DescriptionHolder/Levels").text;

        Assert.Equal(Expected(TuningType.Engine, 1), Marks("Engine"));
        Assert.Equal(Expected(TuningType.Body, 0), Marks("Body"));
        Assert.Equal(Expected(TuningType.RunningGear, -3), Marks("RunningGear"));
        // Both sides above come from the same builder, so this checks separately that the text
        // really holds a mark.
        Assert.Contains(MainMenuTuningBarAnimation.StockMark, Marks("Engine"));
    }

    [Fact]
    public void A_car_change_while_the_signs_flip_in_lets_every_bar_finish_its_come_in()
    {
        var engine = Bar("Engine");
        // The bars' come-in reaches its last step, the signs flipping in one after another.
        Assert.True(_menu.Host.StepUntil(() => engine.stepLog.Exists(s => s.Step == "Step7"), 200), "the come-in reaches its signs");
        var gui = _menu.Gui;
        // Selects the next car directly, without turning the ring, so the change falls in the
        // middle of the sign flip.
        gui.CarSelected(gui.carselection!.cars[1].tuning!);
        _menu.Run(4);

        foreach (var bar in AllBars())
        {
            Assert.False(bar.isAnimating, bar.SceneObject.Name + " still comes in");
            Assert.False(bar.isAnimatingSigns, bar.SceneObject.Name + " still flips its signs");
            // The flags above would also be clear after an aborted come-in; the logged Step8 shows
            // that it ran to its end.
            Assert.Contains(bar.stepLog, s => s.Step == "Step8");
            Assert.True(bar.iconholderShine!.isEnabled && bar.tuningBarShine!.isEnabled, bar.SceneObject.Name + "'s shines are on");
            Assert.True(bar.iconHolder!.isAnchored, bar.SceneObject.Name + "'s icon holder is pinned to the bar");
            // The signs stand at their own alphas again.
            for (int i = 0; i < bar.Signs.Count; i++) Assert.Equal(bar.signsAlpha[i], bar.Signs[i].alpha, 3);
        }
        // A count left above zero would mean that a bar never reported the end of its sign
        // animation.
        Assert.Equal(0, gui.runningSignsAnimation);
    }

    [Fact]
    public void Leaving_for_the_options_during_a_shines_star_pause_ends_the_sweep_and_the_shine_runs_again_on_return()
    {
        var shine = Bar("Engine").iconholderShine!;
        Assert.True(_menu.Host.StepUntil(() => shine.isEnabled && !Bar("Engine").isAnimating, 200), "the bar has come in");
        // Starts the sweep at once instead of waiting for the shine's own timer.
        shine.StartShinning();
        // The sweep glides for 2 s, then the star flashes and pauses.
        Assert.True(_menu.Host.StepUntil(() => shine.shineStar!.alpha > 0.5f, 120), "the star flashes");
        // Includes the sweep about to be interrupted, so only a new one can raise the count later.
        int sweeps = shine.sweepCount;

        OptionsAndBack();

        Assert.False(shine.isAnimating, "the sweep ended");
        Assert.Equal(0f, shine.shineStar!.alpha);
        // Back in the garage the shine keeps sweeping at its pace.
        shine.waitForStartAnim = 1;
        Assert.True(_menu.Host.StepUntil(() => shine.sweepCount > sweeps, 30), "a new sweep starts");
    }

    [Fact]
    public void The_main_widgets_buttons_leave_the_screen_with_the_options_open_and_come_back_when_they_close()
    {
        var league = _menu.At<UIWidget>("Main Widget/CompanionButton");
        var day = _menu.At<UIWidget>("Main Widget/RaceButtons/DayRace");
        var missions = _menu.At<UIWidget>("Main Widget/MissionsButton");
        var night = _menu.At<UIWidget>("Main Widget/RaceButtons/NightRace");
        var buttons = new[] { league, day, missions, night };
        // The buttons must have come to rest first, or the home positions taken next would be
        // wrong.
        _menu.Run(2.5);
        var home = Array.ConvertAll(buttons, MenuSceneFixture.ScreenCentre);

        PressOptions();
        Assert.True(_menu.Host.StepUntil(() => Options.SceneObject.ActiveInHierarchy && !Options.runningAnimation, 150));
        var width = _menu.Host.Engine.Screen.Width;
        foreach (var b in buttons)
        {
            // The margin is 0.3 of the button's width on either side: at a width of 200, the
            // centre must lie below -60 or beyond the screen width plus 60.
            var c = MenuSceneFixture.ScreenCentre(b);
            // Wholly off the screen, on its own side.
            Assert.True(c.X + b.width * 0.3f < 0 || c.X - b.width * 0.3f > width, $"{b.SceneObject.Name} stays on screen at {c}");
        }

        _menu.Run(GuardedBackButton.Guard + 0.1);
        _menu.Host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
        _menu.Host.Step();
        // Runs on for a fixed time, because the buttons need to travel back and not merely start
        // when the options close.
        _menu.Run(1.5);
        // Each button is compared with its own start and may be less than one unit away, which
        // allows for rounding in the move.
        for (int i = 0; i < buttons.Length; i++)
            Assert.True(Vector2.Distance(home[i], MenuSceneFixture.ScreenCentre(buttons[i])) < 1f, $"{buttons[i].SceneObject.Name} came back to {MenuSceneFixture.ScreenCentre(buttons[i])}, not {home[i]}");
    }
}
