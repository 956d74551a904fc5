using System.Numerics;

namespace Pitvane.Engine.UI;

public abstract partial class Graphic
{
    /// <summary>Set while a world-space canvas draws: its points go through this camera to the screen.</summary>
    [ThreadStatic] internal static Camera? t_projection;

    /// <summary>The colour drawn, with the canvas groups' alpha.</summary>
    protected Color32 DrawColor(in DrawContext context)
    {
        var c = EffectiveColor;
        c.a *= context.Alpha;
        return c;
    }

    /// <summary>Adds the graphic to the frame's draw list (screen pixels). The default is a plain rectangle.</summary>
    protected internal virtual void Draw(in DrawContext context)
    {
        var r = RectTransformOf.Rect;
        AddLocalQuad(context.List, null, null, r, new Rect(0, 0, 1, 1), DrawColor(context));
        verticesDirty = false;
    }

    /// <summary>An upright rectangle in local units, taken to the screen through the object's transform.</summary>
    protected void AddLocalQuad(DrawList2D list, Texture? texture, Material? material, Rect local, Rect uv, Color32 color)
    {
        if (local.width <= 0f || local.height <= 0f) return;
        var m = SceneObject.Transform.LocalToWorldMatrix;
        list.AddQuad(texture,
            ToScreen(new Vector2(local.xMin, local.yMin), m), ToScreen(new Vector2(local.xMin, local.yMax), m),
            ToScreen(new Vector2(local.xMax, local.yMax), m), ToScreen(new Vector2(local.xMax, local.yMin), m),
            uv, color, material);
    }

    /// <summary>Any four local corners (bottom-left, top-left, top-right, bottom-right order) with their texture coordinates.</summary>
    protected void AddLocalQuad(DrawList2D list, Texture? texture, Material? material,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color32 color)
    {
        var m = SceneObject.Transform.LocalToWorldMatrix;
        list.AddQuad(texture,
            new Vertex2D(ToScreen(p0, m), uv0, color), new Vertex2D(ToScreen(p1, m), uv1, color),
            new Vertex2D(ToScreen(p2, m), uv2, color), new Vertex2D(ToScreen(p3, m), uv3, color), material);
    }

    private static Vector2 ToScreen(Vector2 local, in Matrix4x4 m)
    {
        var w = Vector3.Transform(new Vector3(local, 0f), m);
        if (t_projection is { } cam)
        {
            var s = cam.WorldToScreenPoint(w);
            return new Vector2(s.X, s.Y);
        }
        return new Vector2(w.X, w.Y);
    }

    /// <summary>A local point of this graphic on the screen (through the world-space camera when one draws).</summary>
    protected Vector2 LocalToScreen(Vector2 local) => ToScreen(local, SceneObject.Transform.LocalToWorldMatrix);

    /// <summary>The screen bounds of a rectangle, projected when a world-space canvas draws.</summary>
    internal static Rect ScreenRectOf(RectTransform rt)
    {
        if (t_projection is null) return rt.WorldRect;
        var r = rt.Rect;
        var m = rt.LocalToWorldMatrix;
        var a = ToScreen(new Vector2(r.xMin, r.yMin), m);
        var b = ToScreen(new Vector2(r.xMin, r.yMax), m);
        var c = ToScreen(new Vector2(r.xMax, r.yMax), m);
        var d = ToScreen(new Vector2(r.xMax, r.yMin), m);
        return Rect.MinMax(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
