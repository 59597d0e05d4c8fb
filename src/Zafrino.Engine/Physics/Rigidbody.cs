using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

/// <summary>
/// A moving body: its object's transform follows the simulation, and every collider on it or its
/// children (up to the next body down) moves with it. Kinematic bodies are moved by code (through
/// their transform or <see cref="Position"/>) and push dynamic bodies without being pushed.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private bool useGravity = true;
    private bool isKinematic;

    internal int worldIndex = -1;
    internal Vector3 force, torque;
    internal Vector3 lastPosition;
    internal int lastVersion = int.MinValue;
    internal bool placed;
    internal int quietSteps;
    internal Vector3 stepDisplacement;
    internal Vector3 solverVelocity;
    internal Vector3 correction;
    internal Vector3 boundsMin, boundsMax;
    internal float minExtent;
    internal bool hasSolidCollider;
    internal bool touching;
    /// <summary>Live colliders that move with this body, gathered at every resync.</summary>
    internal readonly List<Collider> colliders = new(2);

    public float Mass
    {
        get => mass;
        set => mass = float.IsFinite(value) && value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    /// <summary>Spin is capped at this many radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public bool UseGravity
    {
        get => useGravity;
        set { if (useGravity != value) { useGravity = value; WakeUp(); } }
    }

    /// <summary>Moved only by code; pushes dynamic bodies, is never pushed.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set { if (isKinematic != value) { isKinematic = value; WakeUp(); } }
    }

    public RigidbodyConstraints Constraints { get; set; }

    public Vector3 Velocity
    {
        get => velocity;
        set { velocity = value; WakeUp(); }
    }

    public float VelocityX { get => velocity.X; set => Velocity = velocity with { X = value }; }
    public float VelocityY { get => velocity.Y; set => Velocity = velocity with { Y = value }; }
    public float VelocityZ { get => velocity.Z; set => Velocity = velocity with { Z = value }; }

    /// <summary>Length of the velocity.</summary>
    public float Speed => velocity.Length();

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set { angularVelocity = value; WakeUp(); }
    }

    /// <summary>The body's world position (its object's); setting it moves the body there at once.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set { Transform.Position = value; WakeUp(); }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set { Transform.Rotation = value; WakeUp(); }
    }

    public bool IsSleeping { get; private set; }

    public void AddForce(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(value)) return;
        switch (mode)
        {
            case ForceMode.Force: force += value / mass; break;
            case ForceMode.Acceleration: force += value; break;
            case ForceMode.Impulse: velocity += value / mass; break;
            case ForceMode.VelocityChange: velocity += value; break;
        }
        WakeUp();
    }

    public void AddTorque(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(value)) return;
        var inertia = Inertia();
        switch (mode)
        {
            case ForceMode.Force: torque += value / inertia / mass; break;
            case ForceMode.Acceleration: torque += value / inertia; break;
            case ForceMode.Impulse: angularVelocity += value / inertia / mass; break;
            case ForceMode.VelocityChange: angularVelocity += value; break;
        }
        WakeUp();
    }

    /// <summary>Stops the body and takes it out of the simulation until something wakes it.</summary>
    public void Sleep()
    {
        IsSleeping = true;
        velocity = angularVelocity = Vector3.Zero;
        force = torque = Vector3.Zero;
        quietSteps = 0;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        quietSteps = 0;
    }

    internal bool IsDynamic => !isKinematic;

    internal Vector3 FreeAxes()
    {
        var c = Constraints;
        return new Vector3(
            (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0 : 1,
            (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0 : 1,
            (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0 : 1);
    }

    internal Vector3 FreeRotationAxes()
    {
        var c = Constraints;
        return new Vector3(
            (c & RigidbodyConstraints.FreezeRotationX) != 0 ? 0 : 1,
            (c & RigidbodyConstraints.FreezeRotationY) != 0 ? 0 : 1,
            (c & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0 : 1);
    }

    /// <summary>Per-axis inverse mass as the solver sees it: zero for kinematic bodies and frozen axes.</summary>
    internal Vector3 InverseMass => isKinematic || IsSleeping ? Vector3.Zero : FreeAxes() / mass;

    internal void SetVelocityFromSolver(Vector3 v) => velocity = v;
    internal void SetAngularFromSolver(Vector3 w) => angularVelocity = w;
    internal void FallAsleep() => Sleep();

    /// <summary>Inertia per unit mass about each world axis, from a solid box the size of the body's colliders.</summary>
    private Vector3 Inertia()
    {
        var size = hasSolidCollider ? boundsMax - boundsMin : Vector3.One;
        var sq = size * size;
        var i = new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y) / 12f;
        return Vector3.Max(i, new Vector3(1e-3f));
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Made while the physics deferred joining; joins when its object is next switched on.</summary>
    private bool waitingToJoin;

    protected internal override void OnAttached()
    {
        var physics = GameObject.World.Physics;
        if (physics.DeferJoining) { waitingToJoin = true; return; }
        physics.AddBody(this);
    }

    protected internal override void OnDetached() => GameObject.World.Physics.RemoveBody(this);

    protected internal override void OnActiveChanged(bool active)
    {
        if (waitingToJoin)
        {
            if (!active || GameObject.World.Physics.DeferJoining) return;
            waitingToJoin = false;
            GameObject.World.Physics.AddBody(this);
        }
        GameObject.World.Physics.AttachmentsChanged();
        // a pooled body switched back on starts where it is put, not swept from where it was parked
        placed = false;
        if (active) WakeUp();
    }
}
