/*
 * Shows a message with two buttons that share one handler, which pops the parent stack.
 * OnViewCreate hooks the buttons up and OnViewDestroy clears them again; a caller sets Message on
 * the pushed instance, as the template's own text shows until then.
 */
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Overlays;

/// <summary>A message with two buttons that both close it.</summary>
public class GenericOverlay : OverlayScreen
{
    internal Button? _close;
    internal Button? _okay;
    internal Text? _message;

    /// <summary>Replaces the template's message (a notice that names its cause).</summary>
    public string Message
    {
        get => _message?.Value ?? string.Empty;
        // Without a text control the value is dropped and the getter gives an empty string; null
        // is stored as empty.
        set { if (_message is not null) _message.Value = value ?? string.Empty; }
    }
    [NotCopied] private GameController? _gameController;
    [NotCopied] private Action? _onClose;

    internal GameController? Root => _gameController;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        _gameController = GameController.Instance;
        // Both buttons get the same cached delegate: whichever exists first creates it and the
        // other reuses it.
        _close?.OnClick.AddListener(_onClose ??= OnCloseClicked);
        _okay?.OnClick.AddListener(_onClose ??= OnCloseClicked);
    }

    protected override void OnViewStart() => base.OnViewStart();

    protected override void OnViewDestroy()
    {
        base.OnViewDestroy();
        // Clears listeners added by other code too; a button already destroyed is skipped.
        if (_close.IsAlive()) _close!.OnClick.RemoveAllListeners();
        if (_okay.IsAlive()) _okay!.OnClick.RemoveAllListeners();
    }

    protected override void OnEnableInput(bool enabled) =>
        Log.Info("[MenuOverlayScreen] OnEnableInput called, enabled = " + (enabled ? "True" : "False"));

    protected override void OnFocusChanged(bool hasFocus) =>
        Log.Info("[MenuOverlayScreen] OnFocusChanged called, hasFocus = " + (hasFocus ? "True" : "False"));

    public void OnCloseClicked() => ParentStack?.Pop(false);
}
