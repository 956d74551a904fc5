using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>Clips everything below to its rectangle; the pointer cannot hit what is clipped away.</summary>
public class RectMask2D : UIBehaviour, ICanvasRaycastFilter
{
    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        !IsActiveAndEnabled || SceneObject.Transform is not RectTransform rt || rt.ContainsWorldPoint(screenPoint);

    /// <summary>The clip rectangle on screen (the bounds of the rectangle's corners).</summary>
    public Rect ScreenClipRect => SceneObject.Transform is RectTransform rt ? rt.WorldRect : default;

    protected override void OnEnable() => Graphic.MarkChildrenDirty(SceneObject.Transform);

    protected override void OnDisable() => Graphic.MarkChildrenDirty(SceneObject.Transform);
}
