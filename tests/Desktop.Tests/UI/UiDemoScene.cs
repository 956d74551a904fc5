/*
 * Builds the demo's canvas, view stacks and three view templates in the constructor, and leaves
 * showing them to the caller. Pushing a template onto a stack yields the live view. Wire has to be
 * called after a push, since it looks up the views on top of the stacks and connects the Close
 * button and the row counters to this object. A row's click then goes from its button to its
 * RowClickCounter, which raises RowClicks here. Dispose ends the manager and the canvas.
 */
using System.Numerics;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Pitvane.Desktop.Tests.UI;

/// <summary>
/// The canvas demo: a 1920x1080-reference canvas with the four stacks "Screens", "Overlays", "Modals" and
/// "LoadingScreens"; a home screen, a drivers screen with a scroll view of 100 rows, and an overlay whose Close
/// button pops it. Every view slides and fades in and out. Runs in the window and headless alike.
/// </summary>
public sealed class UiDemoScene
{
    public static readonly Color32 Navy = new(0x0B, 0x1F, 0x3A, 255);
    public static readonly Color32 Teal = new(0x12, 0x42, 0x5B, 255);
    public static readonly Color32 Yellow = new(0xFB, 0xDC, 0x1C, 255);
    public static readonly Color32 Steel = new(0x44, 0x44, 0x44, 255);
    public static readonly Color32 RowColor = new(0xBB, 0xBB, 0xBB, 255);

    public UiDemoScene()
    {
        var canvasObject = new SceneObject("UICanvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        // A value of 0.5 weighs width and height evenly when the window isn't 16:9. At 1280x720
        // both ratios are 2/3, so 300 canvas units come out as 200 pixels.
        scaler.MatchWidthOrHeight = 0.5f;
        // Pointer hits on the canvas's images are found through this component; without it no
        // button would get a click.
        canvasObject.AddComponent<GraphicRaycaster>();
        Manager = new ViewStackManager((RectTransform)canvasObject.Transform, persistent: false);
        // The stacks are numbered upwards from 0 as they are added, and the window test expects
        // the canvas's children in this same order.
        Screens = Manager.AddViewStack<SingleViewStack>("Screens", 0, false)!;
        Overlays = Manager.AddViewStack<SingleViewStack>("Overlays", 1, true)!;
        Modals = Manager.AddViewStack<SingleViewStack>("Modals", 2, true)!;
        LoadingScreens = Manager.AddViewStack<SingleViewStack>("LoadingScreens", 3, false)!;

        Home = BuildHome();
        Drivers = BuildDrivers();
        Overlay = BuildOverlay();
    }

    public Canvas Canvas { get; }
    public ViewStackManager Manager { get; }
    public SingleViewStack Screens { get; }
    public SingleViewStack Overlays { get; }
    public SingleViewStack Modals { get; }
    public SingleViewStack LoadingScreens { get; }
    /// <summary>
    /// Home, Drivers and Overlay are templates. To look at or act on what is shown, use the view
    /// that Push returns or the stack's TopView.
    /// </summary>
    public DemoScreen Home { get; }
    public DemoScreen Drivers { get; }
    public DemoScreen Overlay { get; }

    /// <summary>Clicks that reached a drivers row (an overlay above must stop them).</summary>
    public int RowClicks { get; set; }

    /// <summary>
    /// The manager is disposed while the canvas it was built on still exists. The class doesn't
    /// implement IDisposable, so callers have to call this themselves, best in a finally block.
    /// </summary>
    public void Dispose()
    {
        Manager.Dispose();
        EngineObject.DestroyImmediate(Canvas.SceneObject);
    }

    /// <summary>
    /// Makes the parts that all three views share. The CanvasGroup is left to each builder, and
    /// DemoScreen needs it: without one, switching input on or off has no effect.
    /// </summary>
    private static DemoScreen NewView(string name, Color32 background)
    {
        var root = SceneObject.CreateTemplate(name);
        var rt = root.AddComponent<RectTransform>();
        rt.Stretch();
        var bg = root.AddComponent<Image>();
        bg.Color = background;
        ViewTransition.AddTo(root);
        return root.AddComponent<DemoScreen>();
    }

    /// <summary>
    /// Anchors are fractions of the parent and offsets are distances from those anchors. For the
    /// home title, anchors (0, 1) to (1, 1) with offsets (80, -200) and (-80, -60) give a strip 140
    /// high that starts 60 below the top, 80 in from either side.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return rt;
    }

    private static Text Label(RectTransform parent, string name, string value, int size, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var t = Child(parent, name, anchorMin, anchorMax, offsetMin, offsetMax).SceneObject.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.Color = Color.white;
        t.Alignment = TextAnchor.MiddleLeft;
        // Labels let the pointer through, so a press on a caption or a driver's name lands on the
        // image beneath it.
        t.RaycastTarget = false;
        return t;
    }

