using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Camel;
using K = Zafrino.Game.Content.Models.Blindado.LooksDasArmaduras;

namespace Zafrino.Game.Content.Models.Blindado;

/// <summary>
/// The armoured camel: the camel's own shape, rig, clips and sounds, wearing plates on its flanks,
/// chest, rump, neck, head and legs, which take the equipped armour's look
/// (<see cref="LooksDasArmaduras"/>). The weapon hangs in "Slot Arma" on the flank the run's
/// camera sees, low enough that the weapon's ray ahead meets the low obstacles while the camel runs
/// on the ground (about 1.05 above the feet); the special's gadget stands in "Slot Especial" on its
/// rump. <see cref="CustomizacoesCamelo"/> dresses it.
/// </summary>
public static class FabricaCameloBlindado
{
    public const string Nome = "CameloBlindado";
    public const string CaminhoDoRecurso = "Transportes/CameloBlindado";

    /// <summary>Where the weapon hangs, in the camel's own space (facing +z; its +x side faces the run's camera).</summary>
    public static readonly Vector3 PosicaoDoSlotArma = new(0.47f, 0.05f, 0.28f);
    public static readonly Vector3 PosicaoDoSlotEspecial = new(0f, 0.84f, -0.64f);

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color correia = Hex("#4A3222"), fivela = Hex("#C9A13A");

    private static readonly Lazy<ModelBlueprint> corpo = new(() => Pintado(ConstruirCorpo));
    private static readonly Lazy<ModelBlueprint> pescoco = new(() => Pintado(ConstruirPescoco));
    private static readonly Lazy<ModelBlueprint> cabeca = new(() => Pintado(ConstruirCabeca));
    private static readonly Lazy<ModelBlueprint> coxa = new(() => Pintado(ConstruirCoxa));
    private static readonly Lazy<ModelBlueprint> canela = new(() => Pintado(ConstruirCanela));

    /// <summary>Builds ahead what a first instance would build (pure data).</summary>
    public static void Preparar()
    {
        _ = corpo.Value; _ = pescoco.Value; _ = cabeca.Value; _ = coxa.Value; _ = canela.Value;
        _ = K.Padrao;
    }

    public static GameObject Criar()
    {
        var go = FabricaCamelo.Criar();
        go.Name = Nome;
        var c = go.AddComponent<CustomizacoesCamelo>();
        var raiz = go.Transform.Find("raiz")!;
        Vestir(c, corpo.Value, raiz);
        Vestir(c, pescoco.Value, raiz.Find("pescoco"));
        Vestir(c, cabeca.Value, raiz.Find("pescoco/cabeca"));
        foreach (var lado in new[] { "fe", "fd", "te", "td" })
        {
            var perna = raiz.Find("perna_" + lado);
            Vestir(c, coxa.Value, perna);
            Vestir(c, canela.Value, perna?.Find("canela_" + lado));
        }
        var slot = new GameObject(CustomizacoesCamelo.NomeDoSlotArma, raiz);
        slot.Transform.LocalPosition = PosicaoDoSlotArma;
        c.slotArma = slot.Transform;
        var slotEspecial = new GameObject(CustomizacoesCamelo.NomeDoSlotEspecial, raiz);
        slotEspecial.Transform.LocalPosition = PosicaoDoSlotEspecial;
        c.slotEspecial = slotEspecial.Transform;
        return go;
    }

    /// <summary>Hangs a set of plates on a bone; their renderers are the ones the armour's look goes on.</summary>
    private static void Vestir(CustomizacoesCamelo c, ModelBlueprint pecas, Transform? osso)
    {
        if (osso is null) return;
        var p = pecas.Instantiate();
        p.Transform.SetParent(osso, false);
        foreach (var r in p.GetComponentsInChildren<MeshRenderer>(true))
            if (r.SharedMaterial == K.Padrao) c.meshCamelo.Add(r);
    }

    /// <summary>Builds a set of plates and gives the key-coloured ones their cells of the palette.</summary>
    private static ModelBlueprint Pintado(Action<ModelNode> construir)
    {
        var b = new ModelBuilder("armadura");
        construir(b.Root);
        var pronto = b.Build();
        foreach (var (malha, material) in pronto.Malhas())
            if (material == K.Padrao) PaletaPorTextura.Aplicar(malha, K.Chaves);
        return pronto;
    }

    private static Material M => K.Padrao;

