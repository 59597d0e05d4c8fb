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
/// Starts the run from the idle scene: at once with --start-run or after a retry, otherwise on the
/// first press of Jump (or a click). After the final death the scene reloads for the next run.
/// </summary>
public sealed class InicioDaCorrida : Behaviour
{
    public const float EsperaAposMorte = 3f;

    public bool iniciarJa;
    private bool iniciou;
    private GameManager? gm;
    private GuiSkin? skin;
    private string convite = "";
    private string fimDeJogo = "";
    private string pontuacao = "";
    private bool terminou;

    public override void Start()
    {
        gm = GameManager.GetGameManager();
        skin = Resources.Load<GuiSkin>(SkinContent.Interface);
        var t = Textos.GetInstance();
        convite = $"{t.GetTexto(TextosEnum.PRESSIONE)} SPACE {t.GetTexto(TextosEnum.PARA_JOGAR)}";
        if (gm is not null) gm.FimDeJogoChamado += AoTerminar;
        if (iniciarJa || GameManager.TentouDeNovo()) Iniciar();
    }

    public override void OnDestroy()
    {
        if (gm is not null) gm.FimDeJogoChamado -= AoTerminar;
    }

    public override void Update()
    {
        if (iniciou) return;
        if (Input.GetButtonDown("Jump") || Input.GetButtonDown("Submit") || Input.GetMouseButtonDown(0)) Iniciar();
    }

    public override void OnGui()
    {
        if (terminou) { Fim(); return; }
        if (iniciou) return;
        var rects = GUIRects.GetInstance();
        Gui.Matrix = rects.matrix;
        if (skin is not null) Gui.Skin = skin;
        Gui.Label(new Rect(rects.widthFixo * 0.5f - 210, 24, 420, 150), "", "logo");
        // a gentle pulse so the invitation reads as something to act on
        var c = Gui.Color;
        Gui.Box(new Rect(rects.widthFixo * 0.5f - 330, rects.heightFixo - 140, 660, 90), "", "boxBgTransparente");
        Gui.Color = c.WithAlpha(0.75f + 0.25f * MathF.Sin(Time.UnscaledTime * 3f));
        Gui.Label(new Rect(0, rects.heightFixo - 130, rects.widthFixo, 70), convite, "textoMedioGrandeCentro");
        Gui.Color = c;
    }

    private void Iniciar()
    {
        if (iniciou || gm is null) return;
        iniciou = true;
        gm.Iniciar();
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
