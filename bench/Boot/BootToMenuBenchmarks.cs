using BenchmarkDotNet.Attributes;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Flow;
using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Project.Scenes;
using Mireth.Tolvane;
using Mireth.Tolvane.Localization;
using Pitvane.Engine;
using Pitvane.LeagueServer;

namespace Pitvane.Bench.Boot;

/// <summary>
/// An offline start on the local copy, from loading scene 0 to the menu mode being ready, headless at the app's 30 frames
/// per second. The content store takes as many records a frame as fit in the boot's slice of it, and the menu waits for
/// the boot screen to have shown its logo, cross-fade and figures; the result is the start's length in app time
/// (frames x 1/30 s), and <see cref="Cleanup"/> prints it against that display time.
/// </summary>
[MemoryDiagnoser]
public class BootToMenuBenchmarks
{
    private const float FrameTime = 1f / 30f;
    private string _copy = null!;
    private int _records;
    private int _lastFrames;

    [GlobalSetup]
    public void Setup()
    {
        _copy = Path.Combine(Path.GetTempPath(), "pv-bench-boot-copy-" + Environment.ProcessId);
        if (Directory.Exists(_copy)) Directory.Delete(_copy, true);
        var league = SampleLeagueServer.StartAsync(0).GetAwaiter().GetResult();
        try
        {
            using var host = Host(_copy, league.BaseAddress.AbsoluteUri);
            if (!Boot(host, TimeSpan.FromSeconds(120), out _)) throw new InvalidOperationException("The online boot that writes the local copy failed.");
            _records = StaticAssets.Drivers.Count + StaticAssets.Tracks.Count + StaticAssets.Makes.Count + StaticAssets.Series.Count
                + StaticAssets.Races.Count + StaticAssets.Trophies.Count + StaticAssets.FunFactCategories.Count;
        }
        finally
        {
            Reset();
            league.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // What the boot screen shows before the menu may replace it: the logo, the cross-fade and two figures climbing.
        var display = Mireth.Project.UI.Screens.LoadingScreenMain.LogoSeconds + Mireth.Project.UI.Screens.LoadingScreenMain.CrossFadeSeconds / 2f
            + 2 * 100f / Mireth.Project.UI.Screens.LoadingScreenMain.FigureClimbPerSecond;
        Console.WriteLine($"// Boot to menu on the local copy ({_records} records): {_lastFrames} frames = {_lastFrames * FrameTime:F2} s of app time; "
            + $"the boot screen's own display takes {display:F2} s of it; over that: {_lastFrames * FrameTime - display:F2} s (budget 0.5 s).");
        try { Directory.Delete(_copy, true); } catch (IOException) { }
    }

    [Benchmark]
    public double BootOnLocalCopy()
    {
        var data = _copy + "-run";
        if (Directory.Exists(data)) Directory.Delete(data, true);
        CopyFolder(_copy, data);
        try
        {
            // No network: a remote content address the machine cannot reach, as on a device that is offline.
            using var host = Host(data, "http://content.torvex.invalid/");
            host.Engine.Net.ReachabilityOverride = NetworkReachability.NotReachable;
            if (!Boot(host, TimeSpan.FromSeconds(60), out var frames)) throw new InvalidOperationException("The offline boot did not reach the menu.");
            _lastFrames = frames;
            return frames * FrameTime;
        }
        finally
        {
            Reset();
        }
    }

    private static HeadlessHost Host(string data, string content)
    {
        Reset();
        var host = new HeadlessHost(FrameTime, data, s => s.Set(NetworkConstants.ContentUrlSetting, content));
        CompanionScenes.Install(host.Engine);
        return host;
    }

    private static bool Boot(HeadlessHost host, TimeSpan timeout, out int frames)
    {
        host.Engine.Scenes.LoadScene(CompanionScenes.BootBuildIndex);
        int count = 0;
        var ok = host.StepUntil(() =>
        {
            count++;
            return AppController.Instance.GetManager<ModeManager>()?.CurrentMode is MenuMode { IsReady: true };
        }, timeout);
        frames = count - 1;
        return ok;
    }

    private static void Reset()
    {
        GameController.Unload();
        AppController.Unload();
        RoutineUtils.Unload();
        CarCustomizerManager.ResetForTests();
        AnalyticsManager.ResetForTests();
        ScreenOrientationStack.ResetForTests();
        StaticAssets.ResetForTests();
        UpdateManager.Instance = null;
        LocalizationService.Shutdown();
        NotificationFlowStep.RoutineHost = NotificationFlowStep.DefaultRoutineHost;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), overwrite: true);
    }
}
