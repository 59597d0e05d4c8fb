/*
 * Drives the list sub-menus through a simulated scene and checks them by what was drawn. A test
 * writes input into cena.Entrada.Next, runs passes with cena, then reads the controls recorded in
 * Gui.Context or the menu's own scroll position. The order matters: profile values, language and
 * definitions are set before a menu opens, and passes must run after an input before its effect
 * can be read. Language, profile, service configuration and screen stack are reached through
 * static members, so the constructor and Dispose both put the language back to English around each
 * test.
 */
using System.Globalization;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Storage;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The statistics, achievements and credits sub-menus in the real game scene, driven as a player would.</summary>
public sealed class MenusDeListaTests : IDisposable
{
    private readonly CenaDeTeste cena;

    public MenusDeListaTests()
    {
        cena = new CenaDeTeste(); // a world of its own: the game service, the events and the pad's state start afresh
        MudarIdioma(Idioma.ENGLISH);
        cena.Passos(2);
    }

    /// <summary>
    /// The language is held statically and outlives this instance, so a test that ended in
    /// Portuguese or Spanish would otherwise hand it on to whatever runs next.
    /// </summary>
    public void Dispose()
    {
        MudarIdioma(Idioma.ENGLISH);
    }

    /// <summary>
    /// Looked up again at each use and cast to the concrete menu, so it needs a scene that already
    /// has its main menu.
    /// </summary>
    private static GUIMenuPrincipal Menu => (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;

    private static void MudarIdioma(Idioma idioma)
    {
        // The choice kept in the options and the loaded texts are changed separately; setting only
        // one would leave number formats or labels disagreeing with the other.
        Opcoes.GetOpcoes().SetIdioma(idioma);
        // The full name is needed because this class has a method called Textos, which hides the
        // type of that name.
        global::Zafrino.Game.Texts.Textos.TrocarIdioma(idioma);
    }

    /// <summary>
    /// Opens a sub-menu by name, without going through the bar, and runs two passes so that its
    /// controls are on record. It fails if the open menu is not a T; tests that take the name as a
    /// parameter pass SubMenuComLista itself.
    /// </summary>
    private T Abrir<T>(string nome) where T : SubMenuComLista
    {
        Menu.AbrirSubMenu(nome);
        cena.Passos(2);
        return Assert.IsAssignableFrom<T>(Menu.SubMenuAtual);
    }

    /// <summary>The texts of the last pass's labels of a style, clipped or not, in drawing order.</summary>
    private static string?[] Textos(string estilo)
    {
        // The order of the records is kept because callers compare whole arrays: in the
        // statistics, the five records come first and the five totals after them.
        var r = new List<string?>();
        foreach (var c in Gui.Context.Controls) if (c.Style == estilo && c.Kind == ControlKind.Label) r.Add(c.Text);
        return r.ToArray();
    }

    /// <summary>
    /// Takes the first scroll view on record. When there is none it throws an xunit exception, so
    /// the test fails with a clear message instead of a null further on.
    /// </summary>
    private static ControlRecord Lista()
    {
        foreach (var c in Gui.Context.Controls) if (c.Kind == ControlKind.ScrollView) return c;
        throw new Xunit.Sdk.XunitException("no list drawn");
    }

    /// <summary>
    /// Turns the wheel over the middle of the list. Negative notches scroll down: -31 notches at 60
    /// units each give a position of 1860.
    /// </summary>
    private void Rodar(float entalhes)
    {
        var l = Lista().VisibleRect;
        // The pointer rests on the list for one pass before the wheel turns, so the turn is
        // received with the pointer already there.
        cena.Entrada.Next.MousePosition = new(l.CenterX, l.CenterY);
        cena.Passos();
        cena.Entrada.Next.MouseWheel = entalhes;
        cena.Passos();
        // The input state keeps its values between passes, so without this reset the wheel would
        // go on turning during the next two.
        cena.Entrada.Next.MouseWheel = 0;
        cena.Passos(2);
    }

    // ---------------------------------------------------------------- statistics

    [Fact]
    public void A_new_profile_shows_zeros_in_every_statistics_row()
    {
        Abrir<GUIMenuStats>("MenuStats");
        // Ten values, five records then five totals; the fourth of each five is a distance and
        // carries its unit even at zero.
        Assert.Equal(new[] { "0", "0", "0", "0 m", "0", "0", "0", "0", "0 m", "0" }, Textos("textoMedioGrandeDireita"));
        Assert.Contains("tela:Menu Status", AnalyticsHelper.Eventos);
    }

    [Theory]
    [InlineData(Idioma.ENGLISH, "Bests", "History", "Coins", "Emeralds", "Distance", "Score")]
    [InlineData(Idioma.PORTUGUESE, "Recordes", "Histórico", "Moedas", "Esmeraldas", "Distância", "Pontuação")]
    [InlineData(Idioma.SPANISH, "Récords", "Historial", "Monedas", "Esmeraldas", "Distancia", "Puntuación")]
    public void The_statistics_show_the_records_and_totals_grouped_as_the_language_writes_them_whatever_the_machines_culture(
        Idioma idioma, string recordes, string historico, string moedas, string esmeraldas, string distancia, string pontos)
    {
        var cultura = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only and setting its separators would throw, so a clone is
        // changed.
        var comPontos = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comPontos.NumberFormat.NumberGroupSeparator = ".";
        comPontos.NumberFormat.NumberDecimalSeparator = ",";
        // Groups are now written with a dot by the machine's culture. A menu that formatted
        // through CurrentCulture would show 1.234 in English and fail, while the expected text is
        // 1,234.
        CultureInfo.CurrentCulture = comPontos;
        // The culture belongs to the running thread, so it is put back even when an assertion
        // fails.
        try
        {
            MudarIdioma(idioma);
            var p = PlayerInfo.GetPlayerInfo();
            (p.maxMoedas, p.maxBelquinas, p.maxEsmeraldas, p.maxDistancia, p.maxPontos) = (1234, 7, 56, 4321, 98765);
            (p.moedasTotais, p.belquinasTotais, p.esmeraldasTotais, p.distanciaTotal, p.pontosTotais) = (123456, 89, 2345, 654321, 7654321);
            Abrir<GUIMenuStats>("MenuStats");

            Assert.Equal(new[] { recordes, historico }, Textos("textoMedioGrandeCentro"));
            var rotulos = new[] { moedas, "Belquinas", esmeraldas, distancia, pontos };
            // Both groups have the same five rows, so the same labels are expected twice over.
            Assert.Equal(rotulos.Concat(rotulos).ToArray(), Textos("textoMedioGrandeEsquerda"));
            var esperados = new[] { "1,234", "7", "56", "4,321 m", "98,765", "123,456", "89", "2,345", "654,321 m", "7,654,321" };
            // The expected texts are written the English way and converted for the other two
            // languages: 7,654,321 becomes 7.654.321, while 7, 56 and 89 have no separator to
            // change.
            if (idioma != Idioma.ENGLISH) esperados = esperados.Select(t => t.Replace(',', '.')).ToArray();
            Assert.Equal(esperados, Textos("textoMedioGrandeDireita"));
        }
        finally { CultureInfo.CurrentCulture = cultura; }
    }

    // ---------------------------------------------------------------- achievements

    /// <summary>Four achievements of the real table, one of each case: earned, to earn, hidden to earn, hidden earned.</summary>
    private const string QuatroConquistas = """
        <Conquistas>
          <Conquista codigo="C001" tipo="moedas_partida" valor="100" premio="1500" escondida="false" gps_id="a1" />
          <Conquista codigo="C002" tipo="moedas_partida" valor="300" premio="5" escondida="false" gps_id="a2" />
          <Conquista codigo="C003" tipo="moedas_partida" valor="700" premio="600" escondida="true" gps_id="a3" />
          <Conquista codigo="C004" tipo="moedas_carreira" valor="1000" premio="40" escondida="true" gps_id="a4" />
        </Conquistas>
        """;

    /// <summary>
    /// One band as drawn. A null part has not been met yet, and Faixas relies on that to tell which
    /// label comes next.
    /// </summary>
    private readonly record struct Faixa(string Fundo, string? Icone, string? Nome, string? Descricao, string? Premio, bool Moeda);

    /// <summary>The bands of the last pass, each with what was drawn on it.</summary>
    private static List<Faixa> Faixas()
    {
        var r = new List<Faixa>();
        // The band being filled; null until the first background is met. A background opens a band
        // and the labels after it belong to it until the next background.
        Faixa? f = null;
        foreach (var c in Gui.Context.Controls)
        {
            if (c.Style is "bgFaixaHorizontal" or "bgFaixaHorizontalPB")
            {
                // A band is complete only when the next one begins, so it is stored here and the
                // last one is stored after the loop.
                if (f is { } anterior) r.Add(anterior);
                f = new Faixa(c.Style, null, null, null, null, false);
                continue;
            }
            // Skips whatever is drawn before the first band, and anything on a band that is not a
            // label.
            if (f is not { } a || c.Kind != ControlKind.Label) continue;
            // The order of these tests matters. The icon is known by its place, not its style, so
            // it is taken first. Name and prize share a style, so the first such label is the name
            // and a later one the prize: for C001 in English, the name and then 1,500.
            if (a.Icone is null) f = a with { Icone = c.Style }; // the first thing on a band: its image or icon
            else if (c.Style == "moeda") f = a with { Moeda = true };
            else if (c.Style == "textoNormalEsquerda") f = a with { Descricao = c.Text };
            else if (c.Style == "textoMedioGrandeEsquerda") f = a.Nome is null ? a with { Nome = c.Text } : a with { Premio = c.Text };
        }
        if (f is { } ultima) r.Add(ultima);
        return r;
    }

    /// <summary>
    /// Opening tag of the text drawn for achievements still to earn; the expectations add the
    /// closing tag themselves.
    /// </summary>
    private const string Prata = "<color='silver'>";

    /// <summary>
    /// Each row picks a band by index: 0 is C001, earned; 1 is C002, to earn; 2 is C003, hidden; 3
    /// is C004, hidden but earned. The prize is given already written in the row's language.
    /// </summary>
    [Theory]
    [InlineData(Idioma.ENGLISH, 0, "ganha", "1,500")]
    [InlineData(Idioma.PORTUGUESE, 0, "ganha", "1.500")]
    [InlineData(Idioma.SPANISH, 0, "ganha", "1.500")]
    [InlineData(Idioma.ENGLISH, 1, "a ganhar", "<color='silver'>5</color>")]
    [InlineData(Idioma.PORTUGUESE, 2, "escondida", "<color='silver'>?????</color>")]
    [InlineData(Idioma.SPANISH, 3, "escondida e ganha", "40")]
    public void Each_achievement_band_shows_what_its_state_allows(Idioma idioma, int indice, string caso, string premio)
    {
        SistemaConquistas.UsarDefinicoes(QuatroConquistas);
        // Earned codes are stored run together with no separator, so this marks bands 0 and 3 as
        // earned.
        PlayerInfo.GetPlayerInfo().conquistas = "C001C004";
        MudarIdioma(idioma);
        var menu = Abrir<GUIMenuConquistas>("MenuConquistas");
        var faixas = Faixas();
        // All four bands must be drawn, otherwise an index into the bands would not match the same
        // index into menu.conquistas below.
        Assert.Equal(4, faixas.Count);
        var f = faixas[indice];
        string codigo = menu.conquistas[indice].codigo;
        string nome = menu.textosConquistas!.GetNome(codigo)!;
        var textos = global::Zafrino.Game.Texts.Textos.GetInstance();

        Assert.Equal(premio, f.Premio);
        Assert.True(f.Moeda);
        // Being earned outweighs being hidden: C004 is expected in full colour with its name,
        // description and prize, just as C001 is.
        bool ganha = caso is "ganha" or "escondida e ganha";
        Assert.Equal(ganha ? "bgFaixaHorizontal" : "bgFaixaHorizontalPB", f.Fundo);
        // An achievement to earn has one fixed icon style. An earned one may have any other, so
        // only the difference is checked.
        if (ganha) Assert.NotEqual("iconeConquistaPB", f.Icone);
        else Assert.Equal("iconeConquistaPB", f.Icone);
        switch (caso)
        {
            // A hidden achievement gives nothing away: name and description are replaced by
            // general texts and the prize by question marks.
            case "escondida":
                Assert.Equal(Prata + textos.GetTexto(TextosEnum.DESCONHECIDO) + "</color>", f.Nome);
                Assert.Equal(Prata + textos.GetTexto(TextosEnum.FR003) + "</color>", f.Descricao);
                break;
            case "a ganhar":
                Assert.Equal(Prata + nome + "</color>", f.Nome);
                Assert.StartsWith(Prata, f.Descricao);
                // 300 is the valor of C002, so the goal is shown even before it is reached.
                Assert.Contains("300", f.Descricao);
                break;
            default:
                Assert.Equal(nome, f.Nome);
                Assert.DoesNotContain("silver", f.Descricao);
                // The goal is grouped by language too: the 1000 of C004 is looked for as 1.000 in
                // Spanish, the 100 of C001 as plain 100.
                Assert.Contains(global::Zafrino.Game.Texts.FormatoPorIdioma.Milhares(menu.conquistas[indice].valor, idioma), f.Descricao);
                break;
        }
    }

    [Theory]
    [InlineData(0f, 4)]      // the top: bands 0 to 3
    [InlineData(-31f, 5)]    // 1860 units down: bands 15 to 19, the first and last only in part
    [InlineData(-100f, 4)]   // past the end: stops at the last four
    public void Only_the_bands_inside_the_visible_window_are_drawn(float entalhes, int esperadas)
    {
        var menu = Abrir<GUIMenuConquistas>("MenuConquistas");
        // The default table is used here, not the four-entry one, because the list has to be much
        // longer than its window. Adding or removing an achievement changes this count.
        Assert.Equal(34, menu.conquistas.Length);
        if (entalhes != 0) Rodar(entalhes);
        // The expected position is worked out from the notches and held within the list: -31 gives
        // 1860, while -100 would give 6000 and is cut to Maximo.
        Assert.Equal(Math.Clamp(-entalhes * GuiContext.WheelStep, 0, menu.rolagem.Maximo), menu.rolagem.Posicao);
        var janela = Lista().VisibleRect;
        var bandas = Gui.Context.Controls.Where(c => c.Style is "bgFaixaHorizontal" or "bgFaixaHorizontalPB").ToList();
        Assert.Equal(esperadas, bandas.Count);
        // The count alone could be right with the wrong bands, so each one is also checked against
        // the window.
        Assert.All(bandas, b => Assert.True(b.Visible && b.VisibleRect.Overlaps(janela), $"band at {b.ScreenRect} drawn outside the window"));
    }

    [Fact]
    public void The_achievements_menu_keeps_its_achievement_system_only_while_open()
    {
        var menu = Abrir<GUIMenuConquistas>("MenuConquistas");
        Assert.True(menu.sisConquistas!.Enabled);
        Assert.NotNull(menu.GetComponent<TextosConquistas>());
        Assert.Contains("tela:Menu Conquistas", AnalyticsHelper.Eventos);
        menu.Fechar();
        cena.Passos(2);
        // The system object stays referenced by the menu and is only disabled, whereas the texts
        // component is removed altogether.
        Assert.False(menu.sisConquistas.Enabled);
        Assert.Null(menu.GetComponent<TextosConquistas>());
        Assert.Same(Menu, PilhaDeTelas.Topo());
    }

    // ---------------------------------------------------------------- scrolling

    [Fact]
    public void A_dragged_list_follows_the_pointer_glides_on_when_let_go_and_stops_inside()
    {
        var menu = Abrir<GUIMenuConquistas>("MenuConquistas");
        var l = Lista().VisibleRect;
        // Starts 20 pixels above the lower edge, leaving room to drag upwards, and moves there one
        // pass before the press so that the press lands on the list.
        cena.Entrada.Next.MousePosition = new(l.CenterX, l.YMax - 20);
        cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = true;
        cena.Passos();
        for (int i = 1; i <= 5; i++)
        {
            // Five steps of 40 pixels upwards, one per pass, make 200 in all; moving the pointer
            // up increases the scroll position.
            cena.Entrada.Next.MousePosition = new(l.CenterX, l.YMax - 20 - 40 * i);
            cena.Passos();
        }
        // Read while the button is still down, so it holds the drag alone and none of the glide.
        float arrastado = menu.rolagem.Posicao;
        Assert.InRange(arrastado, 150, 210); // 200 pixels = 200 units at 1280 × 800
        cena.Entrada.Next.MouseButtons[0] = false;
        cena.Passos();
        float anterior = menu.rolagem.Posicao;
        // Over these 120 passes the position may stand still but not fall, which would mean the
        // list springing back.
        for (int i = 0; i < 120; i++)
        {
            cena.Passos();
            Assert.True(menu.rolagem.Posicao >= anterior, "the glide turned back");
            anterior = menu.rolagem.Posicao;
        }
        Assert.True(anterior > arrastado + 100, $"no glide: {arrastado} then {anterior}");
        // The speed must reach exactly zero within those passes; a list still creeping would fail
        // here.
        Assert.Equal(0, menu.rolagem.Velocidade);
    }

    // a press moves a row or a page; held a second the list runs on at 1200 units a second after a short wait
    public static TheoryData<string, Action<InputState, bool>, float, float, float> Entradas => new()
    {
        { "Down", (s, v) => s.Keys[(int)Key.Down] = v, 0.05f, 55, 65 },
        { "PageDown", (s, v) => s.Keys[(int)Key.PageDown] = v, 0.05f, 400, 430 },
        { "the right bumper", (s, v) => { s.GamepadConnected = true; s.GamepadButtons[(int)GamepadButton.RightBumper] = v; }, 0.05f, 400, 430 },
        { "Down held", (s, v) => s.Keys[(int)Key.Down] = v, 1f, 850, 950 },
        { "the d-pad held", (s, v) => { s.GamepadConnected = true; s.GamepadButtons[(int)GamepadButton.DpadDown] = v; }, 1f, 850, 950 },
        { "the stick held at full tilt", (s, v) => { s.GamepadConnected = true; s.GamepadAxes[1] = v ? 1f : 0f; }, 1f, 850, 950 },
    };

    /// <summary>
    /// The short rows press for 0.05 seconds and expect a single step. The long ones hold for one
    /// second: 1200 units a second without the wait would reach at least 1200, so the range of 850
    /// to 950 also proves the wait.
    /// </summary>
    [Theory]
    [MemberData(nameof(Entradas))]
    public void Keys_pages_and_the_pad_scroll_the_list(string _, Action<InputState, bool> apertar, float segundos, float minimo, float maximo)
    {
        var menu = Abrir<GUIMenuConquistas>("MenuConquistas");
        // The same action presses with true and releases with false. The pad rows set the pad as
        // connected in both calls, so releasing does not unplug it.
        apertar(cena.Entrada.Next, true);
        cena.Segundos(segundos);
        apertar(cena.Entrada.Next, false);
        // Lets the movement settle before measuring. A list that ignored the release would run far
        // past the upper limit in this time.
        cena.Segundos(1.5f);
        Assert.InRange(menu.rolagem.Posicao, minimo, maximo);
    }

    // ---------------------------------------------------------------- the three, as a player meets them

    public static TheoryData<string, string> Os3 => new()
    {
        { GUIMenuPrincipal.BtStats, "MenuStats" },
        { GUIMenuPrincipal.BtConquistas, "MenuConquistas" },
        { GUIMenuPrincipal.BtCreditos, "MenuCreditos" },
    };

    /// <summary>
    /// Opens a sub-menu as a player does, by clicking its button in the bar, and returns it once
    /// its name, its type and its place on top of the screen stack are confirmed.
    /// </summary>
    private SubMenuPrincipal AbrirPelaBarra(string botao, string nome)
    {
        // The bar may still be out from an earlier opening, so its tab is clicked only when
        // needed. Its button is clicked only once the bar reports itself visible, for which two
        // seconds are allowed.
        if (!Menu.menuVisivel)
        {
            Clicar(GUIMenuPrincipal.BtAba);
            Assert.True(cena.Ate(() => Menu.menuVisivel, 2f));
            cena.Passos();
        }
        Clicar(botao);
        var sub = Menu.SubMenuAtual;
        Assert.Equal(nome, sub?.nomeDoSubMenu);
        Assert.IsAssignableFrom<SubMenuComLista>(sub);
        Assert.Same(sub, PilhaDeTelas.Topo());
        return sub!;
    }

    private void Clicar(string nome) => cena.Clicar(nome);

    [Theory]
    [MemberData(nameof(Os3))]
    public void Each_opens_from_the_bar_closes_by_its_button_escape_and_the_pads_back_and_allocates_nothing_while_open(string botao, string nome)
    {
        var sub = AbrirPelaBarra(botao, nome);
        Clicar(SubMenuComLista.BtVoltar);
        Assert.False(Menu.TemSubMenuAberto());

        // Reopening must give back the same object, so closing a sub-menu does not discard it.
        Assert.Same(sub, AbrirPelaBarra(botao, nome));
        // scrolling and idle frames alike
        cena.Pressionar(Key.Down, true);
        // These passes take the first step and the start of the hold out of the measurement,
        // leaving steady scrolling.
        cena.Passos(30);
        long rolando = AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(30)) / 30;
        cena.Pressionar(Key.Down, false);
        // The list comes to rest first, so the second figure measures idle frames and not the end
        // of the movement.
        cena.Passos(120);
        long parado = AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(60)) / 60;
        Assert.True(rolando == 0 && parado == 0, $"{rolando} bytes a frame scrolling, {parado} standing");
        cena.Tecla(Key.Escape);
        Assert.False(Menu.TemSubMenuAberto());
        Assert.False(sub.Enabled);

