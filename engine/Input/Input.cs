/*
 * Gives game code static access to the input of the engine bound to the calling thread. It keeps
 * no state of its own: members look up the InputState again on each access and pass the call on,
 * so tests on separate threads read separate input. Key, mouse and axis readings come from the
 * frame state that InputState.Commit settles at the start of a frame.
 */
using System.Numerics;

namespace Pitvane.Engine;

/// <summary>Static input façade over the engine bound to this thread.</summary>
public static class Input
{
    /// <summary>
    /// GameEngine.Current throws when the calling thread has no engine, so every member here does
    /// too.
    /// </summary>
    private static InputState S => InputState.For(GameEngine.Current);

    /// <summary>The input state of the current engine (tests inject input through it).</summary>
    public static InputState State => S;

    public static Vector2 MousePosition => S.MousePosition;
    public static Vector2 MouseScrollDelta => S.MouseScrollDelta;
    public static bool MousePresent => S.MousePresent;
    public static string InputString => S.InputString;
    public static bool AnyKey => S.AnyKey;
    public static bool AnyKeyDown => S.AnyKeyDown;
    public static bool TouchSupported => S.TouchSupported;
    public static int TouchCount => S.TouchCount;

    public static bool MultiTouchEnabled
    {
        get => S.MultiTouchEnabled;
        set => S.MultiTouchEnabled = value;
    }

    public static bool GetKey(KeyCode key) => S.GetKey(key);
    /// <summary>
    /// A press shows for one frame. FixedUpdate can run several times in a frame or not at all, so
    /// polling there can count a press twice or miss it.
    /// </summary>
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);
    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);

    /// <summary>The back key of the platform (Escape on the desktop).</summary>
    public static bool BackPressed => S.GetKeyDown(KeyCode.Escape);
}
