/*
 * Checks that Geometry.Overlaps gives the same yes or no as Geometry.Collide for 20000 random
 * pairs of shapes. RandomShape builds both shapes of a pair from one shared random sequence, and
 * the test compares the two answers pair by pair.
 */
using System.Numerics;
using Zafrino.Engine.Physics;

namespace Zafrino.Engine.Tests.Physics;

public class QuickOverlapTests
{
    private static Shape RandomShape(Random r)
    {
        // Centres stay in a 4 by 4 by 2 space while sizes run from 0.1 to 1.6, so hits and misses
        // both come up often.
        var at = new Vector3((float)r.NextDouble() * 4f, (float)r.NextDouble() * 4f, (float)r.NextDouble() * 2f);
        float size() => 0.1f + (float)r.NextDouble() * 1.5f;
        switch (r.Next(3))
        {
            // Both ends are the same point, which makes this segment a ball.
            case 0: return Shape.Segment(at, at, size());
            case 1: return Shape.Segment(at, at + new Vector3(size(), size(), 0), size() * 0.5f);
            default:
                // half of them square to the axes, as the track's boxes are
                var turn = r.Next(2) == 0 ? Quaternion.Identity : Quaternion.Normalize(new Quaternion((float)r.NextDouble(), (float)r.NextDouble(), (float)r.NextDouble(), 1f));
                return Shape.Box(at, turn, new Vector3(size(), size(), size()) * 0.5f);
        }
    }

    [Fact]
    public void TheQuickOverlapTestAgreesWithTheFullOne()
    {
        // The fixed seed makes a failing case number come up again on the next run.
        var r = new Random(5);
        int overlapping = 0;
        for (int i = 0; i < 20000; i++)
        {
            var a = RandomShape(r);
            var b = RandomShape(r);
            var m = default(Manifold);
            bool full = Geometry.Collide(a, b, 0f, 0, ref m);
            Assert.True(full == Geometry.Overlaps(a, b), $"case {i}: {a.Kind} at {a.Center} against {b.Kind} at {b.Center}");
            if (full) overlapping++;
        }
        // Agreement would prove little if nearly all pairs hit or nearly all missed, so both
        // outcomes must occur at least 2000 times.
        Assert.InRange(overlapping, 2000, 18000);
    }
}