    private static Button MakeButton(RectTransform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        // Both anchors are the same point, so the button keeps its given size whatever the
        // parent's size, and position counts from that point to the button's centre.
        rt.Set(anchor, anchor, new Vector2(0.5f, 0.5f), position, size);
        rt.SceneObject.AddComponent<Image>().Color = Yellow;
        var button = rt.SceneObject.AddComponent<Button>();
        button.PressedScale = 0.97f;
        var text = Label(rt, "Caption", caption, 40, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        text.Color = Navy;
        text.Alignment = TextAnchor.MiddleCenter;
        return button;
    }

    private DemoScreen BuildHome()
    {
        var view = NewView("HomeScreen", Navy);
        view.SceneObject.AddComponent<CanvasGroup>();
        var rt = (RectTransform)view.SceneObject.Transform;
        Label(rt, "Title", "Pitvane", 64, new Vector2(0, 1), new Vector2(1, 1), new Vector2(80, -200), new Vector2(-80, -60));
        return view;
    }

    private DemoScreen BuildDrivers()
    {
        var view = NewView("DriversScreen", Teal);
        var rt = (RectTransform)view.SceneObject.Transform;
        Label(rt, "Title", "All drivers", 40, new Vector2(0, 1), new Vector2(1, 1), new Vector2(80, -120), new Vector2(-80, -20));

        var scrollRt = Child(rt, "Scroll", new Vector2(0.25f, 0.05f), new Vector2(0.75f, 0.85f), Vector2.Zero, Vector2.Zero);
        // Besides its colour, the image gives the pointer something to hit in the gaps between
        // rows, so a drag can start there.
        scrollRt.SceneObject.AddComponent<Image>().Color = Steel;
        scrollRt.SceneObject.AddComponent<RectMask2D>();
        var scroll = scrollRt.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Anchored to the top edge with its pivot there too, the content grows downwards as the
        // rows are added, and the first row stays at the top.
        var content = Child(scrollRt, "Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8;
        layout.Padding = new RectOffset(12, 12, 12, 12);
        // Rows keep their preferred 80 instead of being stretched. The fitter then makes the
        // content 100 x 80 + 99 x 8 + 24 = 8816 high, against a viewport of 864 at the reference
        // size, so there is plenty to scroll.
        layout.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 100; i++)
        {
            var row = new SceneObject("Row" + i, content).AddComponent<RectTransform>();
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 80;
            row.SceneObject.AddComponent<Image>().Color = RowColor;
            var button = row.SceneObject.AddComponent<Button>();
            // The listener is stored on the template as a target and a method name, so the live
            // rows have it without any wiring. Renaming CountClick means changing this string as
            // well.
            button.OnClick.AddPersistentListener(row.SceneObject, "CountClick", PersistentArgument.Void);
            row.SceneObject.AddComponent<RowClickCounter>();
            var label = Label(row, "Name", "Driver " + (i + 1), 28, Vector2.Zero, Vector2.One, new Vector2(24, 0), new Vector2(-24, 0));
            label.Color = Navy;
        }
        scroll.Content = content;
        // The scroll view serves as its own viewport, so the rectangle that clips the rows is also
        // the one they scroll in.
        scroll.Viewport = scrollRt;
        view.SceneObject.AddComponent<CanvasGroup>();
        return view;
    }

    private DemoScreen BuildOverlay()
    {
        // Black at 150 of 255 dims the screen below without hiding it. The image fills the whole
        // canvas, so it also catches presses meant for the rows underneath.
        var view = NewView("DemoOverlay", new Color32(0, 0, 0, 150));
        view.SceneObject.AddComponent<CanvasGroup>();
        var rt = (RectTransform)view.SceneObject.Transform;
        var panel = Child(rt, "Panel", new Vector2(0.3f, 0.3f), new Vector2(0.7f, 0.7f), Vector2.Zero, Vector2.Zero);
        panel.SceneObject.AddComponent<Image>().Color = Teal;
        var title = Label(panel, "Message", "An overlay: the screen below takes no input", 28, new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(40, 0), new Vector2(-40, -20));
        title.Alignment = TextAnchor.MiddleCenter;
        // Wire and the window test find this button by the path "Panel/Close", so both names must
        // stay in step with them.
        MakeButton(panel, "Close", "Close", new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(300, 90));
        return view;
    }

    /// <summary>The drivers screen's scroll view (on the live instance).</summary>
    public ScrollRect? LiveScroll => Screens.TopView?.SceneObject.GetComponentInChildren<ScrollRect>();

    /// <summary>Wires the live overlay's Close button to pop its stack and the live rows to count clicks.</summary>
    public void Wire()
    {
        var overlay = Overlays.TopView;
        var close = overlay?.SceneObject.Transform.Find("Panel/Close")?.SceneObject.GetComponent<Button>();
        // The count check lets Wire be called repeatedly; a second listener would make one click
        // pop the stack twice.
        if (close is not null && close.OnClick.ListenerCount == 0) close.OnClick.AddListener(() => Overlays.Pop(false));
        var screen = Screens.TopView;
        if (screen is null) return;
        // Scene is marked NotCopied and stays null on a fresh live row, which then ignores clicks
        // until it is set here.
        foreach (var counter in screen.SceneObject.GetComponentsInChildren<RowClickCounter>()) counter.Scene = this;
    }
}
