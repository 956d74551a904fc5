/*
 * Shows a text and one button, both optional, and closes itself when the button is clicked. The
 * click handler is attached on creation and detached on destruction, and the view's input state is
 * passed on to the button.
 */
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Modals;

/// <summary>A message with an OK button that closes the modal.</summary>
public sealed class InfoModal : View
{
    internal Text? _mainText;
    internal Button? _okButton;
    [NotCopied] private Action? _onOk;

    public string? MainText
    {
        set { if (_mainText is not null) _mainText.Value = value ?? string.Empty; }
    }

    public string? OkButtonText
    {
        set
        {
            var label = _okButton?.SceneObject.GetComponentInChildren<Text>();
            // Only null falls back to the default label; an empty string is kept and leaves the
            // button blank.
            if (label is not null) label.Value = value ?? "$OK$";
        }
    }

    protected override void OnViewCreate() => _okButton?.OnClick.AddListener(_onOk ??= OnOkButtonClicked);

    protected override void OnViewDestroy()
    {
        base.OnViewDestroy();
        // This drops every listener added to the button from code, not just this modal's own.
        if (_okButton.IsAlive()) _okButton!.OnClick.RemoveAllListeners();
    }

    protected override void OnEnableInput(bool enable)
    {
        if (_okButton is not null) _okButton.Interactable = enable;
    }

    protected override void OnFocusChanged(bool hasFocus) { }

    public void OnOkButtonClicked() => Close(false);
}
