/*
 * Stores a shader together with property values kept in dictionaries keyed by the ids that
 * Shader.PropertyToID hands out. The overloads taking a name turn it into an id and forward to the
 * overload taking an id, which checks that the material is alive and then reads or writes. Reading
 * an unset property gives a default and adds no entry. Switching keywords, replacing the shader or
 * copying from another material raises a version counter, while setting a property value does not.
 * Backends bypass the public getters and read the dictionaries directly.
 */
using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// A shader with its named properties: colours and vectors, floats, textures (with scale and offset) and keywords.
/// Renderers share materials unless code asks for their own instance (<see cref="Renderer.Material"/>).
/// </summary>
public sealed class Material : EngineObject
{
    /// <summary>
    /// Ids are process-wide and stay the same for a name, so they are looked up once here and the
    /// shortcut properties below skip the name lookup.
    /// </summary>
    public static readonly int ColorId = Shader.PropertyToID("_Color");
    public static readonly int MainTexId = Shader.PropertyToID("_MainTex");

    private Shader _shader;
    private Dictionary<int, Vector4> _vectors = new();
    private Dictionary<int, float> _floats = new();
    private Dictionary<int, Texture?> _textures = new();
    /// <summary>
    /// Holds scale in x, y and offset in z, w. A texture without an entry counts as scale 1 and
    /// offset 0.
    /// </summary>
    private Dictionary<int, Vector4> _textureTransforms = new();
    private HashSet<string> _keywords = new(StringComparer.Ordinal);
    /// <summary>
    /// Negative means no queue of its own; the RenderQueue getter then asks the shader.
    /// </summary>
    private int _renderQueue = -1;

    [NotCopied] private int _keywordVersion;

