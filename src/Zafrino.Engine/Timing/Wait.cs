namespace Zafrino.Engine.Timing;

/// <summary>
/// What a routine can yield. <c>yield return null</c> waits for the next frame; the others come from
/// here. The seconds waits are pooled: the scheduler reads them at once and hands them back, so a
/// routine must not keep one.
/// </summary>
public static class Wait
{
    private static readonly Stack<WaitSeconds> secondsPool = new();
    private static readonly Stack<WaitRealSeconds> realPool = new();

    public static readonly object NextFrame = new NextFrameMarker();
    public static readonly object EndOfFrame = new EndOfFrameMarker();
    public static readonly object FixedStep = new FixedStepMarker();

    /// <summary>Waits for this many seconds of scaled game time.</summary>
    public static WaitSeconds Seconds(float seconds)
    {
        var w = secondsPool.Count > 0 ? secondsPool.Pop() : new WaitSeconds();
        w.Duration = seconds;
        w.Pooled = true;
        return w;
    }

    /// <summary>Waits for this many seconds of real time (goes on while the game is paused).</summary>
    public static WaitRealSeconds RealSeconds(float seconds)
    {
        var w = realPool.Count > 0 ? realPool.Pop() : new WaitRealSeconds();
        w.Duration = seconds;
        w.Pooled = true;
        return w;
    }

    /// <summary>Waits until the condition holds (checked once a frame).</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    internal static void Return(WaitSeconds w) { if (w.Pooled) { w.Pooled = false; secondsPool.Push(w); } }
    internal static void Return(WaitRealSeconds w) { if (w.Pooled) { w.Pooled = false; realPool.Push(w); } }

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
