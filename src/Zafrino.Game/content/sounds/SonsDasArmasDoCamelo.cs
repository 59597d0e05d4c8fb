/*
 * Renders short weapon clips in code and hands them out as shared AudioClip objects. Each clip
 * sits in a Lazy that runs Synthesizer.Layer over one or more instruments the first time it is
 * read, so an unused weapon costs no synthesis and later reads return the same object. DoTiro
 * picks the shot from a part code, while the properties give the sounds that hang on no code. No
 * setup call is needed, but the first read pays for the rendering at that moment.
 */
using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// The armoured camel's weapons, made once by the synthesiser: the shotgun's boom, the mini gun's
/// short rattle, the laser's falling zap, the space gun's wobbling bloop, the crossbow's twang, the
/// rocket's whoosh; and the impact's crack where a projectile strikes.
/// </summary>
public static class SonsDasArmasDoCamelo
{
    private const int Taxa = Synthesizer.DefaultSampleRate;

    /// <summary>
    /// Builds a new noise instrument on each call, low-pass unless told otherwise. The sweep from
    /// corte to corteFinal gives the noise its character, so the layers below pass a plain 1 in the
    /// tuple's pitch slot.
    /// </summary>
    private static Instrument Ruido(string nome, float volume, float corte, float corteFinal, Envelope env, FilterKind filtro = FilterKind.LowPass) => new()
    {
        Name = nome, Waveform = Waveform.Noise, Volume = volume, Envelope = env, Filter = filtro, Cutoff = corte, CutoffEnd = corteFinal, Resonance = 0.9f,
    };

    /// <summary>
    /// Each tuple reads instrument, start in seconds, pitch in hertz and held time in seconds. Both
    /// layers start at 0, so the noise burst and the 110 Hz thump land as one hit.
    /// </summary>
    private static readonly Lazy<AudioClip> espingarda = new(() => Synthesizer.Layer("espingarda", 0.45f, Taxa,
        (Ruido("estouro", 0.7f, 2400f, 300f, new Envelope(0.001f, 0.3f, 0f, 0.08f)), 0f, 1f, 0.02f),
        (new Instrument { Name = "baque", Waveform = Waveform.Sine, Volume = 0.6f, PitchSlide = -0.6f, Envelope = new Envelope(0.001f, 0.18f, 0f, 0.05f) }, 0f, 110f, 0.02f)));

    /// <summary>
    /// At 0.14 s this is the shortest clip here; a longer one would overlap itself more when shots
    /// follow quickly.
    /// </summary>
    private static readonly Lazy<AudioClip> metralhadora = new(() => Synthesizer.Layer("metralhadora", 0.14f, Taxa,
        (Ruido("rajada", 0.5f, 3200f, 900f, new Envelope(0.001f, 0.07f, 0f, 0.02f), FilterKind.BandPass), 0f, 1f, 0.01f),
        (new Instrument { Name = "estalo", Waveform = Waveform.Square, Volume = 0.25f, PitchSlide = -0.5f, Envelope = new Envelope(0.001f, 0.04f, 0f, 0.02f) }, 0f, 220f, 0.01f)));

    /// <summary>
    /// The negative slide drops the saw's pitch while the cutoff closes from 5000 to 1500 Hz, so
    /// the zap also dulls as it falls.
    /// </summary>
    private static readonly Lazy<AudioClip> laser = new(() => Synthesizer.Layer("laser", 0.3f, Taxa,
        (new Instrument { Name = "zap", Waveform = Waveform.Saw, Volume = 0.35f, PitchSlide = -0.75f, Filter = FilterKind.LowPass, Cutoff = 5000f, CutoffEnd = 1500f,
            Envelope = new Envelope(0.002f, 0.2f, 0f, 0.05f) }, 0f, 1800f, 0.05f)));

    /// <summary>
    /// The second layer enters 0.03 s late at 1320 Hz, four times 330 Hz and so two octaves up. The
    /// slides differ (1.2 and 0.5), so that interval holds only for the starting pitches.
    /// </summary>
    private static readonly Lazy<AudioClip> espacial = new(() => Synthesizer.Layer("arma espacial", 0.4f, Taxa,
        (new Instrument { Name = "bloop", Waveform = Waveform.Sine, Volume = 0.5f, PitchSlide = 1.2f, VibratoDepth = 0.08f, VibratoRate = 22f,
            Envelope = new Envelope(0.005f, 0.25f, 0f, 0.08f) }, 0f, 330f, 0.08f),
        (new Instrument { Name = "brilho", Waveform = Waveform.Triangle, Volume = 0.2f, PitchSlide = 0.5f, Envelope = new Envelope(0.002f, 0.15f, 0f, 0.05f) }, 0.03f, 1320f, 0.04f)));

