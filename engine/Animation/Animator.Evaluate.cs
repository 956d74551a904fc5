/*
 * Advances the animator's layers once per frame. For each layer, Step takes at most one
 * transition, moves the state's time, samples the clip and fires its events. Those events can call
 * back into the animator, so layer data is written before they run and checked again between
 * layers. Parameters come from the dictionaries that Rebind fills.
 */
namespace Pitvane.Engine;

public sealed partial class Animator
{
    /// <summary>Advances by <paramref name="deltaTime"/> seconds: transitions, then time, then the pose and events.</summary>
    public void Step(float deltaTime)
    {
        if (_layers is null || !IsActiveAndEnabled) return;
        for (int i = 0; i < _layers.Length; i++)
        {
            // Checked again for each layer because an event from the previous one may have
            // disabled the animator or cleared its controller.
            if (_layers is null || !IsActiveAndEnabled) return;
            // A reference into the array, since LayerState is a struct and changes to a copy would
            // be lost.
            ref var ls = ref _layers[i];
            if (ls.State is null) continue;
            TryTransitions(ref ls);
            AdvanceAndSample(ref ls, deltaTime * _speed);
        }
    }

    /// <summary>
    /// Any-state transitions are tried before the state's own, each in list order, and the first
    /// that passes wins.
    /// </summary>
    private void TryTransitions(ref LayerState ls)
    {
        var any = ls.Layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && ReferenceEquals(t.Destination, ls.State)) continue;
            if (!Passes(t, ref ls)) continue;
            Take(t, ref ls);
            return;
        }
        var own = ls.State!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (!Passes(t, ref ls)) continue;
            Take(t, ref ls);
            return;
        }
    }

    private bool Passes(AnimatorStateTransition t, ref LayerState ls)
    {
        // Exit time is a minimum, in clip lengths, that holds together with the conditions: in a
        // clip of length 2, time 1.5 is 0.75. Time is not wrapped, so it can exceed 1 when
        // looping. A state with no clip or no length counts as 1.
        if (t.HasExitTime)
        {
            var len = ls.State!.Motion?.Length ?? 0f;
            var normalized = len > 0f ? ls.Time / len : 1f;
            if (normalized < t.ExitTime) return false;
        }
        else if (t.Conditions.Count == 0) return false;
        var cs = t.Conditions;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            switch (c.Mode)
            {
                case AnimatorConditionMode.If: if (!GetBool(c.Parameter)) return false; break;
                case AnimatorConditionMode.IfNot: if (GetBool(c.Parameter)) return false; break;
                case AnimatorConditionMode.Greater: if (!(Number(c.Parameter) > c.Threshold)) return false; break;
                case AnimatorConditionMode.Less: if (!(Number(c.Parameter) < c.Threshold)) return false; break;
                case AnimatorConditionMode.Equals: if (Number(c.Parameter) != c.Threshold) return false; break;
                case AnimatorConditionMode.NotEqual: if (Number(c.Parameter) == c.Threshold) return false; break;
            }
        }
        return true;
    }

    /// <summary>
    /// Looks among the integers first, then the floats; a name found in neither reads as 0.
    /// </summary>
    private float Number(string name) => _ints!.TryGetValue(name, out var i) ? i : GetFloat(name);

    private void Take(AnimatorStateTransition t, ref LayerState ls)
    {
        // Triggers that let the transition through are used up.
        var cs = t.Conditions;
        for (int i = 0; i < cs.Count; i++)
        {
            var p = _controller!.FindParameter(cs[i].Parameter);
            // Cleared as the transition is taken, so a layer handled later in the same step no
            // longer sees the trigger set.
            if (p is not null && p.Type == AnimatorControllerParameterType.Trigger) _bools![p.Name] = false;
        }
        Enter(ref ls, t.Destination, t.Offset);
    }

    /// <summary>
    /// The start is a fraction of the clip: 0.25 of a clip of length 2 starts at 0.5. Without a
    /// clip it is 0.
    /// </summary>
    private static void Enter(ref LayerState ls, AnimatorState state, float normalizedTime)
    {
        ls.State = state;
        var len = state.Motion?.Length ?? 0f;
        ls.Time = normalizedTime * len;
        ls.Entered = true;
    }

    private void AdvanceAndSample(ref LayerState ls, float dt)
    {
        var state = ls.State!;
        var from = ls.Time;
        var to = from + dt * state.Speed;
        var clip = state.Motion;
        var entered = ls.Entered;
        ls.Entered = false;
        // Time and the entered flag are stored before sampling and events, so if an event calls
        // Play, the state and time it sets are not overwritten here.
        ls.Time = to;
        // Time has still advanced, although without a clip there is nothing to pose.
        if (clip is null) return;
        var bound = Bound(clip);
        bound.Sample(clip.WrapTime(to, clip.WrapMode));
        if (!SceneObject.IsAlive()) return;
        if (to >= from) bound.FireEvents(from, to, entered, clip.IsLooping);
    }

    /// <summary>Samples every layer's state where it stands, without moving time or sending events.</summary>
    private void PoseStates()
    {
        // Leaves the entered flag set, so the first Step afterwards still fires the events at the
        // start time.
        for (int i = 0; i < _layers!.Length; i++)
        {
            var clip = _layers[i].State?.Motion;
            if (clip is null) continue;
            Bound(clip).Sample(clip.WrapTime(_layers[i].Time, clip.WrapMode));
            if (!SceneObject.IsAlive()) return;
        }
    }

    /// <summary>
    /// One binding per clip, reused by states and layers that share the clip.
    /// </summary>
    private BoundClip Bound(AnimationClip clip)
    {
        if (!_bound!.TryGetValue(clip, out var b))
        {
            b = new BoundClip(clip, SceneObject);
            _bound[clip] = b;
        }
        return b;
    }
}
