/*
 * Feeds simulated mouse and key input into a headless engine and checks which UI components react,
 * and in what order. Input is only queued by the Simulate calls; a host.Step must follow before
 * its effect can be read. Boxes are placed by left, bottom, width and height in screen pixels, and
 * a step after building them comes before the first pointer input. Recorder turns handler calls
 * into a list of words, so one comparison covers both which events came and their order.
 */
using System.Numerics;
using Pitvane.Engine.UI;

namespace Pitvane.Engine.Tests.UI;

public sealed class EventRoutingTests
{
    /// <summary>
    /// Handles the drag events as well as the click events, so one object can take a whole press,
    /// drag and release. Entries are never cleared, so checks after a second action must look at
    /// the end of the list or allow for earlier entries.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
        IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
        public void OnScroll(PointerEventData e) => Events.Add("scroll");
    }

    [Fact]
    public void TopmostGraphicGetsThePointerEventsInOrder()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var below = ui.Box<Recorder>("Below", 100, 100, 200, 200);
        // Lies wholly inside Below (150 to 200 within 100 to 300 on both axes) and is created
        // later, so it is the one on top.
        var above = ui.Box<Recorder>("Above", 150, 150, 50, 50);
        host.Step();

        ui.Input.SimulateMouseMove(new Vector2(160, 160));
        host.Step();
        Assert.True(ui.EventSystem.IsPointerOverGameObject());
        ui.Click(new Vector2(160, 160));
        // The pointer was already over the box when the click came, so a second enter here would
        // be an error.
        Assert.Equal(new[] { "enter", "down", "up", "click" }, above.Events);
        Assert.Empty(below.Events);

        // Leaving the top box onto the one below: exit then enter.
        ui.Input.SimulateMouseMove(new Vector2(120, 120));
        host.Step();
        Assert.Equal("exit", above.Events[^1]);
        Assert.Equal(new[] { "enter" }, below.Events);
        // Outside both boxes, so nothing is left under the pointer.
        ui.Input.SimulateMouseMove(new Vector2(700, 500));
        host.Step();
        Assert.False(ui.EventSystem.IsPointerOverGameObject());
        Assert.Equal("exit", below.Events[^1]);
    }

    [Fact]
    public void AClickPressedAndReleasedInsideOnePollStillClicks()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var box = ui.Box<Recorder>("Box", 100, 100, 200, 200);
        host.Step();
        for (int i = 0; i < 3; i++)
        {
            // Press and release are both queued before the step, so the button is already up again
            // when the step handles them. Reading only the current button state would miss the
            // click.
            ui.Input.SimulateMouseDown(new Vector2(150, 150));
            ui.Input.SimulateMouseUp(new Vector2(150, 150));
            host.Step();
            host.Step();
        }
        Assert.Equal(3, box.Events.FindAll(e => e == "click").Count);
        // Only the first round is compared in full; the later rounds append their own events after
        // it.
        Assert.Equal(new[] { "enter", "down", "up", "click" }, box.Events.GetRange(0, 4));
    }

    [Fact]
    public void DragStartsPastTheThresholdAndEndsAtRelease()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var box = ui.Box<Recorder>("Box", 100, 100, 300, 300);
        host.Step();
        ui.Input.SimulateMouseDown(new Vector2(150, 150));
        host.Step();
        // 5 pixels from the press, which is still within the drag threshold.
        ui.Input.SimulateMouseMove(new Vector2(155, 150));
        host.Step();
        Assert.DoesNotContain("begin", box.Events);
        // 50 pixels from the press. Begin and the first drag both come from this one move.
        ui.Input.SimulateMouseMove(new Vector2(200, 150));
        host.Step();
        ui.Input.SimulateMouseUp(new Vector2(200, 150));
        host.Step();
        // The same object took the press and the drag, so its click still follows.
        Assert.Equal(new[] { "enter", "down", "begin", "drag", "up", "click", "end" }, box.Events);
    }

    [Fact]
    public void CanvasGroupsAndMasksFilterHits()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var below = ui.Box<Recorder>("Below", 0, 0, 800, 600);
        var overlay = ui.Box<Recorder>("Overlay", 0, 0, 800, 600);
        // The added group blocks raycasts by default, so the overlay still takes the first click.
        var group = overlay.SceneObject.AddComponent<CanvasGroup>();
        host.Step();
        ui.Click(new Vector2(400, 300));
        Assert.Contains("click", overlay.Events);
        Assert.DoesNotContain("click", below.Events);

        // The overlay stays visible and on top, but hits now pass through it to the box below.
        group.BlocksRaycasts = false;
        ui.Click(new Vector2(400, 300));
        Assert.Contains("click", below.Events);

        // A child sticking out of a masked parent cannot be hit outside the mask.
        var masked = ui.Box<RawImage>("Masked", 100, 100, 100, 100);
        masked.SceneObject.AddComponent<RectMask2D>();
        // Covers 150 to 350 on both axes while the mask covers 100 to 200, so only the square from
        // 150 to 200 can be hit.
        var child = ui.Box<Recorder>("Child", 150, 150, 200, 200, (RectTransform)masked.SceneObject.Transform);
        host.Step();
        // (300, 300) is inside the child but outside the mask. Below fills the whole area, so the
        // raycast still has an object to return there.
        var data = new PointerEventData(ui.EventSystem) { Position = new Vector2(300, 300) };
        Assert.NotSame(child.SceneObject, ui.EventSystem.RaycastTop(data).SceneObject);
        // Inside both the child and the mask. RaycastTop is asked directly, so no step or input is
        // needed.
        data.Position = new Vector2(180, 180);
        Assert.Same(child.SceneObject, ui.EventSystem.RaycastTop(data).SceneObject);
    }

    [Fact]
    public void ButtonListenersRunInOrderAndRespectInteractable()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var button = ui.Box<Button>("Button", 10, 10, 100, 40);
        var calls = new List<int>();
        button.OnClick.AddListener(() => calls.Add(1));
        button.OnClick.AddListener(() => calls.Add(2));
        host.Step();
        ui.Click(new Vector2(50, 30));
        Assert.Equal(new[] { 1, 2 }, calls);

        button.Interactable = false;
        ui.Click(new Vector2(50, 30));
        // The list still holds the two entries of the first click, so neither listener ran again.
        Assert.Equal(2, calls.Count);

        button.Interactable = true;
        // The button's own flag is back on, so from here only the group on an ancestor can disable
        // it.
        var group = ui.Root.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Assert.False(button.IsInteractable());
        ui.Click(new Vector2(50, 30));
        Assert.Equal(2, calls.Count);
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
    }

    [Fact]
    public void ColourTransitionTintsPressedAndFadesBack()
    {
        // Three steps of 0.05 make 0.15 seconds, which must outlast the colour fade because the
        // tints are compared exactly, not within a range.
        using var host = new HeadlessHost(frameTime: 0.05f);
        var ui = new UiScene(host);
        var button = ui.Box<Button>("Button", 10, 10, 100, 40);
        host.Step();
        var graphic = button.TargetGraphic!;
        ui.Input.SimulateMouseDown(new Vector2(50, 30));
        host.Step(3);
        Assert.Equal(ColorBlock.Default.PressedColor, graphic.Tint);
        ui.Input.SimulateMouseUp(new Vector2(50, 30));
        host.Step(3);
        // The press also selected the button, so it fades to the selected colour rather than the
        // normal one, even with the pointer still over it.
        Assert.Equal(ColorBlock.Default.SelectedColor, graphic.Tint);
    }

    [Fact]
    public void SelectionMovesWithArrowsAndSubmitClicks()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var left = ui.Box<Button>("Left", 100, 100, 100, 50);
        var right = ui.Box<Button>("Right", 300, 100, 100, 50);
        int clicks = 0;
        right.OnClick.AddListener(() => clicks++);
        host.Step();
        ui.EventSystem.SetSelectedGameObject(left.SceneObject);
        // No neighbours are set on the buttons; the move to Right rests on its lying to the right
        // of Left at the same height.
        ui.Input.SimulateKeyDown(KeyCode.RightArrow);
        host.Step();
        ui.Input.SimulateKeyUp(KeyCode.RightArrow);
        host.Step();
        Assert.Same(right.SceneObject, ui.EventSystem.CurrentSelectedGameObject);
        // Return acts on the selected object, so the click arrives without any pointer over the
        // button.
        ui.Input.SimulateKeyTap(KeyCode.Return);
        host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PersistentListenersAreCopiedAndRemapped()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("Panel");
        template.AddComponent<RectTransform>();
        // The listener's target sits inside the template, so copying the template must point the
        // copied listener at the copy's own counter.
        var counter = template.AddComponent<ClickCounter>();
        var buttonObject = new SceneObject("Button", template.Transform);
        var button = buttonObject.AddComponent<Button>();
        button.OnClick.AddPersistentListener(counter, nameof(ClickCounter.Count));
        // Throws if it is ever invoked, so a copied run-time listener could not go unnoticed.
        button.OnClick.AddListener(() => throw new InvalidOperationException("run-time listeners are not copied"));

        var copy = EngineObject.Instantiate(template);
        var copiedButton = copy.GetComponentInChildren<Button>()!;
        // The count covers run-time listeners only: it is 0 although the persistent one was copied
        // and runs in the next line.
        Assert.Equal(0, copiedButton.OnClick.ListenerCount);
        copiedButton.OnClick.Invoke();
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
        // A listener still bound to the template would have raised this counter instead of the
        // copy's.
        Assert.Equal(0, counter.Clicks);
    }

    private sealed class ClickCounter : Behaviour
    {
        public int Clicks;
        public void Count() => Clicks++;
    }
}
