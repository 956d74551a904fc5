namespace Pitvane.Engine.UI;

/// <summary>Base of the canvas toolkit's components: hooks for rectangle and canvas changes.</summary>
public abstract class UIBehaviour : Behaviour
{
    /// <summary>The object's rectangle transform, or null when it has a plain transform.</summary>
    public RectTransform? RectTransform => SceneObject.Transform as RectTransform;

    // Canvas components live in rectangles: attaching one swaps the plain transform for a rect transform.
    internal override void OnAttached()
    {
        base.OnAttached();
        if (owner is not null && owner.transform is not UI.RectTransform) owner.AddComponent<UI.RectTransform>();
    }

    /// <summary>The rectangle changed size or pivot.</summary>
    protected virtual void OnRectTransformDimensionsChange() { }

    /// <summary>The object (or an ancestor) moved to another parent: the canvas above may have changed.</summary>
    protected virtual void OnCanvasHierarchyChanged() { }

    internal void RunDimensionsChanged()
    {
        try { OnRectTransformDimensionsChange(); }
        catch (Exception e) { Log.Exception(e); }
    }

    internal void RunCanvasHierarchyChanged()
    {
        try { OnCanvasHierarchyChanged(); }
        catch (Exception e) { Log.Exception(e); }
    }
}
