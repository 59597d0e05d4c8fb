namespace Zafrino.Game.Services;

/// <summary>
/// Where the synchronisation hands what it loaded: the main menu of this scene load, which
/// publishes itself in the session under this type while it lives.
/// </summary>
public interface ISincronizacaoDoMenu
{
    bool IsAlive { get; }
    void RecebeuLeaderboard(string placarID, int score);
    void RecebeuAchievements(string msg);
}
