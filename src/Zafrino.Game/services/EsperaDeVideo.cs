using Zafrino.Engine.Diagnostics;

namespace Zafrino.Game.Services;

/// <summary>
/// A screen's wait for a rewarded video it shows: it listens to the video's close while one is
/// showing and keeps whether it paid, until the screen takes the reward in its own frame.
/// </summary>
public sealed class EsperaDeVideo
{
    private readonly TipoAnuncioRewarded tipo;
    private readonly Action fechou;
    private bool ouvindo;
    private bool completou;

    public EsperaDeVideo(TipoAnuncioRewarded tipo)
    {
        this.tipo = tipo;
        fechou = Fechou;
    }

    /// <summary>Shows the video, listening for its close.</summary>
    public void Mostrar()
    {
        if (!ouvindo)
        {
            AnunciosHelper.AoFecharRewarded += fechou;
            ouvindo = true;
        }
        AnunciosHelper.ShowRewarded(tipo);
    }

    /// <summary>True once after a video that closed with its reward: the screen pays it then.</summary>
    public bool TomarRecompensa()
    {
        if (!completou) return false;
        completou = false;
        return true;
    }

    private void Fechou()
    {
        bool ganhou = AnunciosHelper.TemRecompensa(tipo);
        Log.Info(ganhou ? "completou video" : "cancelou video");
        Parar();
        completou |= ganhou;
    }

    /// <summary>Stops listening (the screen goes away).</summary>
    public void Parar()
    {
        if (!ouvindo) return;
        AnunciosHelper.AoFecharRewarded -= fechou;
        ouvindo = false;
        Log.Info("remove listeners");
    }
}
