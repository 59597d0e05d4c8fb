using System.Numerics;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Texts;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Menus;

/// <summary>
/// A sub-menu that shows one long scrolled list in the menus' panel: the statistics, the
/// achievements and the credits. It draws the panel, the title and the back button, and scrolls the
/// list with the wheel, by dragging it (it glides on when let go), with Up/Down (a row a press, a
/// steady run while held), PageUp/PageDown or the bumpers (a page), and with the pad's stick or
/// pad. Escape or the pad's back closes it; Left/Right move the focus over its buttons and the
/// confirm presses the focused one. The legend shows what goes back and what scrolls.
/// </summary>
public abstract class SubMenuComLista : SubMenuPrincipal
{
    public const string BtVoltar = "btVoltar", BtSocial = "btSocial";
    /// <summary>How long Up/Down are held before the list runs on by itself.</summary>
    public const float EsperaParaCorrer = 0.3f;
    /// <summary>The list's window in the panel (group units): the scroll bar takes its right edge.</summary>
    public static readonly Rect AreaDaLista = new(232, 224, 816, 480);

    public GUIRects? guiRects;
    public GuiSkin? guiSkin;
    public Textos? textos;
    public readonly RolagemDaLista rolagem = new();

    protected readonly List<string> focaveis = new(4);
    private string titulo = "", voltar = "", rolar = "", selecionar = "";
    private float tempoSegurando;

    /// <summary>The sub-menu's title text.</summary>
    protected abstract TextosEnum Titulo { get; }
    /// <summary>The layout group the sub-menu is drawn in (<c>grStats</c>, <c>grCreditos</c>).</summary>
    protected abstract Rect Grupo(GUIRects r);
    protected abstract float AlturaDaLista { get; }
    /// <summary>Units a second the list moves with the stick or the keys held at full tilt.</summary>
    protected abstract float VelocidadeDoEixo { get; }
    /// <summary>Units one press of Up or Down moves the list.</summary>
    protected virtual float PassoDaLista => 60f;

    /// <summary>Content width: the window less its scroll bar.</summary>
    public static float LarguraDaLista => AreaDaLista.Width - GuiContext.ScrollBarSize;

    public override void OnEnable()
    {
        base.OnEnable();
        guiRects = GUIRects.GetInstance();
        guiSkin ??= Resources.Load<GuiSkin>(SkinContent.Interface);
        textos = Textos.GetInstance();
        rolagem.Zerar();
        tempoSegurando = 0;
        Foco.ZerarIndice();
        titulo = textos.GetTexto(Titulo) ?? "";
        voltar = textos.GetTexto(TextosEnum.VOLTAR) ?? "";
        rolar = textos.GetTexto(TextosEnum.ROLAR) ?? "";
        selecionar = textos.GetTexto(TextosEnum.SELECIONAR) ?? "";
    }

    public override void Update() => PilhaDeTelas.Atender(this);

    /// <summary>Back, Left/Right over the screen's buttons, the confirm on the focused one, and the list's scrolling (it glides only while on top).</summary>
    public override void LerEntrada(EntradaDaTela entrada)
    {
        if (entrada.Voltou()) { Fechar(); return; }
        if (entrada.Pressionou(Acao.ESQUERDA)) { Foco.AlternarBotaoAtivo(-1); Utilidades.SomDeAlternarBotoes(); }
        if (entrada.Pressionou(Acao.DIREITA)) { Foco.AlternarBotaoAtivo(1); Utilidades.SomDeAlternarBotoes(); }
        if (entrada.Confirmou() && focaveis.Contains(Foco.GetBotaoAtivo())) { Acionar(Foco.GetBotaoAtivo()); return; }
        Rolar(entrada, Time.UnscaledDeltaTime);
    }

    private void Rolar(EntradaDaTela entrada, float dt)
    {
        if (entrada.Pressionou(Acao.CIMA)) rolagem.Impulsionar(-PassoDaLista);
        if (entrada.Pressionou(Acao.BAIXO)) rolagem.Impulsionar(PassoDaLista);
        float pagina = AreaDaLista.Height - PassoDaLista;
        if (entrada.Pressionou(Acao.PAGINA_ACIMA) || entrada.Pressionou(Acao.BUMPER_ESQUERDO)) rolagem.Impulsionar(-pagina);
        if (entrada.Pressionou(Acao.PAGINA_ABAIXO) || entrada.Pressionou(Acao.BUMPER_DIREITO)) rolagem.Impulsionar(pagina);

        float eixo = entrada.EixoVertical();
        float correndo = 0;
        if (MathF.Abs(eixo) > 0.2f)
        {
            tempoSegurando += dt;
            if (tempoSegurando >= EsperaParaCorrer) correndo = eixo;
        }
        else tempoSegurando = 0;
        rolagem.Avancar(dt, correndo, VelocidadeDoEixo);
    }

    /// <summary>What pressing the named control does (the mouse and the confirm on the focus both come here).</summary>
    protected virtual void Acionar(string nome)
    {
        if (nome == BtVoltar) Fechar();
    }

