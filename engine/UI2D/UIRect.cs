using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>
/// Base of everything with a rectangle in the arcade toolkit (root, panels, widgets): four anchors, an alpha that
/// multiplies into every rectangle below it, and world corners that anchors of others can aim at.
/// Anchored rectangles follow their targets in the layout pass of every frame, after the targets themselves.
/// </summary>
public abstract class UIRect : Behaviour
{
    public UIAnchorPoint leftAnchor = new(0f);
    public UIAnchorPoint rightAnchor = new(1f);
    public UIAnchorPoint bottomAnchor = new(0f);
    public UIAnchorPoint topAnchor = new(1f);

    [NotCopied] private int _anchoredFrame = -1;
    [NotCopied] private bool _anchoring;
    [NotCopied] internal bool anchorsChanged;

    /// <summary>This rectangle's own alpha (0..1).</summary>
    public abstract float alpha { get; set; }

    /// <summary>The alpha it is drawn with: its own times that of every rectangle above it.</summary>
    public float finalAlpha
    {
        get
        {
            float a = alpha;
            for (var p = parentRect; p is not null; p = p.parentRect) a *= p.alpha;
            return a;
        }
    }

    /// <summary>The nearest rectangle above this one in the hierarchy.</summary>
    public UIRect? parentRect
    {
        get
        {
            for (var t = SceneObject.Transform.Parent; t is not null; t = t.Parent)
            {
                var cs = t.owner!.components;
                for (int i = 0; i < cs.Count; i++)
                    if (cs[i] is UIRect r && !r.destroyed) return r;
            }
            return null;
        }
    }

    /// <summary>The root this rectangle is drawn under (none when it is not under one).</summary>
    public UIRoot? root
    {
        get
        {
            for (var t = SceneObject.Transform; t is not null; t = t.Parent)
            {
                var cs = t.owner!.components;
                for (int i = 0; i < cs.Count; i++)
                    if (cs[i] is UIRoot r && !r.destroyed) return r;
            }
            return null;
        }
    }

    /// <summary>True when any side has a target.</summary>
    public bool isAnchored => leftAnchor.IsSet || rightAnchor.IsSet || bottomAnchor.IsSet || topAnchor.IsSet;

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] worldCorners
    {
        get
        {
            var c = new Vector3[4];
            GetWorldCorners(c);
            return c;
        }
    }

    /// <summary>Writes the world corners (bottom-left, top-left, top-right, bottom-right) into <paramref name="corners"/>.</summary>
    public abstract void GetWorldCorners(Span<Vector3> corners);

    /// <summary>Writes the corners of <paramref name="local"/> taken through <paramref name="toWorld"/>: bottom-left, top-left, top-right, bottom-right.</summary>
    protected static void CornersOf(Rect local, in Matrix4x4 toWorld, Span<Vector3> corners)
    {
        corners[0] = Vector3.Transform(new Vector3(local.xMin, local.yMin, 0), toWorld);
        corners[1] = Vector3.Transform(new Vector3(local.xMin, local.yMax, 0), toWorld);
        corners[2] = Vector3.Transform(new Vector3(local.xMax, local.yMax, 0), toWorld);
        corners[3] = Vector3.Transform(new Vector3(local.xMax, local.yMin, 0), toWorld);
    }

    /// <summary>All four sides to the target's edges (left and bottom to its left and bottom, right and top to its right and top), no offsets.</summary>
    public void SetAnchor(Transform? target) => SetAnchor(target, 0f, 0f, 0f, 0f);

    public void SetAnchor(SceneObject? target) => SetAnchor(target?.Transform);

    /// <summary>All four sides to the target's matching edges with absolute offsets.</summary>
    public void SetAnchor(Transform? target, float left, float bottom, float right, float top)
    {
        leftAnchor.Set(target, 0f, left);
        bottomAnchor.Set(target, 0f, bottom);
        rightAnchor.Set(target, 1f, right);
        topAnchor.Set(target, 1f, top);
        anchorsChanged = true;
        _anchoredFrame = -1;
    }

    public void SetAnchor(SceneObject? target, float left, float bottom, float right, float top) =>
        SetAnchor(target?.Transform, left, bottom, right, top);

    /// <summary>Each side with its own relative position and offset: (relative, absolute) for left, bottom, right, top.</summary>
    public void SetAnchor(Transform? target, float leftRel, float leftAbs, float bottomRel, float bottomAbs,
        float rightRel, float rightAbs, float topRel, float topAbs)
    {
        leftAnchor.Set(target, leftRel, leftAbs);
        bottomAnchor.Set(target, bottomRel, bottomAbs);
        rightAnchor.Set(target, rightRel, rightAbs);
        topAnchor.Set(target, topRel, topAbs);
        anchorsChanged = true;
        _anchoredFrame = -1;
    }

    /// <summary>Drops every side's target; the rectangle stays where it is.</summary>
    public void ResetAnchors()
    {
        leftAnchor.target = null;
        rightAnchor.target = null;
        bottomAnchor.target = null;
        topAnchor.target = null;
        anchorsChanged = true;
    }

    /// <summary>Places the rectangle by its anchors now (the layout pass does this every frame anyway).</summary>
    public void UpdateAnchors()
    {
        _anchoredFrame = -1;
        UpdateAnchorsOnce();
    }

    internal void UpdateAnchorsOnce()
    {
        if (_anchoring || !isAnchored) return;
        var engine = SceneObject.Engine;
        int frame = engine.Time.FrameCount;
        if (_anchoredFrame == frame) return;
        _anchoring = true;
        try
        {
            var space = SceneObject.Transform.Parent;
            float l = Side(leftAnchor, space, horizontal: true);
            float r = Side(rightAnchor, space, horizontal: true);
            float b = Side(bottomAnchor, space, horizontal: false);
            float t = Side(topAnchor, space, horizontal: false);
            OnAnchor(l, b, r, t);
            _anchoredFrame = frame;
        }
        finally { _anchoring = false; }
    }

    /// <summary>Moves and sizes to the given sides (in the parent's space); a NaN side has no target and stays.</summary>
    protected abstract void OnAnchor(float left, float bottom, float right, float top);

    private static float Side(UIAnchorPoint a, Transform? space, bool horizontal)
    {
        if (!a.IsSet) return float.NaN;
        Span<Vector3> c = stackalloc Vector3[4];
        var target = a.target!;
        var rect = FindRect(target);
        if (rect is not null)
        {
            rect.UpdateAnchorsOnce();
            rect.GetWorldCorners(c);
        }
        else
        {
            var p = target.Position;
            c[0] = c[1] = c[2] = c[3] = p;
        }
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var local = space is null ? c[i] : space.InverseTransformPoint(c[i]);
            float v = horizontal ? local.X : local.Y;
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        return min + (max - min) * a.relative + a.absolute;
    }

    internal static UIRect? FindRect(Transform t)
    {
        var cs = t.owner!.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is UIRect r && !r.destroyed) return r;
        return null;
    }
}
