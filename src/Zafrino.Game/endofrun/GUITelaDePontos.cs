/*
 * Shows the results, achievements and camel pages over the dimmed scenery and turns presses into
 * page turns, a retry, the menu or sharing. The base class owns the state (active page, count of
 * unseen pages, camel bar, leaving flag), and the code here reads it and calls its methods. Update
 * runs the clock that opens the screen to presses, then hands over to LerEntrada through the
 * screen stack. OnGui redraws everything and rebuilds the focus list, from which Foco gives the
 * control that the next confirm presses. Both stay idle until the base routine sets
 * mostrarInterface, by which time rewards and save are done.
 */
using System.Globalization;
using System.Numerics;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Camel;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Session;
using Zafrino.Game.Texts;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.EndOfRun;

/// <summary>
/// Draws the end-of-run screen: a title, the page box and the buttons. Every button works with the
/// mouse, with the keyboard (Left/Right move the focus, Enter presses it) and with the gamepad (the
/// stick or pad moves it, the confirm presses it); play again (X, the pad's west button), menu (Esc,
/// the pad's back) and the pages (Q/E, the bumpers) have their own buttons too.
/// </summary>
public class GUITelaDePontos : TelaDePontos
{
    /// <summary>
    /// Each name ties three things together: the control drawn by Botao, its entry in the focus
    /// list and its case in Acionar. A new button needs all three, or it draws without doing
    /// anything.
    /// </summary>
    public const string BtAvancar = "btAvancar", BtAnterior = "btAnterior", BtProxima = "btProxima";
    public const string BtJogarDeNovo = "btJogarDeNovo", BtVoltarAoMenu = "btVoltarAoMenu", BtTwitter = "btTwitter";
    public const string BtRanking = "btRanking", BtAchievements = "btAchievements";

    /// <summary>
    /// Height of one achievement row. Rows are laid 6 units apart, so each takes 126.
    /// </summary>
    private const float AlturaDaFaixa = 120f;
    /// <summary>
    /// Width of the camel bar when full. Centred on 640, it spans 272 to 1008, inside the page
    /// box's 160 to 1120.
    /// </summary>
    private const float LarguraDaBarra = 736f;

    public GuiSkin? guiSkin;
    public GUIRects? guiRects;
    public Vector2 posicaoDoScroll;
    public Textos? textos;

    /// <summary>
    /// Control names in the order Botoes draws them, which is also the order Left and Right walk.
    /// It is emptied and refilled on each OnGui pass.
    /// </summary>
    private readonly List<string> focaveis = new(8);
    /// <summary>
    /// Set on the first PrepararTextos and not cleared by OnEnable, so the strings below are built
    /// once for the life of the screen.
    /// </summary>
    private bool textosProntos;
    private string titulo = "", distancia = "", moedas = "", esmeraldas = "", belquinas = "", pontos = "";
    private string rotuloDistancia = "", rotuloMoedas = "", rotuloEsmeraldas = "", rotuloPontos = "", novoRecorde = "";
    private string tituloConquistas = "", rotuloRecompensa = "", tituloCamelo = "", nivelMaximo = "";
    private string avancar = "", anterior = "", selecionar = "", jogarDeNovo = "", irAoMenu = "", compartilhar = "";
    private string[] nomes = Array.Empty<string>(), descricoes = Array.Empty<string>(), premios = Array.Empty<string>();
    /// <summary>
    /// Null means there is nothing to share, which also hides the share button.
    /// </summary>
    private string? enderecoDoCompartilhamento;
    private string teclaAnterior = "", teclaProxima = "";
    /// <summary>
    /// Level for which the two level captions were built; -1 forces the first build.
    /// </summary>
    private int nivelDosRotulos = -1;
    private string nivelAtual = "", nivelSeguinte = "", rotuloXp = "";
    /// <summary>
    /// Whole experience points shown in rotuloXp; -1 forces the first build.
    /// </summary>
    private int xpDoRotulo = -1;
    private bool pilotoAutomatico;
    /// <summary>
    /// Whether play again was among the controls at the last pass. OnGui compares it with the
    /// present one to notice the button appearing or going away.
    /// </summary>
    private bool focoNaSaida;
    /// <summary>
    /// Seconds the autopilot has waited since its last press.
    /// </summary>
    private float esperaDoPiloto;
    /// <summary>Real seconds since the pages appeared; presses before <see cref="EsperaAntesDeAceitar"/> are ignored.</summary>
    private float desdeQueApareceu;

