namespace Pitvane.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything under it.</summary>
public sealed class CanvasGroup : UIBehaviour
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    /// <summary>Multiplies the alpha of every graphic below.</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>When off, the selectables below take no input and show their disabled state.</summary>
    public bool Interactable
    {
        get => _interactable;
        set { if (_interactable == value) return; _interactable = value; NotifySelectables(); }
    }

    /// <summary>When off, the pointer passes through the graphics below.</summary>
    public bool BlocksRaycasts { get => _blocksRaycasts; set => _blocksRaycasts = value; }

    /// <summary>Stops the groups above from affecting what is below this one.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set { if (_ignoreParentGroups == value) return; _ignoreParentGroups = value; NotifySelectables(); }
    }

    protected override void OnEnable() => NotifySelectables();

    protected override void OnDisable() => NotifySelectables();

    private void NotifySelectables()
    {
        if (owner is null || owner.isTemplate) return;
        var list = new List<Selectable>();
        SceneObject.GetComponentsInChildren(list, includeInactive: true);
        for (int i = 0; i < list.Count; i++) list[i].OnCanvasGroupChanged();
    }

    /// <summary>Alpha and interactable as the groups above an object combine them.</summary>
    internal static void Evaluate(Transform from, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (var t = from; t is not null; t = t.Parent)
        {
            var cs = t.owner!.components;
            for (int i = 0; i < cs.Count; i++)
            {
                if (cs[i] is not CanvasGroup g || g.destroyed || !g.IsActiveAndEnabled) continue;
                alpha *= g._alpha;
                interactable &= g._interactable;
                blocksRaycasts &= g._blocksRaycasts;
                if (g._ignoreParentGroups) return;
            }
        }
    }
}
