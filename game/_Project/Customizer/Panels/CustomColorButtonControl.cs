/*
 * Plays the open sound and opens the assigned picker when its button is clicked; the click
 * listener is added at start and removed on destroy through the same cached delegate.
 */
using Mireth.Project.Defines;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>The button that opens the editor's colour picker for free colour choice.</summary>
public sealed class CustomColorButtonControl : Control
{
    internal Button? _customColor;
    [NotCopied] private ColorPickerControl? _colorPicker;
    [NotCopied] private Action? _clicked;

    public ColorPickerControl? ColorPicker { get => _colorPicker; set => _colorPicker = value; }

    protected override void OnControlStart() => _customColor?.OnClick.AddListener(_clicked ??= OnCustomColorButtonClicked);

    public void OnCustomColorButtonClicked()
    {
        ControlSounds.Play(AssetPaths.Audio.UI_CustomColourWindow_Open);
        // The sound plays even when no picker has been assigned or it has been destroyed; then
        // nothing opens.
        if (_colorPicker.IsAlive()) _colorPicker!.Open();
    }

    protected override void OnControlDestroy()
    {
        if (_customColor.IsAlive() && _clicked is not null) _customColor!.OnClick.RemoveListener(_clicked);
    }
}
