using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI;

/// <summary>
/// The companion's canvas: screen space over everything, scaled from the 1920x1080 reference so the screens keep
/// their proportions in any window (see <see cref="Scale"/>), with a pointer raycaster. The view stacks are added under it at run time.
/// </summary>
[ResourceBuilder("UI/UICanvas")]
public static class UICanvas
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    public static object Build()
    {
        var root = SceneObject.CreateTemplate("UICanvas");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        Scale(root.AddComponent<CanvasScaler>());
        root.AddComponent<GraphicRaycaster>();
        return root;
    }

    /// <summary>
    /// Scales a companion canvas from the reference so the whole 1920x1080 reference always fits: a narrower window
    /// matches its width (the canvas grows taller), a wider one its height (it grows wider). Screens anchored to the
    /// edges spread into the extra room; nothing laid out for the reference falls off.
    /// </summary>
    public static void Scale(CanvasScaler scaler)
    {
        ArgumentNullException.ThrowIfNull(scaler);
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
    }
}
