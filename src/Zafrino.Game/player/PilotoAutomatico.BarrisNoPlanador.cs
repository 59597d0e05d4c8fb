using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player.Montarias;

namespace Zafrino.Game.Player;

/// <summary>
/// The barrels that move (kicked, thrown, flying), read by the glide mounts from their motion: each
/// one that will meet him is a block of heights where it will be when it does, as far ahead as a
/// still obstacle met at that moment would be. A flying barrel that still waits is read as it will
/// fly once he comes within its reach.
/// </summary>
public sealed partial class PilotoAutomatico
{
    private const int MaisBarris = 4;
    /// <summary>
    /// Seconds ahead that the glide mounts read a flying barrel still waiting: it shows (and warns)
    /// far off, and the carpet takes about a second to sink from its cruise to under one.
    /// </summary>
    private const float OlharDosBarris = 2.5f;
    /// <summary>Room in the blocks for the Troll's swing.</summary>
    private const int MaisGolpe = 1;

    /// <summary>
    /// Whether the haters' truck is on the track and still throwing. Its crew aims each flying barrel
    /// at the runner as it leaves the truck; one that leaves while a glide mount is on its way between
    /// low and high (feet between about 2 and 5) is cleared only by a move begun during the crew's
    /// wind-up, which the autopilot does not read. So while it throws, the glide mounts keep high (a
    /// caged Belquina is left for later), where a thrown barrel is climbed over once it is out.
    /// </summary>
    private static bool CaminhaoLancando() => CaminhaoHater.GetInstance() is not null && !CaminhaoHater.FoiEmbora();

    /// <summary>
    /// Where the carpet's feet like to fly: lower than the board's. It sinks slowly (its damping
    /// brakes every fall), so from 7.4 a flying barrel just over it (about 8) leaves it neither the
    /// room above, under the ceiling, nor the time to sink below; from here it climbs over one up to
    /// about 7.8 and has less to sink under one higher up.
    /// </summary>
    public const float CruzeiroDoTapete = 6.5f;

    private static float CruzeiroDe(Montaria m) => m is TapeteVoadorController ? CruzeiroDoTapete : AlturaDeCruzeiro;

    /// <summary>How far clear of the club's band the glide mounts keep: the band is exact, and the room under the medium one is small.</summary>
    private const float FolgaDoGolpe = 0.15f;

    /// <summary>
    /// Where the feet of a glide mount go while the Troll chases him, or NaN when he does not: just
    /// high enough that a swing is aimed at the medium band, and under it, so that the swing that
    /// starts finds him already out of its way (a low one, if he has sunk, is cleared with a short
    /// climb). Higher up, a medium swing could catch him climbing, with no time to sink below it.
    /// </summary>
    private static float AlturaSobOTroll(Montaria m)
    {
        if (Troll.Atual() is not { caiuNaRachadura: false }) return float.NaN;
        float de = FaixasDoGolpe.LimiteDoBaixo + m.BaseDoCorpo, ate = FaixasDoGolpe.Alturas(FaixaDoGolpe.Medio).baixo - m.AlturaDoCorpo;
        return ate > de ? (de + ate) * 0.5f : float.NaN;
    }

    /// <summary>
    /// The Troll's swing under way, until its strike ends, as a block of the heights its club sweeps,
    /// as far ahead as he runs before the strike starts: the way out of its band is read from the
    /// wind-up, as a player watching it would.
    /// </summary>
    private int GolpeDoTroll(int contados, float vx, float corpo, float folga = FolgaDoGolpe)
    {
        var troll = Troll.Atual();
        if (contados >= bloqueioDe.Length || troll is null || troll.GolpeAtual is not { } faixa) return contados;
        float t = troll.TempoDoGolpe;
        if (t >= Troll.FimDoImpacto) return contados;
        var (baixo, alto) = FaixasDoGolpe.Alturas(faixa);
        bloqueioDe[contados] = baixo - corpo - folga;
        bloqueioAte[contados] = alto + folga;
        distancias[contados] = 1.7f + MathF.Max(0f, Troll.InicioDoImpacto - t) * vx;
        return contados + 1;
    }

