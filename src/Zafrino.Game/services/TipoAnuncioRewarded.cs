namespace Zafrino.Game.Services;

/// <summary>What a rewarded video pays.</summary>
public enum TipoAnuncioRewarded
{
    INDEFINIDO = 0,
    REVIVER = 1,
    DOBRAR_MOEDAS = 2,
    MOEDAS_MENU = 3,
}
