using System.Diagnostics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;

namespace Zafrino.Engine.Hosting;

/// <summary>
/// Runs a world with no window and no sound, one fixed frame time (1/60 s) after another, as fast
/// as the CPU allows.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(World world, float frameTime = DefaultFrameTime)
    {
        World = world;
        FrameTime = frameTime;
    }

    public World World { get; }
    public float FrameTime { get; }

    /// <summary>Seconds of game time after which the allocation figure starts counting.</summary>
    public float WarmUpSeconds { get; set; } = 1f;

    /// <summary>When set, also counts the bytes allocated over this stretch of game time (the steady state).</summary>
    public AllocationWindow? AllocationWindow { get; set; }

    /// <summary>One frame: input is polled (from the scripted backend in tests), then the world runs.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.Input.BeginFrame();
            World.Frame(FrameTime);
        }
    }

    /// <summary>Runs until <paramref name="maxGameSeconds"/> of game time have passed, the world asks to quit, or <paramref name="stop"/> says so.</summary>
    public RunStats Run(double maxGameSeconds, Func<bool>? stop = null)
    {
        var stats = new RunStats();
        var meter = new AllocationMeter();
        int gc0 = GC.CollectionCount(0), gc1 = GC.CollectionCount(1), gc2 = GC.CollectionCount(2);
        var wall = Stopwatch.StartNew();
        long fixedStart = World.Clock.FixedStepCount;
        double simulated = 0;
        long frames = 0;
        while (simulated < maxGameSeconds - 1e-9 && !World.QuitRequested && (stop is null || !stop()))
        {
            Step();
            frames++;
            simulated += FrameTime;
            if (!meter.Started && simulated >= WarmUpSeconds) meter.Start(frames);
            else meter.Sample(frames);
            AllocationWindow?.FrameDone(simulated);
        }
        wall.Stop();
        stats.Frames = frames;
        stats.FixedSteps = World.Clock.FixedStepCount - fixedStart;
        stats.WallSeconds = wall.Elapsed.TotalSeconds;
        stats.SimulatedSeconds = simulated;
        stats.AllocBytesPerFrame = meter.BytesPerFrame;
        stats.AllocationWindow = AllocationWindow;
        stats.GcGen0 = GC.CollectionCount(0) - gc0;
        stats.GcGen1 = GC.CollectionCount(1) - gc1;
        stats.GcGen2 = GC.CollectionCount(2) - gc2;
        return stats;
    }
}
