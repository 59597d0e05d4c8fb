/*
 * Draws a specimen sheet of the two skins, redrawn on each GUI pass. Start loads the skins, builds
 * the backdrop once and hands the focus names to Foco. OnGui paints the backdrop in window pixels,
 * switches Gui.Matrix to the layout's and gives each panel method a rectangle in one of three
 * columns. The panels share that global matrix, so one that changes it must put it back. Slider
 * values, scroll position and click count live in fields because the controls keep nothing here
 * between passes. Pointer clicks and the Confirm input both end in Clicou.
 */
using System.Globalization;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;

namespace Zafrino.Game.Scenes.Gallery;

/// <summary>
/// Draws the gallery: text styles, button styles in their four states (through a scaled
/// matrix), icons, boxes and bars, rich text, a scroll view, a slider, nested clipped groups and
/// the controller legend. Laid out in the layout's design space, so it is pillar-boxed like
/// every screen. Arrows and Enter move and use the focus on the gallery's own buttons.
/// </summary>
public sealed class GUIGaleria : Behaviour, ITela
{
    /// <summary>
    /// Paired by index with amostrasDeTexto: Textos loops over this array's length, so a style
    /// added here without a sample there throws an index error.
    /// </summary>
    private static readonly string[] textos =
    {
        "texto", "textoNormalEsquerda", "textoNormalCentro", "textoNormalDireita", "textoMedioGrandeEsquerda",
        "textoMedioGrandeCentro", "textoMedioGrandeDireita", "textoGrandeCentro", "textoComum30centro", "textoComum70centro",
    };

    private static readonly string[] amostrasDeTexto =
    {
        "texto: legenda e rótulos", "Normal à esquerda", "Normal ao centro", "Normal à direita", "Médio esq.",
        "Médio centro", "Médio dir.", "Grande", "Comum 30", "70",
    };

    /// <summary>
    /// Botoes reads meaning from these names: any that contains "Moeda" gets a price and a coin,
    /// and the first entry shows the state names instead of a caption.
    /// </summary>
    private static readonly string[] botoes =
    {
        "botao", "botaoSelecionado", "botaoInativo", "botaoVerde", "botaoDeMoeda", "botaoDeMoedaTextoMenor",
        "botaoDeMoedaInativo", "botaoDeMoedaInativoTextoMenor", "btGoogle",
    };

    /// <summary>
    /// There are 27 names, which fill four rows of seven with one cell to spare. Icones places its
    /// last strip below exactly four rows, so a 29th icon would overlap it.
    /// </summary>
    private static readonly string[] icones =
    {
        "moeda", "esmeralda", "belquina", "ima", "escudo", "escudoPB", "espada", "trofeu", "iconeConquistaPB",
        "btAchievements", "btLeaderboards", "setaParaEsquerda", "setaParaDireita", "btPause", "btPlay", "btMenu",
        "btJogarDeNovo", "btTwitter", "btCustomizar", "btOpcoes", "btCreditos", "btSomOn", "btSomOff", "btVibrarOn",
        "btVibrarOff", "btL1", "btR1",
    };

    private static readonly string[] caixas =
    {
        "boxBgTransparente", "bgFaixaHorizontal", "bgFaixaHorizontalPB", "bgSelecaoIdioma", "bgSlider",
    };

    /// <summary>
    /// Controles uses these by position: 0 is "Clique", 1 is "Cortado", 2 is "Oculto". The same
    /// strings go to Foco, so focus finds a button only while both uses agree.
    /// </summary>
    private static readonly string[] foco = { "galeriaA", "galeriaB", "galeriaC" };

    /// <summary>
    /// Each state is a column in Botoes, captioned by nomesEstados at the same index. The scale
    /// there assumes four columns, so a fifth state needs that arithmetic changed too.
    /// </summary>
    private static readonly GuiControlState[] estados = { GuiControlState.Normal, GuiControlState.Hover, GuiControlState.Active, GuiControlState.Focused };
    private static readonly string[] nomesEstados = { "normal", "hover", "active", "focused" };

