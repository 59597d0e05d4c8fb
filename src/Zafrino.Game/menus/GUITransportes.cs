/*
 * Draws the transport shop and turns pad, key and mouse input into the actions it inherits from
 * MenuTransportes. Update goes through the screen stack, which hands input to LerEntrada, while
 * OnGui draws the strip and handles mouse clicks directly. Both paths derive btAtivo from the
 * situation of transporteVisualizado, so the confirm button and the drawn action area follow the
 * same rule. Start must have loaded guiRects and guiSkin before anything is drawn. While
 * customizando is set the strip and its back button are hidden, and while the transports load only
 * an empty strip shows.
 */
using System.Collections;
using System.Globalization;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Player;
using Zafrino.Game.Texts;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Menus;

/// <summary>
/// The Ride menu's screen: the coin counter, the strip under the showroom (the arrows, the
/// transport's name and description, the action: MOUNTED, MOUNT, the price, or "coming soon") and
/// the back button. Mouse: every control. Keyboard: Left/Right step one transport a press, Enter
/// buys or mounts what the action area offers, Escape goes back. The pad: the same through the
/// input map (its cross or stick, its confirm, its back).
/// </summary>
public class GUITransportes : MenuTransportes
{
    public const string BtUsar = "btUsar", BtComprar = "btComprar", BtVoltar = "btVoltar";
    public const string BtAnterior = "btTransporteAnterior", BtProximo = "btProximoTransporte", BtCustomizar = "btCustomizar";

    public GUIRects? guiRects;
    public GuiSkin? guiSkin;
    /// <summary>The control name of the action button last offered ("" when the area shows a label).</summary>
    public string btAtivo = "";
    public Textos? textos;

    /// <summary>
    /// One reusable slot that DarFoco overwrites with the current action's name, so handing over
    /// the focus list allocates nothing per frame.
    /// </summary>
    private readonly string[] focoDaAcao = { "" };
    private static readonly string[] semFoco = Array.Empty<string>();
    /// <summary>
    /// Price texts already formatted, filled by Preco on first use, because OnGui asks for them on
    /// each draw.
    /// </summary>
    private readonly Dictionary<Transporte, string> precos = new();

    // the strip's parts, in the strip's group
    private static readonly Rect faixa = new(146, 542, 990, 400);
    /// <summary>
    /// Only as tall as the strip's background (128), with no room for the action area, and 54 units
    /// lower than the full strip (596 - 542).
    /// </summary>
    private static readonly Rect faixaCarregando = new(146, 596, 990, 128);
    private static readonly Rect fundo = new(0, 0, 990, 128);
    private static readonly Rect setaAnterior = new(22, 19, 109, 94), setaProxima = new(863, 19, 109, 94);
    private static readonly Rect nome = new(160, 6, 540, 52), descricao = new(160, 66, 540, 58);
    /// <summary>
    /// These lie below the 128-high background: the action runs from y 140 to 240 inside the
    /// 400-high group, which puts it at (516, 682) within grTransportes.
    /// </summary>
    private static readonly Rect acao = new(370, 140, 240, 100), iconeDaMoeda = new(392, 162, 50, 50);
    private static readonly Rect customizar = new(728, 19, 94, 94), iconeCustomizar = new(748, 38, 47, 46);

    public override void Start()
    {
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        guiRects = GUIRects.GetInstance();
        textos = Textos.GetInstance();
    }

    public override void OnEnable()
    {
        base.OnEnable();
        Foco.ZerarIndice();
    }

    // ------------------------------------------------------------------ each frame

    public override void Update()
    {
        base.Update();
        PilhaDeTelas.Atender(this);
    }

    /// <summary>Back; then the steps, the workshop and the action, once the showroom is up.</summary>
    public override void LerEntrada(EntradaDaTela entrada)
    {
        // Runs before any input is read, so the confirm below tests a btAtivo computed from this
        // frame's situation.
        DarFoco();
        // Back works even while loading or customising, and ends the frame's input so that one
        // press cannot also step or buy.
        if (entrada.Voltou())
        {
            if (customizando) TerminarCustomizacao(); else Fechar();
            return;
        }
        if (customizando || carregandoTransportes) return;
        // With both directions pressed in the same frame, right wins and only one step is taken.
        if (entrada.Pressionou(Acao.DIREITA)) ProximoTransporte();
        else if (entrada.Pressionou(Acao.ESQUERDA)) TransporteAnterior();
        if (entrada.Pressionou(Acao.SECUNDARIA) && transporteVisualizado is { customizavel: true } t && TemOficina()) Customizar(t.instanciaLoja);
        // Only the button's name is captured here; the transport is read a frame later, inside the
        // routine.
        if (entrada.Confirmou() && btAtivo.Length > 0) StartRoutine(AcionarBotao(btAtivo));
    }

