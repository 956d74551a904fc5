namespace Pitvane.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: each layer sits in a state whose clip it samples every
/// frame; transitions fire on parameters (triggers are consumed) and exit times; clip events call methods by name
/// on this object. Re-enabling starts again from the default states.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? _controller;
    private float _speed = 1f;
    private AnimatorUpdateMode _updateMode = AnimatorUpdateMode.Normal;

    [NotCopied] private LayerState[]? _layers;
    [NotCopied] private Dictionary<string, float>? _floats;
    [NotCopied] private Dictionary<string, int>? _ints;
    [NotCopied] private Dictionary<string, bool>? _bools;
    [NotCopied] private Dictionary<AnimationClip, BoundClip>? _bound;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            Rebind();
        }
    }

    public float Speed { get => _speed; set => _speed = value; }

    public AnimatorUpdateMode UpdateMode { get => _updateMode; set => _updateMode = value; }

    public int LayerCount => _controller?.Layers.Count ?? 0;

    protected override void OnEnable()
    {
        Rebind();
        AnimationSystem.For(SceneObject.Engine).Add(this);
    }

    protected override void OnDisable() => AnimationSystem.For(SceneObject.Engine).Remove(this);

    /// <summary>Parameters back to their defaults and every layer back to its default state.</summary>
    public void Rebind()
    {
        _floats?.Clear(); _ints?.Clear(); _bools?.Clear();
        _floats ??= new(StringComparer.Ordinal);
        _ints ??= new(StringComparer.Ordinal);
        _bools ??= new(StringComparer.Ordinal);
        _bound ??= new(ReferenceEqualityComparer.Instance);
        if (_controller is null) { _layers = null; return; }
        foreach (var p in _controller.Parameters)
        {
            switch (p.Type)
            {
                case AnimatorControllerParameterType.Float: _floats[p.Name] = p.DefaultFloat; break;
                case AnimatorControllerParameterType.Int: _ints[p.Name] = p.DefaultInt; break;
                default: _bools[p.Name] = p.Type == AnimatorControllerParameterType.Bool && p.DefaultBool; break;
            }
        }
        var layers = _controller.Layers;
        _layers = new LayerState[layers.Count];
        for (int i = 0; i < layers.Count; i++) _layers[i] = new LayerState { Layer = layers[i], State = layers[i].DefaultState, Entered = true };
        // Pose at once: an object shown after this frame's animation pass would otherwise be drawn once unanimated.
        if (owner is not null && !owner.isTemplate && IsActiveAndEnabled) PoseStates();
    }

    // ---- parameters ----

    public void SetTrigger(string name) => SetFlag(name, true, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(string name) => SetFlag(name, false, AnimatorControllerParameterType.Trigger);
    public void SetBool(string name, bool value) => SetFlag(name, value, AnimatorControllerParameterType.Bool);
    public bool GetBool(string name) => _bools is not null && _bools.TryGetValue(name, out var v) && v;

    public void SetFloat(string name, float value)
    {
        if (Check(name, AnimatorControllerParameterType.Float)) _floats![name] = value;
    }

    public float GetFloat(string name) => _floats is not null && _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetInteger(string name, int value)
    {
        if (Check(name, AnimatorControllerParameterType.Int)) _ints![name] = value;
    }

    public int GetInteger(string name) => _ints is not null && _ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Whether the trigger is set and waiting for a transition to consume it.</summary>
    public bool IsTriggerSet(string name) => GetBool(name);

    private void SetFlag(string name, bool value, AnimatorControllerParameterType type)
    {
        if (Check(name, type)) _bools![name] = value;
    }

    private bool Check(string name, AnimatorControllerParameterType type)
    {
        ThrowIfDead();
        if (_controller is null || _bools is null)
        {
            Log.Warning($"Animator on '{SceneObject.Name}' has no controller: parameter '{name}' ignored.");
            return false;
        }
        var p = _controller.FindParameter(name);
        if (p is null)
        {
            Log.Warning($"Parameter '{name}' does not exist on the animator of '{SceneObject.Name}'.");
            return false;
        }
        var isFlag = p.Type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
        var wantFlag = type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
        return isFlag == wantFlag && (isFlag || p.Type == type);
    }

    // ---- states ----

    public bool HasState(int layer, string stateName) =>
        _controller is not null && (uint)layer < (uint)_controller.Layers.Count && _controller.Layers[layer].FindState(stateName) is not null;

    /// <summary>
    /// Jumps to a state. <paramref name="layer"/> -1 takes the first layer that has it; a normalized time of
    /// negative infinity restarts the state unless it is already playing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        ThrowIfDead();
        if (_layers is null || _controller is null)
        {
            Log.Warning($"Animator on '{SceneObject.Name}' has no controller: cannot play '{stateName}'.");
            return;
        }
        for (int i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var s = _layers[i].Layer.FindState(stateName);
            if (s is null) continue;
            ref var ls = ref _layers[i];
            if (float.IsNegativeInfinity(normalizedTime))
            {
                if (ReferenceEquals(ls.State, s)) return;
                normalizedTime = 0f;
            }
            Enter(ref ls, s, normalizedTime);
            return;
        }
        Log.Warning($"Animator on '{SceneObject.Name}' has no state '{stateName}'.");
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (_layers is null || (uint)layer >= (uint)_layers.Length || _layers[layer].State is null) return default;
        var ls = _layers[layer];
        var len = ls.State!.Motion?.Length ?? 0f;
        return new AnimatorStateInfo(ls.State.Name, ls.State.Tag, len > 0f ? ls.Time / len : ls.Time > 0f ? 1f : 0f,
            len, ls.State.Speed, ls.State.Motion?.IsLooping ?? false);
    }

    private struct LayerState
    {
        public AnimatorControllerLayer Layer;
        public AnimatorState? State;
        public float Time;
        /// <summary>The state was entered and has not yet been sampled: its events from the start time fire.</summary>
        public bool Entered;
    }
}
