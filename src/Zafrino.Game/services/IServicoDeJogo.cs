namespace Zafrino.Game.Services;

/// <summary>
/// The platform's game service as the game sees it: sign-in state, leaderboard scores and
/// achievement unlocks. Every answer comes back through a callback on the main thread. The desktop
/// uses <see cref="ServicoLocal"/>; <see cref="ServicoDesconectado"/> stands for a build without any.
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

    /// <summary>Signs out; the service keeps what it holds for the next sign-in.</summary>
    void Sair() { }

    /// <summary>Loads the local player's score on a leaderboard: (loaded, score).</summary>
    void CarregarPlacar(string idDoPlacar, Action<bool, long> aoCarregar) => aoCarregar(false, 0);

    /// <summary>Loads the service's achievements (each with its id and whether it is earned); null when there is no list.</summary>
    void CarregarConquistas(Action<IReadOnlyList<ConquistaDoServico>?> aoCarregar) => aoCarregar(null);

    /// <summary>Opens the service's own leaderboards view (nothing happens on a service without one).</summary>
    void MostrarLeaderboards() { }

    /// <summary>Opens the service's own achievements view.</summary>
    void MostrarAchievements() { }

    /// <summary>The service has no views of its own and the game draws its leaderboards and achievements instead (the local service).</summary>
    bool VistasDoJogo => false;
}
