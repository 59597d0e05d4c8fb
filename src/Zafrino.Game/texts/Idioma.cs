namespace Zafrino.Game.Texts;

/// <summary>The language of every text. The value names are what the save document stores.</summary>
public enum Idioma
{
    ENGLISH = 0,
    PORTUGUESE = 1,
    SPANISH = 2,
}
