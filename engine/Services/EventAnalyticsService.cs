using System.Text.Json;

namespace Pitvane.Engine;

/// <summary>
/// The event-analytics service: a start-up dependency check that reports on a worker thread, a collection switch,
/// and events with one named parameter, written as JSON lines to "analytics/events.jsonl" in the data folder.
/// Events sent while collection is off are not recorded.
/// </summary>
public sealed class EventAnalyticsService
{
    public const string FileName = "events.jsonl";

    private readonly JsonLinesFile _file;
    private readonly string _folder;
    private volatile bool _collectionEnabled;

    internal EventAnalyticsService(string dataPath, EngineLog log)
    {
        _folder = Path.Combine(dataPath, "analytics");
        _file = new JsonLinesFile(Path.Combine(_folder, FileName), log);
    }

    public string FilePath => _file.Path;

    public bool CollectionEnabled => _collectionEnabled;

    /// <summary>Replaces the check (tests force an outcome); null checks that the analytics folder can be written.</summary>
    public Func<AnalyticsDependencyStatus>? DependencyCheckOverride { get; set; }

    /// <summary>Runs the dependency check on a worker; <paramref name="completed"/> is called on that worker.</summary>
    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync(Action<AnalyticsDependencyStatus>? completed = null)
    {
        var check = DependencyCheckOverride;
        return Task.Run(() =>
        {
            var status = check is not null ? check() : CheckFolder();
            completed?.Invoke(status);
            return status;
        });
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => _collectionEnabled = enabled;

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        if (!_collectionEnabled) return;
        _file.Append(w =>
        {
            w.WriteString("event", name);
            w.WriteStartObject("params");
            w.WriteString(parameterName, parameterValue);
            w.WriteEndObject();
        });
    }

    public void LogEvent(string name, string parameterName, long parameterValue)
    {
        if (!_collectionEnabled) return;
        _file.Append(w =>
        {
            w.WriteString("event", name);
            w.WriteStartObject("params");
            w.WriteNumber(parameterName, parameterValue);
            w.WriteEndObject();
        });
    }

    /// <summary>The recorded events, one JSON object per entry.</summary>
    public string[] ReadRecorded() => _file.ReadLines();

    private AnalyticsDependencyStatus CheckFolder()
    {
        try
        {
            Directory.CreateDirectory(_folder);
            var probe = Path.Combine(_folder, ".probe");
            File.WriteAllText(probe, string.Empty);
            File.Delete(probe);
            return AnalyticsDependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return AnalyticsDependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return AnalyticsDependencyStatus.UnavailableOther;
        }
    }
}