        AbrirPelaBarra(botao, nome);
        cena.BotaoDoPad(GamepadButton.East);
        Assert.False(Menu.TemSubMenuAberto());
        Assert.Same(Menu, PilhaDeTelas.Topo());
    }

    [Theory]
    [MemberData(nameof(Os3))]
    public void With_a_pad_the_back_button_gives_way_to_the_legend(string _, string nome)
    {
        Abrir<SubMenuComLista>(nome);
        // The button has to be there before the pad is used; otherwise its absence later would
        // prove nothing.
        Assert.NotNull(Controle(SubMenuComLista.BtVoltar));
        cena.Entrada.Next.GamepadConnected = true;
        cena.Entrada.Next.GamepadAxes[1] = 0.9f; // a push of the stick: the pad is in use
        cena.Passos(2);
        // With the stick back at rest the legend must stay: the pad counts as in use after the
        // push, not only during it.
        cena.Entrada.Next.GamepadAxes[1] = 0;
        cena.Passos(2);
        Assert.Null(Controle(SubMenuComLista.BtVoltar));
        // The legend's texts are looked up, not written out, so the check follows the current
        // language.
        var voltar = global::Zafrino.Game.Texts.Textos.GetInstance().GetTexto(TextosEnum.VOLTAR);
        var rolar = global::Zafrino.Game.Texts.Textos.GetInstance().GetTexto(TextosEnum.ROLAR);
        Assert.Contains(Gui.Context.Controls, c => c.Text == voltar);
        Assert.Contains(Gui.Context.Controls, c => c.Text == rolar);
        Assert.Contains(Gui.Context.Controls, c => c.Style == "padB");
    }

    // ---------------------------------------------------------------- the game service and the links

    private sealed class ServicoLogado : IServicoDeJogo
    {
        /// <summary>
        /// Can be changed while a menu is open, which lets the test sign out halfway through.
        /// </summary>
        public bool logado = true;
        /// <summary>
        /// Count the calls, so the test can tell which view was opened and how many times.
        /// </summary>
        public int leaderboards, achievements;
        public bool Logado => logado;
        public void ReportarPlacar(string id, int valor) { }
        public void DesbloquearConquista(string id) { }
        public void MostrarLeaderboards() => leaderboards++;
        public void MostrarAchievements() => achievements++;
    }

    [Theory]
    [InlineData("MenuStats")]
    [InlineData("MenuConquistas")]
    public void The_service_button_shows_only_while_signed_in_and_opens_the_services_own_view(string nome)
    {
        Abrir<SubMenuComLista>(nome);
        Assert.Null(Controle(SubMenuComLista.BtSocial));
        // Closed so that the next opening starts with the signed-in service already in place.
        Menu.SubMenuAtual!.Fechar();

        var servico = new ServicoLogado();
        PlataformasSociais.UsarServico(servico);
        Abrir<SubMenuComLista>(nome);
        Clicar(SubMenuComLista.BtSocial);
        // Each menu opens its own view and not the other: statistics expect one leaderboard call
        // and no achievements call, achievements the reverse.
        Assert.Equal(nome == "MenuStats" ? (1, 0) : (0, 1), (servico.leaderboards, servico.achievements));
        // and with the keyboard: Right goes to the back button, Left comes back to it, Enter presses it
        cena.Tecla(Key.Right);
        cena.Tecla(Key.Left);
        cena.Tecla(Key.Enter);
        // One call from the click and one from Enter make two, whichever menu is being tested.
        Assert.Equal(2, servico.leaderboards + servico.achievements);

        // The menu stays open here, so the button must follow the sign-in state from pass to pass
        // and not only at opening.
        servico.logado = false;
        cena.Passos(2);
        Assert.Null(Controle(SubMenuComLista.BtSocial));
    }

    [Fact]
    public void A_credits_link_shows_only_with_an_http_address_and_opens_it()
    {
        // The cast gives access to the list of opened addresses, which is checked instead of a
        // browser.
        var dispositivo = (NullDeviceServices)Device.Services;
        Abrir<GUIMenuCreditos>("MenuCreditos");
        Assert.Null(Controle(GUIMenuCreditos.BtPaginaDeFotos));
        Assert.Null(Controle(GUIMenuCreditos.BtPaginaDeFas));

        // handed in as they stand: the settings file itself refuses such an address
        ConfiguracaoDosServicos.Usar(new ConfiguracaoDosServicos { paginaDeFotos = "file:///etc/passwd", paginaDeFas = "https://example.org/fas" });
        // The configuration was replaced with the menu open; two passes are enough for the new
        // addresses to take effect.
        cena.Passos(2);
        // An address is set for this one, but its scheme is file, so the button stays away just as
        // it does with no address.
        Assert.Null(Controle(GUIMenuCreditos.BtPaginaDeFotos));
        Clicar(GUIMenuCreditos.BtPaginaDeFas);
        // Comparing the whole list also shows that a click opens the page once and that nothing
        // else was opened.
        Assert.Equal(new[] { "https://example.org/fas" }, dispositivo.OpenedUrls);
        Assert.Contains("tela:Menu Créditos", AnalyticsHelper.Eventos);
    }

    [Fact]
    public void The_credits_show_the_title_the_version_the_notice_and_the_libraries()
    {
        // Set before opening, with a scheme that is not http. The exact comparison of rodape below
        // fails if any of it reaches the footer.
        ConfiguracaoDosServicos.Usar(new ConfiguracaoDosServicos { site = "javascript:alert(1)" });
        var menu = Abrir<GUIMenuCreditos>("MenuCreditos");
        Assert.Equal("Zafrino:\nSalvando as Belquinas\nv " + VersaoDoJogo.Nome, menu.cabecalho);
        Assert.Equal("\u00A9 2027 Zafrino Team\nAll rights reserved.", menu.rodape);
        Assert.Contains(Gui.Context.Controls, c => c.Text == menu.cabecalho);
        foreach (var (biblioteca, licenca) in BibliotecasDoJogo.Lista)
            Assert.Contains(Gui.Context.Controls, c => c.Text == biblioteca);
        // the team's roles are not drawn
        Assert.DoesNotContain(Gui.Context.Controls, c => c.Text == global::Zafrino.Game.Texts.Textos.GetInstance().GetTexto(TextosEnum.FUNCAO_TERVO));

        // The menu is closed and opened again around the change of address. The variable is still
        // valid afterwards because reopening reuses the same object.
        menu.Fechar();
        ConfiguracaoDosServicos.Usar(new ConfiguracaoDosServicos { site = "https://example.org/" });
        Abrir<GUIMenuCreditos>("MenuCreditos");
        // An https address is accepted and added to the footer as its last line.
        Assert.EndsWith("\nhttps://example.org/", menu.rodape);
    }
}
