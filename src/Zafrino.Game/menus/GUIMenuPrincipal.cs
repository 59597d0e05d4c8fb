using System.Collections;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// Draws the main menu over the idle scene: the logo, the invisible play button over the hero
/// with its blinking invitation, the bar that slides up from the bottom with the sub-menu buttons,
/// the quit confirmation, the free-coins video panel, the game-service invitation and its waiting
/// line, and the fade-in from black.
/// <para>
/// Keyboard and pad: the arrows move the focus over every button drawn; while no bar button has it
/// the play area counts as focused, so Enter, Space or the pad's confirm starts the run. Back goes
/// back one level: the bar hides, then the quit confirmation opens (and closes again).
/// </para>
/// </summary>
public class GUIMenuPrincipal : MenuPrincipal
{
    // control names
    public const string BtJogar = "btJogar", BtAba = "btAba", BtAvaliarJogo = "btAvaliarJogo", BtMaisJogos = "btMaisJogos";
    public const string BtStats = "btStats", BtVisual = "btVisual", BtTransportes = "btTransportes", BtConquistas = "btConquistas";
    public const string BtOptions = "btOptions", BtCreditos = "btCreditos", BtVerAdsMoedas = "btVerAdsMoedas";
    public const string SairBtNao = "sairBtNao", SairBtSim = "sairBtSim", BtSair = "btSair";
    public const string BtEntrarGoogle = "btEntrarGoogle", BtFecharMsgSocial = "btFecharMsgSocial", BtOkMsgSocial = "btOkMsgSocial";
    public const string BtDeixarDeEsperar = "btDeixarDeEsperar";
    public const string BtPegarBrinde = "btPegarBrinde";
    public const string BtCorridaDoDia = "btCorridaDoDia", BtQuadroDoDiario = "btQuadroDoDiario";

    public const int MoedasDoVideo = 1000;
    /// <summary>Bar travel in GUI units a second.</summary>
    public const float VelocidadeDaBarra = 500f;

    public GUIRects? guiRects;
    public GuiSkin? guiSkin, ouyaSkin;
    public int gpOpcaoAnterior;
    public readonly List<string> arrayBotoesMenu = new(12);
    public static readonly string[] arrayBotoesMsgSair = { SairBtNao, SairBtSim };
    private static readonly string[] botoesMsgSocial = { BtEntrarGoogle, BtFecharMsgSocial };
    private static readonly string[] botoesMsgSocialSaindo = { BtOkMsgSocial };
    private static readonly string[] botoesBrinde = { BtPegarBrinde };
    /// <summary>The fade from black the menu opens with, run by the screen stack.</summary>
    private TransicaoDaTela fade = new();
    /// <summary>How opaque the fade from black still is.</summary>
    public float guiAlfa => fade.Alfa;
    public int yMenu = 100;
    public bool menuVisivel;
    /// <summary>Style of the arrow on the bar's tab: up while the bar is hidden, down while it is shown.</summary>
    public string seta = SetaCima;
    public const string SetaCima = "setaParaCima", SetaBaixo = "setaParaBaixo";
    public Textos? textos;

    /// <summary>Whether the free-coins panel is up (a video is loaded and nothing covers the menu).</summary>
    public bool painelAdsMoedasVisivel;

    private Routine? rotinaDaBarra;
    /// <summary>Whether the world's menus have shown the game-service invitation (it outlives scene loads).</summary>
    private sealed class Convite { public bool feito; }
    private readonly EsperaDeVideo videoDeMoedas = new(TipoAnuncioRewarded.MOEDAS_MENU);
    private Idioma idiomaDasLegendas = (Idioma)(-1);
    private int teclasDasLegendas = -1;
    private string pressioneParaJogar = "", pressione = "", paraJogar = "", carregandoDados = "", saindoTexto = "";

    public override void Start()
    {
        AnunciosHelper.RequestRewarded(TipoAnuncioRewarded.REVIVER);
        AnunciosHelper.RequestRewarded(TipoAnuncioRewarded.MOEDAS_MENU);
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        ouyaSkin = Resources.Load<GuiSkin>(SkinContent.Ouya);
        guiRects = GUIRects.GetInstance();
        textos = Textos.GetInstance();
        yMenu = 100;
        seta = SetaCima;
        // coming from the loading screen its veil fades into the scene: no fade from black then;
        // otherwise the menu fades in from its home scene at once, and a run started at once keeps a second of black
        fade = TransicaoDeCena.Atual() is null ? PilhaDeTelas.Esmaecer(this, IniciarAutomaticamente() ? 1f : 0f) : TransicaoDaTela.Nenhuma();
        // a player who left the game signed in comes back signed in (a run started at once too)
        PlataformasSociais.EntrarAoIniciar();
        if (IniciarAutomaticamente()) { IniciarJogo(); return; }
        AnalyticsHelper.SendScreenView(analyticsTag);
        ProcurarBrinde();
        Foco.ZerarIndice();
        if (DeveConvidarParaOServico()) { msgSocial = true; MundoDoJogo.Atual.Estado<Convite>().feito = true; }
        if (LancamentoDoJogo.SubMenuAoCarregar() is { } subMenu) AbrirSubMenu(subMenu);
    }

