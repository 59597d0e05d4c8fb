namespace Zafrino.Engine.Hosting;

/// <summary>Figures a host gathers over a run, for the summary printed at exit.</summary>
public sealed class RunStats
{
    public long Frames { get; internal set; }
    public long FixedSteps { get; internal set; }
    public double WallSeconds { get; internal set; }
    public double SimulatedSeconds { get; internal set; }
    public double SimSpeed => WallSeconds > 0 ? SimulatedSeconds / WallSeconds : 0;

    /// <summary>Managed bytes allocated per frame after the first second of game time (warm-up excluded).</summary>
    public double AllocBytesPerFrame { get; internal set; }
    /// <summary>The steady-state window the host was asked to measure, if any.</summary>
    public AllocationWindow? AllocationWindow { get; internal set; }
    public int GcGen0 { get; internal set; }
    public int GcGen1 { get; internal set; }
    public int GcGen2 { get; internal set; }
}
