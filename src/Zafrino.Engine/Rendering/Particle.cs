using System.Numerics;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>One live billboard of an emitter, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>How far through its life, 0 at birth and 1 at death.</summary>
    public readonly float Progress => Lifetime > 0 ? Age / Lifetime : 1f;
}