    /// <summary>
    /// The game-service invitation shows once a launch, only where the service offers a way to sign
    /// in and the player has not switched it on, and never again once he has answered it (the
    /// options keep the sign-in for later).
    /// </summary>
    public static bool DeveConvidarParaOServico() =>
        !MundoDoJogo.Atual.Estado<Convite>().feito && PlataformasSociais.Servico.PodeEntrar && !PlataformasSociais.Servico.Logado
        && !PlayerInfo.GetPlayerInfo().GetOpcoes().GetSocial() && Prefs.GetFloat(ChaveConviteRespondido) < 1f;

    /// <summary>Preference set once the player has answered the invitation (signed in, or closed it).</summary>
    public const string ChaveConviteRespondido = "conviteDoServicoRespondido";

    private static void ConviteRespondido()
    {
        if (Prefs.GetFloat(ChaveConviteRespondido) >= 1f) return;
        Prefs.SetFloat(ChaveConviteRespondido, 1f);
        Prefs.Flush();
    }

    public override void OnDestroy()
    {
        videoDeMoedas.Parar();
        base.OnDestroy();
    }

    // ------------------------------------------------------------------ state

    /// <summary>The game service is signing in or syncing and has not yet taken too long: the menu waits.</summary>
    public static bool EsperandoServico() =>
        (PlataformasSociais.Conectando() || PlataformasSociais.Sincronizando()) && !PlataformasSociais.DemorouParaSinc();

    /// <summary>Whether the bar is fully hidden and still.</summary>
    public bool BarraEscondida => yMenu >= 100 && rotinaDaBarra is null;

    /// <summary>Whether the last pass showed the focus (the keys or a pad were driving the menu).</summary>
    private bool focoVisivel;

    /// <summary>
    /// The control that the keyboard and pad act on. On the menu itself, while the focus is not
    /// shown (the mouse is in use), that is the play area: a key never acts on a button the player
    /// could not see was chosen.
    /// </summary>
    public string BotaoEmFoco()
    {
        if (MostraBrinde()) return BtPegarBrinde;
        if (msgDeSair || msgSocial) return Foco.GetBotaoAtivo();
        return focoVisivel && Foco.GetBotaoAtivo().Length > 0 ? Foco.GetBotaoAtivo() : BtJogar;
    }

    // ------------------------------------------------------------------ each frame

    public override void Update()
    {
        if (iniciou || subMenuAberto) return;
        // the game service's wait counts while the menu shows it (it draws nothing else then); the
        // frame that counts it past its limit still reads as a frame of the wait
        esperandoNoQuadro = EsperandoServico();
        if (esperandoNoQuadro) PlataformasSociais.IncrementaTempoSincronizando(Time.UnscaledDeltaTime);
        PilhaDeTelas.Atender(this);
    }

    private bool esperandoNoQuadro;

    public override void LerEntrada(EntradaDaTela entrada)
    {
        if (esperandoNoQuadro)
        {
            // the player need not wait: the sign-in or sync may still end behind the menu
            if (entrada.Voltou()) PlataformasSociais.DesistirDeEsperar();
            return;
        }
        if (saindo) return;

        DarListaDeFoco();
        gpOpcaoAnterior = Foco.GetIndice();
        string antes = Foco.GetBotaoAtivo();
        int horizontal = entrada.PressaoHorizontal();
        entrada.Navegar();
        // left and right go round the bar's buttons, as the other lists go round theirs
        if (horizontal != 0 && DaBarra(antes) && !DaBarra(Foco.GetBotaoAtivo())) Foco.Focar(horizontal > 0 ? BtCreditos : BtOptions);
        if (Foco.GetBotaoAtivo() != antes) Utilidades.SomDeAlternarBotoes();

        // Space (the jump, but not the Up arrow that shares it) confirms too, a desktop habit
        if (entrada.Confirmou() || (entrada.Pressionou(Acao.PULAR) && !entrada.Pressionou(Acao.CIMA)))
        {
            StartRoutine(AcionarBotao(BotaoEmFoco()));
            return;
        }
        if (entrada.Voltou()) { Voltar(); return; }
        if (msgSocial || msgDeSair || MostraBrinde()) return;
        if (BarraEscondida && AmbosOsBumpers(entrada)) { IniciarJogo(); return; }
        if (BarraEscondida && entrada.Pressionou(Acao.SECUNDARIA)) MostrarBarra();
    }

    /// <summary>Both bumpers are held and one of them went down now: whichever was pressed first, the second one starts the run.</summary>
    private static bool AmbosOsBumpers(EntradaDaTela entrada) =>
        entrada.Segurando(Acao.BUMPER_ESQUERDO) && entrada.Segurando(Acao.BUMPER_DIREITO)
        && (entrada.Pressionou(Acao.BUMPER_ESQUERDO) || entrada.Pressionou(Acao.BUMPER_DIREITO));

    /// <summary>Back, one level at a time: the invitation's pages, the quit confirmation, the bar, then asking to quit.</summary>
    public void Voltar()
    {
        // the gift stands alone on the menu until it is taken
        if (MostraBrinde()) return;
        if (msgSocial)
        {
            if (!saindoMsgSocial) { saindoMsgSocial = true; Foco.ZerarIndice(); }
            else { msgSocial = false; saindoMsgSocial = false; Foco.ZerarIndice(); ConviteRespondido(); }
            return;
        }
        if (msgDeSair) { NaoSairDoJogo(); return; }
        if (yMenu < 100) { EsconderBarra(); return; }
        SairDoJogo();
    }

