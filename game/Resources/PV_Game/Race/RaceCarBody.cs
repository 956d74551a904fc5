using System.Numerics;
using Mireth.Project.Vehicles;
using Pitvane.Engine;

/// <summary>
/// A race car's looks from one of the shared stock-car body models: "Racecar_A" with "Body_Complete", the hood,
/// "raceNumerT"/"raceNumerO" and the glow shell, drawn with the bending variants of the vehicle shaders so they sit
/// on the bent road. The wheels go on the two axles "Racecar_A_Wheel_F" and "_R" the car physics turns.
/// </summary>
internal static class RaceCarBody
{
    private const string BendPrefix = "Bend/";

    /// <summary>The model of a catalogue car: the custom class's cars by name, the others by their number in the class.</summary>
    public static int ModelFor(CarRow row)
    {
        if (row.Name.Contains("Camry", StringComparison.Ordinal)) return 1;
        if (row.Name.Contains("F150", StringComparison.Ordinal)) return 2;
        if (row.Name.Contains("Camaro", StringComparison.Ordinal)) return 0;
        return Math.Max(0, row.Id % 10 - 1) % VehicleModels.Count;
    }

    /// <summary>
    /// Builds the body of model <paramref name="modelId"/> under <paramref name="parent"/> painted <paramref name="paint"/>;
    /// with <paramref name="axles"/> the wheels hang on axles under <paramref name="axles"/>, else (a far copy) the
    /// body alone is built.
    /// </summary>
    public static SceneObject Build(Transform parent, int modelId, Color paint, Transform? axles)
    {
        var path = VehicleModels.PathOf(modelId) ?? throw new ArgumentOutOfRangeException(nameof(modelId));
        var model = Resources.Load<SceneObject>(path) ?? throw new InvalidOperationException($"The car body '{path}' does not load.");
        var source = model.Transform.Find("Racecar_A") ?? throw new InvalidOperationException($"The car body '{path}' has no Racecar_A.");
        var materials = new Dictionary<Material, Material>(ReferenceEqualityComparer.Instance);
        var racecar = new SceneObject("Racecar_A", parent);
        for (int i = 0; i < source.ChildCount; i++)
        {
            var child = source.GetChild(i);
            bool wheel = child.Name.StartsWith("Wheel_", StringComparison.Ordinal);
            if (axles is null && child.Name != "Body_Complete") continue;
            var copy = Copy(child, racecar.Transform, materials);
            if (wheel) copy.Transform.SetParent(Axle(axles!, child.Name[^2] == 'F' ? "Racecar_A_Wheel_F" : "Racecar_A_Wheel_R", child.LocalPosition), true);
        }
        var body = racecar.Transform.Find("Body_Complete")?.SceneObject.GetComponent<MeshRenderer>();
        if (body?.SharedMaterials is { Length: > 0 } slots && slots[0] is { } coat) coat.Color = paint;
        return racecar;
    }

    /// <summary>The axle a wheel turns on: centred across the car at the wheel's height and place along it.</summary>
    private static Transform Axle(Transform car, string name, Vector3 wheel)
    {
        if (car.Find(name) is { } found) return found;
        var axle = new SceneObject(name, car);
        axle.Transform.LocalPosition = new Vector3(0, wheel.Y, wheel.Z);
        // The physics turns the axles with a half turn about y; the wheels keep their pose under it.
        axle.Transform.LocalRotation = Mathf.Euler(0f, 180f, 0f);
        return axle.Transform;
    }

    private static SceneObject Copy(Transform source, Transform parent, Dictionary<Material, Material> materials)
    {
        var o = new SceneObject(source.Name, parent);
        o.Transform.LocalPosition = source.LocalPosition;
        o.Transform.LocalRotation = source.LocalRotation;
        o.Transform.LocalScale = source.LocalScale;
        if (source.SceneObject.GetComponent<MeshFilter>() is { SharedMesh: { } mesh }) o.AddComponent<MeshFilter>().SharedMesh = mesh;
        if (source.SceneObject.GetComponent<MeshRenderer>() is { } r)
        {
            var shared = r.SharedMaterials;
            var bent = new Material?[shared.Length];
            for (int i = 0; i < shared.Length; i++) bent[i] = shared[i] is { } m ? Bent(m, materials) : null;
            o.AddComponent<MeshRenderer>().SharedMaterials = bent;
        }
        for (int i = 0; i < source.ChildCount; i++) Copy(source.GetChild(i), o.Transform, materials);
        return o;
    }

    /// <summary>A copy of a body material for this car drawn with the bending form of its shader (where there is one).</summary>
    private static Material Bent(Material m, Dictionary<Material, Material> done)
    {
        if (done.TryGetValue(m, out var copy)) return copy;
        copy = new Material(m);
        if (Shader.Find(BendPrefix + m.Shader.Name) is { } bend) copy.Shader = bend;
        done[m] = copy;
        return copy;
    }
}
