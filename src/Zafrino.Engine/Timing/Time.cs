using Zafrino.Engine.Core;

namespace Zafrino.Engine.Timing;

/// <summary>Static view of the current world's clock, for game code.</summary>
public static class Time
{
    private static Clock C => World.Current.Clock;

    /// <summary>Seconds of game time of this frame (or of this fixed step, inside a fixed step).</summary>
    public static float DeltaTime => C.Delta;
    public static float UnscaledDeltaTime => C.UnscaledDelta;
    public static float FixedDeltaTime { get => C.FixedDelta; set => C.FixedDelta = value; }
    public static float GameTime => C.GameTime;
    public static float UnscaledTime => C.UnscaledTime;
    public static float TimeScale { get => C.Scale; set => C.Scale = value; }
    public static int FrameCount => C.FrameCount;
}
