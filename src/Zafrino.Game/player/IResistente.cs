namespace Zafrino.Game.Player;

/// <summary>A mount that absorbs hits until its resistance runs out (armoured camel, zombie camel, spaceship, dragon, tuba rocket).</summary>
public interface IResistente
{
    int GetResistencia();
    void PerdeResistencia();
}
