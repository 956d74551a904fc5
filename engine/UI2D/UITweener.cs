namespace Pitvane.Engine.UI2D;

/// <summary>
/// Base of the toolkit's tweens: a value of its object moved from one end to the other over <see cref="duration"/>
/// seconds after <see cref="delay"/>, once, looping or ping-pong (switchable while it runs), on real time unless told
/// otherwise, with finished callbacks.
/// <para>
/// Rules the panels rely on. A new tween of a kind on an object (<c>Begin</c>) replaces the running one: it starts
/// from the current value, and the callbacks the replaced run was carrying are dropped, never run. Finished
/// callbacks are one-shot: each runs once, at the next finish, and is then gone. A tween whose object is inactive
/// (or that is disabled) does not advance; it continues where it was when the object is active again. A zero
/// duration puts the value at its end at once; the finish and its callbacks come in the next tween step, so that
/// callbacks added right after <c>Begin</c> still run.
/// </para>
/// </summary>
public abstract class UITweener : Behaviour
{
    public UITweenStyle style = UITweenStyle.Once;
    public UITweenMethod method = UITweenMethod.Linear;
    public float delay;
    public float duration = 1f;

    /// <summary>Runs on real time (true, the default) or on the game's scaled time.</summary>
    public bool ignoreTimeScale = true;

    /// <summary>Tweens of one group play together through a <see cref="UIPlayTween"/>.</summary>
    public int tweenGroup;

    [NotCopied] private List<Action> _onFinished = new();
    [NotCopied] private List<Action>? _spareOnFinished;
    [NotCopied] private float _factor;
    [NotCopied] private float _direction = 1f;
    [NotCopied] private float _delayLeft = -1f;
    [NotCopied] private bool _finishPending;
    [NotCopied] private UI2DSystem? _system;

    /// <summary>How far along the tween is (0 start, 1 end), before easing.</summary>
    public float tweenFactor
    {
        get => _factor;
        set
        {
            _factor = Math.Clamp(value, 0f, 1f);
            Sample(_factor, false);
        }
    }

    /// <summary>True while it plays towards its end.</summary>
    public bool isForward => _direction > 0f;

    /// <summary>Callbacks waiting for the next finish.</summary>
    public int pendingCallbackCount => _onFinished.Count;

    /// <summary>Adds a callback for the next finish (it runs once).</summary>
    public void AddOnFinished(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onFinished.Add(callback);
    }

    /// <summary>Replaces the waiting callbacks by this one.</summary>
    public void SetOnFinished(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onFinished.Clear();
        _onFinished.Add(callback);
    }

    public void RemoveOnFinished(Action callback) => _onFinished.Remove(callback);

    public void ClearOnFinished() => _onFinished.Clear();

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Plays towards the end (or back to the start) from where it is, after the delay.</summary>
    public void Play(bool forward)
    {
        _direction = forward ? 1f : -1f;
        _delayLeft = delay;
        _finishPending = false;
        Enabled = true;
    }

    /// <summary>Plays the other way.</summary>
    public void Toggle() => Play(!isForward);

    /// <summary>Back to the start of the current direction: the value is set there and the delay waits again.</summary>
    public void ResetToBeginning()
    {
        _factor = isForward ? 0f : 1f;
        _delayLeft = delay;
        _finishPending = false;
        Sample(_factor, false);
    }

    /// <summary>Sets the value at <paramref name="factor"/> of the way (eased).</summary>
    public void Sample(float factor, bool isFinished) => OnUpdate(Ease(Math.Clamp(factor, 0f, 1f)), isFinished);

    /// <summary>Sets the tweened value at the eased factor.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>Takes the object's current value as the start (the replacing tween's rule).</summary>
    protected abstract void StartFromCurrent();

    private float Ease(float t) => method switch
    {
        UITweenMethod.EaseIn => t * t,
        UITweenMethod.EaseOut => 1f - (1f - t) * (1f - t),
        UITweenMethod.EaseInOut => t * t * (3f - 2f * t),
        _ => t,
    };

