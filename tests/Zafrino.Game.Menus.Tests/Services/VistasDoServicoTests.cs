/*
 * Drives the views of the local service through a test scene, from sign-in to closing with Back.
 * The constructor builds the scene, installs a service made for a temporary folder, waits for
 * sign-in and then reports three scores and one achievement, so each test starts from the same
 * data. Tests open a sub-menu with Abrir, send input through cena, and read the top of the screen
 * stack with Vista. The service, language and screen stack are reached through static members, so
 * the order of the constructor's steps matters.
 */
using Zafrino.Engine.Gui;
using Zafrino.Engine.Input;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Services;

/// <summary>The local service's views, opened from the statistics and achievements menus and closed with Back.</summary>
public sealed class VistasDoServicoTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, and the GUID gives each one a folder of its
    /// own.
    /// </summary>
    private readonly string pasta = Path.Combine(Path.GetTempPath(), "zafrino-vistas-" + Guid.NewGuid().ToString("N"));
    private readonly CenaDeTeste cena;
    private readonly ServicoLocal servico;

    public VistasDoServicoTests()
    {
        Directory.CreateDirectory(pasta);
        cena = new CenaDeTeste();
        servico = ServicoLocal.DoJogo(pasta, false);
        PlataformasSociais.UsarServico(servico);
        // The expected texts in these tests, such as "No runs yet" and "Select", are the English
        // ones.
        Opcoes.GetOpcoes().SetIdioma(Idioma.ENGLISH);
        Textos.TrocarIdioma(Idioma.ENGLISH);
        cena.Passos(2);
        ((GUIMenuPrincipal)MenuPrincipal.GetInstance()!).msgSocial = false;
        PlataformasSociais.Logar();
        // The scores below are reported only once synchronising has ended and the player counts as
        // signed in; a timeout fails the test here.
        Assert.True(cena.Ate(() => !PlataformasSociais.Sincronizando() && SocialHelper.Logado(), 2f));
        // The lower score goes in first, so the expected order of 4,200 before 1,500 can't come
        // from the order of reporting.
        servico.ReportarPlacar(SocialHelper.GetCodigoPlacar(PlacaresSociais.MELHOR_PONTUACAO), 1500);
        servico.ReportarPlacar(SocialHelper.GetCodigoPlacar(PlacaresSociais.MELHOR_PONTUACAO), 4200);
        servico.ReportarPlacar(SocialHelper.GetCodigoPlacar(PlacaresSociais.DISTANCIA_TOTAL), 12345);
        servico.DesbloquearConquista("achievement_not_stolen");
    }

    public void Dispose()
    {
        // A folder that can't be deleted because of an IOException is left behind and doesn't fail
        // the test.
        try { Directory.Delete(pasta, true); } catch (IOException) { }
    }

    private static GUIMenuPrincipal Menu => (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
    /// <summary>
    /// The cast gives null when another kind of screen is on top, so null reads as "no service view
    /// is in front".
    /// </summary>
    private static TelaDoServico? Vista() => PilhaDeTelas.Topo() as TelaDoServico;

    private void Abrir(string menu)
    {
        Menu.AbrirSubMenu(menu);
        cena.Passos(2);
    }

    [Theory]
    [InlineData("MenuStats", "mouse")]
    [InlineData("MenuStats", "keyboard")]
    [InlineData("MenuConquistas", "gamepad")]
    [InlineData("MenuConquistas", "mouse")]
    public void A_view_opens_from_its_menu_and_closes_with_Back_by_each_device(string menu, string dispositivo)
    {
        Abrir(menu);
        var subMenu = Menu.SubMenuAtual!;
        switch (dispositivo)
        {
            case "mouse": cena.Clicar(SubMenuComLista.BtSocial); break;
            // The keyboard case moves right and back left before Enter, while the gamepad case
            // confirms at once; both must open the same view.
            case "keyboard": cena.Tecla(Key.Right); cena.Tecla(Key.Left); cena.Tecla(Key.Enter); break;
            case "gamepad": cena.BotaoDoPad(GamepadButton.South); break;
        }
        cena.Passos(2);
        var vista = Vista();
        // IsType compares the exact type and fails on null, so this also proves that a view
        // opened.
        Assert.IsType(menu == "MenuStats" ? typeof(GUIPlacaresDoServico) : typeof(GUIConquistasDoServico), vista);
        // the menu beneath is not drawn under the view, and Back closes the view alone
        Assert.Null(Controle(SubMenuComLista.BtSocial));
        switch (dispositivo)
        {
            case "mouse": cena.Clicar(SubMenuComLista.BtVoltar); break;
            case "keyboard": cena.Tecla(Key.Escape); break;
            case "gamepad": cena.BotaoDoPad(GamepadButton.East); break;
        }
        Assert.Null(Vista());
        // The same instance must be back on top: the sub-menu stayed open beneath the view and was
        // not built again.
        Assert.Same(subMenu, PilhaDeTelas.Topo());
        Assert.NotNull(Controle(SubMenuComLista.BtSocial));
    }

    [Fact]
    public void The_boards_show_ranks_values_and_dates_the_totals_and_the_achievements_with_their_dates()
    {
        Abrir("MenuStats");
        cena.Clicar(SubMenuComLista.BtSocial);
        var placares = Assert.IsType<GUIPlacaresDoServico>(Vista());
        var linhas = placares.Linhas();
        // The rows of the boards form one flat list: the two scores take 0 and 1, and the next
        // board, which is empty, puts its message in the first column of row 2.
        Assert.Equal(("1.", "4,200"), (linhas[0].coluna1, linhas[0].valor));
        Assert.Equal(("2.", "1,500"), (linhas[1].coluna1, linhas[1].valor));
        Assert.Contains(DateTime.Now.Year.ToString(), linhas[0].data);
        Assert.Equal("No runs yet", linhas[2].coluna1); // the best-distance board
        Assert.Contains(linhas, l => l.valor == "12,345 m" && l.data.Length > 0);
        // Linhas gives the view's data; this checks that the value also reaches a control on
        // screen.
        Assert.Contains(Gui.Context.Controls, c => c.Text == "4,200");
        // Escape closes the view alone, so the sub-menu needs its own Fechar before the other menu
        // is opened.
        cena.Tecla(Key.Escape);
        Menu.SubMenuAtual!.Fechar();
        cena.Passos(2);

        Abrir("MenuConquistas");
        cena.Clicar(SubMenuComLista.BtSocial);
        var conquistas = Assert.IsType<GUIConquistasDoServico>(Vista());
        // Just one achievement was unlocked in the constructor, so a second band, or none, fails
        // here.
        var (nome, data) = Assert.Single(conquistas.Faixas());
        Assert.Equal(new TextosConquistasDeTeste().Nome("C002"), nome);
        Assert.Contains(Gui.Context.Controls, c => c.Text == data);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_keys_in_use_the_legend_names_the_confirm_only_while_a_button_of_the_service_can_take_it(bool logado)
    {
        // Signing out comes before the menu opens, so the menu is opened already without a
        // signed-in player.
        if (!logado) PlataformasSociais.Deslogar();
        Abrir("MenuStats");
        cena.Tecla(Key.Down);
        Assert.Equal(logado, Tem("texto", c => c.Text == "Select"));
        Assert.True(Tem("texto", c => c.Text == "Back"));
        Assert.True(Tem("texto", c => c.Text == "Scroll"));
    }

    [Fact]
    public void Signed_out_the_buttons_are_gone_and_the_views_do_not_open()
    {
        PlataformasSociais.Deslogar();
        foreach (var menu in new[] { "MenuStats", "MenuConquistas" })
        {
            Abrir(menu);
            Assert.Null(Controle(SubMenuComLista.BtSocial));
            // Both views are requested directly, without a button, so the refusal has to come from
            // the calls themselves.
            PlataformasSociais.MostrarLeaderboards();
            PlataformasSociais.MostrarAchievements();
            cena.Passos(2);
            Assert.Null(Vista());
            Menu.SubMenuAtual!.Fechar();
            cena.Passos(2);
        }
    }

    /// <summary>The English names of the achievements, as the menus show them.</summary>
    private sealed class TextosConquistasDeTeste
    {
        private readonly TextosConquistas textos = new();
        public TextosConquistasDeTeste() => textos.ConsomeTextos(Idioma.ENGLISH);
        public string? Nome(string codigo) => textos.GetNome(codigo);
    }
}
