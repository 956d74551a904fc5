namespace Pitvane.Engine.UI;

/// <summary>Turns raw input into UI events for its event system.</summary>
public abstract class BaseInputModule : UIBehaviour
{
    public EventSystem? EventSystem => SceneObject.GetComponent<EventSystem>();

    public abstract void Process();

    /// <summary>Forgets pointer state (sending exits) when the module or its system switches off.</summary>
    public virtual void Deactivate() { }

    public abstract bool IsPointerOverGameObject(int pointerId);

    protected override void OnDisable() => Deactivate();
}