    /// <summary>
    /// A player still mashing after the crash must not turn away his record page: the screen takes
    /// no press for its first second.
    /// </summary>
    public const float EsperaAntesDeAceitar = 1f;

    /// <summary>Whether a player's press counts yet.</summary>
    public bool AceitaPressoes => mostrarInterface && desdeQueApareceu >= EsperaAntesDeAceitar;

    public override void OnEnable()
    {
        // The base call comes first because it starts the bookkeeping routine, which runs up to
        // its first wait inside this call. The run is therefore already reported to
        // ResumoDaCorrida when MaisCorridasPedidas is asked below.
        base.OnEnable();
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        guiRects = GUIRects.GetInstance();
        textos = Textos.GetInstance();
        posicaoDoScroll = Vector2.Zero;
        AnalyticsHelper.SendScreenView(analyticsTag);
        pilotoAutomatico = LancamentoDoJogo.Atual.Autopilot && ResumoDaCorrida.MaisCorridasPedidas();
    }

    public override void Update()
    {
        // The order of these checks matters: nothing counts before the pages show or after an exit
        // is chosen. The autopilot returns before the clock advances, so under it desdeQueApareceu
        // stays at 0 and AceitaPressoes stays false; Botao makes its own exception for that.
        if (!mostrarInterface || Saindo) return;
        if (!textosProntos) PrepararTextos();
        if (pilotoAutomatico) { PilotoAutomatico(); return; }
        // Unscaled time keeps the one-second guard at a real second whatever the game's time
        // scale.
        desdeQueApareceu += Time.UnscaledDeltaTime;
        if (!AceitaPressoes) return;
        PilhaDeTelas.Atender(this);
    }

    /// <summary>The pages' keys and pad, once presses count, while no view stands over the screen.</summary>
    public override void LerEntrada(EntradaDaTela entrada)
    {
        // the confirm turns the page, never the jump keys (Space, Up, W) that a crash leaves pressed
        if (iTelas > 0)
        {
            // While new pages remain, the only way is forward. With achievements and camel
            // progress iTelas starts at 2: the first press shows the achievements and leaves 1,
            // the second shows the camel, starts its bar and leaves 0.
            if (entrada.Confirmou() || entrada.Pressionou(Acao.BUMPER_DIREITO)) ProximaTela();
            // Without this return, the confirm that turned the last new page would go on to the
            // exit code below in the same frame.
            return;
        }
        if (entrada.Pressionou(Acao.BUMPER_ESQUERDO)) TelaAnterior();
        // On the last of several pages ProximaTela would still play its click, so the key asks
        // TemProxima first.
        if (entrada.Pressionou(Acao.BUMPER_DIREITO) && TemProxima()) ProximaTela();
        if (entrada.Pressionou(Acao.ESQUERDA)) { Foco.AlternarBotaoAtivo(-1); Utilidades.SomDeAlternarBotoes(); }
        if (entrada.Pressionou(Acao.DIREITA)) { Foco.AlternarBotaoAtivo(1); Utilidades.SomDeAlternarBotoes(); }
        if (telaAtiva == TelasFimDeJogo.CONQUISTAS)
        {
            // Tilt within 0.2 of the centre is ignored. Beyond it a full tilt moves 600 units a
            // second, about 10 a frame at 60 frames, and a positive axis lowers the offset,
            // towards the first row. The range is not checked here: Conquistas clamps the offset
            // before drawing.
            float eixo = entrada.EixoVertical();
            if (MathF.Abs(eixo) > 0.2f) posicaoDoScroll.Y -= eixo * 600f * Time.UnscaledDeltaTime;
        }
        // Paging and scrolling above still work while the camel bar fills, but retry, menu and the
        // confirm wait for it to stop.
        if (!PodeSair()) return;
        // Returning after an exit keeps a second press in the same frame from acting on a screen
        // that is already leaving.
        if (entrada.Pressionou(Acao.SECUNDARIA)) { TentarDeNovo(); return; }
        if (entrada.Voltou()) { VoltarAoMenu(); return; }
        if (entrada.Confirmou()) Acionar(Foco.GetBotaoAtivo());
    }

