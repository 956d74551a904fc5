namespace Pitvane.Engine;

/// <summary>
/// The live textures and sprites of one engine, so code that loaded many at run time can find and destroy them all.
/// Resource-owned ones are listed too but refuse destruction.
/// </summary>
public sealed class TextureRegistry
{
    private readonly HashSet<Texture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> _sprites = new(ReferenceEqualityComparer.Instance);

    internal TextureRegistry() { }

    public int TextureCount => _textures.Count;
    public int SpriteCount => _sprites.Count;

    internal void Add(Texture t) => _textures.Add(t);
    internal void Remove(Texture t) => _textures.Remove(t);
    internal void Add(Sprite s) => _sprites.Add(s);
    internal void Remove(Sprite s) => _sprites.Remove(s);

    public bool Contains(Texture t) => _textures.Contains(t);
    public bool Contains(Sprite s) => _sprites.Contains(s);

    /// <summary>A snapshot of the live textures (optionally only those of one type).</summary>
    public List<T> GetTextures<T>() where T : Texture
    {
        var list = new List<T>(_textures.Count);
        foreach (var t in _textures) if (t is T typed) list.Add(typed);
        return list;
    }

    public List<Sprite> GetSprites() => new(_sprites);

    /// <summary>
    /// Destroys every run-time sprite and 2D texture at once (render textures and font atlases stay).
    /// Resource-owned ones are skipped. Returns how many objects were destroyed.
    /// </summary>
    public int DestroyAllRuntimeTexturesAndSprites()
    {
        int count = 0;
        foreach (var s in GetSprites())
        {
            if (s.IsResourceOwned) continue;
            EngineObject.DestroyImmediate(s);
            count++;
        }
        foreach (var t in GetTextures<Texture2D>())
        {
            if (t.IsResourceOwned || t.isFontAtlas) continue;
            EngineObject.DestroyImmediate(t);
            count++;
        }
        return count;
    }
}
