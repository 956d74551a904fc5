/// <summary>The arcade's developer log (silent unless its logging switch is on).</summary>
public interface IArcadeLogger
{
    void Log(object msg);
    void LogWarning(object msg);
    void LogError(object msg);
}
