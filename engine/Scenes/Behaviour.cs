using System.Collections;
using System.Reflection;

namespace Pitvane.Engine;

/// <summary>
/// A component with an enabled switch and the engine's hooks. Hook order: Awake and OnEnable when the
/// object is (or becomes) active; Start once before the first Update; OnDisable then OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    [NotCopied] internal bool awoken;
    [NotCopied] internal bool enabledState;   // OnEnable ran and OnDisable has not since
    [NotCopied] internal bool started;
    [NotCopied] internal bool startQueued;
    [NotCopied] internal int liveIndex = -1;
    [NotCopied] internal BehaviourTypeInfo? typeInfo;

    // Looked up as the behaviour is made (its type's first look-up reflects over it): the first frame that updates
    // a kind of behaviour never seen before then does no reflection.
    protected Behaviour() => typeInfo = BehaviourTypeInfo.For(GetType());

    public bool Enabled
    {
        get { ThrowIfDead(); return _enabled; }
        set
        {
            ThrowIfDead();
            if (_enabled == value) return;
            _enabled = value;
            owner?.Engine.Lifecycle.RefreshEnabledState(this);
        }
    }

    internal bool RawEnabled => _enabled;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => !destroyed && enabledState;

    internal BehaviourTypeInfo TypeInfo => typeInfo ??= BehaviourTypeInfo.For(GetType());

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>Another collider began to overlap a trigger of this object (or this object entered a trigger).</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A trigger overlap ended by movement (not by a collider being switched off or destroyed).</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>A collider of this object began to touch another; once per touching episode.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunFocus(bool focus) => OnApplicationFocus(focus);
    internal void RunPause(bool paused) => OnApplicationPause(paused);
    internal void RunQuit() => OnApplicationQuit();
    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);
    internal void RunCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    /// <summary>Starts a routine owned by this behaviour; its first step runs inside this call.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        ThrowIfDead();
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner!.ActiveInHierarchy)
        {
            Log.Warning($"Routine couldn't be started because the object '{owner.Name}' is inactive.");
            return default;
        }
        return owner.Engine.Routines.Start(routine, this);
    }

    public void StopRoutine(RoutineHandle handle) => handle.Stop();

    public void StopAllRoutines()
    {
        if (owner is null) return;
        owner.Engine.Routines.StopAllOf(this);
    }

    /// <summary>Calls the method named <paramref name="methodName"/> on this behaviour after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay)
    {
        ThrowIfDead();
        owner!.Engine.Invokes.Schedule(this, methodName, delay, -1f);
    }

    public void InvokeRepeating(string methodName, float delay, float rate)
    {
        ThrowIfDead();
        owner!.Engine.Invokes.Schedule(this, methodName, delay, rate);
    }

    public void CancelInvoke(string? methodName = null) => owner?.Engine.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string? methodName = null) => owner is not null && owner.Engine.Invokes.IsInvoking(this, methodName);

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        awoken = false;
        enabledState = false;
        started = false;
        startQueued = false;
        liveIndex = -1;
    }

    internal override void OnActivationChanged() => owner!.Engine.Lifecycle.RefreshEnabledState(this);

    internal override void RunDestroyHooks(bool runDisable)
    {
        var engine = owner!.Engine;
        if (runDisable && enabledState)
        {
            enabledState = false;
            engine.Lifecycle.Deactivated(this);
            engine.Lifecycle.Safe(this, static b => b.RunOnDisable());
        }
        engine.Routines.StopAllOf(this);
        engine.Invokes.Cancel(this, null);
        if (awoken) engine.Lifecycle.Safe(this, static b => b.RunOnDestroy());
    }
}

/// <summary>Which hooks a behaviour type overrides, so the loop skips empty ones.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly Dictionary<Type, BehaviourTypeInfo> Cache = new();

    public bool HasUpdate, HasFixedUpdate, HasLateUpdate, HasPhysicsHooks;

    public static BehaviourTypeInfo For(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var info)) return info;
            info = new BehaviourTypeInfo
            {
                HasUpdate = Overrides(type, "Update"),
                HasFixedUpdate = Overrides(type, "FixedUpdate"),
                HasLateUpdate = Overrides(type, "LateUpdate"),
                HasPhysicsHooks = Overrides(type, "OnTriggerEnter", typeof(Collider)) || Overrides(type, "OnTriggerExit", typeof(Collider))
                    || Overrides(type, "OnCollisionEnter", typeof(Collision)),
            };
            Cache[type] = info;
            return info;
        }
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
