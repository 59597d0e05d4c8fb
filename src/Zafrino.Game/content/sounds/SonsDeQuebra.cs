using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// What an obstacle sounds like as it breaks, one sound per material: wood that cracks and
/// clatters, stone that thumps and crumbles (longer and deeper for the tall ones), crystal that
/// shatters and tinkles, a cactus that bursts with a wet thwack. Made once by the synthesiser and
/// registered under "Audio/Quebra/…".
/// </summary>
public static class SonsDeQuebra
{
    public const string Madeira = "Audio/Quebra/madeira";
    public const string Pedra = "Audio/Quebra/pedra";
    public const string PedraGrande = "Audio/Quebra/pedra grande";
    public const string Cristal = "Audio/Quebra/cristal";
    public const string Cacto = "Audio/Quebra/cacto";

    private const int Taxa = Synthesizer.DefaultSampleRate;

    public static void Registrar()
    {
        Resources.Register(Madeira, () => Estalo("quebra madeira"));
        Resources.Register(Pedra, () => Desmoronar("quebra pedra", 0.55f, 1f, 31u));
        Resources.Register(PedraGrande, () => Desmoronar("quebra pedra grande", 1.1f, 0.6f, 37u));
        Resources.Register(Cristal, () => Estilhacar("quebra cristal"));
        Resources.Register(Cacto, () => Estouro("quebra cacto"));
    }

    // a dry crack, then the planks clattering down: band-passed noise bursts over a short knock
    private static AudioClip Estalo(string nome)
    {
        const float duracao = 0.5f;
        var a = new float[(int)(duracao * Taxa)];
        var ruido = new NoiseGenerator(41u);
        var madeira = new BiquadFilter(FilterKind.BandPass, 1400f, 2.2f, Taxa);
        var oco = new BiquadFilter(FilterKind.BandPass, 320f, 4f, Taxa);
        float[] batidas = { 0f, 0.11f, 0.19f, 0.3f, 0.38f };
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa;
            float s = 0f;
            for (int b = 0; b < batidas.Length; b++)
            {
                float dt = t - batidas[b];
                if (dt < 0f) continue;
                float forca = b == 0 ? 1f : 0.55f - 0.08f * b;
                s += forca * MathF.Exp(-dt * (b == 0 ? 45f : 70f));
            }
            float n = ruido.Next();
            a[i] = (madeira.Process(n) * 1.4f + oco.Process(n) * 2.2f) * s * 0.9f;
        }
        return new AudioClip(nome, a, Taxa);
    }

    // a heavy thump and a trickle of rubble: low-passed noise with a falling boom and random taps
    private static AudioClip Desmoronar(string nome, float duracao, float tom, uint semente)
    {
        var a = new float[(int)(duracao * Taxa)];
        var ruido = new NoiseGenerator(semente);
        var sorteio = new NoiseGenerator(semente * 7u + 3u);
        var rocha = new BiquadFilter(FilterKind.LowPass, 900f * tom, 0.9f, Taxa);
        var cascalho = new BiquadFilter(FilterKind.BandPass, 2400f * tom, 1.5f, Taxa);
        var grave = new Oscillator(Waveform.Sine);
        float toque = 0f;
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / duracao;
            // pebbles land now and then, thinning out as the pile settles
            if (MathF.Abs(sorteio.Next()) > 1f - 0.0009f * (1f - k)) toque = 1f;
            toque *= 0.9975f;
            float boom = grave.Next(70f * tom * (1f - 0.4f * k), Taxa) * MathF.Exp(-t * 9f / tom);
            float n = ruido.Next();
            float env = MathF.Min(1f, t * 300f) * MathF.Pow(1f - k, 1.5f);
            a[i] = (rocha.Process(n) * 1.1f * env + cascalho.Process(n) * 1.6f * toque + boom * 0.9f) * 0.8f;
        }
        return new AudioClip(nome, a, Taxa);
    }

    // glass-like shattering: a bright noise burst, then a few high bell tones that ring away
    private static AudioClip Estilhacar(string nome)
    {
        const float duracao = 0.7f;
        var a = new float[(int)(duracao * Taxa)];
        var ruido = new NoiseGenerator(53u);
        var brilho = new BiquadFilter(FilterKind.HighPass, 3500f, 0.8f, Taxa);
        (float inicio, float freq)[] sinos = { (0.01f, 2637f), (0.05f, 3520f), (0.09f, 3136f), (0.16f, 4186f), (0.24f, 2793f) };
        var osc = new Oscillator[sinos.Length];
        for (int s = 0; s < osc.Length; s++) osc[s] = new Oscillator(Waveform.Triangle);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa;
            float v = brilho.Process(ruido.Next()) * MathF.Exp(-t * 22f) * 1.3f;
            for (int s = 0; s < sinos.Length; s++)
            {
                float dt = t - sinos[s].inicio;
                float tom = osc[s].Next(sinos[s].freq, Taxa);
                if (dt >= 0f) v += tom * 0.22f * MathF.Exp(-dt * 9f);
            }
            a[i] = v * MathF.Min(1f, (duracao - t) * 20f);
        }
        return new AudioClip(nome, a, Taxa);
    }

    // a fat, wet thwack: a low knock with a squelchy band of noise
    private static AudioClip Estouro(string nome)
    {
        const float duracao = 0.35f;
        var a = new float[(int)(duracao * Taxa)];
        var ruido = new NoiseGenerator(61u);
        var polpa = new BiquadFilter(FilterKind.BandPass, 700f, 3f, Taxa);
        var grave = new Oscillator(Waveform.Sine);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / duracao;
            float env = MathF.Min(1f, t * 500f) * MathF.Exp(-t * 14f);
            float f = 180f * (1f - 0.5f * k);
            a[i] = (grave.Next(f, Taxa) * 0.9f + polpa.Process(ruido.Next()) * 1.8f) * env;
        }
        return new AudioClip(nome, a, Taxa);
    }
}
