using Pitvane.Engine;

namespace Zentor;

/// <summary>
/// The arcade's two switches, set by packaged text resources: "debugMode" (debug widget and debug-only panels) and
/// "logMode" (the arcade's logger). Each is on only when its resource's whole text is exactly "1".
/// </summary>
public static class DebugMode
{
    public static bool active;
    public static bool activeLog;

    // The development project's resource folder, next to the data folder in the editor.
    public static string directory => Application.DataPath + "/../Assets/PV_Game/Resources";
    public static string debugPath => directory + "/debugMode.txt";
    public static string logPath => directory + "/logMode.txt";

    static DebugMode()
    {
        if (GameEngine.CurrentOrNull is not null) Refresh();
    }

    public static bool IsDebug
    {
        get => active = Read("debugMode");
        set => active = Write(debugPath, value);
    }

    public static bool IsLog
    {
        get => activeLog = Read("logMode");
        set => activeLog = Write(logPath, value);
    }

    public static void debugFileInit() { }

    public static void logFileInit() { }

    /// <summary>Reads both switches again (each engine's resources may differ; the first use does this too).</summary>
    public static void Refresh()
    {
        _ = IsDebug;
        _ = IsLog;
    }

    private static bool Read(string path) => Resources.Load<TextAsset>(path) is { } text && text.Text == "1";

    // For the development project only: the switch files sit in its resource folder.
    private static bool Write(string path, bool on)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, on ? "1" : "0");
        return on;
    }
}
