/*
 * Checks the bounds and repeatability of RandomSource with fixed seeds, so a run draws the same
 * numbers each time.
 */
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Tests.Mathematics;

public class RandomSourceTests
{
    [Fact]
    public void IntegerDrawsNeverReachTheUpperBoundAndCoverTheRange()
    {
        var r = new RandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10000; i++)
        {
            int v = r.Range(-2, 3);
            Assert.InRange(v, -2, 2);
            seen.Add(v);
        }
        // The values -2 to 2 make five; the upper bound 3 is left out.
        Assert.Equal(5, seen.Count);
        // An empty range returns its bound.
        Assert.Equal(4, r.Range(4, 4));
    }

    [Fact]
    public void RealDrawsStayWithinBothBounds()
    {
        var r = new RandomSource(3);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 10000; i++)
        {
            float v = r.Range(2f, 4f);
            min = MathF.Min(min, v); max = MathF.Max(max, v);
        }
        // 10000 draws over a width of 2 lie about 0.0002 apart, so the extremes should come within
        // 0.01 of the bounds.
        Assert.InRange(min, 2f, 2.01f);
        Assert.InRange(max, 3.99f, 4f);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        var sa = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray());
        // A neighbouring seed must not repeat the sequence.
        Assert.NotEqual(sa, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToArray());
    }
}
