using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane;

/// <summary>Composition root: settings, the sample league when no content server is named, the window, editor data, main loop.</summary>
internal static class Program
{
    /// <summary>Exit status when no display can be opened.</summary>
    public const int NoDisplayStatus = 2;
    /// <summary>Exit status when neither the data folder nor the fallback can be written.</summary>
    public const int DataFolderUnusableStatus = 3;
    /// <summary>Exit status when another copy of the app holds the data folder.</summary>
    public const int AlreadyRunningStatus = 4;

    private static int Main()
    {
        var settings = new EngineSettings();
        var dataPath = DataFolder.Prepare(settings, out var folderProblem);
        if (dataPath is null)
        {
            Console.Error.WriteLine(folderProblem);
            return DataFolderUnusableStatus;
        }
        // Two copies on one folder would each write back their own garage and lose the other's work.
        using var folderLock = DataFolderLock.TryAcquire(dataPath, out var lockProblem, out var heldByAnother);
        if (folderLock is null)
        {
            Console.Error.WriteLine(lockProblem);
            return heldByAnother ? AlreadyRunningStatus : DataFolderUnusableStatus;
        }
        if (folderProblem is not null) Console.Error.WriteLine(folderProblem);
        settings.Set(EngineSettings.DataDirVariable, dataPath);

        if (!DisplayProbe.IsAvailable(out var reason))
        {
            Console.Error.WriteLine(reason);
            return NoDisplayStatus;
        }

        // The league starts on a worker while the window opens; the boot needs its address only from the first frame on.
        var league = Task.Run(() => LeagueHosting.StartIfNeeded(settings));

        DesktopHost host;
        try
        {
            host = new DesktopHost(new DesktopHostOptions { Title = "Pitvane", Settings = settings, DataPath = dataPath, CatchTerminationSignals = true });
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            league.GetAwaiter().GetResult()?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            return NoDisplayStatus;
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
