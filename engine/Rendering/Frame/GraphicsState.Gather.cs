using System.Numerics;

namespace Pitvane.Engine;

public sealed partial class GraphicsState
{
    private static readonly Comparison<MeshDraw> DrawOrder = CompareDraws;

    /// <summary>
    /// Gathers what every enabled camera draws this frame into <see cref="LastFrame"/>: culls by layer and view,
    /// sorts opaque draws by queue and transparent ones far to near. Runs once per frame (later calls return at once).
    /// </summary>
    public void PrepareFrame()
    {
        int frame = Engine.Time.FrameCount;
        if (LastFrame.Frame == frame && frame != 0) return;
        LastFrame.Frame = frame;
        LastFrame.Reset();
        TemporaryTextures.Trim();

        var cameras = Engine.Cameras.Ordered;
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (!camera.IsActiveAndEnabled) continue;
            FillPass(LastFrame.NextPass(), camera);
        }
    }

    /// <summary>Sets a pass up for <paramref name="camera"/> and gathers its draws; records the headless clear.</summary>
    private void FillPass(CameraPass pass, Camera camera)
    {
        pass.Camera = camera;
        pass.Target = camera.TargetTexture;
        var view = camera.WorldToCameraMatrix;
        pass.WorldToCamera = view;
        pass.Projection = camera.ProjectionMatrix;
        pass.Position = camera.Transform.Position;
        pass.PixelRect = camera.PixelRect;
        pass.ClearColor = camera.ClearColor;
        pass.ClearFlags = camera.ClearFlags;
        Gather(camera, pass, view);
        if (camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
        {
            if (pass.Target is { } target)
            {
                target.headlessClear = camera.ClearColor;
                target.headlessPixels = null;
            }
            else headlessScreenClear = camera.ClearColor;
        }
    }

    private void Gather(Camera camera, CameraPass pass, in Matrix4x4 view)
    {
        int mask = camera.CullingMask;
        float tanY = MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f), tanX = tanY * camera.Aspect;
        bool ortho = camera.Orthographic;
        float halfH = camera.OrthographicSize, halfW = halfH * camera.Aspect;
        float near = camera.NearClipPlane, far = camera.FarClipPlane;

        for (int i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (!renderer.IsActiveAndEnabled) continue;
            var obj = renderer.SceneObject;
            if ((mask & (1 << obj.Layer)) == 0) continue;
            if (renderer is not MeshRenderer mr || mr.Mesh is not { } mesh || mesh.VertexCount == 0) continue;

            var world = obj.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            var centre = Vector3.Transform(bounds.Center, view);
            float radius = bounds.Extents.Length();
            if (centre.Z + radius < near || centre.Z - radius > far) continue;

            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var material = renderer.MaterialAt(Math.Min(s, Math.Max(0, renderer.MaterialCount - 1)));
                if (material is null || !material.IsAlive() || mesh.GetIndexCount(s) == 0) continue;
                // Bent geometry is drawn away from where it is, so only depth culls it.
                if (!material.Shader.Definition.Bends && OutsideSides(centre, radius, ortho, tanX, tanY, halfW, halfH)) break;
                pass.draws.Add(new MeshDraw(renderer, mesh, s, material, world, centre.Z, material.RenderQueue));
            }
        }
        pass.draws.Sort(DrawOrder);

        for (int i = 0; i < _particles.Count; i++)
        {
            var ps = _particles[i];
            if (!ps.IsActiveAndEnabled || ps.ParticleCount == 0) continue;
            if ((mask & (1 << ps.SceneObject.Layer)) == 0) continue;
            pass.particles.Add(ps);
        }

        for (int i = 0; i < _flares.Count; i++)
        {
            var f = _flares[i];
            if (!f.IsActiveAndEnabled || f.Brightness <= 0f) continue;
            if ((mask & (1 << f.SceneObject.Layer)) == 0) continue;
            // Behind the camera a glare has nothing to shine on.
            if (Vector3.Transform(f.Transform.Position, pass.WorldToCamera).Z <= 0f) continue;
            pass.flares.Add(f);
        }
    }

    private static bool OutsideSides(Vector3 c, float r, bool ortho, float tanX, float tanY, float halfW, float halfH)
    {
        if (ortho) return MathF.Abs(c.X) - r > halfW || MathF.Abs(c.Y) - r > halfH;
        // Conservative: widen the view cone by the radius measured across the cone's slope.
        float z = MathF.Max(c.Z, 0f);
        return MathF.Abs(c.X) - r * MathF.Sqrt(1 + tanX * tanX) > z * tanX
            || MathF.Abs(c.Y) - r * MathF.Sqrt(1 + tanY * tanY) > z * tanY;
    }

    /// <summary>Makes the next <see cref="PrepareFrame"/> gather again (after the window changed size mid-frame).</summary>
    public void InvalidateFrame() => LastFrame.Frame = -1;

    private static int CompareDraws(MeshDraw a, MeshDraw b)
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        if (a.Queue >= RenderQueue.Transparent) return b.Distance.CompareTo(a.Distance);
        // Opaque: group by shader, material and mesh to save state changes; near first inside a group.
        int sa = a.Material.Shader.GetHashCode(), sb = b.Material.Shader.GetHashCode();
        if (sa != sb) return sa.CompareTo(sb);
        int ma = a.Material.GetHashCode(), mb = b.Material.GetHashCode();
        if (ma != mb) return ma.CompareTo(mb);
        // Same mesh next to each other: the backend draws those as one instanced draw.
        int ha = a.Mesh.GetHashCode(), hb = b.Mesh.GetHashCode();
        if (ha != hb) return ha.CompareTo(hb);
        return a.Distance.CompareTo(b.Distance);
    }
}
