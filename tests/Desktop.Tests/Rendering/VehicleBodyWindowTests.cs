/*
 * Draws the three vehicle bodies, and the body and decal shaders on plain boxes, in a real window
 * and judges them by pixels of a captured frame. Both tests build a scene under one root inside
 * window.Invoke, run frames until the EndOfFrameGrabber holds a capture, destroy the root and
 * return the capture with the screen points to sample. Those points are projected while the camera
 * still exists, so Locate and the local P functions run inside the callback; the asserts then work
 * on plain values. Lighting changes the colours, so painted parts are compared by channel order
 * and thresholds, and the backdrop exactly.
 */
using System.Numerics;
using Mireth.Project.Scenes;
using Mireth.Project.Vehicles;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class VehicleBodyWindowTests(WindowFixture window)
{
    /// <summary>
    /// Clear colour of both stages. The tests expect it back unchanged, byte for byte, at points
    /// where nothing is drawn.
    /// </summary>
    private static readonly Color32 Backdrop = new(0x0B, 0x1F, 0x3A, 0xFF);
    /// <summary>
    /// Indexed by model id. AssertHue needs a strongest channel well apart from the weakest: model
    /// 0 has red 0.98 against blue 0.11. A grey paint would give it nothing to tell apart.
    /// </summary>
    private static readonly Color[] Paints = { new(0.98f, 0.86f, 0.11f), new(0.1f, 0.35f, 0.85f), new(0.85f, 0.1f, 0.12f) };

    /// <summary>
    /// Pixel positions on one car. All five have the same type, so the compiler does not notice if
    /// Locate passes them in another order.
    /// </summary>
    private sealed record Probe(Vector2 Door, Vector2 Window, Vector2 Rim, Vector2 Tens, Vector2 Headlight);

    [DisplayFact]
    public void The_three_bodies_draw_lit_and_painted_with_their_wheels_numbers_glass_and_lamps()
    {
        var (shot, probes) = window.Invoke(host =>
        {
            CompanionScenes.Install(host.Engine);
            var root = new SceneObject("Vehicle stage");
            var cam = new SceneObject("Camera", root.Transform).AddComponent<Camera>();
            cam.ClearColor = Backdrop;
            cam.FieldOfView = 34f;
            cam.Transform.Position = new Vector3(0.5f, 3.4f, 13.5f);
            cam.Transform.LookAt(new Vector3(0, 0.55f, 0));
            var sun = new SceneObject("Sun", root.Transform).AddComponent<Light>();
            sun.Transform.Position = new Vector3(5f, 9f, 9f);
            sun.Transform.LookAt(Vector3.Zero);
            sun.Intensity = 1.1f;
            var fill = new SceneObject("Fill", root.Transform).AddComponent<Light>();
            fill.Transform.Position = new Vector3(-8f, 3f, -2f);
            fill.Transform.LookAt(Vector3.Zero);
            fill.Intensity = 0.35f;

            var found = new Probe[3];
            for (int id = 0; id < 3; id++)
            {
                // The cars hang under the root, so destroying the root at the end removes them
                // with the camera and lights.
                var car = EngineObject.Instantiate(Resources.Load<SceneObject>(VehicleModels.PathOf(id)!)!, root.Transform);
                // Nose towards the camera and a little left: the right side and the front show.
                car.Transform.Position = new Vector3((id - 1) * 4.4f, 0, -id * 0.4f);
                // Turning by -0.62 radians sends the nose (+Z) to about (-0.58, 0, 0.81) and the
                // right side (+X) to about (0.81, 0, 0.58). Both then face the camera at z 13.5,
                // which the points from Locate depend on.
                car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.62f);
                var body = car.GetComponent<VehicleBody>()!;
                // Comes before the colour and number changes, because those write into the body's
                // materials and the three cars get different paints.
                body.UseOwnMaterials();
                body.BodyMaterial!.Color = Paints[id];
                // The sides get different digits, so the screenshot shows which side is which. The
                // pixel checks look at the right side.
                Paint(body.LeftNumberMaterial!, 8);
                Paint(body.RightNumberMaterial!, id + 1);
                // Projects with the camera and car as they stand now, so both must have their
                // final position and rotation by this point.
                found[id] = Locate(cam, car.Transform, id);
            }
            var grabber = root.AddComponent<EndOfFrameGrabber>();
            // The capture arrives at the end of a frame, so frames run until it is there, ten at
            // most.
            for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
            EngineObject.DestroyImmediate(root);
            return (grabber.Capture!, found);
        });
        // Saved before the asserts, so a failing run still leaves a picture to look at.
        shot.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "vehicle-bodies.png"));

        Assert.Equal(Backdrop, shot.GetPixel(8, shot.Height - 8));
        for (int id = 0; id < 3; id++)
        {
            var p = probes[id];
            var door = At(shot, p.Door);
            // Lit paint keeps its hue: the brightest channel of the paint is the brightest on screen.
            AssertHue(Paints[id], door, $"model {id} door");
            var glass = At(shot, p.Window);
            // Glass has to read dark, with a little more room in blue than in red and green.
            Assert.True(glass.r < 110 && glass.g < 110 && glass.b < 130, $"model {id} side window reads {glass}");
            var rim = At(shot, p.Rim);
            // A rim is near grey: (120, 110, 90) passes, while a lit yellow such as (200, 175, 22)
            // fails because red and blue lie 178 apart.
            Assert.True(rim.r > 55 && Math.Abs(rim.r - rim.b) < 45 && Math.Abs(rim.r - rim.g) < 30, $"model {id} rim reads {rim}");
            // The digit's strokes do not cover a known pixel, so a square of 29 by 29 around the
            // point is searched for the red that Paint sets.
            Assert.True(Any(shot, p.Tens, 14, c => c.r > 150 && c.g < 90 && c.b < 90), $"model {id}: no red number fill near {p.Tens}");
            Assert.True(Any(shot, p.Headlight, 10, c => c.r > 200 && c.g > 200 && c.b > 200), $"model {id}: no lit headlight near {p.Headlight}");
        }
    }

    [DisplayFact]
    public void The_layered_body_paints_base_and_scheme_colours_through_its_mask_and_the_decal_colours_its_design()
    {
        var (shot, left, right, decalFill, decalEdge) = window.Invoke(host =>
        {
            var root = new SceneObject("Layers");
            var cam = new SceneObject("Camera", root.Transform).AddComponent<Camera>();
            cam.ClearColor = Backdrop;
            cam.Transform.Position = new Vector3(0, 0, -6);
            cam.Transform.LookAt(Vector3.Zero);
            var light = new SceneObject("Light", root.Transform).AddComponent<Light>();
            light.Transform.Position = new Vector3(0, 0, -5);
            light.Transform.LookAt(Vector3.Zero);
            // The mask's left half is the scheme's first colour; the right half has no scheme (blue switches it off).
            var mask = new Texture2D(8, 8);
            for (int y = 0; y < 8; y++)
                for (int x = 0; x < 8; x++) mask.SetPixel32(x, y, x < 4 ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 255));
            mask.Apply();
            // Without point filtering the red and blue texels would blend where x goes from 3 to
            // 4, and the border between the halves would be a mix.
            mask.FilterMode = FilterMode.Point;
            var body = new Material(Shader.Get(VehicleShaderNames.Body));
            body.SetTexture("_Mask", mask);
            // The asserts expect _R where the mask is blue and _G where it is red. _B is green,
            // which is expected in neither half, so a mix-up of the colours shows.
            body.SetColor("_R", new Color(0.9f, 0.1f, 0.1f));
            body.SetColor("_G", new Color(0.1f, 0.2f, 0.9f));
            body.SetColor("_B", new Color(0.1f, 0.9f, 0.1f));
            Quad(root, body, new Vector3(-1.5f, 0, 0));
            // The decal: an opaque square design whose mask's green takes the second colour.
            var design = new Texture2D(8, 8);
            design.Fill(new Color32(255, 255, 255, 255));
            design.Apply();
            var designMask = new Texture2D(8, 8);
            designMask.Fill(new Color32(0, 255, 0, 255));
            designMask.Apply();
            var decal = new Material(Shader.Get(VehicleShaderNames.Decal));
            decal.MainTexture = design;
            decal.SetTexture("_Mask", designMask);
            decal.SetColor("_R", Color.red);
            decal.SetColor("_G", new Color(0.95f, 0.85f, 0.1f));
            Quad(root, decal, new Vector3(1.5f, 0, 0));
            var grabber = root.AddComponent<EndOfFrameGrabber>();
            for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
            Vector2 P(Vector3 w) { var s = cam.WorldToScreenPoint(w); return new Vector2(s.X, s.Y); }
            // The boxes are 2.4 wide with their front face at z -0.5. The first spans x -2.7 to
            // -0.3, so -2.1 and -0.9 lie 0.6 either side of its middle. The decal's box ends at x
            // 2.7, so 3 is just past it and must show the backdrop.
            var result = (grabber.Capture!, P(new Vector3(-2.1f, 0, -0.5f)), P(new Vector3(-0.9f, 0, -0.5f)), P(new Vector3(1.5f, 0, -0.5f)), P(new Vector3(3f, 0, -0.5f)));
            EngineObject.DestroyImmediate(root);
            return result;
        });
        shot.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "vehicle-layers.png"));
        AssertHue(new Color(0.1f, 0.2f, 0.9f), At(shot, left), "scheme half");
        AssertHue(new Color(0.9f, 0.1f, 0.1f), At(shot, right), "base half");
        AssertHue(new Color(0.95f, 0.85f, 0.1f), At(shot, decalFill), "decal");
        Assert.Equal(Backdrop, At(shot, decalEdge));
    }

    /// <summary>
    /// The mesh is a box one unit deep, centred on the given point, so its face towards the camera
    /// lies at z -0.5. The sample points use that depth.
    /// </summary>
    private static void Quad(SceneObject root, Material material, Vector3 at)
    {
        var o = new SceneObject("Quad", root.Transform);
        o.Transform.Position = at;
        o.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(2.4f, 2.4f, 1f));
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>
    /// Design and mask come from the same digit's folder, because the mask decides where the fill
    /// colour lands on that design. The red fill is what the number check searches for.
    /// </summary>
    private static void Paint(Material m, int digit)
    {
        m.MainTexture = Resources.Load<Texture2D>("CarCustomizer/Numbers/" + digit + "/img_diff");
        m.SetTexture(VehicleShaderNames.MaskProperty, Resources.Load<Texture2D>("CarCustomizer/Numbers/" + digit + "/img_mask"));
        m.SetColor(VehicleShaderNames.FillColorProperty, new Color(0.9f, 0.05f, 0.05f));
    }

    // Screen points of parts on the right side of a car, from its shape's numbers.
    private static Probe Locate(Camera cam, Transform car, int id)
    {
        var s = Mireth.Project.Resources.Vehicles.CarBodyShape.ForModel(id);
        // Turns the local point by the car's rotation and then adds its position. Scale is left
        // out, so the result holds for a car at scale 1.
        Vector2 P(Vector3 local)
        {
            var w = cam.WorldToScreenPoint(Vector3.Transform(local, car.Rotation) + car.Position);
            return new Vector2(w.X, w.Y);
        }
        float doorZ = (s.NumberFrontZ + s.NumberRearZ) * 0.5f;
        // Mid-way up the door glass, between the windshield and the first pillar.
        float windowZ = (s.RoofFrontZ + s.PillarZ[0]) * 0.5f;
        Span<Vector3> ring = stackalloc Vector3[Mireth.Project.Resources.Vehicles.CarBodyRing.Count];
        // Fills the ring with the body's cross-section at windowZ; the glass point is the middle
        // between two of its entries. The span must hold Count entries.
        Mireth.Project.Resources.Vehicles.CarBodyRing.Evaluate(s, windowZ, false, ring);
        var glassPoint = (ring[Mireth.Project.Resources.Vehicles.CarBodyRing.GlassBase] + ring[Mireth.Project.Resources.Vehicles.CarBodyRing.GlassHigh]) * 0.5f;
        float numberZ = doorZ - 0.2f;
        // Heights run from Bottom to Top at the same z: with Bottom 0.3 and Top 1.1, the door
        // point at 0.15 lies at 0.42, low and away from the number's middle at 0.5. The rim point
        // lies on the wheel's outer face, 0.45 of a radius above the axle.
        return new Probe(
            P(new Vector3(s.HalfWidth, s.Bottom[doorZ] + 0.15f * (s.Top[doorZ] - s.Bottom[doorZ]), doorZ)),
            P(glassPoint),
            P(new Vector3(s.WheelX + s.WheelWidth * 0.5f, s.WheelRadius + s.WheelRadius * 0.45f, s.FrontAxleZ)),
            P(new Vector3(s.HalfWidth, s.Bottom[numberZ] + 0.5f * (s.Top[numberZ] - s.Bottom[numberZ]), numberZ)),
            P(new Vector3(s.HalfWidth * 0.75f, s.Bottom[s.Front - 0.2f] + 0.8f * (s.Top[s.Front - 0.2f] - s.Bottom[s.Front - 0.2f]), s.Front - 0.15f)));
    }

    /// <summary>
    /// The casts cut the fraction off, so x 412.9 reads column 412, the pixel that holds the point.
    /// </summary>
    private static Color32 At(FrameCapture shot, Vector2 p) => shot.GetPixel((int)p.X, (int)p.Y);

    /// <summary>
    /// Tests the square from -radius to +radius on both axes, 841 pixels for radius 14 if none
    /// matches, and stops at the first hit.
    /// </summary>
    private static bool Any(FrameCapture shot, Vector2 p, int radius, Func<Color32, bool> test)
    {
        for (int y = -radius; y <= radius; y++)
            for (int x = -radius; x <= radius; x++)
                if (test(shot.GetPixel((int)p.X + x, (int)p.Y + y))) return true;
        return false;
    }

    /// <summary>
    /// Compares the paint's strongest and weakest channels with the same channels on screen. Paint
    /// (0.1, 0.35, 0.85) picks blue and red, so a pixel (20, 60, 150) passes: 150 is over 70 and
    /// over 20 + 50. The middle channel is not compared. On a tie IndexOf takes the first, so (0.9,
    /// 0.1, 0.1) is judged by red against green.
    /// </summary>
    private static void AssertHue(Color paint, Color32 seen, string what)
    {
        float[] want = { paint.r, paint.g, paint.b };
        int[] got = { seen.r, seen.g, seen.b };
        int strongest = Array.IndexOf(want, want.Max());
        int weakest = Array.IndexOf(want, want.Min());
        Assert.True(got[strongest] > 70, $"{what} reads {seen}: too dark");
        Assert.True(got[strongest] > got[weakest] + 50, $"{what} reads {seen}, painted {paint}");
    }
}
