using Zafrino.Engine.Core;

namespace Zafrino.Engine.Timing;

/// <summary>
/// What a routine can yield. <c>yield return null</c> waits for the next frame; the others come from
/// here. The seconds waits are pooled by the current world: the scheduler reads them at once and
/// hands them back to its own world, so a routine must not keep one.
/// </summary>
public static class Wait
{

    public static readonly object NextFrame = new NextFrameMarker();
    public static readonly object EndOfFrame = new EndOfFrameMarker();
    public static readonly object FixedStep = new FixedStepMarker();

    /// <summary>Waits for this many seconds of scaled game time.</summary>
    public static WaitSeconds Seconds(float seconds)
    {
        var spare = WorldState.Current.SpareSeconds;
        var w = spare.Count > 0 ? spare.Pop() : new WaitSeconds();
        w.Duration = seconds;
        w.Pooled = true;
        return w;
    }

    /// <summary>Waits for this many seconds of real time (goes on while the game is paused).</summary>
    public static WaitRealSeconds RealSeconds(float seconds)
    {
        var spare = WorldState.Current.SpareRealSeconds;
        var w = spare.Count > 0 ? spare.Pop() : new WaitRealSeconds();
        w.Duration = seconds;
        w.Pooled = true;
        return w;
    }

    /// <summary>Waits until the condition holds (checked once a frame).</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    internal static void Return(WaitSeconds w, WorldState to) { if (w.Pooled) { w.Pooled = false; to.SpareSeconds.Push(w); } }
    internal static void Return(WaitRealSeconds w, WorldState to) { if (w.Pooled) { w.Pooled = false; to.SpareRealSeconds.Push(w); } }

    private sealed class NextFrameMarker { }
    private sealed class EndOfFrameMarker { }
    private sealed class FixedStepMarker { }
}

public sealed class WaitSeconds
{
    public WaitSeconds() { }
    public WaitSeconds(float seconds) { Duration = seconds; }
    public float Duration { get; internal set; }
    internal bool Pooled;
}

public sealed class WaitRealSeconds
{
    public WaitRealSeconds() { }
    public WaitRealSeconds(float seconds) { Duration = seconds; }
    public float Duration { get; internal set; }
    internal bool Pooled;
}

public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) { Condition = condition; }
    public Func<bool> Condition { get; }
}

/// <summary>Anything a routine can wait on until it reports done (scene loads, other operations).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
