namespace Zafrino.Game.Menus;

/// <summary>What the wardrobe's action area shows for the previewed part.</summary>
public enum SituacaoDaParte
{
    NENHUMA,
    /// <summary>Owned and worn: a label.</summary>
    VESTINDO,
    /// <summary>Owned: the wear button.</summary>
    VESTIR,
    /// <summary>The free part, offered for a post.</summary>
    TWEETAR,
    /// <summary>The free part's post is under way: nothing to press until it is granted.</summary>
    POSTANDO,
    /// <summary>Affordable (or free): the buy button.</summary>
    COMPRAR,
    /// <summary>Too dear: the price as an inactive label.</summary>
    CARO,
}
