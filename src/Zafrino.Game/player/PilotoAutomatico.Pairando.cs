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

    private (int n, float preferida) DeixarAArmaAbrir(MontariaPairandoArmada m, int n, int nParados, float preferida, float olhar)
    {
        int tiros = m.GetNumTiros();
        // while the truck throws, a barrel may land just ahead at any moment: there is no time to
        // climb from the track over it, so the mount keeps the cruise height, as on the glide mounts
        if (tiros <= 0 || preferida != AlturaDeCruzeiro || CaminhaoLancando()) return (n, preferida);
        float linha = m.Transform.Position.Y + m.AlturaDaLinha;
        float corpo = m.AlturaDoCorpo;
        // what lies on the line beyond the weapon's reach comes within it before it comes near
        float alcance = MathF.Max(MontariaPairandoArmada.Alcance + 4f, olhar);
        for (int i = 0; i < n && tiros > 0;)
        {
            // the obstacle's own bottom and top, back from the feet heights it forbids
            float baixo = bloqueioDe[i] + corpo + FolgaDoPlanador, alto = bloqueioAte[i] - FolgaDoPlanador;
            // one that takes two shots (a cart) may still stand when he reaches it: it is flown over
            if (i < nParados && cedeAUmTiro[i] && distancias[i] < alcance && linha > baixo + MargemDaLinha && linha < alto - MargemDaLinha)
            {
                n--;
                nParados--;
                bloqueioDe[i] = bloqueioDe[nParados]; bloqueioAte[i] = bloqueioAte[nParados]; distancias[i] = distancias[nParados]; cedeAUmTiro[i] = cedeAUmTiro[nParados];
                bloqueioDe[nParados] = bloqueioDe[n]; bloqueioAte[nParados] = bloqueioAte[n]; distancias[nParados] = distancias[n];
                tiros--;
                continue;
            }
            i++;
        }
        return (n, AlturaDeCaca);
    }
}
