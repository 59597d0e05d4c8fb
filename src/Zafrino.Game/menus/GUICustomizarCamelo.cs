/*
 * Each frame LerEntrada turns keys and pad presses into calls on the inherited menu operations,
 * while OnGui draws the state and lets mouse clicks call the same operations. Both look at
 * pularNivel first, since the skip screen replaces everything else, and both recompute btAtivo
 * from the current part so that focus and confirm name a control that is on offer. A confirm goes
 * through AcionarBotao, which waits a frame before Acionar checks the state again; a click acts at
 * once. Numbers and texts are formatted once into dictionaries that belong to idiomaDosTextos, and
 * OnEnable empties them when the language has changed.
 */
using System.Collections;
using System.Globalization;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Camel;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Player;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// The camel workshop's screen: the coin and emerald counter, the kind selector, the strip with the
/// part's name, figures, level line and action, the status panel (level, experience bar, the skip
/// control) and the skip-level screen. Mouse: every control. Keyboard: Left/Right step the parts,
/// Q/E switch the kind, Enter does what the action area (or the skip screen) offers, X opens the
/// skip screen, Escape goes back (the skip screen first). The pad: the same through the input map
/// (cross or stick, bumpers, south, west, east).
/// </summary>
public class GUICustomizarCamelo : MenuCustomizarCamelo
{
    public const string BtEquipar = "btEquipar", BtComprarEquipamento = "btComprarEquipamento", BtPularNivel = "btPularNivel";
    /// <summary>
    /// These three double as skin style names: BotaoDoTipo and Figuras draw icons with them, so
    /// renaming one also changes the style that is looked up.
    /// </summary>
    public const string BtArmas = "btArmas", BtArmaduras = "btArmaduras", BtEspeciais = "btEspeciais";
    public const string BtParteAnterior = "btParteAnterior", BtProximaParte = "btProximaParte";
    public const string BtMostrarPularNivel = "btMostrarPularNivel", BtFecharPularNivel = "btFecharPularNivel", BtVoltar = "btVoltar";
    /// <summary>
    /// The 282 wide frame of the bar less a margin of 4 on each side: 282 - 8 = 274.
    /// </summary>
    public const int LarguraDaBarraDeExperiencia = 274;

    public GUIRects? guiRects;
    /// <summary>
    /// ouyaSkin is loaded only in Start and may be null; DicasDosBumpers then stays with the skin
    /// already set.
    /// </summary>
    public GuiSkin? guiSkin, ouyaSkin;
    /// <summary>The control name of the action button last drawn ("" when the action area shows a label).</summary>
    public string btAtivo = "";
    public Textos? textos;
    public TextosPartesCamelo? textosPartes;

    /// <summary>
    /// A single slot that DarFoco rewrites in place, so giving the focus its list each frame needs
    /// no new array.
    /// </summary>
    private readonly string[] focoDaAcao = { "" };
    private static readonly string[] semFoco = Array.Empty<string>();
    private static readonly string[] focoDoPular = { BtPularNivel };
    // texts made once per opening (the language cannot change while the workshop is open)
    private readonly Dictionary<DadosDaParte, string> precos = new(), linhasDeNivel = new(), figuras1 = new(), figuras2 = new();
    /// <summary>
    /// Keyed by the number behind the text: the camel's level, the cost, the level to skip to and
    /// the level a part requires.
    /// </summary>
    private readonly Dictionary<int, string> niveis = new(), custos = new(), pularPara = new(), requer = new();
    /// <summary>
    /// Starts at -1, which matches no language as long as none has that value, so the first
    /// OnEnable runs LimparTextos and records the real one before Preco or Custo format with it.
    /// </summary>
    private Idioma idiomaDosTextos = (Idioma)(-1);

    public override void Awake()
    {
        base.Awake();
        textosPartes = GameObject.AddComponent<TextosPartesCamelo>();
        // Off until the screen is enabled; from then on OnEnable and OnDisable make it follow the
        // screen's own state.
        textosPartes.Enabled = false;
    }

