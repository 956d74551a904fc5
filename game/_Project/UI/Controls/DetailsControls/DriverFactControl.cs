/*
 * Writes a fact's icon, label and text into their engine objects, skipping whichever of them is
 * not assigned.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.DetailsControls;

/// <summary>One fact line of a details panel: an icon, a label and the fact.</summary>
public sealed class DriverFactControl : Control
{
    internal Image? _iconImage;
    internal Text? _label;
    internal Text? _text;

    public Sprite? Icon
    {
        get => _iconImage?.Sprite;
        set { if (_iconImage is not null) _iconImage.Sprite = value; }
    }

    public string Label { set { if (_label is not null) _label.Value = value ?? string.Empty; } }

    public string Text { set { if (_text is not null) _text.Value = value ?? string.Empty; } }

    protected override void OnControlCreate()
    {
        // Blanks the template's sample text; a fact has to be set after this creation step to stay
        // visible.
        if (_text is not null) _text.Value = string.Empty;
    }
}
