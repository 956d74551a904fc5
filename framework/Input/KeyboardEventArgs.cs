using Pitvane.Engine;

namespace Mireth.Tolvane.Input;

/// <summary>On-screen keyboard text that changed or was committed.</summary>
public sealed class KeyboardEventArgs : InputEventArgs
{
    public KeyboardEventArgs(InputEventType type) : base((int)type) { }

    public string InputString { get; set; } = string.Empty;
    public bool WasCancelled { get; set; }
    public Rect Area { get; set; }
}
