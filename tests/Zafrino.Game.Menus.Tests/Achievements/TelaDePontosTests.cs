/*
 * Drives the end-of-run screen as a player would, through drawn controls and simulated input.
 * Terminar builds a running scene, sets the run's counters and kills the player; the screen then
 * exists with rewards already settled. Aparecer passes the wait before presses count, and Clicar
 * or Tecla acts and steps frames. Assertions read the screen's state, the controls last drawn, the
 * active scene or the saved file. Scene, profile, options and preferences are shared state, so the
 * scene has to be built before the helpers are used, and a changed language is set back.
 */
using System.Text.Json;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Game.Camel;
using Zafrino.Game.EndOfRun;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Scenes;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Achievements;

public sealed class TelaDePontosTests : IDisposable
{
    /// <summary>
    /// One folder per test, since xunit creates the class anew for each. It holds the preferences
    /// file and, in one test, the local service's data.
    /// </summary>
    private readonly string pasta = Directory.CreateTempSubdirectory("zafrino-tela").FullName;
    /// <summary>
    /// Stays null until a test builds its scene, directly or through Terminar. Helpers that step
    /// frames fail before that.
    /// </summary>
    private CenaDeTeste cena = null!;

    public void Dispose()
    {
        // The shared store is replaced by one without a path before the folder goes, so a later
        // save cannot aim at a deleted place.
        Prefs.Store = new PreferencesStore();
        // the screen is still on this world's stack: later tests that use the loose focus get a world of their own
        World.Current = new World();
        // A folder that is still in use is left behind and does not fail a test that has already
        // passed.
        try { Directory.Delete(pasta, true); } catch (IOException) { }
    }

    private string ArquivoDePrefs => Path.Combine(pasta, PreferencesStore.DefaultFileName);

    /// <summary>
    /// A running retried run whose profile saves to a real file; the camel and counters as given, the
    /// game service handed to its world, then the final death.
    /// </summary>
    private GUITelaDePontos Terminar(int moedas = 0, int camelo = 0, int nivel = 1, int experiencia = 0, int emeralds = 0, Idioma idioma = Idioma.ENGLISH,
        Zafrino.Game.Services.IServicoDeJogo? servico = null)
    {
        // The scene comes first and the death last: service, camel, coins and language have to be
        // in place when Morreu settles the run, because later changes would miss the award.
        cena = CenaDeTeste.Correndo(arquivoDePreferencias: ArquivoDePrefs);
        if (servico is not null) Zafrino.Game.Services.PlataformasSociais.UsarServico(servico);
        var cb = CameloBlindado.GetCameloBlindado();
        (cb.nivel, cb.experiencia) = (nivel, experiencia);
        cb.SetDistanciaCorrida(camelo);
        cena.Status.moedasColetadas = moedas;
        cena.Status.esmeraldasColetadas = emeralds;
        Opcoes.GetOpcoes().idioma = idioma;
        cena.Status.Morreu();
        // The screen has to be on the session object as soon as Morreu returns; no frame is
        // stepped in between.
        return cena.Sessao.GetComponent<GUITelaDePontos>()!;
    }

    /// <summary>
    /// Finds a control by name among those the interface last drew. Null means not drawn or not
    /// visible, which is how the tests show that a button is absent.
    /// </summary>
    private ControlRecord? Controle(string nome)
    {
        foreach (var c in Gui.Context.Controls) if (c.Name == nome && c.Visible) return c;
        return null;
    }

    /// <summary>
    /// Moves, presses and releases in separate frames, as a real mouse would, so the control sees
    /// the pointer arrive before the button goes down. The two closing frames let the result of the
    /// click be drawn.
    /// </summary>
    private void Clicar(string nome)
    {
        // A missing button fails here with the names that were drawn, which tells a wrong page
        // from a wrong name.
        var c = Controle(nome) ?? throw new Xunit.Sdk.XunitException($"no button {nome}; drawn: " +
            string.Join(", ", Gui.Context.Controls.Where(x => x.Name is { Length: > 0 }).Select(x => x.Name)));
        // Aims at the centre of the visible part, so a control that is partly clipped is still
        // hit.
        cena.Entrada.Next.MousePosition = new(c.VisibleRect.CenterX, c.VisibleRect.CenterY);
        cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = true;
        cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = false;
        cena.Passos(2);
    }

