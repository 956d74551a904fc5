namespace Pitvane.Engine;

/// <summary>Characters a text draws as pictures (a currency sign as its coin, say): layout gives them a box on the line.</summary>
public interface IInlineIcons
{
    /// <summary>Whether <paramref name="codepoint"/> is drawn as an icon, and its pen advance as a fraction of the font size.</summary>
    bool TryGetIcon(int codepoint, out float advanceEm);
}
