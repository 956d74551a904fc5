namespace Pitvane.Engine;

/// <summary>Destroy requests, carried out at the end of the frame (or once their delay has passed).</summary>
internal sealed class DestroyQueue
{
    private readonly GameEngine _engine;
    private readonly List<(EngineObject Obj, float Due)> _entries = new();
    private bool _processing;

    public DestroyQueue(GameEngine engine) => _engine = engine;

    public void Schedule(EngineObject obj, float delay)
    {
        var due = delay > 0f ? _engine.Time.TimeSinceStart + delay : float.NegativeInfinity;
        if (delay <= 0f) obj.destroyPending = true;
        _entries.Add((obj, due));
        if (!_engine.InFrame && delay <= 0f) Process();
    }

    public void Process()
    {
        // Destroys asked for by hooks during processing join the running pass instead of nesting.
        if (_entries.Count == 0 || _processing) return;
        _processing = true;
        try { ProcessEntries(); }
        finally { _processing = false; }
    }

    private void ProcessEntries()
    {
        var now = _engine.Time.TimeSinceStart;
        // Hooks may destroy more objects; those land at the end of the list and run in this pass.
        for (int i = 0; i < _entries.Count; i++)
        {
            var (obj, due) = _entries[i];
            if (due > now) continue;
            _entries[i] = (obj, float.NaN);
            if (!obj.destroyed) obj.DestroyNow();
        }
        _entries.RemoveAll(static e => float.IsNaN(e.Due));
    }
}
