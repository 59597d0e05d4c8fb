/*
 * Describes a capsule by radius, height and local axis, and builds from them a world-space segment
 * with a radius. Each setter ends in ShapeChanged, which raises the shape version, wakes a
 * sleeping body and notifies the physics.
 */
using System.Numerics;

namespace Zafrino.Engine.Physics;

/// <summary>A capsule along one local axis (<see cref="Direction"/>: 0 = x, 1 = y, 2 = z); <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public int Direction
    {
        get => direction;
        set
        {
            // The cast turns negative values into huge ones, so one comparison rejects both ends.
            if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(value), "capsule direction is 0 (x), 1 (y) or 2 (z)");
            direction = value;
            ShapeChanged();
        }
    }

    /// <summary>Changes centre, radius and height at once (a mount reshapes the runner's capsule).</summary>
    public void SetShape(Vector3 center, float radius, float height)
    {
        this.radius = radius;
        this.height = height;
        // Set last: its setter calls ShapeChanged, which covers the two fields written directly
        // above.
        Center = center;
    }

    internal override Shape BuildWorldShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        float axisScale = direction == 0 ? s.X : direction == 1 ? s.Y : s.Z;
        // The larger cross-axis scale wins, since the capsule stays round under uneven scaling.
        float radiusScale = direction == 0 ? MathF.Max(s.Y, s.Z) : direction == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        float r = MathF.Abs(radius) * radiusScale;
        // Centre to cap centre: height 2, radius 0.5 at scale 1 gives 0.5. A height below the
        // diameter gives 0, a sphere.
        float half = MathF.Max(MathF.Abs(height) * axisScale * 0.5f - r, 0f);
        var axis = direction == 0 ? Vector3.UnitX : direction == 1 ? Vector3.UnitY : Vector3.UnitZ;
        var c = t.TransformPoint(Center);
        var worldAxis = Vector3.Transform(axis, t.Rotation) * half;
        return Shape.Segment(c - worldAxis, c + worldAxis, r);
    }
}
