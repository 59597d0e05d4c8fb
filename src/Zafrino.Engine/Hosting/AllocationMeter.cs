/*
 * Measures allocation as the difference between two readings of the current thread's counter, so
 * Start and Sample must run on the same thread; samples before Start are ignored.
 */
namespace Zafrino.Engine.Hosting;

/// <summary>Counts managed bytes allocated on this thread between a start mark and the latest sample.</summary>
public sealed class AllocationMeter
{
    private long startBytes;
    private long startFrame;
    private long lastBytes;
    private long lastFrame;

    public bool Started { get; private set; }

    public void Start(long frame)
    {
        Started = true;
        startBytes = lastBytes = GC.GetAllocatedBytesForCurrentThread();
        startFrame = lastFrame = frame;
    }

    public void Sample(long frame)
    {
        if (!Started) return;
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
        lastFrame = frame;
    }

    /// <summary>
    /// Zero until a sample comes from a later frame, which also avoids dividing by zero.
    /// </summary>
    public double BytesPerFrame => lastFrame > startFrame ? (lastBytes - startBytes) / (double)(lastFrame - startFrame) : 0;
    public long Bytes => lastBytes - startBytes;
}