    private static readonly string[] linhasRicas =
    {
        "<color='yellow'>Moedas</color> ganhas: <color=#7FE3FF>1.250</color>",
        "Esmeraldas: <color='lime'>12</color> · recorde <color='orange'>!!!</color>",
        "Cores <color='red'>ver<color='white'>mel</color>ho</color> aninhadas",
        "Ação, pão, coração — ¿Qué tal? ¡Olé!",
        "Łódź, Šiška, Žižkov, Őrség, ĳ œ ß",
        "<color='silver'>conquista bloqueada</color>",
        "Distância: 4.321 m",
        "Belquinas salvas: <color='#FF8FB8'>37</color>",
        "Pontuação: <color='gold'>98.765</color>",
        "Toque no Zafrino para jogar",
        "Economia de bateria: <color='lime'>LIGADO</color>",
        "Fim da lista",
    };

    private GUIRects? rects;
    private GuiSkin? skin, ouya;
    private Texture? fundo;
    private float volume = 0.35f;
    private string textoVolume = "";
    /// <summary>
    /// Starts outside the slider's 0 to 1 range, so the first pass sees a difference and fills
    /// textoVolume.
    /// </summary>
    private float volumeMostrado = -1;
    private Vector2 rolagem;
    private int cliques;
    private string textoCliques = "0";
    /// <summary>
    /// A slider value from 0 to 1 used as a switch: above 0.5 reads as on, and exactly 0.5 as off.
    /// </summary>
    private float toggle;

    public FocoDaTela Foco { get; } = new();

    /// <summary>
    /// Pushing and popping follow enable and disable, so a disabled gallery does not stay on the
    /// screen stack.
    /// </summary>
    public override void OnEnable() => PilhaDeTelas.Empilhar(this);
    public override void OnDisable() => PilhaDeTelas.Desempilhar(this);

    /// <summary>The arrows or the pad move over the three buttons; Confirm clicks the focused one.</summary>
    public void LerEntrada(EntradaDaTela entrada)
    {
        entrada.Navegar();
        // Confirm ignores which button has the focus, which works because all three do the same
        // thing. A button with its own action would need a check of Foco here.
        if (entrada.Confirmou()) Clicou();
    }

    public override void Start()
    {
        rects = GUIRects.GetInstance();
        skin = Resources.Load<GuiSkin>(SkinContent.Interface);
        ouya = Resources.Load<GuiSkin>(SkinContent.Ouya);
        fundo = Fundo();
        Foco.SetArrayBotoesDisponiveis(foco);
    }

    public override void OnGui()
    {
        // Nothing is drawn until Start has supplied the layout and main skin. The second skin is
        // left out of the test because only the legend depends on it.
        if (rects is null || skin is null) return;
        Gui.Skin = skin;
        // The identity matrix lets the backdrop cover the whole window, including the side bars
        // outside the design space. The layout matrix must be set after it and before any panel.
        Gui.Matrix = Matrix4x4.Identity;
        if (fundo is not null) Gui.DrawTexture(new Rect(0, 0, Device.ScreenWidth, Device.ScreenHeight), fundo);
        Gui.Matrix = rects.matrix;
        float W = rects.widthFixo, H = rects.heightFixo;

        Gui.Label(new Rect(10, 6, 200, 60), "", "logo");
        Gui.Label(new Rect(220, 12, W - 440, 50), "Galeria de estilos — Skins/Interface e Skins/Ouya", "textoMedioGrandeEsquerda");

        // The first two columns take 30% and 34% of the width and the third takes the rest, with
        // gaps of 10. For W = 1000 they start at 10, 320 and 670, and the last is 320 wide.
        float colA = 10, wA = W * 0.30f;
        float colB = colA + wA + 10, wB = W * 0.34f;
        float colC = colB + wB + 10, wC = W - colC - 10;

        Textos(new Rect(colA, 70, wA, 480));
        Ricos(new Rect(colA, 558, wA, H - 566));
        Botoes(new Rect(colB, 70, wB, 400));
        // The lower panels of the second and third columns end 8 above the legend, whatever its
        // height: 478 + (y - 486) = y - 8.
        Controles(new Rect(colB, 478, wB, rects.yLegendaGamepad - 486));
        Icones(new Rect(colC, 70, wC, 360));
        Caixas(new Rect(colC, 438, wC, rects.yLegendaGamepad - 446));

        PilhaDeTelas.Atender(this);
        Gui.FocusControl(GUIGamepad.NavegacaoAtiva() ? Foco.GetBotaoAtivo() : null);
        if (ouya is not null)
            GUIOuya.GetBotoes(rects.xLegendaGamepad, rects.yLegendaGamepad, BotoesOUYA.O, "SELECIONAR", BotoesOUYA.U, "PULAR", BotoesOUYA.A, "VOLTAR");
    }

