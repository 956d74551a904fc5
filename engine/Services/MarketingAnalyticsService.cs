using System.Text.Json;

namespace Pitvane.Engine;

/// <summary>
/// The marketing-analytics service: screen states with optional context data and the app's life cycle, written as
/// JSON lines to "analytics/marketing.jsonl" in the data folder. Nothing is recorded before it has its context.
/// </summary>
public sealed class MarketingAnalyticsService
{
    public const string FileName = "marketing.jsonl";

    private readonly JsonLinesFile _file;
    private readonly EngineLog _log;
    private string? _context;

    internal MarketingAnalyticsService(string dataPath, EngineLog log)
    {
        _log = log;
        _file = new JsonLinesFile(Path.Combine(dataPath, "analytics", FileName), log);
    }

    public string FilePath => _file.Path;

    public bool HasContext => _context is not null;

    /// <summary>Whether the service echoes what it records to the engine log.</summary>
    public bool DebugLogging { get; set; } = true;

    public bool IsCollectingLifecycleData { get; private set; }

    /// <summary>Hands the service the application's context (its name); required before anything is recorded.</summary>
    public void SetApplicationContext(string applicationName)
    {
        _context = string.IsNullOrEmpty(applicationName) ? "app" : applicationName;
        Record("context", w => w.WriteString("app", _context));
    }

    public void TrackState(string state, IReadOnlyDictionary<string, string>? contextData)
    {
        Record("state", w =>
        {
            w.WriteString("state", state);
            if (contextData is null) return;
            w.WriteStartObject("data");
            foreach (var kv in contextData) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
        }, state);
    }

    public void CollectLifecycleData()
    {
        IsCollectingLifecycleData = true;
        Record("lifecycle", w => w.WriteString("action", "start"));
    }

    public void PauseCollectingLifecycleData()
    {
        IsCollectingLifecycleData = false;
        Record("lifecycle", w => w.WriteString("action", "pause"));
    }

    /// <summary>What was recorded, one JSON object per entry.</summary>
    public string[] ReadRecorded() => _file.ReadLines();

    private void Record(string kind, Action<Utf8JsonWriter> members, string? detail = null)
    {
        if (_context is null) return;
        _file.Append(w =>
        {
            w.WriteString("kind", kind);
            members(w);
        });
        if (DebugLogging) _log.Write(LogLevel.Info, detail is null ? $"[Marketing] {kind}" : $"[Marketing] {kind} {detail}");
    }
}
