namespace Zafrino.Engine.Raylib.Diagnostics;

/// <summary>Frame times of a run (milliseconds) and the figures printed at the end of a benchmark.</summary>
public sealed class FrameTimes
{
    private double[] samples = new double[4096];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(double ms)
    {
        if (Count == samples.Length) Array.Resize(ref samples, Count * 2);
        samples[Count++] = ms;
    }

    /// <summary>The value below which <paramref name="p"/> (0–1) of the frames fall, nearest rank.</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = new double[Count];
        Array.Copy(samples, sorted, Count);
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(p, 0, 1) * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }

    public double Median => Percentile(0.5);
    public double Max => Percentile(1);
}
