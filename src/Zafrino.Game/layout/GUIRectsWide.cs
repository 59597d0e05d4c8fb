/*
 * Assigns the same inherited rectangles as the square design, here in 1280 × 800 units; one added
 * to only one constructor would keep the base's value in the other layout. Most full-size groups
 * start at the origin, so positions inside them equal layout positions, but grTelaDePontos is
 * raised by 50 and grMenuPrincipal starts at x = -110.
 */
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Layout;

/// <summary>The 1280 × 800 design (screens wider than 3:2).</summary>
public sealed class GUIRectsWide : GUIRects
{
    public GUIRectsWide() : base(1280, 800, 1.6f)
    {
        grBoxDicas = new Rect(158, 92, 962, 620);
        bgBoxMenus = new Rect(158, 92, 962, 634);
        lbTituloMenus = new Rect(0, 114, 1280, 100);
        // Ends at 1166 + 109 = 1275, 5 units short of the right edge; btPausePlay repeats this
        // rectangle.
        btVoltar = new Rect(1166, 8, 109, 94);
        grCreditos = new Rect(0, 0, 1280, 800);
        grStats = new Rect(0, 0, 1280, 800);
        grOpcoes = new Rect(0, 0, 1280, 800);
        grTransportes = new Rect(0, 0, 1280, 800);
        grCustomizarCamelo = new Rect(0, 0, 1280, 800);
        grTelaDePontos = new Rect(0, -50, 1280, 800);
        btSocial = new Rect(166, 100, 100, 100);
        xLegendaGamepad = 1080;
        yLegendaGamepad = 736;
        bgBoxMsgSair = new Rect(-110, -100, 1500, 1000);
        grBoxMsgSair = new Rect(0, 0, 1280, 800);
        grMenuPrincipal = new Rect(-110, 630, 1500, 170);
        // Counted from the row's corner at -110, the six buttons start at 4 and end at 1281 + 109
        // - 110 = 1280, the right edge. Gaps are 6 units, so widening one button means shifting
        // those after it.
        btCreditos = new Rect(114, 76, 109, 94);
        btOpcoes = new Rect(1281, 76, 109, 94);
        btStats = new Rect(229, 76, 257, 94);
        btVisual = new Rect(492, 76, 257, 94);
        btTransportes = new Rect(755, 76, 257, 94);
        btConquistas = new Rect(1018, 76, 257, 94);
        btMaisJogos = new Rect(1114, 10, 160, 94);
        lbToqueNoZafrino = new Rect(0, 630, 1280, 50);
        btJogar = new Rect(523, 300, 234, 344);
        grPressioneParaJogar = new Rect(128, 640, 1024, 60);
        lbLogo = new Rect(312, 111, 657, 198);
        btAvaliarJogo = new Rect(114, 0, 200, 74);
        lbCarregandoDados = new Rect(0, 150, 1280, 100);
        btPausePlay = new Rect(1166, 8, 109, 94);
        grMenuPause = new Rect(0, 0, 1280, 800);
        bgMenuPause = new Rect(-110, -100, 1500, 1000);
        grSalvarJogador = new Rect(430, 272, 430, 300);
        // Overshoots the design on all sides, spanning x from -110 to 1390 and y from -116 to 884.
        telaBranca = new Rect(-110, -116, 1500, 1000);
        grIma = new Rect(670, 12, 280, 80);
        grResistencia = new Rect(12, 720, 500, 80);
        grAtaque = new Rect(282, 720, 500, 80);
        grAssistirVideoAd = new Rect(295, 222, 700, 400);
        btJogarDeNovo = new Rect(478, 698, 100, 94);
        btVoltarAoMenu = new Rect(592, 698, 100, 94);
        btTwitter = new Rect(704, 698, 100, 94);
        btAvancar = new Rect(592, 698, 100, 94);
        btRanking = new Rect(816, 698, 100, 94);
        bgBoxConquistas = new Rect(158, 92, 932, 634);
    }
}