    /// <summary>The screen view of the quit confirmation.</summary>
    public const string TelaDeSair = "Confirmar Saída";

    public override void SairDoJogo()
    {
        base.SairDoJogo();
        AnalyticsHelper.SendScreenView(TelaDeSair);
        gpOpcaoAnterior = Foco.GetIndice();
        Foco.ZerarIndice();
        Foco.SetArrayBotoesDisponiveis(arrayBotoesMsgSair);
    }

    public override void NaoSairDoJogo()
    {
        if (saindo) return;
        base.NaoSairDoJogo();
        Foco.SetIndice(0);
        Foco.Focar(BtJogar);
    }

    /// <summary>Gives the focus the controls of what is up now, keeping the focused one where it stays.</summary>
    private void DarListaDeFoco()
    {
        if (msgSocial) { Foco.SetArrayBotoesDisponiveis(saindoMsgSocial ? botoesMsgSocialSaindo : botoesMsgSocial); return; }
        if (MostraBrinde()) { Foco.SetArrayBotoesDisponiveis(botoesBrinde); return; }
        if (msgDeSair) { Foco.SetArrayBotoesDisponiveis(arrayBotoesMsgSair); return; }
        string ativo = Foco.GetBotaoAtivo();
        MontarListaDoMenu();
        Foco.SetArrayBotoesDisponiveis(arrayBotoesMenu);
        if (!Foco.Focar(ativo)) { Foco.ZerarIndice(); Foco.SetArrayBotoesDisponiveis(arrayBotoesMenu); }
    }

    /// <summary>
    /// The menu's focus order: the play area, then the top row (rate, the tab, more games), then
    /// the bar's buttons left to right while the bar is up, then the free-coins panel.
    /// </summary>
    private void MontarListaDoMenu()
    {
        arrayBotoesMenu.Clear();
        arrayBotoesMenu.Add(BtJogar);
        arrayBotoesMenu.Add(BtCorridaDoDia);
        arrayBotoesMenu.Add(BtQuadroDoDiario);
        bool barraVisivel = menuVisivel;
        if (barraVisivel && MostrarAvaliar()) arrayBotoesMenu.Add(BtAvaliarJogo);
        arrayBotoesMenu.Add(BtAba);
        if (barraVisivel)
        {
            arrayBotoesMenu.Add(BtCreditos);
            arrayBotoesMenu.Add(BtStats);
            arrayBotoesMenu.Add(BtVisual);
            arrayBotoesMenu.Add(BtTransportes);
            arrayBotoesMenu.Add(BtConquistas);
            arrayBotoesMenu.Add(BtOptions);
        }
        if (MostrarMaisJogos()) arrayBotoesMenu.Add(BtMaisJogos);
        arrayBotoesMenu.Add(BtSair);
        if (painelAdsMoedasVisivel) arrayBotoesMenu.Add(BtVerAdsMoedas);
    }

    private static bool DaBarra(string bt) => bt is BtCreditos or BtStats or BtVisual or BtTransportes or BtConquistas or BtOptions;

    private static bool MostrarAvaliar() => !PlayerInfo.GetPlayerInfo().jogoAvaliado && LinksDaLoja.AvaliarJogo() is not null;
    private static bool MostrarMaisJogos() => LinksDaLoja.MaisJogos() is not null;

    /// <summary>Acts on a control one frame after the press, so the press does not reach what it opens.</summary>
    public IEnumerator AcionarBotao(string _bt)
    {
        yield return null;
        if (iniciou) yield break;
        Acionar(_bt);
    }

    /// <summary>What each control does.</summary>
    public void Acionar(string _bt)
    {
        switch (_bt)
        {
            case BtJogar: PressionouJogar(); break;
            case BtAba: PressionouAba(); break;
            case BtAvaliarJogo: StartRoutine(AvaliarJogo()); break;
            case BtMaisJogos: MaisJogos(); break;
            case BtStats: AbrirSubMenu("MenuStats"); break;
            case BtVisual: AbrirSubMenu("MenuVisual"); break;
            case BtTransportes: AbrirSubMenu("MenuTransportes"); break;
            case BtConquistas: AbrirSubMenu("MenuConquistas"); break;
            case BtOptions: AbrirSubMenu("MenuOptions"); break;
            case BtCreditos: AbrirSubMenu("MenuCreditos"); break;
            case BtVerAdsMoedas: VerAdsMoedasMenu(); break;
            case BtSair: SairDoJogo(); break;
            case SairBtSim: if (!saindo) StartRoutine(SairDoJogoImediatamente()); break;
            case SairBtNao: NaoSairDoJogo(); break;
            case BtEntrarGoogle: EntrarNoServico(); break;
            case BtFecharMsgSocial: saindoMsgSocial = true; Foco.ZerarIndice(); break;
            case BtOkMsgSocial: msgSocial = false; saindoMsgSocial = false; Foco.ZerarIndice(); ConviteRespondido(); break;
            case BtPegarBrinde: PegarBrinde(); break;
            case BtCorridaDoDia: IniciarCorridaDoDia(); break;
            case BtQuadroDoDiario: AbrirSubMenu("MenuDiario"); break;
        }
    }

