using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// A transform laid out in its parent's rectangle: anchors (fractions of the parent rectangle), a pivot (fraction
/// of its own), an anchored position (pivot relative to the anchor point) and a size delta (size beyond what the
/// anchors span). Units are canvas units; a screen-space canvas makes world units screen pixels.
/// </summary>
public sealed partial class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    [NotCopied] private Rect _rect;
    [NotCopied] private Vector2 _writtenLocal;
    [NotCopied] private bool _writing;
    [NotCopied] private Transform? _lastParent;
    [NotCopied] internal bool layoutQueued;
    [NotCopied] private Vector3[]? _cornerScratch;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin == value) return; _anchorMin = value; Refresh(); }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax == value) return; _anchorMax = value; Refresh(); }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot == value) return; _pivot = value; Refresh(); }
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set { if (_anchoredPosition == value) return; _anchoredPosition = value; WriteLocalPosition(); }
    }

    /// <summary>Size beyond the part of the parent that the anchors span.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta == value) return; _sizeDelta = value; Refresh(); }
    }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - OffsetMin;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            Refresh();
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - OffsetMax;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            Refresh();
        }
    }

    /// <summary>The rectangle in local space: its origin is the pivot.</summary>
    public Rect Rect => _rect;

    /// <summary>Anchors, pivot and anchored position in one go (one refresh).</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Refresh();
    }

    /// <summary>Stretches over the whole parent (anchors 0..1, offsets 0).</summary>
    public void Stretch() => Set(Vector2.Zero, Vector2.One, _pivot, Vector2.Zero, Vector2.Zero);

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var a = (int)axis;
        var parentSize = ParentSize();
        var span = a == 0 ? parentSize.X * (_anchorMax.X - _anchorMin.X) : parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        var sd = _sizeDelta;
        if (a == 0) sd.X = size - span; else sd.Y = size - span;
        SizeDelta = sd;
    }

    /// <summary>Anchors to one parent edge, with an inset from it and a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        var aMin = _anchorMin; var aMax = _anchorMax; var sd = _sizeDelta; var ap = _anchoredPosition;
        if (axis == 0) { aMin.X = aMax.X = anchor; sd.X = size; ap.X = end ? -inset - size * (1f - _pivot.X) : inset + size * _pivot.X; }
        else { aMin.Y = aMax.Y = anchor; sd.Y = size; ap.Y = end ? -inset - size * (1f - _pivot.Y) : inset + size * _pivot.Y; }
        Set(aMin, aMax, _pivot, ap, sd);
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = _rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Corners in world space (screen pixels under a screen-space canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>The axis-aligned bounds of the world corners (screen pixels under a screen-space canvas).</summary>
    public Rect WorldRect
    {
        get
        {
            var c = _cornerScratch ??= new Vector3[4];
            GetWorldCorners(c);
            float x0 = c[0].X, y0 = c[0].Y, x1 = x0, y1 = y0;
            for (int i = 1; i < 4; i++)
            {
                x0 = MathF.Min(x0, c[i].X); x1 = MathF.Max(x1, c[i].X);
                y0 = MathF.Min(y0, c[i].Y); y1 = MathF.Max(y1, c[i].Y);
            }
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    /// <summary>Whether a world point (a screen point under a screen-space canvas) lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        var m = LocalToWorldMatrix;
        Vector2 local;
        if (m.M12 == 0f && m.M21 == 0f && m.M13 == 0f && m.M23 == 0f && m.M11 != 0f && m.M22 != 0f)
            local = new Vector2((worldPoint.X - m.M41) / m.M11, (worldPoint.Y - m.M42) / m.M22);
        else if (Matrix4x4.Invert(m, out var inv))
        {
            var p = Vector3.Transform(new Vector3(worldPoint, 0f), inv);
            local = new Vector2(p.X, p.Y);
        }
        else return false;
        var r = _rect;
        return local.X >= r.x && local.X <= r.xMax && local.Y >= r.y && local.Y <= r.yMax;
    }

    /// <summary>Where a world ray meets the rectangle's plane, in local units; false when it runs parallel or away.</summary>
    public bool RayToLocalPoint(Vector3 origin, Vector3 direction, out Vector2 local)
    {
        local = default;
        var m = LocalToWorldMatrix;
        var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, m));
        var point = new Vector3(m.M41, m.M42, m.M43);
        var denom = Vector3.Dot(direction, normal);
        if (MathF.Abs(denom) < 1e-6f) return false;
        var t = Vector3.Dot(point - origin, normal) / denom;
        if (t < 0f) return false;
        var hit = Vector3.Transform(origin + direction * t, WorldToLocalMatrix);
        local = new Vector2(hit.X, hit.Y);
        return true;
    }

    /// <summary>Whether a world ray hits the rectangle (world-space canvases).</summary>
    public bool ContainsRay(Vector3 origin, Vector3 direction)
    {
        if (!RayToLocalPoint(origin, direction, out var p)) return false;
        var r = _rect;
        return p.X >= r.x && p.X <= r.xMax && p.Y >= r.y && p.Y <= r.yMax;
    }

    /// <summary>A world point in this rectangle's local space (for rectangles in a flat canvas).</summary>
    public Vector2 WorldToLocalPoint(Vector2 worldPoint)
    {
        var p = Vector3.Transform(new Vector3(worldPoint, 0f), WorldToLocalMatrix);
        return new Vector2(p.X, p.Y);
    }
}
