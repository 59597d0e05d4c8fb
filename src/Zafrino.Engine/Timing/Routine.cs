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
    internal IEnumerator Body;
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int ResumeAfterFrame;
    internal Func<bool>? Until;
    internal IWaitable? WaitingOn;

    public bool IsDone { get; internal set; }
}
