using System.Numerics;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Overlays;

/// <summary>The overlays' shared frame: a dimmed screen that swallows clicks, a raised panel with its message and a close button.</summary>
internal static class OverlayTemplate
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SceneObject Frame(string name, string message, out RectTransform panel, out Button close)
    {
        var root = UiKit.ViewTemplate(name);
        var t = root.Transform;
        Backdrop(t);
        UiKit.Fill(UiKit.Rect(t, "Dim", Vector2.Zero, Vector2.One), new Color32(0, 0, 0, 160), raycast: true);
        panel = UiKit.Box(t, "Panel", Centre, new Vector2(1000f, 520f));
        UiKit.Fill(panel, CompanionStyle.DeepTeal, raycast: true);
        UiKit.Label(UiKit.Rect(panel, "Message", new Vector2(0f, 0.4f), Vector2.One, new Vector2(60f, 0f), new Vector2(-60f, -60f)),
            message, CompanionStyle.HeaderSize, CompanionStyle.White);
        close = UiKit.Button(panel, "CloseButton", "X", Vector2.One, new Vector2(80f, 80f), new Vector2(-50f, -50f), CompanionStyle.NightNavy);
        return root;
    }

    /// <summary>A blurred picture of the screen behind the overlay, filling it under everything else.</summary>
    public static BlurredBackground Backdrop(Transform parent)
    {
        var rt = UiKit.Rect(parent, "BlurredBackdrop", Vector2.Zero, Vector2.One);
        var backdrop = rt.SceneObject.AddComponent<BlurredBackground>();
        backdrop._blurImage = UiKit.Fill(rt, CompanionStyle.White);
        return backdrop;
    }
}
