/*
 * Builds the synthesizer settings for the voices that the composer assigns to melody, harmony,
 * bass and percussion. Each method returns a new Instrument and keeps no state, and Compositor
 * calls each one once per composition through its Banda. Pitch, length and strength are not set
 * here but arrive with each note, so a drum's sound depends on both these values and the fixed
 * MIDI number in Compositor.Bateria.
 */
using Zafrino.Engine.Audio.Synth;

namespace Zafrino.Game.Content.Music;

/// <summary>
/// The one band that plays every theme, so the regions sound like one game: a reedy pulse lead, a
/// plucked oud-like voice, a round bass, a soft pad, bells for the arpeggios, and a kit of kick,
/// snare, hats, claps and the darbuka's doum and tek.
/// </summary>
public static class InstrumentosDaMusica
{
    /// <summary>
    /// Carries the melody in themes whose Oud flag is false, an octave above the tonic.
    /// </summary>
    public static Instrument Lead() => new()
    {
        Name = "lead", Waveform = Waveform.Pulse, Duty = 0.3f,
        Envelope = new Envelope(0.01f, 0.12f, 0.55f, 0.1f),
        Filter = FilterKind.LowPass, Cutoff = 3600f, Resonance = 0.9f,
        VibratoDepth = 0.005f, VibratoRate = 5.5f, Volume = 0.2f, Seed = 11,
    };

    public static Instrument Oud() => new()
    {
        Name = "oud", Waveform = Waveform.Saw,
        Envelope = new Envelope(0.003f, 0.35f, 0.0f, 0.08f),
        Filter = FilterKind.LowPass, Cutoff = 3200f, CutoffEnd = 600f, Resonance = 1.3f,
        Volume = 0.22f, Seed = 12,
    };

    /// <summary>
    /// Played mostly two octaves below the tonic: a tonic of 60 puts the root at MIDI 36.
    /// </summary>
    public static Instrument Baixo() => new()
    {
        Name = "baixo", Waveform = Waveform.Pulse, Duty = 0.5f,
        Envelope = new Envelope(0.004f, 0.18f, 0.55f, 0.05f),
        Filter = FilterKind.LowPass, Cutoff = 650f, Resonance = 1.1f,
        Volume = 0.34f, Seed = 13,
    };

    /// <summary>
    /// Three of these sound together for nearly the whole bar, hence the low volume: 3 × 0.06 is
    /// 0.18, close to the lead's 0.2.
    /// </summary>
    public static Instrument Pad() => new()
    {
        Name = "pad", Waveform = Waveform.Saw,
        Envelope = new Envelope(0.3f, 0.6f, 0.65f, 0.6f),
        Filter = FilterKind.LowPass, Cutoff = 1100f, Resonance = 0.7f,
        VibratoDepth = 0.003f, VibratoRate = 0.8f, Volume = 0.06f, Seed = 14,
    };

    public static Instrument Sino() => new()
    {
        Name = "sino", Waveform = Waveform.Triangle,
        Envelope = new Envelope(0.002f, 0.3f, 0f, 0.15f),
        Volume = 0.13f, Seed = 15,
    };

    /// <summary>
    /// Bateria triggers it at MIDI 50, about 147 Hz, and the negative slide pulls the pitch down
    /// from there, so changing either moves the thump.
    /// </summary>
    public static Instrument Bumbo() => new()
    {
        Name = "bumbo", Waveform = Waveform.Sine,
        Envelope = new Envelope(0.001f, 0.2f, 0f, 0.02f),
        PitchSlide = -26f, Volume = 0.75f, Seed = 21,
    };

    /// <summary>
    /// Mostly noise, with some triangle left so that the MIDI 55 it is played at still colours the
    /// hit.
    /// </summary>
    public static Instrument Caixa() => new()
    {
        Name = "caixa", Waveform = Waveform.Triangle, NoiseMix = 0.72f,
        Envelope = new Envelope(0.001f, 0.14f, 0f, 0.03f),
        Filter = FilterKind.BandPass, Cutoff = 1900f, Resonance = 0.6f,
        PitchSlide = -4f, Volume = 0.5f, Seed = 22,
    };

    public static Instrument Chimbal() => new()
    {
        Name = "chimbal", Waveform = Waveform.Noise, NoiseMix = 1f,
        Envelope = new Envelope(0.001f, 0.035f, 0f, 0.01f),
        Filter = FilterKind.HighPass, Cutoff = 7000f, Volume = 0.16f, Seed = 23,
    };

    /// <summary>
    /// Rings longer than the closed hat and does not cut it off: both are mixed as separate notes,
    /// even on the same step.
    /// </summary>
    public static Instrument ChimbalAberto() => new()
    {
        Name = "chimbal aberto", Waveform = Waveform.Noise, NoiseMix = 1f,
        Envelope = new Envelope(0.002f, 0.22f, 0f, 0.05f),
        Filter = FilterKind.HighPass, Cutoff = 6500f, Volume = 0.1f, Seed = 24,
    };

    /// <summary>
    /// Heard only in sections of intensity 3, whatever the groove's pattern says.
    /// </summary>
    public static Instrument Palmas() => new()
    {
        Name = "palmas", Waveform = Waveform.Noise, NoiseMix = 1f,
        Envelope = new Envelope(0.002f, 0.09f, 0f, 0.04f),
        Filter = FilterKind.BandPass, Cutoff = 1300f, Resonance = 1.4f, Volume = 0.45f, Seed = 25,
    };

    /// <summary>The darbuka's deep stroke.</summary>
    public static Instrument Doum() => new()
    {
        Name = "doum", Waveform = Waveform.Sine,
        Envelope = new Envelope(0.001f, 0.28f, 0f, 0.04f),
        PitchSlide = -6f, Volume = 0.55f, Seed = 26,
    };

    /// <summary>The darbuka's sharp rim stroke.</summary>
    public static Instrument Tek() => new()
    {
        Name = "tek", Waveform = Waveform.Triangle, NoiseMix = 0.55f,
        Envelope = new Envelope(0.001f, 0.05f, 0f, 0.02f),
        Filter = FilterKind.BandPass, Cutoff = 3400f, Resonance = 1.2f, Volume = 0.42f, Seed = 27,
    };
}