    /// <summary>The play area: a shown bar hides first; otherwise the run starts.</summary>
    private void PressionouJogar()
    {
        if (menuVisivel) EsconderBarra();
        else IniciarJogo();
    }

    private void PressionouAba()
    {
        if (BarraEscondida) MostrarBarra();
        else if (menuVisivel) EsconderBarra();
    }

    private void EntrarNoServico()
    {
        msgSocial = false;
        saindoMsgSocial = false;
        ConviteRespondido();
        AnalyticsHelper.SendEvent(analyticsTag, "Google Games", "Clique", "Sign in");
        PlayerInfo.GetPlayerInfo().GetOpcoes().SetSocial(true);
        PlataformasSociais.Logar();
    }

    public override void AbrirSubMenu(string menu)
    {
        gpOpcaoAnterior = Foco.GetIndice();
        base.AbrirSubMenu(menu);
        painelAdsMoedasVisivel = false;
    }

    public override void FecharSubMenu()
    {
        base.FecharSubMenu();
        Foco.SetIndice(gpOpcaoAnterior);
        DarListaDeFoco();
    }

    public override void IniciarJogo()
    {
        painelAdsMoedasVisivel = false;
        base.IniciarJogo();
    }

    /// <summary>The "Daily run" button: the run started now is the day's.</summary>
    public void IniciarCorridaDoDia()
    {
        if (iniciou) return;
        Utilidades.SomDeClique();
        CorridaDoDia.Pedir();
        IniciarJogo();
    }

    // ------------------------------------------------------------------ the bar

    public void MostrarBarra()
    {
        if (rotinaDaBarra is not null) StopRoutine(rotinaDaBarra);
        rotinaDaBarra = StartRoutine(MostrarMenu());
    }

    public void EsconderBarra()
    {
        if (rotinaDaBarra is not null) StopRoutine(rotinaDaBarra);
        rotinaDaBarra = StartRoutine(EsconderMenu());
    }

    public IEnumerator MostrarMenu()
    {
        Utilidades.SomDeAbrirFecharMenu();
        menuVisivel = false;
        yield return null;
        while (yMenu > 0)
        {
            yMenu = (int)(yMenu - Time.UnscaledDeltaTime * VelocidadeDaBarra);
            if (yMenu > 0) yield return null;
        }
        seta = SetaBaixo;
        yMenu = 0;
        menuVisivel = true;
        rotinaDaBarra = null;
        // the keyboard lands on the first button of the bar
        MontarListaDoMenu();
        Foco.SetArrayBotoesDisponiveis(arrayBotoesMenu);
        Foco.Focar(BtStats);
    }

    public IEnumerator EsconderMenu()
    {
        Utilidades.SomDeAbrirFecharMenu();
        menuVisivel = false;
        yield return null;
        while (yMenu < 100)
        {
            yMenu = (int)(yMenu + Time.UnscaledDeltaTime * VelocidadeDaBarra);
            if (yMenu < 100) yield return null;
        }
        seta = SetaCima;
        yMenu = 100;
        rotinaDaBarra = null;
        MontarListaDoMenu();
        Foco.SetArrayBotoesDisponiveis(arrayBotoesMenu);
        Foco.Focar(BtJogar);
    }

    // ------------------------------------------------------------------ the gift

    private static void ProcurarBrinde() =>
        PushNotificationsHelper.Procurar(LancamentoDoJogo.Atual.Brinde, Engine.Storage.Prefs.Store.Folder, PlayerInfo.GetPlayerInfo().ColetouBrinde);

    /// <summary>Whether the menu shows a waiting gift (after the game-service invitation, before anything else).</summary>
    public bool MostraBrinde() => !msgSocial && PushNotificationsHelper.TemBrinde();

    /// <summary>
    /// Collects the waiting gift: its amount goes to the balance of its kind and its id into the
    /// profile, which is saved before the gift's file goes, so a stop in between cannot pay twice.
    /// </summary>
    public void PegarBrinde()
    {
        if (PushNotificationsHelper.GetBrinde() is not { } brinde) return;
        var pi = PlayerInfo.GetPlayerInfo();
        if (!pi.ColetouBrinde(brinde.id))
        {
            if (brinde.tipo == TipoDeBrinde.MOEDAS) pi.AddMoedas(brinde.quantidade);
            else if (brinde.tipo == TipoDeBrinde.ESMERALDAS) pi.AddEsmeraldas(brinde.quantidade);
            else return; // never offered: nothing to pay
            pi.AddBrindeColetado(brinde.id);
            playerStatus?.CarregarDados();
            Utilidades.SomDeComprar();
        }
        bool salvo = pi.Salvar(true, true);
        if (!salvo) Engine.Diagnostics.Log.Error($"gift: '{brinde.id}' is paid but the profile is not on disk yet; its file stays");
        PushNotificationsHelper.ResetarBrinde(removerArquivo: salvo);
        // another gift may be waiting behind the one taken (the launch's, then the folder's)
        ProcurarBrinde();
        Foco.ZerarIndice();
        DarListaDeFoco();
    }

    // ------------------------------------------------------------------ the free-coins video

    public void VerAdsMoedasMenu()
    {
        painelAdsMoedasVisivel = false;
        videoDeMoedas.Mostrar();
    }

