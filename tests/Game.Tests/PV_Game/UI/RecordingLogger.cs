namespace Pitvane.Game.Tests.PV_Game.UI;

/// <summary>The arcade log with its switch on, kept for asserting what was written.</summary>
public sealed class RecordingLogger : IArcadeLogger
{
    public readonly List<string> Lines = new();
    public void Log(object msg) => Lines.Add("log " + msg);
    public void LogWarning(object msg) => Lines.Add("warning " + msg);
    public void LogError(object msg) => Lines.Add("error " + msg);

    public static RecordingLogger Install()
    {
        var l = new RecordingLogger();
        ArcadeServices.Logger = l;
        return l;
    }
}