    public override void OnGui()
    {
        var r = guiRects;
        if (r is null || guiSkin is null) return;
        // a list opened over this one (a view of the game service) takes the panel
        if (PilhaDeTelas.Topo() is SubMenuComLista outra && !ReferenceEquals(outra, this)) return;
        Gui.Matrix = r.matrix;
        Gui.Skin = guiSkin;
        bool navegando = GUIGamepad.NavegacaoAtiva();
        Gui.FocusControl(navegando ? Foco.GetBotaoAtivo() : null);
        focaveis.Clear();

        Gui.BeginGroup(Grupo(r));
        Gui.Box(r.bgBoxMenus, "", "boxBgTransparente");
        Gui.Label(r.lbTituloMenus, titulo, "textoGrandeCentro");
        Gui.Box(new Rect(271, 206, 738, 4), "", "4x4branco");
        BotoesDoPainel(r);

        float altura = AlturaDaLista;
        rolagem.DefinirTamanho(altura, AreaDaLista.Height);
        var vista = Gui.BeginScrollView(AreaDaLista, new Vector2(0, rolagem.Posicao), new Rect(0, 0, LarguraDaLista, MathF.Max(altura, AreaDaLista.Height)));
        rolagem.DaVista(vista.Y, VistaArrastada(), Time.UnscaledDeltaTime);
        DesenharLista(rolagem.Posicao, AreaDaLista.Height);
        Gui.EndScrollView();
        Gui.EndGroup();

        // with a pad the legend says how to go back
        if (!EngineInput.UsingGamepad) BotaoVoltar(r);
        if (navegando) Legenda(r);
        Foco.SetArrayBotoesDisponiveis(focaveis);
    }

    /// <summary>Buttons of the panel beside the title (the game service's).</summary>
    protected virtual void BotoesDoPainel(GUIRects r) { }

    /// <summary>The list, in its own coordinates; only what lies between the offset and offset + visible shows.</summary>
    protected abstract void DesenharLista(float deslocamento, float visivel);

    /// <summary>Whether the pointer holds the list in this pass (the scroll view just drawn is the active control).</summary>
    private static bool VistaArrastada()
    {
        var controles = Gui.Context.CurrentControls;
        for (int i = controles.Count - 1; i >= 0; i--)
            if (controles[i].Kind == ControlKind.ScrollView) return controles[i].State == GuiControlState.Active;
        return false;
    }

    /// <summary>A focusable button with a white icon on it.</summary>
    protected bool BotaoComIcone(Rect rect, string nome, string icone, float margem)
    {
        focaveis.Add(nome);
        Gui.SetNextControlName(nome);
        bool clicou = Gui.Button(rect, "", "botao");
        Gui.Label(new Rect(rect.X + margem, rect.Y + margem, rect.Width - 2 * margem, rect.Height - 2 * margem), "", icone);
        if (clicou) Foco.Focar(nome);
        return clicou;
    }

    private void BotaoVoltar(GUIRects r)
    {
        focaveis.Add(BtVoltar);
        Gui.SetNextControlName(BtVoltar);
        if (Gui.Button(r.btVoltar, "", "botao")) Acionar(BtVoltar);
        var v = r.btVoltar;
        Gui.Label(new Rect(v.X + 22, v.Y + 22, 65, 48), "", "setaParaEsquerda");
    }

    /// <summary>
    /// The legend: the confirm's while the panel has a button of its own (the game service's),
    /// the back button's, and beside them the keys or the pad's arrows that scroll.
    /// </summary>
    private void Legenda(GUIRects r)
    {
        float x = r.xLegendaGamepad, y = r.yLegendaGamepad;
        float esquerda = x;
        if (TemBotaoDoPainel())
        {
            GUIOuya.GetBotoes(x, y, BotoesOUYA.O, selecionar, BotoesOUYA.A, voltar);
            esquerda = GUIOuya.EsquerdaDaBarra(x, BotoesOUYA.O, selecionar, BotoesOUYA.A, voltar);
        }
        else GUIOuya.GetBotoes(x, y, BotoesOUYA.A, voltar);
        var anterior = Gui.Skin;
        var ouya = Resources.Load<GuiSkin>(SkinContent.Ouya);
        if (ouya is not null) Gui.Skin = ouya;
        var caixa = new Rect(esquerda - LarguraDaLegendaDeRolar - 10, y, LarguraDaLegendaDeRolar, GUIOuya.AlturaBarra);
        Gui.Box(caixa, "");
        float xTexto;
        if (MapaDeEntrada.Visual() == VisualDaLegenda.TECLADO)
        {
            Gui.Label(new Rect(caixa.X + 8, caixa.Y + 8, GUIOuya.LarguraTecla, 36), NomesDasTeclas.Rotulo(Acao.CIMA), MapaDeEntrada.EstiloTecla);
            Gui.Label(new Rect(caixa.X + 12 + GUIOuya.LarguraTecla, caixa.Y + 8, GUIOuya.LarguraTecla, 36), NomesDasTeclas.Rotulo(Acao.BAIXO), MapaDeEntrada.EstiloTecla);
            xTexto = caixa.X + 20 + 2 * GUIOuya.LarguraTecla;
        }
        else
        {
            Gui.Skin = anterior;
            Gui.Label(new Rect(caixa.X + 10, caixa.Y + 10, 34, 32), "", "setaParaCima");
            Gui.Label(new Rect(caixa.X + 44, caixa.Y + 10, 34, 32), "", "setaParaBaixo");
            if (ouya is not null) Gui.Skin = ouya;
            xTexto = caixa.X + 86;
        }
        Gui.Label(new Rect(xTexto, caixa.Y + 14, caixa.XMax - xTexto - 8, 30), rolar, "texto");
        Gui.Skin = anterior;
    }

    public const float LarguraDaLegendaDeRolar = 250;

    private bool TemBotaoDoPainel()
    {
        for (int i = 0; i < focaveis.Count; i++) if (focaveis[i] != BtVoltar) return true;
        return false;
    }
}
