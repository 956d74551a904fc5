namespace Mireth.Project.UI.Controls;

/// <summary>One panel of a panel group, shown by its tab.</summary>
public class PanelControl : Control
{
    private InteractableControl? _tab;

    public bool Active
    {
        get => SceneObject.ActiveInHierarchy;
        set => SceneObject.SetActive(value);
    }

    public InteractableControl? Tab { get => _tab; set => _tab = value; }
}
