namespace Pitvane.Engine;

/// <summary>Something attached to a <see cref="SceneObject"/>.</summary>
public abstract class Component : EngineObject
{
    [NotCopied] internal SceneObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject
    {
        get { ThrowIfDead(); return owner!; }
    }

    public Transform Transform => SceneObject.Transform;

    /// <summary>A component's name is its object's name.</summary>
    public override string Name
    {
        get { ThrowIfDead(); return owner!.Name; }
        set { ThrowIfDead(); owner!.Name = value; }
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);
    public void SendMessage(string methodName, object? argument = null) => SceneObject.SendMessage(methodName, argument);

    /// <summary>Clears engine bookkeeping on a fresh memberwise copy made by Instantiate.</summary>
    internal virtual void ResetCloneState()
    {
        owner = null;
        destroyed = false;
        destroyPending = false;
        destroying = false;
        resourceOwned = false;
    }

    /// <summary>Called when the component is attached (before any hook).</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the object becomes active in the hierarchy or the component is enabled there.</summary>
    internal virtual void OnActivationChanged() { }

    /// <summary>Engine-side teardown of a component; behaviours run their hooks here.</summary>
    internal virtual void RunDestroyHooks(bool runDisable) { }

    private protected override void OnDestroyRequested()
    {
        owner?.Engine.Lifecycle.DestroyComponent(this);
    }
}
