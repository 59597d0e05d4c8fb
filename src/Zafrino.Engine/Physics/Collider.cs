using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

/// <summary>
/// Base of the box, sphere and capsule colliders. A collider belongs to the nearest rigid body up
/// its hierarchy, or is static. Static colliders may be moved by code at any time (pooled pieces
/// are); the physics finds them at their new place in the next query or step.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private bool enabled = true;
    private Vector3 center;

    internal int worldIndex = -1;
    internal int serial;
    internal Shape shape;
    internal int shapeVersion;
    internal int builtShapeVersion = -1;
    internal int builtTransformVersion = int.MinValue;
    internal Rigidbody? body;
    /// <summary>The physics' count of body links when <see cref="body"/> was last found to be the nearest.</summary>
    internal int bodyCheckedAt = -1;
    internal bool live;
    /// <summary>Whether the collider is in the world's x-sorted list (only live colliders are).</summary>
    internal bool inSorted;
    /// <summary>Place in the world's x-sorted list, or −1.</summary>
    internal int sortedIndex = -1;
    /// <summary>Waiting for its sort key to be refreshed.</summary>
    internal bool keyStale;
    internal bool wide;
    /// <summary>How far its body moved in the current step (for swept tests).</summary>
    internal Vector3 sweep;
    internal Vector3 aabbMin, aabbMax;
    /// <summary>Waiting in the physics' list of colliders to bring up to date (enabled, activated, resized…).</summary>
    internal bool changeQueued;
    /// <summary>A collider without a body whose pairs with the other such colliders must be found again.</summary>
    internal bool staticQueued;
    internal bool staticScanned;
    /// <summary>The step in which this moving collider looked for its pairs.</summary>
    internal int pairStamp;

    /// <summary>Triggers report enter/exit and never push. Can change at run time.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; WakeBody(); if (worldIndex >= 0) GameObject.World.Physics.ColliderChanged(this); }
    }

    /// <summary>A disabled collider takes no part in contacts, triggers or queries.</summary>
    public bool Enabled
    {
        get => enabled;
        set { if (enabled == value) return; enabled = value; Changed(); }
    }

    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>
    /// Sliding friction, 0 (ice) to 1; a pair uses the smaller of its two values. It brings a
    /// sliding body to rest (a runner who is down and no longer driven); a speed that code sets
    /// every step still carries the body its full distance, since bodies move before contacts are
    /// solved.
    /// </summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>How much of the approach speed comes back as a bounce, 0 to 1; a pair uses the larger.</summary>
    public float Bounciness { get; set; }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World-space axis-aligned bounds of the shape (rotation included).</summary>
    public Bounds Bounds
    {
        get
        {
            var s = BuildWorldShape();
            return new Bounds((s.Min + s.Max) * 0.5f, s.Max - s.Min);
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var s = BuildWorldShape();
        if (s.Contains(point)) return point;
        if (s.IsBox) return s.ToWorld(Vector3.Clamp(s.ToLocal(point), -s.Half, s.Half));
        var c = Geometry.ClosestOnSegment(s.P0, s.P1, point);
        return c + Vector3.Normalize(point - c) * s.Radius;
    }

    /// <summary>Ray test against this collider alone (triggers included).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance >= 0)) return false;
        var dir = Vector3.Normalize(direction);
        var s = BuildWorldShape();
        if (!Geometry.Raycast(s, origin, dir, maxDistance, out float t, out var n)) return false;
        hit = new RaycastHit { Collider = this, Distance = t, Normal = n, Point = origin + dir * t };
        return true;
    }

    internal abstract Shape BuildWorldShape();

    internal void ShapeChanged()
    {
        shapeVersion++;
        Changed();
    }

    private void Changed()
    {
        WakeBody();
        if (worldIndex >= 0) GameObject.World.Physics.ColliderChanged(this);
    }

    private void WakeBody()
    {
        if (body is not null && body.IsSleeping) body.WakeUp();
    }

    /// <summary>Waiting in the physics' list of colliders whose object moved since the last resync.</summary>
    internal bool moveQueued;

    internal void TransformMoved()
    {
        if (moveQueued || worldIndex < 0) return;
        moveQueued = true;
        GameObject.World.Physics.ColliderMoved(this);
    }

    /// <summary>Made while the physics deferred joining; joins when its object is next switched on.</summary>
    private bool waitingToJoin;

    protected internal override void OnAttached()
    {
        Transform.AddCollider(this);
        var physics = GameObject.World.Physics;
        if (physics.DeferJoining) { waitingToJoin = true; return; }
        physics.AddCollider(this);
    }

    protected internal override void OnDetached()
    {
        Transform.RemoveCollider(this);
        GameObject.World.Physics.RemoveCollider(this);
    }

    protected internal override void OnActiveChanged(bool active)
    {
        if (waitingToJoin)
        {
            var physics = GameObject.World.Physics;
            if (!active || physics.DeferJoining) return;
            waitingToJoin = false;
            physics.AddCollider(this);
        }
        Changed();
    }
}
