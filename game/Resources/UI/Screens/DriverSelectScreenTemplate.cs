/*
 * Builds the driver list page and wires its parts into a DriverSelectScreen component. Build sets
 * up the chip row first, since the toggle group made there is passed to SeriesChip for both the
 * live "all" chip and the series template, then adds the scroll list and the tile from DriverTile.
 * The templates hang from the page and not from the row or the grid, so the layout groups give
 * them no place. The list is empty when Build returns.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>
/// The driver list: the top menu bar, a row of series chips (all series first, dividers between the series), and a
/// scrolling grid of driver tiles in the drivers' own colours. The tile, chip and divider templates sit hidden in
/// the page and are copied as the page fills in.
/// </summary>
[ResourceBuilder("UI/Screens/DriverSelectScreen")]
public static class DriverSelectScreenTemplate
{
    /// <summary>
    /// With six columns and gaps of 24, a full row is 6 x 260 + 5 x 24 = 1680 units wide; check
    /// that against the list's width before changing either number.
    /// </summary>
    public static readonly Vector2 TileSize = new(260f, 380f);
    public const int Columns = 6;
    private const float SeriesRowHeight = 96f;

    public static object Build()
    {
        var root = UiKit.ViewTemplate("DriverSelectScreen");
        var t = root.Transform;
        UiKit.Backdrop(t);
        var screen = root.AddComponent<DriverSelectScreen>();
        screen.SetInitialInputEnabled(true);
        screen._topMenuBarTemplate = Pitvane.Engine.Resources.Load<SceneObject>(TopMenuBarTemplate.Path);

        // Series chips in a row that centres itself.
        var row = UiKit.Rect(t, "Series", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -PageKit.ContentTop - SeriesRowHeight), new Vector2(0f, -PageKit.ContentTop));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // With size control and expansion off, each chip keeps the width SeriesChip gave it, 240
        // for "all" and 180 for a series, and the spare room stays at the sides of the row.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var group = row.SceneObject.AddComponent<ToggleGroup>();
        // Lets the group have no chip on, which matches the chips being created with IsOn false.
        group.AllowSwitchOff = true;
        screen._seriesContainer = row;
        screen._allSeriesContainer = SeriesChip(row, "AllSeries", group, all: true);
        // The template already carries the group, so a copy joins the same single choice as the
        // "all" chip.
        screen._seriesContainerTemplate = SeriesChip(t, "SeriesTemplate", group, all: false);
        screen._seriesContainerTemplate.SceneObject.SetActive(false);
        var divider = UiKit.Box(t, "DividerTemplate", new Vector2(0.5f, 0.5f), new Vector2(2f, 56f));
        UiKit.Fill(divider, CompanionStyle.SteelDark);
        divider.SceneObject.SetActive(false);
        screen._dividerTemplate = divider.SceneObject;

        // The list's top edge is 20 below the chip row, so a change to SeriesRowHeight moves both.
        // The scroll component is not needed here, just the content that receives the tiles.
        var (_, content) = PageKit.VerticalScroll(t, "Drivers", new Vector2(60f, 30f), new Vector2(-60f, -PageKit.ContentTop - SeriesRowHeight - 20f));
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = TileSize;
        grid.Spacing = new Vector2(24f, 28f);
        // A fixed column count makes added tiles extend the content downwards, the one direction
        // in which this list scrolls.
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(0, 0, 10, 30);
        screen._driversContainer = content;
        // The tile is built in full before it is hidden; copies made from the inactive template
        // start inactive too and must be switched on.
        screen._driverBlockTemplate = DriverTile(t);
        screen._driverBlockTemplate.SceneObject.SetActive(false);
        screen._emptyMessage = PageKit.EmptyMessage(t, "No drivers in the league yet.");
        return root;
    }

    /// <summary>
    /// Makes either kind of chip, and fills just one face field: _seriesText when all is true,
    /// _seriesImage otherwise. Code that touches a face should look at isAll first, because the
    /// other field is not set here.
    /// </summary>
    private static SeriesContainer SeriesChip(Transform parent, string name, ToggleGroup group, bool all)
    {
        var rt = UiKit.Box(parent, name, new Vector2(0.5f, 0.5f), new Vector2(all ? 240f : 180f, 80f));
        var back = PageKit.Panel(rt, CompanionStyle.White, 8, raycast: true);
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Group = group;
        toggle.IsOn = false;
        var chip = rt.SceneObject.AddComponent<SeriesContainer>();
        chip._toggle = toggle;
        chip.isAll = all;
        if (all)
        {
            var text = UiKit.Label(UiKit.Rect(rt, "Text", Vector2.Zero, Vector2.One), "ALL SERIES", CompanionStyle.BodySize, CompanionStyle.DeepTeal);
            text.FontStyle = FontStyle.Bold;
            chip._seriesText = text;
        }
        else
        {
            var icon = UiKit.Fill(UiKit.Rect(rt, "Icon", Vector2.Zero, Vector2.One, new Vector2(12f, 8f), new Vector2(-12f, -8f)), CompanionStyle.White);
            icon.PreserveAspect = true;
            chip._seriesImage = icon;
        }
        return chip;
    }

    /// <summary>
    /// Makes a tile with two states, the loading ring and the Assets group. The background and
    /// button sit outside both, so the tile keeps its shape and can take presses in either state.
    /// </summary>
    private static DriverBlock DriverTile(Transform parent)
    {
        var rt = UiKit.Box(parent, "DriverBlockTemplate", new Vector2(0.5f, 0.5f), TileSize);
        var block = rt.SceneObject.AddComponent<DriverBlock>();
        var background = PageKit.Panel(rt, CompanionStyle.DeepTeal, raycast: true);
        block._driverBackground = background;
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        block._button = button;

        var spinner = PageKit.Icon(rt, "Loading", MenuIcons.Glyph.Ring, new Vector2(0.5f, 0.5f), new Vector2(72f, 72f), Vector2.Zero, CompanionStyle.White);
        spinner.SceneObject.AddComponent<LoadingSpinner>();
        block._loadingCircle = spinner.SceneObject;

        var assets = UiKit.Rect(rt, "Assets", Vector2.Zero, Vector2.One);
        block._driverAssets = assets.SceneObject;
        // A fixed-size box (not stretched): the adapter sets its size outright.
        var picture = UiKit.Fill(UiKit.Box(assets, "Picture", new Vector2(0.5f, 0.6f), new Vector2(240f, 270f)), CompanionStyle.White);
        picture.PreserveAspect = true;
        // The tile is taller than it is wide: the picture keeps its size against the cell's height.
        picture.SceneObject.AddComponent<DriverAssetResolutionAdapt>()._initialParentCellSize = TileSize.Y;
        block._driverImage = picture;
        // An 84-unit box centred 52 in from the corner leaves a margin of 10 on the top and left.
        var number = UiKit.Fill(UiKit.Box(assets, "Number", new Vector2(0f, 1f), new Vector2(84f, 84f), new Vector2(52f, -52f)), CompanionStyle.White);
        number.PreserveAspect = true;
        block._driverNumber = number;
        // The band covers the lowest 26% of the tile, about 99 of its 380 units, and is added
        // after the picture so that it draws over the picture's lower part.
        var band = UiKit.Rect(assets, "NameBand", Vector2.Zero, new Vector2(1f, 0.26f));
        PageKit.Panel(band, new Color32(0x0B, 0x1F, 0x3A, 0xD9));
        block._driverFirstName = UiKit.Label(UiKit.Rect(band, "FirstName", new Vector2(0f, 0.55f), Vector2.One, new Vector2(14f, 0f), new Vector2(-14f, -6f)),
            string.Empty, CompanionStyle.CaptionSize, CompanionStyle.SteelLight);
        var last = UiKit.Label(UiKit.Rect(band, "LastName", Vector2.Zero, new Vector2(1f, 0.6f), new Vector2(14f, 6f), new Vector2(-14f, 0f)),
            string.Empty, CompanionStyle.BodySize, CompanionStyle.White);
        last.FontStyle = FontStyle.Bold;
        block._driverLastName = last;
        // Starts hidden while the ring is active; whatever loads the driver has to swap the two.
        assets.SceneObject.SetActive(false);
        return block;
    }
}
