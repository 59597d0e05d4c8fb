/*
 * Computes the mounts' sounds sample by sample with oscillators, noise and filters, rather than by
 * layering instruments. One-shot calls are written straight into a buffer of their exact length,
 * while loops come from a generator that renders extra samples, which Laco blends into the start.
 * Lazy fields hold the results, so a sound is rendered on its first read and shared afterwards.
 * Oscillators and filters carry state from one sample to the next, so each clip creates its own
 * and fills its buffer in order. Registrar also makes the poof reachable by resource path.
 */
using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// The mounts' sounds, made once by the synthesiser: each mount's call as the hero gets on it (its
/// <c>SonsPontuais</c>), its looping motor or wind, and the comic poof of a lost mount.
/// </summary>
public static class SonsDasMontarias
{
    public const string Poof = "Audio/Transportes/poof";
    private const int Taxa = Synthesizer.DefaultSampleRate;

    /// <summary>
    /// At 55 Hz with the climb on, the engine ends near 55 * 2.6 = 143 Hz.
    /// </summary>
    private static readonly Lazy<AudioClip[]> kibe = new(() => new[] { Ronco("kibe vrum", 55f, 0.9f, true) });
    /// <summary>
    /// The 1.2 s here must agree with the length MotorDoKibeAmostras renders, because Laco needs at
    /// least that many samples plus a tail to blend.
    /// </summary>
    private static readonly Lazy<AudioClip> motorDoKibe = new(() => Laco("motor do kibe", 1.2f, MotorDoKibeAmostras));
    private static readonly Lazy<AudioClip[]> esfiha = new(() => new[] { Espirro("esfiha ketchup", 0.5f, 7u) });
    /// <summary>
    /// Vento only returns a generator, so the noise is computed inside Laco, on the first read.
    /// </summary>
    private static readonly Lazy<AudioClip> ventoDaEsfiha = new(() => Laco("vento da esfiha", 1.5f, Vento(900f, 0.35f, 9u)));
    private static readonly Lazy<AudioClip[]> tuba = new(() => new[] { Buzina("tuba 1", 58f, 0.8f), Buzina("tuba 2", 73f, 0.7f) });
    private static readonly Lazy<AudioClip> motorDoFoguete = new(() => Laco("motor do foguete", 1.3f, Vento(420f, 0.7f, 13u)));
    private static readonly Lazy<AudioClip[]> tapete = new(() => new[] { Encanto("tapete", new[] { 660f, 880f, 990f, 1320f }) });
    private static readonly Lazy<AudioClip> ventoDoTapete = new(() => Laco("vento do tapete", 2f, Vento(1400f, 0.25f, 17u)));
    private static readonly Lazy<AudioClip[]> skate = new(() => new[] { Zuum("skate", 220f, 880f, 0.4f) });
    private static readonly Lazy<AudioClip> zumbidoDoSkate = new(() => Laco("zumbido do skate", 1f, ZumbidoAmostras));
    private static readonly Lazy<AudioClip[]> zumbi = new(() => new[] { Gemido("zumbi 1", 95f, 1.0f, 31u), Gemido("zumbi 2", 80f, 1.2f, 37u) });
    private static readonly Lazy<AudioClip> poof = new(PoofClip);

    /// <summary>
    /// Hands out the cached array itself, as the other array properties do, so treat it as
    /// read-only: a replaced element would stay replaced for later callers.
    /// </summary>
    public static AudioClip[] Kibe => kibe.Value;
    public static AudioClip MotorDoKibe => motorDoKibe.Value;
    public static AudioClip[] Esfiha => esfiha.Value;
    public static AudioClip VentoDaEsfiha => ventoDaEsfiha.Value;
    public static AudioClip[] Tuba => tuba.Value;
    public static AudioClip MotorDoFoguete => motorDoFoguete.Value;
    public static AudioClip[] Tapete => tapete.Value;
    public static AudioClip VentoDoTapete => ventoDoTapete.Value;
    public static AudioClip[] Skate => skate.Value;
    public static AudioClip ZumbidoDoSkate => zumbidoDoSkate.Value;
    public static AudioClip[] Zumbi => zumbi.Value;
    /// <summary>The lost mount's poof: a puff of noise and a sparkly chime.</summary>
    public static AudioClip PoofDaPerda => poof.Value;