    /// <summary>The pages appear after a second and take presses a second later.</summary>
    private void Aparecer() => cena.Segundos(1.1f + GUITelaDePontos.EsperaAntesDeAceitar);

    /// <summary>
    /// The text has to match a whole control, not a part of one. A failure lists the texts that
    /// were drawn.
    /// </summary>
    private static void Desenhado(string texto)
    {
        var textos = Gui.Context.Controls.Select(c => c.Text ?? "").ToList();
        Assert.True(textos.Contains(texto), $"'{texto}' not drawn; drawn: " + string.Join(" | ", textos.Where(t => t.Length > 0)));
    }

    /// <summary>
    /// Down for one frame and up for the next, so the same key twice in a row counts as two
    /// presses.
    /// </summary>
    private void Tecla(Key k)
    {
        cena.Pressionar(k, true);
        cena.Passos();
        cena.Pressionar(k, false);
        cena.Passos();
    }

    [Fact]
    public void A_run_without_achievements_or_camel_shows_only_the_results_and_its_buttons_after_a_second()
    {
        var tela = Terminar();
        Assert.Null(tela.conquistas);
        Assert.False(tela.temProgressoCamelo);
        // 0.9 s is just short of the second and the 0.2 s below passes it, so the delay is pinned
        // from both sides.
        cena.Segundos(0.9f);
        Assert.False(tela.mostrarInterface);
        Assert.Null(Controle(GUITelaDePontos.BtJogarDeNovo));
        cena.Segundos(0.2f);
        Assert.True(tela.mostrarInterface);
        Assert.NotNull(Controle(GUITelaDePontos.BtJogarDeNovo));
        Assert.NotNull(Controle(GUITelaDePontos.BtVoltarAoMenu));
        // With no second page there is nothing to advance to, so the leaving buttons are there at
        // once.
        Assert.Null(Controle(GUITelaDePontos.BtAvancar));
        Assert.Null(Controle(GUITelaDePontos.BtProxima));
        // the results: score, distance, coins, emeralds and Belquinas
        var textos = Gui.Context.Controls.Select(c => c.Text).ToList();
        // The score is drawn with thousands separators, 1234 as "1,234", while the distance below
        // it is not.
        Assert.Contains(tela.placar[(int)NomePlacar.PONTOS].GetValor().ToString("N0", System.Globalization.CultureInfo.InvariantCulture), textos);
        Assert.Contains(tela.placar[(int)NomePlacar.DISTANCIA].GetValor() + " m", textos);
        Assert.Contains("Belquinas", textos);
        // a first run beats the empty records of what it did: a trophy each, and the score says so
        Assert.Equal(2, Gui.Context.Controls.Count(c => c.Style == "trofeu")); // distance and score; nothing was collected
        Assert.Contains("New record!!!", textos);
    }

    [Fact]
    public void The_rewards_are_paid_once_and_saved_with_the_achievements_and_the_camel_before_the_screen_waits()
    {
        // 301 coins earn C001 (100 coins) and C002 (250): 350 on top of what was collected
        var tela = Terminar(moedas: 301, camelo: 1000, experiencia: 2000);
        Assert.Equal(new[] { "C001", "C002" }, tela.conquistas!.Select(c => c.codigo));
        // The two prizes added up, 100 + 250.
        Assert.Equal(350, tela.recompensa);
        // Three pages give 2, so iTelas leaves out the results page and covers achievements and
        // camel.
        Assert.Equal(2, tela.iTelas);

        // quitting now, before a single frame of the screen, loses nothing
        var doc = new PreferencesStore(ArquivoDePrefs).GetString(PlayerInfo.ChaveDoSave);
        // Loaded into a separate profile from the reopened file, so the values come from disk and
        // not from the shared profile in memory.
        var lido = new PlayerInfo();
        lido.Carregar(doc);
        Assert.Equal(301 + 350, lido.moedas);
        Assert.Equal("C001C002", lido.conquistas);
        var camelo = lido.GetCameloBlindado();
        // Each metre ridden is worth one point: 2000 + 1000 = 3000.
        Assert.Equal((2, 3000), (camelo.GetNivel(), camelo.GetExperiencia())); // more than 2400: level 2
        // Zeroed in the save as well, so the same ride cannot be credited again at the next start.
        Assert.Equal(0, camelo.GetDistanciaCorrida());

        // the screen itself never pays again, however long it stays up
        cena.Segundos(3f);
        Assert.Equal(651, PlayerInfo.GetPlayerInfo().moedas);
        Assert.Equal("C001C002", PlayerInfo.GetPlayerInfo().conquistas);
    }

