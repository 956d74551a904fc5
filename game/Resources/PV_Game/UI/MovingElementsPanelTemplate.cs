using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The layer of the flying reward icons over the race (empty until the race sends icons to it).</summary>
[ResourceBuilder(PATH)]
internal static class MovingElementsPanelTemplate
{
    public const string PATH = "PV_Game/UI/Moving Elements Panel";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Moving Elements Panel", 25);
        ArcadeUI.Widget(root, "Moving Elements Widget", 720, 1280).SetAnchor(root.Transform);
        return root;
    }
}