    public void ReceberMoedasAdsMenu()
    {
        var pi = PlayerInfo.GetPlayerInfo();
        pi.AddMoedas(MoedasDoVideo);
        playerStatus?.CarregarDados();
        pi.Salvar(true, true);
        AnunciosHelper.ConsumirRecompensa();
        AnunciosHelper.RequestRewarded(TipoAnuncioRewarded.MOEDAS_MENU);
    }

    // ------------------------------------------------------------------ drawing

    public override void OnGui()
    {
        if (guiRects is null || guiSkin is null) return;
        if (iniciou)
        {
            if (guiAlfa > 0f && IniciarAutomaticamente()) { Gui.Matrix = guiRects.matrix; Gui.Skin = guiSkin; DesenharFade(); }
            return;
        }
        Gui.Matrix = guiRects.matrix;
        Gui.Skin = guiSkin;
        if (EsperandoServico())
        {
            Espera();
            DesenharFade();
            return;
        }
        if (videoDeMoedas.TomarRecompensa()) ReceberMoedasAdsMenu();
        painelAdsMoedasVisivel = !subMenuAberto && !AnunciosHelper.AssistindoAd() && AnunciosHelper.TemRewarded(TipoAnuncioRewarded.MOEDAS_MENU);
        if (subMenuAberto) return;

        var entrada = PilhaDeTelas.Entrada(this);
        focoVisivel = entrada.FocoVisivel;
        Gui.FocusControl(entrada.Ativa && (msgDeSair || msgSocial || focoVisivel) ? Foco.GetBotaoAtivo() : null);
        if (msgSocial)
        {
            ConviteDoServico();
            if (focoVisivel) Legenda();
            DesenharFade();
            return;
        }

        Player.PlayerHUD.HUDCompacto(playerStatus?.GetMoedas() ?? 0, playerStatus?.GetEsmeraldas() ?? 0);
        if (MostraBrinde()) { PainelDoBrinde(); DesenharFade(); return; }
        if (msgDeSair)
        {
            ConfirmacaoDeSair();
            if (focoVisivel) Legenda();
            return;
        }

        Gui.Label(guiRects.lbLogo, "", "logo");
        Gui.SetNextControlName(BtJogar);
        if (Gui.Button(guiRects.btJogar)) PressionouJogar();

        if (BarraEscondida) ConviteParaJogar();
        // the quit button takes the top right corner; "more games", where a store has them, stands beside it
        Gui.SetNextControlName(BtSair);
        if (Gui.Button(guiRects.btMaisJogos, textos?.GetTexto(TextosEnum.SAIR), "botao")) Acionar(BtSair);
        if (MostrarMaisJogos())
        {
            var mais = guiRects.btMaisJogos;
            Gui.SetNextControlName(BtMaisJogos);
            if (Gui.Button(new Rect(mais.X - mais.Width - 10, mais.Y, mais.Width, mais.Height), textos?.GetTexto(TextosEnum.MAIS_JOGOS), "botao")) MaisJogos();
        }
        if (painelAdsMoedasVisivel) PainelAdsMoedas();
        PainelDoDiario();
        Barra();
        if (focoVisivel) Legenda();
        DesenharFade();
    }

    private void DesenharFade() => fade.Desenhar();

    /// <summary>The invitation's backing: dark enough that the beige text reads at every moment of its pulse.</summary>
    public static readonly Color FundoDoConvite = new(0.12f, 0.07f, 0.16f, 0.72f);
    public const float AlfaMinimoDoConvite = 0.7f;

    /// <summary>The blinking line under the hero: click him, or press Enter / the pad's confirm.</summary>
    private void ConviteParaJogar()
    {
        AtualizarLegendas();
        var c = Gui.Color;
        float alfa = Mathf.PingPong(Time.UnscaledTime, 1f);
        if (GameInfo.UtilizandoGamepad())
        {
            // console habit: the pad's confirm icon between "Press" and "to play"
            var gr = guiRects!.grPressioneParaJogar;
            Gui.BeginGroup(gr);
            float meio = gr.Width * 0.5f;
            float metade = MathF.Max(((GuiStyle)"textoMedioGrandeDireita").CalcSize(pressione).X, ((GuiStyle)"textoMedioGrandeEsquerda").CalcSize(paraJogar).X) + 36 + 28;
            Gui.Color = FundoDoConvite.WithAlpha(FundoDoConvite.A * c.A);
            Gui.Box(new Rect(MathF.Max(0, meio - metade), 0, MathF.Min(gr.Width, 2 * metade), gr.Height), "", "4x4branco");
            Gui.Color = c.WithAlpha(c.A * (AlfaMinimoDoConvite + (1f - AlfaMinimoDoConvite) * alfa));
            Gui.Label(new Rect(0, 0, meio - 36, gr.Height), pressione, "textoMedioGrandeDireita");
            var skin = Gui.Skin;
            if (ouyaSkin is not null) Gui.Skin = ouyaSkin;
            Gui.Label(new Rect(meio - 28, 4, 56, 52), "", MapaDeEntrada.IconeDaLegenda(Acao.CONFIRMAR, MapaDeEntrada.Visual()));
            Gui.Skin = skin;
            Gui.Label(new Rect(meio + 36, 0, meio - 36, gr.Height), paraJogar, "textoMedioGrandeEsquerda");
            Gui.Color = c;
            Gui.EndGroup();
            return;
        }
        // with the keys in use the line names the key; while they stand on another button (whose
        // action Enter or Space would do), it is not a play invitation, so it waits
        bool teclado = GUIGamepad.NavegacaoAtiva();
        if (teclado && Foco.GetBotaoAtivo() != BtJogar && Foco.GetBotaoAtivo().Length > 0) return;
        string convite = (teclado ? pressioneParaJogar : textos?.GetTexto(TextosEnum.FR030)) ?? "";
        // a dark backing that does not pulse, and a pulse that never fades the text below readable
        var lb = guiRects!.lbToqueNoZafrino;
        float largura = MathF.Min(lb.Width, ((GuiStyle)"textoGrandeCentro").CalcSize(convite).X + 56);
        Gui.Color = FundoDoConvite.WithAlpha(FundoDoConvite.A * c.A);
        Gui.Box(new Rect(lb.CenterX - largura * 0.5f, lb.Y - 8, largura, lb.Height + 16), "", "4x4branco");
        Gui.Color = c.WithAlpha(c.A * (AlfaMinimoDoConvite + (1f - AlfaMinimoDoConvite) * alfa));
        Gui.Label(lb, convite, "textoGrandeCentro");
        Gui.Color = c;
    }

