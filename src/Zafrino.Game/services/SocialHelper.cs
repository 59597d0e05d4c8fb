namespace Zafrino.Game.Services;

/// <summary>The leaderboard ids and the sign-in state.</summary>
public static class SocialHelper
{
    /// <summary>The leaderboard's id in the game-service project (a setting of the services' file).</summary>
    public static string GetCodigoPlacar(PlacaresSociais tipo) => ConfiguracaoDosServicos.Atual.placares[(int)tipo];

    public static bool Logado() => PlataformasSociais.Servico.Logado;

    /// <summary>Whether a sign-in is pending.</summary>
    public static bool Trabalhando() => PlataformasSociais.Conectando();
}
