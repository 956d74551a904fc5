using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>
/// The top of an arcade interface: a virtual screen <see cref="manualHeight"/> units tall (as wide as the window's
/// shape makes it), centred on the root's position, with y up. It converts between screen pixels and its world
/// space for the UI camera, and everything under it is laid out, drawn and pressed through it.
/// </summary>
public class UIRoot : UIRect
{
    private int _manualHeight = 1280;
    private int _minimumWidth;

    [NotCopied] internal UI2DSystem? system;

    public override float alpha { get => 1f; set { } }

    /// <summary>Height of the virtual screen in units; its width follows the window's shape.</summary>
    public int manualHeight { get => _manualHeight; set => _manualHeight = Math.Max(1, value); }

    /// <summary>
    /// Narrowest the virtual screen may be, in units; 0 for no limit. A window narrower than that shape fits this width
    /// instead, and the virtual screen grows taller than <see cref="manualHeight"/>, so nothing laid out for the
    /// width falls off the sides.
    /// </summary>
    public int minimumWidth { get => _minimumWidth; set => _minimumWidth = Math.Max(0, value); }

    /// <summary>The virtual screen's height in units now: <see cref="manualHeight"/>, or taller on a window too narrow for <see cref="minimumWidth"/>.</summary>
    public float activeHeight
    {
        get
        {
            var s = screenSize;
            return MathF.Max(_manualHeight, _minimumWidth * s.Y / s.X);
        }
    }

    /// <summary>Screen size in pixels.</summary>
    public Vector2 screenSize
    {
        get
        {
            var s = SceneObject.Engine.Screen;
            return new Vector2(Math.Max(1, s.Width), Math.Max(1, s.Height));
        }
    }

    /// <summary>Screen pixels per unit.</summary>
    public float pixelsPerUnit => screenSize.Y / activeHeight;

    /// <summary>The virtual screen's size in units.</summary>
    public Vector2 size
    {
        get
        {
            var s = screenSize;
            float h = activeHeight;
            return new Vector2(h * s.X / s.Y, h);
        }
    }

    public override void GetWorldCorners(Span<Vector3> corners)
    {
        var sz = size;
        CornersOf(new Rect(-sz.X * 0.5f, -sz.Y * 0.5f, sz.X, sz.Y), SceneObject.Transform.LocalToWorldMatrix, corners);
    }

    /// <summary>World space to screen pixels.</summary>
    public Matrix4x4 worldToScreen
    {
        get
        {
            var s = screenSize;
            float k = s.Y / activeHeight;
            return SceneObject.Transform.WorldToLocalMatrix * Matrix4x4.CreateScale(k, k, 1f) * Matrix4x4.CreateTranslation(s.X * 0.5f, s.Y * 0.5f, 0f);
        }
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = Vector3.Transform(world, worldToScreen);
        return new Vector2(p.X, p.Y);
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var s = screenSize;
        float k = activeHeight / s.Y;
        var local = new Vector3((screen.X - s.X * 0.5f) * k, (screen.Y - s.Y * 0.5f) * k, 0f);
        return SceneObject.Transform.TransformPoint(local);
    }

    protected override void OnAnchor(float left, float bottom, float right, float top) { }

    protected override void OnEnable()
    {
        system = UI2DSystem.For(SceneObject.Engine);
        system.roots.Add(this);
    }

    protected override void OnDisable()
    {
        system?.roots.Remove(this);
    }
}
