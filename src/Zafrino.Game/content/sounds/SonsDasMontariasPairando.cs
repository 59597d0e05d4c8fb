/*
 * Builds mount sound clips from formulas rather than loading them. Reading a property forces its
 * Lazy field, which runs a generator once and hands back that same clip or array on later reads.
 * The recipes, whether inline or in Gorjeio, Rugido and Sopro, end in Gerar, which calls a
 * per-sample function over the clip's length and wraps the samples in an AudioClip. Clips meant to
 * loop also get their ends faded there.
 */
using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// The hovering mounts' sounds, made once by the synthesiser: the cloud's chime and breeze, the
/// spaceship's warble, hum and laser zap, the dragon's roar, wing beats, fireball whooshes and the
/// cry it leaves with.
/// </summary>
public static class SonsDasMontariasPairando
{
    private const int Taxa = Synthesizer.DefaultSampleRate;

    private static readonly Lazy<AudioClip[]> nuvem = new(() => new[] { Gorjeio("nuvem", new[] { 784f, 1047f, 1319f, 1568f, 2093f }, 0.09f) });
    /// <summary>
    /// The 0.5 Hz swell completes one cycle in the 2 s loop, so its level matches where the loop
    /// restarts; a new duration needs a matching rate.
    /// </summary>
    private static readonly Lazy<AudioClip> brisa = new(() => Gerar("brisa da nuvem", 2f, true, (t, r, f) => f.Process(r.Next()) * (0.5f + 0.2f * MathF.Sin(MathF.Tau * 0.5f * t)), 1200f, FilterKind.BandPass));
    private static readonly Lazy<AudioClip[]> nave = new(() => new[] { Gerar("nave", 0.7f, false, (t, r, f) => MathF.Sin(MathF.Tau * (500f * t + 120f * MathF.Sin(MathF.Tau * 7f * t) / 7f)) * Env(t, 0.7f) * 0.5f) });
    private static readonly Lazy<AudioClip> zumbido = new(() => Gerar("zumbido da nave", 1f, true, (t, r, f) => (MathF.Sin(MathF.Tau * 82f * t) * 0.5f + MathF.Sin(MathF.Tau * 164f * t) * 0.2f + f.Process(r.Next()) * 0.1f) * (0.8f + 0.2f * MathF.Sin(MathF.Tau * 4f * t)), 600f, FilterKind.LowPass));
    /// <summary>
    /// The phase 1800t - 3000t² gives a pitch of 1800 - 6000t, sliding from 1800 Hz to 480 Hz at
    /// 0.22 s. Sign squares the sine for a harsher tone.
    /// </summary>
    private static readonly Lazy<AudioClip> laser = new(() => Gerar("laser da nave", 0.22f, false, (t, r, f) => MathF.Sign(MathF.Sin(MathF.Tau * (1800f * t - 3000f * t * t))) * 0.35f * Env(t, 0.22f)));
    private static readonly Lazy<AudioClip[]> dragao = new(() => new[] { Rugido("dragao", 1.1f, 90f, 41u) });
    private static readonly Lazy<AudioClip> asas = new(() => Gerar("asas do dragao", 0.8f, true, (t, r, f) =>
    {
        // two beats a loop: a soft thump of air each time the wings come down
        float fase = (t * 2.5f) % 1f;
        return f.Process(r.Next()) * MathF.Exp(-fase * 9f) * 0.9f;
    }, 350f, FilterKind.LowPass));
    private static readonly Lazy<AudioClip[]> fogo = new(() => new[] { Sopro("bola de fogo 1", 0.5f, 800f, 43u), Sopro("bola de fogo 2", 0.6f, 600f, 47u) });
    private static readonly Lazy<AudioClip> saida = new(() => Rugido("dragao saindo", 1.4f, 140f, 53u, caindo: true));

