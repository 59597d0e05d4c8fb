using System.Numerics;

namespace Zafrino.Engine.Physics;

internal enum ShapeKind : byte { Sphere, Capsule, Box }

/// <summary>
/// A collider's shape in world space. Spheres and capsules are a segment with a radius (a sphere's
/// segment has both ends at its centre); boxes are oriented boxes.
/// </summary>
internal struct Shape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 P0, P1;
    public float Radius;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    public Vector3 Min, Max;

    public readonly bool IsBox => Kind == ShapeKind.Box;

    /// <summary>Smallest thickness of the shape, used to decide how finely a fast mover is swept.</summary>
    public readonly float MinExtent => IsBox ? 2f * MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) : 2f * Radius;

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public static Shape Segment(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new Shape { Kind = p0 == p1 ? ShapeKind.Sphere : ShapeKind.Capsule, P0 = p0, P1 = p1, Radius = radius, Center = (p0 + p1) * 0.5f };
        s.AxisX = Vector3.UnitX; s.AxisY = Vector3.UnitY; s.AxisZ = Vector3.UnitZ;
        s.ComputeBounds();
        return s;
    }

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var s = new Shape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Half = Vector3.Abs(half),
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        };
        s.P0 = s.P1 = center;
        s.ComputeBounds();
        return s;
    }

    public void Translate(Vector3 d)
    {
        Center += d; P0 += d; P1 += d; Min += d; Max += d;
    }

    public readonly Shape Translated(Vector3 d)
    {
        var s = this;
        s.Translate(d);
        return s;
    }

    private void ComputeBounds()
    {
        if (Kind == ShapeKind.Box)
        {
            var e = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            Min = Center - e; Max = Center + e;
        }
        else
        {
            var r = new Vector3(Radius);
            Min = Vector3.Min(P0, P1) - r; Max = Vector3.Max(P0, P1) + r;
        }
    }

    /// <summary>A point in the box's own frame (centre at the origin, axes along x, y, z).</summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorldDirection(Vector3 v) => AxisX * v.X + AxisY * v.Y + AxisZ * v.Z;

    public readonly Vector3 ToWorld(Vector3 local) => Center + ToWorldDirection(local);

    public readonly bool Contains(Vector3 p)
    {
        if (Kind == ShapeKind.Box)
        {
            var l = ToLocal(p);
            return MathF.Abs(l.X) <= Half.X && MathF.Abs(l.Y) <= Half.Y && MathF.Abs(l.Z) <= Half.Z;
        }
        var c = Geometry.ClosestOnSegment(P0, P1, p);
        return Vector3.DistanceSquared(c, p) <= Radius * Radius;
    }
}
