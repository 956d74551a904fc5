using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>
/// Base of components with at most one live instance in the process. <see cref="Instance"/> finds or creates
/// it and, from that access on, keeps its object across scene loads; a later copy destroys its own object.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>, new()
{
    // One pair per concrete T. Monitor is re-entrant: Instance adds the component under the lock and the
    // component's creation step takes it again on the same thread.
    private static T? _instance;
    private static readonly object _lock = new();

    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                if (!_instance.IsAlive())
                {
                    _instance = SceneObject.FindObjectOfType<T>();
                    if (_instance is null)
                    {
                        var obj = new SceneObject();
                        _instance = obj.AddComponent<T>();
                        obj.Name = typeof(T).Name;
                    }
                }
                // Only an instance reached through here survives scene loads.
                _instance.SceneObject.KeepAcrossSceneLoads();
                return _instance;
            }
        }
    }

    /// <summary>Destroys the stored instance's object and forgets it.</summary>
    public static void Unload()
    {
        lock (_lock)
        {
            if (_instance is null) return;
            if (_instance.IsAlive()) Destroy(_instance.SceneObject);
            _instance = null;
        }
    }

    /// <summary>Forgets the stored instance without touching it; tests share the process-wide static.</summary>
    internal static void ResetInstanceForTests()
    {
        lock (_lock) _instance = null;
    }

    internal static T? StoredInstance
    {
        get { lock (_lock) return _instance; }
    }

    /// <summary>The creation step: a copy next to a live stored instance destroys its own object.</summary>
    protected override void Awake()
    {
        lock (_lock)
        {
            // A stored instance that has since been destroyed counts as missing, as it does for Instance.
            if (_instance.IsAlive() && !ReferenceEquals(_instance, this))
                Destroy(SceneObject);
            OnBehaviourCreate();
        }
    }

    protected override void OnDestroy()
    {
        lock (_lock) OnBehaviourDestroy();
    }

    protected virtual void OnBehaviourCreate() { }

    protected virtual void OnBehaviourDestroy() { }
}
