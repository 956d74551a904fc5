/*
 * Runs the built app as a child process and gives tests its output, exit state and a way to signal
 * it. The constructor starts the process and both stream readers, whose callbacks append to one
 * shared buffer under a lock. Tests then poll that buffer, send signals or wait for exit, and
 * Dispose kills an app that is still running.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Pitvane.Desktop.Tests.Boot;

/// <summary>The real app, built next to the tests, started as its own process on a fresh data folder.</summary>
public sealed class AppProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    /// <summary>
    /// Guards _output: the stream callbacks arrive on other threads while a test reads it.
    /// </summary>
    private readonly object _gate = new();

    /// <param name="environment">Variables to set for the app (a null value removes one).</param>
    public AppProcess(string dataPath, IReadOnlyDictionary<string, string?>? environment = null)
    {
        DataPath = dataPath;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(AppAssembly());
        info.Environment["PITVANE_DATA_DIR"] = dataPath;
        if (environment is not null)
        {
            // Applied after the data folder is set, so an entry with the same name overrides it;
            // removal matters because the child inherits the tests' environment.
            foreach (var (name, value) in environment)
            {
                if (value is null) info.Environment.Remove(name);
                else info.Environment[name] = value;
            }
        }
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.Start();
        // Reading can only begin after Start, and draining both pipes keeps the app from blocking
        // on a full one.
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataPath { get; }

    public int Id => _process.Id;

    public string Output
    {
        get { lock (_gate) return _output.ToString(); }
    }

    public bool HasExited => _process.HasExited;

    /// <summary>
    /// Throws while the app is still running, so wait for the exit first.
    /// </summary>
    public int ExitCode => _process.ExitCode;

    /// <summary>Waits until the output holds <paramref name="text"/>; false when the time ran out or the app ended first.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (Output.Contains(text, StringComparison.Ordinal)) return true;
            if (_process.HasExited) return false;
            Thread.Sleep(50);
        }
        return false;
    }

    public void Signal(int signal)
    {
        if (kill(_process.Id, signal) != 0) throw new InvalidOperationException($"kill({_process.Id}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}.");
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) return false;
        // The timed wait can return before the redirected streams are drained; this overload waits
        // for their end, so Output is complete.
        _process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    private void Append(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null) return;
        lock (_gate) _output.AppendLine(line);
    }

    /// <summary>The app's assembly in the same configuration as these tests (tests/Desktop.Tests/bin/{config}/{tfm}/).</summary>
    private static string AppAssembly()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tfm = here.Name;
        var config = here.Parent!.Name;
        // Climbs from {config} through bin, Desktop.Tests and tests to the repository root.
        var root = here.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        var path = Path.Combine(root, "app", "bin", config, tfm, "Pitvane.dll");
        if (!File.Exists(path)) throw new FileNotFoundException("The app is not built next to the tests (build Pitvane.slnx).", path);
        return path;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
