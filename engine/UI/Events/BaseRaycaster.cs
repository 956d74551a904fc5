namespace Pitvane.Engine.UI;

/// <summary>Finds what a pointer hits in one part of the scene (a canvas).</summary>
public abstract class BaseRaycaster : UIBehaviour
{
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> results);

    /// <summary>Higher orders are hit first.</summary>
    public virtual int SortOrderPriority => 0;

    protected override void OnEnable() => UISystem.For(SceneObject.Engine).raycasters.Add(this);

    protected override void OnDisable() => UISystem.For(SceneObject.Engine).raycasters.Remove(this);
}
