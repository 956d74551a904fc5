using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// A shape that takes part in contacts and triggers. Enabled on an active object it is in the physics world;
/// switching it off (or deactivating its object) takes it out at once, without exit events.
/// It belongs to the nearest rigid body on its object or above it; without one it is static.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    [NotCopied] internal int physicsId = -1;
    [NotCopied] internal Rigidbody? attachedBody;
    [NotCopied] internal bool bodyResolved;

    // Filled by the step: the world box and its axis-aligned bounds.
    [NotCopied] internal Obb worldBox;
    [NotCopied] internal Bounds worldBounds;

    /// <summary>A trigger reports enter and exit but never pushes or is pushed.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The rigid body this collider moves with; none for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (!bodyResolved || (attachedBody is not null && !attachedBody.IsAlive())) ResolveBody();
            return attachedBody;
        }
    }

    /// <summary>World-space axis-aligned bounds.</summary>
    public Bounds Bounds => ComputeWorldBox().AxisAlignedBounds();

    /// <summary>The point of this collider nearest to <paramref name="position"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) => ComputeWorldBox().ClosestPoint(position);

    /// <summary>The collider's oriented box in world space.</summary>
    internal abstract Obb ComputeWorldBox();

    /// <summary>The collider's box in the local space of <paramref name="space"/> (for mass and inertia).</summary>
    internal abstract Bounds BoundsIn(Transform space);

    internal void ResolveBody()
    {
        attachedBody = owner is null ? null : SceneObject.GetComponentInParent<Rigidbody>(true);
        bodyResolved = true;
    }

    protected sealed override void OnEnable()
    {
        bodyResolved = false;
        owner!.Engine.Physics.AddCollider(this);
    }

    protected sealed override void OnDisable()
    {
        owner?.Engine.Physics.RemoveCollider(this);
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        physicsId = -1;
        attachedBody = null;
        bodyResolved = false;
    }
}