    public override void Start()
    {
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        ouyaSkin = Resources.Load<GuiSkin>(SkinContent.Ouya);
        guiRects = GUIRects.GetInstance();
        textos = Textos.GetInstance();
    }

    public override void OnEnable()
    {
        // Fills in whatever Start has not loaded yet; textos in particular is read a few lines
        // below and cannot wait for it.
        guiSkin ??= Resources.Load<GuiSkin>(SkinContent.Interface);
        guiRects ??= GUIRects.GetInstance();
        textos ??= Textos.GetInstance();
        if (textosPartes) textosPartes!.Enabled = true;
        if (textos.idiomaAtivo != idiomaDosTextos) LimparTextos();
        Foco.ZerarIndice();
        base.OnEnable();
    }

    public override void OnDisable()
    {
        if (textosPartes) textosPartes!.Enabled = false;
        base.OnDisable();
    }

    /// <summary>
    /// Needs textos to be set, which OnEnable sees to before calling. A new text dictionary has to
    /// be cleared here too, or it would keep strings in the previous language.
    /// </summary>
    private void LimparTextos()
    {
        idiomaDosTextos = textos!.idiomaAtivo;
        precos.Clear(); linhasDeNivel.Clear(); figuras1.Clear(); figuras2.Clear();
        niveis.Clear(); custos.Clear(); pularPara.Clear(); requer.Clear();
    }

    // ------------------------------------------------------------------ each frame

    public override void LerEntrada(EntradaDaTela entrada)
    {
        // The skip screen takes all the input while it is open: the return below keeps arrows and
        // bumpers from changing the part or kind behind it.
        if (pularNivel)
        {
            btAtivo = PodePularNivel() ? BtPularNivel : "";
            Foco.SetArrayBotoesDisponiveis(btAtivo.Length > 0 ? focoDoPular : semFoco);
            // Back is read before confirm, so with both pressed in one frame the screen closes and
            // nothing is bought.
            if (entrada.Voltou()) { FecharTelaPularNivel(); return; }
            if (entrada.Confirmou() && btAtivo.Length > 0) StartRoutine(AcionarBotao(btAtivo));
            return;
        }
        // Has to run before the confirm is read below, because it sets btAtivo for the part now
        // shown.
        DarFoco();
        if (entrada.Voltou()) { Fechar(); return; }
        // A step here does not refresh btAtivo, so a confirm in the same frame carries the action
        // of the part shown before it. Acionar sorts that out: stepping from a part to equip onto
        // one for sale passes btEquipar while the situation is COMPRAR, and nothing happens.
        if (entrada.Pressionou(Acao.DIREITA)) ProximaParte();
        else if (entrada.Pressionou(Acao.ESQUERDA)) ParteAnterior();
        if (entrada.Pressionou(Acao.BUMPER_ESQUERDO)) AlternarSelecaoDeParte(-1);
        else if (entrada.Pressionou(Acao.BUMPER_DIREITO)) AlternarSelecaoDeParte(1);
        // A negative cost means there is no next level to skip to; OnGui uses the same test to
        // decide whether the legend shows this button.
        if (entrada.Pressionou(Acao.SECUNDARIA) && CustoDoProximoNivel() >= 0) { MostrarTelaPularNivel(); return; }
        if (entrada.Confirmou() && btAtivo.Length > 0) StartRoutine(AcionarBotao(btAtivo));
    }

    /// <summary>The action area's button is the screen's one focusable control (the arrows step instead).</summary>
    private void DarFoco()
    {
        btAtivo = NomeDaAcao(Situacao(parteVisualizada));
        if (btAtivo.Length == 0) { Foco.SetArrayBotoesDisponiveis(semFoco); return; }
        focoDaAcao[0] = btAtivo;
        Foco.ZerarIndice();
        Foco.SetArrayBotoesDisponiveis(focoDaAcao);
    }

