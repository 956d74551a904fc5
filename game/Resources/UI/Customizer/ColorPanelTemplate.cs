using Mireth.Project.Customizer;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Customizer;

/// <summary>The colour panel of the base colour and the wheels: a row of swatches and the custom colour.</summary>
[ResourceBuilder(CarCustomizerPanelPaths.ColorPanel)]
public static class ColorPanelTemplate
{
    public static object Build()
    {
        var root = CustomizerPanelKit.Root("ColorPanel");
        var panel = root.AddComponent<CarCustomizerColorPanelControl>();
        var view = CustomizerPanelKit.View(root.Transform, "ColorLayout");
        panel._itemGrid = CustomizerPanelKit.SwatchList(view, "Colors", 0f, CustomizerPanelKit.SideButton + 2f * CustomizerPanelKit.Gap);
        panel._customColorButton = CustomizerPanelKit.CustomColorButton(view, 0);
        panel._itemTemplate = CustomizerPanelKit.SwatchItem(root.Transform);
        return root;
    }
}
