namespace Zafrino.Game.Core;

/// <summary>Scenery type of a track block.</summary>
public enum TipoCenario
{
    INDEFINIDO = 0,
    VILAREJO = 1,
    DESERTO = 2,
    CONEXAO = 3,
    CAVERNA = 4,
    RUINAS = 5,
    MONTANHAS = 6,
}
