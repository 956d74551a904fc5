namespace Pitvane.Engine.Desktop;

/// <summary>GLSL of the built-in programs: unlit and lit, each with an optional world bend (BEND defined).</summary>
internal static class BuiltInGlsl
{
    public const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        // One model matrix per instance: draws of one mesh with one material go together.
        uniform mat4 matModels[32];
        uniform mat4 matNormals[32];
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec4 _MainTex_ST;
        uniform vec4 _QOffset;
        uniform vec3 cameraPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            mat4 model = matModels[gl_InstanceID];
            vec4 world = model * vec4(vertexPosition, 1.0);
            vec4 view = matView * world;
        #ifdef BEND
            // Sideways in camera space by the square of the distance ahead (in world z), as BendMath says.
            float k = (world.z - cameraPosition.z) * 0.01;
            view.x += _QOffset.x * k * k;
        #endif
            fragPosition = world.xyz;
            fragNormal = normalize(mat3(matNormals[gl_InstanceID]) * vertexNormal);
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

    /// <summary>
    /// 2D quads: screen-pixel positions, texture coordinates, colours, and the texture unit each vertex samples
    /// (so one draw covers quads with up to eight textures). Materials' own 2D fragment shaders get the same inputs.
    /// </summary>
    public const string OverlayVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out int fragTexture;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragTexture = int(vertexTexCoord2.x + 0.5);
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The 2D fragment program for a batch of <paramref name="textures"/> textures. A software rasteriser runs every
    /// branch for every pixel, so each batch gets the variant with exactly as many branches as it has textures.
    /// </summary>
    public static string OverlayFragment(int textures)
    {
        var sb = new System.Text.StringBuilder();
        sb.Append("in vec2 fragTexCoord;\nin vec4 fragColor;\nflat in int fragTexture;\n");
        sb.Append("uniform sampler2D textures[").Append(textures).Append("];\nout vec4 finalColor;\nvoid main()\n{\n    vec4 t;\n");
        // GLSL 3.30 indexes sampler arrays by constants only.
        for (int i = 0; i < textures - 1; i++)
            sb.Append("    ").Append(i == 0 ? "if" : "else if").Append(" (fragTexture == ").Append(i).Append(") t = texture(textures[").Append(i).Append("], fragTexCoord);\n");
        sb.Append("    ").Append(textures > 1 ? "else " : "").Append("t = texture(textures[").Append(textures - 1).Append("], fragTexCoord);\n");
        sb.Append("    finalColor = t * fragColor;\n}\n");
        return sb.ToString();
    }

    /// <summary>Fragment programs of the built-in 2D effects by their program name, or null for other names.</summary>
    public static string? OverlayEffect(string program) => program switch
    {
        "UIBlur" => BlurFragment,
        "UIShapeMask" => ShapeMaskFragment,
        "UIShimmer" => ShimmerFragment,
        _ => null,
    };

    /// <summary>
    /// A quad inside a shaped mask: its own texture and colour, its alpha times the mask sprite's alpha at the
    /// pixel's place in the mask's screen rectangle (nothing outside it).
    /// </summary>
    public const string ShapeMaskFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform sampler2D _MaskTex;
        uniform vec4 _MaskRect;
        uniform vec4 _MaskUv;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(_MainTex, fragTexCoord) * fragColor;
            vec2 p = (gl_FragCoord.xy - _MaskRect.xy) / max(_MaskRect.zw, vec2(1.0));
            float inside = step(0.0, p.x) * step(0.0, p.y) * step(p.x, 1.0) * step(p.y, 1.0);
            float m = texture(_MaskTex, _MaskUv.xy + p * _MaskUv.zw).a * inside;
            finalColor = vec4(c.rgb, c.a * m);
        }
        """;

    /// <summary>
    /// What lies behind the quad, blurred by "_Size" window pixels: 7x7 Gaussian taps spread over the radius, each
    /// read from the mipmap level as wide as the gap between taps, so nothing between them is skipped. The quad's
    /// colour tints it, its texture's alpha shapes it.
    /// </summary>
    public const string BlurFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform sampler2D _GrabTexture;
        uniform vec4 _GrabTexelSize;
        uniform float _Size;
        out vec4 finalColor;
        void main()
        {
            vec4 shape = texture(_MainTex, fragTexCoord) * fragColor;
            vec2 uv = gl_FragCoord.xy * _GrabTexelSize.xy;
            float gap = max(_Size, 0.0) / 3.0;
            vec2 spread = gap * _GrabTexelSize.xy;
            float lod = log2(max(gap, 1.0));
            vec3 sum = vec3(0.0);
            float total = 0.0;
            for (int y = -3; y <= 3; y++)
            {
                for (int x = -3; x <= 3; x++)
                {
                    float w = exp(-float(x * x + y * y) / 4.5);
                    sum += textureLod(_GrabTexture, uv + vec2(float(x), float(y)) * spread, lod).rgb * w;
                    total += w;
                }
            }
            finalColor = vec4(sum / total * shape.rgb, shape.a);
        }
        """;

    /// <summary>A soft slanted band of light across the texture, from off its left edge (0) to off its right (1).</summary>
    public const string ShimmerFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform float _ShineLocation;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(_MainTex, fragTexCoord) * fragColor;
            float centre = mix(-0.3, 1.3, clamp(_ShineLocation, 0.0, 1.0));
            float d = fragTexCoord.x + (fragTexCoord.y - 0.5) * 0.3 - centre;
            float band = 1.0 - smoothstep(0.0, 0.12, abs(d));
            finalColor = vec4(mix(t.rgb, vec3(1.0), band * 0.65), t.a);
        }
        """;
}
