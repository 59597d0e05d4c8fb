using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;

namespace Zafrino.Game.Pista;

// What every block shares: how its look is put together under the block's root. The fixed scenery
// of a region is one mesh for the lit parts and one for the glowing ones, built once and shared by
// every block of that region; the alternative mid layers and the variable props are separate
// objects (the block switches them), each also drawing a shared mesh.
public static partial class VisuaisDoMapa
{
    private const float MeioBloco = BlocosDoMapa.Comprimento * 0.5f;
    private const float FrenteDaPista = -BlocosDoMapa.Largura * 0.5f, FundoDaPista = BlocosDoMapa.Largura * 0.5f;

    /// <summary>Semi-transparent glows (the pools of light round torches and lamps).</summary>
    private static readonly Material materialHalo = new() { Name = "halo", Unlit = true, Transparent = true };

    public static DecoracaoDoBloco Bloco(GameObject raiz, TipoCenario regiao, bool conexao) => regiao switch
    {
        TipoCenario.DESERTO => Deserto(raiz, conexao),
        TipoCenario.CAVERNA => Caverna(raiz, conexao),
        TipoCenario.RUINAS => Ruinas(raiz, conexao),
        _ => Vilarejo(raiz),
    };

    /// <summary>The fixed scenery of a block: lit mesh, glowing mesh and glow pools, whichever are not empty.</summary>
    private static void Fixo(GameObject raiz, string chave, Action<MeshBuilder> lit, Action<MeshBuilder>? brilho = null, Action<MeshBuilder>? halo = null)
    {
        Formas.Peca(raiz, "Cenario", MalhasDoMapa.Obter(chave, lit), MateriaisDoMapa.Cenario, Vector3.Zero, estatico: true);
        if (brilho is not null) Formas.Peca(raiz, "Luzes", MalhasDoMapa.Obter(chave + " luzes", brilho), MateriaisDoMapa.Brilho, Vector3.Zero, estatico: true);
        if (halo is not null) Formas.Peca(raiz, "Halos", MalhasDoMapa.Obter(chave + " halos", halo), materialHalo, Vector3.Zero, estatico: true);
    }

    /// <summary>One alternative mid layer: an object holding its lit and glowing meshes.</summary>
    private static GameObject Parte(GameObject raiz, string chave, Action<MeshBuilder> lit, Action<MeshBuilder>? brilho = null)
    {
        var parte = new GameObject("Parte " + chave, raiz.Transform);
        Formas.Peca(parte, "Cenario", MalhasDoMapa.Obter(chave, lit), MateriaisDoMapa.Cenario, Vector3.Zero);
        if (brilho is not null) Formas.Peca(parte, "Luzes", MalhasDoMapa.Obter(chave + " luzes", brilho), MateriaisDoMapa.Brilho, Vector3.Zero);
        return parte;
    }

    /// <summary>A variable prop: its own object at its place, so the block can show, hide and turn it.</summary>
    private static GameObject Variavel(GameObject raiz, string chave, Action<MeshBuilder> construir, float x, float z, float y = 0f)
        => Formas.Peca(raiz, chave, MalhasDoMapa.Obter(chave, construir), MateriaisDoMapa.Cenario, new Vector3(x, y, z)).GameObject;

