using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // ------------------------------------------------------------------ finding pairs
    //
    // Only colliders on a body move in a step, and there are few of them: each looks up what it
    // overlaps in the x order. Colliders without a body (the track, its obstacles and coins) can
    // only pair up when one is a trigger, and such a pair changes only when one of the two is moved,
    // switched or resized, so those pairs are kept across steps and found again for what changed.
    // The pairs end up in key order, so the order they are found in does not matter.

    /// <summary>Overlapping pairs of colliders without a body (at least one a trigger), kept across steps.</summary>
    private ContactPair[] staticPairs = new ContactPair[256];
    private int staticPairCount;
    /// <summary>Colliders without a body whose pairs must be found again (moved, switched, resized, destroyed).</summary>
    // as large as the collider list: a full resync queues every live static one, and with the truck's
    // floating coins on the track they pass 256
    private readonly List<Collider> staticChanged = new(1024);
    private int pairStep;

    private void QueueStatic(Collider c)
    {
        if (c.staticQueued) return;
        c.staticQueued = true;
        staticChanged.Add(c);
    }

    /// <summary>After a full pass every standing collider without a body looks for its pairs again.</summary>
    private void RestartStaticPairs()
    {
        Array.Clear(staticPairs, 0, staticPairCount);
        staticPairCount = 0;
        for (int i = 0; i < staticChanged.Count; i++) staticChanged[i].staticQueued = false;
        staticChanged.Clear();
        for (int i = 0; i < sortedCount; i++)
            if (sorted[i].body is null) QueueStatic(sorted[i]);
    }

    /// <summary>
    /// Every collider brought up to date (its body looked up again) at every resync, and every pair
    /// of colliders tested: the plain way that the quick paths are checked against.
    /// </summary>
    internal bool BruteForce { get; set; }

    /// <summary>The pairs of the last step, in key order.</summary>
    internal ReadOnlySpan<ContactPair> LastPairs => previous.AsSpan(0, previousCount);

    private void FindPairs()
    {
        pairCount = 0;
        if (BruteForce)
        {
            for (int i = 0; i < sortedCount; i++)
                for (int j = i + 1; j < sortedCount; j++)
                    if (BoxesOverlap(sorted[i], sorted[j])) Consider(sorted[i], sorted[j]);
            SortPairs();
            return;
        }
        int step = ++pairStep;
        for (int i = 0; i < bodies.Count; i++)
        {
            var list = bodies[i].colliders;
            for (int k = 0; k < list.Count; k++)
            {
                var m = list[k];
                var mine = new Box(m);
                var boxes = sortedBox;
                for (int j = LowerBoundFrom(m.sortedIndex); j < sortedCount; j++)
                {
                    ref var box = ref boxes[j];
                    if (box.Min.X > mine.Max.X) break;
                    if (!box.Overlaps(mine)) continue;
                    var o = sorted[j];
                    if (!o.wide) PairWithMover(m, o, step);
                }
                for (int j = 0; j < wide.Count; j++) PairWithMover(m, wide[j], step);
                m.pairStamp = step;
            }
        }
        UpdateStaticPairs();
        int n = pairCount + staticPairCount;
        if (pairs.Length < n) Array.Resize(ref pairs, Math.Max(n, pairs.Length * 2));
        Array.Copy(staticPairs, 0, pairs, pairCount, staticPairCount);
        pairCount = n;
        SortPairs();
    }

    /// <summary>
    /// <see cref="LowerBound"/> for a collider of the sorted list, found by stepping back from its own
    /// place: only the few entries within the widest collider's width lie in between.
    /// </summary>
    private int LowerBoundFrom(int index)
    {
        var boxes = sortedBox;
        float from = boxes[index].Min.X - maxWidth;
        int j = index;
        while (j > 0 && boxes[j - 1].Min.X >= from) j--;
        return j;
    }

    private void PairWithMover(Collider m, Collider o, int step)
    {
        if (o == (object)m || !o.live) return;
        // two moving colliders pair up once, found by whichever looked first
        if (o.body is not null && o.pairStamp == step) return;
        if (!BoxesOverlap(m, o)) return;
        if (Before(m, m.aabbMin.X, o)) Consider(m, o); else Consider(o, m);
    }

    private void UpdateStaticPairs()
    {
        if (staticChanged.Count == 0) return;
        int w = 0;
        for (int i = 0; i < staticPairCount; i++)
        {
            if (staticPairs[i].A.staticQueued || staticPairs[i].B.staticQueued) continue;
            if (w != i) staticPairs[w] = staticPairs[i];
            w++;
        }
        Array.Clear(staticPairs, w, staticPairCount - w);
        staticPairCount = w;
        for (int i = 0; i < staticChanged.Count; i++)
        {
            var c = staticChanged[i];
            if (c.worldIndex >= 0 && c.live && c.body is null)
            {
                var mine = new Box(c);
                var boxes = sortedBox;
                for (int j = LowerBoundFrom(c.sortedIndex); j < sortedCount; j++)
                {
                    ref var box = ref boxes[j];
                    if (box.Min.X > mine.Max.X) break;
                    // a solid pairs only with triggers
                    if (!box.Overlaps(mine) || (sortedSolid[j] && !c.IsTrigger)) continue;
                    var o = sorted[j];
                    if (!o.wide) PairStatics(c, o);
                }
                for (int j = 0; j < wide.Count; j++) PairStatics(c, wide[j]);
            }
            c.staticScanned = true;
        }
        for (int i = 0; i < staticChanged.Count; i++)
        {
            staticChanged[i].staticQueued = false;
            staticChanged[i].staticScanned = false;
        }
        staticChanged.Clear();
    }

    private void PairStatics(Collider c, Collider o)
    {
        // a pair with one that has looked already was found by it
        if (o == (object)c || !o.live || o.body is not null || o.staticScanned) return;
        if (!c.IsTrigger && !o.IsTrigger) return;
        if (c.GameObject == (object)o.GameObject || !BoxesOverlap(c, o)) return;
        var a = c; var b = o;
        if (!Before(c, c.aabbMin.X, o)) { a = o; b = c; }
        if (staticPairCount == staticPairs.Length) Array.Resize(ref staticPairs, staticPairCount * 2);
        ref var p = ref staticPairs[staticPairCount];
        p = default;
        if (!SweptOverlap(a, b)) return;
        p.Key = ContactPair.MakeKey(a, b);
        p.A = a; p.B = b;
        p.IsTrigger = true;
        staticPairCount++;
    }

    private static bool BoxesOverlap(Collider a, Collider b) =>
        a.aabbMax.X >= b.aabbMin.X && a.aabbMin.X <= b.aabbMax.X &&
        a.aabbMax.Y >= b.aabbMin.Y && a.aabbMin.Y <= b.aabbMax.Y &&
        a.aabbMax.Z >= b.aabbMin.Z && a.aabbMin.Z <= b.aabbMax.Z;

    /// <summary>Puts this step's pairs in key order (for the merge with the last step's) without moving the big records around.</summary>
    private void SortPairs()
    {
        int n = pairCount;
        if (keys.Length < n) { keys = new ulong[pairs.Length]; order = new int[pairs.Length]; }
        if (scratch.Length < n) scratch = new ContactPair[pairs.Length];
        for (int i = 0; i < n; i++) { keys[i] = pairs[i].Key; order[i] = i; }
        bool moved = false;
        if (n > 16) { Array.Sort(keys, order, 0, n); moved = true; }
        else
        {
            // a step has a handful of pairs: a plain insertion sort (the keys are unique, so any sort gives this order)
            for (int i = 1; i < n; i++)
            {
                ulong key = keys[i];
                int j = i - 1;
                if (keys[j] <= key) continue;
                moved = true;
                do { keys[j + 1] = keys[j]; order[j + 1] = order[j]; j--; } while (j >= 0 && keys[j] > key);
                keys[j + 1] = key;
                order[j + 1] = i;
            }
        }
        if (!moved) return;
        for (int i = 0; i < n; i++) scratch[i] = pairs[order[i]];
        (pairs, scratch) = (scratch, pairs);
    }

    private void Consider(Collider a, Collider b)
    {
        var ba = a.body; var bb = b.body;
        if (ba is not null && ba == (object?)bb) return;
        if (a.GameObject == (object)b.GameObject) return;
        bool trigger = a.IsTrigger || b.IsTrigger;
        bool dynA = ba is not null && ba.IsDynamic, dynB = bb is not null && bb.IsDynamic;
        if (!trigger && !dynA && !dynB) return;
        // the moving side first, so that the normal points toward it and internal edges of the static side can be found
        if (!dynA && (dynB || (ba is null && bb is not null)))
        {
            (a, b) = (b, a);
            (ba, bb) = (bb, ba);
        }

        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairCount * 2);
        ref var p = ref pairs[pairCount];
        p.Manifold = default;
        if (trigger)
        {
            if (!SweptOverlap(a, b)) return;
        }
        else
        {
            if (!Geometry.Collide(a.shape, b.shape, ContactOffset, 0, ref p.Manifold)) return;
            // an edge or corner of a box, a side face, or a face picked by least penetration may be a
            // seam that a neighbour covers; a plain contact on a top face (standing) never is
            int faces = p.Manifold.FaceMask;
            if (bb is null && b.shape.IsBox && faces != 0 && (p.Manifold.Deep || (faces & (faces - 1)) != 0 || p.Manifold.Normal.Y < 0.7f))
            {
                int covered = CoveredFaces(b, ba, ref p.Manifold);
                if (covered != 0 && !Geometry.Collide(a.shape, b.shape, ContactOffset, covered, ref p.Manifold)) return;
            }
        }
        p.Key = ContactPair.MakeKey(a, b);
        p.A = a; p.B = b; p.BodyA = ba; p.BodyB = bb;
        p.IsTrigger = trigger;
        p.RelativeVelocity = Vector3.Zero;
        if (!trigger)
        {
            if (ba is not null) ba.touching = true;
            if (bb is not null) bb.touching = true;
        }
        pairCount++;
    }

    /// <summary>Overlap of two shapes over the step: a fast mover is tested along the path it took.</summary>
    private static bool SweptOverlap(Collider a, Collider b)
    {
        if (Geometry.Overlaps(a.shape, b.shape)) return true;
        var rel = a.sweep - b.sweep;
        float len = rel.Length();
        if (len < 1e-6f) return false;
        float thin = MathF.Max(MathF.Min(a.shape.MinExtent, b.shape.MinExtent), 0.01f);
        int samples = Math.Min(64, (int)MathF.Ceiling(len / (0.5f * thin)));
        for (int s = 1; s <= samples; s++)
        {
            var back = rel * (s / (float)samples);
            if (Geometry.Overlaps(a.shape.Translated(-back), b.shape)) return true;
        }
        return false;
    }

    /// <summary>
    /// Faces of static box <paramref name="box"/> named in the manifold that another static solid
    /// continues (the seam between two track boxes): a body sliding over the seam must not catch on it.
    /// </summary>
    private int CoveredFaces(Collider box, Rigidbody? mover, ref Manifold m)
    {
        int mask = m.FaceMask, covered = 0;
        var s = box.shape;
        var p = m.Point0;
        for (int bit = 0; bit < 6; bit++)
        {
            if ((mask & (1 << bit)) == 0) continue;
            var probe = p + FaceNormal(s, bit) * ProbeDistance;
            for (int other = 0; other < 6; other++)
                if (other != bit && (mask & (1 << other)) != 0) probe -= FaceNormal(s, other) * ProbeDistance;
            if (InsideStaticSolid(probe, box)) covered |= 1 << bit;
        }
        return covered;
    }

    private static Vector3 FaceNormal(in Shape s, int bit) => s.Axis(bit >> 1) * ((bit & 1) == 0 ? 1f : -1f);

    private bool InsideStaticSolid(Vector3 p, Collider except)
    {
        var boxes = sortedBox;
        var solid = sortedSolid;
        for (int i = LowerBound(p.X); i < sortedCount; i++)
        {
            ref var box = ref boxes[i];
            if (box.Min.X > p.X) break;
            if (!solid[i] || !box.Contains(p)) continue;
            var c = sorted[i];
            if (!c.wide && IsStaticSolidAt(c, p, except)) return true;
        }
        for (int i = 0; i < wide.Count; i++) if (IsStaticSolidAt(wide[i], p, except)) return true;
        return false;
    }

    private static bool IsStaticSolidAt(Collider c, Vector3 p, Collider except) =>
        c != (object)except && c.live && !c.IsTrigger && c.body is null &&
        p.X >= c.aabbMin.X && p.X <= c.aabbMax.X && p.Y >= c.aabbMin.Y && p.Y <= c.aabbMax.Y && p.Z >= c.aabbMin.Z && p.Z <= c.aabbMax.Z &&
        c.shape.Contains(p);
}
