/*
 * Passes messages to the engine's log when both the level's own flag and DebugMode.activeLog are
 * on; the latter is a stored value, so a changed resource counts only after DebugMode reads it
 * again.
 */
using Pitvane.Engine;

/// <summary>The arcade's log: silent unless the "logMode" switch is on, errors included.</summary>
public static class Logger
{
    public static bool enabledLog = true;
    public static bool enabledError = true;
    public static bool enabledWarning = true;

    public static void Log(object? msg)
    {
        if (enabledLog && Zentor.DebugMode.activeLog) Write(LogLevel.Info, msg);
    }

    public static void LogWarning(object? msg)
    {
        if (enabledWarning && Zentor.DebugMode.activeLog) Write(LogLevel.Warning, msg);
    }

    public static void LogError(object? msg)
    {
        if (enabledError && Zentor.DebugMode.activeLog) Write(LogLevel.Error, msg);
    }

    /// <summary>
    /// Without a running engine the message is dropped.
    /// </summary>
    private static void Write(LogLevel level, object? msg) => GameEngine.CurrentOrNull?.Log.Write(level, msg?.ToString() ?? "Null");
}
