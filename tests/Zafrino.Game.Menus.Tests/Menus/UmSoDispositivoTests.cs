/*
 * Plays the game with scripted input and checks that a player can manage with one device, keys or
 * pad. UmSoDispositivoTests steps a CenaDeTeste frame by frame: a test sets or presses input, lets
 * frames pass, then reads what the game exposes statically, such as Menu, PilhaDeTelas and
 * Gui.Context.Controls. NaTela prepares the screens for the legend check there. PasseiosTests
 * instead runs whole launches through Launcher.Run or Program.Main and judges them by exit code
 * and console text. The time scale and the console streams outlive a single test, so they are put
 * back afterwards.
 */
using System.Text.Json;
using Zafrino.Cli;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Input;
using Zafrino.Engine.Timing;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Player;
using Zafrino.Game.Tests.Session;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The game by one device: the bumpers' start, a pad pulled out, the legends' look, and the two scripted tours.</summary>
public sealed class UmSoDispositivoTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so a case that
    /// ends with the time scale changed does not hand it on to the next one.
    /// </summary>
    public void Dispose() => Time.TimeScale = 1f;

    /// <summary>
    /// Looked up on each use, so it follows the current instance after a scene change; it is null
    /// when that instance is missing or is not a GUIMenuPrincipal.
    /// </summary>
    private static GUIMenuPrincipal? Menu => MenuPrincipal.GetInstance() as GUIMenuPrincipal;

    /// <summary>
    /// Only writes the state of the coming frame and steps nothing, so two calls with no Passos
    /// between them land in the same frame. The button stays down until it is set to false, which
    /// the bumper test needs for its overlap.
    /// </summary>
    private static void Segurar(CenaDeTeste cena, GamepadButton b, bool segura)
    {
        cena.Entrada.Next.GamepadConnected = true;
        cena.Entrada.Next.GamepadButtons[(int)b] = segura;
    }

    /// <summary>
    /// Frames run at 60 a second, so quadrosEntre = 12 is the 0.2 s of the case names and 0 puts
    /// both bumpers in one frame. A null segundo means that the second bumper is never pressed.
    /// </summary>
    [Theory]
    [InlineData("left then right 0.2 s later", GamepadButton.LeftBumper, GamepadButton.RightBumper, 12, false, true)]
    [InlineData("right then left 0.2 s later", GamepadButton.RightBumper, GamepadButton.LeftBumper, 12, false, true)]
    [InlineData("both in one frame", GamepadButton.LeftBumper, GamepadButton.RightBumper, 0, false, true)]
    [InlineData("left alone", GamepadButton.LeftBumper, null, 12, false, false)]
    [InlineData("both with the bar shown", GamepadButton.LeftBumper, GamepadButton.RightBumper, 12, true, false)]
    public void The_run_starts_once_both_bumpers_are_held_with_the_bar_hidden(string caso, GamepadButton primeiro, GamepadButton? segundo, int quadrosEntre, bool barraVisivel, bool comeca)
    {
        var cena = new CenaDeTeste();
        cena.Passos(2);
        // The bar has to be fully reported as visible before the bumpers go down; otherwise they
        // could be held while it is still hidden, and the run would be expected to start.
        if (barraVisivel)
        {
            cena.BotaoDoPad(GamepadButton.West);
            Assert.True(cena.Ate(() => Menu!.menuVisivel, 2f), caso);
        }
        Segurar(cena, primeiro, true);
        // The first bumper is still held during these frames, so the pair counts by overlapping,
        // not by being pressed together.
        cena.Passos(quadrosEntre);
        if (segundo is { } s) Segurar(cena, s, true);
        cena.Passos(3);
        Assert.Equal(comeca, cena.Sessao.CorridaComecou);
    }

    [Theory]
    [InlineData("pad", true)]
    [InlineData("keyboard", false)]
    public void A_pad_pulled_out_while_it_drives_the_run_pauses_it(string emUso, bool pausa)
    {
        var cena = CenaDeTeste.Correndo();
        Assert.True(cena.Ate(() => MenuInGame.GetInstance() is not null, 3f));
        // Both cases have a pad connected and differ only in which device was pressed last.
        // Without the connection in the keyboard case, pulling the pad out later would be no
        // change at all.
        if (emUso == "pad") cena.BotaoDoPad(GamepadButton.South);
        else { cena.Entrada.Next.GamepadConnected = true; cena.Tecla(Key.Space); }
        cena.Passos(10);
        // Shows that the button press itself did not pause the run, so a pause seen further down
        // can only come from the disconnection.
        Assert.False(MenuInGame.Pausado());
        cena.Entrada.Next.GamepadConnected = false;
        cena.Passos(2);
        Assert.Equal(pausa, MenuInGame.Pausado());
        // Checks the screen stack as well as the flag: the pause screen must be on top exactly
        // when the game says it is paused.
        Assert.Equal(pausa, PilhaDeTelas.Topo() is MenuInGame);
    }

    [Fact]
    public void A_pad_pulled_out_in_the_menu_changes_nothing()
    {
        var cena = new CenaDeTeste();
        cena.Passos(2);
        cena.BotaoDoPad(GamepadButton.DpadDown);
        // Taken after the D-pad press, which may itself move the focus; only a change caused by
        // the disconnection would then show.
        var foco = Menu!.Foco.GetBotaoAtivo();
        cena.Entrada.Next.GamepadConnected = false;
        // Half a second of frames, which leaves room for a late reaction as well as an immediate
        // one.
        cena.Passos(30);
        Assert.Same(Menu, PilhaDeTelas.Topo());
        Assert.Equal(foco, Menu!.Foco.GetBotaoAtivo());
        Assert.False(Menu.msgDeSair);
        Assert.False(cena.Sessao.CorridaComecou);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Pad glyphs are recognised by the prefix of their style, such as "padA" or "padB", while key
    /// legends share the one style EstiloTecla. Hidden controls are skipped, so a legend that is
    /// kept but not shown does not count.
    /// </summary>
    private static bool LegendaDoPad() => Gui.Context.Controls.Any(c => c.Visible && c.Style.StartsWith("pad", StringComparison.Ordinal));
    private static bool LegendaDeTeclas() => Gui.Context.Controls.Any(c => c.Visible && c.Style == Core.MapaDeEntrada.EstiloTecla);

    [Fact]
    public void The_legends_switch_to_keys_at_the_first_key_press_and_back_at_the_first_pad_press()
    {
        var cena = new CenaDeTeste();
        cena.Passos(2);
        cena.BotaoDoPad(GamepadButton.West);
        Assert.True(cena.Ate(() => Menu!.menuVisivel, 2f));
        cena.Passos();
        Assert.True(LegendaDoPad());
        Assert.False(LegendaDeTeclas());
        // No extra frame is stepped between this press and the checks: the legends must have
        // switched by the time the press returns.
        cena.Tecla(Key.Right);
        Assert.True(LegendaDeTeclas());
        Assert.False(LegendaDoPad());
        cena.BotaoDoPad(GamepadButton.DpadLeft);
        Assert.True(LegendaDoPad());
        Assert.False(LegendaDeTeclas());
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    public void The_quit_confirmation_names_its_confirm_and_its_back_in_the_look_of_the_device(string dispositivo)
    {
        var cena = new CenaDeTeste();
        cena.Passos(2);
        if (dispositivo == "keys") cena.Tecla(Key.Escape); else cena.BotaoDoPad(GamepadButton.East);
        Assert.True(Menu!.msgDeSair);
        cena.Passos();
        // The cancel label is taken from the game's texts, so the check follows the current
        // language; the key names "Esc" and "Enter" below are fixed strings.
        var cancelar = Zafrino.Game.Texts.Textos.GetInstance().GetTexto(Zafrino.Game.Texts.TextosEnum.CANCELAR);
        Assert.Contains(Gui.Context.Controls, c => c.Visible && c.Text == cancelar);
        if (dispositivo == "keys")
        {
            Assert.Contains(Gui.Context.Controls, c => c.Visible && c.Style == Core.MapaDeEntrada.EstiloTecla && c.Text == "Esc");
            Assert.Contains(Gui.Context.Controls, c => c.Visible && c.Style == Core.MapaDeEntrada.EstiloTecla && c.Text == "Enter");
        }
        else
        {
            Assert.Contains(Gui.Context.Controls, c => c.Visible && c.Style == "padB");
            Assert.Contains(Gui.Context.Controls, c => c.Visible && c.Style == "padA");
        }
    }

    /// <summary>Brings the game to a screen with the pad in use; the legend is then drawn every frame.</summary>
    private static CenaDeTeste NaTela(string tela)
    {
        // Every branch presses the pad at least once, because the legends follow the device in
        // use. The asserts on the way stop a screen that failed to open from being checked as if
        // it had.
        CenaDeTeste cena;
        switch (tela)
        {
            case "menu":
                cena = new CenaDeTeste(); cena.Passos(2);
                cena.BotaoDoPad(GamepadButton.DpadDown);
                break;
            case "bar":
                cena = new CenaDeTeste(); cena.Passos(2);
                cena.BotaoDoPad(GamepadButton.West);
                Assert.True(cena.Ate(() => Menu!.menuVisivel, 2f));
                break;
            case "quit":
                cena = new CenaDeTeste(); cena.Passos(2);
                cena.BotaoDoPad(GamepadButton.East);
                Assert.True(Menu!.msgDeSair);
                break;
            case "pause":
            case "give up":
                cena = CenaDeTeste.Correndo();
                Assert.True(cena.Ate(() => MenuInGame.GetInstance() is not null, 3f));
                cena.BotaoDoPad(GamepadButton.Start);
                Assert.True(MenuInGame.Pausado());
                if (tela == "give up")
                {
                    // Down moves from the pause menu's first choice to giving up and South picks
                    // it; desistindo confirms that the question is open.
                    cena.BotaoDoPad(GamepadButton.DpadDown);
                    cena.BotaoDoPad(GamepadButton.South);
                    cena.Passos(2);
                    Assert.True(MenuInGame.GetInstance()!.desistindo);
                }
                break;
            case "end of run":
                // With the tips off and no input after the start, the runner is left to fall by
                // itself, for which 60 s are allowed.
                cena = new CenaDeTeste(dicas: false); cena.Passos(2);
                cena.BotaoDoPad(GamepadButton.South);
                Assert.True(cena.Ate(() => PilhaDeTelas.Topo() is Zafrino.Game.EndOfRun.TelaDePontos, 60f));
                cena.Segundos(3f);
                cena.BotaoDoPad(GamepadButton.DpadRight);
                break;
            case "revive offer":
                cena = CenaDeTeste.Correndo();
                Assert.True(cena.Ate(() => cena.Status.playerHUD is not null, 3f));
                cena.BotaoDoPad(GamepadButton.DpadLeft);
                // The offer needs a fall while emeralds are in hand, so both are arranged: three
                // emeralds here, then a crate placed five units ahead of the runner.
                cena.Status.esmeraldas = 3;
                var caixote = Zafrino.Engine.Scenes.Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
                cena.Passos(); // the pool instance switches itself off once
                caixote.Transform.Position = new System.Numerics.Vector3(cena.Jogador.Transform.Position.X + 5f, 0, 0);
                // Must follow the step above; activated before it, the crate would be switched off
                // again and never be hit.
                caixote.SetActive(true);
                Assert.True(cena.Ate(() => cena.Status.playerHUD!.OfertaAberta, 4f));
                break;
            case "tip box":
                cena = new CenaDeTeste(dicas: true);
                var marcador = new Zafrino.Engine.Core.GameObject(Zafrino.Game.Tips.Dicas.NomeDoMarcador);
                // Parked far below the track so that the tip cannot fire while the run is still
                // starting; it is moved 20 units ahead of the runner once he can be controlled.
                marcador.Transform.Position = new System.Numerics.Vector3(0, -500, 0);
                marcador.AddComponent<Zafrino.Game.Tips.Dicas>(d => { d.codigo = Zafrino.Game.Texts.CodigoDicas.DI001; d.destruirObstaculos = false; });
                Zafrino.Game.Session.GameManager.SetTentarDeNovo(true);
                Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true && MenuInGame.GetInstance() is not null, 6f));
                // Clears the track first, so that no obstacle stops the runner before he reaches
                // the marker.
                cena.EsvaziarPista();
                cena.BotaoDoPad(GamepadButton.DpadLeft);
                marcador.Transform.Position = cena.Jogador.Transform.Position + new System.Numerics.Vector3(20, 0, 0);
                Assert.True(cena.Ate(() => Zafrino.Game.Tips.Dicas.TemDica(), 4f));
                break;
            case "camel workshop":
                cena = new CenaDeTeste(); cena.Passos(2);
                Menu!.AbrirSubMenu(MenuCustomizarCamelo.NomeDoObjeto);
                Assert.True(cena.Ate(() => MenuCustomizarCamelo.Aberto() is not null, 2f));
                cena.Passos(2);
                cena.BotaoDoPad(GamepadButton.DpadDown);
                break;
            case "daily board":
                cena = new CenaDeTeste(); cena.Passos(2);
                // The daily board's button is two steps down from the initial focus, so a change
                // in the menu's focus order breaks this path; the type check below then reports
                // it.
                cena.BotaoDoPad(GamepadButton.DpadDown); cena.BotaoDoPad(GamepadButton.DpadDown); cena.BotaoDoPad(GamepadButton.South);
                cena.Passos(2);
                Assert.IsType<GUIQuadroDoDiario>(PilhaDeTelas.Topo());
                cena.BotaoDoPad(GamepadButton.DpadDown);
                break;
            case "sponsor card":
                cena = new CenaDeTeste(patrocinio: true); cena.Segundos(1.5f); // the offer loads a second after the menu starts
                // the panel is the last of the focus order: Up from the play area wraps to it
                cena.BotaoDoPad(GamepadButton.DpadUp);
                // Makes sure that South will press the sponsor's button; a panel that is not
                // loaded yet would leave Up on some other button.
                Assert.Equal(GUIMenuPrincipal.BtVerAdsMoedas, Menu!.Foco.GetBotaoAtivo());
                cena.BotaoDoPad(GamepadButton.South);
                cena.Passos();
                Assert.IsType<CartaoDoPatrocinador>(PilhaDeTelas.Topo());
                break;
            case "service boards":
                cena = new CenaDeTeste();
                var pasta = Directory.CreateTempSubdirectory("zafrino-legendas").FullName;
                // The local service is put in place before the first frame, so the menu already
                // starts with it. It keeps its data in a temporary folder of this case.
                Zafrino.Game.Services.PlataformasSociais.UsarServico(Zafrino.Game.Services.ServicoLocal.DoJogo(pasta, false));
                cena.Passos(2);
                Menu!.msgSocial = false;
                Zafrino.Game.Services.PlataformasSociais.Logar();
                // Logging in and synchronising go on over several frames, and the boards are
                // opened only when both are done.
                Assert.True(cena.Ate(() => !Zafrino.Game.Services.PlataformasSociais.Sincronizando() && Zafrino.Game.Services.SocialHelper.Logado(), 2f));
                Menu!.AbrirSubMenu("MenuStats");
                cena.Passos(2);
                cena.Clicar(SubMenuComLista.BtSocial);
                cena.Passos(2);
                Assert.IsAssignableFrom<TelaDoServico>(PilhaDeTelas.Topo());
                // The social button was reached with Clicar, so this is the only pad press of the
                // case and the one that brings up the pad's legend.
                cena.BotaoDoPad(GamepadButton.DpadDown);
                break;
            default:
                // a sub-menu of the bar, opened by its name
                cena = new CenaDeTeste(); cena.Passos(2);
                // Here tela is itself the sub-menu's object name: the case "MenuStats" opens
                // "MenuStats". A misspelt name in the test data also ends up here.
                Menu!.AbrirSubMenu(tela);
                cena.Segundos(1f); // the wardrobe glides in first
                cena.BotaoDoPad(GamepadButton.DpadDown);
                break;
        }
        // One more frame, so that the actions recorded for the current frame belong to the screen
        // as it now stands.
        cena.Passos();
        return cena;
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("bar")]
    [InlineData("quit")]
    [InlineData("MenuStats")]
    [InlineData("MenuVisual")]
    [InlineData("MenuTransportes")]
    [InlineData("MenuConquistas")]
    [InlineData("MenuOptions")]
    [InlineData("MenuCreditos")]
    [InlineData("pause")]
    [InlineData("give up")]
    [InlineData("end of run")]
    [InlineData("revive offer")]
    [InlineData("tip box")]
    [InlineData("camel workshop")]
    [InlineData("daily board")]
    [InlineData("sponsor card")]
    [InlineData("service boards")]
    public void Each_legends_buttons_are_bound_to_actions_that_the_screen_reads(string tela)
    {
        // The returned scene is not needed, as AcoesDoQuadro holds what the last frame's legends
        // named and what the screen read.
        NaTela(tela);
        var nomeadas = Core.AcoesDoQuadro.Nomeadas().ToList();
        // Without this, a screen that drew no legend would pass, since the loop below would have
        // nothing to check.
        Assert.NotEmpty(nomeadas);
        foreach (var a in nomeadas) Assert.True(Core.AcoesDoQuadro.FoiLidaPelaTela(a), $"{tela}: the legend names {a}, which the screen on top does not read");
    }
}

