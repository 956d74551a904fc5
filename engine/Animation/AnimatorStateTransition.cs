namespace Pitvane.Engine;

/// <summary>A move to another state when every condition holds (and, with an exit time, once the state has played that far).</summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    public AnimatorStateTransition(AnimatorState destination) =>
        Destination = destination ?? throw new ArgumentNullException(nameof(destination));

    public AnimatorState Destination { get; }

    public bool HasExitTime { get; set; }

    /// <summary>Normalized time of the source state (1 = its end) from which the transition may fire.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorStateTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Adds an "If" condition on a trigger or bool.</summary>
    public AnimatorStateTransition When(string parameter) => When(AnimatorConditionMode.If, parameter);

    public AnimatorStateTransition AtExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }
}
