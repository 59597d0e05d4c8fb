/*
 * Answers contact, overlap and ray questions for shapes of two sorts: boxes, and round shapes
 * treated as a core segment P0–P1 thickened by Radius, where a sphere's segment is a point.
 * Collide picks the routine by that split: closest points between two cores, a search in the box's
 * own frame for core against box, and separating axes for two boxes. Overlaps takes the same
 * branches but only answers yes or no, so its tolerances and skipped axes have to stay in step
 * with Collide's. Raycast stands apart and combines sphere, cylinder and slab tests. No state is
 * kept between calls; results leave through the out parameters and the Manifold.
 */
using System.Numerics;

namespace Zafrino.Engine.Physics;

/// <summary>Closest points, overlap tests with normals and ray tests for the three shape kinds.</summary>
internal static class Geometry
{
    /// <summary>
    /// Used against lengths in some places and squared lengths in others: ClosestSegmentSegment
    /// treats segments up to 0.001 long as points, while ClosestOnSegment squares it and does so
    /// only below 0.000001.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Projects p onto the line and clamps to the ends: from (0,0,0) to (4,0,0) with p at (6,2,0),
    /// t is 1.5, clamped to 1, which gives b. A segment without length returns a, avoiding a
    /// division by zero.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Epsilon * Epsilon) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of two segments (after Ericson, Real-Time Collision Detection 5.1.9).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        // Degenerate segments are handled first because the general case divides by both squared
        // lengths.
        if (a <= Epsilon && e <= Epsilon) { c1 = p1; c2 = p2; return; }
        if (a <= Epsilon) { s = 0; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                // Near zero for parallel segments, where many pairs are equally close; s then
                // starts at 0 and t follows from it.
                float denom = a * e - b * b;
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                // Best t for the chosen s. If it falls outside 0..1 it is clamped, and s must be
                // solved again for that end. For (0,0,0)–(2,0,0) against (3,1,0)–(3,3,0), s clamps
                // from 1.5 to 1, t from -0.5 to 0, and the answer is (2,0,0) and (3,1,0).
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Closest points of a segment and an axis-aligned box centred at the origin. The squared
    /// distance along the segment is piecewise quadratic between the points where the segment
    /// crosses the box's slab planes, so each piece is minimised exactly.
    /// </summary>
    public static float SegmentAabb(Vector3 a, Vector3 b, Vector3 half, out Vector3 segPoint, out Vector3 boxPoint)
    {
        // Eight slots suffice: the two ends plus at most two plane crossings on each of three
        // axes.
        Span<float> ts = stackalloc float[8];
        int n = 0;
        ts[n++] = 0f; ts[n++] = 1f;
        var d = b - a;
        for (int i = 0; i < 3; i++)
        {
            float di = Comp(d, i);
            // A segment that doesn't move along this axis crosses neither of its planes, and
            // dividing would blow up.
            if (MathF.Abs(di) < 1e-12f) continue;
            float ai = Comp(a, i), hi = Comp(half, i);
            float t0 = (hi - ai) / di, t1 = (-hi - ai) / di;
            if (t0 > 0f && t0 < 1f) ts[n++] = t0;
            if (t1 > 0f && t1 < 1f) ts[n++] = t1;
        }
        // Insertion sort of these few values; the pieces below are read as neighbouring entries,
        // so they must ascend.
        for (int i = 1; i < n; i++)
        {
            float v = ts[i]; int j = i - 1;
            while (j >= 0 && ts[j] > v) { ts[j + 1] = ts[j]; j--; }
            ts[j + 1] = v;
        }
        float bestT = 0f, best = float.MaxValue;
        for (int k = 0; k + 1 < n; k++)
        {
            float lo = ts[k], hiT = ts[k + 1];
            // No plane is crossed within a piece, so the side its midpoint is on holds for the
            // whole piece.
            float mid = (lo + hiT) * 0.5f;
            float qa = 0, qb = 0;
            for (int i = 0; i < 3; i++)
            {
                float ai = Comp(a, i), di = Comp(d, i), h = Comp(half, i);
                float p = ai + di * mid;
                float c;
                // c is the start's offset from the face passed; an axis still between its planes
                // adds no distance. With start -3, direction 4 and half size 1, the first piece
                // runs from 0 to 0.5, c is -2, qa is 16, qb is -16, and the minimum falls at t =
                // 0.5, on the face.
                if (p > h) c = ai - h; else if (p < -h) c = ai + h; else continue;
                qa += di * di; qb += 2f * c * di;
            }
            // Without a quadratic term the distance is constant over the piece, so its start
            // serves as well as any point.
            float t = qa > 1e-12f ? Math.Clamp(-qb / (2f * qa), lo, hiT) : lo;
            float dist = DistanceToAabbSquared(a + d * t, half);
            // The small margin keeps the earlier point on ties, so rounding doesn't make the
            // answer jump along a segment parallel to a face.
            if (dist < best - 1e-9f) { best = dist; bestT = t; }
        }
        segPoint = a + d * bestT;
        boxPoint = Vector3.Clamp(segPoint, -half, half);
        return MathF.Sqrt(DistanceToAabbSquared(segPoint, half));
    }

    private static float DistanceToAabbSquared(Vector3 p, Vector3 half)
    {
        var q = Vector3.Clamp(p, -half, half);
        return Vector3.DistanceSquared(p, q);
    }

    private static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static Vector3 Unit(int i, float sign) => i == 0 ? new Vector3(sign, 0, 0) : i == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);

