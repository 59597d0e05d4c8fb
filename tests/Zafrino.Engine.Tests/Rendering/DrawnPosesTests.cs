/*
 * Checks where moving objects are drawn when the frame rate and the 50 Hz physics steps don't
 * match. Each test builds a Glide, a small world with a body at constant speed, a child mesh and a
 * following camera, and advances it through Glide.Frame. That method runs the frame, prepares the
 * drawn poses and reads them back, so tests can compare the drawn X with the simulated one. Follow
 * and Drift move their objects in Update rather than in physics steps.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Tests.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Engine.Tests.Rendering;

public class DrawnPosesTests
{
    private const float Speed = 10f;

    /// <summary>A body gliding along x at <see cref="Speed"/> with a child mesh, and a camera that follows it in Update.</summary>
    private sealed class Glide
    {
        public readonly TestWorld Test = new();
        public readonly Rigidbody Body;
        public readonly Transform Mesh;
        public readonly Transform Camera;

        public Glide()
        {
            // With no gravity and no other collider about, the body keeps its velocity, so the
            // expected travel is simply Speed times time.
            Zafrino.Engine.Physics.Physics.Gravity = Vector3.Zero;
            var go = new GameObject("runner");
            go.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
            Body = go.AddComponent<Rigidbody>(r => r.UseGravity = false);
            Body.Velocity = new Vector3(Speed, 0, 0);
            var mesh = new GameObject("mesh");
            mesh.Transform.SetParent(go.Transform, false);
            // The offset is in Y only, so the mesh's X equals the body's X and the tests can
            // compare the two directly.
            mesh.Transform.LocalPosition = new Vector3(0, 1, 0);
            Mesh = mesh.Transform;
            var cam = new GameObject("camera") { Tag = "MainCamera" };
            cam.AddComponent<Zafrino.Engine.Rendering.Camera>();
            cam.AddComponent<Follow>(f => f.Target = go.Transform);
            Camera = cam.Transform;
            Test.World.DrawnPoses.Enabled = true;
        }

        public World World => Test.World;

        /// <summary>Runs a frame and returns where the mesh and the camera are drawn.</summary>
        public (float mesh, float camera) Frame(float dt = 1f / 60f)
        {
            World.Frame(dt);
            // Prepare comes after the frame has moved everything and before any pose is read, so
            // the poses returned belong to this frame.
            World.DrawnPoses.Prepare();
            World.DrawnPoses.PoseOf(Camera, out var cp, out _);
            return (World.DrawnPoses.PointOf(Mesh).X, cp.X);
        }
    }

    private sealed class Follow : Behaviour
    {
        public Transform? Target;
        /// <summary>
        /// Reads the simulated position, which changes only when a step runs, so the camera's own
        /// Transform moves in jumps. The offset has no X part, so camera and mesh should cover the
        /// same distance along x.
        /// </summary>
        public override void Update() => Transform.Position = Target!.Position + new Vector3(0, 3, -10);
    }

    [Theory]
    [InlineData(1f / 60f)]   // 50 Hz steps under 60 Hz frames: one frame in six has no step
    [InlineData(1f / 144f)]
    [InlineData(1f / 40f)]   // some frames take two steps
    public void MovingBodiesAndTheFollowingCameraAreDrawnAnEvenDistanceEveryFrame(float dt)
    {
        var g = new Glide();
        var (mesh, cam) = g.Frame(dt);
        // Eleven frames in all go by before measuring, so the start-up doesn't count as uneven
        // motion.
        for (int i = 0; i < 10; i++) (mesh, cam) = g.Frame(dt);
        for (int i = 0; i < 60; i++)
        {
            var (m, c) = g.Frame(dt);
            // At 60 frames a second this is 10 / 60, about 0.167 units a frame, whether or not the
            // frame held a step.
            Assert.Equal(Speed * dt, m - mesh, 3);
            Assert.Equal(Speed * dt, c - cam, 3);
            mesh = m; cam = c;
        }
        // the drawing stays within one step behind the simulation
        Assert.InRange(g.Body.Position.X - (mesh), -1e-3f, Speed * 0.02f + 1e-3f);
    }

    [Fact]
    public void WithoutInterpolationTheSimulatedPoseStandsStillOneFrameInSix()
    {
        var g = new Glide();
        g.World.DrawnPoses.Enabled = false;
        g.Frame();
        float last = g.Frame().mesh;
        int still = 0;
        for (int i = 0; i < 60; i++)
        {
            float x = g.Frame().mesh;
            // Exact comparison works because a frame without a step leaves the position untouched.
            // Sixty frames last one second and hold 50 steps, so 10 frames show no movement.
            if (x == last) still++;
            last = x;
        }
        Assert.Equal(10, still);
    }

    [Fact]
    public void ATeleportIsDrawnAtOnceAndNotSmearedAcrossTheStep()
    {
        var g = new Glide();
        for (int i = 0; i < 20; i++) g.Frame();
        float before = g.Body.Position.X;
        // A jump of 50 units dwarfs the 0.2 covered in a step, so a pose blended between the old
        // and new places would fall far outside the range below.
        g.Body.Position = new Vector3(before + 50f, 0, 0);
        var (mesh, _) = g.Frame();
        // drawn at the new place (within one step of motion), never in between
        Assert.InRange(mesh, before + 50f - 0.01f, g.Body.Position.X + 0.01f);
        var (next, _) = g.Frame();
        // The frame after must carry on from the new place: no step back, and no more than one
        // step of motion, 10 * 0.02 = 0.2.
        Assert.InRange(next - mesh, 0f, Speed * 0.02f + 1e-3f);
    }

    [Fact]
    public void AnObjectMovedByFrameTimeIsDrawnAsItStands()
    {
        var g = new Glide();
        var cloud = new GameObject("cloud");
        cloud.AddComponent<Drift>();
        g.World.DrawnPoses.Track(cloud.Transform);
        // Six frames last 0.1 s, room for about five steps, so one of them should go without.
        g.Frame(); g.Frame(); g.Frame(); g.Frame(); g.Frame(); g.Frame(); // a frame without a step shows what drives it
        for (int i = 0; i < 30; i++)
        {
            g.Frame();
            // Exact equality: the drawn point must be the Transform's own position, with no
            // blending at all.
            Assert.Equal(cloud.Transform.Position.X, g.World.DrawnPoses.PointOf(cloud.Transform).X);
        }
    }

    private sealed class Drift : Behaviour
    {
        public override void Update() => Transform.Position += new Vector3(Time.DeltaTime, 0, 0);
    }

    [Fact]
    public void DrawingBetweenStepsLeavesTheSimulationExactlyAsItWas()
    {
        static (Vector3, Vector3) Run(bool drawn)
        {
            var g = new Glide();
            g.World.DrawnPoses.Enabled = drawn;
            // Mixes 31 ms frames, longer than one 20 ms step, with ordinary ones, so steps fall
            // unevenly among frames. The impulse halfway changes the velocity at the same frame in
            // both runs.
            for (int i = 0; i < 200; i++) { g.Frame(i % 7 == 0 ? 0.031f : 1f / 60f); if (i == 100) g.Body.AddForce(new Vector3(3, 5, 0), ForceMode.Impulse); }
            return (g.Body.Position, g.Camera.Position);
        }
        // Compared without tolerance. If a drawn pose leaked into a Transform, the camera, which
        // copies the body's position in Update, would show it too.
        Assert.Equal(Run(false), Run(true));
    }
}
