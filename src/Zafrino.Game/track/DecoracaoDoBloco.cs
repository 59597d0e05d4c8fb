using Zafrino.Engine.Core;

namespace Zafrino.Game.Pista;

/// <summary>The parts of a block's look that its scenery component varies.</summary>
public sealed class DecoracaoDoBloco
{
    public GameObject[] Variaveis { get; init; } = Array.Empty<GameObject>();
    public GameObject[] Partes { get; init; } = Array.Empty<GameObject>();
    public GameObject[] Ocultaveis { get; init; } = Array.Empty<GameObject>();
    public bool VariarRotacao { get; init; }
}
