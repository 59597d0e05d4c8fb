/*
 * Exercises the Ride menu from the coins in the profile to the controller that the next run starts
 * with. The constructor waits for the main menu's camera script; Abrir then notes the camera's
 * place, opens the sub menu and waits for its catalogue to load. Tests press through mouse,
 * keyboard or pad and compare the drawn controls, the profile, the saved text and the camera. A
 * test that needs a special catalogue registers its own XML and passes the resource name to Abrir.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Input;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;
using Zafrino.Game.Transports;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The Ride menu opened from the main menu of the real game scene, driven by mouse, keyboard and a scripted pad.</summary>
public sealed class MenuTransportesTests
{
    private readonly CenaDeTeste cena;
    /// <summary>
    /// Set by Abrir just before the camera leaves for the showroom, so it means something only
    /// after that call. A second call overwrites it.
    /// </summary>
    private Vector3 cameraAntes;

    public MenuTransportesTests()
    {
        cena = new CenaDeTeste();
        // The scene needs some frames before the menu holds its camera script. Tests later read
        // scriptCamera without a null check, so they depend on this wait.
        Assert.True(cena.Ate(() => MenuPrincipal.GetInstance() is { } m && m.scriptCamera is not null, 3f));
        cena.Segundos(0.5f);
    }

    private static PlayerInfo Perfil => PlayerInfo.GetPlayerInfo();
    private static MenuPrincipal Menu => MenuPrincipal.GetInstance()!;
    private static GUITransportes? Tela => Menu.SubMenuAtual as GUITransportes ?? World.Current.FindComponent<GUITransportes>(true);
    private static Transform CameraPrincipal => Camera.Main!.Transform;

    /// <summary>Opens the menu as its bar button does, reading the catalogue from <paramref name="catalogo"/> when given.</summary>
    private GUITransportes Abrir(string? catalogo = null)
    {
        // Has to come before AbrirSubMenu, which moves the camera away.
        cameraAntes = CameraPrincipal.Position;
        Menu.AbrirSubMenu("MenuTransportes");
        var t = Assert.IsType<GUITransportes>(Menu.SubMenuAtual);
        // Set after the component exists but before a frame is stepped. It relies on the catalogue
        // being read in a later frame; the wait below covers that load, and two more frames bring
        // the controls up to date.
        if (catalogo is not null) t.recursoDoCatalogo = catalogo;
        Assert.True(cena.Ate(() => !t.carregandoTransportes, 1f));
        cena.Passos(2);
        return t;
    }

    /// <summary>
    /// The random part gives each catalogue its own resource name, so one test's XML does not
    /// replace another's. The returned name is also what the log test searches for.
    /// </summary>
    private static string CatalogoDeTeste(string xml)
    {
        var nome = "XML/transportes-teste-" + Guid.NewGuid().ToString("N");
        Resources.RegisterText(nome, xml);
        return nome;
    }

    /// <summary>
    /// Empties the purse before adding, so the profile ends on exactly this amount whatever it
    /// held. The session has its own coin count and is told to load it again; without that the two
    /// would differ.
    /// </summary>
    private void DarMoedas(int moedas)
    {
        Perfil.RemoveMoedas(Perfil.GetMoedas());
        Perfil.AddMoedas(moedas);
        cena.Status.CarregarDados();
    }

    /// <summary>
    /// The mouse aims at the control by name, but Enter and South act on whatever has the focus.
    /// Checking the focus first makes a misplaced one fail here, not as a press on the wrong
    /// button.
    /// </summary>
    private void Acionar(string entrada, string botao)
    {
        switch (entrada)
        {
            case "mouse": cena.Clicar(botao); break;
            case "teclado": Assert.Equal(botao, Gui.Context.FocusedName); cena.Tecla(Key.Enter); break;
            default: Assert.Equal(botao, Gui.Context.FocusedName); cena.BotaoDoPad(GamepadButton.South); break;
        }
    }

    private static string Texto(TextosEnum t) => Textos.GetInstance().GetTexto(t)!;

    /// <summary>
    /// Takes the exact price of T01, 2500 coins, through purchase and mounting with each kind of
    /// input. Buying empties the purse and saves but leaves the default transport blank; only the
    /// second button sets it.
    /// </summary>
    [Theory]
    [InlineData("mouse")]
    [InlineData("teclado")]
    [InlineData("pad")]
    public void Coins_equal_to_the_price_buy_the_camel_unmounted_then_mounting_makes_the_next_run_start_on_it(string entrada)
    {
        DarMoedas(2500);
        var t = Abrir();
        if (entrada == "teclado") cena.Tecla(Key.Down); // keys in use: the focus shows
        if (entrada == "pad") cena.BotaoDoPad(GamepadButton.DpadDown); // the pad in use
        Assert.Equal("T01", t.transporteVisualizado!.codigo); // the cheapest, and no default yet
        Assert.Equal("2500", Controle(GUITransportes.BtComprar)?.Text);
        Assert.True(Tem("moeda"));

        Acionar(entrada, GUITransportes.BtComprar);
        Assert.True(Perfil.TemTransporte("T01"));
        Assert.Equal(0, Perfil.GetMoedas());
        // The session's count must drop with the profile's, as both were filled by DarMoedas.
        Assert.Equal(0, cena.Status.GetMoedas());
        Assert.Equal("", Perfil.GetTransportePadrao().codigo); // buying does not mount
        Assert.Contains("\"ta\":\"T01\"", Prefs.GetString(PlayerInfo.ChaveDoSave)); // saved at once
        Assert.Contains("botao_clicado:Menu_Transportes|Selecionar_Transporte|Comprar|Camelo", AnalyticsHelper.Eventos);
        Assert.Equal(Texto(TextosEnum.MONTAR), Controle(GUITransportes.BtUsar)?.Text);

        Acionar(entrada, GUITransportes.BtUsar);
        Assert.Equal("T01", Perfil.GetTransportePadrao().codigo);
        Assert.NotSame(t.transporteVisualizado, Perfil.GetTransportePadrao()); // the profile's own entry, not the showroom's
        Assert.Null(Controle(GUITransportes.BtUsar));
        Assert.True(Tem("botaoSelecionado", c => c.Text == Texto(TextosEnum.MONTADO)));
        Assert.Contains("botao_clicado:Menu_Transportes|Selecionar_Transporte|Montar|Camelo", AnalyticsHelper.Eventos);
        // Builds a second profile from the same store, so the answer comes from what was written
        // and not from the object in memory.
        Assert.Equal("T01", PlayerInfo.Abrir(Prefs.Store).GetTransportePadrao().codigo); // a restart finds it in the save

        // back, then the run: it starts on the camel
        if (entrada == "pad") cena.BotaoDoPad(GamepadButton.East); else cena.Tecla(Key.Escape);
        Assert.False(Menu.TemSubMenuAberto());
        // Starts the run through the menu, then waits for the player to be under the camel's
        // controller, which happens some time into the run and not on the call.
        Menu.IniciarJogo();
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController() is CameloController, 20f));
    }

    /// <summary>
    /// At 2499 coins, one below the price, the buy button is replaced by a greyed price. The test
    /// then goes round the drawing, running the button's act and the purchase method directly, so
    /// the refusal must also hold there.
    /// </summary>
    [Fact]
    public void Coins_one_short_show_the_price_greyed_and_no_press_buys()
    {
        DarMoedas(2499);
        var t = Abrir();
        Assert.Null(Controle(GUITransportes.BtComprar));
        Assert.True(Tem("botaoDeMoedaInativo", c => c.Text == "2500"));
        cena.Tecla(Key.Enter);
        cena.BotaoDoPad(GamepadButton.South);
        t.StartRoutine(t.AcionarBotao(GUITransportes.BtComprar));
        cena.Passos(2);
        Assert.False(t.ComprarTransporte(t.transporteVisualizado!));
        Assert.False(Perfil.TemTransporte("T01"));
        Assert.Equal(2499, Perfil.GetMoedas());
    }

    /// <summary>
    /// The act runs a frame after the press, and both halves use that gap. From 5000 coins two
    /// queued acts must leave 2500, not 0. In the second half the coins fall to 100 between press
    /// and act, and nothing may be bought.
    /// </summary>
    [Fact]
    public void Two_presses_before_the_act_pay_once_and_coins_that_went_meanwhile_pay_nothing()
    {
        DarMoedas(5000);
        var t = Abrir();
        t.StartRoutine(t.AcionarBotao(GUITransportes.BtComprar));
        t.StartRoutine(t.AcionarBotao(GUITransportes.BtComprar));
        cena.Passos(2);
        Assert.Equal("T01", Perfil.GetTransportesAdquiridos());
        Assert.Equal(2500, Perfil.GetMoedas());
        Assert.Single(AnalyticsHelper.Eventos, e => e.Contains("|Comprar|Camelo"));

        // the press is taken while the coins pay; they are gone when it acts
        Perfil.transportesAdquiridos = "";
        DarMoedas(2500);
        // The key is held through the step and released afterwards, which lets the coins change
        // exactly between reading the press and acting on it.
        cena.Pressionar(Key.Enter, true);
        cena.Passos(); // the press is read; the act waits a frame
        DarMoedas(100);
        cena.Pressionar(Key.Enter, false);
        cena.Passos(2);
        Assert.False(Perfil.TemTransporte("T01"));
        Assert.Equal(100, Perfil.GetMoedas());
    }

    /// <summary>
    /// Each row steps along the strip to a transport, buys it with exactly its price, mounts it and
    /// checks the type name of the controller the run ends up with. The rows pair the three
    /// transports with different inputs.
    /// </summary>
    [Theory]
    [InlineData("T03", nameof(Game.Player.Montarias.NuvemController), "mouse")]
    [InlineData("T09", nameof(Game.Player.Montarias.NaveZovozadController), "teclado")]
    [InlineData("T10", nameof(Game.Player.Montarias.DragaoController), "pad")]
    [InlineData("T03", nameof(Game.Player.Montarias.NuvemController), "pad")]
    [InlineData("T09", nameof(Game.Player.Montarias.NaveZovozadController), "mouse")]
    [InlineData("T10", nameof(Game.Player.Montarias.DragaoController), "teclado")]
    public void The_hovering_transports_are_sold_and_mounted_and_the_next_run_starts_on_them(string codigo, string controlador, string entrada)
    {
        int preco = CatalogoDeTransportes.PorCodigo(codigo)!.preco;
        DarMoedas(preco);
        var t = Abrir();
        if (entrada == "teclado") cena.Tecla(Key.Down);
        if (entrada == "pad") cena.BotaoDoPad(GamepadButton.DpadDown);
        // At most 12 steps, so a transport that never comes up fails at the check below instead of
        // looping for ever.
        for (int i = 0; i < 12 && t.transporteVisualizado!.codigo != codigo; i++)
        {
            switch (entrada)
            {
                // The pointer is parked in a corner for a frame before each click, so it
                // approaches the arrow from outside each time.
                case "mouse": cena.Entrada.Next.MousePosition = new(5, 5); cena.Passos(); cena.Clicar(GUITransportes.BtProximo); break;
                case "teclado": cena.Tecla(Key.Right); break;
                default: cena.BotaoDoPad(GamepadButton.DpadRight); break;
            }
        }
        Assert.Equal(codigo, t.transporteVisualizado!.codigo);
        Assert.True(MenuTransportes.TemMontaria(t.transporteVisualizado));
        Assert.Equal(preco.ToString(), Controle(GUITransportes.BtComprar)?.Text);
        // Stepping sideways may leave the focus off the buy button. Acionar requires it there for
        // keys and pad, so Down is pressed until it returns.
        if (entrada != "mouse") while (Gui.Context.FocusedName != GUITransportes.BtComprar) cena.Tecla(Key.Down);

        Acionar(entrada, GUITransportes.BtComprar);
        Assert.True(Perfil.TemTransporte(codigo));
        Assert.Equal(0, Perfil.GetMoedas());
        Acionar(entrada, GUITransportes.BtUsar);
        Assert.Equal(codigo, Perfil.GetTransportePadrao().codigo);

        if (entrada == "pad") cena.BotaoDoPad(GamepadButton.East); else cena.Tecla(Key.Escape);
        Menu.IniciarJogo();
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.GetType().Name == controlador, 20f));
    }

    /// <summary>
    /// Uses a controller name the game has no type for. Money and ownership are both granted first,
    /// so neither can be the reason for the refusal; name and description are still shown.
    /// </summary>
    [Fact]
    public void A_transport_whose_ride_the_game_lacks_is_coming_soon_and_can_be_neither_bought_nor_mounted()
    {
        DarMoedas(100000);
        Perfil.AddTransporteAdquirido("T03"); // even owned
        // a catalogue whose cloud names a ride the game does not have
        var t = Abrir(CatalogoDeTeste("<Transportes><Transporte codigo=\"T01\" preco=\"10\" prefab=\"Camelo\" controlador=\"CameloController\" yloja=\"150\" yPosLoja=\"0\" />"
            + "<Transporte codigo=\"T03\" preco=\"9000\" prefab=\"Nuvem\" controlador=\"NuvemQueNaoExisteController\" yloja=\"150\" yPosLoja=\"0\" /></Transportes>"));
        cena.Tecla(Key.Right);
        Assert.Equal("T03", t.transporteVisualizado!.codigo);
        Assert.False(MenuTransportes.TemMontaria(t.transporteVisualizado));
        Assert.True(Tem("botaoInativo", c => c.Text == Texto(TextosEnum.EM_BREVE)));
        Assert.True(Tem("textoMedioGrandeEsquerda", c => c.Text == World.Current.FindComponent<TextosTransportes>(true)!.GetNome("T03")));
        Assert.True(Tem("textoDescricao", c => !string.IsNullOrEmpty(c.Text) && c.Text != Textos.SemTexto));
        Assert.Null(Controle(GUITransportes.BtComprar));
        Assert.Null(Controle(GUITransportes.BtUsar));
        cena.Tecla(Key.Enter);
        cena.BotaoDoPad(GamepadButton.South);
        Assert.False(t.EscolherTransporte(t.transporteVisualizado));
        // Ownership is taken away again so that the purchase is refused for the missing ride and
        // not because the transport is already owned.
        Perfil.transportesAdquiridos = "";
        Assert.False(t.ComprarTransporte(t.transporteVisualizado));
        Assert.Equal(100000, Perfil.GetMoedas());
        Assert.Equal("", Perfil.GetTransportePadrao().codigo);
    }

    /// <summary>
    /// Two orders are in play. The strip runs by rising price, but the copies stand in the showroom
    /// in file order, so the camera's target comes from the file index and not from the strip
    /// index.
    /// </summary>
    [Fact]
    public void The_strip_is_sorted_by_price_and_the_camera_stands_at_each_copys_place_in_the_file()
    {
        var arquivo = CatalogoDeTransportes.Ler()!;
        var t = Abrir();
        Assert.Equal(arquivo.Count, t.transportes.Count);
        for (int i = 1; i < t.transportes.Count; i++) Assert.True(t.transportes[i - 1].preco <= t.transportes[i].preco);
        Assert.NotEqual(arquivo.Select(x => x.codigo), t.transportes.Select(x => x.codigo)); // the file is not in price order

        Assert.True(Tem("botaoInativo", c => c.Text == "<<"));
        Assert.Null(Controle(GUITransportes.BtAnterior));
        for (int passo = 0; passo < t.transportes.Count; passo++)
        {
            // Steps use the three inputs in turn: step 1 the pad's cross, step 2 the stick, step 3
            // the keys, and round again. The stick is held for ten frames and must still move only
            // one place.
            if (passo > 0)
            {
                // the keys, the pad's cross and the stick each step once a press
                switch (passo % 3)
                {
                    case 0: cena.Tecla(Key.Right); break;
                    case 1: cena.BotaoDoPad(GamepadButton.DpadRight); break;
                    default:
                        cena.Entrada.Next.GamepadAxes[0] = 0.9f; cena.Passos(10);
                        cena.Entrada.Next.GamepadAxes[0] = 0f; cena.Passos(2);
                        break;
                }
            }
            Assert.Equal(passo, t.indiceTransporte);
            int lugar = arquivo.FindIndex(x => x.codigo == t.transporteVisualizado!.codigo);
            // Copies stand 20 apart starting at -10: file index 0 gives -10, index 3 gives 50.
            float x = -10f + 20f * lugar;
            // Compares for exact equality, so the slide has to finish on the target itself and not
            // merely close to it.
            Assert.True(cena.Ate(() => CameraPrincipal.Position.X == x, 2f), $"{t.transporteVisualizado!.codigo}: the camera at {CameraPrincipal.Position.X}, not {x}");
            var copia = (GameObject)t.transporteVisualizado!.instanciaLoja!;
            Assert.Equal(x, copia.Transform.Position.X, 3);
            Assert.True(copia.ActiveInHierarchy);
        }
        Assert.True(Tem("botaoInativo", c => c.Text == ">>"));
        Assert.Null(Controle(GUITransportes.BtProximo));
        // The strip does not wrap, unlike the main menu's bar. A press at the last transport
        // leaves the index where it is.
        cena.Tecla(Key.Right);
        Assert.Equal(t.transportes.Count - 1, t.indiceTransporte);

        // and back by mouse
        cena.Entrada.Next.MousePosition = new(5, 5); cena.Passos();
        cena.Clicar(GUITransportes.BtAnterior);
        Assert.Equal(t.transportes.Count - 2, t.indiceTransporte);
    }

    /// <summary>
    /// The saved default decides which transport is in view on opening. T99 matches nothing in the
    /// catalogue, so the view falls back to the first of the strip, T01.
    /// </summary>
    [Theory]
    [InlineData("T09", "T09")]
    [InlineData("T99", "T01")] // not in the catalogue: the first one
    public void It_opens_on_the_profiles_default_transport(string padrao, string visto)
    {
        Perfil.SetTransportePadrao(new Transporte { codigo = padrao, controlador = "X" });
        var t = Abrir();
        Assert.Equal(visto, t.transporteVisualizado!.codigo);
        var lugar = CatalogoDeTransportes.Ler()!.FindIndex(x => x.codigo == visto);
        // Checked without waiting for a slide, since opening has to place the camera directly at
        // the copy.
        Assert.Equal(-10f + 20f * lugar, CameraPrincipal.Position.X, 3); // there at once, no slide
    }

    /// <summary>
    /// Closing hides the showroom but keeps it. The camera returns to the place Abrir noted, and
    /// the second opening must find the same component, group and copy, with no second
    /// GUITransportes in the world.
    /// </summary>
    [Theory]
    [InlineData("mouse")]
    [InlineData("teclado")]
    [InlineData("pad")]
    public void Back_closes_the_menu_gives_the_camera_back_and_a_second_opening_reuses_the_showroom(string entrada)
    {
        var t = Abrir();
        var grupo = t.grupoTransportes!;
        var copia = t.transportes[0].instanciaLoja;
        Assert.True(grupo.ActiveSelf);
        Assert.True(CameraPrincipal.Position.Y < -300f); // down at the showroom, far from the village
        // Sends the camera towards another copy first, so the return must work from a slide under
        // way as well as from the opening place.
        cena.Tecla(Key.Right);
        switch (entrada)
        {
            case "mouse": cena.Entrada.Next.MousePosition = new(5, 5); cena.Passos(); cena.Clicar(GUITransportes.BtVoltar); break;
            case "teclado": cena.Tecla(Key.Escape); break;
            default: cena.BotaoDoPad(GamepadButton.East); break;
        }
        Assert.False(Menu.TemSubMenuAberto());
        Assert.Same(Menu, PilhaDeTelas.Topo());
        Assert.False(t.Enabled);
        Assert.False(grupo.ActiveSelf);
        Assert.True(Vector3.Distance(cameraAntes, CameraPrincipal.Position) < 0.01f); // where it was, give or take the sway since
        // The showroom takes the camera over from the menu's own script; if parado stayed true the
        // main menu's view would remain still.
        Assert.False(Menu.scriptCamera!.parado); // the menu's sway goes on

        Abrir();
        Assert.Same(t, Menu.SubMenuAtual);
        Assert.Same(grupo, t.grupoTransportes);
        Assert.Same(copia, t.transportes[0].instanciaLoja);
        Assert.Single(EngineObject.FindObjectsOfType<GUITransportes>(true));
    }

    /// <summary>
    /// A single entry is both first and last, so both arrows are greyed, the index stays 0 and the
    /// camera stays at -10, the place of file index 0.
    /// </summary>
    [Fact]
    public void With_one_transport_both_arrows_are_inactive()
    {
        var um = CatalogoDeTeste("<Transportes><Transporte codigo=\"T01\" preco=\"10\" prefab=\"Camelo\" controlador=\"CameloController\" yloja=\"150\" yPosLoja=\"0\" /></Transportes>");
        var t = Abrir(um);
        Assert.Single(t.transportes);
        Assert.Null(Controle(GUITransportes.BtAnterior));
        Assert.Null(Controle(GUITransportes.BtProximo));
        Assert.True(Tem("botaoInativo", c => c.Text == "<<") && Tem("botaoInativo", c => c.Text == ">>"));
        cena.Tecla(Key.Right);
        cena.Tecla(Key.Left);
        Assert.Equal(0, t.indiceTransporte);
        Assert.Equal(-10f, CameraPrincipal.Position.X, 3);
    }

    /// <summary>
    /// Four unusable catalogues lead to the same screen: an empty strip, a message and no buttons.
    /// They are told apart only in the log, where one line must carry both the reason and the
    /// resource name.
    /// </summary>
    [Theory]
    [InlineData("missing", "lista de transportes nao disponivel")]
    [InlineData("empty", "has no Transporte")]
    [InlineData("broken", "not valid XML")]
    [InlineData("bad price", "\"preco\" is not an integer")]
    public void A_catalogue_that_gives_nothing_shows_an_empty_strip_with_a_message_and_logs_the_file(string caso, string linha)
    {
        var recurso = caso switch
        {
            "missing" => "XML/transportes-que-nao-existe",
            "empty" => CatalogoDeTeste("<Transportes></Transportes>"),
            "broken" => CatalogoDeTeste("<Transportes><Transporte codigo=\"T01\""),
            _ => CatalogoDeTeste("<Transportes><Transporte codigo=\"T01\" preco=\"muito\" prefab=\"Camelo\" controlador=\"CameloController\" /></Transportes>"),
        };
        // Has to be listening before Abrir, since the lines are written while the catalogue loads.
        using var log = new LinhasDoLog();
        var t = Abrir(recurso);
        Assert.Empty(t.transportes);
        Assert.True(t.SemTransportes);
        Assert.Contains(log.Linhas, l => l.Contains(linha) && l.Contains(recurso));
        Assert.True(Tem("textoMedioGrandeEsquerda", c => c.Text == Texto(TextosEnum.SEM_TRANSPORTES)));
        Assert.Null(Controle(GUITransportes.BtComprar));
        Assert.Null(Controle(GUITransportes.BtUsar));
        Assert.Null(Controle(GUITransportes.BtProximo));
        // With no transport selected these presses have nothing to act on. They must do no harm,
        // and Escape still has to close the menu and return the camera.
        cena.Tecla(Key.Right);
        cena.Tecla(Key.Enter);
        cena.BotaoDoPad(GamepadButton.South);
        cena.Tecla(Key.Escape);
        Assert.False(Menu.TemSubMenuAberto());
        Assert.True(Vector3.Distance(cameraAntes, CameraPrincipal.Position) < 0.01f); // where it was, give or take the sway since
    }

    /// <summary>
    /// Measures two states separately, because a slide runs camera movement that a resting view
    /// does not.
    /// </summary>
    [Fact]
    public void Its_frames_allocate_nothing_while_the_camera_slides_or_stands()
    {
        Abrir();
        cena.Tecla(Key.Right);
        cena.Tecla(Key.Right);
        // Gives the slide from the two presses time to end, so the first figure is taken with the
        // camera at rest.
        cena.Segundos(1.5f);
        long parado = AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(60)) / 60;
        long deslizando = long.MaxValue;
        // Alternates Left and Right so that each round starts a new slide from index 2: to 1, back
        // to 2, then to 1. Only a few frames are measured per run, to stay near its start, and the
        // smallest figure is kept.
        for (int rodada = 0; rodada < 3; rodada++)
        {
            cena.Tecla(rodada % 2 == 0 ? Key.Left : Key.Right);
            deslizando = Math.Min(deslizando, AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(5)) / 5);
        }
        Assert.True(parado == 0 && deslizando == 0, $"{deslizando} bytes a frame sliding, {parado} standing");
    }
}
