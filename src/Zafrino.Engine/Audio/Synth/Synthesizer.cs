namespace Zafrino.Engine.Audio.Synth;

/// <summary>Shared settings and small helpers of the synthesiser.</summary>
public static class Synthesizer
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Several instruments' notes layered into one clip, each at its own start (seconds).</summary>
    public static AudioClip Layer(string name, float seconds, int sampleRate, params (Instrument instrument, float start, float frequency, float held)[] notes)
    {
        var samples = new float[(int)MathF.Ceiling(seconds * sampleRate)];
        foreach (var n in notes) n.instrument.RenderNote(samples, (int)(n.start * sampleRate), n.frequency, n.held, sampleRate);
        return new AudioClip(name, samples, sampleRate);
    }
}
