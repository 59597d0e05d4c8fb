using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Services;

/// <summary>
/// The rewarded videos: one slot per kind, shown on request, and whether the player earned the
/// reward. Screens pay the reward themselves. Behind it stands an <see cref="IServicoDeVideos"/>;
/// the desktop's has no videos, so nothing is ever offered, unless a launch asks for the local
/// sponsor cards (<see cref="PatrocinioLocal"/>). The service, the reward earned and the
/// listeners belong to the current world: two worlds never see each other's videos.
/// </summary>
public static class AnunciosHelper
{
    public const int IntervaloEntreRewardedsReviver = 10;

    /// <summary>One world's videos: the service behind them, the reward earned and who waits for a close.</summary>
    private sealed class Anuncios
    {
        public IServicoDeVideos servico = new SemVideos();
        public bool assistindoAd;
        public bool temRecompensa;
        public TipoAnuncioRewarded tipoRecompensa;
        public double tempoUltimoReward = -1;
        public Action? aoFechar;
        /// <summary>Counts the videos shown, so a close that comes twice, or late, is not taken.</summary>
        public int exibicao;
    }

    private static Anuncios DoMundo => MundoDoJogo.Atual.Estado<Anuncios>();

    /// <summary>The current world's video service (none unless one was handed in).</summary>
    public static IServicoDeVideos Servico => DoMundo.servico;

    /// <summary>Hands the current world the service its videos come from (a platform's, or a test's).</summary>
    public static void UsarServico(IServicoDeVideos servico) => DoMundo.servico = servico;

    /// <summary>Raised whenever a rewarded video of the current world closes or fails to show.</summary>
    public static event Action? AoFecharRewarded
    {
        add => DoMundo.aoFechar += value;
        remove => DoMundo.aoFechar -= value;
    }

    public static bool AssistindoAd() => DoMundo.assistindoAd;

    public static void RequestRewarded(TipoAnuncioRewarded tipo)
    {
        if (tipo == TipoAnuncioRewarded.INDEFINIDO || TemRewarded(tipo)) return;
        Servico.Carregar(tipo);
    }

    public static bool TemRewarded(TipoAnuncioRewarded tipo) => tipo switch
    {
        TipoAnuncioRewarded.INDEFINIDO => false,
        TipoAnuncioRewarded.REVIVER => (DoMundo.tempoUltimoReward < 0 || Time.UnscaledTime > DoMundo.tempoUltimoReward + IntervaloEntreRewardedsReviver)
                                      && Servico.Carregado(tipo),
        _ => Servico.Carregado(tipo),
    };

    /// <summary>
    /// Shows the slot's video. With nothing loaded it closes at once without a reward, so the
    /// "watching" state never outlives the call; a second show while one is on screen is ignored.
    /// </summary>
    public static void ShowRewarded(TipoAnuncioRewarded tipo)
    {
        var a = DoMundo;
        if (a.assistindoAd) return;
        a.assistindoAd = true;
        int exibicao = ++a.exibicao;
        if (tipo == TipoAnuncioRewarded.INDEFINIDO || !a.servico.Carregado(tipo)) { Fechou(a, exibicao, tipo, false); return; }
        // the close belongs to the world that showed the video
        a.servico.Mostrar(tipo, ganhou => Fechou(a, exibicao, tipo, ganhou));
    }

    private static void Fechou(Anuncios a, int exibicao, TipoAnuncioRewarded tipo, bool ganhou)
    {
        if (exibicao != a.exibicao || !a.assistindoAd) return;
        if (ganhou)
        {
            a.tipoRecompensa = tipo;
            a.temRecompensa = true;
            a.tempoUltimoReward = Time.UnscaledTime;
        }
        a.assistindoAd = false;
        a.aoFechar?.Invoke();
    }

    public static bool TemRecompensa(TipoAnuncioRewarded tp)
    {
        var a = DoMundo;
        return a.temRecompensa && a.tipoRecompensa == tp;
    }

    public static void ConsumirRecompensa()
    {
        var a = DoMundo;
        a.tipoRecompensa = TipoAnuncioRewarded.INDEFINIDO;
        a.temRecompensa = false;
    }
}