    /// <summary>
    /// The object's tween of kind <typeparamref name="T"/>, added when missing, restarted to play once, forward,
    /// over <paramref name="duration"/> seconds from the current value; callbacks of its previous run are dropped.
    /// The caller sets the target value.
    /// </summary>
    protected static T BeginTween<T>(SceneObject target, float duration) where T : UITweener, new()
    {
        ArgumentNullException.ThrowIfNull(target);
        var t = target.GetComponent<T>() ?? target.AddComponent<T>();
        t._onFinished.Clear();
        t.style = UITweenStyle.Once;
        t.delay = 0f;
        t._delayLeft = 0f;
        t.duration = duration;
        t._factor = 0f;
        t._direction = 1f;
        t._finishPending = false;
        t.StartFromCurrent();
        t.Enabled = true;
        return t;
    }

    /// <summary>
    /// The object's tween of kind <typeparamref name="T"/>, added switched off when missing, with its callback lists
    /// made: a tween first begun (and first finished) in the middle of a busy scene then makes nothing.
    /// </summary>
    public static T Prepare<T>(SceneObject target) where T : UITweener, new()
    {
        ArgumentNullException.ThrowIfNull(target);
        var t = target.GetComponent<T>();
        if (t is null)
        {
            t = target.AddComponent<T>();
            t.Enabled = false;
        }
        if (t._onFinished.Capacity < 4) t._onFinished.Capacity = 4;
        t._spareOnFinished ??= new List<Action>(4);
        return t;
    }

    /// <summary>Called by the kinds' Begin after the target value is set: a zero duration jumps there now.</summary>
    protected void AfterBegin()
    {
        if (duration > 0f) return;
        _factor = 1f;
        Sample(1f, true);
        _finishPending = true;
    }

    protected override void OnEnable()
    {
        _system = UI2DSystem.For(SceneObject.Engine);
        _system.tweeners.Add(this);
        if (_delayLeft < 0f) _delayLeft = delay;
    }

    protected override void OnDisable() => _system?.tweeners.Remove(this);

    internal void Step(float dt)
    {
        if (_finishPending) { Finish(); return; }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
        }
        _delayLeft = 0f;
        float delta = duration > 0f ? dt / duration : 1f;
        _factor += _direction * delta;
        switch (style)
        {
            case UITweenStyle.Loop:
                if (_factor > 1f) _factor -= MathF.Floor(_factor);
                else if (_factor < 0f) _factor += MathF.Ceiling(-_factor);
                break;
            case UITweenStyle.PingPong:
                if (_factor > 1f) { _factor = 1f - (_factor - 1f); _direction = -_direction; }
                else if (_factor < 0f) { _factor = -_factor; _direction = -_direction; }
                _factor = Math.Clamp(_factor, 0f, 1f);
                break;
            default:
                if ((_direction > 0f && _factor >= 1f) || (_direction < 0f && _factor <= 0f))
                {
                    _factor = _direction > 0f ? 1f : 0f;
                    Sample(_factor, true);
                    Finish();
                    return;
                }
                break;
        }
        Sample(_factor, false);
    }

    private void Finish()
    {
        _finishPending = false;
        // Disabled first, so a callback that starts this tween again keeps it running.
        Enabled = false;
        if (_onFinished.Count == 0) return;
        // The callbacks run from a list of their own (one may start this tween again with new ones); the two
        // lists take turns, so a looping tween makes no garbage.
        var run = _onFinished;
        _onFinished = _spareOnFinished ?? new List<Action>();
        _spareOnFinished = null;
        for (int i = 0; i < run.Count; i++)
        {
            try { run[i](); }
            catch (Exception e) { Log.Exception(e); }
        }
        run.Clear();
        _spareOnFinished ??= run;
    }
}
