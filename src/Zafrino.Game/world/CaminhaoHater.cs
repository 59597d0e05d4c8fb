using System.Collections;
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Player;

namespace Zafrino.Game.Mundo;

/// <summary>
/// The haters' pickup in the desert. It shows 30 ahead of the runner, closes to 13 ahead while he
/// runs, and from there its crew kicks barrels along the ground or throws flying ones at him, one
/// every 2.5 s; sent away, it drives back out to 30 ahead and is gone. Its distances change only
/// while the runner moves faster than 2 units/s. The session's <see cref="Session.CaminhaoDoHater"/>
/// calls it and sends it away, and keeps whether it has been sent away.
/// </summary>
public sealed class CaminhaoHater : Behaviour
{
    // ---- tuning ----
    public const float OffsetInicial = 30f;
    public const float OffsetFinal = 13f;
    public const float OffsetIrEmbora = 30f;
    public const float Altura = 1.34f;
    /// <summary>How fast the truck closes in or drives off, relative to the runner.</summary>
    public const float VelocidadeRelativa = 2f;
    /// <summary>Below this x speed the runner counts as stopped for the truck's approach.</summary>
    public const float VelocidadeMinimaDoJogador = 2f;
    /// <summary>A throw is only made at a runner faster than this.</summary>
    public const float VelocidadeMinimaParaLancar = 5f;
    /// <summary>Above this height the barrel is always thrown through the air.</summary>
    public const float AlturaDoArremesso = 3f;
    public const float GiroDasRodas = 900f;
    public const float EsperaDaAmeaca = 5f;
    public const float EsperaDoPrimeiroLancamento = 2f;
    public const float EsperaDaResposta = 1f;
    /// <summary>The crew's wind-up before the barrel leaves the truck (seen, so it can be read).</summary>
    public const float PreparoDoLancamento = 0.5f;

    public const string Idle = "idle";
    public const string Rindo = "rindo";
    public const string Arremessando = "arremessando";
    public const string Chutando = "chutando";

    // ---- set on the template ----
    /// <summary>Template paths of the kicked barrel and of the thrown flying barrel.</summary>
    public string? templateBarril, templateBarrilVoador;
    public Transform? barrilSpawnPoint;
    public Transform[] rodas = Array.Empty<Transform>();
    public ParticleEmitter? poeira;
    public Animator? animacaoHater;
    public GameObject? barrilFixo;
    public AudioClip[]? haterAmeacando, acertouZafrino, haterSaindo;
    /// <summary>The kick and the throw (optional).</summary>
    public AudioClip? somDoChute, somDoArremesso;
    /// <summary>The words of the crew's lines over the truck (optional; the line kinds of "Textos/falas").</summary>
    public BalaoDaBelquina? balao;
    public string tipoAmeaca = "HATER_AMEACA", tipoAcertou = "HATER_ACERTOU", tipoSaindo = "HATER_SAINDO";

    // ---- per truck ----
    public GameObject? barril, barrilVoador;
    public GameObject? jogador;
    public Rigidbody? jogadorRigidbody;
    public bool podeLancar;
    public float offset = OffsetInicial;
    public bool emPosicao;
    private AudioSource? audioS;
    private PlayerStatus? status;
    private Session.CaminhaoDoHater? visita;
    /// <summary>The throws' own source: an obstacle of the track, drawn from the run's track seed, not the world's.</summary>
    private readonly RandomSource sorteioDosLancamentos = new(0);
    private int visitas;
    private BarrilRolante? rolante;
    private BarrilVoador? voadorDoCaminhao;
    private AvisoDoLancamento? avisoDoLancamento;
    private bool[] rodaDireita = Array.Empty<bool>();
    private bool poeiraVisivel;
    private GameObject? barrisDoCaminhao;
    // the visit's two routines, made with the truck so that its arrival allocates nothing
    private IEnumerator? chegada, lancamentos;

    /// <summary>The truck of this scene load, or null.</summary>
    public static CaminhaoHater? GetInstance() => MundoDoJogo.Existe ? SessaoDoJogo.Atual.Obter<CaminhaoHater>() : null;
    public static bool Instanciado() => GetInstance() != null;
    /// <summary>Whether the truck of this scene load has been sent away.</summary>
    public static bool FoiEmbora() => Session.GameManager.GetGameManager()?.Caminhao.FoiEmbora ?? false;

