using System.Diagnostics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Hosting;

/// <summary>Gathers a run's figures frame by frame for hosts that pace their own frames (the desktop window).</summary>
public sealed class RunMeter
{
    private readonly World world;
    private readonly AllocationMeter alloc = new();
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly long fixedStart;
    private readonly int gc0 = GC.CollectionCount(0), gc1 = GC.CollectionCount(1), gc2 = GC.CollectionCount(2);
    private double simulated;
    private long frames;

    public RunMeter(World world, float warmUpSeconds = 1f)
    {
        this.world = world;
        WarmUpSeconds = warmUpSeconds;
        fixedStart = world.Clock.FixedStepCount;
    }

    public float WarmUpSeconds { get; }

    /// <summary>Called after each frame with the seconds the world was told had passed.</summary>
    public void FrameDone(double delta)
    {
        frames++;
        simulated += delta;
        if (!alloc.Started && simulated >= WarmUpSeconds) alloc.Start(frames);
        else alloc.Sample(frames);
    }

    public RunStats Finish()
    {
        wall.Stop();
        return new RunStats
        {
            Frames = frames,
            FixedSteps = world.Clock.FixedStepCount - fixedStart,
            WallSeconds = wall.Elapsed.TotalSeconds,
            SimulatedSeconds = simulated,
            AllocBytesPerFrame = alloc.BytesPerFrame,
            GcGen0 = GC.CollectionCount(0) - gc0,
            GcGen1 = GC.CollectionCount(1) - gc1,
            GcGen2 = GC.CollectionCount(2) - gc2,
        };
    }
}