    /// <summary>
    /// The leaving buttons stay away until the new pages have been seen, and on the camel page
    /// until its bar stops. The profile is already at level 2 by then; nvCamelo and
    /// experienciaCamelo are the values shown, which start from the old ones and catch up.
    /// </summary>
    [Fact]
    public void New_pages_are_visited_before_leaving_and_the_camel_bar_fills_from_the_old_experience_with_its_level_up()
    {
        var tela = Terminar(moedas: 301, camelo: 1000, experiencia: 2000);
        Aparecer();
        Assert.Null(Controle(GUITelaDePontos.BtJogarDeNovo));
        Clicar(GUITelaDePontos.BtAvancar);
        Assert.Equal(TelasFimDeJogo.CONQUISTAS, tela.telaAtiva);
        Desenhado("Collector"); // with its capital, as the other texts
        Assert.Null(Controle(GUITelaDePontos.BtJogarDeNovo));
        Clicar(GUITelaDePontos.BtAvancar);
        Assert.Equal(TelasFimDeJogo.CAMELO_BLINDADO, tela.telaAtiva);
        Assert.Equal((1, 2000f), (tela.nvCamelo, tela.experienciaCamelo));
        Assert.True(tela.AnimandoProgressoDoCamelo());
        Assert.Null(Controle(GUITelaDePontos.BtJogarDeNovo)); // not while the bar moves

        // 500 a second after half a second's pause: 2400 (level 2) is passed after about 1.3 s
        cena.Segundos(1.2f);
        // After 1.2 s the bar has moved for 0.7 s and stands near 2350. With the next 0.3 s it
        // reaches about 2500 and is past 2400.
        Assert.Equal(1, tela.nvCamelo);
        cena.Segundos(0.3f);
        Assert.Equal(2, tela.nvCamelo);
        // The whole way takes 0.5 s plus 1000 / 500 = 2 s. About 1.5 s have passed, so roughly one
        // remains and the limit of 2 s leaves room.
        Assert.True(cena.Ate(() => tela.animouProgresso, 2f));
        Assert.InRange(tela.experienciaCamelo, 2999.5f, 3000.5f);
        // The bar ends inside one frame and the buttons are drawn in the next.
        cena.Passos();
        Assert.NotNull(Controle(GUITelaDePontos.BtJogarDeNovo));
        // the arrows now lead back and forth; the last page's ">>" leads nowhere
        Assert.Equal("botaoInativo", Controle(GUITelaDePontos.BtProxima)!.Value.Style);
        Clicar(GUITelaDePontos.BtAnterior);
        Assert.Equal(TelasFimDeJogo.CONQUISTAS, tela.telaAtiva);
    }

    /// <summary>
    /// The edges of levelling. The first case lands on the threshold itself, 1400 + 1000 = 2400,
    /// and must not pass it.
    /// </summary>
    [Theory]
    [InlineData(1, 1400, 1000, true)]                  // exactly 2400 is not more than 2400: still level 1, on the bar too
    [InlineData(1, 0, 1, true)]                        // a 1 m ride still finishes its bar
    [InlineData(14, 823_200, 5_000_000, true)]         // far past the top: level 15 and no further
    [InlineData(15, 1_012_500, 3000, false)]           // already at the top: no page, the distance is dropped
    public void The_camel_bar_finishes_and_levels_stop_at_fifteen(int nivel, int experiencia, int distancia, bool pagina)
    {
        var tela = Terminar(camelo: distancia, nivel: nivel, experiencia: experiencia);
        var camelo = CameloBlindado.GetCameloBlindado();
        Assert.Equal(pagina, tela.temProgressoCamelo);
        // The ridden distance is used up in all four cases, even where no page is shown.
        Assert.Equal(0, camelo.GetDistanciaCorrida());
        Assert.Equal(nivel == 1 ? 1 : 15, camelo.GetNivel());
        // At the top level the experience stays untouched, and with no camel page to visit the
        // test ends here.
        if (!pagina) { Assert.Equal(experiencia, camelo.GetExperiencia()); return; }
        Aparecer();
        Clicar(GUITelaDePontos.BtAvancar);
        // Three seconds have to do for the long ride too. At 500 points a second, 5,000,000 would
        // take 10,000 s, so the bar cannot cover a ride of that size at that rate.
        Assert.True(cena.Ate(() => tela.animouProgresso, 3f));
        Assert.Equal(nivel == 1 ? 1 : 15, tela.nvCamelo);
    }

