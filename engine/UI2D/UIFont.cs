namespace Pitvane.Engine.UI2D;

/// <summary>
/// A label font: a TrueType face plus characters drawn as atlas pictures inline (the arcade draws "§" as its gold
/// icon). Icons keep their own colours; only the label's alpha applies to them.
/// </summary>
public sealed class UIFont : IInlineIcons
{
    private readonly Dictionary<int, (UIAtlas Atlas, string Sprite, float AdvanceEm)> _symbols = new();

    public UIFont(Font font) => this.font = font ?? throw new ArgumentNullException(nameof(font));

    public Font font { get; }

    /// <summary>Draws <paramref name="character"/> as <paramref name="spriteName"/> of <paramref name="atlas"/>, <paramref name="advanceEm"/> of the size wide.</summary>
    public void AddSymbol(char character, UIAtlas atlas, string spriteName, float advanceEm = 1f)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentException.ThrowIfNullOrEmpty(spriteName);
        _symbols[character] = (atlas, spriteName, advanceEm);
    }

    public bool HasSymbol(int codepoint) => _symbols.ContainsKey(codepoint);

    public bool TryGetIcon(int codepoint, out float advanceEm)
    {
        if (_symbols.TryGetValue(codepoint, out var s)) { advanceEm = s.AdvanceEm; return true; }
        advanceEm = 0f;
        return false;
    }

    /// <summary>The picture a symbol draws.</summary>
    public bool TryGetSymbol(int codepoint, out UIAtlas atlas, out UISpriteData sprite)
    {
        if (_symbols.TryGetValue(codepoint, out var s) && s.Atlas.GetSprite(s.Sprite) is { } data)
        {
            atlas = s.Atlas;
            sprite = data;
            return true;
        }
        atlas = null!;
        sprite = null!;
        return false;
    }
}
