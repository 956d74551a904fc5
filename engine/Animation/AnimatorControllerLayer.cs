namespace Pitvane.Engine;

/// <summary>A state machine: states, the one it starts in, and transitions that may fire from any state.</summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyState = new();

    public AnimatorControllerLayer(string name) => Name = name;

    public string Name { get; }

    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyState;

    /// <summary>Adds a state; the first one added becomes the default.</summary>
    public AnimatorState AddState(string name, AnimationClip? motion = null)
    {
        if (FindState(name) is not null) throw new ArgumentException($"The layer '{Name}' already has a state '{name}'.", nameof(name));
        var s = new AnimatorState(name, motion);
        _states.Add(s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorState? FindState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return _states[i];
        return null;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        _anyState.Add(t);
        return t;
    }
}
