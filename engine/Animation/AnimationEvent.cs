namespace Pitvane.Engine;

/// <summary>At a time of a clip, calls a method by name on the animated object (with an optional argument).</summary>
public sealed class AnimationEvent
{
    public float Time { get; set; }
    public string FunctionName { get; set; } = string.Empty;
    /// <summary>Passed to a method that takes one parameter; null calls a parameterless one.</summary>
    public object? Parameter { get; set; }
}
