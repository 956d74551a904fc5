/*
 * Plays named clips on one object without a state machine. Two parallel lists map each name to a
 * clip, and a play state is built for a name on first lookup. Starting a clip only enables its
 * state and registers the component with the engine's AnimationSystem, which then calls Step in
 * the animation phase. Step moves time, poses the object, fires events, ends finished clips and
 * starts the next queued one.
 */
namespace Pitvane.Engine;

/// <summary>
/// The legacy clip player: named clips played directly (no state machine), one after another with
/// <see cref="PlayQueued"/>, each with its own time and speed; <see cref="Sample"/> poses the object now.
/// </summary>
public sealed class Animation : Behaviour
{
    private AnimationClip? _clip;
    /// <summary>
    /// Parallel to _clipNames: the clip at index i has the name at index i, so both lists must
    /// change together.
    /// </summary>
    private List<AnimationClip> _clips = new();
    private List<string> _clipNames = new();
    private bool _playAutomatically = true;
    private WrapMode _wrapMode = WrapMode.Default;

    /// <summary>
    /// Filled lazily by GetState; a clip that was never looked up has no entry and counts as not
    /// playing.
    /// </summary>
    [NotCopied] private Dictionary<string, AnimationState>? _states;
    [NotCopied] private readonly List<string> _queue = new();
    /// <summary>
    /// Snapshot of the enabled states for one Step, so clip events may add states to _states
    /// without breaking the loop over them.
    /// </summary>
    [NotCopied] private readonly List<AnimationState> _scratch = new();

    /// <summary>The default clip (played by <see cref="Play()"/> and on start when <see cref="PlayAutomatically"/>).</summary>
    public AnimationClip? Clip { get => _clip; set { _clip = value; if (value is not null && GetState(value.Name) is null) AddClip(value, value.Name); } }

    public bool PlayAutomatically { get => _playAutomatically; set => _playAutomatically = value; }

    /// <summary>Wrap mode given to clips added from now on (Default keeps each clip's own).</summary>
    public WrapMode WrapMode { get => _wrapMode; set => _wrapMode = value; }

    public int ClipCount => _clips.Count;

