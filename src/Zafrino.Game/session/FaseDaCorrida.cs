namespace Zafrino.Game.Session;

/// <summary>
/// Where the run stands along its distance schedule. The schedule (<see cref="CronogramaDaCorrida"/>)
/// alone moves it on; the other parts read it. The order is the run's order, so "the cave or later"
/// is a comparison.
/// </summary>
public enum FaseDaCorrida
{
    Vilarejo,
    Noite,
    Deserto,
    /// <summary>The truck is on the track: no obstacles, the coins float where the camel jumps.</summary>
    Caminhao,
    TempestadeDeAreia,
    Caverna,
    Ruinas,
    /// <summary>The Troll is loose in the ruins: no obstacles until he falls.</summary>
    Troll,
}
