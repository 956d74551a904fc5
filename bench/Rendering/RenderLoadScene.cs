using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Bench.Rendering;

/// <summary>
/// The rendering load the frame budget is measured on: 200 mesh draws (lit, unlit and bending materials) under a
/// perspective camera, and each frame 500 UI quads and 2,000 glyphs in the 2D draw list.
/// </summary>
public static class RenderLoadScene
{
    public const int MeshDraws = 200;
    public const int UiQuads = 500;
    public const int Glyphs = 2000;

    // The load as plain numbers, so the raw twin draws exactly the same things.
    public static readonly Vector3 CameraPosition = new(0, 6, -12);
    public const float CameraPitch = 18, CameraFar = 400;
    public static readonly Vector3 SunEuler = new(45, 30, 0);
    public static readonly Vector3 LampPosition = new(0, 3, 10);
    public const float LampRange = 20;
    public static readonly Vector4 Bend = new(6, 0, 0, 0);
    /// <summary>Shader of material m is Shaders[m % 5]; draw i uses material i % 10 and mesh i % 3.</summary>
    public static readonly string[] Shaders = { "Lit", "Unlit", "Bend", "Lit", "Bend/Unlit" };
    public const int MaterialCount = 10;
    public const string Caption = "Brackwater Speedway 500 - lap 12";

    public static Color MaterialColor(int m) => new(0.2f + m * 0.08f, 0.5f, 0.9f - m * 0.07f, 1);

    public static Vector3 MeshPosition(int i) => new((i % 20 - 9.5f) * 1.6f, (i / 20 % 2) * 1.5f, 4 + i / 20 * 6f);

    public static float MeshYaw(int i) => i * 17;

    /// <summary>UI quad i in screen pixels (origin bottom-left), its colour, and its texture: 0 the 64x64, 1 the 32x32, 2 none.</summary>
    public static Rect UiRect(int i) => new(i % 25 * 50, i / 25 * 34, 46, 30);

    public static Color32 UiColor(int i) => new((byte)(i * 7), 120, 200, 160);

    public static int UiTexture(int i) => i % 3;

    public static readonly Color32 TextureA = new(200, 220, 255, 255), TextureB = new(255, 200, 120, 200);

    /// <summary>Font size of text line t; the last line, cut to make the glyph count even, is small.</summary>
    public static int TextSize(int t, bool cut = false) => cut ? 14 : 14 + t % 3 * 6;

    /// <summary>Where text line t starts (screen pixels, origin bottom-left).</summary>
    public static Vector2 TextPosition(int t) => new(20 + t % 3 * 420, 700 - t / 3 * 26);

    /// <summary>The three meshes draw i picks from by i % 3.</summary>
    public static Mesh[] BuildMeshes() =>
        new[] { MeshBuilder.Box(Vector3.One), MeshBuilder.RoundedBox(new Vector3(1, 0.6f, 2), 0.15f, 2), MeshBuilder.Cylinder(0.4f, 1, 16) };

    public static SceneObject Build()
    {
        var root = new SceneObject("Render load");
        var cam = new SceneObject("Camera", root.Transform);
        cam.Transform.Position = CameraPosition;
        cam.Transform.Rotation = Mathf.Euler(CameraPitch, 0, 0);
        var camera = cam.AddComponent<Camera>();
        camera.FarClipPlane = CameraFar;
        var sun = new SceneObject("Sun", root.Transform);
        sun.Transform.Rotation = Mathf.Euler(SunEuler);
        sun.AddComponent<Light>();
        var lamp = new SceneObject("Lamp", root.Transform);
        lamp.Transform.Position = LampPosition;
        var point = lamp.AddComponent<Light>();
        point.Type = LightType.Point;
        point.Range = LampRange;
        Shader.SetGlobalVector(BendMath.BendVectorName, Bend);

        var meshes = BuildMeshes();
        var materials = new Material[MaterialCount];
        for (int i = 0; i < materials.Length; i++)
            materials[i] = new Material(Shader.Get(Shaders[i % Shaders.Length])) { Color = MaterialColor(i) };
        for (int i = 0; i < MeshDraws; i++)
        {
            var o = new SceneObject("Mesh " + i, root.Transform);
            o.Transform.Position = MeshPosition(i);
            o.Transform.Rotation = Mathf.Euler(0, MeshYaw(i), 0);
            o.AddComponent<MeshFilter>().SharedMesh = meshes[i % meshes.Length];
            o.AddComponent<MeshRenderer>().SharedMaterial = materials[i % materials.Length];
        }
        var ground = new SceneObject("Ground", root.Transform);
        ground.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.PlaneStrip(40, 150, 60);
        ground.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Get("Bend")) { Color = new Color(0.3f, 0.3f, 0.32f) };
        ground.GetComponent<MeshRenderer>()!.Enabled = false; // keeps the count at exactly 200 draws
        root.AddComponent<UiLoad>();
        return root;
    }

    /// <summary>Fills the draw list each frame with the UI part of the load.</summary>
    public sealed class UiLoad : Behaviour
    {
        private readonly List<TextLayout> _texts = new();
        private Texture2D? _a, _b;

        protected override void Awake()
        {
            _a = new Texture2D(64, 64);
            _a.Fill(TextureA);
            _a.Apply();
            _b = new Texture2D(32, 32);
            _b.Fill(TextureB);
            _b.Apply();
            var font = GameEngine.Current.Graphics.DefaultFont;
            int glyphs = 0;
            while (glyphs < Glyphs)
            {
                var layout = new TextLayout();
                layout.Layout(Caption, TextSettings.For(font, TextSize(_texts.Count)) with { Width = 400, Height = 40 });
                int take = Math.Min(layout.Glyphs.Length, Glyphs - glyphs);
                if (take < layout.Glyphs.Length) layout.Layout(Caption.AsSpan(0, take), TextSettings.For(font, TextSize(_texts.Count, cut: true)) with { Width = 400, Height = 40 });
                glyphs += layout.Glyphs.Length;
                _texts.Add(layout);
            }
        }

        protected override void LateUpdate()
        {
            var list = GameEngine.Current.Graphics.DrawList;
            list.PushClip(new Rect(0, 0, 1280, 720));
            for (int i = 0; i < UiQuads; i++)
            {
                list.AddRect(UiRect(i), UiColor(i), UiTexture(i) switch { 0 => _a, 1 => _b, _ => null });
            }
            list.PopClip();
            for (int i = 0; i < _texts.Count; i++)
                list.AddText(_texts[i], TextPosition(i), Color.white);
        }
    }
}
