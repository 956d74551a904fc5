/*
 * Checks that shaders registered from GLSL source draw with their own keywords and properties, on
 * meshes and in the 2D draw list. Two boxes share one mesh shader, one coloured by a property and
 * the other by a keyword, while MaterialQuad submits a square with a second shader. The scene is
 * built and captured inside window.Invoke, and three pixels of the capture are then compared with
 * exact colours.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class CustomShaderTests(WindowFixture window)
{
    private const string MeshVertex = """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// RED_ON is settled when the shader compiles: the variant that has it writes red and never
    /// reads _Tint.
    /// </summary>
    private const string MeshFragment = """
        uniform vec4 _Tint;
        out vec4 finalColor;
        void main()
        {
        #ifdef RED_ON
            finalColor = vec4(1.0, 0.0, 0.0, 1.0);
        #else
            finalColor = _Tint;
        #endif
        }
        """;

    /// <summary>
    /// _Amount blends from the plain colour at 0 to its inverse at 1, so yellow (1, 1, 0) becomes
    /// blue (0, 0, 1); alpha is left as it was.
    /// </summary>
    private const string UiFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform float _Amount;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(_MainTex, fragTexCoord) * fragColor;
            finalColor = vec4(mix(t.rgb, vec3(1.0) - t.rgb, _Amount), t.a);
        }
        """;

    [DisplayFact]
    public void Registered_shaders_draw_with_their_own_glsl_keywords_and_properties()
    {
        var meshShader = Shader.Register(new ShaderDefinition
        {
            Name = "Test/Tinted", VertexSource = MeshVertex, FragmentSource = MeshFragment, Keywords = new[] { "RED_ON" },
        });
        // No vertex source is given here, so fragTexCoord and fragColor have to come from a vertex
        // stage outside this definition.
        var uiShader = Shader.Register(new ShaderDefinition { Name = "Test/UI/Invert", FragmentSource = UiFragment, Blend = BlendMode.Alpha });

        var r = window.Invoke(host =>
        {
            var root = new SceneObject("Custom shaders");
            var cam = new SceneObject("Camera", root.Transform).AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.ClearColor = new Color32(0, 0, 0, 255);
            var tinted = new Material(meshShader);
            tinted.SetVector("_Tint", new Vector4(0, 1, 0, 1));
            // Shares its shader with the green box, so the two colours also show that a keyword
            // enabled on one material does not reach the other.
            var red = new Material(meshShader);
            red.EnableKeyword("RED_ON");
            Add(root, tinted, new Vector3(-3, 0, 0));
            Add(root, red, new Vector3(3, 0, 0));
            var invert = new Material(uiShader);
            invert.SetFloat("_Amount", 1f);
            var quad = root.AddComponent<MaterialQuad>();
            quad.Material = invert;

            var grabber = root.AddComponent<EndOfFrameGrabber>();
            for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
            // The box's centre is projected but its front face is seen: from z -10, the line to x
            // -3 crosses the face at z -1 at x -2.7, well inside its -4 to -2 span.
            var left = cam.WorldToScreenPoint(new Vector3(-3, 0, 0));
            var right = cam.WorldToScreenPoint(new Vector3(3, 0, 0));
            var result = (grabber.Capture!, left, right);
            EngineObject.DestroyImmediate(root);
            return result;
        });

        var (shot, left, right) = r;
        shot.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "custom-shaders.png"));
        Assert.Equal(new Color32(0, 255, 0, 255), shot.GetPixel((int)left.X, (int)left.Y));
        Assert.Equal(new Color32(255, 0, 0, 255), shot.GetPixel((int)right.X, (int)right.Y));
        // The 2D material inverts the quad's yellow into blue.
        Assert.Equal(new Color32(0, 0, 255, 255), shot.GetPixel(60, 60));
    }

    private static void Add(SceneObject root, Material material, Vector3 position)
    {
        var o = new SceneObject("Box", root.Transform);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(2, 2, 2));
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    private sealed class MaterialQuad : Behaviour
    {
        public Material? Material;

        /// <summary>
        /// Submitted again each frame, so the square is there whichever frame is grabbed. The
        /// texture is null, and the exact blue expected at (60, 60), the square's centre, relies on
        /// that sampling as white.
        /// </summary>
        protected override void LateUpdate() =>
            GameEngine.Current.Graphics.DrawList.AddRect(new Rect(20, 20, 80, 80), new Rect(0, 0, 1, 1), new Color32(255, 255, 0, 255), null, Material);
    }
}