    [Fact]
    public void Play_again_keeps_its_flag_across_the_loading_scene_and_the_next_run_starts_at_once()
    {
        Terminar();
        Aparecer();
        // The event list is static and may hold entries from before, so its length is noted and
        // just what the click adds is compared.
        int eventosAntes = Zafrino.Game.Services.AnalyticsHelper.Eventos.Count;
        Clicar(GUITelaDePontos.BtJogarDeNovo);
        Assert.Equal(TelaDePontos.CenaDeLoading, SceneManager.ActiveSceneName);
        // The flag has to outlive the change of scene, since it is what tells the next scene to
        // start running and not to idle.
        Assert.True(GameManager.TentouDeNovo());
        Assert.Equal(new[] { "botao_clicado:Tela_de_pontos|Botões|Clique|Jogar_de_Novo" }, Zafrino.Game.Services.AnalyticsHelper.Eventos.Skip(eventosAntes));
        cena.Passos();
        Desenhado("Loading...");
        Assert.True(cena.Ate(() => SceneManager.ActiveSceneName == GameSetup.FirstScene, 1.2f));
        cena.Passos();
        // One frame after the scene appears the run is already under way, with no key pressed in
        // between.
        Assert.True(GameManager.GetGameManager()!.CorridaComecou);
    }

    /// <summary>
    /// Follows both ways out frame by frame, because a single black or uncovered frame would escape
    /// a check at the end. For a retry the veil stays full for about half a second, hiding the cut
    /// to the running place; towards the menu it starts fading almost at once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_the_loading_screen_the_next_scene_fades_in_under_its_veil_with_no_black_frame(bool deNovo)
    {
        Terminar();
        Aparecer();
        Clicar(deNovo ? GUITelaDePontos.BtJogarDeNovo : GUITelaDePontos.BtVoltarAoMenu);
        // The first counts frames since the new scene became active, the second those in which the
        // veil was both opaque and drawn across the whole screen.
        int quadrosNaCenaNova = 0, quadrosComVeuCheio = 0;
        // With half a second being about 30 frames, 240 make some four seconds: enough for
        // loading, the hold and the fade.
        for (int i = 0; i < 240; i++)
        {
            cena.Passos();
            var controles = Gui.Context.Controls;
            // the menu's fade from black would be a full "preto" box: never drawn on this path
            Assert.DoesNotContain(controles, c => c.Style == "preto" && c.Visible && c.ScreenRect.Width >= 1280);
            // Frames of the loading scene have to show its text and are left out of the counts.
            if (SceneManager.ActiveSceneName == TelaDePontos.CenaDeLoading) { Desenhado("Loading..."); continue; }
            quadrosNaCenaNova++;
            var veu = TransicaoDeCena.Atual();
            if (quadrosNaCenaNova == 1)
            {
                // the first frame of the new scene is covered whole by the loading look
                Assert.NotNull(veu);
                Assert.Equal(1f, veu!.alfa);
                Assert.Contains(controles, c => c.Style == "4x4branco" && c.ScreenRect.Width >= 1280 && c.ScreenRect.Height >= 800);
                Desenhado("Loading...");
            }
            // Both the veil's own alpha and a drawn box of at least 1280 by 800 are required;
            // alpha alone would not prove that anything covers the picture.
            if (veu is { alfa: 1f } && controles.Any(c => c.Style == "4x4branco" && c.ScreenRect.Width >= 1280 && c.ScreenRect.Height >= 800)) quadrosComVeuCheio++;
            // a retry's cut to the running place happens under the full veil, never in sight
            if (deNovo && veu is not null && veu.alfa < 1f) Assert.True(GameManager.GetGameManager()!.Abertura.EnquadrouTentativa);
        }
        // 30 frames are half a second, and up to four more are allowed for the frames around the
        // scene change.
        if (deNovo) Assert.InRange(quadrosComVeuCheio, 30, 34); // the half second before the cut
        else Assert.InRange(quadrosComVeuCheio, 1, 2);
        Assert.Null(TransicaoDeCena.Atual()); // gone after its half second
        Assert.Equal(deNovo, GameManager.GetGameManager()!.CorridaComecou);
    }

