using Zafrino.Game.Services;

namespace Zafrino.Game.Menus;

/// <summary>
/// The game service's leaderboards and achievements views, while signed in: the service's own, or
/// the game's when the service has none (the local service).
/// </summary>
public static class VistasDoServico
{
    public static void MostrarPlacares()
    {
        PlataformasSociais.MostrarLeaderboards();
        if (DoJogo()) GUIPlacaresDoServico.Abrir();
    }

    public static void MostrarConquistas()
    {
        PlataformasSociais.MostrarAchievements();
        if (DoJogo()) GUIConquistasDoServico.Abrir();
    }

    private static bool DoJogo() => PlataformasSociais.Servico is { Logado: true, VistasDoJogo: true };
}