    /// <summary>
    /// Registers only a factory, so nothing is rendered here. A load that runs it gets the same
    /// clip object as PoofDaPerda.
    /// </summary>
    public static void Registrar() => Engine.Scenes.Resources.Register(Poof, () => poof.Value);

    /// <summary>A loop of <paramref name="duracao"/> seconds whose end runs into its start (the tail is faded over the head).</summary>
    private static AudioClip Laco(string nome, float duracao, Func<float[]> fonte)
    {
        var bruto = fonte();
        // n is the loop's length and f the blend's, 0.12 s or whatever tail the source has left.
        // The source must hold at least n samples, or the copy below throws.
        int n = (int)(duracao * Taxa), f = Math.Min((int)(0.12f * Taxa), bruto.Length - n);
        var a = new float[n];
        Array.Copy(bruto, a, n);
        for (int i = 0; i < f; i++)
        {
            // k rises from 0 towards 1, so sample 0 is exactly bruto[n], the one that follows the
            // loop's last sample bruto[n - 1]. The wrap is therefore continuous, and by the end of
            // the blend the buffer is back to its own head.
            float k = i / (float)f;
            a[i] = a[i] * k + bruto[n + i] * (1f - k);
        }
        return new AudioClip(nome, a, Taxa);
    }

    /// <summary>
    /// The extra 0.15 s is the tail Laco blends; it must stay above its 0.12 s fade for the full
    /// blend to happen.
    /// </summary>
    private static float[] Amostras(float duracao) => new float[(int)((duracao + 0.15f) * Taxa)];

