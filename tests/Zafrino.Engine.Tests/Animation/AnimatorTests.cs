/*
 * Checks how the animator plays, fades, queues, blends, restricts and samples clips, and when it
 * sends their events. Tests build a fresh four-bone rig, give it clips that turn bones about z by
 * known angles, and advance its world in fixed frames of 1/60 s. They then read back state
 * weights, state times and bone angles, so an expected value can be worked out by hand from the
 * clip's keys and the seconds run. Tests about the pose at one exact time set the state's time and
 * call Sample instead of running frames.
 */
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// The fixed frame step. Frame counts in the tests follow from it: a fade of 0.3 s takes 18
    /// frames, and a 90° turn over one second moves 1.5° a frame.
    /// </summary>
    private const float Dt = 1f / 60f;

    // rig/a/b/c and rig/d; clips turn bones about z by fixed angles so poses are easy to read
    private sealed class Rig
    {
        public readonly World World = new() { RethrowHookExceptions = true };
        public readonly GameObject Root;
        public readonly Transform A, B, C, D;
        public readonly Animator Anim;

        public Rig()
        {
            Root = new GameObject("rig");
            A = new GameObject("a", Root.Transform).Transform;
            B = new GameObject("b", A).Transform;
            C = new GameObject("c", B).Transform;
            D = new GameObject("d", Root.Transform).Transform;
            Anim = Root.AddComponent<Animator>();
            // Nothing plays until a test asks for it, so the first Play or CrossFade is the only
            // thing that starts a clock.
            Anim.PlayAutomatically = false;
        }

        /// <summary>
        /// Adds a clip that turns each listed bone from 0° at the start to the given angle at its
        /// end. The keys are linear, so the angle at time t is degrees * t / length: a 90° turn
        /// over 1 s stands at 22.5° at 0.25 s. Paths are relative to the rig's root, as in "a/b/c".
        /// </summary>
        public AnimationState Add(string name, float length, WrapMode wrap, float degrees, params string[] paths)
        {
            var clip = new AnimationClip(name, length, wrap);
            foreach (var p in paths)
            {
                var c = clip.Curve(p);
                c.Interpolation = CurveInterpolation.Linear;
                c.AddRotation(0, Quaternion.Identity).AddRotation(length, Z(degrees));
            }
            return Anim.AddClip(clip);
        }

        /// <summary>A clip that holds one angle on every listed bone.</summary>
        public AnimationState AddPose(string name, float degrees, WrapMode wrap = WrapMode.Loop, float length = 1f, params string[] paths)
        {
            var clip = new AnimationClip(name, length, wrap);
            // With a single key the angle is the same at any time, so whatever a bone shows
            // between two poses comes from the weights and not from the clocks.
            foreach (var p in paths) clip.Curve(p).AddRotation(0, Z(degrees));
            return Anim.AddClip(clip);
        }

        /// <summary>
        /// Rounds to whole frames instead of truncating, since a float quotient can land just under
        /// the whole number and lose a frame. 0.25 s gives 15 frames and 0.15 s gives 9.
        /// </summary>
        public void Run(float seconds)
        {
            int frames = (int)MathF.Round(seconds / Dt);
            for (int i = 0; i < frames; i++) World.Frame(Dt);
        }

        /// <summary>
        /// Adds up enabled states only, so a weight left on a disabled state does not count. During
        /// a cross-fade the sum should stay at 1.
        /// </summary>
        public float WeightSum()
        {
            float sum = 0;
            for (int i = 0; i < Anim.StateCount; i++) if (Anim.GetStateAt(i).Enabled) sum += Anim.GetStateAt(i).Weight;
            return sum;
        }
    }

    private static Quaternion Z(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad);

    /// <summary>
    /// Signed turn about z in degrees, meaningful only for bones turned about z alone. It depends
    /// on the quaternion's sign: 90° has equal positive z and w and reads 90, while its negation,
    /// the same rotation, would read -270.
    /// </summary>
    private static float AngleZ(Transform t)
    {
        var q = t.LocalRotation;
        return 2f * MathF.Atan2(q.Z, q.W) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// Size of the turn from one rotation to the other, without a sign. The absolute dot product
    /// makes q and -q count as the same rotation, and the clamp keeps rounding just above 1 from
    /// turning Acos into NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b)
        => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * Mathf.Rad2Deg;

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(1.0f)]
    public void CrossFadeWeightsSumToOneAndReachTheTargetInTheGivenTime(float fade)
    {
        var rig = new Rig();
        var walk = rig.AddPose("walk", 0, paths: "a");
        var run = rig.AddPose("run", 90, paths: "a");
        rig.Anim.Play("walk");
        rig.Run(0.2f);

        rig.Anim.CrossFade("run", fade);
        int frames = (int)MathF.Round(fade / Dt);
        for (int i = 1; i <= frames; i++)
        {
            rig.World.Frame(Dt);
            Assert.Equal(1f, rig.WeightSum(), 3);
            // The last two frames are left out because summed float steps may reach full weight
            // slightly early. For a fade of 0.3 s, frames 1 to 16 of 18 must still be below 1.
            if (i < frames - 1) Assert.True(run.Weight < 1f, $"frame {i}: run already at full weight");
        }
        Assert.Equal(1f, run.Weight, 3);
        // The clip faded away from must end up disabled, not merely at weight zero.
        Assert.False(walk.Enabled);
        Assert.Equal(90f, AngleZ(rig.A), 1);
    }

    [Fact]
    public void AnInterruptedCrossFadeStillSumsToOne()
    {
        var rig = new Rig();
        rig.AddPose("a1", 0, paths: "a");
        rig.AddPose("a2", 40, paths: "a");
        var a3 = rig.AddPose("a3", 80, paths: "a");
        rig.Anim.Play("a1");
        rig.Anim.CrossFade("a2", 0.4f);
        // Stops halfway through the 0.4 s fade, so the next fade starts while a1 and a2 are both
        // still enabled and has to bring two states down, not one.
        rig.Run(0.2f);
        rig.Anim.CrossFade("a3", 0.3f);
        for (int i = 0; i < 30; i++)
        {
            rig.World.Frame(Dt);
            Assert.Equal(1f, rig.WeightSum(), 3);
        }
        Assert.Equal(1f, a3.Weight, 3);
        // 30 frames are 0.5 s, well past the 0.3 s fade, so both earlier clips must be disabled by
        // now and only a3 left.
        Assert.Equal(1, CountPlaying(rig.Anim));
    }

    /// <summary>
    /// Counts enabled states whatever their weight, so one still fading out is included.
    /// </summary>
    private static int CountPlaying(Animator anim)
    {
        int n = 0;
        for (int i = 0; i < anim.StateCount; i++) if (anim.GetStateAt(i).Enabled) n++;
        return n;
    }

    [Fact]
    public void CrossFadeDoesNotPop()
    {
        var rig = new Rig();
        rig.AddPose("low", -60, paths: "a");
        rig.AddPose("high", 60, paths: "a");
        rig.Anim.Play("low");
        rig.Run(0.1f);
        var previous = rig.A.LocalRotation;
        rig.Anim.CrossFade("high");
        // Largest turn of the bone between two successive frames. The lower bound asserted below
        // matters too: a pose that never moved would give 0 and pass a check for pops alone.
        float worst = 0;
        for (int i = 0; i < 30; i++)
        {
            rig.World.Frame(Dt);
            worst = MathF.Max(worst, AngleBetween(previous, rig.A.LocalRotation));
            previous = rig.A.LocalRotation;
        }
        // 120° over 0.3 s is 6.7° a frame on average; a pop would be the whole 120°
        Assert.InRange(worst, 1f, 12f);
        Assert.Equal(60f, AngleZ(rig.A), 1);
    }

    [Fact]
    public void CrossFadeToThePlayingClipKeepsItsTime()
    {
        var rig = new Rig();
        var run = rig.Add("run", 1f, WrapMode.Loop, 90, "a");
        rig.Anim.Play("run");
        rig.Run(0.5f);
        float before = run.Time;

        rig.Anim.CrossFade("run");
        // Checked before any frame runs: fading to a clip that is already playing must neither
        // rewind it nor drop its weight. The 0.1 s that follows takes the time from about 0.5 to
        // 0.6, clear of the wrap at 1 s.
        Assert.Equal(before, run.Time, 4);
        Assert.Equal(1f, run.Weight, 4);
        rig.Run(0.1f);
        Assert.Equal(before + 0.1f, run.Time, 3);
    }

    [Fact]
    public void CrossFadeToAFinishedClipStartsItOver()
    {
        var rig = new Rig();
        var jump = rig.Add("jump", 0.5f, WrapMode.Once, 90, "a");
        rig.AddPose("fall", 0, paths: "a");
        rig.Anim.Play("jump");
        // 0.6 s outlasts the 0.5 s clip, so jump has finished and stopped. That is what makes the
        // next fade start it from 0, where a clip still playing would keep its time.
        rig.Run(0.6f);
        Assert.False(rig.Anim.IsPlaying("jump"));

        rig.Anim.CrossFade("jump", 0.15f);
        Assert.Equal(0f, jump.Time, 4);
        Assert.True(rig.Anim.IsPlaying("jump"));
    }

    [Fact]
    public void AQueuedCrossFadeStartsWhenTheCurrentClipEnds()
    {
        var rig = new Rig();
        rig.Add("rise", 1f, WrapMode.Once, 90, "a");
        var after = rig.AddPose("land", 90, paths: "a");
        rig.Anim.Play("rise");
        rig.Anim.CrossFadeQueued("land", 0.3f);

        // 0.9 s is short of the clip's one second, so the queued clip must not have been enabled
        // yet. The 12 frames below then run to 1.1 s and cross the end.
        rig.Run(0.9f);
        Assert.False(after.Enabled);
        Assert.True(rig.Anim.IsPlaying("rise"));

        var previous = rig.A.LocalRotation;
        // The rise clip ends at 90° and the land pose holds 90°, so the fade itself should not
        // turn the bone. Only the clip's own 1.5° a frame remains, well under the limit of 5°,
        // while a snap back to the first frame would be close to 90°.
        float worst = 0;
        for (int i = 0; i < 12; i++)
        {
            rig.World.Frame(Dt);
            worst = MathF.Max(worst, AngleBetween(previous, rig.A.LocalRotation));
            previous = rig.A.LocalRotation;
        }
        Assert.True(after.Enabled);
        Assert.Same(after, rig.Anim.Current);
        // the finished clip holds its last frame while it fades out: no snap back to its first frame
        Assert.True(worst < 5f, $"the pose jumped by {worst}°");
        rig.Run(0.3f);
        Assert.False(rig.Anim.IsPlaying("rise"));
        Assert.Equal(1f, after.Weight, 3);
    }

    [Fact]
    public void AQueuedCrossFadeAfterALoopWaitsForTheEndOfTheCycle()
    {
        var rig = new Rig();
        var loop = rig.Add("loop", 1f, WrapMode.Loop, 90, "a");
        var next = rig.AddPose("next", 0, paths: "a");
        rig.Anim.Play("loop");
        rig.Run(0.4f);
        rig.Anim.CrossFadeQueued("next");
        // The total is now 0.9 s, still inside the first cycle. The next 0.15 s brings it to 1.05
        // s, past the end of the cycle, where the queued fade begins and the loop starts fading
        // out.
        rig.Run(0.5f);
        Assert.False(next.Enabled);
        rig.Run(0.15f);
        Assert.True(next.Enabled);
        Assert.True(loop.FadingOut);
    }

    [Fact]
    public void AQueuedCrossFadeWithNothingPlayingStartsAtOnce()
    {
        var rig = new Rig();
        var s = rig.AddPose("idle", 10, paths: "a");
        rig.Anim.CrossFadeQueued("idle");
        // No frame has run, so the state must be enabled by the call itself.
        Assert.True(s.Enabled);
    }

    /// <summary>
    /// The flags follow the order a, b, c, d. Restricting to b with its children moves b and c;
    /// without them it moves b alone. The clip has keys for all four bones, so those left at 0° are
    /// held back by the restriction.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { false, true, true, false })]
    [InlineData(false, new[] { false, true, false, false })]
    public void ASubtreeRestrictedClipMovesOnlyItsBones(bool withChildren, bool[] moved)
    {
        var rig = new Rig();
        var all = rig.AddPose("swing", 45, paths: new[] { "a", "a/b", "a/b/c", "d" });
        all.AddMixingTransform(rig.B, withChildren);
        rig.Anim.Play("swing");
        rig.Run(0.1f);

        var bones = new[] { rig.A, rig.B, rig.C, rig.D };
        for (int i = 0; i < bones.Length; i++)
            Assert.Equal(moved[i] ? 45f : 0f, AngleZ(bones[i]), 2);
    }

    [Fact]
    public void TwoRestrictedClipsDriveTwoHalvesOfOneBody()
    {
        var rig = new Rig();
        var legs = rig.AddPose("legs", 30, paths: new[] { "a", "a/b", "a/b/c", "d" });
        var arms = rig.AddPose("arms", -50, paths: new[] { "a", "a/b", "a/b/c", "d" });
        rig.Anim.Play("legs");
        // Both clips have keys for every bone, so only the restrictions divide the body: arms
        // takes b and what hangs below it, legs takes a without its children, plus d. They are set
        // while legs is already playing and must still take effect.
        arms.AddMixingTransform(rig.B);
        legs.AddMixingTransform(rig.A, false);
        legs.AddMixingTransform(rig.D);
        rig.Anim.Blend("arms", 1f, 0.2f);
        rig.Run(0.3f);

        Assert.Equal(30f, AngleZ(rig.A), 2);
        Assert.Equal(30f, AngleZ(rig.D), 2);
        Assert.Equal(-50f, AngleZ(rig.B), 2);
        Assert.Equal(-50f, AngleZ(rig.C), 2);

        // lifting the restriction: both clips share the arms again
        legs.ClearMixingTransforms();
        // Blending to weight 0 must also disable the state once it gets there. With arms gone and
        // legs unrestricted, b has to follow legs and read 30°.
        rig.Anim.Blend("arms", 0f, 0.2f);
        rig.Run(0.3f);
        Assert.False(arms.Enabled);
        Assert.Equal(30f, AngleZ(rig.B), 2);
    }

    [Fact]
    public void BlendMovesOneWeightOverTheGivenTime()
    {
        var rig = new Rig();
        var basis = rig.AddPose("basis", 0, paths: "a");
        var extra = rig.AddPose("extra", 90, paths: "d");
        rig.Anim.Play("basis");
        rig.Anim.Blend("extra", 0.5f, 0.5f);
        // Half of the 0.5 s blend, so the weight is half of its 0.5 target. The basis weight stays
        // at 1 throughout, because Blend moves one state and does not lower the others as a
        // cross-fade does.
        rig.Run(0.25f);
        Assert.Equal(0.25f, extra.Weight, 2);
        rig.Run(0.3f);
        Assert.Equal(0.5f, extra.Weight, 3);
        Assert.Equal(1f, basis.Weight, 3);
        // half of the way from the held pose of d (0°) toward the clip's 90°
        Assert.Equal(45f, AngleZ(rig.D), 1);
    }

    [Fact]
    public void LinearRotationKeysAreSlerped()
    {
        var rig = new Rig();
        var s = rig.Add("turn", 1f, WrapMode.Clamp, 90, "a");
        rig.Anim.Play("turn");
        // Setting the time and calling Sample poses the bones without advancing the clock, so the
        // angles are exact: 45° at half of the turn, 22.5° at a quarter.
        s.Time = 0.5f;
        rig.Anim.Sample();
        Assert.Equal(45f, AngleZ(rig.A), 2);
        s.Time = 0.25f;
        rig.Anim.Sample();
        Assert.Equal(22.5f, AngleZ(rig.A), 2);
    }

    [Fact]
    public void SmoothKeysPassThroughEveryKey()
    {
        var rig = new Rig();
        var clip = new AnimationClip("wave", 1f, WrapMode.Loop);
        // The interpolation is left at its default here, unlike in Rig.Add. The curve must hit
        // each key exactly but may bend between them, so in-between times are checked against a
        // range: at 0.125 s a straight line would give 20°.
        clip.Curve("a").AddRotation(0f, Z(0)).AddRotation(0.25f, Z(40)).AddRotation(0.5f, Z(0)).AddRotation(0.75f, Z(-40));
        clip.Curve("d").AddPosition(0f, Vector3.Zero).AddPosition(0.5f, Vector3.UnitY);
        var s = rig.Anim.AddClip(clip);
        rig.Anim.Play("wave");
        foreach (var (t, angle) in new[] { (0f, 0f), (0.25f, 40f), (0.5f, 0f), (0.75f, -40f) })
        {
            s.Time = t;
            rig.Anim.Sample();
            Assert.Equal(angle, AngleZ(rig.A), 2);
        }
        s.Time = 0.125f;
        rig.Anim.Sample();
        Assert.InRange(AngleZ(rig.A), 15f, 30f);
        // across the loop seam the curve runs from the last key back to the first
        s.Time = 0.875f;
        rig.Anim.Sample();
        Assert.InRange(AngleZ(rig.A), -30f, -15f);
        s.Time = 0.75f;
        rig.Anim.Sample();
        // d has keys at 0 s and 0.5 s only, so 0.75 s lies halfway along the stretch that leads
        // from the last key back over the seam to the first, between heights 1 and 0.
        Assert.Equal(0.5f, rig.D.LocalPosition.Y, 2);
    }

    /// <summary>
    /// With a 90° turn over 1 s, Loop at 1.25 s is back at 0.25 s, or 22.5°. PingPong is on its way
    /// back at 0.75 s, or 67.5°. Clamp and Once both hold 90°, but only Clamp still counts as
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 22.5f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 67.5f, true)]
    [InlineData(WrapMode.Clamp, 1.5f, 90f, true)]
    [InlineData(WrapMode.Once, 1.5f, 90f, false)]
    public void WrapModesDecideWhatHappensPastTheEnd(WrapMode wrap, float seconds, float angle, bool stillPlaying)
    {
        var rig = new Rig();
        rig.Add("turn", 1f, wrap, 90, "a");
        rig.Anim.Play("turn");
        rig.Run(seconds);
        Assert.Equal(stillPlaying, rig.Anim.IsPlaying("turn"));
        // a clip that played once leaves the bone where it ended
        Assert.Equal(angle, AngleZ(rig.A), 0);
    }

    [Fact]
    public void SpeedScalesTheClock()
    {
        var rig = new Rig();
        var s = rig.Add("turn", 4f, WrapMode.Loop, 90, "a");
        rig.Anim.Play("turn");
        s.Speed = 2f;
        rig.Run(0.5f);
        // 0.5 s at double speed gives 1 s, and one more second at quarter speed adds 0.25 s. A
        // clip of 4 s keeps both readings clear of the wrap.
        Assert.Equal(1f, s.Time, 2);
        s.Speed = 0.25f;
        rig.Run(1f);
        Assert.Equal(1.25f, s.Time, 2);
    }

    [Fact]
    public void SampleResetsAPoseWithoutPlaying()
    {
        // the way a broken obstacle is put back: enable, time 0, weight 1, sample, disable
        var rig = new Rig();
        var s = rig.Add("break", 1f, WrapMode.Once, 90, "a");
        // Turns the bone by hand first, so that reading 0° afterwards proves Sample wrote the
        // first key over it.
        rig.A.LocalRotation = Z(70);
        s.Enabled = true;
        s.Time = 0;
        s.Weight = 1;
        rig.Anim.Sample();
        s.Enabled = false;
        Assert.Equal(0f, AngleZ(rig.A), 2);
        // Once disabled, the state must neither advance its time nor disturb the pose while frames
        // run.
        rig.Run(0.2f);
        Assert.Equal(0f, AngleZ(rig.A), 2);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void ClipLengthsAndMissingClips()
    {
        var rig = new Rig();
        rig.Add("turn", 1.75f, WrapMode.Once, 90, "a");
        Assert.Equal(1.75f, rig.Anim.ClipLength("turn"));
        Assert.Equal(0f, rig.Anim.ClipLength("none"));
        // An unknown name is not an error: the length is 0, Play returns false, and CrossFade does
        // nothing and does not throw.
        Assert.False(rig.Anim.Play("none"));
        rig.Anim.CrossFade("none");
        Assert.False(rig.Anim.IsPlaying());
    }

    /// <summary>
    /// Records event names in the order they arrive. It sits on the same object as the animator.
    /// The capacity of 64 is reserved up front so that adding names does not grow the list during
    /// the allocation test, and Clear keeps that capacity.
    /// </summary>
    private sealed class Ouvinte : Component, IAnimationEventReceiver
    {
        public readonly List<string> heard = new(64);
        public void OnAnimationEvent(string name) => heard.Add(name);
    }

    [Fact]
    public void EventsFireOnceEachTimeTheClipPassesThem()
    {
        var rig = new Rig();
        var ouvinte = rig.Root.AddComponent<Ouvinte>();
        var clip = new AnimationClip("passos", 1f, WrapMode.Loop);
        clip.Curve("a").AddRotation(0, Quaternion.Identity);
        // Added out of time order on purpose of the check below: events must arrive by their time
        // in the clip. In 1.9 s they fall at 0, 0.5, 1 and 1.5 s, and the next would come at 2 s.
        clip.AddEvent(0.5f, "direito").AddEvent(0f, "esquerdo");
        rig.Anim.AddClip(clip);
        rig.Anim.Play("passos");
        rig.Run(1.9f);
        Assert.Equal(new[] { "esquerdo", "direito", "esquerdo", "direito" }, ouvinte.heard);

        // a clip that plays once sends its events once, the one on its last frame included
        var uma = new AnimationClip("golpe", 0.5f, WrapMode.Once);
        uma.Curve("a").AddRotation(0, Quaternion.Identity);
        uma.AddEvent(0.25f, "acerto").AddEvent(0.5f, "fim");
        rig.Anim.AddClip(uma);
        ouvinte.heard.Clear();
        rig.Anim.Play("golpe");
        // Three times the clip's length, so an event sent again after the end would show up in the
        // list.
        rig.Run(1.5f);
        Assert.Equal(new[] { "acerto", "fim" }, ouvinte.heard);
    }

    [Fact]
    public void DuringACrossFadeOnlyTheDominantClipSendsEvents()
    {
        var rig = new Rig();
        var ouvinte = rig.Root.AddComponent<Ouvinte>();
        foreach (var name in new[] { "andar", "correr" })
        {
            var clip = new AnimationClip(name, 0.2f, WrapMode.Loop);
            clip.Curve("a").AddRotation(0, Quaternion.Identity);
            clip.AddEvent(0.1f, name);
            rig.Anim.AddClip(clip);
        }
        rig.Anim.Play("andar");
        // Both clips start on the same frame and have the same length and event time, so their
        // events fall due together. If both were sent, 1 s would bring ten names instead of five.
        rig.Anim.CrossFade("correr", 1f);
        rig.Run(1f);
        // one step per cycle of 0.2 s, never both clips' steps for the same stride
        Assert.Equal(5, ouvinte.heard.Count);
        Assert.Equal("andar", ouvinte.heard[0]);
        Assert.Equal("correr", ouvinte.heard[^1]);
    }

    [Fact]
    public void PlayingFadingAndRestrictingAllocateNothingPerFrame()
    {
        var rig = new Rig();
        rig.Add("run", 0.7f, WrapMode.Loop, 50, "a", "a/b", "a/b/c", "d").Clip.AddEvent(0f, "step").AddEvent(0.35f, "step");
        var ouvinte = rig.Root.AddComponent<Ouvinte>();
        rig.Add("jump", 0.4f, WrapMode.Once, -30, "a", "a/b", "d");
        rig.AddPose("fall", 20, WrapMode.Loop, 1f, "a", "a/b", "a/b/c");
        rig.Anim.Play("run");
        // Plays one frame of a 90-frame schedule that mixes fades, a queued fade, a blend and
        // changing restrictions, so their costs are measured along with plain playback.
        void Cycle(int i)
        {
            switch (i % 90)
            {
                case 0: rig.Anim.CrossFade("jump", 0.15f); break;
                case 30: rig.Anim.CrossFade("fall"); break;
                case 50: rig.Anim.CrossFade("run"); rig.Anim.CrossFadeQueued("jump"); break;
                case 70: rig.Anim.Blend("fall", 0.3f, 0.2f); break;
                // a state restricted, freed, and restricted again (a swing on top of a run)
                case 55: rig.Anim["run"]!.AddMixingTransform(rig.A, false); rig.Anim["run"]!.AddMixingTransform(rig.D); break;
                case 65: rig.Anim["run"]!.ClearMixingTransforms(); break;
            }
            rig.World.Frame(Dt);
        }
        // Warm-up: 200 frames cover the 90-frame schedule twice, so each branch has already run,
        // with its first-use allocations, before measuring starts.
        for (int i = 0; i < 200; i++) Cycle(i);
        // the runtime itself may allocate now and then (tiering up a method); a real per-frame
        // allocation shows in every round, so the quietest of three rounds must be zero
        long menor = long.MaxValue;
        for (int rodada = 0; rodada < 3; rodada++)
        {
            ouvinte.heard.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 600; i++) Cycle(i);
            menor = Math.Min(menor, GC.GetAllocatedBytesForCurrentThread() - before);
            // Guards against an empty success: zero bytes would mean little if the animator had
            // stopped sending events.
            Assert.NotEmpty(ouvinte.heard);
        }
        Assert.Equal(0, menor);
    }
}
