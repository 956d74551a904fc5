/*
 * Holds an object's local pose and its place in the hierarchy, and derives world poses from them.
 * Only local position, rotation and scale are stored as the source of truth; world values are
 * computed through the parent chain, and the world matrix is cached until MarkDirty flags it.
 * Setters on world values convert to local space and go through the local setters. SetParent and
 * SetSiblingIndex keep the parent link, the children lists and the scene's root list in step.
 * Subclasses react through the virtual hooks.
 */
using System.Numerics;

namespace Pitvane.Engine;

/// <summary>Position, rotation and scale in a parent hierarchy. Every scene object has exactly one.</summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    /// <summary>
    /// Must agree with the parent's children list: a transform with a parent is listed there, while
    /// the object of a root in a scene is listed in scene.roots.
    /// </summary>
    [NotCopied] internal Transform? parent;
    [NotCopied] internal List<Transform> children = new();
    [NotCopied] private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Starts true so that the first read builds the matrix.
    /// </summary>
    [NotCopied] private bool _worldDirty = true;

    /// <summary>Set whenever the transform or an ancestor changes; code that caches may clear it.</summary>
    [NotCopied] public bool HasChanged = true;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Transform GetChild(int index)
    {
        // The cast turns a negative index into a huge number, so one comparison covers both ends:
        // -1 becomes 4294967295.
        if ((uint)index >= (uint)children.Count) throw new ArgumentOutOfRangeException(nameof(index), $"Transform child out of bounds: {index} of {children.Count}.");
        return children[index];
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized because repeated multiplication, as in Rotate, drifts away from unit length.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathf.ToEuler(_localRotation);
        set => LocalRotation = Mathf.Euler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // System.Numerics uses row vectors, so the product applies from left to right:
                // scale, then rotation, then translation, and the parent's matrix last.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                // Reading the parent's matrix brings stale ancestors up to date first.
                _localToWorld = parent is null ? local : local * parent.LocalToWorldMatrix;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix that cannot be inverted, such as one with a zero scale on an axis, gives identity
    /// instead of an exception.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => parent is null ? _localPosition : Vector3.Transform(_localPosition, parent.LocalToWorldMatrix);
        // The parent's inverse turns the world point into a local one. With a parent at (10, 0,
        // 0), unrotated and unscaled, world (12, 0, 0) is stored as (2, 0, 0).
        set => LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first, so the local rotation is followed by the
        // parent's. The setter undoes this by putting the parent's inverse on the left.
        get => parent is null ? _localRotation : parent.Rotation * _localRotation;
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Mathf.ToEuler(Rotation);
        set => Rotation = Mathf.Euler(value);
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            // Multiplies scales axis by axis and ignores rotations between the levels, so it
            // cannot express the skew that a rotated child gets under an unevenly scaled parent.
            for (var p = parent; p is not null; p = p.parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);
    /// <summary>
    /// Directions use only the rotation and keep their length, whereas TransformVector also applies
    /// scale; neither applies the translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorldMatrix);

    public void Translate(Vector3 delta, bool relativeToSelf = true) =>
        Position += relativeToSelf ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Mathf.Euler(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp) => Rotation = Mathf.LookRotation(worldTarget - Position, worldUp);

    public bool IsChildOf(Transform ancestor)
    {
        // Starts at this transform itself, so a transform counts as its own child; SetParent
        // relies on that to refuse parenting to itself.
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    public int GetSiblingIndex()
    {
        // The position comes from a linear search. Roots are counted within their scene, and a
        // root without a scene reports 0.
        if (parent is not null) return parent.children.IndexOf(this);
        var scene = owner?.scene;
        return scene is null ? 0 : scene.roots.IndexOf(owner!);
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is not null)
        {
            var list = parent.children;
            list.Remove(this);
            // Clamped after the removal, so the count is already one lower. In a list of three,
            // int.MaxValue becomes 2, which puts the transform last again.
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else if (owner?.scene is { } scene)
        {
            scene.roots.Remove(owner);
            scene.roots.Insert(Math.Clamp(index, 0, scene.roots.Count), owner);
        }
        OnHierarchyOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by path "A/B/C" (direct children at each step), inactive ones included.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        // Walked a "/"-separated part at a time without splitting: a look-up makes no garbage.
        var rest = path.AsSpan();
        while (!rest.IsEmpty)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            // Empty parts are skipped, so "A//B" equals "A/B", and a path without any names
            // returns this transform.
            if (part.IsEmpty) continue;
            Transform? next = null;
            foreach (var c in current.children)
            {
                // The first child with the name is taken for good. If two children are called A
                // and only the second has a B, "A/B" returns null.
                if (c.owner!.RawName is { } name && part.SequenceEqual(name)) { next = c; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        ThrowIfDead();
        if (ReferenceEquals(newParent, parent)) return;
        if (newParent is not null)
        {
            newParent.ThrowIfDead();
            // A cycle would make every walk up the parent chain endless.
            if (newParent.IsChildOf(this)) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{newParent.Name}'.");
            if (newParent.owner!.isTemplate != owner!.isTemplate)
                throw new InvalidOperationException("Templates and live objects cannot be parented to each other; instantiate the template instead.");
        }
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        // World values depend on the parent chain, so they are read before the links change.
        if (worldPositionStays) { wp = Position; wr = Rotation; ws = LossyScale; }

        var obj = owner!;
        // Leaves the old list before joining the new one, so the object is never listed in two
        // places.
        if (parent is not null) parent.children.Remove(this);
        else obj.scene?.roots.Remove(obj);

        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            // The whole subtree takes the new parent's scene, but is not added to its roots.
            obj.MoveToScene(newParent.owner!.scene, asRoot: false);
        }
        else
        {
            obj.MoveToScene(obj.scene ?? obj.Engine.Scenes.ActiveSceneForNewObjects, asRoot: true);
        }

        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                parentScale.X != 0 ? ws.X / parentScale.X : ws.X,
                parentScale.Y != 0 ? ws.Y / parentScale.Y : ws.Y,
                parentScale.Z != 0 ? ws.Z / parentScale.Z : ws.Z);
            _localRotation = newParent is null ? wr : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * wr);
            MarkDirty();
            // Set through the property, which uses the new parent's inverse, so it has to come
            // after the relinking.
            Position = wp;
        }
        else
        {
            MarkDirty();
        }
        OnParentChanged();
        // Comes last because it may run enable and disable hooks, which then see the final parent,
        // scene and pose.
        obj.RefreshActiveInHierarchy();
    }

    /// <summary>For subclasses (rect transforms) that lay out on hierarchy changes.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnHierarchyOrderChanged() { }

    protected virtual void OnTransformChanged() { }

    internal void MarkDirty()
    {
        HasChanged = true;
        OnTransformChanged();
        // Stops early on the premise that everything below a dirty transform is dirty too. Reading
        // a child's matrix cleans its ancestors as well, which upholds this. Code that relinks
        // transforms has to respect it, or descendants keep old matrices.
        if (_worldDirty) return;
        _worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        parent = null;
        // Assigns a new list instead of clearing the current one, so no other holder of that list
        // is affected.
        children = new List<Transform>();
        _worldDirty = true;
        HasChanged = true;
    }

    /// <summary>Copies the local pose from another transform (used when a transform is replaced by a subclass).</summary>
    internal void CopyLocalPose(Transform other)
    {
        // Writes the fields directly, so one MarkDirty call serves all three values and the change
        // hook runs once.
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }
}
