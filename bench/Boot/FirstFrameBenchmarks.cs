/*
 * Times a real launch of the desktop app up to its first drawn frame. Setup finds the Release
 * assembly, building it only when absent, and picks the data folder. Each run then starts a child
 * process, reads its standard output until the marker line appears, returns the elapsed
 * milliseconds and ends the child.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Pitvane.Bench.Boot;

/// <summary>
/// From process start to the first frame on screen: starts the app (Release build of app/) and waits for the line it
/// logs after its first frame. Needs a display: run the benchmarks under xvfb-run. Budget: 1 s.
/// </summary>
public class FirstFrameBenchmarks
{
    /// <summary>
    /// Must stay equal to the app's FirstFrameMessage; otherwise no line matches and the run throws
    /// once the output ends.
    /// </summary>
    private const string Marker = "[Pitvane] First frame drawn ";
    private string _app = null!;
    private string _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("No display: run the benchmarks under xvfb-run -a -s \"-screen 0 1920x1080x24\".");
        var root = RepositoryRoot();
        _app = Path.Combine(root, "app", "bin", "Release", "net10.0", "Pitvane.dll");
        if (!File.Exists(_app))
        {
            using var build = Process.Start(new ProcessStartInfo("dotnet", $"build -c Release \"{Path.Combine(root, "app")}\"") { UseShellExecute = false })!;
            build.WaitForExit();
        }
        // The name is fixed, so later launches find whatever earlier ones left there.
        _data = Path.Combine(Path.GetTempPath(), "pv-bench-first-frame");
    }

    [Benchmark]
    public double ProcessStartToFirstFrame()
    {
        var info = new ProcessStartInfo("dotnet", $"\"{_app}\"")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["PITVANE_DATA_DIR"] = _data;
        var watch = Stopwatch.StartNew();
        using var app = Process.Start(info)!;
        // Draining standard error keeps the child from blocking on a full pipe while the loop
        // below reads only standard output.
        app.ErrorDataReceived += (_, _) => { };
        app.BeginErrorReadLine();
        try
        {
            string? line;
            while ((line = app.StandardOutput.ReadLine()) is not null)
                if (line.Contains(Marker, StringComparison.Ordinal)) return watch.Elapsed.TotalMilliseconds;
            throw new InvalidOperationException("The app ended before it drew a frame.");
        }
        finally
        {
            // The app keeps running after its first frame and holds a lock on the data folder, so
            // it must be gone before the next run starts, or that one would exit without drawing.
            if (!app.HasExited) app.Kill();
            app.WaitForExit();
        }
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pitvane.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("The repository root (Pitvane.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
