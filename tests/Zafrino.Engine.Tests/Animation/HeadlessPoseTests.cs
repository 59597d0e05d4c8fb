using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;

namespace Zafrino.Engine.Tests.Animation;

/// <summary>
/// With no one drawing, an animator writes its pose only when a bone is touched. Whatever is read, and
/// whenever, must be exactly what a world that poses every frame shows.
/// </summary>
public sealed class HeadlessPoseTests
{
    private const float Dt = 1f / 60f;

    // rig/a/b/c with a prop under c; a turns about z, b slides along x, c scales; "pose" holds a still
    private sealed class Rig
    {
        public readonly World World;
        public readonly Transform A, B, C, Prop;
        public readonly Animator Anim;
        public readonly List<string> Heard = new();

        public Rig(bool headless)
        {
            World = new World { RethrowHookExceptions = true, Headless = headless };
            var root = new GameObject("rig");
            A = new GameObject("a", root.Transform).Transform;
            B = new GameObject("b", A).Transform;
            C = new GameObject("c", B).Transform;
            Prop = new GameObject("prop", C).Transform;
            Prop.LocalPosition = new Vector3(0, 1, 0);
            root.AddComponent<Ouvinte>().heard = Heard;
            Anim = root.AddComponent<Animator>();
            Anim.PlayAutomatically = false;

            var turn = new AnimationClip("turn", 1f, WrapMode.Loop);
            turn.Curve("a").AddRotation(0, Quaternion.Identity).AddRotation(0.5f, Z(120)).AddRotation(1f, Quaternion.Identity);
            turn.Curve("a/b").AddPosition(0, Vector3.Zero).AddPosition(1f, new Vector3(2, 0, 0));
            turn.AddEvent(0.25f, "step");
            Anim.AddClip(turn);
            var grow = new AnimationClip("grow", 0.8f, WrapMode.Once);
            grow.Curve("a/b/c").AddScale(0, Vector3.One).AddScale(0.8f, new Vector3(2));
            grow.Curve("a").AddRotation(0, Z(-30)).AddRotation(0.8f, Z(60));
            Anim.AddClip(grow);
            var still = new AnimationClip("pose", 1f, WrapMode.Loop);
            still.Curve("a").AddRotation(0, Z(10));
            still.Curve("a/b").AddPosition(0, new Vector3(0, 0.5f, 0));
            Anim.AddClip(still);
        }

        public void Frame() => World.Frame(Dt);

        /// <summary>Everything a reader could look at, taken through the public getters.</summary>
        public (Vector3, Quaternion, Vector3, Vector3, Vector3, Quaternion) Look()
            => (Prop.Position, Prop.Rotation, Prop.LossyScale, B.LocalPosition, C.LocalScale, A.LocalRotation);
    }

    private sealed class Ouvinte : Component, IAnimationEventReceiver
    {
        public List<string> heard = new();
        public void OnAnimationEvent(string name) => heard.Add(name);
    }

    private static Quaternion Z(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad);

    // a script of what the game does between frames (after the animator's pass), frame by frame
    private static readonly (int frame, Action<Rig> act)[] script =
    {
        (0, r => r.Anim.Play("turn")),
        (20, r => r.Anim.CrossFade("grow", 0.25f)),      // the set of states that drive changes while no one reads
        (50, r => r.Anim.Stop("grow")),                   // channels fall back to held values…
        (53, r => r.Anim.Blend("pose", 0.4f, 0f)),        // …which a partial weight then blends from
        (70, r => r.A.LocalRotation = Z(75)),             // the game writes a bone while a pose is owed
        (71, r => r.C.LocalScale = new Vector3(0.5f)),
        (90, r => { r.Anim["turn"]!.AddMixingTransform(r.B); r.Anim.Blend("turn", 0.7f, 0.2f); }),
        (100, r => r.Anim["pose"]!.AddMixingTransform(r.A, recursive: false)), // b is left as the last pose put it
        (120, r => r.Anim.Stop()),
        (125, r => r.Anim.CrossFade("turn", 0.3f)),
    };

    [Theory]
    [InlineData(new[] { 200 })]                                     // read only at the end
    [InlineData(new[] { 10, 35, 52, 60, 72, 100, 130, 200 })]       // read now and then
    [InlineData(new[] { 21, 22, 23, 51, 54, 55, 70, 71, 91, 101, 121, 126, 127 })] // right around the changes
    public void ReadsGiveThePoseOfAWorldThatPosesEveryFrame(int[] readFrames)
    {
        var drawn = new Rig(headless: false);
        var headless = new Rig(headless: true);
        int step = 0;
        for (int f = 0; f <= 200; f++)
        {
            while (step < script.Length && script[step].frame == f)
            {
                script[step].act(drawn);
                script[step].act(headless);
                step++;
            }
            bool read = Array.IndexOf(readFrames, f) >= 0;
            if (read) Assert.Equal(drawn.Look(), headless.Look());
            drawn.Frame();
            headless.Frame();
            if (read) Assert.Equal(drawn.Look(), headless.Look());
        }
        Assert.Equal(drawn.Heard, headless.Heard);
        Assert.NotEmpty(headless.Heard);
    }

    [Fact]
    public void UnreadBonesAreNotWrittenButEventsStillFire()
    {
        var r = new Rig(headless: true);
        r.Anim.Play("turn");
        r.Frame();
        int version = r.B.Version;
        for (int i = 0; i < 150; i++) r.Frame();
        Assert.Equal(version, r.B.Version);
        Assert.Equal(new[] { "step", "step", "step" }, r.Heard);
        Assert.True(r.Anim.Animating);
        // half way through its third loop: reading the bone writes the pose it owes
        Assert.InRange(r.B.LocalPosition.X, 0.5f, 1.5f);
    }

    [Fact]
    public void BonesThatCarryAColliderArePosedEveryFrame()
    {
        var drawn = new Rig(headless: false);
        var r = new Rig(headless: true);
        var box = r.Prop.GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.2f);
        drawn.Anim.Play("turn");
        r.Anim.Play("turn");
        for (int i = 0; i < 30; i++) { drawn.Frame(); r.Frame(); }
        // a ray from above finds the prop where the pose puts it now, though nothing read a bone
        var at = drawn.Prop.Position;
        Assert.True(r.World.Physics.Raycast(at + new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f, Engine.Physics.Physics.DefaultRaycastLayers));
        Assert.Equal(box, hit.Collider);

        // without the collider the bones wait again
        EngineObject.Destroy(box);
        r.Frame(); // gone at the end of this frame
        r.Frame(); // from here the pose waits
        int version = r.A.Version;
        for (int i = 0; i < 10; i++) r.Frame();
        Assert.Equal(version, r.A.Version);
    }
}
