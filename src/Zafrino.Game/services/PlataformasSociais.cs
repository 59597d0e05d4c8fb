using Zafrino.Engine.Diagnostics;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Services;

/// <summary>
/// The facade over the game service. Nothing is queued: while signed out every report is dropped.
/// After the first sign-in of a world the profile is reconciled with the service, one step after
/// the other (<see cref="estado"/>): the service's achievements are loaded, the four leaderboards
/// are merged with the profile through the main menu, then the achievements both ways; once done it
/// does not run again, unless it ended in an error. The menus wait on <see cref="Conectando"/> and
/// <see cref="Sincronizando"/> for at most <see cref="TempoMaximoDeEspera"/> seconds, counted
/// again from zero at each sign-in and each sync. The service and the progress belong to the
/// current world.
/// </summary>
public static class PlataformasSociais
{
    public const float TempoMaximoDeEspera = 30f;

    /// <summary>One world's game service and how far its sign-in and sync have come.</summary>
    private sealed class Plataforma
    {
        public IServicoDeJogo servico = new ServicoDesconectado();
        public EstadoSincronizacao estado = EstadoSincronizacao.NAO_SINCRONIZADO;
        public bool conectando, sincronizando, demorouParaSinc, entrouAoIniciar;
        public float tempoSincronizando;
        public PlacaresSociais placarAtual;
        public IReadOnlyList<ConquistaDoServico>? achievementsCarregados;
        // each sign-in gets a number, so the answer of one given up on cannot end a later one
        public int tentativa;
    }

    private static Plataforma DoMundo => MundoDoJogo.Atual.Estado<Plataforma>();

    /// <summary>The current world's service (the signed-out stand-in unless a platform hands one in).</summary>
    public static IServicoDeJogo Servico => DoMundo.servico;

    /// <summary>Hands the current world the game service it talks to (a platform's, or a test's).</summary>
    public static void UsarServico(IServicoDeJogo servico) => DoMundo.servico = servico;

    public static EstadoSincronizacao estado => DoMundo.estado;
    public static bool Conectando() => DoMundo.conectando;
    public static bool Sincronizando() => DoMundo.sincronizando;
    public static bool DemorouParaSinc() => DoMundo.demorouParaSinc;

    public static void IncrementaTempoSincronizando(float vl)
    {
        var p = DoMundo;
        p.tempoSincronizando += vl;
        if (p.tempoSincronizando >= TempoMaximoDeEspera) p.demorouParaSinc = true;
    }

    /// <summary>The player chose not to wait any longer: the menus are usable while the sequence may still end later.</summary>
    public static void DesistirDeEsperar() => DoMundo.demorouParaSinc = true;

    private static void ComecarEspera(Plataforma p)
    {
        p.tempoSincronizando = 0;
        p.demorouParaSinc = false;
    }

    public static void Logar()
    {
        var p = DoMundo;
        if (!p.servico.PodeEntrar)
        {
            Log.Info("Failed to authenticate");
            p.conectando = false;
            return;
        }
        p.conectando = true;
        ComecarEspera(p);
        int tentativa = ++p.tentativa;
        p.servico.Entrar(sucesso =>
        {
            if (tentativa == DoMundo.tentativa) ProcessAuthentication(sucesso);
        });
    }

    /// <summary>With the game-service option on at launch the player signs in by himself, once a world.</summary>
    public static void EntrarAoIniciar()
    {
        var p = DoMundo;
        if (p.entrouAoIniciar) return;
        p.entrouAoIniciar = true;
        if (!p.servico.PodeEntrar || p.servico.Logado || p.conectando) return;
        if (!PlayerInfo.GetPlayerInfo().GetOpcoes().GetSocial()) return;
        Log.Info("game service: signing in, as the player left it");
        Logar();
    }

    public static void Deslogar()
    {
        var p = DoMundo;
        p.conectando = false;
        p.tentativa++;
        p.servico.Sair();
    }

    public static void ProcessAuthentication(bool sucesso)
    {
        var p = DoMundo;
        p.demorouParaSinc = false;
        p.conectando = false;
        if (!sucesso) { Log.Info("Failed to authenticate"); return; }
        Log.Info("Social Authenticated");
        p.sincronizando = true;
        ComecarEspera(p);
        p.servico.CarregarConquistas(ProcessLoadedAchievements);
    }

