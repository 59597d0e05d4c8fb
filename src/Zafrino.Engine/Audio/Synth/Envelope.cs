namespace Zafrino.Engine.Audio.Synth;

/// <summary>
/// Attack, decay, sustain, release: the loudness of a note over time. The note is held for its
/// length, then released; times are seconds and the sustain a level in [0, 1].
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short pluck: instant attack, quick fall to silence.</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.25f, 0f, 0.05f);
    /// <summary>Organ-like: on while held.</summary>
    public static readonly Envelope Organ = new(0.01f, 0.05f, 0.85f, 0.08f);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0) return 0;
        if (t < held) return HeldLevel(t);
        float r = t - held;
        if (Release <= 0 || r >= Release) return 0;
        return HeldLevel(held) * (1f - r / Release);
    }

    /// <summary>Seconds a note held for <paramref name="held"/> seconds keeps sounding.</summary>
    public float Duration(float held) => held + MathF.Max(0, Release);

    private float HeldLevel(float t)
    {
        if (t < Attack) return Attack > 0 ? t / Attack : 1f;
        t -= Attack;
        if (t < Decay) return 1f + (Sustain - 1f) * (t / Decay);
        return Sustain;
    }
}
