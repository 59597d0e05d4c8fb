namespace Zafrino.Engine.Hosting;

/// <summary>
/// Bytes allocated on this thread over a stretch of game time (the steady state after the warm-up),
/// and the frames in it that allocated, kept in a buffer filled before the run so that noting them
/// allocates nothing. A new table of the runtime's cast cache made in a frame
/// (<see cref="RuntimeCastCache"/>) is the runtime's and is counted apart, in
/// <see cref="RuntimeBytes"/>. A steady frame makes one new table at most; where a frame made
/// several (the table doubling more than once), only the last is left out.
/// </summary>
public sealed class AllocationWindow
{
    /// <summary>
    /// A frame of the window that allocated: its game time at the end of the frame, the bytes the
    /// game allocated and those of the runtime's cast cache (not in <see cref="Bytes"/>).
    /// </summary>
    public readonly record struct Spike(double Time, long Bytes, long RuntimeBytes = 0);

    private readonly Spike[] spikes;
    private long lastBytes;
    private double lastTime;
    private bool open;
    private Array? castTable;
    private readonly Func<Array?> castCache;

    /// <param name="castCacheTable">Where the runtime's cast cache table is read (tests give their own).</param>
    public AllocationWindow(double from, double to, int keptSpikes = 256, Func<Array?>? castCacheTable = null)
    {
        castCache = castCacheTable ?? (() => RuntimeCastCache.Table);
        if (!(from >= 0) || !(to > from)) throw new ArgumentOutOfRangeException(nameof(to), "the window must start at 0 or later and end after it starts");
        From = from;
        To = to;
        spikes = new Spike[Math.Max(0, keptSpikes)];
    }

    public double From { get; }
    public double To { get; }
    /// <summary>Bytes the game's frames allocated (the runtime's cast cache left out).</summary>
    public long Bytes { get; private set; }
    /// <summary>Bytes of the runtime's cast cache tables made on this thread in the window.</summary>
    public long RuntimeBytes { get; private set; }
    public long Frames { get; private set; }
    /// <summary>Game seconds the window really covered (less than asked when the run ended early).</summary>
    public double Seconds => Frames == 0 ? 0 : lastTime - From;
    public double BytesPerFrame => Frames > 0 ? Bytes / (double)Frames : 0;
    /// <summary>Frames listed in <see cref="Spikes"/>: those where the game or the runtime's cast cache allocated.</summary>
    public int SpikeCount { get; private set; }
    /// <summary>Frames where the game itself allocated.</summary>
    public long AllocatingFrames { get; private set; }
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
            castTable = castCache();
            lastBytes = GC.GetAllocatedBytesForCurrentThread();
            lastTime = time;
            return;
        }
        if (lastTime >= To) return;
        long now = GC.GetAllocatedBytesForCurrentThread();
        long b = now - lastBytes;
        lastTime = time;
        Frames++;
        if (b <= 0)
        {
            lastBytes = now;
            return;
        }
        // only a frame that allocated can have made a new table; looking costs nothing then
        long runtime = 0;
        var table = castCache();
        if (table is not null && !ReferenceEquals(table, castTable))
        {
            long size = RuntimeCastCache.BytesOf(table);
            // a table another thread made is not in this thread's count
            if (size <= b) runtime = size;
            castTable = table;
        }
        // the look itself is not the next frame's
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
        b -= runtime;
        RuntimeBytes += runtime;
        if (b > 0)
        {
            Bytes += b;
            AllocatingFrames++;
        }
        if (SpikeCount < spikes.Length) spikes[SpikeCount++] = new Spike(time, b, runtime);
        else UnlistedSpikes++;
    }
}