    private void AtualizarLegendas()
    {
        if (textos is null || (textos.idiomaAtivo == idiomaDasLegendas && teclasDasLegendas == MapaDeEntrada.VersaoDasTeclas())) return;
        idiomaDasLegendas = textos.idiomaAtivo;
        teclasDasLegendas = MapaDeEntrada.VersaoDasTeclas();
        pressione = textos.GetTexto(TextosEnum.PRESSIONE) ?? "";
        paraJogar = textos.GetTexto(TextosEnum.PARA_JOGAR) ?? "";
        // the jump starts the run too, and it is the key the player will use next
        pressioneParaJogar = $"{pressione} {NomesDasTeclas.Rotulo(Acao.PULAR)} {paraJogar}";
        carregandoDados = textos.GetTexto(TextosEnum.FR024) + "...";
        saindoTexto = textos.GetTexto(TextosEnum.SAINDO) + "...";
    }

    /// <summary>The bar: its tab, the rate button, and the six sub-menu buttons, sliding by <see cref="yMenu"/>.</summary>
    private void Barra()
    {
        var r = guiRects!;
        Gui.BeginGroup(r.grMenuPrincipal);
        Gui.BeginGroup(new Rect(0, yMenu, r.grMenuPrincipal.Width, r.grMenuPrincipal.Height));
        Gui.Box(new Rect(0, 70, 1500, 100), "", "boxBgTransparente");

        Gui.BeginGroup(new Rect(700, 0, 109, 70));
        if (BarraEscondida || menuVisivel)
        {
            Gui.SetNextControlName(BtAba);
            if (Gui.Button(new Rect(0, 0, 109, 94), "", "botao")) PressionouAba();
        }
        else Gui.Label(new Rect(0, 0, 109, 94), "", "botao");
        Gui.Label(new Rect(29, 21, 50, 40), "", seta);
        Gui.EndGroup();

        if (MostrarAvaliar())
        {
            Gui.SetNextControlName(BtAvaliarJogo);
            if (Gui.Button(r.btAvaliarJogo, textos?.GetTexto(TextosEnum.AVALIAR), "botao")) StartRoutine(AvaliarJogo());
        }

        BotaoDaBarra(BtStats, r.btStats, TextosEnum.STATUS);
        BotaoDaBarra(BtVisual, r.btVisual, TextosEnum.VISUAL);
        BotaoDaBarra(BtTransportes, r.btTransportes, TextosEnum.MONTARIA);
        BotaoDaBarra(BtConquistas, r.btConquistas, TextosEnum.CONQUISTAS);
        BotaoComIcone(BtOptions, r.btOpcoes, "btOpcoes", new Rect(27, 16, 54, 54));
        BotaoComIcone(BtCreditos, r.btCreditos, "btCreditos", new Rect(30, 19, 48, 48));

        // while hidden, a click on the bar's strip is taken here and goes nowhere
        if (yMenu >= 100) Gui.Button(new Rect(0, 70, 1500, 100));
        Gui.EndGroup();
        Gui.EndGroup();
    }

    private void BotaoDaBarra(string nome, Rect rect, TextosEnum texto)
    {
        Gui.SetNextControlName(nome);
        if (Gui.Button(rect, textos?.GetTexto(texto), "botao")) Acionar(nome);
    }

    private void BotaoComIcone(string nome, Rect grupo, string icone, Rect rectIcone)
    {
        Gui.BeginGroup(grupo);
        Gui.SetNextControlName(nome);
        if (Gui.Button(new Rect(0, 0, 109, 94), "", "botao")) Acionar(nome);
        Gui.Label(rectIcone, "", icone);
        Gui.EndGroup();
    }

    private void PainelAdsMoedas()
    {
        var painel = new Rect(guiRects!.widthFixo - 300, 110, 280, 170);
        Gui.Box(painel, "", "boxBgTransparente");
        Gui.Label(new Rect(painel.X, painel.Y + 12, painel.Width, 46), textos?.GetTexto(TextosEnum.MOEDAS_GRATIS), "textoNormalCentro");
        Gui.SetNextControlName(BtVerAdsMoedas);
        if (Gui.Button(new Rect(painel.X + 30, painel.Y + 66, painel.Width - 60, 84), textos?.GetTexto(TextosEnum.VER_AD), "botaoVerde")) VerAdsMoedasMenu();
    }

