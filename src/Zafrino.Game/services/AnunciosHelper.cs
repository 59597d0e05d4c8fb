using Zafrino.Engine.Timing;

namespace Zafrino.Game.Services;

/// <summary>
/// The rewarded videos: one slot per kind, shown on request, and whether the player earned the
/// reward. Screens pay the reward themselves. Behind it stands an <see cref="IServicoDeVideos"/>;
/// the desktop's has no videos, so nothing is ever offered.
/// </summary>
public static class AnunciosHelper
{
    public const int IntervaloEntreRewardedsReviver = 10;

    private static bool assistindoAd;
    private static bool temRecompensa;
    private static TipoAnuncioRewarded tipoRecompensa;
    private static double tempoUltimoReward = -1;

    public static IServicoDeVideos Servico { get; set; } = new SemVideos();

    /// <summary>Raised whenever a rewarded video closes or fails to show.</summary>
    public static event Action? AoFecharRewarded;

    public static bool AssistindoAd() => assistindoAd;

    public static void RequestRewarded(TipoAnuncioRewarded tipo)
    {
        if (tipo == TipoAnuncioRewarded.INDEFINIDO || TemRewarded(tipo)) return;
        Servico.Carregar(tipo);
    }

    public static bool TemRewarded(TipoAnuncioRewarded tipo) => tipo switch
    {
        TipoAnuncioRewarded.INDEFINIDO => false,
        TipoAnuncioRewarded.REVIVER => (tempoUltimoReward < 0 || Time.UnscaledTime > tempoUltimoReward + IntervaloEntreRewardedsReviver)
                                      && Servico.Carregado(tipo),
        _ => Servico.Carregado(tipo),
    };

    public static void ShowRewarded(TipoAnuncioRewarded tipo)
    {
        assistindoAd = true;
        if (!Servico.Carregado(tipo)) { Fechou(tipo, false); return; }
        Servico.Mostrar(tipo, ganhou => Fechou(tipo, ganhou));
    }

    private static void Fechou(TipoAnuncioRewarded tipo, bool ganhou)
    {
        if (ganhou)
        {
            tipoRecompensa = tipo;
            temRecompensa = true;
            tempoUltimoReward = Time.UnscaledTime;
        }
        assistindoAd = false;
        AoFecharRewarded?.Invoke();
    }

    public static bool TemRecompensa(TipoAnuncioRewarded tp) => temRecompensa && tipoRecompensa == tp;

    public static void ConsumirRecompensa()
    {
        tipoRecompensa = TipoAnuncioRewarded.INDEFINIDO;
        temRecompensa = false;
    }

    /// <summary>Forgets every reward and listener (tests).</summary>
    public static void Reiniciar(IServicoDeVideos? servico = null)
    {
        Servico = servico ?? new SemVideos();
        AoFecharRewarded = null;
        assistindoAd = temRecompensa = false;
        tipoRecompensa = TipoAnuncioRewarded.INDEFINIDO;
        tempoUltimoReward = -1;
    }
}
