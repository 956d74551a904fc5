/*
 * Builds the message dialog: a dimmed full-screen layer, a panel above it, and an InfoModal on the
 * root that receives the label and the OK button. The label is created empty, so the text has to
 * be set through the modal later.
 */
using System.Numerics;
using Mireth.Project.Resources.UI.Overlays;
using Mireth.Project.UI;
using Mireth.Project.UI.Modals;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Modals;

/// <summary>A message with an OK button.</summary>
[ResourceBuilder("UI/Modals/InfoModal")]
public static class InfoModalTemplate
{
    public static object Build()
    {
        var root = UiKit.ViewTemplate("InfoModal");
        var t = root.Transform;
        // Created before the panel so it lies beneath it, and takes the clicks that miss the
        // panel.
        UiKit.Fill(UiKit.Rect(t, "Dim", Vector2.Zero, Vector2.One), new Color32(0, 0, 0, 160), raycast: true);
        var panel = UiKit.Box(t, "Panel", OverlayTemplate.Centre, new Vector2(900f, 460f));
        UiKit.Fill(panel, CompanionStyle.DeepTeal, raycast: true);
        // Covers the upper 60 percent of the panel, which keeps the message clear of the button
        // below.
        var text = UiKit.Label(UiKit.Rect(panel, "MainText", new Vector2(0f, 0.4f), Vector2.One, new Vector2(60f, 0f), new Vector2(-60f, -60f)),
            string.Empty, CompanionStyle.HeaderSize, CompanionStyle.White);
        var ok = UiKit.Button(panel, "OkButton", "OK", new Vector2(0.5f, 0f), new Vector2(300f, 100f), new Vector2(0f, 100f),
            CompanionStyle.TrackYellow, CompanionStyle.NightNavy);
        var modal = root.AddComponent<InfoModal>();
        modal.SetInitialInputEnabled(true);
        modal._mainText = text;
        modal._okButton = ok;
        return root;
    }
}
