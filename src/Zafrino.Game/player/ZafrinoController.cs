using System.Collections;
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Player;

/// <summary>
/// The hero on foot: a jump whose height follows how long the input is held, running clips whose
/// speed follows the run speed, and footsteps.
/// <para>
/// The jump goes through phases (<see cref="FaseDoPulo"/>), each with its own clock. On the ground
/// a press takes off. Rising: a thrust of <see cref="ForcaDoPulo"/> until he rises at
/// <see cref="VelocidadeMaximaDeSubida"/>; while the press that started it counts as held, for the
/// first <see cref="JanelaDoPuloSegurado"/> s gravity lets go, so he keeps rising at that speed;
/// letting go (or the end of the window) gives him back to <see cref="GravidadeAPe"/>. A quick tap
/// therefore hops over a low obstacle and only a hold of about a quarter of a second reaches the
/// full height. A press is never lost: it counts as held for as long as it lasted, at least one
/// physics step. Falling: a press is kept (<see cref="MemoriaDoAperto"/> s) and jumps on landing.
/// Edge grace: for <see cref="GracaDaBorda"/> s after running off an edge a press still jumps.
/// </para>
/// </summary>
public sealed class ZafrinoController : PlayerController
{
    // ---- tuning (units, seconds; the runner's mass is 1) ----
    public const float ForcaDoPulo = 175f;
    public const float VelocidadeMaximaDeSubida = 17f;
    /// <summary>The pull on the hero on foot (units/s²), stronger than the world's, so a tap stays low.</summary>
    public const float GravidadeAPe = 55f;
    /// <summary>How long after take-off a held press keeps him rising at full speed.</summary>
    public const float JanelaDoPuloSegurado = 0.28f;
    /// <summary>Input buffer: a press this long before landing jumps on landing.</summary>
    public const float MemoriaDoAperto = 0.1f;
    /// <summary>Edge grace: a press this long after leaving the ground (not by jumping) still jumps.</summary>
    public const float GracaDaBorda = 0.08f;
    /// <summary>Slower than this up or down he stands: he may take off, and a step finds him on the ground.</summary>
    public const float VelocidadeDeRepouso = 1f;
    /// <summary>Letting go while rising slower than this turns a somersault into the plain jump clip.</summary>
    public const float SubidaDoPuloSimples = 8f;
    /// <summary>Taken off a press's length when it is compared with the time since take-off, so that sums of steps never add one.</summary>
    private const float FolgaDoAperto = 1e-4f;
    public const float DuracaoDoCrossFadeDoPulo = 0.15f;
    public const float PassoPorUnidade = 3.5f;
    /// <summary>Run speed at which the running clips play at their own speed.</summary>
    public const float VelocidadeDoClipeDeCorrida = 40f;
    public const float VolumeDoPasso = 0.15f;
    public const float VolumeDaAterrissagem = 0.3f;

    /// <summary>Where the hero is in the jump's cycle.</summary>
    public enum FaseDoPulo
    {
        /// <summary>The last physics step found him standing on something.</summary>
        NoChao,
        /// <summary>From take-off while the thrust is on or the hold window can still keep him up.</summary>
        Subindo,
        /// <summary>In the air with nothing to jump from: a press waits for the landing.</summary>
        Caindo,
        /// <summary>Just off an edge he ran off (not jumped off): a press still jumps.</summary>
        NaBorda,
    }

    public PlayerStatus? playerStatus;
    public AudioClip?[] pegadas = new AudioClip?[4];
    public AudioSource? audioPegadas;
    public Animator? animacao;
    public Rigidbody? rbody;

    /// <summary>A new footstep may start.</summary>
    public bool podePisar { get; private set; }
    /// <summary>Knocked down: all per-frame work stops until a revive hands control back.</summary>
    public bool morreu { get; private set; }
    /// <summary>The jump's thrust is on.</summary>
    public bool subir => fase == FaseDoPulo.Subindo && subida.empurrando;
    public FaseDoPulo Fase => fase;

    /// <summary>The model's animator, looked up once the model is known.</summary>
    private Animator? Anim => animacao ??= Animacao.De(meshPersonagem);