    public override void Awake()
    {
        var gm = Session.GameManager.GetGameManager();
        visita = gm?.Caminhao;
        jogador = gm?.jogador;
        jogadorRigidbody = jogador?.GetComponent<Rigidbody>();
        status = jogador?.GetComponent<PlayerStatus>();
        audioS = GetComponent<AudioSource>();
        var barris = barrisDoCaminhao = new GameObject("Barris");
        barril = Criar(templateBarril, barris);
        barrilVoador = Criar(templateBarrilVoador, barris);
        rolante = barril?.GetComponent<BarrilRolante>();
        voadorDoCaminhao = barrilVoador?.GetComponent<BarrilVoador>();
        voadorDoCaminhao?.SetSemAviso(true);
        avisoDoLancamento = GetComponent<AvisoDoLancamento>();
        rodaDireita = new bool[rodas.Length];
        for (int i = 0; i < rodas.Length; i++) rodaDireita[i] = rodas[i].GameObject.Name.Contains("DIR", StringComparison.Ordinal);
        if (status is not null) status.AcertouZafrino += AcertouZafrino;
        chegada = Chegada();
        lancamentos = Lancamentos();
        balao?.Preparar(tipoAmeaca);
        balao?.Preparar(tipoAcertou);
        balao?.Preparar(tipoSaindo);
    }

    private static GameObject? Criar(string? template, GameObject pai)
    {
        if (template is null) return null;
        // out of sight under the track until thrown: its start-up switches it off
        var go = Resources.Instantiate(template, new Vector3(0, -200, 0), Quaternion.Identity);
        go?.Transform.SetParent(pai.Transform);
        return go;
    }

    // the truck is made ahead and kept switched off until it is called: it is there only while on
    public override void OnEnable()
    {
        SessaoDoJogo.Atual.Publicar(this);
        Session.GameManager.GetGameManager()?.Sorteio.DoCaminhao(sorteioDosLancamentos, ++visitas);
        emPosicao = false;
        offset = OffsetInicial;
        animacaoHater?.Play(Idle);
        Seguir();
    }

    public override void Start() => StartRoutine(chegada ?? Chegada());

    public override void OnDisable()
    {
        if (MundoDoJogo.Existe) SessaoDoJogo.Atual.Retirar(this);
    }

    public override void OnDestroy()
    {
        if (status is not null) status.AcertouZafrino -= AcertouZafrino;
        if (!MundoDoJogo.Existe) return;
        // the barrels go with the truck
        if (barrisDoCaminhao != null) Destroy(barrisDoCaminhao);
    }

    private IEnumerator Chegada()
    {
        yield return Wait.Seconds(EsperaDaAmeaca);
        Ameacar();
        yield return Wait.Seconds(EsperaDoPrimeiroLancamento);
        podeLancar = true;
        StartRoutine(lancamentos ?? Lancamentos());
        yield return Wait.Seconds(EsperaDaResposta);
        FalasZafrino.GetInstance()?.Falar(TipoDeFalaZafrino.RESPONDER_HATER);
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        float vx = jogadorRigidbody?.Velocity.X ?? 0f;
        bool foiEmbora = visita?.FoiEmbora ?? false;
        if (vx > VelocidadeMinimaDoJogador && !emPosicao)
        {
            if (foiEmbora)
            {
                if (offset >= OffsetIrEmbora)
                {
                    emPosicao = true;
                    visita?.Sumiu();
                    // gone: switched off with its barrels, and left for the scene's end to clear, so
                    // that its going builds nothing in the middle of the run
                    barrisDoCaminhao?.SetActive(false);
                    GameObject.SetActive(false);
                    return;
                }
                offset += VelocidadeRelativa * dt;
            }
            else if (offset <= OffsetFinal)
            {
                emPosicao = true;
                visita?.EmPosicao();
            }
            else offset -= VelocidadeRelativa * dt;
        }
        Seguir();

        if (vx <= 0f)
        {
            if (poeiraVisivel)
            {
                MostrarPoeira(false);
                animacaoHater?.CrossFade(Rindo);
                animacaoHater?.CrossFadeQueued(Idle);
            }
            return;
        }
        float giro = GiroDasRodas * dt;
        for (int i = 0; i < rodas.Length; i++) rodas[i].Rotate(new Vector3(0, 0, rodaDireita[i] ? giro : -giro));
        if (!poeiraVisivel) MostrarPoeira(true);
    }

    private void Seguir()
    {
        if (jogador == null) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(jogador.Transform.Position.X + offset, Altura, p.Z);
    }

    private void MostrarPoeira(bool vl)
    {
        poeiraVisivel = vl;
        if (poeira is not null) poeira.Playing = vl;
    }

