using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Game.Core;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Menus;

/// <summary>
/// Controller (and keyboard) navigation over the focus of the screen on top of the
/// <see cref="PilhaDeTelas"/>: presses of the "Vertical" and "Horizontal" axes move it — the arrow
/// keys drive the same axes — and <see cref="Confirmou(ITela)"/> / <see cref="Voltou(ITela)"/> read
/// Enter or the pad's confirm, Escape or the pad's back. Each screen keeps its own
/// <see cref="FocoDaTela"/>; the class-wide operations below act on the top screen's, or on a loose
/// focus of their own while no screen stands on the stack (the gallery).
/// </summary>
public static class GUIGamepad
{
    /// <summary>How far an axis must be pushed to count as a press.</summary>
    public const float LimiarEixo = 0.5f;

    private static readonly FocoDaTela focoSemTela = new();
    private static int quadroAmostrado = -1;
    private static float ultimoVertical, ultimoHorizontal;
    private static int pressaoVertical, pressaoHorizontal;
    private static Vector2 ultimoMouse;
    private static bool teclado;
    private static int quadroConfirmado = -1, quadroVoltado = -1;

    /// <summary>The focus that navigation steps now: the top screen's, or the loose one.</summary>
    public static FocoDaTela FocoAtual => PilhaDeTelas.Topo()?.Foco ?? focoSemTela;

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
        Amostrar();
        if (pressaoVertical > 0) AlternarBotaoAtivo(-1);
        else if (pressaoVertical < 0) AlternarBotaoAtivo(1);
        pressaoVertical = 0;
    }

    /// <summary>Right moves to the next control, left to the previous; then the vertical axis.</summary>
    public static void GetInputs()
    {
        Amostrar();
        if (pressaoHorizontal > 0) AlternarBotaoAtivo(1);
        else if (pressaoHorizontal < 0) AlternarBotaoAtivo(-1);
        pressaoHorizontal = 0;
        GetVerticalInput();
    }

    /// <summary>
    /// Whether an arrow or the stick was pressed this frame (a screen plays its switch sound);
    /// true for the whole frame, whoever stepped the focus.
    /// </summary>
    public static bool MoveuNesteQuadro()
    {
        Amostrar();
        return movimentoNoQuadro;
    }
    private static bool movimentoNoQuadro;

    /// <summary>
    /// The confirm of the focused control (Acao.CONFIRMAR: Enter, or the pad's south button) for the screen on top. A
    /// press is taken once: after one screen has acted on it nothing else sees it in that frame,
    /// so one press never opens a sub-menu and confirms in it too.
    /// </summary>
    public static bool Confirmou(ITela tela) => PilhaDeTelas.NoTopo(tela) && Tomar(MapaDeEntrada.Pressionou(Acao.CONFIRMAR), ref quadroConfirmado);

    /// <summary>Back or cancel (Acao.VOLTAR: Escape, or the pad's east button) for the screen on top, taken once like the confirm.</summary>
    public static bool Voltou(ITela tela) => PilhaDeTelas.NoTopo(tela) && Tomar(MapaDeEntrada.Pressionou(Acao.VOLTAR), ref quadroVoltado);

    /// <summary>The confirm for a screen that is not on the stack (the gallery); taken once a frame.</summary>
    public static bool Confirmou() => Tomar(MapaDeEntrada.Pressionou(Acao.CONFIRMAR), ref quadroConfirmado);

    /// <summary>Back for a screen that is not on the stack; taken once a frame.</summary>
    public static bool Voltou() => Tomar(MapaDeEntrada.Pressionou(Acao.VOLTAR), ref quadroVoltado);

    private static bool Tomar(bool pressionado, ref int quadroTomado)
    {
        if (!pressionado) return false;
        int quadro = QuadroAtual();
        if (quadroTomado == quadro) return false;
        quadroTomado = quadro;
        return true;
    }

    private static int QuadroAtual() => World.HasCurrent ? World.Current.Clock.FrameCount : quadroAmostrado + 1;

    /// <summary>
    /// Whether the menus are being driven without the mouse: a gamepad is in use, or the arrows
    /// or Enter were pressed since the mouse last moved. Screens show the focus then.
    /// </summary>
    public static bool NavegacaoAtiva()
    {
        Amostrar();
        return EngineInput.UsingGamepad || teclado;
    }

    /// <summary>Reads the axes once a frame and turns a push past the threshold into one press.</summary>
    private static void Amostrar()
    {
        int quadro = QuadroAtual();
        if (quadro == quadroAmostrado) return;
        quadroAmostrado = quadro;
        float v = EngineInput.GetAxis(MapaDeEntrada.EixoVertical), hz = EngineInput.GetAxis(MapaDeEntrada.EixoHorizontal);
        pressaoVertical = Pressao(v, ultimoVertical);
        pressaoHorizontal = Pressao(hz, ultimoHorizontal);
        movimentoNoQuadro = pressaoVertical != 0 || pressaoHorizontal != 0;
        ultimoVertical = v;
        ultimoHorizontal = hz;

        // the mouse first: a key pressed in the same frame as a move still counts
        var mouse = EngineInput.MousePosition;
        if (mouse != ultimoMouse || EngineInput.GetMouseButtonDown(0)) teclado = false;
        ultimoMouse = mouse;
        if (!EngineInput.UsingGamepad && (MapaDeEntrada.Pressionou(Acao.CIMA) || MapaDeEntrada.Pressionou(Acao.BAIXO) ||
            MapaDeEntrada.Pressionou(Acao.ESQUERDA) || MapaDeEntrada.Pressionou(Acao.DIREITA) || MapaDeEntrada.Pressionou(Acao.CONFIRMAR) ||
            MapaDeEntrada.Pressionou(Acao.VOLTAR) || MapaDeEntrada.Pressionou(Acao.PAUSAR))) // a screen opened by a key shows its focus at once
            teclado = true;
    }

    private static int Pressao(float agora, float antes)
    {
        if (MathF.Abs(agora) >= LimiarEixo && MathF.Abs(antes) < LimiarEixo) return agora > 0 ? 1 : -1;
        if (agora >= LimiarEixo && antes <= -LimiarEixo) return 1;
        if (agora <= -LimiarEixo && antes >= LimiarEixo) return -1;
        return 0;
    }

    /// <summary>Forgets the loose focus, the axes and the pointer last seen (tests, scene hand-overs); screens keep their own focus.</summary>
    public static void Reset()
    {
        focoSemTela.Limpar();
        quadroAmostrado = -1;
        quadroConfirmado = quadroVoltado = -1;
        ultimoVertical = ultimoHorizontal = 0;
        pressaoVertical = pressaoHorizontal = 0;
        movimentoNoQuadro = false;
        teclado = false;
        ultimoMouse = default;
    }
}
