using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Game.Core;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Menus;

/// <summary>
/// The focus of controller (and keyboard) navigation: the focusable controls of the current
/// screen in focus order, and which of them is focused. Presses of the "Vertical" and
/// "Horizontal" axes move the focus — the arrow keys drive the same axes — and
/// <see cref="Confirmou"/> / <see cref="Voltou"/> read Enter or the pad's confirm, Escape or the
/// pad's back.
/// </summary>
public static class GUIGamepad
{
    public static int indiceArrayBotoes;
    public static string btAtivo = "";
    public static IReadOnlyList<string>? arrayBotoesDisponiveis;

    /// <summary>How far an axis must be pushed to count as a press.</summary>
    public const float LimiarEixo = 0.5f;

    private static int quadroAmostrado = -1;
    private static float ultimoVertical, ultimoHorizontal;
    private static int pressaoVertical, pressaoHorizontal;
    private static Vector2 ultimoMouse;
    private static bool teclado;

    public static void SetArrayBotoesDisponiveis(IReadOnlyList<string> a)
    {
        if (indiceArrayBotoes > a.Count - 1) indiceArrayBotoes = 0;
        if (a.Count == 0) return;
        arrayBotoesDisponiveis = a;
        btAtivo = a[indiceArrayBotoes];
    }

    public static void ZerarIndice() => indiceArrayBotoes = 0;
    public static int GetIndice() => indiceArrayBotoes;
    public static void SetIndice(int vl) => indiceArrayBotoes = vl;
    public static string GetBotaoAtivo() => btAtivo;

    public static void AlternarBotaoAtivo(int sentido)
    {
        var lista = arrayBotoesDisponiveis;
        if (lista is null || lista.Count == 0) return;
        if (sentido > 0)
        {
            indiceArrayBotoes++;
            if (indiceArrayBotoes > lista.Count - 1) indiceArrayBotoes = 0;
        }
        else if (sentido < 0)
        {
            indiceArrayBotoes--;
            if (indiceArrayBotoes < 0) indiceArrayBotoes = lista.Count - 1;
        }
        // an index left beyond a shorter list (SetIndice) comes back into it
        if (indiceArrayBotoes < 0 || indiceArrayBotoes > lista.Count - 1) indiceArrayBotoes = 0;
        btAtivo = lista[indiceArrayBotoes];
    }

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

    /// <summary>The confirm of the focused control (<see cref="Acao.CONFIRMAR"/>: Enter, or the pad's south button).</summary>
    public static bool Confirmou() => MapaDeEntrada.Pressionou(Acao.CONFIRMAR);

    /// <summary>Back or cancel (<see cref="Acao.VOLTAR"/>: Escape, or the pad's east button).</summary>
    public static bool Voltou() => MapaDeEntrada.Pressionou(Acao.VOLTAR);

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
        int quadro = World.HasCurrent ? World.Current.Clock.FrameCount : quadroAmostrado + 1;
        if (quadro == quadroAmostrado) return;
        quadroAmostrado = quadro;
        float v = EngineInput.GetAxis(MapaDeEntrada.EixoVertical), hz = EngineInput.GetAxis(MapaDeEntrada.EixoHorizontal);
        pressaoVertical = Pressao(v, ultimoVertical);
        pressaoHorizontal = Pressao(hz, ultimoHorizontal);
        ultimoVertical = v;
        ultimoHorizontal = hz;

        if (!EngineInput.UsingGamepad && (MapaDeEntrada.Pressionou(Acao.CIMA) || MapaDeEntrada.Pressionou(Acao.BAIXO) ||
            MapaDeEntrada.Pressionou(Acao.ESQUERDA) || MapaDeEntrada.Pressionou(Acao.DIREITA) || MapaDeEntrada.Pressionou(Acao.CONFIRMAR)))
            teclado = true;
        var mouse = EngineInput.MousePosition;
        if (mouse != ultimoMouse || EngineInput.GetMouseButtonDown(0)) teclado = false;
        ultimoMouse = mouse;
    }

    private static int Pressao(float agora, float antes)
    {
        if (MathF.Abs(agora) >= LimiarEixo && MathF.Abs(antes) < LimiarEixo) return agora > 0 ? 1 : -1;
        if (agora >= LimiarEixo && antes <= -LimiarEixo) return 1;
        if (agora <= -LimiarEixo && antes >= LimiarEixo) return -1;
        return 0;
    }

    /// <summary>Forgets the list, the focus and the axes (tests, scene hand-overs).</summary>
    public static void Reset()
    {
        indiceArrayBotoes = 0;
        btAtivo = "";
        arrayBotoesDisponiveis = null;
        quadroAmostrado = -1;
        ultimoVertical = ultimoHorizontal = 0;
        pressaoVertical = pressaoHorizontal = 0;
        teclado = false;
    }
}
