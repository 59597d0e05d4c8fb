using System.Numerics;

namespace Zafrino.Game.Mundo;

/// <summary>A barrel that moves on its own (kicked, thrown or flying): where it is and how it moves now.</summary>
public interface IBarrilEmMovimento
{
    Vector3 Posicao { get; }
    Vector3 VelocidadeAtual { get; }
    bool Ativo { get; }
}
