namespace Zafrino.Engine.Audio;

/// <summary>A sound owned by the engine: mono or stereo float PCM. Its length is known without any device.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo");
        Name = name; Samples = samples; SampleRate = sampleRate; Channels = channels;
    }

    public string Name { get; }
    /// <summary>Interleaved samples in [−1, 1].</summary>
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames => Samples.Length / Channels;
    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)SampleRate;
    public object? BackendHandle { get; set; }
}
