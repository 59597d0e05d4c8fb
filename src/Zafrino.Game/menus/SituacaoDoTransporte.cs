namespace Zafrino.Game.Menus;

/// <summary>What the Ride menu's action area shows for the previewed transport.</summary>
public enum SituacaoDoTransporte
{
    /// <summary>Nothing previewed (an empty catalogue).</summary>
    NENHUMA,
    /// <summary>Owned and the one each run starts on: a label.</summary>
    MONTADO,
    /// <summary>Owned: the mount button.</summary>
    MONTAR,
    /// <summary>Not owned and the coins pay for it: the buy button with the price.</summary>
    COMPRAR,
    /// <summary>Not owned and too dear: the price as an inactive label.</summary>
    CARO,
    /// <summary>The game has no ride for it yet: "coming soon", neither bought nor mounted.</summary>
    EM_BREVE,
}