    // a rumbling engine: a saw and its sub-octave, chopped by the cylinders, with exhaust noise
    private static float[] MotorDoKibeAmostras()
    {
        var a = Amostras(1.2f);
        var serra = new Oscillator(Waveform.Saw);
        var sub = new Oscillator(Waveform.Square);
        var ruido = new NoiseGenerator(3u);
        var filtro = new BiquadFilter(FilterKind.LowPass, 700f, 0.9f, Taxa);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa;
            // Pulses 25 times a second between 0.2 and 1, which makes 30 whole pulses in the 1.2 s
            // loop. The 62 Hz saw does not fit a whole number of cycles (74.4), so that seam
            // relies on the blend.
            float pulso = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 25f * t);
            a[i] = filtro.Process(serra.Next(62f, Taxa) * 0.5f + sub.Next(31f, Taxa) * 0.4f + ruido.Next() * 0.25f) * pulso * 0.8f;
        }
        return a;
    }

    /// <summary>
    /// Filtered noise with a slow swell. The fixed seed makes the same wind on each run, and
    /// different seeds keep the winds from sharing one noise pattern.
    /// </summary>
    private static Func<float[]> Vento(float corte, float ganho, uint semente) => () =>
    {
        // Renders 2 s whatever loop is asked for, and Laco takes what it needs. A loop longer than
        // about 2.03 s would get a shortened blend, and one beyond 2.15 s would fail.
        var a = Amostras(2f);
        var ruido = new NoiseGenerator(semente);
        var filtro = new BiquadFilter(FilterKind.BandPass, corte, 0.7f, Taxa);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa;
            // The swell takes 2 s per turn, moving the level between 0.6 and 1 of its peak. The 2
            // s carpet loop holds one whole swell; the shorter loops cut it and lean on the blend.
            a[i] = filtro.Process(ruido.Next()) * ganho * (0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 0.5f * t)) * 2f;
        }
        return a;
    };

    /// <summary>
    /// A 110 Hz hum and its octave under a 6 Hz tremolo. All three complete whole cycles in the 1 s
    /// loop, so keep whole-number frequencies if you retune it.
    /// </summary>
    private static float[] ZumbidoAmostras()
    {
        var a = Amostras(1f);
        var b1 = new Oscillator(Waveform.Sine);
        var b2 = new Oscillator(Waveform.Triangle);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa;
            float tremulo = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 6f * t);
            a[i] = (b1.Next(110f, Taxa) * 0.5f + b2.Next(220f, Taxa) * 0.2f) * tremulo * 0.6f;
        }
        return a;
    }

    // an engine revving up: the pitch climbs and the rumble swells
    private static AudioClip Ronco(string nome, float tom, float duracao, bool sobe)
    {
        var a = new float[(int)(duracao * Taxa)];
        var serra = new Oscillator(Waveform.Saw);
        var ruido = new NoiseGenerator(5u);
        var filtro = new BiquadFilter(FilterKind.LowPass, 900f, 1.2f, Taxa);
        for (int i = 0; i < a.Length; i++)
        {
            // t counts seconds and k the fraction of the clip played, so the pitch climb and the
            // fade stretch with duracao while the attack does not.
            float t = i / (float)Taxa, k = t / duracao;
            float f = tom * (sobe ? 1f + 1.6f * k * k : 1f);
            // Full level after 0.05 s, then a straight fade over the last fifth. Both ends reach
            // about zero, which avoids clicks.
            float env = MathF.Min(1f, t * 20f) * MathF.Min(1f, (1f - k) * 5f);
            a[i] = filtro.Process(serra.Next(f, Taxa) + ruido.Next() * 0.3f) * env * 0.8f;
        }
        return new AudioClip(nome, a, Taxa);
    }

    // a ketchup bottle squeezed: a wet, sputtering blurt
    private static AudioClip Espirro(string nome, float duracao, uint semente)
    {
        var a = new float[(int)(duracao * Taxa)];
        var ruido = new NoiseGenerator(semente);
        var filtro = new BiquadFilter(FilterKind.BandPass, 500f, 2f, Taxa);
        var grave = new Oscillator(Waveform.Sine);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / duracao;
            // Because k grows with t inside the sine, the real gurgle rate is 18 + 40k, not 18 +
            // 20k: it runs from 18 to about 58 Hz.
            float gorgolejo = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * (18f + 20f * k) * t);
            float env = MathF.Min(1f, t * 60f) * (1f - k);
            a[i] = (filtro.Process(ruido.Next()) * 1.5f + grave.Next(90f - 40f * k, Taxa) * 0.5f) * gorgolejo * env;
        }
        return new AudioClip(nome, a, Taxa);
    }

    // a tuba's "paaah": a brassy buzz that swells and wobbles
    private static AudioClip Buzina(string nome, float tom, float duracao)
    {
        var a = new float[(int)(duracao * Taxa)];
        var serra = new Oscillator(Waveform.Saw);
        var filtro = new BiquadFilter(FilterKind.LowPass, 500f, 2f, Taxa);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / duracao;
            // A 5.5 Hz vibrato of 3 percent either way, so a 58 Hz note moves between about 56.3
            // and 59.7 Hz.
            float f = tom * (1f + 0.03f * MathF.Sin(2f * MathF.PI * 5.5f * t));
            float env = MathF.Min(1f, t * 12f) * MathF.Min(1f, (1f - k) * 4f);
            // The cutoff follows the loudness, from 300 Hz in silence to 1200 Hz at full level, so
            // the note brightens as it swells. It must be set after env and before the sample is
            // filtered.
            filtro.Set(FilterKind.LowPass, 300f + 900f * env, 2f, Taxa);
            a[i] = filtro.Process(serra.Next(f, Taxa)) * env * 0.9f;
        }
        return new AudioClip(nome, a, Taxa);
    }

    // a twinkling arpeggio
    private static AudioClip Encanto(string nome, float[] notas)
    {
        const float cada = 0.12f;
        // Notes start 0.12 s apart and the 0.4 s on top lets the last one ring: four notes make
        // 0.88 s.
        float duracao = cada * notas.Length + 0.4f;
        var a = new float[(int)(duracao * Taxa)];
        for (int n = 0; n < notas.Length; n++)
        {
            var o = new Oscillator(Waveform.Triangle);
            int inicio = (int)(n * cada * Taxa);
            // Each note rings to the end of the clip over the earlier ones, so samples are added,
            // not assigned. As the fourth of four notes enters, the decay gains sum to about 0.64;
            // more or closer notes raise that peak.
            for (int i = inicio; i < a.Length; i++)
            {
                float t = (i - inicio) / (float)Taxa;
                a[i] += o.Next(notas[n], Taxa) * MathF.Exp(-t * 6f) * 0.35f;
            }
        }
        return new AudioClip(nome, a, Taxa);
    }

    // a rising "zwoop"
    private static AudioClip Zuum(string nome, float de, float para, float duracao)
    {
        var a = new float[(int)(duracao * Taxa)];
        var o = new Oscillator(Waveform.Square, 0.3f);
        var filtro = new BiquadFilter(FilterKind.LowPass, 2000f, 1f, Taxa);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / duracao;
            float env = MathF.Min(1f, t * 80f) * (1f - k);
            // The squared k keeps the pitch low at first and rushes it at the end: from 220 to 880
            // Hz, halfway through is only 385 Hz.
            a[i] = filtro.Process(o.Next(de + (para - de) * k * k, Taxa)) * env * 0.4f;
        }
        return new AudioClip(nome, a, Taxa);
    }

    // an undead camel's moan: low, slow and wobbly, through a hollow filter
    private static AudioClip Gemido(string nome, float tom, float duracao, uint semente)
    {
        var a = new float[(int)(duracao * Taxa)];
        var serra = new Oscillator(Waveform.Saw);
        var ruido = new NoiseGenerator(semente);
        // Two narrow bands act like the resonances of a throat. Both receive the same sample, and
        // each needs its own filter because the state must not mix.
        var f1 = new BiquadFilter(FilterKind.BandPass, 350f, 4f, Taxa);
        var f2 = new BiquadFilter(FilterKind.BandPass, 800f, 5f, Taxa);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / duracao;
            // The pitch sags by 20 percent over the clip, so 95 Hz ends near 76 Hz, with a 4 Hz
            // wobble of 6 percent on top.
            float f = tom * (1f - 0.2f * k) * (1f + 0.06f * MathF.Sin(2f * MathF.PI * 4f * t));
            float env = MathF.Min(1f, t * 8f) * MathF.Min(1f, (1f - k) * 3f);
            float s = serra.Next(f, Taxa) + ruido.Next() * 0.2f;
            a[i] = (f1.Process(s) + f2.Process(s) * 0.6f) * env * 1.8f;
        }
        return new AudioClip(nome, a, Taxa);
    }

    /// <summary>
    /// Mixes two parts with separate envelopes in one pass: a puff that peaks within 5 ms, and a
    /// chime that enters at 0.12 s, when the puff is down to about a third.
    /// </summary>
    private static AudioClip PoofClip()
    {
        const float duracao = 0.9f;
        var a = new float[(int)(duracao * Taxa)];
        var ruido = new NoiseGenerator(41u);
        var filtro = new BiquadFilter(FilterKind.LowPass, 1200f, 0.8f, Taxa);
        var brilho = new Oscillator(Waveform.Triangle);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa;
            float sopro = MathF.Min(1f, t * 200f) * MathF.Exp(-t * 9f);
            float tilintar = t > 0.12f ? MathF.Exp(-(t - 0.12f) * 5f) * 0.3f : 0f;
            // The chime steps up at 0.3 s without restarting its decay, so the second note enters
            // at about 0.12 gain, not 0.3, and sounds like a continuation.
            float nota = t < 0.3f ? 1568f : 2093f;
            a[i] = filtro.Process(ruido.Next()) * sopro * 1.4f + brilho.Next(nota, Taxa) * tilintar;
        }
        return new AudioClip("poof", a, Taxa);
    }
}
