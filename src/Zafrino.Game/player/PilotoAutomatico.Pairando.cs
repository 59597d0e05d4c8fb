using Zafrino.Game.Player.Montarias;

namespace Zafrino.Game.Player;

/// <summary>
/// The autopilot on the spaceship and the dragon: while shots are loaded it skims the track, its
/// weapon's line at the height of what stands on it, and leaves to the weapon the obstacles on that
/// line within its reach, as many as it has shots; the rest it flies over or under as on the glide
/// mounts. Reloading, it keeps the glide mounts' cruise height.
/// </summary>
public sealed partial class PilotoAutomatico
{
    /// <summary>Where the feet of an armed mount go while it has shots: on the track (below 1.5 the mount is only pulled down while held, so it skims).</summary>
    public const float AlturaDeCaca = 0.05f;
    /// <summary>How far inside an obstacle's top and bottom the weapon's line must run for the obstacle to be left to it.</summary>
    private const float MargemDaLinha = 0.15f;

    private (int n, float preferida) DeixarAArmaAbrir(MontariaPairandoArmada m, int n, float preferida)
    {
        int tiros = m.GetNumTiros();
        if (tiros <= 0 || preferida != AlturaDeCruzeiro) return (n, preferida);
        float linha = m.Transform.Position.Y + m.AlturaDaLinha;
        float corpo = m.AlturaDoCorpo;
        float alcance = MontariaPairandoArmada.Alcance + 4f;
        for (int i = 0; i < n && tiros > 0;)
        {
            // the obstacle's own bottom and top, back from the feet heights it forbids
            float baixo = bloqueioDe[i] + corpo + FolgaDoPlanador, alto = bloqueioAte[i] - FolgaDoPlanador;
            if (distancias[i] < alcance && linha > baixo + MargemDaLinha && linha < alto - MargemDaLinha)
            {
                n--;
                bloqueioDe[i] = bloqueioDe[n]; bloqueioAte[i] = bloqueioAte[n]; distancias[i] = distancias[n];
                tiros--;
                continue;
            }
            i++;
        }
        return (n, AlturaDeCaca);
    }
}
