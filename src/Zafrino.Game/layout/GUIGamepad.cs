using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Game.Core;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Layout;

/// <summary>
/// Controller (and keyboard) navigation: samples the "Vertical" and "Horizontal" axes once a frame
/// (the arrow keys drive the same axes) and turns a push past the threshold into one press, which
/// the <see cref="PilhaDeTelas"/> hands to its top screen (<see cref="EntradaDaTela"/>); and says
/// whether the keys or a pad drive the menus (<see cref="NavegacaoAtiva"/>). Each screen keeps its
/// own <see cref="FocoDaTela"/>; the class-wide operations below act on the top screen's, or on a
/// loose focus of their own while no screen stands on the stack. What it samples belongs to the
/// world whose input it reads.
/// </summary>
public static class GUIGamepad
{
    /// <summary>How far an axis must be pushed to count as a press.</summary>
    public const float LimiarEixo = 0.5f;

    /// <summary>One world's navigation: the loose focus, the axes last sampled and what they did in the frame sampled.</summary>
    private sealed class Navegacao
    {
        public readonly FocoDaTela focoSemTela = new();
        public int quadroAmostrado = -1;
        public float ultimoVertical, ultimoHorizontal;
        public int pressaoVertical, pressaoHorizontal;
        public Vector2 ultimoMouse;
        public bool teclado;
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

    /// <summary>The up (&gt; 0) or down (&lt; 0) press of the arrows or the stick in this frame, or 0.</summary>
    internal static int PressaoVertical() => Amostrar().pressaoVertical;

    /// <summary>The right (&gt; 0) or left (&lt; 0) press of the arrows or the stick in this frame, or 0.</summary>
    internal static int PressaoHorizontal() => Amostrar().pressaoHorizontal;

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
