/*
 * Holds a selectable's state colours with their multiplier and fade time as one comparable value.
 * Default supplies usable starting values, whereas default(ColorBlock) leaves the fields zero, the
 * multiplier included.
 */
namespace Pitvane.Engine.UI;

/// <summary>The tints of a selectable's states, multiplied by <see cref="ColorMultiplier"/>, faded over <see cref="FadeDuration"/>.</summary>
public struct ColorBlock : IEquatable<ColorBlock>
{
    public Color NormalColor;
    public Color HighlightedColor;
    public Color PressedColor;
    public Color SelectedColor;
    public Color DisabledColor;
    public float ColorMultiplier;
    public float FadeDuration;

    /// <summary>White, light grey when highlighted, 15% darker when pressed, half-transparent grey when disabled.</summary>
    public static ColorBlock Default => new()
    {
        NormalColor = Color.white,
        HighlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        PressedColor = new Color(0.85f, 0.85f, 0.85f, 1f),
        SelectedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        DisabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };

    public readonly bool Equals(ColorBlock o) => NormalColor == o.NormalColor && HighlightedColor == o.HighlightedColor
        && PressedColor == o.PressedColor && SelectedColor == o.SelectedColor && DisabledColor == o.DisabledColor
        && ColorMultiplier == o.ColorMultiplier && FadeDuration == o.FadeDuration;
    public override readonly bool Equals(object? obj) => obj is ColorBlock c && Equals(c);
    /// <summary>
    /// Four of the seven fields are enough: equal blocks still hash alike, while blocks that differ
    /// just in highlight, selection or multiplier collide and are told apart by Equals. A field
    /// added here must be compared there too.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(NormalColor, PressedColor, DisabledColor, FadeDuration);
}
