using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Session;

namespace Zafrino.Game.Mundo;

/// <summary>
/// The Troll of the ruins. The session places him (his x follows the runner, 15 behind closing to 8);
/// he runs, laughs while the runner lies down, smashes the obstacles he runs into, jumps every crack
/// bridge, swings his club whenever the runner is within reach and, once told to, falls into the next
/// crack. His own timeline lives in frame hooks (no routines), so a chase allocates nothing.
/// <para>
/// A swing, in seconds from its start: the clip blends in over 0.2 s and the club is drawn back (the
/// wind-up, showing the band it will sweep), its head crosses the band from <see cref="InicioDoImpacto"/>
/// to <see cref="FimDoImpacto"/> (the only time the club can hurt), the legs run on under the swing
/// until 1.25 s, the clip blends out at 1.5 s and a new swing may start at 2.5 s.
/// </para>
/// </summary>
public sealed class Troll : Behaviour
{
    // ---- tuning ----
    /// <summary>Height of his origin (his hips) above the track when he stands on it.</summary>
    public const float AlturaDePe = Content.Models.FabricaTroll.AlturaDePe;
    /// <summary>A jump: an upward impulse on his mass of 2 (12 units a second), under the world's pull.</summary>
    public const float ImpulsoDoPulo = 24f;
    public const float Massa = 2f;
    /// <summary>A jump ends once he is back below this height (no sooner than 0.3 s after it starts).</summary>
    public const float FimDoPulo = 4.75f;
    /// <summary>How far ahead of him the runner is within the club's reach.</summary>
    public const float Alcance = 9.5f;
    public const float EntradaDoGolpe = 0.2f;
    public const float InicioDoImpacto = 0.6f;
    public const float FimDoImpacto = 0.9f;
    public const float FimDoGolpeNasPernas = 1.25f;
    public const float SaidaDoGolpe = 1.5f;
    public const float FimDoGolpe = 2.5f;
    /// <summary>A swing that cannot be made (he laughs, or has fallen) waits this long instead.</summary>
    public const float GolpeVazio = 1f;
    public const float IntervaloDoResmungo = 12f;
    public const float DuracaoDoAcerto = 0.5f;
    /// <summary>How long the loose bridge stays once he has fallen through it.</summary>
    public const float DuracaoDaPonteSolta = 3f;

    public const string Correndo = "correndo", Rindo = "rindo", Pulando = "pulando";

    // ---- as the scene and the session give them ----
    public Transform? raiz, coluna, pelvis;
    public bool golpeando;
    public bool podeGolpear = true;
    public BastaoDoTroll? bastaoDoTroll;
    public GameObject? jogador;
    public bool pulando;
    public bool cairNaRachadura;
    public bool caiuNaRachadura;
    public Transform? sombra;
    public Animator? animacao;
    public Rigidbody? rBody;
    public GameObject? ponteSolta;
    public bool acertouGolpe;
    public AudioSource? audioC;
    public AudioClip[] somAcertouAtaque = Array.Empty<AudioClip>(), somErrouAtaque = Array.Empty<AudioClip>(),
        somRindo = Array.Empty<AudioClip>(), somResmungo = Array.Empty<AudioClip>(), somCaindo = Array.Empty<AudioClip>();

    // ---- his own timeline ----
    private Transform? coluna1;
    private Rigidbody? corpoDoJogador;
    private PlayerStatus? status;
    private float tempoDoGolpe;
    private bool emGolpe, golpeVazio, impactoLigado, impactoFeito, pernasSoltas, saiuDoGolpe, acertouNesteGolpe;
    private FaixaDoGolpe faixa;
    private float velocidadeY, tempoDoPulo;
    private float tempoDoResmungo, esperaDaRisada = -1f, tempoDoAcerto = -1f;
    private Vector3 alvoDaQueda;
    private bool chegouNaRachadura;
    private float tempoNaRachadura;

