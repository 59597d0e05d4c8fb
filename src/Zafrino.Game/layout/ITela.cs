namespace Zafrino.Game.Layout;

/// <summary>A screen that can stand on the <see cref="PilhaDeTelas"/>: it owns its focus.</summary>
public interface ITela
{
    FocoDaTela Foco { get; }
}
