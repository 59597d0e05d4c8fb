/*
 * Builds the cave region's blocks, both the plain cave and the connection block where desert turns
 * into cave. Caverna is the way in: it adds the fixed scenery under the block's root, then one
 * pool of light per torch, then the alternative mid layers and the variable props, and returns the
 * last two for the block to switch. The other methods only append shapes to the mesh builder they
 * are given, and meshes are looked up by name in MalhasDoMapa, so differing geometry needs
 * differing names. Torch places and block-wide waves are repeated in several methods and must
 * agree.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;
using P = Zafrino.Game.Pista.PaletaDoMapa;

namespace Zafrino.Game.Pista;

// The cave: near-black rock behind and overhead, stalactites, and torches whose warm pools of light
// are the only colour besides the crystals. Its connection block is the cave's mouth in a cliff at
// the end of the desert.
public static partial class VisuaisDoMapa
{
    /// <summary>
    /// Mean values, not exact surfaces: the ceiling waves 0.9 above and below its height, and the
    /// wall wanders up to 2.2 either side of its depth. Pillars, stalactites, torches and the cliff
    /// are all placed from these two.
    /// </summary>
    private const float AlturaDoTeto = 15f, FundoDaCaverna = 30f;

    /// <summary>The see-through materials of the torches' pools of light, one per torch of a block.</summary>
    public static readonly Material[] MateriaisDasTochas =
    {
        new() { Name = "halo tocha 0", Unlit = true, Transparent = true },
        new() { Name = "halo tocha 1", Unlit = true, Transparent = true },
        new() { Name = "halo tocha 2", Unlit = true, Transparent = true },
    };

    /// <summary>
    /// The flames go in the block's glowing mesh, while the pools are separate pieces because each
    /// needs its own material.
    /// </summary>
    private static DecoracaoDoBloco Caverna(GameObject raiz, bool conexao)
    {
        // The 10 here must match the one given to Suportes in CavernaConexaoFixo and to the pools
        // below, or flames, brackets and light part company. It leaves out the torches at -35 and
        // 0, which would stand in or near the desert half.
        if (conexao) Fixo(raiz, "caverna conexao", CavernaConexaoFixo, b => Tochas(b, null, 10f, MeioBloco, -1));
        else Fixo(raiz, "caverna", CavernaFixo, b => Tochas(b, null, -MeioBloco, MeioBloco, -1));
        // each torch's pool of light has one of three materials, which flicker on their own (LuzQuePisca)
        for (int i = 0; i < MateriaisDasTochas.Length; i++)
        {
            // A for loop has a single i shared by its lambdas, so one run after the loop would see
            // 3; the copy keeps each mesh's own torch.
            int tocha = i;
            // In a connection block the torches 0 and 1 fall outside the range, so their meshes
            // come out empty and get no piece.
            var malha = MalhasDoMapa.Obter((conexao ? "caverna conexao halos " : "caverna halos ") + i,
                h => Tochas(null, h, conexao ? 10f : -MeioBloco, MeioBloco, tocha));
            if (malha.TriangleCount > 0) Formas.Peca(raiz, "Halos " + i, malha, MateriaisDasTochas[i], Vector3.Zero, estatico: true);
        }
        var partes = conexao ? new[]
        {
            // the mouth's alternatives stay inside the cave half of the block
            Parte(raiz, "caverna conexao pilar", b => PilarDeRocha(b, 30f, 22f, 2.8f), g => Cristais(g, 44f, 24f, 1.3f)),
            Parte(raiz, "caverna conexao mina", b => { Escora(b, 18f); Escora(b, 42f); b.Caixa(28f, 0.1f, 16f, 48f, 0.12f, 0.3f, P.Ferro); b.Caixa(28f, 0.1f, 17.4f, 48f, 0.12f, 0.3f, P.Ferro); }, g => Cristais(g, 30f, 26f, 1f)),
        } : new[]
        {
            Parte(raiz, "caverna pilares", b => { PilarDeRocha(b, -30f, 20f, 2.6f); PilarDeRocha(b, 18f, 24f, 3.2f); }, g => { Cristais(g, -12f, 26f, 1.6f); Cristais(g, 34f, 22f, 1.2f); }),
            Parte(raiz, "caverna lago", b => { b.Esfera(0, -0.05f, 20f, 12f, 0.1f, 4f, 12, 2, P.RochaCavernaClara); PilarDeRocha(b, 36f, 22f, 2.4f); }, g => { g.Esfera(0, 0.02f, 20f, 10.5f, 0.06f, 3.2f, 12, 2, Color.Lerp(P.Cristal, P.RochaCaverna, 0.45f)); Cristais(g, -40f, 24f, 1.4f); }),
            Parte(raiz, "caverna mina", b => { Escora(b, -32f); Escora(b, -8f); Escora(b, 16f); Escora(b, 40f); b.Caixa(4f, 0.1f, 16f, 100f, 0.12f, 0.3f, P.Ferro); b.Caixa(4f, 0.1f, 17.4f, 100f, 0.12f, 0.3f, P.Ferro); }, g => Cristais(g, 28f, 26f, 1f)),
        };
        // Each builder models its prop round its own origin, so the place is given here and a name
        // can recur at several places with the same builder.
        var lista = new Enfeite[]
        {
            new("estalagmite de fundo", EstalagmiteDeFundo, -40f, 10f),
            new("rocha da caverna", RochaDaCaverna, -22f, 9.5f),
            new("estalagmite de fundo", EstalagmiteDeFundo, -6f, 12f),
            new("rocha da caverna", RochaDaCaverna, 14f, 10.5f),
            new("estalagmite de fundo", EstalagmiteDeFundo, 30f, 9.5f),
            new("cogumelos", Cogumelos, 44f, 9f),
        };
        return new DecoracaoDoBloco { Variaveis = Variaveis(raiz, lista), Partes = partes, VariarRotacao = true };
    }

    private static void CavernaFixo(MeshBuilder b)
    {
        Pista(b, P.ChaoCaverna, P.ChaoCavernaClaro, P.RochaCavernaClara, P.RochaCaverna, P.RochaCavernaEscura);
        // The far strip starts at z = 30, so ending it at 32 instead of the default 90 leaves out
        // ground that the back wall would hide.
        Terreno(b, P.ChaoCaverna, P.RochaCaverna, zFim: FundoDaCaverna + 2f);
        Interior(b, -MeioBloco, MeioBloco);
        Suportes(b, -MeioBloco, MeioBloco);
    }

    /// <summary>The iron brackets that hold the torches on the back wall.</summary>
    private static void Suportes(MeshBuilder b, float x0, float x1)
    {
        // The same three places, and the same depth below, as in Tochas; change both together.
        for (float x = -35f; x <= 35f; x += 35f)
        {
            if (x < x0 || x > x1) continue;
            float z = FundoDaCaverna - 1.6f;
            // The post rises from 3.2 to 4.5 and the cup from 4.3 to 4.6, so they overlap, and the
            // lowest flame at 4.55 starts inside the cup.
            b.Cilindro(x, 3.2f, z - 0.2f, 0.12f, 0.26f, 1.3f, 6, P.MadeiraEscura);
            b.Cilindro(x, 4.3f, z - 0.2f, 0.34f, 0.4f, 0.3f, 6, P.Ferro);
            b.Caixa(x, 3.6f, z + 0.3f, 0.2f, 0.2f, 1.0f, P.Ferro);
        }
    }

    /// <summary>The back wall, the ceiling and its stalactites between <paramref name="x0"/> and <paramref name="x1"/>.</summary>
    private static void Interior(MeshBuilder b, float x0, float x1)
    {
        // The wall goes 4 above the ceiling's mean height so that its wavy top edge stays hidden
        // behind the ceiling.
        ParedeDeRocha(b, x0, x1, -1f, AlturaDoTeto + 4f, FundoDaCaverna, P.RochaCaverna, P.RochaCavernaClara);
        Teto(b, x0, x1);
        // Rounding down keeps the last stalactite at least 2.3 short of x1.
        int n = (int)((x1 - x0) / 4.3f);
        for (int i = 0; i < n; i++)
        {
            // Depth steps through 0, 5, 3, 1, 6, 4, 2 times 3.3 and then repeats, which scatters
            // the row between z = 6 and 25.8 without random numbers.
            float x = x0 + 2f + i * 4.3f, z = 6f + (i * 5 % 7) * 3.3f;
            // The negative height makes the spike hang; lengths run from 1.5 to 4.2, so the lowest
            // tip is at 11.1.
            b.Espeto(x, AlturaDoTeto + 0.3f, z, 0.6f + (i % 3) * 0.3f, -(1.5f + (i * 3 % 4) * 0.9f), i % 2 == 0 ? P.RochaCavernaClara : P.Estalagmite);
        }
    }

    /// <summary>A rough rock face across x at depth z, from y0 to y1: a grid whose points wander in depth.</summary>
    private static void ParedeDeRocha(MeshBuilder b, float x0, float x1, float y0, float y1, float z, Color cor, Color corClara)
    {
        // Rounding the count down and then dividing the width by it makes the last column end
        // exactly on x1; the minimum of 1 avoids dividing by zero on a narrow span.
        int colunas = Math.Max(1, (int)((x1 - x0) / 3.5f)), linhas = 5;
        float px = (x1 - x0) / colunas, py = (y1 - y0) / linhas;
        Vector3 Ponto(int i, int j)
        {
            float x = x0 + i * px, y = y0 + j * py;
            // One turn per block length. The waves use whole multiples of it (7, 11, 5), so the
            // wall has the same shape at both ends of a block and neighbours join without a step,
            // even when the span starts at -4. A fractional multiple would open a seam.
            float k = MathF.Tau / BlocosDoMapa.Comprimento;
            return new Vector3(x, y + 0.6f * MathF.Sin(x * k * 7f + j), z + 1.4f * MathF.Sin(x * k * 11f + j * 1.9f) + 0.8f * MathF.Cos(x * k * 5f + j * 0.7f));
        }
        for (int i = 0; i < colunas; i++)
            for (int j = 0; j < linhas; j++)
            {
                // Ponto depends only on the indices, so neighbouring cells get identical corners
                // and the rough surface has no cracks.
                var a = Ponto(i, j); var c = Ponto(i + 1, j); var d = Ponto(i + 1, j + 1); var e = Ponto(i, j + 1);
                b.Tri(a, c, d, (i + j) % 2 == 0 ? cor : corClara, -Vector3.UnitZ);
                b.Tri(a, d, e, (i + j) % 3 == 0 ? corClara : cor, -Vector3.UnitZ);
            }
    }

    private static void Teto(MeshBuilder b, float x0, float x1)
    {
        int colunas = Math.Max(1, (int)((x1 - x0) / 3.5f)), linhas = 6;
        // The rows run from 2 in front of the track's front edge to 2 behind the back wall's mean
        // depth, so the ceiling covers both.
        float px = (x1 - x0) / colunas, pz = (FundoDaCaverna + 2f - FrenteDaPista + 2f) / linhas;
        Vector3 Ponto(int i, int j)
        {
            float x = x0 + i * px, z = FrenteDaPista - 2f + j * pz;
            float k = MathF.Tau / BlocosDoMapa.Comprimento;
            // Only the height waves, again by a whole multiple (9) of the block's turn so that
            // adjoining ceilings meet; j shifts the wave from row to row.
            return new Vector3(x, AlturaDoTeto + 0.9f * MathF.Sin(x * k * 9f + j * 1.3f), z);
        }
        for (int i = 0; i < colunas; i++)
            for (int j = 0; j < linhas; j++)
            {
                var a = Ponto(i, j); var c = Ponto(i + 1, j); var d = Ponto(i + 1, j + 1); var e = Ponto(i, j + 1);
                // The normal points down because the ceiling is seen from below.
                b.Tri(a, c, d, (i + j) % 2 == 0 ? P.RochaCavernaEscura : P.RochaCaverna, -Vector3.UnitY);
                b.Tri(a, d, e, P.RochaCavernaEscura, -Vector3.UnitY);
            }
        // a thick front edge, so the ceiling reads as rock and not as a sheet
        b.Caixa((x0 + x1) * 0.5f, AlturaDoTeto + 1.5f, FrenteDaPista - 2.5f, x1 - x0, 3f, 1.2f, P.RochaCavernaEscura);
    }

    /// <summary>Torches on the back wall: brackets in <paramref name="b"/>, flames (glowing) and warm pools (see-through) in <paramref name="h"/>.</summary>
    private static void Tochas(MeshBuilder? b, MeshBuilder? h, float x0, float x1, int soATocha = -1)
    {
        int indice = -1;
        for (float x = -35f; x <= 35f; x += 35f)
        {
            // Counted before the skips, so an index belongs to a place: the torch at 35 is number
            // 2 in a connection block too, and keeps its material.
            indice++;
            if (x < x0 || x > x1) continue;
            // A negative soATocha lets through every torch in range.
            if (soATocha >= 0 && indice != soATocha) continue;
            float z = FundoDaCaverna - 1.6f;
            if (b is not null)
            {
                // the flame and its embers glow in the block's glowing mesh
                b.Cone(x, 4.55f, z - 0.2f, 0.42f, 1.3f, 6, P.Brasa);
                // Each inner cone is thinner but set nearer the camera, otherwise the opaque outer
                // one would hide it.
                b.Cone(x, 4.6f, z - 0.45f, 0.32f, 1.0f, 6, P.Chama);
                b.Cone(x, 4.65f, z - 0.65f, 0.16f, 0.6f, 5, P.ChamaMiolo);
            }
            if (h is not null)
            {
                // One pool surrounds the flame and the other lies low, 8 in front of the bracket;
                // their small alphas add tint and let the rock show through.
                Halo(h, x, 4.9f, z - 0.6f, 6.5f, new Color(1f, 0.55f, 0.2f, 0.13f));
                Halo(h, x, 0.4f, z - 8f, 4f, new Color(1f, 0.6f, 0.25f, 0.08f));
            }
        }
    }

    private static void CavernaConexaoFixo(MeshBuilder b)
    {
        // 0 is desert and 1 is cave: the path is all sand up to x = -8, half and half at 0, about
        // 0.84 cave at 4, and all cave from 8.
        Func<float, float> mistura = x => Suave(-8f, 8f, x);
        Pista(b, P.Areia, P.AreiaClara, P.AreiaEscura, P.Arenito, P.ArenitoEscuro, mistura, P.ChaoCaverna, P.ChaoCavernaClaro, P.RochaCavernaClara, P.RochaCaverna, P.RochaCavernaEscura);
        // Terreno spans the whole block, so the ground is laid here in two halves: sand out to z =
        // 90 and cave floor only to just behind the wall.
        b.Quad(new(-MeioBloco, -0.05f, FundoDaPista), new(0, -0.05f, FundoDaPista), new(0, -0.05f, 90f), new(-MeioBloco, -0.05f, 90f), P.Areia, Vector3.UnitY);
        b.Quad(new(0, -0.05f, FundoDaPista), new(MeioBloco, -0.05f, FundoDaPista), new(MeioBloco, -0.05f, FundoDaCaverna + 2f), new(0, -0.05f, FundoDaCaverna + 2f), P.ChaoCaverna, Vector3.UnitY);
        b.Cordilheira(-MeioBloco, -10f, 12, -0.6f, 28f, 18f, PerfilDunasPerto, P.DunaClara, P.Duna, 2f);
        Interior(b, -4f, MeioBloco);
        Suportes(b, 10f, MeioBloco);
        // the cliff the cave opens into: it climbs from the sand to well above the ceiling
        b.Cordilheira(-26f, MeioBloco, 22, -0.5f, FundoDaCaverna + 1f, 30f, x => x < -4f ? 46f * Suave(-26f, -4f, x) : 44f + 5f * MathF.Sin(x * 0.4f), P.Arenito, P.ArenitoEscuro, 2f);
        // This range stands in front of the track, so it starts at 14, just under the ceiling, and
        // leaves the view into the cave open below.
        b.Cordilheira(-16f, MeioBloco, 18, AlturaDoTeto - 1f, FrenteDaPista - 4f, 40f, x => x < -4f ? AlturaDoTeto + 26f * Suave(-16f, -4f, x) : AlturaDoTeto + 24f + 3f * MathF.Sin(x), P.ArenitoEscuro, P.Arenito, 1f);
        // the rim of the mouth: a lip of rock with teeth and boulders at its foot
        b.Caixa(-4f, AlturaDoTeto, 12f, 3f, 4f, 42f, P.RochaCaverna);
        // The teeth are rooted at 13.2, just inside the rim's underside at 13, and alternate
        // between x = -4.5 and -3.5.
        for (int i = 0; i < 6; i++) b.Espeto(-4.5f + (i % 2), AlturaDoTeto - 1.8f, -4f + i * 6f, 0.8f, -2.2f - (i % 3), P.RochaCavernaClara);
        b.Rocha(-7f, 0.8f, 9f, 2.4f, 1.8f, 1.8f, P.ArenitoEscuro);
        b.Rocha(-9.5f, 0.5f, 10.5f, 1.6f, 1.1f, 1.4f, P.Arenito, 30f);
    }

    /// <summary>
    /// Two trunks, narrowest where they meet. The lower ends at 7.3 and the upper starts at 7.2,
    /// hiding the joint, and the upper reaches 15.45 to sink into the ceiling's mean height.
    /// </summary>
    private static void PilarDeRocha(MeshBuilder b, float x, float z, float raio)
    {
        b.Cylinder(raio * 1.4f, raio, AlturaDoTeto * 0.5f, 7, P.RochaCavernaClara, Formas.Em(x, -0.2f, z, 10f));
        b.Cylinder(raio, raio * 1.5f, AlturaDoTeto * 0.55f, 7, P.RochaCaverna, Formas.Em(x, AlturaDoTeto * 0.48f, z, 35f));
        b.Rocha(x - raio, 0.4f, z - raio * 0.6f, raio * 0.6f, 0.6f, raio * 0.5f, P.Estalagmite);
    }

    /// <summary>
    /// Goes in a glowing mesh. Five crystals fan round the point, leaning from -28 to 28 degrees;
    /// at escala 1.6 the tallest is 2.6 × 1.6 = 4.16 long.
    /// </summary>
    private static void Cristais(MeshBuilder g, float x, float z, float escala)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = k * 1.3f;
            Ponta(g, x + MathF.Cos(a) * 0.8f * escala, z + MathF.Sin(a) * 0.5f * escala, (1.2f + (k % 3) * 0.7f) * escala, (k - 2) * 14f, k % 2 == 0 ? P.Cristal : P.CristalRoxo);
        }
        static void Ponta(MeshBuilder g, float x, float z, float altura, float inclina, Color cor)
        {
            // The radius follows the height, so crystals of different sizes keep the same
            // proportions; the zero top radius makes the point.
            g.Cylinder(0.28f * altura, 0, altura, 5, cor, Formas.Em(x, 0, z, 0, 0, inclina));
        }
    }

    /// <summary>A timber frame of a mine gallery.</summary>
    private static void Escora(MeshBuilder b, float x)
    {
        // The posts are 7 high and the beam's underside is at about 6.93, so they overlap. The
        // depth of 18 sets the frame just behind the rails that Caverna lays at 16 and 17.4.
        b.CaixaNoChao(x - 2.2f, 0, 18f, 0.5f, 7f, 0.5f, P.Madeira);
        b.CaixaNoChao(x + 2.2f, 0, 18f, 0.5f, 7f, 0.5f, P.Madeira);
        b.Caixa(x, 7.2f, 18f, 5.6f, 0.55f, 0.6f, P.MadeiraEscura);
    }

    private static void EstalagmiteDeFundo(MeshBuilder b)
    {
        b.Cylinder(0.9f, 0, 3.6f, 6, P.Estalagmite, Formas.Em(0, 0, 0));
        b.Cylinder(0.55f, 0, 2f, 5, P.EstalagmiteClara, Formas.Em(0.9f, 0, -0.3f));
        b.Cylinder(0.4f, 0, 1.3f, 5, P.RochaCavernaClara, Formas.Em(-0.8f, 0, -0.2f));
    }

    private static void RochaDaCaverna(MeshBuilder b)
    {
        b.Rocha(0, 0.6f, 0, 1.7f, 1.1f, 1.3f, P.RochaCavernaClara);
        b.Rocha(-1.2f, 0.35f, -0.5f, 0.8f, 0.6f, 0.7f, P.Estalagmite, 60f);
    }

    private static void Cogumelos(MeshBuilder b)
    {
        for (int k = 0; k < 4; k++)
        {
            // Stalks alternate between 0.5 and 0.9 high, and h also places the cap, so each cap
            // stays on its stalk.
            float x = k * 0.7f - 1f, h = 0.5f + (k % 2) * 0.4f;
            b.Cilindro(x, 0, 0, 0.08f, 0.07f, h, 5, P.EstalagmiteClara);
            b.Sphere(new Vector3(0.32f, 0.18f, 0.32f), 6, 4, k % 2 == 0 ? P.CristalRoxo : P.Cristal, Formas.Em(x, h, 0), 0, 2);
        }
    }
}
