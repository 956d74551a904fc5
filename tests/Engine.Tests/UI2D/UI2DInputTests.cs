/*
 * Drives the UI camera with simulated mouse and keys and checks which object receives which
 * messages, in what order. Scene makes a host and root, Button adds a widget with a collider and a
 * Recorder, and Px turns root positions into mouse positions. Input is queued first and takes
 * effect in the next Host.Step, so each assertion follows a step. The Recorder's list then holds
 * the messages in order of arrival.
 */
using System.Numerics;
using Pitvane.Engine.UI2D;

namespace Pitvane.Engine.Tests.UI2D;

/// <summary>Presses, clicks, drags, the wall and key navigation through the UI camera, with simulated input.</summary>
public sealed class UI2DInputTests
{
    /// <summary>
    /// The handlers are private and not called from here: the UI finds them by name on the object
    /// hit. Renaming one would silently stop its event from being recorded.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Events = new();
        private void OnPress(bool isDown) => Events.Add(isDown ? "down" : "up");
        private void OnClick() => Events.Add("click");
        private void OnDragStart() => Events.Add("dragstart");
        private void OnDragEnd() => Events.Add("dragend");
    }

    /// <summary>
    /// The caller takes ownership of the host and must dispose it, which each test does with a
    /// using on the returned value.
    /// </summary>
    private static (HeadlessHost Host, UIRoot Root) Scene()
    {
        var host = new HeadlessHost();
        var root = UI2DTree.Root(host, 720, 1280, 1280);
        return (host, root);
    }

    /// <summary>
    /// The collider makes the widget hittable and the Recorder notes what arrives; Depth decides
    /// between overlapping buttons.
    /// </summary>
    private static Recorder Button(UIRoot root, string name, float x, float y, int depth = 0)
    {
        var w = UI2DTree.Widget<UIWidget>(root, name, 100, 100, x, y);
        w.depth = depth;
        w.SceneObject.AddComponent<UICollider>();
        return w.SceneObject.AddComponent<Recorder>();
    }

    // Root units are pixels here (720x1280 screen, 1280 units tall); world 0,0 is the screen's centre.
    private static Vector2 Px(float x, float y) => new(360 + x, 640 + y);

    [Fact]
    public void A_tap_sends_press_down_then_up_then_click_and_selects_the_object()
    {
        var (host, root) = Scene();
        using var _ = host;
        var b = Button(root, "B", 0, 0);
        host.Engine.Input.SimulateMouseDown(Px(10, 10));
        host.Step();
        Assert.Equal(new[] { "down" }, b.Events);
        // Selection happens on the press, before the button is released.
        Assert.Same(b.SceneObject, UI2DSystem.For(host.Engine).SelectedObject);
        host.Engine.Input.SimulateMouseUp(Px(10, 10));
        host.Step();
        Assert.Equal(new[] { "down", "up", "click" }, b.Events);
    }

    [Fact]
    public void Released_elsewhere_or_dragged_it_is_no_click_and_a_drag_reports_its_start_and_end()
    {
        var (host, root) = Scene();
        using var _ = host;
        var b = Button(root, "B", 0, 0);
        var input = host.Engine.Input;
        input.SimulateMouseDown(Px(0, 0));
        host.Step();
        // A move of 30 units stays over the 100-unit button, so it is the drag, not leaving the
        // button, that suppresses the click. The drag ends before the release is reported.
        input.SimulateMouseMove(Px(30, 0));
        host.Step();
        input.SimulateMouseUp(Px(30, 0));
        host.Step();
        Assert.Equal(new[] { "down", "dragstart", "dragend", "up" }, b.Events);

        b.Events.Clear();
        input.SimulateMouseDown(Px(45, 0));
        host.Step();
        // This release lies 300 units higher, off the button, with no separate move frame before
        // it.
        input.SimulateMouseUp(Px(45, 300));
        host.Step();
        Assert.DoesNotContain("click", b.Events);
    }

    [Fact]
    public void The_topmost_collider_takes_the_press_and_a_wall_keeps_it_from_what_lies_below()
    {
        var (host, root) = Scene();
        using var _ = host;
        var low = Button(root, "Low", 0, 0, depth: 1);
        var high = Button(root, "High", 20, 0, depth: 3);
        // The point is inside both buttons, which are 20 units apart, so depth alone decides.
        host.Engine.Input.SimulateMouseDown(Px(10, 0));
        host.Step();
        host.Engine.Input.SimulateMouseUp(Px(10, 0));
        host.Step();
        Assert.Empty(low.Events);
        // The three events are down, up and click.
        Assert.Equal(3, high.Events.Count);

        // A full-screen, see-through wall with a collider and no receiver above both.
        var wall = UI2DTree.Widget<UIWidget>(root, "Wall", 10, 10);
        // Anchoring to the root stretches the 10x10 wall over the screen. The step below lets that
        // take effect before the press.
        wall.SetAnchor(root.Transform);
        wall.depth = 10;
        // Zero alpha must not stop the collider from catching the press.
        wall.alpha = 0f;
        wall.SceneObject.AddComponent<UICollider>();
        high.Events.Clear();
        host.Step();
        host.Engine.Input.SimulateMouseDown(Px(10, 0));
        host.Step();
        host.Engine.Input.SimulateMouseUp(Px(10, 0));
        host.Step();
        Assert.Empty(high.Events);
        Assert.Empty(low.Events);

        // Its collider off, presses reach the button again; a disabled button collider lets them fall to the next.
        wall.SceneObject.GetComponent<UICollider>()!.Enabled = false;
        // With the wall and the higher button both out of the way, the same point now reaches Low.
        high.SceneObject.GetComponent<UICollider>()!.Enabled = false;
        host.Engine.Input.SimulateMouseDown(Px(10, 0));
        host.Step();
        Assert.Empty(high.Events);
        Assert.Equal(new[] { "down" }, low.Events);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_still_a_press_and_a_click()
    {
        var (host, root) = Scene();
        using var _ = host;
        var b = Button(root, "B", 0, 0);
        host.Engine.Input.SimulateMouseDown(Px(0, 0));
        host.Engine.Input.SimulateMouseUp(Px(0, 0));
        // The input keeps both edges: the press shows this frame, the release the next.
        host.Step();
        Assert.Equal(new[] { "down" }, b.Events);
        host.Step();
        Assert.Equal(new[] { "down", "up", "click" }, b.Events);
    }

    [Fact]
    public void A_button_acting_on_press_down_runs_its_handler_with_its_parameter_once_per_press()
    {
        var (host, root) = Scene();
        using var _ = host;
        var w = UI2DTree.Widget<UIWidget>(root, "B", 100, 100);
        w.SceneObject.AddComponent<UICollider>();
        var button = w.SceneObject.AddComponent<UIButton>();
        // With actOnPress the handler runs on the press, so the later release must leave the list
        // at one entry.
        button.actOnPress = true;
        var got = new List<object?>();
        button.Add(p => got.Add(p), "Options_Panel");
        host.Engine.Input.SimulateMouseDown(Px(0, 0));
        host.Step();
        Assert.Equal(new object?[] { "Options_Panel" }, got);
        Assert.True(button.isPressed);
        // The button shrinks while held and is back at exactly 1 after the release frame.
        Assert.True(w.Transform.LocalScale.X < 1f);
        host.Engine.Input.SimulateMouseUp(Px(0, 0));
        host.Step();
        Assert.Single(got);
        Assert.Equal(1f, w.Transform.LocalScale.X);

        // A disabled button ignores the press, so the count stays at one from before.
        button.isEnabled = false;
        host.Engine.Input.SimulateMouseDown(Px(0, 0));
        host.Step();
        Assert.Single(got);
    }

    [Fact]
    public void Arrow_keys_move_the_selection_to_a_neighbour_and_enter_presses_it()
    {
        var (host, root) = Scene();
        using var _ = host;
        var left = Button(root, "Left", -200, 0);
        var right = Button(root, "Right", 200, 0);
        var below = Button(root, "Below", -200, -300);
        // The first step applies this starting selection, so the keys have somewhere to move from.
        left.SceneObject.AddComponent<UIKeyNavigation>().startsSelected = true;
        right.SceneObject.AddComponent<UIKeyNavigation>();
        var nav = below.SceneObject.AddComponent<UIKeyNavigation>();
        var sys = UI2DSystem.For(host.Engine);
        host.Step();
        Assert.Same(left.SceneObject, sys.SelectedObject);
        // The list is static, so an exact count of three also requires that no entries linger from
        // other tests.
        Assert.Equal(3, UIKeyNavigation.list.Count);

        host.Engine.Input.SimulateKeyTap(KeyCode.RightArrow);
        host.Step();
        Assert.Same(right.SceneObject, sys.SelectedObject);
        // Goes back to Left first, because Below lies straight under it at x -200.
        host.Engine.Input.SimulateKeyTap(KeyCode.LeftArrow);
        host.Step();
        host.Engine.Input.SimulateKeyTap(KeyCode.DownArrow);
        host.Step();
        Assert.Same(below.SceneObject, sys.SelectedObject);

        // Enter on Below is redirected to this object: Right gets the messages and Below none. One
        // key tap yields down, up and click within a single frame.
        nav.onClick = right.SceneObject;
        host.Engine.Input.SimulateKeyTap(KeyCode.Return);
        host.Step();
        Assert.Equal(new[] { "down", "up", "click" }, right.Events);
        Assert.Empty(below.Events);
    }
}
