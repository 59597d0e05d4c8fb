using System.Numerics;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// The floating board. Lift 90 and damping 15 on a body of mass 2.5 pulled at 16: held, it climbs at
/// 20 units/s² (to the ceiling in about 1 s, where the world's gravity and the runner's mass would
/// take half that); let go, it drops at 10 units/s² (down in about 1.3 s). Below
/// <see cref="AlturaDoPairar"/> it is pushed up by <see cref="ForcaDoPairar"/> (8 units/s² above its
/// pull), so it hovers above the ground.
/// </summary>
public sealed class SkateVoadorController : MontariaPlanadora
{
    public const float ForcaDeSustentacao = 90f;
    public const float ForcaDeAmortecimento = 15f;
    public const float ForcaDoPairar = 60f;
    public const float AlturaDoPairar = 1.5f;
    public const float MassaDoSkate = 2.5f;
    public const float PuxaoDoSkate = 16f;

    protected override string Template => NomesDasMontarias.SkateVoador;
    protected override Vector3 CentroDaCapsula => new(0, -0.22f, 0);
    protected override float RaioDaCapsula => 0.3f;
    protected override float AlturaDaCapsula => 1.72f;
    protected override float Sustentacao => ForcaDeSustentacao;
    protected override float Amortecimento => ForcaDeAmortecimento;
    protected override float Massa => MassaDoSkate;
    protected override float Puxao => PuxaoDoSkate;

    // the board's own bobbing clip stays still while he rides
    protected override void ComecarMontaria() => animacaoModelo?.Stop();

    protected override void PassoDeFisica()
    {
        base.PassoDeFisica();
        if (Transform.Position.Y < AlturaDoPairar) rbody!.AddForce(new Vector3(0, ForcaDoPairar, 0));
    }
}
