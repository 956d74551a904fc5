namespace Pitvane.Engine.UI;

/// <summary>How a selectable shows its state.</summary>
public enum Transition
{
    None = 0,
    ColorTint = 1,
    /// <summary>Fires the animator trigger named after the state ("Normal", "Highlighted", "Pressed", "Selected", "Disabled").</summary>
    Animation = 3,
}