    /// <summary>The action area's button is the screen's one focusable control (the arrows step instead).</summary>
    private void DarFoco()
    {
        // An empty name means nothing can be confirmed: the list is given no buttons and
        // LerEntrada starts no action.
        btAtivo = customizando || carregandoTransportes ? "" : NomeDaAcao(Situacao(transporteVisualizado));
        if (btAtivo.Length == 0) { Foco.SetArrayBotoesDisponiveis(semFoco); return; }
        focoDaAcao[0] = btAtivo;
        Foco.ZerarIndice();
        Foco.SetArrayBotoesDisponiveis(focoDaAcao);
    }

    /// <summary>
    /// Only mounting and buying give a button; mounted, too expensive, coming soon and none all
    /// yield "", because the area then shows a label or nothing.
    /// </summary>
    private static string NomeDaAcao(SituacaoDoTransporte s) => s switch
    {
        SituacaoDoTransporte.MONTAR => BtUsar,
        SituacaoDoTransporte.COMPRAR => BtComprar,
        _ => "",
    };

    /// <summary>Acts a frame after the press, on the previewed transport as it stands by then.</summary>
    public IEnumerator AcionarBotao(string _bt)
    {
        yield return null;
        var t = transporteVisualizado;
        // Checked after the wait, since during that frame the workshop may have opened, the screen
        // may have been disabled or the preview may have gone.
        if (t is null || customizando || !Enabled) yield break;
        if (_bt == BtUsar) EscolherTransporte(t);
        else if (_bt == BtComprar) ComprarTransporte(t);
    }

    // ------------------------------------------------------------------ drawing

    public override void OnGui()
    {
        if (guiRects is null || guiSkin is null) return;
        var r = guiRects;
        Gui.Matrix = r.matrix;
        Gui.Skin = guiSkin;
        bool navegando = PilhaDeTelas.Entrada(this).FocoVisivel;
        PlayerHUD.HUDCompacto(Moedas(), playerStatus ? playerStatus!.GetEsmeraldas() : 0);

        if (!customizando)
        {
            // Worked out again for drawing, as input may have changed the preview since LerEntrada
            // ran, and passed on so that the strip draws the same situation btAtivo was named
            // from.
            var situacao = carregandoTransportes ? SituacaoDoTransporte.NENHUMA : Situacao(transporteVisualizado);
            btAtivo = NomeDaAcao(situacao);
            // Passing null clears the highlight when the player is not navigating by focus, or
            // when the action area has no button.
            Gui.FocusControl(navegando && btAtivo.Length > 0 ? btAtivo : null);
            Gui.BeginGroup(r.grTransportes);
            if (carregandoTransportes)
            {
                Gui.BeginGroup(faixaCarregando);
                Gui.Box(fundo, "", "boxBgTransparente");
                Gui.EndGroup();
            }
            else Faixa(situacao);
            Gui.EndGroup();
        }

        // while customising, the workshop on top draws its own back button in the same place
        if (!GameInfo.UtilizandoGamepad() && !customizando)
        {
            Gui.BeginGroup(r.btVoltar);
            Gui.SetNextControlName(BtVoltar);
            if (Gui.Button(new Rect(0, 0, 109, 94), "", "botao"))
            {
                if (customizando) TerminarCustomizacao(); else Fechar();
            }
            Gui.Label(new Rect(24, 24, 54, 40), "", "setaParaEsquerda");
            Gui.EndGroup();
        }
        if (navegando)
        {
            // the armoured camel's workshop opens with the secondary button (X)
            bool customizavel = transporteVisualizado is { customizavel: true } && TemOficina();
            if (btAtivo.Length > 0 && customizavel)
                GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, Texto(TextosEnum.SELECIONAR), BotoesOUYA.U, Texto(TextosEnum.CUSTOMIZAR), BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
            else if (btAtivo.Length > 0)
                GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, Texto(TextosEnum.SELECIONAR), BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
            else if (customizavel)
                GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.U, Texto(TextosEnum.CUSTOMIZAR), BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
            else GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
        }
    }

