/*
 * Drives focus movement between linked controls on a headless host, one simulated frame at a time.
 * Row links controls A, B and C in TV mode and leaves A focused; a test then injects input and
 * reads the outcome from statics such as GameInputNavigation.selectedObjectNavigation. Because
 * that state is static, the class joins the arcade collection, whose tests xUnit does not run in
 * parallel. The last two tests skip Row and check the focus frame's particle count, templates and
 * replacement.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Input;

[Collection(ArcadeCollection.Name)]
public sealed class FocusNavigationTests : IDisposable
{
    private readonly ArcadeFixture _arcade = new();

    /// <summary>Records the press and click notifications a focused control is sent.</summary>
    public sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Order is kept, so a test can require the press to arrive before the click.
        /// </summary>
        public readonly List<string> Got = new();
        public void OnPress(bool down) => Got.Add("press " + down);
        public void OnClick() => Got.Add("click");
    }

    public void Dispose() => _arcade.Dispose();

    /// <summary>
    /// Returns after one frame, by which time A, the only control with startsSelected set, holds
    /// the focus. The row does not wrap: A has no onLeft and C no onRight.
    /// </summary>
    private (GameInputController Controller, GameInputNavigation A, GameInputNavigation B, GameInputNavigation C) Row()
    {
        PlatformChecker.platformType = PlatformTypes.ANDROID_TV;
        var controller = new SceneObject("GameInputController").AddComponent<GameInputController>();
        GameInputNavigation Control(string name, bool first)
        {
            var o = new SceneObject(name);
            // Inactive until the fields and neighbour links are filled in, so no control can join
            // the focus half configured.
            o.SetActive(false);
            var nav = o.AddComponent<GameInputNavigation>();
            nav.startsSelected = first;
            nav.buttonEffectType = 3;
            o.AddComponent<Recorder>();
            return nav;
        }
        var (a, b, c) = (Control("A", true), Control("B", false), Control("C", false));
        a.onRight = b.SceneObject;
        b.onLeft = a.SceneObject;
        b.onRight = c.SceneObject;
        c.onLeft = b.SceneObject;
        foreach (var n in new[] { a, b, c }) n.SceneObject.SetActive(true);
        _arcade.Host.Step();
        return (controller, a, b, c);
    }

    /// <summary>
    /// One push takes two frames: the first sees the value, the second sees the axis back at zero.
    /// Without that rest, a second push the same way would look like a stick still held.
    /// </summary>
    private void Push(int axis, float value)
    {
        _arcade.Host.Engine.Input.SetGamepadAxis(axis, value);
        _arcade.Host.Step();
        _arcade.Host.Engine.Input.SetGamepadAxis(axis, 0f);
        _arcade.Host.Step();
    }

    [Fact]
    public void The_stick_moves_the_focus_along_the_row_and_ok_presses_and_clicks_the_focused_control()
    {
        var (_, a, b, c) = Row();
        Assert.Same(a, GameInputNavigation.selectedObjectNavigation);
        Assert.Same(a.SceneObject, UICamera.selectedObject);

        Push(0, 1f);
        Assert.Same(b, GameInputNavigation.selectedObjectNavigation);
        Assert.True(b.isSelected);
        Assert.False(a.isSelected);
        Assert.Equal(new[] { a }, GameInputNavigation.oldSelectedItems);
        // The focused control wears its frame, a copy of template 3; the one left behind hides its own.
        Assert.NotNull(b.effect);
        Assert.Equal(3, b.effect!.type);
        Assert.True(b.effect.enableEffect);
        Assert.False(a.effect!.enableEffect);

        Push(0, 1f);
        Assert.Same(c, GameInputNavigation.selectedObjectNavigation);
        // C has no right neighbour, so this push leaves the focus where it is.
        Push(0, 1f);
        Assert.Same(c, GameInputNavigation.selectedObjectNavigation);
        Push(0, -1f);
        Assert.Same(b, GameInputNavigation.selectedObjectNavigation);

        _arcade.Host.Engine.Input.SimulateKeyTap(KeyCode.Return);
        _arcade.Host.Step();
        Assert.Equal(new[] { "press True", "click" }, b.GetComponent<Recorder>()!.Got);
        Assert.Empty(a.GetComponent<Recorder>()!.Got);
    }

    [Fact]
    public void A_lost_focus_returns_after_a_fifth_of_a_second_to_the_last_control_even_the_only_one_in_the_history()
    {
        var (_, a, b, _) = Row();
        Push(0, 1f);
        Assert.Equal(new[] { a }, GameInputNavigation.oldSelectedItems);
        b.SceneObject.SetActive(false);
        _arcade.Host.Step();
        Assert.Null(UICamera.selectedObject);
        // 30 frames a second: nothing before 0.2 s, then the history's one entry takes the focus.
        _arcade.Host.Step();
        Assert.Null(GameInputNavigation.selectedObjectNavigation);
        // Two frames, about 0.067 s, have run since B went away; ten more reach 0.4 s, enough to
        // cross the 0.2 s wait.
        Assert.True(_arcade.Host.StepUntil(() => GameInputNavigation.selectedObjectNavigation is not null, 10));
        Assert.Same(a, GameInputNavigation.selectedObjectNavigation);
        Assert.Empty(GameInputNavigation.oldSelectedItems);
    }

    [Fact]
    public void With_an_empty_history_the_starts_selected_control_takes_the_focus()
    {
        var (_, a, _, _) = Row();
        // The interface's selection and the navigation's own are separate statics, so both are
        // cleared to lose the focus completely.
        UICamera.selectedObject = null;
        GameInputNavigation.selectedObjectNavigation = null;
        Assert.True(_arcade.Host.StepUntil(() => GameInputNavigation.selectedObjectNavigation is not null, 12));
        Assert.Same(a, GameInputNavigation.selectedObjectNavigation);
    }

    /// <summary>
    /// The count stays at 100 for scales up to 0.04 and at 10000 from 1 upwards. Between them the
    /// expected value is linear: 0.52 lies halfway, giving (100 + 10000) / 2 = 5050.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 100)]
    [InlineData(0.01f, 100)]
    [InlineData(0.52f, 5050)]
    [InlineData(1f, 10000)]
    [InlineData(3f, 10000)]
    public void The_frame_has_more_particles_the_larger_its_edges(float scale, int particles)
    {
        var effect = new SceneObject("Effect").AddComponent<ButtonSelectedEffect>();
        Assert.Equal(particles, effect.EffectMaxParticle(scale));
    }

    [Fact]
    public void All_thirty_frames_load_with_their_numbers_and_a_paused_game_moves_their_particles_on()
    {
        var templates = ButtonSelectedEffectController.Templates();
        Assert.Equal(30, templates.Count);
        for (int i = 0; i < 30; i++)
        {
            Assert.NotNull(templates[i]);
            Assert.Equal(i + 1, templates[i]!.type);
            Assert.NotNull(templates[i]!.fire);
            Assert.NotNull(templates[i]!.shineComponents.buttom);
        }
        Assert.Equal("Button Effect 07", ButtonSelectedEffectController.TemplatePath(7));

        var parent = new SceneObject("Button");
        var effect = ButtonSelectedEffectController.CreateButtonSelectedEffect(parent.Transform, 5, null, true, false, false)!;
        // Handing in an effect that already has the wanted type returns that same object.
        Assert.Same(effect, ButtonSelectedEffectController.CreateButtonSelectedEffect(parent.Transform, 5, effect, false, false, false));
        effect.EnableEffect(false);
        float fire = effect.fire!.SimulationTime, shine = effect.shine!.SimulationTime;
        effect.SimulateEffect(0.2f);
        Assert.Equal(fire + 0.2f, effect.fire.SimulationTime, 3);
        // One call moves the two systems by different amounts: 0.2 s for fire, 1.2 s for shine.
        Assert.Equal(shine + 1.2f, effect.shine.SimulationTime, 3);
        var other = ButtonSelectedEffectController.CreateButtonSelectedEffect(parent.Transform, 6, effect, false, false, false)!;
        Assert.Equal(6, other.type);
        // Asking for type 6 while handing in the type 5 effect replaces it; the old one is gone
        // once a frame has run.
        _arcade.Host.Step();
        Assert.False(effect.IsAlive());
    }
}
