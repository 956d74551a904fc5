/// <summary>The arcade logger as a service, for the parts that reach it through <see cref="ArcadeServices"/>.</summary>
public sealed class ArcadeLogger : IArcadeLogger
{
    public static readonly ArcadeLogger Instance = new();

    private ArcadeLogger() { }

    public void Log(object msg) => Logger.Log(msg);

    public void LogWarning(object msg) => Logger.LogWarning(msg);

    public void LogError(object msg) => Logger.LogError(msg);
}
