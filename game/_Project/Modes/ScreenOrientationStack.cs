using Pitvane.Engine;

namespace Mireth.Project;

/// <summary>The companion's stack of orientation settings; the base entry is pushed once per process.</summary>
public static class ScreenOrientationStack
{
    private static readonly Stack<ScreenOrientationSettings> _stack = new();
    private static bool _initialized;

    public static int Count => _stack.Count;

    public static void Initialize() => Initialize(ScreenOrientationSettings.Landscape);

    public static void Initialize(ScreenOrientationSettings settings)
    {
        if (_initialized) return;
        _initialized = true;
        Push(settings);
    }

    public static void Push(ScreenOrientationSettings settings)
    {
        _stack.Push(settings);
        Apply(settings);
    }

    /// <summary>Removes the top entry and applies the one below; the base entry stays.</summary>
    public static void Pop()
    {
        if (_stack.Count <= 1) return;
        _stack.Pop();
        Apply(_stack.Peek());
    }

    public static ScreenOrientationSettings Peek() => _stack.Peek();

    /// <summary>Back to a new process (tests share the static).</summary>
    internal static void ResetForTests()
    {
        _stack.Clear();
        _initialized = false;
    }

    private static void Apply(ScreenOrientationSettings s)
    {
        Screen.Orientation = s.orientation;
        Screen.AutorotateToLandscapeLeft = s.autoRotateToLandscapeLeft;
        Screen.AutorotateToLandscapeRight = s.autoRotateToLandscapeRight;
        Screen.AutorotateToPortrait = s.autoRotateToPortrait;
        Screen.AutorotateToPortraitUpsideDown = s.autoRotateToPortraitUpsideDown;
    }
}
