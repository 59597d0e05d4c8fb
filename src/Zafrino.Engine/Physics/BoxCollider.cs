using System.Numerics;

namespace Zafrino.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            var c = t.TransformPoint(Center);
            var s = Size * Vector3.Abs(t.LossyScale);
            return new Bounds(c, s);
        }
    }
}