    private static readonly Lazy<AudioClip> besta = new(() => Synthesizer.Layer("besta", 0.35f, Taxa,
        (new Instrument { Name = "corda", Waveform = Waveform.Triangle, Volume = 0.45f, PitchSlide = -0.15f, VibratoDepth = 0.03f, VibratoRate = 30f,
            Envelope = new Envelope(0.001f, 0.25f, 0f, 0.05f) }, 0f, 196f, 0.03f),
        (Ruido("sopro", 0.2f, 1800f, 600f, new Envelope(0.01f, 0.12f, 0f, 0.04f), FilterKind.BandPass), 0.02f, 1f, 0.02f)));

    /// <summary>
    /// The cutoff climbs here, from 600 to 3000 Hz, where the other Ruido layers fall, and the 0.03
    /// s attack lets the 90 Hz thump speak before the jet.
    /// </summary>
    private static readonly Lazy<AudioClip> foguete = new(() => Synthesizer.Layer("lanca foguetes", 0.7f, Taxa,
        (Ruido("jato", 0.55f, 600f, 3000f, new Envelope(0.03f, 0.5f, 0f, 0.12f), FilterKind.BandPass), 0f, 1f, 0.1f),
        (new Instrument { Name = "disparo", Waveform = Waveform.Sine, Volume = 0.5f, PitchSlide = -0.5f, Envelope = new Envelope(0.001f, 0.15f, 0f, 0.05f) }, 0f, 90f, 0.02f)));

    private static readonly Lazy<AudioClip> impacto = new(() => Synthesizer.Layer("impacto", 0.3f, Taxa,
        (Ruido("estilhaco", 0.55f, 4000f, 700f, new Envelope(0.001f, 0.18f, 0f, 0.05f)), 0f, 1f, 0.02f),
        (new Instrument { Name = "pancada", Waveform = Waveform.Sine, Volume = 0.4f, PitchSlide = -0.4f, Envelope = new Envelope(0.001f, 0.1f, 0f, 0.04f) }, 0f, 160f, 0.01f)));

    /// <summary>
    /// Made to loop: the envelope keeps full level with no attack or release, and both layers are
    /// held for the whole 0.5 s. At 110 Hz the saw fits 55 whole cycles, so its end meets its
    /// start; 111 Hz would give 55.5 and a jump at the seam.
    /// </summary>
    private static readonly Lazy<AudioClip> giro = new(() => Synthesizer.Layer("giro da metralhadora", 0.5f, Taxa,
        (new Instrument { Name = "giro", Waveform = Waveform.Saw, Volume = 0.35f, Filter = FilterKind.LowPass, Cutoff = 900f, Envelope = new Envelope(0f, 0f, 1f, 0f) }, 0f, 110f, 0.5f),
        (new Instrument { Name = "chiado", Waveform = Waveform.Noise, Volume = 0.12f, Filter = FilterKind.BandPass, Cutoff = 2500f, Envelope = new Envelope(0f, 0f, 1f, 0f) }, 0f, 1f, 0.5f)));

    /// <summary>The mini gun's whir, looped while its barrels spin.</summary>
    public static AudioClip GiroDaMetralhadora => giro.Value;

    /// <summary>The shot's sound of a weapon by its part code; null for one without.</summary>
    public static AudioClip? DoTiro(string cod) => cod switch
    {
        "AC001" => espingarda.Value,
        "AC002" => metralhadora.Value,
        "AC003" => laser.Value,
        "AC004" => espacial.Value,
        "AC005" => besta.Value,
        "AC006" => foguete.Value,
        _ => null,
    };

    /// <summary>
    /// The same clip object whichever weapon fired.
    /// </summary>
    public static AudioClip Impacto => impacto.Value;

    private static readonly Lazy<AudioClip> reparo = new(() => Synthesizer.Layer("reparo", 0.5f, Taxa,
        (new Instrument { Name = "subida", Waveform = Waveform.Triangle, Volume = 0.35f, PitchSlide = 1f, Envelope = new Envelope(0.01f, 0.3f, 0f, 0.1f) }, 0f, 523f, 0.1f),
        (new Instrument { Name = "brilho", Waveform = Waveform.Sine, Volume = 0.25f, Envelope = new Envelope(0.005f, 0.2f, 0f, 0.1f) }, 0.12f, 1568f, 0.1f)));

    /// <summary>The regenerating armour's chime when a point of resistance comes back.</summary>
    public static AudioClip Reparo => reparo.Value;
}
