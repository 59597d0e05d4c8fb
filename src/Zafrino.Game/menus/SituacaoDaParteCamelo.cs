namespace Zafrino.Game.Menus;

/// <summary>What the camel workshop's action area shows for the previewed part.</summary>
public enum SituacaoDaParteCamelo
{
    NENHUMA,
    /// <summary>The camel's level is below the part's and it is not bought: the price, inactive.</summary>
    BLOQUEADA,
    /// <summary>Bought, but the camel's level is below the part's: "Needs level N", inactive.</summary>
    REQUER_NIVEL,
    /// <summary>Bought and in use: a label.</summary>
    EQUIPADA,
    /// <summary>Bought: the equip button.</summary>
    EQUIPAR,
    /// <summary>Unlocked, not bought, too dear: the price, inactive.</summary>
    CARA,
    /// <summary>Unlocked and affordable: the price as the buy button.</summary>
    COMPRAR,
}