    /// <summary>
    /// Only the two situations for which AreaDeAcao draws a button get a name. The others give "",
    /// which leaves the screen without focus and makes confirm do nothing; a new button there needs
    /// its case here.
    /// </summary>
    private static string NomeDaAcao(SituacaoDaParteCamelo s) => s switch
    {
        SituacaoDaParteCamelo.EQUIPAR => BtEquipar,
        SituacaoDaParteCamelo.COMPRAR => BtComprarEquipamento,
        _ => "",
    };

    /// <summary>Acts a frame after the press, only on what the screen offers by then.</summary>
    public IEnumerator AcionarBotao(string _bt)
    {
        yield return null;
        Acionar(_bt);
    }

    private void Acionar(string bt)
    {
        // The screen may have been disabled during the frame between the press and this call.
        if (!Enabled) return;
        // The skip screen may also have opened or closed in that frame. A name from the main
        // screen matches nothing here, and btPularNivel matches nothing below.
        if (pularNivel)
        {
            if (bt == BtPularNivel) AvancarNivelCamelo();
            return;
        }
        var parte = parteVisualizada;
        if (parte is null) return;
        // Read again instead of relying on the press: coins, level or the part shown may have
        // changed. Name and situation must agree, so a press meant to equip can never turn into a
        // purchase.
        var s = Situacao(parte);
        if (bt == BtEquipar && s == SituacaoDaParteCamelo.EQUIPAR) UsarParte(parte);
        else if (bt == BtComprarEquipamento && s == SituacaoDaParteCamelo.COMPRAR) ComprarParte(parte);
    }

    // ------------------------------------------------------------------ drawing

    public override void OnGui()
    {
        var r = guiRects;
        // Draws nothing until the layout, the skin and the texts are all there; the code below
        // uses them without further checks.
        if (r is null || guiSkin is null || textos is null) return;
        Gui.Matrix = r.matrix;
        Gui.Skin = guiSkin;
        // Decides whether the focus and the button legend show; with it false FocusControl gets
        // null, so no control is marked.
        bool navegando = PilhaDeTelas.Entrada(this).FocoVisivel;
        bool comPad = GameInfo.UtilizandoGamepad();
        PlayerHUD.HUDCompacto(Moedas(), Esmeraldas());

        if (pularNivel)
        {
            // The same condition as in LerEntrada and TelaPularNivel, so the focused name belongs
            // to a button that is drawn. Change it in all three together.
            btAtivo = PodePularNivel() ? BtPularNivel : "";
            Gui.FocusControl(navegando && btAtivo.Length > 0 ? btAtivo : null);
            Gui.BeginGroup(r.grCustomizarCamelo);
            TelaPularNivel();
            Gui.EndGroup();
            if (navegando)
            {
                if (btAtivo.Length > 0) GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, Texto(TextosEnum.PULAR), BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
                else GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
            }
            return;
        }

        var situacao = Situacao(parteVisualizada);
        btAtivo = NomeDaAcao(situacao);
        Gui.FocusControl(navegando && btAtivo.Length > 0 ? btAtivo : null);
        Gui.BeginGroup(r.grCustomizarCamelo);
        SeletorDeTipos(comPad);
        if (navegando) DicasDosBumpers(comPad);
        FaixaDaParte(situacao);
        PainelDeStatus(comPad);
        Gui.EndGroup();

        // The back arrow is for the mouse; with a pad in use, going back is left to LerEntrada and
        // the legend.
        if (!comPad)
        {
            Gui.BeginGroup(r.btVoltar);
            Gui.SetNextControlName(BtVoltar);
            if (Gui.Button(new Rect(0, 0, 109, 94), "", "botao")) Fechar();
            Gui.Label(new Rect(24, 24, 54, 40), "", "setaParaEsquerda");
            Gui.EndGroup();
        }
        if (navegando)
        {
            // the skip-level screen opens with the secondary button (X) below the top level
            bool pular = CustoDoProximoNivel() >= 0;
            // The four branches cover the pairs of "has an action" and "can skip a level", so the
            // legend lists only buttons that LerEntrada would answer; back is in all of them.
            if (btAtivo.Length > 0 && pular)
                GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, Texto(TextosEnum.SELECIONAR), BotoesOUYA.U, Texto(TextosEnum.PULAR_NIVEL), BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
            else if (btAtivo.Length > 0)
                GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, Texto(TextosEnum.SELECIONAR), BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
            else if (pular)
                GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.U, Texto(TextosEnum.PULAR_NIVEL), BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
            else GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
        }
    }

