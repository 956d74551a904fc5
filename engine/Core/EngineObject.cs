using System.Runtime.CompilerServices;

namespace Pitvane.Engine;

/// <summary>
/// Base of everything the engine can destroy: scene objects, components, textures, clips.
/// A destroyed object stays reachable as a C# reference but is dead: <see cref="EngineObjectExtensions.IsAlive"/>
/// is false and touching its members throws <see cref="ObjectDestroyedException"/>.
/// </summary>
public abstract class EngineObject
{
    private string _name = string.Empty;

    [NotCopied] internal bool destroyed;
    [NotCopied] internal bool destroyPending;
    [NotCopied] internal bool destroying;

    /// <summary>Owned by a resource (template, packaged texture, clip): refuses <see cref="Destroy"/>.</summary>
    [NotCopied] internal bool resourceOwned;

    protected EngineObject()
    {
        // Textures, sprites and meshes made while a resource is being built belong to that resource.
        var engine = GameEngine.CurrentOrNull;
        if (engine is not null && engine.buildingResources > 0) resourceOwned = true;
    }

    public virtual string Name
    {
        get { ThrowIfDead(); return _name; }
        set { ThrowIfDead(); _name = value ?? string.Empty; }
    }

    /// <summary>True for objects owned by a resource (templates and packaged assets).</summary>
    public bool IsResourceOwned => resourceOwned;

    /// <summary>Marks this object as owned by a resource so run-time code cannot destroy it.</summary>
    public void MarkResourceOwned() => resourceOwned = true;

    internal string RawName => _name;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected internal void ThrowIfDead()
    {
        if (destroyed) throw new ObjectDestroyedException(GetType().Name, _name);
    }

    /// <summary>Destroys the object at the end of the frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed || obj.destroying) return;
        if (!MayDestroy(obj)) return;
        var engine = GameEngine.CurrentOrNull;
        if (engine is null)
        {
            obj.DestroyNow();
            return;
        }
        engine.Destroyer.Schedule(obj, delay);
    }

    /// <summary>Destroys at once, skipping the end-of-frame deferral. For shutdown and tests.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed || obj.destroying) return;
        if (!MayDestroy(obj)) return;
        obj.DestroyNow();
    }

    private static bool MayDestroy(EngineObject obj)
    {
        if (obj.resourceOwned)
        {
            Log.Warning($"Destroying assets is not permitted to avoid data loss: '{obj._name}' ({obj.GetType().Name}) is owned by a resource.");
            return false;
        }
        if (obj is Transform)
        {
            Log.Warning("A transform cannot be destroyed on its own; destroy its object instead.");
            return false;
        }
        return true;
    }

    /// <summary>Runs the object's destruction (hooks, children, release). Called by the engine.</summary>
    internal void DestroyNow()
    {
        // OnDestroy hooks may destroy their own object again; the flag stops that from recursing.
        if (destroyed || destroying) return;
        destroying = true;
        try
        {
            OnDestroyRequested();
        }
        finally
        {
            destroying = false;
            destroyed = true;
        }
    }

    /// <summary>Releases resources for real. Runs once, before the object is marked dead.</summary>
    private protected virtual void OnDestroyRequested() { }

    /// <summary>Releases an object even if resources own it (used when a resource is unloaded).</summary>
    internal void ForceDestroy()
    {
        if (destroyed) return;
        resourceOwned = false;
        DestroyNow();
    }

    internal object CloneMemberwise() => MemberwiseClone();

    /// <summary>
    /// Copies an object. Scene objects and components copy their whole hierarchy (see <see cref="SceneObject"/>);
    /// other objects copy themselves through <see cref="CopyAsset"/>. The copy is live, never resource-owned.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        original.ThrowIfDead();
        switch (original)
        {
            case SceneObject so:
                return (T)(EngineObject)so.CloneHierarchy(parent, worldPositionStays, NewMap());
            case Component c:
            {
                var map = NewMap();
                c.owner!.CloneHierarchy(parent, worldPositionStays, map);
                return (T)map[c];
            }
            default:
            {
                var copy = original.CopyAsset();
                copy.resourceOwned = false;
                copy.destroyed = false;
                copy.destroyPending = false;
                copy._name = original._name + "(Clone)";
                return (T)copy;
            }
        }
    }

    /// <summary>Copies at a world pose.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var copy = Instantiate(original, parent, false);
        var t = copy is SceneObject so ? so.Transform : ((Component)(EngineObject)copy).Transform;
        t.Rotation = rotation;
        t.Position = position;
        return copy;
    }

    private static Dictionary<object, object> NewMap() => new(ReferenceEqualityComparer.Instance);

    /// <summary>Copy of a non-scene object (materials, textures override this with a deep copy of their data).</summary>
    protected virtual EngineObject CopyAsset()
    {
        var copy = (EngineObject)MemberwiseClone();
        CopyPlan.For(GetType()).Apply(copy, NewMap());
        return copy;
    }

    public override string ToString() => destroyed ? $"(destroyed {GetType().Name})" : $"{_name} ({GetType().Name})";
}
