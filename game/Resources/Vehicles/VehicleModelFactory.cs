/*
 * Turns a model id into a template tree for one car: the id picks a shape, the shape gives the
 * meshes, and each mesh becomes a named child of "Racecar_A" with its materials. Build does this
 * in one pass and notes renderers, materials and wheel transforms on the root's VehicleBody as it
 * goes, so later code can reach them without searching by name. Paint, Number and Transparent make
 * the materials and the blank texture, and Part hangs a mesh in the tree.
 */
using System.Numerics;
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>
/// Assembles a body model template: "{Name}/Racecar_A" holds "Body_Complete" (paint, glass, trim, lamps), "Hood"
/// (the hood design's place), "raceNumerT" and "raceNumerO" (tens and units digit on both doors and the roof),
/// "Glow" (the glow shell) and the four wheels "Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR" as objects of their
/// own. The root's <see cref="VehicleBody"/> lists the parts and their materials.
/// </summary>
internal static class VehicleModelFactory
{
    /// <summary>
    /// Path below the template's root; it has to match the object names given in Build. The
    /// customizer's clip rig also looks up "Racecar_A" by name.
    /// </summary>
    public const string BodyPath = "Racecar_A/Body_Complete";

    public static SceneObject Build(int modelId)
    {
        var shape = CarBodyShape.ForModel(modelId);
        var meshes = CarBodyMeshBuilder.Build(shape);
        var root = SceneObject.CreateTemplate(shape.Name);
        var car = new SceneObject("Racecar_A", root.Transform);
        var body = root.AddComponent<VehicleBody>();
        body.ModelId = modelId;
        body.HoodLiveryRect = CarBodyMeshBuilder.HoodLiveryRect(shape);

        // The landing stage takes its default skins and default paint from the body material's
        // texture and colour, so a change here shows there too.
        var paint = Paint(VehicleArt.Detail(shape), VehicleArt.DefaultPaint, gloss: 0.85f, reflect: 0.55f);
        paint.Name = shape.Name + "_Body";
        var glass = Paint(null, new Color(0.03f, 0.035f, 0.045f), gloss: 1f, reflect: 1f);
        var trim = Paint(null, new Color(0.045f, 0.045f, 0.05f), gloss: 0.25f, reflect: 0.12f);
        var lamps = Paint(VehicleArt.Lamps(), Color.white, gloss: 1f, reflect: 0.6f);
        // Materials fill the renderer's slots by position, so paint, glass, trim and lamps must
        // stay in the order of the body mesh's sub-meshes.
        body.BodyRenderer = Part(car, "Body_Complete", meshes.Body, paint, glass, trim, lamps);
        body.BodyMaterial = paint;

        var decal = new Material(Shader.Get(VehicleShaderNames.Number)) { Name = shape.Name + "_Decal" };
        decal.MainTexture = Transparent();
        body.HoodRenderer = Part(car, "Hood", meshes.Hood, decal);
        body.DecalMaterial = decal;

        body.LeftNumberMaterial = Number(shape.Name + "_LeftNumber");
        body.RightNumberMaterial = Number(shape.Name + "_RightNumber");
        body.LeftNumberRenderer = Part(car, "raceNumerT", meshes.LeftNumber, body.LeftNumberMaterial);
        body.RightNumberRenderer = Part(car, "raceNumerO", meshes.RightNumber, body.RightNumberMaterial);

        var glow = new Material(Shader.Get(VehicleShaderNames.Glow)) { Name = shape.Name + "_Glow", Color = new Color(1f, 0.86f, 0.11f) };
        // Zero power at the start; the landing stage's pulse drives its own glow material between
        // 0.2 and 1.1.
        glow.SetFloat(VehicleShaderNames.GlowPowerProperty, 0f);
        body.GlowRenderer = Part(car, "Glow", meshes.Glow, glow, glow, glow, glow);
        body.GlowMaterial = glow;

        var tyre = new Material(Shader.Get(VehicleShaderNames.Tyre)) { Name = shape.Name + "_Tyre" };
        tyre.SetColor(VehicleShaderNames.FillColorProperty, new Color(0.72f, 0.74f, 0.78f));
        body.TyreMaterial = tyre;
        // The order must match meshes.WheelPositions and the split below: indices 0 and 1 become
        // the front wheels, 2 and 3 the rear. The customizer's rig tells wheels from sprung parts
        // by those two arrays.
        var names = new[] { "Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR" };
        var wheels = new MeshRenderer[4];
        var transforms = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            wheels[i] = Part(car, names[i], meshes.Wheel, tyre);
            var t = wheels[i].Transform;
            t.LocalPosition = meshes.WheelPositions[i];
            // The wheel mesh faces +x; the left wheels turn round to face out to the left.
            if (meshes.WheelPositions[i].X < 0f) t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            transforms[i] = t;
        }
        body.WheelRenderers = wheels;
        body.FrontWheels = new[] { transforms[0], transforms[1] };
        body.RearWheels = new[] { transforms[2], transforms[3] };
        return root;
    }

    /// <summary>
    /// A null texture leaves MainTexture untouched, as for glass and trim, which differ by colour,
    /// gloss and reflection alone.
    /// </summary>
    private static Material Paint(Texture? texture, Color color, float gloss, float reflect)
    {
        var m = new Material(Shader.Get(VehicleShaderNames.Paint)) { Color = color };
        if (texture is not null) m.MainTexture = texture;
        m.SetFloat(VehicleShaderNames.GlossProperty, gloss);
        m.SetFloat(VehicleShaderNames.ReflectProperty, reflect);
        return m;
    }

    /// <summary>
    /// Each call makes its own material and blank texture, so the tens and units digits can change
    /// separately.
    /// </summary>
    private static Material Number(string name)
    {
        var m = new Material(Shader.Get(VehicleShaderNames.Number)) { Name = name };
        m.MainTexture = Transparent();
        m.SetColor(VehicleShaderNames.FillColorProperty, Color.white);
        return m;
    }

    private static Texture2D Transparent()
    {
        var t = new Texture2D(1, 1) { Name = "Vehicle_NoDecal" };
        t.SetPixel32(0, 0, new Color32(0, 0, 0, 0));
        t.Apply();
        return t;
    }

    /// <summary>
    /// Sets no local pose, so a mesh must already be laid out in the car's space; only the wheels
    /// are moved afterwards.
    /// </summary>
    private static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, params Material[] materials)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterials = materials;
        return r;
    }
}
