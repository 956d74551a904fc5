using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The arcade's logical buttons from keys, pad buttons and pad axes, and the focus navigation's per-frame step: the
/// direction buttons move the focus and OK clicks it, and a lost focus is sought again. The desktop has a keyboard
/// and a pad wherever it runs, so the focus moves on every platform kind; the TV box's own branches (layouts, the
/// remote's Back, lane buttons) stay chosen by the platform kind.
/// </summary>
public sealed partial class GameInputController : Behaviour
{
    public const int maxInput = 2;

    public static GameInputController? instance;

    public bool inputActive = true;

    [NotCopied] public Dictionary<ButtunType, GameInputKeyCode> inputs = new();
    [NotCopied] public List<InputID>[] buttonAxis = { new(), new() };

    public static readonly ButtunType[] selectMoverTypes = { ButtunType.Left, ButtunType.Right, ButtunType.Down, ButtunType.Up };

    public static GameInputController? Instance => instance;

    protected override void Awake()
    {
        instance = this;
        ConnectInterface();
        ArcadeInputAxes.Define(GameEngine.Current.Input);
        inputs = DefaultBindings();
        buttonAxis = new[] { new List<InputID>(), new List<InputID>() };
    }

    /// <summary>The interface asks the platform kind, the remote's Back and the remote's blocker through its hooks.</summary>
    public static void ConnectInterface()
    {
        ArcadeUIHooks.IsAndroidTV = static () => PlatformChecker.PlatformType == PlatformTypes.ANDROID_TV;
        ArcadeUIHooks.BackButtonDown = static () => Instance.IsAlive() && Instance!.InputActive(ButtunType.Back, 0);
        ArcadeUIHooks.GetInputBlocker = static () => SpecialInputController.inputBlocker;
        ArcadeUIHooks.SetInputBlocker = static v => SpecialInputController.inputBlocker = v;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// The bindings table: keys for OK, Back and the pad's face and shoulder buttons; axes for directions and
    /// triggers, with the keyboard's arrows on the directions too (the desktop's remote).
    /// </summary>
    public static Dictionary<ButtunType, GameInputKeyCode> DefaultBindings()
    {
        static GameInputKeyCode Keys(params KeyCode[] keys) => new() { keyCodes = new List<KeyCode>(keys) };
        static GameInputKeyCode Axes(KeyCode? key, int orientation, params string[] names) => new()
        {
            keyCodes = key is { } k ? new List<KeyCode> { k } : new List<KeyCode>(),
            axisInputNames = new List<string>(names),
            axisOrientation = orientation,
        };
        return new Dictionary<ButtunType, GameInputKeyCode>
        {
            [ButtunType.Ok] = Keys(KeyCode.Return, KeyCode.KeypadEnter, KeyCode.JoystickButton0, KeyCode.JoystickButton9),
            [ButtunType.Back] = Keys(KeyCode.B, KeyCode.Escape, KeyCode.JoystickButton1),
            [ButtunType.Right] = Axes(KeyCode.RightArrow, 1, ArcadeInputAxes.DPadHorizontal, ArcadeInputAxes.StickHorizontal),
            [ButtunType.Left] = Axes(KeyCode.LeftArrow, -1, ArcadeInputAxes.DPadHorizontal, ArcadeInputAxes.StickHorizontal),
            [ButtunType.Up] = Axes(KeyCode.UpArrow, 1, ArcadeInputAxes.DPadVertical, ArcadeInputAxes.StickVertical),
            [ButtunType.Down] = Axes(KeyCode.DownArrow, -1, ArcadeInputAxes.DPadVertical, ArcadeInputAxes.StickVertical),
            [ButtunType.NextTuning] = Axes(null, -1, ArcadeInputAxes.LeftTrigger),
            [ButtunType.PrevTuning] = Axes(null, -1, ArcadeInputAxes.RightTrigger),
            [ButtunType.NextCar] = Keys(KeyCode.JoystickButton5),
            [ButtunType.PrevCar] = Keys(KeyCode.JoystickButton4),
            [ButtunType.ButtonY] = Keys(KeyCode.JoystickButton3),
            [ButtunType.ButtonX] = Keys(KeyCode.JoystickButton2),
        };
    }

    /// <summary>True on the frame the logical button goes down; an axis direction gives one press per slot until it rests.</summary>
    public bool InputActive(ButtunType type, int slot)
    {
        if (!inputs.TryGetValue(type, out var binding)) return false;
        var input = GameEngine.Current.Input;
        for (int i = 0; i < binding.keyCodes.Count; i++)
            if (input.GetKeyDown(binding.keyCodes[i])) return true;
        if (binding.axisInputNames.Count == 0 || binding.axisOrientation == 0 || (uint)slot >= maxInput) return false;
        var held = buttonAxis[slot];
        for (int i = 0; i < binding.axisInputNames.Count; i++)
        {
            var name = binding.axisInputNames[i];
            var v = input.GetAxisRaw(name);
            if (v != 0f && (v < 0f) == (binding.axisOrientation < 0) && !HoldsType(held, type))
            {
                Logger.Log("Input: " + name + ", axis: " + v);
                held.Add(new InputID(name, type));
                return true;
            }
            if (MathF.Abs(v) < 0.01f && RemoveHeld(held, name, type))
            {
                Logger.Log("Remove Input: " + name + ", axis: " + v);
                return false;
            }
        }
        return false;
    }

    private static bool HoldsType(List<InputID> held, ButtunType type)
    {
        for (int i = 0; i < held.Count; i++)
            if (held[i].inputType == type) return true;
        return false;
    }

    private static bool RemoveHeld(List<InputID> held, string name, ButtunType type)
    {
        bool any = false;
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].inputType != type || held[i].inputName != name) continue;
            held.RemoveAt(i);
            any = true;
        }
        return any;
    }

    protected override void Start()
    {
        var focused = GameInputNavigation.selectedObjectNavigation;
        if (focused.IsAlive() && UICamera.selectedObject is not null) focused!.SetSelectedThis();
    }

    protected override void Update()
    {
        if (inputActive) MoveFocus();
        var focused = GameInputNavigation.selectedObjectNavigation;
        bool lost = UICamera.selectedObject is null || !focused.IsAlive() || !focused!.IsVisible() || !focused.InActiveScope();
        SeekFocus(lost);
    }

    private void MoveFocus()
    {
        for (int i = 0; i < selectMoverTypes.Length; i++)
        {
            var direction = selectMoverTypes[i];
            if (!InputActive(direction, 0)) continue;
            var focused = GameInputNavigation.selectedObjectNavigation;
            if (UICamera.selectedObject is null || !focused.IsAlive()) continue;
            var next = direction switch
            {
                ButtunType.Left => focused!.GetLeftButton(),
                ButtunType.Right => focused!.GetRightButton(),
                ButtunType.Down => focused!.GetDownButton(),
                _ => focused!.GetUpButton(),
            };
            next?.SetSelectedThis();
        }
        if (InputActive(ButtunType.Ok, 0) && GameInputNavigation.selectedObjectNavigation.IsAlive())
            GameInputNavigation.selectedObjectNavigation!.Click();
    }
}
