/*
 * Builds a notice with a message, an okay button and the frame's close button, wired to a
 * GenericOverlay. The garage templates call the overload with a name and message to get their own
 * variants.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Overlays;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Overlays;

/// <summary>The garage's "saved" and "not saved" notices: a message and an okay button.</summary>
[ResourceBuilder("UI/Overlays/GarageSavedOverlay")]
public static class GenericOverlayTemplate
{
    public static object Build() => Build("GarageSavedOverlay", "SAVED TO YOUR PICTURES.");

    public static SceneObject Build(string name, string message)
    {
        var root = OverlayTemplate.Frame(name, message, out var panel, out var close);
        var overlay = root.AddComponent<GenericOverlay>();
        overlay.SetInitialInputEnabled(true);
        overlay._close = close;
        // Found by the name OverlayTemplate.Frame gives it. If that child were renamed, the build
        // would still succeed but leave the message reference null.
        overlay._message = panel.Transform.Find("Message")?.SceneObject.GetComponent<Pitvane.Engine.UI.Text>();
        overlay._okay = UiKit.Button(panel, "OkayButton", "OKAY", new Vector2(0.5f, 0f), new Vector2(320f, 100f), new Vector2(0f, 110f),
            CompanionStyle.TrackYellow, CompanionStyle.NightNavy);
        return root;
    }
}
