namespace Pitvane.Engine;

/// <summary>A state of an animator layer: a clip played at a speed, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();

    public AnimatorState(string name, AnimationClip? motion = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Motion = motion;
    }

    public string Name { get; }
    public AnimationClip? Motion { get; set; }
    public float Speed { get; set; } = 1f;
    public string Tag { get; set; } = string.Empty;

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        _transitions.Add(t);
        return t;
    }
}
