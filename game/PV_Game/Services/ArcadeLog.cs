/// <summary>Writes developer messages to the arcade's log, which stays silent unless its switch is on.</summary>
internal static class ArcadeLog
{
    public static void Log(string msg) => ArcadeServices.Logger?.Log(msg);
    public static void Warning(string msg) => ArcadeServices.Logger?.LogWarning(msg);
    public static void Error(string msg) => ArcadeServices.Logger?.LogError(msg);
}
