using System.Numerics;
using Mireth.Project.Resources.UI;
using Mireth.Project.Resources.UI.Controls;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Glyph = Mireth.Project.Resources.UI.MenuIcons.Glyph;

namespace Mireth.Project.Scenes;

/// <summary>
/// The home scene's tiles and buttons on a canvas of their own under the stage (drawn below the screens' canvas):
/// favourite driver and featured track on the left, next race and latest video on the right (the driver, track and
/// video tiles are the scene's driver, track and videos buttons), and the row of garage, schedule, trophy room and
/// race-day buttons along the bottom. The top 150 units stay free for
/// the screen's menu bar, the bottom 60 for its terms and privacy links.
/// </summary>
internal static class LandingTiles
{
    private const float ColumnWidth = 520f;
    private const float Margin = 56f;
    private const float Top = 182f;
    // The columns end, and the button row starts, with a gap between them as wide as the buttons' own spacing.
    private const float ColumnBottom = 896f;
    private const float ButtonsTop = ReferenceHeight - ColumnBottom - 20f;
    private const float ReferenceHeight = 1080f;
    private const float DriverHeight = 400f;
    // Of a taller canvas's extra height, the driver tile takes its part of the column, the track tile the rest.
    private const float DriverShare = DriverHeight / (ColumnBottom - Top - 24f);
    private static readonly Color32 TileColour = new(0x12, 0x42, 0x5B, 0xE6);
    private static readonly Color32 Ink = CompanionStyle.White;
    private static readonly Color32 Caption = CompanionStyle.SteelLight;

    public static void Build(Transform parent, LandingScene3DController controller, LandingSceneCustomizer customizer)
    {
        var canvasObject = new SceneObject("HomeCanvas", parent);
        canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = -10;
        UICanvas.Scale(canvasObject.AddComponent<CanvasScaler>());
        canvasObject.AddComponent<GraphicRaycaster>();
        var t = canvasObject.Transform;

        DriverTile(t, controller, customizer);
        TrackTile(t, controller);
        NextRaceTile(t, controller);
        VideoTile(t, controller);
        Buttons(t, controller);
    }

    /// <summary>
    /// A tile in a column (left or right) from <paramref name="top"/> down, <paramref name="height"/> tall at the 1080
    /// reference, clickable. A taller canvas (a squarer window) gives the columns its extra height: the tile grows by
    /// <paramref name="share"/> of it, below the tiles that took <paramref name="above"/>, so no empty band opens above
    /// the buttons.
    /// </summary>
    private static (RectTransform rect, Button button) Tile(Transform parent, string name, bool left, float top, float height, string caption,
        float above = 0f, float share = 0f)
    {
        float x = left ? 0f : 1f;
        var rt = UiKit.Rect(parent, name, new Vector2(x, 1f - above - share), new Vector2(x, 1f - above));
        float x0 = left ? Margin : -Margin - ColumnWidth;
        rt.OffsetMin = new Vector2(x0, -(top + height) + (above + share) * ReferenceHeight);
        rt.OffsetMax = new Vector2(x0 + ColumnWidth, -top + above * ReferenceHeight);
        var back = UiKit.Panel(rt, TileColour, raycast: true);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        UiKit.Label(UiKit.Rect(rt, "Caption", new Vector2(0f, 1f), Vector2.One, new Vector2(28f, -54f), new Vector2(-28f, -14f)),
            caption, CompanionStyle.CaptionSize, Caption, TextAnchor.MiddleLeft).FontStyle = FontStyle.Bold;
        return (rt, button);
    }

    private static void DriverTile(Transform parent, LandingScene3DController c, LandingSceneCustomizer customizer)
    {
        var (rt, button) = Tile(parent, "FavoriteDriverTile", left: true, Top, DriverHeight, "FAVORITE DRIVER", share: DriverShare);
        c._favoriteDriverButton = button;
        var picture = UiKit.Fill(UiKit.Rect(rt, "DriverImage", new Vector2(0.42f, 0f), new Vector2(1f, 1f), new Vector2(0f, 10f), new Vector2(-10f, -10f)), CompanionStyle.White);
        picture.PreserveAspect = true;
        picture.Enabled = false;
        c._favoriteDriverImage = picture;
        c._favoriteDriverFirstNameText = UiKit.Label(UiKit.Rect(rt, "FirstName", new Vector2(0f, 1f), new Vector2(0.62f, 1f), new Vector2(28f, -110f), new Vector2(0f, -62f)),
            string.Empty, CompanionStyle.BodySize, Ink, TextAnchor.MiddleLeft);
        var last = UiKit.Label(UiKit.Rect(rt, "LastName", new Vector2(0f, 1f), new Vector2(0.62f, 1f), new Vector2(28f, -168f), new Vector2(0f, -110f)),
            string.Empty, CompanionStyle.HeaderSize, Ink, TextAnchor.MiddleLeft);
        last.FontStyle = FontStyle.Bold;
        c._favoriteDriverLastNameText = last;
        var number = UiKit.Fill(UiKit.Box(rt, "DriverNumber", new Vector2(0f, 0f), new Vector2(150f, 150f), new Vector2(28f + 75f, 28f + 75f)), CompanionStyle.White);
        number.PreserveAspect = true;
        number.Enabled = false;
        c._favoriteDriverNumberImage = number;
        customizer._imagesToUpdate = new[] { number };
    }

