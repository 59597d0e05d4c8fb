using System.Numerics;

namespace Zafrino.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            var s = Vector3.Abs(t.LossyScale);
            float r = Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
            return new Bounds(t.TransformPoint(Center), new Vector3(2 * r));
        }
    }
}
