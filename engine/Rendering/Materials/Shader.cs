using System.Collections.Concurrent;
using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// A named shader. The built-in ones ("Unlit", "Lit", "Transparent", "Bend" and their variants) are drawn by the
/// backend's GLSL programs; others can be added with <see cref="Register"/>. Also the façade for global shader
/// keywords and properties and for property ids.
/// </summary>
public sealed class Shader
{
    private static readonly ConcurrentDictionary<string, Shader> Registry = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<int, string> Names = new();
    private static int s_nextId;

    static Shader()
    {
        foreach (var d in BuiltInShaders.All) Registry[d.Name] = new Shader(d);
    }

    private Shader(ShaderDefinition definition)
    {
        Definition = definition;
        KeywordSet = new HashSet<string>(definition.Keywords, StringComparer.Ordinal);
    }

    public ShaderDefinition Definition { get; }

    public string Name => Definition.Name;

    public int RenderQueue => Definition.RenderQueue;

    internal HashSet<string> KeywordSet { get; }

    /// <summary>The shader of that name, or null (with a logged warning) when there is none.</summary>
    public static Shader? Find(string name)
    {
        if (name is not null && Registry.TryGetValue(name, out var s)) return s;
        Log.Warning($"Shader '{name}' not found.");
        return null;
    }

    /// <summary>The shader of that name; throws when there is none (for the engine's own built-ins).</summary>
    public static Shader Get(string name) =>
        Registry.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"Shader '{name}' is not registered.");

    /// <summary>Adds (or replaces) a named shader. Materials made before keep the old one.</summary>
    public static Shader Register(ShaderDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        var s = new Shader(definition);
        Registry[definition.Name] = s;
        return s;
    }

    /// <summary>A process-wide number for a property name; the same name always gives the same id.</summary>
    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Ids.GetOrAdd(name, static n =>
        {
            var id = Interlocked.Increment(ref s_nextId);
            Names[id] = n;
            return id;
        });
    }

    /// <summary>The name an id was made from.</summary>
    public static string PropertyName(int id) => Names.TryGetValue(id, out var n) ? n : $"#{id}";

    public static void EnableKeyword(string keyword) => Globals.EnableKeyword(keyword);
    public static void DisableKeyword(string keyword) => Globals.DisableKeyword(keyword);
    public static bool IsKeywordEnabled(string keyword) => Globals.IsKeywordEnabled(keyword);
    public static void SetGlobalVector(string name, Vector4 value) => Globals.SetVector(PropertyToID(name), value);
    public static void SetGlobalVector(int id, Vector4 value) => Globals.SetVector(id, value);
    public static Vector4 GetGlobalVector(string name) => Globals.GetVector(PropertyToID(name));
    public static void SetGlobalFloat(string name, float value) => Globals.SetFloat(PropertyToID(name), value);
    public static float GetGlobalFloat(string name) => Globals.GetFloat(PropertyToID(name));
    public static void SetGlobalColor(string name, Color value) => Globals.SetVector(PropertyToID(name), new Vector4(value.r, value.g, value.b, value.a));

    private static ShaderGlobals Globals => GameEngine.Current.Graphics.Globals;

    public override string ToString() => Name;
}