    private static readonly string[] NomesDasPegadas = { "Audio/Pegadas/DIRT 1", "Audio/Pegadas/DIRT 2", "Audio/Pegadas/DIRT 3", "Audio/Pegadas/DIRT 4" };

    /// <summary>One press of the jump: whether it is still held, and how long it has been held.</summary>
    private struct Aperto(bool segurando)
    {
        public bool segurando = segurando;
        public float duracao;

        /// <summary>A frame of input: the time grows while it is held, and the press ends when let go.</summary>
        public void Acompanhar(bool solto, float dt)
        {
            if (!segurando) return;
            duracao += dt;
            if (solto) segurando = false;
        }

        /// <summary>Still held, or let go less than its length ago (at least one step) counted from take-off.</summary>
        public readonly bool ContaComoSegurado(float desdeADecolagem, float passo) =>
            segurando || desdeADecolagem < MathF.Max(duracao, passo) - FolgaDoAperto;
    }

    /// <summary>The rising phase's own state.</summary>
    private struct Subida
    {
        public bool empurrando;
        /// <summary>Since take-off: the hold window's clock.</summary>
        public float tempo;
        /// <summary>The press that started this jump (a press made later never stretches it).</summary>
        public Aperto aperto;
    }

    private FaseDoPulo fase = FaseDoPulo.Caindo;
    private Subida subida;
    // the edge grace's clock: since he left the ground
    private float tempoNaBorda;
    // the input buffer: a press made when no jump could start, and how long it may still wait
    private Aperto guardado;
    private float validadeDoGuardado;

    public override void Start()
    {
        Transform.Rotation = Quaternion.Identity;
        if (GetComponent<CapsuleCollider>() is { } capsula)
        {
            capsula.Center = new Vector3(0.16f, -0.18f, 0);
            capsula.Radius = 0.26f;
            capsula.Height = 1.65f;
        }
        playerStatus = GetComponent<PlayerStatus>();
        falasZafrino = GetComponent<FalasZafrino>();
        for (int i = 0; i < 4; i++) pegadas[i] = Resources.Load<AudioClip>(NomesDasPegadas[i]);
        podePisar = true;
        base.Start();
        rbody = GetComponent<Rigidbody>();
    }

    /// <summary>The pull the autopilot predicts the top of a jump with.</summary>
    public override float GravidadeDoPulo() => GravidadeAPe;

    /// <summary>A jump asked for without a press of the input: it counts as a tap.</summary>
    public override void Pular()
    {
        if (PodePular()) Decolar(default);
    }

    private void Decolar(Aperto aperto)
    {
        fase = FaseDoPulo.Subindo;
        subida = new Subida { empurrando = true, aperto = aperto };
        validadeDoGuardado = 0f;
        // a grace jump leaves a ledge already falling: he takes off as from the ground
        if (rbody!.Velocity.Y < 0f) rbody.Velocity = new Vector3(rbody.Velocity.X, 0f, rbody.Velocity.Z);
        AnimacaoPulo();
        falasZafrino?.Falar(TipoDeFalaZafrino.PULAR);
    }

    /// <summary>Standing on the ground, or just off an edge (not by jumping), and not already thrusting.</summary>
    private bool PodePular()
    {
        if (morreu || rbody is null || subir) return false;
        float vy = rbody.Velocity.Y;
        if (NoChao(Transform.Position) && MathF.Abs(vy) < VelocidadeDeRepouso) return true;
        return (fase is FaseDoPulo.NoChao or FaseDoPulo.NaBorda) && vy < VelocidadeDeRepouso;
    }

    public void AnimacaoPulo()
    {
        if (Rand.Range(0, 2) == 1) Animacao.CrossFade(Anim, "pulando", DuracaoDoCrossFadeDoPulo);
        else Animacao.CrossFade(Anim, "pulando_mortal", DuracaoDoCrossFadeDoPulo);
    }

