using System.Diagnostics;
using System.Text;

namespace Pitvane.Bench.Boot;

/// <summary>A child process whose output is kept, with a wait for a line and the time it came.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly Stopwatch _clock;
    private readonly List<(TimeSpan At, string Line)> _lines = new();

    public ChildProcess(string assembly, IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(assembly);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        foreach (var (k, v) in environment) info.Environment[k] = v;
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _clock = Stopwatch.StartNew();
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    private void Keep(string? line)
    {
        if (line is null) return;
        lock (_lines) _lines.Add((_clock.Elapsed, line));
    }

    /// <summary>The first line holding <paramref name="text"/> and when it came after the start; null when the time ran out or the process ended.</summary>
    public (TimeSpan At, string Line)? WaitFor(string text, TimeSpan timeout)
    {
        while (_clock.Elapsed < timeout)
        {
            lock (_lines)
                foreach (var l in _lines)
                    if (l.Line.Contains(text, StringComparison.Ordinal)) return l;
            if (_process.HasExited) return null;
            Thread.Sleep(5);
        }
        return null;
    }

    public TimeSpan WaitForExit(TimeSpan timeout)
    {
        _process.WaitForExit(timeout);
        return _clock.Elapsed;
    }

    public int ExitCode => _process.ExitCode;

    /// <summary>The lines so far with the time each came after the start, for a timeline of the run.</summary>
    public IReadOnlyList<(TimeSpan At, string Line)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public string Output
    {
        get
        {
            var sb = new StringBuilder();
            lock (_lines) foreach (var l in _lines) sb.AppendLine(l.Line);
            return sb.ToString();
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }
}
