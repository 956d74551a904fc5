using System.Numerics;

namespace Pitvane.Engine;

/// <summary>One point where two colliders touch, as seen from one of them.</summary>
public readonly struct ContactPoint
{
    public ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider)
    {
        Point = point;
        Normal = normal;
        Separation = separation;
        ThisCollider = thisCollider;
        OtherCollider = otherCollider;
    }

    /// <summary>World position of the contact.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal pointing from the other collider towards this one (the way this one is pushed out).</summary>
    public Vector3 Normal { get; }

    /// <summary>Negative penetration depth.</summary>
    public float Separation { get; }

    public Collider ThisCollider { get; }
    public Collider OtherCollider { get; }
}
