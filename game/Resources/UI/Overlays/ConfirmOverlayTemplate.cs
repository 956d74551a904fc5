/*
 * Builds a yes/no overlay on the frame from OverlayTemplate. Build without arguments supplies the
 * save question, while the other overload takes any name and message and adds the two buttons and
 * the ConfirmOverlay that holds them.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Overlays;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Overlays;

/// <summary>The customizer's save question; the other yes/no overlays share its frame.</summary>
[ResourceBuilder("UI/Overlays/ConfirmOverlay")]
public static class ConfirmOverlayTemplate
{
    public static object Build() => Build("ConfirmOverlay", "SAVE YOUR CAR?");

    public static SceneObject Build(string name, string message)
    {
        var root = OverlayTemplate.Frame(name, message, out var panel, out var close);
        var overlay = root.AddComponent<ConfirmOverlay>();
        overlay.SetInitialInputEnabled(true);
        overlay._close = close;
        // Offsets of 180 either side of the middle leave 60 units between the two 300 wide
        // buttons.
        overlay._yes = UiKit.Button(panel, "YesButton", "YES", new Vector2(0.5f, 0f), new Vector2(300f, 100f), new Vector2(-180f, 110f),
            CompanionStyle.TrackYellow, CompanionStyle.NightNavy);
        overlay._no = UiKit.Button(panel, "NoButton", "NO", new Vector2(0.5f, 0f), new Vector2(300f, 100f), new Vector2(180f, 110f),
            CompanionStyle.SteelDark);
        return root;
    }
}
