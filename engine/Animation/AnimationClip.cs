/*
 * Holds the curves and timed events of one animation, and turns play time into clip time. It keeps
 * no playback state: players store their own time, call WrapTime and pass the result to a
 * BoundClip, which applies the curves to an object. Curves are unique per path, component type and
 * property, and events are inserted in time order.
 */
namespace Pitvane.Engine;

/// <summary>Keyframed properties of an object and its children, plus events at given times.</summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<CurveBinding> _bindings = new();
    private readonly List<AnimationEvent> _events = new();
    /// <summary>
    /// A negative value means no explicit length, so Length is computed from the curves and events.
    /// </summary>
    private float _length = -1f;

    public AnimationClip(string name = "Clip") => Name = name;

    public WrapMode WrapMode { get; set; } = WrapMode.Once;
    public float FrameRate { get; set; } = 60f;

    /// <summary>Seconds; the last key or event unless set.</summary>
    public float Length
    {
        get
        {
            if (_length >= 0f) return _length;
            // Computed on each read, so later keys and events count: a curve ending at 1.5 and an
            // event at 2 give 2; an empty clip gives 0.
            float len = 0f;
            for (int i = 0; i < _bindings.Count; i++) len = MathF.Max(len, _bindings[i].Curve.EndTime);
            for (int i = 0; i < _events.Count; i++) len = MathF.Max(len, _events[i].Time);
            return len;
        }
        set => _length = value;
    }

    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    public IReadOnlyList<CurveBinding> Bindings => _bindings;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds (or replaces) the curve of a property.</summary>
    public void SetCurve(string path, Type componentType, string propertyName, AnimationCurve curve)
    {
        var b = new CurveBinding(path, componentType, propertyName, curve);
        for (int i = 0; i < _bindings.Count; i++)
        {
            var o = _bindings[i];
            if (o.Path == b.Path && o.ComponentType == b.ComponentType && o.PropertyName == b.PropertyName)
            {
                // Replaced in place, so the binding keeps its position in the list.
                _bindings[i] = b;
                return;
            }
        }
        _bindings.Add(b);
    }

    public AnimationEvent AddEvent(float time, string functionName, object? parameter = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        var e = new AnimationEvent { Time = time, FunctionName = functionName, Parameter = parameter };
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        // The search from the end stops at an equal time, so events at the same time stay in the
        // order they were added: with events at 0, 1 and 2, a new one at 1 goes to index 2.
        _events.Insert(i, e);
        return e;
    }

    /// <summary>Poses <paramref name="root"/> as at <paramref name="time"/> (no events).</summary>
    public void SampleAnimation(SceneObject root, float time)
    {
        ArgumentNullException.ThrowIfNull(root);
        var bound = new BoundClip(this, root);
        bound.Sample(time);
    }

    /// <summary>Clip time for a play time under the given wrap mode.</summary>
    internal float WrapTime(float time, WrapMode mode)
    {
        var len = Length;
        // Also keeps the remainders below from dividing by zero.
        if (len <= 0f) return 0f;
        if (mode == WrapMode.Default) mode = WrapMode;
        switch (mode)
        {
            case WrapMode.Loop:
                var t = time % len;
                // The remainder keeps the sign of the time, so -0.25 in a clip of length 1 gives
                // -0.25 and is shifted to 0.75.
                return t < 0f ? t + len : t;
            case WrapMode.PingPong:
                // One cycle is there and back. With length 2, time 3 folds to 4 - 3 = 1, and time
                // 5 becomes 1 in the next cycle.
                var p = time % (2f * len);
                if (p < 0f) p += 2f * len;
                return p > len ? 2f * len - p : p;
            default:
                return Math.Clamp(time, 0f, len);
        }
    }
}
