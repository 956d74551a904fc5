using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The arcade's logical buttons from keys, pad buttons and (in TV mode) pad axes, and the focus navigation's
/// per-frame step: in TV mode the direction buttons move the focus and OK clicks it; everywhere a lost focus is
/// sought again.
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

    private static bool TvMode => PlatformChecker.PlatformType == PlatformTypes.ANDROID_TV;

    protected override void Awake()
    {
        instance = this;
        // The interface asks the platform kind and the remote's blocker through its hooks.
        ArcadeUIHooks.IsAndroidTV = static () => PlatformChecker.PlatformType == PlatformTypes.ANDROID_TV;
        ArcadeUIHooks.GetInputBlocker = static () => SpecialInputController.inputBlocker;
        ArcadeUIHooks.SetInputBlocker = static v => SpecialInputController.inputBlocker = v;
        ArcadeInputAxes.Define(GameEngine.Current.Input);
        inputs = DefaultBindings();
        buttonAxis = new[] { new List<InputID>(), new List<InputID>() };
    }

    /// <summary>The bindings table: keys for OK, Back and the pad's face and shoulder buttons; axes for directions and triggers.</summary>
    public static Dictionary<ButtunType, GameInputKeyCode> DefaultBindings()
    {
        static GameInputKeyCode Keys(params KeyCode[] keys) => new() { keyCodes = new List<KeyCode>(keys) };
        static GameInputKeyCode Axes(int orientation, params string[] names) => new() { axisInputNames = new List<string>(names), axisOrientation = orientation };
        return new Dictionary<ButtunType, GameInputKeyCode>
        {
            [ButtunType.Ok] = Keys(KeyCode.Return, KeyCode.KeypadEnter, KeyCode.JoystickButton0, KeyCode.JoystickButton9),
            [ButtunType.Back] = Keys(KeyCode.B, KeyCode.Escape, KeyCode.JoystickButton1),
            [ButtunType.Right] = Axes(1, ArcadeInputAxes.DPadHorizontal, ArcadeInputAxes.StickHorizontal),
            [ButtunType.Left] = Axes(-1, ArcadeInputAxes.DPadHorizontal, ArcadeInputAxes.StickHorizontal),
            [ButtunType.Up] = Axes(1, ArcadeInputAxes.DPadVertical, ArcadeInputAxes.StickVertical),
            [ButtunType.Down] = Axes(-1, ArcadeInputAxes.DPadVertical, ArcadeInputAxes.StickVertical),
            [ButtunType.NextTuning] = Axes(-1, ArcadeInputAxes.LeftTrigger),
            [ButtunType.PrevTuning] = Axes(-1, ArcadeInputAxes.RightTrigger),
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
        if (!TvMode || binding.axisInputNames.Count == 0 || binding.axisOrientation == 0 || (uint)slot >= maxInput) return false;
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
            var id = new InputID(name, type);
            if (MathF.Abs(v) < 0.01f && held.Contains(id))
            {
                held.RemoveAll(h => h.Equals(id));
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

    protected override void Start()
    {
        var focused = GameInputNavigation.selectedObjectNavigation;
        if (focused.IsAlive() && UICamera.selectedObject is not null) focused!.SetSelectedThis();
    }

    protected override void Update()
    {
        if (TvMode && inputActive) MoveFocus();
        var focused = GameInputNavigation.selectedObjectNavigation;
        if (UICamera.selectedObject is null || !focused.IsAlive() || !focused!.IsVisible()) StartRoutine(SelectNewObject());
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
