/*
 * Builds the scenery of a ruins block in two variants: the plain block, and the connection block,
 * which begins inside the cave and ends in the open. Ruinas picks the variant and hands builder
 * callbacks to Fixo for ground and hills, to Parte for large structures and to Variaveis for small
 * props, then gathers the results in a DecoracaoDoBloco. The builders append shapes to the
 * MeshBuilder they receive and keep no state between calls; what ties them together is shared
 * constants and the hill profile. Along the track is x, and smaller z is nearer the viewer.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Content.Models;
using P = Zafrino.Game.Pista.PaletaDoMapa;

namespace Zafrino.Game.Pista;

// The ruins: an old paved way under moss, broken walls, columns and arches wrapped in vines, green
// hills behind. Its connection block is the cave's far end opening onto daylight.
public static partial class VisuaisDoMapa
{
    private static DecoracaoDoBloco Ruinas(GameObject raiz, bool conexao)
    {
        // The torches are built twice over the same stretch, -MeioBloco to -10: here without
        // halos, and in RuinasConexaoHalos as halos only. Change both ranges together, or halos
        // and torches no longer match.
        if (conexao) Fixo(raiz, "ruinas conexao", RuinasConexaoFixo, b => Tochas(b, null, -MeioBloco, -10f), RuinasConexaoHalos);
        else Fixo(raiz, "ruinas", RuinasFixo);
        // Beams rest on whole columns only. In the plain colonnade the columns stand at x = -30,
        // -22, -14, -6 and 2; the beam centred on -22 is 17 long, covers -30.5 to -13.5, and so
        // stops before the broken column at -6.
        var partes = conexao ? new[]
        {
            // past the cave's exit only
            Parte(raiz, "ruinas conexao portal", b => { Portal(b, 32f, 22f); ColunaAntiga(b, 46f, 20f, 4f, true); }),
            Parte(raiz, "ruinas conexao colunata", b => { for (int i = 0; i < 4; i++) ColunaAntiga(b, 18f + i * 8f, 21f, i == 2 ? 3f : 7f, i == 2); b.Caixa(22f, 7.3f, 21f, 9f, 1f, 1.6f, P.PedraClara); }),
        } : new[]
        {
            Parte(raiz, "ruinas portal", b => { Portal(b, -10f, 22f); ColunaAntiga(b, 22f, 20f, 6f, false); ColunaAntiga(b, 30f, 21f, 3.5f, true); }),
            Parte(raiz, "ruinas templo", b => { Templo(b, 8f, 30f); ColunaAntiga(b, -34f, 20f, 5f, true); }),
            Parte(raiz, "ruinas colunata", b => { for (int i = 0; i < 5; i++) ColunaAntiga(b, -30f + i * 8f, 21f, i == 3 ? 2.5f : 7f, i == 3); b.Caixa(-22f, 7.3f, 21f, 17f, 1f, 1.6f, P.PedraClara); b.Box(new Vector3(9f, 1f, 1.6f), P.Pedra, Formas.Em(12f, 0.9f, 19f, 8f, 0, 12f)); }),
        };
        // The last two numbers place each prop, so the prop builders model around their own
        // origin. In the connection block, cave props keep to negative x and ruins props start at
        // 20, well past the exit.
        var lista = conexao
            ? new Enfeite[] { new("estalagmite de fundo", EstalagmiteDeFundo, -40f, 10f), new("rocha da caverna", RochaDaCaverna, -20f, 10f), new("coluna quebrada", ColunaQuebradaDeFundo, 20f, 10f), new("arbusto das ruinas", ArbustoDasRuinas, 34f, 9.5f), new("vaso de fundo", VasoDeFundo, 46f, 9f) }
            : new Enfeite[] { new("coluna quebrada", ColunaQuebradaDeFundo, -42f, 10f), new("arbusto das ruinas", ArbustoDasRuinas, -26f, 9.5f), new("vaso de fundo", VasoDeFundo, -12f, 9f), new("coluna quebrada", ColunaQuebradaDeFundo, 6f, 11f), new("arbusto das ruinas", ArbustoDasRuinas, 22f, 10f), new("bloco com musgo", BlocoComMusgo, 36f, 9.5f), new("arvore", b => Arvore(b, 0, 0, 0, 1.1f), 48f, 12f) };
        // every ruins block is split by a crack its bridge spans (the Troll leaps it, or falls in)
        var ocultaveis = conexao ? Array.Empty<GameObject>() : new[] { PonteDaRachadura(raiz, XDaRachadura) };
        // The connection mesh draws no crack, so that variant gets an empty array here. In the
        // plain block, bridge and crack both take their place from XDaRachadura and move together.
        return new DecoracaoDoBloco { Variaveis = Variaveis(raiz, lista), Partes = partes, Ocultaveis = ocultaveis, VariarRotacao = true };
    }

    /// <summary>
    /// Height of the hills at x. The ridges of both variants and the trees planted on them read it,
    /// so changing it moves slope and trees together.
    /// </summary>
    private static float PerfilMorros(float x) => 3f + 5f * Formas.Onda(x, BlocosDoMapa.Comprimento, 2, 0.6f) + 2f * Formas.Onda(x, BlocosDoMapa.Comprimento, 5, 2.4f);

    private static void RuinasFixo(MeshBuilder b)
    {
        Pista(b, P.GramaRuinas, P.Lajota, P.Musgo, P.Pedra, P.PedraEscura);
        Alvenaria(b, -MeioBloco, MeioBloco);
        Rachadura(b, XDaRachadura);
        Terreno(b, P.GramaRuinas, P.MusgoEscuro);
        MuroQuebrado(b, -MeioBloco, MeioBloco);
        b.Cordilheira(-MeioBloco, MeioBloco, 30, -0.8f, 40f, 26f, PerfilMorros, P.MontanhaPerto, P.Musgo, 2.5f);
        for (int i = 0; i < 7; i++)
        {
            // The trunk starts 1 below the hill line and is 3 tall, so its top, 2 above the line,
            // ends inside the crown, whose underside is at 1.2.
            float x = -45f + i * 15f;
            b.Cilindro(x, PerfilMorros(x) - 1f, 44f, 0.3f, 0.25f, 3f, 5, P.Tronco);
            b.Esfera(x, PerfilMorros(x) + 3f, 44f, 2.2f, 1.8f, 2f, 6, 4, i % 2 == 0 ? P.MusgoEscuro : P.Musgo);
        }
    }

    /// <summary>Cut-stone courses on the track's front face.</summary>
    private static void Alvenaria(MeshBuilder b, float x0, float x1)
    {
        for (int linha = 0; linha < 3; linha++)
        {
            float y = -0.9f - linha * 1.3f;
            b.Caixa((x0 + x1) * 0.5f, y, FrenteDaPista - 0.04f, x1 - x0, 0.1f, 0.05f, P.PedraEscura);
            for (float x = x0 + (linha % 2) * 1.6f; x < x1; x += 3.2f)
                b.Caixa(x, y - 0.65f, FrenteDaPista - 0.04f, 0.1f, 1.2f, 0.05f, P.PedraEscura);
        }
        // moss hanging over the edge: a fringe that starts at the edge's top, flat on the stone, with a
        // few strands dripping from it (never a block standing out of the face)
        for (int i = 0; i < 10; i++)
        {
            float x = x0 + 5f + i * (x1 - x0 - 10f) / 10f;
            float largura = 0.9f + (i % 2) * 0.6f, faixa = 0.16f + (i % 3) * 0.04f;
            const float z = FrenteDaPista - 0.03f, espessura = 0.04f;
            // Subtracting half the band's height keeps its top at 0.02 whether the band is 0.16,
            // 0.20 or 0.24 tall.
            b.Caixa(x, -faixa * 0.5f + 0.02f, z, largura, faixa, espessura, P.Musgo);
            for (int f = 0; f < 3; f++)
            {
                float comprimento = 0.22f + ((i + f) % 3) * 0.14f;
                // A strand's top lies 0.01 above the band's lower edge, so no gap opens between
                // them for any strand length.
                b.Caixa(x + (f - 1) * largura * 0.3f, -faixa - comprimento * 0.5f + 0.03f, z, 0.12f, comprimento, espessura, P.Musgo);
            }
        }
    }

    /// <summary>A broken wall along the back of the track, higher here and lower there, its top mossy.</summary>
    private static void MuroQuebrado(MeshBuilder b, float x0, float x1)
    {
        float z = 16f;
        // The 0.1 margin stops rounding in the repeated additions from adding one more stone at
        // the far end.
        for (float x = x0; x < x1 - 0.1f; x += 3.5f)
        {
            // The remainder takes the sign of x, so this term raises stones on the right and
            // lowers them on the left: x = 10.5 gives 73 % 3 = 1 and +0.4, x = -10.5 gives -0.4.
            float h = 1.2f + 2.8f * Formas.Onda(x, BlocosDoMapa.Comprimento, 3, 1f) + ((int)(x * 7) % 3) * 0.4f;
            b.CaixaNoChao(x + 1.75f, 0, z, 3.45f, h, 1.2f, ((int)(x / 3.5f) % 2 == 0) ? P.Pedra : P.PedraClara);
            b.Caixa(x + 1.75f, h + 0.08f, z - 0.1f, 3.1f, 0.25f, 1.3f, P.Musgo);
        }
    }

    private static void RuinasConexaoFixo(MeshBuilder b)
    {
        Func<float, float> mistura = x => Suave(-2f, 14f, x);
        Pista(b, P.ChaoCaverna, P.ChaoCavernaClaro, P.RochaCavernaClara, P.RochaCaverna, P.RochaCavernaEscura, mistura, P.GramaRuinas, P.Lajota, P.Musgo, P.Pedra, P.PedraEscura);
        Alvenaria(b, 12f, MeioBloco);
        // Two floors stand in for the plain block's Terreno call and meet at x = 6. The cave floor
        // runs 1 beyond the foot of the mountain at FundoDaCaverna + 1, so no slit shows there.
        b.Quad(new(-MeioBloco, -0.05f, FundoDaPista), new(6f, -0.05f, FundoDaPista), new(6f, -0.05f, FundoDaCaverna + 2f), new(-MeioBloco, -0.05f, FundoDaCaverna + 2f), P.ChaoCaverna, Vector3.UnitY);
        b.Quad(new(6f, -0.05f, FundoDaPista), new(MeioBloco, -0.05f, FundoDaPista), new(MeioBloco, -0.05f, 90f), new(6f, -0.05f, 90f), P.GramaRuinas, Vector3.UnitY);
        Interior(b, -MeioBloco, 4f);
        Suportes(b, -MeioBloco, -10f);
        MuroQuebrado(b, 10.5f, MeioBloco);
        b.Cordilheira(10f, MeioBloco, 14, -0.8f, 40f, 26f, PerfilMorros, P.MontanhaPerto, P.Musgo, 2.5f);
        // the mountain the cave ran through, falling away to the right where daylight comes in
        b.Cordilheira(-MeioBloco, 26f, 22, -0.5f, FundoDaCaverna + 1f, 30f, x => x > 4f ? 44f * (1f - Suave(4f, 26f, x)) : 44f + 5f * MathF.Sin(x * 0.4f), P.RochaCaverna, P.RochaCavernaClara, 2f);
        // This ridge stands in front of the track, so its base is kept near ceiling height to
        // leave the path visible below. The fall-off ends at x = 16, the ridge's own end.
        b.Cordilheira(-MeioBloco, 16f, 18, AlturaDoTeto - 1f, FrenteDaPista - 4f, 40f, x => x > 4f ? AlturaDoTeto + 24f * (1f - Suave(4f, 16f, x)) : AlturaDoTeto + 24f + 3f * MathF.Sin(x), P.RochaCavernaEscura, P.RochaCaverna, 1f);
        b.Caixa(4f, AlturaDoTeto, 12f, 3f, 4f, 42f, P.RochaCaverna);
        // The negative height makes the spikes point down. They start 0.2 above the underside of
        // the rim box, which keeps them attached.
        for (int i = 0; i < 6; i++) b.Espeto(4.5f - (i % 2), AlturaDoTeto - 1.8f, -4f + i * 6f, 0.8f, -2.2f - (i % 3), P.Musgo);
        // vines hang from the rim of the exit
        for (int i = 0; i < 7; i++) b.Caixa(5.8f, AlturaDoTeto - 1.5f - (i % 3), -5f + i * 5f, 0.12f, 3f + (i % 3) * 1.5f, 0.12f, P.Trepadeira);
    }

    private static void RuinasConexaoHalos(MeshBuilder h)
    {
        Tochas(null, h, -MeioBloco, -10f);
        // shafts of daylight falling through the exit
        for (int i = 0; i < 3; i++)
        {
            // Each shaft leans right and towards the viewer as it falls: its left edge goes from x
            // to x + 4.4 and its z drops by 3.
            float x = 6f + i * 3f;
            h.Quad(new(x, AlturaDoTeto, 2f + i * 6f), new(x + 2.2f, AlturaDoTeto, 2f + i * 6f), new(x + 7f, 0, -1f + i * 6f), new(x + 4.4f, 0, -1f + i * 6f), new Color(1f, 0.97f, 0.8f, 0.16f), -Vector3.UnitZ);
        }
    }

    /// <summary>
    /// The height altura is measured from the ground and includes the 0.5 base, so it must exceed
    /// 0.5. The vine gets one piece per whole unit, 0.9 apart: altura 7 gives seven, the last at
    /// 6.0, still below the top.
    /// </summary>
    private static void ColunaAntiga(MeshBuilder b, float x, float z, float altura, bool quebrada)
    {
        b.CaixaNoChao(x, 0, z, 1.9f, 0.5f, 1.9f, P.PedraEscura);
        b.Cilindro(x, 0.5f, z, 0.72f, 0.62f, altura - 0.5f, 8, P.PedraClara);
        if (quebrada) b.Cone(x + 0.1f, altura, z, 0.62f, 0.6f, 5, P.Pedra);
        else b.CaixaNoChao(x, altura, z, 1.7f, 0.45f, 1.7f, P.Pedra);
        // a vine winding up it
        for (int k = 0; k < (int)altura; k++) b.Caixa(x - 0.55f + (k % 2) * 1.1f, 0.6f + k * 0.9f, z - 0.55f, 0.5f, 0.35f, 0.1f, P.Trepadeira);
    }

    private static void Portal(MeshBuilder b, float x, float z)
    {
        b.CaixaNoChao(x - 5f, 0, z, 2.2f, 9f, 2f, P.Pedra);
        b.CaixaNoChao(x + 5f, 0, z, 2.2f, 9f, 2f, P.PedraClara);
        b.CaixaNoChao(x, 9f, z, 12.8f, 1.6f, 2.2f, P.PedraClara);
        b.Caixa(x, 8.3f, z - 1.05f, 7.6f, 0.6f, 0.1f, P.PedraEscura);
        // Longer vines are also centred lower, so their tops stay between 8.7 and 8.8, behind the
        // lintel line, while their ends vary from 7.6 to 5.3.
        for (int k = 0; k < 8; k++) b.Caixa(x - 4f + k * 1.1f, 8.2f - (k % 3) * 0.6f, z - 1.2f, 0.14f, 1.2f + (k % 3) * 1.1f, 0.1f, P.Trepadeira);
        b.Caixa(x, 10.9f, z, 9f, 0.3f, 2.3f, P.Musgo);
    }

    private static void Templo(MeshBuilder b, float x, float z)
    {
        for (int k = 0; k < 5; k++)
        {
            float w = 26f - k * 4.4f;
            b.CaixaNoChao(x, k * 2.2f, z, w, 2.2f, 12f - k * 1.6f, k % 2 == 0 ? P.Pedra : P.PedraClara);
            // Each tier is 1.6 shallower than the one below, leaving a 0.8 ledge in front; this
            // 0.7 deep strip fits on it.
            b.Caixa(x, k * 2.2f + 2.25f, z - (12f - k * 1.6f) * 0.5f + 0.3f, w - 0.4f, 0.25f, 0.7f, P.Musgo);
        }
        // The shrine sits at 11, the top of five tiers of 2.2. Changing the number or height of
        // tiers means changing this and the doorway's 12.
        b.CaixaNoChao(x, 11f, z, 3f, 2.6f, 3f, P.PedraEscura);
        b.Caixa(x, 12f, z - 1.55f, 1.4f, 1.8f, 0.1f, P.RuinaSilhueta);
    }

    private static void ColunaQuebradaDeFundo(MeshBuilder b)
    {
        b.Cilindro(0, 0, 0, 0.8f, 0.7f, 3.2f, 8, P.PedraClara);
        b.Cone(0.1f, 3.2f, 0, 0.7f, 0.5f, 5, P.Pedra);
        b.Caixa(-0.5f, 1.4f, -0.6f, 0.6f, 0.4f, 0.1f, P.Trepadeira);
        b.Caixa(0.4f, 2.2f, -0.6f, 0.5f, 0.35f, 0.1f, P.Trepadeira);
        b.Rocha(1.4f, 0.3f, -0.3f, 0.6f, 0.4f, 0.5f, P.Pedra);
    }

    private static void ArbustoDasRuinas(MeshBuilder b)
    {
        b.Esfera(0, 0.7f, 0, 1.4f, 1.0f, 1.1f, 7, 4, P.Musgo);
        b.Esfera(1.0f, 0.5f, -0.3f, 0.9f, 0.7f, 0.8f, 6, 4, P.Trepadeira);
        b.Esfera(-0.9f, 0.45f, -0.2f, 0.7f, 0.55f, 0.7f, 6, 4, P.MusgoEscuro);
    }

    private static void VasoDeFundo(MeshBuilder b)
    {
        // The three sections share radii where they meet, 0.6 and then 0.3, and each starts at the
        // height where the previous one ends, so the outline has no step.
        b.Cilindro(0, 0, 0, 0.35f, 0.6f, 0.6f, 8, P.VasoBarro);
        b.Cilindro(0, 0.6f, 0, 0.6f, 0.3f, 0.6f, 8, P.VasoBarro);
        b.Cilindro(0, 1.2f, 0, 0.3f, 0.4f, 0.25f, 8, P.VasoFaixa);
    }

    private static void BlocoComMusgo(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(2f, 1.3f, 1.6f), 0.15f, P.Pedra, Formas.Em(0, 0.65f, 0, 12f));
        b.Caixa(0, 1.35f, 0, 1.8f, 0.12f, 1.4f, P.Musgo);
    }
}
