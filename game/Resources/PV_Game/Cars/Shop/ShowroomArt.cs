using Mireth.Project.Resources.Vehicles;
using Pitvane.Engine;
using SkiaSharp;

/// <summary>
/// The garage's showroom: one model per car class on the shared stock-car bodies, and each car's four paint jobs
/// ("vinyls") as liveries over white, so the body colour tints them; each with its "_Alpha" mask of the design.
/// </summary>
internal static class ShowroomArt
{
    public const string ShopFolder = "PV_Game/Cars/Shop/";
    public const string PaintFolder = "PV_Game/Cars/Paint/";
    private const int Size = 512;
    public const float ShowroomScale = 0.3f;

    /// <summary>Class name → body model (0 Camaro, 1 Camry, 2 F150).</summary>
    private static readonly (string Class, int Model)[] Classes =
    {
        ("Custom_Camaro", 0), ("Custom_Camry", 1), ("Custom_F150", 2),
        ("Class_2", 1), ("Class_3", 0), ("Class_4", 2), ("Class_5", 0),
    };

    private static readonly string[] Cars =
    {
        "Car_11_Camaro", "Car_11_Camry", "Car_11_F150", "Car_21", "Car_22", "Car_23", "Car_31", "Car_32", "Car_33",
        "Car_41", "Car_42", "Car_43", "Car_51", "Car_52", "Car_53",
    };

    public static IEnumerable<KeyValuePair<string, Func<object>>> Builders()
    {
        foreach (var (cls, model) in Classes)
        {
            var (c, m) = (cls, model);
            yield return new(ShopFolder + c, () => Showroom(c, m));
        }
        foreach (var car in Cars)
            for (int i = 0; i < 4; i++)
            {
                var (name, job) = (car, i);
                yield return new(PaintFolder + name + "_vinyl" + job, () => Vinyl(name, job, mask: false));
                yield return new(PaintFolder + name + "_vinyl" + job + "_Alpha", () => Vinyl(name, job, mask: true));
            }
    }

    /// <summary>A class's showroom model: the body with its parts, and the shop's race-number digits.</summary>
    private static SceneObject Showroom(string cls, int model)
    {
        var root = VehicleModelFactory.Build(model);
        root.Name = cls;
        // The ring and the camera are laid out for showroom models of about two metres.
        root.Transform.LocalScale = new System.Numerics.Vector3(ShowroomScale);
        var shop = root.AddComponent<ShopCar>();
        shop.raceNumerT = root.Transform.Find("Racecar_A/raceNumerT")?.SceneObject;
        shop.raceNumerO = root.Transform.Find("Racecar_A/raceNumerO")?.SceneObject;
        // Each car stands on its own turntable: a teal disc with a yellow rim.
        Disc(root, "Turntable", 2.7f, 0.08f, -0.04f, ArcadeStyle.DeepTeal);
        Disc(root, "TurntableRim", 2.85f, 0.06f, -0.07f, ArcadeStyle.TrackYellow);
        return root;
    }

    private static void Disc(SceneObject root, string name, float radius, float height, float y, Color32 colour)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = new System.Numerics.Vector3(0f, y, 0f);
        o.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Cylinder(radius, height, 64);
        o.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Get("Lit")) { Name = name, Color = colour };
    }

    /// <summary>
    /// Paint job <paramref name="job"/>: 0 plain, 1 twin stripes over the roof, 2 a sash up each side, 3 a checkered
    /// band at the tail. Dark on white (the body colour tints the white); the mask is white where the design is.
    /// </summary>
    private static Texture2D Vinyl(string car, int job, bool mask)
    {
        using var bitmap = SkiaTextures.NewBitmap(Size, Size);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(mask ? SKColors.Black : SKColors.White);
            using var ink = new SKPaint { Color = mask ? SKColors.White : new SKColor(18, 20, 26), IsAntialias = true };
            // Each car of a class carries its design a little differently.
            var shift = (car[^1] % 4) * 0.01f;
            switch (job)
            {
                case 1:
                    foreach (var v in new[] { 0.455f - shift, 0.545f + shift })
                        canvas.DrawRect(0, Size * (v - 0.025f), Size, Size * 0.05f, ink);
                    break;
                case 2:
                    foreach (var side in new[] { 0f, 1f })
                    {
                        using var path = new SKPath();
                        float V(float v) => Size * (side == 0f ? v : 1f - v);
                        path.MoveTo(Size * 0.15f, V(0.02f));
                        path.LineTo(Size * 0.35f, V(0.02f));
                        path.LineTo(Size * (0.75f + shift), V(0.34f));
                        path.LineTo(Size * (0.55f + shift), V(0.34f));
                        path.Close();
                        canvas.DrawPath(path, ink);
                    }
                    break;
                case 3:
                    const int cells = 16;
                    float cell = Size / (float)cells;
                    for (int row = 0; row < cells; row++)
                        for (int col = 0; col < 3; col++)
                            if ((row + col) % 2 == 0) canvas.DrawRect(Size * 0.06f + col * cell, row * cell, cell, cell, ink);
                    break;
            }
        }
        return SkiaTextures.ToTexture(bitmap, PaintFolder + car + "_vinyl" + job + (mask ? "_Alpha" : string.Empty), TextureWrapMode.Clamp);
    }
}
