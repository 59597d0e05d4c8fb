using Zafrino.Engine.Diagnostics;
using Zafrino.Game.Menus;

namespace Zafrino.Game.Services;

/// <summary>
/// The facade over the game service. Nothing is queued: while signed out every report is dropped.
/// After a sign-in the leaderboards are merged with the profile through the main menu, one after
/// the other; the menu waits on <see cref="Conectando"/> and <see cref="Sincronizando"/> for at
/// most <see cref="TempoMaximoDeEspera"/> seconds.
/// </summary>
public static class PlataformasSociais
{
    public const float TempoMaximoDeEspera = 30f;

    private static bool conectando, sincronizando, demorouParaSinc;
    private static float tempoSincronizando;
    private static PlacaresSociais placarAtual;

    /// <summary>The service behind the facade (the signed-out stand-in unless a platform sets one).</summary>
    public static IServicoDeJogo Servico { get; set; } = new ServicoDesconectado();

    public static bool Conectando() => conectando;
    public static bool Sincronizando() => sincronizando;
    public static bool DemorouParaSinc() => demorouParaSinc;

    public static void IncrementaTempoSincronizando(float vl)
    {
        tempoSincronizando += vl;
        if (tempoSincronizando >= TempoMaximoDeEspera) demorouParaSinc = true;
    }

    public static void Logar()
    {
        if (!Servico.PodeEntrar)
        {
            // no platform sign-in on the desktop: the attempt ends at once, signed out
            Log.Info("Failed to authenticate");
            conectando = false;
            return;
        }
        conectando = true;
        Servico.Entrar(ProcessAuthentication);
    }

    public static void Deslogar() => conectando = false;

    public static void ProcessAuthentication(bool sucesso)
    {
        demorouParaSinc = false;
        conectando = false;
        if (!sucesso) { Log.Info("Failed to authenticate"); return; }
        Log.Info("Social Authenticated");
        sincronizando = true;
        CarregarPlacares(PlacaresSociais.MELHOR_PONTUACAO);
    }

    /// <summary>Loads one leaderboard and hands the player's score on it to the main menu.</summary>
    public static void CarregarPlacares(PlacaresSociais placar)
    {
        placarAtual = placar;
        string id = SocialHelper.GetCodigoPlacar(placar);
        Servico.CarregarPlacar(id, (carregou, valor) =>
        {
            var menu = MenuPrincipal.GetInstance();
            if (menu is null) { ErroNaSincronizacao("ResultadoPlacares(resultado:boolean), menuP nulo"); return; }
            if (!carregou) { ErroNaSincronizacao("ResultadoPlacares(resultado:boolean), resultado nulo"); return; }
            menu.RecebeuLeaderboard(id, unchecked((int)valor));
        });
    }

    /// <summary>After best score the best distance, then the total score, then the total distance; then done.</summary>
    public static void SincronizarProximoPlacar()
    {
        if (!sincronizando) return;
        switch (placarAtual)
        {
            case PlacaresSociais.MELHOR_PONTUACAO: CarregarPlacares(PlacaresSociais.MELHOR_DISTANCIA); break;
            case PlacaresSociais.MELHOR_DISTANCIA: CarregarPlacares(PlacaresSociais.PONTUACAO_TOTAL); break;
            case PlacaresSociais.PONTUACAO_TOTAL: CarregarPlacares(PlacaresSociais.DISTANCIA_TOTAL); break;
            default:
                Log.Info("terminando sincronizacao");
                sincronizando = false;
                break;
        }
    }

    public static void ErroNaSincronizacao(string origemErro)
    {
        Log.Info("terminando sincronizacao de: " + origemErro);
        sincronizando = false;
    }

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

    /// <summary>Back to a fresh process's state (tests).</summary>
    public static void Reiniciar(IServicoDeJogo? servico = null)
    {
        Servico = servico ?? new ServicoDesconectado();
        conectando = sincronizando = demorouParaSinc = false;
        tempoSincronizando = 0;
        placarAtual = PlacaresSociais.MELHOR_PONTUACAO;
    }
}
