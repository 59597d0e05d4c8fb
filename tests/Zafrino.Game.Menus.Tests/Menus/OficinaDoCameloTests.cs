/*
 * Drives the camel workshop inside a full test scene and checks buying, equipping, skipping
 * levels, previewing, leaving and memory use. The tests act through simulated input on cena, which
 * advances frames, and then read the result from three places: the screen object, the drawn
 * controls, and the profile with its camel. Steps have an order: balance and level are set first,
 * then the input device is brought into use, then IrPara walks to a part, then Acionar presses its
 * button. The second class enters the workshop from the transport menu instead and checks that
 * camera, screen stack and showroom copy are handed back.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Input;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Camel;
using Zafrino.Game.Content.Models.Blindado;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The camel workshop opened at launch in the real game scene, driven by mouse, keyboard and a scripted pad.</summary>
public sealed class OficinaDoCameloTests
{
    private readonly CenaDeTeste cena;

    /// <summary>
    /// Opens the scene with the workshop requested at launch, then waits up to 5 seconds until it
    /// both exists and is on top of the screen stack, since input goes to the top screen. The two
    /// extra frames let its controls be drawn before a test looks for them.
    /// </summary>
    public OficinaDoCameloTests()
    {
        cena = new CenaDeTeste(abrirMenu: MenuCustomizarCamelo.NomeDoObjeto);
        Assert.True(cena.Ate(() => Oficina is not null && ReferenceEquals(PilhaDeTelas.Topo(), Oficina), 5f));
        cena.Passos(2);
    }

    /// <summary>
    /// Looked up again at each use because it turns null once the workshop closes; a test that
    /// needs the screen's objects after closing must keep its own reference.
    /// </summary>
    private static MenuCustomizarCamelo? Oficina => MenuCustomizarCamelo.Aberto();
    private static PlayerInfo Perfil => PlayerInfo.GetPlayerInfo();
    private static CameloBlindado Camelo => CameloBlindado.GetCameloBlindado();

    /// <summary>
    /// Sets exact balances by removing all that is held and then adding the amount, so the result
    /// does not depend on what the profile started with. The status keeps figures of its own, hence
    /// the reload at the end.
    /// </summary>
    private void Dar(int moedas, int esmeraldas = 0)
    {
        Perfil.RemoveMoedas(Perfil.GetMoedas());
        Perfil.AddMoedas(moedas);
        Perfil.RemoveEsmeraldas(Perfil.GetEsmeraldas());
        Perfil.AddEsmeraldas(esmeraldas);
        cena.Status.CarregarDados();
    }

    /// <summary>
    /// Sets level and experience together, with the experience at the level's own requirement, so
    /// the two agree and the experience bar stands at its start.
    /// </summary>
    private static void NoNivel(int nivel)
    {
        Camelo.nivel = nivel;
        Camelo.experiencia = ExperienciaCamelo.GetExperienciaNecessaria(nivel);
    }

    /// <summary>Selects the part's kind, then steps to it with the arrow keys.</summary>
    private void IrPara(string cod, string entrada = "teclado")
    {
        var o = Oficina!;
        var tipo = CatalogoDePartesCamelo.De(cod)!.Tipo;
        bool pad = entrada == "pad";
        // Each press moves one kind towards the target in the enum's order: E or the right bumper
        // goes up, Q or the left bumper goes down. The kind has to be settled first because
        // indiceParte counts within the list of the current kind.
        while (o.tipoDeParte != tipo)
        {
            if (pad) cena.BotaoDoPad(o.tipoDeParte < tipo ? GamepadButton.RightBumper : GamepadButton.LeftBumper);
            else cena.Tecla(o.tipoDeParte < tipo ? Key.E : Key.Q);
        }
        // FindIndex gives -1 for a code that is not in the list; failing here with the code as
        // message avoids walking towards an index that cannot be reached.
        int alvo = o.Lista(tipo).FindIndex(p => p.Cod == cod);
        Assert.True(alvo >= 0, cod);
        while (o.indiceParte != alvo)
        {
            if (pad) cena.BotaoDoPad(o.indiceParte < alvo ? GamepadButton.DpadRight : GamepadButton.DpadLeft);
            else cena.Tecla(o.indiceParte < alvo ? Key.Right : Key.Left);
        }
        cena.Passos();
        Assert.Equal(cod, o.parteVisualizada!.Cod);
    }

    /// <summary>
    /// Presses the named button with the given device. Enter acts on whatever has the focus, so the
    /// keyboard case first checks that the focus is on botao; the pad case presses South without
    /// that check and does not use the name.
    /// </summary>
    private void Acionar(string entrada, string botao)
    {
        switch (entrada)
        {
            case "mouse": cena.Clicar(botao); break;
            case "teclado": Assert.Equal(botao, Gui.Context.FocusedName); cena.Tecla(Key.Enter); break;
            default: cena.BotaoDoPad(GamepadButton.South); break;
        }
    }

    /// <summary>
    /// Sends a first Down so that the keyboard or the pad is the device in use, with a focus to act
    /// on, before the walk begins. The mouse needs no such step.
    /// </summary>
    private void Usar(string entrada)
    {
        if (entrada == "teclado") cena.Tecla(Key.Down);
        if (entrada == "pad") cena.BotaoDoPad(GamepadButton.DpadDown);
    }

    /// <summary>
    /// Each row sets a balance and a level, walks to the part and tries to buy it. The mouse row
    /// clicks once and ends with the part bought but not worn; the keyboard and pad rows press
    /// twice, and the second press equips it.
    /// </summary>
    [Theory]
    [InlineData("enough", "mouse")]
    [InlineData("exactly enough", "teclado")]
    [InlineData("exactly enough", "pad")]
    [InlineData("too few", "teclado")]
    [InlineData("behind the level gate", "mouse")]
    public void Buying_takes_the_price_once_and_only_when_the_coins_and_the_level_allow(string caso, string entrada)
    {
        var parte = CatalogoDePartesCamelo.De("AC005")!; // the crossbow: 3000 coins from level 2
        // With a price of 3000 this gives 3700 for "enough", 2999 for "too few" and 3000
        // otherwise, so the row behind the level gate has the money and is refused for its level
        // of 1 alone.
        int moedas = caso switch { "enough" => parte.Valor + 700, "too few" => parte.Valor - 1, _ => parte.Valor };
        NoNivel(caso == "behind the level gate" ? parte.Nivel - 1 : parte.Nivel);
        Dar(moedas);
        Usar(entrada);
        IrPara(parte.Cod, entrada);
        var o = Oficina!;
        bool pode = caso is "enough" or "exactly enough";
        Assert.Equal(pode ? SituacaoDaParteCamelo.COMPRAR : caso == "too few" ? SituacaoDaParteCamelo.CARA : SituacaoDaParteCamelo.BLOQUEADA, o.Situacao(parte));
        if (pode && entrada == "mouse") Acionar(entrada, GUICustomizarCamelo.BtComprarEquipamento);
        else if (pode)
        {
            // confirmed twice as fast as the keys allow: the second press acts on what the area offers by then
            // (the purchase has acted: it equips what was just bought), so the price is paid once
            Assert.Equal(GUICustomizarCamelo.BtComprarEquipamento, Gui.Context.FocusedName);
            // Even passes hold the button and odd ones release it, one frame each: down, up, down,
            // up makes two separate presses in four frames.
            for (int i = 0; i < 4; i++)
            {
                if (entrada == "pad") cena.Entrada.Next.GamepadButtons[(int)GamepadButton.South] = i % 2 == 0;
                else cena.Pressionar(Key.Enter, i % 2 == 0);
                cena.Passos();
            }
            cena.Passos(2);
        }
        else
        {
            Assert.Null(Controle(GUICustomizarCamelo.BtComprarEquipamento));
            Assert.True(Tem("botaoDeMoedaInativoTextoMenor"));
            // Calls the purchase directly as well, so the refusal is shown to lie in ComprarParte
            // and not just in the missing button.
            Assert.False(o.ComprarParte(parte));
        }
        Assert.Equal(pode, Camelo.Comprou(parte.Cod));
        // From 3700 coins 700 remain and from 3000 none; a refused purchase leaves the balance as
        // it was, for example 2999.
        Assert.Equal(pode ? moedas - parte.Valor : moedas, Perfil.GetMoedas());
        Assert.True(Perfil.GetMoedas() >= 0);
        // buying alone never equips
        Assert.Equal(pode && entrada != "mouse" ? parte.Cod : CameloBlindado.ArmaPadrao, Camelo.arma);
    }

    [Fact]
    public void A_bought_part_above_the_camels_level_says_so_and_cannot_be_equipped()
    {
        // Puts the part among the bought ones without raising the level, which leaves the level
        // requirement of 13 as the obstacle.
        Camelo.AddParteComprada("ARC006");
        IrPara("ARC006");
        var o = Oficina!;
        Assert.Equal(SituacaoDaParteCamelo.REQUER_NIVEL, o.Situacao(o.parteVisualizada));
        string requer = Textos.GetInstance().GetTexto(TextosEnum.REQUER_NIVEL) + " 13";
        Assert.True(Tem("botaoInativo", c => c.Text == requer));
        Assert.Null(Controle(GUICustomizarCamelo.BtEquipar));
        // Neither the key nor the direct call below may equip the part, so the armour checked
        // afterwards is still the default one.
        cena.Tecla(Key.Enter);
        Assert.False(o.UsarParte(o.parteVisualizada!));
        Assert.Equal(CameloBlindado.ArmaduraPadrao, Camelo.armadura);
        Assert.True(Tem("textoNormalEsquerda", c => c.Text == "<color='red'>Nv: 13</color>"));
    }

    [Theory]
    [InlineData("AC002", "mouse")]
    [InlineData("ARC008", "teclado")]
    [InlineData("EC003", "pad")]
    public void Equipping_puts_a_bought_part_in_its_kinds_slot_and_on_the_camel(string cod, string entrada)
    {
        // Level 10 is enough for all three parts in the rows, so the level gate does not
        // interfere.
        NoNivel(10);
        Camelo.AddParteComprada(cod);
        // Taken before equipping: the slot of the part's kind must change to cod, while the other
        // two must still hold these values.
        var antes = (Camelo.arma, Camelo.armadura, Camelo.especial);
        Usar(entrada);
        IrPara(cod, entrada);
        Acionar(entrada, GUICustomizarCamelo.BtEquipar);
        var tipo = CatalogoDePartesCamelo.De(cod)!.Tipo;
        Assert.Equal(cod, Camelo.GetParteCod(tipo));
        Assert.Equal(tipo == TipoDeParteCamelo.ARMA ? cod : antes.arma, Camelo.arma);
        Assert.Equal(tipo == TipoDeParteCamelo.ARMADURA ? cod : antes.armadura, Camelo.armadura);
        Assert.Equal(tipo == TipoDeParteCamelo.ESPECIAL ? cod : antes.especial, Camelo.especial);
        Assert.True(Tem("botaoSelecionado", c => c.Text == Textos.GetInstance().GetTexto(TextosEnum.EQUIPADO)));
        // the saved document carries it
        var relido = PlayerInfo.Abrir(Engine.Storage.Prefs.Store);
        // relido is a second profile opened from the preferences store, so this compares what was
        // saved and not the object in memory.
        Assert.Equal(cod, relido.GetCameloBlindado().GetParteCod(tipo));
    }

    [Theory]
    [InlineData(1, "teclado")]
    [InlineData(7, "mouse")]
    [InlineData(14, "pad")]
    public void Skipping_a_level_costs_its_emeralds_and_leaves_the_experience_at_its_requirement(int nivel, string entrada)
    {
        NoNivel(nivel);
        // Without these 5 points the experience would already sit on a boundary; with them, the
        // later check shows that the skip sets the new level's requirement exactly and does not
        // carry the surplus over.
        Camelo.experiencia += 5; // part of the way to the next level
        int custo = ExperienciaCamelo.GetCustoDoNivel(nivel + 1);
        // Pins the price at both ends of the range: 10 emeralds from level 1 to 2, and 2025 from
        // level 14 to 15.
        Assert.Equal(nivel == 1 ? 10 : nivel == 14 ? 2025 : custo, custo);
        // Exactly the price and no coins, so a single payment must leave 0 emeralds.
        Dar(0, custo);
        Usar(entrada);
        if (entrada == "mouse") cena.Clicar(GUICustomizarCamelo.BtMostrarPularNivel);
        else if (entrada == "teclado") cena.Tecla(Key.X);
        else cena.BotaoDoPad(GamepadButton.West);
        Assert.True(Oficina!.PulandoNivel());
        Acionar(entrada, GUICustomizarCamelo.BtPularNivel);
        Assert.Equal(nivel + 1, Camelo.GetNivel());
        Assert.Equal(ExperienciaCamelo.GetExperienciaNecessaria(nivel + 1), Camelo.GetExperiencia());
        Assert.Equal(0, Perfil.GetEsmeraldas());
        Assert.False(Oficina!.PulandoNivel());
        // the bar starts empty at the new level
        Assert.Equal(1, MenuCustomizarCamelo.LarguraDaBarra(Camelo.GetExperiencia(), Camelo.GetNivel(), 274));
    }

    [Fact]
    public void Without_the_emeralds_the_skip_screen_shows_the_cost_and_no_button()
    {
        NoNivel(3);
        // Going from level 3 to 4 costs 40, as the "x 40" below shows, so the profile gets 39: one
        // short.
        Dar(0, ExperienciaCamelo.GetCustoDoNivel(4) - 1);
        cena.Tecla(Key.X);
        Assert.True(Oficina!.PulandoNivel());
        Assert.Null(Controle(GUICustomizarCamelo.BtPularNivel));
        Assert.True(Tem("textoMedioGrandeEsquerda", c => c.Text == "x 40"));
        // Enter finds no button to press, and the direct call below must refuse as well, so the
        // level stays at 3.
        cena.Tecla(Key.Enter);
        Assert.False(Oficina.AvancarNivelCamelo());
        Assert.Equal(3, Camelo.GetNivel());
        // Escape closes the skip screen first, then the workshop
        cena.Tecla(Key.Escape);
        Assert.False(Oficina.PulandoNivel());
        Assert.True(Oficina.Enabled);
        cena.Tecla(Key.Escape);
        Assert.Null(MenuCustomizarCamelo.Aberto());
    }

    [Fact]
    public void At_the_top_level_FR007_replaces_the_bar_and_the_skip()
    {
        NoNivel(15);
        // Emeralds are plentiful here (the step from 14 to 15 costs 2025), so it is the top level
        // that must stop the skip, and the 5000 must come out untouched.
        Dar(0, 5000);
        cena.Passos(2);
        Assert.True(Tem("textoComum30centro", c => c.Text == Textos.GetInstance().GetTexto(TextosEnum.FR007)));
        Assert.False(Tem("barra"));
        Assert.Null(Controle(GUICustomizarCamelo.BtMostrarPularNivel));
        cena.Tecla(Key.X);
        Assert.False(Oficina!.PulandoNivel());
        Assert.False(Oficina.AvancarNivelCamelo());
        Assert.Equal(15, Camelo.GetNivel());
        Assert.Equal(5000, Perfil.GetEsmeraldas());
    }

    [Fact]
    public void Leaving_the_workshop_dresses_the_camel_as_equipped_again()
    {
        var o = Oficina!;
        // Kept in a local because Oficina is null after Escape, while the dressed camel is still
        // inspected then.
        var vestido = o.customizacoesCamelo!;
        // Neither part is bought or equipped: walking to a part is enough to dress the camel in
        // it. The armour preview must also survive the move to the weapons, which is why both are
        // checked together.
        IrPara("ARC004");
        IrPara("AC006");
        Assert.Equal(LooksDasArmaduras.Material("ARC004"), vestido.meshCamelo[0].SharedMaterial);
        Assert.Equal("AC006", vestido.arma!.cod);
        cena.Tecla(Key.Escape);
        Assert.Null(MenuCustomizarCamelo.Aberto());
        Assert.Equal(LooksDasArmaduras.Material(CameloBlindado.ArmaduraPadrao), vestido.meshCamelo[0].SharedMaterial);
        Assert.Equal(CameloBlindado.ArmaPadrao, vestido.arma!.cod);
        Assert.All(vestido.meshCamelo, r => Assert.Equal(LooksDasArmaduras.Material(CameloBlindado.ArmaduraPadrao), r.SharedMaterial));
        // the camera goes back to the menu, and the room is switched off
        Assert.True(Camera.Main!.Transform.Position.Y > -100f);
    }

    [Fact]
    public void Its_frames_allocate_nothing_browsing_or_on_the_skip_screen()
    {
        NoNivel(3);
        Dar(5000, 100);
        cena.Tecla(Key.Down); // the keys' look: focus and legend drawn
        // Visits one part of each kind before measuring, so that what is prepared on a first visit
        // is not counted against the steady frames.
        foreach (var cod in new[] { "AC002", "ARC011", "EC001" }) IrPara(cod);
        cena.Passos(30);
        long navegando = AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(60)) / 60;
        cena.Tecla(Key.X);
        // The skip screen gets its own 30 frames to settle, for the same reason.
        cena.Passos(30);
        long pulando = AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(60)) / 60;
        Assert.True(navegando == 0 && pulando == 0, $"{navegando} bytes a frame browsing, {pulando} on the skip screen");
    }

    [Theory]
    [InlineData(0L, 1, 1)]
    [InlineData(1200L, 1, 137)]
    [InlineData(2400L, 2, 1)]
    [InlineData(8100L, 2, 274)]
    [InlineData(9000L, 2, 274)]
    [InlineData(100L, 5, 1)]
    [InlineData(int.MaxValue, 14, 274)]
    [InlineData(long.MaxValue / 1000, 3, 274)]
    public void The_experience_bar_is_worked_out_in_64_bits_and_kept_in_its_box(long experiencia, int nivel, int largura)
    {
        // The box is 274 wide, and the bar runs from a minimum of 1 up to that. At level 1 the
        // span is 0 to 2400, so 1200 gives half, 137. Experience below the level's start (100 at
        // level 5) stays at 1, and 9000 at level 2, past the 8100 that fills it, stays at 274. The
        // last two rows multiply to more than 32 bits can hold.
        Assert.Equal(largura, MenuCustomizarCamelo.LarguraDaBarra(experiencia, nivel, 274));
    }
}

/// <summary>The workshop opened from the Ride menu's armoured camel, by the pad's west button (X) and by the customise button.</summary>
public sealed class OficinaPeloMenuDeTransportesTests
{
    private readonly CenaDeTeste cena = new(abrirMenu: "MenuTransportes");

    /// <summary>
    /// Brings the transport menu to the camel T05 and returns it ready for input. It waits first
    /// for the menu to finish loading, because transporteVisualizado is read right after, and then
    /// for the camera to stop, because a caller compares its position exactly.
    /// </summary>
    private GUITransportes Transportes()
    {
        Assert.True(cena.Ate(() => MenuPrincipal.GetInstance()?.SubMenuAtual is GUITransportes { carregandoTransportes: false }, 5f));
        var t = (GUITransportes)MenuPrincipal.GetInstance()!.SubMenuAtual!;
        while (t.transporteVisualizado!.codigo != "T05") cena.Tecla(t.TemProximo() ? Key.Right : Key.Left);
        Assert.True(cena.Ate(() => MathF.Abs(Camera.Main!.Transform.Position.X - t.XAlvoDaCamera) < 1e-4f, 3f)); // the showroom's camera at its stand
        cena.Passos(2);
        return t;
    }

    [Fact]
    public void X_opens_it_over_the_Ride_menu_and_Back_closes_the_skip_screen_then_the_workshop_then_the_menu()
    {
        var t = Transportes();
        // Taken while the showroom camera is at rest; after the workshop closes the position must
        // equal this one with no tolerance.
        var camera = Camera.Main!.Transform.Position;
        cena.Tecla(Key.X);
        var oficina = MenuCustomizarCamelo.Aberto();
        Assert.NotNull(oficina);
        Assert.True(t.customizando);
        Assert.Same(oficina, PilhaDeTelas.Topo());
        // The workshop dresses the showroom's own instance, not a copy of it, which is how a
        // change made there shows in the menu.
        Assert.Same(t.transporteVisualizado!.instanciaLoja, oficina!.cameloDeFora);
        Assert.Null(Controle(GUITransportes.BtCustomizar)); // the strip waits beneath
        // The same key that opened the workshop now reaches the workshop, as the top screen, and
        // opens its skip screen.
        cena.Tecla(Key.X);
        Assert.True(oficina.PulandoNivel());
        cena.Tecla(Key.Escape);
        Assert.False(oficina.PulandoNivel());
        Assert.True(oficina.Enabled);
        cena.Tecla(Key.Escape);
        Assert.Null(MenuCustomizarCamelo.Aberto());
        Assert.False(t.customizando);
        Assert.Same(t, PilhaDeTelas.Topo());
        Assert.Equal(camera, Camera.Main!.Transform.Position); // the showroom has its camera back
        cena.Tecla(Key.Escape);
        Assert.False(t.Enabled);
    }

    [Fact]
    public void The_customise_button_opens_it_for_an_owned_camel_whose_showroom_copy_wears_what_is_equipped_after()
    {
        // Adds T05 to the profile before the menu is walked to it, so the customise button is
        // tried on an owned camel.
        PlayerInfo.GetPlayerInfo().AddTransporteAdquirido("T05");
        var t = Transportes();
        cena.Clicar(GUITransportes.BtCustomizar);
        var oficina = MenuCustomizarCamelo.Aberto()!;
        Assert.NotNull(oficina);
        var camelo = CameloBlindado.GetCameloBlindado();
        camelo.AddParteComprada("AC001");
        // The part is selected by calls here, not by keys. The kind goes first, since the index
        // found next refers to that kind's list; the two frames that follow let the equip button
        // appear before it is clicked.
        oficina.TrocarSelecaoDeParte(TipoDeParteCamelo.ARMA);
        oficina.EncontrarIndice("AC001", oficina.Lista(TipoDeParteCamelo.ARMA));
        cena.Passos(2);
        cena.Clicar(GUICustomizarCamelo.BtEquipar);
        cena.Clicar(GUICustomizarCamelo.BtVoltar);
        Assert.Null(MenuCustomizarCamelo.Aberto());
        Assert.False(t.customizando);
        // Read after the workshop has closed, so it shows that the equipped weapon stays on the
        // showroom's camel.
        var copia = (GameObject)t.transporteVisualizado!.instanciaLoja!;
        Assert.Equal("AC001", copia.GetComponent<CustomizacoesCamelo>()!.GetArma()!.cod);
    }
}
