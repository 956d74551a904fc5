/*
 * Feeds simulated touches, mouse moves and keys to a Gestures component and checks which events it
 * raises. Make creates the component and writes each raised event as a word into the shared
 * _events list; Drag or a direct input call then plays the gesture. Tests compare the whole list,
 * so extra or repeated events fail too. Tests that need a race put a GameMode into its static
 * instance by hand.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Input;

[Collection(ArcadeCollection.Name)]
public sealed class GestureTests : IDisposable
{
    private readonly ArcadeFixture _arcade = new();
    private readonly List<string> _events = new();

    public void Dispose()
    {
        // GameMode.instance is static and would otherwise carry this test's race state into the
        // next one.
        GameMode.instance = null;
        _arcade.Dispose();
    }

    private InputState In => _arcade.Host.Engine.Input;

    /// <summary>
    /// At the default 254 dpi there are 10 pixels to the millimetre, so the two-millimetre
    /// threshold is a round 20 pixels.
    /// </summary>
    private Gestures Make(bool swipe, float dpi = 254f)
    {
        _arcade.Host.Engine.Screen.Dpi = dpi;
        var g = new SceneObject("Gestures").AddComponent<Gestures>();
        g.isSwipe = swipe;
        g.EvtOnSwipeLeft += _ => _events.Add("left");
        g.EvtOnSwipeRight += _ => _events.Add("right");
        g.EvtOnSwipeUp += _ => _events.Add("up");
        g.EvtOnSwipeDown += _ => _events.Add("down");
        g.EvtOnTouch += e => _events.Add("touch " + e.start.X);
        _arcade.Host.Step();
        return g;
    }

    /// <summary>
    /// Each position gets a frame of its own, so the component sees the touch begin, move and end
    /// as separate steps.
    /// </summary>
    private void Drag(Vector2 from, params Vector2[] path)
    {
        In.SimulateTouch(1, from);
        _arcade.Host.Step();
        foreach (var p in path)
        {
            In.SimulateTouch(1, p);
            _arcade.Host.Step();
        }
        In.SimulateTouchEnd(1);
        _arcade.Host.Step();
    }

    /// <summary>
    /// The expected value is dpi / 25.4 * 2, so 326 dpi gives 25.669. The width does not change it
    /// in these cases.
    /// </summary>
    [Theory]
    [InlineData(576, 96f, 7.559f)]
    [InlineData(576, 254f, 20f)]
    [InlineData(1080, 326f, 25.669f)]
    [InlineData(576, 0f, 7.559f)]   // a monitor that reports no density counts as 96 dpi
    public void Two_millimetres_in_pixels_follow_the_density(int width, float dpi, float pixels)
    {
        Assert.Equal(pixels, Gestures.ThresholdPixels(width, dpi), 2);
    }

    [Fact]
    public void A_touch_inside_the_threshold_raises_nothing_even_when_it_ends()
    {
        var g = Make(swipe: true);
        Assert.Equal(20f, g.swipePixelThreshold, 2);
        // The two moves end about 15.6 and 19 pixels from the start, both under 20.
        Drag(new Vector2(100, 300), new Vector2(112, 310), new Vector2(119, 300));
        Assert.Empty(_events);
    }

    [Theory]
    [InlineData(25f, 0f, "right")]
    [InlineData(-25f, 3f, "left")]
    [InlineData(2f, 30f, "up")]
    [InlineData(0f, -30f, "down")]
    [InlineData(20f, 20f, "up")]      // |dx| = |dy| counts as vertical
    [InlineData(-20f, -20f, "down")]
    public void A_swipe_past_two_millimetres_raises_one_event_the_way_it_went(float dx, float dy, string expected)
    {
        Make(swipe: true);
        var start = new Vector2(200, 400);
        // The later points triple and sextuple the offset, for example 25, 75, then 150 pixels, so
        // a touch that kept firing after its first swipe would leave extra entries.
        Drag(start, start + new Vector2(dx, dy), start + new Vector2(dx * 3, dy * 3), start + new Vector2(dx * 6, dy * 6));
        Assert.Equal(new[] { expected }, _events);
    }

    [Fact]
    public void Tap_mode_raises_a_touch_for_every_new_touch_and_nothing_for_moves()
    {
        Make(swipe: false);
        Drag(new Vector2(50, 500), new Vector2(150, 500));
        Drag(new Vector2(400, 500));
        Assert.Equal(new[] { "touch 50", "touch 400" }, _events);
    }

    [Fact]
    public void The_mouse_is_the_first_finger()
    {
        Make(swipe: true);
        In.SimulateMouseDown(new Vector2(300, 300));
        _arcade.Host.Step();
        // The move is -40 by 2 pixels, past the threshold and mostly horizontal.
        In.SimulateMouseMove(new Vector2(260, 302));
        _arcade.Host.Step();
        In.SimulateMouseUp(new Vector2(260, 302));
        _arcade.Host.Step();
        Assert.Equal(new[] { "left" }, _events);
    }

    [Fact]
    public void While_the_race_is_paused_touches_are_not_looked_at()
    {
        Make(swipe: true);
        var gmObject = new SceneObject("GameMode");
        // Inactive, so the component only supplies the state and does not run a race.
        gmObject.SetActive(false);
        GameMode.instance = gmObject.AddComponent<GameMode>();
        GameMode.instance.state = GameMode.eState.pause;
        Drag(new Vector2(100, 100), new Vector2(160, 100));
        Assert.Empty(_events);
        GameMode.instance.state = GameMode.eState.ingame;
        Drag(new Vector2(100, 100), new Vector2(160, 100));
        Assert.Equal(new[] { "right" }, _events);
    }

    [Fact]
    public void Choosing_the_steering_from_the_pause_menu_leaves_the_race_paused_and_the_first_races_question_starts_it()
    {
        var g = Make(swipe: false);
        var gmObject = new SceneObject("GameMode");
        gmObject.SetActive(false);
        GameMode.instance = gmObject.AddComponent<GameMode>();
        GameMode.instance.state = GameMode.eState.pause;
        // The stopped clock sets the two cases apart: both calls start in the pause state, but the
        // second is made with a time scale of 1.
        Time.TimeScale = 0f;
        g.ChangeControl(true);
        _arcade.Host.Step(2);
        Assert.True(g.isSwipe);
        Assert.Equal(GameMode.eState.pause, GameMode.instance.state);

        // The first race's question: the race waits paused, the answer lets the time run again and the race goes.
        Time.TimeScale = 1f;
        g.ChangeControl(false);
        _arcade.Host.Step(2);
        Assert.False(g.isSwipe);
        Assert.Equal(GameMode.eState.ingame, GameMode.instance.state);

        GameMode.instance.state = GameMode.eState.intro;
        g.ChangeControl(false);
        // The state does not change inside the call; it turns to ingame within the next two
        // frames.
        Assert.Equal(GameMode.eState.intro, GameMode.instance.state);
        _arcade.Host.Step(2);
        Assert.Equal(GameMode.eState.ingame, GameMode.instance.state);
    }

    [Theory]
    [InlineData(KeyCode.LeftArrow, "left")]
    [InlineData(KeyCode.A, "left")]
    [InlineData(KeyCode.JoystickButton12, "left")]
    [InlineData(KeyCode.RightArrow, "right")]
    [InlineData(KeyCode.D, "right")]
    [InlineData(KeyCode.JoystickButton13, "right")]
    public void On_the_desktop_the_steering_keys_and_the_pads_left_and_right_swipe_in_either_mode(KeyCode key, string expected)
    {
        foreach (var swipe in new[] { true, false })
        {
            _events.Clear();
            var g = Make(swipe);
            In.SimulateKeyTap(key);
            _arcade.Host.Step();
            // A second frame shows that one tap does not swipe twice.
            _arcade.Host.Step();
            Assert.Equal(new[] { expected }, _events);
            // The old component's handlers write to the same list, so it must be gone before the
            // next mode is tried or one key would be recorded twice.
            EngineObject.Destroy(g.SceneObject);
            _arcade.Host.Step();
        }
    }
}
