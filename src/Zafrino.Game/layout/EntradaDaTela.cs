using Zafrino.Engine.Core;
using Zafrino.Game.Core;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Layout;

/// <summary>
/// One frame's input as the <see cref="PilhaDeTelas"/> hands it to a screen. While the screen is
/// on top it reads the actions of the input map, Confirm and Back each taken once a frame (so a
/// press that opens or closes a screen never also acts on the next one), and a step of its focus
/// by the arrows or the stick once a frame. A screen that is not on top, or no longer (it opened
/// another or closed in this frame), reads nothing pressed and never moves its focus.
/// </summary>
public readonly struct EntradaDaTela
{
    /// <summary>What a screen that is not on top is handed: nothing pressed, nothing to step.</summary>
    public static EntradaDaTela Nenhuma => default;

    private readonly QuadroDeEntrada? quadro;
    private readonly ITela? tela;

    internal EntradaDaTela(QuadroDeEntrada quadro, ITela tela)
    {
        this.quadro = quadro;
        this.tela = tela;
    }

    /// <summary>Whether the screen has the input now: it is on top of the stack.</summary>
    public bool Ativa => quadro is not null && ReferenceEquals(PilhaDeTelas.Topo(), tela);

    /// <summary>Whether the screen shows its focus and legend: it has the input, and the keys or a pad drive the menus.</summary>
    public bool FocoVisivel => Ativa && GUIGamepad.NavegacaoAtiva();

    /// <summary>The action went down in this frame.</summary>
    public bool Pressionou(Acao acao) => Ler(acao) && MapaDeEntrada.Pressionou(acao);

    /// <summary>The action is held.</summary>
    public bool Segurando(Acao acao) => Ler(acao) && MapaDeEntrada.Segurando(acao);

    /// <summary>The vertical axis as it stands (the stick, or the arrows), for a list that scrolls while it is held.</summary>
    public float EixoVertical() => LerVertical() ? EngineInput.GetAxis(MapaDeEntrada.EixoVertical) : 0f;

    /// <summary>The confirm of the focused control (Enter, or the pad's south button), taken once a frame.</summary>
    public bool Confirmou() => Ler(Acao.CONFIRMAR) && quadro!.TomarConfirmar();

    /// <summary>Back or cancel (Escape, or the pad's east button), taken once a frame.</summary>
    public bool Voltou() => Ler(Acao.VOLTAR) && quadro!.TomarVoltar();

    /// <summary>Whether an arrow or the stick was pressed in this frame (the screen plays its switch sound), whoever stepped the focus.</summary>
    public bool Moveu() => LerVertical() && LerHorizontal() && (GUIGamepad.PressaoVertical() != 0 || GUIGamepad.PressaoHorizontal() != 0);

    /// <summary>The left (&lt; 0) or right (&gt; 0) press that <see cref="Navegar"/> is about to take, or 0.</summary>
    public int PressaoHorizontal() => LerHorizontal() && !quadro!.HorizontalTomado ? GUIGamepad.PressaoHorizontal() : 0;

    // what the screen on top reads counts as read by it (the legends' check)
    private bool Ler(Acao acao)
    {
        if (!Ativa) return false;
        AcoesDoQuadro.LidaPelaTela(acao);
        return true;
    }

    private bool LerVertical() => Ler(Acao.CIMA) && Ler(Acao.BAIXO);
    private bool LerHorizontal() => Ler(Acao.ESQUERDA) && Ler(Acao.DIREITA);

    /// <summary>Steps the screen's focus: up to the previous control, down to the next.</summary>
    public void NavegarNaVertical()
    {
        if (!LerVertical() || !quadro!.TomarVertical()) return;
        int p = GUIGamepad.PressaoVertical();
        if (p > 0) tela!.Foco.AlternarBotaoAtivo(-1);
        else if (p < 0) tela!.Foco.AlternarBotaoAtivo(1);
    }

    /// <summary>Steps the screen's focus: right to the next control, left to the previous; then the vertical press.</summary>
    public void Navegar()
    {
        if (!LerHorizontal()) return;
        if (quadro!.TomarHorizontal())
        {
            int p = GUIGamepad.PressaoHorizontal();
            if (p > 0) tela!.Foco.AlternarBotaoAtivo(1);
            else if (p < 0) tela!.Foco.AlternarBotaoAtivo(-1);
        }
        NavegarNaVertical();
    }
}

/// <summary>What of one frame's input the screens on top have taken already; a new frame starts with nothing taken.</summary>
internal sealed class QuadroDeEntrada
{
    private int quadro = -1;
    private bool confirmarTomado, voltarTomado, verticalTomado, horizontalTomado;

    /// <summary>Starts again with nothing taken once the frame has changed.</summary>
    public void Renovar()
    {
        int agora = World.Current.Clock.FrameCount;
        if (quadro == agora) return;
        quadro = agora;
        confirmarTomado = voltarTomado = verticalTomado = horizontalTomado = false;
    }

    public bool TomarConfirmar() => Tomar(MapaDeEntrada.Pressionou(Acao.CONFIRMAR), ref confirmarTomado);
    public bool TomarVoltar() => Tomar(MapaDeEntrada.Pressionou(Acao.VOLTAR), ref voltarTomado);
    public bool TomarVertical() => Tomar(true, ref verticalTomado);
    public bool TomarHorizontal() => Tomar(true, ref horizontalTomado);

    public bool HorizontalTomado
    {
        get { Renovar(); return horizontalTomado; }
    }

    private bool Tomar(bool pressionado, ref bool tomado)
    {
        Renovar();
        if (tomado || !pressionado) return false;
        tomado = true;
        return true;
    }
}
