using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;
using Zafrino.Game.Content.Voice;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Content.Encontros;

/// <summary>
/// The truck's sounds, made once by the synthesiser: the kick (a boot on wood), the throw (a
/// whoosh), the flying barrels' alarm (a two-tone beep), the wind-up's whistle (a rising slide), and the haters' lines in their voice.
/// </summary>
public static class SonsDoCaminhao
{
    public const string Ameaca = "HATER_AMEACA";
    public const string Acertou = "HATER_ACERTOU";
    public const string Saindo = "HATER_SAINDO";

    private const int Taxa = Synthesizer.DefaultSampleRate;

    private static readonly Lazy<AudioClip> chute = new(Chute);
    private static readonly Lazy<AudioClip> arremesso = new(Arremesso);
    private static readonly Lazy<AudioClip> alerta = new(Alerta);
    private static readonly Lazy<AudioClip> assobio = new(Assobio);

    public static AudioClip SomDoChute => chute.Value;
    public static AudioClip SomDoArremesso => arremesso.Value;
    public static AudioClip SomDoAlerta => alerta.Value;
    public static AudioClip SomDoAssobio => assobio.Value;

    public static AudioClip[] Falas(string tipo) => FalasGravadas.Clipes(tipo, Opcoes.GetOpcoes().GetIdioma(), PerfilDeVoz.Hater);

    // a thud with a hollow knock of wood on top
    private static AudioClip Chute()
    {
        const float d = 0.35f;
        var a = new float[(int)(d * Taxa)];
        var ruido = new NoiseGenerator(41u);
        var oco = new BiquadFilter(FilterKind.BandPass, 520f, 6f, Taxa);
        var grave = new Oscillator(Waveform.Sine);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa;
            float baque = grave.Next(110f * (1f - 0.5f * t / d), Taxa) * MathF.Exp(-t * 18f);
            float madeira = oco.Process(ruido.Next()) * MathF.Exp(-t * 30f) * 2.5f;
            a[i] = (baque + madeira) * MathF.Min(1f, t * 800f);
        }
        return new AudioClip("chute", a, Taxa);
    }

    // noise swept up and down through a band: the barrel tumbling past
    private static AudioClip Arremesso()
    {
        const float d = 0.5f;
        var a = new float[(int)(d * Taxa)];
        var ruido = new NoiseGenerator(43u);
        var f = new BiquadFilter(FilterKind.BandPass, 400f, 2f, Taxa);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / d;
            // the band moves every 64 samples, smoothly enough for the ear
            if ((i & 63) == 0) f.Set(FilterKind.BandPass, 400f + 1600f * MathF.Sin(MathF.PI * k), 2f, Taxa);
            a[i] = f.Process(ruido.Next()) * MathF.Sin(MathF.PI * k) * 1.4f;
        }
        return new AudioClip("arremesso", a, Taxa);
    }

    // beep-boop, beep-boop: a cartoon hazard alarm
    private static AudioClip Alerta()
    {
        const float d = 0.9f;
        var a = new float[(int)(d * Taxa)];
        var osc = new Oscillator(Waveform.Square);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa;
            int passo = (int)(t / 0.15f);
            float dentro = t - passo * 0.15f;
            float f = passo % 2 == 0 ? 1320f : 990f;
            float env = dentro < 0.12f ? MathF.Min(1f, dentro * 300f) * MathF.Min(1f, (0.12f - dentro) * 200f) : 0f;
            a[i] = osc.Next(f, Taxa) * env * 0.35f;
        }
        return new AudioClip("alerta", a, Taxa);
    }

    // a quick rising whistle with a little warble and a breath of air: "here it comes"
    private static AudioClip Assobio()
    {
        const float d = 0.45f;
        var a = new float[(int)(d * Taxa)];
        var tom = new Oscillator(Waveform.Sine);
        var ruido = new NoiseGenerator(47u);
        var ar = new BiquadFilter(FilterKind.HighPass, 3000f, 0.7f, Taxa);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / d;
            float f = 900f + 1500f * k * k + 40f * MathF.Sin(t * 2f * MathF.PI * 11f);
            float env = MathF.Min(1f, t * 60f) * MathF.Min(1f, (d - t) * 25f);
            a[i] = (tom.Next(f, Taxa) * 0.45f + ar.Process(ruido.Next()) * 0.06f) * env;
        }
        return new AudioClip("assobio", a, Taxa);
    }
}
