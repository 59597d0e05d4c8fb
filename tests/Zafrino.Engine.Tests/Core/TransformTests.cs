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
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // yaw 90° turns local +z to world +x
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);

        parent.Transform.Position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.Transform.Position);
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
        Near(new Vector3(-2, -3, 1), b.Transform.LocalPosition);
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
        Assert.True(MathF.Abs(Quaternion.Dot(q, q2)) > 0.9999f, $"{back}");
    }
}
