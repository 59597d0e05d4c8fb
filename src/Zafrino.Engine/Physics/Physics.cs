using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

/// <summary>Queries and settings of the current world's physics.</summary>
public static class Physics
{
    public const int DefaultLayer = 0;
    /// <summary>Objects on this layer are never hit by ray casts.</summary>
    public const int IgnoreRaycastLayer = 2;
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>Project gravity (units per second²), for every world of the process.</summary>
    public static Vector3 Gravity { get => Core.WorldState.Current.Gravity; set => Core.WorldState.Current.Gravity = value; }

    /// <summary>First non-trigger collider hit by the ray within <paramref name="maxDistance"/>; colliders that contain the origin are skipped.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.Current.Physics.Raycast(origin, direction, out hit, maxDistance, layerMask);

    /// <summary>True when the ray hits a non-trigger collider within <paramref name="maxDistance"/> (a ground test).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask = DefaultRaycastLayers)
        => World.Current.Physics.Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Fills <paramref name="results"/> with colliders overlapping the sphere; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, bool includeTriggers = false)
        => World.Current.Physics.OverlapSphere(center, radius, results, layerMask, includeTriggers);
}
