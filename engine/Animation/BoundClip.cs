namespace Pitvane.Engine;

/// <summary>A clip bound to the object it animates: its curves resolved to setters once.</summary>
internal sealed class BoundClip
{
    private readonly Action<float>?[] _setters;
    private readonly SceneObject _root;

    public BoundClip(AnimationClip clip, SceneObject root)
    {
        Clip = clip;
        _root = root;
        var bindings = clip.Bindings;
        _setters = new Action<float>?[bindings.Count];
        for (int i = 0; i < bindings.Count; i++) _setters[i] = PropertyBinder.Bind(root, bindings[i], root.Engine.Log);
    }

    public AnimationClip Clip { get; }

    /// <summary>Poses the object at a clip time.</summary>
    public void Sample(float clipTime)
    {
        var bindings = Clip.Bindings;
        for (int i = 0; i < _setters.Length && i < bindings.Count; i++)
        {
            var s = _setters[i];
            if (s is null) continue;
            try { s(bindings[i].Curve.Evaluate(clipTime)); }
            catch (Exception e) { _root.Engine.Log.Write(LogLevel.Error, $"Animating '{bindings[i].PropertyName}' failed: {e}"); }
        }
    }

    /// <summary>
    /// Sends the events whose play time lies in (from, to] ([from, to] when <paramref name="includeStart"/>).
    /// Play time runs on past the clip's length; looping clips repeat their events each cycle.
    /// </summary>
    public void FireEvents(float from, float to, bool includeStart, bool looping)
    {
        var events = Clip.Events;
        if (events.Count == 0 || to < from) return;
        var len = Clip.Length;
        if (!looping || len <= 0f)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var t = events[i].Time;
                if ((includeStart ? t >= from : t > from) && t <= to) Send(events[i]);
                if (!_root.IsAlive()) return;
            }
            return;
        }
        var first = (int)MathF.Floor(from / len);
        var last = (int)MathF.Floor(to / len);
        for (int k = first; k <= last && k - first < 1000; k++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var t = k * len + events[i].Time;
                if ((includeStart ? t >= from : t > from) && t <= to) Send(events[i]);
                if (!_root.IsAlive()) return;
            }
        }
    }

    private void Send(AnimationEvent e)
    {
        if (_root.IsAlive()) _root.SendMessage(e.FunctionName, e.Parameter);
    }
}
