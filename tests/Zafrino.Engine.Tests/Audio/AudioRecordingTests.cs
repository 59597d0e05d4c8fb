/*
 * Checks the mixer by the samples it produces: one test records simulated time to a WAV file and
 * reads it back, the other mixes straight into a buffer. Mixer and listener state is static, so
 * the constructor and Dispose both reset it around each test. The tw field is set before the
 * constructor body runs, so a world exists by the time a test creates its speakers.
 */
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Tests.Core;

namespace Zafrino.Engine.Tests.Audio;

[Collection(ProcessWide.Name)]
public class AudioRecordingTests : IDisposable
{
    private readonly TestWorld tw = new();
    private readonly string dir = Directory.CreateTempSubdirectory("zafrino-rec").FullName;

    public AudioRecordingTests()
    {
        AudioMixer.Reset();
        AudioListener.Reset();
    }

    public void Dispose()
    {
        // Also runs when the test has already stopped its recording or never started one, so Stop
        // has to accept that.
        AudioRecording.Stop();
        AudioMixer.Reset();
        AudioListener.Reset();
    }

    /// <summary>
    /// The clip is one second of a constant value, so it makes no difference which mixed sample a
    /// test looks at.
    /// </summary>
    private AudioSource Playing(float value, AudioGroup group)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        var samples = new float[44100];
        Array.Fill(samples, value);
        s.Clip = new AudioClip("dc", samples, 44100);
        s.Loop = true;
        s.Group = group;
        s.Play();
        return s;
    }

    /// <summary>
    /// Skips the 44-byte header and copies the rest as 16-bit samples, left and right interleaved:
    /// two per frame.
    /// </summary>
    private static short[] Samples(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var r = new short[(bytes.Length - 44) / 2];
        Buffer.BlockCopy(bytes, 44, r, 0, r.Length * 2);
        return r;
    }

    [Fact]
    public void WithoutADeviceTheRecordingKeepsTheFramesRealTimeAndMovesPlaybackOn()
    {
        var music = Playing(0.5f, AudioGroup.Music);
        var path = Path.Combine(dir, "a.wav");
        AudioRecording.Start(tw.World, path);
        tw.StepSeconds(1.5f);
        Assert.InRange(music.Time, 0.49f, 0.51f); // 1.5 s into a 1 s loop: the mixer moved it, once
        var r = AudioRecording.Stop()!;
        Assert.Equal(0, r.ClippedSamples);
        var pcm = Samples(path);
        // 1.5 s at 44100 Hz is 66150 frames, with a margin of two either way.
        Assert.InRange(pcm.Length / 2, 66148, 66152);
        Assert.Equal(r.Frames * 2, pcm.Length);
        Assert.InRange(pcm[1000], 16380, 16386); // 0.5 in both ears
        Assert.Equal(pcm[1000], pcm[1001]);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(0.25f, 1f, 0f)]
    public void EachGroupHasItsOwnVolume(float music, float effects, float voice)
    {
        Playing(0.4f, AudioGroup.Music);
        Playing(0.2f, AudioGroup.Effects);
        Playing(0.1f, AudioGroup.Voice);
        AudioMixer.SetGroupVolume(AudioGroup.Music, music);
        AudioMixer.SetGroupVolume(AudioGroup.Effects, effects);
        AudioMixer.SetGroupVolume(AudioGroup.Voice, voice);
        var buffer = new float[8];
        AudioMixer.Mix(buffer, 44100);
        // For the row 0.25, 1, 0 this is 0.1 + 0.2 + 0 = 0.3.
        Assert.Equal(0.4f * music + 0.2f * effects + 0.1f * voice, buffer[0], 3);
        Assert.Equal(music, AudioMixer.GetGroupVolume(AudioGroup.Music));
    }
}