    /// <summary>
    /// Gives "" when the texts are not loaded or the entry is missing, so callers can join and draw
    /// the result without a null check.
    /// </summary>
    private string Texto(TextosEnum t) => textos?.GetTexto(t) ?? "";

    private static readonly Rect seletor = new(154, 526, 254, 72), seletorComPad = new(246, 526, 254, 72);

    private void SeletorDeTipos(bool comPad)
    {
        var g = comPad ? seletorComPad : seletor;
        // The group begins 26 above the rectangle and is 26 taller, so its bottom stays put: 526 -
        // 26 = 500 down to 598. Its height of 98 holds the buttons, which run from 2 to 96.
        Gui.BeginGroup(new Rect(g.X, g.Y - 26, g.Width, g.Height + 26));
        BotaoDoTipo(new Rect(2, 2, 78, 94), TipoDeParteCamelo.ARMA, BtArmas, new Rect(16, 24, 46, 47));
        BotaoDoTipo(new Rect(86, 2, 78, 94), TipoDeParteCamelo.ARMADURA, BtArmaduras, new Rect(100, 22, 46, 54));
        BotaoDoTipo(new Rect(170, 2, 78, 94), TipoDeParteCamelo.ESPECIAL, BtEspeciais, new Rect(184, 22, 46, 54));
        Gui.EndGroup();
    }

    private void BotaoDoTipo(Rect b, TipoDeParteCamelo tipo, string nome, Rect icone)
    {
        // The chosen kind is a label, not a button, so clicking it does not select it again. The
        // icon comes last to lie on top of either one.
        if (tipo == tipoDeParte) Gui.Label(b, "", "botaoSelecionado");
        else
        {
            Gui.SetNextControlName(nome);
            if (Gui.Button(b, "", "botao")) TrocarSelecaoDeParte(tipo);
        }
        Gui.Label(icone, "", nome);
    }

    /// <summary>Above the selector's ends, the key or pad bumper that reaches the kind on that side, while there is one (beside it would leave a narrow window).</summary>
    private void DicasDosBumpers(bool comPad)
    {
        // Must pick the same rectangle as SeletorDeTipos, or the hints would stand apart from the
        // selector. Without a pad the right hint spans 336 to 398, which is 10 short of the
        // selector's end at 408.
        var g = comPad ? seletorComPad : seletor;
        var anterior = Gui.Skin;
        if (ouyaSkin is not null) Gui.Skin = ouyaSkin;
        var visual = MapaDeEntrada.Visual();
        if (tipoDeParte != TipoDeParteCamelo.ARMA) Dica(new Rect(g.X + 10, g.Y - 80, 62, 48), Acao.BUMPER_ESQUERDO, visual);
        if (tipoDeParte != TipoDeParteCamelo.ESPECIAL) Dica(new Rect(g.X + g.Width - 72, g.Y - 80, 62, 48), Acao.BUMPER_DIREITO, visual);
        // The strip and the panel are drawn after this and use styles of the interface skin, so it
        // has to be put back.
        Gui.Skin = anterior;
    }

    private static void Dica(Rect r, Acao acao, VisualDaLegenda visual)
    {
        var estilo = MapaDeEntrada.IconeDaLegenda(acao, visual);
        // An empty style name means the action has no icon for this visual, so nothing is drawn.
        if (estilo.Length == 0) return;
        // A key is drawn as its label on a key style, at 52 by 36 centred in the 62 by 48 space:
        // margins of 5 and 6.
        if (estilo == MapaDeEntrada.EstiloTecla) Gui.Label(new Rect(r.X + 5, r.Y + 6, 52, 36), MapaDeEntrada.RotuloDaTecla(acao), estilo);
        else Gui.Label(r, "", estilo);
    }

