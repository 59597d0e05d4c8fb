/*
 * Bodies that cover more than an obstacle's thickness in one 0.02 s step are sent at it, to check
 * that contacts and triggers are found along the path and not just where a step ends. The last
 * test checks the reverse, that such a body isn't stopped by ground it merely skims.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;

namespace Zafrino.Engine.Tests.Physics;

public class FastMoverTests
{
    [Theory]
    [InlineData(70f, 0.1f)]
    [InlineData(70f, 0.05f)]
    [InlineData(300f, 0.1f)]
    public void AFastProjectileStopsAtAThinObstacleInsteadOfPassingThrough(float speed, float radius)
    {
        var scene = new PhysicsScene();
        // Gravity is static and the scene's constructor sets it, so it is cleared after the scene
        // is made; the shot then flies level.
        Zafrino.Engine.Physics.Physics.Gravity = Vector3.Zero;
        var wall = PhysicsScene.Box("obstacle", new Vector3(10.3f, 0, 0), new Vector3(1, 1, 1));
        var shot = PhysicsScene.Ball("shot", Vector3.Zero, radius);
        var log = shot.GameObject.AddComponent<ContactLog>();
        // The wall spans x 9.8 to 10.8. At 300 units/s a step is 6 long, so the shot would stand
        // at 6 and then at 12, never touching it.
        shot.Velocity = new Vector3(speed, 0, 0);
        scene.Steps(30);

        Assert.True(shot.Position.X < 9.8f, $"projectile at {shot.Position.X}");
        Assert.Equal(1, log.Count("enter", "obstacle"));
        Assert.True(log.First("enter", "obstacle").Normal.X < -0.9f);
    }

    [Fact]
    public void AFastKinematicShotMovedByCodeStillTriggersWhatItJumpedOver()
    {
        var scene = new PhysicsScene();
        var target = PhysicsScene.Box("obstacle", new Vector3(5.1f, 0, 0), new Vector3(0.3f, 1, 1));
        var targetLog = target.GameObject.AddComponent<ContactLog>();
        var go = new GameObject("shot");
        go.AddComponent<SphereCollider>(s => { s.Radius = 0.1f; s.IsTrigger = true; });
        go.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        scene.Steps(1);
        for (int i = 0; i < 10; i++)
        {
            // The target spans 4.95 to 5.25. The shot stands at 4.2 and then at 5.6 with radius
            // 0.1, so it overlaps the target at neither stop.
            go.Transform.Position += new Vector3(1.4f, 0, 0); // 70 units/s, 1.4 a step
            scene.Steps(1);
        }
        Assert.Equal(1, targetLog.Count("trigger-enter", "shot"));
        Assert.Equal(1, targetLog.Count("trigger-exit", "shot"));
    }

    [Fact]
    public void AFastBallGrazingTheGroundKeepsGoing()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Track(-10, 12);
        var ball = PhysicsScene.Ball("ball", new Vector3(0, 0.1f, 0), radius: 0.1f);
        ball.Velocity = new Vector3(40, 0, 0);
        scene.Steps(50);
        // One second at 40 units/s is 40 units; 30 leaves room for friction.
        Assert.True(ball.Position.X > 30f, $"ball at {ball.Position.X}");
        Assert.InRange(ball.Position.Y, 0.08f, 0.11f);
    }
}
