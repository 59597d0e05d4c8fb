/*
 * Synthesises three short pick-up chimes from two shared instruments. Each property reads its own
 * Lazy, so the first read runs the synthesis on the calling thread and later reads return the same
 * AudioClip instance.
 */
using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;

namespace Zafrino.Game.Content.Items;

/// <summary>The pick-up chimes, made once by the synthesiser.</summary>
public static class SonsDosItens
{
    private static readonly Instrument sino = new()
    {
        Name = "sino", Waveform = Waveform.Square, Duty = 0.25f, Volume = 0.35f,
        Envelope = new Envelope(0.002f, 0.12f, 0f, 0.04f),
    };

    private static readonly Instrument cristal = new()
    {
        Name = "cristal", Waveform = Waveform.Triangle, Volume = 0.5f,
        Envelope = new Envelope(0.002f, 0.25f, 0f, 0.08f),
    };

    /// <summary>
    /// The second note starts at 0.05 s, after the first ends at 0.04 s, and stops at 0.13 s,
    /// inside the 0.2 s clip.
    /// </summary>
    private static readonly Lazy<AudioClip> moeda = new(() => Synthesizer.Layer("moeda", 0.2f, Synthesizer.DefaultSampleRate,
        (sino, 0f, 987.77f, 0.04f), (sino, 0.05f, 1318.51f, 0.08f)));

    private static readonly Lazy<AudioClip> esmeralda = new(() => Synthesizer.Layer("esmeralda", 0.5f, Synthesizer.DefaultSampleRate,
        (cristal, 0f, 1046.5f, 0.05f), (cristal, 0.07f, 1318.51f, 0.05f), (cristal, 0.14f, 1567.98f, 0.05f), (cristal, 0.21f, 2093f, 0.12f)));

    /// <summary>
    /// Four rising notes start 0.08 s apart; the last ends at 0.24 + 0.1 = 0.34 s, so a longer tune
    /// needs the 0.45 s raised.
    /// </summary>
    private static readonly Lazy<AudioClip> caixa = new(() => Synthesizer.Layer("caixa surpresa", 0.45f, Synthesizer.DefaultSampleRate,
        (sino, 0f, 523.25f, 0.06f), (sino, 0.08f, 659.25f, 0.06f), (sino, 0.16f, 783.99f, 0.06f), (sino, 0.24f, 1046.5f, 0.1f)));

    public static AudioClip Moeda => moeda.Value;
    public static AudioClip Esmeralda => esmeralda.Value;
    public static AudioClip Caixa => caixa.Value;
}
