/*
 * Assigns the inherited layout rectangles for a 1024 × 768 design, in a constructor body that runs
 * after the base has taken the size and aspect. The 1280 × 800 groups keep the size they have in
 * the wide design and move left by 128, half of the 256 units lost in width, so their centre falls
 * on x = 512.
 */
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Layout;

/// <summary>The 1024 × 768 design (screens of 3:2 or squarer).</summary>
public sealed class GUIRectsSquare : GUIRects
{
    public GUIRectsSquare() : base(1024, 768, 1.333f)
    {
        grBoxDicas = new Rect(30, 92, 962, 594);
        // Inside a group shifted by -128 this starts at 158 - 128 = 30, the left edge that
        // grBoxDicas states directly.
        bgBoxMenus = new Rect(158, 120, 962, 604);
        lbTituloMenus = new Rect(0, 126, 1280, 100);
        btVoltar = new Rect(910, 8, 109, 94);
        grCreditos = new Rect(-128, -20, 1280, 800);
        grStats = new Rect(-128, -20, 1280, 800);
        grOpcoes = new Rect(-128, -20, 1280, 800);
        grTransportes = new Rect(-128, -20, 1280, 800);
        grCustomizarCamelo = new Rect(-128, -20, 1280, 800);
        grTelaDePontos = new Rect(-128, -70, 1280, 800);
        btSocial = new Rect(170, 22, 100, 100);
        xLegendaGamepad = 824;
        yLegendaGamepad = 710;
        bgBoxMsgSair = new Rect(-138, -66, 1300, 900);
        grBoxMsgSair = new Rect(-128, -16, 1280, 800);
        grMenuPrincipal = new Rect(-238, 598, 1500, 170);
        // The row's x values count from the corner of grMenuPrincipal at -238, which is why
        // btOpcoes can exceed the 1024 width: btCreditos lands at 240 - 238 = 2, and btOpcoes ends
        // at 1154 + 109 - 238 = 1025.
        btCreditos = new Rect(240, 76, 109, 94);
        btOpcoes = new Rect(1154, 76, 109, 94);
        btStats = new Rect(354, 76, 180, 94);
        btVisual = new Rect(539, 76, 180, 94);
        btTransportes = new Rect(724, 76, 220, 94);
        btConquistas = new Rect(949, 76, 200, 94);
        btMaisJogos = new Rect(862, 10, 160, 94);
        lbToqueNoZafrino = new Rect(0, 600, 1024, 50);
        btJogar = new Rect(395, 300, 234, 300);
        grPressioneParaJogar = new Rect(0, 640, 1024, 60);
        lbLogo = new Rect(184, 111, 657, 198);
        btAvaliarJogo = new Rect(240, 0, 200, 74);
        lbCarregandoDados = new Rect(0, 150, 1024, 100);
        btPausePlay = new Rect(910, 8, 109, 94);
        grMenuPause = new Rect(-128, 20, 1280, 800);
        bgMenuPause = new Rect(-138, -66, 1300, 900);
        grSalvarJogador = new Rect(302, 256, 430, 300);
        telaBranca = new Rect(-238, -100, 1500, 1000);
        grIma = new Rect(670, 12, 280, 80);
        grResistencia = new Rect(12, 690, 500, 80);
        grAtaque = new Rect(282, 690, 500, 80);
        grAssistirVideoAd = new Rect(167, 206, 700, 400);
        btJogarDeNovo = new Rect(478, 692, 100, 94);
        btVoltarAoMenu = new Rect(592, 692, 100, 94);
        btTwitter = new Rect(704, 692, 100, 94);
        // Takes the same slot as btVoltarAoMenu, so the two would cover each other if drawn
        // together.
        btAvancar = new Rect(592, 692, 100, 94);
        btRanking = new Rect(816, 692, 100, 94);
        bgBoxConquistas = new Rect(158, 120, 932, 604);
    }
}
