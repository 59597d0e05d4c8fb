/*
 * Shows the loading scene: Awake slows and starts the hero's run and fetches the texts, Start
 * builds the label from them and loads the skin, and OnGui draws that label in the fixed layout's
 * coordinates.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>The loading scene's look: the hero running slowly and "Loading..." under him.</summary>
public sealed class GUITelaDeLoading : Behaviour
{
    public GameObject? zafrinoCorrendo;
    /// <summary>What the screen reads ("Loading" and its dots).</summary>
    public string textoGUI = "";
    public Textos? textos;

    private GuiSkin? skin;

    public override void Awake()
    {
        Animacao.SetSpeed(Animacao.De(zafrinoCorrendo), AnimacoesZafrino.Correndo, 0.2f);
        Animacao.Play(Animacao.De(zafrinoCorrendo), AnimacoesZafrino.Correndo);
        textos = Textos.GetInstance();
    }

    public override void Start()
    {
        // When no text is found the label falls back to the three dots alone.
        textoGUI = (textos?.GetTexto(TextosEnum.CARREGANDO) ?? "") + "...";
        skin = Resources.Load<GuiSkin>(SkinContent.Interface);
    }

    public override void OnGui()
    {
        var rects = GUIRects.GetInstance();
        if (skin is not null) Gui.Skin = skin;
        Gui.Matrix = rects.matrix;
        // The label spans the full width and its lower edge sits 100 units above the bottom (190 -
        // 90).
        Gui.Label(new Rect(0, rects.heightFixo - 190, rects.widthFixo, 90), textoGUI, "textoComum70centro");
    }
}
