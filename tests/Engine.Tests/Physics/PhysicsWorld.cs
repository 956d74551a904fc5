/*
 * Creates the scene objects for physics tests: Body gives a box collider with a Rigidbody,
 * StaticBox a box collider alone.
 */
using System.Numerics;

namespace Pitvane.Engine.Tests.Physics;

/// <summary>Builds bodies and boxes for physics tests; the host steps exactly one fixed step per frame.</summary>
internal static class PhysicsWorld
{
    /// <summary>
    /// A frame of 0.02 s makes 50 steps one second, which the tests use to turn speeds into
    /// distances.
    /// </summary>
    public static HeadlessHost Host() => new(frameTime: 0.02f);

    public static Rigidbody Body(string name, Vector3 position, Vector3 size, float mass = 1f, bool gravity = true, bool driven = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        var body = o.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = gravity;
        body.Driven = driven;
        // No angular drag, so spin gained in a hit is not damped.
        body.AngularDrag = 0f;
        return body;
    }

    public static BoxCollider StaticBox(string name, Vector3 position, Vector3 size, bool trigger)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }
}