    /// <summary>--autopilot with more runs to play: visits the new pages, then presses play again, a little apart so it can be watched.</summary>
    private void PilotoAutomatico()
    {
        // The wait goes on adding up while the bar moves, so the next press comes as soon as the
        // bar stops. With two new pages the presses fall at about 0.5 s, 1 s and then at the end
        // of the bar.
        esperaDoPiloto += Time.DeltaTime;
        if (esperaDoPiloto < 0.5f || animandoProgresso) return;
        esperaDoPiloto = 0;
        if (iTelas > 0) Acionar(BtAvancar);
        else Acionar(BtJogarDeNovo);
    }

    /// <summary>What pressing the named control does (the mouse, the confirm on the focus and the autopilot all come here).</summary>
    public void Acionar(string nome)
    {
        // Names without a case do nothing. The click sound is left to the methods called, except
        // for the two service views, where it is played here.
        switch (nome)
        {
            case BtAvancar: case BtProxima: ProximaTela(); break;
            case BtAnterior: TelaAnterior(); break;
            // PodeSair is checked again because this method is public and can be reached without a
            // drawn button.
            case BtJogarDeNovo: if (PodeSair()) TentarDeNovo(); break;
            case BtVoltarAoMenu: if (PodeSair()) VoltarAoMenu(); break;
            case BtTwitter: Evento("Twittar Placar"); CompartilharNoTwitter(); break;
            case BtRanking: Evento("Mostrar Placares"); Clique(); VistasDoServico.MostrarPlacares(); break;
            case BtAchievements: Evento("Mostrar Conquistas"); Clique(); VistasDoServico.MostrarConquistas(); break;
        }
    }

    private void Evento(string nome) => AnalyticsHelper.SendEvent(analyticsTag, "Botões", "Clique", nome);

    public override void TentarDeNovo()
    {
        // Asked before the base call, which sets Saindo: a repeated press is ignored there and
        // must not be counted as another event here.
        if (!Saindo) Evento("Jogar de Novo");
        base.TentarDeNovo();
    }

    public override void VoltarAoMenu()
    {
        if (!Saindo) Evento("Voltar ao Menu");
        base.VoltarAoMenu();
    }

    public void CompartilharNoTwitter()
    {
        Clique();
        CompartilharPlacar.Abrir(enderecoDoCompartilhamento);
    }

