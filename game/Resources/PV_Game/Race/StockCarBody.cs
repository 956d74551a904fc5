using System.Numerics;
using Pitvane.Engine;

/// <summary>What every race car has besides its body model: its size, the soft shadow under it and its physics.</summary>
internal static class StockCarBody
{
    public const float Length = 4.9f;
    public const float Width = 2.0f;
    public const float Height = 1.3f;

    /// <summary>The soft shadow quad under the car: a dark rounded blob the physics fades with the car's height.</summary>
    public static Transform Shadow(Transform parent)
    {
        var material = new Material(Shader.Get("Bend/Transparent")) { Color = new Color(1f, 1f, 1f, 0.75f), MainTexture = ShadowBlob() };
        var shadow = RaceArt.Part("Shadow", parent, MeshBuilder.Box(new Vector3(Width + 0.5f, Length + 0.7f, 0.01f)),
            material, new Vector3(0, 0.02f, 0), new Vector3(270, 180, 0));
        return shadow.Transform;
    }

    /// <summary>Black, opaque in a rounded rectangle that fades out towards the edges.</summary>
    private static Texture2D ShadowBlob()
    {
        const int w = 32, h = 64;
        var pixels = new Color32[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Distance outside an inner rectangle, in texels; the fade runs over the outer quarter.
                float dx = MathF.Max(0f, MathF.Abs(x + 0.5f - w / 2f) - w * 0.22f) / (w * 0.28f);
                float dy = MathF.Max(0f, MathF.Abs(y + 0.5f - h / 2f) - h * 0.30f) / (h * 0.20f);
                float a = Mathf.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                pixels[y * w + x] = new Color32(0, 0, 0, (byte)(255 * a * a * (3f - 2f * a)));
            }
        var t = new Texture2D(w, h) { Name = "Race_CarShadow", WrapMode = TextureWrapMode.Clamp };
        t.SetPixels32(pixels);
        t.Apply();
        return t;
    }

    public static Rigidbody Physics(SceneObject car, float mass)
    {
        var box = car.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, Height / 2, 0);
        box.Size = new Vector3(Width, Height, Length);
        var body = car.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        body.Driven = true;
        body.Drag = 0.05f;
        body.AngularDrag = 0.5f;
        return body;
    }
}