    [Fact]
    public void The_menu_returns_through_the_loading_scene_to_the_idle_scene()
    {
        Terminar();
        Aparecer();
        Clicar(GUITelaDePontos.BtVoltarAoMenu);
        Assert.Equal(TelaDePontos.CenaDeLoading, SceneManager.ActiveSceneName);
        Assert.True(cena.Ate(() => SceneManager.ActiveSceneName == GameSetup.FirstScene, 1.2f));
        // Half a second in which a run could start by itself, as it does after play again; towards
        // the menu it must not.
        cena.Segundos(0.5f);
        Assert.False(GameManager.GetGameManager()!.CorridaComecou);
        Assert.False(GameManager.TentouDeNovo());
    }

    /// <summary>
    /// The case text is more than a label: the body searches it for "gamepad", "Right then", "pad's
    /// right", "Escape" and "west" to choose the input. Rewording a case can change what it
    /// presses.
    /// </summary>
    [Theory]
    [InlineData("keyboard: Enter on the focused play again", true)]
    [InlineData("keyboard: Right then Enter is the menu", false)]
    [InlineData("keyboard: Escape is the menu", false)]
    [InlineData("gamepad: the confirm on the focused play again", true)]
    [InlineData("gamepad: the pad's right then confirm is the menu", false)]
    [InlineData("gamepad: the west button plays again", true)]
    public void The_keyboard_alone_and_the_gamepad_alone_drive_the_buttons(string caso, bool deNovo)
    {
        var tela = Terminar(moedas: 301);
        Aparecer();
        // The pad counterpart of Tecla. It also marks the pad as connected, without which the
        // presses would not come from a present device.
        void Pad(GamepadButton b)
        {
            cena.Entrada.Next.GamepadConnected = true;
            cena.Entrada.Next.GamepadButtons[(int)b] = true;
            cena.Passos();
            cena.Entrada.Next.GamepadButtons[(int)b] = false;
            cena.Passos();
        }
        bool gamepad = caso.StartsWith("gamepad");
        if (gamepad) Pad(GamepadButton.South); else Tecla(Key.Enter); // the new achievements page first
        Assert.True(tela.telaAtiva == TelasFimDeJogo.CONQUISTAS, $"top {PilhaDeTelas.Topo()} n {PilhaDeTelas.Quantidade()} iTelas {tela.iTelas} mostrar {tela.mostrarInterface}");
        Assert.Equal(TelasFimDeJogo.CONQUISTAS, tela.telaAtiva);
        // On the last page the focus rests on play again, so a bare confirm means another run.
        Assert.Equal(GUITelaDePontos.BtJogarDeNovo, tela.Foco.GetBotaoAtivo());
        // The search is case-sensitive: the pad's case says "right then" in small letters and is
        // caught by the next line instead.
        if (caso.Contains("Right then")) Tecla(Key.Right);
        if (caso.Contains("pad's right")) Pad(GamepadButton.DpadRight);
        // Exactly one closing press follows. Escape and the west button act without regard to the
        // focus; the confirm takes the focused button.
        if (caso.Contains("Escape")) Tecla(Key.Escape);
        else if (caso.Contains("west")) Pad(GamepadButton.West);
        else if (gamepad) Pad(GamepadButton.South);
        else Tecla(Key.Enter);
        Assert.True(tela.Saindo, caso + " focus " + tela.Foco.GetBotaoAtivo());
        // Both buttons set Saindo, so this flag is what tells the two ways out apart.
        Assert.Equal(deNovo, GameManager.TentouDeNovo());
    }

