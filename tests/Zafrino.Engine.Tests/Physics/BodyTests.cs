/*
 * Runs rigid bodies in a small scene and checks where forces, contacts, sleep and constraints
 * leave them. A test creates a PhysicsScene, adds bodies and colliders, sets them in motion and
 * calls Steps, which advances by fixed steps of 0.02 s; the results are then read from the bodies.
 * Most contact checks use ranges, because bodies settle only approximately. Gravity is static, so
 * the test that changes it puts it back.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;

namespace Zafrino.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void ABallComesToRestOnABoxGroundAndSleeps()
    {
        var scene = new PhysicsScene();
        // The box is centred at -0.5 and 1 high, which puts its top at y = 0.
        PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var ball = PhysicsScene.Ball("ball", new Vector3(0, 3, 0));
        // 150 steps are 3 s: the fall of 2.5 units takes about 0.7 s and the rest is for settling
        // and falling asleep.
        scene.Steps(150);
        Assert.InRange(ball.Position.Y, 0.49f, 0.505f); // resting on the top at y = 0, radius 0.5
        Assert.True(ball.Speed < 0.05f);
        Assert.True(ball.IsSleeping);
    }

    [Theory]
    // mass 2, gravity off, one fixed step of 0.02 s
    [InlineData(ForceMode.Force, 100f, 1f)]          // 100 × 0.02 ÷ 2
    [InlineData(ForceMode.Acceleration, 100f, 2f)]   // 100 × 0.02
    [InlineData(ForceMode.Impulse, 100f, 50f)]       // 100 ÷ 2
    [InlineData(ForceMode.VelocityChange, 100f, 100f)]
    public void ForceModesChangeVelocityByTheirRule(ForceMode mode, float amount, float expected)
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Ball("b", Vector3.Zero, mass: 2f);
        body.UseGravity = false;
        body.AddForce(new Vector3(0, amount, 0), mode);
        scene.Steps(1);
        Assert.Equal(expected, body.VelocityY, 3);
        scene.Steps(1); // continuous forces last one step; impulses are not repeated
        Assert.Equal(expected, body.VelocityY, 3);
    }

    [Fact]
    public void AForceAddedEveryStepAddsUpWithGravity()
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Ball("b", Vector3.Zero);
        // A force lasts for one step, so the pusher adds it again in each FixedUpdate.
        var pusher = body.GameObject.AddComponent<Pusher>(p => p.Force = new Vector3(0, 175, 0));
        scene.Steps(10);
        // With mass 1 each step adds (175 - 9.81) × 0.02 ≈ 3.3, so ten steps give about 33.
        Assert.Equal(10 * (175f - 9.81f) * 0.02f, body.VelocityY, 2);
    }

    private sealed class Pusher : Behaviour
    {
        public Vector3 Force { get; set; }
        public override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(Force);
    }

    [Fact]
    public void FrozenAxesNeitherMoveNorSpin()
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Ball("b", new Vector3(0, 5, 0));
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        body.Velocity = new Vector3(3, 0, 4);
        body.AddTorque(new Vector3(10, 10, 10), ForceMode.Impulse);
        scene.Steps(20);
        // Compared exactly: a frozen axis must not drift even by a rounding error.
        Assert.Equal(0f, body.Position.Z);
        Assert.Equal(0f, body.VelocityZ);
        Assert.Equal(Quaternion.Identity, body.Rotation);
        // The free axis still moves: 3 units/s for 0.4 s is about 1.2.
        Assert.True(body.Position.X > 1f);
    }

    [Fact]
    public void TorqueSpinsAFreeBodyUpToItsCap()
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Ball("b", new Vector3(0, 50, 0));
        body.UseGravity = false;
        body.AddTorque(new Vector3(-300, 0, 0));
        scene.Steps(1);
        // The torque is big enough to pass the cap in one step; the limit keeps its direction,
        // hence the minus sign.
        Assert.Equal(-body.MaxAngularVelocity, body.AngularVelocity.X, 3);
        scene.Steps(10);
        Assert.NotEqual(Quaternion.Identity, body.Rotation);
    }

    [Fact]
    public void AKinematicBodyMovedByCodePushesADynamicOneAndIsNotPushed()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));
        var ball = PhysicsScene.Ball("ball", new Vector3(2, 0.5f, 0));
        var wallGo = new GameObject("wall");
        wallGo.Transform.Position = new Vector3(0, 1, 0);
        wallGo.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 2, 2));
        var wall = wallGo.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        scene.Steps(5);
        for (int i = 0; i < 50; i++)
        {
            wall.Position += new Vector3(0.1f, 0, 0); // 5 units/s
            scene.Steps(1);
        }
        // 50 moves of 0.1 give exactly the path set by code, so the ball has not held the wall
        // back.
        Assert.Equal(5f, wall.Position.X, 3);
        // Half the wall's width plus the ball's radius keeps the centres 1 apart; 0.02 allows for
        // slight overlap.
        Assert.True(ball.Position.X >= wall.Position.X + 0.5f + 0.5f - 0.02f, $"ball at {ball.Position.X}, wall at {wall.Position.X}");
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void DynamicBodiesPushEachOtherByMass()
    {
        var scene = new PhysicsScene();
        Zafrino.Engine.Physics.Physics.Gravity = Vector3.Zero;
        var heavy = PhysicsScene.Ball("heavy", new Vector3(0, 0, 0), mass: 3f);
        var light = PhysicsScene.Ball("light", new Vector3(1.5f, 0, 0), mass: 1f);
        // The momentum 3 × 4 = 12 shared over a total mass of 4 gives both balls a velocity of 3.
        heavy.Velocity = new Vector3(4, 0, 0);
        scene.Steps(30);
        // inelastic: they end up moving together with the momentum kept
        Assert.Equal(3f, heavy.VelocityX, 1);
        Assert.Equal(3f, light.VelocityX, 1);
        Assert.True(light.Position.X - heavy.Position.X >= 0.98f);
        // Gravity is shared static state, so it is restored for the tests that follow.
        Zafrino.Engine.Physics.Physics.Gravity = new Vector3(0, -9.81f, 0);
    }

    [Fact]
    public void ASleepingBodyWakesWhenItsGroundIsTakenAway()
    {
        var scene = new PhysicsScene();
        var ground = PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var ball = PhysicsScene.Ball("ball", new Vector3(0, 0.5f, 0));
        scene.Steps(60);
        Assert.True(ball.IsSleeping);
        ground.GameObject.SetActive(false);
        // Half a second of free fall is about 1.2 units, enough to go from 0.5 to below 0; a body
        // left asleep would stay at 0.5.
        scene.Steps(25);
        Assert.False(ball.IsSleeping);
        Assert.True(ball.Position.Y < 0f);
    }

    [Fact]
    public void ABodyAddedAtRunTimeTakesOverTheObjectsCollidersAndIsPushedOnce()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var cushion = PhysicsScene.Box("cushion", new Vector3(0, 1, 0), new Vector3(0.6f, 0.2f, 0.6f));
        scene.Steps(5);
        // Without a body the box is not moved by gravity, so it still hangs at its starting
        // height.
        Assert.Equal(1f, cushion.Transform.Position.Y);
        var body = cushion.GameObject.AddComponent<Rigidbody>();
        body.AddForce(new Vector3(-0.5f, 0.75f, 0.5f) * 400f);
        body.AddTorque(new Vector3(1, 0, 0) * 100f);
        scene.Steps(1);
        // 200 × 0.02 = 4 for mass 1; a force applied twice would give 8.
        Assert.Equal(-0.5f * 400f * 0.02f, body.VelocityX, 2);
        scene.Steps(400);
        // thrown, it lands, stops sliding and stops spinning
        Assert.InRange(cushion.Transform.Position.Y, 0f, 0.5f);
        Assert.True(cushion.Transform.Position.X < -1f);
        Assert.True(body.Speed < 0.05f && body.AngularVelocity.Length() < 0.05f);
    }

    [Fact]
    public void ColliderOnAChildMovesWithAndPushesThroughTheParentsBody()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 4));
        var root = new GameObject("crate");
        root.Transform.Position = new Vector3(0, 3, 0);
        var body = root.AddComponent<Rigidbody>();
        var child = new GameObject("lid", root.Transform);
        // The collider sits 1 below the root, so contact with the ground acts away from the body's
        // own position.
        child.Transform.LocalPosition = new Vector3(0, -1, 0);
        var box = child.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 1, 1));
        // The child has no body of its own, so its collider belongs to the one on the parent.
        Assert.Same(body, box.AttachedRigidbody);
        scene.Steps(100);
        // the child box (1 below the root) rests on the ground: root at 0.5 + 1
        Assert.Equal(1.5f, body.Position.Y, 1);
    }
}
