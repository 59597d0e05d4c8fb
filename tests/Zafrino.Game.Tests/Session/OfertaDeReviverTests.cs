/*
 * Drives the offer to revive a fallen runner through the HUD with simulated keys, pad and mouse,
 * and checks what each answer costs and when the offer runs out. Every test starts from a running
 * scene whose HUD exists. Most then call Cair, which sets the emeralds, puts a crate in the
 * runner's way and steps until the offer opens. The test answers through the Interacao helpers and
 * reads the outcome from cena.Status and the HUD. Tests that want a video install VideosDeTeste
 * before the fall, so that it is ready when the offer opens.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Player;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Session;

/// <summary>Videos that are always loaded; the test closes them, with or without the reward.</summary>
public sealed class VideosDeTeste : IServicoDeVideos
{
    /// <summary>
    /// Set by Mostrar and emptied by Fechar, so a value here means a video is on show. A second
    /// Mostrar without a Fechar between them would replace the first callback, which would then not
    /// be called.
    /// </summary>
    public Action<bool>? aberto;
    public void Carregar(TipoAnuncioRewarded tipo) { }
    public bool Carregado(TipoAnuncioRewarded tipo) => true;
    public void Mostrar(TipoAnuncioRewarded tipo, Action<bool> aoFechar) => aberto = aoFechar;

    public void Fechar(bool ganhou)
    {
        // The field is emptied before the callback runs, so a callback that shows another video at
        // once keeps its own entry instead of having it wiped. With no video open, closing does
        // nothing.
        var a = aberto;
        aberto = null;
        a?.Invoke(ganhou);
    }
}

public sealed class OfertaDeReviverTests : IDisposable
{
    private readonly CenaDeTeste cena;

    public OfertaDeReviverTests()
    {
        cena = CenaDeTeste.Correndo();
        // Hud reads playerHUD without a null check, so no test may start before it is there.
        Assert.True(cena.Ate(() => cena.Status.playerHUD is not null, 3f));
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
    }

    private PlayerHUD Hud => cena.Status.playerHUD!;

    /// <summary>
    /// Leaves the runner fallen with the offer on screen: he runs into a crate 5 units ahead, and
    /// up to 4 s are allowed for the hit and the knock-down. The last step matters because the
    /// tests look controls up in the latest GUI pass, which must already have drawn the offer.
    /// </summary>
    private void Cair(int esmeraldas)
    {
        cena.Status.esmeraldas = esmeraldas;
        var c = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
        cena.Passos(); // the pool instance switches itself off once
        c.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + 5f, 0, 0);
        c.SetActive(true);
        Assert.True(cena.Ate(() => Hud.OfertaAberta, 4f));
        cena.Passos();
    }

    private static string Texto(TextosEnum id) => Textos.GetInstance().GetTexto(id)!;

    /// <summary>
    /// Compares the whole text of a visible control, so a search for "x 1" is not met by "x 10".
    /// </summary>
    private static bool TemTexto(string t) => Tem("", c => c.Text == t) || Gui().Any(c => c.Text == t && c.Visible);
    private static IEnumerable<Zafrino.Engine.Gui.ControlRecord> Gui() => Zafrino.Engine.Gui.Gui.Context.Controls;

    [Fact]
    public void Without_emeralds_the_offer_shows_the_price_out_of_reach_ignores_jumps_and_expires_after_five_seconds()
    {
        Cair(0);
        Assert.True(TemTexto(Texto(TextosEnum.SALVAR_ZAFRINO)));
        Assert.True(TemTexto("x 1"));
        Assert.True(TemTexto(Texto(TextosEnum.FALTAM_ESMERALDAS)));
        Assert.Null(Controle(PlayerHUD.BtSalvar));
        float aberta = Time.GameTime;
        // Each of the three presses takes three frames, nine in all. That is about 0.15 s at 60
        // frames a second, well inside the range checked for the countdown below.
        cena.Tecla(Key.Space);
        cena.BotaoDoPad(GamepadButton.South);
        cena.Tecla(Key.Enter);
        Assert.True(cena.Status.Morrendo());
        Assert.InRange(Hud.contandoTempo, 0.05f, 1f); // the countdown runs
        Assert.True(cena.Ate(() => cena.Status.EstaMorto(), 6f));
        Assert.InRange(Time.GameTime - aberta, 4.8f, 5.4f);
        Assert.Equal(0, cena.Status.Revives);
    }

    [Fact]
    public void The_offer_opens_once_the_knock_down_has_played_out_and_its_countdown_starts_there()
    {
        // The steps of Cair are repeated here because the test must stop at the moment he starts
        // dying, which Cair runs past on its way to the open offer.
        cena.Status.esmeraldas = 0;
        var c = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
        cena.Passos();
        c.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + 5f, 0, 0);
        c.SetActive(true);
        Assert.True(cena.Ate(() => cena.Status.Morrendo(), 3f));
        var animador = Zafrino.Game.Core.Animacao.De(cena.Jogador.Transform.Find("zafrino")!.GameObject)!;
        float caiu = Time.GameTime;
        Assert.True(cena.Ate(() => Hud.OfertaAberta, 4f));
        var queda = animador["morto"]!;
        Assert.True(queda.Time >= queda.Length, $"offer at {queda.Time} s of the {queda.Length} s knock-down");
        // The allowance is a little over one frame at 60 a second, since caiu is read only after
        // the step in which he fell.
        Assert.True(Time.GameTime - caiu >= queda.Length - 0.02f);
        Assert.InRange(Hud.contandoTempo, 0f, 0.02f); // the five seconds start now
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_click_on_the_legend_s_skip_declines_the_offer_and_its_accept_pays(int esmeraldas)
    {
        Cair(esmeraldas);
        cena.Entrada.Next.MousePosition = new(5, 5);
        cena.Passos();
        var pular = Controle(GUIOuya.NomeDoSlot(BotoesOUYA.A));
        Assert.NotNull(pular);
        // Label and button are separate controls, so they are tied together by position: the
        // label's centre must lie in the button's rectangle.
        Assert.True(Gui().Any(c => c.Text == Texto(TextosEnum.DISPENSAR) && c.Visible && pular!.Value.VisibleRect.Contains(c.VisibleRect.CenterX, c.VisibleRect.CenterY)),
            "the skip label lies inside its button");
        if (esmeraldas == 0)
        {
            cena.Clicar(GUIOuya.NomeDoSlot(BotoesOUYA.A));
            Assert.False(Hud.OfertaAberta);
            Assert.True(cena.Ate(() => cena.Status.EstaMorto(), 1.2f)); // no countdown: only the fall's own second
            Assert.False(MenuInGame.Pausado()); // the click neither pauses nor jumps
        }
        else
        {
            cena.Clicar(GUIOuya.NomeDoSlot(BotoesOUYA.O));
            Assert.Equal(1, cena.Status.Revives);
            // The first revive costs one emerald: 3 - 1 = 2.
            Assert.Equal(2, cena.Status.GetEsmeraldas());
        }
    }

    public static TheoryData<string> Aceites => new() { "Enter", "pad west (U)", "X key", "click" };

    [Theory]
    [MemberData(nameof(Aceites))]
    public void An_affordable_offer_is_taken_by_a_click_Enter_or_its_prompt_button_but_never_by_the_jump(string como)
    {
        // In every case the jump inputs come first and must leave him dying with all 3 emeralds.
        // Only then is the accepting input tried, so the single emerald spent at the end can only
        // be its doing.
        Cair(3);
        cena.Tecla(Key.Space);
        cena.Tecla(Key.Up);
        cena.BotaoDoPad(GamepadButton.South);
        Assert.True(cena.Status.Morrendo());
        Assert.Equal(3, cena.Status.GetEsmeraldas());
        // The South press just above made the pad the device in use, so its look can be checked
        // without another input.
        if (como == "pad west (U)")
        {
            // with the pad in use the offer shows its prompt instead of the button
            Assert.Null(Controle(PlayerHUD.BtSalvar));
            Assert.True(TemTexto(Texto(TextosEnum.PRESSIONE)));
            Assert.True(Tem("padX"));
        }
        // Enter and X are pressed with the pad as the last device used, so they must work from
        // that state. Only the click needs the mouse moved first, because BtSalvar is not on
        // screen in the pad's look.
        switch (como)
        {
            case "Enter": cena.Tecla(Key.Enter); break;
            case "X key": cena.Tecla(Key.X); break;
            case "pad west (U)": cena.BotaoDoPad(GamepadButton.West); break;
            case "click":
                cena.Entrada.Next.MousePosition = new(5, 5); // the mouse moved: the keyboard look again
                cena.Passos();
                cena.Clicar(PlayerHUD.BtSalvar);
                break;
        }
        Assert.False(cena.Status.Morrendo());
        Assert.Equal(2, cena.Status.GetEsmeraldas());
        Assert.Equal(1, cena.Status.Revives);
        // Paying ends the dying state at once, but the revival goes on for a while. The test waits
        // it out to see that he is still alive afterwards.
        Assert.True(cena.Ate(() => !cena.Status.Revivendo(), 5f));
        Assert.False(cena.Status.EstaMorto());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Back_skips_the_offer_at_once_and_Escape_does_not_pause_it(int esmeraldas)
    {
        // Run with nothing to spend and with more than enough: skipping must leave either balance
        // untouched.
        Cair(esmeraldas);
        cena.Tecla(Key.Escape);
        Assert.False(MenuInGame.Pausado());
        Assert.True(cena.Ate(() => cena.Status.EstaMorto(), 1.2f)); // no countdown: only the fall's own second
        Assert.Equal(esmeraldas, cena.Status.GetEsmeraldas());
    }

    [Fact]
    public void Pausing_over_the_offer_hides_it_and_holds_its_countdown_and_resuming_gives_no_control_to_the_fallen_runner()
    {
        Cair(0);
        cena.Tecla(Key.P);
        Assert.True(MenuInGame.Pausado());
        Assert.False(TemTexto(Texto(TextosEnum.SALVAR_ZAFRINO)));
        float contado = Hud.contandoTempo;
        // Six seconds is longer than the whole five-second countdown, so an offer still counting
        // behind the pause menu would have ended in death by now.
        cena.Segundos(6f);
        Assert.True(cena.Status.Morrendo());
        Assert.InRange(Hud.contandoTempo - contado, 0f, 1e-3f);
        cena.Tecla(Key.P);
        Assert.False(MenuInGame.Pausado());
        Assert.False(cena.Status.GetPlayerController()!.Controlavel());
        Assert.True(TemTexto(Texto(TextosEnum.SALVAR_ZAFRINO)));
        Assert.True(cena.Ate(() => cena.Status.EstaMorto(), 6f));
    }

    [Fact]
    public void The_pad_look_and_the_console_look_show_their_own_prompt_button()
    {
        // Chosen before the fall, so the offer is drawn in the console look from its first frame.
        GameInfo.SetVisualDeConsole(true);
        Cair(1);
        Assert.True(Tem("btU"));
        Assert.True(cena.Status.Morrendo());
    }

    [Fact]
    public void A_ready_video_is_offered_first_and_the_countdown_stands_still_while_a_video_shows()
    {
        var videos = new VideosDeTeste();
        AnunciosHelper.UsarServico(videos);
        Cair(3);
        Assert.True(Hud.OfertaDeVideo);
        Assert.NotNull(Controle(PlayerHUD.BtSim));
        cena.Clicar(PlayerHUD.BtSim);
        Assert.True(AnunciosHelper.AssistindoAd());
        cena.Segundos(8f); // a long video: nothing expires
        Assert.True(cena.Status.Morrendo());
        videos.Fechar(false); // closed early: no reward, the box stays for another try
        cena.Passos(2);
        Assert.True(Hud.OfertaDeVideo);
        Assert.True(cena.Status.Morrendo());

        cena.Tecla(Key.Escape); // Back is "No": the emerald offer follows
        Assert.False(Hud.OfertaDeVideo);
        Assert.NotNull(Controle(PlayerHUD.BtSalvar));
        cena.Segundos(1f);
        float contado = Hud.contandoTempo;
        // Only the second just played and the few frames since Escape have been counted, about
        // 1.05 s. The 8 s of video before it left no trace.
        Assert.InRange(contado, 0.9f, 1.2f);
        AnunciosHelper.ShowRewarded(TipoAnuncioRewarded.REVIVER); // an advert on screen holds the countdown
        cena.Segundos(3f);
        // Exact equality of floats is meant: not even one frame may be added while the advert
        // shows.
        Assert.Equal(contado, Hud.contandoTempo);
        videos.Fechar(false);
        cena.Segundos(0.5f);
        Assert.True(Hud.contandoTempo > contado);
    }

    [Fact]
    public void A_video_watched_to_the_end_revives_for_free_on_the_next_frame()
    {
        var videos = new VideosDeTeste();
        AnunciosHelper.UsarServico(videos);
        Cair(3);
        cena.Tecla(Key.Enter); // the focus starts on "Yes"
        Assert.True(AnunciosHelper.AssistindoAd());
        videos.Fechar(true);
        // The reward is granted in the callback but spent by the game on a later frame, so the
        // outcome can be read only after these steps.
        cena.Passos(2);
        Assert.False(cena.Status.Morrendo());
        Assert.Equal(1, cena.Status.Revives);
        Assert.Equal(3, cena.Status.GetEsmeraldas());
        Assert.False(AnunciosHelper.TemRecompensa(TipoAnuncioRewarded.REVIVER)); // consumed
    }

    [Fact]
    public void A_rhyme_is_asked_once_at_every_800_units()
    {
        var falas = cena.Jogador.GetComponent<FalasZafrino>()!;
        int antes = falas.Falas;
        var inicio = cena.Status.posInicial;
        // The distance counts from posInicial, not from the world's zero. He is put half a unit
        // short of the mark so that he passes 800 by running, not by being moved over it.
        cena.Jogador.Transform.Position = inicio + new Vector3(799.5f, 0, 0);
        cena.Passos(6); // crosses 800 and stays on it a few frames
        Assert.Equal(TipoDeFalaZafrino.RIMAR, falas.UltimaFala);
        // Exactly one more line, although several frames are spent at the mark: a check repeated
        // per frame would raise the count further.
        Assert.Equal(antes + 1, falas.Falas);
    }
}
