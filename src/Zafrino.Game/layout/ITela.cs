namespace Zafrino.Game.Layout;

/// <summary>A screen that can stand on the <see cref="PilhaDeTelas"/>: it owns its focus and is handed its input by the stack.</summary>
public interface ITela
{
    FocoDaTela Foco { get; }

    /// <summary>
    /// The screen's keys, pad buttons and focus steps for this frame; the stack calls it only while
    /// the screen is on top (<see cref="PilhaDeTelas.Atender"/>), once each time the screen asks.
    /// </summary>
    void LerEntrada(EntradaDaTela entrada);
}