    public static void ProcessLoadedAchievements(IReadOnlyList<ConquistaDoServico>? achievements)
    {
        DoMundo.achievementsCarregados = achievements;
        Sincronizar();
    }

    /// <summary>Moves the reconcile on from where it stands.</summary>
    public static void Sincronizar()
    {
        var p = DoMundo;
        switch (p.estado)
        {
            case EstadoSincronizacao.NAO_SINCRONIZADO:
                Log.Info("chamando GetPlacares()");
                GetPlacares();
                break;
            case EstadoSincronizacao.SINCRONIZADO:
                Log.Info("estado == Sincronizado");
                break;
            case EstadoSincronizacao.SINCRONIZOU_PLACARES:
                Log.Info("chamando GetConquistas()");
                GetConquistas();
                break;
            case EstadoSincronizacao.SINCRONIZOU_CONQUISTAS:
                Log.Info("terminando sincronizacao");
                p.sincronizando = false;
                break;
        }
    }

    public static void GetPlacares() => CarregarPlacares(PlacaresSociais.MELHOR_PONTUACAO);

    /// <summary>Loads one leaderboard and hands the player's score on it to the main menu.</summary>
    public static void CarregarPlacares(PlacaresSociais placar)
    {
        var p = DoMundo;
        p.estado = EstadoSincronizacao.SINCRONIZANDO_PLACARES;
        p.placarAtual = placar;
        string id = SocialHelper.GetCodigoPlacar(placar);
        p.servico.CarregarPlacar(id, (carregou, valor) =>
        {
            var menu = SessaoDoJogo.Atual.Obter<ISincronizacaoDoMenu>() is { IsAlive: true } m ? m : null;
            if (menu is null) { ErroNaSincronizacao("ResultadoPlacares(resultado:boolean), menuP nulo"); return; }
            if (!carregou) { ErroNaSincronizacao("ResultadoPlacares(resultado:boolean), resultado nulo"); return; }
            menu.RecebeuLeaderboard(id, Limitar(valor));
        });
    }

    /// <summary>A board's 64-bit value in the profile's 32 bits: held at the ends, never wrapped round to a negative.</summary>
    public static int Limitar(long valor) => (int)Math.Clamp(valor, int.MinValue, int.MaxValue);

    /// <summary>After best score the best distance, then the total score, then the total distance; then the achievements.</summary>
    public static void SincronizarProximoPlacar()
    {
        var p = DoMundo;
        if (p.estado != EstadoSincronizacao.SINCRONIZANDO_PLACARES) return;
        switch (p.placarAtual)
        {
            case PlacaresSociais.MELHOR_PONTUACAO: CarregarPlacares(PlacaresSociais.MELHOR_DISTANCIA); break;
            case PlacaresSociais.MELHOR_DISTANCIA: CarregarPlacares(PlacaresSociais.PONTUACAO_TOTAL); break;
            case PlacaresSociais.PONTUACAO_TOTAL: CarregarPlacares(PlacaresSociais.DISTANCIA_TOTAL); break;
            default:
                p.estado = EstadoSincronizacao.SINCRONIZOU_PLACARES;
                Sincronizar();
                break;
        }
    }

    /// <summary>The earned achievements of the service, their ids one after another, handed to the main menu to merge.</summary>
    public static void GetConquistas()
    {
        var p = DoMundo;
        p.estado = EstadoSincronizacao.SINCRONIZANDO_CONQUISTAS;
        var ids = new System.Text.StringBuilder();
        if (p.achievementsCarregados is { } lista)
            foreach (var c in lista) if (c.Completa) ids.Append(c.Id);
        var menu = SessaoDoJogo.Atual.Obter<ISincronizacaoDoMenu>() is { IsAlive: true } m ? m : null;
        if (menu is null) { ErroNaSincronizacao("GetConquistas(), menuP nulo"); return; }
        menu.RecebeuAchievements(ids.ToString());
        p.estado = EstadoSincronizacao.SINCRONIZOU_CONQUISTAS;
        Sincronizar();
    }

    public static void ErroNaSincronizacao(string origemErro)
    {
        Log.Info("terminando sincronizacao de: " + origemErro);
        var p = DoMundo;
        p.estado = EstadoSincronizacao.NAO_SINCRONIZADO;
        p.sincronizando = false;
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

    /// <summary>Checks the sign-in only; there is no view of a single leaderboard.</summary>
    public static void MostrarPlacarEspecifico(string codigoPlacar) => _ = Servico.Logado;
}
