using System.Numerics;
using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Reads Raylib's keyboard, mouse and gamepad into the engine's input after every event poll. Button and key edges
/// come from <see cref="GlfwInputEvents"/>, which sees each one the window system delivered (Raylib itself keeps
/// only the state at the end of each poll, so a click handled inside one poll would be lost). Mouse positions
/// turn into render pixels with the origin at the bottom-left. The mouse stands in for the first finger (the engine
/// does that); Raylib's own mouse-made touch points are not read.
/// </summary>
public static class RaylibInput
{
    private static readonly (KeyboardKey Raylib, KeyCode Engine)[] Keys = BuildKeys();
    private static readonly KeyCode[] EngineKeyOf = BuildReverse(Keys);

    private static readonly (GamepadButton Raylib, int Engine)[] PadButtons =
    {
        (GamepadButton.RightFaceDown, 0), (GamepadButton.RightFaceRight, 1), (GamepadButton.RightFaceLeft, 2),
        (GamepadButton.RightFaceUp, 3), (GamepadButton.LeftTrigger1, 4), (GamepadButton.RightTrigger1, 5),
        (GamepadButton.MiddleLeft, 6), (GamepadButton.MiddleRight, 7), (GamepadButton.LeftThumb, 8),
        (GamepadButton.RightThumb, 9), (GamepadButton.LeftFaceUp, 10), (GamepadButton.LeftFaceDown, 11),
        (GamepadButton.LeftFaceLeft, 12), (GamepadButton.LeftFaceRight, 13),
    };

    private static readonly GamepadAxis[] PadAxes =
    {
        GamepadAxis.LeftX, GamepadAxis.LeftY, GamepadAxis.RightX, GamepadAxis.RightY,
        GamepadAxis.LeftTrigger, GamepadAxis.RightTrigger,
    };

    /// <summary>Feeds the device state of the latest event poll to <paramref name="engine"/>'s input. Call after every poll.</summary>
    public static void Poll(GameEngine engine)
    {
        var input = engine.Input;
        if (!input.DeviceInputEnabled) return;
        input.TouchSupported = false;
        input.MousePresent = true;
        var focused = Raylib.IsWindowFocused();
        // Every edge since the last read, in order: a press and release inside one poll stay two edges.
        Span<GlfwInputEdge> edges = stackalloc GlfwInputEdge[EdgeBuffer];
        int edgeCount = 0;
        if (GlfwInputEvents.Installed) GlfwInputEvents.Drain(edges, out edgeCount);
        for (int n = 0; n < edgeCount; n++)
        {
            var e = edges[n];
            if (e.Mouse)
            {
                if ((uint)e.Code <= 2u) input.SetMouseButton(e.Code, e.Down);
            }
            else if (focused && (uint)e.Code < (uint)EngineKeyOf.Length && EngineKeyOf[e.Code] != KeyCode.None)
            {
                input.SetKey(EngineKeyOf[e.Code], e.Down);
            }
        }
        // The mouse hovers and clicks an unfocused window as any desktop window; keys belong to the focused one.
        PollMouse(input, engine.Screen);
        if (!focused)
        {
            input.ReleaseKeys();
            return;
        }

        // Without the edge hook, a key pressed and let go inside one poll is only in the pressed queue.
        if (!GlfwInputEvents.Installed)
        {
            for (int k = Raylib.GetKeyPressed(); k > 0; k = Raylib.GetKeyPressed())
                if (k < EngineKeyOf.Length && EngineKeyOf[k] != KeyCode.None) input.SetKey(EngineKeyOf[k], true);
        }
        // The state after the edges: it agrees with them, and covers what the edges could not say (a lost hook).
        for (int i = 0; i < Keys.Length; i++)
            input.SetKey(Keys[i].Engine, Raylib.IsKeyDown(Keys[i].Raylib));

        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c <= 0xFFFF) input.AddText((char)c);
            else input.AddText(char.ConvertFromUtf32(c));
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace)) input.AddText('\b');
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) input.AddText('\n');

        if (Raylib.IsGamepadAvailable(0))
        {
            for (int i = 0; i < PadButtons.Length; i++)
                input.SetGamepadButton(PadButtons[i].Engine, Raylib.IsGamepadButtonDown(0, PadButtons[i].Raylib));
            for (int i = 0; i < PadAxes.Length; i++)
            {
                var v = Raylib.GetGamepadAxisMovement(0, PadAxes[i]);
                // Triggers report −1 at rest: the engine's trigger axes run from 0 at rest to 1 pulled.
                if (PadAxes[i] is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger) v = (v + 1f) * 0.5f;
                input.SetGamepadAxis(i, v);
            }
        }
    }

    private static void PollMouse(InputState input, ScreenState screen)
    {
        int sw = Math.Max(1, Raylib.GetScreenWidth()), sh = Math.Max(1, Raylib.GetScreenHeight());
        int rw = Raylib.GetRenderWidth(), rh = Raylib.GetRenderHeight();
        var m = Raylib.GetMousePosition();
        // Window pixels from the bottom-left, then counted from the app area's corner (bars beside a letterbox miss everything).
        input.SetMousePosition(screen.WindowToScreen(new Vector2(m.X * rw / sw, rh - m.Y * rh / sh)));
        PollMouseButton(input, MouseButton.Left, 0);
        PollMouseButton(input, MouseButton.Right, 1);
        PollMouseButton(input, MouseButton.Middle, 2);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(wheel);
    }

    // After the recorded edges this agrees with them; it only changes anything when the hook is missing.
    private static void PollMouseButton(InputState input, MouseButton button, int index) =>
        input.SetMouseButton(index, Raylib.IsMouseButtonDown(button));

    private const int EdgeBuffer = 256;

    private static KeyCode[] BuildReverse((KeyboardKey Raylib, KeyCode Engine)[] keys)
    {
        int max = 0;
        foreach (var (rk, _) in keys) max = Math.Max(max, (int)rk);
        var map = new KeyCode[max + 1];
        foreach (var (rk, code) in keys) map[(int)rk] = code;
        return map;
    }

    private static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.PageUp, KeyCode.PageUp),
            (KeyboardKey.PageDown, KeyCode.PageDown), (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.CapsLock, KeyCode.CapsLock), (KeyboardKey.Pause, KeyCode.Pause),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.LeftSuper, KeyCode.LeftCommand), (KeyboardKey.RightSuper, KeyCode.RightCommand),
            (KeyboardKey.Apostrophe, KeyCode.Quote), (KeyboardKey.Comma, KeyCode.Comma), (KeyboardKey.Minus, KeyCode.Minus),
            (KeyboardKey.Period, KeyCode.Period), (KeyboardKey.Slash, KeyCode.Slash), (KeyboardKey.Semicolon, KeyCode.Semicolon),
            (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.LeftBracket, KeyCode.LeftBracket),
            (KeyboardKey.Backslash, KeyCode.Backslash), (KeyboardKey.RightBracket, KeyCode.RightBracket),
            (KeyboardKey.Grave, KeyCode.BackQuote), (KeyboardKey.KpDecimal, KeyCode.KeypadPeriod),
            (KeyboardKey.KpDivide, KeyCode.KeypadDivide), (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply),
            (KeyboardKey.KpSubtract, KeyCode.KeypadMinus), (KeyboardKey.KpAdd, KeyCode.KeypadPlus),
            (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
        };
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++)
        {
            list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
            list.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        }
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }
}
