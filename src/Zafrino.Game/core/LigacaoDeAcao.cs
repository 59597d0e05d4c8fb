using Zafrino.Engine.Input;

namespace Zafrino.Game.Core;

/// <summary>
/// One row of the input map: an action, the engine's name for it, and the keys, mouse buttons,
/// pad buttons and stick direction that press it, plus the console button it is shown as.
/// </summary>
public sealed class LigacaoDeAcao
{
    public required Acao Acao { get; init; }
    /// <summary>The engine's virtual button ("Jump", "Back" …).</summary>
    public required string Nome { get; init; }
    /// <summary>Keys in the order the legend prefers them (the first is shown).</summary>
    public Key[] Teclas { get; init; } = Array.Empty<Key>();
    public MouseButton[] BotoesDoMouse { get; init; } = Array.Empty<MouseButton>();
    /// <summary>Pad buttons, the first being the one the legend shows.</summary>
    public GamepadButton[] BotoesDoPad { get; init; } = Array.Empty<GamepadButton>();
    /// <summary>Stick axis that also presses it (index into the pad's axes), or −1.</summary>
    public int EixoDoPad { get; init; } = -1;
    /// <summary>+1 or −1: the stick's direction as the device reports it (y grows downwards).</summary>
    public int SentidoDoEixo { get; init; } = 1;
    /// <summary>The console button of the legends, or NENHUM.</summary>
    public BotoesOUYA BotaoDoConsole { get; init; } = BotoesOUYA.NENHUM;
}
