namespace Pitvane.Engine.Desktop;

/// <summary>
/// GLSL of the vehicle shaders (see <see cref="VehicleShaderNames"/>): painted bodies under a clear coat, race numbers
/// whose fill takes a colour through a mask, tyres with painted rims, and an additive glow rim. They use the
/// built-in programs' instanced vertex program, so a car's parts batch like any lit mesh.
/// </summary>
internal static class VehicleGlsl
{
    /// <summary>The fragment source of a vehicle program, or null when the name is not one of them.</summary>
    public static string? Fragment(string program) => program switch
    {
        VehicleShaderNames.PaintProgram => Lighting + PaintFragment,
        VehicleShaderNames.NumberProgram => Lighting + NumberFragment,
        VehicleShaderNames.TyreProgram => Lighting + TyreFragment,
        VehicleShaderNames.GlowProgram => GlowFragment,
        VehicleShaderNames.BodyProgram => Lighting + Layers + BodyFragment,
        VehicleShaderNames.DecalProgram => Lighting + Layers + DecalFragment,
        VehicleShaderNames.BakeProgram => UnlitInputs + Layers + BakeFragment,
        VehicleShaderNames.TintProgram => UnlitInputs + TintFragment,
        _ => null,
    };

    /// <summary>The vertex source of a vehicle program: the built-in instanced one (the glow's shell is its own mesh).</summary>
    public static string Vertex => BuiltInGlsl.Vertex;

    // Diffuse from the scene's lights, a Blinn-Phong highlight and a Fresnel reflection of a studio sky, or of the
    // material's "_Cube" map when it has one (six square faces side by side: +X, -X, +Y, -Y, +Z, -Z); gloss
    // sharpens the highlight, reflect scales the mirror part (clear coat high, rubber almost none).
    private const string Lighting = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform vec4 ambientLight;
        uniform int lightCount;
        uniform vec4 lightVector[4];
        uniform vec4 lightColor[4];
        uniform vec3 cameraPosition;
        uniform sampler2D _Cube;
        uniform float _CubeOn;
        out vec4 finalColor;

        vec3 cubeStrip(vec3 r)
        {
            vec3 a = abs(r);
            float face;
            vec2 uv;
            if (a.x >= a.y && a.x >= a.z) { face = r.x > 0.0 ? 0.0 : 1.0; uv = vec2(r.x > 0.0 ? -r.z : r.z, r.y) / a.x; }
            else if (a.y >= a.z) { face = r.y > 0.0 ? 2.0 : 3.0; uv = vec2(r.x, r.y > 0.0 ? -r.z : r.z) / a.y; }
            else { face = r.z > 0.0 ? 4.0 : 5.0; uv = vec2(r.z > 0.0 ? r.x : -r.x, r.y) / a.z; }
            // Inside the face: bilinear samples at its edge would reach into the next one.
            uv = clamp(uv * 0.5 + 0.5, 0.03, 0.97);
            return texture(_Cube, vec2((face + uv.x) / 6.0, uv.y)).rgb;
        }

        vec3 studioSky(vec3 r)
        {
            float up = r.y;
            vec3 ground = vec3(0.05, 0.06, 0.08);
            vec3 horizon = vec3(0.55, 0.62, 0.72);
            vec3 zenith = vec3(0.16, 0.25, 0.40);
            vec3 sky = up > 0.0 ? mix(horizon, zenith, pow(up, 0.6)) : mix(horizon * 0.5, ground, pow(-up, 0.4));
            // Two soft-box strips overhead give the paint its long highlights.
            float strip = smoothstep(0.90, 0.97, abs(r.x * 0.8 + r.y * 0.6)) * step(0.2, up);
            return sky + vec3(strip * 1.4);
        }

