namespace Mireth.Tolvane.Input;

/// <summary>An input event; <see cref="EventType"/> is the key its listeners subscribed under.</summary>
public abstract class InputEventArgs : EventArgs
{
    private readonly int _eventType;

    protected InputEventArgs(int eventType) => _eventType = eventType;

    public int EventType => _eventType;
}
