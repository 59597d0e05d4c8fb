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
/// first press of Jump (or a click). The end of the run belongs to the end-of-run screen.
/// </summary>
public sealed class InicioDaCorrida : Behaviour
{
    public bool iniciarJa;
    private bool iniciou;
    private GameManager? gm;
    private GuiSkin? skin;
    private string convite = "";

    public override void Start()
    {
        gm = GameManager.GetGameManager();
        skin = Resources.Load<GuiSkin>(SkinContent.Interface);
        var t = Textos.GetInstance();
        convite = $"{t.GetTexto(TextosEnum.PRESSIONE)} SPACE {t.GetTexto(TextosEnum.PARA_JOGAR)}";
        if (iniciarJa || GameManager.TentouDeNovo()) Iniciar();
    }

    public override void Update()
    {
        if (iniciou) return;
        if (Input.GetButtonDown("Jump") || Input.GetButtonDown("Submit") || Input.GetMouseButtonDown(0)) Iniciar();
    }

    public override void OnGui()
    {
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
}
