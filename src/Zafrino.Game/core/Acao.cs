namespace Zafrino.Game.Core;

/// <summary>
/// What a player can ask for, whatever the device. Screens and controllers read these through
/// <see cref="MapaDeEntrada"/>; none of them tests a key or a pad button directly.
/// </summary>
public enum Acao
{
    /// <summary>Acts on the focused control (console button O).</summary>
    CONFIRMAR,
    /// <summary>Goes back or cancels (console button A).</summary>
    VOLTAR,
    CIMA, BAIXO, ESQUERDA, DIREITA,
    /// <summary>Pauses or resumes a run.</summary>
    PAUSAR,
    /// <summary>The runner's jump (held: higher).</summary>
    PULAR,
    /// <summary>A screen's secondary action (console button U: the revive, sound on/off in the pause).</summary>
    SECUNDARIA,
    /// <summary>A screen's tertiary action (console button Y).</summary>
    TERCIARIA,
    BUMPER_ESQUERDO, BUMPER_DIREITO,
    /// <summary>A list a page up or down (PageUp, PageDown).</summary>
    PAGINA_ACIMA, PAGINA_ABAIXO,
}
