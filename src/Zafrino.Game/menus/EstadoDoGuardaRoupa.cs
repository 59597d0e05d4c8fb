namespace Zafrino.Game.Menus;

/// <summary>Where the wardrobe stands: closed, gliding in (nothing drawn), browsing, gliding back out.</summary>
public enum EstadoDoGuardaRoupa
{
    FECHADO,
    ABRINDO,
    NAVEGANDO,
    SAINDO,
}
