using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

/// <summary>The physics of one world. Stepped by the world's fixed steps.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(World world) { World = world; }

    public World World { get; }

    internal void Step(float dt)
    {
        // bodies, contacts and triggers are stepped here
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        return false;
    }

    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask, bool includeTriggers) => 0;
}