    private static void ConstruirCorpo(ModelNode n)
    {
        foreach (var x in new[] { -1f, 1f })
        {
            // the flank plate with its trim, rivets and the look's pattern patches
            n.RoundedBox(new Vector3(0.375f * x, 0.36f, 0.06f), new Vector3(0.07f, 0.4f, 1.12f), 0.03f, K.ChavePlaca, default, M);
            n.Box(new Vector3(0.41f * x, 0.57f, 0.06f), new Vector3(0.035f, 0.05f, 1.14f), K.ChaveBorda, default, M);
            n.Box(new Vector3(0.41f * x, 0.15f, 0.06f), new Vector3(0.035f, 0.05f, 1.14f), K.ChaveBorda, default, M);
            for (int i = 0; i < 6; i++)
            {
                float z = -0.45f + i * 0.2f;
                n.Sphere(new Vector3(0.425f * x, 0.57f, z), 0.025f, K.ChaveBrilho, 6, 4, M);
                n.Sphere(new Vector3(0.425f * x, 0.15f, z), 0.025f, K.ChaveBrilho, 6, 4, M);
            }
            foreach (var (py, pz, ry, rz) in manchas)
                n.Sphere(new Vector3(0.412f * x, py, pz), new Vector3(0.012f, ry, rz), K.ChavePadrao, 8, 4, default, M);
            // a light stripe along the plate's top catches the sun
            n.Box(new Vector3(0.412f * x, 0.5f, 0.06f), new Vector3(0.012f, 0.03f, 1.0f), K.ChaveBrilho, default, M);
        }
        // the chest shield with its emblem, and the rump plate
        n.Sphere(new Vector3(0, 0.32f, 0.7f), new Vector3(0.35f, 0.3f, 0.14f), K.ChavePlaca, 12, 6, default, M);
        n.Cylinder(new Vector3(0, 0.32f, 0.8f), new Vector3(0, 0.32f, 0.84f), 0.16f, 0.14f, K.ChaveBorda, 8, M);
        n.Sphere(new Vector3(0, 0.32f, 0.85f), new Vector3(0.1f, 0.1f, 0.04f), K.ChaveEmblema, 6, 4, default, M);
        n.Sphere(new Vector3(0, 0.36f, -0.72f), new Vector3(0.34f, 0.28f, 0.12f), K.ChavePlaca, 12, 6, default, M);
        n.Sphere(new Vector3(0.1f, 0.42f, -0.82f), new Vector3(0.07f, 0.05f, 0.03f), K.ChavePadrao, 6, 4, default, M);
        // a ridge of scales in front of the hump
        for (int i = 0; i < 3; i++)
            n.Cone(new Vector3(0, 0.66f + i * 0.02f, 0.44f - i * 0.13f), new Vector3(0, 0.82f + i * 0.03f, 0.38f - i * 0.13f), 0.07f, K.ChaveBorda, 5, M);
        // the harness that holds the weapon, and its buckle
        n.Box(new Vector3(0.44f, 0.08f, 0.28f), new Vector3(0.05f, 0.16f, 0.22f), correia);
        n.Box(new Vector3(0.465f, 0.08f, 0.28f), new Vector3(0.02f, 0.06f, 0.08f), fivela);
    }

    // where the pattern's patches sit on a flank plate (height, depth and their radii)
    private static readonly (float y, float z, float ry, float rz)[] manchas =
    {
        (0.42f, 0.38f, 0.07f, 0.12f), (0.27f, 0.12f, 0.06f, 0.09f), (0.4f, -0.12f, 0.05f, 0.1f),
        (0.26f, -0.34f, 0.07f, 0.11f), (0.33f, 0.5f, 0.04f, 0.05f), (0.46f, -0.38f, 0.04f, 0.06f),
    };

    private static void ConstruirPescoco(ModelNode n)
    {
        // rings round the neck's upper part, as the camel's neck runs from (0, 0.15, 0.26) to (0, 0.62, 0.36)
        for (int i = 0; i < 3; i++)
        {
            float t = 0.2f + i * 0.28f;
            var c = Vector3.Lerp(new Vector3(0, 0.15f, 0.26f), new Vector3(0, 0.62f, 0.36f), t);
            var d = Vector3.Normalize(new Vector3(0, 0.47f, 0.1f)) * 0.05f;
            n.Cylinder(c - d, c + d, 0.165f, 0.16f, K.ChavePlaca, 10, M);
            n.Cylinder(c + d, c + d * 1.4f, 0.16f, 0.15f, K.ChaveBorda, 10, M);
        }
    }

    private static void ConstruirCabeca(ModelNode cabeca)
    {
        var n = cabeca.At(Vector3.Zero, default, 1.22f);
        // a helmet over the crown, a nose guard and the emblem on the brow
        n.RoundedBox(new Vector3(0, 0.2f, 0.12f), new Vector3(0.31f, 0.07f, 0.34f), 0.03f, K.ChavePlaca, default, M);
        n.Box(new Vector3(0, 0.245f, 0.12f), new Vector3(0.05f, 0.04f, 0.36f), K.ChaveBorda, default, M);
        n.RoundedBox(new Vector3(0, 0.13f, 0.4f), new Vector3(0.08f, 0.06f, 0.2f), 0.02f, K.ChaveBorda, new Vector3(-12, 0, 0), M);
        n.Sphere(new Vector3(0, 0.2f, 0.3f), new Vector3(0.045f, 0.045f, 0.02f), K.ChaveEmblema, 6, 4, default, M);
        foreach (var x in new[] { -1f, 1f })
            n.Box(new Vector3(0.155f * x, 0.05f, 0.03f), new Vector3(0.03f, 0.14f, 0.14f), K.ChavePlaca, default, M);
    }

    private static void ConstruirCoxa(ModelNode n)
    {
        n.Cylinder(new Vector3(0, 0.02f, 0), new Vector3(0, -0.34f, 0), 0.16f, 0.105f, K.ChavePlaca, 8, M);
        n.Cylinder(new Vector3(0, 0.02f, 0), new Vector3(0, -0.03f, 0), 0.165f, 0.165f, K.ChaveBorda, 8, M);
    }

    private static void ConstruirCanela(ModelNode n)
    {
        n.Sphere(new Vector3(0, 0, 0.03f), new Vector3(0.1f, 0.085f, 0.08f), K.ChaveBorda, 8, 5, default, M);
        n.Cylinder(new Vector3(0, -0.1f, 0.005f), new Vector3(0, -0.42f, 0.005f), 0.085f, 0.078f, K.ChavePlaca, 8, M);
    }
}
