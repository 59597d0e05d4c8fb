using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Mundo;

namespace Zafrino.Game.Session;

/// <summary>
/// The truck's visit to the desert. The schedule puts the run in <see cref="FaseDaCorrida.Caminhao"/>
/// and starts <see cref="ChamarHater"/> past 4000, then <see cref="HaterVaiEmbora"/> past 5000; while
/// the truck is on the track the generator places no obstacles. The truck itself is
/// <see cref="CaminhaoHater"/>; this part brings it in, sends it away and keeps what the visit did
/// (whether it was sent away, the barrels thrown), which belongs to this scene load.
/// </summary>
public sealed class CaminhaoDoHater
{
    private readonly GameManager sessao;
    private readonly string? template;

    public CaminhaoDoHater(GameManager sessao, ConfiguracaoDaSessao config)
    {
        this.sessao = sessao;
        template = config.caminhaoHater;
    }

    /// <summary>The truck has been sent away (from <see cref="CaminhaoHater.IrEmbora"/> to the end of the load).</summary>
    public bool FoiEmbora { get; private set; }
    /// <summary>Barrels the crew has thrown this run, and how many of them flew.</summary>
    public int Barris { get; private set; }
    public int BarrisVoadores { get; private set; }

    // the truck, made when the run starts and switched off until it is called, so that its
    // arrival costs no building in the middle of the run
    private GameObject? preparado;

    /// <summary>Makes the truck ahead, switched off (once a scene load).</summary>
    public void Preparar()
    {
        if (preparado is not null || template is null) return;
        preparado = Resources.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        preparado?.SetActive(false);
    }

    public IEnumerator ChamarHater()
    {
        if (CaminhaoHater.GetInstance() is null)
        {
            // a truck made ahead that is gone (or never made) is made now
            if (preparado == null) { preparado = null; Preparar(); }
            preparado?.SetActive(true);
        }
        RegistroDeEventos.Registrar("truck arrives", sessao.Cronograma.Distancia);
        // the desert theme drops to its own pitch for the truck
        var trilha = sessao.Trilha;
        yield return trilha.MusicaSome(2f);
        trilha.PararNoTomNormal();
        sessao.Pista.DestruirObstaculosAFrente();
        trilha.Tocar();
        yield return trilha.MusicaVolta(0.7f, 2f);
    }

    public IEnumerator HaterVaiEmbora()
    {
        // the schedule has already left the truck's phase: new blocks get obstacles again
        yield return Wait.Seconds(1f);
        CaminhaoHater.GetInstance()?.IrEmbora();
        yield return Wait.Seconds(2f);
        sessao.StartRoutine(sessao.Trilha.AtivarTrilhaDoDeserto());
    }

    // ---- what the truck reports ----
    internal void EmPosicao() => RegistroDeEventos.Registrar("truck in position", sessao.Cronograma.Distancia);
    internal void Sumiu() => RegistroDeEventos.Registrar("truck gone", sessao.Cronograma.Distancia);

    internal void MarcarIdaEmbora()
    {
        if (FoiEmbora) return;
        FoiEmbora = true;
        RegistroDeEventos.Registrar("truck leaves", sessao.Cronograma.Distancia);
    }

    internal void BarrilLancado(bool voador)
    {
        Barris++;
        if (voador) BarrisVoadores++;
    }
}
