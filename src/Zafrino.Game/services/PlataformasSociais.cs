using Zafrino.Engine.Diagnostics;
using Zafrino.Game.Core;
using Zafrino.Game.Menus;

namespace Zafrino.Game.Services;

/// <summary>
/// The facade over the game service. Nothing is queued: while signed out every report is dropped.
/// After a sign-in the leaderboards are merged with the profile through the main menu, one after
/// the other; the menu waits on <see cref="Conectando"/> and <see cref="Sincronizando"/> for at
/// most <see cref="TempoMaximoDeEspera"/> seconds. The service and the sign-in's progress belong to
/// the current world.
/// </summary>
public static class PlataformasSociais
{
    public const float TempoMaximoDeEspera = 30f;

    /// <summary>One world's game service and how far its sign-in and sync have come.</summary>
    private sealed class Plataforma
    {
        public IServicoDeJogo servico = new ServicoDesconectado();
        public bool conectando, sincronizando, demorouParaSinc;
        public float tempoSincronizando;
        public PlacaresSociais placarAtual;
    }

    private static Plataforma DoMundo => MundoDoJogo.Atual.Estado<Plataforma>();

    /// <summary>The current world's service (the signed-out stand-in unless a platform hands one in).</summary>
    public static IServicoDeJogo Servico => DoMundo.servico;

    /// <summary>Hands the current world the game service it talks to (a platform's, or a test's).</summary>
    public static void UsarServico(IServicoDeJogo servico) => DoMundo.servico = servico;

    public static bool Conectando() => DoMundo.conectando;
    public static bool Sincronizando() => DoMundo.sincronizando;
    public static bool DemorouParaSinc() => DoMundo.demorouParaSinc;

    public static void IncrementaTempoSincronizando(float vl)
    {
        var p = DoMundo;
        p.tempoSincronizando += vl;
        if (p.tempoSincronizando >= TempoMaximoDeEspera) p.demorouParaSinc = true;
    }

    public static void Logar()
    {
        var p = DoMundo;
        if (!p.servico.PodeEntrar)
        {
            // no platform sign-in on the desktop: the attempt ends at once, signed out
            Log.Info("Failed to authenticate");
            p.conectando = false;
            return;
        }
        p.conectando = true;
        p.servico.Entrar(ProcessAuthentication);
    }

    public static void Deslogar() => DoMundo.conectando = false;

    public static void ProcessAuthentication(bool sucesso)
    {
        var p = DoMundo;
        p.demorouParaSinc = false;
        p.conectando = false;
        if (!sucesso) { Log.Info("Failed to authenticate"); return; }
        Log.Info("Social Authenticated");
        p.sincronizando = true;
        CarregarPlacares(PlacaresSociais.MELHOR_PONTUACAO);
    }

    /// <summary>Loads one leaderboard and hands the player's score on it to the main menu.</summary>
    public static void CarregarPlacares(PlacaresSociais placar)
    {
        DoMundo.placarAtual = placar;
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
        var p = DoMundo;
        if (!p.sincronizando) return;
        switch (p.placarAtual)
        {
            case PlacaresSociais.MELHOR_PONTUACAO: CarregarPlacares(PlacaresSociais.MELHOR_DISTANCIA); break;
            case PlacaresSociais.MELHOR_DISTANCIA: CarregarPlacares(PlacaresSociais.PONTUACAO_TOTAL); break;
            case PlacaresSociais.PONTUACAO_TOTAL: CarregarPlacares(PlacaresSociais.DISTANCIA_TOTAL); break;
            default:
                Log.Info("terminando sincronizacao");
                p.sincronizando = false;
                break;
        }
    }

    public static void ErroNaSincronizacao(string origemErro)
    {
        Log.Info("terminando sincronizacao de: " + origemErro);
        DoMundo.sincronizando = false;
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
}
