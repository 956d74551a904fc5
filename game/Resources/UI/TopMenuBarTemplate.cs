using System.Numerics;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Glyph = Mireth.Project.Resources.UI.MenuIcons.Glyph;

namespace Mireth.Project.Resources.UI;

/// <summary>
/// The top menu bar every section screen copies under itself: a deep-teal strip across the top with the home
/// button on the left, the section cells in a grid on the right (race day in track yellow, the trophy room with
/// its badge), two title lines and a close button for title-bar use. Screens hold it as their
/// <c>_topMenuBarTemplate</c>: <c>Resources.Load&lt;SceneObject&gt;(TopMenuBarTemplate.Path)</c>.
/// </summary>
[ResourceBuilder(Path)]
public static class TopMenuBarTemplate
{
    public const string Path = "UI/TopMenuBar";

    /// <summary>Height of the bar at the 1920x1080 reference; screens start their content below it.</summary>
    public const float Height = 150f;

    /// <summary>The grid's cell width in the template; the resolution adapter derives the real width from it.</summary>
    public const float TemplateCellWidth = 385f;

    private static readonly Color32 IdleIcon = CompanionStyle.SteelLight;

    public static object Build()
    {
        var root = SceneObject.CreateTemplate("TopMenuBar");
        var rt = root.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(0f, Height);
        var t = (Transform)rt;
        // Takes the clicks that miss a button, so nothing under the bar reacts.
        UiKit.Fill(UiKit.Rect(t, "Background", Vector2.Zero, Vector2.One), CompanionStyle.DeepTeal, raycast: true);
        UiKit.Fill(UiKit.Rect(t, "Divider", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 2f)), CompanionStyle.SteelDark);

        var bar = root.AddComponent<TopMenuBar>();
        var rounded = MenuIcons.RoundedPanel();

        var home = Cell(UiKit.Rect(t, "HomeButton", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(200f, 0f)),
            Glyph.Home, "HOME", CompanionStyle.White, out _);
        bar._homeButton = home;

        var titles = UiKit.Rect(t, "Titles", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(-600f, 0f), new Vector2(600f, 0f));
        bar._titleTextLine1 = UiKit.Label(UiKit.Rect(titles, "TitleLine1", new Vector2(0f, 0.55f), Vector2.One, Vector2.Zero, new Vector2(0f, -14f)),
            string.Empty, CompanionStyle.BodySize, CompanionStyle.SteelLight, TextAnchor.LowerCenter);
        bar._titleTextLine2 = UiKit.Label(UiKit.Rect(titles, "TitleLine2", Vector2.Zero, new Vector2(1f, 0.55f), new Vector2(0f, 14f), Vector2.Zero),
            string.Empty, CompanionStyle.HeaderSize, CompanionStyle.White, TextAnchor.UpperCenter);
        bar._titleTextLine2.FontStyle = FontStyle.Bold;
        bar._titleTextLine1.SceneObject.SetActive(false);
        bar._titleTextLine2.SceneObject.SetActive(false);

        var grid = UiKit.Rect(t, "Sections", new Vector2(1f, 0f), Vector2.One);
        grid.Pivot = new Vector2(1f, 0.5f);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(TemplateCellWidth, Height);
        layout.Constraint = GridConstraint.FixedRowCount;
        layout.ConstraintCount = 1;
        grid.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;

        bar._customizeButton = SectionCell(grid, "CustomizeButton", Glyph.Customize, "CUSTOMIZE", out bar._customizeIconImage, out bar._customizeSectionIndicatorImage);
        bar._raceScheduleButton = SectionCell(grid, "RaceScheduleButton", Glyph.Schedule, "SCHEDULE", out bar._raceScheduleIconImage, out bar._raceScheduleSectionIndicatorImage);
        bar._videosButton = SectionCell(grid, "VideosButton", Glyph.Videos, "VIDEOS", out bar._videosIconImage, out bar._videosSectionIndicatorImage);
        bar._allDriversButton = SectionCell(grid, "AllDriversButton", Glyph.Drivers, "DRIVERS", out bar._allDriversIconImage, out bar._allDriversSectionIndicatorImage);
        bar._allTracksButton = SectionCell(grid, "AllTracksButton", Glyph.Tracks, "TRACKS", out bar._allTracksIconImage, out bar._allTracksSectionIndicatorImage);

