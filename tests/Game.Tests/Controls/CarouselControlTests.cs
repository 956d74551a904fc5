/*
 * Tests CarouselControl on a real canvas: selection, centring, scale and opacity by distance,
 * dragging, the wheel, removal and trophy mode. Each test builds a CarouselFixture on the engine
 * of its ControlFixture, adds items, and steps the host so that pending centring is carried out.
 * Positions are then read as offsets from the middle, where neighbouring items lie 340 apart.
 * Scrolling is imitated by shifting the content, followed either by a direct OnScrollValueChanged
 * call or by frames in which the scroll view reports the move itself. Event listeners are mostly
 * attached after the first step, so the automatic selection of item 0 is not counted.
 */
using System.Numerics;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Controls;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because
/// ControlFixture resets static state and registers managers on the shared AppController.Instance.
/// </summary>
[Collection(ContentStoreCollection.Name)]
public sealed class CarouselControlTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own engine,
    /// which Dispose tears down.
    /// </summary>
    private readonly ControlFixture _f = new();

    public void Dispose() => _f.Dispose();

    private CarouselFixture Carousel(bool trophy = false) => new(_f.Host, trophy);

    /// <summary>
    /// The curve is a + (b - a) * t * t * (3 - 2t), with t first held to 0..1. For 250 to 0 at t =
    /// 0.75 the weight is 0.5625 * 1.5 = 0.84375, which leaves 250 * 0.15625 = 39.0625. The rows
    /// with t = -3 and t = 7 check the clamping.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.2f, 0f, 1f)]
    [InlineData(1f, 1.2f, 1f, 1.2f)]
    [InlineData(1f, 1.2f, 0.5f, 1.1f)]
    [InlineData(0f, 1f, 0.25f, 0.15625f)]
    [InlineData(0f, 1f, -3f, 0f)]
    [InlineData(0f, 1f, 7f, 1f)]
    [InlineData(250f, 0f, 0.75f, 39.0625f)]
    public void Smooth_step_eases_and_clamps(float a, float b, float t, float expected) =>
        Assert.Equal(expected, CarouselControl.SmoothStep(a, b, t), 4);

    [Fact]
    public void The_first_item_added_is_selected_once_and_centred_at_the_end_of_the_frame()
    {
        var c = Carousel();
        var seen = new List<int>();
        // Attached before the first Add, so the automatic selection is recorded too.
        c.Carousel.OnSelectionChanged.AddListener(x => seen.Add(x.SelectedIndex));
        c.Add(1);
        Assert.Equal(0, c.Carousel.SelectedIndex);
        // The index changes at once, but the move to the middle waits for the end of the frame,
        // when all items added in it are in place.
        Assert.True(c.Carousel.IsSelectionPending);
        c.Add(4);
        _f.Host.Step();
        Assert.False(c.Carousel.IsSelectionPending);
        Assert.Equal(new[] { 0 }, seen);
        Assert.InRange(c.OffsetOf(0), -0.5f, 0.5f);
        Assert.InRange(c.OffsetOf(1), CarouselFixture.Pitch - 0.5f, CarouselFixture.Pitch + 0.5f);
        // The middle item is at full size, its neighbour outside the zone at the start scale.
        Assert.Equal(1.2f, c.Carousel[0]!.SceneObject.Transform.LocalScale.X, 3);
        Assert.Equal(1f, c.Carousel[1]!.SceneObject.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Setting_the_same_index_raises_nothing_and_an_index_out_of_range_is_logged_and_ignored()
    {
        var c = Carousel();
        c.Add(3);
        _f.Host.Step();
        int events = 0;
        c.Carousel.OnSelectionChanged.AddListener(_ => events++);
        c.Carousel.SelectedIndex = 0;
        Assert.Equal(0, events);
        // With three items the valid indexes are 0 to 2, so 3 and -1 test both sides. Neither is
        // clamped to the nearest item.
        c.Carousel.SelectedIndex = 3;
        c.Carousel.SelectedIndex = -1;
        Assert.Equal(0, events);
        Assert.Equal(0, c.Carousel.SelectedIndex);
        Assert.True(_f.Host.Logged("[Carousel] - SelectedIndex '3' is out of range."));
        Assert.True(_f.Host.Logged("[Carousel] - SelectedIndex '-1' is out of range."));

        c.Carousel.SelectedIndex = 2;
        Assert.Equal(1, events);
        _f.Host.Step();
        Assert.InRange(c.OffsetOf(2), -0.5f, 0.5f);
        Assert.Equal(2, c.Carousel.SelectedIndex);
    }

    [Fact]
    public void A_selection_set_from_code_holds_against_scrolling_until_the_end_of_the_frame()
    {
        var c = Carousel();
        c.Add(5);
        _f.Host.Step();
        // From here until the next Step the selection is pending, and that is the state under
        // test.
        c.Carousel.SelectedIndex = 4;
        // Scrolling now brings item 1 into the middle: the pending selection must not give way.
        c.Shift(-CarouselFixture.Pitch);
        c.Carousel.OnScrollValueChanged(Vector2.Zero);
        Assert.Equal(4, c.Carousel.SelectedIndex);
        _f.Host.Step();
        Assert.Equal(4, c.Carousel.SelectedIndex);
        Assert.InRange(c.OffsetOf(4), -0.5f, 0.5f);
    }

    [Fact]
    public void Setting_the_current_selection_centres_it_at_once_without_an_event_when_no_other_item_is_in_the_zone()
    {
        var c = Carousel();
        var items = c.Add(5);
        _f.Host.Step();
        int events = 0;
        c.Carousel.OnSelectionChanged.AddListener(_ => events++);
        // No Step follows before the asserts: unlike SelectedIndex, this setter moves the content
        // immediately and stays silent.
        c.Carousel.CurrentSelection = items[3];
        Assert.InRange(c.OffsetOf(3), -0.5f, 0.5f);
        Assert.Equal(3, c.Carousel.SelectedIndex);
        Assert.Same(items[3], c.Carousel.CurrentSelection);
        Assert.Equal(0, events);

        // An item of another carousel changes nothing.
        var other = EngineObject.Instantiate(c.ItemTemplate);
        // This copy was never added to the list, so it has no index to select.
        c.Carousel.CurrentSelection = other;
        Assert.Equal(3, c.Carousel.SelectedIndex);
    }

    [Fact]
    public void Dragging_selects_the_item_in_the_middle_and_the_content_drifts_until_it_is_centred()
    {
        var c = Carousel();
        c.Add(5);
        _f.Host.Step();
        var seen = new List<int>();
        c.Carousel.OnSelectionChanged.AddListener(x => seen.Add(x.SelectedIndex));
        // A little more than one pitch to the left: item 1 is now 60 right of the middle.
        c.Shift(-CarouselFixture.Pitch + 60f);
        // The shift of -280 leaves item 0 at -280, outside the zone's half-width of 170, and item
        // 1 at 60, inside it. Item 1 is therefore the only candidate, and thirty frames give the
        // drift time to bring it within the threshold.
        for (int i = 0; i < 30; i++) _f.Host.Step();
        Assert.Equal(new[] { 1 }, seen);
        Assert.Equal(1, c.Carousel.SelectedIndex);
        Assert.InRange(MathF.Abs(c.OffsetOf(1)), 0f, c.Carousel._centerThreshold);
        // The speed must be exactly zero, or the content would go on sliding past the item.
        Assert.Equal(0f, c.Carousel.ScrollRect!.Velocity.X);
    }

    [Fact]
    public void Scale_and_opacity_follow_the_distance_from_the_middle()
    {
        var c = Carousel();
        c.Carousel._startAlpha = 0.4f;
        c.Carousel._endAlpha = 1f;
        // Without drift the content stays where Shift puts it, so the distance behind the expected
        // values is known.
        c.Carousel._driftSpeed = 0f;
        c.Add(3);
        _f.Host.Step();
        // Item 0 half-way to the zone's edge (zone half-width = 170): t = 0.5.
        c.Shift(-85f);
        c.Carousel.OnScrollValueChanged(Vector2.Zero);
        var item = c.Carousel[0]!;
        // Smooth step at 0.5 is again 0.5: the scale is 1 + 0.2 * 0.5 = 1.1 and the opacity 0.4 +
        // 0.6 * 0.5 = 0.7.
        Assert.Equal(1.1f, item.SceneObject.Transform.LocalScale.X, 3);
        Assert.Equal(0.7f, item.SceneObject.GetComponent<Image>()!.Color.a, 3);
        // Outside the zone: the start values.
        var far = c.Carousel[2]!;
        Assert.Equal(1f, far.SceneObject.Transform.LocalScale.X, 3);
        Assert.Equal(0.4f, far.SceneObject.GetComponent<Image>()!.Color.a, 3);
    }

    [Fact]
    public void Equal_start_and_end_values_are_taken_exactly_and_a_canvas_group_takes_the_opacity()
    {
        var c = Carousel();
        c.Carousel._startScale = c.Carousel._endScale = 0.9f;
        c.Carousel._startAlpha = c.Carousel._endAlpha = 0.5f;
        // Added to the template before Add, so the created items carry the group as well.
        c.Item.AddComponent<CanvasGroup>();
        c.Add(2);
        _f.Host.Step();
        // Off the middle by 37 of 170, so the weight is neither 0 nor 1 and any rounding in the
        // blend could show. The asserts below therefore compare without a tolerance.
        c.Shift(-37f);
        c.Carousel.OnScrollValueChanged(Vector2.Zero);
        var item = c.Carousel[0]!.SceneObject;
        Assert.Equal(0.9f, item.Transform.LocalScale.X);
        Assert.Equal(0.5f, item.GetComponent<CanvasGroup>()!.Alpha);
        // The group carries the opacity alone; if the image were faded too, the two would
        // multiply.
        Assert.Equal(1f, item.GetComponent<Image>()!.Color.a);
    }

    [Fact]
    public void A_lone_item_sits_centred_and_selected_and_an_empty_carousel_has_no_selection()
    {
        var c = Carousel();
        Assert.Null(c.Carousel.CurrentSelection);
        // Centring in an empty carousel must neither throw nor invent a selection.
        c.Carousel.CenterOnItem(0);
        Assert.Equal(-1, c.Carousel.SelectedIndex);

        c.Add(1);
        _f.Host.Step(3);
        var x = c.OffsetOf(0);
        // A single item leaves no distance to scroll, so both the item and the content are checked
        // for a real number.
        Assert.False(float.IsNaN(x));
        Assert.InRange(x, -0.5f, 0.5f);
        Assert.Equal(0, c.Carousel.SelectedIndex);
        Assert.False(float.IsNaN(c.Content.AnchoredPosition.X));
    }

    [Fact]
    public void Removing_and_clearing_move_the_selection_as_the_list_shrinks()
    {
        var c = Carousel();
        c.Add(3);
        _f.Host.Step();
        c.Carousel.SelectedIndex = 2;
        _f.Host.Step();
        var seen = new List<int>();
        c.Carousel.OnSelectionChanged.AddListener(x => seen.Add(x.SelectedIndex));
        // The selected item 2 goes, so the selection falls back to the new last index, 1, without
        // waiting for a frame.
        c.Carousel.RemoveLast();
        Assert.Equal(1, c.Carousel.SelectedIndex);
        // Removing the first keeps a selection's number while it still names an item; past the end it moves back.
        c.Carousel.RemoveFirst();
        Assert.Equal(0, c.Carousel.SelectedIndex);
        Assert.Same(c.Carousel[0], c.Carousel.CurrentSelection);
        c.Carousel.Clear();
        Assert.Equal(-1, c.Carousel.SelectedIndex);
        // One event for each change, including the -1 that reports an emptied list.
        Assert.Equal(new[] { 1, 0, -1 }, seen);
        Assert.Null(c.Carousel.CurrentSelection);
    }

    [Fact]
    public void Turning_the_carousel_off_stops_dragging_and_reaches_every_item()
    {
        var c = Carousel();
        var items = c.Add(2);
        _f.Host.Step();
        c.Carousel.IsInteractable = false;
        // Disabling the scroll view is what stops the dragging; the items are switched separately.
        Assert.False(c.Carousel.ScrollRect!.Enabled);
        Assert.All(items, i => Assert.False(i.IsInteractable));
        c.Carousel.IsInteractable = true;
        Assert.True(c.Carousel.ScrollRect.Enabled);
    }

    [Fact]
    public void Begin_and_end_drag_reach_the_callbacks()
    {
        var c = Carousel();
        var calls = new List<string>();
        c.Carousel.OnCarouselBeginDrag = () => calls.Add("begin");
        c.Carousel.OnCarouselEndDrag = () => calls.Add("end");
        var data = new PointerEventData(null);
        // Sent through the event system's dispatch, so this also proves that the carousel's own
        // object handles the drag interfaces.
        ExecuteEvents.Execute<IBeginDragHandler>(c.Carousel.SceneObject, data, (h, d) => h.OnBeginDrag((PointerEventData)d));
        ExecuteEvents.Execute<IEndDragHandler>(c.Carousel.SceneObject, data, (h, d) => h.OnEndDrag((PointerEventData)d));
        Assert.Equal(new[] { "begin", "end" }, calls);
    }

    [Fact]
    public void A_wheel_notch_glides_to_the_next_item_and_stops_at_the_ends()
    {
        var c = Carousel();
        c.Add(3);
        _f.Host.Step();
        // A negative Y goes to the next item and a positive Y to the previous one. The same object
        // is reused for later notches.
        var data = new PointerEventData(null) { ScrollDelta = new Vector2(0f, -1f) };
        c.Carousel.OnScroll(data);
        // A tenth of a second in it is most of the way there; soon it rests on the item.
        _f.Host.Step(3);
        // Within 0.4 * 340 = 136 of the middle: already well on the way, but not required to have
        // arrived.
        Assert.InRange(c.OffsetOf(1), -0.4f * CarouselFixture.Pitch, 0.4f * CarouselFixture.Pitch);
        for (int i = 0; i < 30; i++) _f.Host.Step();
        Assert.Equal(1, c.Carousel.SelectedIndex);
        Assert.InRange(MathF.Abs(c.OffsetOf(1)), 0f, 1f);

        c.Carousel.OnScroll(data);
        for (int i = 0; i < 90; i++) _f.Host.Step();
        Assert.Equal(2, c.Carousel.SelectedIndex);
        // Past the last item the wheel does nothing.
        var atEnd = c.Content.AnchoredPosition.X;
        c.Carousel.OnScroll(data);
        for (int i = 0; i < 10; i++) _f.Host.Step();
        Assert.Equal(atEnd, c.Content.AnchoredPosition.X, 1);
        Assert.Equal(2, c.Carousel.SelectedIndex);

        data.ScrollDelta = new Vector2(0f, 1f);
        c.Carousel.OnScroll(data);
        for (int i = 0; i < 90; i++) _f.Host.Step();
        Assert.Equal(1, c.Carousel.SelectedIndex);
    }

    [Fact]
    public void Trophy_mode_lifts_the_selection_and_its_neighbours_keeps_the_far_ones_smaller_and_leaves_a_jumping_trophy_alone()
    {
        var c = Carousel(trophy: true);
        // The fixture gave the height markers 120 for the selection, 60 for its neighbours and 0
        // for the rest; with item 2 selected these apply to 2, to 1 and 3, and to 0 and 4.
        c.Add(5);
        _f.Host.Step();
        c.Carousel.SelectedIndex = 2;
        _f.Host.Step(2);
        float Y(int i) => c.Carousel[i]!.SceneObject.Transform.LocalPosition.Y;
        float S(int i) => c.Carousel[i]!.SceneObject.Transform.LocalScale.X;
        // Centred exactly: t = 1, so the heights are the markers' own.
        Assert.Equal(120f, Y(2), 2);
        Assert.Equal(60f, Y(1), 2);
        Assert.Equal(60f, Y(3), 2);
        Assert.Equal(0f, Y(0), 2);
        Assert.Equal(0f, Y(4), 2);
        Assert.Equal(0.75f, S(1), 3);
        Assert.Equal(0.75f, S(3), 3);
        // The far trophies stand behind the neighbours: drawn no larger than them.
        Assert.True(S(0) <= S(1) + 0.001f && S(4) <= S(3) + 0.001f, $"far {S(0)}, {S(4)} against neighbours {S(1)}, {S(3)}");

        c.Carousel.TrophyJump = true;
        var item = c.Carousel[2]!.SceneObject.Transform;
        // 300 matches none of the markers, so if the carousel still placed the selected item, the
        // next frame would overwrite it and the assert would fail. The neighbour must keep its
        // height of 60 meanwhile.
        item.LocalPosition = new Vector3(item.LocalPosition.X, 300f, 0f);
        _f.Host.Step();
        Assert.Equal(300f, Y(2), 2);
        Assert.Equal(60f, Y(1), 2);
    }
}
