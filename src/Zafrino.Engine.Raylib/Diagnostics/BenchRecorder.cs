using System.Globalization;
using Raylib_cs;
using Zafrino.Engine.Raylib.Rendering;

namespace Zafrino.Engine.Raylib.Diagnostics;

/// <summary>
/// --bench: the game's frame times, and a bare raylib frame drawing the same triangles as the game
/// frames just before it. Every <see cref="Rebake"/> frames the scene as the game draws it is baked
/// again (outside the timed frames), and a bare frame follows each game frame, so both figures come
/// from the same stretch of the run on the same machine load.
/// </summary>
internal sealed class BenchRecorder : IDisposable
{
    /// <summary>Frames left out of the figures while caches fill.</summary>
    private const int WarmUpFrames = 30;
    private const int Rebake = 60;

    private readonly FrameTimes times = new();
    private readonly FrameTimes updates = new();
    private readonly FrameTimes bareTimes = new();
    private readonly FrameTimes cpu = new();
    private readonly FrameTimes bareCpu = new();
    private double frameStartCpu;
    private BareLoop? bare;
    private long counted;
    private double drawCallSum, triangleSum, bareTriangleSum, bareDrawCallSum;
    private long bareCounted;
    private long startAlloc;
    /// <summary>What baking the bare scene allocated: the benchmark's, not the game's.</summary>
    private long benchAlloc;

    public BenchRecorder() => Restart();

    /// <summary>Starts the figures afresh (after a fast-forward).</summary>
    public void Restart()
    {
        times.Clear(); updates.Clear(); bareTimes.Clear(); cpu.Clear(); bareCpu.Clear();
        counted = 0; bareCounted = 0;
        drawCallSum = triangleSum = bareTriangleSum = bareDrawCallSum = 0;
        bare?.Dispose();
        bare = null;
        startAlloc = 0;
        benchAlloc = 0;
    }

    /// <summary>When a game frame starts (its processor time counts from here).</summary>
    public void FrameStart() => frameStartCpu = ThreadCpuClock.Milliseconds;

    /// <summary>After each drawn game frame (<paramref name="frame"/> counts from 1).</summary>
    public void GameFrame(long frame, double ms, double updateMs, int drawCalls, int triangles, SceneRenderer renderer)
    {
        if (frame <= WarmUpFrames) return;
        if (ThreadCpuClock.Available) cpu.Add(ThreadCpuClock.Milliseconds - frameStartCpu);
        if (counted == 0) startAlloc = GC.GetAllocatedBytesForCurrentThread();
        times.Add(ms);
        updates.Add(updateMs);
        drawCallSum += drawCalls;
        triangleSum += triangles;
        counted++;
        if (counted % Rebake == 1)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            bare?.Dispose();
            bare = BareLoop.Capture(renderer);
            benchAlloc += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        if (bare is null) return;
        double cpu0 = ThreadCpuClock.Milliseconds;
        bareTimes.Add(bare.Frame());
        if (ThreadCpuClock.Available) bareCpu.Add(ThreadCpuClock.Milliseconds - cpu0);
        bareTriangleSum += bare.Triangles;
        bareDrawCallSum += bare.DrawCalls;
        bareCounted++;
    }

    public void Print()
    {
        var inv = CultureInfo.InvariantCulture;
        double allocPerFrame = counted > 0 ? (GC.GetAllocatedBytesForCurrentThread() - startAlloc - benchAlloc) / (double)counted : 0;
        Console.Out.WriteLine(string.Format(inv,
            "bench: frames {0}, p50 {1:F2} ms, p95 {2:F2} ms, p99 {3:F2} ms, max {4:F2} ms, draw calls {5:F0}, triangles {6:F0} (means); world update p50 {7:F2} ms; allocated {8:F0} bytes a frame",
            times.Count, times.Median, times.Percentile(0.95), times.Percentile(0.99), times.Max,
            counted > 0 ? drawCallSum / counted : 0, counted > 0 ? triangleSum / counted : 0, updates.Median, allocPerFrame));
        if (bareCounted > 0)
            Console.Out.WriteLine(string.Format(inv,
                "bench: bare raylib loop, same triangles re-baked every {0} frames, interleaved: frames {1}, p50 {2:F2} ms, p95 {3:F2} ms, p99 {4:F2} ms, max {5:F2} ms, draw calls {6:F0}, triangles {7:F0} (means); game/bare p50 ratio {8:F2}",
                Rebake, bareTimes.Count, bareTimes.Median, bareTimes.Percentile(0.95), bareTimes.Percentile(0.99), bareTimes.Max,
                bareDrawCallSum / bareCounted, bareTriangleSum / bareCounted, bareTimes.Median > 0 ? times.Median / bareTimes.Median : 0));
        if (bareCpu.Count > 0)
            Console.Out.WriteLine(string.Format(inv,
                "bench: processor time of the drawing thread, p50: game {0:F2} ms, bare {1:F2} ms; game/bare ratio {2:F2}",
                cpu.Median, bareCpu.Median, bareCpu.Median > 0 ? cpu.Median / bareCpu.Median : 0));
    }

    public void Dispose()
    {
        bare?.Dispose();
        bare = null;
    }
}
