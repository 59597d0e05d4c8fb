using System.Collections;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Menus;

/// <summary>
/// Draws the options menu and reads its input. The first page is the table of switches under the
/// header Off / On, the game-service row (only where the service offers a sign-in; rows that are
/// not drawn close up), the language row and the button to the second page, "Sound and controls"
/// (<see cref="GUIMenuOptions"/>'s other half). Up and down move the focus over the rows top to
/// bottom, then that button, then Back; left and right move the focused row's value; Confirm acts
/// on it. Back leaves the second page, then the menu, and works even while the game service keeps
/// the screen waiting.
/// </summary>
public partial class GUIMenuOptions : MenuOptions
{
    public const string SlAudio = "slAudio", SlVibrar = "slVibrar", SlDicas = "slDicas", SlModoEconomico = "slModoEconomico";
    public const string BtServico = "btServico", Idioma = "idioma", BtIdiomaAnterior = "btIdiomaAnterior", BtIdiomaProximo = "btIdiomaProximo";
    public const string BtSomEControles = "btSomEControles", BtVoltar = "btVoltar";

    private static readonly string[] botoesDaPagina = { SlAudio, SlVibrar, SlDicas, SlModoEconomico, Idioma, BtSomEControles, BtVoltar };
    private static readonly string[] botoesDaPaginaComServico = { SlAudio, SlVibrar, SlDicas, SlModoEconomico, BtServico, Idioma, BtSomEControles, BtVoltar };

    /// <summary>Where the table's rows start and how far apart they stand; the language row is a little taller.</summary>
    private const float TopoDaTabela = 282, AlturaDaLinha = 64, AlturaDoIdioma = 74;

    public GUIRects? guiRects;
    public GuiSkin? guiSkin, ouyaSkin;
    public Textos? textos;
    public IReadOnlyList<string> arrayBotoesMenu = botoesDaPagina;

    /// <summary>0: the switches and the language; 1: sound and controls.</summary>
    public int pagina;

    private bool acionando;
    private readonly RotulosDasOpcoes rotulos = new();

    public override void Start()
    {
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        ouyaSkin = Resources.Load<GuiSkin>(SkinContent.Ouya);
        guiRects = GUIRects.GetInstance();
        textos = Textos.GetInstance();
    }

    protected override void Abrir()
    {
        base.Abrir();
        pagina = 0;
        esperandoTecla = null;
        mensagem = null;
        Foco.ZerarIndice();
        AbrirSomEControles();
        AnalyticsHelper.SendScreenView(analyticsTag);
    }

    public override void VerificarValores()
    {
        base.VerificarValores();
        VerificarTelaCheia();
        VerificarAltoContraste();
    }

    // ------------------------------------------------------------------ each frame

    public override void Update() => PilhaDeTelas.Atender(this);

    /// <summary>The wait for the game service and for a new key count here too: only while the options are on top.</summary>
    public override void LerEntrada(EntradaDaTela entrada)
    {
        if (EsperandoServico())
        {
            ContarEspera();
            if (entrada.Voltou()) Fechar();
            return;
        }
        if (esperandoTecla is not null) { EsperarTecla(); return; }
        if (acionando) return;

        if (EngineInput.GetMouseButtonDown(0)) LembrarPressaoNoSwitch();
        if (EngineInput.GetMouseButtonUp(0)) { AlternarSeFoiClique(); VerificarValores(); }
        AcompanharTelaCheia();
        if (entrada.Voltou()) { Voltar(); return; }

        arrayBotoesMenu = pagina == 0 ? (MostraServico() ? botoesDaPaginaComServico : botoesDaPagina) : botoesDoSomEControles;
        Foco.SetArrayBotoesDisponiveis(arrayBotoesMenu);
        string antes = Foco.GetBotaoAtivo();
        entrada.NavegarNaVertical();
        if (Foco.GetBotaoAtivo() != antes) Utilidades.SomDeAlternarBotoes();

        if (entrada.Confirmou()) { StartRoutine(AcionarBotao(Foco.GetBotaoAtivo())); return; }
        if (entrada.Pressionou(Acao.DIREITA)) StartRoutine(MudarValorSlider(1f, Foco.GetBotaoAtivo()));
        else if (entrada.Pressionou(Acao.ESQUERDA)) StartRoutine(MudarValorSlider(-1f, Foco.GetBotaoAtivo()));
    }

    /// <summary>Back: the second page goes back to the first; the first closes the menu.</summary>
    public void Voltar()
    {
        if (pagina == 1) { IrParaPagina(0); return; }
        Fechar();
    }

