/*
 * Rays and sphere overlaps are asked through the static Physics class, and the results are
 * compared with distances worked out from the placed shapes. Most tests never step the world, so
 * queries have to see colliders that were made, moved, switched or reshaped just before. Each test
 * constructs a PhysicsScene first, even where the variable is discarded, because the static
 * builders and queries need a fresh world. The alias P is there because plain Physics would mean
 * this namespace.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using P = Zafrino.Engine.Physics.Physics;

namespace Zafrino.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void ARayDownFromTheRunnersCentreFindsTheGroundPastHisCapsuleAndTriggers()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Track(-10, 3);
        // The ray starts inside his capsule, which spans x -0.1 to 0.42, and passes the coin at y
        // 0.2 to 0.8; it must report neither.
        var runner = PhysicsScene.Runner(new Vector3(0, 1.005f, 0));
        var coin = new GameObject("coin");
        coin.Transform.Position = new Vector3(0, 0.5f, 0);
        coin.AddComponent<SphereCollider>(s => { s.Radius = 0.3f; s.IsTrigger = true; });

        Assert.True(P.Raycast(runner.Position, -Vector3.UnitY, out var hit, 1.5f));
        // x = 0 is the joint between track0 and track1, so only the start of the name is checked.
        Assert.StartsWith("track", hit.Collider.GameObject.Name);
        Assert.Equal(1.005f, hit.Distance, 3);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        Assert.Equal(0f, hit.Point.Y, 3);

        runner.Position = new Vector3(0, 1.6f, 0); // jumped: the ground is out of reach
        Assert.False(P.Raycast(runner.Position, -Vector3.UnitY, out _, 1.5f));
    }

    [Theory]
    [InlineData(0, P.DefaultRaycastLayers, true)]
    [InlineData(5, P.DefaultRaycastLayers, true)]
    [InlineData(5, ~(1 << 5), false)]
    [InlineData(P.IgnoreRaycastLayer, P.DefaultRaycastLayers, false)]
    [InlineData(P.IgnoreRaycastLayer, P.AllLayers, false)] // never hit, whatever the mask
    public void LayerMasksChooseWhatARayHits(int layer, int mask, bool hits)
    {
        _ = new PhysicsScene();
        // The near face is at 9.5, well within the ray's 14, so layer and mask alone decide the
        // outcome.
        var box = PhysicsScene.Box("target", new Vector3(10, 0, 0), Vector3.One);
        box.GameObject.Layer = layer;
        Assert.Equal(hits, P.Raycast(Vector3.Zero, Vector3.UnitX, out _, 14f, mask));
    }

    [Theory]
    [InlineData("box", 9.5f)]
    [InlineData("sphere", 9.5f)]
    [InlineData("capsule", 9.5f)]
    public void ARayStopsAtTheNearestSurfaceOfEachShape(string kind, float expected)
    {
        _ = new PhysicsScene();
        // Its face at 12.5 is also in reach of the ray, so the query has to choose the nearer of
        // two hits.
        var far = PhysicsScene.Box("far", new Vector3(13, 0, 0), Vector3.One);
        var go = new GameObject("near");
        go.Transform.Position = new Vector3(10, 0, 0);
        switch (kind)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>(); break;
            default: go.AddComponent<CapsuleCollider>(c => c.Direction = 2); break;
        }
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 14f));
        Assert.Equal("near", hit.Collider.GameObject.Name);
        Assert.Equal(expected, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
        // A ray of 9 ends half a unit short of the surface at 9.5.
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitX, out _, 9f));
    }

    [Fact]
    public void AStaticColliderMovedByCodeIsFoundAtItsNewPlace()
    {
        var scene = new PhysicsScene();
        var obstacle = PhysicsScene.Box("obstacle", new Vector3(0, -200, 0), Vector3.One);
        // Lets the physics take in the obstacle at its parked place first. The later ray comes
        // with no step after the move, so the query itself has to notice the new position.
        scene.Steps(1);
        Assert.False(P.Raycast(new Vector3(0, 0, 0), Vector3.UnitX, out _, 14f));
        obstacle.Transform.Position = new Vector3(8, 0, 0); // taken from the pool
        Assert.True(P.Raycast(new Vector3(0, 0, 0), Vector3.UnitX, out var hit, 14f));
        Assert.Equal(7.5f, hit.Distance, 3);
    }

    [Fact]
    public void OverlapSphereFillsTheCallersBufferAndCountsTriggersOnlyWhenAsked()
    {
        _ = new PhysicsScene();
        // The coins stand at x = 0, 0.5, 1, 1.5 and 2. With the sphere's radius of 1, the coin at
        // 1.5 starts at 1.3 and is missed, so three coins and the rock make four.
        for (int i = 0; i < 5; i++)
        {
            var coin = new GameObject("coin" + i);
            coin.Transform.Position = new Vector3(i * 0.5f, 2, 0);
            coin.AddComponent<SphereCollider>(s => { s.Radius = 0.2f; s.IsTrigger = true; });
        }
        PhysicsScene.Box("rock", new Vector3(0, 2, 0), new Vector3(0.2f, 0.2f, 0.2f));
        PhysicsScene.Box("far", new Vector3(30, 2, 0), Vector3.One);
        var buffer = new Collider[8];

        Assert.Equal(1, P.OverlapSphere(new Vector3(0, 2, 0), 1f, buffer));
        Assert.Equal("rock", buffer[0].GameObject.Name);
        // coins at x = 0, 0.5, 1 (1.2 away at most with their radius) are in, 1.5 and 2 are out
        Assert.Equal(4, P.OverlapSphere(new Vector3(0, 2, 0), 1f, buffer, includeTriggers: true));
        var small = new Collider[2];
        // Four colliders match but only two fit, so the count returned is the number written, not
        // the number found.
        Assert.Equal(2, P.OverlapSphere(new Vector3(0, 2, 0), 1f, small, includeTriggers: true));
    }

    [Fact]
    public void ADisabledColliderIsNotFound()
    {
        _ = new PhysicsScene();
        var box = PhysicsScene.Box("box", new Vector3(5, 0, 0), Vector3.One);
        // No step follows either switch, so the ray has to respect Enabled at once.
        box.Enabled = false;
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitX, out _, 14f));
        box.Enabled = true;
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitX, out _, 14f));
    }

    [Fact]
    public void BoundsFollowRotationAndReshaping()
    {
        _ = new PhysicsScene();
        var go = new GameObject("player");
        go.Transform.Position = new Vector3(2, 3, 0);
        var capsule = go.AddComponent<CapsuleCollider>();
        // Centre offset, radius and full height: the lowest point is 3 - 1.2 - 1.3 = 0.5 and the
        // right edge 2 + 0.16 + 0.6 = 2.76.
        capsule.SetShape(new Vector3(0.16f, -1.2f, 0), 0.6f, 2.6f); // mounted on the camel
        var b = capsule.Bounds;
        Assert.Equal(3f - 1.2f - 1.3f, b.Min.Y, 4);
        Assert.Equal(2f + 0.16f + 0.6f, b.Max.X, 4);

        var plank = PhysicsScene.Box("plank", Vector3.Zero, new Vector3(4, 0.2f, 0.2f));
        // A quarter turn about z swaps the plank's width and height, so its 4 units now lie along
        // y.
        plank.Transform.EulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(4f, plank.Bounds.Size.Y, 3);
        Assert.Equal(0.2f, plank.Bounds.Size.X, 3);
    }
}
