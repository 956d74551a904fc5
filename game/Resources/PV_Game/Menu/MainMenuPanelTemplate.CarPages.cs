/*
 * Builds the swiped strip of car pages, its page tabs and the wall used during a drag. CarPages
 * creates the strip and its Paginator, has PaintPage and ColorPage fill their slots, then hands
 * the pager its markers, tabs and wall. Page numbers run 0 tuning, 1 paint, 2 colours, and the
 * markers, tab captions and tab targets must all keep that order. Lines draws the same edge lines
 * for both pages built here.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

internal static partial class MainMenuPanelTemplate
{
    /// <summary>Height of the swiped pages between the carousel and the race buttons (the tuning page's three bars).</summary>
    private const int PageHeight = 240;

    /// <summary>
    /// The phones' strip of three pages (tuning, paint jobs, colours) under the carousel, as wide as three screens:
    /// only the page in view is on the screen. The page descriptions above it move to their pages.
    /// </summary>
    private static void CarPages(SceneObject main, SceneObject container)
    {
        // The box spans y -150 to 90 in the container, so the 40 high tabs centred at 110 sit
        // directly on its top edge.
        var box = ArcadeUI.Widget(container, "ScrollViewContainer", Width, PageHeight, 0, -30, 1);
        box.SceneObject.AddComponent<PaginatorSizer>();
        // The strip is centred one screen to the right, which puts its left third, the tuning
        // slot, in view first.
        var strip = ArcadeUI.Widget(box.SceneObject, "Scroll View", Width * 3, PageHeight, Width, 0, 2);
        strip.SceneObject.AddComponent<UICollider>();
        var pager = strip.SceneObject.AddComponent<Paginator>();
        // Moving the strip to marker i brings page i into view: the markers stand at Width, 0 and
        // -Width, the opposite of the pages' own places in the strip. WidgetPositions must already
        // have three slots here.
        for (int i = 0; i < 3; i++)
            pager.WidgetPositions[i] = ArcadeUI.Marker(box.SceneObject, "Page" + i + "Position", Width * 3, PageHeight, Width - i * Width, 0);

        PaintPage(strip.SceneObject);
        ColorPage(strip.SceneObject);

        var tabs = ArcadeUI.Widget(container, "PageDescriptionButtonContainer", Width, 40, 0, 110, 3);
        pager.pageDescriptionButtonContainer = tabs;
        // The captions follow the page numbers, since the loop below uses one index for the
        // caption, the place and the target page.
        string[] keys = { "MainMenuPanel.Page Tuning", "MainMenuPanel.Page Paint", "MainMenuPanel.Page Colours" };
        for (int i = 0; i < 3; i++)
        {
            // Tabs 200 wide at -220, 0 and 220 leave gaps of 20 between them.
            var tab = ArcadeUI.Label(tabs.SceneObject, "PageDescription" + i, "", ArcadeStyle.BodySize, 200, 40, (i - 1) * 220, 0, 4, bold: true, key: keys[i]);
            tab.SceneObject.AddComponent<UICollider>();
            ArcadeUI.Focusable(tab.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_CarTuning);
            var button = tab.SceneObject.AddComponent<PaginatorDescriptionButton>();
            button.paginator = pager;
            button.selectPage = i;
        }
        // The labels are looked up by the names given in the loop above, so that loop must run
        // first and a renamed tab would break the build here.
        pager.pageDescription0 = tabs.Transform.Find("PageDescription0")!.SceneObject.GetComponent<UILabel>();
        pager.pageDescription1 = tabs.Transform.Find("PageDescription1")!.SceneObject.GetComponent<UILabel>();
        pager.pageDescription2 = tabs.Transform.Find("PageDescription2")!.SceneObject.GetComponent<UILabel>();

        // While a drag runs no other press reaches the garage.
        var wall = ArcadeUI.Widget(main, "PagerWall", Width, ArcadeStyle.RootHeight, 0, 0, 24);
        // The wall hangs on the main object and is as tall as the root, so it covers more than the
        // strip; its depth of 24 lies above the pages' 2 to 5.
        wall.SceneObject.AddComponent<UICollider>();
        pager.wall = wall;
    }

    /// <summary>Four paint-job buttons (preview over the price or state) that rise from below the page.</summary>
    private static void PaintPage(SceneObject strip)
    {
        // Local x 0 is the strip's middle third, page 1.
        var page = ArcadeUI.Widget(strip, "CarPaintContainer", Width, PageHeight, 0, 0, 2);
        page.SceneObject.AddComponent<CarPaintContainerAnim>();
        Lines(page.SceneObject);
        for (int i = 0; i < 4; i++)
        {
            // The four buttons are centred on the page at -246, -82, 82 and 246; with a width of
            // 148 that leaves gaps of 16.
            float x = (i - 1.5f) * 164f;
            var button = ArcadeUI.Widget(page.SceneObject, "PaintButton" + (i + 1), 148, 140, x, 0, 3);
            var plate = ArcadeUI.Sprite(button.SceneObject, "BG", ArcadeStyle.Panel, 148, 140, 0, 0, 3, sliced: true);
            var frame = ArcadeUI.Sprite(plate.SceneObject, "PaintPreviewFrame", ArcadeStyle.White1, 128, 80, 0, 18, 4, ArcadeStyle.NightNavy);
            // Preview sprites count from 0 while the button names count from 1, so PaintButton1
            // shows the sprite ending in 0.
            ArcadeUI.Sprite(frame.SceneObject, "PaintPreview", "menu_content_paint_button_car1_" + i, 120, 75, 0, 0, 5);
            ArcadeUI.Label(plate.SceneObject, "Price", "", ArcadeStyle.BodySize, 136, 34, 0, -46, 5, bold: true);
            ArcadeUI.Marker(page.SceneObject, "PaintButton" + (i + 1) + "In", 148, 140, x, 0);
            // A full page height down, the button's top edge is at -170, below the page's bottom
            // edge at -120, so it is wholly out of the page.
            ArcadeUI.Marker(page.SceneObject, "PaintButton" + (i + 1) + "Out", 148, 140, x, -PageHeight);
        }
    }

    /// <summary>Nine colour swatches in a row, each in its frame.</summary>
    private static void ColorPage(SceneObject strip)
    {
        // Local x Width is the strip's right third, page 2.
        var page = ArcadeUI.Widget(strip, "CarColorContainer", Width, PageHeight, Width, 0, 2);
        var anim = page.SceneObject.AddComponent<CarColorContainerAnim>();
        var (left, right) = Lines(page.SceneObject);
        anim.backGroundlinesLeft = left;
        anim.backGroundlinesRight = right;
        var swatches = new UIWidget[9];
        // Nine swatches match the nine colours of the car templates' palette. They stand 74 apart
        // from -296 to 296, with the fifth in the centre and gaps of 4.
        for (int i = 0; i < 9; i++)
        {
            var swatch = ArcadeUI.Widget(page.SceneObject, "Color" + (i + 1), 70, 70, (i - 4) * 74f, 0, 3);
            // The colour is smaller than the frame drawn over it, 52 against 70, which leaves a
            // border of 9 on each side.
            ArcadeUI.Sprite(swatch.SceneObject, "ColorSprite", ArcadeCarPagesArt.Swatch, 52, 52, 0, 0, 3);
            ArcadeUI.Sprite(swatch.SceneObject, "ColorForeGround", MainMenuGUI.BaseFrame, 70, 70, 0, 0, 4);
            swatches[i] = swatch;
        }
        (anim.color1, anim.color2, anim.color3, anim.color4, anim.color5, anim.color6, anim.color7, anim.color8, anim.color9) =
            (swatches[0], swatches[1], swatches[2], swatches[3], swatches[4], swatches[5], swatches[6], swatches[7], swatches[8]);
    }

    /// <summary>The thin lines at both ends of a page.</summary>
    private static (UISprite Left, UISprite Right) Lines(SceneObject page)
    {
        // Positions count from the page's centre, so each line's centre lies 10 inside its edge.
        var left = ArcadeUI.Sprite(page, "BGLeft", ArcadeStyle.White1, 4, 140, -Width / 2 + 10, 0, 2, ArcadeStyle.SteelDark);
        var right = ArcadeUI.Sprite(page, "BGRight", ArcadeStyle.White1, 4, 140, Width / 2 - 10, 0, 2, ArcadeStyle.SteelDark);
        // ColorPage passes the pair to its animation; PaintPage only needs the lines created and
        // drops the result.
        return (left, right);
    }
}
