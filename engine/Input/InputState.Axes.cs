/*
 * Turns keys, gamepad sticks and mouse movement into named axis values. DefineAxis registers an
 * axis; once a frame, after keys, mouse and gamepad values are settled, Commit calls UpdateAxes to
 * move each stored value. GetAxis returns that stored value, GetAxisRaw works one out from the
 * current input without smoothing, and the button queries look only at keys. These queries find
 * their axis through FindAxis, which logs unknown names.
 */
namespace Pitvane.Engine;

public sealed partial class InputState
{
    private readonly Dictionary<string, InputAxis> _axesByName = new(StringComparer.Ordinal);
    private readonly List<InputAxis> _axisList = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a named axis.</summary>
    public void DefineAxis(InputAxis axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        // The replaced axis must leave the list as well, or UpdateAxes would keep updating an axis
        // that no name reaches.
        if (_axesByName.TryGetValue(axis.Name, out var old)) _axisList.Remove(old);
        _axesByName[axis.Name] = axis;
        _axisList.Add(axis);
    }

    public bool HasAxis(string name) => name is not null && _axesByName.ContainsKey(name);

    /// <summary>Smoothed value of a named axis, -1..1 (mouse axes are unbounded).</summary>
    public float GetAxis(string name) => FindAxis(name)?.value ?? 0f;

    /// <summary>Unsmoothed value: -1, 0 or 1 for keys, the raw stick or mouse value otherwise.</summary>
    public float GetAxisRaw(string name)
    {
        var a = FindAxis(name);
        return a is null ? 0f : RawValue(a);
    }

    /// <summary>Whether any key of a named axis (a button such as "Submit" or "Cancel") is held.</summary>
    public bool GetButton(string name) => FindAxis(name) is { } a && (GetKey(a.Positive) || GetKey(a.AltPositive));
    /// <summary>
    /// Only the two positive keys are tested, as in the other button queries: "Horizontal" answers
    /// to D but not to A.
    /// </summary>
    public bool GetButtonDown(string name) => FindAxis(name) is { } a && (GetKeyDown(a.Positive) || GetKeyDown(a.AltPositive));
    public bool GetButtonUp(string name) => FindAxis(name) is { } a && (GetKeyUp(a.Positive) || GetKeyUp(a.AltPositive));

    private InputAxis? FindAxis(string name)
    {
        if (name is not null && _axesByName.TryGetValue(name, out var a)) return a;
        // Add returns true only the first time, so a missing name polled every frame logs a single
        // error. A null name gets no log entry.
        if (name is not null && _reportedMissing.Add(name)) _engine.Log.Write(LogLevel.Error, $"The input axis '{name}' is not set up.");
        return null;
    }

    private float KeyValue(InputAxis a)
    {
        // Opposite keys held together cancel to 0, which callers treat like no key held.
        float v = 0f;
        if (GetKey(a.Positive) || GetKey(a.AltPositive)) v += 1f;
        if (GetKey(a.Negative) || GetKey(a.AltNegative)) v -= 1f;
        return v;
    }

    private float RawValue(InputAxis a)
    {
        switch (a.MouseSource)
        {
            case 1: return _mouseDelta.X * 0.1f;
            case 2: return _mouseDelta.Y * 0.1f;
            case 3: return _scroll.Y * 0.1f;
        }
        var keys = KeyValue(a);
        if (keys != 0f) return keys;
        if (a.GamepadAxis >= 0)
        {
            var g = GetGamepadAxis(a.GamepadAxis);
            if (a.InvertGamepad) g = -g;
            // The dead zone cuts without rescaling: at 0.19, a stick at 0.18 reads 0 and one at
            // 0.2 reads 0.2.
            return MathF.Abs(g) < a.Dead ? 0f : g;
        }
        return 0f;
    }

    private void UpdateAxes(float dt)
    {
        for (int i = 0; i < _axisList.Count; i++)
        {
            var a = _axisList[i];
            if (a.MouseSource != 0)
            {
                a.value = RawValue(a);
                continue;
            }
            var keys = KeyValue(a);
            if (keys != 0f)
            {
                // With sensitivity 3 and a dt of 0.02, pressing left at 0.6 gives -0.06 at once;
                // without Snap the value would only drop to 0.54 and take several frames to cross
                // zero.
                if (a.Snap && MathF.Sign(a.value) == -MathF.Sign(keys)) a.value = 0f;
                a.value = Math.Clamp(a.value + keys * a.Sensitivity * dt, -1f, 1f);
                continue;
            }
            float stick = 0f;
            if (a.GamepadAxis >= 0)
            {
                stick = GetGamepadAxis(a.GamepadAxis);
                if (a.InvertGamepad) stick = -stick;
                if (MathF.Abs(stick) < a.Dead) stick = 0f;
            }
            if (stick != 0f)
            {
                // The stick sets the value directly; smoothing applies only to keys and to the
                // fall after release.
                a.value = stick;
                continue;
            }
            var fall = a.Gravity * dt;
            // A remainder no larger than the step becomes exactly 0, so the value cannot swing
            // past zero. With gravity 3 and a dt of 0.02 the step is 0.06: 0.05 ends at 0, -0.5
            // moves to -0.44.
            a.value = MathF.Abs(a.value) <= fall ? 0f : a.value - MathF.Sign(a.value) * fall;
        }
    }

    private void AddDefaultAxes()
    {
        DefineAxis(new InputAxis("Horizontal")
        {
            Negative = KeyCode.LeftArrow, Positive = KeyCode.RightArrow,
            AltNegative = KeyCode.A, AltPositive = KeyCode.D, GamepadAxis = 0,
        });
        DefineAxis(new InputAxis("Vertical")
        {
            Negative = KeyCode.DownArrow, Positive = KeyCode.UpArrow,
            AltNegative = KeyCode.S, AltPositive = KeyCode.W, GamepadAxis = 1, InvertGamepad = true,
        });
        DefineAxis(new InputAxis("Mouse X") { MouseSource = 1 });
        DefineAxis(new InputAxis("Mouse Y") { MouseSource = 2 });
        DefineAxis(new InputAxis("Mouse ScrollWheel") { MouseSource = 3 });
        DefineAxis(new InputAxis("Submit") { Positive = KeyCode.Return, AltPositive = KeyCode.JoystickButton0 });
        DefineAxis(new InputAxis("Cancel") { Positive = KeyCode.Escape, AltPositive = KeyCode.JoystickButton1 });
        // Shares JoystickButton0 with Submit, so one press of it answers to both names.
        DefineAxis(new InputAxis("Fire1") { Positive = KeyCode.LeftControl, AltPositive = KeyCode.JoystickButton0 });
        DefineAxis(new InputAxis("Jump") { Positive = KeyCode.Space, AltPositive = KeyCode.JoystickButton3 });
    }
}
