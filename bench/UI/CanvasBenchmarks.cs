/*
 * Builds one fixed UI scene on a headless engine and times three operations on it: layout after a
 * change, layout without one, and a top-most raycast. BenchmarkDotNet calls the setup once before
 * a benchmark's iterations and the cleanup once after them, so the scene's construction stays out
 * of the timings. The setup fills the fields that the benchmarks reuse on each call, which is why
 * they dereference them without null checks.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Pitvane.Bench.UI;

/// <summary>
/// A companion-like screen of about 300 elements on a 1920x1080 canvas: a header row of texts and icons, a column of
/// 100 rows (text + image), and a grid of 50 tiles (image + caption). Layout after one change, layout with nothing
/// changed, and one pointer raycast into it.
/// </summary>
[MemoryDiagnoser]
public class CanvasBenchmarks
{
    private HeadlessHost? _host;
    private UISystem? _ui;
    private EventSystem? _events;
    private LayoutElement? _changing;
    private PointerEventData? _pointer;
    /// <summary>
    /// Matches the preferred height that Setup gives the changing row, so even the first toggle is
    /// a real change.
    /// </summary>
    private float _height = 40f;

    public int ElementCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _ui = UISystem.For(_host.Engine);
        _ui.ScreenSize = new Vector2(1920, 1080);
        var es = new SceneObject("EventSystem");
        _events = es.AddComponent<EventSystem>();
        es.AddComponent<StandaloneInputModule>();
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        // The cast throws unless the canvas object already has a RectTransform, so this comes
        // after its components are added.
        var root = (RectTransform)canvasObject.Transform;

        var screen = Rect(root, "Screen");
        screen.Stretch();
        var vertical = screen.SceneObject.AddComponent<VerticalLayoutGroup>();
        vertical.ChildForceExpandHeight = false;
        vertical.Spacing = 8;

        var header = Rect(screen, "Header");
        header.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 120;
        header.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
        for (int i = 0; i < 10; i++)
        {
            Rect(header, "Icon" + i).SceneObject.AddComponent<Image>();
            Rect(header, "Label" + i).SceneObject.AddComponent<Text>().Value = "Section " + i;
        }

        var list = Rect(screen, "List");
        list.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1;
        var listLayout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        listLayout.ChildForceExpandHeight = false;
        for (int i = 0; i < 100; i++)
        {
            var row = Rect(list, "Row" + i);
            var le = row.SceneObject.AddComponent<LayoutElement>();
            le.PreferredHeight = 40;
            // Keeps a row from the middle of the list: 50 rows stand before it and 49 after it.
            if (i == 50) _changing = le;
            row.SceneObject.AddComponent<HorizontalLayoutGroup>();
            Rect(row, "Text").SceneObject.AddComponent<Text>().Value = "Driver number " + i;
        }

        var grid = Rect(screen, "Grid");
        grid.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 400;
        var g = grid.SceneObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(150, 150);
        g.Spacing = new Vector2(10, 10);
        for (int i = 0; i < 50; i++)
        {
            var tile = Rect(grid, "Tile" + i);
            tile.SceneObject.AddComponent<Image>();
            var caption = Rect(tile, "Caption");
            caption.Stretch();
            caption.SceneObject.AddComponent<Text>().Value = "Track " + i;
        }
        // The loops above create 324 rects below the canvas: the screen, 21 for the header, 201
        // for the list and 101 for the grid.
        ElementCount = root.SceneObject.GetComponentsInChildren<RectTransform>().Length;
        // Two frames run before timing starts, so their work is not charged to the first measured
        // call.
        _host.Step(2);
        _pointer = new PointerEventData(_events) { Position = new Vector2(960, 300) };
    }

    private static RectTransform Rect(RectTransform parent, string name) =>
        new SceneObject(name, parent).AddComponent<RectTransform>();

    /// <summary>One row changes height: the column, the screen and everything below it are laid out again.</summary>
    [Benchmark]
    public void LayoutAfterChange()
    {
        // Alternates 40, 44, 40, so each call sets a height that differs from the previous one.
        // Assigning a constant would leave nothing changed from the second call on.
        _height = _height == 40f ? 44f : 40f;
        _changing!.PreferredHeight = _height;
        _ui!.UpdateLayout();
    }

    [Benchmark]
    public void LayoutNothingChanged() => _ui!.UpdateLayout();

    /// <summary>
    /// Returning the depth hands the result to BenchmarkDotNet, which keeps the call from being
    /// optimised away.
    /// </summary>
    [Benchmark]
    public int Raycast() => _events!.RaycastTop(_pointer!).Depth;

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
