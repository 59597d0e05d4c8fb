/*
 * Collects poses through chained Base and Key calls and turns them into an AnimationClip when
 * Build runs. Build first gathers the bones in use, then lays each key's pose over the base pose
 * and writes the result on top of the rest values that Rest reads from the rig. Bone names are
 * looked up only there, so a misspelt bone throws in Build, not in Key. Interpolation is also read
 * there, so it must be set before Build.
 */
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// Writes a clip as a few key poses relative to a model's rest pose. Every bone that any key (or the
/// base pose) touches gets a key at every key time, so poses never leak from one clip into the next.
/// </summary>
public sealed class ClipBuilder
{
    private readonly ModelBlueprint rig;
    private readonly string name;
    private readonly float length;
    private readonly WrapMode wrap;
    private readonly Pose basePose = new();
    private readonly List<(float time, Pose pose)> keys = new();

    public ClipBuilder(ModelBlueprint rig, string name, float length, WrapMode wrap)
    {
        this.rig = rig;
        this.name = name;
        this.length = length;
        this.wrap = wrap;
    }

    public CurveInterpolation Interpolation { get; set; } = CurveInterpolation.Smooth;

    /// <summary>A pose under every key.</summary>
    public ClipBuilder Base(Action<Pose> set) { set(basePose); return this; }

    public ClipBuilder Key(float time, Action<Pose> set)
    {
        if (time < 0 || time > length) throw new ArgumentOutOfRangeException(nameof(time), $"{name}: key at {time} outside 0 … {length}");
        var p = new Pose();
        set(p);
        keys.Add((time, p));
        return this;
    }

    public AnimationClip Build()
    {
        // With no keys an empty one is added at 0, so a clip made from Base alone still gets its
        // pose written.
        if (keys.Count == 0) Key(0, _ => { });
        // Keys may be added in any order. The sort is not stable, so two keys with the same time
        // have no fixed order.
        keys.Sort((a, b) => a.time.CompareTo(b.time));
        // Separate sets keep a bone that is only rotated from getting position or scale keys.
        var rotated = new SortedSet<string>(StringComparer.Ordinal);
        var moved = new SortedSet<string>(StringComparer.Ordinal);
        var scaled = new SortedSet<string>(StringComparer.Ordinal);
        void Collect(Pose p)
        {
            foreach (var b in p.rotations.Keys) rotated.Add(b);
            foreach (var b in p.moves.Keys) moved.Add(b);
            foreach (var b in p.scales.Keys) scaled.Add(b);
        }
        Collect(basePose);
        foreach (var (_, p) in keys) Collect(p);

        var clip = new AnimationClip(name, length, wrap);
        foreach (var (time, keyPose) in keys)
        {
            var pose = new Pose();
            basePose.AddTo(pose);
            keyPose.AddTo(pose);
            foreach (var bone in rotated)
            {
                var (path, _, restR, _) = Rest(bone);
                var e = pose.rotations.GetValueOrDefault(bone);
                // Rest stands on the left, so the pose's angles turn the bone within its rest
                // axes.
                Curve(clip, path).AddRotation(time, restR * Euler.ToQuaternion(e));
            }
            foreach (var bone in moved)
            {
                var (path, restP, _, _) = Rest(bone);
                Curve(clip, path).AddPosition(time, restP + pose.moves.GetValueOrDefault(bone));
            }
            foreach (var bone in scaled)
            {
                var (path, _, _, restS) = Rest(bone);
                // A missing scale must count as one, since the zero default would collapse the
                // bone.
                var s = pose.scales.TryGetValue(bone, out var k) ? k : Vector3.One;
                Curve(clip, path).AddScale(time, restS * s);
            }
        }
        return clip;
    }

    private BoneCurve Curve(AnimationClip clip, string path)
    {
        var c = clip.Curve(path);
        c.Interpolation = Interpolation;
        return c;
    }

    private (string path, Vector3 pos, Quaternion rot, Vector3 scale) Rest(string bone)
    {
        var path = rig.PathOf(bone) ?? throw new ArgumentException($"clip {name}: the model {rig.RootName} has no bone '{bone}'");
        rig.TryGetRest(bone, out var p, out var r, out var s);
        return (path, p, r, s);
    }
}
