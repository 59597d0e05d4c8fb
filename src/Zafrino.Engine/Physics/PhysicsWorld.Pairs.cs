using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void FindPairs()
    {
        pairCount = 0;
        for (int i = 0; i < sortedCount; i++)
        {
            var a = sorted[i];
            if (!a.live) continue;
            float reach = a.aabbMax.X;
            for (int j = i + 1; j < sortedCount; j++)
            {
                var b = sorted[j];
                if (b.aabbMin.X > reach) break;
                if (!b.live) continue;
                if (a.aabbMax.Y < b.aabbMin.Y || a.aabbMin.Y > b.aabbMax.Y || a.aabbMax.Z < b.aabbMin.Z || a.aabbMin.Z > b.aabbMax.Z) continue;
                Consider(a, b);
            }
        }
        SortPairs();
    }

    /// <summary>Puts this step's pairs in key order (for the merge with the last step's) without moving the big records around.</summary>
    private void SortPairs()
    {
        int n = pairCount;
        if (keys.Length < n) { keys = new ulong[pairs.Length]; order = new int[pairs.Length]; }
        if (scratch.Length < n) scratch = new ContactPair[pairs.Length];
        for (int i = 0; i < n; i++) { keys[i] = pairs[i].Key; order[i] = i; }
        Array.Sort(keys, order, 0, n);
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
            if (!SweptOverlap(a, b, ref p.Manifold)) return;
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
    private static bool SweptOverlap(Collider a, Collider b, ref Manifold m)
    {
        if (Geometry.Collide(a.shape, b.shape, 0f, 0, ref m)) return true;
        var rel = a.sweep - b.sweep;
        float len = rel.Length();
        if (len < 1e-6f) return false;
        float thin = MathF.Max(MathF.Min(a.shape.MinExtent, b.shape.MinExtent), 0.01f);
        int samples = Math.Min(64, (int)MathF.Ceiling(len / (0.5f * thin)));
        for (int s = 1; s <= samples; s++)
        {
            var back = rel * (s / (float)samples);
            if (Geometry.Collide(a.shape.Translated(-back), b.shape, 0f, 0, ref m)) return true;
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
        int start = LowerBound(p.X);
        for (int i = start; i < sortedCount; i++)
        {
            var c = sorted[i];
            if (c.aabbMin.X > p.X) break;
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
