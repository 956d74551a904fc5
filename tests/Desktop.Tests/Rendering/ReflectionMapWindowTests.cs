/*
 * Compares two mirror-like black panels side by side, one given a red reflection texture and one
 * given none, to show that the paint shader uses the map when it is set and a bluish sky
 * otherwise. Panel builds each one and returns the point on its front face that the test later
 * projects and samples.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class ReflectionMapWindowTests(WindowFixture window)
{
    [DisplayFact]
    public void Paint_with_a_Cube_map_reflects_the_map_and_paint_without_one_the_studio_sky()
    {
        var r = window.Invoke(host =>
        {
            var root = new SceneObject("Reflections");
            var cam = new SceneObject("Camera", root.Transform).AddComponent<Camera>();
            cam.FieldOfView = 40f;
            cam.ClearColor = new Color32(0, 0, 0, 255);
            // A red map: whatever the panel reflects of it is red.
            var map = new Texture2D(6 * 8, 8) { Name = "Red strip" };
            var red = new Color32[6 * 8 * 8];
            Array.Fill(red, new Color32(230, 20, 20, 255));
            map.SetPixels32(red);
            map.Apply();
            // Each panel is 2 wide, so they span x from -2.2 to -0.2 and from 0.2 to 2.2 and do
            // not overlap.
            var mapped = Panel(root, new Vector3(-1.2f, 0, 6f), map);
            var plain = Panel(root, new Vector3(1.2f, 0, 6f), null);
            var grabber = root.AddComponent<EndOfFrameGrabber>();
            for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
            var points = (mapped: cam.WorldToScreenPoint(mapped), plain: cam.WorldToScreenPoint(plain));
            var result = (grabber.Capture!, points);
            EngineObject.DestroyImmediate(root);
            // The map is not a child of root and has to be destroyed on its own.
            EngineObject.DestroyImmediate(map);
            return result;
        });
        var (shot, p) = r;
        shot.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "reflection-map.png"));

        var m = shot.GetPixel((int)p.mapped.X, (int)p.mapped.Y);
        // The added 10 makes a black pixel fail, since 0 is not greater than 10; a plain ratio
        // test would have little meaning on very dark values.
        Assert.True(m.r > 2 * m.b + 10 && m.r > 2 * m.g + 10, $"the mapped panel reflects red ({m})");
        var s = shot.GetPixel((int)p.plain.X, (int)p.plain.Y);
        Assert.True(s.b >= s.r && s.b > 10, $"the plain panel reflects the studio sky ({s})");
    }

    /// <summary>A black mirror-like paint panel facing the camera (no lights: only its reflection shows).</summary>
    private static Vector3 Panel(SceneObject root, Vector3 at, Texture2D? cube)
    {
        var o = new SceneObject("Panel", root.Transform);
        o.Transform.Position = at;
        o.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(2f, 2f, 0.1f));
        var paint = new Material(Shader.Get("Vehicle/Paint")) { Color = new Color(0f, 0f, 0f) };
        paint.SetFloat("_Gloss", 0f);
        paint.SetFloat("_Reflect", 1f);
        // Without a map the property is left unset, which is the case the plain panel tests.
        if (cube is not null) paint.SetTexture("_Cube", cube);
        o.AddComponent<MeshRenderer>().SharedMaterial = paint;
        // The box is 0.1 thick, so its face towards the camera is 0.05 nearer: a panel at z = 6
        // gives z = 5.95.
        return at - new Vector3(0, 0, 0.05f);
    }
}
