namespace Zafrino.Game.Services;

/// <summary>
/// How far the reconcile with the game service has come. SINCRONIZANDO_SAVE and CONECTANDO are
/// kept for their numbers and never entered.
/// </summary>
public enum EstadoSincronizacao
{
    NAO_SINCRONIZADO = 0,
    SINCRONIZANDO_PLACARES = 1,
    SINCRONIZANDO_CONQUISTAS = 2,
    SINCRONIZANDO_SAVE = 3,
    SINCRONIZADO = 4,
    CONECTANDO = 5,
    SINCRONIZOU_PLACARES = 6,
    SINCRONIZOU_CONQUISTAS = 7,
}
