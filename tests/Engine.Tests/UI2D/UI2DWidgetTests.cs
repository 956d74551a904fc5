/*
 * Exercises the controls that drive plain widgets: progress bars sizing or filling a foreground, a
 * scroll view moving its panel under a fixed window, and localized labels, plus the interface
 * volume. The trees come from UI2DTree. Scrolling a view from code or changing the language takes
 * effect at once, while simulated pointer and wheel input is handled in the next host.Step. The
 * scroll view and its bar are linked both ways, so moving either one changes the other.
 */
using System.Numerics;
using Pitvane.Engine.UI2D;

namespace Pitvane.Engine.Tests.UI2D;

/// <summary>Progress bars, scroll bars and scroll views, and localized labels.</summary>
public sealed class UI2DWidgetTests
{
    /// <summary>
    /// The foreground grows from the edge the direction starts at: a quarter of 200 is 50, reaching
    /// from -100 to -50 or from 50 to 100. Its own 5x5 size is replaced.
    /// </summary>
    [Theory]
    [InlineData(UIFillDirection.LeftToRight, 0.25f, -100f, -10f, 50f, 20f)]
    [InlineData(UIFillDirection.RightToLeft, 0.25f, 50f, -10f, 50f, 20f)]
    [InlineData(UIFillDirection.LeftToRight, 1f, -100f, -10f, 200f, 20f)]
    public void A_progress_bar_sizes_its_foreground_child_to_its_value(UIFillDirection dir, float value, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var bg = UI2DTree.Widget<UIWidget>(root, "Bar", 200, 20);
        var fg = UI2DTree.Widget<UIWidget>(bg, "Foreground", 5, 5);
        var bar = bg.SceneObject.AddComponent<UIProgressBar>();
        bar.fillDirection = dir;
        int changes = 0;
        bar.onChange.Add(() => changes++);
        bar.value = value;
        host.Step();
        Assert.Same(fg, bar.foregroundWidget);
        UI2DTree.Near(new Rect(x, y, w, h), UI2DTree.World(fg));
        // A bar starts out full, so setting 1 changes nothing and raises no callback.
        Assert.Equal(value == 1f ? 0 : 1, changes);
    }

    [Fact]
    public void An_empty_bar_hides_its_foreground_and_a_filled_sprite_foreground_shows_the_share_of_its_picture()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var bg = UI2DTree.Widget<UIWidget>(root, "Bar", 200, 20);
        var fg = UI2DTree.Widget<UIWidget>(bg, "Foreground", 5, 5);
        var bar = bg.SceneObject.AddComponent<UIProgressBar>();
        bar.value = 0f;
        Assert.False(fg.Enabled);

