using System.Numerics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Core;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// The thrust mounts (tuned kibe, flying esfiha, tuba rocket). From the ground a press starts a
/// thrust of <see cref="Empuxo"/> that lasts while the input is held, until the mount rises at
/// <see cref="VelocidadeMaximaDeSubida"/>; the nose turns up toward <see cref="InclinacaoDoNariz"/>
/// while it pushes and comes back down once it stops. A press in the air does nothing. They fly with
/// the world's gravity and the runner's mass: a full thrust tops out at the ceiling 0.6 s after the
/// press and lands 1.5 s after it; a 0.1 s tap rises about 1.8.
/// </summary>
public abstract class MontariaDePropulsao : Montaria
{
    public const float Empuxo = 120f;
    public const float VelocidadeMaximaDeSubida = 20f;
    public const float ForcaDoSalto = 400f;
    public const float FatorDaSubidaDoNariz = 4f;
    public const float FatorDaDescidaDoNariz = 3.5f;
    public const float VolumeLigado = 1f, TomLigado = 0.75f;
    public const float VolumeDesligado = 0.5f, TomDesligado = 0.9f;

    /// <summary>The thrust is on.</summary>
    public bool subir;
    /// <summary>Added to the player's position to get the ground test's origin.</summary>
    public Vector3 baseOffset;
    public TrailRenderer? fogo1, fogo2;

    protected abstract float InclinacaoDoNariz { get; }
    protected abstract Vector3 OrigemDoChao { get; }
    /// <summary>The rider's clip, played at once.</summary>
    protected abstract string ClipeDoPersonagem { get; }
    protected override float ForcaDeMontar => ForcaDoSalto;

    protected override void ComecarMontaria()
    {
        baseOffset = OrigemDoChao;
        subir = false;
    }

    public override void Animar() => Animacao.Play(animacaoPersonagem, ClipeDoPersonagem);

    public override void Pular()
    {
        if (!NoChao(Transform.Position + baseOffset)) return;
        subir = true;
        LiberarFogo();
    }

    public override void Update()
    {
        if (controlavel)
        {
            if (GetInputDown()) Pular();
            if (subir) Inclinar(InclinacaoDoNariz, FatorDaSubidaDoNariz);
        }
        if (GetInputUp() && subir) PararDeSubir();
        if (!subir && Inclinacao != 0f) Inclinar(0f, FatorDaDescidaDoNariz);
    }

    protected override void PassoDeFisica()
    {
        if (!controlavel || !subir || rbody is null) return;
        if (rbody.Velocity.Y >= VelocidadeMaximaDeSubida) PararDeSubir();
        else rbody.AddForce(new Vector3(0, Empuxo, 0));
    }

    public void PararDeSubir()
    {
        subir = false;
        DesligarFogo();
    }

    /// <summary>The motor opens up (the kibe and the rocket; the esfiha has no motor).</summary>
    public virtual void LiberarFogo() { }
    public virtual void DesligarFogo() { }

    protected void Motor(float volume, float tom)
    {
        if (somDoModelo is null) return;
        somDoModelo.Volume = volume;
        somDoModelo.Pitch = tom;
    }

    public override void Morrer()
    {
        subir = false;
        base.Morrer();
    }
}