    private void Textos(Rect r)
    {
        Gui.Box(r, "Textos", "box");
        float y = r.Y + 50;
        for (int i = 0; i < textos.Length; i++)
        {
            var st = skin!.Get(textos[i]);
            // Row height follows the font, so a size of 30 takes 33 units. No group clips these
            // rows, so a longer list would run past the box.
            float h = st.FontSize * 1.1f;
            Gui.Label(new Rect(r.X + 18, y, r.Width - 36, h), amostrasDeTexto[i], st);
            y += h;
        }
    }

    private void Ricos(Rect r)
    {
        Gui.Box(r, null, "boxBgTransparente");
        // scrolls by itself back and forth so that the clipping shows
        float conteudo = linhasRicas.Length * 34 + 8;
        // The distance the text can travel, held at zero when it all fits. Twelve lines make 416
        // units; in a panel 200 high, 184 are visible and the range is 232.
        float alcance = MathF.Max(0, conteudo - (r.Height - 16));
        // The cosine runs from the top to the end and back in about 10.5 seconds, on unscaled time
        // so that a changed time scale does not affect it. Y is overwritten on each pass, so a
        // manual vertical scroll does not last.
        rolagem.Y = alcance * (0.5f - 0.5f * MathF.Cos(Time.UnscaledTime * 0.6f));
        rolagem = Gui.BeginScrollView(new Rect(r.X + 8, r.Y + 8, r.Width - 16, r.Height - 16), rolagem, new Rect(0, 0, r.Width - 40, conteudo));
        for (int i = 0; i < linhasRicas.Length; i++)
            Gui.Label(new Rect(6, 4 + i * 34, r.Width - 46, 34), linhasRicas[i], "texto");
        Gui.EndScrollView();
    }

    private void Botoes(Rect r)
    {
        Gui.Box(r, "Botões", "box");
        // the buttons at their real size (150 × 64) shown through a smaller matrix
        float k = MathF.Min((r.Width - 24) / (4 * 156), (r.Height - 62) / (botoes.Length * 68));
        // Cells are 156 × 68, leaving gaps of 6 and 4 around each button, and k is the tighter of
        // the two fits. In a panel 424 × 400, width allows 0.64 and height 0.55, so height decides
        // and the grid is centred with about 40 units on each side.
        var anterior = Gui.Matrix;
        float x0 = r.X + (r.Width - 4 * 156 * k) * 0.5f;
        // With row vectors the leftmost matrix applies first: shrink, move into the panel, then
        // apply the layout matrix. Another order would scale the offset as well.
        Gui.Matrix = Matrix4x4.CreateScale(k, k, 1) * Matrix4x4.CreateTranslation(x0, r.Y + 52, 0) * anterior;
        for (int i = 0; i < botoes.Length; i++)
            for (int e = 0; e < estados.Length; e++)
            {
                string texto = botoes[i].Contains("Moeda") ? "1.500" : botoes[i] == "btGoogle" ? "Entrar" : i == 0 ? nomesEstados[e] : "Jogar";
                // The state is passed in rather than taken from the pointer, so all four looks
                // appear side by side and these samples do not respond to clicks.
                Gui.DrawStyle(new Rect(e * 156, i * 68, 150, 64), texto, botoes[i], estados[e]);
                if (botoes[i].Contains("Moeda")) Gui.Label(new Rect(e * 156 + 6, i * 68 + 6, 40, 40), "", "moeda");
            }
        // Without this the panels drawn afterwards would keep the reduced scale and offset.
        Gui.Matrix = anterior;
    }

