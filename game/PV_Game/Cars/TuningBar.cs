using Pitvane.Engine;

/// <summary>Marks a tuning bar of the garage; it has no behaviour of its own.</summary>
public sealed class TuningBar : Behaviour
{
}
