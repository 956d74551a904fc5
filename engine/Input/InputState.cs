using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Pitvane.Engine;

/// <summary>
/// The input of one engine. A device (the desktop backend, or a headless test) writes what the hardware says
/// through the Set/Add methods at any time; the state the game reads is fixed once per frame, before the fixed
/// steps, so every reader of a frame sees the same presses and releases.
/// </summary>
public sealed partial class InputState
{
    private const int KeyCount = 512;
    private static readonly ConditionalWeakTable<GameEngine, InputState> States = new();

    private readonly GameEngine _engine;

    // What the device says now, and what happened since the last commit.
    private Vector2 _devMouse;
    private readonly bool[] _devKeys = new bool[KeyCount];
    private readonly byte[] _devDowns = new byte[KeyCount];
    private readonly byte[] _devUps = new byte[KeyCount];
    private readonly List<int> _devTouched = new(16);
    private readonly int[] _pendingEdges = new int[KeyCount];
    private readonly List<int> _pendingKeys = new(16);
    private Vector2 _devScroll;
    private readonly StringBuilder _devText = new();
    private readonly float[] _devAxes = new float[8];
    private readonly Dictionary<int, DeviceTouch> _devTouches = new();
    private readonly List<int> _touchOrder = new();

    // The committed frame.
    private Vector2 _mouse;
    private Vector2 _mouseDelta;
    private bool _mouseSeen;
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _downs = new bool[KeyCount];
    private readonly bool[] _ups = new bool[KeyCount];
    private readonly List<int> _changedLastFrame = new(16);
    private Vector2 _scroll;
    private string _text = string.Empty;
    private readonly float[] _axes = new float[8];
    private readonly List<Touch> _touches = new(10);
    private readonly Dictionary<int, TouchTrack> _tracks = new();
    private readonly List<int> _trackScratch = new();
    private bool _anyKeyDown;
    private int _heldCount;

    private InputState(GameEngine engine)
    {
        _engine = engine;
        AddDefaultAxes();
        engine.AddFrameHook(FramePhase.EarlyUpdate, Commit);
    }

    /// <summary>The input of an engine (made on first use).</summary>
    public static InputState For(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return States.GetValue(engine, static e => new InputState(e));
    }

    /// <summary>Whether the device has a touch screen (false on the desktop; tests may set it).</summary>
    public bool TouchSupported { get; set; }

    /// <summary>When off, only the first finger is reported.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The mouse stands in for the first finger when no real touch is down.</summary>
    public bool MouseActsAsTouch { get; set; } = true;

    public bool MousePresent { get; set; } = true;

    /// <summary>When off, the device layer leaves the state alone (a window test drives the input itself).</summary>
    public bool DeviceInputEnabled { get; set; } = true;

    /// <summary>Whether an on-screen keyboard exists on this device (false on the desktop).</summary>
    public bool OnScreenKeyboardSupported { get; set; }

    /// <summary>The on-screen keyboard opened last, if any.</summary>
    public TouchScreenKeyboard? Keyboard { get; internal set; }

    // ---- reading the frame ----

    /// <summary>Pixels, origin bottom-left.</summary>
    public Vector2 MousePosition => _mouse;
    public Vector2 MouseDelta => _mouseDelta;
    public Vector2 MouseScrollDelta => _scroll;

    /// <summary>Characters typed this frame ('\b' for backspace, '\n' for return).</summary>
    public string InputString => _text;

    public bool AnyKey => _heldCount > 0;
    public bool AnyKeyDown => _anyKeyDown;

    public bool GetKey(KeyCode key) => Index(key) is var i && i >= 0 && _keys[i];
    public bool GetKeyDown(KeyCode key) => Index(key) is var i && i >= 0 && _downs[i];
    public bool GetKeyUp(KeyCode key) => Index(key) is var i && i >= 0 && _ups[i];

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => GetKey(MouseKey(button));
    public bool GetMouseButtonDown(int button) => GetKeyDown(MouseKey(button));
    public bool GetMouseButtonUp(int button) => GetKeyUp(MouseKey(button));

    public int TouchCount => _touches.Count;

    /// <summary>True when this frame's only touch is the mouse standing in for a finger.</summary>
    public bool TouchesFromMouse { get; private set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"Index out of bounds: touch {index} of {_touches.Count}.");
        return _touches[index];
    }

    /// <summary>The touches of this frame; do not keep the list.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Raw value of a gamepad axis (stick -1..1).</summary>
    public float GetGamepadAxis(int index) => (uint)index < (uint)_axes.Length ? _axes[index] : 0f;

    // ---- the device side ----

    public void SetMousePosition(Vector2 position) => _devMouse = position;

    public void SetMouseButton(int button, bool down) => SetKey(MouseKey(button), down);

    public void SetKey(KeyCode key, bool down)
    {
        var i = Index(key);
        if (i < 0 || _devKeys[i] == down) return;
        _devKeys[i] = down;
        if (_devDowns[i] == 0 && _devUps[i] == 0) _devTouched.Add(i);
        if (down) _devDowns[i]++;
        else _devUps[i]++;
    }

    public void SetGamepadButton(int button, bool down)
    {
        if ((uint)button >= 20u) return;
        SetKey(KeyCode.JoystickButton0 + button, down);
    }

    public void SetGamepadAxis(int index, float value)
    {
        if ((uint)index < (uint)_devAxes.Length) _devAxes[index] = Math.Clamp(value, -1f, 1f);
    }

    public void AddScroll(Vector2 delta) => _devScroll += delta;

    public void AddText(char c) => _devText.Append(c);

    public void AddText(string text) => _devText.Append(text);

    /// <summary>A finger is down (or moved) at a position.</summary>
    public void SetTouch(int fingerId, Vector2 position)
    {
        if (_devTouches.TryGetValue(fingerId, out var t) && !t.Ended)
        {
            t.Position = position;
            _devTouches[fingerId] = t;
            return;
        }
        _devTouches[fingerId] = new DeviceTouch { Position = position, New = true };
        _touchOrder.Remove(fingerId);
        _touchOrder.Add(fingerId);
    }

    /// <summary>A finger left the screen (or the system cancelled it).</summary>
    public void EndTouch(int fingerId, bool canceled = false)
    {
        if (!_devTouches.TryGetValue(fingerId, out var t) || t.Ended) return;
        t.Ended = true;
        t.Canceled = canceled;
        _devTouches[fingerId] = t;
    }

    /// <summary>Lets go of every keyboard key and gamepad button; the mouse is left alone (it still works over an unfocused window).</summary>
    public void ReleaseKeys()
    {
        for (int i = 0; i < KeyCount; i++)
            if (_devKeys[i] && !IsMouseButton(i)) SetKey((KeyCode)i, false);
        Array.Clear(_devAxes);
    }

    /// <summary>Lets go of every key, button and finger (the window lost focus).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < KeyCount; i++)
            if (_devKeys[i]) SetKey((KeyCode)i, false);
        foreach (var id in _touchOrder) EndTouch(id, canceled: true);
        Array.Clear(_devAxes);
    }

    private static KeyCode MouseKey(int button) => (uint)button <= 6u ? KeyCode.Mouse0 + button : KeyCode.None;

    private static int Index(KeyCode key) => (uint)key < KeyCount && key != KeyCode.None ? (int)key : -1;

    private struct DeviceTouch
    {
        public Vector2 Position;
        public bool New;
        public bool Ended;
        public bool Canceled;
    }

    private struct TouchTrack
    {
        public Vector2 Position;
        public float LastMoveTime;
    }
}
