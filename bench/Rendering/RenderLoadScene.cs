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

    public static SceneObject Build()
    {
        var root = new SceneObject("Render load");
        var cam = new SceneObject("Camera", root.Transform);
        cam.Transform.Position = new Vector3(0, 6, -12);
        cam.Transform.Rotation = Mathf.Euler(18, 0, 0);
        var camera = cam.AddComponent<Camera>();
        camera.FarClipPlane = 400;
        var sun = new SceneObject("Sun", root.Transform);
        sun.Transform.Rotation = Mathf.Euler(45, 30, 0);
        sun.AddComponent<Light>();
        var lamp = new SceneObject("Lamp", root.Transform);
        lamp.Transform.Position = new Vector3(0, 3, 10);
        var point = lamp.AddComponent<Light>();
        point.Type = LightType.Point;
        point.Range = 20;
        Shader.SetGlobalVector(BendMath.BendVectorName, new Vector4(6, 0, 0, 0));

        var meshes = new[] { MeshBuilder.Box(Vector3.One), MeshBuilder.RoundedBox(new Vector3(1, 0.6f, 2), 0.15f, 2), MeshBuilder.Cylinder(0.4f, 1, 16) };
        var shaders = new[] { "Lit", "Unlit", "Bend", "Lit", "Bend/Unlit" };
        var materials = new Material[10];
        for (int i = 0; i < materials.Length; i++)
            materials[i] = new Material(Shader.Get(shaders[i % shaders.Length])) { Color = new Color(0.2f + i * 0.08f, 0.5f, 0.9f - i * 0.07f, 1) };
        for (int i = 0; i < MeshDraws; i++)
        {
            var o = new SceneObject("Mesh " + i, root.Transform);
            o.Transform.Position = new Vector3((i % 20 - 9.5f) * 1.6f, (i / 20 % 2) * 1.5f, 4 + i / 20 * 6f);
            o.Transform.Rotation = Mathf.Euler(0, i * 17, 0);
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
            _a.Fill(new Color32(200, 220, 255, 255));
            _a.Apply();
            _b = new Texture2D(32, 32);
            _b.Fill(new Color32(255, 200, 120, 200));
            _b.Apply();
            var font = GameEngine.Current.Graphics.DefaultFont;
            int glyphs = 0;
            while (glyphs < Glyphs)
            {
                var layout = new TextLayout();
                layout.Layout("Brackwater Speedway 500 - lap 12", TextSettings.For(font, 14 + _texts.Count % 3 * 6) with { Width = 400, Height = 40 });
                int take = Math.Min(layout.Glyphs.Length, Glyphs - glyphs);
                if (take < layout.Glyphs.Length) layout.Layout("Brackwater Speedway 500 - lap 12".AsSpan(0, take), TextSettings.For(font, 14) with { Width = 400, Height = 40 });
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
                var r = new Rect(i % 25 * 50, i / 25 * 34, 46, 30);
                list.AddRect(r, new Color32((byte)(i * 7), 120, 200, 160), (i % 3) switch { 0 => _a, 1 => _b, _ => null });
            }
            list.PopClip();
            for (int i = 0; i < _texts.Count; i++)
                list.AddText(_texts[i], new Vector2(20 + i % 3 * 420, 700 - i / 3 * 26), Color.white);
        }
    }
}
