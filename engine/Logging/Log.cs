namespace Pitvane.Engine;

/// <summary>Static log façade: writes to the log of the engine bound to this thread, or to the console.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void Write(LogLevel level, string message)
    {
        var engine = GameEngine.CurrentOrNull;
        if (engine is not null)
        {
            engine.Log.Write(level, message);
            return;
        }
        if (level == LogLevel.Error) System.Console.Error.WriteLine(message);
        else System.Console.WriteLine(message);
    }
}