    /// <summary>The swing under way: its band and seconds since it started (null when none is).</summary>
    public FaixaDoGolpe? GolpeAtual => golpeando ? faixa : null;
    public float TempoDoGolpe => tempoDoGolpe;

    public void SetCairNaRachadura(bool vl) => cairNaRachadura = vl;
    public bool GetCaiuNaRachadura() => caiuNaRachadura;

    /// <summary>The Troll of the current scene load, once the session has let him loose.</summary>
    public static Troll? Atual() => MundoDoJogo.Existe ? SessaoDoJogo.Atual.Obter<Troll>() : null;

    public override void Awake()
    {
        podeGolpear = true;
        rBody ??= GetComponent<Rigidbody>();
        animacao ??= GetComponent<Animator>();
        audioC ??= GetComponent<AudioSource>();
    }

    public override void OnEnable() { if (MundoDoJogo.Existe) SessaoDoJogo.Atual.Publicar(this); }

    public override void OnDisable() { if (MundoDoJogo.Existe) SessaoDoJogo.Atual.Retirar(this); }

    public override void Start()
    {
        if (animacao is not null)
        {
            coluna1 = coluna?.Find("coluna_1");
            var coluna2 = coluna?.Find("coluna_1/coluna_2");
            foreach (var nome in new[] { "golpeando_baixo", "golpeando_medio", "golpeando_alto" })
            {
                if (animacao[nome] is not { } s) continue;
                if (coluna2 is not null) s.AddMixingTransform(coluna2, true);
                s.Speed = 0.75f;
            }
            if (animacao[Rindo] is { } r) r.Speed = 1.25f;
            if (animacao[Pulando] is { } p) p.Speed = 1.75f;
            animacao.Play(Correndo);
        }
        bastaoDoTroll?.SetTroll(this);
        corpoDoJogador = jogador?.GetComponent<Rigidbody>();
        status = jogador?.GetComponent<PlayerStatus>();
        // the grumbling starts at once and comes back every 12 s
        tempoDoResmungo = 0f;
        Resmungar();
    }

    private void Resmungar()
    {
        if (!caiuNaRachadura) TocarSom(TipoSomTroll.RESMUNGO, false);
        tempoDoResmungo = IntervaloDoResmungo;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        Vozes(dt);
        if (caiuNaRachadura) { Cair(dt); return; }
        Animar();
        if (emGolpe) SeguirGolpe(dt);
        else if (podeGolpear && !pulando && !golpeando && animacao is not null && animacao.IsPlaying(Correndo) && JogadorNoAlcance()) Golpear();
        if (sombra is not null)
        {
            var s = sombra.Position;
            sombra.Position = new Vector3(s.X, 0.1f, s.Z);
        }
    }

    private void Vozes(float dt)
    {
        if (!caiuNaRachadura)
        {
            tempoDoResmungo -= dt;
            if (tempoDoResmungo <= 0f) Resmungar();
        }
        if (esperaDaRisada >= 0f)
        {
            esperaDaRisada -= dt;
            // he keeps laughing while the runner lies down or dead
            if (esperaDaRisada < 0f && status is not null && (status.Morrendo() || status.EstaMorto())) TocarSom(TipoSomTroll.RINDO, true);
        }
        if (tempoDoAcerto >= 0f)
        {
            tempoDoAcerto -= dt;
            if (tempoDoAcerto < 0f) acertouGolpe = false;
        }
    }

    private void Animar()
    {
        if (animacao is null) return;
        if (!pulando)
        {
            float vx = corpoDoJogador?.Velocity.X ?? 0f;
            if (vx <= 1f)
            {
                if (status is not null && status.Morrendo() && !animacao.IsPlaying(Rindo))
                {
                    animacao.CrossFade(Rindo);
                    TocarSom(TipoSomTroll.RINDO, true);
                }
            }
            else
            {
                if (!animacao.IsPlaying(Correndo) || animacao[Correndo]!.FadingOut) animacao.CrossFade(Correndo);
                animacao[Correndo]!.Speed = vx / 15f + 0.5f;
            }
        }
        // a jump during a swing keeps the swing on show
        else if (!golpeando && !animacao.IsPlaying(Pulando)) animacao.CrossFade(Pulando);
    }

