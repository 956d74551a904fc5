/*
 * Connects a grid tile's button to the item's own click event. The listener is attached at
 * creation and taken off at destruction; in between, each click passes through one handler that
 * plays the sound and then notifies the item's listeners.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>A tile that is a button: a click plays the click sound (unless muted), then raises the item's click.</summary>
public class ButtonGridControlItem : GridControlItem
{
    internal Text? _description;
    internal Image? _backgroundImage;
    private bool _muted;
    [NotCopied] private Button? _button;
    [NotCopied] private Action? _clicked;

    public string? Description
    {
        get => _description?.Value;
        set { if (_description is not null) _description.Value = value ?? string.Empty; }
    }

    public bool Muted { get => _muted; set => _muted = value; }

    public Sprite? BackgroundImage
    {
        set { if (_backgroundImage is not null) _backgroundImage.Sprite = value; }
    }

    protected override void OnControlCreate()
    {
        base.OnControlCreate();
        _button = SelectableElement as Button;
        // If the selectable element is not a Button, nothing is attached and the tile raises no
        // click from here.
        _button?.OnClick.AddListener(_clicked ??= OnInteractiveButtonClicked);
    }

    public void OnInteractiveButtonClicked()
    {
        // Muting silences only the sound; the click is still raised.
        if (!_muted) ControlSounds.Click();
        OnClicked.Invoke(this);
    }

    protected override void OnControlDestroy()
    {
        // This clears every listener added to the button from code, not just the one attached
        // here.
        if (_button.IsAlive()) _button!.OnClick.RemoveAllListeners();
        base.OnControlDestroy();
    }
}
