namespace Mireth.Tolvane.Input;

/// <summary>The key under which listeners subscribe to a processor's events.</summary>
public enum InputEventType
{
    SwipeEnd = 0,
    PinchBegin = 1,
    PinchEnd = 2,
    PinchMove = 3,
    KeyboardBegin = 4,
    KeyboardEnd = 5,
    KeyboardUpdate = 6,
    /// <summary>The first value free for the application's own events.</summary>
    UserDefined = 100,
}
