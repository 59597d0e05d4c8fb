namespace Zafrino.Game.Core;

/// <summary>Kind of a collectible.</summary>
public enum TipoItem
{
    INDEFINIDO = 0,
    MOEDA = 1,
    ESMERALDA = 2,
    BELQUINA = 3,
    TRANSPORTE = 4,
    IMA = 5,
}
