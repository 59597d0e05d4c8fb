using System.Numerics;
using Zafrino.Game.Core;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// The Zovozad Invader spaceship: he sits in its dome playing it like a video game. Five points of
/// resistance; five shots, one every 0.3 s, fired from just ahead of him at what lies 14 units
/// ahead, then 15 s to reload. Mass 3 pulled at 18: let go it climbs at 12 units/s², held it sinks
/// at 18. Lost, it bursts in the shared poof without a sound.
/// </summary>
public sealed class NaveZovozadController : MontariaPairandoArmada
{
    public const float MassaDaNave = 3f;
    public const float PuxaoDaNave = 18f;
    public const float IntervaloEntreTiros = 0.3f;

    protected override string Template => NomesDasMontarias.NaveZovozad;
    protected override Vector3 CentroDaCapsula => new(0.12f, -0.42f, 0);
    protected override float RaioDaCapsula => 0.4f;
    protected override float AlturaDaCapsula => 2.33f;
    protected override Vector3 OffsetDoModelo => new(0, -0.34f, 0);
    protected override float Massa => MassaDaNave;
    protected override float Puxao => PuxaoDaNave;
    protected override int MaxResistencia => 5;
    protected override int MaxTiros => 5;
    protected override float Intervalo => IntervaloEntreTiros;
    protected override Vector3 OrigemDoRaio => Transform.Position;

    private Engine.Rendering.ParticleEmitter? fumaca;

    protected override void ComecarMontaria()
    {
        base.ComecarMontaria();
        fumaca = meshTransporte?.Transform.FindDeep(NomesDasMontarias.Fumaca)?.GameObject.GetComponent<Engine.Rendering.ParticleEmitter>();
    }

    public override void Animar() => Animacao.CrossFade(animacaoPersonagem, NomesDasMontarias.ClipeJogando);

    public override void Update()
    {
        AtualizarArma();
        // the hull smokes more the more it has been hit
        if (fumaca is not null) fumaca.Rate = 4f + 10f * (maxResistencia - resistencia);
    }

    protected override void EfeitoDePerda() => Explodir(0f);
}
