using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

/// <summary>Base of the box, sphere and capsule colliders. A collider belongs to the nearest rigid body up its hierarchy (or is static).</summary>
public abstract class Collider : Component
{
    /// <summary>Triggers report enter/exit and never push.</summary>
    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;
    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World-space axis-aligned bounds.</summary>
    public abstract Bounds Bounds { get; }
}
