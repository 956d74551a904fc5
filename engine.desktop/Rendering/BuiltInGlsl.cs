namespace Pitvane.Engine.Desktop;

/// <summary>GLSL of the built-in programs: unlit and lit, each with an optional world bend (BEND defined).</summary>
internal static class BuiltInGlsl
{
    public const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform vec4 _MainTex_ST;
        uniform vec4 _QOffset;
        uniform vec3 cameraPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec4 view = matView * world;
        #ifdef BEND
            // Sideways in camera space by the square of the distance ahead (in world z), as BendMath says.
            float k = (world.z - cameraPosition.z) * 0.01;
            view.x += _QOffset.x * k * k;
        #endif
            fragPosition = world.xyz;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragColor = vertexColor;
            gl_Position = matProjection * view;
        }
        """;

    public const string UnlitFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(_MainTex, fragTexCoord) * _Color * fragColor;
        }
        """;

    public const string LitFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 ambientLight;
        uniform int lightCount;
        uniform vec4 lightVector[4];
        uniform vec4 lightColor[4];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(_MainTex, fragTexCoord) * _Color * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 light = ambientLight.rgb;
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

    /// <summary>UI quads with a custom material: raylib's batch attributes and uniforms.</summary>
    public const string OverlayVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;
}
