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
/// The jump: a thrust of 175 until he rises at 17 units/s. While the press that started it is held,
/// for the first <see cref="JanelaDoPuloSegurado"/> s gravity lets go, so he keeps rising at that
/// speed; letting go (or the end of the window) gives him back to <see cref="GravidadeAPe"/>. A quick
/// tap therefore hops over a low obstacle and only a hold of about a quarter of a second reaches the
/// full height. A press is never lost: it gets as much thrust as it lasted, at least one physics
/// step. A press up to <see cref="MemoriaDoAperto"/> s before landing jumps on landing, and one up to
/// <see cref="GracaDaBorda"/> s after running off an edge still jumps.
/// </para>
/// </summary>
public sealed class ZafrinoController : PlayerController
{
    public const float ForcaDoPulo = 175f;
    public const float VelocidadeMaximaDeSubida = 17f;
    public const float PassoPorUnidade = 3.5f;
    /// <summary>The pull on the hero on foot (units/s²), stronger than the world's, so a tap stays low.</summary>
    public const float GravidadeAPe = 55f;
    /// <summary>How long after take-off a held press keeps him rising at full speed.</summary>
    public const float JanelaDoPuloSegurado = 0.28f;
    /// <summary>Input buffer: a press this long before landing jumps on landing.</summary>
    public const float MemoriaDoAperto = 0.1f;
    /// <summary>Edge grace: a press this long after leaving the ground (not by jumping) still jumps.</summary>
    public const float GracaDaBorda = 0.08f;

    public bool subir;
    public PlayerStatus? playerStatus;
    public AudioClip?[] pegadas = new AudioClip?[4];
    public bool podePisar;
    public bool morreu;
    public AudioSource? audioPegadas;
    public Animator? animacao;

    /// <summary>The model's animator, looked up once the model is known.</summary>
    private Animator? Anim => animacao ??= Animacao.De(meshPersonagem);
    public Rigidbody? rbody;

    private static readonly string[] NomesDasPegadas = { "Audio/Pegadas/DIRT 1", "Audio/Pegadas/DIRT 2", "Audio/Pegadas/DIRT 3", "Audio/Pegadas/DIRT 4" };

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

    // the press that started the jump under way: still held, or how long it lasted
    private bool segurando;
    private float duracaoDoAperto;
    // time since take-off of the jump under way
    private float tempoNoPulo;
    // a press made in the air that may still jump on landing: seconds left, and the same about it
    private float apertoGuardado;
    private bool segurandoGuardado;
    private float duracaoGuardada;
    // time since he last stood on the ground without jumping off it (for the edge grace)
    private float foraDoChao = float.MaxValue;

    /// <summary>The pull the autopilot predicts the top of a jump with.</summary>
    public override float GravidadeDoPulo() => GravidadeAPe;

    public override void Pular()
    {
        if (!PodePular()) return;
        subir = true;
        tempoNoPulo = 0f;
        apertoGuardado = 0f;
        foraDoChao = float.MaxValue; // no grace jump after a jump
        // a grace jump leaves a ledge already falling: he takes off as from the ground
        if (rbody!.Velocity.Y < 0f) rbody.Velocity = new Vector3(rbody.Velocity.X, 0f, rbody.Velocity.Z);
        AnimacaoPulo();
        falasZafrino?.Falar(TipoDeFalaZafrino.PULAR);
    }

    /// <summary>On the ground and neither rising nor falling, or just off an edge (not by jumping).</summary>
    private bool PodePular()
    {
        if (morreu || rbody is null || subir) return false;
        float vy = rbody.Velocity.Y;
        if (NoChao(Transform.Position) && (int)vy == 0) return true;
        return foraDoChao <= GracaDaBorda && vy < 1f;
    }

    public void AnimacaoPulo()
    {
        if (Rand.Range(0, 2) == 1) Animacao.CrossFade(Anim, "pulando", 0.15f);
        else Animacao.CrossFade(Anim, "pulando_mortal", 0.15f);
    }

