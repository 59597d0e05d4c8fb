namespace Zafrino.Game.Player;

/// <summary>
/// A mount that absorbs hits until its resistance runs out (armoured camel, zombie camel, spaceship,
/// dragon, tuba rocket). The run status asks it on every hit: with more than one point left the
/// mount loses one, otherwise it is lost. A controller without it is lost at the first hit.
/// </summary>
public interface IResistente
{
    int GetResistencia();
    void PerdeResistencia();
}
