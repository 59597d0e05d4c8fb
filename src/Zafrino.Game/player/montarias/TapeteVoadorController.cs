using System.Numerics;
using Zafrino.Game.Core;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// The flying carpet. Lift 80 and damping 30 on a body of mass 2 pulled at 20: held, it climbs at
/// 20 units/s² (ground to the ceiling in about 1 s); let go, it sinks at 5 units/s² (back down in
/// about 2 s). With the runner's mass and the world's gravity the damping would equal gravity and it
/// would sink at a constant crawl for ever.
/// </summary>
public sealed class TapeteVoadorController : MontariaPlanadora
{
    public const float ForcaDeSustentacao = 80f;
    public const float ForcaDeAmortecimento = 30f;
    public const float MassaDoTapete = 2f;
    public const float PuxaoDoTapete = 20f;

    protected override string Template => NomesDasMontarias.TapeteVoador;
    protected override Vector3 CentroDaCapsula => new(0, -0.26f, 0);
    protected override float RaioDaCapsula => 0.3f;
    protected override float AlturaDaCapsula => 1.78f;
    protected override float Sustentacao => ForcaDeSustentacao;
    protected override float Amortecimento => ForcaDeAmortecimento;
    protected override float Massa => MassaDoTapete;
    protected override float Puxao => PuxaoDoTapete;

    protected override void AtualizarModelo(float velocidadeDoClipe)
    {
        Animacao.SetSpeed(animacaoModelo, NomesDasMontarias.ClipeVoando, velocidadeDoClipe);
        if (somDoModelo is not null) somDoModelo.Volume = Transform.Position.Y / 12f;
    }

    public override void Animar()
    {
        base.Animar();
        Animacao.Play(animacaoModelo, NomesDasMontarias.ClipeVoando);
    }
}
