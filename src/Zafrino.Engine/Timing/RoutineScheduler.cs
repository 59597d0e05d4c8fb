using System.Collections;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Timing;

/// <summary>
/// Runs routines. A routine's first step runs inside <see cref="Start"/>; later steps run in the
/// routine phase of the frame whose wait is over (or at the end of the frame for
/// <see cref="Wait.EndOfFrame"/>). A routine dies when its owner is destroyed or its object is
/// deactivated. An exception inside a routine ends that routine only.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> running = new(128);
    private readonly Stack<Routine> spare = new(16);
    private bool hasFinished;
    // routines waiting for the end of the frame: without any, that pass has nothing to do
    private int endOfFrameWaiting;

    internal RoutineScheduler(World world) { this.world = world; }

    public int Count => running.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner, body);
        Launch(r);
        return r;
    }

    /// <summary>
    /// Starts a routine that no one stops or waits on. Its record comes from those of earlier such
    /// routines that have ended, so a routine started every few frames allocates nothing of its own.
    /// </summary>
    public void StartUnheld(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = Take(owner, body, nested: false);
        if (!Launch(r)) Recycle(r);
    }

    /// <summary>A routine another one waits on by yielding its iterator; its record is reused (see <see cref="Routine.Nested"/>).</summary>
    private Routine StartNested(Behaviour owner, IEnumerator body)
    {
        var r = Take(owner, body, nested: true);
        // one that could not start is done at once: its parent sees it and lets it go
        Launch(r);
        return r;
    }

    private Routine Take(Behaviour owner, IEnumerator body, bool nested)
    {
        Routine r;
        if (spare.Count > 0)
        {
            r = spare.Pop();
            r.Owner = owner;
            r.Body = body;
            r.IsDone = false;
            r.Kind = Routine.WaitKind.None;
        }
        else r = new Routine(owner, body) { Unheld = true };
        r.Nested = nested;
        r.ParentSaw = false;
        r.InRunning = false;
        return r;
    }

    /// <summary>The parent of a nested routine has seen it end: the record is free once it is out of the running list too.</summary>
    private void LetGoOfNested(IWaitable? w)
    {
        if (w is not Routine { Nested: true } child) return;
        child.ParentSaw = true;
        if (!child.InRunning) Recycle(child);
    }

    private bool Launch(Routine r)
    {
        var owner = r.Owner;
        if (owner.destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Diagnostics.Log.Error($"routine not started: '{owner.GameObject.Name}' is inactive or destroyed");
            r.IsDone = true;
            return false;
        }
        running.Add(r);
        r.InRunning = true;
        Step(r);
        return true;
    }

    private void Recycle(Routine r)
    {
        r.Body = null!;
        r.Until = null;
        r.WaitingOn = null;
        spare.Push(r);
    }

    public void Stop(Routine r)
    {
        if (r.IsDone) return;
        Finish(r);
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsDone && ReferenceEquals(r.Owner, owner)) Finish(r);
        }
    }

    private void Finish(Routine r)
    {
        LeaveWait(r);
        r.IsDone = true;
        r.Until = null;
        r.WaitingOn = null;
        hasFinished = true;
    }

    internal void ResumeFrame() => Resume(endOfFrame: false);
    internal void ResumeEndOfFrame()
    {
        if (endOfFrameWaiting > 0) Resume(endOfFrame: true);
    }

    private void LeaveWait(Routine r)
    {
        if (r.Kind != Routine.WaitKind.EndOfFrame) return;
        r.Kind = Routine.WaitKind.None;
        endOfFrameWaiting--;
    }

    private void Resume(bool endOfFrame)
    {
        var clock = world.Clock;
        int count = running.Count; // routines started during this pass wait for their own frame
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            if (r.Owner.destroyed || !r.Owner.GameObject.ActiveInHierarchy) { Finish(r); continue; }
            bool ready;
            switch (r.Kind)
            {
                case Routine.WaitKind.EndOfFrame: ready = endOfFrame; break;
                case Routine.WaitKind.NextFrame: ready = !endOfFrame && clock.FrameCount > r.ResumeAfterFrame; break;
                case Routine.WaitKind.FixedStep: ready = !endOfFrame && clock.FrameCount > r.ResumeAfterFrame; break;
                case Routine.WaitKind.Seconds: ready = !endOfFrame && clock.GameTimeExact + 1e-9 >= r.ResumeAt; break;
                case Routine.WaitKind.RealSeconds: ready = !endOfFrame && clock.UnscaledTime + 1e-9 >= r.ResumeAt; break;
                case Routine.WaitKind.Until:
                    if (endOfFrame) { ready = false; break; }
                    try { ready = r.Until!(); }
                    catch (Exception e) when (!world.RethrowHookExceptions) { world.ReportHookError(r.Owner, "routine condition", e); Finish(r); continue; }
                    break;
                case Routine.WaitKind.Waitable:
                    ready = !endOfFrame && r.WaitingOn!.IsDone;
                    if (ready) LetGoOfNested(r.WaitingOn);
                    break;
                default: ready = !endOfFrame; break;
            }
            if (ready) Step(r);
        }
        if (hasFinished && !endOfFrame)
        {
            // keeps the order of those that go on
            int kept = 0;
            for (int i = 0; i < running.Count; i++)
            {
                var r = running[i];
                if (!r.IsDone) { running[kept++] = r; continue; }
                r.InRunning = false;
                if (r.Unheld && (!r.Nested || r.ParentSaw)) Recycle(r);
            }
            running.RemoveRange(kept, running.Count - kept);
            hasFinished = false;
        }
    }

    private void Step(Routine r)
    {
        LeaveWait(r);
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e) when (!world.RethrowHookExceptions)
        {
            world.ReportHookError(r.Owner, "routine", e);
            Finish(r);
            return;
        }
        if (r.IsDone) return; // stopped itself (or its object went away) during the step
        if (!more) { Finish(r); return; }

        var clock = world.Clock;
        r.Until = null;
        r.WaitingOn = null;
        switch (r.Body.Current)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                r.ResumeAfterFrame = clock.FrameCount;
                break;
            case WaitSeconds ws:
                r.Kind = Routine.WaitKind.Seconds;
                r.ResumeAt = clock.GameTimeExact + ws.Duration;
                Wait.Return(ws, world.State);
                break;
            case WaitRealSeconds wr:
                r.Kind = Routine.WaitKind.RealSeconds;
                r.ResumeAt = clock.UnscaledTime + wr.Duration;
                Wait.Return(wr, world.State);
                break;
            case WaitUntil wu:
                r.Kind = Routine.WaitKind.Until;
                r.Until = wu.Condition;
                break;
            case IWaitable w:
                r.Kind = Routine.WaitKind.Waitable;
                r.WaitingOn = w;
                break;
            case IEnumerator nested:
                r.Kind = Routine.WaitKind.Waitable;
                r.WaitingOn = StartNested(r.Owner, nested);
                break;
            default:
                if (ReferenceEquals(r.Body.Current, Wait.EndOfFrame)) { r.Kind = Routine.WaitKind.EndOfFrame; endOfFrameWaiting++; }
                else if (ReferenceEquals(r.Body.Current, Wait.FixedStep)) { r.Kind = Routine.WaitKind.FixedStep; r.ResumeAfterFrame = clock.FrameCount; }
                else { r.Kind = Routine.WaitKind.NextFrame; r.ResumeAfterFrame = clock.FrameCount; }
                break;
        }
    }
}
