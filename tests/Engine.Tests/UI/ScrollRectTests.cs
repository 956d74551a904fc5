using System.Numerics;
using Pitvane.Engine.UI;

namespace Pitvane.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    /// <summary>A 300x400 viewport at (100,100) over a column of <paramref name="items"/> rows 50 high.</summary>
    private static (UiScene ui, ScrollRect scroll, RectTransform content) Build(HeadlessHost host, int items, MovementType movement)
    {
        var ui = new UiScene(host);
        var scroll = ui.Box<ScrollRect>("Scroll", 100, 100, 300, 400);
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        scroll.SceneObject.AddComponent<RectMask2D>();
        var content = new SceneObject("Content", scroll.SceneObject.Transform).AddComponent<RectTransform>();
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < items; i++)
        {
            var row = new SceneObject("Row" + i, content).AddComponent<RawImage>();
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 50;
        }
        scroll.Content = content;
        host.Step(2);
        return (ui, scroll, content);
    }

    [Theory]
    [InlineData(false, -1f, true)]  // a column: wheel down shows what is below
    [InlineData(true, -1f, true)]   // a row: wheel down shows what lies to the right
    [InlineData(true, 1f, false)]   // a row at its start: wheel up stays there
    public void The_wheel_moves_a_column_or_a_row_on_to_its_next_items(bool row, float wheel, bool movesOn)
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var scroll = ui.Box<ScrollRect>("Scroll", 100, 100, 300, 300);
        scroll.Horizontal = row;
        scroll.Vertical = !row;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 40f;
        scroll.SceneObject.AddComponent<RectMask2D>();
        var content = new SceneObject("Content", scroll.SceneObject.Transform).AddComponent<RectTransform>();
        // Three times the view, starting at its top-left corner.
        content.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(row ? 900 : 300, row ? 300 : 900));
        scroll.Content = content;
        host.Step(2);
        var start = content.AnchoredPosition;
        ExecuteEvents.Execute(scroll.SceneObject, new PointerEventData(EventSystem.Current) { ScrollDelta = new Vector2(0, wheel) }, ExecuteEvents.ScrollHandler);
        var moved = content.AnchoredPosition - start;
        // On to the next items: a column's content moves up (+y), a row's moves left (-x).
        float along = row ? -moved.X : moved.Y;
        if (movesOn) Assert.Equal(40f, along, 1);
        else Assert.Equal(0f, along, 1);
        Assert.Equal(0f, row ? moved.Y : moved.X);
    }

    [Fact]
    public void DragWithInertiaCoastsAndSlowsDown()
    {
        using var host = new HeadlessHost(frameTime: 1f / 30f);
        var (ui, scroll, content) = Build(host, 100, MovementType.Elastic);
        Assert.Equal(5000f, content.Rect.height, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        var values = new List<Vector2>();
        scroll.OnValueChanged.AddListener(values.Add);

        // Drag up 30 px per frame for 6 frames, then let go.
        var p = new Vector2(250, 200);
        ui.Input.SimulateMouseDown(p);
        host.Step();
        for (int i = 0; i < 6; i++)
        {
            p.Y += 30;
            ui.Input.SimulateMouseMove(p);
            host.Step();
        }
        ui.Input.SimulateMouseUp(p);
        host.Step();
        var afterRelease = content.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        Assert.True(speed > 400f, $"velocity after a flick was {speed}");
        Assert.NotEmpty(values);

        host.Step(10);
        Assert.True(content.AnchoredPosition.Y > afterRelease + 50f, "the content kept moving after the release");
        Assert.True(scroll.Velocity.Y < speed, "and slowed down");
        host.Step(200);
        Assert.Equal(0f, scroll.Velocity.Y);
    }

    [Fact]
    public void ElasticSpringsBackAndClampedStops()
    {
        using var host = new HeadlessHost(frameTime: 1f / 30f);
        var (ui, scroll, content) = Build(host, 20, MovementType.Elastic);
        var p = new Vector2(250, 400);
        ui.Input.SimulateMouseDown(p);
        host.Step();
        for (int i = 0; i < 5; i++) { p.Y -= 40; ui.Input.SimulateMouseMove(p); host.Step(); }
        // Pulled down past the top: the content follows less than the pointer (rubber band).
        Assert.InRange(content.AnchoredPosition.Y, -199f, -1f);
        ui.Input.SimulateMouseUp(p);
        host.Step(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0);

        scroll.MovementType = MovementType.Clamped;
        ui.Input.SimulateMouseDown(p);
        host.Step();
        for (int i = 0; i < 5; i++) { p.Y -= 40; ui.Input.SimulateMouseMove(p); host.Step(); }
        Assert.Equal(0f, content.AnchoredPosition.Y, 0);
        ui.Input.SimulateMouseUp(p);
        host.Step();
    }

    [Fact]
    public void NormalizedPositionFromCodeMovesContentAndReports()
    {
        using var host = new HeadlessHost();
        var (_, scroll, content) = Build(host, 20, MovementType.Clamped);
        var values = new List<Vector2>();
        scroll.OnValueChanged.AddListener(values.Add);
        scroll.VerticalNormalizedPosition = 0f;
        // 1000 high content in a 400 view: the bottom shows when moved up by 600.
        Assert.Equal(600f, content.AnchoredPosition.Y, 1);
        host.Step();
        Assert.Single(values);
        Assert.Equal(0f, values[0].Y, 3);

        scroll.StopMovement();
        content.AnchoredPosition = new Vector2(0, 300);
        host.Step();
        Assert.Equal(0.5f, values[^1].Y, 3);

        scroll.Enabled = false;
        var ui = new PointerEventData(EventSystem.Current) { ScrollDelta = new Vector2(0, 1) };
        ExecuteEvents.Execute(scroll.SceneObject, ui, ExecuteEvents.ScrollHandler);
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void AScrollbarWiredWhileDisabledDrivesTheContentOnlyWhileEnabled()
    {
        using var host = new HeadlessHost();
        var (ui, scroll, content) = Build(host, 20, MovementType.Clamped);
        var bar = ui.Box<Scrollbar>("Bar", 400, 100, 20, 400);
        bar.Direction = ScrollbarDirection.BottomToTop;
        scroll.Enabled = false;
        scroll.VerticalScrollbar = bar;
        scroll.Enabled = true;
        Assert.Equal(1, bar.OnValueChanged.ListenerCount);

        bar.Value = 0.5f;
        // 1000 high content in a 400 view: half way is 300 up.
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);

        scroll.Enabled = false;
        Assert.Equal(0, bar.OnValueChanged.ListenerCount);
        bar.Value = 0f;
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);
    }

    /// <summary>A 300x100 row at (100,100) over content 950 wide that rests on steps of 100 (its far end, 650, is no step).</summary>
    private static (UiScene ui, ScrollRect scroll, RectTransform content) SnappingRow(HeadlessHost host, bool inertia)
    {
        var ui = new UiScene(host);
        var scroll = ui.Box<ScrollRect>("Row", 100, 100, 300, 100);
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = inertia;
        scroll.SnapInterval = 100f;
        scroll.SceneObject.AddComponent<RawImage>();
        scroll.SceneObject.AddComponent<RectMask2D>();
        var content = new SceneObject("Content", scroll.SceneObject.Transform).AddComponent<RectTransform>();
        content.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(950, 100));
        scroll.Content = content;
        host.Step(2);
        return (ui, scroll, content);
    }

    [Theory]
    [InlineData(new[] { -1f }, 100f)]                                        // a notch down: one step on
    [InlineData(new[] { -1f, -1f, -1f }, 300f)]
    [InlineData(new[] { -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f }, 650f)]     // past the last step: the far end
    [InlineData(new[] { -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, 1f }, 600f)] // back from the far end: the step before it
    [InlineData(new[] { 1f }, 0f)]                                           // up at the start stays there
    [InlineData(new[] { -0.4f, -0.4f }, 0f)]                                 // a touchpad's fractions wait for a whole step
    [InlineData(new[] { -0.4f, -0.4f, -0.4f }, 100f)]
    [InlineData(new[] { -0.6f, 0.4f, -0.6f }, 0f)]                           // a turn the other way starts afresh
    public void A_snapping_row_moves_a_whole_step_a_wheel_notch_and_rests_there(float[] wheel, float scrolled)
    {
        using var host = new HeadlessHost(frameTime: 1f / 30f);
        var (ui, _, content) = SnappingRow(host, inertia: true);
        ui.Input.SimulateMouseMove(new Vector2(250, 150));
        host.Step();
        foreach (var notch in wheel)
        {
            ui.Input.SimulateScroll(new Vector2(0f, notch));
            host.Step();
        }
        Assert.Equal(scrolled, -content.AnchoredPosition.X, 1);
        host.Step(30);
        Assert.Equal(scrolled, -content.AnchoredPosition.X, 1);
    }

    [Theory]
    [InlineData(130f, 100f)]  // let go nearer a step behind: back onto it
    [InlineData(160f, 200f)]  // nearer the next: on to it
    [InlineData(640f, 650f)]  // near the far end: the end
    [InlineData(-80f, 0f)]    // pulled the wrong way at the start: stays at the start
    public void A_snapping_row_let_go_between_steps_glides_onto_the_nearest(float dragBy, float scrolled)
    {
        using var host = new HeadlessHost(frameTime: 1f / 30f);
        var (ui, scroll, content) = SnappingRow(host, inertia: false);
        var p = new Vector2(380, 150);
        ui.Input.SimulateMouseDown(p);
        host.Step();
        // The drag starts once the pointer has moved a little; from there the content follows it by dragBy.
        p.X += 15f;
        ui.Input.SimulateMouseMove(p);
        host.Step();
        Assert.True(scroll.IsDragging);
        for (int i = 0; i < 5; i++) { p.X -= dragBy / 5f; ui.Input.SimulateMouseMove(p); host.Step(); }
        Assert.Equal(Math.Clamp(dragBy, 0f, 650f), -content.AnchoredPosition.X, 1);
        ui.Input.SimulateMouseUp(p);
        host.Step();
        host.Step(60);
        Assert.Equal(scrolled, -content.AnchoredPosition.X, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_flicked_snapping_row_coasts_on_and_comes_to_rest_on_a_whole_step()
    {
        using var host = new HeadlessHost(frameTime: 1f / 30f);
        var (ui, scroll, content) = SnappingRow(host, inertia: true);
        var p = new Vector2(380, 150);
        ui.Input.SimulateMouseDown(p);
        host.Step();
        for (int i = 0; i < 3; i++) { p.X -= 40f; ui.Input.SimulateMouseMove(p); host.Step(); }
        ui.Input.SimulateMouseUp(p);
        host.Step();
        float atRelease = -content.AnchoredPosition.X;
        for (int i = 0; i < 300 && scroll.Velocity != Vector2.Zero; i++) host.Step();
        host.Step(2);
        float rest = -content.AnchoredPosition.X;
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.True(rest > atRelease + 1f, $"the flick did not coast on ({atRelease} -> {rest})");
        Assert.True(MathF.Abs(rest - MathF.Round(rest / 100f) * 100f) < 0.5f || MathF.Abs(rest - 650f) < 0.5f, $"the row rests between steps at {rest}");
    }
}
