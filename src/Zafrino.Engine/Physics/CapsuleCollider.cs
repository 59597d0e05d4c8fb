using System.Numerics;

namespace Zafrino.Engine.Physics;

/// <summary>A capsule along one local axis (<see cref="Direction"/>: 0 = x, 1 = y, 2 = z); <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public int Direction { get; set; } = 1;

    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            var s = Vector3.Abs(t.LossyScale);
            var size = new Vector3(2 * Radius);
            float h = MathF.Max(Height, 2 * Radius);
            if (Direction == 0) size.X = h; else if (Direction == 1) size.Y = h; else size.Z = h;
            return new Bounds(t.TransformPoint(Center), size * s);
        }
    }
}
