/*
 * Drives the main menu inside the real game scene and checks its effect on the run, the screen
 * stack, the saved settings and the outside services. The constructor builds the scene and steps
 * it two frames, so a test body starts on a menu that has already begun. Tests then queue input,
 * step frames and read back the menu component, the controls in Gui.Context and static state such
 * as Prefs, PlayerInfo and PilhaDeTelas. Because that state is static, a test that builds a second
 * scene must go on through that scene's own helpers, not through the cena field.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Scenes;
using Zafrino.Game.Services;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;
using static Zafrino.Game.Tests.Session.Interacao;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The main menu in the real game scene, driven by mouse, keyboard and a scripted pad.</summary>
public sealed class MenuPrincipalTests
{
    private readonly CenaDeTeste cena;

    /// <summary>
    /// The test runner uses this public constructor and builds a new instance for each test case,
    /// so a scene is not carried from one case to the next. The null means nothing is installed
    /// before the first frame.
    /// </summary>
    public MenuPrincipalTests() : this(null) { }

    /// <summary>
    /// The hook runs between building the world and stepping it. Something the menu reads when it
    /// starts, such as the game service, has to be in place by then; installing it after Passos
    /// would be too late for the invitation.
    /// </summary>
    private MenuPrincipalTests(Action? antesDeComecar)
    {
        cena = new CenaDeTeste();
        antesDeComecar?.Invoke(); // the scene's world is built, its first frame not yet run
        cena.Passos(2);
    }

    /// <summary>
    /// Looked up again on each use because the menu goes away once a run starts. Null therefore
    /// means either that no menu is alive or that the instance is of another type.
    /// </summary>
    private GUIMenuPrincipal? Menu => MenuPrincipal.GetInstance() as GUIMenuPrincipal;
    /// <summary>
    /// The cast holds only while the scene's own device is installed. A test that assigns another
    /// IDeviceServices has to keep its own reference instead of using this property.
    /// </summary>
    private NullDeviceServices Dispositivo => (NullDeviceServices)Device.Services;

    /// <summary>
    /// Matches the whole text of a control exactly, so a caller adds any suffix the menu draws,
    /// such as the three dots after the farewell. It says nothing about whether the control is
    /// visible.
    /// </summary>
    private static bool TemTexto(string? texto)
    {
        foreach (var c in Gui.Context.Controls) if (c.Text == texto) return true;
        return false;
    }

    private void Clicar(string nome) => cena.Clicar(nome);
    private void Tecla(Key k) => cena.Tecla(k);
    private void Pad(GamepadButton b) => cena.BotaoDoPad(b);

    private bool CorridaComecou() => cena.Sessao.CorridaComecou;

    /// <summary>
    /// Clicks the tab and waits for the bar to finish opening, since menuVisivel does not turn true
    /// on the click itself. Asserting on Ate makes a bar that never opens fail here and not in a
    /// later lookup. The closing step redraws the controls, so the bar's buttons can be found by
    /// name.
    /// </summary>
    private void AbrirBarraPeloMouse()
    {
        Clicar(GUIMenuPrincipal.BtAba);
        Assert.True(cena.Ate(() => Menu!.menuVisivel, 2f));
        cena.Passos();
    }

    /// <summary>
    /// Shows that the play area starts the run while a click beside the tab does not, and that
    /// starting clears the menu, its camera component and the screen stack together.
    /// </summary>
    [Fact]
    public void Clicking_the_hero_starts_the_run_and_the_menu_goes_with_its_camera_sway()
    {
        Assert.NotNull(Menu);
        Assert.Same(Menu, PilhaDeTelas.Topo());
        Assert.Contains("tela:Menu Principal", AnalyticsHelper.Eventos);
        Assert.True(TemTexto(Textos.GetInstance().GetTexto(TextosEnum.FR030)));
        // a click on the hidden bar's strip is not a click on the hero
        var barra = Controle(GUIMenuPrincipal.BtAba)!.Value.VisibleRect;
        // The point is 200 units left of the tab's left edge at the tab's own mid-height. Press
        // and release go into separate frames so that the menu sees a complete click.
        cena.Entrada.Next.MousePosition = new(barra.X - 200, barra.CenterY);
        cena.Entrada.Next.MouseButtons[0] = true; cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = false; cena.Passos(2);
        Assert.False(CorridaComecou());

        Clicar(GUIMenuPrincipal.BtJogar);
        Assert.True(CorridaComecou());
        // The run counts as started during the click, but the menu is gone only after one more
        // frame, hence this step before the null checks.
        cena.Passos();
        Assert.Null(Menu);
        Assert.Null(cena.World.FindComponent<CameraNoMenu>(true));
        Assert.Null(PilhaDeTelas.Topo());
    }

    /// <summary>
    /// No focus is set up first: the play area must answer from the state the menu starts in,
    /// whichever of the three inputs comes first.
    /// </summary>
    [Theory]
    [InlineData("enter")]
    [InlineData("space")]
    [InlineData("pad")]
    public void With_no_bar_button_focused_the_play_area_takes_enter_space_and_the_pads_confirm(string entrada)
    {
        if (entrada == "enter") Tecla(Key.Enter);
        else if (entrada == "space") Tecla(Key.Space);
        else Pad(GamepadButton.South);
        Assert.True(CorridaComecou());
    }

    /// <summary>
    /// The same click has two meanings, decided by the bar. With the bar shown it only closes it;
    /// once BarraEscondida is true the second click starts the run. Waiting between the two
    /// matters, because a click during the slide would test neither state.
    /// </summary>
    [Fact]
    public void Pressing_the_play_area_while_the_bar_is_shown_only_hides_the_bar()
    {
        AbrirBarraPeloMouse();
        Clicar(GUIMenuPrincipal.BtJogar);
        Assert.False(CorridaComecou());
        Assert.True(cena.Ate(() => Menu!.BarraEscondida, 2f));
        Clicar(GUIMenuPrincipal.BtJogar);
        Assert.True(CorridaComecou());
    }

    [Fact]
    public void With_the_mouse_in_use_enter_acts_on_the_play_area_not_on_a_bar_button_nobody_saw_chosen()
    {
        AbrirBarraPeloMouse();
        // Opening the bar by mouse leaves the GUI without a focused control. Enter must then not
        // fall through to a bar button, which would open a sub menu the player never saw selected.
        Assert.Null(Gui.Context.FocusedName);
        Tecla(Key.Enter);
        Assert.False(Menu!.TemSubMenuAberto());
        Assert.True(cena.Ate(() => Menu.BarraEscondida, 2f)); // the play area's answer to a shown bar
    }

    /// <summary>
    /// Works on the scene built by CenaDeTesteComRetry, which replaces the one the constructor
    /// made. With the flag set the run begins without a click, the play area is not drawn and no
    /// screen view is logged, yet the menu instance stays until its fade is over.
    /// </summary>
    [Fact]
    public void The_retry_flag_starts_the_run_at_once_without_a_screen_view_and_the_fade_is_still_drawn()
    {
        var outra = new CenaDeTesteComRetry();
        Assert.True(outra.Cena.Sessao.CorridaComecou);
        Assert.DoesNotContain("tela:Menu Principal", AnalyticsHelper.Eventos);
        Assert.NotNull(MenuPrincipal.GetInstance()); // it lives on to draw the fade
        Assert.Contains(Gui.Context.Controls, c => c.Style == "preto");
        Assert.DoesNotContain(Gui.Context.Controls, c => c.Name == GUIMenuPrincipal.BtJogar);
        // Runs just past two seconds, after which the menu that stayed for the fade must have
        // removed itself.
        outra.Cena.Segundos(2.1f);
        Assert.Null(MenuPrincipal.GetInstance());
    }

    /// <summary>
    /// Sets the flag and reloads without stepping a frame in between, so the first frames that run
    /// belong to the new menu, which starts with the flag already on.
    /// </summary>
    private sealed class CenaDeTesteComRetry
    {
        public CenaDeTesteComRetry()
        {
            Cena = new CenaDeTeste();
            GameManager.SetTentarDeNovo(true);
            // the flag is read when the menu starts: reload as the loading scene does
            Engine.Scenes.SceneManager.Load(GameSetup.FirstScene);
            Cena.Passos(3);
        }
        public CenaDeTeste Cena { get; }
    }

    /// <summary>
    /// One press of Escape undoes one level: sub menu, then bar, then the quit question. The checks
    /// after each press guard against a single press being handled by two levels in the same frame.
    /// </summary>
    [Fact]
    public void Back_goes_back_one_level_sub_menu_then_bar_then_the_quit_confirmation()
    {
        AbrirBarraPeloMouse();
        Clicar(GUIMenuPrincipal.BtStats);
        var sub = Menu!.SubMenuAtual;
        Assert.NotNull(sub);
        // The open sub menu sits on top of the stack, which is what sends the next Escape to it
        // and not to the menu below.
        Assert.Same(sub, PilhaDeTelas.Topo());

        Tecla(Key.Escape);
        Assert.False(Menu.TemSubMenuAberto());
        Assert.Same(Menu, PilhaDeTelas.Topo());
        Assert.True(Menu.menuVisivel); // the same press did not also hide the bar

        Tecla(Key.Escape);
        Assert.True(cena.Ate(() => Menu.BarraEscondida, 2f));
        Assert.False(Menu.msgDeSair);

        Tecla(Key.Escape);
        Assert.True(Menu.msgDeSair);
        Assert.NotNull(Controle(GUIMenuPrincipal.SairBtSim));
        // Escape on the question means no. It closes the question and must not request the quit.
        Tecla(Key.Escape);
        Assert.False(Menu.msgDeSair);
        Assert.False(cena.World.QuitRequested);
    }

    /// <summary>
    /// The text that invites the player to start changes with the input last used: the click text
    /// for the mouse, a text naming Space for the keys, and neither while the keys have another
    /// button focused.
    /// </summary>
    [Fact]
    public void The_invitation_follows_the_device_in_use()
    {
        string clique = Textos.GetInstance().GetTexto(TextosEnum.FR030)!;
        Assert.True(TemTexto(clique));
        // The loop below has no step limit, so it relies on Left coming round to the play area
        // from wherever the focus stands.
        Tecla(Key.Left); // the keys take over; the focus stays on the play area or comes back to it
        while (Menu!.Foco.GetBotaoAtivo() != GUIMenuPrincipal.BtJogar) Tecla(Key.Left);
        Assert.False(TemTexto(clique));
        Assert.Contains(Gui.Context.Controls, c => c.Text is { } t && t.Contains("Space", StringComparison.Ordinal) && c.Visible);
        Tecla(Key.Right); // on another button Enter would press that one: no play invitation
        Assert.NotEqual(GUIMenuPrincipal.BtJogar, Menu.Foco.GetBotaoAtivo());
        Assert.False(TemTexto(clique));
        Assert.DoesNotContain(Gui.Context.Controls, c => c.Text is { } t && t.Contains("Space", StringComparison.Ordinal));
        // Moving the pointer is enough to hand control back to the mouse; no click is needed. The
        // second frame lets the text drawn follow the change.
        cena.Entrada.Next.MousePosition = new(40, 40); // the mouse again
        cena.Passos(2);
        Assert.True(TemTexto(clique));
    }

    /// <summary>
    /// Follows the whole way out with the pointer alone: the quit button, the question, then Yes.
    /// The first click must raise the question without starting a run, since the button shares the
    /// screen with the play area.
    /// </summary>
    [Fact]
    public void The_mouse_alone_quits_through_the_menu_s_quit_button_and_its_confirmation()
    {
        cena.Entrada.Next.MousePosition = new(3, 3);
        cena.Passos();
        Assert.Equal(Textos.GetInstance().GetTexto(TextosEnum.SAIR), Controle(GUIMenuPrincipal.BtSair)!.Value.Text);
        Clicar(GUIMenuPrincipal.BtSair);
        Assert.True(Menu!.msgDeSair);
        Assert.False(CorridaComecou());
        Clicar(GUIMenuPrincipal.SairBtSim);
        // The quit is requested some frames after the answer, so the world is stepped before it is
        // asked.
        cena.Passos(3);
        Assert.True(cena.World.QuitRequested);
    }

    /// <summary>
    /// Covers three ways through the question: No by Enter, No by mouse, and Yes by the arrows and
    /// Enter. The Escape before each one raises the question again, which also shows that declining
    /// leaves it usable.
    /// </summary>
    [Fact]
    public void Quitting_asks_first_no_keeps_the_game_and_yes_quits_by_mouse_or_keyboard()
    {
        Tecla(Key.Escape);
        Assert.True(Menu!.msgDeSair);
        Assert.Equal(GUIMenuPrincipal.SairBtNao, Menu.Foco.GetBotaoAtivo()); // the safe answer first
        Tecla(Key.Enter);
        Assert.False(Menu.msgDeSair);
        // The Enter that answers No must be used up by the question. If it also reached the play
        // area underneath, the run would start.
        Assert.False(CorridaComecou());

        Tecla(Key.Escape);
        Clicar(GUIMenuPrincipal.SairBtNao);
        Assert.False(Menu.msgDeSair);

        Tecla(Key.Escape);
        Tecla(Key.Right);
        Assert.Equal(GUIMenuPrincipal.SairBtSim, Menu.Foco.GetBotaoAtivo());
        Tecla(Key.Enter);
        // Yes first puts the menu in its leaving state, which draws the farewell text; the request
        // to quit comes in the frames after. Checking saindo before stepping separates the two.
        Assert.True(Menu.saindo);
        Assert.True(TemTexto(Textos.GetInstance().GetTexto(TextosEnum.SAINDO) + "..."));
        cena.Passos(3);
        Assert.True(cena.World.QuitRequested);
    }

    /// <summary>
    /// For each row, the button must open the sub menu with that name and title, and nothing of the
    /// main menu may be drawn beneath it. Closing disables the component without destroying it, so
    /// the second opening returns the same object.
    /// </summary>
    [Theory]
    [InlineData(GUIMenuPrincipal.BtStats, "MenuStats", TextosEnum.STATUS)]
    [InlineData(GUIMenuPrincipal.BtConquistas, "MenuConquistas", TextosEnum.CONQUISTAS)]
    [InlineData(GUIMenuPrincipal.BtOptions, "MenuOptions", TextosEnum.CONFIGURACOES)]
    [InlineData(GUIMenuPrincipal.BtCreditos, "MenuCreditos", TextosEnum.CREDITOS)]
    public void Each_bar_button_opens_its_sub_menu_over_the_menu_and_its_back_closes_it(string botao, string subMenu, TextosEnum titulo)
    {
        AbrirBarraPeloMouse();
        Clicar(botao);
        var sub = Menu!.SubMenuAtual;
        Assert.Equal(subMenu, sub?.nomeDoSubMenu);
        Assert.True(TemTexto(Textos.GetInstance().GetTexto(titulo)));
        Assert.Null(Controle(GUIMenuPrincipal.BtJogar)); // the menu draws nothing under it
        Assert.Null(Controle(botao));

        Clicar(SubMenuProvisorio.BtVoltar);
        Assert.False(Menu.TemSubMenuAberto());
        // Uses the reference taken before closing, because SubMenuAtual no longer leads to it.
        // Disabled here and the same object below together show that it is reused.
        Assert.False(sub!.Enabled);
        Assert.NotNull(Controle(botao));

        // again, closed by the pad's back this time; the same component opens
        Clicar(botao);
        Assert.Same(sub, Menu.SubMenuAtual);
        Pad(GamepadButton.East);
        Assert.False(Menu.TemSubMenuAberto());
        Assert.Same(Menu, PilhaDeTelas.Topo());
    }

    /// <summary>
    /// The sub menu asked for at launch is opened a single time. The second load of the same scene
    /// stands for coming back after a run, and there the request must have no effect any more.
    /// </summary>
    [Fact]
    public void The_launch_can_open_a_sub_menu_of_the_bar_once()
    {
        var lancada = new CenaDeTeste(abrirMenu: "MenuCreditos");
        lancada.Passos(2);
        // Read from the static instance because lancada is a second scene built in this test.
        var menu = (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
        Assert.Equal("MenuCreditos", menu.SubMenuAtual?.nomeDoSubMenu);
        Assert.Same(menu.SubMenuAtual, PilhaDeTelas.Topo());

        // back in the menu after a run, the bar stays closed
        Engine.Scenes.SceneManager.Load(GameSetup.FirstScene);
        lancada.Passos(2);
        Assert.False(MenuPrincipal.GetInstance()!.TemSubMenuAberto());
    }

    /// <summary>
    /// Opening a sub menu from another replaces it and does not stack on it. The count of 2 is the
    /// main menu plus MenuOptions; had MenuTransportes stayed, it would be 3 and one Escape would
    /// not be enough to return to the menu.
    /// </summary>
    [Fact]
    public void A_sub_menu_that_opens_another_leaves_one_open_over_the_menu()
    {
        AbrirBarraPeloMouse();
        Clicar(GUIMenuPrincipal.BtTransportes);
        var transportes = Menu!.SubMenuAtual!;
        Menu.AbrirSubMenu("MenuOptions");
        cena.Passos();
        Assert.False(transportes.Enabled);
        Assert.Equal("MenuOptions", Menu.SubMenuAtual?.nomeDoSubMenu);
        Assert.Equal(2, PilhaDeTelas.Quantidade());
        Tecla(Key.Escape);
        Assert.Same(Menu, PilhaDeTelas.Topo());
        Assert.False(Menu.TemSubMenuAberto());
    }

    /// <summary>
    /// Walks the focus through the hidden bar's short list and then the open bar's longer one,
    /// checking that a press acts on the focused name and that focus is restored after a sub menu
    /// closes and moved when the bar hides.
    /// </summary>
    [Fact]
    public void Every_button_is_reached_with_the_arrows_and_enter_acts_on_the_focused_one()
    {
        // hidden bar: the play area, the daily run's button and its board's, then the tab
        Tecla(Key.Down);
        Assert.Equal(GUIMenuPrincipal.BtCorridaDoDia, Menu!.Foco.GetBotaoAtivo());
        Tecla(Key.Down);
        Assert.Equal(GUIMenuPrincipal.BtQuadroDoDiario, Menu.Foco.GetBotaoAtivo());
        Tecla(Key.Down);
        Assert.Equal(GUIMenuPrincipal.BtAba, Menu.Foco.GetBotaoAtivo());
        Assert.Equal(GUIMenuPrincipal.BtAba, Gui.Context.FocusedName);
        Tecla(Key.Enter);
        Assert.True(cena.Ate(() => Menu.menuVisivel, 2f));
        cena.Passos();
        Assert.Equal(GUIMenuPrincipal.BtStats, Menu.Foco.GetBotaoAtivo());

        // Notes the focused name before each of 14 presses, more than the eight names required
        // below, so one lap of the open bar has room to finish. The order is not checked, only
        // that those names turn up.
        var vistos = new List<string>();
        for (int i = 0; i < 14; i++)
        {
            vistos.Add(Menu.Foco.GetBotaoAtivo());
            // The menu keeps its own idea of the active button and the GUI keeps another. Enter
            // and the highlight agree only while the two match.
            Assert.Equal(Menu.Foco.GetBotaoAtivo(), Gui.Context.FocusedName);
            Tecla(Key.Down);
        }
        foreach (var b in new[] { GUIMenuPrincipal.BtJogar, GUIMenuPrincipal.BtAba, GUIMenuPrincipal.BtCreditos, GUIMenuPrincipal.BtStats,
                     GUIMenuPrincipal.BtVisual, GUIMenuPrincipal.BtTransportes, GUIMenuPrincipal.BtConquistas, GUIMenuPrincipal.BtOptions })
            Assert.Contains(b, vistos);
        // every focusable name is a control drawn in the pass
        foreach (var b in vistos) Assert.NotNull(Controle(b));

        while (Menu.Foco.GetBotaoAtivo() != GUIMenuPrincipal.BtConquistas) Tecla(Key.Left);
        Tecla(Key.Enter);
        Assert.Equal("MenuConquistas", Menu.SubMenuAtual?.nomeDoSubMenu);
        Tecla(Key.Escape);
        Assert.Equal(GUIMenuPrincipal.BtConquistas, Menu.Foco.GetBotaoAtivo()); // the focus came back where it was
        Tecla(Key.Escape);
        Assert.True(cena.Ate(() => Menu.BarraEscondida, 2f));
        // With the bar gone its buttons can no longer hold the focus, so it returns to the play
        // area, and the next Enter starts the run.
        Assert.Equal(GUIMenuPrincipal.BtJogar, Menu.Foco.GetBotaoAtivo());
        Tecla(Key.Enter);
        Assert.True(CorridaComecou());
    }

    /// <summary>
    /// The arrows wrap at the ends of the bar. In the first row Left is pressed until BtCreditos
    /// has the focus; one more Left must land on BtOptions, at the other end, and Enter then opens
    /// MenuOptions. The second row is the same trip the other way.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, GUIMenuPrincipal.BtCreditos, GUIMenuPrincipal.BtOptions, "MenuOptions")]
    [InlineData(Key.Right, GUIMenuPrincipal.BtOptions, GUIMenuPrincipal.BtCreditos, "MenuCreditos")]
    public void Left_and_right_go_round_the_bars_buttons_and_enter_opens_the_focused_one(Key seta, string ponta, string outraPonta, string subMenu)
    {
        while (Menu!.Foco.GetBotaoAtivo() != GUIMenuPrincipal.BtAba) Tecla(Key.Down);
        Tecla(Key.Enter);
        Assert.True(cena.Ate(() => Menu!.menuVisivel, 2f));
        cena.Passos();
        while (Menu!.Foco.GetBotaoAtivo() != ponta) Tecla(seta);
        Tecla(seta);
        Assert.Equal(outraPonta, Menu.Foco.GetBotaoAtivo());
        Tecla(Key.Enter);
        Assert.True(Menu.menuVisivel);
        Assert.Equal(subMenu, Menu.SubMenuAtual?.nomeDoSubMenu);
    }

    /// <summary>
    /// Plays one session by pad: West opens the bar on BtStats, the cross moves to BtVisual, the
    /// stick to BtTransportes, South opens it, and two presses of East close the sub menu and then
    /// the bar.
    /// </summary>
    [Fact]
    public void The_pads_stick_and_buttons_drive_the_menu()
    {
        Pad(GamepadButton.West); // Fire1 opens the bar
        Assert.True(cena.Ate(() => Menu!.menuVisivel, 2f));
        cena.Passos();
        Assert.True(GUIGamepad.NavegacaoAtiva());
        Assert.Contains(Gui.Context.Controls, c => c.Style.StartsWith("pad")); // the legend shows the pad's buttons
        Pad(GamepadButton.DpadRight);
        Assert.Equal(GUIMenuPrincipal.BtVisual, Menu!.Foco.GetBotaoAtivo());
        // One frame pushed and one at rest make a single step. The axis must go back to zero,
        // since queued input otherwise stays pushed and could move the focus again.
        cena.Entrada.Next.GamepadAxes[0] = 0.9f; cena.Passos();
        cena.Entrada.Next.GamepadAxes[0] = 0f; cena.Passos();
        Assert.Equal(GUIMenuPrincipal.BtTransportes, Menu.Foco.GetBotaoAtivo());
        Pad(GamepadButton.South);
        Assert.Equal("MenuTransportes", Menu.SubMenuAtual?.nomeDoSubMenu);
        Pad(GamepadButton.East);
        Pad(GamepadButton.East);
        Assert.True(cena.Ate(() => Menu.BarraEscondida, 2f));
        // both bumpers at once start the run from the idle menu
        cena.Entrada.Next.GamepadButtons[(int)GamepadButton.LeftBumper] = true;
        // Both bumpers are set before the same step, so the menu sees them held together. The bar
        // has to be hidden first, because the shortcut is checked on the idle menu.
        cena.Entrada.Next.GamepadButtons[(int)GamepadButton.RightBumper] = true;
        cena.Passos();
        Assert.True(CorridaComecou());
    }

    /// <summary>
    /// Keeps the per-frame cost at zero bytes with the bar open, a button hovered and the
    /// more-games button present, which the stored address brings in.
    /// </summary>
    [Fact]
    public void The_idle_menu_and_its_open_bar_allocate_nothing_frame_to_frame()
    {
        Prefs.SetString(LinksDaLoja.ChaveMaisJogos, "https://example.org/jogos");
        AbrirBarraPeloMouse();
        cena.Entrada.Next.MousePosition = new(640, 760); // over a bar button: the hover look too
        // Thirty frames pass before measuring, so that what is allocated once on opening or on the
        // first hover is not counted against the steady state.
        cena.Passos(30);
        // The measured total covers 60 frames and is divided by 60 to give bytes per frame; 120
        // bytes, for example, would report 2.
        long porQuadro = AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(60)) / 60;
        Assert.True(porQuadro == 0, $"{porQuadro} bytes a frame");
    }

    /// <summary>
    /// Both buttons depend on addresses in Prefs. No address or a file address keeps a button out
    /// of the drawing, and a web address brings it in while the bar stays open, without reopening
    /// the menu.
    /// </summary>
    [Fact]
    public void Rate_and_more_games_are_hidden_without_an_address_and_open_only_http_addresses()
    {
        AbrirBarraPeloMouse();
        Assert.Null(Controle(GUIMenuPrincipal.BtAvaliarJogo));
        Assert.Null(Controle(GUIMenuPrincipal.BtMaisJogos));

        Prefs.SetString(LinksDaLoja.ChaveMaisJogos, "file:///etc/passwd");
        cena.Passos(2);
        Assert.Null(Controle(GUIMenuPrincipal.BtMaisJogos));

        Prefs.SetString(LinksDaLoja.ChaveMaisJogos, "https://example.org/jogos");
        Prefs.SetString(LinksDaLoja.ChaveAvaliarJogo, "https://example.org/zafrino");
        cena.Passos(2);
        Clicar(GUIMenuPrincipal.BtMaisJogos);
        // Compares the whole list, so the click must have opened this address and nothing else,
        // the earlier file address included.
        Assert.Equal(new[] { "https://example.org/jogos" }, Dispositivo.OpenedUrls);
        Clicar(GUIMenuPrincipal.BtAvaliarJogo);
        cena.Passos(2);
        Assert.Equal("https://example.org/zafrino", Dispositivo.OpenedUrls[^1]);
        Assert.True(PlayerInfo.GetPlayerInfo().jogoAvaliado);
        // Looks at the stored text and not at the profile in memory: a rating kept only in memory
        // would be lost if the game closed now.
        Assert.Contains("\"av\":true", Prefs.GetString("pij")); // saved at once
        Assert.Null(Controle(GUIMenuPrincipal.BtAvaliarJogo)); // gone for good
        Assert.NotNull(Controle(GUIMenuPrincipal.BtMaisJogos));
    }

    /// <summary>A device whose browser refuses every address.</summary>
    private sealed class SemNavegador : IDeviceServices
    {
        public int ScreenWidth => 1280;
        public int ScreenHeight => 800;
        public int TargetFrameRate { get; set; } = 60;
        public bool KeepScreenOn { get; set; }
        public bool CursorVisible { get; set; } = true;
        public string SystemLanguage => "en";
        /// <summary>
        /// Counts the attempts. OpenUrl returns false, so the caller can tell a refusal from a page
        /// that opened.
        /// </summary>
        public int Pedidos;
        public void Vibrate(float seconds) { }
        public bool OpenUrl(string url) { Pedidos++; return false; }
    }

    /// <summary>
    /// The rating is recorded only if the page opens. Here exactly one attempt is made and refused,
    /// so the profile stays unrated and the button remains.
    /// </summary>
    [Fact]
    public void A_store_page_that_cannot_be_opened_leaves_the_rate_button_for_another_try()
    {
        Prefs.SetString(LinksDaLoja.ChaveAvaliarJogo, "https://example.org/zafrino");
        AbrirBarraPeloMouse();
        var semNavegador = new SemNavegador();
        // Swapped in before the click, since the menu reaches the browser through this static
        // property. From here on Dispositivo would fail its cast.
        Device.Services = semNavegador;
        Clicar(GUIMenuPrincipal.BtAvaliarJogo);
        cena.Passos(2);
        Assert.Equal(1, semNavegador.Pedidos);
        Assert.False(PlayerInfo.GetPlayerInfo().jogoAvaliado);
        Assert.NotNull(Controle(GUIMenuPrincipal.BtAvaliarJogo));
    }

    /// <summary>
    /// Reports a video only for MOEDAS_MENU, and only while carregado is true. Mostrar calls back
    /// before it returns, so the outcome is already known when the click has been handled.
    /// </summary>
    private sealed class VideoDeTeste : IServicoDeVideos
    {
        public bool carregado = true, recompensa = true;
        public void Carregar(TipoAnuncioRewarded tipo) { }
        public bool Carregado(TipoAnuncioRewarded tipo) => carregado && tipo == TipoAnuncioRewarded.MOEDAS_MENU;
        public void Mostrar(TipoAnuncioRewarded tipo, Action<bool> aoFechar) => aoFechar(recompensa);
    }

    /// <summary>
    /// Follows the coin panel through a video closed early, one watched to the end and one no
    /// longer loaded. Only the second pays.
    /// </summary>
    [Fact]
    public void The_coin_video_panel_shows_only_with_a_loaded_video_and_pays_once_for_a_finished_one()
    {
        Assert.Null(Controle(GUIMenuPrincipal.BtVerAdsMoedas)); // the desktop has no videos
        var video = new VideoDeTeste { recompensa = false };
        AnunciosHelper.UsarServico(video);
        cena.Passos(2);
        int antes = PlayerInfo.GetPlayerInfo().GetMoedas();
        Clicar(GUIMenuPrincipal.BtVerAdsMoedas);
        Assert.Equal(antes, PlayerInfo.GetPlayerInfo().GetMoedas()); // closed without the reward

        video.recompensa = true;
        Clicar(GUIMenuPrincipal.BtVerAdsMoedas);
        cena.Passos(2);
        Assert.Equal(antes + GUIMenuPrincipal.MoedasDoVideo, PlayerInfo.GetPlayerInfo().GetMoedas());
        // The profile and the running session report coins separately, so both must show the same
        // new total.
        Assert.Equal(antes + GUIMenuPrincipal.MoedasDoVideo, cena.Status.GetMoedas());
        Assert.False(AnunciosHelper.TemRecompensa(TipoAnuncioRewarded.MOEDAS_MENU));
        // The reward is consumed when it is paid. Five more frames would expose a panel that still
        // found it and paid again, giving twice MoedasDoVideo.
        cena.Passos(5);
        Assert.Equal(antes + GUIMenuPrincipal.MoedasDoVideo, PlayerInfo.GetPlayerInfo().GetMoedas());

        video.carregado = false;
        cena.Passos(2);
        Assert.Null(Controle(GUIMenuPrincipal.BtVerAdsMoedas));
    }

    /// <summary>A game service that can sign in and answers the leaderboards when the test says so.</summary>
    private sealed class ServicoDeTeste : IServicoDeJogo
    {
        /// <summary>
        /// Null until Entrar is called, then the callback of the sign-in under way. The sign-in
        /// stays pending until a test invokes it.
        /// </summary>
        public Action<bool>? entrada;
        public readonly Dictionary<string, long> placares = new();
        public readonly List<(string, int)> reportados = new();
        public bool logado;
        public bool Logado => logado;
        public bool PodeEntrar => true;
        public void Entrar(Action<bool> aoTerminar) => entrada = aoTerminar;
        /// <summary>
        /// Answers at once. For an id that is not in placares it reports failure with the value 0,
        /// because TryGetValue leaves v at its default.
        /// </summary>
        public void CarregarPlacar(string id, Action<bool, long> aoCarregar) => aoCarregar(placares.TryGetValue(id, out var v), v);
        public void ReportarPlacar(string id, int valor) => reportados.Add((id, valor));
        public void DesbloquearConquista(string id) { }
    }

    [Fact]
    public void The_invitation_is_only_shown_where_the_service_can_sign_in()
    {
        Assert.False(Menu!.msgSocial);
        Assert.Null(Controle(GUIMenuPrincipal.BtEntrarGoogle));
    }

    /// <summary>
    /// Joins a profile holding 500 points and a distance of 300 with the service's boards. The
    /// higher value wins for each: 900 points come from the service, while the distance stays 300
    /// because the service has 120, and that 300 is sent back to it.
    /// </summary>
    [Fact]
    public void Signing_in_from_the_invitation_waits_on_the_service_and_merges_the_leaderboards()
    {
        var servico = new ServicoDeTeste();
        var teste = new MenuPrincipalTestsComServico(servico);
        var c = teste.Cena;
        var menu = (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
        Assert.True(menu.msgSocial);
        Assert.NotNull(Controle(GUIMenuPrincipal.BtEntrarGoogle));
        Assert.Null(Controle(GUIMenuPrincipal.BtJogar));
        var pi = PlayerInfo.GetPlayerInfo();
        pi.SetMaxPontos(500);
        pi.SetMaxDistancia(300);

        teste.Clicar(GUIMenuPrincipal.BtEntrarGoogle);
        Assert.False(menu.msgSocial);
        Assert.True(pi.GetOpcoes().GetSocial());
        Assert.True(PlataformasSociais.Conectando());
        Assert.True(TemTexto(Textos.GetInstance().GetTexto(TextosEnum.FR024) + "..."));
        Assert.Null(Controle(GUIMenuPrincipal.BtJogar));
        teste.Tecla(Key.Enter); // the menu ignores input while it waits
        Assert.False(c.Sessao.CorridaComecou);

        // The boards have to be filled before the callback below runs, since the merge reads them
        // from inside it.
        servico.logado = true;
        servico.placares[SocialHelper.GetCodigoPlacar(PlacaresSociais.MELHOR_PONTUACAO)] = 900;
        servico.placares[SocialHelper.GetCodigoPlacar(PlacaresSociais.MELHOR_DISTANCIA)] = 120;
        servico.placares[SocialHelper.GetCodigoPlacar(PlacaresSociais.PONTUACAO_TOTAL)] = 0;
        // Equals 4294967312, above int.MaxValue (2147483647). Keeping only the low 32 bits would
        // leave 16, so the test expects the limit instead.
        servico.placares[SocialHelper.GetCodigoPlacar(PlacaresSociais.DISTANCIA_TOTAL)] = 0x1_0000_0010; // past 32 bits: held at the largest value
        servico.entrada!(true);
        // No frame is needed here: the fake answers the boards synchronously, so the merge is
        // finished when the callback returns.
        Assert.False(PlataformasSociais.Sincronizando());
        Assert.Equal(900, pi.GetMaxPontos());
        Assert.Equal(300, pi.GetMaxDistancia());
        Assert.Equal(int.MaxValue, pi.GetDistanciaTotal());
        Assert.Contains((SocialHelper.GetCodigoPlacar(PlacaresSociais.MELHOR_DISTANCIA), 300), servico.reportados);
        Assert.DoesNotContain(servico.reportados, r => r.Item1 == SocialHelper.GetCodigoPlacar(PlacaresSociais.PONTUACAO_TOTAL));
        c.Passos(2);
        Assert.NotNull(Controle(GUIMenuPrincipal.BtJogar));
    }

    /// <summary>
    /// The legend's slot names double as control names, which lets the test look for them. They are
    /// absent under the mouse, appear once a key is pressed and stay through the change to the
    /// second page.
    /// </summary>
    [Fact]
    public void The_invitation_shows_the_keys_that_act_on_it_once_the_keys_drive_it()
    {
        var teste = new MenuPrincipalTestsComServico(new ServicoDeTeste());
        var menu = (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
        string voltar = GUIOuya.NomeDoSlot(BotoesOUYA.A);
        Assert.Null(Controle(voltar)); // the mouse's look: no legend
        teste.Tecla(Key.Down); // the keys take over
        Assert.NotNull(Controle(voltar));
        Assert.True(TemTexto(Textos.GetInstance().GetTexto(TextosEnum.VOLTAR)));
        Assert.NotNull(Controle(GUIOuya.NomeDoSlot(BotoesOUYA.O)));
        teste.Tecla(Key.Escape); // as the legend says: back to the invitation's second page, legend still up
        Assert.True(menu.saindoMsgSocial);
        Assert.NotNull(Controle(voltar));
    }

    /// <summary>
    /// Declining takes two steps: closing leads to a second page and its OK ends the invitation
    /// without starting a sign-in. The second half starts one that is never answered.
    /// </summary>
    [Fact]
    public void Declining_the_invitation_shows_its_second_page_and_a_service_that_never_answers_stops_holding_the_menu()
    {
        var servico = new ServicoDeTeste();
        var teste = new MenuPrincipalTestsComServico(servico);
        var menu = (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
        teste.Clicar(GUIMenuPrincipal.BtFecharMsgSocial);
        Assert.True(menu.saindoMsgSocial);
        Assert.True(TemTexto(Textos.GetInstance().GetTexto(TextosEnum.FR023)));
        teste.Tecla(Key.Enter); // OK is the only button of the page
        Assert.False(menu.msgSocial);
        Assert.False(PlataformasSociais.Conectando());
        Assert.NotNull(Controle(GUIMenuPrincipal.BtJogar));

        // a sign-in that hangs: the menu waits at most half a minute
        PlataformasSociais.Logar();
        // After 5 seconds the menu is still held back. Adding TempoMaximoDeEspera takes the total
        // past the limit, and the play area must return without an answer from the service.
        teste.Cena.Segundos(5);
        Assert.Null(Controle(GUIMenuPrincipal.BtJogar));
        teste.Cena.Segundos(PlataformasSociais.TempoMaximoDeEspera);
        Assert.True(PlataformasSociais.DemorouParaSinc());
        Assert.NotNull(Controle(GUIMenuPrincipal.BtJogar));
    }

    /// <summary>The scene built again with a game service that can sign in (the invitation shows at start).</summary>
    private sealed class MenuPrincipalTestsComServico
    {
        /// <summary>
        /// A second test object, whose private constructor takes the hook that installs the service
        /// before the first frame. Its scene is the live one, so tests go through Cena, Clicar and
        /// Tecla here and not through the outer members of the same names.
        /// </summary>
        private readonly MenuPrincipalTests testes;
        public MenuPrincipalTestsComServico(IServicoDeJogo servico)
        {
            testes = new MenuPrincipalTests(() => PlataformasSociais.UsarServico(servico));
        }
        public CenaDeTeste Cena => testes.cena;
        public void Clicar(string nome) => testes.Clicar(nome);
        public void Tecla(Key k) => testes.Tecla(k);
    }
}