    private static readonly Rect faixa = new(146, 596, 990, 128);

    private void FaixaDaParte(SituacaoDaParteCamelo situacao)
    {
        var parte = parteVisualizada;
        Gui.BeginGroup(faixa);
        Gui.Box(new Rect(0, 0, 990, 128), "", "boxBgTransparente");
        // At either end of the list the arrow becomes an inactive label in the same place, so the
        // layout holds still and there is nothing to click.
        if (TemAnterior())
        {
            Gui.SetNextControlName(BtParteAnterior);
            if (Gui.Button(new Rect(22, 19, 109, 94), "<<", "botao")) ParteAnterior();
        }
        else Gui.Label(new Rect(22, 19, 109, 94), "<<", "botaoInativo");
        if (TemProxima())
        {
            Gui.SetNextControlName(BtProximaParte);
            if (Gui.Button(new Rect(863, 19, 109, 94), ">>", "botao")) ProximaParte();
        }
        else Gui.Label(new Rect(863, 19, 109, 94), ">>", "botaoInativo");
        Gui.Box(new Rect(148, 4, 694, 124), "", "bgFaixaHorizontal");
        foreach (var x in regras) Gui.Box(new Rect(x, 2, 4, 124), "", "4x4branco");
        // Without a part the strip keeps its frame and arrows but has no name, figures or action.
        if (parte is not null)
        {
            Gui.Label(new Rect(160, 14, 320, 112), textosPartes?.GetNome(parte.Cod) ?? Textos.SemTexto, "textoMedioGrandeCentro");
            Figuras(parte);
            AreaDeAcao(parte, situacao);
        }
        Gui.EndGroup();
    }

    /// <summary>
    /// Left edges of the vertical rules, each 4 wide. The outer two close the band, which runs from
    /// 148 to 842 (838 + 4); 492 and 606 part the name, the figures and the action.
    /// </summary>
    private static readonly float[] regras = { 148, 492, 606, 838 };

    private void Figuras(DadosDaParte p)
    {
        // Height of the level line, which depends on the figures above it: 94 under a weapon's
        // two, 74 under an armour's one, 52 when it stands alone.
        float yNivel;
        switch (p.Tipo)
        {
            case TipoDeParteCamelo.ARMA:
                Gui.Label(new Rect(516, 6, 40, 40), "", BtArmas);
                Gui.Label(new Rect(562, 18, 120, 30), Texto1(p), "textoNormalEsquerda");
                Gui.Label(new Rect(516, 50, 40, 40), "", "icoRelogio");
                Gui.Label(new Rect(562, 58, 120, 30), Texto2(p), "textoNormalEsquerda");
                yNivel = 94;
                break;
            case TipoDeParteCamelo.ARMADURA:
                Gui.Label(new Rect(516, 22, 40, 40), "", BtArmaduras);
                Gui.Label(new Rect(562, 32, 120, 30), Texto1(p), "textoNormalEsquerda");
                yNivel = 74;
                break;
            default:
                yNivel = 52;
                break;
        }
        Gui.Label(new Rect(518, yNivel, 120, 30), LinhaDeNivel(p), "textoNormalEsquerda");
    }

    private string Texto1(DadosDaParte p)
    {
        // Kept per part until the next LimparTextos, which relies on a part's figures staying
        // fixed meanwhile. The kind chooses the figure: the shot limit for a weapon, otherwise the
        // resistance.
        if (!figuras1.TryGetValue(p, out var s))
            figuras1[p] = s = (p.Tipo == TipoDeParteCamelo.ARMA ? p.LimiteDeTiro : p.Resistencia).ToString(CultureInfo.InvariantCulture);
        return s;
    }