    private void PrepararTextos()
    {
        // Reached from Update or OnGui, whichever first finds the pages showing. By then the
        // bookkeeping has filled conquistas and recompensa, so their values can be frozen into
        // strings and drawn without formatting them at each pass.
        textosProntos = true;
        var t = textos ?? Textos.GetInstance();
        var p = playerInfo ?? PlayerInfo.GetPlayerInfo();
        titulo = t.GetTexto(TextosEnum.FIM_DE_JOGO) ?? "";
        rotuloDistancia = t.GetTexto(TextosEnum.DISTANCIA) ?? "";
        rotuloMoedas = t.GetTexto(TextosEnum.MOEDAS) ?? "";
        rotuloEsmeraldas = t.GetTexto(TextosEnum.ESMERALDAS) ?? "";
        rotuloPontos = t.GetTexto(TextosEnum.PONTUACAO) ?? "";
        novoRecorde = (t.GetTexto(TextosEnum.NOVO_RECORDE) ?? "") + "!!!";
        tituloConquistas = t.GetTexto(TextosEnum.CONQUISTAS_ALCANCADAS) ?? "";
        rotuloRecompensa = (t.GetTexto(TextosEnum.RECOMPENSA) ?? "") + ": " + N(recompensa);
        tituloCamelo = t.GetTexto(TextosEnum.CAMELO_BLINDADO) ?? "";
        nivelMaximo = (t.GetTexto(TextosEnum.FR007) ?? "") + "!";
        avancar = t.GetTexto(TextosEnum.AVANCAR) ?? "";
        anterior = t.GetTexto(TextosEnum.VOLTAR) ?? "";
        selecionar = t.GetTexto(TextosEnum.SELECIONAR) ?? "";
        jogarDeNovo = t.GetTexto(TextosEnum.JOGAR_DE_NOVO) ?? "";
        irAoMenu = t.GetTexto(TextosEnum.IR_AO_MENU) ?? "";
        compartilhar = t.GetTexto(TextosEnum.TWEETAR) ?? "";
        teclaAnterior = NomesDasTeclas.Rotulo(Acao.BUMPER_ESQUERDO);
        teclaProxima = NomesDasTeclas.Rotulo(Acao.BUMPER_DIREITO);
        distancia = N(Valor(NomePlacar.DISTANCIA, p.distancia)) + " m";
        moedas = N(Valor(NomePlacar.MOEDAS, p.moedasColetadas));
        esmeraldas = N(Valor(NomePlacar.ESMERALDAS, p.esmeraldasColetadas));
        belquinas = N(Valor(NomePlacar.BELQUINAS, p.belquinas));
        pontos = N(Valor(NomePlacar.PONTOS, p.pontos));
        // The OUYA build gets no address, so MostraCompartilhar is false there and the button row
        // closes up without it.
        enderecoDoCompartilhamento = GameInfo.GetTipoAndroid() == TipoAndroid.OUYA ? null
            : CompartilharPlacar.Endereco(t, p.distancia, p.belquinas, p.pontos);

        // The three arrays run parallel to conquistas, index by index; Conquistas relies on that
        // when it draws the rows.
        var lista = conquistas ?? Array.Empty<Conquista>();
        var tc = textosConquistas ?? sistemaConquistas?.GetTextosConquistas();
        nomes = new string[lista.Length];
        descricoes = new string[lista.Length];
        premios = new string[lista.Length];
        for (int i = 0; i < lista.Length; i++)
        {
            // An achievement without a text shows its code, so the row still has a name.
            nomes[i] = tc?.GetNome(lista[i].codigo) ?? lista[i].codigo;
            descricoes[i] = tc?.GetDescricaoReplace(lista[i].codigo, lista[i].valor) ?? "";
            premios[i] = N(lista[i].premio);
        }
    }

    /// <summary>
    /// The enum's number is the index into placar. When the array is too short, as when no final
    /// scores exist, or the slot is null, the profile's own figure is shown.
    /// </summary>
    private int Valor(NomePlacar n, int reserva) => (int)n < placar.Length && placar[(int)n] is { } pl ? pl.GetValor() : reserva;
    /// <summary>
    /// A missing score is no record, so the row simply has no trophy.
    /// </summary>
    private bool Recorde(NomePlacar n) => (int)n < placar.Length && placar[(int)n] is { } pl && pl.Highscore();

    private static string N(int v) => FormatoPorIdioma.Milhares(v);