    public AnimationState? this[string name] => GetState(name);

    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(name);
        var i = _clipNames.IndexOf(name);
        // The old state holds the replaced clip, so it is dropped; the next lookup builds a new
        // one, at time 0 and not enabled.
        if (i >= 0) { _clips[i] = clip; _states?.Remove(name); }
        else { _clips.Add(clip); _clipNames.Add(name); }
    }

    public void RemoveClip(string name)
    {
        var i = _clipNames.IndexOf(name);
        if (i < 0) return;
        _clips.RemoveAt(i);
        _clipNames.RemoveAt(i);
        _states?.Remove(name);
    }

    public AnimationClip? GetClip(string name)
    {
        var i = _clipNames.IndexOf(name);
        return i < 0 ? null : _clips[i];
    }

    /// <summary>
    /// Returns null for an unknown name; otherwise creates the state on first use, so even a query
    /// such as IsPlayingClip can add an entry to _states.
    /// </summary>
    private AnimationState? GetState(string name)
    {
        var i = _clipNames.IndexOf(name);
        if (i < 0) return null;
        _states ??= new(StringComparer.Ordinal);
        if (!_states.TryGetValue(name, out var s))
        {
            s = new AnimationState(name, _clips[i]);
            // A player-wide mode other than Default overrides the mode the state took from its
            // clip, but only at creation; existing states keep theirs.
            if (_wrapMode != WrapMode.Default) s.WrapMode = _wrapMode;
            _states[name] = s;
        }
        return s;
    }

    public bool IsPlaying
    {
        get
        {
            if (_states is null) return false;
            foreach (var s in _states.Values) if (s.Enabled) return true;
            return false;
        }
    }

    public bool IsPlayingClip(string name) => GetState(name)?.Enabled ?? false;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => _clip is not null && Play(_clip.Name);

    /// <summary>Plays a clip from its current time, stopping the others. False when there is no such clip.</summary>
    public bool Play(string name)
    {
        ThrowIfDead();
        var s = GetState(name);
        if (s is null) return false;
        // The chosen state keeps its time, so a clip disabled partway resumes there; the others go
        // back to 0.
        StopAllBut(s);
        _queue.Clear();
        s.Enabled = true;
        Register();
        return true;
    }

    /// <summary>Plays a clip after the playing ones have finished, or at once.</summary>
    public bool PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers)
    {
        ThrowIfDead();
        var s = GetState(name);
        if (s is null) return false;
        // PlayNow starts the clip alongside those already playing; unlike Play, it neither stops
        // them nor clears the queue.
        if (mode == QueueMode.PlayNow || !IsPlaying)
        {
            s.Time = 0f;
            s.Enabled = true;
        }
        else _queue.Add(name);
        Register();
        return true;
    }

    public void Stop()
    {
        _queue.Clear();
        if (_states is null) return;
        foreach (var s in _states.Values) { s.Enabled = false; s.Time = 0f; }
    }

    public void Stop(string name)
    {
        var s = GetState(name);
        if (s is null) return;
        s.Enabled = false;
        s.Time = 0f;
    }

    /// <summary>
    /// Moves the states to time 0 without changing which are enabled; the pose follows at the next
    /// Step or Sample.
    /// </summary>
    public void Rewind()
    {
        if (_states is null) return;
        foreach (var s in _states.Values) s.Time = 0f;
    }

    /// <summary>Poses the object as the playing clips stand now.</summary>
    public void Sample()
    {
        ThrowIfDead();
        if (_states is null) return;
        foreach (var s in _states.Values)
            if (s.Enabled) BoundOf(s).Sample(s.Clip.WrapTime(s.Time, s.WrapMode));
    }

    /// <summary>
    /// The binding to the scene object is built once per state and kept there, so it is not redone
    /// each frame.
    /// </summary>
    private BoundClip BoundOf(AnimationState s) => s.bound ??= new BoundClip(s.Clip, SceneObject);

    private void StopAllBut(AnimationState keep)
    {
        if (_states is null) return;
        foreach (var s in _states.Values)
        {
            if (ReferenceEquals(s, keep) || !s.Enabled) continue;
            s.Enabled = false;
            s.Time = 0f;
        }
    }

    /// <summary>
    /// Does nothing while the component is inactive; OnEnable registers it later, and states
    /// enabled before then start to advance.
    /// </summary>
    private void Register()
    {
        if (owner is not null && IsActiveAndEnabled) AnimationSystem.For(owner.Engine).Add(this);
    }

    protected override void OnEnable()
    {
        AnimationSystem.For(SceneObject.Engine).Add(this);
        // A clip enabled before the component became active takes precedence over the default
        // clip.
        if (_playAutomatically && _clip is not null && !IsPlaying) Play(_clip.Name);
    }

    protected override void OnDisable() => AnimationSystem.For(SceneObject.Engine).Remove(this);

    internal void Step(float dt)
    {
        if (_states is null) return;
        _scratch.Clear();
        foreach (var s in _states.Values) if (s.Enabled) _scratch.Add(s);
        bool anyFinished = false;
        for (int i = 0; i < _scratch.Count; i++)
        {
            var s = _scratch[i];
            var from = s.Time;
            // With dt 0.1 and speed 2, a state at 0.5 moves to 0.7. The time is stored unwrapped;
            // WrapTime folds it only for the pose.
            var to = from + dt * s.Speed;
            s.Time = to;
            var mode = s.WrapMode == WrapMode.Default ? s.Clip.WrapMode : s.WrapMode;
            var bound = BoundOf(s);
            bound.Sample(s.Clip.WrapTime(to, mode));
            // Applying the pose can leave the object dead, in which case no events may be sent and
            // no further state handled.
            if (!SceneObject.IsAlive()) return;
            // Events fire only when time does not run backwards; starting from exactly 0 marks the
            // beginning of the clip.
            if (to >= from) bound.FireEvents(from, to, from == 0f, mode is WrapMode.Loop or WrapMode.PingPong);
            // For a clip of length 1 going from 0.9 to 1.1, the pose is clamped to 1 first, then
            // the state is disabled and reset to 0. Loop and PingPong do not end here.
            if (mode is WrapMode.Once or WrapMode.Default && to >= s.Length)
            {
                s.Enabled = false;
                s.Time = 0f;
                anyFinished = true;
            }
        }
        // The queue moves on only when a clip ended in this step and no other is still enabled.
        // The next clip starts at 0 and is first sampled in a later step, so leftover time is not
        // carried over.
        if (anyFinished && _queue.Count > 0 && !IsPlaying)
        {
            var next = GetState(_queue[0]);
            _queue.RemoveAt(0);
            if (next is not null) { next.Time = 0f; next.Enabled = true; }
        }
    }
}
