namespace Zafrino.Game.Camel;

/// <summary>The three slots of the armoured camel.</summary>
public enum TipoDeParteCamelo
{
    ARMA = 0,
    ARMADURA = 1,
    ESPECIAL = 2,
}
