namespace Pitvane.Engine;

/// <summary>
/// The on-screen keyboard of a touch device. The desktop has none (<see cref="Open"/> gives null); a device layer,
/// or a test, types into an open keyboard and submits or cancels it.
/// </summary>
public sealed class TouchScreenKeyboard
{
    private TouchScreenKeyboard(string text, TouchScreenKeyboardType type, bool autocorrection, bool multiline, bool secure,
        bool alert, string placeholder)
    {
        Text = text;
        Type = type;
        Autocorrection = autocorrection;
        Multiline = multiline;
        Secure = secure;
        Alert = alert;
        Placeholder = placeholder;
    }

    /// <summary>Whether the current engine's device has an on-screen keyboard.</summary>
    public static bool IsSupported => InputState.For(GameEngine.Current).OnScreenKeyboardSupported;

    /// <summary>The keyboard open on the current engine's device, if any.</summary>
    public static TouchScreenKeyboard? Current => InputState.For(GameEngine.Current).Keyboard;

    /// <summary>Opens the keyboard with a starting text; null when the device has none.</summary>
    public static TouchScreenKeyboard? Open(string text, TouchScreenKeyboardType type = TouchScreenKeyboardType.Default,
        bool autocorrection = true, bool multiline = false, bool secure = false, bool alert = false, string placeholder = "")
    {
        var input = InputState.For(GameEngine.Current);
        if (!input.OnScreenKeyboardSupported) return null;
        var k = new TouchScreenKeyboard(text ?? string.Empty, type, autocorrection, multiline, secure, alert, placeholder ?? string.Empty);
        input.Keyboard = k;
        return k;
    }

    public string Text { get; set; }
    public TouchScreenKeyboardType Type { get; }
    public bool Autocorrection { get; }
    public bool Multiline { get; }
    public bool Secure { get; }
    public bool Alert { get; }
    public string Placeholder { get; }
    public TouchScreenKeyboardStatus Status { get; private set; } = TouchScreenKeyboardStatus.Visible;

    public bool Done => Status != TouchScreenKeyboardStatus.Visible;
    public bool WasCanceled => Status == TouchScreenKeyboardStatus.Canceled;

    /// <summary>Visible while open; setting false hides it (counted as losing focus).</summary>
    public bool Active
    {
        get => Status == TouchScreenKeyboardStatus.Visible;
        set { if (!value && Status == TouchScreenKeyboardStatus.Visible) Status = TouchScreenKeyboardStatus.LostFocus; }
    }

    // ---- the device side ----

    public void TypeText(string s) => Text += s;

    public void Submit() { if (Status == TouchScreenKeyboardStatus.Visible) Status = TouchScreenKeyboardStatus.Done; }

    public void Cancel() { if (Status == TouchScreenKeyboardStatus.Visible) Status = TouchScreenKeyboardStatus.Canceled; }
}
