using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;

namespace Zafrino.Game.Layout;

/// <summary>
/// The design space every immediate-mode screen draws in: one of two design resolutions chosen
/// by the screen's aspect ratio, the GUI matrix that maps it to pixels, and the named rectangles
/// of the screens. Made on first use and kept by the world for the whole run (scene loads keep it).
/// When the window is resized the same object is rebuilt in place (screens keep the reference they
/// took when they started), so every screen always draws with the current matrix.
/// </summary>
public abstract class GUIRects
{
    /// <summary>The world's layout: the design set in use, the ratio measured, and whether resizes are watched.</summary>
    private sealed class Layout
    {
        public GUIRects? instancia;
        public float ratio;
        public bool observando;

        // before every GUI pass of its world
        public void VerificarTela() => instancia?.AtualizarSeTelaMudou();
    }

    private static Layout DoMundo => MundoDoJogo.Atual.Estado<Layout>();

    /// <summary>Long side over short side of the screen, measured once; 0 until then.</summary>
    public static float screenRatio => DoMundo.ratio;

    /// <summary>The layout made so far, or null before the first <see cref="GetInstance"/>.</summary>
    public static GUIRects? instance => DoMundo.instancia;

    /// <summary>Preference key of the optional GUI scale about the screen centre.</summary>
    public const string ChaveAjusteTela = "ajusteTela";

    public Vector3 offset;
    public float w, h;
    public float heightFixo, widthFixo;
    public Matrix4x4 matrix = Matrix4x4.Identity;

    public Rect grBoxDicas, bgBoxMenus, lbTituloMenus, btVoltar, grCreditos, grStats, grOpcoes, grTransportes,
        grCustomizarCamelo, grTelaDePontos, btSocial;
    public int xLegendaGamepad, yLegendaGamepad;
    public Rect bgBoxMsgSair, grBoxMsgSair, grMenuPrincipal, btCreditos, btOpcoes, btStats, btVisual, btTransportes,
        btConquistas, btMaisJogos, lbToqueNoZafrino, btJogar, grPressioneParaJogar, lbLogo, btAvaliarJogo,
        lbCarregandoDados, btPausePlay, grMenuPause, bgMenuPause, grSalvarJogador, telaBranca, grIma, grResistencia,
        grAtaque, grAssistirVideoAd, btJogarDeNovo, btVoltarAoMenu, btTwitter, btAvancar, btRanking, bgBoxConquistas;

    /// <summary>The screen size (pixels) the matrix was last built for.</summary>
    public int larguraConstruida, alturaConstruida;

    private readonly float aspecto;

    protected GUIRects(float widthFixo, float heightFixo, float aspecto)
    {
        this.widthFixo = widthFixo;
        this.heightFixo = heightFixo;
        this.aspecto = aspecto;
        Construir(TelaLargura(), TelaAltura());
    }

    public static GUIRects GetInstance()
    {
        var layout = DoMundo;
        if (layout.instancia is null) NewInstance();
        if (!layout.observando)
        {
            layout.observando = true;
            World.Current.BeforeGui += layout.VerificarTela;
        }
        return layout.instancia!;
    }

    /// <summary>Makes the world's layout again for the screen's ratio.</summary>
    public static void NewInstance()
    {
        float ratio = GetRatio(); // stores the ratio once the screen reports a size
        DoMundo.instancia = ratio <= 1.5f ? new GUIRectsSquare() : new GUIRectsWide();
    }

    public static float GetRatio()
    {
        var layout = DoMundo;
        if (layout.ratio >= 1) return layout.ratio;
        int wPx = Device.ScreenWidth, hPx = Device.ScreenHeight;
        if (wPx <= 0 || hPx <= 0) return 1.6f; // no size yet: assume the wide design, measure again later
        float r = (float)wPx / hPx;
        if (r < 1) r = 1 / r;
        layout.ratio = r;
        return r;
    }

    /// <summary>Rebuilds <see cref="offset"/> and <see cref="matrix"/> with the design area scaled by <paramref name="vl"/> about the screen centre.</summary>
    public virtual void AtualizarMatriz(float vl)
    {
        float sw = larguraConstruida, sh = alturaConstruida;
        offset = new Vector3((sw - w * vl) * 0.5f, (sh - h * vl) * 0.5f, 0);
        matrix = Matriz(offset, w * vl / widthFixo, h * vl / heightFixo);
    }

    /// <summary>
    /// Rebuilds the matrix when the screen size changed since it was built (a window resize);
    /// a zero size is ignored. Runs before every GUI pass once the layout exists.
    /// </summary>
    public void AtualizarSeTelaMudou()
    {
        int wPx = TelaLargura(), hPx = TelaAltura();
        if (wPx == larguraConstruida && hPx == alturaConstruida) return;
        if (Device.ScreenWidth <= 0 || Device.ScreenHeight <= 0) return;
        Construir(wPx, hPx);
    }

    private void Construir(int sw, int sh)
    {
        larguraConstruida = sw;
        alturaConstruida = sh;
        w = sh * aspecto;
        h = sh;
        // a window narrower than the design keeps its shapes: the area is letterboxed, never stretched
        if (w > sw) { w = sw; h = sw / aspecto; }
        offset = new Vector3((sw - w) * 0.5f, (sh - h) * 0.5f, 0);
        matrix = Matriz(offset, w / widthFixo, h / heightFixo);
        if (Prefs.HasKey(ChaveAjusteTela))
        {
            float ajuste = Prefs.GetFloat(ChaveAjusteTela, 1f);
            // a scale of zero or less (or not a number) would make every screen vanish or mirror
            if (float.IsFinite(ajuste) && ajuste > 0) AtualizarMatriz(ajuste);
        }
    }

    private static Matrix4x4 Matriz(Vector3 translacao, float sx, float sy) =>
        Matrix4x4.CreateScale(sx, sy, 1) * Matrix4x4.CreateTranslation(translacao);

    // a window that reports no size yet is treated as the design size until it does
    private static int TelaLargura() => Device.ScreenWidth > 0 && Device.ScreenHeight > 0 ? Device.ScreenWidth : 1280;
    private static int TelaAltura() => Device.ScreenWidth > 0 && Device.ScreenHeight > 0 ? Device.ScreenHeight : 800;
}
