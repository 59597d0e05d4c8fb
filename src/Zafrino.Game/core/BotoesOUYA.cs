namespace Zafrino.Game.Core;

/// <summary>Controller buttons of the legend bar.</summary>
public enum BotoesOUYA
{
    O = 0, U = 1, Y = 2, A = 3, L1 = 4, L2 = 5, R1 = 6, R2 = 7,
    /// <summary>No button.</summary>
    NENHUM = 8,
}
