using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;

namespace Zafrino.Game.Session;

/// <summary>
/// The Troll's chase through the ruins. The schedule puts the run in <see cref="FaseDaCorrida.Troll"/>
/// and starts <see cref="PrepararCameraParaTroll"/> past 11000: the camera pans back to trail the
/// runner, the Troll comes 15 behind him and closes to 8 (standing still while the runner is down or
/// being revived), then keeps 8 behind. Past 12500 the schedule calls <see cref="TrollCai"/> (the run
/// goes back to <see cref="FaseDaCorrida.Ruinas"/> and obstacles come again): he falls into the next
/// crack, the music's last phase starts and, a second later, the camera goes back to where it stood
/// before he came. He is built, switched off, when the run starts, so letting him loose builds nothing.
/// </summary>
public sealed class TrollDasRuinas
{
    public const float DistanciaInicial = 15f;
    public const float DistanciaDaPerseguicao = 8f;
    /// <summary>How fast the gap closes, in units a second.</summary>
    public const float Aproximacao = 1f;
    /// <summary>The camera's x offset while he chases (it trails the runner, showing the track behind him).</summary>
    public const float OffsetDaCamera = -1f;
    public const float VelocidadeDaCamera = 2f;
    public const float EsperaDaCamera = 1f;
    private static readonly Vector3 Guardado = new(0, -400, 0);

    private readonly GameManager sessao;
    private readonly string? template;
    private readonly GameObject? ponteDoTroll;
    private GameObject? pronto;
    private float offsetAntes;

    public TrollDasRuinas(GameManager sessao, ConfiguracaoDaSessao config)
    {
        this.sessao = sessao;
        template = config.troll;
        ponteDoTroll = config.ponteDoTroll;
    }

    /// <summary>The Troll once he is loose (null before, and once he is gone).</summary>
    public Troll? troll { get; private set; }

    /// <summary>The gap between him and the runner (15 closing to 8).</summary>
    public float Distancia { get; private set; } = DistanciaInicial;

    /// <summary>The run starts: his counts start again and he is built, switched off, out of sight.</summary>
    public void Preparar()
    {
        RegistroDoTroll.Limpar();
        if (pronto is not null || template is null || !Resources.HasTemplate(template)) return;
        var physics = World.Current.Physics;
        physics.DeferJoining = true;
        try
        {
            pronto = Resources.Instantiate(template, Guardado, Quaternion.Identity);
            pronto?.SetActive(false);
        }
        finally { physics.DeferJoining = false; }
    }

    public IEnumerator PrepararCameraParaTroll()
    {
        sessao.Pista.DestruirObstaculosAFrente();
        sessao.StartRoutine(sessao.Trilha.AtivarTrilhaDasRuinas(1));
        var camera = sessao.CameraDaCorrida;
        offsetAntes = camera.cameraOffset.X;
        yield return camera.MoverOffsetX(OffsetDaCamera, VelocidadeDaCamera);

        var jogador = sessao.jogador;
        if (jogador is null) yield break;
        if (pronto is null) Preparar();
        if (pronto is null) yield break;
        var go = pronto;
        pronto = null;
        var t = go.GetComponent<Troll>()!;
        t.jogador = jogador;
        t.ponteSolta = ponteDoTroll;
        go.Transform.Position = new Vector3(jogador.Transform.Position.X - DistanciaInicial, Troll.AlturaDePe, 0);
        go.SetActive(true);
        troll = t;
        RegistroDeEventos.Registrar("troll released", sessao.Cronograma.Distancia);
        FalasZafrino.GetInstance()?.Falar(TipoDeFalaZafrino.ZOAR_TROLL);

        var status = sessao.playerStatus;
        Distancia = DistanciaInicial;
        while (Distancia > DistanciaDaPerseguicao)
        {
            if (t == null) yield break;
            if (status is null || !(status.Morrendo() || status.EstaMorto() || status.Revivendo()))
            {
                Colocar(t, jogador);
                Distancia -= Aproximacao * Time.DeltaTime;
            }
            yield return null;
        }
        Distancia = DistanciaDaPerseguicao;
        while (t != null)
        {
            Colocar(t, jogador);
            if (t.GetCaiuNaRachadura())
            {
                sessao.StartRoutine(sessao.Trilha.AtivarTrilhaDasRuinas(2));
                sessao.StartRoutine(NormalizarCameraPosTroll());
                yield break;
            }
            yield return null;
        }
    }

    private void Colocar(Troll t, GameObject jogador)
    {
        if (t.GetCaiuNaRachadura()) return;
        var p = t.Transform.Position;
        t.Transform.Position = new Vector3(jogador.Transform.Position.X - Distancia, p.Y, p.Z);
    }

    /// <summary>Past 12500: he is to fall into the next crack he reaches.</summary>
    public void TrollCai() => troll?.SetCairNaRachadura(true);

    /// <summary>A second after his fall the camera goes back, at 2 units a second, to the framing it had before he came.</summary>
    public IEnumerator NormalizarCameraPosTroll()
    {
        yield return Wait.Seconds(EsperaDaCamera);
        yield return sessao.CameraDaCorrida.MoverOffsetX(offsetAntes, VelocidadeDaCamera);
    }
}
