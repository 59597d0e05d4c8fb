using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Session;

/// <summary>A daily run that ends joins the day's board with its score, distance, coins, Belquinas and time.</summary>
public static class DiarioDaCorrida
{
    private sealed class Inicio { public float tempo; }

    /// <summary>The run starts (its time counts from here).</summary>
    public static void Comecou() => SessaoDoJogo.Atual.Estado<Inicio>().tempo = Time.GameTime;

    /// <summary>The run is over: a daily one is recorded for the day it was started on.</summary>
    public static void Terminou(PlayerStatus ps)
    {
        if (!CorridaDoDia.Ativa) return;
        int segundos = (int)MathF.Round(Time.GameTime - SessaoDoJogo.Atual.Estado<Inicio>().tempo);
        var t = new TentativaDoDia(ps.CalcularPontos(), (int)ps.GetDistanciaPercorrida(), ps.moedasColetadas, ps.belquinas, Math.Max(0, segundos));
        DiarioDoJogador.Registrar(CorridaDoDia.Data, t);
    }
}