    /// <summary>
    /// Two separate guards are checked: for a while after the page appears no press counts, and
    /// afterwards the jump keys still do not turn it, so a player who keeps jumping does not skip
    /// the results.
    /// </summary>
    [Fact]
    public void Mashing_the_jump_after_a_crash_leaves_the_record_page_up_and_no_press_counts_in_the_first_second()
    {
        var tela = Terminar(moedas: 301); // a new achievements page follows the results
        Assert.True(cena.Ate(() => tela.mostrarInterface, 1.2f));
        cena.Passos();
        // The button is already drawn while presses are still ignored, so the lack of a reaction
        // below is not due to a missing button.
        Assert.NotNull(Controle(GUITelaDePontos.BtAvancar));
        // in the first second not even the confirm, a click or the pad turns the page
        Tecla(Key.Enter);
        Clicar(GUITelaDePontos.BtAvancar);
        cena.Entrada.Next.GamepadConnected = true;
        cena.Entrada.Next.GamepadButtons[(int)GamepadButton.South] = true;
        cena.Passos();
        cena.Entrada.Next.GamepadButtons[(int)GamepadButton.South] = false;
        cena.Passos();
        Assert.Equal(TelasFimDeJogo.PLACARES, tela.telaAtiva);
        // later the jump keys still never do
        cena.Segundos(GUITelaDePontos.EsperaAntesDeAceitar);
        foreach (var k in new[] { Key.Space, Key.Up, Key.W, Key.Space }) Tecla(k);
        Assert.Equal(TelasFimDeJogo.PLACARES, tela.telaAtiva);
        Assert.False(tela.Saindo);
        // The confirm works at this point, which shows that the jump keys were refused for what
        // they are and not because of the wait.
        Tecla(Key.Enter);
        Assert.Equal(TelasFimDeJogo.CONQUISTAS, tela.telaAtiva);
    }

    [Fact]
    public void The_share_address_escapes_its_text_and_hashtags()
    {
        var t = new GameObject("t").AddComponent<Zafrino.Game.Texts.Textos>();
        t.ConsomeTextos(Idioma.ENGLISH);
        Opcoes.GetOpcoes().idioma = Idioma.ENGLISH;
        // The answer is null for a language without a share text, hence the assertion of a value
        // here.
        var url = CompartilharPlacar.Endereco(t, 1234, 2, 56789)!;
        Assert.Equal("https://twitter.com/intent/tweet?text=I%27ve%20just%20run%201234%20m%2C%20saved%202%20girls%20and%20scored%2056789%20points%20in%20this%20crazy%20game&hashtags=ZafrinoGame", url);
        var uri = new Uri(url);
        Assert.Equal("https", uri.Scheme);
        var partes = uri.Query.TrimStart('?').Split('&');
        Assert.Equal(2, partes.Length); // nothing in the text can open a third key
        Assert.Equal("I've just run 1234 m, saved 2 girls and scored 56789 points in this crazy game", Uri.UnescapeDataString(partes[0]["text=".Length..]));
        // The language comes from the options, not from the texts object: t still holds the
        // English texts, yet the answer is null.
        Opcoes.GetOpcoes().idioma = Idioma.SPANISH;
        Assert.Null(CompartilharPlacar.Endereco(t, 1234, 2, 56789));
        // The options are shared, so the language is set back for whatever runs next.
        Opcoes.GetOpcoes().idioma = Idioma.ENGLISH;
    }

    /// <summary>
    /// Builds its scene without Terminar, because signing in needs a few frames and has to be
    /// finished before the death that reports the record.
    /// </summary>
    [Fact]
    public void Signed_in_to_the_local_service_the_runs_record_reaches_its_board_and_the_view_opens_over_the_screen_and_closes_with_Back()
    {
        cena = CenaDeTeste.Correndo(arquivoDePreferencias: ArquivoDePrefs);
        var servico = Zafrino.Game.Services.ServicoLocal.DoJogo(pasta, false);
        Zafrino.Game.Services.PlataformasSociais.UsarServico(servico);
        Zafrino.Game.Services.PlataformasSociais.Logar();
        // Logar does not have to complete at once; the sign-in gets three frames.
        cena.Passos(3);
        Assert.True(servico.Logado);
        cena.Status.Morreu();
        var tela = cena.Sessao.GetComponent<GUITelaDePontos>()!;
        // One run leaves one entry on the board, and its value is the profile's best score.
        var recorde = Assert.Single(servico.Placar(Zafrino.Game.Services.SocialHelper.GetCodigoPlacar(Zafrino.Game.Services.PlacaresSociais.MELHOR_PONTUACAO)));
        Assert.Equal(PlayerInfo.GetPlayerInfo().GetMaxPontos(), recorde.valor);

        Aparecer();
        // only the screen on top draws its legend: the end screen's is hidden under the view's
        var selecionar = Zafrino.Game.Texts.Textos.GetInstance().GetTexto(Zafrino.Game.Texts.TextosEnum.SELECIONAR);
        // Recognises the legend by its text in the current language, whichever screen has drawn
        // it.
        bool legendaDaTela() => Gui.Context.Controls.Any(c => c.Visible && c.Text == selecionar);
        Assert.True(legendaDaTela());
        Clicar(GUITelaDePontos.BtRanking);
        Assert.IsType<Zafrino.Game.Menus.GUIPlacaresDoServico>(Zafrino.Game.Layout.PilhaDeTelas.Topo());
        Assert.False(legendaDaTela());
        // On the end screen itself Escape leaves for the menu. Here the view on top has to take
        // it, so the same end screen is back afterwards.
        Tecla(Key.Escape);
        Assert.Same(tela, Zafrino.Game.Layout.PilhaDeTelas.Topo());
        Assert.NotNull(Controle(GUITelaDePontos.BtRanking));
        Assert.True(legendaDaTela());
    }

