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
/// The hero on foot: a jump whose height follows how long the input is held (a thrust of 175 until
/// he rises at 17 units/s), running clips whose speed follows the run speed, and footsteps.
/// </summary>
public sealed class ZafrinoController : PlayerController
{
    public const float ForcaDoPulo = 175f;
    public const float VelocidadeMaximaDeSubida = 17f;
    public const float PassoPorUnidade = 3.5f;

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
        for (int i = 0; i < 4; i++) pegadas[i] = Resources.Load<AudioClip>($"Audio/Pegadas/DIRT {i + 1}");
        podePisar = true;
        base.Start();
        rbody = GetComponent<Rigidbody>();
    }

    public override void Pular()
    {
        if (morreu || rbody is null) return;
        if (!NoChao(Transform.Position)) return;
        if ((int)rbody.Velocity.Y != 0) return;
        subir = true;
        AnimacaoPulo();
        falasZafrino?.Falar(TipoDeFalaZafrino.PULAR);
    }

    public void AnimacaoPulo()
    {
        if (Rand.Range(0, 2) == 1) Animacao.CrossFade(Anim, "pulando", 0.15f);
        else Animacao.CrossFade(Anim, "pulando_mortal", 0.15f);
    }

    public override void FixedUpdate()
    {
        if (morreu || !controlavel || !subir || rbody is null) return;
        if (rbody.Velocity.Y >= VelocidadeMaximaDeSubida) subir = false;
        else rbody.AddForce(new Vector3(0, ForcaDoPulo, 0));
    }

    public override void Update()
    {
        if (morreu) return;
        if (audioPegadas is null && meshPersonagem != null) audioPegadas = meshPersonagem.GetComponent<AudioSource>();
        if (controlavel && GetInputDown()) Pular();
        if (GetInputUp() && subir)
        {
            if (rbody is not null && rbody.Velocity.Y < 8f) Animacao.CrossFade(Anim, "pulando", 0.15f);
            subir = false;
        }
        if (!subir) Animar();
        else if (!Animacao.IsPlaying(Anim, "pulando") && !Animacao.IsPlaying(Anim, "pulando_mortal"))
            Animacao.CrossFade(Anim, "caindo");
        if (Animacao.IsPlaying(Anim, "correndo") || Animacao.IsPlaying(Anim, "correndo_com_ima"))
        {
            if (podePisar) StartRoutine(Pisar());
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
        Animacao.CrossFade(Anim, "morto");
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
