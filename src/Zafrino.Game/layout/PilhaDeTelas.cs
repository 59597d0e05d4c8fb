using System.Collections;
using System.Runtime.CompilerServices;
using Zafrino.Engine.Core;

namespace Zafrino.Game.Layout;

/// <summary>
/// The screens of one world, bottom to top: the main menu at the bottom, then at most one
/// sub-menu or overlay at a time (the pause menu, the end-of-run screen push themselves the same
/// way). A screen usually pushes itself when it opens (OnEnable) and takes itself off when it
/// closes (OnDisable); a destroyed screen reads as gone, so a scene reload leaves nothing behind.
/// <para>
/// The stack hands the input: a screen reads its keys, pad buttons and focus steps only in its
/// <see cref="ITela.LerEntrada"/>, which the stack runs for the screen on top alone
/// (<see cref="Atender"/>), with the frame's presses (Confirm and Back once a press, the focus
/// stepped once a frame). So no screen needs to know where it stands, and one beneath never acts
/// on a press. What a screen draws of its focus and legend follows <see cref="Entrada"/>.
/// It also runs the screens' fades (<see cref="Esmaecer"/>).
/// </para>
/// </summary>
public static class PilhaDeTelas
{
    private sealed class Estado
    {
        public readonly List<ITela> telas = new();
        public readonly QuadroDeEntrada quadro = new();
    }

    private static readonly ConditionalWeakTable<World, Estado> porMundo = new();

    private static List<ITela> Telas()
    {
        var telas = porMundo.GetOrCreateValue(World.Current).telas;
        for (int i = telas.Count - 1; i >= 0; i--)
            if (telas[i] is EngineObject e && !e.IsAlive) telas.RemoveAt(i);
        return telas;
    }

    /// <summary>Puts the screen on top (a screen already on the stack moves to the top).</summary>
    public static void Empilhar(ITela tela)
    {
        var telas = Telas();
        telas.Remove(tela);
        telas.Add(tela);
    }

    /// <summary>Takes the screen off, wherever it stands; the one beneath gets its focus back as it left it.</summary>
    public static void Desempilhar(ITela tela) => Telas().Remove(tela);

    /// <summary>The screen on top, or null with none.</summary>
    public static ITela? Topo()
    {
        if (!World.HasCurrent) return null;
        var telas = Telas();
        return telas.Count == 0 ? null : telas[^1];
    }

    public static bool Contem(ITela tela) => World.HasCurrent && Telas().Contains(tela);
    public static int Quantidade() => World.HasCurrent ? Telas().Count : 0;

    /// <summary>
    /// The input the stack hands the screen in this frame: the frame's own if the screen is on top
    /// now, else <see cref="EntradaDaTela.Nenhuma"/>. A press that one screen has taken (a Back
    /// that closes it) is not handed again in that frame to the one that comes on top after it.
    /// </summary>
    public static EntradaDaTela Entrada(ITela tela)
    {
        if (!World.HasCurrent) return EntradaDaTela.Nenhuma;
        var telas = Telas();
        if (telas.Count == 0 || !ReferenceEquals(telas[^1], tela)) return EntradaDaTela.Nenhuma;
        var quadro = porMundo.GetOrCreateValue(World.Current).quadro;
        quadro.Renovar();
        return new EntradaDaTela(quadro, tela);
    }

    /// <summary>
    /// Where a screen takes its input in its frame (usually its Update): the stack runs the
    /// screen's <see cref="ITela.LerEntrada"/> with the frame's input if the screen is on top,
    /// and nothing otherwise.
    /// </summary>
    public static void Atender(ITela tela)
    {
        var entrada = Entrada(tela);
        if (entrada.Ativa) tela.LerEntrada(entrada);
    }

    /// <summary>
    /// Starts the screen's fade from black: the veil stays whole for <paramref name="atraso"/>
    /// seconds (with none, for the first frame), then clears at one unit a second of game time.
    /// It runs as a routine of the screen's own object, so it ends with the screen.
    /// </summary>
    public static TransicaoDaTela Esmaecer(Behaviour tela, float atraso)
    {
        var transicao = new TransicaoDaTela();
        tela.StartRoutine(transicao.Clarear(atraso));
        return transicao;
    }
}
