using System.Collections;
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Player;

namespace Zafrino.Game.Session;

/// <summary>
/// The run session: the opening sequence, the run speed and its growth, the camera, the distance
/// schedule that switches maps and starts the world's events, the track generator's state and the
/// end of the run. One per load of the game scene; the retry flag survives reloads.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    // ---- class-wide ----
    public static AudioSource? trilhaSonora;
    private static bool tentarDeNovo;
    public static Camera? cameraPrincipal;
    private static GameManager? gm;

    // ---- set by the scene ----
    public GameObject? casaDoZafrino;
    public Camera? cam;
    /// <summary>Template paths of the map blocks: 0 the opening map, 1 the desert, 2 the cave, 3 the ruins.</summary>
    public string[] pedacosDeMapa = Array.Empty<string>();
    /// <summary>Template paths of the connection blocks; entry i leads into map i + 1.</summary>
    public string[] conexoesDeMapa = Array.Empty<string>();
    public int indiceMapas;
    public Transform? destruidor;
    public Transform? teto;
    public GameObject[] obstaculosAltos = Array.Empty<GameObject>();
    public GameObject[] obstaculosMedios = Array.Empty<GameObject>();
    public GameObject[] obstaculosBaixos = Array.Empty<GameObject>();
    public GameObject? grupoObstaculos;
    public int tipoCenarioPaiObstaculos;
    public int maxColunasDeMoedas = 15;
    public int maxLinhasDeMoedas = 3;
    public int maxPacotesDeMoedas = 3;
    public string? moeda;
    public int indiceMoedas;
    public GameObject[] moedas = Array.Empty<GameObject>();
    public int maxNumeroDeMoedas;
    public string? esmeraldaTemplate, belquinaTemplate, itemTemplate, ima, itemDeTemporadaTemplate;
    /// <summary>The single reused instances made at creation from the templates above.</summary>
    public GameObject? esmeralda, belquina, item, itemDeTemporada;
    public AudioSource? musica;
    public AudioClip? musicaInGame, musicaDoDeserto, musicaDaCaverna, musicaDasRuinas;
    public AudioClip? zafrinoSocorro;
    public AudioSource? gritoDoZafrino;
    public bool iniciouJogo;
    public bool afastouCamera;
    public Vector3 cameraOffset = new(6.5f, 4.6f, -20f);
    public GameObject? pedacoAnterior;
    public Vector3 posicaoProximoPedaco = new(-170, 0, 0);
    public PlayerStatus? playerStatus;
    public GameObject? jogador;
    public float velocidadeJogador = 10f;
    public float intervaloEntreAumentoDeVelocidade = 35f;
    public float incrementaVelocidade = 0.5f;
    public float blocosOffset = 10f;
    public int destruidorOffset = 50;
    public bool suspenderAceleracao;
    public int nBlocosCenario;
    public GameObject? animacoesZafrino;
    public GameObject? controleVideoGame, almofada;
    public List<GameObject> blocosInstanciados = new();
    public bool noite;
    public Engine.Mathematics.Color corDaNoite, corDoDia, corDaLua, corDoSol;
    public Light? sol;
    public GameObject? bgNoite, bgDia, bgDeserto, fogDeserto, bgRuinas;
    public Transform? lua;
    public Engine.Mathematics.Color corDaCaverna, corDoSolCaverna;
    public bool caverna, ruinas;
    public bool temHater, temTroll, liberouTroll;
    public bool haterFoiEmbora;
    public bool haterExiste;
    public bool tempestadeDeAreia;

    private Rigidbody? corpoDoJogador;
    /// <summary>The ruins backdrop's shared material, whose texture scrolls while the runner moves.</summary>
    private Material? materialDasRuinas;

    // ---- class-wide operations ----
    public static GameManager? GetGameManager() => gm;
    public static Camera? GetCamera() => cameraPrincipal;
    public static bool TentouDeNovo() => tentarDeNovo;
    public static void SetTentarDeNovo(bool vl) => tentarDeNovo = vl;
    public static bool GetAndResetTentarDeNovo() { bool v = tentarDeNovo; tentarDeNovo = false; return v; }

    public override void Awake()
    {
        // assets are made by code and small, so the cache is kept across loads (rebuilding the skins
        // alone would cost a second at every retry)
        gm = this;
        suspenderAceleracao = true;
        playerStatus = jogador?.GetComponent<PlayerStatus>() ?? throw new InvalidOperationException("the player object has no PlayerStatus");
        corpoDoJogador = jogador.GetComponent<Rigidbody>();
        playerStatus.SetGameManager(this);
        AjustarCameraPelaProporcao(ProporcaoDaTela());
        trilhaSonora = musica;
        noite = false;
        indiceMoedas = 0;
        maxNumeroDeMoedas = maxColunasDeMoedas * maxLinhasDeMoedas * maxPacotesDeMoedas * 5;
        cameraPrincipal = cam;
    }

    public override void Start()
    {
        itemDeTemporada = InstanciaInativa(itemDeTemporadaTemplate, -100);
        esmeralda = InstanciaInativa(esmeraldaTemplate, -100);
        item = InstanciaInativa(itemTemplate, -100);
        belquina = InstanciaInativa(belquinaTemplate, -300);
        var grupoMoedas = new GameObject("Grupo Moedas");
        if (moeda is not null && Resources.HasTemplate(moeda))
        {
            moedas = new GameObject[maxNumeroDeMoedas];
            for (int i = 0; i < maxNumeroDeMoedas; i++)
            {
                var m = Resources.Instantiate(moeda, new Vector3(0, -100, 0), Quaternion.Identity)!;
                m.Transform.SetParent(grupoMoedas.Transform);
                m.SetActive(false);
                moedas[i] = m;
            }
        }
        if (!tentarDeNovo) musica?.Play();
    }

    private static GameObject? InstanciaInativa(string? template, float y)
    {
        if (template is null) return null;
        var go = Resources.Instantiate(template, new Vector3(0, y, 0), Quaternion.Identity);
        go?.SetActive(false);
        return go;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(gm, this)) gm = null;
    }

    /// <summary>Long side over short side of the window, never below 1.</summary>
    public static float ProporcaoDaTela()
    {
        float w = Device.ScreenWidth, h = Device.ScreenHeight;
        if (w <= 0 || h <= 0) return 1.6f;
        return MathF.Max(1f, MathF.Max(w, h) / MathF.Min(w, h));
    }

    /// <summary>Narrower screens see the track from further away so the same stretch fits.</summary>
    public void AjustarCameraPelaProporcao(float r)
    {
        if (r <= 1.4f)
        {
            cameraOffset.Z -= 3f;
            cameraOffset.Y += 0.5f;
            if (teto is not null) teto.Position += new Vector3(0, 1, 0);
        }
        else if (r <= 1.55f)
        {
            cameraOffset.Z -= 2f;
            cameraOffset.Y += 0.25f;
            cameraOffset.X += 1f;
        }
    }

    // ---- the run ----

    /// <summary>Iniciar has been called in this session.</summary>
    public bool CorridaComecou { get; private set; }

    public void Iniciar()
    {
        CorridaComecou = true;
        blocosInstanciados = new List<GameObject>();
        bgDia?.SetActive(true);
        RegistroDeEventos.Limpar();
        PrepararEventos();
        StartRoutine(GerarMapa());
        StartRoutine(IniciarFaseDois());
    }

    public bool IniciouJogo() => iniciouJogo;
    public void SuspenderAceleracao() => suspenderAceleracao = true;
    public void RetomarAceleracao() => suspenderAceleracao = false;
    public float GetVelocidade() => velocidadeJogador;

    public void FimDeJogo()
    {
        suspenderAceleracao = true;
        if (FimDeJogoAlcancado) return;
        FimDeJogoAlcancado = true;
        FimDeJogoChamado?.Invoke();
        GameObject.AddComponent<Profile.GUITelaDePontos>();
    }

    /// <summary>True once the run has ended in this session (the headless host stops on it).</summary>
    public bool FimDeJogoAlcancado { get; private set; }

    /// <summary>What the end of the run opens (the end-of-run screen attaches itself here).</summary>
    public event Action? FimDeJogoChamado;

    public override void FixedUpdate()
    {
        if (!suspenderAceleracao && corpoDoJogador is not null)
        {
            var v = corpoDoJogador.Velocity;
            corpoDoJogador.Velocity = new Vector3(velocidadeJogador, v.Y, v.Z);
        }
        if (iniciouJogo && !afastouCamera && cam is not null && jogador is not null)
        {
            var ct = cam.Transform;
            var px = jogador.Transform.Position.X;
            if (px <= 3f) ct.Position = new Vector3(px + 1f, ct.Position.Y, ct.Position.Z);
            else ct.Position = Vector3.Lerp(ct.Position, new Vector3(px + cameraOffset.X, cameraOffset.Y, cameraOffset.Z), Engine.Timing.Time.DeltaTime);
        }
    }

    public override void Update()
    {
        if (jogador is null || playerStatus is null) return;
        var jt = jogador.Transform;
        var pos = jt.Position;
        if (afastouCamera)
        {
            if (destruidor is not null) destruidor.Position = new Vector3(pos.X - destruidorOffset, destruidor.Position.Y, destruidor.Position.Z);
            if (cam is not null)
            {
                var c = cam.Transform.Position;
                cam.Transform.Position = new Vector3(pos.X + cameraOffset.X, c.Y, c.Z);
            }
        }
        if (!playerStatus.EstaMorto())
        {
            if (pos.Y < 0f) jt.Position = new Vector3(pos.X, 1.5f, pos.Z);
            else if (pos.Y > 11.5f) jt.Position = new Vector3(pos.X, 9f, pos.Z);
        }
        if (!playerStatus.Morrendo() && !playerStatus.EstaMorto())
            CronogramaDeDistancia(playerStatus.GetDistanciaPercorrida());
        if (teto is not null) teto.Position = new Vector3(jt.Position.X, teto.Position.Y, teto.Position.Z);
    }

    // the schedule's routines, made with the session so that starting one allocates nothing; each
    // runs once a run (its flag is set in its first step), and a second start would make a new one
    private IEnumerator? anoitecer, amanhecer, gerarFog, chamarHater, haterVaiEmbora, cessarTempestade,
        iluminacaoDaCaverna, configurarRuinas, cameraParaTroll;

    private void PrepararEventos()
    {
        anoitecer = Anoitecer();
        amanhecer = Amanhecer();
        gerarFog = GerarFog();
        chamarHater = ChamarHater();
        haterVaiEmbora = HaterVaiEmbora();
        cessarTempestade = CessarTempestadeDeAreia();
        iluminacaoDaCaverna = ConfigurarIluminacaoDaCaverna();
        configurarRuinas = ConfigurarRuinas();
        cameraParaTroll = PrepararCameraParaTroll();
    }

    private static IEnumerator? Evento(ref IEnumerator? preparado)
    {
        var e = preparado;
        preparado = null;
        return e;
    }

    /// <summary>Exactly one band of distance applies each frame; each routine sets its flag in its first step.</summary>
    private void CronogramaDeDistancia(float d)
    {
        float dt = Engine.Timing.Time.DeltaTime;
        if (d <= 3000f)
        {
            if (!noite && d > 1500f) StartUnheldRoutine(Evento(ref anoitecer) ?? Anoitecer());
            if (noite && lua != null)
            {
                lua.Position += new Vector3(0, 1.3f * dt, 0);
                if (lua.Position.Y >= 90f) { Destroy(lua.GameObject); lua = null; }
            }
        }
        else if (d <= 7000f)
        {
            indiceMapas = 1;
            if (noite) StartUnheldRoutine(Evento(ref amanhecer) ?? Amanhecer());
            if (!tempestadeDeAreia && d > 5500f) StartUnheldRoutine(Evento(ref gerarFog) ?? GerarFog());
            if (!haterFoiEmbora && !haterExiste && d > 4000f) StartUnheldRoutine(Evento(ref chamarHater) ?? ChamarHater());
            if (!haterFoiEmbora && haterExiste && d > 5000f && temHater) StartUnheldRoutine(Evento(ref haterVaiEmbora) ?? HaterVaiEmbora());
        }
        else if (d <= 7500f)
        {
            if (tempestadeDeAreia) StartUnheldRoutine(Evento(ref cessarTempestade) ?? CessarTempestadeDeAreia());
        }
        else if (d <= 9500f)
        {
            indiceMapas = 2;
            if (!caverna) StartUnheldRoutine(Evento(ref iluminacaoDaCaverna) ?? ConfigurarIluminacaoDaCaverna());
        }
        else
        {
            indiceMapas = 3;
            if (!ruinas) StartUnheldRoutine(Evento(ref configurarRuinas) ?? ConfigurarRuinas());
            if (ruinas && corpoDoJogador is not null && corpoDoJogador.Velocity.X > 1f && materialDasRuinas is { } m)
                m.TextureOffset += new Vector2(0.025f * dt, 0);
            if (ruinas && temTroll && d > 12500f) { temTroll = false; TrollCai(); }
            if (ruinas && !temTroll && !liberouTroll && d > 11000f) { liberouTroll = true; StartUnheldRoutine(Evento(ref cameraParaTroll) ?? PrepararCameraParaTroll()); }
        }
    }
}