    /// <summary>
    /// Two runs on one recording service: English and signed in shows both buttons, Spanish and
    /// signed out shows neither.
    /// </summary>
    [Fact]
    public void The_share_button_opens_the_address_only_where_the_language_has_a_text_and_the_leaderboards_only_signed_in()
    {
        var servico = new Zafrino.Game.Tests.Profile.ServicoGravado { Logado = true };
        try
        {
            Terminar(servico: servico);
            Aparecer();
            Clicar(GUITelaDePontos.BtTwitter);
            // The test device records addresses and opens no browser, so one click can be checked
            // as one entry.
            var aberto = Assert.Single(((NullDeviceServices)Device.Services).OpenedUrls);
            Assert.StartsWith(CompartilharPlacar.EnderecoBase + "?text=I%27ve%20just%20run%20", aberto);
            Clicar(GUITelaDePontos.BtRanking);
            Assert.Equal(1, servico.leaderboardsMostrados);

            servico.Logado = false;
            Terminar(idioma: Idioma.SPANISH, servico: servico);
            Aparecer();
            // Asserted first to show that the page is drawn; otherwise the two missing buttons
            // would prove nothing.
            Assert.NotNull(Controle(GUITelaDePontos.BtJogarDeNovo));
            Assert.Null(Controle(GUITelaDePontos.BtTwitter));
            Assert.Null(Controle(GUITelaDePontos.BtRanking));
        }
        finally
        {
            // In a finally block so that a failed assertion does not leave Spanish to other tests.
            Opcoes.GetOpcoes().idioma = Idioma.ENGLISH;
        }
    }

    /// <summary>
    /// Two whole runs without a key press from the test: the autopilot itself has to press play
    /// again after the first and stop after the second.
    /// </summary>
    [Fact]
    public void The_autopilot_plays_again_until_the_runs_asked_for_are_done_and_the_summary_lists_each()
    {
        cena = new CenaDeTeste(iniciar: true, autopilot: true, runs: 2);
        for (int run = 1; run <= 2; run++)
        {
            Assert.True(cena.Ate(() => PlayerStatusPronto(), 12f), $"run {run} started");
            cena.EsvaziarPista();
            // 101 coins are more than C001's target and earn its 100 coins; the second run
            // collects none.
            cena.Status.moedasColetadas = run == 1 ? 101 : 0;
            cena.Status.Morreu();
            Assert.Equal(run == 2, GameSetup.RunFinished());
            // Reaching the loading scene is the proof that the autopilot left the end screen by
            // itself.
            if (run == 1) Assert.True(cena.Ate(() => SceneManager.ActiveSceneName == TelaDePontos.CenaDeLoading, 3f));
        }
        using var doc = JsonDocument.Parse(RunSummary.ToJson(new RunStats()));
        var corridas = doc.RootElement.GetProperty("runs").EnumerateArray().ToList();
        Assert.Equal(2, corridas.Count);
        Assert.Equal(101, corridas[0].GetProperty("coins").GetInt32());
        Assert.Contains("C001", corridas[0].GetProperty("achievements").EnumerateArray().Select(a => a.GetString()));
        Assert.Equal(100, corridas[0].GetProperty("reward").GetInt32());
        // Each run lists what it earned itself, so the code from the first run does not show up
        // again in the second.
        Assert.DoesNotContain("C001", corridas[1].GetProperty("achievements").EnumerateArray().Select(a => a.GetString()));
    }

    /// <summary>
    /// True when a living player can be steered. The dead player of the previous run does not
    /// count, and a missing controller compares as not ready instead of throwing.
    /// </summary>
    private bool PlayerStatusPronto() =>
        Player.PlayerStatus.GetInstance() is { } ps && !ps.EstaMorto() && ps.GetPlayerController()?.Controlavel() == true;
}
