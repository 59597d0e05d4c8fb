using System.Collections;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Timing;

/// <summary>A running routine (an iterator that waits). Yield it from another routine to wait for it.</summary>
public sealed class Routine : IWaitable
{
    internal enum WaitKind { None, NextFrame, Seconds, RealSeconds, EndOfFrame, FixedStep, Until, Waitable }

    internal Routine(Behaviour owner, IEnumerator body) { Owner = owner; Body = body; }

    public Behaviour Owner { get; internal set; }
    // started with nothing holding it, so the scheduler takes it back for reuse once it has ended
    internal bool Unheld;
    // started by another routine yielding its iterator: only that routine holds it, and the record
    // is reused once both have let go of it (it has left the running list and the parent has seen
    // it end), so a routine that waits on nested ones allocates no record for them
    internal bool Nested;
    internal bool InRunning;
    internal bool ParentSaw;
    internal IEnumerator Body;
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int ResumeAfterFrame;
    internal Func<bool>? Until;
    internal IWaitable? WaitingOn;

    public bool IsDone { get; internal set; }
}
