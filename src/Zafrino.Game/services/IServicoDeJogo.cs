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

    /// <summary>Whether the player has a way to sign in at all (the menu invites him only then).</summary>
    bool PodeEntrar => false;

    /// <summary>Starts a sign-in; <paramref name="aoTerminar"/> gets the outcome, on the main thread.</summary>
    void Entrar(Action<bool> aoTerminar) => aoTerminar(false);

    /// <summary>Loads the local player's score on a leaderboard: (loaded, score).</summary>
    void CarregarPlacar(string idDoPlacar, Action<bool, long> aoCarregar) => aoCarregar(false, 0);

    /// <summary>Opens the service's own leaderboards view (nothing happens on a service without one).</summary>
    void MostrarLeaderboards() { }

    /// <summary>Opens the service's own achievements view.</summary>
    void MostrarAchievements() { }
}
