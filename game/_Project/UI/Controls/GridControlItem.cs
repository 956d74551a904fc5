/*
 * Passes the interactable switch inherited from InteractableControl on to a single widget, and
 * looks up the object's layout element when the control is created.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>Base of every grid item: its button or toggle follows the item's interactable state.</summary>
public class GridControlItem : InteractableControl
{
    internal Selectable? _selectableElement;
    [NotCopied] private LayoutElement? _layoutElement;

    protected Selectable? SelectableElement => _selectableElement;

    public LayoutElement? LayoutElement => _layoutElement;

    protected override void OnControlCreate() => _layoutElement = SceneObject.GetComponent<LayoutElement>();

    protected override bool ChangeInteractableState(bool isInteractable)
    {
        // With no widget assigned the change is still accepted, so the base stores it and raises
        // its event.
        if (_selectableElement is not null) _selectableElement.Interactable = isInteractable;
        return true;
    }
}
