namespace Zafrino.Engine.Audio;

/// <summary>
/// A sound owned by the engine: mono or stereo float PCM. Its length is known without any device.
/// A clip can also be made before its sound exists (music rendered in the background): it then has
/// its length but plays as silence until <see cref="SetSamples"/> hands it the sound.
/// </summary>
public sealed class AudioClip
{
    private volatile float[] samples;
    private readonly int frames;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo");
        Name = name; this.samples = samples; SampleRate = sampleRate; Channels = channels;
        frames = samples.Length / channels;
    }

    /// <summary>A clip of <paramref name="frames"/> frames whose sound comes later (silent until then).</summary>
    public AudioClip(string name, int frames, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo");
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames));
        Name = name; samples = Array.Empty<float>(); SampleRate = sampleRate; Channels = channels;
        this.frames = frames;
    }

    public string Name { get; }
    /// <summary>Interleaved samples in [−1, 1]; empty while the sound of a clip made ahead of it is not ready.</summary>
    public float[] Samples => samples;
    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames => frames;
    /// <summary>Seconds.</summary>
    public float Length => frames / (float)SampleRate;
    /// <summary>Whether the sound is there (always, for a clip made from samples).</summary>
    public bool IsReady => samples.Length >= frames * Channels;
    public object? BackendHandle { get; set; }

    /// <summary>Called when a source starts playing this clip while its sound is not ready (sound made on first use).</summary>
    public Action<AudioClip>? RequestSound { get; set; }

    /// <summary>Hands a clip made ahead of its sound the sound itself (from any thread; the mixer picks it up at its next pass).</summary>
    public void SetSamples(float[] sound)
    {
        if (sound.Length != frames * Channels) throw new ArgumentException($"the clip {Name} takes {frames * Channels} samples, not {sound.Length}", nameof(sound));
        samples = sound;
    }
}