        var bg2 = UI2DTree.Widget<UIWidget>(root, "Gauge", 200, 20);
        var fill = UI2DTree.Widget<UISprite>(bg2, "Foreground", 200, 20);
        fill.type = UISpriteType.Filled;
        var gauge = bg2.SceneObject.AddComponent<UIProgressBar>();
        gauge.value = 0.3f;
        // A filled sprite is cut by its fill amount, so it keeps its full width of 200 instead of
        // being resized.
        Assert.Equal(0.3f, fill.fillAmount, 4);
        Assert.Equal(200, fill.width);
    }

    [Fact]
    public void Scroll_moves_the_content_under_a_still_window_within_its_ends_and_the_scroll_bar_follows_and_drives_it()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var panel = UI2DTree.Panel(root, "View");
        panel.clipping = true;
        // Centre x and y, then width and height: the window spans -100 to 100 vertically. The
        // content spans -500 to 100, so 600 - 200 = 400 units can scroll and the bar shows 200 /
        // 600 of its length.
        panel.baseClipRegion = new Vector4(0, 0, 400, 200);
        // Content 600 tall whose top meets the window's top.
        UI2DTree.Widget<UIWidget>(panel, "Content", 400, 600, 0, -200);
        var view = panel.SceneObject.AddComponent<UIScrollView>();
        view.scrollWheelFactor = 1f;
        var barBg = UI2DTree.Widget<UIWidget>(root, "Bar", 20, 200, 250, 0);
        UI2DTree.Widget<UIWidget>(barBg, "Foreground", 5, 5);
        var bar = barBg.SceneObject.AddComponent<UIScrollBar>();
        bar.fillDirection = UIFillDirection.TopToBottom;
        view.verticalScrollBar = bar;
        host.Step();
        Assert.Equal(0f, view.dragAmount);
        Assert.Equal(1f / 3f, bar.barSize, 3);

        var windowBefore = UI2DTree.World(panel);
        view.Scroll(-100f);
        // The panel itself moves, and its clip region shifts the other way to keep the window
        // still. 100 of the 400 units of travel is 0.25.
        Assert.Equal(100f, panel.Transform.LocalPosition.Y, 3);
        UI2DTree.Near(windowBefore, UI2DTree.World(panel));
        Assert.Equal(0.25f, view.dragAmount, 3);
        Assert.Equal(0.25f, bar.value, 3);

        // Requests far past either end stop at 1 and 0.
        view.Scroll(-10000f);
        Assert.Equal(1f, view.dragAmount, 3);
        view.Scroll(5000f);
        Assert.Equal(0f, view.dragAmount, 3);

        bar.value = 0.5f;
        Assert.Equal(0.5f, view.dragAmount, 3);
        Assert.Equal(200f, panel.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Wheel_turns_over_a_scroll_view_scroll_it_and_a_drag_on_a_button_inside_drags_the_view()
    {
        using var host = new HeadlessHost();
        // One pixel is one unit here, so pixel distances compare directly with positions; (360,
        // 640) is the middle of the window.
        var root = UI2DTree.Root(host, 720, 1280, 1280);
        var panel = UI2DTree.Panel(root, "View");
        panel.clipping = true;
        panel.baseClipRegion = new Vector4(0, 0, 400, 200);
        var content = UI2DTree.Widget<UIWidget>(panel, "Row", 400, 600, 0, -200);
        content.SceneObject.AddComponent<UICollider>();
        var view = panel.SceneObject.AddComponent<UIScrollView>();
        int started = 0, finished = 0;
        view.onDragStarted.Add(() => started++);
        view.onDragFinished.Add(() => finished++);
        host.Step();
        var input = host.Engine.Input;
        input.SimulateMouseMove(new Vector2(360, 640));
        input.SimulateScroll(new Vector2(0, -1));
        host.Step();
        Assert.Equal(40f, panel.Transform.LocalPosition.Y, 3);

        // Pressing, moving and releasing each get a step of their own, so the drag is seen in
        // order. The 60-pixel move adds to the 40 from the wheel: 100.
        input.SimulateMouseDown(new Vector2(360, 640));
        host.Step();
        input.SimulateMouseMove(new Vector2(360, 700));
        host.Step();
        input.SimulateMouseUp(new Vector2(360, 700));
        host.Step();
        Assert.Equal((1, 1), (started, finished));
        Assert.Equal(100f, panel.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void Changing_the_language_re_texts_every_localized_label_and_one_away_catches_up_when_shown()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var table = UI2DSystem.For(host.Engine).Localization;
        // The first row names the languages after the key column. The empty Magyar cell counts as
        // a missing translation.
        table.LoadCsv("\"KEY\",\"English\",\"Magyar\"\n\"Pause.Resume\",\"Resume\",\"Folytatás\"\n\"Only.English\",\"Quit\",\"\"\n");
        Assert.Equal(new[] { "English", "Magyar" }, table.knownLanguages);
        var a = UI2DTree.Widget<UILabel>(root, "A");
        a.SceneObject.AddComponent<UILocalize>().key = "Pause.Resume";
        var b = UI2DTree.Widget<UILabel>(root, "B");
        b.SceneObject.AddComponent<UILocalize>().key = "Only.English";
        Assert.Equal("Resume", a.text);
        b.SceneObject.SetActive(false);
        int heard = 0;
        table.onLocalize += () => heard++;

        table.language = "Magyar";
        Assert.Equal("Folytatás", a.text);
        Assert.Equal(1, heard);
        Assert.Equal("Quit", b.text);
        b.SceneObject.SetActive(true);
        // Missing in Magyar: the first language's text.
        Assert.Equal("Quit", b.text);
        // An unknown key comes back as its own text, and an unknown language leaves the current
        // one in place.
        Assert.Equal("Missing.Key", table.Get("Missing.Key"));
        table.language = "Klingon";
        Assert.Equal("Magyar", table.language);
    }

    [Fact]
    public void The_interface_volume_is_kept_per_engine_within_0_and_1()
    {
        using var host = new HeadlessHost();
        Assert.Equal(1f, UISound.volume);
        UISound.volume = 2f;
        Assert.Equal(1f, UISound.volume);
        UISound.volume = 0f;
        // Creating a host makes it the current engine, and the static volume belongs to whichever
        // is current, so the second reads 1 and switching back finds the first one's 0.
        using var other = new HeadlessHost();
        Assert.Equal(1f, UISound.volume);
        host.MakeCurrent();
        Assert.Equal(0f, UISound.volume);
    }
}