    /// <summary>The backend's per-material cache (compiled variant). Engine code never reads it.</summary>
    [NotCopied] internal object? backendData;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        _shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy of <paramref name="source"/>: same shader, properties and keywords.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        // Checked before the source's fields are read, so a destroyed source throws.
        source.ThrowIfDead();
        _shader = source._shader;
        Name = source.RawName;
        // Fills this material with its own collections, so later edits to one material do not
        // reach the other. The textures themselves are shared.
        CopyPropertiesFromMaterial(source);
    }

    public Shader Shader
    {
        get { ThrowIfDead(); return _shader; }
        // Property values and keywords survive a change of shader. The version rises even when the
        // same shader is assigned again.
        set { ThrowIfDead(); ArgumentNullException.ThrowIfNull(value); _shader = value; _keywordVersion++; }
    }

    /// <summary>Draw order; -1 (the default) takes the shader's queue.</summary>
    public int RenderQueue
    {
        // Zero is a valid queue of its own: after setting 0 this returns 0, after setting -1 it
        // returns the shader's queue.
        get { ThrowIfDead(); return _renderQueue >= 0 ? _renderQueue : _shader.RenderQueue; }
        set { ThrowIfDead(); _renderQueue = value; }
    }

    /// <summary>The "_Color" property (white when unset).</summary>
    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    /// <summary>The "_MainTex" property.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTexId);
        set => SetTexture(MainTexId, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTexId);
        set => SetTextureScale(MainTexId, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTexId);
        set => SetTextureOffset(MainTexId, value);
    }

    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    /// <summary>Whether the material holds a value of that property.</summary>
    public bool HasProperty(int id)
    {
        ThrowIfDead();
        // A texture property set to null still counts, since its key is stored. A scale or offset
        // alone does not count, nor does a default: Color reads white on a new material although
        // this returns false for "_Color".
        return _vectors.ContainsKey(id) || _floats.ContainsKey(id) || _textures.ContainsKey(id);
    }

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);
    /// <summary>
    /// Colours live in the same table as vectors, so GetVector on this id returns (r, g, b, a) and
    /// SetVector overwrites the colour.
    /// </summary>
    public void SetColor(int id, Color value) { ThrowIfDead(); _vectors[id] = new Vector4(value.r, value.g, value.b, value.a); }
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));
    public Color GetColor(int id)
    {
        ThrowIfDead();
        // Only "_Color" defaults to white; other unset ids give Color.clear.
        return _vectors.TryGetValue(id, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : (id == ColorId ? Color.white : Color.clear);
    }

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToID(name), value);
    public void SetVector(int id, Vector4 value) { ThrowIfDead(); _vectors[id] = value; }
    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));
    public Vector4 GetVector(int id) { ThrowIfDead(); return _vectors.TryGetValue(id, out var v) ? v : Vector4.Zero; }

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);
    public void SetFloat(int id, float value) { ThrowIfDead(); _floats[id] = value; }
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));
    public float GetFloat(int id) { ThrowIfDead(); return _floats.TryGetValue(id, out var v) ? v : 0f; }

    /// <summary>
    /// Integers are kept as floats, so they are exact only up to 16777216 in magnitude: 16777217
    /// comes back as 16777216. GetInt cuts off the fraction, so a stored 2.9 reads as 2.
    /// </summary>
    public void SetInt(string name, int value) => SetFloat(name, value);
    public int GetInt(string name) => (int)GetFloat(name);

    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToID(name), value);
    public void SetTexture(int id, Texture? value) { ThrowIfDead(); _textures[id] = value; }
    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));
    public Texture? GetTexture(int id)
    {
        ThrowIfDead();
        // A texture that is no longer alive reads as null, though its entry stays in the table.
        return _textures.TryGetValue(id, out var t) && t.IsAlive() ? t : null;
    }

    public void SetTextureScale(string name, Vector2 scale) => SetTextureScale(Shader.PropertyToID(name), scale);
    public void SetTextureScale(int id, Vector2 scale)
    {
        // Reads the whole transform first so that the offset is kept; this call also does the
        // liveness check. With offset (0.5, 0), setting scale (2, 2) stores (2, 2, 0.5, 0).
        var st = GetTextureTransform(id);
        _textureTransforms[id] = new Vector4(scale.X, scale.Y, st.Z, st.W);
    }
    public Vector2 GetTextureScale(string name) => GetTextureScale(Shader.PropertyToID(name));
    public Vector2 GetTextureScale(int id) { var st = GetTextureTransform(id); return new Vector2(st.X, st.Y); }

    public void SetTextureOffset(string name, Vector2 offset) => SetTextureOffset(Shader.PropertyToID(name), offset);
    public void SetTextureOffset(int id, Vector2 offset)
    {
        var st = GetTextureTransform(id);
        _textureTransforms[id] = new Vector4(st.X, st.Y, offset.X, offset.Y);
    }
    public Vector2 GetTextureOffset(string name) => GetTextureOffset(Shader.PropertyToID(name));
    public Vector2 GetTextureOffset(int id) { var st = GetTextureTransform(id); return new Vector2(st.Z, st.W); }

    /// <summary>Scale (x, y) and offset (z, w) of a texture property.</summary>
    public Vector4 GetTextureTransform(int id)
    {
        ThrowIfDead();
        return _textureTransforms.TryGetValue(id, out var st) ? st : new Vector4(1, 1, 0, 0);
    }

    public void EnableKeyword(string keyword)
    {
        ThrowIfDead();
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        // The version moves only if the set really changed, so enabling a keyword twice does not
        // make caches look stale.
        if (_keywords.Add(keyword)) _keywordVersion++;
    }

    public void DisableKeyword(string keyword)
    {
        ThrowIfDead();
        // Null is ignored here, whereas EnableKeyword throws on it.
        if (keyword is not null && _keywords.Remove(keyword)) _keywordVersion++;
    }

    public bool IsKeywordEnabled(string keyword) { ThrowIfDead(); return keyword is not null && _keywords.Contains(keyword); }

    /// <summary>
    /// This is the live set, not a snapshot: enabling a new keyword while enumerating it makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyCollection<string> ShaderKeywords { get { ThrowIfDead(); return _keywords; } }

    /// <summary>Changes whenever the keywords or shader change (variant caches compare it).</summary>
    public int KeywordVersion => _keywordVersion;

    /// <summary>Takes over every property and keyword of <paramref name="source"/> (the shader stays).</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ThrowIfDead();
        ArgumentNullException.ThrowIfNull(source);
        // New collections are built instead of sharing the source's, and whatever this material
        // held before is dropped, not merged.
        _vectors = new Dictionary<int, Vector4>(source._vectors);
        _floats = new Dictionary<int, float>(source._floats);
        _textures = new Dictionary<int, Texture?>(source._textures);
        _textureTransforms = new Dictionary<int, Vector4>(source._textureTransforms);
        _keywords = new HashSet<string>(source._keywords, StringComparer.Ordinal);
        // Copies the raw value, so a source at -1 leaves this material following its own shader's
        // queue.
        _renderQueue = source._renderQueue;
        _keywordVersion++;
    }

    // Backends read the properties without allocating.
    internal Dictionary<int, Vector4> VectorProperties => _vectors;
    internal Dictionary<int, float> FloatProperties => _floats;
    /// <summary>
    /// Entries may be null or no longer alive, because the filter in GetTexture does not apply
    /// here. CopyPropertiesFromMaterial replaces these dictionaries, so fetch them again instead of
    /// holding on to one.
    /// </summary>
    internal Dictionary<int, Texture?> TextureProperties => _textures;
    internal Dictionary<int, Vector4> TextureTransforms => _textureTransforms;
    internal HashSet<string> KeywordSet => _keywords;

    protected override EngineObject CopyAsset()
    {
        var copy = (Material)CloneMemberwise();
        // The copy must build its own backend cache and not share this material's.
        copy.backendData = null;
        // Gives the copy separate dictionaries and keywords, so that editing it leaves this
        // material alone.
        copy.CopyPropertiesFromMaterial(this);
        return copy;
    }
}
