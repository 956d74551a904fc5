/// <summary>
/// Switches of the race side that the arcade interface reads: debug mode, the TV-box platform kind, the remote's
/// Back button, the menu's animation gate and the remote's input blocker. The platform and input code set them when
/// they start; until then the interface runs as on a phone, debug following the arcade's debug switch.
/// </summary>
public static class ArcadeUIHooks
{
    /// <summary>True when the arcade's debug switch is on.</summary>
    public static Func<bool> IsDebug { get; set; } = static () => Zentor.DebugMode.IsDebug;

    /// <summary>True on a TV box (the platform kind ANDROID_TV).</summary>
    public static Func<bool> IsAndroidTV { get; set; } = static () => false;

    /// <summary>True on the frame the remote's Back button went down (TV boxes).</summary>
    public static Func<bool> BackButtonDown { get; set; } = static () => false;

    /// <summary>True while the arcade menu's garage widgets move (its buttons refuse presses then).</summary>
    public static Func<bool> MenuAnimating { get; set; } = static () => false;

    /// <summary>The remote's input blocker: its direct-click buttons do nothing while it is set.</summary>
    public static bool InputBlocker
    {
        get => GetInputBlocker();
        set => SetInputBlocker(value);
    }

    public static Func<bool> GetInputBlocker { get; set; } = static () => s_blocker;

    public static Action<bool> SetInputBlocker { get; set; } = static v => s_blocker = v;

    private static bool s_blocker;

    /// <summary>Back to a phone with debug off (tests).</summary>
    public static void Reset()
    {
        IsDebug = static () => Zentor.DebugMode.IsDebug;
        IsAndroidTV = static () => false;
        BackButtonDown = static () => false;
        MenuAnimating = static () => false;
        GetInputBlocker = static () => s_blocker;
        SetInputBlocker = static v => s_blocker = v;
        s_blocker = false;
    }
}
