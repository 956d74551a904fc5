using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Overlays;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Overlays;

/// <summary>
/// The blur overlay: one full-screen image drawn with the blur shader. Its open animation fades it in while the
/// blur grows to <see cref="BlurRadius"/> window pixels; the close animation takes both back.
/// </summary>
[ResourceBuilder("UI/Overlays/BlurOverlay")]
public static class BlurOverlayTemplate
{
    public const float BlurRadius = 14f;

    /// <summary>A slight navy tint, so what lies behind reads as set back.</summary>
    public static readonly Color32 Tint = new(205, 212, 224, 255);

    public static object Build()
    {
        var root = SceneObject.CreateTemplate("BlurOverlay");
        root.AddComponent<RectTransform>().Stretch();
        var blurRect = UiKit.Rect(root.Transform, "Blur", Vector2.Zero, Vector2.One);
        var image = UiKit.Fill(blurRect, Tint, raycast: true);
        image.Material = new Material(Shader.Get("UI/Blur")) { Name = "BlurOverlay" };
        var blur = blurRect.SceneObject.AddComponent<BlurControl>();

        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>().Controller = Controller();
        var overlay = root.AddComponent<BlurOverlay>();
        overlay.SetInitialInputEnabled(true);
        overlay._blur = blur;
        return root;
    }

    private static AnimatorController Controller()
    {
        var inClip = ViewTransition.SlideFade("In", Vector2.Zero, Vector2.Zero, 0f, 1f, ViewTransition.InSeconds, easeOut: true, ViewTransition.OpenedEvent);
        inClip.SetCurve("Blur", typeof(BlurControl), nameof(BlurControl.BlurAmount), AnimationCurve.EaseOut(0f, 0f, ViewTransition.InSeconds, BlurRadius));
        var outClip = ViewTransition.SlideFade("Out", Vector2.Zero, Vector2.Zero, 1f, 0f, ViewTransition.OutSeconds, easeOut: false, ViewTransition.ClosedEvent);
        outClip.SetCurve("Blur", typeof(BlurControl), nameof(BlurControl.BlurAmount), AnimationCurve.EaseIn(0f, BlurRadius, ViewTransition.OutSeconds, 0f));
        return ViewTransition.CreateController(inClip, outClip);
    }
}
