/*
 * Checks that worlds stepped side by side on different threads keep their state apart, although
 * game code reaches gravity, random numbers, fog, focus, waits and audio through static classes.
 * Each scenario is a method that builds its own world and returns what it observed. A test first
 * runs it alone for two sets of arguments, then runs both at once and expects exactly the same
 * results. A Barrier shared by the two runs keeps them in step, so that their work really
 * overlaps.
 */
using System.Collections;
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;

namespace Zafrino.Engine.Tests.Core;

public class WorldStateTests
{
    /// <summary>Draws from the world's random source every frame and sets the fog from it.</summary>
    private sealed class Dice : Behaviour
    {
        public readonly List<int> Rolls = new();
        public override void Update()
        {
            int r = Rand.Range(0, 1000);
            Rolls.Add(r);
            // Whole numbers this small fit a float exactly, so the fog left at the end equals the
            // last roll.
            RenderSettings.FogDensity = r;
        }
    }

    private static (float y, int[] rolls, float fog, string? focus) Run(float gravity, int seed, int frames, Barrier? together = null)
    {
        var world = new World { RethrowHookExceptions = true };
        // These settings come after the world is made and before its first frame, so they belong
        // to this run and hold from the first step.
        Zafrino.Engine.Physics.Physics.Gravity = new Vector3(0, gravity, 0);
        Rand.Seed(seed);
        Zafrino.Engine.Gui.Gui.Context.FocusControl("seed" + seed);
        var ball = new GameObject("ball");
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<Rigidbody>();
        var dice = new GameObject("dice").AddComponent<Dice>();
        for (int i = 0; i < frames; i++)
        {
            world.Frame(0.02f);
            // Waits for the other run after each frame. Both runs must make the same number of
            // frames, or one would be left waiting.
            together?.SignalAndWait();
        }
        return (body.Position.Y, dice.Rolls.ToArray(), RenderSettings.FogDensity, Zafrino.Engine.Gui.Gui.Context.FocusedName);
    }

    [Fact]
    public async Task TwoWorldsSteppingSideBySideKeepTheirOwnGravityRandomSourceSettingsAndFocus()
    {
        var aloneA = Run(-9.81f, 1, 50);
        var aloneB = Run(-2f, 2, 50);
        using var together = new Barrier(2);
        var a = Task.Run(() => Run(-9.81f, 1, 50, together));
        var b = Task.Run(() => Run(-2f, 2, 50, together));
        var ra = await a;
        var rb = await b;
        // Exact equality is meant: the same steps on the same numbers give the same floats, so the
        // slightest influence from the other world shows.
        Assert.Equal(aloneA.y, ra.y);
        Assert.Equal(aloneB.y, rb.y);
        Assert.Equal(aloneA.rolls, ra.rolls);
        Assert.Equal(aloneB.rolls, rb.rolls);
        Assert.Equal(aloneA.fog, ra.fog);
        Assert.Equal(("seed1", "seed2"), (ra.focus, rb.focus));
        // The two gravities must have led to different heights, or the equalities above would
        // prove little.
        Assert.NotEqual(ra.y, rb.y);
    }

    [Fact]
    public void ASeedOrSettingGivenBeforeAWorldIsMadeHoldsInIt()
    {
        Rand.Seed(42);
        Zafrino.Engine.Physics.Physics.Gravity = new Vector3(0, -3f, 0);
        // A separate source with the same seed gives the first draw to expect, without using up a
        // draw from the world's own.
        int expected = new RandomSource(42).Range(0, 1_000_000);
        var world = new World();
        Assert.Equal(new Vector3(0, -3f, 0), world.State.Gravity);
        Assert.Equal(expected, Rand.Range(0, 1_000_000));
        Zafrino.Engine.Physics.Physics.Gravity = new Vector3(0, -9.81f, 0);
    }

    private sealed class Host : Behaviour { }

    /// <summary>Waits ever-changing seconds (game or real), noting the frame of every resume.</summary>
    private static IEnumerator Waiter(World world, int id, float unit, List<int> resumes)
    {
        for (int n = 0; ; n++)
        {
            // Cycles through 0 to 4 units, starting at a point that depends on the id. With id 3
            // and a unit of 0.01 the waits are 0.01, 0.02, 0.03, 0.04 and 0 s, then the same
            // again.
            float seconds = ((id * 7 + n) % 5) * unit;
            // Ids divisible by 4 wait in real time and the others in game time, so both kinds are
            // pending in the same world.
            yield return id % 4 == 0 ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
            // Packs the id and frame into one number: id 3 resuming in frame 120 gives 300120. The
            // list order also keeps the order of resumes within a frame.
            resumes.Add(id * 100_000 + world.Clock.FrameCount);
        }
    }

