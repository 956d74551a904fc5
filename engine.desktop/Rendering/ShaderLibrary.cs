using System.Text;
using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Compiles and caches the GL programs materials draw with: the built-in unlit and lit programs (with and without
/// the bend) and registered shaders' own GLSL, one variant per set of enabled keywords the shader lists.
/// </summary>
internal sealed class ShaderLibrary
{
    private readonly EngineLog _log;
    private readonly Dictionary<string, ShaderProgram> _programs = new(StringComparer.Ordinal);
    private readonly Dictionary<ShaderDefinition, string> _failed = new(ReferenceEqualityComparer.Instance);
    private readonly StringBuilder _key = new();

    public ShaderLibrary(EngineLog log) => _log = log;

    /// <summary>Per-material memo so the variant key is rebuilt only when keywords change.</summary>
    internal sealed class MaterialVariant
    {
        public ShaderDefinition? Definition;
        public int MaterialKeywords = -1;
        public int GlobalKeywords = -1;
        public ShaderProgram? Program;
    }

    public ShaderProgram For(Material material, ShaderGlobals globals)
    {
        var memo = material.backendData as MaterialVariant;
        if (memo is null) material.backendData = memo = new MaterialVariant();
        var def = material.Shader.Definition;
        if (memo.Program is not null && ReferenceEquals(memo.Definition, def)
            && memo.MaterialKeywords == material.KeywordVersion && memo.GlobalKeywords == globals.KeywordVersion)
            return memo.Program;
        memo.Definition = def;
        memo.MaterialKeywords = material.KeywordVersion;
        memo.GlobalKeywords = globals.KeywordVersion;
        memo.Program = Resolve(def, material.KeywordSet, globals);
        return memo.Program;
    }

    /// <summary>The built-in program by name ("Unlit" or "Lit"), optionally bending.</summary>
    public ShaderProgram BuiltIn(string name, bool bend)
    {
        string key = bend ? name + "+BEND" : name;
        if (_programs.TryGetValue(key, out var p)) return p;
        var fragment = name == "Lit" ? BuiltInGlsl.LitFragment : BuiltInGlsl.UnlitFragment;
        var defines = bend ? "#define BEND\n" : "";
        p = Compile(key, defines + BuiltInGlsl.Vertex, defines + fragment, name == "Lit")
            ?? throw new InvalidOperationException($"The built-in shader '{key}' did not compile; see the log.");
        _programs[key] = p;
        return p;
    }

    private ShaderProgram Resolve(ShaderDefinition def, HashSet<string> materialKeywords, ShaderGlobals globals)
    {
        if (def.VertexSource is null || def.FragmentSource is null)
            return Vehicle(def) ?? BuiltIn(def.BuiltInProgram == "Lit" ? "Lit" : "Unlit", def.Bends);
        if (_failed.ContainsKey(def)) return BuiltIn("Unlit", def.Bends);

        _key.Clear();
        _key.Append(def.Name).Append('|');
        var defines = new StringBuilder();
        if (def.Bends) defines.Append("#define BEND\n");
        foreach (var k in def.Keywords)
        {
            if (!materialKeywords.Contains(k) && !globals.IsKeywordEnabled(k)) continue;
            _key.Append(k).Append(',');
            defines.Append("#define ").Append(k).Append('\n');
        }
        var key = _key.ToString();
        if (_programs.TryGetValue(key, out var p)) return p;
        p = Compile(key, defines + def.VertexSource, defines + def.FragmentSource, def.Lit);
        if (p is null)
        {
            _failed[def] = key;
            _log.Write(LogLevel.Error, $"Shader '{def.Name}' did not compile; drawing it unlit instead.");
            return BuiltIn("Unlit", def.Bends);
        }
        _programs[key] = p;
        return p;
    }

    /// <summary>The program of a vehicle shader (<see cref="VehicleGlsl"/>), or null for any other definition.</summary>
    private ShaderProgram? Vehicle(ShaderDefinition def)
    {
        var fragment = VehicleGlsl.Fragment(def.BuiltInProgram);
        if (fragment is null) return null;
        string key = def.Bends ? def.BuiltInProgram + "+BEND" : def.BuiltInProgram;
        if (_programs.TryGetValue(key, out var p)) return p;
        var defines = def.Bends ? "#define BEND\n" : "";
        p = Compile(key, defines + VehicleGlsl.Vertex, defines + fragment, def.Lit)
            ?? throw new InvalidOperationException($"The vehicle shader '{key}' did not compile; see the log.");
        _programs[key] = p;
        return p;
    }

    /// <summary>Whether 2D quads of this shader draw with a program of their own (its GLSL or a built-in 2D effect).</summary>
    public static bool HasOverlay(ShaderDefinition def) => OverlayFragment(def) is not null;

    private static string? OverlayFragment(ShaderDefinition def) =>
        def.FragmentSource ?? BuiltInGlsl.OverlayEffect(def.BuiltInProgram);

    /// <summary>A program for 2D quads drawn with a material's own fragment shader.</summary>
    public ShaderProgram? Overlay(ShaderDefinition def)
    {
        var fragment = OverlayFragment(def);
        if (fragment is null) return null;
        var key = "overlay|" + def.Name;
        if (_programs.TryGetValue(key, out var p)) return p;
        if (_failed.ContainsKey(def)) return null;
        p = Compile(key, BuiltInGlsl.OverlayVertex, fragment, false);
        if (p is null)
        {
            _failed[def] = key;
            _log.Write(LogLevel.Error, $"Shader '{def.Name}' did not compile for 2D drawing; drawing it plainly instead.");
            return null;
        }
        _programs[key] = p;
        return p;
    }

    /// <summary>The built-in program of the 2D draw list for batches of <paramref name="textures"/> textures (1..8).</summary>
    public ShaderProgram Compile2D(int textures)
    {
        var key = "overlay|built-in|" + textures;
        if (_programs.TryGetValue(key, out var p)) return p;
        p = Compile(key, BuiltInGlsl.OverlayVertex, BuiltInGlsl.OverlayFragment(textures), false)
            ?? throw new InvalidOperationException("The built-in 2D shader did not compile; see the log.");
        _programs[key] = p;
        return p;
    }

    private static ShaderProgram? Compile(string key, string vertex, string fragment, bool lit)
    {
        const string version = "#version 330\n";
        var shader = Raylib.LoadShaderFromMemory(version + vertex, version + fragment);
        // Raylib falls back to its default program when compiling fails.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new ShaderProgram(shader, lit);
    }

    public void Release()
    {
        foreach (var p in _programs.Values) p.Release();
        _programs.Clear();
    }
}
