namespace Zafrino.Game.Services;

/// <summary>The four leaderboards of the game service.</summary>
public enum PlacaresSociais
{
    MELHOR_PONTUACAO = 0,
    MELHOR_DISTANCIA = 1,
    PONTUACAO_TOTAL = 2,
    DISTANCIA_TOTAL = 3,
}
