namespace Pitvane.Engine.UI;

/// <summary>What a persistent listener is called with.</summary>
public enum PersistentArgument
{
    /// <summary>The event's own argument (or nothing for an event without one).</summary>
    EventDefined = 0,
    Void = 1,
    Float = 2,
    Int = 3,
    String = 4,
    Bool = 5,
}
