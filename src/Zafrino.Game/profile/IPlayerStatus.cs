namespace Zafrino.Game.Profile;

/// <summary>What the profile needs from the run status of the current scene: reloading its copies of the balances and records.</summary>
public interface IPlayerStatus
{
    void CarregarDados();
}
