/*
 * Turns a click on the engine Button of the same object into the control's own event, passing the
 * control itself as the argument so that one listener can serve several buttons.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>A button with a label; a click plays the click sound, then raises <see cref="InteractableControl.OnClicked"/>.</summary>
public class TextButton : InteractableControl
{
    internal Pitvane.Engine.UI.Text? _text;
    [NotCopied] private Button? _button;
    [NotCopied] private Action? _clicked;

    public string Text
    {
        get => _text?.Value ?? string.Empty;
        // Without a label the assignment is dropped and the getter keeps returning an empty
        // string.
        set { if (_text is not null) _text.Value = value; }
    }

    protected override void OnControlCreate()
    {
        _button = SceneObject.GetComponent<Button>();
        if (_button is not null) _button.OnClick.AddListener(_clicked ??= OnButtonClicked);
    }

    protected override bool ChangeInteractableState(bool isInteractable)
    {
        if (_button is not null) _button.Interactable = isInteractable;
        return true;
    }

    public void OnButtonClicked()
    {
        ControlSounds.Click();
        OnClicked.Invoke(this);
    }
}
