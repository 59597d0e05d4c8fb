using System.Numerics;

namespace Zafrino.Engine.Physics;

/// <summary>A collider's padded world box as the x-sorted list keeps it beside the collider.</summary>
internal struct Box
{
    public Vector3 Min, Max;

    public Box(Collider c) { Min = c.aabbMin; Max = c.aabbMax; }

    /// <summary>Touching counts, as for the colliders' own boxes.</summary>
    public readonly bool Overlaps(in Box o) =>
        Max.X >= o.Min.X && Min.X <= o.Max.X && Max.Y >= o.Min.Y && Min.Y <= o.Max.Y && Max.Z >= o.Min.Z && Min.Z <= o.Max.Z;

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;
}
