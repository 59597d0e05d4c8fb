using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Core;
using Zafrino.Game.Pista;
using Zafrino.Game.Player;

namespace Zafrino.Game.Session;

/// <summary>
/// The run session, one per load of the game scene, made of named parts that each keep their own
/// state: the opening (<see cref="Abertura"/>), the run's speed (<see cref="Velocidade"/>), the run
/// camera (<see cref="CameraDaCorrida"/>), the track generator (<see cref="Pista"/>), the item spreader
/// (<see cref="Itens"/>), the distance schedule and its phase (<see cref="Cronograma"/>), the world's
/// events along it (<see cref="Cenarios"/>), the soundtrack (<see cref="Trilha"/>) and the places where
/// the truck and the Troll come in (<see cref="Caminhao"/>, <see cref="Troll"/>). This component runs
/// their frame hooks in a fixed order and owns every routine they start. The scene hands it one
/// <see cref="ConfiguracaoDaSessao"/>; the retry flag belongs to the world, since it outlives the load.
/// </summary>
public sealed class GameManager : Behaviour
{
    // ---- class-wide: the session of the current scene load ----
    public static GameManager? GetGameManager() => MundoDoJogo.Existe ? SessaoDoJogo.Atual.Obter<GameManager>() : null;
    /// <summary>The soundtrack's source (the first audio source on the session's object).</summary>
    public static AudioSource? trilhaSonora => GetGameManager()?.musica;
    public static Camera? cameraPrincipal => GetGameManager()?.CameraDaCorrida.cam;
    public static Camera? GetCamera() => cameraPrincipal;

    // the retry goes "Jogo" → "Anuncios" → "Jogo": the flag lives in the world
    private sealed class Tentativa { public bool deNovo; }
    public static bool TentouDeNovo() => MundoDoJogo.Atual.Estado<Tentativa>().deNovo;
    public static void SetTentarDeNovo(bool vl) => MundoDoJogo.Atual.Estado<Tentativa>().deNovo = vl;
    public static bool GetAndResetTentarDeNovo()
    {
        var t = MundoDoJogo.Atual.Estado<Tentativa>();
        bool v = t.deNovo;
        t.deNovo = false;
        return v;
    }

    public const int MaxBelquinasParaOferecer = EspalhadorDeItens.MaxBelquinasParaOferecer;
    /// <summary>How far behind the runner the recycler follows him once the camera has settled.</summary>
    public const int destruidorOffset = 50;

    private ConfiguracaoDaSessao config = new();
    private PlayerStatus? status;
    private Rigidbody? corpoDoJogador;

    /// <summary>Hands the session the scene's objects; called once, as the scene adds the component.</summary>
    public void Configurar(ConfiguracaoDaSessao configuracao)
    {
        if (Abertura is not null) throw new InvalidOperationException("the session is already under way");
        config = configuracao;
    }

    // ---- the parts (made in Awake) ----
    public AberturaDaCorrida Abertura { get; private set; } = null!;
    public VelocidadeDaCorrida Velocidade { get; private set; } = null!;
    public CameraDaCorrida CameraDaCorrida { get; private set; } = null!;
    public GeradorDaPista Pista { get; private set; } = null!;
    public EspalhadorDeItens Itens { get; private set; } = null!;
    public CronogramaDaCorrida Cronograma { get; private set; } = null!;
    public CenariosDaCorrida Cenarios { get; private set; } = null!;
    public TrilhaDaCorrida Trilha { get; private set; } = null!;
    public CaminhaoDoHater Caminhao { get; private set; } = null!;
    public TrollDasRuinas Troll { get; private set; } = null!;
    /// <summary>The track's own random numbers (blocks, what they carry, their obstacles).</summary>
    public SorteioDaPista Sorteio { get; } = new();

    // ---- what other code reads ----
    /// <summary>The soundtrack's source.</summary>
    public AudioSource? musica => Trilha.musica;
    public GameObject? jogador => config.jogador;
    public PlayerStatus? playerStatus => status;
    internal Rigidbody? CorpoDoJogador => corpoDoJogador;
    /// <summary>The ceiling over the track, which follows the runner.</summary>
    public Transform? teto => config.teto;
    /// <summary>The recycler behind the runner.</summary>
    public Transform? destruidor => config.destruidor;

    public override void Awake()
    {
        SessaoDoJogo.Atual.Publicar(this);
        var jogadorDaCena = config.jogador;
        status = jogadorDaCena?.GetComponent<PlayerStatus>() ?? throw new InvalidOperationException("the player object has no PlayerStatus");
        corpoDoJogador = jogadorDaCena.GetComponent<Rigidbody>();
        Velocidade = new VelocidadeDaCorrida();
        Trilha = new TrilhaDaCorrida(config);
        CameraDaCorrida = new CameraDaCorrida(config);
        Cenarios = new CenariosDaCorrida(this, config);
        Cronograma = new CronogramaDaCorrida(this);
        Caminhao = new CaminhaoDoHater(this, config);
        Troll = new TrollDasRuinas(this, config);
        var reserva = new ReservaDoMapa();
        Itens = new EspalhadorDeItens(this, config, reserva);
        Pista = new GeradorDaPista(this, config, reserva);
        Abertura = new AberturaDaCorrida(this, config);
        status.SetGameManager(this);
        AjustarCameraPelaProporcao(ProporcaoDaTela());
    }

