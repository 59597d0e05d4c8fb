using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;
using P = Zafrino.Game.Pista.PaletaDoMapa;

namespace Zafrino.Game.Pista;

// The crack that splits every ruins block across the path, bridged by an old mossy slab, and the
// loose bridge: the slab broken in two, which takes the bridge's place when the Troll falls through
// it and tips into the crack.
public static partial class VisuaisDoMapa
{
    /// <summary>Where, along a ruins block, the crack crosses the path.</summary>
    public const float XDaRachadura = 18f;
    public const float LarguraDaRachadura = 3f;
    /// <summary>The slab's length over the crack.</summary>
    public const float ComprimentoDaPonte = 5.2f;
    public const float LarguraDaPonte = 5f;

    private static readonly Color Fenda = Color.FromHex("#16201A")!.Value;
    private static readonly Color FendaFundo = Color.FromHex("#0B110D")!.Value;

    /// <summary>The crack's dark gap across the path and down the front face, with rubble on its lips (part of the ruins' fixed mesh).</summary>
    private static void Rachadura(MeshBuilder b, float xc)
    {
        float m = LarguraDaRachadura * 0.5f;
        var cima = Vector3.UnitY;
        // a ragged gap: the two lips zigzag across the path
        const int passos = 7;
        for (int i = 0; i < passos; i++)
        {
            float z0 = FrenteDaPista + i * BlocosDoMapa.Largura / passos, z1 = z0 + BlocosDoMapa.Largura / passos;
            float a0 = (i % 2 == 0 ? 0.35f : -0.3f), a1 = ((i + 1) % 2 == 0 ? 0.35f : -0.3f);
            float b0 = (i % 3 == 0 ? -0.25f : 0.3f), b1 = ((i + 1) % 3 == 0 ? -0.25f : 0.3f);
            b.Quad(new(xc - m + a0, 0.02f, z0), new(xc + m + b0, 0.02f, z0), new(xc + m + b1, 0.02f, z1), new(xc - m + a1, 0.02f, z1), i % 2 == 0 ? Fenda : FendaFundo, cima);
        }
        // down the track's front face, narrowing into the dark
        var frente = -Vector3.UnitZ;
        float zf = FrenteDaPista - 0.12f;
        b.Tri(new(xc - m - 0.2f, 0.14f, zf), new(xc + m + 0.3f, 0.14f, zf), new(xc + 0.3f, -4.2f, zf), Fenda, frente);
        b.Tri(new(xc - m + 0.3f, 0.1f, zf - 0.01f), new(xc + m - 0.2f, 0.1f, zf - 0.01f), new(xc + 0.1f, -2.6f, zf - 0.01f), FendaFundo, frente);
        // broken stones along both lips
        for (int i = 0; i < 6; i++)
        {
            float z = FrenteDaPista + 1.2f + i * 2.3f;
            b.Rocha(xc - m - 0.35f, 0.08f, z, 0.45f, 0.22f, 0.4f, i % 2 == 0 ? P.Pedra : P.PedraEscura, i * 41f);
            b.Rocha(xc + m + 0.35f, 0.08f, z + 1f, 0.4f, 0.2f, 0.45f, i % 2 == 0 ? P.PedraEscura : P.Pedra, i * 53f);
        }
        b.Caixa(xc - m - 0.6f, 0.05f, FrenteDaPista + 0.6f, 0.9f, 0.12f, 0.5f, P.Musgo);
        b.Caixa(xc + m + 0.7f, 0.05f, FundoDaPista - 1.5f, 1.1f, 0.12f, 0.6f, P.Musgo);
    }

