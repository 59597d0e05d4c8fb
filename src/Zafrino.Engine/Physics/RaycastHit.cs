/*
 * Carries one ray hit's data; Transform is read through Collider, which must be set.
 */
using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public readonly Transform Transform => Collider.Transform;
}
