using System.Numerics;
using Zafrino.Game.Core;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// The dragon: he rides astride its neck ("no_dragao") as its wings beat faster with the speed. Ten
/// points of resistance; ten fireballs from its mouth, each after a 0.2 s wind-up of the neck and
/// 0.65 s apart, then 15 s to reload. It noses down when it sinks fast and up when it climbs fast.
/// Mass 3.2 pulled at 17: let go it climbs at 11.1 units/s², held it sinks at 17. Lost, it lets go
/// of him and stays a second behind, slowing, before it goes back to the pool.
/// </summary>
public sealed class DragaoController : MontariaPairandoArmada
{
    public const float MassaDoDragao = 3.2f;
    public const float PuxaoDoDragao = 17f;
    public const float IntervaloEntreTiros = 0.75f;
    public const float PreparoDoTiro = 0.2f;
    /// <summary>Vertical speeds beyond which the dragon tilts (nose down below −3, up above 3).</summary>
    public const float LimiteDaInclinacao = 3f;
    public const float InclinacaoDescendo = -45f, InclinacaoSubindo = 30f;

    protected override string Template => NomesDasMontarias.Dragao;
    protected override Vector3 CentroDaCapsula => new(0.12f, -0.68f, 0);
    protected override float RaioDaCapsula => 0.5f;
    protected override float AlturaDaCapsula => 2.32f;
    protected override Vector3 OffsetDoModelo => new(-0.86f, -0.58f, 0);
    protected override float Massa => MassaDoDragao;
    protected override float Puxao => PuxaoDoDragao;
    protected override int MaxResistencia => 10;
    protected override int MaxTiros => 10;
    protected override float Preparo => PreparoDoTiro;
    protected override float Intervalo => IntervaloEntreTiros - 0.1f;
    protected override Vector3 OrigemDoRaio => dragaoHelper?.spawnpointDaBolaDeFogo?.Position ?? Transform.Position;

    public DragaoHelper? dragaoHelper;

    protected override void ComecarMontaria()
    {
        base.ComecarMontaria();
        dragaoHelper = meshTransporte?.GetComponent<DragaoHelper>();
        if (dragaoHelper?.animacao?[DragaoHelper.Ataque] is { IsRestricted: false } ataque && dragaoHelper.pescoco is { } pescoco)
            ataque.AddMixingTransform(pescoco);
    }

    public override void Animar()
    {
        Animacao.Play(animacaoPersonagem, NomesDasMontarias.ClipeNoDragao);
        Animacao.Play(dragaoHelper?.animacao, DragaoHelper.Voando);
    }

    public override void Update()
    {
        float v = VelocidadeDoClipe(20f);
        Animacao.SetSpeed(dragaoHelper?.animacao, DragaoHelper.Voando, v);
        Animacao.SetSpeed(animacaoPersonagem, NomesDasMontarias.ClipeNoDragao, v);
        AtualizarArma();
        Inclinar(rbody?.Velocity.Y ?? 0f);
        if (somDoModelo is not null) somDoModelo.Volume = Math.Clamp(Transform.Position.Y / 12f - 0.3f, 0f, 1f);
    }

    /// <summary>The tilt for a vertical speed: toward −45° below −3, 30° above 3, level between; at exactly ±3 it is left as it is.</summary>
    public void Inclinar(float vy)
    {
        if (vy < -LimiteDaInclinacao) Inclinar(InclinacaoDescendo, 2f);
        else if (vy > LimiteDaInclinacao) Inclinar(InclinacaoSubindo, 2f);
        else if (vy > -LimiteDaInclinacao && vy < LimiteDaInclinacao) Inclinar(0f, 3f);
    }

    protected override void PreparandoTiro() => dragaoHelper?.animacao?.Blend(DragaoHelper.Ataque, 5f, PreparoDoTiro);

    protected override void TiroSaiu() => dragaoHelper?.EmitirSomDeLancarBolaDeFogo();

    protected override void TiroTerminou() => Animacao.CrossFade(dragaoHelper?.animacao, DragaoHelper.Voando);

    protected override void EfeitoDePerda()
    {
        // the model leaves with its exit, not with the controller
        var helper = dragaoHelper;
        meshTransporte = null;
        somDoModelo = null;
        helper?.Terminar();
    }
}