    /// <summary>
    /// The walkable slab seen from the front: its top (the path), its front face in two strata with a
    /// ragged seam, and the lip along the front edge. <paramref name="mistura"/> blends two looks
    /// along x (0 = the first look, 1 = the second) for connection blocks.
    /// </summary>
    private static void Pista(MeshBuilder b, Color topo, Color topoClaro, Color lip, Color frente, Color frenteEscura,
        Func<float, float>? mistura = null, Color topo2 = default, Color topoClaro2 = default, Color lip2 = default, Color frente2 = default, Color frenteEscura2 = default)
    {
        const int segmentos = 30;
        float passo = BlocosDoMapa.Comprimento / segmentos;
        var cima = Vector3.UnitY; var paraFrente = -Vector3.UnitZ;
        for (int i = 0; i < segmentos; i++)
        {
            float x0 = -MeioBloco + i * passo, x1 = x0 + passo;
            float t = mistura is null ? 0f : Math.Clamp(mistura((x0 + x1) * 0.5f), 0f, 1f);
            Color C(Color a, Color c) => Color.Lerp(a, c, t);
            var cTopo = C(topo, topo2); var cClaro = C(topoClaro, topoClaro2); var cLip = C(lip, lip2);
            var cFrente = C(frente, frente2); var cEscura = C(frenteEscura, frenteEscura2);
            // the top in three long bands, the middle one lighter where feet have worn it
            b.Quad(new(x0, 0, FrenteDaPista + 1.2f), new(x1, 0, FrenteDaPista + 1.2f), new(x1, 0, -2.6f), new(x0, 0, -2.6f), cTopo, cima);
            b.Quad(new(x0, 0, -2.6f), new(x1, 0, -2.6f), new(x1, 0, 2.6f), new(x0, 0, 2.6f), i % 2 == 0 ? cClaro : Color.Lerp(cClaro, cTopo, 0.25f), cima);
            b.Quad(new(x0, 0, 2.6f), new(x1, 0, 2.6f), new(x1, 0, FundoDaPista), new(x0, 0, FundoDaPista), cTopo, cima);
            // the lip: a slightly raised, rounded front edge
            b.Quad(new(x0, 0.12f, FrenteDaPista + 0.2f), new(x1, 0.12f, FrenteDaPista + 0.2f), new(x1, 0, FrenteDaPista + 1.2f), new(x0, 0, FrenteDaPista + 1.2f), cLip, new Vector3(0, 1, -0.3f));
            b.Quad(new(x0, 0.12f, FrenteDaPista + 0.2f), new(x1, 0.12f, FrenteDaPista + 0.2f), new(x1, -0.45f, FrenteDaPista - 0.05f), new(x0, -0.45f, FrenteDaPista - 0.05f), cLip, new Vector3(0, 0.4f, -1f));
            // the front face: upper stratum, a ragged seam, the darker one below
            float s0 = -1.6f - 0.5f * MathF.Sin(x0 * 0.9f), s1 = -1.6f - 0.5f * MathF.Sin(x1 * 0.9f);
            b.Quad(new(x0, -0.45f, FrenteDaPista - 0.05f), new(x1, -0.45f, FrenteDaPista - 0.05f), new(x1, s1, FrenteDaPista), new(x0, s0, FrenteDaPista), cFrente, paraFrente);
            b.Quad(new(x0, s0, FrenteDaPista), new(x1, s1, FrenteDaPista), new(x1, -6f, FrenteDaPista), new(x0, -6f, FrenteDaPista), cEscura, paraFrente);
        }
        // a few stones set in the front face
        for (int i = 0; i < 9; i++)
        {
            float x = -MeioBloco + 6f + i * 11.3f;
            float t = mistura is null ? 0f : Math.Clamp(mistura(x), 0f, 1f);
            var cor = Color.Lerp(Color.Lerp(frente, frente2, t), Color.White, 0.12f);
            b.Rocha(x, -2.4f - (i % 3) * 0.9f, FrenteDaPista - 0.1f, 0.8f + (i % 2) * 0.4f, 0.45f, 0.3f, cor, i * 37f);
        }
    }

    /// <summary>Flat ground from behind the track to the far layer.</summary>
    private static void Terreno(MeshBuilder b, Color cor, Color corLonge, float y = -0.05f, float zFim = 90f)
    {
        var cima = Vector3.UnitY;
        b.Quad(new(-MeioBloco, y, FundoDaPista), new(MeioBloco, y, FundoDaPista), new(MeioBloco, y, 30f), new(-MeioBloco, y, 30f), cor, cima);
        b.Quad(new(-MeioBloco, y - 0.3f, 30f), new(MeioBloco, y - 0.3f, 30f), new(MeioBloco, y - 0.6f, zFim), new(-MeioBloco, y - 0.6f, zFim), corLonge, cima);
    }

    private static float Suave(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
