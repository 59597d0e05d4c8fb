/*
 * Turns simple solids into triangle lists and, at the end, into one mesh. The solids work out
 * their corners in local space and pass each face to ConvexFace, which settles its winding, or
 * straight to Polygon, which applies the pose and cuts the face into triangles. Triangle is the
 * one place that writes to the four lists, so the rules on normals, degenerate faces and list
 * order are kept there. Calls pile up in the same lists in any order, and ToMesh copies out what
 * has been gathered so far.
 */
using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// Collects flat-shaded, vertex-coloured triangles: every face gets its own vertices and its own
/// normal, which is what gives the models their faceted low-poly look. Primitives are placed with a
/// pose matrix; triangles wind counter-clockwise seen from outside (cross(b − a, c − a) points out).
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals and colours run in parallel: entry i of each describes vertex i. Indices
    /// grows by three per triangle, so a change that adds to one list must add to the others.
    /// </summary>
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    /// <summary>
    /// Stays true after a call whose triangles were all dropped as degenerate, since only kept
    /// triangles add indices.
    /// </summary>
    public bool IsEmpty => indices.Count == 0;

    /// <summary>One triangle, given in world (builder) space.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        // The cross product points to the side from which a, b, c run counter-clockwise, so corner
        // order alone decides which way the face looks. Its length is twice the triangle's area.
        var n = Vector3.Cross(b - a, c - a);
        float len = n.Length();
        // Leaving before any list is touched keeps them in step, and it also spares the division
        // below from a zero length.
        if (len < 1e-10f) return; // degenerate: nothing to see
        n /= len;
        // Read before the adds, so it is the index of the first of the three new vertices.
        int i = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colors.Add(color); colors.Add(color); colors.Add(color);
        indices.Add(i); indices.Add(i + 1); indices.Add(i + 2);
    }

    /// <summary>A flat polygon (convex, counter-clockwise seen from its front), transformed by <paramref name="pose"/>.</summary>
    public void Polygon(ReadOnlySpan<Vector3> points, Color color, in Matrix4x4 pose)
    {
        // Fewer than three points span no face, so nothing is added.
        if (points.Length < 3) return;
        // A pose with a negative determinant mirrors space and would turn each face inside out.
        // Swapping the last two corners of each triangle undoes that.
        bool mirrored = pose.GetDeterminant() < 0f;
        var p0 = Vector3.Transform(points[0], pose);
        // A fan from point 0: five points give (0,1,2), (0,2,3) and (0,3,4). This covers the shape
        // correctly only when it is convex, which is why Extrude cuts its outline into triangles
        // first.
        for (int k = 1; k + 1 < points.Length; k++)
        {
            var p1 = Vector3.Transform(points[k], pose);
            var p2 = Vector3.Transform(points[k + 1], pose);
            if (mirrored) Triangle(p0, p2, p1, color); else Triangle(p0, p1, p2, color);
        }
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, in Matrix4x4 pose)
    {
        // The corners must go round the edge in order, counter-clockwise from the front; the fan
        // then splits the quad along a–c.
        Span<Vector3> q = stackalloc Vector3[4] { a, b, c, d };
        Polygon(q, color, pose);
    }

    /// <summary>A face of a convex solid, turned to face away from <paramref name="inside"/>.</summary>
    private void ConvexFace(ReadOnlySpan<Vector3> points, Vector3 inside, Color color, in Matrix4x4 pose)
    {
        // The test runs in local space, before the pose, so the inside point must be given in the
        // same space as the points. Only the first three points make the normal, so they must not
        // lie on one line: a zero normal passes the test and the order stays as given.
        var n = Vector3.Cross(points[1] - points[0], points[2] - points[0]);
        var centre = Vector3.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Length;
        if (Vector3.Dot(n, centre - inside) >= 0f) { Polygon(points, color, pose); return; }
        // The normal looks towards the inside point, so the corners are walked backwards to flip
        // the face.
        Span<Vector3> reversed = stackalloc Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) reversed[i] = points[points.Length - 1 - i];
        Polygon(reversed, color, pose);
    }

    // ------------------------------------------------------------------ solids

    /// <summary>A box of <paramref name="size"/> centred on the pose's origin.</summary>
    public void Box(Vector3 size, Color color, in Matrix4x4 pose)
    {
        var h = size * 0.5f;
        Span<Vector3> f = stackalloc Vector3[4];
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                for (int k = 0; k < 4; k++)
                {
                    // For k = 0 to 3 the pair (u, v) is (-1,-1), (1,-1), (1,1), (-1,1), a walk
                    // round the edge. Counting in plain binary order would cross the quad over
                    // itself.
                    float u = (k == 0 || k == 3) ? -1 : 1, v = k < 2 ? -1 : 1;
                    f[k] = axis switch
                    {
                        0 => new Vector3(sign * h.X, u * h.Y, v * h.Z),
                        1 => new Vector3(u * h.X, sign * h.Y, v * h.Z),
                        _ => new Vector3(u * h.X, v * h.Y, sign * h.Z),
                    };
                }
                // The walk winds outwards on some sides and inwards on others, depending on axis
                // and sign; ConvexFace evens that out.
                ConvexFace(f, Vector3.Zero, color, pose);
            }
        }
    }

    /// <summary>A box whose edges and corners are bevelled by <paramref name="bevel"/>: soft but still faceted.</summary>
    public void RoundedBox(Vector3 size, float bevel, Color color, in Matrix4x4 pose)
    {
        var h = size * 0.5f;
        // The bevel is held to 95% of the smallest half-size so the flat part of each face keeps
        // some width. With size (1, 0.2, 1) and bevel 0.35, the limit is 0.1 × 0.95 = 0.095.
        float r = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        if (r <= 1e-4f) { Box(size, color, pose); return; }
        // Half-extents of the flat part of the faces. Each vertex below has one coordinate at h
        // and the other two at i, so neighbouring faces, edges and corners share exact positions
        // and leave no gaps.
        var i = h - new Vector3(r);
        Span<Vector3> f = stackalloc Vector3[4];
        Span<Vector3> t = stackalloc Vector3[3];
        // the six faces
        for (int sx = -1; sx <= 1; sx += 2)
        {
            f[0] = new(sx * h.X, -i.Y, -i.Z); f[1] = new(sx * h.X, i.Y, -i.Z); f[2] = new(sx * h.X, i.Y, i.Z); f[3] = new(sx * h.X, -i.Y, i.Z);
            ConvexFace(f, Vector3.Zero, color, pose);
            f[0] = new(-i.X, sx * h.Y, -i.Z); f[1] = new(i.X, sx * h.Y, -i.Z); f[2] = new(i.X, sx * h.Y, i.Z); f[3] = new(-i.X, sx * h.Y, i.Z);
            ConvexFace(f, Vector3.Zero, color, pose);
            f[0] = new(-i.X, -i.Y, sx * h.Z); f[1] = new(i.X, -i.Y, sx * h.Z); f[2] = new(i.X, i.Y, sx * h.Z); f[3] = new(-i.X, i.Y, sx * h.Z);
            ConvexFace(f, Vector3.Zero, color, pose);
        }
        // the twelve bevelled edges and eight corners
        for (int a = -1; a <= 1; a += 2)
        for (int b = -1; b <= 1; b += 2)
        {
            // edges along z (x = a, y = b)
            f[0] = new(a * h.X, b * i.Y, -i.Z); f[1] = new(a * h.X, b * i.Y, i.Z); f[2] = new(a * i.X, b * h.Y, i.Z); f[3] = new(a * i.X, b * h.Y, -i.Z);
            ConvexFace(f, Vector3.Zero, color, pose);
            // edges along y (x = a, z = b)
            f[0] = new(a * h.X, -i.Y, b * i.Z); f[1] = new(a * h.X, i.Y, b * i.Z); f[2] = new(a * i.X, i.Y, b * h.Z); f[3] = new(a * i.X, -i.Y, b * h.Z);
            ConvexFace(f, Vector3.Zero, color, pose);
            // edges along x (y = a, z = b)
            f[0] = new(-i.X, a * h.Y, b * i.Z); f[1] = new(i.X, a * h.Y, b * i.Z); f[2] = new(i.X, a * i.Y, b * h.Z); f[3] = new(-i.X, a * i.Y, b * h.Z);
            ConvexFace(f, Vector3.Zero, color, pose);
            // The four (a, b) pairs give one edge along each axis, twelve in all; the two values
            // of c then make the eight corners.
            for (int c = -1; c <= 1; c += 2)
            {
                t[0] = new(a * h.X, b * i.Y, c * i.Z); t[1] = new(a * i.X, b * h.Y, c * i.Z); t[2] = new(a * i.X, b * i.Y, c * h.Z);
                ConvexFace(t, Vector3.Zero, color, pose);
            }
        }
    }

    /// <summary>
    /// A frustum along the pose's +y from y = 0 to y = <paramref name="height"/>: radius
    /// <paramref name="bottomRadius"/> at the bottom, <paramref name="topRadius"/> at the top (0 makes a cone).
    /// </summary>
    public void Cylinder(float bottomRadius, float topRadius, float height, int sides, Color color, in Matrix4x4 pose, bool caps = true)
    {
        sides = Math.Max(3, sides);
        // The middle of the axis lies behind the side faces and both caps alike, so one point
        // serves to orient them all.
        var inside = new Vector3(0, height * 0.5f, 0);
        Span<Vector3> f = stackalloc Vector3[4];
        Span<Vector3> tri = stackalloc Vector3[3];
        for (int s = 0; s < sides; s++)
        {
            float a0 = MathF.Tau * s / sides, a1 = MathF.Tau * (s + 1) / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            // At a pointed top the two upper corners would coincide, so one triangle per side is
            // enough.
            if (topRadius <= 1e-5f)
            {
                tri[0] = d0 * bottomRadius; tri[1] = d1 * bottomRadius; tri[2] = new Vector3(0, height, 0);
                ConvexFace(tri, inside, color, pose);
            }
            else
            {
                f[0] = d0 * bottomRadius; f[1] = d1 * bottomRadius;
                f[2] = d1 * topRadius + new Vector3(0, height, 0); f[3] = d0 * topRadius + new Vector3(0, height, 0);
                ConvexFace(f, inside, color, pose);
            }
        }
        if (!caps) return;
        Span<Vector3> ring = stackalloc Vector3[sides];
        for (int s = 0; s < sides; s++)
        {
            float a = MathF.Tau * s / sides;
            ring[s] = new Vector3(MathF.Cos(a) * bottomRadius, 0, MathF.Sin(a) * bottomRadius);
        }
        ConvexFace(ring, inside, color, pose);
        // A cone has no top cap, as its ring would shrink to a point.
        if (topRadius > 1e-5f)
        {
            for (int s = 0; s < sides; s++)
            {
                float a = MathF.Tau * s / sides;
                ring[s] = new Vector3(MathF.Cos(a) * topRadius, height, MathF.Sin(a) * topRadius);
            }
            ConvexFace(ring, inside, color, pose);
        }
    }

    /// <summary>
    /// An ellipsoid with radii <paramref name="radii"/> centred on the pose's origin, cut into
    /// <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole. With
    /// <paramref name="fromRing"/>/<paramref name="toRing"/> only a band of rings is made (a dome, a cap).
    /// </summary>
    public void Sphere(Vector3 radii, int segments, int rings, Color color, in Matrix4x4 pose, int fromRing = 0, int toRing = -1)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        // A negative toRing, the default, or one past the last ring means down to the bottom pole.
        if (toRing < 0 || toRing > rings) toRing = rings;
        Span<Vector3> f = stackalloc Vector3[4];
        Span<Vector3> t = stackalloc Vector3[3];
        for (int r = fromRing; r < toRing; r++)
        {
            // Polar angles count from the +y pole, so ring 0 is at the top. With 10 rings, ring 5
            // starts at the equator.
            float p0 = MathF.PI * r / rings, p1 = MathF.PI * (r + 1) / rings;
            for (int s = 0; s < segments; s++)
            {
                float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
                var v00 = Point(radii, p0, a0); var v01 = Point(radii, p0, a1);
                var v10 = Point(radii, p1, a0); var v11 = Point(radii, p1, a1);
                // In the first and last rings two of the four corners meet at the pole, so a
                // single triangle fills the gap there.
                if (r == 0) { t[0] = v00; t[1] = v10; t[2] = v11; ConvexFace(t, Vector3.Zero, color, pose); }
                else if (r == rings - 1) { t[0] = v00; t[1] = v01; t[2] = v10; ConvexFace(t, Vector3.Zero, color, pose); }
                else { f[0] = v00; f[1] = v01; f[2] = v11; f[3] = v10; ConvexFace(f, Vector3.Zero, color, pose); }
            }
        }
        // an open band gets a flat lid so it never shows its inside
        if (fromRing > 0) Lid(radii, segments, MathF.PI * fromRing / rings, facingUp: true, color, pose);
        if (toRing < rings) Lid(radii, segments, MathF.PI * toRing / rings, facingUp: false, color, pose);
    }

    private void Lid(Vector3 radii, int segments, float polar, bool facingUp, Color color, in Matrix4x4 pose)
    {
        Span<Vector3> ring = stackalloc Vector3[segments];
        for (int s = 0; s < segments; s++) ring[s] = Point(radii, polar, MathF.Tau * s / segments);
        float y = MathF.Cos(polar) * radii.Y;
        // The inside point sits one unit below or above the lid on the axis. Only its side
        // matters, as it makes ConvexFace turn the lid up or down.
        ConvexFace(ring, new Vector3(0, facingUp ? y - 1f : y + 1f, 0), color, pose);
    }

    /// <summary>
    /// Polar 0 is +y and π is -y; the azimuth starts at +x and turns towards +z, matching the rings
    /// made by Cylinder.
    /// </summary>
    private static Vector3 Point(Vector3 radii, float polar, float azimuth)
        => new(MathF.Sin(polar) * MathF.Cos(azimuth) * radii.X, MathF.Cos(polar) * radii.Y, MathF.Sin(polar) * MathF.Sin(azimuth) * radii.Z);

    /// <summary>A capsule along the pose's +y from y = 0 to y = <paramref name="length"/> (the round ends included).</summary>
    public void Capsule(float radius, float length, int segments, Color color, in Matrix4x4 pose)
    {
        // Distance between the centres of the round ends. Radius 0.5 and length 1.7 give 0.7, with
        // centres at 0.5 and 1.2. A length under twice the radius gives 0, and the shape is then a
        // ball two radii tall.
        float body = MathF.Max(0f, length - 2f * radius);
        // Doubling this for the ring count puts a ring exactly on the equator, where the two
        // halves are cut.
        int half = Math.Max(2, segments / 4);
        var radii = new Vector3(radius);
        // Matrices here apply left to right, so the shift happens along the pose's own y before
        // the pose itself.
        var bottom = Matrix4x4.CreateTranslation(0, radius, 0) * pose;
        var top = Matrix4x4.CreateTranslation(0, radius + body, 0) * pose;
        Sphere(radii, segments, half * 2, color, top, 0, half);
        Sphere(radii, segments, half * 2, color, bottom, half, half * 2);
        // It starts at the lower centre and uses the same segments and starting angle as the
        // half-balls, so their edges meet. Caps are left out because each half-ball already has
        // its own lid.
        if (body > 1e-4f) Cylinder(radius, radius, body, segments, color, bottom, caps: false);
    }

    /// <summary>
    /// An outline in the pose's xy plane (counter-clockwise, any simple polygon) extruded along z from
    /// −depth/2 to +depth/2.
    /// </summary>
    public void Extrude(ReadOnlySpan<Vector2> outline, float depth, Color color, in Matrix4x4 pose)
    {
        int n = outline.Length;
        if (n < 3) return;
        float area = 0;
        // Sums to twice the signed area, which is positive for a counter-clockwise outline.
        for (int k = 0; k < n; k++) { var a = outline[k]; var b = outline[(k + 1) % n]; area += a.X * b.Y - b.X * a.Y; }
        bool ccw = area > 0;
        var pts = new Vector2[n];
        // A clockwise outline is reversed here, since both the ear clipping and the side walls
        // rely on counter-clockwise order.
        for (int k = 0; k < n; k++) pts[k] = outline[ccw ? k : n - 1 - k];
        float hz = depth * 0.5f;

        var tris = EarClip(pts);
        Span<Vector3> face = stackalloc Vector3[3];
        for (int k = 0; k < tris.Count; k += 3)
        {
            var a = pts[tris[k]]; var b = pts[tris[k + 1]]; var c = pts[tris[k + 2]];
            face[0] = new(a, hz); face[1] = new(b, hz); face[2] = new(c, hz);
            Polygon(face, color, pose);
            // The back face swaps b and c so that it looks towards -z.
            face[0] = new(a, -hz); face[1] = new(c, -hz); face[2] = new(b, -hz);
            Polygon(face, color, pose);
        }
        for (int k = 0; k < n; k++)
        {
            var a = pts[k]; var b = pts[(k + 1) % n];
            // With a counter-clockwise outline this corner order faces outwards on every edge.
            // ConvexFace would not do here, because a concave outline may have no single inside
            // point that suits all its walls.
            Quad(new(a, -hz), new(b, -hz), new(b, hz), new(a, hz), color, pose);
        }
    }

    private static List<int> EarClip(Vector2[] pts)
    {
        var remaining = new List<int>(pts.Length);
        for (int k = 0; k < pts.Length; k++) remaining.Add(k);
        var result = new List<int>((pts.Length - 2) * 3);
        int guard = pts.Length * pts.Length;
        // Each pass cuts off one corner or leaves the loop. For a square the first ear is (3,0,1),
        // and the remaining corners 1, 2, 3 form the last triangle.
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int k = 0; k < remaining.Count; k++)
            {
                int ia = remaining[(k + remaining.Count - 1) % remaining.Count], ib = remaining[k], ic = remaining[(k + 1) % remaining.Count];
                var a = pts[ia]; var b = pts[ib]; var c = pts[ic];
                // A straight corner gives zero and is passed over too, as its triangle would have
                // no area.
                if (Cross(b - a, c - b) <= 0) continue; // reflex corner
                bool empty = true;
                foreach (var j in remaining)
                {
                    if (j == ia || j == ib || j == ic) continue;
                    // An ear holding another corner would cover ground outside the outline, so it
                    // has to wait until that corner is gone.
                    if (Inside(pts[j], a, b, c)) { empty = false; break; }
                }
                if (!empty) continue;
                result.Add(ia); result.Add(ib); result.Add(ic);
                // Removal shifts the later positions, so the search starts again from the first
                // corner.
                remaining.RemoveAt(k);
                clipped = true;
                break;
            }
            if (!clipped) break; // not a simple polygon; keep what we have
        }
        if (remaining.Count == 3) { result.Add(remaining[0]); result.Add(remaining[1]); result.Add(remaining[2]); }
        return result;
    }

    /// <summary>
    /// Positive when b turns left from a, zero when they are parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Expects a counter-clockwise triangle, which the corner test in EarClip ensures. Points on an
    /// edge count as inside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    /// <summary>Appends another builder's triangles, moved by <paramref name="pose"/>.</summary>
    public void Append(MeshBuilder other, in Matrix4x4 pose)
    {
        // Going through Triangle works the normals out afresh from the moved corners, so they stay
        // right under uneven scaling. One colour per triangle is enough, as its three vertices
        // share it.
        bool mirrored = pose.GetDeterminant() < 0f;
        for (int k = 0; k < other.indices.Count; k += 3)
        {
            var a = Vector3.Transform(other.positions[other.indices[k]], pose);
            var b = Vector3.Transform(other.positions[other.indices[k + 1]], pose);
            var c = Vector3.Transform(other.positions[other.indices[k + 2]], pose);
            var color = other.colors[other.indices[k]];
            if (mirrored) Triangle(a, c, b, color); else Triangle(a, b, c, color);
        }
    }

    public Mesh ToMesh(string name)
    {
        // The arrays are copies, so triangles added to the builder later do not reach this mesh.
        // No texture coordinates are passed.
        var mesh = new Mesh { Name = name };
        mesh.Set(positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());
        return mesh;
    }
}
