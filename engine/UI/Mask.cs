using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// Clips everything below to the graphic on its own object (by its rectangle); with <see cref="ShowMaskGraphic"/>
/// off the graphic itself is not drawn.
/// </summary>
public sealed class Mask : UIBehaviour, ICanvasRaycastFilter
{
    private bool _showMaskGraphic = true;

    public bool ShowMaskGraphic { get => _showMaskGraphic; set => _showMaskGraphic = value; }

    public Graphic? Graphic => SceneObject.GetComponent<Graphic>();

    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        !IsActiveAndEnabled || SceneObject.Transform is not RectTransform rt || rt.ContainsWorldPoint(screenPoint);

    protected override void OnEnable() => Graphic.MarkChildrenDirty(SceneObject.Transform);

    protected override void OnDisable() => Graphic.MarkChildrenDirty(SceneObject.Transform);
}