    /// <summary>
    /// How much of a barrel's passage under him its heights are read for: up to its centre passing
    /// his. A thrown one goes on rising after that, but only its back half is still under him, and his
    /// body's round underside is behind it; read to the end, one thrown at a slow runner would leave
    /// no room under the ceiling that the game's own flights show is there.
    /// </summary>
    private const float FracaoDaPassagem = 0.5f;
    /// <summary>Half the width of a glide mount along the track, with a margin.</summary>
    private const float MeiaLarguraDoPlanador = 0.7f;
    /// <summary>
    /// How far above or below a barrel's path the glide mounts keep: less than from a still obstacle,
    /// as its path is read whole. A thrown barrel rises as it passes; the room left over it, under the
    /// ceiling, is all there is to fly through.
    /// </summary>
    private const float FolgaSobreOBarril = 0.15f;
    /// <summary>Room kept around a barrel's box (the bounds of the box as it is turned now).</summary>
    private const float FolgaDoBarril = 0.05f;

    /// <summary>
    /// Adds the moving barrels that reach him within <paramref name="horizonte"/> seconds (his feet kept
    /// under <paramref name="teto"/>) to the blocks
    /// after the first <paramref name="contados"/>; the new count. A barrel's block covers the heights
    /// it crosses while it passes him, from its front meeting his to its centre passing his: a thrown
    /// one still rises as it goes under him.
    /// </summary>
    private int BarrisAFrente(int contados, Vector3 pos, float vx, float corpo, float teto, float horizonte)
    {
        var barris = BarrisEmMovimento.Da(SessaoDoJogo.Atual);
        int ate = Math.Min(bloqueioDe.Length, contados + MaisBarris);
        for (int i = 0; i < barris.Count && contados < ate; i++)
        {
            var b = barris[i];
            if (!b.Ativo) continue;
            var p = b.Posicao;
            var meio = (b as Behaviour)?.GetComponent<Collider>() is { } caixa ? caixa.Bounds.Extents + new Vector3(FolgaDoBarril) : new Vector3(LeituraDeBarris.Raio);
            if (p.X + meio.X < pos.X - MeiaLarguraDoPlanador) continue; // behind him
            // the gap from its front to his, and how long it takes him to run past it once they meet
            float frente = p.X - meio.X - (pos.X + MeiaLarguraDoPlanador);
            float passagem = 2f * (meio.X + MeiaLarguraDoPlanador);
            var vb = b.VelocidadeAtual;
            float espera = 0f;
            if (b is BarrilVoador voador && vb == Vector3.Zero)
            {
                // it waits until he is within its reach, then flies along its left
                vb = voador.Transform.Right * -BarrilVoador.Velocidade;
                float dy = p.Y - pos.Y;
                float alcance = MathF.Sqrt(MathF.Max(0f, BarrilVoador.DistanciaDeEspera * BarrilVoador.DistanciaDeEspera - dy * dy));
                espera = Math.Clamp(p.X - pos.X - alcance, 0f, MathF.Max(0f, frente)) / vx;
                frente -= espera * vx;
            }
            float fecha = vx - vb.X;
            if (fecha < 0.5f) continue;
            float chega = MathF.Max(0f, frente) / fecha, sai = (frente + passagem * FracaoDaPassagem) / fecha;
            // one still waiting is in sight well before it flies: it is read further ahead
            if (espera + chega > (espera > 0f ? MathF.Max(horizonte, OlharDosBarris) : horizonte)) continue;
            // its heights while it passes him; none sinks into the ground
            float y1 = MathF.Max(p.Y + vb.Y * chega, meio.Y), y2 = MathF.Max(p.Y + vb.Y * sai, meio.Y);
            bloqueioDe[contados] = MathF.Min(y1, y2) - meio.Y - corpo - FolgaSobreOBarril;
            float topo = MathF.Max(y1, y2) + meio.Y;
            bloqueioAte[contados] = topo + FolgaSobreOBarril;
            // under the ceiling the margin gives way: the room up to it is all there is over a rising barrel
            if (topo < teto && bloqueioAte[contados] > teto) bloqueioAte[contados] = teto;
            distancias[contados] = 1f + MeiaLarguraDoPlanador + (espera + chega) * vx;
            contados++;
        }
        return contados;
    }
}
