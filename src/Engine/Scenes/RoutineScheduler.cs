using System.Collections;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// Resumes step routines once per frame, after the per-frame handlers, and again after drawing
/// for those waiting for the end of the frame. A routine resumes at most once per phase and never
/// in the frame step in which it yielded, except that a routine waiting on another one resumes
/// the moment that one finishes.
/// </summary>
public sealed class RoutineScheduler
{
    private static readonly Predicate<Routine> IsFinished = r => r.IsDone;

    private readonly FrameTime time;
    private readonly List<Routine> routines = [];
    private bool inEndOfFrame;

    public RoutineScheduler(FrameTime time) => this.time = time;

    public int Count => routines.Count(r => !r.IsDone);

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(this, owner, steps);
        if (owner.Destroyed || !owner.Object.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner}' is inactive.", owner);
            routine.IsDone = true;
            return routine;
        }
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    private void Step(Routine r)
    {
        if (r.IsDone) return;
        bool more;
        try { more = r.Steps.MoveNext(); }
        catch (Exception e)
        {
            Log.Exception(e, r.Owner);
            more = false;
        }
        if (r.IsDone) return; // the step stopped its own routine
        if (!more) Finish(r);
        else SetWait(r, r.Steps.Current);
    }

    private void SetWait(Routine r, object? wait)
    {
        r.ReadyFrame = time.FrameCount + 1;
        r.Condition = null;
        r.Operation = null;
        switch (wait)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                break;
            case Wait.SecondsWait s:
                r.Kind = s.Scaled ? Routine.WaitKind.ScaledTime : Routine.WaitKind.RealTime;
                r.Due = (s.Scaled ? time.Time : time.UnscaledTime) + s.Duration;
                break;
            case Wait.ConditionWait c:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = c;
                break;
            case Wait.EndOfFrameWait:
                r.Kind = Routine.WaitKind.EndOfFrame;
                r.ReadyFrame = inEndOfFrame ? time.FrameCount + 1 : time.FrameCount;
                break;
            case IEnumerator nested:
                WaitFor(r, Start(r.Owner, nested));
                break;
            case Routine other:
                WaitFor(r, other);
                break;
            case IAsyncOperation operation:
                r.Kind = Routine.WaitKind.Operation;
                r.Operation = operation;
                break;
            default:
                Log.Warning($"Routine of '{r.Owner}' yielded an unknown wait ({wait.GetType().Name}); waiting one frame.", r.Owner);
                r.Kind = Routine.WaitKind.NextFrame;
                break;
        }
    }

    private static void WaitFor(Routine r, Routine other)
    {
        if (other.IsDone)
        {
            r.Kind = Routine.WaitKind.NextFrame;
            return;
        }
        r.Kind = Routine.WaitKind.OtherRoutine;
        (other.Waiters ??= []).Add(r);
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        if (r.Waiters is null) return;
        foreach (var waiter in r.Waiters)
            if (!waiter.IsDone) Step(waiter);
    }

    internal void Stop(Routine r)
    {
        if (r.IsDone) return;
        r.IsDone = true;
        // Whoever waited on a stopped routine goes on in the next frame instead of hanging.
        if (r.Waiters is null) return;
        foreach (var waiter in r.Waiters)
        {
            waiter.Kind = Routine.WaitKind.NextFrame;
            waiter.ReadyFrame = time.FrameCount + 1;
        }
    }

    public void StopAllOwnedBy(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) Stop(r);
    }

    public void StopAllOwnedBy(SceneObject o)
    {
        foreach (var r in routines)
            if (r.Owner.Object == o) Stop(r);
    }

    /// <summary>The phase after the per-frame handlers.</summary>
    public void RunUpdatePhase() => RunPhase(endOfFrame: false);

    /// <summary>The phase after drawing.</summary>
    public void RunEndOfFramePhase()
    {
        inEndOfFrame = true;
        try { RunPhase(endOfFrame: true); }
        finally { inEndOfFrame = false; }
    }

    private void RunPhase(bool endOfFrame)
    {
        int count = routines.Count; // routines started during the phase wait for the next one
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && IsReady(r, endOfFrame)) Step(r);
        }
        routines.RemoveAll(IsFinished);
    }

    private bool IsReady(Routine r, bool endOfFrame)
    {
        if (r.ReadyFrame > time.FrameCount) return false;
        if (endOfFrame) return r.Kind == Routine.WaitKind.EndOfFrame;
        const double epsilon = 1e-9; // frame times are sums of binary fractions
        return r.Kind switch
        {
            Routine.WaitKind.NextFrame => true,
            Routine.WaitKind.ScaledTime => time.Time + epsilon >= r.Due,
            Routine.WaitKind.RealTime => time.UnscaledTime + epsilon >= r.Due,
            Routine.WaitKind.Condition => CheckCondition(r),
            Routine.WaitKind.Operation => r.Operation!.IsDone,
            _ => false,
        };
    }

    private bool CheckCondition(Routine r)
    {
        try { return r.Condition!.Condition() == r.Condition.Expected; }
        catch (Exception e)
        {
            Log.Exception(e, r.Owner);
            Stop(r); // routines waiting on this one go on rather than hang
            return false;
        }
    }
}
