namespace Zafrino.Game.Core;

/// <summary>How the legends show a button: as a key, with the pad's own labels, or with the console's O/U/Y/A.</summary>
public enum VisualDaLegenda
{
    TECLADO,
    GAMEPAD,
    CONSOLE,
}
