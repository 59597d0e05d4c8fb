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
}