    private string Texto(TextosEnum t) => textos?.GetTexto(t) ?? "";

    private void Faixa(SituacaoDoTransporte situacao)
    {
        // Taken before the arrows are handled: a click on one changes transporteVisualizado
        // mid-draw, but the rest of this pass keeps drawing the old transport, which is the one
        // situacao describes.
        var t = transporteVisualizado;
        Gui.BeginGroup(faixa);
        Gui.Box(fundo, "", "boxBgTransparente");
        if (TemAnterior())
        {
            Gui.SetNextControlName(BtAnterior);
            if (Gui.Button(setaAnterior, "<<", "botao")) TransporteAnterior();
        }
        else Gui.Label(setaAnterior, "<<", "botaoInativo");
        if (TemProximo())
        {
            Gui.SetNextControlName(BtProximo);
            if (Gui.Button(setaProxima, ">>", "botao")) ProximoTransporte();
        }
        else Gui.Label(setaProxima, ">>", "botaoInativo");
        Gui.Box(new Rect(148, 4, 694, 124), "", "bgFaixaHorizontal");
        Gui.Box(new Rect(148, 2, 4, 124), "", "4x4branco");
        Gui.Box(new Rect(148, 60, 560, 4), "", "4x4branco");
        Gui.Box(new Rect(704, 2, 4, 124), "", "4x4branco");
        Gui.Box(new Rect(838, 2, 4, 124), "", "4x4branco");

        if (t is null)
        {
            // a missing, empty or broken catalogue: say so where the name would be
            Gui.Label(nome, Texto(TextosEnum.SEM_TRANSPORTES), "textoMedioGrandeEsquerda");
            // Closes the strip's group before the early return, keeping BeginGroup and EndGroup
            // paired for the caller.
            Gui.EndGroup();
            return;
        }
        Gui.Label(nome, textosTransportes?.GetNome(t.codigo) ?? Textos.SemTexto, "textoMedioGrandeEsquerda");
        Gui.Label(descricao, textosTransportes?.GetDescricao(t.codigo) ?? Textos.SemTexto, "textoDescricao");
        AreaDeAcao(t, situacao);
        if (t.customizavel && TemOficina())
        {
            Gui.SetNextControlName(BtCustomizar);
            // Gui.Button both draws and reports the click, so it must be evaluated whenever the
            // transport is owned; otherwise an inactive label takes its place. The icon is drawn
            // afterwards to lie on top of either.
            if (Possui(t) && Gui.Button(customizar, "", "botao")) Customizar(t.instanciaLoja);
            else if (!Possui(t)) Gui.Label(customizar, "", "botaoInativo");
            Gui.Label(iconeCustomizar, "", "btCustomizar");
        }
        Gui.EndGroup();
    }

    /// <summary>
    /// NENHUMA has no case, so nothing is drawn for it. The button cases use the names NomeDaAcao
    /// returns, which is what lets FocusControl find them.
    /// </summary>
    private void AreaDeAcao(Transporte t, SituacaoDoTransporte situacao)
    {
        switch (situacao)
        {
            case SituacaoDoTransporte.MONTADO:
                Gui.Label(acao, Texto(TextosEnum.MONTADO), "botaoSelecionado");
                break;
            case SituacaoDoTransporte.MONTAR:
                Gui.SetNextControlName(BtUsar);
                if (Gui.Button(acao, Texto(TextosEnum.MONTAR), "botao")) EscolherTransporte(t);
                break;
            case SituacaoDoTransporte.COMPRAR:
                Gui.SetNextControlName(BtComprar);
                if (Gui.Button(acao, Preco(t), "botaoDeMoeda")) ComprarTransporte(t);
                Gui.Label(iconeDaMoeda, "", "moeda");
                break;
            case SituacaoDoTransporte.CARO:
                Gui.Label(acao, Preco(t), "botaoDeMoedaInativo");
                Gui.Label(iconeDaMoeda, "", "moeda");
                break;
            case SituacaoDoTransporte.EM_BREVE:
                Gui.Label(acao, Texto(TextosEnum.EM_BREVE), "botaoInativo");
                break;
        }
    }

    private string Preco(Transporte t)
    {
        // The text is made once per transport and kept, so a later change to preco would not show.
        // A negative price reads as zero: -5 gives "0", 250 gives "250".
        if (!precos.TryGetValue(t, out var p)) precos[t] = p = Math.Max(0, t.preco).ToString(CultureInfo.InvariantCulture);
        return p;
    }
}
