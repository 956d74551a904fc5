using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI;

/// <summary>
/// The next-race tiles for the templates that show them: a raised deep-teal panel with "NEXT RACE", the start
/// date and time, and four countdown cells (days, hours, minutes, seconds) in bold numbers over their units.
/// </summary>
internal static class CountdownKit
{
    public static readonly Vector2 TileSize = new(760f, 300f);
    private static readonly string[] Units = { "DAYS", "HRS", "MIN", "SEC" };

    /// <summary>The home scene's tile, placed in <paramref name="parent"/>; the home scene sets its race.</summary>
    public static NextRaceInformation BuildNextRaceTile(Transform parent, Vector2 anchor, Vector2 offset)
    {
        var panel = Panel(parent, "NextRaceInformation", anchor, offset, out var date);
        var numbers = new Text[4];
        for (int i = 0; i < 4; i++) numbers[i] = Cell(panel, i, out _);
        var tile = panel.SceneObject.AddComponent<NextRaceInformation>();
        tile._nextRaceText = date;
        (tile._daysText, tile._hoursText, tile._minutesText, tile._secondsText) = (numbers[0], numbers[1], numbers[2], numbers[3]);
        return tile;
    }

    /// <summary>The grid-item form: the same tile as a button of a grid, its countdown in a <see cref="CountdownTimerGrid"/>.</summary>
    public static NextRaceGridControlItem BuildNextRaceGridItem(string name = "NextRaceGridControlItem")
    {
        var root = SceneObject.CreateTemplate(name);
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = TileSize;
        var panel = Panel(rt, "Tile", new Vector2(0.5f, 0.5f), Vector2.Zero, out var date);
        var button = panel.SceneObject.AddComponent<Button>();
        button.TargetGraphic = panel.Find("Background")!.SceneObject.GetComponent<Image>();
        var gridObject = UiKit.Rect(panel, "Countdown", Vector2.Zero, Vector2.One);
        var grid = gridObject.SceneObject.AddComponent<CountdownTimerGrid>();
        var cells = new TimeGridControlItem[4];
        for (int i = 0; i < 4; i++)
        {
            var number = Cell(gridObject, i, out var unit);
            var cell = number.SceneObject.Transform.Parent!.SceneObject.AddComponent<TimeGridControlItem>();
            cell._numberText = number;
            cell._descriptionText = unit;
            cells[i] = cell;
        }
        (grid._daysTimeGridControlItem, grid._hoursTimeGridControlItem, grid._minutesTimeGridControlItem, grid._secondsTimeGridControlItem) =
            (cells[0], cells[1], cells[2], cells[3]);
        var item = root.AddComponent<NextRaceGridControlItem>();
        item._selectableElement = button;
        item._nextRaceText = date;
        item._timeGrid = grid;
        return item;
    }

    private static RectTransform Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, out Text date)
    {
        var panel = UiKit.Box(parent, name, anchor, TileSize, offset);
        var shadow = UiKit.Fill(UiKit.Rect(panel, "Shadow", Vector2.Zero, Vector2.One, new Vector2(-6f, -14f), new Vector2(6f, 2f)),
            new Color32(0, 0, 0, 90));
        shadow.Sprite = MenuIcons.RoundedPanel(22);
        shadow.Type = ImageType.Sliced;
        // Children draw over their parent: the shadow and the panel are both children, the shadow first.
        var fill = UiKit.Fill(UiKit.Rect(panel, "Background", Vector2.Zero, Vector2.One), CompanionStyle.DeepTeal, raycast: true);
        fill.Sprite = MenuIcons.RoundedPanel();
        fill.Type = ImageType.Sliced;
        UiKit.Label(UiKit.Rect(panel, "Caption", new Vector2(0f, 1f), Vector2.One, new Vector2(32f, -70f), new Vector2(-32f, -20f)),
            "NEXT RACE", CompanionStyle.BodySize, CompanionStyle.TrackYellow, TextAnchor.MiddleLeft).FontStyle = FontStyle.Bold;
        date = UiKit.Label(UiKit.Rect(panel, "NextRaceText", new Vector2(0f, 1f), Vector2.One, new Vector2(32f, -118f), new Vector2(-32f, -70f)),
            string.Empty, CompanionStyle.BodySize, CompanionStyle.White, TextAnchor.MiddleLeft);
        return panel;
    }

    /// <summary>Countdown cell <paramref name="index"/> of four across the panel's lower part; gives its number text.</summary>
    private static Text Cell(RectTransform panel, int index, out Text unit)
    {
        float x0 = index / 4f, x1 = (index + 1) / 4f;
        var cell = UiKit.Rect(panel, Units[index] + "Cell", new Vector2(x0, 0f), new Vector2(x1, 0f), new Vector2(12f, 24f), new Vector2(-12f, 172f));
        var back = UiKit.Fill(cell, CompanionStyle.NightNavy);
        back.Sprite = MenuIcons.RoundedPanel(8);
        back.Type = ImageType.Sliced;
        var number = UiKit.Label(UiKit.Rect(cell, "Number", new Vector2(0f, 0.32f), Vector2.One), "00", CompanionStyle.TitleSize, CompanionStyle.White);
        number.FontStyle = FontStyle.Bold;
        unit = UiKit.Label(UiKit.Rect(cell, "Unit", Vector2.Zero, new Vector2(1f, 0.34f)), Units[index], CompanionStyle.CaptionSize, CompanionStyle.SteelLight);
        return number;
    }
}
