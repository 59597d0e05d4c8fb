using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Input;
using Zafrino.Engine.Timing;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Session;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Session;

public sealed class PausaTests : IDisposable
{
    private readonly CenaDeTeste cena;

    public PausaTests()
    {
        cena = CenaDeTeste.Correndo();
        Assert.True(cena.Ate(() => MenuInGame.GetInstance() is not null && Controle(GUIMenuInGame.BtPausa) is not null, 3f));
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        AudioListener.Reset();
    }

    private sealed class Contador : Behaviour
    {
        public bool terminou;
        public override void Start() => StartRoutine(Esperar());
        private System.Collections.IEnumerator Esperar() { yield return Wait.Seconds(0.5f); terminou = true; }
    }

    [Fact]
    public void A_click_on_the_pause_button_stands_routines_and_physics_still_until_Escape_resumes()
    {
        var jogador = cena.Jogador;
        cena.Clicar(GUIMenuInGame.BtPausa);
        Assert.True(MenuInGame.Pausado());
        Assert.Equal(1e-7f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.False(cena.Status.GetPlayerController()!.Controlavel());
        Assert.NotNull(Controle(GUIMenuInGame.BtContinuar));
        Assert.True(Tem("boxMelhores")); // the best values show while paused

        var contador = new GameObject("contador").AddComponent<Contador>();
        var x = jogador.Transform.Position.X;
        float tempo = Time.GameTime;
        cena.Segundos(2f);
        Assert.False(contador.terminou);
        Assert.InRange(jogador.Transform.Position.X - x, -1e-3f, 1e-3f);
        Assert.InRange(Time.GameTime - tempo, 1e-9f, 1e-3f); // time crawls, it never stops dead

        cena.Tecla(Key.Escape);
        Assert.False(MenuInGame.Pausado());
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(cena.Status.GetPlayerController()!.Controlavel());
        cena.Segundos(0.6f);
        Assert.True(contador.terminou);
        Assert.True(jogador.Transform.Position.X > x + 3f);
    }

    [Fact]
    public void Keyboard_alone_pauses_gives_up_through_the_confirmation_and_Back_closes_only_the_confirmation()
    {
        GameManager.SetTentarDeNovo(true);
        cena.Tecla(Key.P);
        Assert.True(MenuInGame.Pausado());
        Assert.Equal(GUIMenuInGame.BtContinuar, GUIGamepad.GetBotaoAtivo());
        Assert.Equal(GuiControlState.Focused, Controle(GUIMenuInGame.BtContinuar)!.Value.State); // opened by a key: the focus shows at once
        cena.Tecla(Key.Down);
        Assert.Equal(GUIMenuInGame.BtSair, GUIGamepad.GetBotaoAtivo());
        Assert.Equal(GuiControlState.Focused, Controle(GUIMenuInGame.BtSair)!.Value.State); // the focus is drawn
        cena.Tecla(Key.Enter);
        Assert.NotNull(Controle(GUIMenuInGame.BtConfirmarDesistencia));
        Assert.Null(Controle(GUIMenuInGame.BtPausa)); // no pause button during the confirmation

        cena.Tecla(Key.Escape); // Back inside the confirmation closes it and stays paused
        Assert.True(MenuInGame.Pausado());
        Assert.Null(Controle(GUIMenuInGame.BtConfirmarDesistencia));
        Assert.NotNull(Controle(GUIMenuInGame.BtContinuar));

        cena.Tecla(Key.Enter); // still on "give up"
        Assert.Equal(GUIMenuInGame.BtCancelarDesistencia, GUIGamepad.GetBotaoAtivo()); // it opens on "No"
        cena.Tecla(Key.Left);
        var sessao = cena.Sessao;
        cena.Tecla(Key.Enter);
        cena.Passos(3);
        Assert.False(GameManager.TentouDeNovo());
        Assert.NotSame(sessao, GameManager.GetGameManager()); // "Jogo" was loaded again
        Assert.False(GameManager.GetGameManager()!.CorridaComecou); // at the menu, not straight into a run
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(MenuInGame.Pausado());
    }

    [Fact]
    public void The_gamepad_alone_pauses_switches_the_sound_and_resumes()
    {
        var opcoes = PlayerInfo.GetPlayerInfo().GetOpcoes();
        Assert.True(opcoes.GetAudio());
        cena.BotaoDoPad(GamepadButton.Start);
        Assert.True(MenuInGame.Pausado());
        Assert.Null(Controle(GUIMenuInGame.BtPausa)); // no corner button with a pad in use
        Assert.True(Tem("padX")); // the legend shows the sound switch on the pad's own west button
        cena.BotaoDoPad(GamepadButton.West);
        Assert.False(opcoes.GetAudio());
        Assert.True(Tem("btSomOff"));
        Assert.True(AudioListener.Pause); // still holding the game's sounds while paused
        cena.BotaoDoPad(GamepadButton.South); // confirm on "resume"
        cena.Passos(2);
        Assert.False(MenuInGame.Pausado());
        Assert.True(AudioListener.Pause); // the sound stays off as chosen
        cena.BotaoDoPad(GamepadButton.Start);
        Assert.True(MenuInGame.Pausado());
        cena.BotaoDoPad(GamepadButton.East);
        Assert.False(MenuInGame.Pausado());

        // and gives up: Start, down to "give up", confirm, left to "yes", confirm
        var sessao = cena.Sessao;
        cena.BotaoDoPad(GamepadButton.Start);
        cena.BotaoDoPad(GamepadButton.DpadDown);
        cena.BotaoDoPad(GamepadButton.South);
        Assert.NotNull(Controle(GUIMenuInGame.BtCancelarDesistencia));
        Assert.True(Tem("btA") || Tem("padB")); // the legend offers Back to cancel
        cena.BotaoDoPad(GamepadButton.DpadLeft);
        cena.BotaoDoPad(GamepadButton.South);
        cena.Passos(3);
        Assert.NotSame(sessao, GameManager.GetGameManager());
    }

    [Fact]
    public void Losing_focus_or_minimising_pauses_and_nothing_but_the_player_resumes()
    {
        cena.World.SetApplicationFocus(false);
        Assert.True(MenuInGame.Pausado());
        cena.World.SetApplicationPaused(true);
        cena.World.SetApplicationPaused(false);
        cena.World.SetApplicationFocus(true);
        cena.Passos(5);
        Assert.True(MenuInGame.Pausado());

        cena.Tecla(Key.Escape);
        Assert.False(MenuInGame.Pausado());
        // a tip's pause: no menu, no pause of the sound; losing focus then makes it the player's
        MenuInGame.Pausar();
        cena.Passos();
        Assert.False(MenuInGame.Pausado());
        Assert.Equal(1e-7f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.Null(Controle(GUIMenuInGame.BtContinuar));
        cena.World.SetApplicationFocus(false);
        cena.Passos();
        Assert.True(MenuInGame.Pausado());
        Assert.True(AudioListener.Pause);
        Assert.NotNull(Controle(GUIMenuInGame.BtContinuar));
        MenuInGame.Retomar();
        Assert.False(MenuInGame.Pausado());
        Assert.Equal(1f, Time.TimeScale);
    }
}
