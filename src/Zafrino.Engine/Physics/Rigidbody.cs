using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

public enum ForceMode
{
    /// <summary>Continuous: velocity change per step = force × step ÷ mass.</summary>
    Force,
    /// <summary>Velocity change = impulse ÷ mass, at once.</summary>
    Impulse,
    /// <summary>Velocity change as given, at once, whatever the mass.</summary>
    VelocityChange,
    /// <summary>Continuous, ignoring mass: velocity change per step = acceleration × step.</summary>
    Acceleration,
}

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>A moving body: its object's transform follows the simulation.</summary>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;
    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    /// <summary>Moved only by code; pushes dynamic bodies, is never pushed.</summary>
    public bool IsKinematic { get; set; }
    public RigidbodyConstraints Constraints { get; set; }
    public Vector3 Velocity { get; set; }
    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) { }
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) { }
    public bool IsSleeping { get; private set; }
    public void Sleep() => IsSleeping = true;
    public void WakeUp() => IsSleeping = false;
}
