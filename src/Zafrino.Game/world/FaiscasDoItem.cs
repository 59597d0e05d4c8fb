using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Mundo;

/// <summary>The pick-up effect of a collectible: a burst of sparkles in its colour where it was taken.</summary>
public sealed class FaiscasDoItem : Component
{
    public Color cor = Color.White;
    public int quantidade = 10;

    public void Soltar() => Faiscas.Soltar(Transform.Position, cor, quantidade);
}
