using System.Text;

namespace Pitvane.Engine;

/// <summary>
/// The engine's log: console plus a rolling file in the data folder. Subscribers of <see cref="Logged"/>
/// see every message (tests use it to assert on what the system reports).
/// </summary>
public sealed class EngineLog : IDisposable
{
    private const long MaxFileBytes = 4 * 1024 * 1024;
    private const int KeptFiles = 3;

    private readonly object _gate = new();
    private readonly string? _filePath;
    private StreamWriter? _writer;
    private bool _disposed;

    public EngineLog(string? logFolder, bool console = true)
    {
        Console = console;
        if (logFolder is null) return;
        try
        {
            Directory.CreateDirectory(logFolder);
            _filePath = Path.Combine(logFolder, "pitvane.log");
            Roll();
            _writer = OpenWriter();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            System.Console.Error.WriteLine($"[Log] cannot write the log file: {e.Message}");
            _filePath = null;
        }
    }

    /// <summary>Whether messages also go to the console.</summary>
    public bool Console { get; set; }

    /// <summary>Lowest level that is written; lower ones are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public event Action<LogLevel, string>? Logged;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        Logged?.Invoke(level, message);
        var line = level switch
        {
            LogLevel.Warning => "WARN  " + message,
            LogLevel.Error => "ERROR " + message,
            _ => "INFO  " + message,
        };
        if (Console)
        {
            if (level == LogLevel.Error) System.Console.Error.WriteLine(line);
            else System.Console.WriteLine(line);
        }
        lock (_gate)
        {
            if (_writer is null || _disposed) return;
            try
            {
                _writer.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", System.Globalization.CultureInfo.InvariantCulture));
                _writer.WriteLine(line);
                if (_writer.BaseStream.Length > MaxFileBytes)
                {
                    _writer.Dispose();
                    Roll();
                    _writer = OpenWriter();
                }
            }
            catch (IOException)
            {
                // A full disk must not take the app down with it.
            }
        }
    }

    public void Flush()
    {
        lock (_gate)
        {
            try { _writer?.Flush(); } catch (IOException) { }
        }
    }

    private StreamWriter OpenWriter() =>
        new(new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };

    private void Roll()
    {
        if (_filePath is null || !File.Exists(_filePath) || new FileInfo(_filePath).Length <= MaxFileBytes) return;
        for (int i = KeptFiles - 1; i >= 1; i--)
        {
            var from = i == 1 ? _filePath : $"{_filePath}.{i - 1}";
            var to = $"{_filePath}.{i}";
            if (File.Exists(from)) File.Move(from, to, overwrite: true);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            try
            {
                _writer?.Dispose();
            }
            catch (IOException)
            {
                // The last buffered bytes had nowhere to go (a full disk); quitting goes on.
            }
            _writer = null;
        }
    }
}