    private void Controles(Rect r)
    {
        Gui.Box(r, null, "box");
        float x = r.X + 18, y = r.Y + 8;
        Gui.Label(new Rect(x, y, 200, 40), "Slider", "textoNormalEsquerda");
        // What remains after 36 of margins, 110 for the caption and 76 for the number: a panel 400
        // wide leaves a track of 178.
        float trilho = r.Width - 36 - 110 - 76;
        // The thumb style is chosen from the value before the call changes it, so it switches one
        // pass after a drag crosses 0.5.
        volume = Gui.HorizontalSlider(new Rect(x + 110, y + 2, trilho, 39), volume, 0, 1, "bgSlider", volume > 0.5f ? "btSlider" : "btSliderDesligado");
        // Formats only when the value moves, to avoid a new string on each pass. The exact float
        // comparison works because volumeMostrado is a plain copy.
        if (volume != volumeMostrado) { volumeMostrado = volume; textoVolume = volume.ToString("0.00", CultureInfo.InvariantCulture); }
        Gui.Label(new Rect(x + 110 + trilho, y, 76, 40), textoVolume, "textoNormalDireita");

        y += 46;
        toggle = Gui.HorizontalSlider(new Rect(x + 110, y + 2, 106, 39), toggle, 0, 1, "bgSlider", toggle > 0.5f ? "btSlider" : "btSliderDesligado");
        Gui.Label(new Rect(x, y, 110, 40), "Som", "textoNormalEsquerda");
        Gui.Label(new Rect(x + 230, y - 4, 48, 48), "", toggle > 0.5f ? "btSomOn" : "btSomOff");

        // nested groups: the inner one reaches beyond the outer one and is cut by it
        y += 46;
        Gui.Label(new Rect(x, y, 260, 30), "Grupos aninhados", "texto");
        // The group takes the height left in the panel, which comes to r.Height - 144, but no less
        // than 40, so the buttons inside keep at least 24. The floor applies in panels under 184
        // high.
        float g = r.Width - 36, gh = MathF.Max(40, r.Y + r.Height - (y + 34) - 10);
        Gui.BeginGroup(new Rect(x, y + 32, g, gh));
        Gui.Box(new Rect(0, 0, g, gh), null, "bgFaixaHorizontal");
        // The name must be set immediately before its button, since it applies to the next control
        // drawn.
        Gui.SetNextControlName(foco[0]);
        if (Gui.Button(new Rect(10, 8, 140, gh - 16), "Clique", "botao")) Clicou();
        Gui.Label(new Rect(150, 8, g - 260, gh - 16), textoCliques, "textoNormalCentro");
        // Only the first 110 units lie inside the outer group. "Cortado", 170 wide, is therefore
        // cut, and "Oculto", starting at 180, falls wholly outside, though its name is still in
        // the focus list.
        Gui.BeginGroup(new Rect(g - 110, 8, 400, gh - 16));
        Gui.SetNextControlName(foco[1]);
        if (Gui.Button(new Rect(0, 0, 170, gh - 16), "Cortado", "botaoVerde")) Clicou();
        Gui.SetNextControlName(foco[2]);
        if (Gui.Button(new Rect(180, 0, 170, gh - 16), "Oculto", "botao")) Clicou();
        Gui.EndGroup();
        Gui.EndGroup();
    }

    private void Clicou()
    {
        cliques++;
        textoCliques = cliques.ToString(CultureInfo.InvariantCulture);
    }

    private void Icones(Rect r)
    {
        Gui.Box(r, "Ícones", "box");
        int porLinha = 7;
        float cel = (r.Width - 24) / porLinha;
        for (int i = 0; i < icones.Length; i++)
        {
            // The remainder gives the column and the integer division the row: icon 9 goes to
            // column 2 of row 1, both counted from zero.
            float cx = r.X + 12 + (i % porLinha) * cel, cy = r.Y + 52 + (i / porLinha) * (cel + 4);
            var fundoIcone = icones[i].StartsWith("bt", StringComparison.Ordinal) || icones[i].StartsWith("seta", StringComparison.Ordinal);
            if (fundoIcone) Gui.DrawStyle(new Rect(cx + 2, cy + 2, cel - 4, cel - 4), null, "botao", GuiControlState.Normal);
            // Icons on a button background get twice the margin to stay within its frame: in a
            // cell of 50 they are 26 wide, against 38 for the others.
            float m = fundoIcone ? cel * 0.24f : cel * 0.12f;
            Gui.Label(new Rect(cx + m, cy + m, cel - 2 * m, cel - 2 * m), "", icones[i]);
        }
        float y = r.Y + 52 + 4 * (cel + 4);
        Gui.Label(new Rect(r.X + 12, y, (r.Width - 24) / 2, 40), "", "iconesSociais");
        Gui.Label(new Rect(r.X + 12 + (r.Width - 24) / 2 + 8, y, 40, 40), "", "btO");
        Gui.Label(new Rect(r.X + 12 + (r.Width - 24) / 2 + 52, y, 40, 40), "", "btU");
    }

