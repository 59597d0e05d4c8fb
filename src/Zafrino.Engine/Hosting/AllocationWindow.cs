namespace Zafrino.Engine.Hosting;

/// <summary>
/// Bytes allocated on this thread over a stretch of game time (the steady state after the warm-up),
/// and the frames in it that allocated, kept in a buffer filled before the run so that noting them
/// allocates nothing.
/// </summary>
public sealed class AllocationWindow
{
    /// <summary>A frame of the window that allocated: its game time at the end of the frame and its bytes.</summary>
    public readonly record struct Spike(double Time, long Bytes);

    private readonly Spike[] spikes;
    private long lastBytes;
    private double lastTime;
    private bool open;

    public AllocationWindow(double from, double to, int keptSpikes = 256)
    {
        if (!(from >= 0) || !(to > from)) throw new ArgumentOutOfRangeException(nameof(to), "the window must start at 0 or later and end after it starts");
        From = from;
        To = to;
        spikes = new Spike[Math.Max(0, keptSpikes)];
    }

    public double From { get; }
    public double To { get; }
    public long Bytes { get; private set; }
    public long Frames { get; private set; }
    /// <summary>Game seconds the window really covered (less than asked when the run ended early).</summary>
    public double Seconds => Frames == 0 ? 0 : lastTime - From;
    public double BytesPerFrame => Frames > 0 ? Bytes / (double)Frames : 0;
    public int SpikeCount { get; private set; }
    /// <summary>Allocating frames beyond the buffer's room (counted in <see cref="Bytes"/>, not listed).</summary>
    public long UnlistedSpikes { get; private set; }
    public ReadOnlySpan<Spike> Spikes => spikes.AsSpan(0, SpikeCount);

    /// <summary>Called after every frame with the game time it reached.</summary>
    public void FrameDone(double time)
    {
        if (!open)
        {
            if (time < From || time >= To) return;
            open = true;
            lastBytes = GC.GetAllocatedBytesForCurrentThread();
            lastTime = time;
            return;
        }
        if (lastTime >= To) return;
        long now = GC.GetAllocatedBytesForCurrentThread();
        long b = now - lastBytes;
        lastBytes = now;
        lastTime = time;
        Frames++;
        if (b <= 0) return;
        Bytes += b;
        if (SpikeCount < spikes.Length) spikes[SpikeCount++] = new Spike(time, b);
        else UnlistedSpikes++;
    }
}
