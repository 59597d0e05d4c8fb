using System.Numerics;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// A pose for clip authoring: per bone an Euler rotation (degrees) and a move away from the rest
/// pose, and a scale factor (for squash and stretch). Poses add up: a key on top of a base pose
/// adds its angles and moves and multiplies its scales.
/// </summary>
public sealed class Pose
{
    internal readonly Dictionary<string, Vector3> rotations = new();
    internal readonly Dictionary<string, Vector3> moves = new();
    internal readonly Dictionary<string, Vector3> scales = new();

    public Pose Rot(string bone, float x, float y = 0, float z = 0)
    {
        rotations[bone] = rotations.GetValueOrDefault(bone) + new Vector3(x, y, z);
        return this;
    }

    public Pose Move(string bone, float x, float y, float z)
    {
        moves[bone] = moves.GetValueOrDefault(bone) + new Vector3(x, y, z);
        return this;
    }

    public Pose Scale(string bone, float x, float y, float z)
    {
        scales[bone] = (scales.TryGetValue(bone, out var s) ? s : Vector3.One) * new Vector3(x, y, z);
        return this;
    }

    /// <summary>Squash (k &lt; 1) or stretch (k &gt; 1) along y, keeping the volume roughly.</summary>
    public Pose Squash(string bone, float k)
    {
        float side = 1f / MathF.Sqrt(k);
        return Scale(bone, side, k, side);
    }


    /// <summary>Adds a shared pose (a face, a grip) to this one.</summary>
    public Pose With(Action<Pose> other)
    {
        other(this);
        return this;
    }

    internal void AddTo(Pose target)
    {
        foreach (var (b, r) in rotations) target.Rot(b, r.X, r.Y, r.Z);
        foreach (var (b, m) in moves) target.Move(b, m.X, m.Y, m.Z);
        foreach (var (b, s) in scales) target.Scale(b, s.X, s.Y, s.Z);
    }
}
