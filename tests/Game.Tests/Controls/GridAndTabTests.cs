/*
 * Tests GridControl with its button and toggle tiles, and TabControl, which joins a grid of toggle
 * tiles to a group of panels. The helpers build templates in code and set the internal references
 * by hand. A grid instantiates a tile for each added item, passes its clicks on through
 * GridItemClicked and destroys it on removal. For tabs, that same click event leads to
 * OnGridItemClicked, which shows the matching panel. List changes are visible at once, while
 * object destruction and layout sizes need further frames.
 */
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Controls;

[Collection(ContentStoreCollection.Name)]
public sealed class GridAndTabTests : IDisposable
{
    private readonly ControlFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A tile template: the item reports clicks and passes its interactable state to the Button in
    /// _selectableElement.
    /// </summary>
    private static ButtonGridControlItem ButtonTile(string name)
    {
        var t = SceneObject.CreateTemplate(name);
        t.AddComponent<RectTransform>();
        var button = t.AddComponent<Button>();
        var item = t.AddComponent<ButtonGridControlItem>();
        item._selectableElement = button;
        return item;
    }

    /// <summary>
    /// Like ButtonTile, but with a Toggle that can stay on and a child label that shows the tab's
    /// caption.
    /// </summary>
    private static ToggleGridControlItem ToggleTile(string name)
    {
        var t = SceneObject.CreateTemplate(name);
        t.AddComponent<RectTransform>();
        var toggle = t.AddComponent<Toggle>();
        var item = t.AddComponent<ToggleGridControlItem>();
        item._selectableElement = toggle;
        new SceneObject("Label", t.Transform).AddComponent<RectTransform>();
        item._text = t.Transform.GetChild(0).SceneObject.AddComponent<Text>();
        return item;
    }

    private static GridControl Grid(string name, bool withLayout = false)
    {
        var rt = ControlFixture.Rect(name);
        // Added before the grid, so that it is already on the object when the GridControl is
        // created.
        if (withLayout) rt.SceneObject.AddComponent<LayoutElement>();
        return rt.SceneObject.AddComponent<GridControl>();
    }

    [Fact]
    public void Items_added_before_the_first_frame_are_bound_once_and_clicks_come_out_of_the_grid()
    {
        var grid = Grid("Grid");
        var tile = ButtonTile("Tile");
        var first = grid.AddLast(tile, "a");
        // AddFirst puts b in front, so the grid order is b, a although a was created first.
        var second = grid.AddFirst(tile, "b");
        var clicked = new List<string?>();
        grid.GridItemClicked.AddListener(item => clicked.Add(item?.Data));

        _f.Host.Step();
        // The clicks come after the first frame. If that frame bound the early items a second
        // time, each entry would appear twice in the list.
        first.OnInteractiveButtonClicked();
        second.OnInteractiveButtonClicked();

        Assert.Equal(new[] { "a", "b" }, clicked);
        Assert.Equal(2, grid.ItemCount);
        Assert.Same(second, grid[0]);
        Assert.Same(first, grid[1]);
        Assert.Contains("UI_ButtonClick_Generic", _f.PlayingSounds());
    }

    [Fact]
    public void A_muted_tile_clicks_without_a_sound()
    {
        var grid = Grid("Grid");
        var item = grid.AddLast(ButtonTile("Tile"), "m");
        // Muting affects the sound only; the grid must still report the click.
        item.Muted = true;
        int clicks = 0;
        grid.GridItemClicked.AddListener(_ => clicks++);

        item.OnInteractiveButtonClicked();

        Assert.Equal(1, clicks);
        Assert.Empty(_f.PlayingSounds());
    }

    /// <summary>
    /// With one item only index 0 is valid, so these are the nearest misses on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void An_index_out_of_range_logs_and_gives_none(int index)
    {
        var grid = Grid("Grid");
        grid.AddLast(ButtonTile("Tile"), "x");

        Assert.Null(grid[index]);
        Assert.True(_f.Host.Logged("[GridControl] - Index is out of range."));
    }

    [Fact]
    public void Removing_the_only_item_destroys_its_object_at_the_end_of_the_frame()
    {
        var grid = Grid("Grid");
        var item = grid.AddLast(ButtonTile("Tile"), "x");
        // Kept in a variable because the object is examined after its item has been removed.
        var itemObject = item.SceneObject;
        item.OnClicked.AddListener(_ => { });

        grid.RemoveLast();
        // The grid is already empty here, so this remove must do nothing.
        grid.RemoveFirst();

        Assert.Equal(0, grid.ItemCount);
        // The listeners go at once, while the object itself lives until the end of the frame.
        Assert.Equal(0, item.OnClicked.ListenerCount);
        _f.Host.Step();
        Assert.False(itemObject.IsAlive());
    }

    [Fact]
    public void Clear_destroys_every_item_and_an_empty_grid_ignores_removes()
    {
        var grid = Grid("Grid");
        var tile = ButtonTile("Tile");
        var objects = new[] { grid.AddLast(tile, "a"), grid.AddLast(tile, "b"), grid.AddFirst(tile, "c") }
            .Select(i => i.SceneObject).ToArray();

        grid.Clear();
        // A second Clear and a remove on the empty grid must pass without error and leave the
        // count at 0.
        grid.Clear();
        grid.RemoveFirst();

        Assert.Equal(0, grid.ItemCount);
        _f.Host.Step();
        Assert.All(objects, o => Assert.False(o.IsAlive()));
    }