    public override void FixedUpdate()
    {
        if (morreu || rbody is null) return;
        float dt = Time.DeltaTime;
        if (controlavel && apertoGuardado > 0f)
        {
            apertoGuardado -= dt;
            if (PodePular())
            {
                segurando = segurandoGuardado;
                duracaoDoAperto = duracaoGuardada;
                Pular();
            }
        }
        if (NoChao(Transform.Position) && !subir && MathF.Abs(rbody.Velocity.Y) < 1f) foraDoChao = 0f;
        else if (foraDoChao < float.MaxValue) foraDoChao += dt;

        // a press counts as held for as long as it lasted, at least one step, even when it began
        // and ended between two steps
        bool comoSegurado = segurando || tempoNoPulo < MathF.Max(duracaoDoAperto, dt) - 1e-4f;
        bool noPulo = subir || tempoNoPulo > 0f;
        if (subir && controlavel)
        {
            if (!comoSegurado || rbody.Velocity.Y >= VelocidadeMaximaDeSubida) subir = false;
            else rbody.AddForce(new Vector3(0, ForcaDoPulo, 0));
        }
        if (noPulo) tempoNoPulo += dt;

        // this controller's own gravity: none while a held jump rises inside its window
        if (!rbody.UseGravity) return;
        bool subidaSegurada = comoSegurado && noPulo && tempoNoPulo <= JanelaDoPuloSegurado && (subir || rbody.Velocity.Y > 0f);
        float puxao = subidaSegurada ? 0f : GravidadeAPe;
        rbody.AddForce(new Vector3(0, -Physics.Gravity.Y - puxao, 0), ForceMode.Acceleration);
    }

    public override void Update()
    {
        if (morreu) return;
        if (audioPegadas is null && meshPersonagem != null) audioPegadas = meshPersonagem.GetComponent<AudioSource>();
        bool solto = !GetInput() || GetInputUp();
        if (segurando)
        {
            duracaoDoAperto += Time.DeltaTime;
            if (solto) segurando = false;
        }
        if (segurandoGuardado)
        {
            duracaoGuardada += Time.DeltaTime;
            if (solto) segurandoGuardado = false;
        }
        if (controlavel && GetInputDown())
        {
            if (PodePular())
            {
                segurando = !solto;
                duracaoDoAperto = 0f;
                Pular();
            }
            else
            {
                // in the air: kept for the landing, and never taken for the jump under way
                apertoGuardado = MemoriaDoAperto;
                segurandoGuardado = !solto;
                duracaoGuardada = 0f;
            }
        }
        if (GetInputUp() && subir && rbody is not null && rbody.Velocity.Y < 8f) Animacao.CrossFade(Anim, "pulando", 0.15f);
        if (!subir) Animar();
        else if (!Animacao.IsPlaying(Anim, "pulando") && !Animacao.IsPlaying(Anim, "pulando_mortal"))
            Animacao.CrossFade(Anim, "caindo");
        if (Animacao.IsPlaying(Anim, "correndo") || Animacao.IsPlaying(Anim, "correndo_com_ima"))
        {
            if (podePisar) StartUnheldRoutine(ProximoPasso());
            float vx = rbody?.Velocity.X ?? 0f;
            Animacao.SetSpeed(Anim, "correndo", vx / 40f);
            Animacao.SetSpeed(Anim, "correndo_com_ima", vx / 40f);
        }
    }

    public override void Animar()
    {
        if (morreu) return;
        if (!NoChao(Transform.Position)) return;
        bool ima = playerStatus?.TemIma() ?? false;
        Animacao.CrossFade(Anim, ima ? "correndo_com_ima" : "correndo");
    }

    // one step's routine, reused from step to step; a fresh one only while the last is still waiting
    private PassoRotina? passo;

    private IEnumerator ProximoPasso()
    {
        passo ??= new PassoRotina(this);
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
                z.TocarPegada(0.15f);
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
        TocarPegada(0.15f);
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
        if (pegadas[0] is not null) TocarPegada(0.3f);
    }

    public override void Morrer()
    {
        morreu = true;
        subir = false;
        segurando = segurandoGuardado = false;
        apertoGuardado = 0f;
        tempoNoPulo = 0f;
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