    /// <summary>
    /// The bridge over a block's crack: a mossy slab on two rough piers, and the trigger tagged
    /// <see cref="Tags.PonteDaRachadura"/> that reaches a little back along the path, so the Troll
    /// leaps before the gap. The block shows it again whenever it is laid anew.
    /// </summary>
    private static GameObject PonteDaRachadura(GameObject raiz, float xc)
    {
        var ponte = new GameObject("PonteDaRachadura", raiz.Transform) { Tag = Tags.PonteDaRachadura };
        ponte.Transform.LocalPosition = new Vector3(xc, 0, 0);
        Formas.Peca(ponte, "laje", MalhasDoMapa.Obter("ponte da rachadura", b => Laje(b, 0f, ComprimentoDaPonte)), MateriaisDoMapa.Cenario, Vector3.Zero);
        ponte.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(-1.2f, 4f, 0); c.Size = new Vector3(6.4f, 8f, 3f); });
        return ponte;
    }

    /// <summary>A slab of old paving from x0 − length/2 to x0 + length/2, its top just over the path, moss on it and piers under its front.</summary>
    private static void Laje(MeshBuilder b, float x0, float comprimento)
    {
        // narrower than the path, so the dark gap shows on both sides of it
        float largura = LarguraDaPonte;
        b.Caixa(x0, -0.06f, 0, comprimento, 0.3f, largura, P.PedraEscura);
        for (int k = 0; k < 3; k++)
            b.Caixa(x0 - comprimento * 0.5f + comprimento * (k + 0.5f) / 3f, 0.1f, 0, comprimento / 3f - 0.12f, 0.04f, largura - 0.3f, k == 1 ? P.Pedra : P.Lajota);
        b.Caixa(x0 - comprimento * 0.3f, 0.13f, -1.2f, 1.4f, 0.05f, 1.6f, P.Musgo);
        b.Caixa(x0 + comprimento * 0.25f, 0.13f, 1.2f, 1f, 0.05f, 2f, P.MusgoEscuro);
        // its front edge, seen from the path's side, with a vine hanging over
        b.Caixa(x0, -0.3f, -largura * 0.5f - 0.05f, comprimento + 0.1f, 0.5f, 0.15f, P.PedraEscura);
        b.Caixa(x0 + 0.6f, -0.75f, -largura * 0.5f - 0.14f, 0.18f, 0.9f, 0.06f, P.Trepadeira);
        foreach (var s in new[] { -1f, 1f })
            b.Rocha(x0 + s * (comprimento * 0.5f - 0.35f), -0.55f, -largura * 0.5f + 0.2f, 0.55f, 0.5f, 0.4f, P.PedraEscura, 30f * s);
    }

    /// <summary>
    /// The loose bridge ("PonteDoTroll"): the same slab broken in two, each half hanging from its own
    /// lip, with the crack of stone on its source. It waits switched off until the Troll falls.
    /// </summary>
    public static GameObject PonteDoTroll()
    {
        var go = new GameObject("PonteDoTroll");
        go.Transform.Position = new Vector3(0, -300f, 0);
        float metade = ComprimentoDaPonte * 0.5f;
        var esquerda = new GameObject("metade_e", go.Transform);
        esquerda.Transform.LocalPosition = new Vector3(-metade, 0, 0);
        Formas.Peca(esquerda, "laje", MalhasDoMapa.Obter("ponte solta e", b => Laje(b, metade * 0.5f - 0.05f, metade - 0.1f)), MateriaisDoMapa.Cenario, Vector3.Zero);
        var direita = new GameObject("metade_d", go.Transform);
        direita.Transform.LocalPosition = new Vector3(metade, 0, 0);
        Formas.Peca(direita, "laje", MalhasDoMapa.Obter("ponte solta d", b => Laje(b, -metade * 0.5f + 0.05f, metade - 0.1f)), MateriaisDoMapa.Cenario, Vector3.Zero);
        go.AddComponent<AudioSource>(a => { a.Clip = Content.Sounds.SonsDoTroll.PonteSolta; a.Volume = 0.8f; });
        go.AddComponent<Mundo.PonteSolta>(p => { p.metadeEsquerda = esquerda.Transform; p.metadeDireita = direita.Transform; });
        go.SetActive(false);
        return go;
    }
}
