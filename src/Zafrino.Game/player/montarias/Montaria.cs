using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// What every ridden transport does the same way. At start-up the player object is levelled, the
/// capsule takes the mount's shape, the model is borrowed from the mount pool (built at load, so
/// mounting builds nothing), hung under the player object at the mount's offset, the body gets the
/// mount's mass, the mount may hop the rider on, and the rider takes his pose (<see cref="Animar"/>).
/// Each physics step the mount's own pull replaces the world's gravity. When it is lost,
/// <see cref="Morrer"/> levels the player object and gives the body back; the run status then puts
/// the runner on foot, and the model goes back to the pool with the controller.
/// </summary>
public abstract class Montaria : PlayerController
{
    /// <summary>The runner's body as the scene makes it (on foot and on the camel).</summary>
    public const float MassaDoCorredor = 1f;

    public Rigidbody? rbody;
    protected Animator? animacaoPersonagem;
    protected Animator? animacaoModelo;
    /// <summary>The model's own source: the motor or the wind, looping while he rides.</summary>
    protected AudioSource? somDoModelo;
    /// <summary>The shared loss effect, when the scene has one.</summary>
    public ParticulaTransportesHelper? particulasHelper;

    private bool corpoTrocado;

    /// <summary>The model's resource path ("Transportes/...").</summary>
    protected abstract string Template { get; }
    protected abstract Vector3 CentroDaCapsula { get; }
    protected abstract float RaioDaCapsula { get; }
    protected abstract float AlturaDaCapsula { get; }
    /// <summary>Where the model hangs from the player object.</summary>
    protected abstract Vector3 OffsetDoModelo { get; }
    /// <summary>The model's turn about the vertical axis, in degrees.</summary>
    protected virtual float GuinadaDoModelo => 0f;
    /// <summary>The single upward force that hops the rider on (continuous mode, one step).</summary>
    protected virtual float ForcaDeMontar => 0f;
    /// <summary>The body's mass while riding.</summary>
    protected virtual float Massa => MassaDoCorredor;
    /// <summary>The downward pull while riding (units/s²); the world's gravity unless the mount says otherwise.</summary>
    protected virtual float Puxao => -Physics.Gravity.Y;

    /// <summary>The bottom of the mount's capsule below the player object's origin (negative), and its height, for the autopilot.</summary>
    public float BaseDoCorpo => CentroDaCapsula.Y - AlturaDaCapsula * 0.5f;
    public float AlturaDoCorpo => AlturaDaCapsula;

    /// <summary>Whether it keeps to the air, steered by holding and letting go (the glide and hovering mounts); the autopilot then flies it.</summary>
    public virtual bool Voa => false;
    /// <summary>Whether holding the input makes it climb (a glide mount) or sink (a hovering one).</summary>
    public virtual bool SegurarSobe => true;
    /// <summary>For the autopilot: how fast a climb slows once the input stops driving it up (units/s²).</summary>
    public virtual float FreioDaSubida => Puxao;
    /// <summary>For the autopilot: how fast a fall slows once the input drives it up (units/s²).</summary>
    public virtual float FreioDaQueda => 1f;

    public override void Start()
    {
        Nivelar();
        GetComponent<CapsuleCollider>()?.SetShape(CentroDaCapsula, RaioDaCapsula, AlturaDaCapsula);
        var modelo = PoolDeMontarias.Tomar(Template, Transform.Position);
        if (modelo is not null)
        {
            meshTransporte = modelo;
            modelo.Transform.SetParent(Transform);
            modelo.Transform.LocalPosition = OffsetDoModelo;
            modelo.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GuinadaDoModelo * MathF.PI / 180f);
            animacaoModelo = Animacao.De(modelo);
            somDoModelo = modelo.GetComponent<AudioSource>();
            if (somDoModelo is not null && !somDoModelo.IsPlaying) somDoModelo.Play();
        }
        rbody = GetComponent<Rigidbody>();
        if (rbody is not null)
        {
            rbody.Mass = Massa;
            corpoTrocado = true;
            if (ForcaDeMontar > 0f) rbody.AddForce(new Vector3(0, ForcaDeMontar, 0));
        }
        particulasHelper = ParticulaTransportesHelper.GetInstance();
        animacaoPersonagem = Animacao.De(Transform.Find(NomeDoModelo)?.GameObject);
        ComecarMontaria();
        base.Start();
    }

    /// <summary>The mount's own start-up, after its model is in place and before the rider's pose.</summary>
    protected virtual void ComecarMontaria() { }

    public override float GravidadeDoPulo() => Puxao;

    public override void FixedUpdate()
    {
        if (rbody is null || !rbody.UseGravity) return;
        float extra = Puxao + Physics.Gravity.Y;
        if (extra != 0f) rbody.AddForce(new Vector3(0, -extra, 0), ForceMode.Acceleration);
        PassoDeFisica();
    }

    /// <summary>The mount's physics step, after its pull.</summary>
    protected virtual void PassoDeFisica() { }

    /// <summary>The mount is lost: its own effect, then the player object is levelled and the body given back.</summary>
    public override void Morrer()
    {
        EfeitoDePerda();
        Nivelar();
        RestaurarCorpo();
    }

    /// <summary>What the mount shows when it is lost (nothing by default: the model goes with the controller).</summary>
    protected virtual void EfeitoDePerda() { }

    /// <summary>The shared poof at the mount, its sound at <paramref name="volume"/>.</summary>
    protected void Explodir(float volume) => particulasHelper?.Tocar(meshTransporte != null ? meshTransporte.Transform.Position : Transform.Position, volume);

    /// <summary>No tilt outlives its mount: rotation about z back to 0, the other two angles kept.</summary>
    protected void Nivelar()
    {
        var e = Transform.LocalEulerAngles;
        if (e.Z != 0f) Transform.LocalEulerAngles = new Vector3(e.X, e.Y, 0f);
    }

    /// <summary>Turns the player object toward a tilt of <paramref name="graus"/> about z by a normalised interpolation.</summary>
    protected void Inclinar(float graus, float fator)
    {
        var alvo = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, graus * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(Transform.LocalRotation, alvo, MathF.Min(1f, fator * Time.DeltaTime)));
    }

    /// <summary>The current tilt about z, in degrees (−180 to 180).</summary>
    public float Inclinacao
    {
        get
        {
            float z = Transform.LocalEulerAngles.Z;
            return z > 180f ? z - 360f : z;
        }
    }

    private void RestaurarCorpo()
    {
        if (!corpoTrocado || rbody is null) return;
        corpoTrocado = false;
        rbody.Mass = MassaDoCorredor;
    }

    public override void OnDestroy()
    {
        RestaurarCorpo();
        if (somDoModelo is not null) somDoModelo.Stop();
        base.OnDestroy();
    }
}
