namespace Zafrino.Game.Services;

/// <summary>
/// The platform's game service as the game sees it: sign-in state, leaderboard scores and
/// achievement unlocks. The desktop build has no such service and uses <see cref="ServicoDesconectado"/>.
/// </summary>
public interface IServicoDeJogo
{
    bool Logado { get; }
    void ReportarPlacar(string idDoPlacar, int valor);
    void DesbloquearConquista(string idDaConquista);

    /// <summary>Opens the service's own leaderboards view (nothing happens on a service without one).</summary>
    void MostrarLeaderboards() { }

    /// <summary>Opens the service's own achievements view.</summary>
    void MostrarAchievements() { }
}
