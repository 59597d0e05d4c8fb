using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// Stands in for a sub-menu that the game does not have yet: a panel with its title and
/// "Coming soon", closed by its Back button, Escape or the pad's back.
/// </summary>
public sealed class SubMenuProvisorio : SubMenuPrincipal
{
    public const string BtVoltar = "btVoltar";
    private static readonly string[] botoes = { BtVoltar };

    private GUIRects? guiRects;
    private GuiSkin? guiSkin;
    private Textos? textos;

    private bool iniciado;

    public override void Start()
    {
        iniciado = true;
        Services.AnalyticsHelper.SendScreenView(nomeDoSubMenu);
        guiRects = GUIRects.GetInstance();
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        textos = Textos.GetInstance();
    }

    // the first opening is counted at Start, once the menu has named the panel
    public override void OnEnable()
    {
        base.OnEnable();
        if (iniciado) Services.AnalyticsHelper.SendScreenView(nomeDoSubMenu);
    }

    /// <summary>The title of each sub-menu the bar opens.</summary>
    public static TextosEnum Titulo(string nomeDoSubMenu) => nomeDoSubMenu switch
    {
        "MenuStats" => TextosEnum.STATUS,
        "MenuVisual" => TextosEnum.VISUAL,
        "MenuTransportes" => TextosEnum.MONTARIA,
        "MenuConquistas" => TextosEnum.CONQUISTAS,
        "MenuOptions" => TextosEnum.CONFIGURACOES,
        "MenuCreditos" => TextosEnum.CREDITOS,
        _ => TextosEnum.EM_BREVE,
    };

    public override void Update() => PilhaDeTelas.Atender(this);

    public override void LerEntrada(EntradaDaTela entrada)
    {
        Foco.SetArrayBotoesDisponiveis(botoes);
        entrada.Navegar();
        if (entrada.Voltou() || entrada.Confirmou()) Fechar();
    }

    public override void OnGui()
    {
        if (guiRects is null || guiSkin is null) return;
        Gui.Matrix = guiRects.matrix;
        Gui.Skin = guiSkin;
        Gui.FocusControl(GUIGamepad.NavegacaoAtiva() ? BtVoltar : null);
        // the sub-menus' group: on the 4:3 layout it moves the 1280-wide panel onto the screen
        Gui.BeginGroup(guiRects.grStats);
        Gui.Box(guiRects.bgBoxMenus, "", "boxBgTransparente");
        Gui.Label(guiRects.lbTituloMenus, textos?.GetTexto(Titulo(nomeDoSubMenu)), "textoGrandeCentro");
        var box = guiRects.bgBoxMenus;
        Gui.Label(new Rect(box.X, box.Y + box.Height * 0.5f - 40, box.Width, 80), textos?.GetTexto(TextosEnum.EM_BREVE), "textoMedioGrandeCentro");
        Gui.EndGroup();
        Gui.SetNextControlName(BtVoltar);
        if (Gui.Button(guiRects.btVoltar, "", "botao")) Fechar();
        var v = guiRects.btVoltar;
        Gui.Label(new Rect(v.X + 22, v.Y + 22, 65, 48), "", "setaParaEsquerda");
        if (GUIGamepad.NavegacaoAtiva())
            GUIOuya.GetBotoes(guiRects.xLegendaGamepad, guiRects.yLegendaGamepad, BotoesOUYA.A, textos?.GetTexto(TextosEnum.VOLTAR) ?? "");
    }
}
