/*
 * Builds the video gallery: a vertical scroll area with a grid inside, and a notice over the same
 * area that starts hidden. The grid is left empty; a single tile from NewsArticleTileTemplate goes
 * to NewsArticlesScreen as the template, along with the grid to fill. Tile size and tiles per row
 * are read from the tile template and the screen, so grid and scroll step follow a change there.
 */
using System.Numerics;
using Mireth.Project.Resources.UI.Controls;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>The video gallery: a scrolling grid of tiles, three to a row, under the top menu bar; a notice when there are no videos.</summary>
[ResourceBuilder("UI/Screens/NewsArticlesScreen")]
public static class NewsArticlesScreenTemplate
{
    public static object Build()
    {
        var root = UiKit.ViewTemplate("NewsArticlesScreen");
        var t = root.Transform;
        UiKit.Backdrop(t);

        var scrollRect = UiKit.Rect(t, "Scroll", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -VideoScreens.BarHeight));
        // Clips the tiles to this area; without it, rows scrolled upwards would show over the top
        // menu bar.
        scrollRect.SceneObject.AddComponent<RectMask2D>();
        var scroll = scrollRect.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // A wheel notch moves a fifth of a row of tiles.
        scroll.ScrollSensitivity = NewsArticleTileTemplate.CellSize.Y / 5f;
        scroll.Viewport = scrollRect;
        // Both anchors lie on the top edge and the pivot is at the top, so the grid grows
        // downwards as rows are added.
        var content = UiKit.Rect(scrollRect, "Grid", new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = NewsArticleTileTemplate.CellSize;
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = NewsArticlesScreen.TilesPerRow;
        layout.Padding = new RectOffset(0, 0, 12, 24);
        // Takes the height from the grid layout, which gives the scroll its range. With three to a
        // row, seven tiles need three rows: 3 * CellSize.Y plus 12 and 24 of padding.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var grid = content.SceneObject.AddComponent<GridControl>();
        scroll.Content = content;

        var none = UiKit.Rect(t, "NoConnection", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -VideoScreens.BarHeight));
        UiKit.Fill(UiKit.Box(none, "Glyph", new Vector2(0.5f, 0.62f), new Vector2(180f, 180f)), CompanionStyle.SteelLight).Sprite = VideoArt.NoPicture();
        UiKit.Label(UiKit.Box(none, "Message", new Vector2(0.5f, 0.42f), new Vector2(1400f, 70f)), "NO VIDEOS RIGHT NOW",
            CompanionStyle.HeaderSize, CompanionStyle.White);
        UiKit.Label(UiKit.Box(none, "Hint", new Vector2(0.5f, 0.34f), new Vector2(1400f, 60f)),
            "Please make sure you are connected, then come back to the videos.", CompanionStyle.BodySize, CompanionStyle.SteelLight);
        none.SceneObject.SetActive(false);

        var screen = root.AddComponent<NewsArticlesScreen>();
        screen.SetInitialInputEnabled(true);
        screen._topMenuBarTemplate = VideoScreens.TopMenuBar();
        screen._articlesGrid = grid;
        // The tile's Build returns a plain object, so it is cast before its grid item component
        // can be fetched.
        screen._articleTemplate = ((SceneObject)NewsArticleTileTemplate.Build()).GetComponent<NewsArticleGridControlItem>();
        screen._noConnectionObject = none.SceneObject;
        return root;
    }
}
