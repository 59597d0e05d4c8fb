namespace Zafrino.Game.Profile;

/// <summary>Index of each result in the array that <see cref="PlayerInfo.VerificarRecordes"/> returns.</summary>
public enum NomePlacar
{
    PONTOS = 0,
    DISTANCIA = 1,
    MOEDAS = 2,
    ESMERALDAS = 3,
    BELQUINAS = 4,
}
