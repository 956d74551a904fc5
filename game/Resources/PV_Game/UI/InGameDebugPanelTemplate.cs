using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The race's debug panel (debug builds only): a caption and the button that finishes a night race, at the left
/// edge between the fuel gauge and the mission banner's lane, above the HUD but under the pause and finish panels.
/// </summary>
[ResourceBuilder(PATH)]
internal static class InGameDebugPanelTemplate
{
    public const string PATH = "PV_Game/UI/InGameDebug Panel";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("InGameDebug Panel", 21);
        var panel = root.AddComponent<InGameDebugPanel>();
        var main = ArcadeUI.Widget(root, "InGameDebug Widget", 190, 110, -255, 445);
        var o = main.SceneObject;
        ArcadeUI.Sprite(o, "Plate", ArcadeStyle.PanelNavy, 190, 110, 0, 0, 1, sliced: true);
        panel.label = ArcadeUI.Label(o, "Label", "DEBUG", ArcadeStyle.BodySize, 170, 30, 0, 30, 2, ArcadeStyle.SignalOrange, bold: true);
        var button = ArcadeUI.Button(o, "Nightrace Button", ArcadeStyle.ButtonOrange, "Finish night", 170, 52, 0, -18, 2);
        var label = button.GetComponentInChildren<UILabel>()!;
        label.fontSize = ArcadeStyle.BodySize;
        button.SceneObject.AddComponent<DebugCompleteNightRaceButton>();
        panel.nightraceButton = button;
        return root;
    }
}
