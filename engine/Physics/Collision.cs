using System.Numerics;

namespace Pitvane.Engine;

/// <summary>A collision as reported to one of the two sides: everything is about the other side.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Rigidbody? rigidbody, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's rigid body; none for a static collider.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The other side's object: its rigid body's object when it has one, else its collider's.</summary>
    public SceneObject SceneObject => Rigidbody?.SceneObject ?? Collider.SceneObject;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The contact points, at least one; normals point towards the receiving side.</summary>
    public ContactPoint[] Contacts { get; }

    public int ContactCount => Contacts.Length;

    public ContactPoint GetContact(int index) => Contacts[index];

    /// <summary>Velocity of the receiving side relative to the other side when they met.</summary>
    public Vector3 RelativeVelocity { get; }
}
