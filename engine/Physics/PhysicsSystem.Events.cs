using System.Numerics;

namespace Pitvane.Engine;

public sealed partial class PhysicsSystem
{
    private enum EventKind { TriggerEnter, TriggerExit, Collision }

    private struct PhysicsEvent
    {
        public EventKind Kind;
        public Collider A, B;
        public Collision? ForA, ForB;
    }

    private readonly List<PhysicsEvent> _events = new(32);
    private readonly List<Behaviour> _receivers = new(16);
    // Two per contact of a step, reused by the next steps' contacts.
    private readonly List<Collision> _collisions = new(8);
    private int _collisionsUsed;

    private void QueueTrigger(EventKind kind, Collider a, Collider b) =>
        _events.Add(new PhysicsEvent { Kind = kind, A = a, B = b });

    private void QueueCollision(Collider a, Collider b, Rigidbody? ba, Rigidbody? bb, ReadOnlySpan<Vector3> points, Vector3 normal, float depth)
    {
        var va = ba?.Velocity ?? Vector3.Zero;
        var vb = bb?.Velocity ?? Vector3.Zero;
        var forA = NextCollision();
        var forB = NextCollision();
        forA.Set(b, bb, va - vb);
        forB.Set(a, ba, vb - va);
        for (int i = 0; i < points.Length; i++)
        {
            forA.AddContact(new ContactPoint(points[i], normal, -depth, a, b));
            forB.AddContact(new ContactPoint(points[i], -normal, -depth, b, a));
        }
        _events.Add(new PhysicsEvent
        {
            Kind = EventKind.Collision,
            A = a,
            B = b,
            ForA = forA,
            ForB = forB,
        });
    }

    private Collision NextCollision()
    {
        if (_collisionsUsed == _collisions.Count) _collisions.Add(new Collision());
        return _collisions[_collisionsUsed++];
    }

    /// <summary>Reports the step's events after all movement, so handlers may change the world freely.</summary>
    private void DispatchEvents()
    {
        // Handlers may cause more events only in later steps; index loop in case one is queued meanwhile.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            switch (e.Kind)
            {
                case EventKind.TriggerEnter:
                    Deliver(e.A, static (x, other, _) => x.RunTriggerEnter(other), e.B, null);
                    Deliver(e.B, static (x, other, _) => x.RunTriggerEnter(other), e.A, null);
                    break;
                case EventKind.TriggerExit:
                    Deliver(e.A, static (x, other, _) => x.RunTriggerExit(other), e.B, null);
                    Deliver(e.B, static (x, other, _) => x.RunTriggerExit(other), e.A, null);
                    break;
                case EventKind.Collision:
                    Deliver(e.A, static (x, _, c) => x.RunCollisionEnter(c!), e.B, e.ForA);
                    Deliver(e.B, static (x, _, c) => x.RunCollisionEnter(c!), e.A, e.ForB);
                    break;
            }
        }
        _events.Clear();
        _collisionsUsed = 0;
    }

    /// <summary>
    /// Calls the hook on the behaviours of the collider's object and, when its rigid body sits on another object,
    /// on that object's too. Behaviours hear events whether or not they are switched on, as long as they are awake.
    /// </summary>
    private void Deliver(Collider target, Action<Behaviour, Collider, Collision?> hook, Collider other, Collision? collision)
    {
        if (!target.IsAlive() || !other.IsAlive()) return;
        var obj = target.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        DeliverTo(obj, hook, other, collision);
        var body = target.AttachedRigidbody;
        if (body is not null && body.IsAlive() && !ReferenceEquals(body.SceneObject, obj)) DeliverTo(body.SceneObject, hook, other, collision);
    }

    private void DeliverTo(SceneObject obj, Action<Behaviour, Collider, Collision?> hook, Collider other, Collision? collision)
    {
        _receivers.Clear();
        obj.GetComponents(_receivers);
        for (int i = 0; i < _receivers.Count; i++)
        {
            var b = _receivers[i];
            if (!b.awoken || b.destroyed || !b.TypeInfo.HasPhysicsHooks) continue;
            try { hook(b, other, collision); }
            catch (Exception ex) { Log.Error($"Exception in {b.GetType().Name} on '{obj.Name}': {ex}"); }
            if (!other.IsAlive()) break;
        }
        _receivers.Clear();
    }
}