    /// <summary>
    /// Same layout as Manifold.FaceMask: axis 1 with a negative sign gives bit 3, value 8. A sign
    /// of zero counts as positive.
    /// </summary>
    private static int FaceBit(int axis, float sign) => 1 << (axis * 2 + (sign < 0 ? 1 : 0));

    // ------------------------------------------------------------------ overlap with normal

    /// <summary>
    /// Tests shape <paramref name="a"/> against shape <paramref name="b"/>. True when they are closer
    /// than <paramref name="margin"/>; the normal points from b toward a. Faces of box b listed in
    /// <paramref name="excludeFacesOfB"/> are treated as covered (a neighbour continues the surface).
    /// </summary>
    public static bool Collide(in Shape a, in Shape b, float margin, int excludeFacesOfB, ref Manifold m)
    {
        // The caller's manifold may hold an earlier result. Normal and Depth are not cleared, and
        // BoxBox can write Depth before it returns false, so read the manifold only after true.
        m.PointCount = 0;
        m.FaceMask = 0;
        m.Deep = false;
        if (!a.IsBox && !b.IsBox) return CoreCore(a, b, margin, ref m);
        if (!a.IsBox) return CoreBox(a, b, margin, excludeFacesOfB, ref m);
        if (!b.IsBox)
        {
            // CoreBox wants the box second, so the shapes are swapped and Flip restores the
            // b-toward-a normal. The exclusions describe faces of b, which is the round shape
            // here, so none are passed; Flip also clears the mask, since its faces belong to a.
            if (!CoreBox(b, a, margin, 0, ref m)) return false;
            m.Flip();
            return true;
        }
        return BoxBox(a, b, margin, excludeFacesOfB, ref m);
    }

