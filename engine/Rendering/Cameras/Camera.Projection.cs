using System.Numerics;

namespace Pitvane.Engine;

public partial class Camera
{
    /// <summary>World to camera space (left-handed: +z is the view direction). Scale of the camera's object is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            return Matrix4x4.Invert(cameraToWorld, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>
    /// Camera space to clip space (row vectors): x and y to -1..1 across the view, z from -1 at the near plane
    /// to 1 at the far plane, w the distance along the view (1 when orthographic).
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = _near, f = _far;
            if (_orthographic)
            {
                float halfH = _orthographicSize, halfW = halfH * Aspect;
                return new Matrix4x4(
                    1f / halfW, 0, 0, 0,
                    0, 1f / halfH, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            float ys = 1f / ViewTanY, xs = ys / Aspect;
            return new Matrix4x4(
                xs, 0, 0, 0,
                0, ys, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    /// <summary>
    /// The vertical field of view the camera draws with: <see cref="FieldOfView"/>, widened on a view narrower than
    /// <see cref="FramedAspect"/> so the view stays as wide as the field of view shows at that aspect.
    /// </summary>
    public float ViewFieldOfView => MathF.Atan(ViewTanY) * 2f * Mathf.Rad2Deg;

    private float ViewTanY
    {
        get
        {
            float tanY = MathF.Tan(_fieldOfView * Mathf.Deg2Rad * 0.5f);
            float aspect = Aspect;
            if (_framedAspect > 0f && aspect > 0f && aspect < _framedAspect)
                tanY = MathF.Min(tanY * _framedAspect / aspect, MaxViewTan);
            return tanY;
        }
    }

    // 170 degrees: beyond that a widened view is no longer a picture.
    private static readonly float MaxViewTan = MathF.Tan(85f * Mathf.Deg2Rad);

    /// <summary>A world point as a viewport point: x, y 0..1 over the view, z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(c, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, c.Z);
    }

    /// <summary>A world point in pixels of the target (origin bottom-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point under a viewport point at distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f, z = viewport.Z;
        Vector3 c;
        if (_orthographic)
        {
            float halfH = _orthographicSize, halfW = halfH * Aspect;
            c = new Vector3(nx * halfW, ny * halfH, z);
        }
        else
        {
            float tanY = ViewTanY, tanX = tanY * Aspect;
            c = new Vector3(nx * tanX * z, ny * tanY * z, z);
        }
        return Vector3.Transform(c, CameraToWorldMatrix);
    }

    /// <summary>The world point under a screen pixel (origin bottom-left) at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.x) / r.width, (screen.Y - r.y) / r.height, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.x + viewport.X * r.width, r.y + viewport.Y * r.height, viewport.Z);
    }

    /// <summary>Direction (world, normalised) of the ray from the camera through a screen pixel.</summary>
    public Vector3 ScreenPointToDirection(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, _near));
        var far = ScreenToWorldPoint(new Vector3(screen, _near + 1f));
        return Vector3.Normalize(far - near);
    }
}