    private Idioma idiomaDoDiario = (Idioma)(-1);
    private string textoDoDiario = "", dataDoDiario = "", sequenciaDoDiario = "";

    /// <summary>
    /// The daily run's panel in the top left corner: its button, the board's beside it, the day's
    /// date and the streak (texts made when the language changes; a menu is made anew after each run).
    /// </summary>
    private void PainelDoDiario()
    {
        if (textos is null) return;
        if (textos.idiomaAtivo != idiomaDoDiario)
        {
            idiomaDoDiario = textos.idiomaAtivo;
            textoDoDiario = textos.GetTexto(TextosEnum.CORRIDA_DO_DIA) ?? "";
            dataDoDiario = FormatoPorIdioma.Data(CorridaDoDia.Hoje(), idiomaDoDiario);
            sequenciaDoDiario = GUIQuadroDoDiario.TextoDaSequencia(textos, DiarioDoJogador.SequenciaDeHoje());
        }
        var painel = PainelDoDiarioRect(guiRects!);
        Gui.Box(painel, "", "boxBgTransparente");
        Gui.SetNextControlName(BtCorridaDoDia);
        if (Gui.Button(new Rect(painel.X + 12, painel.Y + 12, 196, 80), textoDoDiario, "botaoVerde")) Acionar(BtCorridaDoDia);
        Gui.BeginGroup(new Rect(painel.X + 216, painel.Y + 12, 80, 80));
        Gui.SetNextControlName(BtQuadroDoDiario);
        if (Gui.Button(new Rect(0, 0, 80, 80), "", "botao")) Acionar(BtQuadroDoDiario);
        Gui.Label(new Rect(14, 12, 52, 52), "", "trofeu");
        Gui.EndGroup();
        Gui.Label(new Rect(painel.X + 10, painel.Y + 98, painel.Width - 20, 34), dataDoDiario, "textoNormalCentro");
        Gui.Label(new Rect(painel.X + 10, painel.Y + 132, painel.Width - 20, 34), sequenciaDoDiario, "textoNormalCentro");
    }

    /// <summary>Where the daily run's panel stands: under the coin counter, left of the logo, or under the logo where the screen is too narrow for both.</summary>
    public static Rect PainelDoDiarioRect(GUIRects r)
    {
        const float largura = 296, altura = 176, margem = 8;
        return r.lbLogo.X >= largura + 2 * margem
            ? new Rect(margem, 100, largura, altura)
            : new Rect(margem + 8, r.lbLogo.YMax + 10, largura, altura);
    }

