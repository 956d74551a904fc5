using System.Numerics;
using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>A compiled GL program with its uniform locations, looked up once per name.</summary>
internal sealed class ShaderProgram
{
    private readonly Dictionary<int, int> _propertyLocations = new();

    public ShaderProgram(Raylib_cs.Shader shader, bool lit)
    {
        Shader = shader;
        Lit = lit;
        Mvp = Find("mvp");
        Model = Find("matModel");
        Models = Find("matModels");
        Normals = Find("matNormals");
        View = Find("matView");
        Projection = Find("matProjection");
        Normal = Find("matNormal");
        CameraPosition = Find("cameraPosition");
        Ambient = Find("ambientLight");
        LightCount = Find("lightCount");
        LightVector = Find("lightVector");
        LightColor = Find("lightColor");
        MainTex = Find("_MainTex");
        MainTexSt = Find("_MainTex_ST");
        Color = Find("_Color");
    }

    public Raylib_cs.Shader Shader { get; }

    /// <summary>The renderer's pass counter when this program last got the pass's shared values.</summary>
    public int PassStamp { get; set; } = -1;
    public uint Id => Shader.Id;
    public bool Lit { get; }

    /// <summary>Draws many instances at once (the built-in programs' model matrix array).</summary>
    public bool Instanced => Models >= 0;

    public readonly int Models, Normals;

    public readonly int Mvp, Model, View, Projection, Normal, CameraPosition, Ambient, LightCount, LightVector, LightColor, MainTex, MainTexSt, Color;

    /// <summary>The uniform of a material or global property (-1 when the program has none).</summary>
    public int LocationOf(int propertyId)
    {
        if (_propertyLocations.TryGetValue(propertyId, out var loc)) return loc;
        loc = Find(Engine.Shader.PropertyName(propertyId));
        _propertyLocations[propertyId] = loc;
        return loc;
    }

    private int Find(string name) => Raylib.GetShaderLocation(Shader, name);

    public static unsafe void SetVector(int loc, Vector4 v)
    {
        if (loc < 0) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    public static unsafe void SetVector3(int loc, Vector3 v)
    {
        if (loc < 0) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static unsafe void SetFloat(int loc, float v)
    {
        if (loc < 0) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);
    }

    public static unsafe void SetInt(int loc, int v)
    {
        if (loc < 0) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
    }

    public static unsafe void SetVectors(int loc, Vector4* values, int count)
    {
        if (loc < 0 || count == 0) return;
        Rlgl.SetUniform(loc, values, (int)ShaderUniformDataType.Vec4, count);
    }

    /// <summary>Uploads a row-vector matrix for GLSL's column-vector maths.</summary>
    public static void SetMatrix(int loc, in Matrix4x4 rowVector)
    {
        if (loc < 0) return;
        Rlgl.SetUniformMatrix(loc, GlSpace.ForGl(rowVector));
    }

    public static unsafe void SetMatrices(int loc, Matrix4x4* columnVector, int count)
    {
        if (loc < 0 || count == 0) return;
        Rlgl.SetUniformMatrices(loc, columnVector, count);
    }

    /// <summary>Uploads a matrix that is already in column-vector form.</summary>
    public static void SetMatrixRaw(int loc, in Matrix4x4 columnVector)
    {
        if (loc < 0) return;
        Rlgl.SetUniformMatrix(loc, columnVector);
    }

    public void Release() => Raylib.UnloadShader(Shader);
}
