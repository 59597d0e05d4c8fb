/*
 * Declares the resource paths of the menu sounds and registers a factory for each of them.
 * Registrar has to run before a path can be loaded, and it synthesises nothing itself: a clip is
 * rendered when its factory is called, by layering notes played on the four instruments below.
 */
using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// The menus' sounds, made by the synthesiser and registered under their resource paths: a click,
/// the soft tick of moving between buttons, a buy, an equip, and the whoosh of a menu opening or
/// closing.
/// </summary>
public static class SonsDaInterface
{
    public const string Clique = "Audio/Interface/som_de_clique";
    public const string AlternarBotoes = "Audio/Interface/som_de_alternar_botoes";
    public const string Comprar = "Audio/Interface/som_de_comprar";
    public const string Equipar = "Audio/Interface/som_de_equipar";
    public const string AbrirFecharMenu = "Audio/Interface/abrir_fechar_menu";

    /// <summary>
    /// With a sustain of zero the note dies away after its 0.05 s decay however long it is held,
    /// which keeps it percussive.
    /// </summary>
    private static readonly Instrument toque = new()
    {
        Name = "toque", Waveform = Waveform.Triangle, Volume = 0.6f,
        Envelope = new Envelope(0.001f, 0.05f, 0f, 0.02f),
    };

    private static readonly Instrument tique = new()
    {
        Name = "tique", Waveform = Waveform.Sine, Volume = 0.35f,
        Envelope = new Envelope(0.001f, 0.03f, 0f, 0.01f),
    };

    private static readonly Instrument moedas = new()
    {
        Name = "moedas", Waveform = Waveform.Square, Duty = 0.25f, Volume = 0.3f,
        Envelope = new Envelope(0.002f, 0.1f, 0f, 0.04f),
    };

    /// <summary>
    /// The band-pass sweep from 700 to 2600 over the noise gives the sound its rising movement.
    /// </summary>
    private static readonly Instrument sopro = new()
    {
        Name = "sopro", Waveform = Waveform.Noise, Volume = 0.25f,
        Envelope = new Envelope(0.04f, 0.12f, 0f, 0.06f),
        Filter = FilterKind.BandPass, Cutoff = 700f, CutoffEnd = 2600f, Resonance = 1.2f,
    };

    public static void Registrar()
    {
        const int sr = Synthesizer.DefaultSampleRate;
        // The second note starts 12 ms after the first and a fifth above it (1320 / 880 = 1.5), so
        // the two blend into one click.
        Resources.Register(Clique, () => Synthesizer.Layer("clique", 0.08f, sr, (toque, 0f, 880f, 0.01f), (toque, 0.012f, 1320f, 0.01f)));
        Resources.Register(AlternarBotoes, () => Synthesizer.Layer("alternar botoes", 0.05f, sr, (tique, 0f, 1567.98f, 0.01f)));
        // C, E and G climb 0.06 s apart; the last starts at 0.12 s and is held 0.1 s, leaving room
        // for its release within the 0.4 s clip.
        Resources.Register(Comprar, () => Synthesizer.Layer("comprar", 0.4f, sr,
            (moedas, 0f, 1046.5f, 0.04f), (moedas, 0.06f, 1318.51f, 0.04f), (moedas, 0.12f, 1567.98f, 0.1f)));
        Resources.Register(Equipar, () => Synthesizer.Layer("equipar", 0.25f, sr, (toque, 0f, 392f, 0.03f), (toque, 0.05f, 587.33f, 0.08f)));
        Resources.Register(AbrirFecharMenu, () => Synthesizer.Layer("abrir fechar menu", 0.25f, sr, (sopro, 0f, 1f, 0.08f)));
    }
}