    /// <summary>The gift's message and its button, alone on the menu; the button has the focus.</summary>
    private void PainelDoBrinde()
    {
        var r = guiRects!;
        Gui.FocusControl(PilhaDeTelas.Entrada(this).FocoVisivel ? BtPegarBrinde : null);
        var c = Gui.Color;
        Gui.Color = c.WithAlpha(0.45f);
        Gui.Box(r.bgBoxMsgSair, "", "preto");
        Gui.Color = c;
        Gui.BeginGroup(r.grBoxMsgSair);
        Gui.Box(new Rect(280, 170, 724, 420), "", "boxBgTransparente");
        Gui.Label(new Rect(614, 190, 56, 56), "", PushNotificationsHelper.GetTipoDeBrinde() == TipoDeBrinde.ESMERALDAS ? "esmeralda" : "moeda");
        // a short message in the large face; a long one (up to 200 characters) wraps in the regular one
        string mensagem = PushNotificationsHelper.GetMensagem();
        Gui.Label(new Rect(300, 252, 684, 150), mensagem, mensagem.Length <= MensagemCurta ? "textoMedioGrandeCentro" : "textoComum30centro");
        Gui.Label(new Rect(280, 404, 724, 44), textoDaQuantidade.De(PushNotificationsHelper.GetQuantidade(), FormatoPorIdioma.Separador()), "textoMedioGrandeCentro");
        Gui.SetNextControlName(BtPegarBrinde);
        if (Gui.Button(new Rect(500, 470, 280, 90), textos?.GetTexto(TextosEnum.PEGAR_BRINDE), "botao")) Acionar(BtPegarBrinde);
        Gui.EndGroup();
        if (PilhaDeTelas.Entrada(this).FocoVisivel)
            GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, textos?.GetTexto(TextosEnum.PEGAR_BRINDE) ?? "");
    }

    private readonly TextoEmCache textoDaQuantidade = new("+ ");
    /// <summary>Characters that the large face fits on two lines of the gift's panel.</summary>
    private const int MensagemCurta = 60;

    private void ConfirmacaoDeSair()
    {
        var r = guiRects!;
        // a dark veil: the idle scene still shows behind the question
        var c = Gui.Color;
        Gui.Color = c.WithAlpha(0.6f);
        Gui.Box(r.bgBoxMsgSair, "", "preto");
        Gui.Color = c;
        Gui.BeginGroup(r.grBoxMsgSair);
        Gui.Box(new Rect(280, 216, 724, 372), "", "boxBgTransparente");
        if (saindo)
        {
            AtualizarLegendas();
            Gui.Label(new Rect(280, 360, 724, 70), saindoTexto, "textoMedioGrandeCentro");
        }
        else
        {
            Gui.Label(new Rect(300, 270, 684, 110), textos?.GetTexto(TextosEnum.FR001), "textoMedioGrandeCentro");
            Gui.SetNextControlName(SairBtSim);
            if (Gui.Button(new Rect(382, 410, 180, 120), textos?.GetTexto(TextosEnum.SIM), "botao")) Acionar(SairBtSim);
            Gui.SetNextControlName(SairBtNao);
            if (Gui.Button(new Rect(718, 410, 180, 120), textos?.GetTexto(TextosEnum.NAO), "botao")) Acionar(SairBtNao);
        }
        Gui.EndGroup();
    }

    /// <summary>While the game service signs in or syncs: the waiting line, and a way out (the back button, Back).</summary>
    private void Espera()
    {
        AtualizarLegendas();
        var r = guiRects!;
        Gui.Label(r.lbCarregandoDados, carregandoDados, "textoMedioGrandeCentro");
        // a click counts only for the screen that has the input (a sub-menu may stand over the wait)
        var entrada = PilhaDeTelas.Entrada(this);
        if (!Engine.Input.Input.UsingGamepad)
        {
            Gui.SetNextControlName(BtDeixarDeEsperar);
            if (Gui.Button(r.btVoltar, "", "botao") && entrada.Ativa) PlataformasSociais.DesistirDeEsperar();
            Gui.Label(new Rect(r.btVoltar.X + 22, r.btVoltar.Y + 22, 65, 48), "", "setaParaEsquerda");
        }
        if (entrada.FocoVisivel)
            GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.A, textos?.GetTexto(TextosEnum.VOLTAR) ?? "");
    }

    private void ConviteDoServico()
    {
        var r = guiRects!;
        Gui.BeginGroup(r.grStats);
        Gui.Box(r.bgBoxMenus, "", "boxBgTransparente");
        Gui.Label(new Rect(0, 150, 1280, 100), textos?.GetTexto(TextosEnum.SERVICO_LOCAL), "textoGrandeCentro");
        Gui.Box(new Rect(271, 260, 738, 4), "", "4x4branco");
        if (!saindoMsgSocial)
        {
            Gui.Label(new Rect(0, 320, 1280, 46), textos?.GetTexto(TextosEnum.CONVITE_PLACARES), "textoMedioGrandeCentro");
            Gui.Label(new Rect(0, 400, 1280, 46), textos?.GetTexto(TextosEnum.CONVITE_CONQUISTAS), "textoMedioGrandeCentro");
            Gui.Label(new Rect(0, 480, 1280, 46), textos?.GetTexto(TextosEnum.CONVITE_NESTE_COMPUTADOR), "textoMedioGrandeCentro");
            Gui.SetNextControlName(BtEntrarGoogle);
            if (Gui.Button(new Rect(517, 614, 246, 74), textos?.GetTexto(TextosEnum.ENTRAR), "botaoVerde")) Acionar(BtEntrarGoogle);
            Gui.SetNextControlName(BtFecharMsgSocial);
            if (Gui.Button(new Rect(1070, 32, 80, 80), "X", "botao")) Acionar(BtFecharMsgSocial);
        }
        else
        {
            Gui.Label(new Rect(158, 400, 962, 46), textos?.GetTexto(TextosEnum.FR023), "textoMedioGrandeCentro");
            Gui.SetNextControlName(BtOkMsgSocial);
            if (Gui.Button(new Rect(540, 530, 200, 120), "OK", "botao")) Acionar(BtOkMsgSocial);
        }
        Gui.EndGroup();
    }

    /// <summary>
    /// While the keys or a pad drive the menu: what their buttons do here, in the look of the
    /// device in use. Over the shown bar the legend stands just above it; the quit confirmation
    /// names its confirm and its Back.
    /// </summary>
    private void Legenda()
    {
        var t = textos;
        var r = guiRects!;
        var clicado = BotoesOUYA.NENHUM;
        if (msgSocial) // the service's invitation: its buttons, and Back (to its second page, then away)
            clicado = GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, t?.GetTexto(TextosEnum.SELECIONAR) ?? "", BotoesOUYA.A, t?.GetTexto(TextosEnum.VOLTAR) ?? "");
        else if (msgDeSair)
            clicado = GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, t?.GetTexto(TextosEnum.SELECIONAR) ?? "", BotoesOUYA.A, t?.GetTexto(TextosEnum.CANCELAR) ?? "");
        else if (menuVisivel)
            clicado = GUIOuya.GetBotoes(r.xLegendaGamepad, r.grMenuPrincipal.Y + 4, BotoesOUYA.O, t?.GetTexto(TextosEnum.SELECIONAR) ?? "", BotoesOUYA.A, t?.GetTexto(TextosEnum.FECHAR_MENU) ?? "");
        else if (BarraEscondida)
            clicado = GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.U, t?.GetTexto(TextosEnum.ABRIR_MENU) ?? "", BotoesOUYA.A, t?.GetTexto(TextosEnum.SAIR) ?? "");
        switch (clicado)
        {
            case BotoesOUYA.O: StartRoutine(AcionarBotao(BotaoEmFoco())); break;
            case BotoesOUYA.U: MostrarBarra(); break;
            case BotoesOUYA.A: Voltar(); break;
        }
    }
}
