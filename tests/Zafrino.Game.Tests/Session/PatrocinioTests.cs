/*
 * Follows a revive earned by watching the sponsor's card, from the offer in the HUD to the card on
 * top of PilhaDeTelas and back to the run. The constructor installs the service and asks for a
 * slot, which takes about a second to load, so tests that need the card wait 1.2 s before Cair.
 * AbrirCartao then accepts the offer. A card that runs to its end revives him, while one closed
 * early leaves the offer standing. AnunciosHelper holds the shared static state: the service,
 * whether a card is being watched, and the wait between two cards.
 */
using System.Numerics;
using Zafrino.Engine.Input;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Player;
using Zafrino.Game.Services;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Session;

/// <summary>The revive by the local sponsor's card (--sponsor), through the HUD and the screen stack.</summary>
public sealed class PatrocinioTests : IDisposable
{
    private readonly CenaDeTeste cena;

    public PatrocinioTests()
    {
        cena = CenaDeTeste.Correndo();
        // Installed before the request on the next line, because a request goes to whichever
        // service is in place at that moment.
        AnunciosHelper.UsarServico(new PatrocinioLocal(CartaoDoPatrocinador.Abrir));
        AnunciosHelper.RequestRewarded(TipoAnuncioRewarded.REVIVER); // the HUD asked the old service at its start
        Assert.True(cena.Ate(() => cena.Status.playerHUD is not null, 3f));
    }

    public void Dispose() => Time.TimeScale = 1f;

    private PlayerHUD Hud => cena.Status.playerHUD!;
    /// <summary>
    /// Looks only at the topmost screen, so it is null both with no card open and with another
    /// screen above it.
    /// </summary>
    private static CartaoDoPatrocinador? Cartao() => PilhaDeTelas.Topo() as CartaoDoPatrocinador;

