using System.Numerics;
using Zafrino.Game.Core;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// The magic cloud: he sits cross-legged on it, swaying faster as it goes faster, its wind louder
/// the higher it flies. Mass 3.4 pulled at 15: let go it climbs at 11.5 units/s², held it sinks at
/// 15. It has no resistance: the first hit loses it in the shared sparkle, its sound at full volume.
/// </summary>
public sealed class NuvemController : MontariaPairando
{
    public const float MassaDaNuvem = 3.4f;
    public const float PuxaoDaNuvem = 15f;

    protected override string Template => NomesDasMontarias.Nuvem;
    protected override Vector3 CentroDaCapsula => new(0.12f, -0.42f, 0);
    protected override float RaioDaCapsula => 0.4f;
    protected override float AlturaDaCapsula => 2.33f;
    protected override Vector3 OffsetDoModelo => new(0, -1f, 0);
    protected override float Massa => MassaDaNuvem;
    protected override float Puxao => PuxaoDaNuvem;

    public override void Animar() => Animacao.CrossFade(animacaoPersonagem, NomesDasMontarias.ClipeNaNuvem);

    public override void Update()
    {
        Animacao.SetSpeed(animacaoPersonagem, NomesDasMontarias.ClipeNaNuvem, VelocidadeDoClipe(10f));
        if (somDoModelo is not null) somDoModelo.Volume = Math.Clamp(Transform.Position.Y / 12f, 0f, 1f);
    }

    protected override void EfeitoDePerda() => Explodir(1f);
}