    public override void OnGui()
    {
        if (!mostrarInterface || guiRects is null) return;
        if (!textosProntos) PrepararTextos();
        if (guiSkin is not null) Gui.Skin = guiSkin;
        Gui.Matrix = guiRects.matrix;
        bool navegando = GUIGamepad.NavegacaoAtiva();
        // This sets only the focus shown. With navigation inactive or the screen leaving, no
        // control is highlighted, while Foco keeps its own choice for later.
        Gui.FocusControl(navegando && !Saindo ? Foco.GetBotaoAtivo() : null);

        // the world behind is dimmed so the pages read well over any scenery
        var cor = Gui.Color;
        // The identity matrix makes the dimming box cover the whole window in real pixels; the
        // layout matrix and the colour must be put back before the pages are drawn.
        Gui.Matrix = Matrix4x4.Identity;
        Gui.Color = new Color(0.02f, 0, 0.08f, 0.4f);
        Gui.Box(new Rect(0, 0, Device.ScreenWidth, Device.ScreenHeight), "", "4x4branco");
        Gui.Color = cor;
        Gui.Matrix = guiRects.matrix;

        // A group at Y -40 gives a topo of 16: the box then starts at 50 inside the group, which
        // is 10 below the visible top. That distance stays 10 whatever the group's Y.
        var g = guiRects.grTelaDePontos;
        Gui.BeginGroup(g);
        // the group may start above the screen: content is placed from the visible top, a little
        // higher than the box's own margin so the captions under the buttons end above the legend
        float topo = -g.Y - ElevacaoDasPaginas;
        Gui.Box(new Rect(160, topo + 34, 960, 560), "", "box");
        Gui.Label(new Rect(160, topo + 44, 960, 70), titulo, "textoGrandeCentro");
        switch (telaAtiva)
        {
            case TelasFimDeJogo.PLACARES: Placares(topo); break;
            case TelasFimDeJogo.CONQUISTAS: Conquistas(topo); break;
            default: Camelo(topo); break;
        }
        // Emptied just before Botoes refills it and handed to Foco only once complete; otherwise
        // stale or missing names would take part in the focus.
        focaveis.Clear();
        Botoes(topo);
        Gui.EndGroup();
        Foco.SetArrayBotoesDisponiveis(focaveis);
        // play again takes the focus when it appears (and whenever the focused button went away)
        bool saida = focaveis.Contains(BtJogarDeNovo);
        // The first test catches play again coming or going, as when the last new page is turned.
        // The second catches a focused button that left with its page, such as share. When play
        // again is absent, the first control drawn takes the focus.
        if (saida != focoNaSaida || !focaveis.Contains(Foco.GetBotaoAtivo()))
        {
            focoNaSaida = saida;
            if (focaveis.Count > 0) Foco.Focar(saida ? BtJogarDeNovo : focaveis[0]);
        }

        // a view opened over the screen (the leaderboards) draws its own legend in the same place
        if (PilhaDeTelas.Entrada(this).Ativa) Legenda();
    }

    /// <summary>How far the pages stand above their design place (on a 4:3 screen the legend needs the room).</summary>
    public const float ElevacaoDasPaginas = 24;

    private void Placares(float topo)
    {
        // Each later row moves y on by 66 inside its own call, so the order of the calls is the
        // layout. The total starts at topo + 404 and the record line ends at topo + 548, within
        // the box's 594.
        float y = topo + 126;
        Linha(y, rotuloDistancia, distancia, null, Recorde(NomePlacar.DISTANCIA));
        Linha(y += 66, rotuloMoedas, moedas, "moeda", Recorde(NomePlacar.MOEDAS));
        Linha(y += 66, rotuloEsmeraldas, esmeraldas, "esmeralda", Recorde(NomePlacar.ESMERALDAS));
        Linha(y += 66, "Belquinas", belquinas, "belquina", Recorde(NomePlacar.BELQUINAS));
        y += 80;
        Gui.Box(new Rect(300, y, 680, 100), "", "bgFaixaHorizontal");
        Gui.Label(new Rect(330, y + 10, 300, 80), rotuloPontos, "textoMedioGrandeEsquerda");
        Gui.Label(new Rect(560, y + 6, 330, 88), pontos, "textoGrandeCentro");
        if (Recorde(NomePlacar.PONTOS))
        {
            Gui.Label(new Rect(900, y + 22, 56, 56), "", "trofeu");
            var c = Gui.Color;
            // The opacity swings between 0.6 and 1, one pulse in about 1.26 real seconds. The old
            // colour is restored after the label so that nothing drawn later pulses too.
            Gui.Color = new Color(1f, 0.86f, 0.3f, 0.8f + 0.2f * MathF.Sin(Time.UnscaledTime * 5f));
            Gui.Label(new Rect(300, y + 100, 680, 44), novoRecorde, "textoMedioGrandeCentro");
            Gui.Color = c;
        }
    }

    private static void Linha(float y, string rotulo, string valor, string? icone, bool recorde)
    {
        // The caption's column does not depend on the icon, so the distance row, which has none,
        // still lines up with the others.
        if (icone is not null) Gui.Label(new Rect(330, y + 6, 48, 48), "", icone);
        Gui.Label(new Rect(392, y, 320, 60), rotulo, "textoNormalEsquerda");
        Gui.Label(new Rect(640, y, 250, 60), valor, "textoMedioGrandeDireita");
        if (recorde) Gui.Label(new Rect(904, y + 4, 52, 52), "", "trofeu");
    }

