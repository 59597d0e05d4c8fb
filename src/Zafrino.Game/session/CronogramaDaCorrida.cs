using System.Collections;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

/// <summary>
/// The distance schedule: which map the generator lays (<see cref="indiceMapas"/>), the run's phase
/// (<see cref="Fase"/>, moved on only here) and, once each, the events at their distances: night at
/// 1500, day in the desert past 3000, the truck from 4000 to 5000, the sandstorm from 5500 to 7000,
/// the cave at 7500, the ruins at 9500, the Troll from 11000 to 12500. What each event does to the
/// world is <see cref="CenariosDaCorrida"/>'s, the truck's <see cref="CaminhaoDoHater"/>'s and the
/// Troll's <see cref="TrollDasRuinas"/>'s.
/// </summary>
public sealed class CronogramaDaCorrida
{
    private readonly GameManager sessao;
    // what has happened, beyond the phase: the truck has come, has gone; the Troll has been released
    private bool caminhaoVeio, caminhaoFoi, trollSolto;

    // the events' routines, made when the run starts so that starting one allocates nothing; each
    // runs once a run (its phase is set as it starts), and a second start would make a new one
    private IEnumerator? anoitecer, amanhecer, gerarFog, chamarHater, haterVaiEmbora, cessarTempestade,
        iluminacaoDaCaverna, configurarRuinas, cameraParaTroll;

    public CronogramaDaCorrida(GameManager sessao) { this.sessao = sessao; }

    public FaseDaCorrida Fase { get; private set; } = FaseDaCorrida.Vilarejo;

    /// <summary>The map the generator lays: 0 the village, 1 the desert, 2 the cave, 3 the ruins.</summary>
    public int indiceMapas { get; private set; }

    // the run's phase as the flags it is read by
    public bool noite => Fase == FaseDaCorrida.Noite;
    public bool temHater => Fase == FaseDaCorrida.Caminhao;
    public bool tempestadeDeAreia => Fase == FaseDaCorrida.TempestadeDeAreia;
    /// <summary>The cave's lighting has been configured (the cave or later).</summary>
    public bool caverna => Fase >= FaseDaCorrida.Caverna;
    /// <summary>The ruins' lighting has been configured (the ruins or later).</summary>
    public bool ruinas => Fase >= FaseDaCorrida.Ruinas;
    public bool temTroll => Fase == FaseDaCorrida.Troll;
    /// <summary>The truck has come this run; it has gone; the Troll has been released.</summary>
    public bool haterExiste => caminhaoVeio;
    public bool haterFoiEmbora => caminhaoFoi;
    public bool liberouTroll => trollSolto;

    /// <summary>The generator places no obstacles while the truck or the Troll is on the track.</summary>
    public bool PistaSemObstaculos => Fase is FaseDaCorrida.Caminhao or FaseDaCorrida.Troll;

    /// <summary>The run's distance now (what the events record).</summary>
    public float Distancia => sessao.playerStatus?.GetDistanciaPercorrida() ?? 0f;

    /// <summary>For tests: puts the run in a phase without its event.</summary>
    internal void DefinirFase(FaseDaCorrida fase) => Fase = fase;

    /// <summary>For tests: makes the generator lay another map without the run getting there.</summary>
    internal void DefinirMapa(int mapa) => indiceMapas = mapa;

    public void PrepararEventos()
    {
        var cenarios = sessao.Cenarios;
        anoitecer = cenarios.Anoitecer();
        amanhecer = cenarios.Amanhecer();
        gerarFog = cenarios.GerarFog();
        chamarHater = sessao.Caminhao.ChamarHater();
        haterVaiEmbora = sessao.Caminhao.HaterVaiEmbora();
        cessarTempestade = cenarios.CessarTempestadeDeAreia();
        iluminacaoDaCaverna = cenarios.ConfigurarIluminacaoDaCaverna();
        configurarRuinas = cenarios.ConfigurarRuinas();
        cameraParaTroll = sessao.Troll.PrepararCameraParaTroll();
        sessao.Troll.Preparar();
    }

    private static IEnumerator? Preparado(ref IEnumerator? preparado)
    {
        var e = preparado;
        preparado = null;
        return e;
    }

    private void Comecar(FaseDaCorrida fase, IEnumerator evento)
    {
        Fase = fase;
        sessao.StartUnheldRoutine(evento);
    }

    /// <summary>Each frame of the run: exactly one band of distance applies.</summary>
    public void CronogramaDeDistancia(float d)
    {
        var cenarios = sessao.Cenarios;
        float dt = Time.DeltaTime;
        if (d <= 3000f)
        {
            if (Fase != FaseDaCorrida.Noite && d > 1500f) Comecar(FaseDaCorrida.Noite, Preparado(ref anoitecer) ?? cenarios.Anoitecer());
            if (Fase == FaseDaCorrida.Noite) cenarios.SubirLua(dt);
        }
        else if (d <= 7000f)
        {
            indiceMapas = 1;
            if (Fase == FaseDaCorrida.Noite) Comecar(FaseDaCorrida.Deserto, Preparado(ref amanhecer) ?? cenarios.Amanhecer());
            if (!caminhaoFoi && !caminhaoVeio && d > 4000f)
            {
                caminhaoVeio = true;
                Comecar(FaseDaCorrida.Caminhao, Preparado(ref chamarHater) ?? sessao.Caminhao.ChamarHater());
            }
            if (!caminhaoFoi && caminhaoVeio && d > 5000f && Fase == FaseDaCorrida.Caminhao)
            {
                caminhaoFoi = true;
                Comecar(FaseDaCorrida.Deserto, Preparado(ref haterVaiEmbora) ?? sessao.Caminhao.HaterVaiEmbora());
            }
            // after the truck: a frame that crosses several of these distances at once (a test's jump)
            // ends in the phase of the furthest
            if (Fase != FaseDaCorrida.TempestadeDeAreia && d > 5500f) Comecar(FaseDaCorrida.TempestadeDeAreia, Preparado(ref gerarFog) ?? cenarios.GerarFog());
        }
        else if (d <= 7500f)
        {
            if (Fase == FaseDaCorrida.TempestadeDeAreia) Comecar(FaseDaCorrida.Deserto, Preparado(ref cessarTempestade) ?? cenarios.CessarTempestadeDeAreia());
        }
        else if (d <= 9500f)
        {
            indiceMapas = 2;
            if (Fase < FaseDaCorrida.Caverna) Comecar(FaseDaCorrida.Caverna, Preparado(ref iluminacaoDaCaverna) ?? cenarios.ConfigurarIluminacaoDaCaverna());
        }
        else
        {
            indiceMapas = 3;
            if (Fase < FaseDaCorrida.Ruinas) Comecar(FaseDaCorrida.Ruinas, Preparado(ref configurarRuinas) ?? cenarios.ConfigurarRuinas());
            if (Fase >= FaseDaCorrida.Ruinas && sessao.CorpoDoJogador is { } corpo && corpo.Velocity.X > 1f) cenarios.RolarCeuDasRuinas(dt);
            if (Fase == FaseDaCorrida.Troll && d > 12500f)
            {
                Fase = FaseDaCorrida.Ruinas;
                sessao.Troll.TrollCai();
            }
            if (Fase == FaseDaCorrida.Ruinas && !trollSolto && d > 11000f)
            {
                trollSolto = true;
                Comecar(FaseDaCorrida.Troll, Preparado(ref cameraParaTroll) ?? sessao.Troll.PrepararCameraParaTroll());
            }
        }
    }
}