    /// <summary>The runner stands within the club's reach ahead of him.</summary>
    private bool JogadorNoAlcance()
    {
        if (jogador is null) return false;
        float d = jogador.Transform.Position.X - Transform.Position.X;
        return d >= 0f && d <= Alcance;
    }

    // ---- the swing ----

    private void Golpear()
    {
        podeGolpear = false;
        emGolpe = true;
        tempoDoGolpe = 0f;
        impactoLigado = impactoFeito = pernasSoltas = saiuDoGolpe = acertouNesteGolpe = false;
        golpeVazio = caiuNaRachadura || animacao is null || animacao.IsPlaying(Rindo);
        if (golpeVazio) return;
        golpeando = true;
        faixa = FaixasDoGolpe.PelaAltura(jogador!.Transform.Position.Y);
        RegistroDoTroll.Golpe();
        animacao!.Blend(FaixasDoGolpe.Clipe(faixa), 1f, EntradaDoGolpe);
        // the legs keep running under the swing: the run moves only the hips, the legs and the lower spine
        if (animacao[Correndo] is { } c)
        {
            if (raiz is not null) c.AddMixingTransform(raiz, false);
            if (pelvis is not null) c.AddMixingTransform(pelvis, true);
            if (coluna is not null) c.AddMixingTransform(coluna, false);
            if (coluna1 is not null) c.AddMixingTransform(coluna1, false);
        }
    }

    private void SeguirGolpe(float dt)
    {
        tempoDoGolpe += dt;
        if (golpeVazio)
        {
            if (tempoDoGolpe >= GolpeVazio) TerminarGolpe();
            return;
        }
        if (!impactoFeito && tempoDoGolpe >= InicioDoImpacto)
        {
            impactoFeito = true;
            impactoLigado = true;
            bastaoDoTroll?.AtivarCollider(faixa);
        }
        if (impactoLigado && tempoDoGolpe >= FimDoImpacto)
        {
            impactoLigado = false;
            bastaoDoTroll?.DesativarCollider();
        }
        if (!pernasSoltas && tempoDoGolpe >= FimDoGolpeNasPernas)
        {
            pernasSoltas = true;
            animacao?[Correndo]?.ClearMixingTransforms();
        }
        if (!saiuDoGolpe && tempoDoGolpe >= SaidaDoGolpe)
        {
            saiuDoGolpe = true;
            animacao?.Blend("golpeando_baixo", 0f, EntradaDoGolpe);
            animacao?.Blend("golpeando_medio", 0f, EntradaDoGolpe);
            animacao?.Blend("golpeando_alto", 0f, EntradaDoGolpe);
            golpeando = false;
        }
        if (tempoDoGolpe >= FimDoGolpe) TerminarGolpe();
    }

    private void TerminarGolpe()
    {
        emGolpe = false;
        golpeando = false;
        if (impactoLigado) { impactoLigado = false; bastaoDoTroll?.DesativarCollider(); }
        if (!acertouNesteGolpe) ErrouGolpe();
        podeGolpear = true;
    }

    /// <summary>His club has hit the runner (the club calls this, once a swing).</summary>
    public void AcertouGolpe()
    {
        acertouGolpe = true;
        acertouNesteGolpe = true;
        tempoDoAcerto = DuracaoDoAcerto;
        RegistroDoTroll.Acerto();
        TocarSom(TipoSomTroll.ACERTOU, true);
    }

    public void ErrouGolpe() => TocarSom(TipoSomTroll.ERROU, false);

    // ---- voices ----