    public override void FixedUpdate()
    {
        if (morreu || rbody is null) return;
        float dt = Time.DeltaTime;
        if (controlavel && validadeDoGuardado > 0f)
        {
            validadeDoGuardado -= dt;
            if (PodePular()) Decolar(guardado);
        }
        AcompanharOChao(dt);
        // while a held jump rises inside its window this controller's gravity lets go
        bool subidaSegurada = fase == FaseDoPulo.Subindo && PassoDaSubida(dt);
        if (!rbody.UseGravity) return;
        float puxao = subidaSegurada ? 0f : GravidadeAPe;
        rbody.AddForce(new Vector3(0, -Physics.Gravity.Y - puxao, 0), ForceMode.Acceleration);
    }

    /// <summary>The ground test of a step: it lands him, takes him off an edge, and runs the edge grace's clock.</summary>
    private void AcompanharOChao(float dt)
    {
        bool pisando = NoChao(Transform.Position) && !subir && MathF.Abs(rbody!.Velocity.Y) < VelocidadeDeRepouso;
        switch (fase)
        {
            case FaseDoPulo.NoChao:
                if (pisando) return;
                fase = FaseDoPulo.NaBorda;
                tempoNaBorda = 0f;
                AvancarNaBorda(dt);
                return;
            case FaseDoPulo.NaBorda:
                if (pisando) fase = FaseDoPulo.NoChao;
                else AvancarNaBorda(dt);
                return;
            default:
                // once the thrust is off a step that finds him standing ends the jump
                if (pisando) fase = FaseDoPulo.NoChao;
                return;
        }
    }

    private void AvancarNaBorda(float dt)
    {
        tempoNaBorda += dt;
        if (tempoNaBorda > GracaDaBorda) fase = FaseDoPulo.Caindo;
    }

    /// <summary>
    /// The rising phase's step: the thrust, then the window's clock. True while the window keeps him
    /// up. The phase ends (he falls) once neither the thrust nor the window can act again.
    /// </summary>
    private bool PassoDaSubida(float dt)
    {
        ref var s = ref subida;
        bool comoSegurado = s.aperto.ContaComoSegurado(s.tempo, dt);
        if (s.empurrando && controlavel)
        {
            if (!comoSegurado || rbody!.Velocity.Y >= VelocidadeMaximaDeSubida) s.empurrando = false;
            else rbody.AddForce(new Vector3(0, ForcaDoPulo, 0));
        }
        s.tempo += dt;
        bool segura = comoSegurado && s.tempo <= JanelaDoPuloSegurado && (s.empurrando || rbody!.Velocity.Y > 0f);
        // a press no longer held stays so, and its length is fixed: past it, nothing holds him up again
        if (!s.empurrando && (s.tempo > JanelaDoPuloSegurado || !s.aperto.ContaComoSegurado(s.tempo, dt))) fase = FaseDoPulo.Caindo;
        return segura;
    }

    public override void Update()
    {
        if (morreu) return;
        if (audioPegadas is null && meshPersonagem != null) audioPegadas = meshPersonagem.GetComponent<AudioSource>();
        bool solto = !GetInput() || GetInputUp();
        float dt = Time.DeltaTime;
        if (fase == FaseDoPulo.Subindo) subida.aperto.Acompanhar(solto, dt);
        if (validadeDoGuardado > 0f) guardado.Acompanhar(solto, dt);
        if (controlavel && GetInputDown())
        {
            if (PodePular()) Decolar(new Aperto(!solto));
            else
            {
                // kept for the landing, and never taken for the jump under way
                guardado = new Aperto(!solto);
                validadeDoGuardado = MemoriaDoAperto;
            }
        }
        if (GetInputUp() && subir && rbody is not null && rbody.Velocity.Y < SubidaDoPuloSimples) Animacao.CrossFade(Anim, "pulando", DuracaoDoCrossFadeDoPulo);
        if (!subir) Animar();
        else if (!Animacao.IsPlaying(Anim, "pulando") && !Animacao.IsPlaying(Anim, "pulando_mortal"))
            Animacao.CrossFade(Anim, "caindo");
        if (Animacao.IsPlaying(Anim, "correndo") || Animacao.IsPlaying(Anim, "correndo_com_ima"))
        {
            if (podePisar) StartUnheldRoutine(ProximoPasso());
            float vx = rbody?.Velocity.X ?? 0f;
            Animacao.SetSpeed(Anim, "correndo", vx / VelocidadeDoClipeDeCorrida);
            Animacao.SetSpeed(Anim, "correndo_com_ima", vx / VelocidadeDoClipeDeCorrida);
        }
    }

