namespace Zafrino.Game.Core;

/// <summary>What a projectile can damage (an obstacle): the hit goes through this, so weapons need not know the track.</summary>
public interface IDanificavel
{
    void AddDano(int vl);
}
