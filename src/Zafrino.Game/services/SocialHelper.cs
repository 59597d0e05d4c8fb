namespace Zafrino.Game.Services;

/// <summary>The leaderboard ids and the sign-in state.</summary>
public static class SocialHelper
{
    // ids of the game-service project; configuration, not behaviour
    private static readonly string[] placares =
    {
        "leaderboard_best_score",
        "leaderboard_best_run",
        "leaderboard_total_score",
        "leaderboard_total_run",
    };

    public static string GetCodigoPlacar(PlacaresSociais tipo) => placares[(int)tipo];

    public static bool Logado() => PlataformasSociais.Servico.Logado;

    /// <summary>Whether a sign-in is pending.</summary>
    public static bool Trabalhando() => PlataformasSociais.Conectando();
}
