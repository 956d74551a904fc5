using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI;

/// <summary>
/// The companion's canvas: screen space over everything, scaled from the 1920x1080 reference so the screens keep
/// their proportions in any window, with a pointer raycaster. The view stacks are added under it at run time.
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
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        scaler.MatchWidthOrHeight = 0.5f;
        root.AddComponent<GraphicRaycaster>();
        return root;
    }
}
