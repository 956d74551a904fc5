using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.DetailsControls;

/// <summary>A fact card of a details carousel: a label and the fact's text.</summary>
public sealed class DetailsFactoidPanel : GridControlItem
{
    internal Text? _factsLabel;
    internal Text? _factsText;
    internal LayoutElement? _layout;

    public string Label
    {
        get => _factsLabel?.Value ?? string.Empty;
        set { if (_factsLabel is not null) _factsLabel.Value = value ?? string.Empty; }
    }

    public string Text
    {
        get => _factsText?.Value ?? string.Empty;
        set { if (_factsText is not null) _factsText.Value = value ?? string.Empty; }
    }

    public LayoutElement? Layout => _layout;

    /// <summary>Sets the two texts; the card holds no picture of its own, so the path is not used.</summary>
    public void Initialize(string labelText, string factText, string imagePath)
    {
        Label = labelText;
        Text = factText;
    }
}
