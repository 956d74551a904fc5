using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane;

/// <summary>Composition root: settings, the sample league when no content server is named, the window, editor data, main loop.</summary>
internal static class Program
{
    private static int Main()
    {
        if (!DisplayProbe.IsAvailable(out var reason))
        {
            Console.Error.WriteLine(reason);
            return 2;
        }

        var settings = new EngineSettings();
        // The league starts on a worker while the window opens; the boot needs its address only from the first frame on.
        var league = Task.Run(() => LeagueHosting.StartIfNeeded(settings));

        DesktopHost host;
        try
        {
            host = new DesktopHost(new DesktopHostOptions { Title = "Pitvane", Settings = settings, CatchTerminationSignals = true });
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            league.GetAwaiter().GetResult()?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            return 2;
        }

        var server = league.GetAwaiter().GetResult();
        try
        {
            using (host)
            {
                CompanionScenes.Install(host.Engine);
                host.Engine.Scenes.LoadScene(CompanionScenes.BootBuildIndex);
                host.RunFrame();
                ReportFirstFrame(host.Engine);
                host.Run();
            }
        }
        finally
        {
            server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        // Ended by a signal: exit as a process killed by it would, so shells and service managers read it right.
        return host.ExitStatus;
    }

    /// <summary>How long the start took, from the process's start to the first frame on screen.</summary>
    private static void ReportFirstFrame(GameEngine engine)
    {
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        var ms = (DateTime.Now - started).TotalMilliseconds;
        engine.Log.Write(LogLevel.Info, FirstFrameMessage + ms.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " ms after the process started.");
    }

    public const string FirstFrameMessage = "[Pitvane] First frame drawn ";
}
