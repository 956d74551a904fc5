using Pitvane.Engine;

namespace Mireth.Tolvane.Input;

/// <summary>Reports the on-screen keyboard's text while it changes and once when it is closed.</summary>
public sealed class KeyboardInputProcessor : InputProcessor
{
    private string _inputString = string.Empty;
    private TouchScreenKeyboard? _keyboard;

    public bool IsOpen => _keyboard is not null;

    public override bool IsSupported() => TouchScreenKeyboard.IsSupported;

    public override bool ShouldProcessThisFrame() => _keyboard is not null;

    /// <summary>Opens the keyboard; false when one is already open. The input line is not hidden by the platform call.</summary>
    public bool OpenKeyboard(string text, TouchScreenKeyboardType type, string placeholderText, bool autocorrection,
        bool multiline, bool secure, bool alert, bool hideInput)
    {
        if (IsDisposed) throw new InvalidOperationException("Cannot open the keyboard due to the KeyboardInputProcessor being disposed of.");
        if (_keyboard is not null)
        {
            Log.Error("Cannot open a keyboard when one is already opened.");
            return false;
        }
        _keyboard = TouchScreenKeyboard.Open(text, type, autocorrection, multiline, secure, alert, placeholderText);
        return _keyboard is not null;
    }

    public override void Process()
    {
        var k = _keyboard;
        if (k is null) return;
        if (k.Done)
        {
            _inputString = k.Text;
            _keyboard = null;
            DispatchEvent(new KeyboardEventArgs(InputEventType.KeyboardEnd) { InputString = _inputString, WasCancelled = k.WasCanceled });
            return;
        }
        if (!string.Equals(k.Text, _inputString, StringComparison.Ordinal))
        {
            _inputString = k.Text;
            DispatchEvent(new KeyboardEventArgs(InputEventType.KeyboardUpdate) { InputString = _inputString });
        }
    }

    public void CancelKeyboard()
    {
        var k = _keyboard;
        if (k is null) return;
        _inputString = k.Text;
        k.Active = false;
        _keyboard = null;
        DispatchEvent(new KeyboardEventArgs(InputEventType.KeyboardEnd) { InputString = _inputString, WasCancelled = true });
    }
}
