using Zafrino.Game.Core;

namespace Zafrino.Game.Mundo;

/// <summary>
/// The barrels switched on in this scene load that move on their own, so that whoever must dodge
/// them (the autopilot) reads their motion without searching the scene. Kept by the session.
/// </summary>
public sealed class BarrisEmMovimento
{
    private readonly List<IBarrilEmMovimento> barris = new(16);

    public static BarrisEmMovimento Da(SessaoDoJogo sessao) => sessao.Estado<BarrisEmMovimento>();

    public int Count => barris.Count;
    public IBarrilEmMovimento this[int i] => barris[i];

    public void Adicionar(IBarrilEmMovimento b)
    {
        for (int i = 0; i < barris.Count; i++) if (ReferenceEquals(barris[i], b)) return;
        barris.Add(b);
    }

    public void Remover(IBarrilEmMovimento b)
    {
        for (int i = 0; i < barris.Count; i++)
            if (ReferenceEquals(barris[i], b)) { barris.RemoveAt(i); return; }
    }
}