    /// <summary>
    /// Returns with the offer open and drawn. Whether it is the card or the emerald offer depends
    /// on the slot being loaded and on the time since the last card, so callers arrange both
    /// beforehand.
    /// </summary>
    private void Cair(int esmeraldas)
    {
        cena.Status.esmeraldas = esmeraldas;
        var c = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
        cena.Passos();
        c.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + 5f, 0, 0);
        c.SetActive(true);
        Assert.True(cena.Ate(() => Hud.OfertaAberta, 4f));
        cena.Passos();
    }

    /// <summary>
    /// Needs the video offer already open, and returns with the card on top. A value of como that
    /// no case handles presses nothing and fails at the card check.
    /// </summary>
    private void AbrirCartao(string como = "click")
    {
        Assert.True(Hud.OfertaDeVideo);
        switch (como)
        {
            case "click": cena.Clicar(PlayerHUD.BtSim); break;
            case "Enter": cena.Tecla(Key.Enter); break; // the focus starts on "Yes"
            case "pad west": cena.BotaoDoPad(GamepadButton.West); break; // the pad's south is its jump
        }
        Assert.NotNull(Cartao());
        Assert.True(AnunciosHelper.AssistindoAd());
    }

    [Theory]
    [InlineData("click")]
    [InlineData("Enter")]
    [InlineData("pad west")]
    public void A_card_counted_to_its_end_revives_without_emeralds_and_the_death_countdown_waits_for_it(string como)
    {
        cena.Segundos(1.2f); // the slot loads a second after it was asked for
        Cair(0);
        AbrirCartao(como);
        var explicacao = global::Zafrino.Game.Texts.Textos.GetInstance().GetTexto(global::Zafrino.Game.Texts.TextosEnum.FR_PATROCINIO);
        Assert.Contains(Zafrino.Engine.Gui.Gui.Context.Controls, c => c.Text == explicacao && c.Visible);
        cena.Tecla(Key.Space); // the jump neither closes the card nor reaches the run
        float contado = Hud.contandoTempo;
        // The card must still be up after these 4.5 s and must have paid within one more, so its
        // end lies roughly 4.5 to 5.5 s from here.
        cena.Segundos(4.5f);
        Assert.True(cena.Status.Morrendo());
        Assert.Equal(contado, Hud.contandoTempo);
        Assert.NotNull(Cartao());
        Assert.True(cena.Ate(() => !cena.Status.Morrendo(), 1f));
        Assert.Null(Cartao());
        Assert.False(AnunciosHelper.AssistindoAd());
        Assert.Equal(1, cena.Status.Revives);
        Assert.Equal(0, cena.Status.GetEsmeraldas());
        Assert.True(cena.Ate(() => !cena.Status.Revivendo(), 5f));
        Assert.False(cena.Status.EstaMorto());
    }

    public static TheoryData<string> Fechos => new() { "Escape", "pad east", "cancel clicked", "Enter on cancel" };

    [Theory]
    [MemberData(nameof(Fechos))]
    public void A_card_closed_early_pays_nothing_and_leaves_the_offer_for_another_try(string como)
    {
        cena.Segundos(1.2f);
        Cair(0);
        AbrirCartao();
        // With the 4 s waited after closing this makes 6 s, more than a full card takes, so a card
        // that went on counting after being closed would show up as a revive.
        cena.Segundos(2f);
        switch (como)
        {
            case "Escape": cena.Tecla(Key.Escape); break;
            case "pad east": cena.BotaoDoPad(GamepadButton.East); break;
            case "cancel clicked": cena.Clicar(CartaoDoPatrocinador.BtCancelar); break;
            // Enter is pressed without moving the focus first, so the cancel button must hold it
            // from the start.
            case "Enter on cancel": cena.Tecla(Key.Enter); break;
        }
        Assert.Null(Cartao());
        Assert.False(AnunciosHelper.AssistindoAd());
        Assert.False(MenuInGame.Pausado());
        cena.Segundos(4f); // past where the card would have paid
        Assert.True(cena.Status.Morrendo());
        Assert.Equal(0, cena.Status.Revives);
        Assert.True(Hud.OfertaDeVideo);
    }

    [Fact]
    public void The_autopilot_takes_the_sponsor_card_and_runs_on()
    {
        cena.Segundos(1.2f);
        Cair(0);
        // Added only after the fall, so the pilot meets an offer that is already open, and the
        // test itself presses nothing.
        cena.Jogador.AddComponent<PilotoAutomatico>();
        cena.Passos(2);
        Assert.NotNull(Cartao());
        Assert.True(cena.Ate(() => !cena.Status.Morrendo(), 6f));
        Assert.Equal(1, cena.Status.Revives);
    }

    [Fact]
    public void After_a_revive_by_card_the_next_card_waits_ten_seconds_though_its_slot_reloads_at_once()
    {
        cena.Segundos(1.2f);
        Cair(0);
        AbrirCartao();
        Assert.True(cena.Ate(() => !cena.Status.Morrendo(), 6f));
        // Taken in unscaled time, the clock on which the wait between cards is compared below.
        float pago = Time.UnscaledTime;
        Assert.True(cena.Ate(() => !cena.Status.Revivendo(), 5f));
        cena.EsvaziarPista();
        cena.Segundos(1.2f);
        Assert.True(AnunciosHelper.Servico.Carregado(TipoAnuncioRewarded.REVIVER)); // reloaded after the reward
        // Guards the test itself: if the wait were already over, finding no card at the second
        // fall would prove nothing.
        Assert.True(Time.UnscaledTime < pago + AnunciosHelper.IntervaloEntreRewardedsReviver);

        Cair(0);
        Assert.True(Hud.OfertaAberta);
        Assert.False(Hud.OfertaDeVideo); // too soon: the emerald offer
        Assert.False(AnunciosHelper.TemRewarded(TipoAnuncioRewarded.REVIVER));
        // Steps just what is left of the wait, plus a small margin. If 4 s had passed since pago,
        // that would be 10 + 0.1 - 4 = 6.1 s.
        cena.Segundos(pago + AnunciosHelper.IntervaloEntreRewardedsReviver + 0.1f - Time.UnscaledTime);
        Assert.True(AnunciosHelper.TemRewarded(TipoAnuncioRewarded.REVIVER));
    }

    [Fact]
    public void Showing_before_the_slot_has_loaded_closes_at_once_with_no_card_and_no_watching_state()
    {
        int fechou = 0;
        // A named function, so that the very same handler can be taken off the static event again
        // and does not go on counting after this test.
        void Contar() => fechou++;
        AnunciosHelper.AoFecharRewarded += Contar;
        AnunciosHelper.ShowRewarded(TipoAnuncioRewarded.REVIVER); // asked for, not yet loaded
        AnunciosHelper.ShowRewarded(TipoAnuncioRewarded.DOBRAR_MOEDAS); // a kind with no slot
        AnunciosHelper.AoFecharRewarded -= Contar;
        // Both refused calls must still report a close, one each, since a caller waiting for that
        // event would otherwise wait on.
        Assert.Equal(2, fechou);
        Assert.False(AnunciosHelper.AssistindoAd());
        Assert.False(AnunciosHelper.TemRecompensa(TipoAnuncioRewarded.REVIVER));
        // Gives a card one frame to appear, so that its absence is checked after the screens have
        // had a chance to update.
        cena.Passos();
        Assert.Null(Cartao());
        Assert.False(AnunciosHelper.TemRewarded(TipoAnuncioRewarded.DOBRAR_MOEDAS));
    }
}