    /// <summary>The throws, one after another while the truck may throw; one routine for the whole visit.</summary>
    private IEnumerator Lancamentos()
    {
        while (true)
        {
            while (!(podeLancar && emPosicao)) yield return null;
            // a throw
            podeLancar = false;
            if (jogadorRigidbody is { } corpo && corpo.Velocity.Length() > VelocidadeMinimaParaLancar && jogador != null)
            {
                int s = sorteioDosLancamentos.Range(1, 11);
                bool voador = TipoDeLancamento(jogador.Transform.Position.Y, s);
                // the throw's lift is drawn before the wind-up so its warning knows where the barrel will come
                int? giro = voador && barrilVoador is not null ? sorteioDosLancamentos.Range(16, 26) : null;
                animacaoHater?.CrossFade(voador ? Arremessando : Chutando);
                Avisar(voador, giro);
                yield return Wait.Seconds(PreparoDoLancamento);
                SpawnBarril(voador, giro);
                avisoDoLancamento?.Lancado(voador ? (barrilVoador is { ActiveSelf: true } ? voadorDoCaminhao : null) : rolante is { Ativo: true } ? rolante : null);
                animacaoHater?.CrossFadeQueued(Idle);
                yield return Wait.Seconds(1f);
            }
            else yield return Wait.Seconds(1f);
            barrilFixo?.SetActive(true);
            yield return Wait.Seconds(1f);
            if (!(visita?.FoiEmbora ?? false)) podeLancar = true;
        }
    }

    /// <summary>True for a barrel thrown through the air: always at a runner above 3, else on a draw (1 to 10) above 8.</summary>
    public static bool TipoDeLancamento(float alturaDoJogador, int sorteio) => alturaDoJogador > AlturaDoArremesso || sorteio > 8;

    /// <summary>The wind-up's warning: the barrel's way predicted from where it will leave the truck.</summary>
    private void Avisar(bool voador, int? giro)
    {
        if (avisoDoLancamento is null || barrilSpawnPoint is null || jogador == null) return;
        var origem = barrilSpawnPoint.Position;
        var v = new Vector3((jogadorRigidbody?.Velocity.X ?? 0f) - BarrilRolante.Chute, 0, 0);
        if (voador)
        {
            origem += new Vector3(1, 1, 0);
            var giroDoVoo = BarrilVoador.RotacaoDoArremesso(origem, jogador.Transform.Position, giro ?? 21);
            v = Vector3.Transform(Vector3.UnitX, giroDoVoo) * -BarrilVoador.Velocidade;
        }
        avisoDoLancamento.Preparar(voador, origem, v);
    }

    public void SpawnBarril(bool voador) => SpawnBarril(voador, null);

    /// <param name="giro">the throw's lift in degrees, if already drawn</param>
    public void SpawnBarril(bool voador, int? giro)
    {
        if (barrilSpawnPoint is null) return;
        var origem = barrilSpawnPoint.Position;
        barrilFixo?.SetActive(false);
        if (!voador)
        {
            if (barril is null) return;
            barril.SetActive(false);
            barril.Transform.SetPositionAndRotation(origem, Quaternion.Identity);
            barril.SetActive(true);
            rolante?.Largar((jogadorRigidbody?.Velocity.X ?? 0f) - BarrilRolante.Chute);
            if (somDoChute is not null) audioS?.PlayOneShot(somDoChute, 0.8f);
        }
        else
        {
            if (barrilVoador is null || jogador == null) return;
            var inicio = origem + new Vector3(1, 1, 0);
            int r = giro ?? sorteioDosLancamentos.Range(16, 26);
            barrilVoador.SetActive(false);
            barrilVoador.Transform.SetPositionAndRotation(inicio, BarrilVoador.RotacaoDoArremesso(inicio, jogador.Transform.Position, r));
            barrilVoador.SetActive(true);
            if (somDoArremesso is not null) audioS?.PlayOneShot(somDoArremesso, 0.8f);
        }
        visita?.BarrilLancado(voador);
    }

    public void Ameacar() => Falar(haterAmeacando, tipoAmeaca);
    public void AcertouZafrino()
    {
        // only while the truck is on the track: a barrel of the track is not the crew's doing
        if (!GameObject.ActiveInHierarchy) return;
        Falar(acertouZafrino, tipoAcertou);
        animacaoHater?.CrossFade(Rindo);
        animacaoHater?.CrossFadeQueued(Idle);
    }
    public void Saindo() => Falar(haterSaindo, tipoSaindo);

    /// <summary>What the crew said last.</summary>
    public AudioClip? UltimaFala { get; private set; }

    private void Falar(AudioClip[]? clipes, string tipo)
    {
        if (clipes is null || clipes.Length == 0) return;
        int i = Rand.Range(0, clipes.Length);
        var clip = clipes[i];
        UltimaFala = clip;
        balao?.Dizer(tipo, i);
        if (audioS is null) return;
        audioS.Clip = clip;
        audioS.Play();
    }

    public void IrEmbora()
    {
        visita?.MarcarIdaEmbora();
        emPosicao = false;
        podeLancar = false;
        Saindo();
    }
}
