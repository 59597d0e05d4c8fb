/*
 * Filters one sample at a time: Set turns kind, cutoff and Q into five coefficients, and Process
 * applies them to the last two inputs and outputs. Being a mutable struct, it must be advanced in
 * one variable, since a copy carries its own history.
 */
namespace Zafrino.Engine.Audio.Synth;

/// <summary>A two-pole filter (the usual audio biquad) with a cutoff in Hz and a resonance (Q).</summary>
public struct BiquadFilter
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public BiquadFilter(FilterKind kind, float cutoff, float q, int sampleRate)
    {
        this = default;
        Kind = kind;
        Set(kind, cutoff, q, sampleRate);
    }

    public FilterKind Kind { get; private set; }

    /// <summary>Changes the response without clearing the filter's memory (sweeps).</summary>
    public void Set(FilterKind kind, float cutoff, float q, int sampleRate)
    {
        Kind = kind;
        if (kind == FilterKind.None) return;
        // Keeps w above 0 and at most 0.9π, so alpha stays positive and the filter stable; at
        // 44100 Hz the cutoff tops out at 19845 Hz.
        float f = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        float w = 2f * MathF.PI * f / sampleRate;
        float alpha = MathF.Sin(w) / (2f * MathF.Max(0.1f, q));
        float cos = MathF.Cos(w);
        float a0;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2; break;
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2; break;
            // BandPass lands here, with a gain of 1 at the cutoff whatever the Q.
            default:
                b0 = alpha; b1 = 0; b2 = -alpha; break;
        }
        a0 = 1 + alpha;
        a1 = -2 * cos; a2 = 1 - alpha;
        b0 /= a0; b1 /= a0; b2 /= a0; a1 /= a0; a2 /= a0;
    }

    public float Process(float x)
    {
        if (Kind == FilterKind.None) return x;
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // Older values move first, or x1 and y1 would be lost.
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return y;
    }
}
