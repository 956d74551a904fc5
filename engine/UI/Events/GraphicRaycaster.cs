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
        var root = canvas.RootCanvas;
        if (root.RenderMode == RenderMode.WorldSpace)
        {
            RaycastWorld(canvas, root, eventData, results);
            return;
        }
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
    internal static bool PassesFilters(Graphic g, Vector2 point) => PassesFilters(g, point, null, default);

    private static bool PassesFilters(Graphic g, Vector2 point, Vector3? rayOrigin, Vector3 rayDirection)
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
                    // On a world-space canvas a mask's rectangle is tested against the ray instead of the screen point.
                    if (rayOrigin is { } o && c is Mask or RectMask2D && t is RectTransform maskRect)
                    {
                        if (!maskRect.ContainsRay(o, rayDirection)) return false;
                    }
                    else if (!filter.IsRaycastLocationValid(point)) return false;
                }
                else if (c is Canvas canvas && canvas.IsActiveAndEnabled && canvas.IsRootCanvas) isCanvas = true;
            }
            if (isCanvas) return true;
        }
        return true;
    }

    /// <summary>A world-space canvas: the ray from its camera through the pointer, against each graphic's plane.</summary>
    private void RaycastWorld(Canvas canvas, Canvas root, PointerEventData eventData, List<RaycastResult> results)
    {
        var cam = root.WorldCamera.IsAlive() ? root.WorldCamera : Camera.Main;
        if (cam is null || !cam.IsActiveAndEnabled) return;
        var point = eventData.Position;
        var origin = cam.ScreenToWorldPoint(new Vector3(point, cam.NearClipPlane));
        var direction = cam.ScreenPointToDirection(point);
        var graphics = root.OrderedGraphics;
        var own = ReferenceEquals(root, canvas) ? null : canvas.SceneObject.transform;
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.RaycastTarget || g.depth < 0 || g.destroyed || !g.IsActiveAndEnabled) continue;
            if (own is not null && !g.SceneObject.transform.IsChildOf(own)) continue;
            if (!g.RectTransformOf.ContainsRay(origin, direction)) continue;
            if (!PassesFilters(g, point, origin, direction)) continue;
            results.Add(new RaycastResult
            {
                SceneObject = g.SceneObject,
                Graphic = g,
                Module = this,
                SortingOrder = root.SortingOrder,
                Depth = g.depth,
                ScreenPosition = point,
            });
        }
    }

    private static bool IsReversed(Graphic g)
    {
        var m = g.SceneObject.transform.LocalToWorldMatrix;
        // Seen from the back when the rectangle's x and y axes turn the other way round on screen.
        return m.M11 * m.M22 - m.M12 * m.M21 < 0f;
    }
}
