/*
 * These tests run the tip markers inside a simulated run: a test puts a marker ahead of the
 * runner, steps the scene until he gets near, and reads what shows, what is drawn and what the
 * profile records. Tips come in two kinds, chosen by semPause: a box, which holds the game until
 * it is closed, and a caption, which lets the run go on and leaves by itself. Many checks concern
 * the border between a tip's pause and the player's own pause menu, which share one time scale.
 * The second class repeats the Escape case with a marker created before the menu.
 */
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Menus;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;
using Zafrino.Game.Tips;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Tips;

/// <summary>The tips in the real run: markers placed ahead of the runner on an empty track, on a new profile.</summary>
public sealed class DicasTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test and each theory row, so every case starts from its
    /// own running scene and no marker carries over.
    /// </summary>
    private readonly CenaDeTeste cena = CenaDeTeste.Correndo(dicas: true);

    /// <summary>
    /// The time scale and the listener are static and outlive the scene. Several tests end with a
    /// box still open, so without this reset the next test would start with its clock held.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1f;
        AudioListener.Reset();
    }

    /// <summary>A marker this far ahead of the runner, out of the camera's view until he comes near.</summary>
    private Dicas Marcador(CodigoDicas cod, bool semPause, float adiante = 60f)
    {
        var go = new GameObject(Dicas.NomeDoMarcador);
        go.Transform.Position = cena.Jogador.Transform.Position + new Vector3(adiante, 0, 0);
        // A destroyed component compares equal to null even though the test's variable still
        // refers to it. That is why the tests check removal with "d == null" and not with
        // Assert.Null, which looks only at the reference.
        return go.AddComponent<Dicas>(d => { d.codigo = cod; d.semPause = semPause; d.destruirObstaculos = false; });
    }

    /// <summary>
    /// Waits for both the showing and the record in the profile, up to the given seconds. A marker
    /// that removes itself first makes the condition false for good, so the wait runs out and the
    /// result is false.
    /// </summary>
    private bool Mostrou(Dicas d, float segundos = 6f) => cena.Ate(() => d != null && d.mostrar && JaRecebida(d.codigo), segundos);

    private static bool JaRecebida(CodigoDicas c) => PlayerInfo.GetPlayerInfo().RecebeuDica(c);

    /// <summary>
    /// The second value of a row is semPause: the rows with false are boxes and those with true are
    /// captions, and the test branches on it for both the pause and the closing.
    /// </summary>
    [Theory]
    [InlineData(CodigoDicas.DI001, false)]
    [InlineData(CodigoDicas.DI002, true)]
    [InlineData(CodigoDicas.DI003, true)]
    [InlineData(CodigoDicas.DI004, true)]
    [InlineData(CodigoDicas.DI005, true)]
    [InlineData(CodigoDicas.DI006, false)]
    [InlineData(CodigoDicas.DI010, false)]
    [InlineData(CodigoDicas.DI012, true)]
    public void Each_tip_shows_once_when_its_marker_comes_into_view_and_a_second_marker_removes_itself(CodigoDicas cod, bool semPause)
    {
        var d = Marcador(cod, semPause);
        cena.Passos(10);
        Assert.False(d.mostrar); // still out of view
        Assert.True(Mostrou(d));
        // A box counts as an open tip and as an external pause; a caption counts as neither,
        // though it is showing too.
        Assert.Equal(!semPause, Dicas.TemDica());
        Assert.Equal(!semPause, MenuInGame.PausaExterna());
        Assert.False(MenuInGame.Pausado()); // a tip's pause is not the player's: no pause menu
        // A box waits for a key, while a caption only needs its own duration to pass; the extra
        // 0.2 s is slack for whole frames.
        if (!semPause) cena.Tecla(Key.Enter);
        else cena.Segundos(d.duracao + 0.2f);
        Assert.True(d == null);
        Assert.Equal(1f, Time.TimeScale);
        // The profile keeps received codes in one string, so the occurrences are counted: 2 would
        // mean the tip was recorded twice, 0 that it was lost on closing.
        Assert.Equal(1, Contar(PlayerInfo.GetPlayerInfo().GetDicasRecebidas(), cod.ToString()));

        // At 5 units the second marker is near at once, so a single step is enough for it to find
        // its code recorded and go.
        var segundo = Marcador(cod, semPause, adiante: 5f);
        cena.Passos();
        Assert.True(segundo == null);
        Assert.Equal(new[] { cod }, DicasMostradas.Codigos);
    }

    private static int Contar(string lista, string cod)
    {
        int n = 0;
        // Each search starts one character after the last match. With a code found at 0 and again
        // at 6, the searches start at 0, 1 and 7, the last returns -1, and n is 2.
        for (int i = lista.IndexOf(cod, StringComparison.Ordinal); i >= 0; i = lista.IndexOf(cod, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    [Fact]
    public void A_marker_without_a_code_removes_itself_and_shows_nothing()
    {
        // The marker is close enough to show within five steps, so its silence comes from the
        // DI000 code and not from distance.
        var d = Marcador(CodigoDicas.DI000, false, adiante: 5f);
        cena.Passos(5);
        Assert.True(d == null);
        Assert.False(Dicas.TemDica());
        Assert.Equal("", PlayerInfo.GetPlayerInfo().GetDicasRecebidas());
    }

    [Fact]
    public void With_tips_off_none_shows_and_none_is_recorded_and_switched_on_again_the_unrecorded_ones_show()
    {
        var opcoes = Opcoes.GetOpcoes();
        opcoes.SetDicas(false);
        var caixa = Marcador(CodigoDicas.DI001, false, adiante: 20f);
        var legenda = Marcador(CodigoDicas.DI004, true, adiante: 25f);
        // One box and one caption are both passed with the option off: the markers must still
        // remove themselves, without holding the clock or touching the profile.
        Assert.True(cena.Ate(() => caixa == null && legenda == null, 4f));
        Assert.False(Dicas.TemDica());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("", PlayerInfo.GetPlayerInfo().GetDicasRecebidas());

        opcoes.SetDicas(true);
        // DI004 was passed a moment ago but not recorded, so a new marker with the same code has
        // to show now.
        var deNovo = Marcador(CodigoDicas.DI004, true, adiante: 20f);
        Assert.True(Mostrou(deNovo));
    }

    [Fact]
    public void A_caption_stays_its_reading_time_of_0_07_s_a_character()
    {
        var d = Marcador(CodigoDicas.DI003, true, adiante: 40f);
        // The text is replaced while the marker is still 40 units off, before it shows, because
        // the duration depends on the length: 100 characters at 0.07 s give 7 s.
        d.textosDicas!.arrayDeTextos[(int)CodigoDicas.DI003] = new string('a', 100);
        Assert.True(Mostrou(d));
        Assert.Equal(7f, d.duracao, 3);
        // The two waits stand on either side of the 7 s: at 6.8 s the caption is still drawn, at
        // 7.2 s it is gone.
        cena.Segundos(6.8f);
        Assert.True(d != null && d.mostrar);
        Assert.True(Tem("textoMedioGrandeCentro", c => c.Text == new string('a', 100)));
        cena.Segundos(0.4f);
        Assert.True(d == null);
    }

    [Fact]
    public void A_caption_goes_at_once_when_a_box_opens_and_stays_recorded()
    {
        var legenda = Marcador(CodigoDicas.DI003, true, adiante: 20f);
        Assert.True(Mostrou(legenda));
        var caixa = Marcador(CodigoDicas.DI006, false, adiante: 5f);
        // The one-second limit is far below a normal reading time, so the caption is still up when
        // the box opens and cannot have simply run out.
        Assert.True(Mostrou(caixa, 1f));
        cena.Passos(2);
        Assert.True(legenda == null);
        Assert.True(JaRecebida(CodigoDicas.DI003));
        Assert.True(Dicas.TemDica());
    }

    [Fact]
    public void A_caption_that_closes_while_the_player_has_paused_leaves_the_game_paused()
    {
        var legenda = Marcador(CodigoDicas.DI004, true, adiante: 20f);
        Assert.True(Mostrou(legenda));
        cena.Tecla(Key.P);
        Assert.True(MenuInGame.Pausado());
        Assert.False(Tem("textoMedioGrandeCentro")); // not drawn under the pause menu
        // Closing is called directly, since the caption's time may not run while paused. If
        // closing set the scale to 1 without regard to the menu, the game would move behind it.
        legenda.Fechar();
        cena.Passos(2);
        Assert.True(MenuInGame.Pausado());
        Assert.Equal(MenuInGame.EscalaDeTempoPausado, Time.TimeScale);
    }

    public enum Fechamento { OK, Enter, Escape, Backspace, SulDoPad, LesteDoPad }

    [Theory]
    [InlineData(Fechamento.OK)]
    [InlineData(Fechamento.Enter)]
    [InlineData(Fechamento.Escape)]
    [InlineData(Fechamento.Backspace)]
    [InlineData(Fechamento.SulDoPad)]
    [InlineData(Fechamento.LesteDoPad)]
    public void A_box_holds_the_game_until_closed_and_closing_it_never_opens_the_pause(Fechamento como)
    {
        var caixa = Marcador(CodigoDicas.DI001, false, adiante: 20f);
        Assert.True(Mostrou(caixa));
        var x = cena.Jogador.Transform.Position.X;
        cena.Segundos(2f);
        // Two seconds of steps must leave the runner where he was, within a thousandth of a unit,
        // which proves that the box really stops the run.
        Assert.InRange(cena.Jogador.Transform.Position.X - x, -1e-3f, 1e-3f);
        Assert.NotNull(Controle(Dicas.BtFechar));
        Assert.True(Tem("textoGrandeCentro", c => c.Text == "Jump"));
        Assert.True(Tem("textoMedioGrandeCentro", c => c.Text == "Press SPACE to jump."));
        switch (como)
        {
            case Fechamento.OK: cena.Clicar(Dicas.BtFechar); break;
            case Fechamento.Enter: cena.Tecla(Key.Enter); break;
            case Fechamento.Escape: cena.Tecla(Key.Escape); break;
            case Fechamento.Backspace: cena.Tecla(Key.Backspace); break;
            case Fechamento.SulDoPad: cena.BotaoDoPad(GamepadButton.South); break;
            case Fechamento.LesteDoPad: cena.BotaoDoPad(GamepadButton.East); break;
        }
        Assert.True(caixa == null);
        Assert.False(Dicas.TemDica());
        // Escape could also be read as the pause key, so each way of closing must end with no tip,
        // no pause menu and the clock at 1.
        Assert.False(MenuInGame.Pausado());
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(cena.Status.GetPlayerController()!.Controlavel());
        cena.Segundos(0.5f);
        // The flags alone could be right with the runner stuck, so half a second later he must
        // have covered more than 3 units.
        Assert.True(cena.Jogador.Transform.Position.X > x + 3f);
    }

    [Fact]
    public void A_box_waits_under_the_pause_menu_when_the_window_loses_focus_and_holds_the_game_again_after()
    {
        var caixa = Marcador(CodigoDicas.DI001, false, adiante: 20f);
        Assert.True(Mostrou(caixa));
        cena.World.SetApplicationFocus(false);
        cena.Passos(2);
        // The focus coming back does not resume the game: the pause opened by losing it stays
        // until the player closes it.
        cena.World.SetApplicationFocus(true);
        cena.Passos(2);
        Assert.True(MenuInGame.Pausado());
        Assert.False(Tem(Dicas.BtFechar)); // the pause menu alone is drawn

        cena.Tecla(Key.Escape); // resumes the player's pause, the box stays
        Assert.False(MenuInGame.Pausado());
        Assert.True(caixa != null && caixa.mostrar);
        // Two holds were stacked and only the player's was released, so the scale must stay at the
        // paused value until Enter closes the box.
        Assert.True(MenuInGame.PausaExterna());
        Assert.Equal(MenuInGame.EscalaDeTempoPausado, Time.TimeScale);

        cena.Tecla(Key.Enter);
        Assert.True(caixa == null);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_pause_key_does_nothing_while_a_box_is_up()
    {
        var caixa = Marcador(CodigoDicas.DI006, false, adiante: 20f);
        Assert.True(Mostrou(caixa));
        cena.Tecla(Key.P);
        Assert.False(MenuInGame.Pausado());
        Assert.True(Dicas.TemDica());
        // The press neither opens the menu nor closes the box, so it has no effect on either side.
        Assert.True(caixa != null && caixa.mostrar);
    }

    [Fact]
    public void A_fast_forward_stops_at_a_box_or_the_pause_so_the_player_sees_what_waits_for_him()
    {
        // The target is very far away, so a false result further on can come only from the box or
        // the pause, not from having arrived.
        Assert.True(Scenes.GameSetup.AvancandoAte(1e6f));
        var caixa = Marcador(CodigoDicas.DI001, false, adiante: 20f);
        Assert.True(Mostrou(caixa));
        Assert.False(Scenes.GameSetup.AvancandoAte(1e6f));
        cena.Tecla(Key.Enter);
        Assert.True(Scenes.GameSetup.AvancandoAte(1e6f));
        cena.Tecla(Key.P);
        Assert.True(MenuInGame.Pausado());
        Assert.False(Scenes.GameSetup.AvancandoAte(1e6f));
    }

    [Fact]
    public void The_box_names_the_bound_jump_key_and_with_a_pad_its_button_and_the_legend_to_close()
    {
        // The new key must reach the tip's text, so the body is expected to name J where the
        // default names SPACE.
        MundoDoJogo.Atual.Estado<TeclasDoJogador>().Redefinir(Acao.PULAR, Key.J, out _);
        var caixa = Marcador(CodigoDicas.DI001, false, adiante: 20f);
        Assert.True(Mostrou(caixa));
        Assert.True(Tem("textoMedioGrandeCentro", c => c.Text == "Press J to jump."));
        Assert.False(Tem("textoNormalEsquerda", c => c.Text == "to close"));

        cena.BotaoDoPad(GamepadButton.West); // the pad is in use (its secondary button does nothing here)
        Assert.True(Dicas.TemDica());
        Assert.True(Tem("textoMedioGrandeCentro", c => c.Text == "Press { A } to Jump."));
        Assert.True(Tem("textoNormalEsquerda", c => c.Text == "to close"));
        Assert.True(Tem("padB"));

        // Any key changes the device in use. X is not one of the closing keys, so the box stays
        // and its text goes back to the bound key.
        cena.Tecla(Key.X); // back to the keyboard
        Assert.True(Dicas.TemDica());
        Assert.True(Tem("textoMedioGrandeCentro", c => c.Text == "Press J to jump."));
    }

    [Fact]
    public void A_box_without_a_title_draws_none()
    {
        var caixa = Marcador(CodigoDicas.DI014, false, adiante: 20f);
        Assert.True(Mostrou(caixa));
        // The first check finds nothing in the title's style, whatever the text; the last makes
        // sure "n/a" is not drawn in the body's style either.
        Assert.False(Tem("textoGrandeCentro"));
        Assert.True(Tem("textoMedioGrandeCentro", c => c.Text == "Hold SPACE to move the Dragon down. Release it to go up."));
        Assert.False(Tem("textoMedioGrandeCentro", c => c.Text == "n/a"));
    }
}

/// <summary>A marker made before the pause menu, as the run makes its own: its frame hooks run first.</summary>
public sealed class DicaAntesDoMenuTests : IDisposable
{
    public void Dispose()
    {
        Time.TimeScale = 1f;
        AudioListener.Reset();
    }

    [Fact]
    public void Escape_closes_the_box_and_the_same_press_does_not_open_the_pause()
    {
        var cena = new CenaDeTeste(dicas: true);
        var go = new GameObject(Dicas.NomeDoMarcador);
        go.Transform.Position = new Vector3(0, -500, 0); // out of view until placed
        var caixa = go.AddComponent<Dicas>(d => { d.codigo = CodigoDicas.DI001; d.destruirObstaculos = false; });
        GameManager.SetTentarDeNovo(true);
        // The marker already exists here, and the wait lasts until the runner can be controlled
        // and the menu has been created, which fixes the order this test depends on.
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true && MenuInGame.GetInstance() is not null, 6f));
        cena.EsvaziarPista();
        go.Transform.Position = cena.Jogador.Transform.Position + new Vector3(20, 0, 0);
        Assert.True(cena.Ate(() => Dicas.TemDica(), 4f));

        // Both the marker and the menu can read this key in the same frame. The marker closes
        // first, so the menu then finds no tip open and must still ignore the press.
        cena.Tecla(Key.Escape);
        Assert.True(caixa == null);
        Assert.False(MenuInGame.Pausado());
        Assert.Equal(1f, Time.TimeScale);
    }
}
