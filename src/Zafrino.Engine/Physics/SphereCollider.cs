/*
 * Supplies a world-space sphere built from a local centre, a radius and the transform.
 */
using System.Numerics;

namespace Zafrino.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in local units; the largest scale axis scales it.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override Shape BuildWorldShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        // Stays round under uneven scale: radius 0.5 with scale (1, -3, 2) gives 1.5.
        float r = MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var c = t.TransformPoint(Center);
        // Equal ends make Segment choose the Sphere kind.
        return Shape.Segment(c, c, r);
    }
}
