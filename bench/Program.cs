using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Running;
using Pitvane.Bench.Raw;

namespace Pitvane.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == Boot.PictureFloor.Argument)
            return Boot.PictureFloor.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
        if (TakeBootBenchmarks(args, out var boot)) return Boot.BootBenchmarks.Run(boot);
        var rest = new List<string>();
        if (TakeRawComparison(args, rest, out var options))
        {
            int code = RawComparison.Run(options);
            // Other filters given beside it still go to BenchmarkDotNet.
            if (!rest.Contains("--filter")) return code;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(rest.ToArray());
        return 0;
    }

    /// <summary>
    /// True when a --filter pattern names the raw comparison (e.g. '*Raw*'): it is not a BenchmarkDotNet benchmark,
    /// since it measures both sides in one process and window. Its own options (--frames, --rounds, --idle-seconds,
    /// --idle-rounds, --shots DIR, --only render|idle|race) are taken out; everything else is left in <paramref name="rest"/>.
    /// </summary>
    private static bool TakeRawComparison(string[] args, List<string> rest, out RawComparison.Options options)
    {
        options = new RawComparison.Options();
        bool raw = false;
        var filters = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value.");
            switch (a)
            {
                case "--filter" or "-f":
                    while (i + 1 < args.Length && !args[i + 1].StartsWith('-'))
                    {
                        var pattern = args[++i];
                        if (pattern.Contains("Raw", StringComparison.OrdinalIgnoreCase) && Matches(pattern, typeof(RawComparison).FullName!)) raw = true;
                        else filters.Add(pattern);
                    }
                    break;
                case "--frames": options = options with { Frames = Int(Next()) }; break;
                case "--rounds": options = options with { Rounds = Int(Next()) }; break;
                case "--idle-seconds": options = options with { IdleSeconds = double.Parse(Next(), CultureInfo.InvariantCulture) }; break;
                case "--idle-rounds": options = options with { IdleRounds = Int(Next()) }; break;
                case "--shots": options = options with { Shots = Next() }; break;
                case "--only":
                    var only = Next();
                    options = options with { Render = only == "render", Idle = only == "idle", Race = only == "race" };
                    break;
                default: rest.Add(a); break;
            }
        }
        if (filters.Count > 0)
        {
            rest.Add("--filter");
            rest.AddRange(filters);
        }
        return raw;
    }

    /// <summary>
    /// True when the only filter names the boot benchmarks ('*BootBenchmarks*'): they start the app as child processes
    /// and open a window, so they run themselves. Options: --runs N, --raceday-rounds N,
    /// --only starts|raceday.
    /// </summary>
    private static bool TakeBootBenchmarks(string[] args, out Boot.BootBenchmarks.Options options)
    {
        options = new Boot.BootBenchmarks.Options();
        bool boot = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--filter" or "-f" when i + 1 < args.Length:
                    boot |= Matches(args[++i], typeof(Boot.BootBenchmarks).FullName!) && args[i].Contains("BootBenchmarks", StringComparison.Ordinal);
                    break;
                case "--runs" when i + 1 < args.Length: options = options with { Runs = Int(args[++i]) }; break;
                case "--raceday-rounds" when i + 1 < args.Length: options = options with { RaceDayRounds = Int(args[++i]) }; break;
                case "--only" when i + 1 < args.Length:
                    var only = args[++i];
                    options = options with { Starts = only == "starts", RaceDay = only == "raceday" };
                    break;
            }
        }
        return boot;
    }

    private static int Int(string s) => Math.Max(1, int.Parse(s, CultureInfo.InvariantCulture));

    private static bool Matches(string glob, string name) =>
        Regex.IsMatch(name, "^" + Regex.Escape(glob).Replace("\\*", ".*").Replace("\\?", ".") + "$", RegexOptions.IgnoreCase);
}
