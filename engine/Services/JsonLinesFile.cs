using System.Text;
using System.Text.Json;

namespace Pitvane.Engine;

/// <summary>Appends one JSON object per line to a file; safe to call from any thread.</summary>
internal sealed class JsonLinesFile
{
    private readonly object _gate = new();
    private readonly EngineLog _log;
    private readonly MemoryStream _buffer = new();
    private bool _warned;

    public JsonLinesFile(string path, EngineLog log)
    {
        Path = path;
        _log = log;
    }

    public string Path { get; }

    public void Append(Action<Utf8JsonWriter> writeMembers)
    {
        lock (_gate)
        {
            _buffer.SetLength(0);
            using (var w = new Utf8JsonWriter(_buffer))
            {
                w.WriteStartObject();
                w.WriteString("time", DateTimeOffset.Now.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
                writeMembers(w);
                w.WriteEndObject();
            }
            _buffer.WriteByte((byte)'\n');
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                using var fs = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
                // A file cut short (a kill or a full disk mid-write) ends inside a line: start a new one after it.
                if (fs.Length > 0)
                {
                    fs.Seek(-1, SeekOrigin.End);
                    var last = fs.ReadByte();
                    fs.Seek(0, SeekOrigin.End);
                    if (last != '\n') fs.WriteByte((byte)'\n');
                }
                fs.Write(_buffer.GetBuffer(), 0, (int)_buffer.Length);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Analytics never stops the app; say so once.
                if (_warned) return;
                _warned = true;
                _log.Write(LogLevel.Warning, $"[Analytics] cannot write {Path}: {e.Message}");
            }
        }
    }

    /// <summary>The lines written so far (tests and tools).</summary>
    public string[] ReadLines()
    {
        lock (_gate)
        {
            if (!File.Exists(Path)) return Array.Empty<string>();
            return File.ReadAllLines(Path, Encoding.UTF8);
        }
    }
}
