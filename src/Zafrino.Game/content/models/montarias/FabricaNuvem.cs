using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>
/// The magic cloud: a lumpy heap of round white puffs, bumpy as a popped kernel of popcorn, with
/// buttery golden spots, a sleepy smiling face and rosy cheeks in front (+x), and glowing sparkles
/// around it. Its top is the model's origin, where the rider sits. Its clip "flutuando" breathes it
/// and twinkles the sparkles.
/// </summary>
public static class FabricaNuvem
{
    public const string Nome = "Nuvem";
    public const string Flutuando = "flutuando";

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color Branco = Hex("#FFFDF6");
    private static readonly Color Creme = Hex("#FFF1C9");
    private static readonly Color Manteiga = Hex("#FFD45C");
    private static readonly Color Olho = Hex("#3A2A40");
    private static readonly Color Bochecha = Hex("#FF9CB8");
    private static readonly Color Brilho = Hex("#FFF6A8");
    private static readonly Color BrilhoAzul = Hex("#B8F2FF");

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);
    private static readonly Lazy<AnimationClip[]> clipes = new(() => new[] { ClipFlutuando(blueprint.Value) });
    public static ModelBlueprint Blueprint => blueprint.Value;
    public static IReadOnlyList<AnimationClip> Clipes => clipes.Value;

    public static GameObject Criar()
    {
        var go = Blueprint.Instantiate(Nome, clipes.Value, Flutuando);
        ModelosDasMontarias.Sons(go, Sounds.SonsDasMontariasPairando.Nuvem, Sounds.SonsDasMontariasPairando.BrisaDaNuvem, 0.35f);
        return go;
    }

    // the puffs: centre (x, y, z) and radius; the heap is wider than deep, flatter on top where he sits
    private static readonly (float x, float y, float z, float r)[] Flocos =
    {
        (0f, -0.3f, 0f, 0.55f), (0.5f, -0.32f, 0.1f, 0.42f), (-0.5f, -0.3f, -0.05f, 0.45f),
        (0.2f, -0.25f, 0.42f, 0.38f), (-0.25f, -0.28f, 0.4f, 0.36f), (0.15f, -0.28f, -0.42f, 0.4f),
        (-0.3f, -0.26f, -0.4f, 0.34f), (0.82f, -0.38f, -0.15f, 0.3f), (-0.85f, -0.35f, 0.18f, 0.3f),
        (0.35f, -0.02f, -0.15f, 0.3f), (-0.3f, -0.04f, 0.12f, 0.3f), (0.05f, -0.62f, 0.05f, 0.4f),
        (0.55f, -0.6f, -0.2f, 0.26f), (-0.5f, -0.6f, 0.25f, 0.26f), (0.62f, -0.1f, 0.35f, 0.22f),
    };

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        var corpo = b.Bone("corpo", b.Root, Vector3.Zero);
        for (int i = 0; i < Flocos.Length; i++)
        {
            var (x, y, z, r) = Flocos[i];
            corpo.Sphere(new Vector3(x, y, z), new Vector3(r, r * 0.88f, r), i % 4 == 3 ? Creme : Branco, 10, 7);
            // the little bumps that make it a popped kernel
            for (int k = 0; k < 3; k++)
            {
                float a = (i * 3 + k) * 2.39996f;
                var d = Vector3.Normalize(new Vector3(MathF.Cos(a), 0.6f + 0.3f * MathF.Sin(a * 1.7f), MathF.Sin(a)));
                corpo.Sphere(new Vector3(x, y, z) + d * r * 0.8f, r * 0.38f, Branco, 7, 5);
            }
        }
        // buttery spots, as on popcorn
        foreach (var (x, y, z) in new[] { (0.4f, -0.55f, 0.35f), (-0.6f, -0.45f, -0.3f), (0.1f, -0.75f, -0.2f), (-0.15f, -0.1f, 0.45f) })
            corpo.Sphere(new Vector3(x, y, z), new Vector3(0.14f, 0.09f, 0.14f), Manteiga, 7, 5);
        // a face in front: closed smiling eyes, a smile, rosy cheeks
        var rosto = corpo.At(new Vector3(1.04f, -0.38f, 0), new Vector3(0, 90, 0));
        foreach (float s in new[] { -1f, 1f })
        {
            rosto.Box(new Vector3(s * 0.16f, 0.08f, 0), new Vector3(0.13f, 0.035f, 0.03f), Olho, new Vector3(0, 0, s * -18f));
            rosto.Sphere(new Vector3(s * 0.3f, -0.04f, 0.0f), new Vector3(0.09f, 0.055f, 0.03f), Bochecha, 8, 5);
        }
        rosto.Box(new Vector3(0, -0.08f, 0), new Vector3(0.12f, 0.03f, 0.03f), Olho);
        // the sparkles around it, on their own bone so they can twinkle
        var brilhos = b.Bone("brilhos", b.Root, Vector3.Zero);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 + 0.3f;
            var p = new Vector3(MathF.Cos(a) * 1.15f, -0.25f + 0.35f * MathF.Sin(a * 2f), MathF.Sin(a) * 0.85f);
            Estrela(brilhos.At(p, new Vector3(0, a * 57.3f, 45)), i % 3 == 0 ? BrilhoAzul : Brilho, 0.07f + 0.03f * (i % 2));
        }
        return b.Build();
    }

    private static void Estrela(ModelNode n, Color cor, float r)
    {
        n.Sphere(Vector3.Zero, r * 0.6f, Color.White, 6, 4, ModelMaterials.Brilho);
        n.Box(Vector3.Zero, new Vector3(r * 3.2f, r * 0.5f, r * 0.5f), cor, default, ModelMaterials.Brilho);
        n.Box(Vector3.Zero, new Vector3(r * 0.5f, r * 3.2f, r * 0.5f), cor, default, ModelMaterials.Brilho);
    }

    private static AnimationClip ClipFlutuando(ModelBlueprint rig)
    {
        const float l = 2f;
        var c = new ClipBuilder(rig, Flutuando, l, WrapMode.Loop);
        c.Key(0f, p => p.Scale("corpo", 1f, 1f, 1f).Rot("brilhos", 0, 0, 0).Scale("brilhos", 1f, 1f, 1f));
        c.Key(l * 0.5f, p => p.Scale("corpo", 1.04f, 0.95f, 1.04f).Rot("brilhos", 0, 20, 0).Scale("brilhos", 1.08f, 0.9f, 1.08f));
        c.Key(l, p => p.Scale("corpo", 1f, 1f, 1f).Rot("brilhos", 0, 0, 0).Scale("brilhos", 1f, 1f, 1f));
        return c.Build();
    }
}
