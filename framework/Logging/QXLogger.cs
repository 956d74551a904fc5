/*
 * Filters messages by level, formats them and hands them to the engine's log. Each Log overload
 * asks IsEnabled before it formats, so a disabled message costs no string work; Write then adds
 * the prefix and picks the target through GetLoggingMethod. The switches are static and so apply
 * to all callers.
 */
using System.Globalization;

namespace Mireth.Tolvane.Logging;

/// <summary>
/// Level-filtered logger: "[LEVEL] - message" to the engine's log of matching severity, behind a master
/// switch and one switch per level.
/// </summary>
public static class QXLogger
{
    /// <summary>
    /// Indexed by the numeric value of LogLevel, as _levelsEnabled is. A new level needs an entry
    /// in both arrays, in the order of the enum.
    /// </summary>
    public static readonly string[] LogLevelStrings = { "INFO", "WARNING", "ERROR" };

    /// <summary>
    /// While this is off nothing is written, but the switches per level keep their values for when
    /// it is turned on again.
    /// </summary>
    private static bool _systemEnabled = true;
    private static readonly bool[] _levelsEnabled = { true, true, true };

    private static Action<string>? _infoTarget;
    private static Action<string>? _warningTarget;
    private static Action<string>? _errorTarget;

    public static void ToggleSystemEnabled(bool enabled) => _systemEnabled = enabled;

    /// <summary>
    /// A level outside the array throws IndexOutOfRangeException.
    /// </summary>
    public static void SetLevelEnabled(LogLevel level, bool enabled) => _levelsEnabled[(int)level] = enabled;

    public static bool IsEnabled(LogLevel level) => _systemEnabled && _levelsEnabled[(int)level];

    /// <summary>The engine log a level is routed to; Info and unknown levels go to the regular log.</summary>
    public static Action<string> GetLoggingMethod(LogLevel level) => level switch
    {
        LogLevel.Warning => _warningTarget ??= Pitvane.Engine.Log.Warning,
        LogLevel.Error => _errorTarget ??= Pitvane.Engine.Log.Error,
        _ => _infoTarget ??= Pitvane.Engine.Log.Info,
    };

    /// <summary>
    /// A null message is written as the bare prefix, for example "[INFO] - ".
    /// </summary>
    public static void Log(LogLevel level, object? message)
    {
        if (!IsEnabled(level)) return;
        Write(level, message?.ToString() ?? string.Empty);
    }

    /// <summary>
    /// Numbers and dates follow the thread's culture, not the language set in the game. A malformed
    /// format string throws, but only while the level is enabled.
    /// </summary>
    public static void Log(LogLevel level, string format, object? arg0)
    {
        if (!IsEnabled(level)) return;
        Write(level, string.Format(CultureInfo.CurrentCulture, format, arg0));
    }

    public static void Log(LogLevel level, string format, object? arg0, object? arg1)
    {
        if (!IsEnabled(level)) return;
        Write(level, string.Format(CultureInfo.CurrentCulture, format, arg0, arg1));
    }

    public static void Log(LogLevel level, string format, object? arg0, object? arg1, object? arg2)
    {
        if (!IsEnabled(level)) return;
        Write(level, string.Format(CultureInfo.CurrentCulture, format, arg0, arg1, arg2));
    }

    /// <summary>
    /// A call with a single string binds here with empty args, because string is a closer match
    /// than object. The text is then parsed as a format, so literal braces must be doubled.
    /// </summary>
    public static void Log(LogLevel level, string format, params object?[] args)
    {
        if (!IsEnabled(level)) return;
        Write(level, string.Format(CultureInfo.CurrentCulture, format, args));
    }

    /// <summary>
    /// Does not look at the switches; callers must have checked IsEnabled.
    /// </summary>
    private static void Write(LogLevel level, string text) =>
        GetLoggingMethod(level)("[" + LogLevelStrings[(int)level] + "] - " + text);

    // The level shortcuts are compiled silent in this build; callers that want output use Log(level, ...).
    public static void LogInfo(object? message) { }
    /// <summary>
    /// Arguments are still evaluated at the call, even though nothing is done with them.
    /// </summary>
    public static void LogInfo(string format, object? arg0) { }
    public static void LogInfo(string format, object? arg0, object? arg1) { }
    public static void LogInfo(string format, object? arg0, object? arg1, object? arg2) { }
    public static void LogInfo(string format, params object?[] args) { }
    public static void LogWarn(object? message) { }
    public static void LogWarn(string format, object? arg0) { }
    public static void LogWarn(string format, object? arg0, object? arg1) { }
    public static void LogWarn(string format, object? arg0, object? arg1, object? arg2) { }
    public static void LogWarn(string format, params object?[] args) { }
    /// <summary>
    /// SetLevelEnabled and ToggleSystemEnabled have no influence on these methods.
    /// </summary>
    public static void LogError(object? message) { }
    public static void LogError(string format, object? arg0) { }
    public static void LogError(string format, object? arg0, object? arg1) { }
    public static void LogError(string format, object? arg0, object? arg1, object? arg2) { }
    public static void LogError(string format, params object?[] args) { }
}
