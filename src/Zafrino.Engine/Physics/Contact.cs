using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

/// <summary>
/// What a contact hook is told. <see cref="Normal"/> is the normal of the first contact point,
/// pointing from the other collider toward this body. The object is reused: read it inside the hook.
/// </summary>
public sealed class Contact
{
    private Manifold points;

    /// <summary>The collider of this object that touched.</summary>
    public Collider? This { get; internal set; }
    /// <summary>The collider it touched.</summary>
    public Collider? Other { get; internal set; }
    public GameObject? OtherObject => Other?.GameObject;
    public Rigidbody? OtherBody => Other?.AttachedRigidbody;
    public Vector3 Normal { get; internal set; }
    /// <summary>The first contact point.</summary>
    public Vector3 Point => points.PointCount > 0 ? points.Point0 : Vector3.Zero;
    /// <summary>Velocity of this side minus the other's, as they met.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>How many contact points there are (1 to 4).</summary>
    public int PointCount => points.PointCount;

    public Vector3 GetPoint(int index)
    {
        if ((uint)index >= (uint)points.PointCount) throw new ArgumentOutOfRangeException(nameof(index));
        return points.GetPoint(index);
    }

    internal void SetPoints(ref Manifold m) => points = m;
}