    [Fact]
    public void The_layout_element_takes_the_content_size_one_frame_after_a_change()
    {
        var grid = Grid("Grid", withLayout: true);
        var layout = grid.SceneObject.GetComponent<LayoutElement>()!;
        grid.RectTransform!.SizeDelta = new System.Numerics.Vector2(300f, 120f);
        // Lets the first size reach the layout element, so that 120 is the known old value below.
        _f.Host.Step(3);
        Assert.Equal(120f, layout.MinHeight);

        grid.RectTransform.SizeDelta = new System.Numerics.Vector2(500f, 80f);
        grid.AddLast(ButtonTile("Tile"), "x");
        _f.Host.Step();
        // One step after the change the old height still stands; two further steps bring in 80 and
        // 500. Code that needs the new minimum must not read it in the frame of the change.
        Assert.Equal(120f, layout.MinHeight);
        _f.Host.Step(2);
        Assert.Equal(80f, layout.MinHeight);
        Assert.Equal(500f, layout.MinWidth);
    }

    [Fact]
    public void The_interactable_state_reaches_every_item()
    {
        var grid = Grid("Grid");
        var a = grid.AddLast(ButtonTile("Tile"), "a");
        var b = grid.AddLast(ButtonTile("Tile"), "b");

        grid.IsInteractable = false;

        Assert.False(a.IsInteractable || b.IsInteractable);
        // The state goes down two levels: from the grid to its items, and from an item to its
        // Button.
        Assert.False(a.SceneObject.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// Builds the tab strip, the panel group and the TabControl over both, and returns it with a
    /// panel template for AddTab.
    /// </summary>
    private (TabControl Tabs, PanelControl Panel) TabSet()
    {
        var root = ControlFixture.Rect("Tabs");
        var strip = ControlFixture.Rect("Strip", root);
        // Makes the tabs exclusive: turning one on turns the other off.
        strip.SceneObject.AddComponent<ToggleGroup>();
        var tabsGrid = strip.SceneObject.AddComponent<GridControl>();
        var panels = ControlFixture.Rect("Panels", root).SceneObject.AddComponent<PanelGroupControl>();
        var panelTemplate = SceneObject.CreateTemplate("Panel");
        panelTemplate.AddComponent<RectTransform>();
        var panel = panelTemplate.AddComponent<PanelControl>();
        var tabs = root.SceneObject.AddComponent<TabControl>();
        tabs._tabsGrid = tabsGrid;
        tabs._tabTemplate = ToggleTile("Tab");
        tabs._panelsGroup = panels;
        // The template's references are set after creation here, so subscribe as a template's creation would.
        tabsGrid.GridItemClicked.AddListener(tabs.OnGridItemClicked);
        return (tabs, panel);
    }

    [Fact]
    public void The_first_tab_starts_on_and_choosing_another_shows_its_panel_only()
    {
        var (tabs, panel) = TabSet();
        // The first argument is the caption, the second the key for GetPanel, and the third the
        // template whose new copy is returned.
        var basePanel = tabs.AddTab("BASE", "basecolor", panel);
        var paintPanel = tabs.AddTab("PAINT", "paintjob", panel);
        _f.Host.Step();

        Assert.Equal(2, tabs.Count);
        Assert.True(tabs.GetTab(0)!.IsOn);
        Assert.False(tabs.GetTab(1)!.IsOn);
        Assert.Equal("PAINT", tabs.GetTab(1)!.Text);
        Assert.True(basePanel.Active);
        Assert.False(paintPanel.Active);
        Assert.Same(paintPanel, tabs.GetPanel("paintjob"));
        Assert.Same(tabs.GetTab(1), paintPanel.Tab);
        Assert.Null(tabs.GetPanel("nope"));

        // No Step follows: the toggle, the click event and the panel switch all run inside this
        // assignment.
        tabs.GetTab(1)!.IsOn = true;

        Assert.False(tabs.GetTab(0)!.IsOn);
        Assert.False(basePanel.Active);
        Assert.True(paintPanel.Active);
    }

    [Fact]
    public void The_panel_group_removes_a_panel_component_and_keeps_its_object()
    {
        var (tabs, panel) = TabSet();
        var added = tabs.AddTab("BASE", "basecolor", panel);
        var group = tabs._panelsGroup!;
        var panelObject = added.SceneObject;

        // Only the PanelControl component is destroyed, not the object that holds it, and the Step
        // completes that.
        group.RemovePanel(added);
        _f.Host.Step();

        Assert.Equal(0, group.Count);
        Assert.False(added.IsAlive());
        Assert.True(panelObject.IsAlive());
    }

    [Fact]
    public void The_min_size_fills_a_row_keeping_the_element_proportions()
    {
        var layout = ControlFixture.Rect("Cell").SceneObject.AddComponent<LayoutElement>();
        layout.MinWidth = 200f;
        layout.MinHeight = 100f;

        // Each of three cells gets 1200 / 3 = 400 in width, and the element's 200:100 proportion
        // makes that 200 high. The 50 passed as height does not limit the result.
        var size = Mireth.Project.UI.UIUtils.CalculateMinSize(new System.Numerics.Vector2(1200f, 50f), layout, 3);

        Assert.Equal(new System.Numerics.Vector2(400f, 200f), size);
    }
}