    private static void TrackTile(Transform parent, LandingScene3DController c)
    {
        var (rt, button) = Tile(parent, "FeaturedTrackTile", left: true, Top + DriverHeight + 24f, ColumnBottom - Top - DriverHeight - 24f, "FEATURED TRACK",
            above: DriverShare, share: 1f - DriverShare);
        c._featuredTrackButton = button;
        var logo = UiKit.Fill(UiKit.Rect(rt, "TrackLogo", new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(28f, 74f), new Vector2(-28f, -60f)), CompanionStyle.White);
        logo.PreserveAspect = true;
        logo.Enabled = false;
        c._randomFeaturedTrackImage = logo;
        var name = UiKit.Label(UiKit.Rect(rt, "TrackName", Vector2.Zero, new Vector2(1f, 0f), new Vector2(28f, 16f), new Vector2(-28f, 66f)),
            string.Empty, CompanionStyle.BodySize, Ink, TextAnchor.MiddleLeft);
        name.FontStyle = FontStyle.Bold;
        c._randomFeaturedTrackNameText = name;
    }

    /// <summary>The next race's countdown tile, scaled to the column, top right.</summary>
    private static void NextRaceTile(Transform parent, LandingScene3DController c)
    {
        float scale = ColumnWidth / CountdownKit.TileSize.X;
        var slot = UiKit.Rect(parent, "NextRaceSlot", Vector2.One, Vector2.One);
        slot.Pivot = Vector2.One;
        slot.SizeDelta = new Vector2(ColumnWidth, CountdownKit.TileSize.Y * scale);
        slot.AnchoredPosition = new Vector2(-Margin, -Top);
        var tile = CountdownKit.BuildNextRaceTile(slot, new Vector2(0.5f, 0.5f), Vector2.Zero);
        tile.Transform.LocalScale = new Vector3(scale, scale, 1f);
        c._nextRaceInformation = tile;
    }

    /// <summary>The latest video: the league's video tile inside the scene's videos button.</summary>
    private static void VideoTile(Transform parent, LandingScene3DController c)
    {
        float top = Top + CountdownKit.TileSize.Y * (ColumnWidth / CountdownKit.TileSize.X) + 24f;
        var (rt, button) = Tile(parent, "VideoTile", left: false, top, ColumnBottom - top, "LATEST VIDEO", share: 1f);
        c._videosButton = button;
        var tileObject = NewsArticleTileTemplate.Build(landing: true);
        var tileRect = (RectTransform)tileObject.Transform;
        tileRect.SetParent(rt, false);
        tileRect.AnchorMin = Vector2.Zero;
        tileRect.AnchorMax = Vector2.One;
        tileRect.OffsetMin = new Vector2(6f, 6f);
        tileRect.OffsetMax = new Vector2(-6f, -50f);
        // The tile only shows the video; the click belongs to the videos button around it.
        foreach (var graphic in tileObject.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.RaycastTarget = false;
        c._newsArticleGridControlItem = tileObject.GetComponent<NewsArticleGridControlItem>();
    }

    private static void Buttons(Transform parent, LandingScene3DController c)
    {
        var row = UiKit.Rect(parent, "SceneButtons", Vector2.Zero, new Vector2(1f, 0f), new Vector2(Margin, 70f), new Vector2(-Margin, ButtonsTop));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = true;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        var teal = CompanionStyle.DeepTeal;
        c._myGarageButton = UiKit.IconButton(row, "MyGarageButton", "MY GARAGE", Glyph.Garage, Vector2.Zero, Vector2.Zero, Vector2.Zero, teal, Ink);
        c._raceScheduleButton = UiKit.IconButton(row, "RaceScheduleButton", "SCHEDULE", Glyph.Schedule, Vector2.Zero, Vector2.Zero, Vector2.Zero, teal, Ink);
        c._trophyRoomButton = UiKit.IconButton(row, "TrophyRoomButton", "TROPHY ROOM", Glyph.Trophy, Vector2.Zero, Vector2.Zero, Vector2.Zero, teal, Ink);
        c._playRaceDayButton = UiKit.IconButton(row, "PlayRaceDayButton", "RACE DAY", Glyph.RaceDay, Vector2.Zero, Vector2.Zero, Vector2.Zero, CompanionStyle.TrackYellow, CompanionStyle.NightNavy);
    }
}
