using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Game.Core;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Layout;

/// <summary>
/// Controller (and keyboard) navigation over the focus of the screen on top of the
/// <see cref="PilhaDeTelas"/>: presses of the "Vertical" and "Horizontal" axes move it — the arrow
/// keys drive the same axes — and <see cref="Confirmou(ITela)"/> / <see cref="Voltou(ITela)"/> read
/// Enter or the pad's confirm, Escape or the pad's back. Each screen keeps its own
/// <see cref="FocoDaTela"/>; the class-wide operations below act on the top screen's, or on a loose
/// focus of their own while no screen stands on the stack (the gallery). What it samples and takes
/// each frame belongs to the world whose input it reads.
/// </summary>
public static class GUIGamepad
{
    /// <summary>How far an axis must be pushed to count as a press.</summary>
    public const float LimiarEixo = 0.5f;

    /// <summary>One world's navigation: the loose focus, the axes last sampled and the frames a press was taken in.</summary>
    private sealed class Navegacao
    {
        public readonly FocoDaTela focoSemTela = new();
        public int quadroAmostrado = -1;
        public float ultimoVertical, ultimoHorizontal;
        public int pressaoVertical, pressaoHorizontal;
        public bool movimentoNoQuadro;
        public Vector2 ultimoMouse;
        public bool teclado;
        public int quadroConfirmado = -1, quadroVoltado = -1;
    }

    private static Navegacao Nav => MundoDoJogo.Atual.Estado<Navegacao>();

    /// <summary>The focus that navigation steps now: the top screen's, or the loose one.</summary>
    public static FocoDaTela FocoAtual => PilhaDeTelas.Topo()?.Foco ?? Nav.focoSemTela;

    public static int indiceArrayBotoes => FocoAtual.indiceArrayBotoes;
    public static string btAtivo => FocoAtual.btAtivo;
    public static IReadOnlyList<string>? arrayBotoesDisponiveis => FocoAtual.arrayBotoesDisponiveis;

    public static void SetArrayBotoesDisponiveis(IReadOnlyList<string> a) => FocoAtual.SetArrayBotoesDisponiveis(a);
    public static void ZerarIndice() => FocoAtual.ZerarIndice();
    public static int GetIndice() => FocoAtual.GetIndice();
    public static void SetIndice(int vl) => FocoAtual.SetIndice(vl);
    public static string GetBotaoAtivo() => FocoAtual.GetBotaoAtivo();
    public static void AlternarBotaoAtivo(int sentido) => FocoAtual.AlternarBotaoAtivo(sentido);

    /// <summary>Up moves to the previous control, down to the next.</summary>
    public static void GetVerticalInput()
    {
        var n = Amostrar();
        if (n.pressaoVertical > 0) AlternarBotaoAtivo(-1);
        else if (n.pressaoVertical < 0) AlternarBotaoAtivo(1);
        n.pressaoVertical = 0;
    }

    /// <summary>The left (&lt; 0) or right (&gt; 0) press of this frame that <see cref="GetInputs"/> is about to take, or 0.</summary>
    public static int PressaoHorizontal() => Amostrar().pressaoHorizontal;

    /// <summary>Right moves to the next control, left to the previous; then the vertical axis.</summary>
    public static void GetInputs()
    {
        var n = Amostrar();
        if (n.pressaoHorizontal > 0) AlternarBotaoAtivo(1);
        else if (n.pressaoHorizontal < 0) AlternarBotaoAtivo(-1);
        n.pressaoHorizontal = 0;
        GetVerticalInput();
    }

    /// <summary>
    /// Whether an arrow or the stick was pressed this frame (a screen plays its switch sound);
    /// true for the whole frame, whoever stepped the focus.
    /// </summary>
    public static bool MoveuNesteQuadro() => Amostrar().movimentoNoQuadro;

