using System.Numerics;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// The Troll of the ruins: a huge, pot-bellied, lilac brute with a jutting underbite, two tusks, a
/// potato nose, tiny cross eyes under one brow, an orange tuft and a knobbly studded club as long as
/// himself. He faces +x with his origin at his hips, <see cref="AlturaDePe"/> above his soles.
/// Bones: raiz → pelvis (legs) and raiz → coluna → coluna_1 → coluna_2 (shoulders, head, arms; the
/// club hangs from the right hand, on the camera's side), and a soft shadow disc on the ground. His
/// swings move coluna_2 and what hangs under it. The game's template of him (his body, trigger,
/// voices and the club's reach) is made where the scene's templates are.
/// </summary>
public static class FabricaTroll
{
    public const string Nome = "Troll";
    public const string CaminhoDoRecurso = "Personagens/Troll";

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color Pele = Hex("#8C74C0");
    private static readonly Color PeleSombra = Hex("#6A559C");
    private static readonly Color Barriga = Hex("#B9A6E0");
    private static readonly Color Cabelo = Hex("#F07A2A");
    private static readonly Color CabeloEscuro = Hex("#C55418");
    private static readonly Color Tanga = Hex("#8A5A32");
    private static readonly Color TangaEscura = Hex("#5E3A1E");
    private static readonly Color Dente = Hex("#F6F0DA");
    private static readonly Color Unha = Hex("#E8DCC0");
    private static readonly Color Boca = Hex("#5A1630");
    private static readonly Color Madeira = Hex("#9A6236");
    private static readonly Color MadeiraEscura = Hex("#6B3F1F");
    private static readonly Color Ferro = Hex("#A3A9B2");
    private static readonly Color Corda = Hex("#D8B878");

    /// <summary>Height of his origin (his hips) above his soles.</summary>
    public const float AlturaDePe = 4.1f;
    public const float ComprimentoDaCoxa = 1.8f, ComprimentoDaCanela = 1.5f;
    public const float ComprimentoDoBraco = 1.7f, ComprimentoDoAntebraco = 1.7f;

    /// <summary>His shadow: a soft see-through disc.</summary>
    private static readonly Engine.Rendering.Material MaterialDaSombra = new() { Name = "sombra do troll", Transparent = true, Unlit = true, Color = new Color(0, 0, 0, 0.28f) };

