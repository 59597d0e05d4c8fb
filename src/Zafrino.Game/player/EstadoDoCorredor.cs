namespace Zafrino.Game.Player;

/// <summary>
/// The runner's life during one run (<see cref="PlayerStatus.Estado"/>). Ways on:
/// opening → running or down; running → down; down → reviving (a revive is taken) or dead (the offer
/// runs out or is dismissed); reviving → running. Any state but dead may end the run at once, and
/// dead ends it for good. A hit on a mount never leaves running: it costs resistance or the mount.
/// </summary>
public enum EstadoDoCorredor
{
    /// <summary>The run's first two seconds: control is withheld while the start plays.</summary>
    Abertura,
    Correndo,
    /// <summary>Knocked down on foot: the revive offer waits for the player's answer.</summary>
    Caido,
    /// <summary>The revive's rise, ray and sphere (about 3 s).</summary>
    Revivendo,
    /// <summary>The run is over; no hit takes effect any more.</summary>
    Morto,
}
