using System.Collections;

namespace Zafrino.Game.Session;

/// <summary>
/// The Troll of the ruins. The schedule puts the run in <see cref="FaseDaCorrida.Troll"/> and starts
/// <see cref="PrepararCameraParaTroll"/> past 11000, and calls <see cref="TrollCai"/> past 12500 (the
/// run goes back to <see cref="FaseDaCorrida.Ruinas"/>); while he is loose the generator places no
/// obstacles. Today he is his music and a cleared track; the Troll, his camera work on
/// <see cref="CameraDaCorrida"/> and its return afterwards come in here.
/// </summary>
public sealed class TrollDasRuinas
{
    private readonly GameManager sessao;

    public TrollDasRuinas(GameManager sessao) { this.sessao = sessao; }

    public IEnumerator PrepararCameraParaTroll()
    {
        RegistroDeEventos.Registrar("troll released", sessao.Cronograma.Distancia);
        sessao.Pista.DestruirObstaculosAFrente();
        sessao.StartRoutine(sessao.Trilha.AtivarTrilhaDasRuinas(1));
        yield break;
    }

    public void TrollCai()
    {
        RegistroDeEventos.Registrar("troll fallen", sessao.Cronograma.Distancia);
        sessao.StartRoutine(sessao.Trilha.AtivarTrilhaDasRuinas(2));
    }
}
