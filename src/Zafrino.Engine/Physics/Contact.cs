using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

/// <summary>
/// What a contact hook is told. <see cref="Normal"/> is the normal of the first contact point,
/// pointing from the other collider toward this body. The object is reused: read it inside the hook.
/// </summary>
public sealed class Contact
{
    /// <summary>The collider of this object that touched.</summary>
    public Collider? This { get; internal set; }
    /// <summary>The collider it touched.</summary>
    public Collider? Other { get; internal set; }
    public GameObject? OtherObject => Other?.GameObject;
    public Rigidbody? OtherBody => Other?.AttachedRigidbody;
    public Vector3 Normal { get; internal set; }
    public Vector3 Point { get; internal set; }
    public Vector3 RelativeVelocity { get; internal set; }
}
