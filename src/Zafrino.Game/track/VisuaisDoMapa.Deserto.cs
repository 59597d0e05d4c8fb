/*
 * Builds the scenery of a desert block, either plain or as the join where village grass gives way
 * to sand. Deserto is the entry point: it hangs the fixed ground and dune meshes on the block's
 * root, then collects three landmark sets and a row of small props into the DecoracaoDoBloco it
 * returns. The mesh methods write into the MeshBuilder they are given and keep no state between
 * calls. Throughout, x runs along the track, y is up and z grows away from it, so the visible side
 * of a shape faces -Z.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Content.Models;
using P = Zafrino.Game.Pista.PaletaDoMapa;

namespace Zafrino.Game.Pista;

// The desert: golden sand, dunes in two rows, palms, rocks and cacti, and far off a pyramid, a mesa
// or an oasis. Its connection block is where the village's grass thins into sand.
public static partial class VisuaisDoMapa
{
    /// <summary>
    /// The fixed meshes are attached to raiz through Fixo and are not in the returned object. The
    /// connection block also passes light and halo builders, because it has a lamp post and the
    /// plain desert has none.
    /// </summary>
    private static DecoracaoDoBloco Deserto(GameObject raiz, bool conexao)
    {
        if (conexao) Fixo(raiz, "deserto conexao", DesertoConexaoFixo, VilarejoConexaoLuzes, VilarejoConexaoHalos);
        else Fixo(raiz, "deserto", DesertoFixo);
        var partes = new[]
        {
            Parte(raiz, "deserto piramide", b => { Piramide(b, 18f, 56f, 22f); Piramide(b, -6f, 62f, 13f); Palmeira(b, -36f, 0, 22f, 1.3f); Palmeira(b, -31f, 0, 25f, 1f); }),
            Parte(raiz, "deserto mesa", b => { Mesa(b, -14f, 54f, 26f, 14f); Mesa(b, 26f, 60f, 14f, 10f); b.Rocha(38f, 0.6f, 22f, 3f, 2.2f, 2.4f, P.ArenitoEscuro); }),
            Parte(raiz, "deserto oasis", b => { Oasis(b, 4f, 24f); Piramide(b, -30f, 58f, 16f); }),
        };
        // Props are modelled round the origin and placed by X and Z, unlike the landmarks above,
        // whose positions are baked into the mesh. Entries with the same key pass the same
        // builder, so the 0.7 cactus has a key of its own.
        Enfeite[] lista = conexao
            ? new Enfeite[] { new("arvore", b => Arvore(b, 0, 0, 0, 1f), -40f, 11f), new("arbusto", Arbusto, -22f, 9.5f), new("cacto", b => CactoDeFundo(b, 1f), 18f, 10f), new("palmeira", b => Palmeira(b, 0, 0, 0, 1f), 34f, 12f), new("rocha do deserto", RochaDoDeserto, 46f, 9.5f) }
            : new Enfeite[] { new("palmeira", b => Palmeira(b, 0, 0, 0, 1f), -42f, 12f), new("cacto", b => CactoDeFundo(b, 1f), -26f, 10f), new("rocha do deserto", RochaDoDeserto, -10f, 9.5f), new("cacto pequeno", b => CactoDeFundo(b, 0.7f), 6f, 9f), new("palmeira", b => Palmeira(b, 0, 0, 0, 1f), 24f, 12.5f), new("rocha do deserto", RochaDoDeserto, 40f, 10f), new("cacto", b => CactoDeFundo(b, 1f), 50f, 11f) };
        return new DecoracaoDoBloco { Variaveis = Variaveis(raiz, lista), Partes = partes, VariarRotacao = true };
    }

    private readonly record struct Enfeite(string Chave, Action<MeshBuilder> Construir, float X, float Z);

    private static GameObject[] Variaveis(GameObject raiz, Enfeite[] lista)
    {
        var r = new GameObject[lista.Length];
        for (int i = 0; i < lista.Length; i++) r[i] = Variavel(raiz, lista[i].Chave, lista[i].Construir, lista[i].X, lista[i].Z);
        return r;
    }

    private static float PerfilDunasPerto(float x) => 1f + 3.5f * Formas.Onda(x, BlocosDoMapa.Comprimento, 2, 0.2f) + 1.2f * Formas.Onda(x, BlocosDoMapa.Comprimento, 5, 1.7f);
    private static float PerfilDunasLonge(float x) => 4f + 7f * Formas.Onda(x, BlocosDoMapa.Comprimento, 1, 2.6f) + 3f * Formas.Onda(x, BlocosDoMapa.Comprimento, 3, 0.9f);

    private static void DesertoFixo(MeshBuilder b)
    {
        Pista(b, P.Areia, P.AreiaClara, P.AreiaEscura, P.Arenito, P.ArenitoEscuro);
        Terreno(b, P.Areia, P.AreiaEscura);
        b.Cordilheira(-MeioBloco, MeioBloco, 30, -0.6f, 28f, 18f, PerfilDunasPerto, P.DunaClara, P.Duna, 2f);
        b.Cordilheira(-MeioBloco, MeioBloco, 30, -0.8f, 44f, 28f, PerfilDunasLonge, P.DunaLonge, P.DunaLongeSombra, 3f);
        Ondulacoes(b, -MeioBloco, MeioBloco);
    }

    /// <summary>Wind ripples: thin light streaks on the sand behind the track.</summary>
    private static void Ondulacoes(MeshBuilder b, float x0, float x1)
    {
        for (int i = 0; i < 12; i++)
        {
            // Taking i * 7 modulo 5 scatters the streaks without random numbers: i = 0 to 4 gives
            // z 10, 16, 22, 13 and 19, then the pattern repeats.
            float x = x0 + 4f + i * (x1 - x0 - 8f) / 12f, z = 10f + (i * 7 % 5) * 3f;
            b.Quad(new(x - 2.5f, 0.0f, z), new(x + 2.5f, 0.0f, z + 0.4f), new(x + 2.5f, 0.0f, z + 0.7f), new(x - 2.5f, 0.0f, z + 0.3f), P.AreiaClara, Vector3.UnitY);
        }
    }

    private static void DesertoConexaoFixo(MeshBuilder b)
    {
        Func<float, float> mistura = x => Suave(-30f, 30f, x);
        Pista(b, P.Grama, P.Trilha, P.GramaEscura, P.Terra, P.TerraEscura, mistura, P.Areia, P.AreiaClara, P.AreiaEscura, P.Arenito, P.ArenitoEscuro);
        const int faixas = 12;
        float passo = BlocosDoMapa.Comprimento / faixas;
        for (int i = 0; i < faixas; i++)
        {
            // A strip has one flat colour, sampled from the blend at its middle, so faixas decides
            // how coarse the steps from grass to sand look.
            float x0 = -MeioBloco + i * passo, x1 = x0 + passo, t = mistura((x0 + x1) * 0.5f);
            b.Quad(new(x0, -0.05f, FundoDaPista), new(x1, -0.05f, FundoDaPista), new(x1, -0.05f, 30f), new(x0, -0.05f, 30f), Color.Lerp(P.Grama, P.Areia, t), Vector3.UnitY);
            b.Quad(new(x0, -0.35f, 30f), new(x1, -0.35f, 30f), new(x1, -0.65f, 90f), new(x0, -0.65f, 90f), Color.Lerp(P.GramaEscura, P.AreiaEscura, t), Vector3.UnitY);
        }
        // tufts of grass getting sparse as the sand takes over
        for (int i = 0; i < 14; i++)
        {
            float x = -48f + i * 5.2f;
            // The limit cycles through 0.4, 0.6 and 0.8, so tufts thin out gradually: at a blend
            // of 0.5 those with i % 3 == 0 are gone and the rest remain.
            if (mistura(x) > 0.4f + (i % 3) * 0.2f) continue;
            b.Cone(x, 0, 8.6f + (i % 3), 0.5f, 0.7f, 4, P.GramaEscura);
        }
        CercaDaPista(b, FundoDaPista + 0.8f, -MeioBloco, -14f);
        // VilarejoConexaoLuzes and VilarejoConexaoHalos repeat this x of -35 for the glowing side
        // of the lamp, so moving it means changing all three.
        Poste(b, null, -35f, FundoDaPista - 0.3f);
        // the hills turn into dunes: profiles and colours blend along the block
        Func<float, float> longe = x => Suave(-20f, 40f, x);
        // A blend of 0 gives the hill height, 1 the dune height and 0.5 the height halfway;
        // passing mistura on for the colours keeps shape and colour in step.
        b.Cordilheira(-MeioBloco, MeioBloco, 30, -0.6f, 30f, 17f, x => PerfilColinasPerto(x) + (PerfilDunasPerto(x) - PerfilColinasPerto(x)) * mistura(x),
            P.ColinaPerto, P.ColinaPertoClara, 1.8f, mistura, P.DunaClara, P.Duna);
        // The far ridge blends over a range 10 units further along than the near one, so distant
        // hills turn to dunes later than the ground in front.
        b.Cordilheira(-MeioBloco, MeioBloco, 30, -0.8f, 45f, 27f, x => PerfilColinasLonge(x) + (PerfilDunasLonge(x) - PerfilColinasLonge(x)) * longe(x),
            P.Colina, P.ColinaClara, 3f, longe, P.DunaLonge, P.DunaLongeSombra);
        Ondulacoes(b, 5f, MeioBloco);
    }

    private static void VilarejoConexaoLuzes(MeshBuilder g) => Poste(null, g, -35f, FundoDaPista - 0.3f);

    private static void VilarejoConexaoHalos(MeshBuilder h) => Halo(h, -35f, 3.6f, FundoDaPista - 0.9f, 1.8f, new Color(1f, 0.85f, 0.45f, 0.18f));

    private static void Palmeira(MeshBuilder b, float x, float y, float z, float escala)
    {
        // a curved trunk in leaning segments, a crown of drooping fronds and coconuts
        float cx = x, cy = y;
        // Each segment leans 5 degrees more than the last, from 6 to 26, and (cx, cy) moves to the
        // next joint. The step of 1.25 is shorter than the 1.3 segment, so the joints overlap. At
        // escala 1 the crown ends about 1.7 along x and 6.0 up.
        for (int k = 0; k < 5; k++)
        {
            float inclina = 6f + k * 5f;
            b.Cylinder(0.3f * escala - k * 0.03f * escala, 0.26f * escala - k * 0.03f * escala, 1.3f * escala, 6, k % 2 == 0 ? P.TroncoPalmeira : Color.Lerp(P.TroncoPalmeira, P.MadeiraEscura, 0.3f),
                Formas.Em(cx, cy, z, 0, 0, -inclina));
            float r = inclina * MathF.PI / 180f;
            cx += MathF.Sin(r) * 1.25f * escala; cy += MathF.Cos(r) * 1.25f * escala;
        }
        for (int k = 0; k < 7; k++)
        {
            // Matrices apply left to right: push the frond out so its inner end is at the crown,
            // tip it down, then turn it to its heading. Turning it before tipping would make the
            // fronds droop towards one side.
            float guinada = k * 360f / 7f;
            b.Box(new Vector3(2.8f * escala, 0.08f, 0.7f * escala), k % 2 == 0 ? P.Palmeira : P.CactoClaro,
                Matrix4x4.CreateTranslation(1.3f * escala, 0, 0) * Matrix4x4.CreateRotationZ(-0.45f) * Formas.Em(cx, cy + 0.1f, z, guinada));
        }
        b.Esfera(cx + 0.2f * escala, cy - 0.25f * escala, z - 0.2f, 0.25f * escala, 0.25f * escala, 0.25f * escala, 5, 3, P.MadeiraEscura);
        b.Esfera(cx - 0.2f * escala, cy - 0.3f * escala, z, 0.25f * escala, 0.25f * escala, 0.25f * escala, 5, 3, P.MadeiraEscura);
    }

    private static void CactoDeFundo(MeshBuilder b, float escala)
    {
        b.Capsule(0.42f * escala, 3.6f * escala, 8, P.Cacto, Formas.Em(0, 0, 0));
        b.Capsule(0.28f * escala, 1.5f * escala, 6, P.CactoClaro, Formas.Em(0.75f * escala, 1.3f * escala, 0));
        b.Cilindro(0.4f * escala, 1.3f * escala, 0, 0.2f * escala, 0.2f * escala, 0.5f * escala, 5, P.CactoClaro);
        b.Capsule(0.25f * escala, 1.3f * escala, 6, P.Cacto, Formas.Em(-0.7f * escala, 1.8f * escala, 0));
    }

    private static void RochaDoDeserto(MeshBuilder b)
    {
        b.Rocha(0, 0.5f, 0, 1.6f, 1.0f, 1.3f, P.Arenito);
        b.Rocha(1.3f, 0.3f, -0.4f, 0.8f, 0.6f, 0.7f, P.ArenitoClaro, 40f);
    }

    private static void Piramide(MeshBuilder b, float x, float z, float lado)
    {
        var topo = new Vector3(x, lado * 0.62f, z);
        float h = lado * 0.5f;
        var a = new Vector3(x - h, -0.5f, z - h); var c = new Vector3(x + h, -0.5f, z - h);
        var d = new Vector3(x + h, -0.5f, z + h); var e = new Vector3(x - h, -0.5f, z + h);
        // Faces exist for the front and both sides, not the back, so the pyramid has to be seen
        // from -Z.
        b.Tri(a, c, topo, P.Piramide, -Vector3.UnitZ);
        b.Tri(c, d, topo, P.PiramideSombra, Vector3.UnitX);
        b.Tri(e, a, topo, Color.Lerp(P.Piramide, Color.White, 0.15f), -Vector3.UnitX);
        // courses of stone shown as darker bands on the front face
        for (int k = 1; k < 5; k++)
        {
            // Here t is the fraction climbed and w the half width left there: lado 22 with k = 1
            // gives y about 2.33 and w 8.8. The extra 0.05 towards -Z keeps the band clear of the
            // face.
            float t = k / 5f, y = -0.5f + (topo.Y + 0.5f) * t, w = h * (1 - t);
            b.Quad(new(x - w, y, z - w - 0.05f), new(x + w, y, z - w - 0.05f), new(x + w * 0.98f, y + 0.25f, z - w * 0.98f - 0.05f), new(x - w * 0.98f, y + 0.25f, z - w * 0.98f - 0.05f), P.PiramideSombra, -Vector3.UnitZ);
        }
    }

    private static void Mesa(MeshBuilder b, float x, float z, float largura, float altura)
    {
        Span<Vector2> perfil = stackalloc Vector2[]
        {
            new(-largura * 0.5f, -0.5f), new(largura * 0.5f, -0.5f), new(largura * 0.36f, altura * 0.55f), new(largura * 0.3f, altura),
            new(-largura * 0.28f, altura), new(-largura * 0.33f, altura * 0.6f),
        };
        b.Extrude(perfil, 8f, P.Arenito, Formas.Em(x, 0, z));
        // The extrusion reaches 4 either side of z, so a box centred at z - 4.05 rests on its
        // front. The band widths must stay inside the tapering outline: at 0.3 of altura that is
        // about 0.84 of largura, against 0.8 here.
        b.Caixa(x, altura * 0.58f, z - 4.05f, largura * 0.66f, 0.5f, 0.1f, P.ArenitoClaro);
        b.Caixa(x, altura * 0.3f, z - 4.05f, largura * 0.8f, 0.4f, 0.1f, P.ArenitoEscuro);
        b.Caixa(x, altura + 0.15f, z, largura * 0.58f, 0.3f, 8.2f, P.ArenitoClaro);
    }

    private static void Oasis(MeshBuilder b, float x, float z)
    {
        // The water tops out at y 0.07 and the wider green ellipsoid below at 0.04, so the green
        // shows only as a rim round the pool.
        b.Esfera(x, -0.05f, z, 7f, 0.12f, 3.5f, 10, 2, P.Agua);
        b.Esfera(x, -0.1f, z, 7.8f, 0.14f, 4.1f, 10, 2, P.CactoClaro);
        Palmeira(b, x - 6f, 0, z + 1f, 1.2f);
        Palmeira(b, x + 5f, 0, z + 2.5f, 1.4f);
        Palmeira(b, x + 7.5f, 0, z - 1f, 0.9f);
        // a striped tent beside the water
        Span<Vector2> tenda = stackalloc Vector2[] { new(-2.2f, 0), new(2.2f, 0), new(0, 2.6f) };
        b.Extrude(tenda, 3f, P.Tenda, Formas.Em(x - 12f, 0, z + 1f));
        // The tent is 3 deep and centred at z + 1, which puts its front at z - 0.5 and the door
        // just proud of it.
        b.Caixa(x - 12f, 1.3f, z - 0.55f, 0.9f, 2.4f, 0.1f, P.MadeiraEscura);
    }
}
