using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Input;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Menus;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Session;

/// <summary>
/// What follows the final death until the end-of-run screens exist: a box with the score, then the
/// scene reloads for the next run (the main menu starts the runs).
/// </summary>
public sealed class InicioDaCorrida : Behaviour
{
    public const float EsperaAposMorte = 3f;

    private GameManager? gm;
    private GuiSkin? skin;
    private string fimDeJogo = "";
    private string pontuacao = "";
    private bool terminou;

    public override void Start()
    {
        gm = GameManager.GetGameManager();
        skin = Resources.Load<GuiSkin>(SkinContent.Interface);
        if (gm is not null) gm.FimDeJogoChamado += AoTerminar;
    }

    public override void OnDestroy()
    {
        if (gm is not null) gm.FimDeJogoChamado -= AoTerminar;
    }

    public override void OnGui()
    {
        if (terminou) Fim();
    }

    /// <summary>What shows between the final death and the reload (the end-of-run screens come later).</summary>
    private void Fim()
    {
        var rects = GUIRects.GetInstance();
        Gui.Matrix = rects.matrix;
        if (skin is not null) Gui.Skin = skin;
        float w = rects.widthFixo, h = rects.heightFixo;
        Gui.Box(new Rect(w * 0.5f - 300, h * 0.5f - 130, 600, 260), "", "boxBgTransparente");
        Gui.Label(new Rect(w * 0.5f - 300, h * 0.5f - 110, 600, 90), fimDeJogo, "textoMedioGrandeCentro");
        Gui.Label(new Rect(w * 0.5f - 300, h * 0.5f + 10, 600, 70), pontuacao, "textoMedioGrandeCentro");
    }

    private void AoTerminar()
    {
        terminou = true;
        var t = Textos.GetInstance();
        fimDeJogo = t.GetTexto(TextosEnum.FIM_DE_JOGO) ?? "";
        var ps = Player.PlayerStatus.GetInstance();
        pontuacao = $"{t.GetTexto(TextosEnum.PONTUACAO)}: {ps?.CalcularPontos() ?? 0}";
        if (GameSetup.ParaNoFimDaCorrida) return;
        StartRoutine(Recarregar());
    }

    private IEnumerator Recarregar()
    {
        yield return Wait.Seconds(EsperaAposMorte);
        SceneManager.Load(GameSetup.FirstScene);
    }
}
