/*
 * Runs the hero's ride on a pooled mount, with input and physics kept apart. Start takes the model
 * named by camelo and finds the ragdoll and both animators. Update turns a press into Pular, which
 * only plays animations and sets pular; FixedUpdate then applies the force and clears it.
 * doubleJump links the steps: the first jump sets it, the second or a landing clears it.
 */
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;

namespace Zafrino.Game.Player;

/// <summary>The hero on the ordinary camel: a strong jump, a second jump in the air, and a ragdoll when the camel is lost.</summary>
public class CameloController : PlayerController
{
    public const string TemplateDoCamelo = "Transportes/Camelo";

    public bool pular;
    public bool doubleJump;
    public Vector3 baseOffset = new(0, -1.6f, 0);
    public string? camelo;
    public Transform? cameloRagdoll;
    public Rigidbody? rbody;
    private Animator? animacaoCamelo;
    private Animator? animacaoPersonagem;

    public override void Awake() => camelo = TemplateDoCamelo;

    public override void Start()
    {
        if (GetComponent<CapsuleCollider>() is { } capsula)
        {
            capsula.Center = new Vector3(0.16f, -1.2f, 0);
            capsula.Radius = 0.6f;
            capsula.Height = 2.6f;
        }
        if (camelo is not null)
        {
            var modelo = Transports.PoolDeMontarias.Tomar(camelo, Transform.Position);
            if (modelo is not null)
            {
                meshTransporte = modelo;
                modelo.Transform.SetParent(Transform);
                modelo.Transform.Position += new Vector3(0.4f, -1.5f, 0);
                var e = modelo.Transform.LocalEulerAngles;
                modelo.Transform.LocalEulerAngles = new Vector3(e.X, 90f, e.Z);
                cameloRagdoll = modelo.Transform.Find("Ragdoll");
            }
        }
        rbody = GetComponent<Rigidbody>();
        rbody?.AddForce(new Vector3(0, 600, 0));
        baseOffset = new Vector3(0, -1.6f, 0);
        // Must follow the block above, which sets meshTransporte to the model taken from the pool.
        animacaoCamelo = Animacao.De(meshTransporte);
        animacaoPersonagem = Animacao.De(Transform.Find(NomeDoModelo)?.GameObject);
        base.Start();
    }

    public override void Update()
    {
        if (controlavel && GetInputDown()) Pular();
        float vx = rbody?.Velocity.X ?? 0f;
        // Playback follows horizontal speed: vx = 5 gives 1.0, and standing still gives 0.5, so
        // the legs keep moving.
        Animacao.SetSpeed(animacaoCamelo, "correndo", vx / 10f + 0.5f);
        Animacao.SetSpeed(animacaoPersonagem, "no_camelo", vx / 10f + 0.5f);
    }

    public override void Animar()
    {
        Animacao.Play(animacaoPersonagem, "no_camelo");
        Animacao.Play(animacaoCamelo, "correndo");
    }

    public override void Pular()
    {
        if (NoChao(Transform.Position + baseOffset))
        {
            Animacao.CrossFade(animacaoCamelo, "pulando");
            Animacao.CrossFade(animacaoPersonagem, "no_camelo_pulando");
            // In the air with doubleJump false, as after running off a ledge, the press does
            // nothing.
            pular = true;
        }
        else if (doubleJump) SegundoPulo();
    }

    public void SegundoPulo()
    {
        // A press while still rising at 7 or more is dropped, but doubleJump stays set, so a later
        // press can still use it.
        if (rbody is null || rbody.Velocity.Y >= 7f) return;
        Animacao.Play(animacaoCamelo, "segundo_pulo");
        Animacao.Play(animacaoPersonagem, "no_camelo_segundo_pulo");
        pular = true;
    }

    public override void FixedUpdate()
    {
        if (!pular || rbody is null) return;
        if (!doubleJump)
        {
            rbody.AddForce(new Vector3(0, 950, 0));
            doubleJump = true;
        }
        else
        {
            float vy = rbody.Velocity.Y;
            // The push grows with the fall it has to overcome: vy = 3 gets 800, 2 or 0 gets 1100,
            // and -5 or lower gets 1500.
            float f = vy > 2f ? 800f : vy <= -5f ? 1500f : 1100f;
            rbody.AddForce(new Vector3(0, f, 0));
            doubleJump = false;
        }
        pular = false;
    }

    public override void OnContactEnter(Contact contact)
    {
        // Only contacts whose normal points upward count as landing; walls and ceilings leave
        // doubleJump alone.
        if (!controlavel || meshPersonagem == null || contact.Normal.Y <= 0f) return;
        if (NoChao(Transform.Position + baseOffset))
        {
            doubleJump = false;
            Animar();
        }
    }

    public override void Morrer()
    {
        if (cameloRagdoll == null) return;
        Transports.RagdollDaMontaria.Lancar(cameloRagdoll);
        // Cleared so that a second call launches nothing.
        cameloRagdoll = null;
    }
}
