using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>
/// A group of widgets drawn together: panels draw in depth order, each with its widgets in theirs. A panel has a
/// region (set by its anchors or by <see cref="baseClipRegion"/>; the whole root without either) that widgets can
/// anchor to, and with <see cref="clipping"/> on it cuts what it draws to that region, shifted by <see cref="clipOffset"/>.
/// </summary>
public class UIPanel : UIRect
{
    private float _alpha = 1f;
    private int _depth;
    private bool _clipping;
    private Vector4 _region;
    private bool _hasRegion;
    private Vector2 _clipOffset;

    public override float alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    public int depth { get => _depth; set => _depth = value; }

    public bool clipping { get => _clipping; set => _clipping = value; }

    /// <summary>Centre x, centre y, width, height in the panel's space.</summary>
    public Vector4 baseClipRegion
    {
        get => _hasRegion ? _region : RootRegion();
        set
        {
            _region = value;
            _hasRegion = true;
        }
    }

    /// <summary>Moves the region without moving the panel (scroll views move the panel one way and this the other).</summary>
    public Vector2 clipOffset { get => _clipOffset; set => _clipOffset = value; }

    /// <summary>The region in the panel's space, offset applied: x, y of the bottom-left corner, width, height.</summary>
    public Rect finalClipRegion
    {
        get
        {
            var r = baseClipRegion;
            return new Rect(r.X + _clipOffset.X - r.Z * 0.5f, r.Y + _clipOffset.Y - r.W * 0.5f, r.Z, r.W);
        }
    }

    public override void GetWorldCorners(Span<Vector3> corners)
    {
        CornersOf(finalClipRegion, SceneObject.Transform.LocalToWorldMatrix, corners);
    }

    /// <summary>Whether a world point lies inside the region (always true without clipping).</summary>
    public bool IsVisible(Vector3 worldPoint)
    {
        if (!_clipping) return true;
        var local = SceneObject.Transform.InverseTransformPoint(worldPoint);
        return finalClipRegion.Contains(new Vector2(local.X, local.Y));
    }

    protected override void OnAnchor(float left, float bottom, float right, float top)
    {
        var t = SceneObject.Transform;
        var cur = finalClipRegion;
        var p = t.LocalPosition;
        // Sides arrive in the parent's space; the region lives in the panel's (the panel is not scaled against it).
        float l = float.IsNaN(left) ? cur.xMin + p.X : left;
        float r = float.IsNaN(right) ? cur.xMax + p.X : right;
        float b = float.IsNaN(bottom) ? cur.yMin + p.Y : bottom;
        float tp = float.IsNaN(top) ? cur.yMax + p.Y : top;
        var s = t.LocalScale;
        float sx = s.X == 0f ? 1f : s.X, sy = s.Y == 0f ? 1f : s.Y;
        _region = new Vector4(((l + r) * 0.5f - p.X) / sx - _clipOffset.X, ((b + tp) * 0.5f - p.Y) / sy - _clipOffset.Y,
            MathF.Max(0f, (r - l) / sx), MathF.Max(0f, (tp - b) / sy));
        _hasRegion = true;
    }

    private Vector4 RootRegion()
    {
        var root = this.root;
        if (root is null || ReferenceEquals(root.SceneObject, SceneObject)) return new Vector4(0, 0, 0, 0);
        Span<Vector3> c = stackalloc Vector3[4];
        root.GetWorldCorners(c);
        var t = SceneObject.Transform;
        var a = t.InverseTransformPoint(c[0]);
        var b = t.InverseTransformPoint(c[2]);
        return new Vector4((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f, MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
