using System.Numerics;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// The hovering mounts (the magic cloud, the spaceship, the dragon). A lift of
/// <see cref="Sustentacao"/> pushes them up in every physics step; while the jump action is held
/// the same force pushes down again (<see cref="Descer"/>), but only above
/// <see cref="AlturaMinimaSegurando"/>: below it only the pull acts. Let go it rises, held it sinks.
/// Each is heavier than the runner and pulled less than by the world (its class has its figures),
/// so that the climb to the ceiling takes over a second and the sink about one: with the runner's
/// mass the lift would throw it to the ceiling in half a second and steering would be all or nothing.
/// </summary>
public abstract class MontariaPairando : Montaria
{
    public const float Sustentacao = 90f;
    public const float AlturaMinimaSegurando = 1.5f;

    /// <summary>Rising speed gained each second let go (lift over mass, less the pull).</summary>
    public float SubidaSolta => Sustentacao / Massa - Puxao;
    /// <summary>The pull on a held mount above 1.5: the lift is cancelled.</summary>
    public float DescidaSegurando => Puxao;

    public override bool Voa => true;
    public override bool SegurarSobe => false;
    public override float FreioDaSubida => DescidaSegurando;
    public override float FreioDaQueda => SubidaSolta;

    protected override void PassoDeFisica()
    {
        rbody!.AddForce(new Vector3(0, Sustentacao, 0));
        if (controlavel && GetInput()) Descer();
    }

    public void Descer()
    {
        if (Transform.Position.Y > AlturaMinimaSegurando) rbody!.AddForce(new Vector3(0, -Sustentacao, 0));
    }

    // a hovering mount has no jump
    public override void Pular() { }

    /// <summary>The rider's clip speed, by the forward speed (<paramref name="fator"/> 10 on the cloud, 20 on the dragon).</summary>
    protected float VelocidadeDoClipe(float fator) => (rbody?.Velocity.X ?? 0f) / fator + 0.5f;
}
