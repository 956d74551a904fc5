using Pitvane.Engine;

/// <summary>
/// The process-wide analytics front: screen states and the life cycle to the marketing service, events with one
/// named parameter to the event service once its start-up dependency check has passed (events before that are
/// dropped with a warning). Kept across scene loads; a later copy destroys its own object.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    private static AnalyticsManager? _instance;

    // Written by the dependency check's worker thread; read on the main thread. It only goes from false to true.
    [NotCopied] private volatile bool _eventAnalyticsInitialized;
    [NotCopied] private volatile int _dependencyStatus = (int)AnalyticsDependencyStatus.UnavailableOther;
    [NotCopied] private EventAnalyticsService? _events;
    [NotCopied] private MarketingAnalyticsService? _marketing;

    public static AnalyticsManager? GetInstance() => _instance;

    /// <summary>Whether events are being sent (the dependency check passed).</summary>
    public bool EventAnalyticsInitialized => _eventAnalyticsInitialized;

    public AnalyticsDependencyStatus DependencyStatus => (AnalyticsDependencyStatus)_dependencyStatus;

    protected override void Awake()
    {
        if (_instance.IsAlive() && !ReferenceEquals(_instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.KeepAcrossSceneLoads();

        var engine = GameEngine.Current;
        _events = engine.EventAnalytics;
        _marketing = engine.MarketingAnalytics;
        _marketing.SetApplicationContext("Pitvane");
        var log = engine.Log;
        var events = _events;
        _events.CheckAndFixDependenciesAsync(status =>
        {
            // On the service's worker thread.
            _dependencyStatus = (int)status;
            if (status == AnalyticsDependencyStatus.Available)
            {
                events.SetAnalyticsCollectionEnabled(true);
                _eventAnalyticsInitialized = true;
            }
            else
            {
                log.Write(LogLevel.Error, "[AnalyticsManager] Could not resolve all event analytics dependencies: " + status);
            }
        });
    }

    protected override void Start()
    {
        if (_marketing is not null) _marketing.DebugLogging = false;
    }

    protected override void OnEnable() => _marketing?.CollectLifecycleData();

    protected override void OnDisable() => _marketing?.PauseCollectingLifecycleData();

    protected override void OnApplicationPause(bool paused)
    {
        if (_marketing is null) return;
        if (paused) _marketing.PauseCollectingLifecycleData();
        else _marketing.CollectLifecycleData();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Reports a screen state; no context data when <paramref name="param1"/> is empty.</summary>
    public void TrackState(string state, string param1, string param2)
    {
        if (_marketing is null) return;
        Dictionary<string, string>? data = null;
        if (!string.IsNullOrEmpty(param1))
        {
            data = string.IsNullOrEmpty(param2)
                ? new Dictionary<string, string> { ["cdataKey"] = param1 }
                : new Dictionary<string, string> { [param1] = param2 };
        }
        _marketing.TrackState(state, data);
    }

    public void LogEvent(string name, string parameterName, long parameterValue)
    {
        if (!_eventAnalyticsInitialized || _events is null)
        {
            Log.Warning("[AnalyticsManager] LogEvent(" + name + "): event analytics is not initialized; the event was dropped.");
            return;
        }
        _events.LogEvent(name, parameterName, parameterValue);
    }

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        if (!_eventAnalyticsInitialized || _events is null)
        {
            Log.Warning("[AnalyticsManager] LogEvent(" + name + "): event analytics is not initialized; the event was dropped.");
            return;
        }
        _events.LogEvent(name, parameterName, parameterValue);
    }

    /// <summary>Forgets the kept instance (tests share the process-wide static).</summary>
    internal static void ResetForTests() => _instance = null;
}