    /// <summary>
    /// Callers share the cached array, so replacing an element changes it for all of them.
    /// </summary>
    public static AudioClip[] Nuvem => nuvem.Value;
    public static AudioClip BrisaDaNuvem => brisa.Value;
    public static AudioClip[] Nave => nave.Value;
    public static AudioClip ZumbidoDaNave => zumbido.Value;
    public static AudioClip LaserDaNave => laser.Value;
    public static AudioClip[] Dragao => dragao.Value;
    public static AudioClip AsasDoDragao => asas.Value;
    public static AudioClip[] BolasDeFogo => fogo.Value;
    public static AudioClip DragaoSaindo => saida.Value;

    /// <summary>
    /// Rises over the first 1/60 s to avoid a click, then falls linearly to zero at d: halfway
    /// through, the level is 0.5.
    /// </summary>
    private static float Env(float t, float d) => MathF.Min(1f, t * 60f) * MathF.Max(0f, 1f - t / d);


    /// <summary>
    /// f must run once per sample in time order, because the noise and filter carry state from one
    /// sample to the next. Both are created anew here, so nothing leaks between clips.
    /// </summary>
    private static AudioClip Gerar(string nome, float duracao, bool laco, Func<float, Ruido, Filtro, float> f, float corte = 1000f, FilterKind tipo = FilterKind.LowPass)
    {
        int n = (int)(duracao * Taxa);
        var a = new float[n];
        var r = new Ruido(new NoiseGenerator(19u));
        var filtro = new Filtro(new BiquadFilter(tipo, corte, 0.8f, Taxa));
        for (int i = 0; i < n; i++) a[i] = f(i / (float)Taxa, r, filtro);
        if (laco)
        {
            // the ends meet: a short fade at both
            int k = Math.Min(n / 8, (int)(0.05f * Taxa));
            // Gain 0 at i = 0 silences the first and last samples, so the loop joins without a
            // click. Capping k at n / 8 keeps the two fades from overlapping in short clips.
            for (int i = 0; i < k; i++) { float g = i / (float)k; a[i] *= g; a[n - 1 - i] *= g; }
        }
        return new AudioClip(nome, a, Taxa);
    }

    private sealed class Ruido(NoiseGenerator g) { private NoiseGenerator g = g; public float Next() => g.Next(); }
    private sealed class Filtro(BiquadFilter f) { private BiquadFilter f = f; public float Process(float x) => f.Process(x); }

    // a rising run of bell notes
    private static AudioClip Gorjeio(string nome, float[] notas, float passo)
    {
        // Five notes 0.09 s apart give 0.85 s; the extra 0.4 s lets the last one ring out.
        float d = passo * notas.Length + 0.4f;
        return Gerar(nome, d, false, (t, r, f) =>
        {
            float s = 0f;
            for (int i = 0; i < notas.Length; i++)
            {
                float u = t - i * passo;
                // Skipping notes that have not begun matters: with negative u the decay would
                // exceed 1.
                if (u > 0f) s += MathF.Sin(MathF.Tau * notas[i] * u) * MathF.Exp(-u * 7f);
            }
            return s * 0.22f;
        });
    }

    private static AudioClip Rugido(string nome, float duracao, float tom, uint semente, bool caindo = false) => Gerar(nome, duracao, false, (t, r, f) =>
    {
        float k = t / duracao;
        float tomAgora = caindo ? tom * (1.4f - 0.8f * k) : tom * (1f + 0.5f * MathF.Sin(MathF.PI * k));
        // Maps the phase's fraction to a sawtooth from -1 to 1; a fraction of 0.25 gives -0.5.
        float serra = 2f * ((tomAgora * t) % 1f) - 1f;
        return f.Process(serra * 0.6f + r.Next() * 0.5f) * MathF.Min(1f, t * 8f) * (1f - k) * 0.9f;
    }, 900f);

    /// <summary>
    /// The squared fall drops quickly, to a quarter of the level at half the duration, and reaches
    /// zero at the end.
    /// </summary>
    private static AudioClip Sopro(string nome, float duracao, float corte, uint semente) => Gerar(nome, duracao, false, (t, r, f) =>
        f.Process(r.Next()) * MathF.Min(1f, t * 30f) * MathF.Pow(1f - t / duracao, 2f) * 1.1f, corte, FilterKind.LowPass);
}