/// <summary>Whole launches driven by an input script: the console and the log file are the process's.</summary>
[Collection(ProcessWide.Name)]
public sealed class PasseiosTests
{
    /// <summary>
    /// Climbs from the test's output folder to the first parent holding Zafrino.slnx, so the tour
    /// scripts are read from the source tree. It throws when the root is passed without finding it.
    /// </summary>
    private static string Repositorio()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Zafrino.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Compared as an ordered sequence, repeats included: the first run is given up from the pause,
    /// the second goes on to the score screen, and the quit question comes last.
    /// </summary>
    private static readonly string[] telasDoPasseio =
    {
        "Menu Principal", "Menu Créditos", "Menu Status", "Menu Visual", "Menu Transportes", "Menu Conquistas", "Menu Opções",
        "In Game", MenuInGame.TelaDaPausa, MenuInGame.TelaDaDesistencia,
        "Menu Principal", "In Game", "Tela de pontos", "Menu Principal", GUIMenuPrincipal.TelaDeSair,
    };

    [Theory]
    [InlineData("pad-tour.txt")]
    [InlineData("keys-tour.txt")]
    public void A_tour_goes_from_launch_to_quit_through_every_screen_with_one_device(string passeio)
    {
        // An upper limit, not the expected length. At 60 frames a second it is 7200 frames, and
        // the tour must end between 3600 and 7140, at least a second before the limit.
        const double segundos = 120;
        var script = InputScript.Parse(File.ReadAllText(Path.Combine(Repositorio(), "tools", "input", passeio)));
        // Guards the script itself: one press from the other device would make the tour prove
        // nothing about playing with a single one.
        Assert.Equal(passeio.StartsWith("pad", StringComparison.Ordinal), script.UsesPad);
        Assert.All(script.Presses, p => Assert.Equal(passeio.StartsWith("pad", StringComparison.Ordinal) ? InputScript.Device.Pad : InputScript.Device.Key, p.Device));
        var dir = Directory.CreateTempSubdirectory("zafrino-tour").FullName;
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        int code;
        try { code = Launcher.Run(new LaunchOptions { Headless = true, Seconds = segundos, ProfileDir = dir, Seed = 1, InputScript = script }); }
        finally { Console.SetOut(old); }
        Assert.Equal(0, code);
        // The whole output must be one JSON document; any other text printed to standard output
        // makes the parse throw.
        using var doc = JsonDocument.Parse(output.ToString().Trim());
        var r = doc.RootElement;
        Assert.Equal(telasDoPasseio, r.GetProperty("screens").EnumerateArray().Select(e => e.GetString()));
        // the quit ended the launch, not its --seconds
        Assert.InRange(r.GetProperty("frames").GetInt64(), 60 * 60, (long)(segundos * 60) - 60);
    }

    [Fact]
    public void A_bad_script_line_exits_with_code_two_naming_the_line()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("zafrino-script").FullName, "bad.txt");
        File.WriteAllText(file, "# fine\n1 key:Enter\n2 pad:nothing\n");
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        int code;
        // Goes through Main, not Launcher.Run, because the script is named by a command-line
        // argument and the exit code for a bad one is under test.
        try { code = Program.Main(new[] { "--headless", "--input-script", file }); }
        finally { Console.SetError(old); }
        Assert.Equal(2, code);
        Assert.Contains("line 3", err.ToString());
        Assert.Contains("pad:nothing", err.ToString());
    }
}
