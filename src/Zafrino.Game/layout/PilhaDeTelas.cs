using System.Runtime.CompilerServices;
using Zafrino.Engine.Core;

namespace Zafrino.Game.Layout;

/// <summary>
/// The screens of one world, bottom to top: the main menu at the bottom, then at most one
/// sub-menu or overlay at a time (the pause menu, the end-of-run screen push themselves the same
/// way). Only the screen on top reads input and has its focus stepped by <see cref="GUIGamepad"/>;
/// Back takes one level off. A screen usually pushes itself when it opens (OnEnable) and takes
/// itself off when it closes (OnDisable); a destroyed screen reads as gone, so a scene reload
/// leaves nothing behind.
/// </summary>
public static class PilhaDeTelas
{
    private static readonly ConditionalWeakTable<World, List<ITela>> porMundo = new();

    private static List<ITela> Telas()
    {
        var telas = porMundo.GetOrCreateValue(World.Current);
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

    public static bool NoTopo(ITela tela) => ReferenceEquals(Topo(), tela);
    public static bool Contem(ITela tela) => World.HasCurrent && Telas().Contains(tela);
    public static int Quantidade() => World.HasCurrent ? Telas().Count : 0;
}
