namespace Zafrino.Game.Mundo;

/// <summary>The Troll's voices: a hit, a miss, a laugh, a grumble, his fall.</summary>
public enum TipoSomTroll
{
    ACERTOU = 0,
    ERROU = 1,
    RINDO = 2,
    RESMUNGO = 3,
    CAIU = 4,
}
