/*
 * Turns an image into textured quads in local units, which the inherited AddLocalQuad takes to the
 * screen. Draw picks one path by image type: a nine-piece grid, repeated tiles, a partial fill or
 * a single stretched quad. Fills split again into straight cuts and pies, and pies are built from
 * triangles whose outer points EdgePoint finds and Uv maps back to the texture.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

public sealed partial class Image
{
    protected internal override void Draw(in DrawContext context)
    {
        verticesDirty = false;
        var sprite = LiveSprite;
        var texture = sprite?.Texture;
        var uv = sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        var color = DrawColor(context);
        var list = context.List;
        switch (_type)
        {
            // A sliced image without borders, or a sliced or tiled one without a live sprite,
            // falls to the default single quad. A filled image needs no sprite: it draws plain
            // colour with the full 0..1 coordinates.
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                DrawSliced(list, sprite, color);
                break;
            case ImageType.Tiled when sprite is not null:
                DrawTiled(list, sprite, color);
                break;
            case ImageType.Filled:
                DrawFilled(list, texture, uv, color);
                break;
            default:
                AddLocalQuad(list, texture, _material, DrawingRect(), uv, color);
                break;
        }
    }

    private void DrawSliced(DrawList2D list, Sprite sprite, Color32 color)
    {
        // Four lines per axis make the nine cells. Cells of zero width or height need no test
        // here, since AddLocalQuad drops them.
        var r = RectTransformOf.Rect;
        var b = BorderUnits(sprite);
        // Borders that do not fit shrink in proportion.
        var sx = b.X + b.Z > r.width && b.X + b.Z > 0 ? r.width / (b.X + b.Z) : 1f;
        // Borders of 30 and 10 in a height of 20 give 0.5, so they become 15 and 5 and the middle
        // row vanishes. The second test avoids dividing by zero when there are no borders and the
        // height is negative.
        var sy = b.Y + b.W > r.height && b.Y + b.W > 0 ? r.height / (b.Y + b.W) : 1f;
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + b.X * sx, r.xMax - b.Z * sx, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + b.Y * sy, r.yMax - b.W * sy, r.yMax };
        var uv = sprite.UvRect;
        var px = sprite.Rect;
        // Texture size in pixels, worked back from the sprite: 64 pixels covering 0.25 of the
        // texture mean 256 across, so a 16-pixel border is 0.0625. The texture cuts use the
        // unscaled borders, so a shrunken border still shows its whole picture.
        float tw = px.width / uv.width, th = px.height / uv.height;
        Span<float> us = stackalloc float[] { uv.xMin, uv.xMin + sprite.Border.X / tw, uv.xMax - sprite.Border.Z / tw, uv.xMax };
        Span<float> vs = stackalloc float[] { uv.yMin, uv.yMin + sprite.Border.Y / th, uv.yMax - sprite.Border.W / th, uv.yMax };
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
        {
            if (x == 1 && y == 1 && !_fillCenter) continue;
            AddLocalQuad(list, sprite.Texture, _material, Rect.MinMax(xs[x], ys[y], xs[x + 1], ys[y + 1]),
                Rect.MinMax(us[x], vs[y], us[x + 1], vs[y + 1]), color);
        }
    }

    private void DrawTiled(DrawList2D list, Sprite sprite, Color32 color)
    {
        var r = RectTransformOf.Rect;
        var tile = NativeSize / _pixelsPerUnitMultiplier;
        // Without this the loops below would never advance on a zero step. NativeSize is zero when
        // no live sprite is set.
        if (tile.X <= 0f || tile.Y <= 0f) return;
        var uv = sprite.UvRect;
        // A bounded number of tiles: a tiny sprite over a huge rectangle is drawn stretched instead.
        if (r.width / tile.X * (r.height / tile.Y) > 4096f)
        {
            // Tiles of 10 by 10 over 1000 by 1000 would need 10000 quads, above the limit, so one
            // is drawn.
            AddLocalQuad(list, sprite.Texture, _material, r, uv, color);
            return;
        }
        for (float y = r.yMin; y < r.yMax; y += tile.Y)
        for (float x = r.xMin; x < r.xMax; x += tile.X)
        {
            var x1 = MathF.Min(x + tile.X, r.xMax);
            var y1 = MathF.Min(y + tile.Y, r.yMax);
            // Tiles start at the bottom-left, and the last column and row are cut at the edge
            // along with their texture part. A tile 40 wide over 100 gives 40, 40 and 20, the last
            // using half the sprite's width.
            var part = new Rect(uv.x, uv.y, uv.width * (x1 - x) / tile.X, uv.height * (y1 - y) / tile.Y);
            AddLocalQuad(list, sprite.Texture, _material, Rect.MinMax(x, y, x1, y1), part, color);
        }
    }

    private void DrawFilled(DrawList2D list, Texture? texture, Rect uv, Color32 color)
    {
        if (_fillAmount <= 0f) return;
        var r = DrawingRect();
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
            {
                bool horizontal = _fillMethod == FillMethod.Horizontal;
                // Only 1 fills from the right or top; other values fill from the left or bottom.
                bool fromEnd = _fillOrigin == 1;
                var rect = r;
                var part = uv;
                if (horizontal)
                {
                    // Rectangle and texture part are cut by the same fraction, so the picture is
                    // uncovered rather than squeezed. At 0.25 from the right, a width of 200 shows
                    // its last 50 units with the last quarter of the texture.
                    var w = r.width * _fillAmount;
                    rect = fromEnd ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
                    var uw = uv.width * _fillAmount;
                    part = fromEnd ? new Rect(uv.xMax - uw, uv.y, uw, uv.height) : new Rect(uv.x, uv.y, uw, uv.height);
                }
                else
                {
                    var h = r.height * _fillAmount;
                    rect = fromEnd ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
                    var vh = uv.height * _fillAmount;
                    part = fromEnd ? new Rect(uv.x, uv.yMax - vh, uv.width, vh) : new Rect(uv.x, uv.y, uv.width, vh);
                }
                AddLocalQuad(list, texture, _material, rect, part, color);
                break;
            }
            default:
                DrawRadial(list, texture, uv, color, r);
                break;
        }
    }

    /// <summary>
    /// A pie of the rectangle: from the origin direction, sweeping (clockwise unless told otherwise) over the fill
    /// amount of 90, 180 or 360 degrees. Each quarter of the rectangle is one quad (a triangle when cut).
    /// </summary>
    private void DrawRadial(DrawList2D list, Texture? texture, Rect uv, Color32 color, Rect r)
    {
        float total = _fillMethod switch { FillMethod.Radial90 => 90f, FillMethod.Radial180 => 180f, _ => 360f };
        Vector2 center;
        float startDeg;
        switch (_fillMethod)
        {
            case FillMethod.Radial90:
                // Origin corners: 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right; the pie spans the whole rectangle.
                center = (_fillOrigin & 3) switch
                {
                    1 => new Vector2(r.xMin, r.yMax),
                    2 => new Vector2(r.xMax, r.yMax),
                    3 => new Vector2(r.xMax, r.yMin),
                    _ => new Vector2(r.xMin, r.yMin),
                };
                // Angles count counter-clockwise from the positive x axis. From the bottom-left
                // corner a clockwise sweep starts at 90 (up) and ends at 0 (right), covering the
                // rectangle.
                startDeg = (_fillOrigin & 3) switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f };
                break;
            case FillMethod.Radial180:
                // Origin edges: 0 bottom, 1 left, 2 top, 3 right.
                center = (_fillOrigin & 3) switch
                {
                    1 => new Vector2(r.xMin, r.center.Y),
                    2 => new Vector2(r.center.X, r.yMax),
                    3 => new Vector2(r.xMax, r.center.Y),
                    _ => new Vector2(r.center.X, r.yMin),
                };
                startDeg = (_fillOrigin & 3) switch { 1 => 90f, 2 => 0f, 3 => 270f, _ => 180f };
                break;
            default:
                // Origin directions: 0 bottom, 1 right, 2 top, 3 left.
                center = r.center;
                startDeg = (_fillOrigin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
                break;
        }
        var sweep = total * _fillAmount;
        var dir = _fillClockwise ? -1f : 1f;
        // Cut the sweep at the rectangle's corners (as seen from the centre): each piece is a triangle.
        Span<float> cuts = stackalloc float[6];
        // Room for six cuts: the start, up to four corners and the end.
        int n = 0;
        cuts[n++] = 0f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(r.xMin, r.yMin); corners[1] = new Vector2(r.xMin, r.yMax);
        corners[2] = new Vector2(r.xMax, r.yMax); corners[3] = new Vector2(r.xMax, r.yMin);
        for (int i = 0; i < 4; i++)
        {
            var v = corners[i] - center;
            // For a 90-degree pie one corner is the centre itself and has no direction.
            if (v.LengthSquared() < 1e-6f) continue;
            var deg = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
            // Degrees from the start to the corner, measured along the sweep. The remainder keeps
            // the sign of its left side, hence the added 360 and second remainder: clockwise from
            // 90, a corner at 45 gives 45 and one at 135 gives -45, then 315.
            var along = ((deg - startDeg) * dir % 360f + 360f) % 360f;
            // Corners practically on either end are left out, as they would only add slivers.
            if (along > 1e-3f && along < sweep - 1e-3f) cuts[n++] = along;
        }
        cuts[n++] = sweep;
        // Corners were visited in a fixed order, not in sweep order. A quarter of a full turn
        // clockwise from the top of a square gives 0, 45, 90, so two triangles that meet in the
        // corner.
        cuts[..n].Sort();
        for (int i = 0; i + 1 < n; i++)
        {
            var p1 = EdgePoint(r, center, startDeg + dir * cuts[i]);
            var p2 = EdgePoint(r, center, startDeg + dir * cuts[i + 1]);
            // Repeating the last point makes the quad a triangle.
            AddLocalQuad(list, texture, _material, center, p1, p2, p2,
                Uv(center, r, uv), Uv(p1, r, uv), Uv(p2, r, uv), Uv(p2, r, uv), color);
        }
    }

    private static Vector2 EdgePoint(Rect r, Vector2 center, float degrees)
    {
        // Follows a ray from the centre to the nearest side it faces. In a rectangle of 200 by
        // 100, 45 degrees from the middle meets the right side at 141.4 and the top at 70.7, so
        // the point lies 50 right and 50 up. Directions almost parallel to a side skip it,
        // avoiding a division by nearly zero.
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (r.xMax - center.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, (r.xMin - center.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (r.yMax - center.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, (r.yMin - center.Y) / d.Y);
        if (t == float.MaxValue || t < 0f) t = 0f;
        return center + d * t;
    }

    /// <summary>
    /// Maps by the share of the full drawing rectangle, so the picture stays still while the pie
    /// grows. An empty side maps to the texture part's start.
    /// </summary>
    private static Vector2 Uv(Vector2 p, Rect r, Rect uv) =>
        new(uv.x + (r.width > 0 ? (p.X - r.x) / r.width : 0f) * uv.width, uv.y + (r.height > 0 ? (p.Y - r.y) / r.height : 0f) * uv.height);
}
