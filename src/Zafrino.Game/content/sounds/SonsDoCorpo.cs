using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Voice;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// Sounds of bodies rather than of things: footsteps on dirt, the camel's grunt as the hero mounts
/// him, the hero's scream when he wakes and his cry for help. Made once by the synthesiser and
/// registered under the resource paths the game loads them by.
/// </summary>
public static class SonsDoCorpo
{
    public const string Pegadas = "Audio/Pegadas/DIRT ";
    public const string Grito = "Audio/Zafrino/grito";
    public const string Socorro = "Audio/Zafrino/socorro";
    public const int QuantasPegadas = 4;

    private const int Taxa = Synthesizer.DefaultSampleRate;

    private static readonly Lazy<AudioClip[]> camelo = new(() => new[] { Bufo("camelo 1", 150f, 0.55f, 3u), Bufo("camelo 2", 120f, 0.7f, 5u) });
    private static readonly Lazy<AudioClip[]> cascos = new(() => new[] { Passo("casco 1", 380f, 0.08f, 21u, 0.9f), Passo("casco 2", 330f, 0.08f, 23u, 0.9f) });

    /// <summary>The camel's grunts as the hero gets on him.</summary>
    public static AudioClip[] Camelo => camelo.Value;
    /// <summary>The camel's hoof beats (his gallop's footstep events).</summary>
    public static AudioClip[] Cascos => cascos.Value;

    public static void Registrar()
    {
        for (int i = 0; i < QuantasPegadas; i++)
        {
            int n = i;
            Resources.Register(Pegadas + (i + 1), () => Passo("pegada " + (n + 1), 520f + 90f * n, 0.06f, (uint)(11 + n), 0.7f));
        }
        // spoken in the language of the launch
        Resources.Register(Grito, () => SintetizadorDeVoz.Falar("grito", "Aaaaaah!", PerfilDeVoz.Zafrino with { Velocidade = 0.7f }, 3u));
        Resources.Register(Socorro, () => SintetizadorDeVoz.Falar("socorro", Texto(), PerfilDeVoz.Zafrino, 5u));
    }

    private static string Texto() => Opcoes.GetOpcoes().GetIdioma() switch
    {
        Idioma.PORTUGUESE => "Socorro! Socorro!",
        Idioma.SPANISH => "¡Socorro! ¡Socorro!",
        _ => "Help! Help!",
    };

    // a soft scuff: a burst of low-passed noise with a thump under it
    private static AudioClip Passo(string nome, float corte, float duracao, uint semente, float ganho)
    {
        var a = new float[(int)(duracao * Taxa)];
        var ruido = new NoiseGenerator(semente);
        var filtro = new BiquadFilter(FilterKind.LowPass, corte * 3f, 0.8f, Taxa);
        var grave = new Oscillator(Waveform.Sine);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / duracao;
            float env = MathF.Min(1f, t * 400f) * MathF.Pow(1f - k, 3f);
            a[i] = (filtro.Process(ruido.Next()) * 0.8f + grave.Next(corte * 0.25f * (1f - 0.5f * k), Taxa) * 0.5f) * env * ganho;
        }
        return new AudioClip(nome, a, Taxa);
    }

    // a camel's grumbling "hrrmph": a low buzz that wobbles, through a nasal filter, with breath
    private static AudioClip Bufo(string nome, float tom, float duracao, uint semente)
    {
        var a = new float[(int)(duracao * Taxa)];
        var ruido = new NoiseGenerator(semente);
        var f1 = new BiquadFilter(FilterKind.BandPass, 420f, 3f, Taxa);
        var f2 = new BiquadFilter(FilterKind.BandPass, 1100f, 4f, Taxa);
        var sopro = new BiquadFilter(FilterKind.BandPass, 1800f, 1.2f, Taxa);
        double fase = 0;
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / duracao;
            float f = tom * (1f + 0.25f * MathF.Sin(MathF.PI * k)) * (1f + 0.08f * MathF.Sin(2f * MathF.PI * 23f * t));
            fase += f / Taxa;
            fase -= Math.Floor(fase);
            float serra = 2f * (float)fase - 1f;
            float env = MathF.Min(1f, t * 30f) * MathF.Min(1f, (1f - k) * 6f);
            a[i] = (f1.Process(serra) + f2.Process(serra) * 0.5f + sopro.Process(ruido.Next()) * 0.35f) * env * 1.6f;
        }
        return new AudioClip(nome, a, Taxa);
    }
}
