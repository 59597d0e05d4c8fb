/*
 * Builds the scenery of a village block, split between lit, glowing and halo meshes. Vilarejo is
 * the entry point: it passes builder callbacks to Fixo, Parte and Variavel and returns the objects
 * in a DecoracaoDoBloco. Houses and lamp posts are drawn by one method that takes two optional
 * builders and runs once per mesh, so the position and size arguments of the paired calls have to
 * agree. The tree and bush builders take only a lit mesh, and Arvore also serves the ruins.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Content.Models;
using P = Zafrino.Game.Pista.PaletaDoMapa;

namespace Zafrino.Game.Pista;

// The opening village at dusk: a dirt road over the grass, a fence and lamp posts along it, cottages
// with lit windows among the trees, green hills and violet ones far off.
public static partial class VisuaisDoMapa
{
    private static DecoracaoDoBloco Vilarejo(GameObject raiz)
    {
        Fixo(raiz, "vilarejo", VilarejoFixo, VilarejoLuzes, VilarejoHalos);
        // Each cottage appears twice, first with b for walls and roof, then with g for windows.
        // Position and sizes must be identical in both calls, or the windows leave the walls. The
        // second call can pass default colours because parede and telhado are read only when b is
        // present.
        var partes = new[]
        {
            Parte(raiz, "vilarejo casas a", b => { Casinha(b, -34f, 20f, 6f, 3.6f, 4.5f, P.ParedeCasa, P.Telhado, null); Casinha(b, 6f, 24f, 7f, 4.2f, 5f, P.ParedeCasaRosa, P.TelhadoAzul, null); Casinha(b, 36f, 19f, 5f, 3.2f, 4f, P.ParedeCasaAzul, P.Telhado, null); Arvore(b, -18f, 0, 26f, 1.3f); Arvore(b, 22f, 0, 28f, 1.5f); },
                g => { Casinha(null, -34f, 20f, 6f, 3.6f, 4.5f, default, default, g); Casinha(null, 6f, 24f, 7f, 4.2f, 5f, default, default, g); Casinha(null, 36f, 19f, 5f, 3.2f, 4f, default, default, g); }),
            Parte(raiz, "vilarejo casas b", b => { Casinha(b, -20f, 22f, 8f, 4.5f, 5f, P.ParedeCasaRosa, P.Telhado, null); MoinhoDeFundo(b, 20f, 27f); Pinheiro(b, -42f, 0, 24f, 1.4f); Pinheiro(b, -4f, 0, 27f, 1.2f); Arvore(b, 40f, 0, 22f, 1.4f); },
                g => { Casinha(null, -20f, 22f, 8f, 4.5f, 5f, default, default, g); }),
            Parte(raiz, "vilarejo casas c", b => { Casinha(b, -40f, 23f, 5.5f, 3.4f, 4.2f, P.ParedeCasaAzul, P.TelhadoAzul, null); Casinha(b, -28f, 19f, 6f, 3.8f, 4.4f, P.ParedeCasa, P.Telhado, null); Casinha(b, 30f, 22f, 6.5f, 4f, 4.6f, P.ParedeCasa, P.TelhadoAzul, null); Arvore(b, 0, 0, 24f, 1.8f); Arvore(b, 10f, 0, 29f, 1.2f); Pinheiro(b, 44f, 0, 26f, 1.3f); },
                g => { Casinha(null, -40f, 23f, 5.5f, 3.4f, 4.2f, default, default, g); Casinha(null, -28f, 19f, 6f, 3.8f, 4.4f, default, default, g); Casinha(null, 30f, 22f, 6.5f, 4f, 4.6f, default, default, g); }),
        };
        // These props are modelled around the origin at scale 1; the last two numbers set their x
        // and z in the block.
        var variaveis = new[]
        {
            Variavel(raiz, "arvore", b => Arvore(b, 0, 0, 0, 1f), -44f, 11f),
            Variavel(raiz, "pinheiro", b => Pinheiro(b, 0, 0, 0, 1f), -24f, 12.5f),
            Variavel(raiz, "arbusto", Arbusto, -8f, 9.5f),
            Variavel(raiz, "arvore", b => Arvore(b, 0, 0, 0, 1f), 12f, 12f),
            Variavel(raiz, "arbusto", Arbusto, 27f, 9.2f),
            Variavel(raiz, "pinheiro", b => Pinheiro(b, 0, 0, 0, 1f), 44f, 11.5f),
            Variavel(raiz, "flores", Flores, 2f, 5.5f),
        };
        return new DecoracaoDoBloco { Variaveis = variaveis, Partes = partes, VariarRotacao = true };
    }

    private static float PerfilColinasLonge(float x) => 6f + 9f * Formas.Onda(x, BlocosDoMapa.Comprimento, 1, 0.4f) + 4f * Formas.Onda(x, BlocosDoMapa.Comprimento, 3, 2.2f);
    /// <summary>
    /// Besides shaping the nearer ridge, this height also plants the far trees in VilarejoFixo, so
    /// they follow any change made here.
    /// </summary>
    private static float PerfilColinasPerto(float x) => 1.5f + 3.5f * Formas.Onda(x, BlocosDoMapa.Comprimento, 2, 1.1f) + 1.5f * Formas.Onda(x, BlocosDoMapa.Comprimento, 5, 0.3f);

    private static void VilarejoFixo(MeshBuilder b)
    {
        Pista(b, P.Grama, P.Trilha, P.GramaEscura, P.Terra, P.TerraEscura);
        Terreno(b, P.Grama, P.GramaEscura);
        CercaDaPista(b, FundoDaPista + 0.8f, -MeioBloco, MeioBloco);
        // Posts stand at x = -35, 0 and 35, in front of the fence. VilarejoLuzes and VilarejoHalos
        // repeat the same count, spacing and offset, so edit all three together.
        for (int i = 0; i < 3; i++) Poste(b, null, -35f + i * 35f, FundoDaPista - 0.3f);
        b.Cordilheira(-MeioBloco, MeioBloco, 30, -0.6f, 32f, 16f, PerfilColinasPerto, P.ColinaPerto, P.ColinaPertoClara, 1.5f);
        b.Cordilheira(-MeioBloco, MeioBloco, 30, -0.8f, 46f, 26f, PerfilColinasLonge, P.Colina, P.ColinaClara, 3f);
        // far trees on the hills, dark against the dusk
        for (int i = 0; i < 8; i++)
        {
            float x = -48f + i * 13.1f;
            // The cone's foot is sunk 0.6 under the hill line so that it does not hover where the
            // ground slopes.
            b.Cone(x, PerfilColinasPerto(x) - 0.6f, 40f, 1.1f, 3.2f, 5, P.GramaEscura);
        }
    }

    private static void VilarejoLuzes(MeshBuilder g)
    {
        for (int i = 0; i < 3; i++) Poste(null, g, -35f + i * 35f, FundoDaPista - 0.3f);
    }

    private static void VilarejoHalos(MeshBuilder h)
    {
        // The halo is centred 0.6 nearer the viewer than the post and at 3.6, close to the lamp's
        // middle at 3.7, so the lamp does not cover it.
        for (int i = 0; i < 3; i++) Halo(h, -35f + i * 35f, 3.6f, FundoDaPista - 0.9f, 1.8f, new Color(1f, 0.85f, 0.45f, 0.18f));
    }

    /// <summary>A soft pool of light: concentric see-through discs facing the camera.</summary>
    private static void Halo(MeshBuilder h, float x, float y, float z, float raio, Color cor)
    {
        for (int k = 0; k < 3; k++)
        {
            // For a radius of 1.8 the discs measure 1.8, 1.296 and 0.792, so the centre is covered
            // three times and the rim once. The small z step keeps them from sharing a plane. From
            // a fifth disc on, the radius would turn negative.
            float r = raio * (1f - k * 0.28f);
            Disco(h, x, y, z - k * 0.02f, r, 12, cor);
        }
    }

    private static void CercaDaPista(MeshBuilder b, float z, float xInicio, float xFim)
    {
        // The division drops any remainder: a span of 35 gives 10 posts, from 1.75 to 33.25. Half
        // a gap is left at both ends, so fences laid end to end keep the 3.5 spacing when the span
        // is a multiple of it. The rails run the full length regardless.
        int postes = (int)((xFim - xInicio) / 3.5f);
        for (int i = 0; i < postes; i++)
        {
            float x = xInicio + 1.75f + i * 3.5f;
            b.CaixaNoChao(x, 0, z, 0.22f, 1.2f, 0.22f, P.MadeiraEscura);
            b.Caixa(x, 1.28f, z, 0.3f, 0.16f, 0.3f, P.MadeiraEscura);
        }
        float meio = (xInicio + xFim) * 0.5f, comprimento = xFim - xInicio;
        b.Caixa(meio, 0.5f, z - 0.14f, comprimento, 0.14f, 0.06f, P.Madeira);
        b.Caixa(meio, 0.95f, z - 0.14f, comprimento, 0.14f, 0.06f, P.MadeiraClara);
    }

    /// <summary>A street lamp: the post in the lit mesh, the lamp in the glowing one (either may be null).</summary>
    private static void Poste(MeshBuilder? b, MeshBuilder? g, float x, float z)
    {
        if (b is not null)
        {
            b.Cilindro(x, 0, z, 0.16f, 0.11f, 3.4f, 6, P.Poste);
            b.Cilindro(x, 0, z, 0.3f, 0.25f, 0.3f, 6, P.Poste);
            // This plate ends at 3.39 and the cap starts at 4.0; the lamp in the glowing mesh
            // fills 3.4 to 4.0 between them, so the heights depend on each other.
            b.Caixa(x, 3.35f, z - 0.0f, 0.55f, 0.08f, 0.55f, P.Poste);
            b.Cone(x, 4.0f, z, 0.42f, 0.35f, 4, P.Poste);
        }
        g?.Caixa(x, 3.7f, z, 0.38f, 0.6f, 0.38f, P.Lampada);
    }

    /// <summary>A cottage: walls and roof in <paramref name="b"/>, its lit windows in <paramref name="g"/>.</summary>
    private static void Casinha(MeshBuilder? b, float x, float z, float largura, float altura, float fundo, Color parede, Color telhado, MeshBuilder? g)
    {
        // The front is the side with the smaller z, facing the track; door and windows are placed
        // from it.
        float frente = z - fundo * 0.5f;
        if (b is not null)
        {
            b.CaixaNoChao(x, 0, z, largura, altura, fundo, parede);
            b.CaixaNoChao(x, 0, z, largura + 0.2f, 0.4f, fundo + 0.2f, Color.Lerp(parede, P.MadeiraEscura, 0.5f));
            // The gable overhangs the walls by 0.45 on each side and rises 0.42 of the width: a
            // cottage 6 wide gets a base from -3.45 to 3.45 and a peak at 2.52.
            Span<Vector2> tri = stackalloc Vector2[] { new(-largura * 0.5f - 0.45f, 0), new(largura * 0.5f + 0.45f, 0), new(0, largura * 0.42f) };
            b.Extrude(tri, fundo + 0.6f, telhado, Formas.Em(x, altura, z));
            b.Caixa(x, altura + 0.02f, z, largura + 0.9f, 0.12f, fundo + 0.6f, Color.Lerp(telhado, Color.Black, 0.25f));
            // The chimney starts below the roof's slope and comes out through it, so no gap shows
            // at its foot.
            b.CaixaNoChao(x + largura * 0.28f, altura + largura * 0.15f, z + fundo * 0.15f, 0.6f, 1.3f, 0.6f, P.TerraEscura);
            b.CaixaNoChao(x - largura * 0.22f, 0, frente - 0.04f, 1.0f, 1.9f, 0.1f, P.MadeiraEscura);
        }
        if (g is not null)
        {
            g.Caixa(x + largura * 0.18f, altura * 0.55f, frente - 0.06f, 0.9f, 0.85f, 0.08f, P.Janela);
            // The gap between the two windows is 0.2 times the width minus 1, so it closes at a
            // width of 5. Cottages up to and including 5.5 wide therefore keep a single window.
            if (largura > 5.5f) g.Caixa(x + largura * 0.38f - 0.2f, altura * 0.55f, frente - 0.06f, 0.7f, 0.85f, 0.08f, P.Janela);
            // The attic window is set further forward than the others because the roof sticks out
            // past the front wall.
            g.Caixa(x, altura + largura * 0.17f, frente - 0.32f, 0.55f, 0.55f, 0.08f, P.Janela);
        }
    }

    /// <summary>
    /// Offsets and sizes all scale from the foot at (x, y, z). At scale 1 the trunk reaches 2.2 and
    /// the crown begins at 1.8, so they overlap, and the top is at 5.3.
    /// </summary>
    private static void Arvore(MeshBuilder b, float x, float y, float z, float escala)
    {
        b.Cilindro(x, y, z, 0.32f * escala, 0.22f * escala, 2.2f * escala, 6, P.Tronco);
        b.Esfera(x, y + 3.3f * escala, z, 1.7f * escala, 1.5f * escala, 1.7f * escala, 7, 4, P.Folhagem);
        b.Esfera(x + 0.6f * escala, y + 4.3f * escala, z - 0.2f * escala, 1.1f * escala, 1f * escala, 1.1f * escala, 6, 4, P.FolhagemClara);
    }

    private static void Pinheiro(MeshBuilder b, float x, float y, float z, float escala)
    {
        b.Cilindro(x, y, z, 0.26f * escala, 0.2f * escala, 1.4f * escala, 5, P.Tronco);
        // Each cone starts before the one below ends, at scale 1 spanning 1.0 to 3.6, 2.4 to 4.7
        // and 3.7 to 5.7, which hides the trunk between tiers.
        b.Cone(x, y + 1.0f * escala, z, 1.8f * escala, 2.6f * escala, 7, P.GramaEscura);
        b.Cone(x, y + 2.4f * escala, z, 1.4f * escala, 2.3f * escala, 7, P.Folhagem);
        b.Cone(x, y + 3.7f * escala, z, 0.95f * escala, 2f * escala, 7, P.FolhagemClara);
    }

    private static void Arbusto(MeshBuilder b)
    {
        b.Esfera(0, 0.6f, 0, 1.2f, 0.9f, 1f, 7, 4, P.Folhagem);
        b.Esfera(0.9f, 0.45f, -0.2f, 0.8f, 0.65f, 0.75f, 6, 4, P.FolhagemClara);
        b.Esfera(-0.3f, 1.1f, -0.5f, 0.22f, 0.22f, 0.22f, 5, 3, P.Flor);
        b.Esfera(0.8f, 0.95f, -0.7f, 0.2f, 0.2f, 0.2f, 5, 3, P.FlorAmarela);
    }

    private static void Flores(MeshBuilder b)
    {
        for (int i = 0; i < 7; i++)
        {
            float x = -1.8f + i * 0.6f, z = (i % 3) * 0.4f;
            // Stem and head use the same alternating 0.2, so the head stays 0.05 above the stem's
            // end and, being 0.12 in half height, still touches it.
            b.Cilindro(x, 0, z, 0.04f, 0.04f, 0.45f + (i % 2) * 0.2f, 4, P.GramaEscura);
            b.Esfera(x, 0.5f + (i % 2) * 0.2f, z, 0.16f, 0.12f, 0.16f, 5, 3, i % 2 == 0 ? P.Flor : P.FlorAmarela);
        }
    }

    /// <summary>A windmill far behind the houses, its sails still.</summary>
    private static void MoinhoDeFundo(MeshBuilder b, float x, float z)
    {
        b.Cilindro(x, 0, z, 2.2f, 1.4f, 8f, 8, P.ParedeCasa);
        b.Cone(x, 8f, z, 1.9f, 2f, 8, P.Telhado);
        // The order of the matrices matters: the sail is first moved out to span 0.2 to 6.2 from
        // the hub, then turned by quarter turns plus 0.4 radians, then carried to the tower top.
        // Turning before moving would leave all four sails centred on one point above the hub.
        for (int k = 0; k < 4; k++)
            b.Box(new Vector3(0.7f, 6f, 0.1f), P.Pano, Matrix4x4.CreateTranslation(0, 3.2f, 0) * Matrix4x4.CreateRotationZ(MathF.PI / 2f * k + 0.4f) * Formas.Em(x, 8f, z - 2.2f));
    }
}