    private void IrParaPagina(int p)
    {
        Utilidades.SomDeClique();
        pagina = p;
        mensagem = null;
        esperandoTecla = null;
        Foco.ZerarIndice();
        arrayBotoesMenu = p == 0 ? (MostraServico() ? botoesDaPaginaComServico : botoesDaPagina) : botoesDoSomEControles;
        Foco.SetArrayBotoesDisponiveis(arrayBotoesMenu);
        // coming back, the focus lands on the button that led away
        if (p == 0) Foco.Focar(BtSomEControles);
    }

    /// <summary>Left or right on the focused row, a frame after the press: a switch goes off or on, the language and the volumes step.</summary>
    public IEnumerator MudarValorSlider(float sentido, string _bt)
    {
        yield return null;
        float v = sentido > 0 ? 1f : 0f;
        switch (_bt)
        {
            case SlAudio: audioSlider = v; break;
            case SlVibrar: vibrarSlider = v; break;
            case SlDicas: dicasSlider = v; break;
            case SlModoEconomico: modoEconomicoSlider = v; break;
            case Idioma: TrocarIdioma(v == 0f ? -1 : 1); break;
            default: MudarValorDoSomEControles(_bt, v == 0f ? -1 : 1); break;
        }
        VerificarValores();
    }

    /// <summary>The focused control's action, a frame after the confirm (so the press is not read again).</summary>
    public IEnumerator AcionarBotao(string _bt)
    {
        acionando = true;
        yield return null;
        acionando = false;
        Acionar(_bt);
    }

    public void Acionar(string _bt)
    {
        switch (_bt)
        {
            case SlAudio: audioSlider = 1f - Encaixar(audioSlider); VerificarValores(); break;
            case SlVibrar: vibrarSlider = 1f - Encaixar(vibrarSlider); VerificarValores(); break;
            case SlDicas: dicasSlider = 1f - Encaixar(dicasSlider); VerificarValores(); break;
            case SlModoEconomico: modoEconomicoSlider = 1f - Encaixar(modoEconomicoSlider); VerificarValores(); break;
            case BtServico: EntrarOuSairDoServico(); break;
            case Idioma: case BtIdiomaProximo: TrocarIdioma(1); break;
            case BtIdiomaAnterior: TrocarIdioma(-1); break;
            case BtSomEControles: IrParaPagina(1); break;
            case BtVoltar: Voltar(); break;
            default: AcionarSomEControles(_bt); break;
        }
    }

    // ------------------------------------------------------------------ drawing

    public override void OnGui()
    {
        if (guiRects is null || guiSkin is null || textos is null) return;
        Gui.Matrix = guiRects.matrix;
        Gui.Skin = guiSkin;
        rotulos.Atualizar(textos);
        bool navegando = PilhaDeTelas.Entrada(this).FocoVisivel;
        if (navegando) GUIOuya.GetBotoes(guiRects.xLegendaGamepad, guiRects.yLegendaGamepad, BotoesOUYA.O, rotulos.selecionar, BotoesOUYA.A, rotulos.voltar);
        Gui.FocusControl(navegando ? Foco.GetBotaoAtivo() : null);

        Gui.BeginGroup(guiRects.grOpcoes);
        if (EsperandoServico())
        {
            // while the service signs in or syncs only the waiting line shows, and Back still leaves
            Gui.Box(guiRects.bgBoxMenus, "", "boxBgTransparente");
            Gui.Label(guiRects.lbCarregandoDados, rotulos.carregandoDados, "textoMedioGrandeCentro");
            Gui.EndGroup();
            BotaoVoltar();
            return;
        }
        if (pagina == 0) PrimeiraPagina(navegando);
        else SomEControles(navegando);
        Gui.EndGroup();
        BotaoVoltar();
    }

