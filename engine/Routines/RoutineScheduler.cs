/*
 * Keeps the running routines in one list and drives each through its enumerator. Start steps a
 * body at once; Advance calls MoveNext until SetWait records a wait, and RunFrame, RunEndOfFrame
 * and RunFixedStep later resume those whose wait is over. Finish only marks a routine, and Compact
 * removes marked ones after a pass and returns them to the pool, so indices hold while bodies
 * start or stop others. Because instances are reused, a link to a routine is compared with the
 * generation stored beside it.
 */
using System.Collections;

namespace Pitvane.Engine;

/// <summary>Runs routines: resumes each when its wait is over, in the frame phase that wait belongs to.</summary>
internal sealed class RoutineScheduler
{
    private readonly GameEngine _engine;
    private readonly List<Routine> _routines = new(64);
    private readonly List<Routine> _scratch = new(16);
    private readonly Stack<Routine> _pool = new();
    private bool _anyFinished;

    public RoutineScheduler(GameEngine engine) => _engine = engine;

    public int Count => _routines.Count;

    public RoutineHandle Start(IEnumerator body, Behaviour? owner)
    {
        var r = _pool.Count > 0 ? _pool.Pop() : new Routine(this);
        r.body = body;
        r.owner = owner;
        r.finished = false;
        r.stopped = false;
        r.running = false;
        r.child = null;
        r.condition = null;
        r.operation = null;
        r.waiter = null;
        _routines.Add(r);
        // Taken before the first step: a body that ends without yielding raises the generation,
        // and a handle made afterwards would carry the new one.
        var handle = new RoutineHandle(r);
        Advance(r);
        return handle;
    }

    public void Stop(Routine r)
    {
        if (r.finished) return;
        r.stopped = true;
        // A body inside MoveNext, such as one that stops itself, only gets the flag; Advance
        // finishes it once that step returns, so the enumerator isn't disposed in the middle of a
        // step.
        if (!r.running) Finish(r);
    }

