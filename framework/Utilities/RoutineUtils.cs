using System.Collections;
using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>
/// Hidden routine host for objects that are not components (managers, assets, dispatchers, controls):
/// delayed calls, frame delays and per-frame tick functions. Lives across scene loads.
/// </summary>
public sealed class RoutineUtils : SingletonComponent<RoutineUtils>
{
    // Routines handed out as enumerators are stopped by that enumerator.
    private readonly Dictionary<IEnumerator, RoutineHandle> _byRoutine = new();

    protected override void OnBehaviourCreate() => SceneObject.Hidden = true;

    /// <summary>Calls <paramref name="method"/> after <paramref name="waitTime"/> seconds of game time.</summary>
    public static RoutineHandle WaitAndCallMethod(Action? method, float waitTime)
    {
        if (method is null) return default;
        return Instance.StartRoutine(DelayedCall(method, waitTime));
    }

    public static RoutineHandle WaitAndCallMethod(Action<string>? method, string param, float waitTime) =>
        WaitAndCallMethod<string>(method, param, waitTime);

    public static RoutineHandle WaitAndCallMethod<T>(Action<T>? method, T param, float waitTime)
    {
        if (method is null) return default;
        return Instance.StartRoutine(DelayedCall(method, param, waitTime));
    }

    /// <summary>Calls <paramref name="method"/> with the frame time now and then each frame while it returns true.</summary>
    public static IEnumerator? StartNonBehaviour(Func<float, bool>? method)
    {
        if (method is null) return null;
        return Instance.Track(Tick(method));
    }

    public static IEnumerator? StartNonBehaviour<TParam>(Func<float, TParam, bool>? method, TParam parameter)
    {
        if (method is null) return null;
        return Instance.Track(Tick(method, parameter));
    }

    /// <summary>Lets <paramref name="frameCount"/> frames pass, then calls back; at once when the count is 0 or less.</summary>
    public static IEnumerator? DelayForFrameCount(int frameCount, Action? callback)
    {
        if (callback is null) return null;
        return Instance.Track(FrameDelay(frameCount, callback));
    }

    public static void StopNonBehaviour(IEnumerator? routine)
    {
        if (routine is null) return;
        var host = StoredInstance;
        if (!host.IsAlive()) return;
        if (host._byRoutine.Remove(routine, out var handle)) handle.Stop();
    }

    public static void StopNonBehaviour(RoutineHandle routine) => routine.Stop();

    private IEnumerator Track(IEnumerator routine)
    {
        var handle = StartRoutine(routine);
        // Its first step already ran; a routine that ended there needs no entry.
        if (handle.IsRunning) _byRoutine[routine] = handle;
        return routine;
    }

    private void Untrack(IEnumerator routine) => _byRoutine.Remove(routine);

    private static IEnumerator DelayedCall(Action method, float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        method();
    }

    private static IEnumerator DelayedCall<T>(Action<T> method, T param, float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        method(param);
    }

    private static IEnumerator Tick(Func<float, bool> method) => new TickRoutine<bool>(method, null, default!);

    private static IEnumerator Tick<TParam>(Func<float, TParam, bool> method, TParam parameter) =>
        new TickRoutine<TParam>(null, method, parameter);

    private static IEnumerator FrameDelay(int frameCount, Action callback) => new FrameDelayRoutine(frameCount, callback);

    /// <summary>A tick function as a routine; untracks itself when it ends.</summary>
    private sealed class TickRoutine<TParam>(Func<float, bool>? plain, Func<float, TParam, bool>? withParam, TParam parameter) : IEnumerator
    {
        private bool _done;

        public object? Current => null;

        public bool MoveNext()
        {
            if (_done) return false;
            var dt = Time.DeltaTime;
            var again = plain is not null ? plain(dt) : withParam!(dt, parameter);
            if (!again) Finish();
            return again;
        }

        private void Finish()
        {
            _done = true;
            var host = StoredInstance;
            if (host.IsAlive()) host.Untrack(this);
        }

        public void Reset() => throw new NotSupportedException();
    }

    private sealed class FrameDelayRoutine(int frameCount, Action callback) : IEnumerator
    {
        private int _counter;
        private bool _done;

        public object? Current => null;

        public bool MoveNext()
        {
            if (_done) return false;
            if (_counter < frameCount)
            {
                _counter++;
                return true;
            }
            _done = true;
            var host = StoredInstance;
            if (host.IsAlive()) host.Untrack(this);
            callback();
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
