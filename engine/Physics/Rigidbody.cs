using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// A body the physics step moves. A free body falls, tumbles, drags, rests on the ground plane and is pushed by
/// contacts. A <see cref="Driven"/> body moves by the velocity the game gives it and counts as infinite mass in
/// contacts (the race's controlled cars). A kinematic body is moved by its transform only. Writing the transform
/// teleports the body. Angular velocities are in radians per second.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _centerOfMass;
    private bool _centerOfMassSet;

    [NotCopied] internal int physicsId = -1;
    [NotCopied] internal Vector3 force;
    [NotCopied] internal Vector3 torque;
    [NotCopied] internal bool massDirty = true;
    [NotCopied] internal Vector3 autoCenterOfMass;
    [NotCopied] internal Vector3 inertiaLocal = Vector3.One;
    [NotCopied] internal bool grounded;
    [NotCopied] internal float groundLowest;
    [NotCopied] internal int groundCount;
    [NotCopied] internal Vector3[] groundPoints = new Vector3[16];

    /// <summary>Mass in kilograms (at least 1e-7).</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(1e-7f, value);
    }

    /// <summary>Linear drag: the velocity loses this share per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag: the spin loses this share per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by its transform; infinite mass in contacts; forces are ignored.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Moves by the velocity the game sets, without gravity or contact pushes, as infinite mass.</summary>
    public bool Driven { get; set; }

    /// <summary>Keeps the rotation: neither spin nor torque turn the body.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>Spin is clamped to this many radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = ClampSpin(value);
    }

    /// <summary>
    /// Centre of mass in the body's local space. Until set it is the middle of the body's colliders
    /// (the object's origin without any).
    /// </summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (_centerOfMassSet) return _centerOfMass;
            RefreshMass();
            return autoCenterOfMass;
        }
        set
        {
            _centerOfMass = value;
            _centerOfMassSet = true;
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    /// <summary>Back to the centre of mass taken from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        _centerOfMassSet = false;
        massDirty = true;
    }

    /// <summary>Diagonal of the inertia tensor in local space, from a solid box around the body's colliders.</summary>
    public Vector3 InertiaTensor
    {
        get
        {
            RefreshMass();
            return inertiaLocal * _mass;
        }
    }

    /// <summary>True while the body lies on the ground plane.</summary>
    public bool IsGrounded => grounded;

    public Vector3 Position => Transform.Position;

    public void AddForce(Vector3 f, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: force += f; break;
            case ForceMode.Acceleration: force += f * _mass; break;
            case ForceMode.Impulse: _velocity += f / _mass; break;
            case ForceMode.VelocityChange: _velocity += f; break;
        }
    }

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 f, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        AddForce(f, mode);
        AddTorque(Vector3.Cross(worldPoint - WorldCenterOfMass, f), mode);
    }

    /// <summary>A torque in world space.</summary>
    public void AddTorque(Vector3 t, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || FreezeRotation) return;
        switch (mode)
        {
            case ForceMode.Force: torque += t; break;
            case ForceMode.Acceleration: torque += WorldInertia(t); break;
            case ForceMode.Impulse: AngularVelocity = _angularVelocity + ApplyInverseInertia(t); break;
            case ForceMode.VelocityChange: AngularVelocity = _angularVelocity + t; break;
        }
    }

    /// <summary>Stops the body at once.</summary>
    public void Stop()
    {
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        force = Vector3.Zero;
        torque = Vector3.Zero;
    }

    /// <summary>Velocity of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => _velocity + Vector3.Cross(_angularVelocity, worldPoint - WorldCenterOfMass);

    internal Vector3 ClampSpin(Vector3 w)
    {
        var max = MaxAngularVelocity;
        var len = w.Length();
        return len > max && len > 0f ? w * (max / len) : w;
    }

    /// <summary>World torque → change of spin, through the world inverse inertia.</summary>
    internal Vector3 ApplyInverseInertia(Vector3 worldTorque)
    {
        if (FreezeRotation) return Vector3.Zero;
        RefreshMass();
        var q = Transform.Rotation;
        var local = Vector3.Transform(worldTorque, Quaternion.Inverse(q));
        var i = inertiaLocal * _mass;
        local = new Vector3(local.X / i.X, local.Y / i.Y, local.Z / i.Z);
        return Vector3.Transform(local, q);
    }

    private Vector3 WorldInertia(Vector3 worldAccel)
    {
        RefreshMass();
        var q = Transform.Rotation;
        var local = Vector3.Transform(worldAccel, Quaternion.Inverse(q));
        return Vector3.Transform(local * inertiaLocal * _mass, q);
    }

    /// <summary>Centre and inertia from the box around the body's own colliders.</summary>
    internal void RefreshMass()
    {
        if (!massDirty || owner is null) return;
        massDirty = false;
        var found = false;
        var box = default(Bounds);
        var list = owner.Engine.Physics.ScratchColliders;
        list.Clear();
        SceneObject.GetComponentsInChildren(list, includeInactive: false);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.RawEnabled || c.IsTrigger || !ReferenceEquals(c.AttachedRigidbody, this)) continue;
            var b = c.BoundsIn(Transform);
            if (!found) { box = b; found = true; }
            else box.Encapsulate(b);
        }
        list.Clear();
        if (!found) box = new Bounds(Vector3.Zero, Vector3.One);
        autoCenterOfMass = box.Center;
        var s = box.Size;
        float x2 = s.X * s.X, y2 = s.Y * s.Y, z2 = s.Z * s.Z;
        // Solid box per unit mass; a flat box still gets some inertia on every axis.
        inertiaLocal = new Vector3(
            MathF.Max(1e-4f, (y2 + z2) / 12f),
            MathF.Max(1e-4f, (x2 + z2) / 12f),
            MathF.Max(1e-4f, (x2 + y2) / 12f));
    }

    protected override void OnEnable() => owner!.Engine.Physics.AddBody(this);

    protected override void OnDisable() => owner?.Engine.Physics.RemoveBody(this);

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        physicsId = -1;
        force = Vector3.Zero;
        torque = Vector3.Zero;
        massDirty = true;
        grounded = false;
    }
}
