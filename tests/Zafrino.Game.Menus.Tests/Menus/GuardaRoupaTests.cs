/*
 * Checks the wardrobe sub-menu end to end: browsing parts, buying, wearing, the free part given
 * for a post, the camera glide and what is left behind on closing. The constructor builds a scene
 * with the wardrobe opening and steps it until browsing is possible, so a test body starts in
 * NAVEGANDO with one frame already drawn. Input goes through cena, and results are read from the
 * drawn controls, the wardrobe's fields, the profile, Prefs and the recorded analytics events.
 * Much of that state is static, so the order of calls matters: set coins or settings first, browse
 * with IrPara, act, then assert.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Storage;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Scenes;
using Zafrino.Game.Services;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The wardrobe opened from the main menu of the real game scene, driven by mouse, keyboard and a scripted pad.</summary>
public sealed class GuardaRoupaTests : IDisposable
{
    /// <summary>
    /// Readonly and built by the constructor. xUnit makes a new instance of the class for a test
    /// case, so the scene is not carried from one case to the next.
    /// </summary>
    private readonly CenaDeTeste cena;

    /// <summary>
    /// xUnit needs this public parameterless form. The private one adds a language and a screen
    /// size, for the layout theory that builds a second instance by hand.
    /// </summary>
    public GuardaRoupaTests() : this(null, null) { }

    private GuardaRoupaTests(string? idioma, (int, int)? tela)
    {
        // The scene must exist before the screen size is written below, because that code casts
        // the current Device.Services to the null device and changes it in place.
        cena = new CenaDeTeste(abrirMenu: "MenuVisual", idioma: idioma);
        if (tela is var (largura, altura))
        {
            // before the first frame, so the layout is chosen for this screen
            var d = (NullDeviceServices)Device.Services;
            d.ScreenWidth = largura;
            d.ScreenHeight = altura;
        }
        // The wardrobe glides in before it takes orders, so the wait ends on NAVEGANDO. The
        // null-conditional keeps the condition false, not throwing, while no wardrobe is found
        // yet.
        Assert.True(cena.Ate(() => Guarda?.Estado == EstadoDoGuardaRoupa.NAVEGANDO, 5f));
        cena.Passos();
    }

    /// <summary>
    /// The language is static and outlives the test. Both the options and the loaded texts go back
    /// to English, since the tests compare English strings such as "2,000".
    /// </summary>
    public void Dispose()
    {
        Opcoes.GetOpcoes().SetIdiomaDaPartida(Idioma.ENGLISH);
        Textos.TrocarIdioma(Idioma.ENGLISH);
    }

    /// <summary>
    /// Looked up again at each access: first the main menu's current sub-menu, then a search of the
    /// current world. A test that goes on after the wardrobe closes keeps the instance in a local,
    /// because this property may then give null.
    /// </summary>
    private static GUIMenuVisual? Guarda => MenuPrincipal.GetInstance()?.SubMenuAtual as GUIMenuVisual
                                           ?? Engine.Core.World.Current.FindComponent<GUIMenuVisual>(true);
    private static PlayerInfo Perfil => PlayerInfo.GetPlayerInfo();
    private static Transform CameraPrincipal => Camera.Main!.Transform;

    /// <summary>
    /// Sets an exact balance: the present coins are removed by their own count, then the new amount
    /// is added. With 1000 held and 150 asked, the profile goes 1000, 0, 150. CarregarDados then
    /// brings the scene's status, which has its own GetMoedas, in line with the profile.
    /// </summary>
    private void DarMoedas(int moedas)
    {
        Perfil.RemoveMoedas(Perfil.GetMoedas());
        Perfil.AddMoedas(moedas);
        cena.Status.CarregarDados();
    }

    /// <summary>
    /// The kind comes from the first letter alone, so "oc025" gives OCULOS. Whatever is not c, r or
    /// o falls to MASCARA, and a mistyped code shows up only when IrPara fails to find it in that
    /// list.
    /// </summary>
    private static TipoDeParteZafrino TipoDo(string codigo) => codigo[0] switch
    {
        'c' => TipoDeParteZafrino.COBERTURA,
        'r' => TipoDeParteZafrino.ROUPA,
        'o' => TipoDeParteZafrino.OCULOS,
        _ => TipoDeParteZafrino.MASCARA,
    };

    /// <summary>Selects the part's kind, then browses to it with the arrows.</summary>
    private void IrPara(string codigo)
    {
        // TrocarSelecaoDeParte is called directly, so moving between kinds here does not depend on
        // the tabs or bumpers, which have tests of their own.
        var g = Guarda!;
        var tipo = TipoDo(codigo);
        if (g.tipoDeParte != tipo) g.TrocarSelecaoDeParte(tipo);
        int alvo = g.Lista(tipo)!.FindIndex(v => v.codigo == codigo);
        // FindIndex gives -1 for a code that is not in the list. Without this stop the loop below
        // would press Left for ever, since browsing does not go below index 0.
        Assert.True(alvo >= 0, codigo);
        while (g.indiceParte != alvo) cena.Tecla(g.indiceParte < alvo ? Key.Right : Key.Left);
        // One more frame, so that the controls the caller inspects next are those drawn for the
        // part just reached.
        cena.Passos();
        Assert.Equal(codigo, g.parteVisualizada!.codigo);
    }

    /// <summary>Presses the action area's button by mouse, by the keyboard's confirm on its focus, or by the pad's south button.</summary>
    private void Acionar(string entrada, string botao)
    {
        // The keyboard branch first checks that the focus is on the wanted button, as Enter acts
        // on the focus and not on a name. The pad branch ignores botao, so there only the caller's
        // later asserts show what was pressed.
        switch (entrada)
        {
            case "mouse": cena.Clicar(botao); break;
            case "teclado": Assert.Equal(botao, Gui.Context.FocusedName); cena.Tecla(Key.Enter); break;
            default: cena.BotaoDoPad(GamepadButton.South); break;
        }
    }

    /// <summary>
    /// Gives null when the control is not drawn, so an Assert.Equal on the text also fails for a
    /// missing button.
    /// </summary>
    private static string? Texto(string nome) => Controle(nome)?.Text;

    /// <summary>
    /// A row pairs a situation of the part with the device that acts on it. The situation picks the
    /// branch of the switch, which arranges the profile, browses to a fitting part and asserts;
    /// rows that share a situation must end in the same result whatever the device.
    /// </summary>
    [Theory]
    [InlineData("owned and worn", "mouse")]
    [InlineData("owned", "mouse")]
    [InlineData("owned", "teclado")]
    [InlineData("owned", "pad")]
    [InlineData("free to post", "teclado")]
    [InlineData("free to post after the free part was taken", "pad")]
    [InlineData("affordable", "mouse")]
    [InlineData("affordable", "teclado")]
    [InlineData("affordable", "pad")]
    [InlineData("too dear", "teclado")]
    [InlineData("price 0", "pad")]
    public void The_action_area_offers_what_the_part_allows_and_acts_on_it(string caso, string entrada)
    {
        // 1000 coins pay for the parts at 150 and 500 used below but not for the one at 2000, so
        // one balance serves the affordable and the too dear cases.
        DarMoedas(1000);
        if (entrada == "teclado") cena.Tecla(Key.Down); // keys in use: the focus shows
        switch (caso)
        {
            case "owned and worn":
                IrPara("c000");
                // The worn part shows a label where the button would be. The two null checks make
                // sure neither wearing nor buying is offered beside it.
                Assert.True(Tem("botaoSelecionado", c => c.Text == Textos.GetInstance().GetTexto(TextosEnum.VESTINDO)));
                Assert.Null(Controle(GUIMenuVisual.BtEquipar));
                Assert.Null(Controle(GUIMenuVisual.BtComprarEquipamento));
                Assert.Equal(SituacaoDaParte.VESTINDO, Guarda!.Situacao(Guarda.parteVisualizada));
                break;
            case "owned":
                // The part is put in the profile without a purchase, so the coins must still be
                // 1000 after it is worn.
                Perfil.AddVisualAdquirido("c001");
                IrPara("c001");
                Assert.Equal(Textos.GetInstance().GetTexto(TextosEnum.VESTIR), Texto(GUIMenuVisual.BtEquipar));
                Acionar(entrada, GUIMenuVisual.BtEquipar);
                Assert.Equal("c001", Perfil.GetVisualAtivo(TipoDeParteZafrino.COBERTURA));
                // The event carries the code in capitals although the profile keeps it in lower
                // case.
                Assert.Contains("botao_clicado:Menu_Visual|COBERTURA|Vestir|C001", AnalyticsHelper.Eventos);
                Assert.Equal(1000, Perfil.GetMoedas());
                break;
            case "free to post":
                IrPara("c005");
                Assert.Equal(Textos.GetInstance().GetTexto(TextosEnum.TWEETAR), Texto(GUIMenuVisual.BtTweetarEquipamento));
                Acionar(entrada, GUIMenuVisual.BtTweetarEquipamento);
                Assert.True(Guarda!.pegandoItemGratis);
                Assert.NotNull(Controle(GUIMenuVisual.BtSim));
                // The search includes the colour markup, so it fails if the name appears in the
                // question without its highlight.
                Assert.Contains(Gui.Context.Controls, c => c.Text is { } t && t.Contains("<color='green'>" + Nome("c005") + "</color>"));
                Assert.Null(Controle(GUIMenuVisual.BtTweetarEquipamento)); // nothing else is drawn
                cena.Tecla(Key.Escape); // back closes only the confirmation
                Assert.False(Guarda.pegandoItemGratis);
                Assert.Equal(EstadoDoGuardaRoupa.NAVEGANDO, Guarda.Estado);
                Assert.False(Perfil.TemVisual("c005"));
                break;
            case "free to post after the free part was taken":
                // Marks the one free part as already taken. The same c005 is then sold for its
                // price: 1000 - 500 leaves 500.
                Perfil.PegouGratis();
                IrPara("c005");
                Assert.Null(Controle(GUIMenuVisual.BtTweetarEquipamento));
                Assert.Equal("500", Texto(GUIMenuVisual.BtComprarEquipamento));
                Acionar(entrada, GUIMenuVisual.BtComprarEquipamento);
                Assert.True(Perfil.TemVisual("c005"));
                Assert.Equal(500, Perfil.GetMoedas());
                break;
            case "affordable":
                IrPara("c001");
                Assert.Equal("150", Texto(GUIMenuVisual.BtComprarEquipamento));
                Assert.True(Tem("moeda"));
                Acionar(entrada, GUIMenuVisual.BtComprarEquipamento);
                Assert.True(Perfil.TemVisual("c001"));
                Assert.Equal(850, Perfil.GetMoedas());
                // The profile and the scene's status report the coins separately, so the purchase
                // has to reach both: 1000 - 150 = 850.
                Assert.Equal(850, cena.Status.GetMoedas());
                Assert.Equal("c000", Perfil.GetVisualAtivo(TipoDeParteZafrino.COBERTURA)); // buying does not wear it
                Assert.Contains("c001", Prefs.GetString("pij")); // saved at once
                Assert.NotNull(Controle(GUIMenuVisual.BtEquipar));
                break;
            case "too dear":
                IrPara("c038");
                Assert.Null(Controle(GUIMenuVisual.BtComprarEquipamento));
                Assert.True(Tem("botaoDeMoedaInativo", c => c.Text == "2,000")); // grouped as the language writes numbers
                // Three ways round the missing button are tried: the keyboard's confirm, the pad's
                // south button and a direct call. ComprarParte has to refuse by itself, without
                // relying on the button being hidden.
                cena.Tecla(Key.Enter);
                cena.BotaoDoPad(GamepadButton.South);
                Assert.False(Guarda!.ComprarParte(Guarda.parteVisualizada!));
                Assert.False(Perfil.TemVisual("c038"));
                Assert.Equal(1000, Perfil.GetMoedas());
                break;
            case "price 0":
                // every free part is the new profile's own: make one that is not
                Guarda!.mascaras.Find(v => v.codigo == "m004")!.preco = 0;
                IrPara("m004");
                        // A price of 0 is written as the word for free, not as "0". The part still
                        // goes through the buy button and is logged as Comprar, with the coins
                        // left at 1000.
                        Assert.Equal(Textos.GetInstance().GetTexto(TextosEnum.GRATIS), Texto(GUIMenuVisual.BtComprarEquipamento));
                Acionar(entrada, GUIMenuVisual.BtComprarEquipamento);
                Assert.True(Perfil.TemVisual("m004"));
                Assert.Equal(1000, Perfil.GetMoedas());
                Assert.Contains("botao_clicado:Menu_Visual|MASCARA|Comprar|M004", AnalyticsHelper.Eventos);
                break;
        }
    }

    /// <summary>
    /// Takes the displayed name from the scene's own text component, so the expected string follows
    /// the current language and no name is copied into the test.
    /// </summary>
    private static string Nome(string codigo)
    {
        var t = Engine.Core.World.Current.FindComponent<TextosAcessorios>(true)!;
        return t.GetNome(codigo)!;
    }

    /// <summary>
    /// The key press and the purchase fall in different frames, and the coins change between them.
    /// c001 costs 150: the button is offered at 150 coins, but only 100 are left when the act runs,
    /// so a check made at the press alone would take the balance to -50.
    /// </summary>
    [Fact]
    public void The_confirm_buys_only_if_the_coins_still_pay_when_it_acts_and_never_below_zero()
    {
        DarMoedas(150);
        IrPara("c001");
        Assert.NotNull(Controle(GUIMenuVisual.BtComprarEquipamento));
        cena.Pressionar(Key.Enter, true);
        cena.Passos(); // the press is read; the act waits a frame
        DarMoedas(100);
        // The release and two more frames give a delayed purchase time to happen before its
        // absence is asserted.
        cena.Pressionar(Key.Enter, false);
        cena.Passos(2);
        Assert.False(Perfil.TemVisual("c001"));
        Assert.Equal(100, Perfil.GetMoedas());
    }

    [Fact]
    public void Browsing_stops_at_both_ends_over_a_list_sorted_by_price_then_code()
    {
        var g = Guarda!;
        foreach (var tipo in CustomizarZafrino.Tipos)
        {
            // Neighbours are compared in pairs: the price must rise or, when equal, the code must
            // rise in ordinal order. The comparison is strict, so the same code listed twice at
            // one price also fails.
            var lista = g.Lista(tipo)!;
            for (int i = 1; i < lista.Count; i++)
                Assert.True(lista[i - 1].preco < lista[i].preco || (lista[i - 1].preco == lista[i].preco && string.CompareOrdinal(lista[i - 1].codigo, lista[i].codigo) < 0),
                    $"{lista[i - 1].codigo} before {lista[i].codigo}");
        }
        // Fixed totals of the content. Adding or removing headwear also changes the "1/40" and
        // "40/40" labels and the last index, 39, expected further down.
        Assert.Equal(40, g.coberturas.Count);
        Assert.Equal(45, g.roupas.Count);
        Assert.Equal(35, g.oculos.Count);
        Assert.Equal(10, g.mascaras.Count);

        IrPara(g.coberturas[0].codigo);
        Assert.True(Tem("textoNormalCentro", c => c.Text == "1/40"));
        Assert.Null(Controle(GUIMenuVisual.BtParteAnterior)); // "<<" is an inactive label
        Assert.True(Tem("botaoInativo", c => c.Text == "<<"));
        // Left at the first part must keep index 0 and not wrap round to 39.
        cena.Tecla(Key.Left);
        Assert.Equal(0, g.indiceParte);

        // to the far end with the pad's cross and stick, and by mouse
        cena.BotaoDoPad(GamepadButton.DpadRight);
        Assert.Equal(1, g.indiceParte);
        // One tilt of the stick followed by its return to rest counts as a single step, from 1 to
        // 2.
        cena.Entrada.Next.GamepadAxes[0] = 0.9f; cena.Passos();
        cena.Entrada.Next.GamepadAxes[0] = 0f; cena.Passos(2);
        Assert.Equal(2, g.indiceParte);
        cena.Entrada.Next.MousePosition = new(5, 5); cena.Passos(); // the mouse again: the back button shows
        while (Controle(GUIMenuVisual.BtProximaParte) is not null) cena.Clicar(GUIMenuVisual.BtProximaParte);
        // The loop clicks for as long as the next button is drawn, so it ends by itself at the
        // last part: index 39 of 40, shown to the player as 40.
        Assert.Equal(39, g.indiceParte);
        Assert.True(Tem("textoNormalCentro", c => c.Text == "40/40"));
        Assert.True(Tem("botaoInativo", c => c.Text == ">>"));
        cena.Tecla(Key.Right);
        Assert.Equal(39, g.indiceParte);
        cena.Clicar(GUIMenuVisual.BtParteAnterior);
        Assert.Equal(38, g.indiceParte);
    }

    /// <summary>
    /// Three pieces of headwear cover the combinations: c003 leaves both quiff and glasses, c011
    /// hides both and the mask, c000 hides only the quiff. The order matters, as c000 after c011
    /// proves that the glasses come back.
    /// </summary>
    [Fact]
    public void Headwear_that_hides_the_glasses_hides_the_previewed_glasses_and_makes_their_kind_inactive_and_the_quiff_follows_the_headwear()
    {
        var g = Guarda!;
        var cabelo = g.cabecaDoZafrino!.Find(FabricaZafrino.Cabelo)!.GameObject;
        IrPara("c003"); // a bow: the quiff stays
        Assert.True(cabelo.ActiveSelf);
        Assert.True(g.oculosVisualizado!.GameObject.ActiveInHierarchy);
        Assert.NotNull(Controle(GUIMenuVisual.BtOculos));

        IrPara("c011"); // the gas mask covers the face
        Assert.False(cabelo.ActiveSelf);
        // ActiveSelf reads the object's own flag, so this shows the glasses themselves are
        // switched off and not merely placed under an inactive parent.
        Assert.False(g.oculosVisualizado.GameObject.ActiveSelf);
        Assert.False(g.mascaraVisualizada!.GameObject.ActiveSelf);
        Assert.Null(Controle(GUIMenuVisual.BtOculos));
        Assert.Null(Controle(GUIMenuVisual.BtMascaras));
        Assert.False(g.TipoAtivo(TipoDeParteZafrino.OCULOS));

        IrPara("c000"); // a cap: glasses back, the quiff under it
        Assert.True(g.oculosVisualizado.GameObject.ActiveSelf);
        Assert.False(cabelo.ActiveSelf);
        Assert.NotNull(Controle(GUIMenuVisual.BtOculos));
        // the run's own copies are off while he tries these on
        Assert.False(PlayerVisual.GetInstance()!.cobertura!.ActiveSelf);
    }

    /// <summary>
    /// Walks the kinds headwear, clothes, glasses, mask with the pad's bumpers and with E and Q
    /// mixed, so both devices move the same selection. The ends do not wrap, and btL1 and btR1 are
    /// drawn only where there is a kind to move to.
    /// </summary>
    [Fact]
    public void The_bumpers_and_their_keys_reach_all_four_kinds_in_order_and_skip_an_inactive_one()
    {
        var g = Guarda!;
        Assert.Equal(TipoDeParteZafrino.COBERTURA, g.tipoDeParte);
        cena.BotaoDoPad(GamepadButton.RightBumper);
        Assert.Equal(TipoDeParteZafrino.ROUPA, g.tipoDeParte);
        Assert.True(Tem("btL1") && Tem("btR1")); // a kind on each side
        cena.BotaoDoPad(GamepadButton.RightBumper);
        Assert.Equal(TipoDeParteZafrino.OCULOS, g.tipoDeParte);
        cena.Tecla(Key.E);
        Assert.Equal(TipoDeParteZafrino.MASCARA, g.tipoDeParte);
        cena.BotaoDoPad(GamepadButton.RightBumper);
        Assert.Equal(TipoDeParteZafrino.MASCARA, g.tipoDeParte); // the last one
        Assert.False(Tem("btR1"));
        Assert.True(Tem("btL1"));
        Assert.Null(Controle(GUIMenuVisual.BtVoltar)); // with a pad the back button goes: east goes back

        // Three steps back from the fourth kind reach the first, passing all the kinds between
        // them.
        cena.Tecla(Key.Q);
        cena.Tecla(Key.Q);
        cena.Tecla(Key.Q);
        Assert.Equal(TipoDeParteZafrino.COBERTURA, g.tipoDeParte);
        cena.Tecla(Key.Down);
        Assert.True(Tem("tecla", c => c.Text == "E")); // the keys' look while the keyboard is in use
        // On the first kind there is nothing to the left, so the hint for Q is left out while the
        // one for E stays.
        Assert.False(Tem("tecla", c => c.Text == "Q"));

        // With the mask inactive the glasses become the last kind: the right bumper's hint
        // disappears, and one more press leaves the selection where it is.
        IrPara("c023"); // the astronaut's helmet hides the mask only
        cena.BotaoDoPad(GamepadButton.RightBumper);
        cena.BotaoDoPad(GamepadButton.RightBumper);
        Assert.Equal(TipoDeParteZafrino.OCULOS, g.tipoDeParte);
        Assert.False(Tem("btR1"));
        cena.BotaoDoPad(GamepadButton.RightBumper);
        Assert.Equal(TipoDeParteZafrino.OCULOS, g.tipoDeParte);
        cena.BotaoDoPad(GamepadButton.LeftBumper);
        Assert.Equal(TipoDeParteZafrino.ROUPA, g.tipoDeParte);

        cena.Entrada.Next.MousePosition = new(6, 6); cena.Passos();
        Assert.Null(Controle(GUIMenuVisual.BtMascaras)); // inactive: a label, not a button
        cena.Clicar(GUIMenuVisual.BtOculos);
        Assert.Equal(TipoDeParteZafrino.OCULOS, g.tipoDeParte);
    }

    /// <summary>
    /// A confirmed post opens the address and then waits. The test interrupts that wait in two
    /// ways, by asking again and by opening another sub-menu, and expects one address, one part and
    /// one event.
    /// </summary>
    [Fact]
    public void The_free_part_is_granted_once_even_when_the_wardrobe_closes_during_the_wait()
    {
        // With no coins the part can only come from the post, and the final balance of 0 shows
        // that nothing was charged.
        DarMoedas(0);
        IrPara("c005");
        cena.Clicar(GUIMenuVisual.BtTweetarEquipamento);
        cena.Clicar(GUIMenuVisual.BtSim);
        var g = Guarda!;
        Assert.True(g.tweetandoVisual);
        var aberto = Assert.Single(((NullDeviceServices)Device.Services).OpenedUrls);
        Assert.StartsWith(CompartilharPlacar.EnderecoBase + "?text=", aberto);

        // during the wait nothing offers the post again: two more presses grant nothing more
        Assert.Null(Controle(GUIMenuVisual.BtTweetarEquipamento));
        Assert.Null(Controle(GUIMenuVisual.BtComprarEquipamento));
        cena.Tecla(Key.Enter);
        cena.BotaoDoPad(GamepadButton.South);
        // Starts the routine directly, past the hidden button, so the routine itself has to turn
        // away a second post while the first is waiting.
        g.StartRoutine(g.TweetarVisual(g.parteVisualizada!));
        Assert.Single(((NullDeviceServices)Device.Services).OpenedUrls);

        // another sub-menu closes the wardrobe at once, before the second is up
        MenuPrincipal.GetInstance()!.AbrirSubMenu("MenuStats");
        cena.Passos();
        Assert.False(g.Enabled);
        Assert.True(Perfil.TemVisual("c005"));
        Assert.True(Perfil.JaPegouGratis());
        Assert.Contains("c005", Prefs.GetString("pij"));
        // Time runs on after the closing, so that anything left of the wait could still grant the
        // part a second time and be caught by the count below.
        cena.Segundos(1.5f);
        // TemVisual would answer true for one entry or for two. Counting the code in the stored
        // string is what exposes a double grant.
        Assert.Equal(1, Ocorrencias(Perfil.GetVisualAdquirido(), "c005"));
        Assert.Equal(0, Perfil.GetMoedas());
        Assert.Single(AnalyticsHelper.Eventos, e => e == "botao_clicado:Menu_Visual|COBERTURA|Comprar|C005");
    }

    /// <summary>
    /// Counts by searching again from one character past the last hit. In "c005c005" it finds 0,
    /// then 4, then nothing, and returns 2.
    /// </summary>
    private static int Ocorrencias(string s, string codigo)
    {
        int n = 0;
        for (int i = s.IndexOf(codigo, StringComparison.Ordinal); i >= 0; i = s.IndexOf(codigo, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// The account is given an ampersand on purpose. Unescaped, it would cut the query into three
    /// pieces; escaped, Split gives exactly two, and unescaping the first returns the text
    /// unchanged.
    /// </summary>
    [Fact]
    public void The_post_address_escapes_its_text_names_the_games_account_and_carries_no_mobile_stores_hashtag()
    {
        Prefs.SetString(CompartilharPlacar.ChaveContaDoJogo, "@Zafrino&Co");
        var textos = Textos.GetInstance();
        var url = CompartilharPlacar.EnderecoDoAcessorio(textos, CompartilharPlacar.ContaDoJogo(), TipoDeParteZafrino.ROUPA)!;
        var uri = new Uri(url);
        Assert.Equal("https", uri.Scheme);
        var partes = uri.Query.TrimStart('?').Split('&');
        Assert.Equal(2, partes.Length); // nothing in the text can open a third key
        Assert.Equal("I've just got an awesome T-shirt from @Zafrino&Co on", Uri.UnescapeDataString(partes[0]["text=".Length..]));
        Assert.Equal("hashtags=ZafrinoGame", partes[1]);

        // the default account, on the template the run and the wardrobe use
        Prefs.DeleteKey(CompartilharPlacar.ChaveContaDoJogo);
        var c005 = Engine.Scenes.Resources.Instantiate(PlayerVisual.PastaCoberturas + "/c005")!;
        Assert.Equal(CompartilharPlacar.ContaPadrao, c005.GetComponent<VisualDoZafrino>()!.nomeTwitter);
        Assert.True(c005.GetComponent<VisualDoZafrino>()!.preco > 0);

        // An address with the file scheme gives null and not a link. The https one that follows is
        // accepted, and the query is appended to it.
        Prefs.SetString(CompartilharPlacar.ChaveEnderecoDePostagem, "file:///etc/passwd");
        Assert.Null(CompartilharPlacar.EnderecoDoAcessorio(textos, "x", TipoDeParteZafrino.ROUPA));
        Prefs.SetString(CompartilharPlacar.ChaveEnderecoDePostagem, "https://example.org/post");
        Assert.StartsWith("https://example.org/post?text=", CompartilharPlacar.EnderecoDoAcessorio(textos, "x", TipoDeParteZafrino.ROUPA));
    }

    /// <summary>
    /// Two reasons for having no post, the Spanish language and a configured address that is not a
    /// web one, must lead to the same offer: c005 for 500 coins and no post button.
    /// </summary>
    [Theory]
    [InlineData("spanish")]
    [InlineData("no address")]
    public void Without_a_post_the_free_part_is_offered_for_its_price(string caso)
    {
        if (caso == "spanish")
        {
            Opcoes.GetOpcoes().SetIdiomaDaPartida(Idioma.SPANISH);
            Textos.TrocarIdioma(Idioma.SPANISH);
        }
        else Prefs.SetString(CompartilharPlacar.ChaveEnderecoDePostagem, "javascript:alert(1)");
        // The constructor opened the wardrobe under the old setting, so it is closed and opened
        // again to start under the new one. The wait between the two lets the closing glide finish
        // first.
        cena.Tecla(Key.Escape);
        Assert.True(cena.Ate(() => !MenuPrincipal.GetInstance()!.TemSubMenuAberto(), 3f));
        MenuPrincipal.GetInstance()!.AbrirSubMenu("MenuVisual");
        Assert.True(cena.Ate(() => Guarda!.Estado == EstadoDoGuardaRoupa.NAVEGANDO, 3f));
        cena.Passos();
        DarMoedas(1000);
        IrPara("c005");
        Assert.Null(Controle(GUIMenuVisual.BtTweetarEquipamento));
        Assert.Equal("500", Texto(GUIMenuVisual.BtComprarEquipamento));
    }

    [Fact]
    public void Back_after_previewing_unbought_parts_restores_what_he_wears_glides_back_and_the_run_finds_him_so()
    {
        var camera = CameraPrincipal;
        var g = Guarda!;
        // The expected mark is the player's position plus an offset that depends on the screen's
        // ratio, here 1280 / 800 = 1.6.
        var alvo = PlayerVisual.GetInstance()!.Transform.Position + GUIMenuVisual.AlvoDaCamera(1280f / 800f);
        Assert.True(Vector3.Distance(alvo, camera.Position) < 1e-3f); // on its mark, and the menu's sway holds still
        var marca = camera.Position;
        cena.Passos(30);
        Assert.Equal(marca, camera.Position);

        IrPara("c038");
        IrPara("r044");
        IrPara("m005");
        var visual = PlayerVisual.GetInstance()!;
        // The material of r000 from a fresh template identifies the clothes in the profile. It is
        // compared by reference: another object while r044 is previewed, the same one again after
        // leaving.
        var roupaDoPerfil = Engine.Scenes.Resources.Instantiate(PlayerVisual.PastaRoupas + "/r000")!.GetComponentInChildren<MeshRenderer>(true)!.SharedMaterial;
        Assert.NotSame(roupaDoPerfil, visual.mesh!.GetMaterialDaRoupa());

        cena.Clicar(GUIMenuVisual.BtVoltar);
        Assert.Equal(EstadoDoGuardaRoupa.SAINDO, g.Estado);
        Assert.Null(Controle(GUIMenuVisual.BtVoltar)); // nothing is drawn on the way out
        Assert.True(cena.Ate(() => !MenuPrincipal.GetInstance()!.TemSubMenuAberto(), 3f));
        Assert.Equal(g.posInicialDaCamera, camera.Position);
        Assert.False(cena.World.FindComponent<CameraNoMenu>(true)!.parado);
        Assert.Equal("c000", visual.cobertura!.GetComponent<VisualDoZafrino>()!.codigo);
        Assert.True(visual.cobertura.ActiveSelf);
        Assert.Equal("m000", visual.mascara!.GetComponent<VisualDoZafrino>()!.codigo);
        Assert.Same(roupaDoPerfil, visual.mesh.GetMaterialDaRoupa());
        Assert.False(g.grupoDasCoberturas!.ActiveSelf);
        Assert.False(g.grupoDasMascaras!.ActiveSelf);
        // The main menu has to be on top of the screen stack again, otherwise the Enter below
        // would not reach it to start the run.
        Assert.Same(MenuPrincipal.GetInstance(), PilhaDeTelas.Topo());
        cena.Passos(30);
        Assert.NotEqual(g.posInicialDaCamera, camera.Position); // swaying again

        cena.Tecla(Key.Enter); // the run
        Assert.True(cena.Sessao.CorridaComecou);
        cena.Passos(2);
        Assert.Equal("c000", visual.cobertura!.GetComponent<VisualDoZafrino>()!.codigo);
        Assert.True(visual.cobertura.ActiveInHierarchy);
        // Starting the run removes the wardrobe from the world. The local g still refers to it,
        // and its group is now tested as a bool, not by ActiveSelf as before.
        Assert.Null(Engine.Core.World.Current.FindComponent<GUIMenuVisual>(true));
        Assert.False(g.grupoDasCoberturas);
    }

    /// <summary>
    /// Buying and wearing are two separate clicks. c014 costs 700, so 2000 coins become 1300.
    /// </summary>
    [Fact]
    public void A_part_bought_and_worn_is_what_he_wears_at_home_and_in_the_run()
    {
        DarMoedas(2000);
        IrPara("c014");
        cena.Clicar(GUIMenuVisual.BtComprarEquipamento);
        cena.Clicar(GUIMenuVisual.BtEquipar);
        cena.Tecla(Key.Escape);
        Assert.True(cena.Ate(() => !MenuPrincipal.GetInstance()!.TemSubMenuAberto(), 3f));
        var visual = PlayerVisual.GetInstance()!;
        Assert.Equal("c014", visual.cobertura!.GetComponent<VisualDoZafrino>()!.codigo);
        Assert.Equal(1300, Perfil.GetMoedas());

        // Loading the scene again builds a new player, so the headwear found afterwards must come
        // from the profile and not from objects of the old scene.
        Engine.Scenes.SceneManager.Load(GameSetup.FirstScene); // the next scene, as after a run
        cena.Passos(2);
        cena.Tecla(Key.Enter);
        Assert.True(cena.Sessao.CorridaComecou);
        Assert.Equal("c014", PlayerVisual.GetInstance()!.cobertura!.GetComponent<VisualDoZafrino>()!.codigo);
    }

    /// <summary>
    /// The constructor leaves the wardrobe fully open, so it is closed first to record the camera's
    /// place at home. Five frames after reopening it is still ABRINDO, and Escape must lead
    /// straight to SAINDO without passing through NAVEGANDO.
    /// </summary>
    [Fact]
    public void Back_during_the_glide_in_turns_round_at_once_and_leaves_him_as_he_was()
    {
        cena.Tecla(Key.Escape);
        Assert.True(cena.Ate(() => !MenuPrincipal.GetInstance()!.TemSubMenuAberto(), 3f));
        var inicio = CameraPrincipal.Position;
        MenuPrincipal.GetInstance()!.AbrirSubMenu("MenuVisual");
        cena.Passos(5);
        Assert.Equal(EstadoDoGuardaRoupa.ABRINDO, Guarda!.Estado);
        cena.Tecla(Key.Escape);
        Assert.Equal(EstadoDoGuardaRoupa.SAINDO, Guarda.Estado);
        Assert.True(cena.Ate(() => !MenuPrincipal.GetInstance()!.TemSubMenuAberto(), 3f));
        // A small distance is allowed instead of equality, because the menu's camera sways while
        // the wardrobe is closed.
        Assert.True(Vector3.Distance(inicio, CameraPrincipal.Position) < 0.01f);
        Assert.True(PlayerVisual.GetInstance()!.cobertura!.ActiveSelf);
        Assert.False(Guarda!.grupoDasCoberturas!.ActiveSelf);
    }

    [Fact]
    public void A_glide_of_no_length_ends_at_once_and_the_screen_view_is_sent()
    {
        var g = Guarda!;
        var c = CameraPrincipal;
        var antes = c.Position;
        // The glide is asked to end where the camera already stands. No frame is stepped
        // afterwards, so the routine has to finish inside this call, and the NaN check guards
        // against a division by the zero length.
        g.StartRoutine(g.AnimarCamera(c.Position, c.LocalEulerAngles));
        Assert.False(g.animandoCamera);
        Assert.Equal(antes, c.Position);
        Assert.False(float.IsNaN(c.Rotation.X));
        Assert.Contains("tela:Menu Visual", AnalyticsHelper.Eventos);
    }

    [Fact]
    public void The_open_wardrobe_allocates_nothing_frame_to_frame()
    {
        cena.Entrada.Next.MousePosition = new(880, 410); // over the action area: the hover look too
        // Thirty frames run before the measurement, so that work done once for the new hover look
        // is not counted as a cost of each frame.
        cena.Passos(30);
        long porQuadro = AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(60)) / 60;
        Assert.True(porQuadro == 0, $"{porQuadro} bytes a frame");
    }

    /// <summary>
    /// Entrada.Next is the input of the coming frame, so moving, pressing, dragging and releasing
    /// take a frame each. The 200 pixels from 300 to 500 on a 1280 wide screen must turn him by
    /// that share of GiroPorLargura, to within one degree.
    /// </summary>
    [Fact]
    public void Dragging_the_hero_turns_him_and_leaving_turns_him_back()
    {
        var modelo = PlayerVisual.GetInstance()!.mesh!.Transform;
        float antes = modelo.LocalEulerAngles.Y;
        // The model was already turned for the presentation when the test began. Its angle at home
        // is found by taking that turn off, and it is this angle that leaving must restore.
        float emCasa = antes - GUIMenuVisual.GiroDeApresentacao; // he turned to the camera as he stood up
        cena.Entrada.Next.MousePosition = new(300, 400); cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = true; cena.Passos();
        cena.Entrada.Next.MousePosition = new(500, 400); cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = false; cena.Passos();
        Assert.Equal(200f / 1280f * GUIMenuVisual.GiroPorLargura, Engine.Mathematics.Mathf.DeltaAngle(antes, modelo.LocalEulerAngles.Y), 1f);
        cena.Tecla(Key.Escape);
        Assert.True(cena.Ate(() => !MenuPrincipal.GetInstance()!.TemSubMenuAberto(), 3f));
        Assert.Equal(0f, Engine.Mathematics.Mathf.DeltaAngle(emCasa, modelo.LocalEulerAngles.Y), 0.01f);
    }

    /// <summary>
    /// The rows mix both layout sets with three languages, because the length of the texts changes
    /// how much room the controls need.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, "en")]
    [InlineData(1024, 768, "pt")]
    [InlineData(1920, 1080, "es")]
    [InlineData(1024, 768, "es")]
    public void Every_control_of_the_wardrobe_lies_inside_the_window_uncut(int largura, int altura, string idioma)
    {
        // The public constructor takes no arguments, so a second instance is built with this row's
        // language and size. Its scene becomes the current one, and the checks run on it.
        var outra = new GuardaRoupaTests(idioma, (largura, altura));
        outra.Verificar(largura, altura);
    }

    private void Verificar(int largura, int altura)
    {
        // Confirms that the row really tests the set it is meant to: 1024 x 768 has a ratio of
        // 1.33 and takes the square set, while the rows at 1.6 and 1.78 take the wide one.
        Assert.Equal(altura == 768, GUIRects.GetInstance() is GUIRectsSquare);
        cena.Tecla(Key.Down); // the legend and the bumpers' keys too
        DarMoedas(0);
        // One part of each kind. With no coins, c005 can still be had for a post, which brings a
        // different action area into the check than parts that must be paid for.
        foreach (var codigo in new[] { "c005", "r001", "oc025", "m001" })
        {
            IrPara(codigo);
            foreach (var c in Gui.Context.Controls)
            {
                if (c.Rect.X < 420 && c.Rect.Y < 140) continue; // the compact counter shows the bar's left end only, by design
                // The skip above uses the control's own rectangle, while the bounds are checked in
                // window pixels after the layout's scaling, with half a pixel allowed for
                // rounding.
                var r = c.ScreenRect;
                Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= largura + 0.5f && r.Y + r.Height <= altura + 0.5f, $"{c.Style} '{c.Text}' at {r}");
                // Being inside the window is not enough, as a group can clip its content. A 200 x
                // 50 button cut to 200 x 49 loses 200 square pixels, far above the 1 allowed.
                Assert.True(MathF.Abs(c.VisibleRect.Width * c.VisibleRect.Height - r.Width * r.Height) < 1f, $"{c.Style} '{c.Text}' cut by its group");
            }
        }
    }
}
