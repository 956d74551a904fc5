/*
 * Holds shader text only; compiling it and setting the uniforms is the caller's work. One vertex
 * source serves both fragment sources, and Variant turns on its branches by adding defines.
 * Callers look uniforms up by name, as RawRaceTwin does with its LocationNames, so a uniform
 * renamed here must be renamed there too.
 */
namespace Pitvane.Bench.Raw;

/// <summary>
/// The raw twin's hand-written programs, with Raylib's attribute and uniform names so DrawMesh feeds them:
/// unlit and lit (one directional and point lights), each with an optional sideways world bend (BEND), and with the
/// model matrix per draw or per instance (INSTANCED, for DrawMeshInstanced).
/// </summary>
internal static class RawGlsl
{
    /// <summary>
    /// The bend grows with the square of the distance along z from the camera: 100 units away k is
    /// 1 and the shift is bend.x, at 200 units it is four times that. It moves only the view
    /// position; fragPosition stays unbent, so lighting is computed on the straight world.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #define MODEL instanceTransform
        // Rotations and moves only: the model matrix turns normals as it stands.
        #define NORMAL mat3(instanceTransform)
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #define MODEL matModel
        #define NORMAL mat3(matNormal)
        #endif
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec3 cameraPosition;
        uniform vec4 bend;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            vec4 world = MODEL * vec4(vertexPosition, 1.0);
            vec4 view = matView * world;
        #ifdef BEND
            float k = (world.z - cameraPosition.z) * 0.01;
            view.x += bend.x * k * k;
        #endif
            fragPosition = world.xyz;
            fragNormal = normalize(NORMAL * vertexNormal);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = matProjection * view;
        }
        """;

    /// <summary>
    /// The version line must stay first, as GLSL requires and as Variant looks for it. The blank
    /// line at the end leaves a line break before the text appended to it.
    /// </summary>
    private const string FragmentInputs = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;

        """;

    /// <summary>
    /// Reads neither the normal nor the position, so light uniforms have no part in this program.
    /// </summary>
    public const string Unlit = FragmentInputs + """
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    /// <summary>
    /// A lightVector with w 0 holds the direction the light travels, hence the minus; otherwise it
    /// holds a position, and lightColor.w is the range. The fade is squared: at distance 5 with
    /// range 10 it is 0.5 squared, 0.25, and beyond the range 0. lightCount must not exceed the
    /// four array entries.
    /// </summary>
    public const string Lit = FragmentInputs + """
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec4 lightVector[4];
        uniform vec4 lightColor[4];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 light = ambient;
            for (int i = 0; i < lightCount; i++)
            {
                vec3 l;
                float fade = 1.0;
                if (lightVector[i].w == 0.0)
                {
                    l = -lightVector[i].xyz;
                }
                else
                {
                    vec3 d = lightVector[i].xyz - fragPosition;
                    float dist = length(d);
                    l = d / max(dist, 0.0001);
                    fade = clamp(1.0 - dist / max(lightColor[i].w, 0.0001), 0.0, 1.0);
                    fade *= fade;
                }
                light += lightColor[i].rgb * max(dot(n, l), 0.0) * fade;
            }
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;

    /// <summary>Puts the BEND and INSTANCED defines right after the version line as asked.</summary>
    public static string Variant(string source, bool bend, bool instanced) =>
        source.Replace("#version 330\n", "#version 330\n" + (bend ? "#define BEND\n" : "") + (instanced ? "#define INSTANCED\n" : ""), StringComparison.Ordinal);
}
