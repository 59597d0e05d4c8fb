namespace Zafrino.Game.Transports;

/// <summary>A mount that fires: what it has shot in the ride under way, and how many obstacles its shots broke.</summary>
public interface IMontariaArmada
{
    /// <summary>Projectiles fired since the ride began.</summary>
    int Disparos { get; }
    /// <summary>Obstacles its projectiles broke since the ride began.</summary>
    int Quebrados { get; }
}