    public override void Start()
    {
        Itens.CriarInstancias();
        if (!TentouDeNovo()) Trilha.TocarTemaDoMenu();
    }

    public override void OnDestroy() => SessaoDoJogo.Atual.Retirar(this);

    /// <summary>Long side over short side of the window, never below 1.</summary>
    public static float ProporcaoDaTela()
    {
        float w = Device.ScreenWidth, h = Device.ScreenHeight;
        if (w <= 0 || h <= 0) return 1.6f;
        return MathF.Max(1f, MathF.Max(w, h) / MathF.Min(w, h));
    }

    /// <summary>Narrower screens see the track from further away so the same stretch fits (and a 4:3 one gets a higher ceiling).</summary>
    public void AjustarCameraPelaProporcao(float r)
    {
        CameraDaCorrida.AjustarPelaProporcao(r);
        if (r <= 1.4f && config.teto is { } teto) teto.Position += new Vector3(0, 1, 0);
    }

    // ---- the run ----

    /// <summary>Iniciar has been called in this session.</summary>
    public bool CorridaComecou { get; private set; }

    public void Iniciar()
    {
        CorridaComecou = true;
        Sorteio.Comecar(CorridaDoDia.Comecar(TentouDeNovo(), Engine.Mathematics.Rand.Range(int.MinValue, int.MaxValue)));
        RegistroDosBlocos.Limpar();
        DiarioDaCorrida.Comecou();
        Pista.Comecar();
        Cenarios.MostrarCeuDoDia();
        RegistroDeEventos.Limpar();
        Cronograma.PrepararEventos();
        Caminhao.Preparar();
        StartRoutine(Pista.GerarMapa());
        StartRoutine(Abertura.IniciarFaseDois());
    }

    public bool IniciouJogo() => Abertura.iniciouJogo;
    public void SuspenderAceleracao() => Velocidade.Suspender();
    public void RetomarAceleracao() => Velocidade.Retomar();
    public float GetVelocidade() => Velocidade.velocidadeJogador;

    public void FimDeJogo()
    {
        Velocidade.Suspender();
        if (FimDeJogoAlcancado) return;
        FimDeJogoAlcancado = true;
        FimDeJogoChamado?.Invoke();
        // by class name: the screens sit above the run and the run does not name them
        GameObject.AddComponent(TelaDoFimDaCorrida);
    }

    /// <summary>The end-of-run screen's class, attached to this object when the run ends.</summary>
    public const string TelaDoFimDaCorrida = "GUITelaDePontos";

    /// <summary>True once the run has ended in this session (the headless host stops on it).</summary>
    public bool FimDeJogoAlcancado { get; private set; }

    /// <summary>What the end of the run opens (the end-of-run screen attaches itself here).</summary>
    public event Action? FimDeJogoChamado;

    // ---- the track, as other parts of the game ask for it ----
    public void DestruirObstaculos() => Pista.DestruirObstaculos();
    public void DestruirObstaculosAFrente() => Pista.DestruirObstaculosAFrente();
    public void DestruirObstaculoAFrente() => Pista.DestruirObstaculoAFrente();
    /// <summary>Whether the generator still holds this block (the recycler leaves those alone).</summary>
    public bool ContemBloco(GameObject bloco) => Pista.ContemBloco(bloco);

    // ---- the frame ----

    public override void FixedUpdate()
    {
        if (!Velocidade.suspenderAceleracao && corpoDoJogador is not null)
        {
            var v = corpoDoJogador.Velocity;
            corpoDoJogador.Velocity = new Vector3(Velocidade.velocidadeJogador, v.Y, v.Z);
        }
        if (Abertura.iniciouJogo && config.jogador is { } jogador) CameraDaCorrida.Assentar(jogador.Transform.Position.X);
    }

    public override void Update()
    {
        if (config.jogador is not { } jogador || status is null) return;
        var jt = jogador.Transform;
        var pos = jt.Position;
        if (CameraDaCorrida.afastouCamera)
        {
            if (config.destruidor is { } destruidor) destruidor.Position = new Vector3(pos.X - destruidorOffset, destruidor.Position.Y, destruidor.Position.Z);
            CameraDaCorrida.Acompanhar(pos.X);
        }
        if (!status.EstaMorto())
        {
            if (pos.Y < 0f) jt.Position = new Vector3(pos.X, 1.5f, pos.Z);
            else if (pos.Y > 11.5f) jt.Position = new Vector3(pos.X, 9f, pos.Z);
        }
        if (!status.Morrendo() && !status.EstaMorto())
            Cronograma.CronogramaDeDistancia(status.GetDistanciaPercorrida());
        if (config.teto is { } teto) teto.Position = new Vector3(jt.Position.X, teto.Position.Y, teto.Position.Z);
    }
}