    public void StopAllOf(Behaviour owner)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.finished && ReferenceEquals(r.owner, owner)) Stop(r);
        }
    }

    public void StopAllOnObject(SceneObject obj)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.finished && r.owner is not null && ReferenceEquals(r.owner.owner, obj)) Stop(r);
        }
    }

    /// <summary>The routine phase of the frame: every wait except end-of-frame and fixed-step ones.</summary>
    public void RunFrame()
    {
        var frame = _engine.Time.FrameCount;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.finished || r.running) continue;
            if (r.owner is not null && r.owner.destroyed) { Finish(r); continue; }
            // A null yielded in frame 10 sets yieldFrame to 10, so the routine goes on in frame 11
            // at the earliest, even if this pass reaches it again. Child waits are exempt because
            // the child may end in the same frame.
            if (r.yieldFrame >= frame && r.kind != RoutineWaitKind.Child) continue;
            // A condition that threw has already ended the routine.
            if (Ready(r, frame) && !r.finished) Advance(r);
        }
        Compact();
    }

    public void RunEndOfFrame() => RunKind(RoutineWaitKind.EndOfFrame);

    public void RunFixedStep() => RunKind(RoutineWaitKind.FixedStep);

    private void RunKind(RoutineWaitKind kind)
    {
        _scratch.Clear();
        // Collecting the matches first gives each one resume per call: a routine that yields the
        // same wait again while resuming isn't picked up twice.
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.finished && !r.running && r.kind == kind) _scratch.Add(r);
        }
        for (int i = 0; i < _scratch.Count; i++)
        {
            var r = _scratch[i];
            if (r.finished) continue;
            if (r.owner is not null && r.owner.destroyed) { Finish(r); continue; }
            Advance(r);
        }
        _scratch.Clear();
        Compact();
    }

    private bool Ready(Routine r, int frame)
    {
        switch (r.kind)
        {
            case RoutineWaitKind.NextFrame: return true;
            case RoutineWaitKind.Frames: return frame >= r.targetFrame;
            case RoutineWaitKind.Seconds: return _engine.Time.TimeSinceStart >= r.due;
            case RoutineWaitKind.Realtime: return _engine.Time.UnscaledTime >= r.due;
            case RoutineWaitKind.Until: return SafeCondition(r, true);
            case RoutineWaitKind.While: return !SafeCondition(r, false);
            // A changed generation means the child ended and its instance may already run another
            // body.
            case RoutineWaitKind.Child: return r.child is null || r.child.finished || r.child.generation != r.childGeneration;
            case RoutineWaitKind.Operation: return r.operation is null || r.operation.IsDone;
            default: return false;
        }
    }

    /// <summary>
    /// A throwing condition ends the routine. Both callers pick the fallback that makes Ready
    /// return true, so RunFrame has to test the finished flag before it advances.
    /// </summary>
    private bool SafeCondition(Routine r, bool fallback)
    {
        try { return r.condition!(); }
        catch (Exception e)
        {
            Log.Exception(e);
            Finish(r);
            return fallback;
        }
    }

    private void Advance(Routine r)
    {
        while (true)
        {
            bool moved;
            r.running = true;
            try
            {
                moved = r.body.MoveNext();
            }
            catch (Exception e)
            {
                r.running = false;
                Log.Error($"Routine failed{OwnerText(r)}: {e}");
                Finish(r);
                return;
            }
            r.running = false;
            if (r.stopped || !moved)
            {
                // Read before Finish, which clears the waiter. After a stop or a failure the
                // parent isn't resumed here; RunFrame finds its child over and resumes it then.
                var waiter = r.waiter;
                var waiterGeneration = r.waiterGeneration;
                var completed = !r.stopped;
                Finish(r);
                // A parent waiting on this routine goes on in the same frame it ended.
                if (completed && waiter is not null && !waiter.finished && !waiter.running && waiter.generation == waiterGeneration
                    && waiter.kind == RoutineWaitKind.Child && ReferenceEquals(waiter.child, r))
                    Advance(waiter);
                return;
            }
            if (!SetWait(r, r.body.Current)) continue;
            return;
        }
    }

    /// <summary>Records what the routine waits for; false when it may go on at once (a child that already ended).</summary>
    private bool SetWait(Routine r, object? current)
    {
        var time = _engine.Time;
        r.yieldFrame = time.FrameCount;
        r.condition = null;
        r.operation = null;
        r.child = null;
        switch (current)
        {
            case null:
            case WaitForNextFrame:
                r.kind = RoutineWaitKind.NextFrame;
                return true;
            case WaitForFrames f:
                r.kind = RoutineWaitKind.Frames;
                // With Frames 3 yielded in frame 10 the target is 13; 0 and 1 both resume in frame
                // 11, because RunFrame skips the frame of the yield.
                r.targetFrame = time.FrameCount + f.Frames;
                return true;
            case WaitForSeconds s:
                r.kind = RoutineWaitKind.Seconds;
                r.due = time.TimeSinceStart + s.Seconds;
                return true;
            case WaitForSecondsRealtime rs:
                r.kind = RoutineWaitKind.Realtime;
                r.due = time.UnscaledTime + rs.Seconds;
                return true;
            case WaitForEndOfFrame:
                r.kind = RoutineWaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                r.kind = RoutineWaitKind.FixedStep;
                return true;
            case WaitUntil u:
                r.kind = RoutineWaitKind.Until;
                r.condition = u.Condition;
                return true;
            case WaitWhile w:
                r.kind = RoutineWaitKind.While;
                r.condition = w.Condition;
                return true;
            case IEnumerator nested:
            {
                // The child runs to its first yield inside this call, under the same owner, so
                // stopping by owner ends both. If it ends there, WaitOn returns false and the
                // parent goes straight on.
                var handle = Start(nested, r.owner);
                return WaitOn(r, handle);
            }
            case RoutineHandle h:
                return WaitOn(r, h);
            case AsyncOperation op:
                r.kind = RoutineWaitKind.Operation;
                r.operation = op;
                return !op.IsDone || Immediate(r);
            // Any other yielded object, a number for example, counts as a one-frame wait.
            default:
                r.kind = RoutineWaitKind.NextFrame;
                return true;
        }
    }

    /// <summary>
    /// Turns a wait on an operation that is already done into a one-frame wait; the result is true,
    /// so the routine still pauses until the next frame.
    /// </summary>
    private static bool Immediate(Routine r)
    {
        r.kind = RoutineWaitKind.NextFrame;
        return true;
    }

    private static bool WaitOn(Routine r, RoutineHandle h)
    {
        if (!h.IsRunning) return false; // already over: carry on in the same frame
        r.kind = RoutineWaitKind.Child;
        r.child = h.routine;
        r.childGeneration = h.generation;
        // The child holds a single waiter. If a second routine waits on it, the first loses this
        // link and is resumed by RunFrame's child check instead.
        h.routine!.waiter = r;
        h.routine.waiterGeneration = r.generation;
        return true;
    }

    private void Finish(Routine r)
    {
        if (r.finished) return;
        // Set before Dispose, so that a finally block in the body that stops this same routine
        // returns at once instead of disposing it again.
        r.finished = true;
        r.generation++;
        r.waiter = null;
        (r.body as IDisposable)?.Dispose();
        _anyFinished = true;
    }

    private void Compact()
    {
        if (!_anyFinished) return;
        _anyFinished = false;
        int w = 0;
        // Keeps the order of the live ones: with A, finished B and C, C moves to index 1 and the
        // tail from index 2 is cut.
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.finished)
            {
                r.body = null!;
                r.owner = null;
                r.condition = null;
                r.operation = null;
                r.child = null;
                _pool.Push(r);
                continue;
            }
            _routines[w++] = r;
        }
        _routines.RemoveRange(w, _routines.Count - w);
    }

    private static string OwnerText(Routine r)
    {
        try { return r.owner is null ? string.Empty : $" on {r.owner.GetType().Name} '{r.owner.owner?.RawName}'"; }
        catch (ObjectDestroyedException) { return string.Empty; }
    }
}
