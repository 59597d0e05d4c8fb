namespace Zafrino.Game.EndOfRun;

/// <summary>The pages of the end-of-run screen, in the order they are visited.</summary>
public enum TelasFimDeJogo
{
    PLACARES = 0,
    CONQUISTAS = 1,
    CAMELO_BLINDADO = 2,
}
