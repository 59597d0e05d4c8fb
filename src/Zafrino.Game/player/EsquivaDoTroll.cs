using System.Numerics;
using Zafrino.Game.Mundo;

namespace Zafrino.Game.Player;

/// <summary>
/// How the autopilot meets the Troll's swings, as a player watching the wind-up would: a low swing
/// is jumped (a full jump from the ground a moment into the wind-up, the camel's second jump on top
/// of it), a medium or high one is let pass overhead (the jump let go, so he comes down under it).
/// </summary>
public static class EsquivaDoTroll
{
    /// <summary>When, into the wind-up, the jump over a low swing starts: it is at its highest while the club sweeps.</summary>
    public const float InicioDoPulo = 0.1f;

    /// <summary>+1: hold the jump; −1: let it go; 0: the Troll has nothing to say (no swing coming).</summary>
    public static int Decidir(Vector3 velocidade, bool noCamelo)
    {
        var troll = Troll.Atual();
        if (troll is null || troll.GolpeAtual is not { } faixa) return 0;
        float t = troll.TempoDoGolpe;
        if (t >= Troll.FimDoImpacto) return 0;
        if (faixa != FaixaDoGolpe.Baixo) return -1;
        if (t < InicioDoPulo) return 0;
        // on the camel every press counts once, so press whenever a jump can start (on the ground, or
        // at the top of the first one); on foot hold the jump up, and let go while falling so that
        // the next press starts one on landing
        if (noCamelo) return velocidade.Y < 1f ? 1 : -1;
        return velocidade.Y < -0.5f ? -1 : 1;
    }
}
