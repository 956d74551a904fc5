/*
 * Supplies the colours, materials and mesh objects from which the road pieces and road items are
 * assembled. Lit, Unlit and Glow each wrap a colour in a bending shader, so that the parts follow
 * the bent road. Part turns a mesh and a material into a placed child object, and Box does the
 * same for a box it builds itself.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>Shared pieces of the race's procedural art: bending materials and simple meshes.</summary>
internal static class RaceArt
{
    public static readonly Color Asphalt = new(0.169f, 0.169f, 0.169f);
    public static readonly Color LaneWhite = new(0.95f, 0.95f, 0.95f);
    public static readonly Color KerbRed = new(0.82f, 0.12f, 0.12f);
    public static readonly Color Grass = new(0.22f, 0.42f, 0.18f);
    public static readonly Color ServiceRed = new(0.55f, 0.12f, 0.12f);
    public static readonly Color TrackYellow = new(0.984f, 0.863f, 0.110f);
    public static readonly Color SignalOrange = new(1f, 0.631f, 0f);
    public static readonly Color Navy = new(0.043f, 0.122f, 0.227f);
    public static readonly Color Teal = new(0.071f, 0.259f, 0.357f);
    public static readonly Color Steel = new(0.27f, 0.27f, 0.27f);
    public static readonly Color Tyre = new(0.07f, 0.07f, 0.08f);
    public static readonly Color Glass = new(0.12f, 0.16f, 0.22f);

    /// <summary>
    /// Each call makes a new material, so callers that place many parts keep the result in a local
    /// and share it.
    /// </summary>
    public static Material Lit(Color c) => new(Shader.Get("Bend")) { Color = c };

    public static Material Unlit(Color c) => new(Shader.Get("Bend/Unlit")) { Color = c };

    /// <summary>
    /// The alpha of the colour counts here: the repair halo passes 0.35 to stay see-through.
    /// </summary>
    public static Material Glow(Color c) => new(Shader.Get("Bend/Transparent")) { Color = c };

    /// <summary>An object with a mesh and a material under a parent.</summary>
    public static SceneObject Part(string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3? euler = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        if (euler is { } e) o.Transform.LocalRotation = Mathf.Euler(e);
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
        return o;
    }

    /// <summary>
    /// Builds a new mesh on each call; for repeated shapes, build the mesh once and call Part, as
    /// the kerbs and lane dashes do.
    /// </summary>
    public static SceneObject Box(string name, Transform parent, Vector3 size, Material material, Vector3 position, Vector3? euler = null) =>
        Part(name, parent, MeshBuilder.Box(size), material, position, euler);
}
