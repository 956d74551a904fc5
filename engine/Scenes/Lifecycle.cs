/*
 * Takes behaviours from activation through Start and the per-frame calls to teardown, logging
 * exceptions thrown by hooks so that one failing hook does not stop the rest. RefreshEnabledState
 * compares a behaviour's flags with its object and switch, then runs Awake, OnEnable or OnDisable.
 * A newly enabled behaviour waits in the start queue until RunPendingStarts moves it to the live
 * list, which the three update loops walk. Leaving that list only blanks a slot, and Compact
 * closes the gaps later.
 */
namespace Pitvane.Engine;

/// <summary>
/// Keeps the behaviours that are awake, enabled and started, and runs the hooks in the engine's order.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameEngine _engine;
    /// <summary>
    /// List order is update order. A null slot is a hole counted in _holes; a behaviour at index i
    /// has liveIndex i.
    /// </summary>
    private readonly List<Behaviour?> _live = new(256);
    private readonly List<Behaviour> _startQueue = new(64);
    private readonly List<Behaviour> _startScratch = new(64);
    private int _holes;

    public Lifecycle(GameEngine engine) => _engine = engine;

    public int LiveCount => _live.Count - _holes;

    /// <summary>Brings a behaviour's OnEnable/OnDisable state in line with its object and switch.</summary>
    public void RefreshEnabledState(Behaviour b)
    {
        var obj = b.owner;
        if (obj is null || b.destroyed || obj.isTemplate) return;
        if (!obj.RawActiveInHierarchy) 
        {
            if (b.enabledState)
            {
                b.enabledState = false;
                Deactivated(b);
                Safe(b, static x => x.RunOnDisable());
            }
            return;
        }
        if (!b.awoken)
        {
            // Set before the hook, so a refresh nested inside Awake does not run Awake again.
            b.awoken = true;
            Safe(b, static x => x.RunAwake());
            if (b.destroyed || b.owner is null || !b.owner.RawActiveInHierarchy) return;
        }
        // Read after Awake: if Awake sets Enabled to false, want and enabledState are both false
        // and OnEnable is skipped.
        var want = b.RawEnabled;
        if (want == b.enabledState) return;
        b.enabledState = want;
        if (want)
        {
            Safe(b, static x => x.RunOnEnable());
            // OnEnable may switch the behaviour off again. The nested refresh has then already run
            // OnDisable, so it must not be queued or go live here.
            if (b.destroyed || !b.enabledState) return;
            Activated(b);
        }
        else
        {
            Deactivated(b);
            Safe(b, static x => x.RunOnDisable());
        }
    }

    private void Activated(Behaviour b)
    {
        if (!b.started)
        {
            if (!b.startQueued)
            {
                // The flag stays set while the behaviour waits, so switching it off and on before
                // Start does not queue it twice.
                b.startQueued = true;
                _startQueue.Add(b);
            }
            return;
        }
        AddLive(b);
    }

    internal void Deactivated(Behaviour b) => RemoveLive(b);

    private void AddLive(Behaviour b)
    {
        if (b.liveIndex >= 0) return;
        b.liveIndex = _live.Count;
        _live.Add(b);
    }

    /// <summary>
    /// Blanks the slot instead of shifting the list, which keeps running loops and the other
    /// behaviours' liveIndex valid. A behaviour still waiting for Start has liveIndex -1, so
    /// nothing is removed.
    /// </summary>
    private void RemoveLive(Behaviour b)
    {
        if (b.liveIndex < 0) return;
        _live[b.liveIndex] = null;
        b.liveIndex = -1;
        _holes++;
    }

    /// <summary>Runs Start for every behaviour that became active before this phase.</summary>
    public void RunPendingStarts()
    {
        if (_startQueue.Count == 0) return;
        _startScratch.Clear();
        // Works on a copy, so behaviours enabled by a Start hook wait for the next call.
        _startScratch.AddRange(_startQueue);
        _startQueue.Clear();
        for (int i = 0; i < _startScratch.Count; i++)
        {
            var b = _startScratch[i];
            // Cleared before the skip below, so a behaviour disabled while it waited can queue
            // again once re-enabled.
            b.startQueued = false;
            if (b.destroyed || b.started || !b.enabledState) continue;
            b.started = true;
            Safe(b, static x => x.RunStart());
            // If Start switched the behaviour off and on, Activated has already added it and
            // AddLive does nothing.
            if (!b.destroyed && b.enabledState) AddLive(b);
        }
        _startScratch.Clear();
    }

    public void RunUpdate()
    {
        // Count is re-read at each step, so behaviours that a hook adds to the end are reached in
        // this same pass.
        for (int i = 0; i < _live.Count; i++)
        {
            var b = _live[i];
            if (b is null || !b.TypeInfo.HasUpdate) continue;
            try { b.RunUpdate(); } catch (Exception e) { Report(b, e); }
        }
    }

    public void RunFixedUpdate()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var b = _live[i];
            if (b is null || !b.TypeInfo.HasFixedUpdate) continue;
            try { b.RunFixedUpdate(); } catch (Exception e) { Report(b, e); }
        }
    }

    public void RunLateUpdate()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var b = _live[i];
            if (b is null || !b.TypeInfo.HasLateUpdate) continue;
            try { b.RunLateUpdate(); } catch (Exception e) { Report(b, e); }
        }
    }

    /// <summary>Sends an application notification to every awake behaviour.</summary>
    public void Broadcast(Action<Behaviour> call)
    {
        _engine.Scenes.Walk(o =>
        {
            var cs = o.components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is Behaviour b && b.awoken && !b.destroyed) Safe(b, call);
            return true;
        }, includeInactive: true);
    }

    /// <summary>Removes holes left by disabled behaviours; keeps the update order.</summary>
    public void Compact()
    {
        if (_holes == 0) return;
        int w = 0;
        for (int r = 0; r < _live.Count; r++)
        {
            var b = _live[r];
            if (b is null) continue;
            // w never passes r, so entries only move down: [A, null, C] becomes [A, C] and C's
            // liveIndex goes from 2 to 1. Calling this from inside an update loop would move
            // entries past the loop's index.
            b.liveIndex = w;
            _live[w++] = b;
        }
        _live.RemoveRange(w, _live.Count - w);
        _holes = 0;
    }

    /// <summary>Destroys an object and its descendants: OnDisable top-down, then OnDestroy, then dead.</summary>
    public void DestroyHierarchy(SceneObject root)
    {
        var wasActive = root.RawActiveInHierarchy;
        RunDisableAndDestroy(root, wasActive);
        var t = root.transform;
        if (t.parent is not null) t.parent.children.Remove(t);
        else root.scene?.roots.Remove(root);
        t.parent = null;
        // Done last, so the hooks above run while the objects still have their scene and parent
        // and are not yet marked destroyed.
        MarkDead(root);
    }

    /// <summary>
    /// Each component runs OnDisable and then OnDestroy before the next component's turn, and an
    /// object finishes before its children start.
    /// </summary>
    private void RunDisableAndDestroy(SceneObject o, bool runDisable)
    {
        var cs = o.components;
        o.destroying = true;
        for (int i = 0; i < cs.Count; i++) cs[i].destroying = true;
        for (int i = 0; i < cs.Count; i++) cs[i].RunDestroyHooks(runDisable);
        var kids = o.transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].owner!;
            if (!child.destroyed) RunDisableAndDestroy(child, runDisable && child.RawActiveInHierarchy);
        }
    }

    private static void MarkDead(SceneObject o)
    {
        var kids = o.transform.children;
        for (int i = 0; i < kids.Count; i++) MarkDead(kids[i].owner!);
        for (int i = 0; i < o.components.Count; i++)
        {
            o.components[i].destroyed = true;
            o.components[i].destroying = false;
        }
        o.destroyed = true;
        o.destroying = false;
        o.scene = null;
    }

    /// <summary>Destroys one component (not a transform).</summary>
    public void DestroyComponent(Component c)
    {
        if (c is Transform) 
        {
            Log.Warning("A transform cannot be destroyed on its own; destroy its object instead.");
            return;
        }
        var obj = c.owner;
        // Hooks run before removal because RunDestroyHooks reaches the engine through the
        // component's owner.
        if (obj is not null) c.RunDestroyHooks(obj.RawActiveInHierarchy);
        obj?.RemoveComponentInternal(c);
    }

    public void Safe(Behaviour b, Action<Behaviour> hook)
    {
        try { hook(b); }
        catch (Exception e) { Report(b, e); }
    }

    private static void Report(Behaviour b, Exception e)
    {
        string who;
        // Building the label has its own try, so a failure there still lets the first exception be
        // logged.
        try { who = $"{b.GetType().Name} on '{b.owner?.RawName}'"; } catch { who = b.GetType().Name; }
        Log.Error($"Exception in {who}: {e}");
    }
}
