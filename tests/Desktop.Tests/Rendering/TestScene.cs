/*
 * Builds a fixed scene whose positions, colours and text places are public, so tests can work out
 * what a pixel should show. Build creates the camera, light, road, marker and car under one root,
 * decodes the picture, lays out both texts and attaches an Overlay that draws the 2D part each
 * frame. The static values serve both the building and the assertions, so changing one moves both
 * together.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Rendering;

/// <summary>
/// The rendering test scene: a lit box car on a bent road strip under a perspective camera, a decoded PNG on a
/// 2D quad and text in two sizes. It is built the same way headless and in the window.
/// </summary>
public sealed class TestScene
{
    /// <summary>
    /// Only materials with a Bend shader are meant to follow this vector; the car uses Lit and is
    /// looked for at its plain position.
    /// </summary>
    public static readonly Vector4 Bend = new(20f, 0f, 0f, 0f);
    public static readonly Vector3 MarkerPosition = new(0f, 0.6f, 50f);
    public static readonly Color32 Sky = new(90, 150, 220, 255);
    public static readonly Color32 MarkerColor = new(255, 0, 255, 255);
    /// <summary>
    /// In screen pixels with y going up, so the upper half of the picture starts at y = 40 + 128 =
    /// 168.
    /// </summary>
    public static readonly Rect PictureRect = new(40, 40, 256, 256);
    public static readonly Color32 TopLeft = new(230, 30, 30, 255), TopRight = new(30, 200, 60, 255);
    public static readonly Color32 BottomLeft = new(30, 60, 230, 255), BottomRight = new(240, 220, 30, 255);

    /// <summary>
    /// Build fills these properties before it returns the scene, which is why they start as null
    /// without being nullable.
    /// </summary>
    public SceneObject Root { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public MeshRenderer CarBody { get; private set; } = null!;
    public MeshRenderer Marker { get; private set; } = null!;
    public Texture2D Picture { get; private set; } = null!;
    public TextLayout SmallText { get; } = new();
    public TextLayout LargeText { get; } = new();
    public Vector2 SmallTextOrigin { get; private set; }
    public Vector2 LargeTextOrigin { get; private set; }

    /// <summary>
    /// Needs a running engine, as it takes the font and screen height from GameEngine.Current. The
    /// caller destroys Root and sets the global bend vector back to zero, because that vector is
    /// not tied to the scene's objects.
    /// </summary>
    public static TestScene Build()
    {
        var s = new TestScene();
        var g = GameEngine.Current.Graphics;
        s.Root = new SceneObject("Rendering Test Scene");

        var cameraObject = new SceneObject("Camera", s.Root.Transform);
        cameraObject.Transform.Position = new Vector3(0f, 3f, -8f);
        cameraObject.Transform.Rotation = Mathf.Euler(12f, 0f, 0f);
        s.Camera = cameraObject.AddComponent<Camera>();
        s.Camera.ClearColor = Sky;
        s.Camera.FieldOfView = 60f;
        s.Camera.FarClipPlane = 500f;

        var sun = new SceneObject("Sun", s.Root.Transform);
        sun.Transform.Rotation = Mathf.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 0.9f;

        Shader.SetGlobalVector(BendMath.BendVectorName, Bend);
        var road = new Material(Shader.Get("Bend")) { Name = "Road", Color = new Color32(70, 72, 78, 255) };
        Add(s.Root, "Road", MeshBuilder.PlaneStrip(10f, 300f, 150), road, new Vector3(0, 0, -20));
        // The unlit shader keeps the marker near its exact colour, so a test can compare it with
        // MarkerColor despite the sun.
        var marker = new Material(Shader.Get("Bend/Unlit")) { Name = "Marker", Color = MarkerColor };
        s.Marker = Add(s.Root, "Marker", MeshBuilder.Box(new Vector3(2.4f, 1.2f, 0.5f)), marker, MarkerPosition);

        var car = new SceneObject("Car", s.Root.Transform);
        car.Transform.Position = new Vector3(0f, 0f, 4f);
        var paint = new Material(Shader.Get("Lit")) { Name = "Paint", Color = new Color32(200, 30, 40, 255) };
        var glass = new Material(Shader.Get("Lit")) { Name = "Glass", Color = new Color32(40, 50, 70, 255) };
        var tyre = new Material(Shader.Get("Lit")) { Name = "Tyre", Color = new Color32(25, 25, 25, 255) };
        s.CarBody = Add(car, "Body", MeshBuilder.RoundedBox(new Vector3(1.8f, 0.6f, 4.2f), 0.15f, 3), paint, new Vector3(0, 0.55f, 0));
        Add(car, "Cabin", MeshBuilder.Box(new Vector3(1.5f, 0.5f, 2f)), glass, new Vector3(0, 1.1f, -0.3f));
        var wheel = MeshBuilder.Cylinder(0.35f, 0.3f, 20);
        // The roll of 90 degrees lays each cylinder's axis across the car. With a radius of 0.35
        // and a centre at y = 0.35, the wheels touch the ground at y = 0.
        foreach (var (x, z) in new[] { (-0.95f, 1.4f), (0.95f, 1.4f), (-0.95f, -1.4f), (0.95f, -1.4f) })
            Add(car, "Wheel", wheel, tyre, new Vector3(x, 0.35f, z)).Transform.LocalRotation = Mathf.Euler(0, 0, 90);

        s.Picture = new Texture2D(2, 2) { Name = "Quadrants" };
        // The picture goes through PNG encoding and decoding on purpose of the scene: a wrong row
        // order there would show as swapped quadrants. A failed decode stops the build here.
        if (!s.Picture.LoadImage(QuadrantPng())) throw new InvalidOperationException("The test picture did not decode.");

        var font = g.DefaultFont;
        // The characters §, ½ and Ü bring glyphs from beyond ASCII into the layout.
        s.SmallText.Layout("Pitvane: Brackwater 12 § ½ Ü", TextSettings.For(font, 24) with { Width = 600, Height = 40 });
        s.LargeText.Layout("TORVEX", TextSettings.For(font, 72) with { Width = 600, Height = 100, Bold = true });
        // Both origins are measured from the top of the screen. The small box covers 60 to 20
        // pixels below the top and the large one 170 to 70, which leaves 10 pixels between them.
        s.SmallTextOrigin = new Vector2(40, g.ScreenHeight - 60);
        s.LargeTextOrigin = new Vector2(40, g.ScreenHeight - 170);
        cameraObject.AddComponent<Overlay>().Scene = s;
        return s;
    }

    /// <summary>A 64x64 PNG with four coloured quadrants (as seen upright).</summary>
    public static byte[] QuadrantPng()
    {
        var t = new Texture2D(64, 64);
        // Row 0 is the bottom of the image, so y from 32 up is the top half: (0, 63) is TopLeft
        // and (63, 0) is BottomRight.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                t.SetPixel32(x, y, y >= 32 ? (x < 32 ? TopLeft : TopRight) : (x < 32 ? BottomLeft : BottomRight));
        var png = t.EncodeToPNG();
        // The bytes in png no longer depend on the texture, so it can be destroyed before they are
        // returned.
        EngineObject.DestroyImmediate(t);
        return png;
    }

    private static MeshRenderer Add(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = new SceneObject(name, parent.Transform);
        // The position is relative to the parent: the body's (0, 0.55, 0) under a car at z = 4
        // ends up at world (0, 0.55, 4).
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }

    /// <summary>Emits the scene's 2D part each frame.</summary>
    public sealed class Overlay : Behaviour
    {
        public TestScene? Scene;

        protected override void LateUpdate()
        {
            // Scene is assigned only after AddComponent, so an overlay without one draws nothing.
            if (Scene is null) return;
            var list = GameEngine.Current.Graphics.DrawList;
            list.AddRect(PictureRect, new Color32(255, 255, 255, 255), Scene.Picture);
            list.AddText(Scene.SmallText, Scene.SmallTextOrigin, Color.white);
            list.AddText(Scene.LargeText, Scene.LargeTextOrigin, new Color(1f, 0.95f, 0.6f, 1f));
        }
    }
}
