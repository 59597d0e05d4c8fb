using Zafrino.Engine.Audio.Synth;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// The end-of-run screen's sounds, made by the synthesiser: a short fanfare that takes over from
/// the run's music, the ticking climb of the camel's experience bar (about as long as the bar
/// takes) and the chime of a level gained.
/// </summary>
public static class SonsDaTelaDePontos
{
    public const string SomXp = "Audio/Interface/camelo_ganhando_xp";
    public const string SomLevelUp = "Audio/Interface/camelo_level_up";
    public const string MusicaDaTela = "Audio/Interface/trilha_tela_de_pontos";

    private static readonly Instrument metal = new()
    {
        Name = "metal", Waveform = Waveform.Square, Duty = 0.3f, Volume = 0.12f,
        Envelope = new Envelope(0.004f, 0.18f, 0.35f, 0.12f),
        Filter = FilterKind.LowPass, Cutoff = 3200f,
    };

    private static readonly Instrument baixo = new()
    {
        Name = "baixo", Waveform = Waveform.Triangle, Volume = 0.22f,
        Envelope = new Envelope(0.005f, 0.2f, 0.5f, 0.15f),
    };

    private static readonly Instrument sino = new()
    {
        Name = "sino", Waveform = Waveform.Sine, Volume = 0.45f,
        Envelope = new Envelope(0.002f, 0.5f, 0f, 0.2f),
    };

    private static readonly Instrument tique = new()
    {
        Name = "tique", Waveform = Waveform.Triangle, Volume = 0.3f,
        Envelope = new Envelope(0.001f, 0.04f, 0f, 0.01f),
    };

    private static bool registrado;

    public static void Registrar()
    {
        if (registrado) return;
        registrado = true;
        const int sr = Synthesizer.DefaultSampleRate;
        // C major: a climbing arpeggio that lands on a held chord over the bass
        Resources.Register(MusicaDaTela, () => Synthesizer.Layer("trilha tela de pontos", 3.2f, sr,
            (metal, 0.00f, 523.25f, 0.12f), (metal, 0.15f, 659.25f, 0.12f), (metal, 0.30f, 783.99f, 0.12f),
            (metal, 0.45f, 1046.50f, 0.5f), (metal, 1.05f, 987.77f, 0.12f), (metal, 1.20f, 1046.50f, 1.2f),
            (metal, 1.20f, 783.99f, 1.2f), (metal, 1.20f, 659.25f, 1.2f),
            (baixo, 0.00f, 130.81f, 0.4f), (baixo, 0.45f, 196.00f, 0.5f), (baixo, 1.20f, 130.81f, 1.4f)));
        Resources.Register(SomXp, () =>
        {
            var notas = new (Instrument, float, float, float)[24];
            for (int i = 0; i < notas.Length; i++) notas[i] = (tique, i * 0.085f, 440f * MathF.Pow(2f, i / 12f), 0.02f);
            return Synthesizer.Layer("camelo ganhando xp", 2.2f, sr, notas);
        });
        Resources.Register(SomLevelUp, () => Synthesizer.Layer("camelo level up", 0.9f, sr,
            (sino, 0f, 1318.51f, 0.1f), (sino, 0.12f, 1760f, 0.3f), (sino, 0.12f, 2637.02f, 0.3f)));
    }
}
