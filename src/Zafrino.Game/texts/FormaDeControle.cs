namespace Zafrino.Game.Texts;

/// <summary>How the tips name the controls: touch screens, the console's gamepad, or the keyboard.</summary>
public enum FormaDeControle
{
    TOQUE,
    CONSOLE,
    TECLADO,
}
