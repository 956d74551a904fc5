using Pitvane.Engine;

namespace Mireth.Project.Scenes;

/// <summary>
/// The model choice's dimming veil: the body's glow shell (a little outside the paint) drawn in the flat colour
/// "_TintColor" with its alpha, so a model not chosen darkens without the stage behind it changing.
/// </summary>
public static class CustomizerTint
{
    public const string ShaderName = "Customizer/Tint";

    private const string Vertex = """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment = """
        uniform vec4 _TintColor;
        out vec4 finalColor;
        void main() { finalColor = _TintColor; }
        """;

    private static Shader? _shader;

    /// <summary>The shader, registered on first use.</summary>
    public static Shader Shader => _shader ??= Pitvane.Engine.Shader.Register(new ShaderDefinition
    {
        Name = ShaderName,
        VertexSource = Vertex,
        FragmentSource = Fragment,
        Blend = BlendMode.Alpha,
        DepthWrite = false,
        RenderQueue = RenderQueue.Transparent,
    });

    /// <summary>A veil over <paramref name="body"/>'s paint, drawn with a material of its own (given back).</summary>
    public static Material Veil(Mireth.Project.Vehicles.VehicleBody body)
    {
        var material = new Material(Shader) { Name = body.SceneObject.Name + " veil" };
        material.SetColor(Mireth.Project.Customizer.CarCustomizerFadeOutControl.ALPHA_COLOR, new Color(0f, 0f, 0f, 0f));
        var glow = body.GlowRenderer;
        var mesh = glow?.SceneObject.GetComponent<MeshFilter>()?.SharedMesh;
        if (glow is null || mesh is null) return material;
        var veil = new SceneObject("Veil", glow.Transform.Parent);
        veil.Transform.LocalPosition = glow.Transform.LocalPosition;
        veil.Transform.LocalRotation = glow.Transform.LocalRotation;
        veil.Transform.LocalScale = glow.Transform.LocalScale;
        veil.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = veil.AddComponent<MeshRenderer>();
        var slots = new Material[Math.Max(1, mesh.SubMeshCount)];
        for (int i = 0; i < slots.Length; i++) slots[i] = material;
        renderer.SharedMaterials = slots;
        return material;
    }
}
