/*
 * Times the trip between the league's home screen and the arcade garage, both ways, by pressing
 * the app's own controls and running its frames by hand. Measure points a desktop host at the
 * sample league server, loads the boot scene and waits for home, then plays the rounds one after
 * another on that same host. Until runs frames until a condition holds, and HomeOpen is that
 * condition for the boot and for the way back. A round has to end at home, because the next one
 * starts from the home scene's controller.
 */
using System.Diagnostics;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Modes;
using Mireth.Project.Scenes;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.LeagueServer;

namespace Pitvane.Bench.Boot;

/// <summary>
/// RACE DAY in the app's own window, in this process: booted to home on the sample league, the race-day button's
/// press to the first frame drawn in the arcade's garage, and the garage's "&lt; League" press back to the opened
/// home screen, several times over.
/// </summary>
internal static class RaceDayRun
{
    /// <summary>
    /// Entry i of both lists belongs to round i, so three rounds give three times each way.
    /// </summary>
    public sealed record Times(List<double> ToGarageMs, List<double> BackMs, double LongestFrameMs);

    public static Times Measure(SampleLeagueServer league, int rounds)
    {
        var data = Path.Combine(Path.GetTempPath(), "pv-bench-raceday-" + Guid.NewGuid().ToString("N"));
        var to = new List<double>();
        var back = new List<double>();
        double longest = 0;
        using (var host = new DesktopHost(new DesktopHostOptions { Title = "Pitvane race day", DataPath = data, LogToConsole = false }))
        {
            var engine = host.Engine;
            engine.Settings.Set(NetworkConstants.ContentUrlSetting, league.BaseAddress.AbsoluteUri);
            engine.Settings.Set(NetworkConstants.SiteUrlSetting, league.SiteBaseAddress.AbsoluteUri);
            engine.Settings.Set(NetworkConstants.PlayerUrlSetting, league.PlayerBaseAddress.AbsoluteUri);
            // The wipe comes before the two flags below, which it would otherwise delete.
            engine.Prefs.DeleteAll();
            engine.Prefs.SetInt(UserDefines.CompletedFTUX, 1);
            engine.Prefs.SetInt(GameController.OLD_VEHICLES_CLEARED_PREF, 1);
            CompanionScenes.Install(engine);
            engine.Scenes.LoadScene(CompanionScenes.BootBuildIndex);
            Until(host, HomeOpen, 120, ref longest);
            var timeline = new List<string>();
            var clock = Stopwatch.StartNew();
            void Keep(LogLevel level, string message)
            {
                // The stamp comes from the clock that both presses restart, so it counts from the
                // latest press. The lock keeps the list whole if a message is logged from another
                // thread.
                lock (timeline) timeline.Add($"//   {clock.Elapsed.TotalSeconds,6:F2} s  {level} {message}");
            }
            for (int r = 0; r < rounds; r++)
            {
                longest = 0;
                // The first round shows its timeline: what the time was spent on.
                if (r == 0) engine.Log.Logged += Keep;
                clock.Restart();
                SceneObject.FindObjectOfType<LandingScene3DController>()!.OnPlayRaceDayClicked();
                Until(host, () => SceneManager.ActiveScene.Name == MainMenuScene.Name, 60, ref longest);
                to.Add(clock.Elapsed.TotalMilliseconds);
                // Let the garage settle before leaving, as a player would look at it.
                var settle = Stopwatch.StartNew();
                while (settle.Elapsed.TotalSeconds < 1.5) host.RunFrame();
                var quit = SceneObject.FindObjectOfType<QuitButton>() ?? throw new InvalidOperationException("The garage has no way back to the league.");
                lock (timeline) timeline.Add("//   -- the garage's \"< League\" press");
                // Restarted after the settling frames and the button lookup, so neither counts
                // towards the way back.
                clock.Restart();
                quit.SceneObject.SendMessage("OnPress", true);
                Until(host, HomeOpen, 60, ref longest);
                back.Add(clock.Elapsed.TotalMilliseconds);
                if (r == 0)
                {
                    engine.Log.Logged -= Keep;
                    Console.WriteLine("// timeline of the first race day (times from the press; the way back from its own press):");
                    lock (timeline) foreach (var line in timeline) Console.WriteLine(line);
                }
                settle.Restart();
                while (settle.Elapsed.TotalSeconds < 1.0) host.RunFrame();
            }
        }
        // Runs after the using block has disposed the host, which worked in this folder. An
        // IOException only leaves the folder behind; the measured times are still returned.
        try { Directory.Delete(data, true); } catch (IOException) { }
        return new Times(to, back, longest);
    }

    /// <summary>
    /// Being in a ready mode is not enough: the landing screen must also be on top and accepting
    /// input, so the wait ends when a player could press something.
    /// </summary>
    private static bool HomeOpen() =>
        AppController.Instance.GetManager<ModeManager>()?.CurrentMode is { IsReady: true } mode && mode is not PVGameMode
        && GameController.Instance.ViewManager?["Screens"]?.TopView is LandingScreen { InputEnabled: true };

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no frame. The limit
    /// is checked between frames and cannot interrupt a slow one. The caller's longest is only ever
    /// raised here, which lets one figure span several waits.
    /// </summary>
    private static void Until(DesktopHost host, Func<bool> done, double seconds, ref double longest)
    {
        var clock = Stopwatch.StartNew();
        var frame = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException("The app did not get there in time.");
            frame.Restart();
            host.RunFrame();
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
        }
    }
}
