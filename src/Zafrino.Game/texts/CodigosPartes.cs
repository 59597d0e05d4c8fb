namespace Zafrino.Game.Texts;

/// <summary>Codes of the armoured camel's parts: EC specials, AC weapons, ARC armours.</summary>
public enum CodigosPartes
{
    EC000, EC001, EC002, EC003, EC004,
    AC000, AC001, AC002, AC003, AC004,
    ARC000, ARC001, ARC002, ARC003, ARC004, ARC005, ARC006,
    ARC007, ARC008, ARC009, ARC010, ARC011, ARC012,
    AC005, AC006,
    CONTAGEM,
}
