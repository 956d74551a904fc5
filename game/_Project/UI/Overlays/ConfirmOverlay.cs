/*
 * Asks for a yes or no through three optional buttons and reports the answer to a callback.
 * Listeners are attached when the view starts and detached in the cleanup before closing. Yes and
 * no share one path, while the close button pops the overlay without giving any answer.
 */
using Mireth.Project.UI.Controls;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Overlays;

/// <summary>A yes/no question; the answer goes to <see cref="ConfirmEvent"/>, and with <see cref="autoClose"/> the overlay pops itself.</summary>
public class ConfirmOverlay : OverlayScreen
{
    internal Button? _close;
    internal Button? _yes;
    internal Button? _no;
    [NotCopied] public Action<bool>? ConfirmEvent;
    public bool autoClose = true;

    /// <summary>
    /// The delegates are kept so that cleanup removes the same instances that were added.
    /// </summary>
    [NotCopied] private Action? _onClose, _onYes, _onNo;

    protected override void OnViewStart()
    {
        base.OnViewStart();
        _close?.OnClick.AddListener(_onClose ??= OnCloseClicked);
        _yes?.OnClick.AddListener(_onYes ??= OnYesClicked);
        _no?.OnClick.AddListener(_onNo ??= OnNoClicked);
    }

    public override void PreCloseCleanup()
    {
        // A null delegate means the view never started, so there is nothing to detach.
        if (_close.IsAlive() && _onClose is not null) _close!.OnClick.RemoveListener(_onClose);
        if (_yes.IsAlive() && _onYes is not null) _yes!.OnClick.RemoveListener(_onYes);
        if (_no.IsAlive() && _onNo is not null) _no!.OnClick.RemoveListener(_onNo);
        base.PreCloseCleanup();
    }

    protected override void OnEnableInput(bool enabled)
    {
        if (_close is not null) _close.Interactable = enabled;
        if (_yes is not null) _yes.Interactable = enabled;
        if (_no is not null) _no.Interactable = enabled;
    }

    protected override void OnFocusChanged(bool hasFocus) { }

    public void OnCloseClicked() => ParentStack?.Pop(false);

    public void OnYesClicked() => Answer(true);

    public void OnNoClicked() => Answer(false);

    private void Answer(bool yes)
    {
        ControlSounds.Click();
        ConfirmEvent?.Invoke(yes);
        // The callback runs before the pop, so it still finds the overlay on its stack. With
        // autoClose off, the callback's owner has to close it.
        if (autoClose) ParentStack?.Pop(false);
    }
}
