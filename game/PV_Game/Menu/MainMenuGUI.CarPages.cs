/*
 * Looks up the scene nodes that draw the shown car's pages and stores them in the shared widgets
 * record, which the drawing half of the class reads. The TV box gets one settings panel; phones
 * get the swiped strip with its pager, four paint buttons and nine colour swatches.
 */
using Pitvane.Engine.UI2D;

public sealed partial class MainMenuGUI
{
    private const string Pages = "Main Widget/CarContainer/ScrollViewContainer/Scroll View";
    private const string CarSettings = "Main Widget/CarContainer/Car Settings Widget";

    /// <summary>The pages of the shown car: the phones' swiped strip, or the TV box's car settings widget.</summary>
    private void BindCarPages()
    {
        // Each slot is filled only while it is null, so a reference bound earlier wins and a
        // repeated call changes nothing.
        var w = widgets;
        if (androidTV)
        {
            var settings = Transform.Find(CarSettings);
            w.carSettings ??= settings?.SceneObject.GetComponent<IGarageWidgetPanel>();
            w.scrollView ??= settings?.SceneObject;
            return;
        }
        if (Transform.Find(Pages) is not { } strip) return;
        w.scrollView ??= strip.SceneObject;
        if (strip.SceneObject.GetComponent<Paginator>() is { } pager)
        {
            pager.mainMenuGUI ??= this;
            w.pager ??= pager;
        }
        w.paintPage ??= strip.Find("CarPaintContainer")?.SceneObject.GetComponent<IGarageWidgetPanel>();
        w.colorPage ??= strip.Find("CarColorContainer")?.SceneObject.GetComponent<IGarageWidgetPanel>();
        // Node names count from 1 and slots from 0: PaintButton1 fills slot 0. A missing node
        // leaves its slot null.
        for (int i = 0; i < 4; i++)
        {
            var button = Pages + "/CarPaintContainer/PaintButton" + (i + 1) + "/BG";
            w.paintPrices[i] ??= LabelAt(button + "/Price");
            w.paintPreviews[i] ??= Transform.Find(button + "/PaintPreviewFrame/PaintPreview")?.SceneObject.GetComponent<UISprite>();
        }
        for (int i = 0; i < 9; i++)
        {
            var swatch = Pages + "/CarColorContainer/Color" + (i + 1);
            w.carColorSprites[i] ??= Transform.Find(swatch + "/ColorSprite")?.SceneObject.GetComponent<UISprite>();
            w.carColorFrames[i] ??= Transform.Find(swatch + "/ColorForeGround")?.SceneObject.GetComponent<UISprite>();
        }
    }
}
