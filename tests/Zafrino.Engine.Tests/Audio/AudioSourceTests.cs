/*
 * Checks audio sources along the two ways their playback moves on. Without a device, stepping the
 * test world advances the clips, and the tests read Time and IsPlaying. Other tests call
 * AudioMixer.Mix themselves and look at the interleaved stereo samples, left at even indexes and
 * right at odd ones. Mixer and listener settings are static, so they are reset before and after
 * each test.
 */
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Tests.Core;

namespace Zafrino.Engine.Tests.Audio;

[Collection(ProcessWide.Name)]
public class AudioSourceTests : IDisposable
{
    private readonly TestWorld tw = new();

    public AudioSourceTests()
    {
        AudioMixer.Reset();
        AudioListener.Reset();
    }

    public void Dispose()
    {
        AudioMixer.Reset();
        AudioListener.Reset();
    }

    /// <summary>
    /// The samples are constant, so an expected mix value is just this value times the volumes. The
    /// low default rate keeps the sums easy: 1000 frames are one second.
    /// </summary>
    private static AudioClip Tone(float seconds, int rate = 1000, float value = 0.5f)
    {
        var s = new float[(int)(seconds * rate)];
        Array.Fill(s, value);
        return new AudioClip("tone", s, rate);
    }

    private AudioSource Source(AudioClip clip, bool loop = false)
    {
        var go = new GameObject("speaker");
        var s = go.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        return s;
    }

    [Fact]
    public void AClipThatDoesNotLoopStopsAtItsEndWithoutADevice()
    {
        var s = Source(Tone(0.5f));
        s.Play();
        tw.StepSeconds(0.4f);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0.35f, 0.45f);
        tw.StepSeconds(0.2f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void ALoopingClipWrapsAndKeepsPlaying()
    {
        var s = Source(Tone(0.5f), loop: true);
        s.Play();
        // 1.3 s is two full turns of the 0.5 s clip plus 0.3 s.
        tw.StepSeconds(1.3f);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0.25f, 0.35f);
    }

