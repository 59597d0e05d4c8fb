using Zafrino.Engine.Input;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Tests.Session;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Menus;

/// <summary>
/// Real screens one over another in the game scene: Confirm and Back, by the keyboard or the pad,
/// reach the screen on top and never the one beneath it, which acts on them again once it is on top.
/// </summary>
public sealed class EntradaNoTopoTests
{
    public static TheoryData<string> Dispositivos => new() { "keyboard", "pad" };

    private static void Confirmar(CenaDeTeste cena, string dispositivo)
    {
        if (dispositivo == "pad") cena.BotaoDoPad(GamepadButton.South); else cena.Tecla(Key.Enter);
    }

    private static void Voltar(CenaDeTeste cena, string dispositivo)
    {
        if (dispositivo == "pad") cena.BotaoDoPad(GamepadButton.East); else cena.Tecla(Key.Escape);
    }

    [Theory]
    [MemberData(nameof(Dispositivos))]
    public void The_statistics_under_a_view_of_the_game_service_stay_open_when_Back_closes_the_view(string dispositivo)
    {
        string pasta = Directory.CreateTempSubdirectory("zafrino-entrada-").FullName;
        try
        {
            var cena = new CenaDeTeste();
            PlataformasSociais.UsarServico(ServicoLocal.DoJogo(pasta, false));
            cena.Passos(2);
            var menu = (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
            menu.msgSocial = false;
            PlataformasSociais.Logar();
            Assert.True(cena.Ate(() => !PlataformasSociais.Sincronizando() && SocialHelper.Logado(), 2f));
            menu.AbrirSubMenu("MenuStats");
            cena.Passos(2);
            var stats = menu.SubMenuAtual!;
            Assert.Same(stats, PilhaDeTelas.Topo());
            // the view opens from the statistics' own button, so they would open it again on a Confirm they saw
            Confirmar(cena, dispositivo);
            cena.Passos(2);
            Assert.IsType<GUIPlacaresDoServico>(PilhaDeTelas.Topo());

            // a Back the statistics saw would close them too
            Voltar(cena, dispositivo);
            Assert.Same(stats, PilhaDeTelas.Topo());
            Assert.Same(stats, menu.SubMenuAtual);

            Voltar(cena, dispositivo);
            Assert.Same(menu, PilhaDeTelas.Topo());
            Assert.Null(menu.SubMenuAtual);
        }
        finally
        {
            try { Directory.Delete(pasta, true); } catch (IOException) { }
        }
    }

    [Theory]
    [MemberData(nameof(Dispositivos))]
    public void The_main_menu_under_a_sponsor_card_neither_starts_the_run_nor_asks_to_quit(string dispositivo)
    {
        var cena = new CenaDeTeste(patrocinio: true);
        cena.Passos(2);
        var menu = (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
        int moedas = PlayerInfo.GetPlayerInfo().GetMoedas();
        void AbrirCartao()
        {
            Assert.True(cena.Ate(() => Controle(GUIMenuPrincipal.BtVerAdsMoedas) is not null, 2f));
            cena.Clicar(GUIMenuPrincipal.BtVerAdsMoedas);
            Assert.IsType<CartaoDoPatrocinador>(PilhaDeTelas.Topo());
        }

        // the play area has the menu's focus: a Confirm the menu saw would start the run
        AbrirCartao();
        Confirmar(cena, dispositivo);
        Assert.Same(menu, PilhaDeTelas.Topo());
        Assert.False(cena.Sessao.CorridaComecou);

        // a Back the menu saw would open the quit confirmation
        AbrirCartao();
        Voltar(cena, dispositivo);
        Assert.Same(menu, PilhaDeTelas.Topo());
        Assert.False(menu.msgDeSair);
        Assert.Equal(moedas, PlayerInfo.GetPlayerInfo().GetMoedas()); // both cards closed unpaid

        // on top again, the menu reads the same press
        Voltar(cena, dispositivo);
        Assert.True(menu.msgDeSair);
    }
}
