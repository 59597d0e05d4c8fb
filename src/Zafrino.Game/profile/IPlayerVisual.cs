namespace Zafrino.Game.Profile;

/// <summary>What the profile needs from the hero's look: dressing him again with the worn items.</summary>
public interface IPlayerVisual
{
    void CarregarVisual();
}
