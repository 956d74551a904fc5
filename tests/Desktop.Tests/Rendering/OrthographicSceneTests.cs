/*
 * Covers an orthographic camera in two ways: that opaque, transparent and particle drawing land at
 * their projected places with the right blend, and that settled frames of the shared test scene
 * allocate no managed memory. The first test captures a frame and samples it at points projected
 * by the same camera. The second measures the thread's allocation counter around a run of frames.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class OrthographicSceneTests(WindowFixture window)
{
    [DisplayFact]
    public void An_orthographic_camera_draws_opaque_transparent_and_particles_where_they_are()
    {
        var r = window.Invoke(host =>
        {
            var root = new SceneObject("Ortho scene");
            var camObject = new SceneObject("Ortho camera", root.Transform);
            camObject.Transform.Position = new Vector3(0, 0, -10);
            var cam = camObject.AddComponent<Camera>();
            cam.Orthographic = true;
            cam.OrthographicSize = 5;
            cam.ClearColor = new Color32(0, 0, 0, 255);

            var solid = Add(root, MeshBuilder.Box(new Vector3(4, 4, 1)), new Material(Shader.Get("Unlit")) { Color = new Color32(0, 0, 255, 255) }, new Vector3(-4, 0, 2));
            // The solid spans x from -6 to -2 and the glass x from -4 to -2, nearer the camera. So
            // x = -5.5 samples bare blue and x = -3 samples glass over blue.
            var glass = Add(root, MeshBuilder.Box(new Vector3(2, 2, 1)), new Material(Shader.Get("Transparent")) { Color = new Color(1, 1, 1, 0.5f) }, new Vector3(-3, 0, 0));

            var emitter = new SceneObject("Sparks", root.Transform);
            emitter.Transform.Position = new Vector3(4, 0, 0);
            // The emitter stays inactive while it is configured, so the particle system first
            // becomes active with these settings and not with its defaults.
            emitter.SetActive(false);
            var ps = emitter.AddComponent<ParticleSystem>();
            ps.PlayOnAwake = false;
            // No speed, a lifetime of 100 and no fade keep the particles in place and visible
            // until the frame is captured.
            ps.StartSpeed = 0;
            ps.StartSize = 2;
            ps.StartLifetime = 100;
            ps.FadeOut = false;
            ps.StartColor = new Color(1, 0.2f, 0.1f, 1);
            ps.Material = new Material(Shader.Get("Particles/Alpha"));
            emitter.SetActive(true);
            ps.Emit(20);

            var grabber = root.AddComponent<EndOfFrameGrabber>();
            for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
            var points = (solidOnly: cam.WorldToScreenPoint(new Vector3(-5.5f, 0, 2)), covered: cam.WorldToScreenPoint(new Vector3(-3, 0, 0)),
                sparks: cam.WorldToScreenPoint(emitter.Transform.Position), empty: cam.WorldToScreenPoint(new Vector3(1, 3, 0)));
            var result = (grabber.Capture!, points);
            EngineObject.DestroyImmediate(root);
            return result;
        });
        var (shot, p) = r;
        shot.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "orthographic.png"));

        Assert.Equal(new Color32(0, 0, 255, 255), shot.GetPixel((int)p.solidOnly.X, (int)p.solidOnly.Y));
        // Half white over blue.
        var mixed = shot.GetPixel((int)p.covered.X, (int)p.covered.Y);
        // Half of white over blue gives 0.5 * 255 + 0.5 * 0, about 128, in red, while blue stays
        // at 0.5 * 255 + 0.5 * 255 = 255.
        Assert.InRange(mixed.r, 120, 135);
        Assert.InRange(mixed.b, 250, 255);
        var spark = shot.GetPixel((int)p.sparks.X, (int)p.sparks.Y);
        Assert.True(spark.r > 150 && spark.g < 100, $"particle centre reads {spark}");
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel((int)p.empty.X, (int)p.empty.Y));
    }

    [DisplayFact]
    public void Steady_frames_allocate_nothing()
    {
        long allocated = window.Invoke(host =>
        {
            var scene = TestScene.Build();
            // The first 30 frames let one-time work such as caches and growing buffers finish
            // before the count starts.
            for (int i = 0; i < 30; i++) host.RunFrame();
            // The counter covers the calling thread only, so it has to be read inside the
            // delegate, on the thread that runs the frames.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++) host.RunFrame();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            EngineObject.DestroyImmediate(scene.Root);
            // TestScene.Build set this global, and destroying its root does not reset it.
            Shader.SetGlobalVector(BendMath.BendVectorName, Vector4.Zero);
            return used;
        });
        Assert.Equal(0, allocated);
    }

    private static MeshRenderer Add(SceneObject parent, Mesh mesh, Material material, Vector3 position)
    {
        var o = new SceneObject("Shape", parent.Transform);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }
}