    public override void Animar()
    {
        if (morreu) return;
        if (!NoChao(Transform.Position)) return;
        bool ima = playerStatus?.TemIma() ?? false;
        Animacao.CrossFade(Anim, ima ? "correndo_com_ima" : "correndo");
    }

    // one step's routine, reused from step to step; a fresh one only while the last is still waiting.
    // Made with the controller (which the run makes ahead), so the first step allocates nothing either.
    private readonly PassoRotina passo;

    public ZafrinoController() => passo = new PassoRotina(this);

    private IEnumerator ProximoPasso()
    {
        if (!passo.Livre) return Pisar();
        passo.Reiniciar();
        return passo;
    }

    /// <summary>What <see cref="Pisar"/> does, as a reusable enumerator.</summary>
    private sealed class PassoRotina(ZafrinoController dono) : IEnumerator
    {
        private int etapa = 2;
        public bool Livre => etapa == 2;
        public object? Current { get; private set; }
        public void Reiniciar() { etapa = 0; Current = null; }
        public void Reset() => Reiniciar();

        public bool MoveNext()
        {
            if (etapa == 0)
            {
                etapa = 2;
                var z = dono;
                z.podePisar = false;
                z.TocarPegada(VolumeDoPasso);
                float vx = z.rbody?.Velocity.X ?? 0f;
                if (vx <= 0f) { z.podePisar = true; return false; }
                if (z.morreu) return false;
                etapa = 1;
                Current = Wait.Seconds(PassoPorUnidade / vx);
                return true;
            }
            if (etapa == 1)
            {
                etapa = 2;
                Current = null;
                dono.podePisar = true;
            }
            return false;
        }
    }

    public IEnumerator Pisar()
    {
        podePisar = false;
        TocarPegada(VolumeDoPasso);
        float vx = rbody?.Velocity.X ?? 0f;
        if (vx <= 0f) { podePisar = true; yield break; }
        if (morreu) yield break;
        yield return Wait.Seconds(PassoPorUnidade / vx);
        podePisar = true;
    }

    private void TocarPegada(float volume)
    {
        if (audioPegadas is null) return;
        var clip = pegadas[Rand.Range(0, pegadas.Length)];
        audioPegadas.Stop();
        if (clip is null) return;
        audioPegadas.Clip = clip;
        audioPegadas.Volume = volume;
        audioPegadas.Play();
    }

    public override void OnContactEnter(Contact contact)
    {
        if (morreu || !controlavel || meshPersonagem == null) return;
        if (!NoChao(Transform.Position)) return;
        Animar();
        if (pegadas[0] is not null) TocarPegada(VolumeDaAterrissagem);
    }

    public override void Morrer()
    {
        morreu = true;
        // the jump under way and a kept press end; the ground's phase stays for when he is revived
        if (fase == FaseDoPulo.Subindo) fase = FaseDoPulo.Caindo;
        subida = default;
        validadeDoGuardado = 0f;
        Animacao.CrossFade(Anim, "morto");
    }

    /// <summary>The knock-down clip has played to its end and faded in whole (a clip other than it counts as done).</summary>
    public override bool QuedaTerminou()
    {
        if (Anim?["morto"] is not { Enabled: true } queda) return true;
        return queda.Time >= queda.Length && queda.Weight >= 0.99f;
    }

    public override void Reviver()
    {
        if (meshPersonagem != null) Animacao.CrossFade(Anim, "revivendo");
    }

    public override void SetControlavel(bool v)
    {
        controlavel = v;
        if (morreu && Enabled)
        {
            podePisar = true;
            morreu = false;
        }
    }
}
