namespace Zafrino.Engine.Audio.Synth;

/// <summary>A phase-accumulating oscillator; the frequency may change every sample (slides, vibrato).</summary>
public struct Oscillator
{
    private double phase;
    private NoiseGenerator noise;

    public Oscillator(Waveform waveform, float duty = 0.25f, uint seed = 1)
    {
        Waveform = waveform;
        Duty = duty;
        phase = 0;
        noise = new NoiseGenerator(seed);
    }

    public Waveform Waveform { get; set; }
    /// <summary>Fraction of the cycle a pulse wave is high.</summary>
    public float Duty { get; set; }

    /// <summary>The next sample in [−1, 1] at <paramref name="frequency"/> Hz.</summary>
    public float Next(float frequency, int sampleRate)
    {
        float p = (float)phase;
        float v = Waveform switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.PI * 2f),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Pulse => p < Duty ? 1f : -1f,
            Waveform.Triangle => p < 0.5f ? 4f * p - 1f : 3f - 4f * p,
            Waveform.Saw => 2f * p - 1f,
            _ => noise.Next(),
        };
        phase += frequency / (double)sampleRate;
        phase -= Math.Floor(phase);
        return v;
    }

    public void Reset() => phase = 0;
}