        // Race day is the call to action: a yellow chip with navy ink.
        var raceDay = UiKit.Rect(grid, "PlayRaceDayButton", Vector2.Zero, Vector2.Zero);
        var chip = UiKit.Fill(UiKit.Rect(raceDay, "Chip", Vector2.Zero, Vector2.One, new Vector2(14f, 22f), new Vector2(-14f, -22f)), CompanionStyle.TrackYellow, raycast: true);
        chip.Sprite = rounded;
        chip.Type = ImageType.Sliced;
        bar._playRaceDayButton = Cell(raceDay, Glyph.RaceDay, "RACE DAY", CompanionStyle.NightNavy, out _, chip);

        var trophy = UiKit.Rect(grid, "TrophyRoomButton", Vector2.Zero, Vector2.Zero);
        bar._trophyRoomButton = Cell(trophy, Glyph.Trophy, "TROPHIES", CompanionStyle.White, out var trophyIcon);
        var badge = UiKit.Box(trophyIcon.RectTransformOf, "TrophyNotifications", Vector2.One, new Vector2(30f, 30f), new Vector2(-2f, -2f));
        UiKit.Fill(badge, CompanionStyle.SignalOrange).Sprite = MenuIcons.Create(Glyph.Badge);
        UiKit.Label(UiKit.Rect(badge, "Mark", Vector2.Zero, Vector2.One), "!", CompanionStyle.CaptionSize, CompanionStyle.White).FontStyle = FontStyle.Bold;
        badge.SceneObject.SetActive(false);
        bar._trophyNotifications = badge.SceneObject;

        var close = UiKit.Box(t, "CloseButton", new Vector2(1f, 0.5f), new Vector2(120f, 120f), new Vector2(-90f, 0f));
        var closeBack = UiKit.Fill(close, CompanionStyle.NightNavy, raycast: true);
        closeBack.Sprite = rounded;
        closeBack.Type = ImageType.Sliced;
        var closeIcon = UiKit.Fill(UiKit.Box(close, "Icon", new Vector2(0.5f, 0.5f), new Vector2(64f, 64f)), CompanionStyle.White);
        closeIcon.Sprite = MenuIcons.Create(Glyph.Close);
        var closeButton = close.SceneObject.AddComponent<Button>();
        closeButton.TargetGraphic = closeBack;
        close.SceneObject.SetActive(false);
        bar._closeButton = closeButton;

        var adapt = root.AddComponent<TopMenuBarResolutionAdapt>();
        adapt._rectTransform = rt;
        adapt._layoutGroup = layout;
        return root;
    }

    /// <summary>A grid cell of a section: icon in steel grey (white when it is the current section) and its yellow indicator.</summary>
    private static Button SectionCell(Transform grid, string name, Glyph glyph, string caption, out Image? icon, out Image? indicator)
    {
        var cell = UiKit.Rect(grid, name, Vector2.Zero, Vector2.Zero);
        var button = Cell(cell, glyph, caption, IdleIcon, out var iconImage);
        icon = iconImage;
        indicator = UiKit.Fill(UiKit.Rect(cell, "SectionIndicator", new Vector2(0.2f, 0f), new Vector2(0.8f, 0f), new Vector2(0f, 8f), new Vector2(0f, 16f)),
            CompanionStyle.TrackYellow);
        indicator.Sprite = MenuIcons.RoundedPanel(4);
        indicator.Type = ImageType.Sliced;
        indicator.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>An icon over its caption, the whole cell clickable.</summary>
    private static Button Cell(RectTransform cell, Glyph glyph, string caption, Color32 ink, out Image icon, Image? background = null)
    {
        var hit = background ?? UiKit.Fill(cell, new Color32(0, 0, 0, 0), raycast: true);
        icon = UiKit.Fill(UiKit.Box(cell, "Icon", new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), new Vector2(0f, 16f)), ink);
        icon.Sprite = MenuIcons.Create(glyph);
        icon.PreserveAspect = true;
        UiKit.Label(UiKit.Rect(cell, "Caption", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 26f), new Vector2(0f, 56f)),
            caption, CompanionStyle.CaptionSize, ink == IdleIcon ? CompanionStyle.White : ink).FontStyle = FontStyle.Bold;
        var button = cell.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background is null ? icon : background;
        return button;
    }
}
