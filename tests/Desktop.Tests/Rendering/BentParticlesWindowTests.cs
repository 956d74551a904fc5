/*
 * Checks that the bend a shader gives particles agrees with the one BendMath computes on the CPU.
 * The test sets one global bend vector, emits a red burst with a bending material and a green one
 * with a plain material, and grabs a frame. It projects the expected places through the same
 * camera and reads the pixels there. The scene lives inside window.Invoke, and the pixel checks
 * run afterwards on the returned capture.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class BentParticlesWindowTests(WindowFixture window)
{
    [DisplayFact]
    public void Particles_with_a_bending_material_sit_where_the_bent_world_draws_their_place()
    {
        var bend = new Vector4(20f, 0f, 0f, 0f);
        var r = window.Invoke(host =>
        {
            var root = new SceneObject("Bent particles");
            var camObject = new SceneObject("Camera", root.Transform);
            var cam = camObject.AddComponent<Camera>();
            cam.FieldOfView = 60f;
            cam.ClearColor = new Color32(0, 0, 0, 255);
            Shader.SetGlobalVector(BendMath.BendVectorName, bend);
            // Straight ahead of the camera, so without a bend it projects to the middle of the
            // picture and a sideways shift can only come from the bend.
            var place = new Vector3(0f, 0f, 50f);
            var bent = Emitter(root, "Bend/Particles/Alpha", new Color(1f, 0.2f, 0.1f, 1f), place);
            // A plain one far above: the bend leaves it where it is.
            var straightPlace = new Vector3(0f, 12f, 50f);
            Emitter(root, "Particles/Alpha", new Color(0.1f, 1f, 0.2f, 1f), straightPlace);

            var grabber = root.AddComponent<EndOfFrameGrabber>();
            for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
            // Projected before the root is destroyed, because the camera goes with it.
            var points = (bent: cam.WorldToScreenPoint(BendMath.Bend(place, cam, bend)), unbent: cam.WorldToScreenPoint(place),
                straight: cam.WorldToScreenPoint(straightPlace));
            var result = (grabber.Capture!, points);
            EngineObject.DestroyImmediate(root);
            // The vector is global shader state and outlives the scene, so left set it would bend
            // later drawing too.
            Shader.SetGlobalVector(BendMath.BendVectorName, Vector4.Zero);
            return result;
        });
        var (shot, p) = r;
        shot.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "bent-particles.png"));

        Assert.True(p.bent.X - p.unbent.X > 40f, "the bend moves the place well aside");
        var moved = shot.GetPixel((int)p.bent.X, (int)p.bent.Y);
        Assert.True(moved.r > 150 && moved.g < 100, $"the bent particles read {moved} where the bent world has their place");
        var left = shot.GetPixel((int)p.unbent.X, (int)p.unbent.Y);
        Assert.True(left.r < 60, $"nothing of them is left at the straight place ({left})");
        var straight = shot.GetPixel((int)p.straight.X, (int)p.straight.Y);
        Assert.True(straight.g > 150 && straight.r < 100, $"particles of a plain material stay put ({straight})");
    }

    private static ParticleSystem Emitter(SceneObject root, string shader, Color colour, Vector3 at)
    {
        var emitter = new SceneObject(shader, root.Transform);
        emitter.Transform.Position = at;
        // Inactive during setup, so the system starts with these settings in place.
        emitter.SetActive(false);
        var ps = emitter.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        // Without speed or fade, and with a long life, the burst stays put and solid until the
        // grab.
        ps.StartSpeed = 0;
        ps.StartSize = 3;
        ps.StartLifetime = 100;
        ps.FadeOut = false;
        ps.StartColor = colour;
        ps.Material = new Material(Shader.Get(shader));
        emitter.SetActive(true);
        ps.Emit(20);
        return ps;
    }
}
