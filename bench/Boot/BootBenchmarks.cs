using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Pitvane.Engine;
using Pitvane.LeagueServer;

namespace Pitvane.Bench.Boot;

/// <summary>
/// How long a user waits: the real app started as a child process on a fresh data folder (to the favourite-driver
/// page) and on a warm one (to home), each several times, beside the floor (<see cref="PictureFloor"/>: the same
/// pictures from the same server with the same parallelism, downloaded and decoded by a plain program); then RACE DAY
/// in a window of this process (<see cref="RaceDayRun"/>). A window run like the raw pairs, not a timed test: needs a
/// display, and the app built in Release (dotnet build -c Release app). Prints COLD START, WARM START and RACE DAY.
/// </summary>
public static class BootBenchmarks
{
    public const double ColdGoalSeconds = 5, ColdGoalRatio = 2, WarmGoalSeconds = 2.5, RaceDayGoalSeconds = 2, FrameGoalMs = 100;

    public sealed record Options(int Runs = 5, int RaceDayRounds = 3, bool Starts = true, bool RaceDay = true);

    private static readonly Regex LongestFrame = new(@"longest frame on the way (\d+) ms", RegexOptions.Compiled);

    public static int Run(Options options)
    {
        var app = AppAssembly();
        if (app is null)
        {
            Console.Error.WriteLine("Build the app first: dotnet build -c Release app");
            return 2;
        }
        var league = SampleLeagueServer.StartAsync(0).GetAwaiter().GetResult();
        try
        {
            var env = new Dictionary<string, string>
            {
                [NetworkConstants.ContentUrlSetting] = league.BaseAddress.AbsoluteUri,
                [NetworkConstants.SiteUrlSetting] = league.SiteBaseAddress.AbsoluteUri,
                [NetworkConstants.PlayerUrlSetting] = league.PlayerBaseAddress.AbsoluteUri,
            };
            // The server draws each picture on its first request: one floor run first, so every measured run finds
            // them drawn.
            Floor(league);
            if (!options.Starts)
            {
                var floorOnly = Floor(league);
                var only = RaceDayRun.Measure(league, options.RaceDayRounds);
                PrintRaceDay(only, floorOnly);
                return Median(only.ToGarageMs) / 1000 <= RaceDayGoalSeconds ? 0 : 1;
            }
            var floors = new List<double>();
            var cold = new List<double>();
            var warm = new List<double>();
            double coldFrame = 0, warmFrame = 0;
            string? warmTemplate = null;
            for (int i = 0; i < options.Runs; i++)
            {
                floors.Add(Floor(league));
                var folder = NewFolder("cold");
                var (seconds, frame) = Start(app, env, folder, "DriverSelectScreen");
                cold.Add(seconds);
                coldFrame = Math.Max(coldFrame, frame);
                if (warmTemplate is null)
                {
                    // The first run's folder, with the first-run flow done, is every warm run's starting point.
                    var prefs = new PreferenceStore(Path.Combine(folder, "prefs.json"));
                    prefs.SetInt(UserDefines.CompletedFTUX, 1);
                    prefs.SetInt(Mireth.Project.GameController.OLD_VEHICLES_CLEARED_PREF, 1);
                    prefs.Save();
                    warmTemplate = folder;
                }
                else Directory.Delete(folder, true);
            }
            for (int i = 0; i < options.Runs; i++)
            {
                var folder = NewFolder("warm");
                Copy(warmTemplate!, folder);
                var (seconds, frame) = Start(app, env, folder, "LandingScreen");
                warm.Add(seconds);
                warmFrame = Math.Max(warmFrame, frame);
                Directory.Delete(folder, true);
            }
            Directory.Delete(warmTemplate!, true);
            var race = options.RaceDay ? RaceDayRun.Measure(league, options.RaceDayRounds) : null;

            double floor = Median(floors);
            Console.WriteLine();
            Console.WriteLine($"COLD START  to the favourite-driver page: median {Median(cold):F2} s (runs {List(cold)}); floor {floor:F2} s (runs {List(floors)}); ratio {Median(cold) / floor:F2}; longest boot frame {coldFrame:F0} ms (goals <= {ColdGoalSeconds} s, <= {ColdGoalRatio}x, <= {FrameGoalMs} ms)");
            Console.WriteLine($"WARM START  to home: median {Median(warm):F2} s (runs {List(warm)}); ratio to the floor {Median(warm) / floor:F2}; longest boot frame {warmFrame:F0} ms (goals <= {WarmGoalSeconds} s, <= {FrameGoalMs} ms)");
            if (race is not null) PrintRaceDay(race, floor);
            bool met = Median(cold) <= ColdGoalSeconds && Median(cold) / floor <= ColdGoalRatio && Median(warm) <= WarmGoalSeconds
                && (race is null || Median(race.ToGarageMs) / 1000 <= RaceDayGoalSeconds);
            return met ? 0 : 1;
        }
        finally
        {
            league.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static void PrintRaceDay(RaceDayRun.Times race, double floor) =>
        Console.WriteLine($"RACE DAY    press to the garage's first frame: median {Median(race.ToGarageMs) / 1000:F2} s (runs {List(race.ToGarageMs, 1000)}); garage back to home: median {Median(race.BackMs) / 1000:F2} s (runs {List(race.BackMs, 1000)}); ratio to the floor {Median(race.ToGarageMs) / 1000 / floor:F2}; longest frame {race.LongestFrameMs:F0} ms (goal <= {RaceDayGoalSeconds} s each way)");

    /// <summary>Starts the app on <paramref name="folder"/>; seconds from the process start to the first screen's opening, and the longest frame it reported.</summary>
    private static (double Seconds, double LongestFrameMs) Start(string app, Dictionary<string, string> env, string folder, string screen)
    {
        var vars = new Dictionary<string, string>(env) { ["PITVANE_DATA_DIR"] = folder };
        using var child = new ChildProcess(app, Array.Empty<string>(), vars);
        var line = child.WaitFor(FirstScreenReport.OpenedMessage, TimeSpan.FromSeconds(90))
            ?? throw new InvalidOperationException("The app did not open a screen:\n" + child.Output);
        if (!line.Line.Contains(FirstScreenReport.OpenedMessage + screen, StringComparison.Ordinal))
            throw new InvalidOperationException("The app opened another screen than " + screen + ": " + line.Line);
        if (!s_shown.Contains(screen))
        {
            // The first run of each kind shows its timeline: what the time was spent on.
            s_shown.Add(screen);
            Console.WriteLine("// timeline of the first run to " + screen + ":");
            foreach (var (at, text) in child.Lines)
                if (!text.Contains("[Notifications]", StringComparison.Ordinal) && !text.Contains("[Marketing]", StringComparison.Ordinal))
                    Console.WriteLine($"//   {at.TotalSeconds,6:F2} s  {text}");
        }
        var m = LongestFrame.Match(line.Line);
        return (line.At.TotalSeconds, m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN);
    }

    private static readonly HashSet<string> s_shown = new();

    /// <summary>One floor run as its own process; seconds from its start to its end.</summary>
    private static double Floor(SampleLeagueServer league)
    {
        var bench = typeof(BootBenchmarks).Assembly.Location;
        using var child = new ChildProcess(bench, new[] { PictureFloor.Argument, league.BaseAddress.AbsoluteUri, UpdateManager.Limits.PicturesInFlight.ToString(CultureInfo.InvariantCulture) },
            new Dictionary<string, string>());
        var end = child.WaitForExit(TimeSpan.FromSeconds(120));
        if (child.ExitCode != 0) throw new InvalidOperationException("The floor failed:\n" + child.Output);
        return end.TotalSeconds;
    }

    private static string NewFolder(string kind)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pv-bench-boot-" + kind + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static void Copy(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), true);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        int n = sorted.Count;
        return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    private static string List(List<double> values, double scale = 1) =>
        string.Join(" ", values.Select(v => (v / scale).ToString("F2", CultureInfo.InvariantCulture)));

    /// <summary>The app's assembly in Release beside this repository's bench.</summary>
    private static string? AppAssembly()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pitvane.slnx"))) dir = dir.Parent;
        if (dir is null) return null;
        var path = Path.Combine(dir.FullName, "app", "bin", "Release", "net10.0", "Pitvane.dll");
        return File.Exists(path) ? path : null;
    }
}
