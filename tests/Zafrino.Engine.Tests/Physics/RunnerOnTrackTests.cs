using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using P = Zafrino.Engine.Physics.Physics;

namespace Zafrino.Engine.Tests.Physics;

/// <summary>The runner on foot, driven as the session and the on-foot controller drive him, over a track of boxes.</summary>
public class RunnerOnTrackTests
{
    private sealed class TestRunner : Behaviour
    {
        public float JumpAtX { get; set; } = float.MaxValue;
        public bool Jumped { get; private set; }
        public bool LeftGround { get; private set; }
        public List<(string other, Vector3 normal, float x, bool grounded)> Enters { get; } = new();
        private bool thrust;
        private int thrustSteps;
        private Rigidbody body = null!;

        public bool Grounded => P.Raycast(Transform.Position, -Vector3.UnitY, out _, 1.5f);

        public override void Start() => body = GetComponent<Rigidbody>()!;

        public override void Update()
        {
            // a jump request: only on the ground and with no vertical speed to speak of
            if (!Jumped && Transform.Position.X >= JumpAtX && Grounded && (int)body.VelocityY == 0)
            {
                Jumped = true;
                thrust = true;
            }
            if (Jumped && !Grounded) LeftGround = true;
        }

        public override void FixedUpdate()
        {
            body.VelocityX = 10f; // the run speed, imposed every step
            if (!thrust) return;
            if (body.VelocityY >= 17f || ++thrustSteps > 12) { thrust = false; return; } // input released after 12 steps
            body.AddForce(new Vector3(0, 175f, 0));
        }

        public override void OnContactEnter(Contact c) => Enters.Add((c.OtherObject!.Name, c.Normal, Transform.Position.X, Grounded));
    }

    [Fact]
    public void TheRunnerLandsRunsOverSeamsJumpsAnObstacleAndHitsTheNextHeadOn()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Track(-10, 10); // boxes of 10 from x = −10 to 90, tops at y = 0
        PhysicsScene.Box("baixo", new Vector3(30, 0.5f, 0), new Vector3(1, 1, 1));
        PhysicsScene.Box("alto", new Vector3(60, 1.5f, 0), new Vector3(1, 3, 1));
        var body = PhysicsScene.Runner(new Vector3(0, 3, 0));
        body.Mass = 5f;
        var runner = body.GameObject.AddComponent<TestRunner>(r => r.JumpAtX = 25f);

        // dropped from 3: lands on the track within a second, the ray down finding the ground
        scene.Steps(50);
        var landing = runner.Enters[0];
        Assert.StartsWith("track", landing.other);
        Assert.True(landing.normal.Y > 0.9f, $"landing normal {landing.normal}");
        Assert.True(landing.grounded);
        Assert.True(runner.Grounded);

