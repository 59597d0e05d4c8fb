/*
 * Checks that changing an option acts at once on the device and the audio listener, and that the
 * language arrows go round. The effects are read from the device PerfilDeTeste installs and from
 * the static AudioListener, whose volume and pause its Dispose puts back for later tests.
 */
using Zafrino.Engine.Audio;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Profile;

public class OpcoesTests
{
    [Fact]
    public void Switching_vibration_on_buzzes_once_and_nothing_else_does()
    {
        using var t = new PerfilDeTeste();
        // Vibration is already on here, and building the options must not buzz; only the change
        // from off to on does.
        var o = new Opcoes(true, true, Idioma.ENGLISH, true, false, false);
        Assert.Equal(0, t.Dispositivo.Vibrations);

        o.SetVibrar(false);
        Assert.Equal(0, t.Dispositivo.Vibrations);
        o.SetVibrar(true);
        Assert.Equal(1, t.Dispositivo.Vibrations);
        Assert.True(o.GetVibrar());
    }

    [Fact]
    public void Sound_off_silences_and_pauses_the_listener_and_sound_on_restores_it()
    {
        using var t = new PerfilDeTeste();
        var o = Opcoes.GetOpcoes();

        o.SetAudio(false);
        Assert.Equal((0f, true, 0), (AudioListener.Volume, AudioListener.Pause, o.GetAudioEmInt()));
        o.SetAudio(true);
        Assert.Equal((1f, false, 1), (AudioListener.Volume, AudioListener.Pause, o.GetAudioEmInt()));
    }

    [Fact]
    public void Economy_mode_lowers_the_frame_rate_and_loading_options_applies_it_at_once()
    {
        using var t = new PerfilDeTeste();
        var o = Opcoes.GetOpcoes();

        o.SetModoEconomico(true);
        Assert.Equal(30, t.Dispositivo.TargetFrameRate);
        o.SetModoEconomico(false);
        Assert.Equal(60, t.Dispositivo.TargetFrameRate);

        // No setter is called: the constructor alone has to apply the sound, off, and the economy
        // mode, on.
        _ = new Opcoes(true, false, Idioma.ENGLISH, true, true, false);
        Assert.Equal((30, 0f), (t.Dispositivo.TargetFrameRate, AudioListener.Volume));
    }

    /// <summary>
    /// The cycle is ENGLISH, PORTUGUESE, SPANISH. The last two rows show that a step of -1 from the
    /// first wraps to the last instead of leaving the range.
    /// </summary>
    [Theory]
    [InlineData(Idioma.ENGLISH, 1, Idioma.PORTUGUESE)]
    [InlineData(Idioma.SPANISH, 1, Idioma.ENGLISH)]
    [InlineData(Idioma.ENGLISH, -1, Idioma.SPANISH)]
    [InlineData(Idioma.PORTUGUESE, -1, Idioma.ENGLISH)]
    public void The_language_arrows_step_round(Idioma de, int passo, Idioma para) =>
        Assert.Equal(para, Opcoes.ProximoIdioma(de, passo));
}
