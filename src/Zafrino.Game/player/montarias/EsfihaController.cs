using System.Numerics;

namespace Zafrino.Game.Player.Montarias;

/// <summary>The flying esfiha: a thrust mount (ketchup-powered, without a motor of its own); lost without a burst.</summary>
public sealed class EsfihaController : MontariaDePropulsao
{
    protected override string Template => NomesDasMontarias.Esfiha;
    protected override Vector3 CentroDaCapsula => new(0.23f, -0.37f, 0);
    protected override float RaioDaCapsula => 0.4f;
    protected override float AlturaDaCapsula => 2.3f;
    protected override Vector3 OffsetDoModelo => new(0, -0.7f, 0);
    protected override Vector3 OrigemDoChao => new(0, -1f, 0);
    protected override float InclinacaoDoNariz => 60f;
    protected override string ClipeDoPersonagem => NomesDasMontarias.ClipeNaNuvem;
}
