using System.Collections;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

/// <summary>
/// The truck's visit to the desert. The schedule puts the run in <see cref="FaseDaCorrida.Caminhao"/>
/// and starts <see cref="ChamarHater"/> past 4000, then <see cref="HaterVaiEmbora"/> past 5000; while
/// the truck is on the track the generator places no obstacles. Today the truck is its music and
/// a cleared track; the truck itself comes in here.
/// </summary>
public sealed class CaminhaoDoHater
{
    private readonly GameManager sessao;

    public CaminhaoDoHater(GameManager sessao) { this.sessao = sessao; }

    public IEnumerator ChamarHater()
    {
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
        RegistroDeEventos.Registrar("truck leaves", sessao.Cronograma.Distancia);
        yield return Wait.Seconds(3f);
        sessao.StartRoutine(sessao.Trilha.AtivarTrilhaDoDeserto());
    }
}
