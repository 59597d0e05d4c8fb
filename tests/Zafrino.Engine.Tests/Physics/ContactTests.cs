/*
 * Bodies are dropped or driven onto boxes for a set number of 0.02 s steps, after which the tests
 * read the calls that ContactLog recorded and where the body ended up. The builders are static and
 * take no scene, so a PhysicsScene is constructed first in each test; that also resets the shared
 * gravity. ContactTests checks which hooks run, how often and with what normal, and SeamTests
 * checks that joints between ground boxes don't slow a sliding body.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;

namespace Zafrino.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Sets the speed again on each fixed step, so a runner held by a wall keeps pressing against
    /// it and the contact lasts.
    /// </summary>
    private sealed class RunRight : Behaviour
    {
        public float Speed { get; set; } = 10f;
        public override void FixedUpdate() => GetComponent<Rigidbody>()!.VelocityX = Speed;
    }

    [Fact]
    public void RunningIntoABoxGivesOneEnterWithANormalPointingBack()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Track(-10, 4);
        PhysicsScene.Box("wall", new Vector3(6, 1, 0), new Vector3(1, 2, 1));
        var runner = PhysicsScene.Runner(new Vector3(0, 1.01f, 0));
        runner.GameObject.AddComponent<RunRight>();
        var log = runner.GetComponent<ContactLog>()!;
        // At 0.2 a step he needs about 25 steps to reach the wall, which leaves some 75 in which
        // he is held there.
        scene.Steps(100);

        Assert.Equal(1, log.Count("enter", "wall"));
        var hit = log.First("enter", "wall");
        // The normal points from the other object toward the one being told, here from the wall
        // back to the runner.
        Assert.True(hit.Normal.X < -0.5f, $"normal {hit.Normal}");
        Assert.InRange(hit.Point.X, 5.4f, 5.6f); // on the wall's front face
        // the wall holds him: his capsule (radius 0.26, centre 0.16 ahead) stops at its face
        Assert.InRange(runner.Position.X, 5.5f - 0.42f - 0.03f, 5.5f - 0.42f + 0.01f);
        Assert.True(log.Count("stay", "wall") > 10);
    }

    [Fact]
    public void LandingOnTopGivesAnUpwardNormalAndBothSidesHearOfIt()
    {
        var scene = new PhysicsScene();
        var crate = PhysicsScene.Box("crate", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        var crateLog = crate.GameObject.AddComponent<ContactLog>();
        var runner = PhysicsScene.Runner(new Vector3(0, 4, 0));
        var log = runner.GetComponent<ContactLog>()!;
        // From y = 4 to standing height 2.005 the fall takes about 0.64 s, or 32 steps; the rest
        // lets him settle.
        scene.Steps(80);

        var landing = log.First("enter", "crate");
        Assert.True(landing.Normal.Y > 0.9f, $"normal {landing.Normal}");
        var seen = crateLog.First("enter", "runner");
        Assert.True(seen.Normal.Y < -0.9f, "the crate's normal points from the runner toward the crate");
        // standing: capsule bottom (centre −0.18, half height 0.825) on the top at y = 1
        Assert.InRange(runner.Position.Y, 1f + 1.005f - 0.01f, 1f + 1.005f + 0.005f);
        // Settling must not break the contact and begin it again.
        Assert.Equal(1, log.Count("enter", "crate"));
    }

    [Fact]
    public void SwitchingTheObstacleToATriggerInsideTheHookLetsTheRunnerThrough()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Track(-10, 4);
        var wall = PhysicsScene.Box("wall", new Vector3(6, 1, 0), new Vector3(1, 2, 1));
        var wallLog = wall.GameObject.AddComponent<ContactLog>();
        var runner = PhysicsScene.Runner(new Vector3(0, 1.01f, 0));
        runner.GameObject.AddComponent<RunRight>();
        var log = runner.GetComponent<ContactLog>()!;
        // Changes the collider while the step's contacts are still being reported, which is what
        // the counts below depend on.
        log.OnEnter = c => { if (c.OtherObject!.Name == "wall") c.Other!.IsTrigger = true; };
        scene.Steps(100);

        // Unhindered he covers 20 units in 100 steps; the wall ends at 6.5, so 15 is reached only
        // by going through.
        Assert.True(runner.Position.X > 15f, $"runner at {runner.Position.X}");
        Assert.Equal(1, log.Count("enter", "wall"));
        Assert.Equal(0, log.Count("stay", "wall"));
        Assert.Equal(0, wallLog.Count("enter", "runner")); // switched before its own call in the same step
        // The overlap goes on after the switch, so it is reported anew as a trigger, with an exit
        // once he is past.
        Assert.Equal(1, log.Count("trigger-enter", "wall"));
        Assert.Equal(1, log.Count("trigger-exit", "wall"));
    }

    [Fact]
    public void ContactOfAChildColliderReachesTheBodysObjectToo()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 4));
        // The root has the body and a log but no collider; the foot, added after the body, has the
        // only collider. One landing has to reach both logs.
        var root = new GameObject("body");
        root.Transform.Position = new Vector3(0, 2, 0);
        var rootLog = root.AddComponent<ContactLog>();
        root.AddComponent<Rigidbody>();
        var foot = new GameObject("foot", root.Transform);
        foot.AddComponent<SphereCollider>(s => s.Radius = 0.25f);
        var footLog = foot.AddComponent<ContactLog>();
        scene.Steps(60);
        Assert.Equal(1, rootLog.Count("enter", "ground"));
        Assert.Equal(1, footLog.Count("enter", "ground"));
    }

    [Fact]
    public void LeavingTheGroundGivesExitAndDisablingAColliderEndsItsContacts()
    {
        var scene = new PhysicsScene();
        var ground = PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 4));
        var ball = PhysicsScene.Ball("ball", new Vector3(0, 0.51f, 0));
        var log = ball.GameObject.AddComponent<ContactLog>();
        // The ball starts 0.01 above the ground, so the first enter falls within these ten steps.
        scene.Steps(10);
        // 8 units/s upward keeps the ball in the air for 2 × 8 / 9.81, about 1.6 s or 82 steps. It
        // is clear of the ground after 5 steps and has landed a second time within the next 100.
        ball.AddForce(new Vector3(0, 8, 0), ForceMode.VelocityChange);
        scene.Steps(5);
        Assert.Equal(1, log.Count("exit", "ground"));
        scene.Steps(100);
        Assert.Equal(2, log.Count("enter", "ground"));
        // The ball hasn't moved away, so this second exit comes from the disabling alone.
        ground.Enabled = false;
        scene.Steps(2);
        Assert.Equal(2, log.Count("exit", "ground"));
    }

    [Fact]
    public void AHookThatThrowsIsReportedAndTheStepGoesOn()
    {
        var scene = new PhysicsScene();
        // With this off, an exception from a hook is counted in HookErrors and doesn't come out of
        // Steps.
        scene.World.RethrowHookExceptions = false;
        PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 4));
        var ball = PhysicsScene.Ball("ball", new Vector3(0, 1, 0));
        ball.GameObject.AddComponent<ContactLog>(l => l.OnEnter = _ => throw new InvalidOperationException("boom"));
        // A second log on the same object, added after the throwing one, shows that the remaining
        // hooks still get their call.
        var after = ball.GameObject.AddComponent<ContactLog>();
        scene.Steps(60);
        Assert.Equal(1, scene.World.HookErrors);
        Assert.Equal(1, after.Count("enter", "ground"));
    }
}

/// <summary>
/// Boxes laid end to end have edges under the sliding body at each joint, where a sideways contact
/// normal would brake or lift it.
/// </summary>
public class SeamTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void ABodySlidingAlongTheTrackCrossesTheSeamsWithoutLosingSpeed(string kind)
    {
        var scene = new PhysicsScene();
        PhysicsScene.Track(-10, 6);
        var go = new GameObject("barrel");
        // 0.4 is the half height of all three shapes, so the body starts resting on the ground;
        // the capsule's height is just twice its radius.
        go.Transform.Position = new Vector3(0, 0.4f, 0);
        Collider c = kind switch
        {
            "box" => go.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f, 0.8f, 0.8f)),
            "sphere" => go.AddComponent<SphereCollider>(s => s.Radius = 0.4f),
            _ => go.AddComponent<CapsuleCollider>(k => { k.Radius = 0.4f; k.Height = 0.8f; }),
        };
        // Without friction, and with rotation frozen below, only a bad contact at a seam can take
        // speed away: 8 units/s for 4 s should end near x = 32.
        c.Friction = 0f;
        var body = go.AddComponent<Rigidbody>(r => r.Constraints = RigidbodyConstraints.FreezeRotation);
        body.Velocity = new Vector3(8, 0, 0);
        scene.Steps(200); // 4 s: across the seams at 10, 20 and 30
        Assert.Equal(8f, body.VelocityX, 2);
        Assert.InRange(body.Position.Y, 0.38f, 0.41f);
        Assert.InRange(body.Position.X, 31.5f, 32.1f);
    }
}