    private void Caixas(Rect r)
    {
        float y = r.Y;
        Gui.BeginGroup(new Rect(r.X, y, r.Width, 79));
        Gui.Box(new Rect(0, 0, 588, 79), null, "hud"); // wider than the group: clipped, as the compact HUD does
        Gui.Label(new Rect(70, 20, 120, 40), "1.250", "textoNormalEsquerda");
        Gui.Label(new Rect(250, 20, 120, 40), "12", "textoNormalEsquerda");
        Gui.EndGroup();
        y += 86;
        // Splits the row evenly after taking out the gaps of 8: with five boxes, a width of 432
        // gives 80 each.
        float w = (r.Width - 8 * (caixas.Length - 1)) / caixas.Length;
        for (int i = 0; i < caixas.Length; i++)
            Gui.Box(new Rect(r.X + i * (w + 8), y, w, 52), null, caixas[i]);
        y += 60;
        Bar(new Rect(r.X, y, r.Width * 0.5f - 4, 30), "barra", 0.8f);
        Bar(new Rect(r.X + r.Width * 0.5f + 4, y, r.Width * 0.5f - 4, 30), "barraResistencia", 0.55f);
        y += 36;
        // Swings between 0.05 and 0.65, so the bar is seen moving without ever being empty or
        // full.
        Bar(new Rect(r.X, y, r.Width * 0.5f - 4, 30), "barraDeAtaque", 0.35f + 0.3f * MathF.Sin(Time.UnscaledTime));
        Gui.Box(new Rect(r.X + r.Width * 0.5f + 4, y + 4, r.Width * 0.25f - 8, 22), null, "4x4branco");
        Gui.Box(new Rect(r.X + r.Width * 0.75f, y + 4, r.Width * 0.25f, 22), null, "preto");
        y += 40;
        Gui.Box(new Rect(r.X, y, r.Width, 2), null, "tracejado");
        y += 10;
        float hb = MathF.Max(30, r.Y + r.Height - y);
        Gui.Box(new Rect(r.X, y, r.Width, hb), null, "boxMelhores");
        Gui.Label(new Rect(r.X + hb * 0.9f, y, r.Width - hb, hb), "Melhores: 9.500 m", "textoNormalEsquerda");
    }

    /// <summary>
    /// Draws the fill at full width inside a group narrowed to the fraction, so its image is cut
    /// rather than squeezed. With 200 units inside and 0.55, the first 110 show. Values outside 0
    /// to 1 are clamped.
    /// </summary>
    private static void Bar(Rect r, string estilo, float fracao)
    {
        Gui.Box(r, null, "boxBgTransparente");
        Gui.BeginGroup(new Rect(r.X + 4, r.Y + 3, (r.Width - 8) * Math.Clamp(fracao, 0, 1), r.Height - 6));
        Gui.Box(new Rect(0, 0, r.Width - 8, r.Height - 6), null, estilo);
        Gui.EndGroup();
    }

    /// <summary>A dusk sky behind the gallery.</summary>
    private static Texture Fundo()
    {
        var t = new Texture(4, 64, "fundoGaleria");
        for (int y = 0; y < 64; y++)
        {
            // Dividing by 63 makes the last row reach exactly 1. The two blends share their middle
            // colour at 0.6, so no seam shows; row 21 gives 0.33, about 56% through the first
            // blend.
            float f = y / 63f;
            var c = f < 0.6f
                ? Color.Lerp(Palette.Hex("#29306E"), Palette.Hex("#B2507E"), f / 0.6f)
                : Color.Lerp(Palette.Hex("#B2507E"), Palette.Hex("#FFAE57"), (f - 0.6f) / 0.4f);
            for (int x = 0; x < 4; x++) t.SetPixel(x, y, c);
        }
        t.MarkChanged();
        return t;
    }
}