    private void Conquistas(float topo)
    {
        Gui.Label(new Rect(160, topo + 112, 960, 50), tituloConquistas, "textoMedioGrandeCentro");
        var lista = conquistas ?? Array.Empty<Conquista>();
        // The height of 372 is three rows of 120 with two gaps of 6. Four rows make a content of
        // 504 and leave 132 to scroll.
        var area = new Rect(290, topo + 170, 700, 3 * AlturaDaFaixa + 12);
        float conteudo = lista.Length * (AlturaDaFaixa + 6);
        float alcance = MathF.Max(0, conteudo - area.Height);
        // the wheel and the scroll bar move it (the scroll view's own), Up/Down and the stick too (Update)
        posicaoDoScroll.Y = Math.Clamp(posicaoDoScroll.Y, 0, alcance);
        // When there is something to scroll, 24 units of width are kept free for the scroll bar,
        // and the rows below use the same narrower width.
        posicaoDoScroll = Gui.BeginScrollView(area, posicaoDoScroll, new Rect(0, 0, area.Width - (alcance > 0 ? 24 : 0), MathF.Max(conteudo, area.Height)));
        float w = area.Width - (alcance > 0 ? 24 : 0);
        // The second bound protects the text arrays, which were sized once from the list as it
        // stood then.
        for (int i = 0; i < lista.Length && i < nomes.Length; i++)
        {
            float y = i * (AlturaDaFaixa + 6);
            Gui.Box(new Rect(0, y, w, AlturaDaFaixa), "", "bgFaixaHorizontal");
            var img = lista[i].GetImagem();
            if (img is not null) Gui.Label(new Rect(12, y + 10, 100, 100), img);
            else Gui.Label(new Rect(12, y + 10, 100, 100), "", "trofeu");
            Gui.Label(new Rect(128, y + 10, w - 290, 46), nomes[i], "textoMedioGrandeEsquerda");
            Gui.Label(new Rect(128, y + 60, w - 290, 48), descricoes[i], "texto");
            Gui.Label(new Rect(w - 160, y + 36, 48, 48), "", "moeda");
            Gui.Label(new Rect(w - 106, y + 30, 96, 60), premios[i], "textoMedioGrandeEsquerda");
        }
        Gui.EndScrollView();
        Gui.Label(new Rect(160, topo + 556, 960, 40), rotuloRecompensa, "textoNormalCentro");
    }

    private void Camelo(float topo)
    {
        Gui.Label(new Rect(160, topo + 112, 960, 50), tituloCamelo, "textoMedioGrandeCentro");
        // At the top level there is no next level to measure against, so the text replaces the
        // bar. The check also keeps the nvCamelo + 1 used below within the top level.
        if (nvCamelo >= ExperienciaCamelo.NivelMaximo())
        {
            Gui.Label(new Rect(200, topo + 280, 880, 120), nivelMaximo, "textoMedioGrandeCentro");
            return;
        }
        // The level shown is the one AnimarProgresso raises step by step, not the camel's own,
        // which was settled earlier. The captions are rebuilt only when it changes.
        if (nivelDosRotulos != nvCamelo)
        {
            nivelDosRotulos = nvCamelo;
            var nivel = (textos ?? Textos.GetInstance()).GetTexto(TextosEnum.NIVEL) ?? "";
            nivelAtual = nivel + " " + nvCamelo.ToString(CultureInfo.InvariantCulture);
            nivelSeguinte = nivel + " " + (nvCamelo + 1).ToString(CultureInfo.InvariantCulture);
        }
        float x = 640 - LarguraDaBarra * 0.5f, y = topo + 280;
        Gui.Box(new Rect(x - 8, y - 8, LarguraDaBarra + 16, 76), "", "boxBgTransparente");
        // Half a level gives 368 of the 736 units. A fill narrower than one unit is not drawn.
        float cheio = FracaoDaBarra() * LarguraDaBarra;
        if (cheio >= 1f) Gui.Box(new Rect(x, y, cheio, 60), "", "barra");
        // Cutting to whole points lets the string stay as it is through the frames in which the
        // bar moves by less than a point.
        int xp = (int)experienciaCamelo;
        if (xp != xpDoRotulo)
        {
            xpDoRotulo = xp;
            rotuloXp = N(xp) + " / " + N(ExperienciaCamelo.GetExperienciaNecessaria(nvCamelo + 1));
        }
        Gui.Label(new Rect(x, y + 76, LarguraDaBarra, 50), rotuloXp, "textoNormalCentro");
        Gui.Label(new Rect(x, y + 76, 300, 50), nivelAtual, "textoNormalEsquerda");
        Gui.Label(new Rect(x + LarguraDaBarra - 300, y + 76, 300, 50), nivelSeguinte, "textoNormalDireita");
    }

