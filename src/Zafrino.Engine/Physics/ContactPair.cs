using System.Numerics;

namespace Zafrino.Engine.Physics;

/// <summary>Two colliders that touch (or overlap, with a trigger) in the current step.</summary>
internal struct ContactPair
{
    /// <summary>Lower serial in the high half: pairs sort the same way every step.</summary>
    public ulong Key;
    /// <summary>A is the moving side when only one side moves; the normal points from B toward A.</summary>
    public Collider A, B;
    public Rigidbody? BodyA, BodyB;
    public bool IsTrigger;
    public Manifold Manifold;
    public Vector3 RelativeVelocity;

    // solver state
    public Vector3 InvMassA, InvMassB;
    public float EffectiveMass;
    public float Target;
    public float Friction;
    public float NormalImpulse;
    public Vector3 FrictionImpulse;

    public static ulong MakeKey(Collider a, Collider b)
    {
        uint x = (uint)a.serial, y = (uint)b.serial;
        return x < y ? ((ulong)x << 32) | y : ((ulong)y << 32) | x;
    }
}
