using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// The engine's physics world: ballistic free bodies over a ground plane, bodies driven by the game, box colliders,
/// trigger and collision events. One step per fixed step: integrate, rest on the ground, find overlaps by sorted
/// intervals along z (the road axis), push free bodies out of what they hit, then report events.
/// Deterministic: the same scene and steps give the same results.
/// </summary>
public sealed partial class PhysicsSystem
{
    private readonly GameEngine _engine;
    private readonly List<Rigidbody> _bodies = new(64);
    private readonly List<Collider> _colliders = new(128);
    private readonly List<Collider> _sorted = new(128);
    private readonly uint[] _layerMasks = new uint[32];
    private bool _sortedDirty;
    private int _nextId;

    internal readonly List<Collider> ScratchColliders = new(16);

    internal PhysicsSystem(GameEngine engine)
    {
        _engine = engine;
        Array.Fill(_layerMasks, uint.MaxValue);
        engine.AddFrameHook(FramePhase.FixedStep, Step);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether free bodies rest on the ground plane at y 0.</summary>
    public bool GroundPlane { get; set; } = true;

    /// <summary>Friction of the ground and of contacts (Coulomb coefficient).</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Share of the impact speed a free body keeps as bounce (hard impacts only).</summary>
    public float Bounce { get; set; } = 0.2f;

    /// <summary>Bodies below both speeds while on the ground stop (m/s and rad/s).</summary>
    public float RestSpeed { get; set; } = 0.15f;

    /// <summary>Bodies and colliders in the world now.</summary>
    public int BodyCount => _bodies.Count;
    public int ColliderCount => _colliders.Count;

    /// <summary>Pairs touching or overlapping now.</summary>
    public int PairCount => _pairs.Count;

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            _layerMasks[layer1] &= ~(1u << layer2);
            _layerMasks[layer2] &= ~(1u << layer1);
        }
        else
        {
            _layerMasks[layer1] |= 1u << layer2;
            _layerMasks[layer2] |= 1u << layer1;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (_layerMasks[layer1] & (1u << layer2)) == 0;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= 32u) throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31.");
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.physicsId >= 0) return;
        body.physicsId = _nextId++;
        body.massDirty = true;
        _bodies.Add(body);
        // Colliders below may have been static until now.
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].bodyResolved = false;
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (body.physicsId < 0) return;
        body.physicsId = -1;
        _bodies.Remove(body);
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].bodyResolved = false;
    }

    internal void AddCollider(Collider c)
    {
        if (c.physicsId >= 0) return;
        c.physicsId = _nextId++;
        _colliders.Add(c);
        _sortedDirty = true;
        c.AttachedRigidbody?.massDirty = true;
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.physicsId < 0) return;
        c.physicsId = -1;
        _colliders.Remove(c);
        _sortedDirty = true;
        if (c.attachedBody is { } b && b.IsAlive()) b.massDirty = true;
    }

    private void Step()
    {
        var dt = _engine.Time.FixedDeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
    }

    /// <summary>One physics step of <paramref name="dt"/> seconds (the engine calls it in every fixed step).</summary>
    public void Simulate(float dt)
    {
        _engine.MakeCurrent();
        for (int i = 0; i < _bodies.Count; i++) Integrate(_bodies[i], dt);
        if (GroundPlane) GroundContacts();
        FindPairs();
        DispatchEvents();
    }
}