    /// <summary>The mark on the ground where his club will land: bright, unlit, so it reads on any ground and in grey.</summary>
    private static readonly Engine.Rendering.Material MaterialDaMarca = new() { Name = "marca do golpe", Unlit = true, Color = Color.White };

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);

    public static ModelBlueprint Blueprint => blueprint.Value;

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        var raiz = b.Bone("raiz", b.Root, Vector3.Zero);
        var pelvis = b.Bone("pelvis", raiz, Vector3.Zero);
        Quadril(pelvis);
        foreach (var (lado, z) in new[] { ("e", 0.8f), ("d", -0.8f) })
        {
            var coxa = b.Bone("coxa_" + lado, pelvis, new Vector3(0, -0.4f, z));
            coxa.Capsule(Vector3.Zero, new Vector3(0, -ComprimentoDaCoxa, 0), 0.62f, Pele, 10);
            var canela = b.Bone("canela_" + lado, coxa, new Vector3(0, -ComprimentoDaCoxa, 0));
            Canela(canela);
        }

        var coluna = b.Bone("coluna", raiz, new Vector3(0, 0.3f, 0));
        // the belly: a big round drum with a lighter front and a navel
        coluna.Sphere(new Vector3(0.05f, 0.9f, 0), new Vector3(1.65f, 1.55f, 1.7f), Pele, 14, 10);
        coluna.Sphere(new Vector3(0.6f, 0.75f, 0), new Vector3(1.25f, 1.2f, 1.35f), Barriga, 14, 10);
        coluna.Sphere(new Vector3(1.83f, 0.55f, 0), new Vector3(0.06f, 0.14f, 0.12f), PeleSombra, 6, 4);
        var coluna1 = b.Bone("coluna_1", coluna, new Vector3(0, 1.2f, 0));
        coluna1.Sphere(new Vector3(-0.05f, 0.8f, 0), new Vector3(1.6f, 1.35f, 1.9f), Pele, 14, 10);
        // a strap across the chest holds the loincloth up
        coluna1.Box(new Vector3(0.2f, 0.6f, 0), new Vector3(3.2f, 0.35f, 0.4f), Tanga, new Vector3(0, 90, 40));
        var coluna2 = b.Bone("coluna_2", coluna1, new Vector3(0, 1.0f, 0));
        // hunched shoulders and a hairy back
        coluna2.Sphere(new Vector3(-0.15f, 0.55f, 0), new Vector3(1.45f, 1.0f, 2.25f), Pele, 14, 8);
        for (int i = 0; i < 5; i++) coluna2.Cone(new Vector3(-1.2f, 0.3f + i * 0.25f, -0.8f + i * 0.4f), new Vector3(-1.75f, 0.5f + i * 0.25f, -0.8f + i * 0.4f), 0.22f, Cabelo, 5);

        var cabeca = b.Bone("cabeca", coluna2, new Vector3(0.75f, 1.05f, 0));
        Cabeca(cabeca);

        foreach (var (lado, z) in new[] { ("d", -1.95f), ("e", 1.95f) })
        {
            var braco = b.Bone("braco_" + lado, coluna2, new Vector3(0.1f, 0.55f, z));
            braco.Sphere(Vector3.Zero, new Vector3(0.72f), Pele, 10, 8);
            braco.Capsule(Vector3.Zero, new Vector3(0, -ComprimentoDoBraco, 0), 0.52f, Pele, 10);
            var antebraco = b.Bone("antebraco_" + lado, braco, new Vector3(0, -ComprimentoDoBraco, 0));
            // big forearms, as a club-swinger's should be, with a bracelet of rope
            antebraco.Capsule(Vector3.Zero, new Vector3(0, -ComprimentoDoAntebraco + 0.2f, 0), 0.64f, Pele, 10);
            antebraco.Cylinder(new Vector3(0, -1.05f, 0), new Vector3(0, -1.3f, 0), 0.62f, Corda, 10);
            var mao = b.Bone("mao_" + lado, antebraco, new Vector3(0, -ComprimentoDoAntebraco, 0));
            Mao(mao, lado == "e" ? 1f : -1f);
            if (lado == "d") Bastao(b.Bone("bastao", mao, new Vector3(0, -0.05f, 0)));
        }

        // his shadow: a soft disc the Troll keeps on the ground
        var sombra = b.Bone("sombra", b.Root, new Vector3(0, -AlturaDePe + 0.1f, 0));
        sombra.Sphere(Vector3.Zero, new Vector3(2.4f, 0.02f, 1.9f), Color.Black, 16, 2, default, MaterialDaSombra);
        // the blow's mark: a pale ring round a dark centre with a pale cross, placed and shown by the Troll during a swing
        var marca = b.Bone("marca", b.Root, new Vector3(0, -AlturaDePe + 0.12f, 0));
        marca.Sphere(Vector3.Zero, new Vector3(3.0f, 0.03f, 2.4f), Hex("#FFF4C8"), 18, 2, default, MaterialDaMarca);
        marca.Sphere(new Vector3(0, 0.03f, 0), new Vector3(2.3f, 0.03f, 1.8f), Hex("#2A0A10"), 18, 2, default, MaterialDaMarca);
        marca.Box(new Vector3(0, 0.07f, 0), new Vector3(3.4f, 0.03f, 0.42f), Hex("#FFF4C8"), new Vector3(0, 35, 0), MaterialDaMarca);
        marca.Box(new Vector3(0, 0.07f, 0), new Vector3(3.4f, 0.03f, 0.42f), Hex("#FFF4C8"), new Vector3(0, -35, 0), MaterialDaMarca);
        return b.Build();
    }

    private static void Quadril(ModelNode n)
    {
        // a ragged loincloth on a rope belt
        n.RoundedBox(new Vector3(0, -0.25f, 0), new Vector3(2.3f, 1.2f, 2.7f), 0.35f, Tanga);
        n.Cylinder(new Vector3(0, 0.25f, 0), new Vector3(0, 0.5f, 0), 1.42f, 1.42f, Corda, 14);
        for (int i = 0; i < 6; i++)
        {
            float z = -1.1f + i * 0.44f;
            n.Box(new Vector3(1.1f, -0.95f - (i % 2) * 0.15f, z), new Vector3(0.2f, 0.6f, 0.38f), i % 2 == 0 ? Tanga : TangaEscura, new Vector3(0, 0, 8));
        }
        n.Sphere(new Vector3(1.3f, 0.38f, -0.4f), new Vector3(0.22f, 0.24f, 0.12f), Ferro, 8, 6);
    }

    private static void Canela(ModelNode n)
    {
        n.Sphere(Vector3.Zero, new Vector3(0.58f), Pele, 10, 8);
        n.Capsule(Vector3.Zero, new Vector3(0, -ComprimentoDaCanela, 0), 0.5f, Pele, 10);
        // a huge bare foot with three stubby toes
        float pe = -(AlturaDePe - 0.4f - ComprimentoDaCoxa) + 0.3f;
        n.RoundedBox(new Vector3(0.35f, pe, 0), new Vector3(1.5f, 0.6f, 1.0f), 0.25f, PeleSombra);
        for (int k = -1; k <= 1; k++)
        {
            n.Sphere(new Vector3(1.05f, pe - 0.05f, k * 0.3f), new Vector3(0.24f, 0.22f, 0.16f), PeleSombra, 8, 6);
            n.Sphere(new Vector3(1.25f, pe - 0.02f, k * 0.3f), new Vector3(0.07f, 0.1f, 0.1f), Unha, 6, 4);
        }
    }

    private static void Cabeca(ModelNode n)
    {
        n.Sphere(new Vector3(0.2f, 0.55f, 0), new Vector3(1.05f, 1.0f, 1.0f), Pele, 14, 10);
        // the jutting underbite: a jaw wider than the head, its teeth and two tusks over the lip
        n.RoundedBox(new Vector3(0.65f, -0.05f, 0), new Vector3(1.4f, 0.8f, 1.7f), 0.35f, Pele);
        n.Box(new Vector3(1.3f, 0.28f, 0), new Vector3(0.12f, 0.18f, 1.2f), Boca);
        for (int k = -2; k <= 2; k++) n.Box(new Vector3(1.36f, 0.36f, k * 0.22f), new Vector3(0.1f, 0.16f, 0.13f), Dente);
        foreach (var z in new[] { -0.62f, 0.62f })
            n.Cone(new Vector3(1.28f, 0.25f, z), new Vector3(1.38f, 0.95f, z * 1.05f), 0.17f, Dente, 6);
        // a potato nose over it all
        n.Sphere(new Vector3(1.32f, 0.72f, 0), new Vector3(0.48f, 0.38f, 0.42f), PeleSombra, 10, 8);
        n.Sphere(new Vector3(1.62f, 0.6f, 0.16f), new Vector3(0.08f), Boca, 6, 4);
        n.Sphere(new Vector3(1.62f, 0.6f, -0.16f), new Vector3(0.08f), Boca, 6, 4);
        // tiny eyes a little crossed, under one angry brow
        foreach (var z in new[] { -0.34f, 0.34f })
        {
            n.Sphere(new Vector3(1.02f, 1.05f, z), new Vector3(0.2f, 0.22f, 0.2f), Paleta.OlhoBranco, 10, 8);
            n.Sphere(new Vector3(1.2f, 1.04f, z * 0.75f), new Vector3(0.07f, 0.1f, 0.09f), Paleta.Pupila, 8, 6);
            n.Sphere(new Vector3(1.24f, 1.09f, z * 0.7f), new Vector3(0.025f), Paleta.OlhoBranco, 4, 4, default, ModelMaterials.Brilho);
        }
        n.Box(new Vector3(1.12f, 1.3f, 0), new Vector3(0.3f, 0.2f, 1.2f), CabeloEscuro, new Vector3(0, 0, -12));
        // pointed ears
        foreach (var z in new[] { -1f, 1f })
            n.Cone(new Vector3(0.1f, 0.7f, 0.85f * z), new Vector3(-0.35f, 1.1f, 1.75f * z), 0.32f, Pele, 6);
        // an orange tuft of hair
        for (int i = 0; i < 5; i++)
            n.Cone(new Vector3(0.1f - i * 0.22f, 1.35f, (i % 2 - 0.5f) * 0.3f), new Vector3(-0.1f - i * 0.3f, 2.0f - i * 0.08f, (i % 2 - 0.5f) * 0.5f), 0.26f, i % 2 == 0 ? Cabelo : CabeloEscuro, 5);
    }

    private static void Mao(ModelNode n, float lado)
    {
        n.Sphere(new Vector3(0, -0.15f, 0), new Vector3(0.62f, 0.58f, 0.58f), PeleSombra, 10, 8);
        n.Sphere(new Vector3(0.25f, -0.05f, 0.45f * -lado), new Vector3(0.2f, 0.28f, 0.2f), PeleSombra, 6, 4);
    }

    /// <summary>The club: a gnarled trunk that swells into a knobbly head ringed with iron studs, as long as he is tall.</summary>
    private static void Bastao(ModelNode n)
    {
        n.Cylinder(new Vector3(0, 0.55f, 0), new Vector3(0, -3.8f, 0), 0.24f, 0.5f, Madeira, 9);
        n.Cylinder(new Vector3(0, -0.2f, 0), new Vector3(0, 0.35f, 0), 0.3f, 0.3f, Corda, 9);
        n.Cylinder(new Vector3(0, -3.8f, 0), new Vector3(0, -6.2f, 0), 0.5f, 0.82f, Madeira, 9);
        n.Sphere(new Vector3(0, -6.3f, 0), new Vector3(0.9f, 0.7f, 0.9f), Madeira, 10, 8);
        for (int k = 0; k < 4; k++)
            n.Sphere(new Vector3(MathF.Cos(k * 1.7f) * 0.3f, -1.5f - k * 1.1f, MathF.Sin(k * 1.7f) * 0.3f), new Vector3(0.22f), MadeiraEscura, 6, 4);
        for (int anel = 0; anel < 2; anel++)
            for (int k = 0; k < 6; k++)
            {
                float a = k * MathF.PI / 3f + anel * 0.5f, r = 0.75f + anel * 0.12f, y = -4.9f - anel * 1.0f;
                var c = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
                n.Cone(c, c + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.5f, 0.16f, Ferro, 5);
            }
    }
}
