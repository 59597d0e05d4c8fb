namespace Zafrino.Game.Services;

/// <summary>What a gift pays. Only emeralds and coins can be offered: the others pay nothing.</summary>
public enum TipoDeBrinde
{
    NENHUM = 0,
    ESMERALDAS = 1,
    MOEDAS = 2,
    TRANSPORTE = 3,
}
