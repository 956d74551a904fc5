/*
 * Draws the active canvases into the engine's draw list once per frame, in list order.
 * RunRenderPhase picks the scale and, for world-space canvases, the camera, then DrawTree walks
 * each hierarchy with parents before children. Alpha travels down as an argument, whereas clips
 * and mask materials are pushed on the draw list's stacks, so each push must be matched by a pop
 * after the children.
 */
namespace Pitvane.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>Number of graphics drawn in the last frame.</summary>
    public int DrawnGraphicCount { get; private set; }

    private void RunRenderPhase()
    {
        DrawnGraphicCount = 0;
        if (canvases.Count == 0) return;
        var list = _engine.Graphics.DrawList;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            var root = c.SceneObject.Transform;
            if (c.RenderMode == RenderMode.WorldSpace)
            {
                // A world-space canvas shows through its camera (the main one unless it names one).
                var cam = c.WorldCamera.IsAlive() ? c.WorldCamera : Camera.Main;
                if (cam is null || !cam.IsActiveAndEnabled) continue;
                // Shared static state read while graphics draw; the finally clears it so that the
                // next screen-space canvas is not projected through this camera.
                Graphic.t_projection = cam;
                try { DrawTree(root, list, 1f, 1f, isRoot: true); }
                finally { Graphic.t_projection = null; }
                continue;
            }
            DrawTree(root, list, 1f, c.ScaleFactor, isRoot: true);
        }
    }

    /// <summary>Draws a subtree in hierarchy order: canvas groups multiply alpha, masks clip what lies below them.</summary>
    private void DrawTree(Transform t, DrawList2D list, float alpha, float scale, bool isRoot)
    {
        var o = t.owner!;
        if (!o.RawActiveInHierarchy) return;
        var cs = o.components;
        bool clip = false;
        bool hideOwnGraphic = false;
        Mask? shapedBy = null;
        // All components are scanned before anything is drawn, so a group or mask counts even when
        // it comes after the graphic in the list.
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.destroyed || c is not Behaviour b || !b.IsActiveAndEnabled) continue;
            switch (c)
            {
                // A nested canvas with its own sorting is left out of this walk. The isRoot test
                // lets the same canvas draw when the walk starts at it.
                case Canvas nested when !isRoot && nested.OverrideSorting:
                    return;
                case CanvasGroup g:
                    // Under an inherited alpha of 0.5, a group at 0.8 gives 0.4, or 0.8 when it
                    // ignores its parents.
                    if (g.IgnoreParentGroups) alpha = 1f;
                    alpha *= g.Alpha;
                    break;
                case Mask m:
                    clip = true;
                    hideOwnGraphic = !m.ShowMaskGraphic;
                    shapedBy = m;
                    break;
                case RectMask2D:
                    clip = true;
                    break;
            }
        }
        // Ends the whole subtree, including descendants whose group ignores its parents.
        if (alpha <= 0f) return;
        if (!hideOwnGraphic)
        {
            for (int i = 0; i < cs.Count; i++)
            {
                if (cs[i] is not Graphic g || g.destroyed || !g.IsActiveAndEnabled) continue;
                // A failing graphic is logged and skipped, so its siblings and children still
                // draw.
                try { g.Draw(new DrawContext(list, alpha, scale)); }
                catch (Exception e) { _engine.Log.Write(LogLevel.Error, $"Drawing '{o.RawName}' failed: {e}"); }
                DrawnGraphicCount++;
            }
        }
        var kids = t.children;
        if (kids.Count == 0) return;
        Material? shape = null;
        // Pushed only after the object's own graphic, so the clip affects children alone.
        if (clip && t is RectTransform rt)
        {
            var screen = Graphic.ScreenRectOf(rt);
            list.PushClip(screen);
            shape = shapedBy?.ShapeMaterial(screen);
            if (shape is not null) list.PushMaterial(shape);
        }
        for (int i = 0; i < kids.Count; i++) DrawTree(kids[i], list, alpha, scale, isRoot: false);
        // Popped in reverse order of pushing, under the same conditions, to keep both stacks
        // balanced for the siblings that follow.
        if (shape is not null) list.PopMaterial();
        if (clip && t is RectTransform) list.PopClip();
    }
}