        // running at 10 units/s, on the ground, across the seams at x = 10 and 20
        float x0 = body.Position.X;
        float minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < 100; i++)
        {
            scene.Steps(1);
            if (runner.Jumped) break;
            minY = MathF.Min(minY, body.Position.Y); maxY = MathF.Max(maxY, body.Position.Y);
        }
        Assert.True(runner.Jumped, "the jump should have started at x = 25");
        Assert.InRange(minY, 0.995f, 1.01f);
        Assert.InRange(maxY, 0.995f, 1.01f);

        // the jump clears the low obstacle and comes down on the track again
        scene.Steps(100);
        Assert.True(runner.LeftGround);
        Assert.DoesNotContain(runner.Enters, e => e.other == "baixo");
        var secondLanding = runner.Enters.Find(e => e.other.StartsWith("track") && e.x > 30f);
        Assert.True(secondLanding.normal.Y > 0.9f, $"second landing {secondLanding}");
        Assert.True(secondLanding.grounded);
        Assert.True(runner.Grounded);

        // the tall one is met head-on and holds him at its front face
        scene.Steps(150);
        var hit = runner.Enters.Find(e => e.other == "alto");
        Assert.True(hit.normal.X < -0.5f, $"head-on normal {hit.normal}");
        Assert.InRange(body.Position.X, 59.5f - 0.42f - 0.03f, 59.5f - 0.42f + 0.01f);

        // no seam of the track ever caught him as a wall
        Assert.DoesNotContain(runner.Enters, e => e.other.StartsWith("track") && e.normal.X < -0.5f);
        Assert.Equal(0f, body.Position.Z);
        Assert.Equal(Quaternion.Identity, body.Rotation);
        Assert.True(x0 > -1f && x0 < 10f);
    }

    [Fact]
    public void RunnerSpeedHoldsAtTheImposedTenUnitsASecond()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Track(-10, 12);
        var body = PhysicsScene.Runner(new Vector3(0, 1.1f, 0));
        body.GameObject.AddComponent<TestRunner>();
        scene.Steps(25);
        float x0 = body.Position.X;
        scene.Steps(250); // 5 s
        Assert.Equal(50f, body.Position.X - x0, 1);
        Assert.InRange(body.VelocityX, 9.85f, 10f); // friction takes a little of it back between steps

        // no longer driven (the runner is down): he slides to rest
        body.GetComponent<TestRunner>()!.Enabled = false;
        scene.Steps(200);
        Assert.True(body.Speed < 1f, $"speed {body.Speed}");
    }

    [Theory]
    [InlineData(5f)]    // the middle of a track box
    [InlineData(9.9f)]  // astride the seam of two boxes
    public void MountingReshapesTheCapsuleAndTheRunnerRisesStraightOutOfTheGround(float x)
    {
        var scene = new PhysicsScene();
        PhysicsScene.Track(-10, 4);
        var body = PhysicsScene.Runner(new Vector3(x, 1.005f, 0));
        scene.Steps(5);
        body.GetComponent<CapsuleCollider>()!.SetShape(new Vector3(0.16f, -1.2f, 0), 0.6f, 2.6f); // the camel's
        scene.Steps(5);
        // capsule bottom at y − 1.2 − 1.3 rests on the top at y = 0
        Assert.InRange(body.Position.Y, 2.5f - 0.01f, 2.5f + 0.005f);
        Assert.Equal(x, body.Position.X, 3);
        Assert.True(MathF.Abs(body.VelocityY) < 0.5f, $"vy {body.VelocityY}");
    }

    [Fact]
    public void TheSameRunGivesTheSameResultEveryTime()
    {
        static (Vector3, Vector3, Quaternion) Run()
        {
            var scene = new PhysicsScene();
            PhysicsScene.Track(-10, 6);
            PhysicsScene.Box("baixo", new Vector3(30, 0.5f, 0), new Vector3(1, 1, 1));
            var body = PhysicsScene.Runner(new Vector3(0, 3, 0));
            body.Mass = 5f;
            body.GameObject.AddComponent<TestRunner>(r => r.JumpAtX = 25f);
            var prop = PhysicsScene.Box("prop", new Vector3(5, 4, 0.5f), new Vector3(0.6f, 0.3f, 0.6f)).GameObject.AddComponent<Rigidbody>();
            prop.AddForce(new Vector3(-0.45f, 0.8f, 0) * 290f);
            prop.AddTorque(new Vector3(1, 0.3f, 0) * 100f);
            scene.Steps(300);
            return (body.Position, prop.Transform.Position, prop.Transform.Rotation);
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void LandingOnAClimbableObstacleFromAboveIsNotHeadOn()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Track(-10, 4);
        PhysicsScene.Box("baixo", new Vector3(4, 0.5f, 0), new Vector3(4, 1, 1));
        var body = PhysicsScene.Runner(new Vector3(2.5f, 3, 0));
        body.Velocity = new Vector3(2, 0, 0);
        scene.Steps(60);
        var e = body.GetComponent<ContactLog>()!.First("enter", "baixo");
        Assert.True(e.Normal.X >= -0.5f && e.Normal.Y > 0.9f, $"normal {e.Normal}");
    }
}
