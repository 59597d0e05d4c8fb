namespace Zafrino.Game.Core;

/// <summary>What a projectile can damage (an obstacle): the hit goes through this, so weapons need not know the track.</summary>
public interface IDanificavel
{
    /// <summary>Takes <paramref name="vl"/> damage; true when this hit broke it.</summary>
    bool AddDano(int vl);
}