    private void Botoes(float topo)
    {
        var r = guiRects!;
        float yBotoes = topo + 610;
        // While new pages remain, the advance button is the only control, which matches LerEntrada
        // and gives it the focus.
        if (iTelas > 0)
        {
            Botao(new Rect(640 - 60, yBotoes, 120, 94), BtAvancar, "botaoVerde", "setaParaDireita", avancar);
            return;
        }
        bool variasPaginas = NumeroDePaginas() > 1;
        if (variasPaginas)
        {
            var seta = new Rect(170, topo + 272, 84, 84);
            // On the first page the arrow changes style but remains a control, so it keeps its
            // place in the focus order; TelaAnterior ignores the press there.
            Botao(seta, BtAnterior, TemAnterior() ? "botao" : "botaoInativo", "setaParaEsquerda", null);
            DicaDaSeta(seta, Acao.BUMPER_ESQUERDO, teclaAnterior);
        }

        // The exits are left out while the bar fills. Their return afterwards is what makes OnGui
        // move the focus to play again.
        if (!AnimandoProgressoDoCamelo())
        {
            // This count must use the same conditions as the draws below, or the row would sit off
            // centre.
            int n = 2 + (MostraCompartilhar() ? 1 : 0) + (MostraRanking() ? 1 : 0) + (MostraAchievements() ? 1 : 0);
            // the buttons stand far enough apart for their captions ("Jogar de novo", "Ir para o menu") side by side
            float largura = r.btJogarDeNovo.Width, vao = 80, passo = largura + vao;
            // There is one gap fewer than buttons, hence the subtraction. Three buttons 100 wide
            // have a step of 180 and a row of 460, so the first starts at 410.
            float x = 640 - (n * passo - vao) * 0.5f;
            Botao(new Rect(x, yBotoes, largura, r.btJogarDeNovo.Height), BtJogarDeNovo, "botaoVerde", "btJogarDeNovo", jogarDeNovo);
            // The x moves on only when a button is drawn, so hidden ones leave no hole.
            Botao(new Rect(x += passo, yBotoes, largura, r.btVoltarAoMenu.Height), BtVoltarAoMenu, "botao", "btMenu", irAoMenu);
            if (MostraCompartilhar()) Botao(new Rect(x += passo, yBotoes, largura, r.btTwitter.Height), BtTwitter, "botao", "btTwitter", compartilhar);
            if (MostraRanking()) Botao(new Rect(x += passo, yBotoes, largura, r.btRanking.Height), BtRanking, "botao", "btLeaderboards", null);
            if (MostraAchievements()) Botao(new Rect(x += passo, yBotoes, largura, r.btRanking.Height), BtAchievements, "botao", "btAchievements", null);
        }
        if (variasPaginas)
        {
            var seta = new Rect(1026, topo + 272, 84, 84);
            Botao(seta, BtProxima, TemProxima() ? "botao" : "botaoInativo", "setaParaDireita", null);
            DicaDaSeta(seta, Acao.BUMPER_DIREITO, teclaProxima);
        }
    }

