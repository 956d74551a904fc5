using Mireth.Project.UI.Events;
using Pitvane.Engine;

namespace Mireth.Project.UI.Controls;

/// <summary>A control with an interactable switch, a click event and a change event.</summary>
public abstract class InteractableControl : Control
{
    private bool _isInteractable = true;
    private InteractableControlEvent _onClicked = new();
    private InteractableControlEvent _onInteractabilityChanged = new();

    public InteractableControlEvent OnClicked => _onClicked;

    public InteractableControlEvent OnInteractableChanged => _onInteractabilityChanged;

    /// <summary>A change is applied to the widgets first; only an accepted change is stored and announced.</summary>
    public bool IsInteractable
    {
        get => _isInteractable;
        set
        {
            if (value == _isInteractable) return;
            if (!ChangeInteractableState(value)) return;
            _isInteractable = value;
            _onInteractabilityChanged.Invoke(this);
        }
    }

    /// <summary>Applies the state to the control's widgets; false refuses the change.</summary>
    protected abstract bool ChangeInteractableState(bool isInteractable);

    protected override void OnControlDestroy()
    {
        _onClicked.RemoveAllListeners();
        _onInteractabilityChanged.RemoveAllListeners();
    }
}
