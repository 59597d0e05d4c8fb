using Zafrino.Engine.Timing;

namespace Zafrino.Game.Services;

/// <summary>
/// The rewarded-video facade the screens talk to: one slot per reward kind, whether a video can
/// be shown, showing it, and the reward it earned until a screen pays it. The videos themselves
/// come from an <see cref="IProvedorDeAnuncios"/>; on the desktop that is <see cref="SemAnuncios"/>,
/// so the offers stay hidden. One instance for the whole process.
/// </summary>
public sealed class AnunciosHelper
{
    /// <summary>Seconds after an earned revive before the revive video is offered again.</summary>
    public int intervaloEntreRewardedsReviver = 10;
    /// <summary>Unscaled seconds since start of the last earned reward; −1 until then.</summary>
    public float tempoUltimoReward = -1f;

    /// <summary>Raised whenever a video closes or fails to show; screens add and remove their own listener.</summary>
    public event Action? AoFecharRewarded;

    private bool temRecompensa;
    private TipoAnuncioRewarded tipoRecompensa;
    private static bool assistindoAd;
    private static AnunciosHelper? instance;
    private readonly IProvedorDeAnuncios provedor;

    private AnunciosHelper(IProvedorDeAnuncios provedor) => this.provedor = provedor;

    public static AnunciosHelper GetInstance() => instance ??= new AnunciosHelper(new SemAnuncios());

    /// <summary>Puts a video source behind the facade (the services, or a test's fake); forgets any pending reward.</summary>
    public static AnunciosHelper UsarProvedor(IProvedorDeAnuncios provedor)
    {
        assistindoAd = false;
        return instance = new AnunciosHelper(provedor);
    }

    public static bool AssistindoAd() => assistindoAd;

    public void RequestRewarded(TipoAnuncioRewarded tipo)
    {
        if (tipo == TipoAnuncioRewarded.INDEFINIDO || TemRewarded(tipo)) return;
        provedor.Carregar(tipo);
    }

    public bool TemRewarded(TipoAnuncioRewarded tipo) => tipo switch
    {
        TipoAnuncioRewarded.INDEFINIDO => false,
        TipoAnuncioRewarded.REVIVER => Time.UnscaledTime > tempoUltimoReward + intervaloEntreRewardedsReviver && provedor.EstaCarregado(tipo),
        _ => provedor.EstaCarregado(tipo),
    };

    public void ShowRewarded(TipoAnuncioRewarded tipo)
    {
        assistindoAd = true;
        // a video that cannot be shown closes at once without its reward, so no screen waits on it
        if (!provedor.EstaCarregado(tipo) || !provedor.Mostrar(tipo, this)) Fechou();
    }

    public bool TemRecompensa(TipoAnuncioRewarded tp) => temRecompensa && tipoRecompensa == tp;

    public void ConsumirRecompensa()
    {
        tipoRecompensa = TipoAnuncioRewarded.INDEFINIDO;
        temRecompensa = false;
    }

    /// <summary>The provider: the player watched to the end.</summary>
    public void Recompensou(TipoAnuncioRewarded tipo)
    {
        tipoRecompensa = tipo;
        temRecompensa = true;
        tempoUltimoReward = Time.UnscaledTime;
    }

    /// <summary>The provider: the video closed (or failed to show).</summary>
    public void Fechou()
    {
        assistindoAd = false;
        AoFecharRewarded?.Invoke();
    }
}
