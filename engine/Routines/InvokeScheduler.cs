/*
 * Keeps pending calls in a list that Process walks, running those whose due time has come.
 * Cancelled entries are only flagged and are swept out at the end of Process, so an invoked method
 * can schedule or cancel calls without shifting the indices being walked.
 */
namespace Pitvane.Engine;

/// <summary>Method calls by name after a delay (and repeating ones), on scaled time.</summary>
internal sealed class InvokeScheduler
{
    private readonly GameEngine _engine;
    private readonly List<Entry> _entries = new();

    private sealed class Entry
    {
        public required Behaviour Target;
        public required string Method;
        public float Due;
        public float Rate;
        public bool Cancelled;
    }

    public InvokeScheduler(GameEngine engine) => _engine = engine;

    public void Schedule(Behaviour target, string method, float delay, float rate) =>
        _entries.Add(new Entry { Target = target, Method = method, Due = _engine.Time.TimeSinceStart + Math.Max(0f, delay), Rate = rate });

    public void Cancel(Behaviour target, string? method)
    {
        foreach (var e in _entries)
            if (ReferenceEquals(e.Target, target) && (method is null || e.Method == method)) e.Cancelled = true;
    }

    public bool IsInvoking(Behaviour target, string? method)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && ReferenceEquals(e.Target, target) && (method is null || e.Method == method)) return true;
        return false;
    }

    public void Process()
    {
        if (_entries.Count == 0) return;
        var now = _engine.Time.TimeSinceStart;
        // Invokes scheduled by an invoked method wait for the next frame, or a zero delay would loop forever.
        var count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Due > now) continue;
            if (e.Target.destroyed) { e.Cancelled = true; continue; }
            // A negative rate means a single call, which is dropped if it falls due while the
            // target is inactive or disabled; other rates still go through.
            if (!e.Target.IsActiveAndEnabled && e.Rate < 0f) { e.Cancelled = true; continue; }
            // Updated before the call, so a single call no longer counts as pending while its
            // method runs. A repeat due at 1.0 with rate 0.5, seen at 2.2, runs once and moves to
            // 1.5, catching up one call per Process.
            if (e.Rate > 0f) e.Due += e.Rate; else e.Cancelled = true;
            if (!SceneObject.InvokeByName(e.Target, e.Method, null))
                Log.Warning($"Trying to invoke method {e.Target.GetType().Name}.{e.Method} couldn't be called.");
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