        vec3 shade(vec3 base, vec3 n, float gloss, float reflectAmount)
        {
            vec3 v = normalize(cameraPosition - fragPosition);
            if (dot(n, v) < 0.0) n = -n;
            vec3 diffuse = ambientLight.rgb;
            vec3 specular = vec3(0.0);
            float shininess = mix(12.0, 220.0, gloss);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 l;
                float fade = 1.0;
                if (lightVector[i].w == 0.0) l = -lightVector[i].xyz;
                else
                {
                    vec3 d = lightVector[i].xyz - fragPosition;
                    float dist = length(d);
                    l = d / max(dist, 0.0001);
                    fade = clamp(1.0 - dist / max(lightColor[i].w, 0.0001), 0.0, 1.0);
                    fade *= fade;
                }
                float ndl = max(dot(n, l), 0.0);
                diffuse += lightColor[i].rgb * ndl * fade;
                vec3 h = normalize(l + v);
                specular += lightColor[i].rgb * pow(max(dot(n, h), 0.0), shininess) * fade * (0.15 + gloss) * step(0.0001, ndl);
            }
            float fresnel = 0.04 + 0.96 * pow(1.0 - max(dot(n, v), 0.0), 5.0);
            vec3 r = reflect(-v, n);
            vec3 environment = _CubeOn > 0.5 ? cubeStrip(r) * 1.2 : studioSky(r);
            vec3 reflection = environment * reflectAmount * mix(0.08, 1.0, fresnel);
            return base * diffuse + specular + reflection;
        }
        """;

    private const string PaintFragment = """
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float _Gloss;
        uniform float _Reflect;
        void main()
        {
            vec4 base = texture(_MainTex, fragTexCoord) * _Color * fragColor;
            finalColor = vec4(shade(base.rgb, normalize(fragNormal), _Gloss, _Reflect), base.a);
        }
        """;

    private const string NumberFragment = """
        uniform sampler2D _MainTex;
        uniform sampler2D _Mask;
        uniform vec4 _R;
        uniform vec4 _Color;
        void main()
        {
            vec4 digit = texture(_MainTex, fragTexCoord);
            float fill = texture(_Mask, fragTexCoord).r;
            vec3 base = mix(digit.rgb, _R.rgb, fill) * _Color.rgb;
            finalColor = vec4(shade(base, normalize(fragNormal), 0.8, 0.5), digit.a * _Color.a);
        }
        """;

    private const string TyreFragment = """
        uniform sampler2D _MainTex;
        uniform vec4 _R;
        void main()
        {
            float rim = fragColor.r;
            vec3 rubber = vec3(0.045, 0.045, 0.05) * texture(_MainTex, fragTexCoord).rgb;
            vec3 base = mix(rubber, _R.rgb, rim);
            finalColor = vec4(shade(base, normalize(fragNormal), mix(0.05, 0.75, rim), mix(0.05, 0.6, rim)), 1.0);
        }
        """;

    // Scheme masks: red marks the first colour, green the second; blue turns the mask off (the default texture is white).
    private const string Layers = """
        vec3 layered(vec3 base, vec4 mask, vec3 first, vec3 second)
        {
            vec2 w = mask.rg * (1.0 - mask.b);
            return mix(mix(base, first, w.x), second, w.y);
        }
        """;

    private const string BodyFragment = """
        uniform sampler2D _MainTex;
        uniform sampler2D _Mask;
        uniform vec4 _R;
        uniform vec4 _G;
        uniform vec4 _B;
        uniform float _Gloss;
        uniform float _Reflect;
        void main()
        {
            vec4 detail = texture(_MainTex, fragTexCoord);
            vec3 paint = layered(_R.rgb, texture(_Mask, fragTexCoord), _G.rgb, _B.rgb);
            finalColor = vec4(shade(paint * detail.rgb, normalize(fragNormal), _Gloss, _Reflect), 1.0);
        }
        """;

    private const string DecalFragment = """
        uniform sampler2D _MainTex;
        uniform sampler2D _Mask;
        uniform vec4 _R;
        uniform vec4 _G;
        void main()
        {
            vec4 design = texture(_MainTex, fragTexCoord);
            vec3 colour = layered(design.rgb, texture(_Mask, fragTexCoord), _R.rgb, _G.rgb);
            finalColor = vec4(shade(colour, normalize(fragNormal), 0.85, 0.55), design.a);
        }
        """;

    // The inputs of the unlit vehicle programs (the bake and the tint).
    private const string UnlitInputs = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;

        """;

    // The body's layers exactly as the body shader mixes them, then the hood design where the hood lies on the
    // livery: u runs along the hood (its v), and v across it (its u, from the left edge at v 0.5 + half width).
    private const string BakeFragment = """
        uniform sampler2D _MainTex;
        uniform sampler2D _Mask;
        uniform sampler2D _DecalTex;
        uniform sampler2D _DecalMask;
        uniform vec4 _R;
        uniform vec4 _G;
        uniform vec4 _B;
        uniform vec4 _DecalR;
        uniform vec4 _DecalG;
        uniform vec4 _DecalRect;
        uniform float _DecalOn;
        void main()
        {
            vec2 uv = fragTexCoord;
            vec4 detail = texture(_MainTex, uv);
            vec3 paint = layered(_R.rgb, texture(_Mask, uv), _G.rgb, _B.rgb) * detail.rgb;
            float along = (uv.x - _DecalRect.x) / max(_DecalRect.y - _DecalRect.x, 0.00001);
            float halfWidth = mix(_DecalRect.z, _DecalRect.w, clamp(along, 0.0, 1.0));
            float across = ((0.5 - uv.y) / max(halfWidth, 0.00001) + 1.0) * 0.5;
            if (_DecalOn > 0.5 && halfWidth > 0.0 && along >= 0.0 && along <= 1.0 && across >= 0.0 && across <= 1.0)
            {
                vec2 hood = vec2(across, along);
                vec4 design = texture(_DecalTex, hood);
                vec3 colour = layered(design.rgb, texture(_DecalMask, hood), _DecalR.rgb, _DecalG.rgb);
                paint = mix(paint, colour, design.a);
            }
            finalColor = vec4(paint, 1.0);
        }
        """;

    private const string TintFragment = """
        uniform vec4 _TintColor;
        void main()
        {
            finalColor = _TintColor;
        }
        """;

    private const string GlowFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform vec3 cameraPosition;
        uniform vec4 _Color;
        uniform float _GlowPower;
        uniform float _GlowEffect;
        out vec4 finalColor;
        void main()
        {
            vec3 v = normalize(cameraPosition - fragPosition);
            float rim = 1.0 - abs(dot(normalize(fragNormal), v));
            float glow = pow(rim, 3.0) * _GlowPower * _GlowEffect;
            finalColor = vec4(_Color.rgb * glow, 1.0);
        }
        """;
}
