using System.Numerics;

namespace Pitvane.Engine;

/// <summary>Global shader keywords and properties of one engine; every material sees them unless it sets its own.</summary>
public sealed class ShaderGlobals
{
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Vector4> _vectors = new();
    private readonly Dictionary<int, float> _floats = new();

    internal ShaderGlobals() { }

    /// <summary>Changes whenever a keyword is switched (variant caches compare it).</summary>
    public int KeywordVersion { get; private set; }

    public IReadOnlyCollection<string> Keywords => _keywords;

    public void EnableKeyword(string keyword)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        if (_keywords.Add(keyword)) KeywordVersion++;
    }

    public void DisableKeyword(string keyword)
    {
        if (keyword is not null && _keywords.Remove(keyword)) KeywordVersion++;
    }

    public bool IsKeywordEnabled(string keyword) => keyword is not null && _keywords.Contains(keyword);

    public void SetVector(int id, Vector4 value) => _vectors[id] = value;
    public Vector4 GetVector(int id) => _vectors.TryGetValue(id, out var v) ? v : Vector4.Zero;
    public bool TryGetVector(int id, out Vector4 value) => _vectors.TryGetValue(id, out value);
    public void SetFloat(int id, float value) => _floats[id] = value;
    public float GetFloat(int id) => _floats.TryGetValue(id, out var v) ? v : 0f;

    public IReadOnlyDictionary<int, Vector4> Vectors => _vectors;
    public IReadOnlyDictionary<int, float> Floats => _floats;

    // Backends enumerate these every draw; the concrete types enumerate without allocating.
    internal Dictionary<int, Vector4> VectorTable => _vectors;
    internal Dictionary<int, float> FloatTable => _floats;
}
