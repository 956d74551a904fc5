using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// A low-poly stock car: body, cabin, spoiler and number plates under "Racecar_A", wheels beside it.
/// Until the shared car bodies land it is built from rounded boxes.
/// </summary>
internal static class StockCarBody
{
    public const float Length = 4.9f;
    public const float Width = 2.0f;
    public const float Height = 1.3f;

    /// <summary>Builds "Racecar_A" (with "Body_Complete", "raceNumerO", "raceNumerT") under <paramref name="parent"/>.</summary>
    public static SceneObject Build(Transform parent, Color paint, bool wheelsHere)
    {
        var racecar = new SceneObject("Racecar_A", parent);
        var body = RaceArt.Part("Body_Complete", racecar.Transform, MeshBuilder.RoundedBox(new Vector3(Width, 0.72f, Length), 0.18f, 2), RaceArt.Lit(paint), new Vector3(0, 0.58f, 0));
        RaceArt.Part("Cabin", body.Transform, MeshBuilder.RoundedBox(new Vector3(1.6f, 0.55f, 2.1f), 0.16f, 2), RaceArt.Lit(RaceArt.Glass), new Vector3(0, 0.58f, -0.35f));
        RaceArt.Box("Spoiler", body.Transform, new Vector3(1.9f, 0.08f, 0.35f), RaceArt.Lit(RaceArt.Tyre), new Vector3(0, 0.48f, -2.3f));
        RaceArt.Box("Stripe", body.Transform, new Vector3(0.5f, 0.02f, Length - 0.2f), RaceArt.Lit(RaceArt.LaneWhite), new Vector3(0, 0.37f, 0));
        var plate = RaceArt.Lit(RaceArt.LaneWhite);
        RaceArt.Box("raceNumerT", racecar.Transform, new Vector3(0.02f, 0.42f, 0.34f), plate, new Vector3(Width / 2 + 0.01f, 0.62f, 0.2f));
        RaceArt.Box("raceNumerO", racecar.Transform, new Vector3(0.02f, 0.42f, 0.34f), plate, new Vector3(Width / 2 + 0.01f, 0.62f, 0.6f));
        if (wheelsHere) Wheels(parent);
        return racecar;
    }

    /// <summary>The front and rear wheel pairs, as the car's direct children.</summary>
    public static void Wheels(Transform parent)
    {
        var tyre = RaceArt.Lit(RaceArt.Tyre);
        var mesh = MeshBuilder.Cylinder(0.33f, 0.3f, 14);
        foreach (var (name, z) in new[] { ("Racecar_A_Wheel_F", 1.55f), ("Racecar_A_Wheel_R", -1.5f) })
        {
            var axle = new SceneObject(name, parent);
            axle.Transform.LocalPosition = new Vector3(0, 0.33f, z);
            RaceArt.Part("Left", axle.Transform, mesh, tyre, new Vector3(-Width / 2 + 0.1f, 0, 0), new Vector3(0, 0, 90));
            RaceArt.Part("Right", axle.Transform, mesh, tyre, new Vector3(Width / 2 - 0.1f, 0, 0), new Vector3(0, 0, 90));
        }
    }

    /// <summary>The blob shadow quad under the car.</summary>
    public static Transform Shadow(Transform parent)
    {
        var shadow = RaceArt.Part("Shadow", parent, MeshBuilder.Box(new Vector3(Width + 0.4f, Length + 0.6f, 0.01f)),
            new Material(Shader.Get("Bend/Transparent")) { Color = new Color(0, 0, 0, 0.45f) }, new Vector3(0, 0.02f, 0), new Vector3(270, 180, 0));
        return shadow.Transform;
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
