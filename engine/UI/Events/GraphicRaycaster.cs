using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// Hits the graphics of its canvas, topmost first, honouring masks (hits outside a mask are refused) and canvas
/// groups (a group that does not block raycasts lets the pointer through its graphics).
/// </summary>
public sealed class GraphicRaycaster : BaseRaycaster
{
    private bool _ignoreReversedGraphics = true;

    public bool IgnoreReversedGraphics { get => _ignoreReversedGraphics; set => _ignoreReversedGraphics = value; }

    public override int SortOrderPriority => SceneObject.GetComponent<Canvas>() is { } c ? c.RootCanvas.SortingOrder : 0;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas is null || !canvas.IsActiveAndEnabled) return;
        // World-space canvases need a camera ray; they take no pointer input here.
        if (canvas.RenderMode == RenderMode.WorldSpace) return;
        var root = canvas.RootCanvas;
        var graphics = root.OrderedGraphics;
        var point = eventData.Position;
        var own = ReferenceEquals(root, canvas) ? null : canvas.SceneObject.transform;
        var order = root.SortingOrder;
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.RaycastTarget || g.depth < 0 || g.destroyed || !g.IsActiveAndEnabled) continue;
            if (own is not null && !g.SceneObject.transform.IsChildOf(own)) continue;
            if (!g.Raycast(point)) continue;
            if (_ignoreReversedGraphics && IsReversed(g)) continue;
            if (!PassesFilters(g, point)) continue;
            results.Add(new RaycastResult
            {
                SceneObject = g.SceneObject,
                Graphic = g,
                Module = this,
                SortingOrder = order,
                Depth = g.depth,
                ScreenPosition = point,
            });
        }
    }

    /// <summary>Walks up to the canvas: any mask that refuses the point, or a group that lets raycasts through, drops the hit.</summary>
    internal static bool PassesFilters(Graphic g, Vector2 point)
    {
        bool groupsDone = false;
        for (var t = g.SceneObject.transform; t is not null; t = t.Parent)
        {
            var cs = t.owner!.components;
            bool isCanvas = false;
            for (int i = 0; i < cs.Count; i++)
            {
                var c = cs[i];
                if (c.destroyed) continue;
                if (c is CanvasGroup group && !groupsDone && group.IsActiveAndEnabled)
                {
                    if (!group.BlocksRaycasts) return false;
                    if (group.IgnoreParentGroups) groupsDone = true;
                }
                else if (c is ICanvasRaycastFilter filter && (c is not Behaviour b || b.IsActiveAndEnabled))
                {
                    if (!filter.IsRaycastLocationValid(point)) return false;
                }
                else if (c is Canvas canvas && canvas.IsActiveAndEnabled && canvas.IsRootCanvas) isCanvas = true;
            }
            if (isCanvas) return true;
        }
        return true;
    }

    private static bool IsReversed(Graphic g)
    {
        var m = g.SceneObject.transform.LocalToWorldMatrix;
        // Seen from the back when the rectangle's x and y axes turn the other way round on screen.
        return m.M11 * m.M22 - m.M12 * m.M21 < 0f;
    }
}
