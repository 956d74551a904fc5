/*
 * Adds components to a scene object, removes them, and looks them up on the object itself, below
 * it or above it. Slot 0 of the components list and the transform field hold the same component,
 * so both must change together. Ordinary components go through Attach, while transform types go
 * through ReplaceTransform, which keeps the object at one transform. The lookups match by type
 * test, so interfaces work too, and they skip components flagged as destroyed. Searches through
 * the hierarchy leave out inactive objects unless asked, but ignore that filter on templates,
 * which are never active.
 */
namespace Pitvane.Engine;

public sealed partial class SceneObject
{
    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDead();
        // Tested before new T(), so that no second transform is made and appended. The cast goes
        // through Component because C# has no direct conversion from Transform to T.
        if (typeof(Transform).IsAssignableFrom(typeof(T))) return (T)(Component)ReplaceTransform(typeof(T));
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        ThrowIfDead();
        // Checks at run time what the generic overload gets from its constraints. A class without
        // a public parameterless constructor still passes and makes Activator.CreateInstance
        // throw.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type)) return ReplaceTransform(type);
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    private void Attach(Component c)
    {
        // Owner and list entry are set before OnAttached, so the hook can already reach its object
        // and find itself among the components.
        c.owner = this;
        if (isTemplate) c.resourceOwned = true;
        components.Add(c);
        c.OnAttached();
        // On an inactive object nothing happens yet: RefreshActiveInHierarchy notifies the
        // components when the active state changes.
        if (c is Behaviour b && _activeInHierarchy) engine.Lifecycle.RefreshEnabledState(b);
    }

    /// <summary>Swaps the plain transform for a subclass (a rect transform), keeping pose and hierarchy.</summary>
    private Transform ReplaceTransform(Type type)
    {
        // Exact types are compared. With a subclass in place, asking for that subclass returns it,
        // while asking for another one, or even for plain Transform, throws.
        if (transform.GetType() == type) return transform;
        if (transform.GetType() != typeof(Transform))
            throw new InvalidOperationException($"'{Name}' already has a {transform.GetType().Name}.");
        var old = transform;
        var t = (Transform)Activator.CreateInstance(type)!;
        t.owner = this;
        if (isTemplate) t.resourceOwned = true;
        t.CopyLocalPose(old);
        t.parent = old.parent;
        if (old.parent is not null)
        {
            var i = old.parent.children.IndexOf(old);
            // Reusing the slot keeps the sibling order. A root needs no such step, because
            // scene.roots lists scene objects, not transforms.
            old.parent.children[i] = t;
        }
        foreach (var child in old.children)
        {
            child.parent = t;
            t.children.Add(child);
        }
        // The children now hang under t, so a leftover reference to the old transform must not
        // reach them.
        old.children.Clear();
        components[0] = t;
        transform = t;
        old.destroyed = true;
        t.OnAttached();
        return t;
    }

    internal void RemoveComponentInternal(Component c)
    {
        // Removing the transform would shift another component into slot 0, which ReplaceTransform
        // overwrites.
        if (c is Transform) return;
        components.Remove(c);
    }

    public T? GetComponent<T>() where T : class
    {
        ThrowIfDead();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        ThrowIfDead();
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        ThrowIfDead();
        results.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    /// <summary>All components in order (the transform first).</summary>
    public IReadOnlyList<Component> Components { get { ThrowIfDead(); return components; } }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDead();
        // Ends the search for the whole subtree, since nothing below an inactive object can be
        // active.
        if (!includeInactive && !_activeInHierarchy && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var kids = transform.children;
        // Depth first: with children B and D, a match on a grandchild under B is returned before
        // one on D itself.
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].owner!;
            if (!includeInactive && !isTemplate && !child._activeInHierarchy) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ThrowIfDead();
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>
    /// Appends without clearing, because each level of the recursion adds to the same list; the
    /// public overload clears it once beforehand.
    /// </summary>
    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !isTemplate && !_activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].owner!.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDead();
        for (var t = transform; t is not null; t = t.parent)
        {
            var o = t.owner!;
            // Skips only this object and keeps climbing, as an active parent may sit above an
            // inactive child.
            if (!includeInactive && !isTemplate && !o._activeInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }
}