    /// <summary>
    /// The confirm of the focused control (Acao.CONFIRMAR: Enter, or the pad's south button) for the screen on top. A
    /// press is taken once: after one screen has acted on it nothing else sees it in that frame,
    /// so one press never opens a sub-menu and confirms in it too.
    /// </summary>
    public static bool Confirmou(ITela tela) => PilhaDeTelas.NoTopo(tela) && Tomar(MapaDeEntrada.Pressionou(Acao.CONFIRMAR), ref Nav.quadroConfirmado);

    /// <summary>Back or cancel (Acao.VOLTAR: Escape, or the pad's east button) for the screen on top, taken once like the confirm.</summary>
    public static bool Voltou(ITela tela) => PilhaDeTelas.NoTopo(tela) && Tomar(MapaDeEntrada.Pressionou(Acao.VOLTAR), ref Nav.quadroVoltado);

    /// <summary>The confirm for a screen that is not on the stack (the gallery); taken once a frame.</summary>
    public static bool Confirmou() => Tomar(MapaDeEntrada.Pressionou(Acao.CONFIRMAR), ref Nav.quadroConfirmado);

    /// <summary>Back for a screen that is not on the stack; taken once a frame.</summary>
    public static bool Voltou() => Tomar(MapaDeEntrada.Pressionou(Acao.VOLTAR), ref Nav.quadroVoltado);

    private static bool Tomar(bool pressionado, ref int quadroTomado)
    {
        if (!pressionado) return false;
        int quadro = World.Current.Clock.FrameCount;
        if (quadroTomado == quadro) return false;
        quadroTomado = quadro;
        return true;
    }

    /// <summary>
    /// Whether the menus are being driven without the mouse: a gamepad is in use, or the arrows
    /// or Enter were pressed since the mouse last moved. Screens show the focus then.
    /// </summary>
    public static bool NavegacaoAtiva() => Amostrar().teclado || EngineInput.UsingGamepad;

    /// <summary>Reads the axes once a frame and turns a push past the threshold into one press.</summary>
    private static Navegacao Amostrar()
    {
        var n = Nav;
        int quadro = World.Current.Clock.FrameCount;
        if (quadro == n.quadroAmostrado) return n;
        n.quadroAmostrado = quadro;
        float v = EngineInput.GetAxis(MapaDeEntrada.EixoVertical), hz = EngineInput.GetAxis(MapaDeEntrada.EixoHorizontal);
        n.pressaoVertical = Pressao(v, n.ultimoVertical);
        n.pressaoHorizontal = Pressao(hz, n.ultimoHorizontal);
        n.movimentoNoQuadro = n.pressaoVertical != 0 || n.pressaoHorizontal != 0;
        n.ultimoVertical = v;
        n.ultimoHorizontal = hz;

        // the mouse first: a key pressed in the same frame as a move still counts
        var mouse = EngineInput.MousePosition;
        if (mouse != n.ultimoMouse || EngineInput.GetMouseButtonDown(0)) n.teclado = false;
        n.ultimoMouse = mouse;
        if (!EngineInput.UsingGamepad && (MapaDeEntrada.Pressionou(Acao.CIMA) || MapaDeEntrada.Pressionou(Acao.BAIXO) ||
            MapaDeEntrada.Pressionou(Acao.ESQUERDA) || MapaDeEntrada.Pressionou(Acao.DIREITA) || MapaDeEntrada.Pressionou(Acao.CONFIRMAR) ||
            MapaDeEntrada.Pressionou(Acao.VOLTAR) || MapaDeEntrada.Pressionou(Acao.PAUSAR))) // a screen opened by a key shows its focus at once
            n.teclado = true;
        return n;
    }

    private static int Pressao(float agora, float antes)
    {
        if (MathF.Abs(agora) >= LimiarEixo && MathF.Abs(antes) < LimiarEixo) return agora > 0 ? 1 : -1;
        if (agora >= LimiarEixo && antes <= -LimiarEixo) return 1;
        if (agora <= -LimiarEixo && antes >= LimiarEixo) return -1;
        return 0;
    }
}