    private void PrimeiraPagina(bool navegando)
    {
        var r = guiRects!;
        bool servico = MostraServico();
        float yIdioma = TopoDaTabela + AlturaDaLinha * (servico ? 5 : 4);
        float yFim = yIdioma + AlturaDoIdioma;
        var caixa = r.bgBoxMenus;
        // the box grows when the service row pushes the page button past it
        float fundo = MathF.Max(caixa.YMax, yFim + 70);
        Gui.Box(new Rect(caixa.X, caixa.Y, caixa.Width, fundo - caixa.Y), "", "boxBgTransparente");
        Gui.Label(r.lbTituloMenus, rotulos.Texto(TextosEnum.CONFIGURACOES), "textoGrandeCentro");
        Gui.Box(new Rect(271, 206, 738, 4), "", "4x4branco");
        Gui.Label(new Rect(640, 228, 372, 50), rotulos.cabecalho, "textoMedioGrandeDireita");
        for (int i = 0; i <= (servico ? 5 : 4); i++) Separador(TopoDaTabela + AlturaDaLinha * i);
        Separador(yFim);

        string foco = navegando ? Foco.GetBotaoAtivo() : "";
        audioSlider = LinhaComSlider(TopoDaTabela, TextosEnum.AUDIO, SlAudio, audioSlider, foco);
        vibrarSlider = LinhaComSlider(TopoDaTabela + AlturaDaLinha, TextosEnum.VIBRAR, SlVibrar, vibrarSlider, foco);
        dicasSlider = LinhaComSlider(TopoDaTabela + AlturaDaLinha * 2, TextosEnum.DICAS, SlDicas, dicasSlider, foco);
        modoEconomicoSlider = LinhaComSlider(TopoDaTabela + AlturaDaLinha * 3, TextosEnum.MODO_ECONOMICO, SlModoEconomico, modoEconomicoSlider, foco);
        if (servico) LinhaDoServico(TopoDaTabela + AlturaDaLinha * 4, foco);
        LinhaDoIdioma(yIdioma, foco);

        Gui.SetNextControlName(BtSomEControles);
        if (Gui.Button(new Rect(440, yFim + 14, 400, 54), rotulos.Texto(TextosEnum.SOM_E_CONTROLES), "botao")) StartRoutine(AcionarBotao(BtSomEControles));
    }

    private static void Separador(float y) => Gui.Box(new Rect(265, y, 738, 2), "", "tracejado");

    /// <summary>A row's label, yellow while the row has the keyboard's or the pad's focus.</summary>
    private void Rotulo(float y, TextosEnum texto, bool emFoco, float largura = 300) =>
        Gui.Label(new Rect(264, y, largura, 50), rotulos.Rotulo(texto, emFoco), "textoMedioGrandeEsquerda");

    /// <summary>A switch's row: the label and the two-position slider on the right, whose knob shows off or on.</summary>
    private float LinhaComSlider(float topo, TextosEnum texto, string nome, float valor, string foco)
    {
        // a switch's row has room up to its slider
        Rotulo(topo + 7, texto, foco == nome, 620);
        Gui.SetNextControlName(nome);
        return DepoisDoClique(nome, Gui.HorizontalSlider(new Rect(912, topo + 12, 106, 39), valor, 0f, 1f, "bgSlider", valor <= 0.5f ? "btSliderDesligado" : "btSlider"));
    }

    private void LinhaDoServico(float topo, string foco)
    {
        Rotulo(topo + 7, TextosEnum.SERVICO_LOCAL_CURTO, foco == BtServico);
        Gui.SetNextControlName(BtServico);
        var texto = ServicoLigado() ? rotulos.Texto(TextosEnum.SAIR_GOOGLE) : rotulos.Texto(TextosEnum.ENTRAR);
        if (Gui.Button(new Rect(730, topo + 5, 288, 54), texto, "botao")) StartRoutine(AcionarBotao(BtServico));
    }

    private void LinhaDoIdioma(float topo, string foco)
    {
        Rotulo(topo + 12, TextosEnum.IDIOMA, foco == Idioma);
        Gui.SetNextControlName(Idioma);
        Gui.Label(new Rect(730, topo + 6, 244, 64), "", "bgSelecaoIdioma");
        Gui.SetNextControlName(BtIdiomaAnterior);
        if (Gui.Button(new Rect(686, topo + 1, 80, 80), "<<", "botao")) StartRoutine(AcionarBotao(BtIdiomaAnterior));
        Gui.Label(new Rect(748, topo + 26, 202, 30), idiomaStr, "textoComum30centro");
        Gui.SetNextControlName(BtIdiomaProximo);
        if (Gui.Button(new Rect(938, topo + 1, 80, 80), ">>", "botao")) StartRoutine(AcionarBotao(BtIdiomaProximo));
    }

    /// <summary>The round back button in the corner, as on the other sub-menus.</summary>
    private void BotaoVoltar()
    {
        var v = guiRects!.btVoltar;
        Gui.SetNextControlName(BtVoltar);
        if (Gui.Button(v, "", "botao")) StartRoutine(AcionarBotao(BtVoltar));
        Gui.Label(new Rect(v.X + 22, v.Y + 22, 65, 48), "", "setaParaEsquerda");
    }
}
