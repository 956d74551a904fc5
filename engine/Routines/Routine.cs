/*
 * Carries the state of one routine between steps: the scheduler writes the wait fields at each
 * yield and reads them to decide when to resume. Generations tell a reused instance from the run a
 * link was made for.
 */
using System.Collections;

namespace Pitvane.Engine;

internal enum RoutineWaitKind
{
    NextFrame,
    Frames,
    Seconds,
    Realtime,
    EndOfFrame,
    FixedStep,
    Until,
    While,
    Child,
    Operation,
}

/// <summary>One running routine: an enumerator of waits and what it waits for now.</summary>
internal sealed class Routine
{
    public readonly RoutineScheduler scheduler;
    public IEnumerator body = null!;
    public Behaviour? owner;
    public int generation;
    public bool finished;
    public bool stopped;
    public bool running;
    public RoutineWaitKind kind;
    public int yieldFrame;
    public int targetFrame;
    /// <summary>
    /// On scaled time for Seconds, on unscaled time for Realtime.
    /// </summary>
    public float due;
    public Func<bool>? condition;
    public Routine? child;
    public int childGeneration;
    public AsyncOperation? operation;
    public Routine? waiter;
    public int waiterGeneration;

    public Routine(RoutineScheduler scheduler) => this.scheduler = scheduler;
}
