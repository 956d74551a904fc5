using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// A collision as reported to one of the two sides: everything is about the other side. The engine reuses the
/// object (and its contact points) for the contacts of later steps, so what it says holds until the next physics
/// step that reports a contact: a handler reads what it needs during its call.
/// </summary>
public sealed class Collision
{
    /// <summary>The most contact points one contact reports (the corners of each box inside the other).</summary>
    public const int MaxContacts = 16;

    private readonly ContactPoint[] _contacts = new ContactPoint[MaxContacts];
    private int _count;

    internal Collision() => Collider = null!;

    internal void Set(Collider collider, Rigidbody? rigidbody, Vector3 relativeVelocity)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        RelativeVelocity = relativeVelocity;
        _count = 0;
    }

    internal void AddContact(in ContactPoint point)
    {
        if (_count < MaxContacts) _contacts[_count++] = point;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The other collider's rigid body; none for a static collider.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other side's object: its rigid body's object when it has one, else its collider's.</summary>
    public SceneObject SceneObject => Rigidbody?.SceneObject ?? Collider.SceneObject;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The contact points, at least one; normals point towards the receiving side.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => new(_contacts, 0, _count);

    public int ContactCount => _count;

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _contacts[index];
    }

    /// <summary>Velocity of the receiving side relative to the other side when they met.</summary>
    public Vector3 RelativeVelocity { get; private set; }
}
