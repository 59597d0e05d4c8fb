using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;
using Zafrino.Game.Content.Voice;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// The Troll's sounds: his voices (a big, slow, booming babble that needs no language: a gloating
/// "HA!" on a hit, a growl on a miss, his belly laugh, his grumbling, his howl as he falls), the
/// thump of his club on the runner and the crack of the loose bridge. The voices are sung the first
/// time they play where someone hears them; the thumps are made once.
/// </summary>
public static class SonsDoTroll
{
    private const int Taxa = Synthesizer.DefaultSampleRate;

    /// <summary>A huge, slow, rumbling voice.</summary>
    public static readonly PerfilDeVoz Voz = new(Tom: 78f, Velocidade: 0.75f, Brilho: 0.6f, Alegria: 1.3f, Formantes: 0.72f, Silaba: 0.19f, Semente: 61);

    private static AudioClip[] Falas(string nome, params string[] textos)
    {
        var clipes = new AudioClip[textos.Length];
        for (int i = 0; i < textos.Length; i++) clipes[i] = SintetizadorDeVoz.FalarQuandoTocar($"troll {nome} {i + 1}", textos[i], Voz, (uint)(101 + i * 7 + nome.Length));
        return clipes;
    }

    private static readonly Lazy<AudioClip[]> acertou = new(() => Falas("acertou", "HA!", "Hohó! Bonk!", "Ha ha!"));
    private static readonly Lazy<AudioClip[]> errou = new(() => Falas("errou", "Grrr!", "Arrgh!", "Hmpf!"));
    private static readonly Lazy<AudioClip[]> rindo = new(() => Falas("rindo", "Ho ho ho ho!", "Hu hu hu ha ha!", "Ha ha ha ho!"));
    private static readonly Lazy<AudioClip[]> resmungo = new(() => Falas("resmungo", "Hmmm... grrumm...", "Grom grom...", "Rrrumm..."));
    private static readonly Lazy<AudioClip[]> caindo = new(() => Falas("caindo", "Uoooooh! Ho ho!", "Uaaah... ha ha!"));
    private static readonly Lazy<AudioClip[]> paulada = new(() => new[] { Pancada("paulada 1", 95f, 0.32f, 31u), Pancada("paulada 2", 80f, 0.36f, 37u) });
    private static readonly Lazy<AudioClip> ponte = new(() => Estalo("ponte solta", 2.2f, 43u));

    public static AudioClip[] Acertou => acertou.Value;
    public static AudioClip[] Errou => errou.Value;
    public static AudioClip[] Rindo => rindo.Value;
    public static AudioClip[] Resmungo => resmungo.Value;
    public static AudioClip[] Caindo => caindo.Value;
    /// <summary>The club landing on the runner.</summary>
    public static AudioClip[] Paulada => paulada.Value;
    /// <summary>The loose bridge cracking and tumbling into the crack.</summary>
    public static AudioClip PonteSolta => ponte.Value;

    // a heavy wooden "bonk": a falling low tone with a knock of filtered noise on top
    private static AudioClip Pancada(string nome, float tom, float duracao, uint semente)
    {
        var a = new float[(int)(duracao * Taxa)];
        var ruido = new NoiseGenerator(semente);
        var filtro = new BiquadFilter(FilterKind.BandPass, 900f, 1.4f, Taxa);
        var grave = new Oscillator(Waveform.Sine);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / duracao;
            float env = MathF.Min(1f, t * 600f) * MathF.Pow(1f - k, 2.5f);
            float nocaute = MathF.Exp(-t * 60f);
            a[i] = (grave.Next(tom * (2.2f - 1.2f * MathF.Min(1f, t * 8f)), Taxa) * 0.9f + filtro.Process(ruido.Next()) * (0.3f + 1.2f * nocaute)) * env * 0.8f;
        }
        return new AudioClip(nome, a, Taxa);
    }

    // stone cracking: crackles that thin out over a rumble, then a last thud as the halves drop
    private static AudioClip Estalo(string nome, float duracao, uint semente)
    {
        var a = new float[(int)(duracao * Taxa)];
        var ruido = new NoiseGenerator(semente);
        var estalos = new NoiseGenerator(semente + 1);
        var grave = new BiquadFilter(FilterKind.LowPass, 220f, 0.9f, Taxa);
        var agudo = new BiquadFilter(FilterKind.HighPass, 2500f, 0.7f, Taxa);
        float estalo = 0f;
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / duracao;
            if (estalos.Next() > 0.9992f - 0.002f * (1f - k)) estalo = 1f;
            estalo *= 0.996f;
            float rumor = grave.Process(ruido.Next()) * 2.2f * MathF.Min(1f, t * 10f) * (1f - k);
            float queda = t > duracao * 0.7f ? MathF.Exp(-(t - duracao * 0.7f) * 18f) * MathF.Sin(2f * MathF.PI * 60f * t) : 0f;
            a[i] = rumor + agudo.Process(ruido.Next()) * estalo * 0.8f + queda * 0.9f;
        }
        return new AudioClip(nome, a, Taxa);
    }
}