    public void TocarSom(TipoSomTroll tipo, bool interromper)
    {
        if (audioC is null) return;
        if (!interromper && audioC.IsPlaying) return;
        var clipes = tipo switch
        {
            TipoSomTroll.ACERTOU => somAcertouAtaque,
            TipoSomTroll.ERROU => somErrouAtaque,
            TipoSomTroll.RESMUNGO => somResmungo,
            TipoSomTroll.CAIU => somCaindo,
            _ => somRindo,
        };
        if (clipes.Length == 0) return;
        var clip = clipes[Rand.Range(0, clipes.Length)];
        audioC.Clip = clip;
        audioC.Play();
        if (tipo == TipoSomTroll.RINDO) esperaDaRisada = clip.Length + 1f;
    }

    // ---- the jump and the physics ----

    public void Pular()
    {
        pulando = true;
        velocidadeY = ImpulsoDoPulo / Massa;
        tempoDoPulo = 0f;
        RegistroDoTroll.Pulo();
    }

    public override void FixedUpdate()
    {
        if (caiuNaRachadura) return;
        float dt = Time.FixedDeltaTime;
        var p = Transform.Position;
        if (pulando || p.Y > AlturaDePe)
        {
            tempoDoPulo += dt;
            velocidadeY += Physics.Gravity.Y * dt;
            float y = p.Y + velocidadeY * dt;
            if (y <= AlturaDePe && velocidadeY < 0f) { y = AlturaDePe; velocidadeY = 0f; }
            Transform.Position = new Vector3(p.X, y, p.Z);
            if (pulando && tempoDoPulo >= 0.3f && y <= FimDoPulo) pulando = false;
        }
        bastaoDoTroll?.Acompanhar(jogador);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (caiuNaRachadura) return;
        var o = other.GameObject;
        if (o.CompareTag(Tags.PonteDaRachadura))
        {
            if (pulando) return;
            if (cairNaRachadura) ComecarQueda(o);
            else Pular();
            return;
        }
        var obstaculo = o.CompareTag(Tags.Obstaculo) ? o.GetComponent<Obstaculo>()
            : o.Transform.Parent is { } pai && pai.GameObject.CompareTag(Tags.Obstaculo) ? pai.GameObject.GetComponent<Obstaculo>() : null;
        if (obstaculo is null || obstaculo.Quebrando || !obstaculo.GameObject.ActiveInHierarchy) return;
        RegistroDoTroll.Esmagou();
        obstaculo.StartRoutine(obstaculo.Destruir());
    }

    // ---- the fall ----

    private void ComecarQueda(GameObject ponte)
    {
        caiuNaRachadura = true;
        var lugar = ponte.Transform.Position;
        ponte.SetActive(false);
        if (ponteSolta is not null)
        {
            ponteSolta.Transform.Position = lugar;
            ponteSolta.SetActive(true);
            ponteSolta.GetComponent<AudioSource>()?.Play();
        }
        TocarSom(TipoSomTroll.CAIU, true);
        alvoDaQueda = lugar + new Vector3(0, -2f, 0);
        if (rBody is not null)
        {
            rBody.UseGravity = false;
            rBody.IsKinematic = true;
            rBody.Velocity = Vector3.Zero;
        }
        if (impactoLigado) { impactoLigado = false; bastaoDoTroll?.DesativarCollider(); }
        emGolpe = golpeando = false;
        animacao?[Correndo]?.ClearMixingTransforms();
        animacao?.CrossFade(Rindo);
        sombra?.GameObject.SetActive(false);
        RegistroDeEventos.Registrar("troll fallen", status?.GetDistanciaPercorrida() ?? 0f);
    }

    private void Cair(float dt)
    {
        if (!chegouNaRachadura)
        {
            var p = Transform.Position;
            if (Vector3.Distance(p, alvoDaQueda) > 1f) { Transform.Position = Vector3.Lerp(p, alvoDaQueda, 4f * dt); return; }
            chegouNaRachadura = true;
        }
        if (ponteSolta == null) return;
        tempoNaRachadura += dt;
        if (tempoNaRachadura >= DuracaoDaPonteSolta) Destroy(ponteSolta);
    }
}
