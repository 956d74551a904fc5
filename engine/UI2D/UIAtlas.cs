namespace Pitvane.Engine.UI2D;

/// <summary>Named pictures packed into one texture (see <see cref="UIAtlasPacker"/>); sprites draw them by name.</summary>
public sealed class UIAtlas
{
    private readonly Dictionary<string, UISpriteData> _sprites;
    private readonly string[] _names;

    public UIAtlas(string name, Texture2D texture, IEnumerable<UISpriteData> sprites)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(sprites);
        this.name = name;
        this.texture = texture;
        _sprites = new Dictionary<string, UISpriteData>(StringComparer.Ordinal);
        foreach (var s in sprites) _sprites[s.name] = s;
        _names = _sprites.Keys.Order(StringComparer.Ordinal).ToArray();
    }

    public string name { get; }

    public Texture2D texture { get; }

    /// <summary>The names of the pictures, sorted.</summary>
    public IReadOnlyList<string> spriteNames => _names;

    /// <summary>The picture of that name; none for an empty or unknown name.</summary>
    public UISpriteData? GetSprite(string? spriteName) =>
        !string.IsNullOrEmpty(spriteName) && _sprites.TryGetValue(spriteName, out var s) ? s : null;

    /// <summary>The picture's rectangle as texture coordinates (0..1, origin bottom-left).</summary>
    public Rect UvOf(UISpriteData sprite)
    {
        float w = texture.Width, h = texture.Height;
        var p = sprite.pixels;
        return new Rect(p.x / w, p.y / h, p.width / w, p.height / h);
    }
}
