/*
 * Renders one frame with three lens flares at known world places, one of them switched off, and
 * samples the captured picture where each should or should not show. Inside the window's Invoke
 * the scene is built, frames run until a grabber holds a capture, and the lamps are projected to
 * pixels; the assertions run afterwards on the returned capture and points alone.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class LensFlareWindowTests(WindowFixture window)
{
    [DisplayFact]
    public void An_enabled_flare_glows_at_its_lamp_a_bending_one_where_the_bent_road_has_it_and_a_switched_off_one_not_at_all()
    {
        var bend = new Vector4(20f, 0f, 0f, 0f);
        var r = window.Invoke(host =>
        {
            var root = new SceneObject("Flares");
            var cam = new SceneObject("Camera", root.Transform).AddComponent<Camera>();
            cam.FieldOfView = 60f;
            cam.ClearColor = new Color32(0, 0, 0, 255);
            Shader.SetGlobalVector(BendMath.BendVectorName, bend);
            var near = Flare(root, new Vector3(-6f, 3f, 20f), bends: false);
            var far = Flare(root, new Vector3(0f, 0f, 50f), bends: true);
            var off = Flare(root, new Vector3(6f, -3f, 20f), bends: false);
            off.Enabled = false;

            var grabber = root.AddComponent<EndOfFrameGrabber>();
            for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
            // The projection needs the live camera and lamps, so it happens before root is
            // destroyed.
            var points = (near: cam.WorldToScreenPoint(near.Transform.Position), bent: cam.WorldToScreenPoint(BendMath.Bend(far.Transform.Position, cam, bend)),
                unbent: cam.WorldToScreenPoint(far.Transform.Position), off: cam.WorldToScreenPoint(off.Transform.Position));
            var result = (grabber.Capture!, points);
            EngineObject.DestroyImmediate(root);
            // The bend vector is global shader state and not part of the scene, so destroying root
            // would leave it set for later tests in this window.
            Shader.SetGlobalVector(BendMath.BendVectorName, Vector4.Zero);
            return result;
        });
        var (shot, p) = r;
        shot.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "lens-flares.png"));

        Glows(shot.GetPixel((int)p.near.X, (int)p.near.Y), "the near flare");
        Glows(shot.GetPixel((int)p.bent.X, (int)p.bent.Y), "the bending flare on the bent road");
        // The same size on screen at 20 and at 50 m: a glare, not a lit ball.
        Glows(shot.GetPixel((int)p.near.X + 16, (int)p.near.Y), "the near flare's rim");
        // A flare that shrank with depth would be only 20/50 = 0.4 times as wide here as the near
        // one.
        Glows(shot.GetPixel((int)p.bent.X + 16, (int)p.bent.Y), "the far flare's rim");
        Assert.True(shot.GetPixel((int)p.unbent.X, (int)p.unbent.Y).r < 40, "nothing at the straight place of the bending flare");
        Assert.True(shot.GetPixel((int)p.off.X, (int)p.off.Y).r < 40, "a switched-off flare draws nothing");
    }

    /// <summary>
    /// The limits describe amber: strong red, some green and little blue, so a white spot fails on
    /// blue and a black one on red.
    /// </summary>
    private static void Glows(Color32 c, string what) => Assert.True(c.r > 150 && c.g > 60 && c.b < 80, $"{what} reads {c}");

    private static LensFlare Flare(SceneObject root, Vector3 at, bool bends)
    {
        var o = new SceneObject("Lamp", root.Transform);
        o.Transform.Position = at;
        var f = o.AddComponent<LensFlare>();
        f.Color = new Color(1f, 0.63f, 0f);
        f.Brightness = 1.6f;
        f.Bends = bends;
        return f;
    }
}