    private string Texto2(DadosDaParte p)
    {
        if (!figuras2.TryGetValue(p, out var s)) figuras2[p] = s = p.TempoParaCarregar.ToString(CultureInfo.InvariantCulture);
        return s;
    }

    /// <summary>"Nv: N", red while the camel's level is below the part's.</summary>
    private string LinhaDeNivel(DadosDaParte p)
    {
        bool abaixo = Nivel() < p.Nivel;
        // The text depends on the camel's level as well as on the part, so the leading "<" of the
        // stored string tells which version it is. For a part of level 5 and a camel of level 4
        // the red one is stored; once the camel reaches 5, abaixo is false, the "<" no longer
        // agrees, and a plain "Nv: 5" replaces it.
        if (!linhasDeNivel.TryGetValue(p, out var s) || s.StartsWith("<", StringComparison.Ordinal) != abaixo)
        {
            string linha = "Nv: " + p.Nivel.ToString(CultureInfo.InvariantCulture);
            linhasDeNivel[p] = s = abaixo ? "<color='red'>" + linha + "</color>" : linha;
        }
        return s;
    }

    private static readonly Rect acao = new(624, 19, 204, 94), iconeDaMoeda = new(636, 36, 50, 50);

    private void AreaDeAcao(DadosDaParte p, SituacaoDaParteCamelo situacao)
    {
        // Only EQUIPAR and COMPRAR draw a control, named as in NomeDaAcao so the focus can find
        // it. The rest are labels: BLOQUEADA and CARA still show the price, in an inactive style.
        switch (situacao)
        {
            case SituacaoDaParteCamelo.BLOQUEADA:
            case SituacaoDaParteCamelo.CARA:
                Gui.Label(acao, Preco(p), "botaoDeMoedaInativoTextoMenor");
                Gui.Label(iconeDaMoeda, "", "moeda");
                break;
            case SituacaoDaParteCamelo.REQUER_NIVEL:
                Gui.Label(acao, Requer(p.Nivel), "botaoInativo");
                break;
            case SituacaoDaParteCamelo.EQUIPADA:
                Gui.Label(acao, Texto(TextosEnum.EQUIPADO), "botaoSelecionado");
                break;
            case SituacaoDaParteCamelo.EQUIPAR:
                Gui.SetNextControlName(BtEquipar);
                if (Gui.Button(acao, Texto(TextosEnum.EQUIPAR), "botao")) UsarParte(p);
                break;
            case SituacaoDaParteCamelo.COMPRAR:
                Gui.SetNextControlName(BtComprarEquipamento);
                if (Gui.Button(acao, Preco(p), "botaoDeMoedaTextoMenor")) ComprarParte(p);
                Gui.Label(iconeDaMoeda, "", "moeda");
                break;
        }
    }

    private string Preco(DadosDaParte p)
    {
        // A negative value is shown as 0.
        if (!precos.TryGetValue(p, out var s)) precos[p] = s = FormatoPorIdioma.Milhares(Math.Max(0, p.Valor), idiomaDosTextos);
        return s;
    }

    private string Requer(int nivel) => Cache(requer, nivel, TextosEnum.REQUER_NIVEL, " ");

    /// <summary>A text and a number ("Level: 3"), made once per number: no closure, so a frame that finds it allocates nothing.</summary>
    private string Cache(Dictionary<int, string> d, int n, TextosEnum texto, string separador)
    {
        // The number alone is the key, so each dictionary must serve one text and one separator;
        // two callers sharing one would get whichever text was made first for that number.
        if (!d.TryGetValue(n, out var s)) d[n] = s = Texto(texto) + separador + n.ToString(CultureInfo.InvariantCulture);
        return s;
    }