    [Fact]
    public void PitchChangesHowFastTheClipRuns()
    {
        var s = Source(Tone(1f));
        // At double speed the 1 s clip is over after 0.5 s, so it has ended by 0.6 s.
        s.Pitch = 2f;
        s.Play();
        tw.StepSeconds(0.6f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void TheListenersPauseHoldsSourcesExceptThoseThatIgnoreIt()
    {
        var held = Source(Tone(1f));
        var menu = Source(Tone(1f));
        menu.IgnoreListenerPause = true;
        held.Play(); menu.Play();
        AudioListener.Pause = true;
        tw.StepSeconds(0.5f);
        // A held source stays at its place and still counts as playing, so IsPlaying alone does
        // not tell that sound is coming out.
        Assert.Equal(0f, held.Time, 3);
        Assert.True(held.IsPlaying);
        Assert.InRange(menu.Time, 0.45f, 0.55f);
        AudioListener.Pause = false;
        tw.StepSeconds(0.25f);
        Assert.InRange(held.Time, 0.2f, 0.3f);
    }

    [Fact]
    public void PlayWithoutAClipDoesNothing()
    {
        var s = Source(null!);
        s.Play();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void PauseAndUnPauseCarryOnFromTheSamePlace()
    {
        var s = Source(Tone(1f));
        s.Play();
        tw.StepSeconds(0.3f);
        s.Pause();
        // Time spent paused must not count: the place stays at 0.3 s, and the next 0.3 s of
        // playing brings it to 0.6 s.
        tw.StepSeconds(0.3f);
        Assert.InRange(s.Time, 0.25f, 0.35f);
        s.UnPause();
        tw.StepSeconds(0.3f);
        Assert.InRange(s.Time, 0.55f, 0.65f);
    }

    [Fact]
    public void ASoundPlayedAtAPointRemovesItsObjectWhenDone()
    {
        var s = AudioSource.PlayClipAtPoint(Tone(0.2f), new Vector3(3, 0, 0));
        var go = s.GameObject;
        tw.StepSeconds(0.1f);
        // The object converts to bool, true while it is alive. The 0.2 s clip is still sounding at
        // 0.1 s, and by 0.4 s the object has been destroyed.
        Assert.True(go);
        tw.StepSeconds(0.3f);
        Assert.False(go);
    }

    [Fact]
    public void OneShotsRingOutWithoutTouchingTheMainClip()
    {
        var s = Source(Tone(2f));
        s.PlayOneShot(Tone(0.2f));
        // IsPlaying speaks for the main clip only; one-shots have their own count, which falls as
        // each one ends.
        Assert.False(s.IsPlaying);
        Assert.Equal(1, s.OneShotsPlaying);
        tw.StepSeconds(0.3f);
        Assert.Equal(0, s.OneShotsPlaying);
    }

    [Fact]
    public void AMixedClipAdvancesByExactlyWhatWasMixedAndEnds()
    {
        var s = Source(Tone(0.01f, rate: 1000)); // 10 frames
        s.Play();
        AudioMixer.DeviceDriven = true;
        // Six stereo frames, so the first mix moves a 1000 Hz clip on by 6 / 1000 = 0.006 s.
        var buffer = new float[2 * 6];
        AudioMixer.Mix(buffer, 1000);
        Assert.Equal(0.006f, s.Time, 4);
        Assert.True(buffer[0] > 0.3f && MathF.Abs(buffer[0] - buffer[1]) < 1e-4f); // centred: equal in both ears
        // Only four of the ten frames are left, so frames 4 and 5 of the buffer must be silent.
        // The buffer still holds the first mix, so Mix has to overwrite it rather than add to it.
        AudioMixer.Mix(buffer, 1000);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, buffer[2 * 5]); // silence after the last frame
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(1f, 0.5f, 0.25f)]
    [InlineData(1f, 0f, 0f)]
    public void SourceAndListenerVolumesScaleTheMix(float sourceVolume, float listenerVolume, float expected)
    {
        var s = Source(Tone(1f, value: 0.5f));
        s.Volume = sourceVolume;
        AudioListener.Volume = listenerVolume;
        s.Play();
        var buffer = new float[8];
        AudioMixer.Mix(buffer, 1000);
        Assert.Equal(expected, buffer[0], 3);
    }

    [Fact]
    public void APositionedSoundLeansTowardsItsSide()
    {
        var s = Source(Tone(1f));
        s.SpatialBlend = 1f;
        // With the listener left as Reset puts it, positive x is to the right.
        s.Transform.Position = new Vector3(20, 0, 0);
        s.Play();
        var buffer = new float[8];
        AudioMixer.Mix(buffer, 1000);
        Assert.True(buffer[1] > buffer[0] * 2f, $"right {buffer[1]} should be well above left {buffer[0]}");
    }

    [Fact]
    public void ALoudMixIsTurnedDownToTheCeilingInsteadOfClippingThenRecovers()
    {
        var loud = new List<AudioSource>();
        // Six full-scale sources add up to 6, far over the ceiling. The check below covers the
        // first frame too, so the gain must already be down when the loud sound begins.
        for (int i = 0; i < 6; i++) { var s = Source(Tone(1f, value: 1f)); s.Play(); loud.Add(s); }
        var buffer = new float[2 * 100];
        AudioMixer.Mix(buffer, 1000);
        Assert.All(buffer, x => Assert.InRange(x, AudioMixer.Ceiling * 0.96f, AudioMixer.Ceiling)); // held just under the ceiling, not flattened at full scale
        foreach (var s in loud) s.Stop();
        var quiet = Source(Tone(2f, value: 0.3f));
        // The next mix lasts only 0.1 s and starts with the gain still lowered, so the first
        // sample is under half of 0.3.
        quiet.Play();
        AudioMixer.Mix(buffer, 1000);
        Assert.True(buffer[0] < 0.3f * 0.5f, "right after the loud moment the gain is still down");
        var later = new float[2 * 1000]; // a second later the quiet sound is back at its own level
        AudioMixer.Mix(later, 1000);
        // The quiet clip is 1.1 s into its 2 s here, so it is still sounding; [^2] is the left
        // sample of the last frame.
        Assert.Equal(0.3f, later[^2], 2);
    }
}
