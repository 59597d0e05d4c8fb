namespace Zafrino.Engine.Audio.Synth;

/// <summary>
/// A synthesised voice: an oscillator (optionally mixed with noise), shaped by an envelope and a
/// filter, with a pitch slide over the note and vibrato. The game's effects and music are made of these.
/// </summary>
public sealed class Instrument
{
    public string Name { get; set; } = "instrument";
    public Waveform Waveform { get; set; } = Waveform.Square;
    public float Duty { get; set; } = 0.25f;
    /// <summary>0 = only the oscillator, 1 = only noise.</summary>
    public float NoiseMix { get; set; }
    public Envelope Envelope { get; set; } = Envelope.Pluck;
    public FilterKind Filter { get; set; } = FilterKind.None;
    public float Cutoff { get; set; } = 4000f;
    /// <summary>Where the cutoff ends up by the end of the note (a sweep); NaN keeps it fixed.</summary>
    public float CutoffEnd { get; set; } = float.NaN;
    public float Resonance { get; set; } = 0.707f;
    /// <summary>Semitones the pitch moves over the note (positive rises: jumps; negative falls: hits).</summary>
    public float PitchSlide { get; set; }
    public float VibratoDepth { get; set; }
    public float VibratoRate { get; set; } = 5f;
    public float Volume { get; set; } = 0.5f;
    public uint Seed { get; set; } = 1;

    /// <summary>Adds a note of <paramref name="frequency"/> held for <paramref name="held"/> seconds into <paramref name="dest"/> from frame <paramref name="start"/> (mono); the release rings on past it.</summary>
    public void RenderNote(Span<float> dest, int start, float frequency, float held, int sampleRate, float velocity = 1f)
    {
        var osc = new Oscillator(Waveform, Duty, Seed);
        var noise = new NoiseGenerator(Seed * 7919u + 13u);
        var filter = new BiquadFilter(Filter, Cutoff, Resonance, sampleRate);
        float length = Envelope.Duration(held);
        int frames = (int)MathF.Ceiling(length * sampleRate);
        bool sweep = Filter != FilterKind.None && float.IsFinite(CutoffEnd);
        for (int f = 0; f < frames; f++)
        {
            int at = start + f;
            if (at < 0) continue;
            if (at >= dest.Length) break;
            float t = f / (float)sampleRate;
            float k = length > 0 ? t / length : 0f;
            float freq = PitchSlide != 0f ? frequency * MathF.Pow(2f, PitchSlide * k / 12f) : frequency;
            if (VibratoDepth > 0) freq *= 1f + VibratoDepth * MathF.Sin(2f * MathF.PI * VibratoRate * t);
            float s = osc.Next(freq, sampleRate);
            if (NoiseMix > 0) s = s * (1f - NoiseMix) + noise.Next() * NoiseMix;
            if (sweep && (f & 31) == 0) filter.Set(Filter, Cutoff + (CutoffEnd - Cutoff) * k, Resonance, sampleRate);
            s = filter.Process(s);
            dest[at] += s * Envelope.Level(t, held) * Volume * velocity;
        }
    }

    /// <summary>One note as a clip of its own (sound effects).</summary>
    public AudioClip Render(float frequency, float held, int sampleRate = Synthesizer.DefaultSampleRate)
    {
        var samples = new float[(int)MathF.Ceiling(Envelope.Duration(held) * sampleRate)];
        RenderNote(samples, 0, frequency, held, sampleRate);
        return new AudioClip(Name, samples, sampleRate);
    }
}