    private void PainelDeStatus(bool comPad)
    {
        Gui.BeginGroup(new Rect(810, 226, 330, 340));
        Gui.Box(new Rect(0, 0, 330, 340), "", "boxBgTransparente");
        Gui.Label(new Rect(0, 26, 330, 50), Texto(TextosEnum.STATUS), "textoMedioGrandeCentro");
        Gui.Box(new Rect(2, 84, 326, 4), "", "4x4branco");
        int nivel = Nivel();
        Gui.Label(new Rect(18, 104, 300, 32), Cache(niveis, nivel, TextosEnum.NIVEL, ": "), "textoNormalEsquerda");
        // At the top level there is no experience left to gather, so a message takes the place of
        // the bar and the skip control.
        if (nivel < ExperienciaCamelo.NivelMaximo())
        {
            Gui.Label(new Rect(18, 150, 280, 32), Texto(TextosEnum.EXPERIENCIA), "textoNormalEsquerda");
            Gui.BeginGroup(new Rect(18, 194, 282, 40));
            Gui.Box(new Rect(0, 0, 282, 40), "", "box");
            // The bar itself is always drawn at its full 274; this group around it takes the width
            // for the experience, so the group sets how much of it shows. Without a camel the
            // experience counts as 0.
            Gui.BeginGroup(new Rect(4, 4, LarguraDaBarra(cameloBlindado?.GetExperiencia() ?? 0, nivel, LarguraDaBarraDeExperiencia), 32));
            Gui.Label(new Rect(0, 0, LarguraDaBarraDeExperiencia, 32), "", "barra");
            Gui.EndGroup();
            Gui.EndGroup();
            // With a pad the panel shows the cost instead of a button, since LerEntrada opens the
            // skip screen from the secondary button.
            if (comPad)
            {
                Gui.Label(new Rect(18, 238, 294, 44), Texto(TextosEnum.FR009), "textoNormalCentro");
                Gui.Label(new Rect(96, 284, 50, 41), "", "esmeralda");
                Gui.Label(new Rect(156, 286, 150, 40), Custo(), "textoNormalEsquerda");
            }
            else
            {
                Gui.SetNextControlName(BtMostrarPularNivel);
                if (Gui.Button(new Rect(18, 248, 294, 82), Texto(TextosEnum.PULAR_NIVEL), "botao")) MostrarTelaPularNivel();
            }
        }
        else Gui.Label(new Rect(24, 150, 282, 170), Texto(TextosEnum.FR007), "textoComum30centro");
        Gui.EndGroup();
    }

    private string Custo()
    {
        // Keyed by the cost itself, so a new level with another cost gets its own text without any
        // clearing. A negative cost is shown as 0.
        int c = CustoDoProximoNivel();
        if (!custos.TryGetValue(c, out var s)) custos[c] = s = "x " + FormatoPorIdioma.Milhares(Math.Max(0, c), idiomaDosTextos);
        return s;
    }

    private void TelaPularNivel()
    {
        Gui.BeginGroup(new Rect(316, 220, 688, 358));
        Gui.Box(new Rect(0, 26, 648, 332), "", "boxBgTransparente");
        Gui.SetNextControlName(BtFecharPularNivel);
        if (Gui.Button(new Rect(580, 0, 100, 100), "X", "botao")) FecharTelaPularNivel();
        // Held at the top level, so the title never names a level beyond it.
        int proximo = Math.Min(Nivel() + 1, ExperienciaCamelo.NivelMaximo());
        Gui.Label(new Rect(0, 80, 648, 46), Cache(pularPara, proximo, TextosEnum.FR008, " "), "textoMedioGrandeCentro");
        Gui.Label(new Rect(220, 140, 98, 75), "", "esmeralda");
        Gui.Label(new Rect(330, 160, 300, 46), Custo(), "textoMedioGrandeEsquerda");
        // When the skip cannot be made, the price and the close button remain but this button is
        // left out, in step with the empty btAtivo.
        if (PodePularNivel())
        {
            Gui.SetNextControlName(BtPularNivel);
            if (Gui.Button(new Rect(202, 240, 242, 100), Texto(TextosEnum.PULAR), "botao")) AvancarNivelCamelo();
        }
        Gui.EndGroup();
    }
}