    private static List<int> RunWaiters(float unit, int frames, Barrier? together = null)
    {
        var world = new World { RethrowHookExceptions = true };
        var resumes = new List<int>(frames * 64);
        var host = new GameObject("host").AddComponent<Host>();
        for (int id = 0; id < 64; id++) host.StartRoutine(Waiter(world, id, unit, resumes));
        for (int i = 0; i < frames; i++)
        {
            world.Frame(1f / 60f);
            together?.SignalAndWait();
        }
        return resumes;
    }

    [Fact]
    public void RoutinesOfTwoWorldsSteppingOnTwoThreadsResumeExactlyAsAlone()
    {
        // the worlds wait different lengths, so a wait record taken by both would show in one of them
        var aloneA = RunWaiters(0.01f, 300);
        var aloneB = RunWaiters(0.023f, 300);
        Assert.NotEqual(aloneA, aloneB);
        // Threads interleave differently from run to run, so the pair is tried three times, each
        // with a fresh barrier.
        for (int round = 0; round < 3; round++)
        {
            using var together = new Barrier(2);
            List<int>? a = null, b = null;
            Exception? failure = null;
            // An exception that escaped a plain thread would end the process, so it is stored for
            // the assert below. Leaving the barrier lets the other thread go on instead of waiting
            // for a partner that has stopped.
            var threads = new[]
            {
                new Thread(() => { try { a = RunWaiters(0.01f, 300, together); } catch (Exception e) { failure = e; together.RemoveParticipant(); } }),
                new Thread(() => { try { b = RunWaiters(0.023f, 300, together); } catch (Exception e) { failure = e; together.RemoveParticipant(); } }),
            };
            foreach (var t in threads) t.Start();
            foreach (var t in threads) t.Join();
            Assert.Null(failure);
            Assert.Equal(aloneA, a);
            Assert.Equal(aloneB, b);
        }
    }

    /// <summary>Mixes a loud chord and a sound off to one side through a listener of its own; pauses half-way.</summary>
    private static float[] MixThrough(float listenerVolume, float musicVolume, float listenerX, Barrier? together = null)
    {
        _ = new World { RethrowHookExceptions = true };
        AudioListener.Volume = listenerVolume;
        AudioListener.Position = new Vector3(listenerX, 0, 0);
        AudioMixer.SetGroupVolume(AudioGroup.Music, musicVolume);
        var tone = new float[4000];
        // A constant signal, so changes in what is heard come from volume, position and pausing,
        // not from the clip.
        Array.Fill(tone, 1f);
        var clip = new AudioClip("tone", tone, 1000);
        for (int i = 0; i < 4; i++)
        {
            var s = new GameObject("speaker").AddComponent<AudioSource>();
            s.Clip = clip;
            // Speaker 0 alone is in the music group and speaker 1 alone is spatial, so group
            // volume and listener position each affect a part of the mix. The speakers stand at x
            // = 5, between the two listeners at -10 and 30.
            s.Group = i == 0 ? AudioGroup.Music : AudioGroup.Effects;
            s.SpatialBlend = i == 1 ? 1f : 0f;
            s.Transform.Position = new Vector3(5, 0, 0);
            s.Play();
        }
        var heard = new List<float>(2 * 50 * 40);
        var buffer = new float[2 * 40];
        together?.SignalAndWait(); // both listeners are set before either mixes
        for (int m = 0; m < 50; m++)
        {
            // Buffers 25 to 29 are mixed while paused. The same array is reused each time, so Mix
            // has to overwrite the old samples with silence.
            if (m == 25) AudioListener.Pause = true;
            if (m == 30) AudioListener.Pause = false;
            AudioMixer.Mix(buffer, 1000);
            heard.AddRange(buffer);
            together?.SignalAndWait();
        }
        return heard.ToArray();
    }

    [Fact]
    public async Task TwoWorldsMixingOnTwoThreadsHearThroughTheirOwnListenerAndGroupVolumes()
    {
        var aloneA = MixThrough(1f, 0.2f, -10f);
        var aloneB = MixThrough(0.3f, 1f, 30f);
        Assert.NotEqual(aloneA, aloneB);
        // The index is the first sample of buffer 27, in the middle of the pause.
        Assert.Equal(0f, aloneA[2 * 40 * 27]); // silent while paused
        using var together = new Barrier(2);
        var a = Task.Run(() => MixThrough(1f, 0.2f, -10f, together));
        var b = Task.Run(() => MixThrough(0.3f, 1f, 30f, together));
        Assert.Equal(aloneA, await a);
        Assert.Equal(aloneB, await b);
    }
}
