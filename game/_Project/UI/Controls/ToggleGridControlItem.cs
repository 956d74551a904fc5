using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>A tile that is a toggle: every change of its value raises the item's click, without a sound.</summary>
public class ToggleGridControlItem : GridControlItem
{
    internal Pitvane.Engine.UI.Text? _text;
    internal Image? _image;
    [NotCopied] private Toggle? _toggle;
    [NotCopied] private Action<bool>? _changed;

    public string Text
    {
        get => _text?.Value ?? string.Empty;
        set { if (_text is not null) _text.Value = value; }
    }

    public Sprite? Icon
    {
        get => _image?.Sprite;
        set { if (_image is not null) _image.Sprite = value; }
    }

    public bool IsOn
    {
        get => _toggle is not null && _toggle.IsOn;
        set { if (_toggle is not null) _toggle.IsOn = value; }
    }

    public ToggleGroup? ToggleGroup
    {
        get => _toggle?.Group;
        set { if (_toggle is not null) _toggle.Group = value; }
    }

    // The grid item's own creation step (its layout element) is not run: toggle tiles size by their template.
    protected override void OnControlCreate()
    {
        _toggle = SelectableElement as Toggle;
        _toggle?.OnValueChanged.AddListener(_changed ??= OnToggleValueChanged);
    }

    protected virtual void OnToggleValueChanged(bool selected) => OnClicked.Invoke(this);
}