    private static bool CoreCore(in Shape a, in Shape b, float margin, ref Manifold m)
    {
        ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var c1, out var c2);
        var delta = c1 - c2;
        float dist = delta.Length();
        // Gap between the surfaces: cores 0.9 apart with radii of 0.5 each give -0.1, reported as
        // a depth of 0.1.
        float sep = dist - a.Radius - b.Radius;
        if (sep > margin) return false;
        Vector3 n;
        if (dist > Epsilon) n = delta / dist;
        else
        {
            // Touching or crossing cores give no direction, so the line between centres is used,
            // and straight up if those coincide too.
            var cd = a.Center - b.Center;
            n = cd.LengthSquared() > Epsilon * Epsilon ? Vector3.Normalize(cd) : Vector3.UnitY;
        }
        m.Normal = n;
        m.Depth = -sep;
        m.AddPoint(c2 + n * b.Radius);
        return true;
    }

    private static bool CoreBox(in Shape core, in Shape box, float margin, int exclude, ref Manifold m)
    {
        // In the box's frame it is axis-aligned and centred at the origin, as SegmentAabb
        // requires.
        var la = box.ToLocal(core.P0);
        var lb = box.ToLocal(core.P1);
        var h = box.Half;
        float dist = SegmentAabb(la, lb, h, out var segL, out var boxL);
        float r = core.Radius;
        // A core outside the box has a usable closest-point direction; one that touches or enters
        // it goes to the face search further down.
        if (dist > 1e-5f)
        {
            if (dist - r > margin) return false;
            var delta = segL - boxL;
            int mask = 0;
            for (int i = 0; i < 3; i++)
            {
                float c = Comp(segL, i), hi = Comp(h, i);
                // One bit means the closest point lies off a face, two an edge, three a corner.
                // With half size 1, the point (1.2, 1.3, 0) sets bits 0 and 2, mask 5.
                if (c > hi) mask |= FaceBit(i, 1); else if (c < -hi) mask |= FaceBit(i, -1);
            }
            // Dropping the part of the offset across a covered face stops a shape sliding over
            // joined boxes from catching on the seam. In the example above with +X covered, the
            // offset (0.2, 0.3, 0) becomes (0, 0.3, 0), so the normal is +Y and the mask 4.
            if ((mask & exclude) != 0)
            {
                var kept = delta;
                for (int i = 0; i < 3; i++)
                {
                    int bits = FaceBit(i, 1) | FaceBit(i, -1);
                    if ((mask & exclude & bits) != 0)
                    {
                        if (i == 0) kept.X = 0; else if (i == 1) kept.Y = 0; else kept.Z = 0;
                    }
                }
                // nothing left: the shape sits against the covering neighbour, which answers for it
                if (kept.LengthSquared() <= 1e-12f) return false;
                delta = kept;
                dist = kept.Length();
                mask &= ~exclude;
                if (dist - r > margin) return false;
            }
            var nl = delta / dist;
            m.Normal = box.ToWorldDirection(nl);
            m.Depth = r - dist;
            m.FaceMask = mask;
            // Equals the closest box point unless a component was dropped; then the point stays
            // beside the core, over the covering neighbour.
            m.AddPoint(box.ToWorld(segL - delta));
            return true;
        }

        // the segment reaches into the box: push it out through the face that needs the least travel
        float best = float.MaxValue; int bestAxis = -1; float bestSign = 1;
        for (int i = 0; i < 3; i++)
        {
            float lo = MathF.Min(Comp(la, i), Comp(lb, i)), hi = MathF.Max(Comp(la, i), Comp(lb, i)), hh = Comp(h, i);
            // Travel needed for the whole core plus its radius to clear each face. With half size
            // 1, radius 0.5 and the core at 0.8, leaving by the plus face takes 0.7 and by the
            // minus face 2.3.
            float plus = hh + r - lo, minus = hi + hh + r;
            if ((exclude & FaceBit(i, 1)) == 0 && plus < best) { best = plus; bestAxis = i; bestSign = 1; }
            if ((exclude & FaceBit(i, -1)) == 0 && minus < best) { best = minus; bestAxis = i; bestSign = -1; }
        }
        // When every face is covered there must still be a way out, so the box's own +Y is used
        // regardless of the exclusions.
        if (bestAxis < 0) { bestAxis = 1; bestSign = 1; best = Comp(h, 1) + r - MathF.Min(la.Y, lb.Y); }
        var nLocal = Unit(bestAxis, bestSign);
        m.Normal = box.ToWorldDirection(nLocal);
        m.Depth = best;
        m.FaceMask = FaceBit(bestAxis, bestSign);
        m.Deep = true;
        // The contact belongs to the end that lies farthest back against the push; it is then
        // clamped to the box and moved onto the chosen face.
        var deepest = Vector3.Dot(la, nLocal) <= Vector3.Dot(lb, nLocal) ? la : lb;
        var onFace = Vector3.Clamp(deepest, -h, h);
        if (bestAxis == 0) onFace.X = h.X * bestSign; else if (bestAxis == 1) onFace.Y = h.Y * bestSign; else onFace.Z = h.Z * bestSign;
        m.AddPoint(box.ToWorld(onFace));
        return true;
    }

    /// <summary>
    /// Separating-axis test: two boxes are apart if their shadows are apart on one of 15 axes,
    /// namely three face axes of each box and nine cross products of their edges. The accepted axis
    /// with the lowest score gives the normal and depth.
    /// </summary>
    private static bool BoxBox(in Shape a, in Shape b, float margin, int exclude, ref Manifold m)
    {
        var t = a.Center - b.Center;
        float best = float.MaxValue;
        Vector3 bestN = Vector3.UnitY;
        int bestMask = 0;
        bool found = false;
        for (int k = 0; k < 15; k++)
        {
            Vector3 l;
            int bFace = -1;
            // A face axis of a that lines up with one of b is tagged as b's face, otherwise a
            // covered face could come back through a's copy of the axis.
            if (k < 3) { l = a.Axis(k); bFace = ParallelAxis(b, l); }
            else if (k < 6) { l = b.Axis(k - 3); bFace = k - 3; }
            else
            {
                // The index unpacks into an axis pair: k = 10 crosses axis 1 of a with axis 1 of
                // b.
                l = Vector3.Cross(a.Axis((k - 6) / 3), b.Axis((k - 6) % 3));
                float len = l.Length();
                // Nearly parallel edges have no usable cross product, and their directions are
                // already covered by the face axes.
                if (len < 1e-4f) continue;
                l /= len;
                // boxes turned by right angles give edge axes that are face axes again; those are tested (and maybe excluded) as faces
                if (IsFaceAxis(a, l) || IsFaceAxis(b, l)) continue;
            }
            float ra = ProjectedRadius(a, l);
            float rb = ProjectedRadius(b, l);
            float tl = Vector3.Dot(t, l);
            float overlap = ra + rb - MathF.Abs(tl);
            // Comes before the exclusion check on purpose: a covered face can't supply the normal,
            // but a gap along it still proves the boxes apart.
            if (overlap < -margin) return false;
            var n = tl < 0 ? -l : l;
            int mask = 0;
            if (bFace >= 0)
            {
                mask = FaceBit(bFace, Vector3.Dot(n, b.Axis(bFace)));
                if ((mask & exclude) != 0) continue;
            }
            // prefer face axes over edge axes when they are about as good: steadier normals
            float score = k < 6 ? overlap : overlap * 1.05f + 0.001f;
            // Depth stores the true overlap, not the score: an edge axis overlapping by 0.1 scores
            // 0.106 and loses to a face axis at 0.105.
            if (score < best) { best = score; bestN = n; bestMask = mask; found = true; m.Depth = overlap; }
        }
        // No axis was accepted, for instance because covered faces ruled out the candidates.
        if (!found) return false;
        m.Normal = bestN;
        m.FaceMask = bestMask;
        // Set for each accepted box pair, even one with a small gap inside the margin, because the
        // normal comes from an axis and not from closest points.
        m.Deep = true;
        // Corners of a go first and the manifold holds four points, so b's corners only fill what
        // is left.
        AddInsideCorners(a, b, margin, ref m);
        AddInsideCorners(b, a, margin, ref m);
        // Crossed edges can touch with no corner inside either box; the midpoint between each
        // box's farthest corner toward the other stands in.
        if (m.PointCount == 0)
        {
            var sa = Support(a, -bestN);
            var sb = Support(b, bestN);
            m.AddPoint((sa + sb) * 0.5f);
        }
        return true;
    }

    /// <summary>Index of the box axis parallel to <paramref name="l"/>, or −1.</summary>
    private static int ParallelAxis(in Shape box, Vector3 l)
    {
        // The limit allows about 0.8 degrees of tilt, and the absolute value accepts either
        // direction.
        for (int i = 0; i < 3; i++) if (MathF.Abs(Vector3.Dot(box.Axis(i), l)) > 0.9999f) return i;
        return -1;
    }

    /// <summary>Half the length of a box's shadow on the unit axis <paramref name="l"/>.</summary>
    private static float ProjectedRadius(in Shape box, Vector3 l) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, l)) + box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, l)) + box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, l));

    private static bool IsFaceAxis(in Shape box, Vector3 l) =>
        MathF.Abs(Vector3.Dot(box.AxisX, l)) > 0.9999f || MathF.Abs(Vector3.Dot(box.AxisY, l)) > 0.9999f || MathF.Abs(Vector3.Dot(box.AxisZ, l)) > 0.9999f;

    private static void AddInsideCorners(in Shape from, in Shape into, float margin, ref Manifold m)
    {
        // Growing the box by the margin lets corners hovering within the allowed gap count as
        // contact points.
        var grow = into.Half + new Vector3(margin);
        for (int i = 0; i < 8 && m.PointCount < Manifold.MaxPoints; i++)
        {
            // The three low bits of i choose the signs: 5 is +X, -Y, +Z.
            var local = new Vector3((i & 1) != 0 ? from.Half.X : -from.Half.X, (i & 2) != 0 ? from.Half.Y : -from.Half.Y, (i & 4) != 0 ? from.Half.Z : -from.Half.Z);
            var p = from.ToWorld(local);
            var l = into.ToLocal(p);
            if (MathF.Abs(l.X) <= grow.X && MathF.Abs(l.Y) <= grow.Y && MathF.Abs(l.Z) <= grow.Z) m.AddPoint(p);
        }
    }

    /// <summary>
    /// Corner farthest along dir, chosen by sign on each axis; a perpendicular axis takes the plus
    /// side.
    /// </summary>
    private static Vector3 Support(in Shape box, Vector3 dir)
    {
        var local = new Vector3(
            Vector3.Dot(dir, box.AxisX) >= 0 ? box.Half.X : -box.Half.X,
            Vector3.Dot(dir, box.AxisY) >= 0 ? box.Half.Y : -box.Half.Y,
            Vector3.Dot(dir, box.AxisZ) >= 0 ? box.Half.Z : -box.Half.Z);
        return box.ToWorld(local);
    }

    /// <summary>
    /// True when the shapes overlap (touching counts): the answer of <see cref="Collide"/> with no
    /// margin, by the same arithmetic, without working out the normal and points that triggers and
    /// overlap queries never read.
    /// </summary>
    public static bool Overlaps(in Shape a, in Shape b)
    {
        if (!a.IsBox && !b.IsBox)
        {
            ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var c1, out var c2);
            // Written as a negation so that NaN counts as touching, just as it passes the margin
            // test in CoreCore.
            return !((c1 - c2).Length() - a.Radius - b.Radius > 0f);
        }
        if (!a.IsBox) return CoreTouchesBox(a, b);
        if (!b.IsBox) return CoreTouchesBox(b, a);
        var t = a.Center - b.Center;
        if (SquareToTheAxes(a) && SquareToTheAxes(b))
        {
            // the separating-axis test below comes down to its three face axes for such boxes, with the same sums
            float ox = a.Half.X + b.Half.X - MathF.Abs(t.X);
            float oy = a.Half.Y + b.Half.Y - MathF.Abs(t.Y);
            float oz = a.Half.Z + b.Half.Z - MathF.Abs(t.Z);
            if (ox < 0f || oy < 0f || oz < 0f) return false;
            // The general loop reports no overlap only when no axis yields a comparable number, so
            // NaN on all three axes has to give false here too.
            return !(float.IsNaN(ox) && float.IsNaN(oy) && float.IsNaN(oz));
        }
        float best = float.MaxValue;
        bool found = false;
        // Same axes, skips and scoring as BoxBox, with zero margin and no covered faces. Change
        // the two together, or overlap answers will disagree with contacts.
        for (int k = 0; k < 15; k++)
        {
            Vector3 l;
            if (k < 3) l = a.Axis(k);
            else if (k < 6) l = b.Axis(k - 3);
            else
            {
                l = Vector3.Cross(a.Axis((k - 6) / 3), b.Axis((k - 6) % 3));
                float len = l.Length();
                if (len < 1e-4f) continue;
                l /= len;
                if (IsFaceAxis(a, l) || IsFaceAxis(b, l)) continue;
            }
            float ra = ProjectedRadius(a, l);
            float rb = ProjectedRadius(b, l);
            float overlap = ra + rb - MathF.Abs(Vector3.Dot(t, l));
            if (overlap < 0f) return false;
            float score = k < 6 ? overlap : overlap * 1.05f + 0.001f;
            if (score < best) { best = score; found = true; }
        }
        return found;
    }

    /// <summary>
    /// Exact comparison on purpose: the shortcut holds only for unrotated boxes, and the slightest
    /// turn takes the full test.
    /// </summary>
    private static bool SquareToTheAxes(in Shape box) =>
        box.AxisX == Vector3.UnitX && box.AxisY == Vector3.UnitY && box.AxisZ == Vector3.UnitZ;

    private static bool CoreTouchesBox(in Shape core, in Shape box)
    {
        var la = box.ToLocal(core.P0);
        // a sphere's segment is a point: the search along it comes down to the point's own distance
        float dist = core.P0 == core.P1
            ? MathF.Sqrt(DistanceToAabbSquared(la, box.Half))
            : SegmentAabb(la, box.ToLocal(core.P1), box.Half, out _, out _);
        // A core within 0.00001 of the box touches whatever its radius, matching the point where
        // CoreBox switches to its face search.
        return !(dist > 1e-5f && dist - core.Radius > 0f);
    }

    // ------------------------------------------------------------------ rays

    /// <summary>Nearest entry of a ray (unit direction) into the shape within maxDistance.</summary>
    public static bool Raycast(in Shape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        if (s.IsBox) return RayBox(s, origin, dir, maxDistance, out distance, out normal);
        // A capsule is tested as two end spheres and an open cylinder, keeping the nearest hit. On
        // a miss distance stays at its maximum here but is 0 from RayBox, so use it only after
        // true.
        distance = float.MaxValue; normal = default;
        bool hit = false;
        if (RaySphere(s.P0, s.Radius, origin, dir, out float t0) && t0 <= maxDistance) { distance = t0; normal = Vector3.Normalize(origin + dir * t0 - s.P0); hit = true; }
        if (s.Kind == ShapeKind.Capsule)
        {
            if (RaySphere(s.P1, s.Radius, origin, dir, out float t1) && t1 <= maxDistance && t1 < distance) { distance = t1; normal = Vector3.Normalize(origin + dir * t1 - s.P1); hit = true; }
            if (RayCylinder(s.P0, s.P1, s.Radius, origin, dir, out float t2, out var n2) && t2 <= maxDistance && t2 < distance) { distance = t2; normal = n2; hit = true; }
        }
        return hit;
    }

    private static bool RaySphere(Vector3 c, float r, Vector3 o, Vector3 d, out float t)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        t = 0;
        // Starting outside and heading away can't hit, and the quadratic would otherwise give an
        // entry behind the origin.
        if (cc > 0 && b > 0) return false;
        float disc = b * b - cc;
        if (disc < 0) return false;
        // Short form of the quadratic, valid only for a unit direction. A ray from the origin
        // along +X at a sphere of radius 1 centred at (5,0,0) has b = -5, cc = 24, disc = 1, so t
        // = 4.
        t = -b - MathF.Sqrt(disc);
        // An origin inside the sphere has its entry point behind it, which is reported as distance
        // 0.
        if (t < 0) t = 0;
        return true;
    }

    private static bool RayCylinder(Vector3 p, Vector3 q, float r, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        t = 0; normal = default;
        var axis = q - p;
        float len = axis.Length();
        if (len < Epsilon) return false;
        var u = axis / len;
        var m = o - p;
        // Removing the part along the axis leaves a ray against a circle in the plane across the
        // cylinder.
        var dp = d - u * Vector3.Dot(d, u);
        var mp = m - u * Vector3.Dot(m, u);
        float a = dp.LengthSquared();
        // A ray parallel to the axis can't enter through the side; the end spheres answer for it.
        if (a < 1e-12f) return false;
        float b = 2f * Vector3.Dot(dp, mp);
        float c = mp.LengthSquared() - r * r;
        float disc = b * b - 4f * a * c;
        if (disc < 0) return false;
        t = (-b - MathF.Sqrt(disc)) / (2f * a);
        if (t < 0) return false;
        var hitPoint = o + d * t;
        float along = Vector3.Dot(hitPoint - p, u);
        // Hits beyond either end belong to the end spheres, so the cylinder needs no caps.
        if (along < 0 || along > len) return false;
        normal = Vector3.Normalize(hitPoint - (p + u * along));
        return true;
    }

    private static bool RayBox(in Shape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = s.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        // The ray is inside the box while it is between all three pairs of planes. Each axis
        // narrows this interval, and starting its end at maxDistance rejects boxes that are too
        // far away.
        float tMin = 0f, tMax = maxDistance;
        int axis = -1; float sign = 0;
        distance = 0; normal = default;
        for (int i = 0; i < 3; i++)
        {
            float oi = Comp(o, i), di = Comp(d, i), hi = Comp(s.Half, i);
            // A ray parallel to these planes is either between them for its whole length or misses
            // the box.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv, t2 = (hi - oi) * inv;
            float enterSign = -1;
            // Travelling in the negative direction enters by the plus face. From 5 toward -X with
            // half size 1, the values 6 and 4 swap, giving entry at 4 and a +X normal.
            if (t1 > t2) { (t1, t2) = (t2, t1); enterSign = 1; }
            if (t1 > tMin) { tMin = t1; axis = i; sign = enterSign; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (axis < 0) return false; // the origin is inside
        distance = tMin;
        normal = s.ToWorldDirection(Unit(axis, sign));
        return true;
    }
}
