using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// The warnings' sounds, made once by the synthesiser: the revive countdown's tick (a higher one
/// for its last second), the falling double beep of a mount's resistance running low, and the
/// Troll's growl as he winds up his club.
/// </summary>
public static class SonsDosAvisos
{
    private const int Taxa = Synthesizer.DefaultSampleRate;

    private static readonly Instrument madeira = new()
    {
        Name = "madeira", Waveform = Waveform.Triangle, Volume = 0.7f,
        Envelope = new Envelope(0.001f, 0.04f, 0f, 0.02f),
    };

    private static readonly Instrument bipe = new()
    {
        Name = "bipe", Waveform = Waveform.Square, Duty = 0.5f, Volume = 0.35f,
        Envelope = new Envelope(0.003f, 0.05f, 0.7f, 0.03f),
    };

    private static readonly Lazy<AudioClip> tique = new(() => Synthesizer.Layer("tique da contagem", 0.08f, Taxa, (madeira, 0f, 1244.5f, 0.01f), (madeira, 0f, 2489f, 0.005f)));
    private static readonly Lazy<AudioClip> ultimoTique = new(() => Synthesizer.Layer("ultimo tique da contagem", 0.12f, Taxa, (madeira, 0f, 1864.7f, 0.03f), (madeira, 0f, 3729.3f, 0.01f)));
    private static readonly Lazy<AudioClip> resistenciaBaixa = new(() => Synthesizer.Layer("resistencia baixa", 0.55f, Taxa,
        (bipe, 0f, 987.77f, 0.11f), (bipe, 0.15f, 659.25f, 0.11f), (bipe, 0.32f, 987.77f, 0.08f), (bipe, 0.44f, 659.25f, 0.08f)));
    private static readonly Lazy<AudioClip> rosnado = new(() => Rosnado("rosnado do troll", 0.7f, 71u));

    public static AudioClip Tique => tique.Value;
    public static AudioClip UltimoTique => ultimoTique.Value;
    public static AudioClip ResistenciaBaixa => resistenciaBaixa.Value;
    public static AudioClip RosnadoDoTroll => rosnado.Value;

    // a deep rumbling growl: a low buzz and filtered noise, shaken at a throat's rate, swelling then cut
    private static AudioClip Rosnado(string nome, float duracao, uint semente)
    {
        var a = new float[(int)(duracao * Taxa)];
        var ruido = new NoiseGenerator(semente);
        var filtro = new BiquadFilter(FilterKind.LowPass, 380f, 1.6f, Taxa);
        var zumbido = new Oscillator(Waveform.Saw);
        var garganta = new BiquadFilter(FilterKind.LowPass, 600f, 0.9f, Taxa);
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (float)Taxa, k = t / duracao;
            float env = MathF.Min(1f, t * 8f) * MathF.Min(1f, (1f - k) * 6f);
            float tremor = 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * 27f * t);
            float tom = 68f + 14f * k;
            a[i] = (garganta.Process(zumbido.Next(tom, Taxa)) * 0.8f + filtro.Process(ruido.Next()) * 1.6f) * tremor * env * 0.9f;
        }
        return new AudioClip(nome, a, Taxa);
    }
}
