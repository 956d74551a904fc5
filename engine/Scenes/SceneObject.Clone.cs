/*
 * Clones an object tree in two passes, then places it and wakes it. CloneShallow copies the
 * objects and components and records each source and its copy in the map; the copy plans then use
 * that map on the component fields. Only after the tree has its parent, scene, pose and name do
 * OnAttached and then ActivateClone run, so hooks see a finished hierarchy.
 */
using System.Numerics;

namespace Pitvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies this hierarchy (live or template) into a live one: every component field is copied, references inside
    /// the copy point to the copies, references outside stay, collections are copied, [NotCopied] fields reset.
    /// </summary>
    internal SceneObject CloneHierarchy(Transform? parent, bool worldPositionStays, Dictionary<object, object> map)
    {
        ThrowIfDead();
        var copies = new List<Component>(16);
        var root = CloneShallow(map, copies);
        // Needs the complete map: a component on the root may refer to one on a child, which is
        // copied later.
        for (int i = 0; i < copies.Count; i++) CopyPlan.For(copies[i].GetType()).Apply(copies[i], map);

        Vector3 wp = transform.Position;
        Quaternion wr = transform.Rotation;
        var targetScene = parent?.owner!.scene ?? engine.Scenes.ActiveSceneForNewObjects;
        if (parent is not null)
        {
            root.transform.parent = parent;
            parent.children.Add(root.transform);
        }
        else
        {
            targetScene.roots.Add(root);
        }
        root.AssignScene(targetScene);
        root.transform.MarkDirty();
        // Without a parent, or when asked to, the copy takes the source's world pose. Otherwise it
        // keeps the copied local values, now relative to the new parent.
        if (parent is null || worldPositionStays)
        {
            root.transform.Rotation = wr;
            root.transform.Position = wp;
        }
        root.Name = RawName + "(Clone)";

        for (int i = 0; i < copies.Count; i++) copies[i].OnAttached();
        root.ActivateClone();
        return root;
    }

    private SceneObject CloneShallow(Dictionary<object, object> map, List<Component> copies)
    {
        // A copy of a template is itself live; RefreshEnabledState ignores templates, so hooks
        // would not run on one.
        var clone = new SceneObject(engine, RawName, null, template: false, detached: true)
        {
            _tag = _tag,
            _layer = _layer,
            _activeSelf = _activeSelf,
            Hidden = Hidden,
        };
        map[this] = clone;
        var t = (Transform)ShallowCopyComponent(transform);
        t.owner = clone;
        clone.transform = t;
        // Slot 0 holds the transform, so the copied one replaces it there and the loop below
        // starts at 1.
        clone.components[0] = t;
        map[transform] = t;
        copies.Add(t);
        for (int i = 1; i < components.Count; i++)
        {
            var src = components[i];
            if (src.destroyed) continue;
            var c = ShallowCopyComponent(src);
            c.owner = clone;
            clone.components.Add(c);
            map[src] = c;
            copies.Add(c);
        }
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var childClone = kids[i].owner!.CloneShallow(map, copies);
            childClone.transform.parent = t;
            t.children.Add(childClone.transform);
        }
        return clone;
    }

    private static Component ShallowCopyComponent(Component src)
    {
        var c = (Component)src.CloneMemberwise();
        // The memberwise copy still carries the source's owner and lifecycle flags. The reset
        // clears them, so callers must set owner afterwards.
        c.ResetCloneState();
        return c;
    }

    private void AssignScene(Scene s)
    {
        scene = s;
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].owner!.AssignScene(s);
    }

    /// <summary>Runs Awake/OnEnable down the fresh copy, parents first.</summary>
    private void ActivateClone()
    {
        var parentActive = transform.parent is null || transform.parent.owner!._activeInHierarchy;
        // Reads the parent's value, which is why parents go first. Behaviours on an inactive
        // object are not refreshed here, so their Awake does not run yet.
        _activeInHierarchy = parentActive && _activeSelf;
        if (_activeInHierarchy)
        {
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) engine.Lifecycle.RefreshEnabledState(b);
        }
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].owner!.ActivateClone();
    }
}
