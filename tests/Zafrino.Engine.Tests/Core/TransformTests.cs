/*
 * Checks world and local poses, reparenting, lookup by path and the conversion between Euler
 * angles and quaternions. Poses are compared through Near, which allows for float error, and the
 * shuffled test compares the engine's answer with Composed, which works the position out again
 * from local values alone.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPoseFollowsParentTranslationRotationAndScale()
    {
        _ = new TestWorld();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        // The parent's scale makes this (0, 0, 2), its yaw turns that to (2, 0, 0), and its
        // position brings it to (12, 0, 0).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // yaw 90° turns local +z to world +x
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        // A direction takes the parent's rotation but not its scale, so its length stays 1.
        Near(new Vector3(1, 0, 0), child.Transform.Forward);

        // Only the parent moves, after the child's pose has been read once, so a pose kept from
        // that read would show up here as wrong.
        parent.Transform.Position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void WorldPosesStayRightThroughMovesNoOneReadAtAnyDepth()
    {
        _ = new TestWorld();
        // a chain root/a/b/c with a side branch a/d: moves and reads in a shuffled order
        var nodes = new List<Transform> { new GameObject("root").Transform };
        nodes.Add(new GameObject("a", nodes[0]).Transform);
        nodes.Add(new GameObject("b", nodes[1]).Transform);
        nodes.Add(new GameObject("c", nodes[2]).Transform);
        nodes.Add(new GameObject("d", nodes[1]).Transform);
        // The fixed seed repeats the same sequence of moves, so a failure can be reproduced.
        var random = new Random(7);
        for (int i = 0; i < 400; i++)
        {
            var t = nodes[random.Next(nodes.Count)];
            // Three of the four cases move a node and one reads it, so several moves often pile up
            // on a chain before any pose is asked for. Scales run from 1 to 3 and are never zero.
            switch (random.Next(4))
            {
                case 0: t.LocalPosition = new Vector3(random.Next(-5, 6), random.Next(-5, 6), 0); break;
                case 1: t.LocalEulerAngles = new Vector3(0, 0, random.Next(0, 360)); break;
                case 2: t.LocalScale = new Vector3(random.Next(1, 4)); break;
                default: Near(Composed(t, Vector3.Zero), t.Position); break;
            }
        }
        foreach (var t in nodes) Near(Composed(t, Vector3.Zero), t.Position);
    }

    // the world position of a local point, worked out from the local values up the chain
    private static Vector3 Composed(Transform t, Vector3 local)
    {
        // Goes from the node up to its root, applying scale, then rotation, then translation at
        // each level. For a child at (1, 0, 0) under an unrotated parent with scale 2 at (0, 3,
        // 0), the origin becomes (1, 0, 0) and then (2, 3, 0).
        for (var n = t; n is not null; n = n.Parent)
            local = Vector3.Transform(local * n.LocalScale, n.LocalRotation) + n.LocalPosition;
        return local;
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseWhenAsked()
    {
        _ = new TestWorld();
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(3, 4, 0);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(1, 1, 1);
        b.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        b.Transform.SetParent(a.Transform, worldPositionStays: true);
        Near(new Vector3(1, 1, 1), b.Transform.Position);
        // The parent has no rotation or scale, so the local position is the plain difference (1,
        // 1, 1) - (3, 4, 0).
        Near(new Vector3(-2, -3, 1), b.Transform.LocalPosition);
        // Without keeping the world pose the local values stay, and with no parent they become the
        // world values.
        b.Transform.SetParent(null, worldPositionStays: false);
        Near(new Vector3(-2, -3, 1), b.Transform.Position);
        Assert.Throws<ArgumentException>(() => a.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void ChildrenAreFoundByPath()
    {
        _ = new TestWorld();
        var root = new GameObject("Camelo");
        var ragdoll = new GameObject("Ragdoll", root.Transform);
        var dummy = new GameObject("Dummy001", ragdoll.Transform);
        var spine = new GameObject("coluna_0", dummy.Transform);
        Assert.Same(spine.Transform, ragdoll.Transform.Find("Dummy001/coluna_0"));
        Assert.Same(spine.Transform, root.Transform.FindDeep("coluna_0"));
        // A path starts at a direct child, and Dummy001 is a grandchild of this root. FindDeep
        // above needs only the name, at whatever depth.
        Assert.Null(root.Transform.Find("Dummy001/coluna_0"));
        Assert.Same(spine, GameObject.Find("Camelo/Ragdoll/Dummy001/coluna_0"));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(45, 0, 350)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(x, y, z);
        var back = Euler.FromQuaternion(q);
        var q2 = Euler.ToQuaternion(back);
        // Rotations are compared instead of angles, because different angles can describe the same
        // rotation. The absolute value is needed since q and -q are the same rotation too.
        Assert.True(MathF.Abs(Quaternion.Dot(q, q2)) > 0.9999f, $"{back}");
    }
}
