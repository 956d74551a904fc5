namespace Pitvane.Engine;

/// <summary>Static application façade over the engine bound to this thread.</summary>
public static class Application
{
    private static GameEngine E => GameEngine.Current;

    /// <summary>The app's data folder (persistent files, caches, preferences).</summary>
    public static string DataPath => E.DataPath;
    public static bool IsHeadless => E.IsHeadless;
    public static bool HasFocus => E.Application.HasFocus;
    public static bool IsQuitting => E.Application.IsQuitting;
    public static int TargetFrameRate { get => E.Application.TargetFrameRate; set => E.Application.TargetFrameRate = value; }

    /// <summary>Asks the host to quit; quit-request subscribers may cancel.</summary>
    public static void Quit() => E.RequestQuit();

    public static event Func<bool> QuitRequested
    {
        add => E.Application.QuitRequested += value;
        remove => E.Application.QuitRequested -= value;
    }
}