    /// <summary>Under a page arrow, the key or pad button that turns the page too, drawn as the legends draw it.</summary>
    private void DicaDaSeta(Rect seta, Acao acao, string tecla)
    {
        var estilo = MapaDeEntrada.IconeDaLegenda(acao, MapaDeEntrada.Visual());
        // An empty style means there is no picture for this action, so no hint is drawn.
        if (estilo.Length == 0) return;
        // The hint is drawn with the other skin when it loads. The previous one must come back at
        // the end, because the buttons drawn next take their styles from it.
        var anterior = Gui.Skin;
        var ouya = Resources.Load<GuiSkin>(SkinContent.Ouya);
        if (ouya is not null) Gui.Skin = ouya;
        float cx = seta.X + seta.Width * 0.5f;
        // A key is drawn with its name as text; the other styles get an empty text and stand by
        // themselves.
        if (estilo == MapaDeEntrada.EstiloTecla) Gui.Label(new Rect(cx - 26, seta.Y + seta.Height + 8, 52, 36), tecla, estilo);
        else Gui.Label(new Rect(cx - 30, seta.Y + seta.Height + 6, 60, 38), "", estilo);
        Gui.Skin = anterior;
    }

    /// <summary>
    /// These three conditions decide both the count and the drawing in Botoes. Turning the page
    /// changes them, so the row can shrink or grow between passes.
    /// </summary>
    private bool MostraCompartilhar() => telaAtiva == TelasFimDeJogo.PLACARES && enderecoDoCompartilhamento is not null;
    private bool MostraRanking() => telaAtiva == TelasFimDeJogo.PLACARES && SocialHelper.Logado();
    private bool MostraAchievements() => telaAtiva == TelasFimDeJogo.CONQUISTAS && (playerInfo ?? PlayerInfo.GetPlayerInfo()).GetOpcoes().GetSocial();

    /// <summary>A button with a white icon on it and, under it, what it does; it joins the focus order.</summary>
    private void Botao(Rect r, string nome, string estilo, string icone, string? legenda)
    {
        // Joining the list at each draw is what makes a button reachable by keyboard and pad; one
        // that is not drawn drops out at the same pass.
        focaveis.Add(nome);
        // The name applies to the next control, so it must come right before the button for
        // FocusControl to find it.
        Gui.SetNextControlName(nome);
        // Gui.Button stands first in the condition so that the button is drawn even while its
        // press is refused. The autopilot passes separately because its clock does not run.
        if (Gui.Button(r, "", estilo) && !Saindo && (AceitaPressoes || pilotoAutomatico))
        {
            // The focus follows the pointer, so a later confirm acts on the button last clicked.
            Foco.Focar(nome);
            Acionar(nome);
        }
        // The icon takes 62% of the shorter side and sits 4 units above the centre: on the 120 by
        // 94 advance button it is about 58 wide. It is drawn after the button so as to lie over
        // it.
        float lado = MathF.Min(r.Width, r.Height) * 0.62f;
        Gui.Label(new Rect(r.X + (r.Width - lado) * 0.5f, r.Y + (r.Height - lado) * 0.5f - 4, lado, lado), "", icone);
        if (legenda is not null) Gui.Label(new Rect(r.X - 38, r.Y + r.Height, r.Width + 76, 28), legenda, "textoLegendaBotao");
    }

    private void Legenda()
    {
        var r = guiRects!;
        // GetBotoes draws the legend and also returns the entry clicked, so it is called before
        // presses are checked. While the camel bar fills, neither branch runs and no legend shows.
        var clicado = BotoesOUYA.NENHUM;
        if (iTelas > 0) clicado = GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, avancar);
        else if (PodeSair())
            clicado = GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, selecionar, BotoesOUYA.U, jogarDeNovo, BotoesOUYA.A, irAoMenu);
        if (clicado == BotoesOUYA.NENHUM || Saindo || !AceitaPressoes) return;
        if (iTelas > 0) { ProximaTela(); return; }
        // An entry can come back here only through the PodeSair branch above, so the exits need no
        // further check.
        switch (clicado)
        {
            case BotoesOUYA.O: Acionar(Foco.GetBotaoAtivo()); break;
            case BotoesOUYA.U: TentarDeNovo(); break;
            case BotoesOUYA.A: VoltarAoMenu(); break;
        }
    }
}
