using Zafrino.Engine.Diagnostics;

namespace Zafrino.Game.Services;

/// <summary>
/// The facade over the game service. Nothing is queued: while signed out every report is dropped.
/// Sign-in and sync arrive with the menus that drive them; until then the service stays signed out.
/// </summary>
public static class PlataformasSociais
{
    private static bool conectando;

    /// <summary>The service behind the facade (the signed-out stand-in unless a platform sets one).</summary>
    public static IServicoDeJogo Servico { get; set; } = new ServicoDesconectado();

    public static bool Conectando() => conectando;

    public static void Logar()
    {
        // no platform sign-in on the desktop: the attempt ends at once, signed out
        Log.Info("Failed to authenticate");
        conectando = false;
    }

    public static void Deslogar() => conectando = false;

    public static void AtualizarLeaderboard(string id, int vl)
    {
        if (Servico.Logado) Servico.ReportarPlacar(id, vl);
    }

    public static void DesbloquearConquista(string id)
    {
        if (Servico.Logado) Servico.DesbloquearConquista(id);
    }

    /// <summary>The service's leaderboards view, while signed in.</summary>
    public static void MostrarLeaderboards()
    {
        if (Servico.Logado) Servico.MostrarLeaderboards();
    }

    /// <summary>The service's achievements view, while signed in.</summary>
    public static void MostrarAchievements()
    {
        if (Servico.Logado) Servico.MostrarAchievements();
    }
}
