/*
 * Holds the state of one step routine, which RoutineScheduler rewrites after each yield and reads
 * in every phase to decide whether to resume it.
 */
using System.Collections;

namespace Engine.Scenes;

/// <summary>A handle on a running step routine.</summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, ScaledTime, RealTime, Condition, EndOfFrame, OtherRoutine, Operation }

    internal readonly Component Owner;
    internal readonly IEnumerator Steps;
    internal readonly RoutineScheduler Scheduler;
    internal WaitKind Kind;
    internal double Due;
    /// <summary>
    /// Lowest frame count at which a phase may resume the routine: yielding null in frame 10 sets
    /// it to 11.
    /// </summary>
    internal long ReadyFrame;
    internal Wait.ConditionWait? Condition;
    internal IAsyncOperation? Operation;
    internal List<Routine>? Waiters;

    internal Routine(RoutineScheduler scheduler, Component owner, IEnumerator steps)
    {
        Scheduler = scheduler;
        Owner = owner;
        Steps = steps;
    }

    /// <summary>Finished, stopped, or never started.</summary>
    public bool IsDone { get; internal set; }

    public bool IsRunning => !IsDone;

    public void Stop() => Scheduler.Stop(this);
}
