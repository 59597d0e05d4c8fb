using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using P = Zafrino.Game.Content.Models.Paleta;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// Builds the hero: a cartoon boy with a big head, rigid parts on named bones. The model stands with
/// his feet at its origin and faces +x (the running direction); inside, the bones are laid out facing
/// their own +z, turned by the root bone "raiz". Height about 1.75 units.
/// </summary>
public static class FabricaZafrino
{
    public const string Nome = "zafrino";
    public const string Raiz = "raiz";
    public const string Pelvis = "pelvis";
    public const string Coluna = "coluna";
    public const string Pescoco = "pescoco";
    public const string Cabeca = "cabeca";
    public const string MaoDireita = "mao_d";
    public const string MaoEsquerda = "mao_e";
    public const string SlotCobertura = "cobertura";
    public const string SlotOculos = "oculos";
    public const string SlotMascara = "mascara";
    public const string TagDaMao = "MaoDoZafrino";
    public const string Boca = "boca";
    public const string BocaDeEspanto = "boca_espanto";
    /// <summary>The quiff of spikes over the hair: hats that would cut through it hide it.</summary>
    public const string Cabelo = "cabelo";

    /// <summary>The rest scale of the open "oh!" mouth: hidden until a clip grows it.</summary>
    public const float EscalaDaBocaEscondida = 0.01f;

    /// <summary>Height of the hip joint above the feet.</summary>
    public const float AlturaDoQuadril = 0.675f;

    /// <summary>Where the controller sits in the right hand so that both hands hold it (see the "jogando" pose).</summary>
    public static readonly Vector3 PosicaoDoControleNaMao = new(-0.104f, -0.113f, -0.019f);
    public static readonly Vector3 RotacaoDoControleNaMao = new(61.3f, 80.4f, 90.5f);

    /// <summary>The clothes' material: the shirt is painted white and takes its colour from here.</summary>
    public static readonly Material MaterialDaRoupa = new() { Name = "roupa", Color = P.Camiseta };

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);

    public static ModelBlueprint Blueprint => blueprint.Value;

    /// <summary>A new hero model named "zafrino" with his clips, rig references and footstep source.</summary>
    public static GameObject Criar()
    {
        var go = Blueprint.Instantiate(Nome, AnimacoesZafrino.Todas, AnimacoesZafrino.Jogando);
        var audio = go.AddComponent<AudioSource>();
        audio.Volume = 0.15f;
        go.AddComponent<ModeloZafrino>().Ligar();
        return go;
    }

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        // the bones face +z; the root turns them to face +x
        var raiz = b.Bone(Raiz, b.Root, new Vector3(0, AlturaDoQuadril, 0), new Vector3(0, 90, 0));
        var pelvis = b.Bone(Pelvis, raiz, Vector3.Zero);
        Bermuda(pelvis);

        foreach (var (lado, x) in new[] { ("e", -1f), ("d", 1f) })
        {
            var coxa = b.Bone("coxa_" + lado, pelvis, new Vector3(0.1f * x, -0.06f, 0));
            coxa.Capsule(new Vector3(0, 0.04f, 0), new Vector3(0, -0.14f, 0), 0.098f, P.Bermuda, 10);
            coxa.Capsule(new Vector3(0, -0.08f, 0), new Vector3(0, -0.3f, 0), 0.07f, P.Pele, 8);
            var canela = b.Bone("canela_" + lado, coxa, new Vector3(0, -0.27f, 0));
            canela.Capsule(new Vector3(0, 0.03f, 0), new Vector3(0, -0.25f, 0), 0.062f, P.Pele, 8);
            canela.Cylinder(new Vector3(0, -0.19f, 0), new Vector3(0, -0.265f, 0), 0.07f, P.Meia, 8);
            var pe = b.Bone("pe_" + lado, canela, new Vector3(0, -0.27f, 0));
            Tenis(pe);
        }

        var coluna = b.Bone(Coluna, pelvis, new Vector3(0, 0.07f, 0));
        Tronco(coluna);
        var pescoco = b.Bone(Pescoco, coluna, new Vector3(0, 0.38f, 0));
        pescoco.Cylinder(new Vector3(0, -0.03f, 0), new Vector3(0, 0.08f, 0), 0.072f, P.Pele, 8);
        var cabeca = b.Bone(Cabeca, pescoco, new Vector3(0, 0.06f, 0));
        Cabeca3D(cabeca);
        Topete(b.Bone(Cabelo, cabeca, Vector3.Zero));
        // two mouths: the grin, and a round "oh!" that the scared and shouting clips swap in by scale
        var boca = b.Bone(Boca, cabeca, new Vector3(0, 0.13f, 0.25f), new Vector3(-28, 0, 0));
        Sorriso(boca);
        var espanto = b.Bone(BocaDeEspanto, cabeca, new Vector3(0, 0.125f, 0.255f), new Vector3(-25, 0, 0)).Scaled(new Vector3(EscalaDaBocaEscondida));
        espanto.Sphere(Vector3.Zero, new Vector3(0.055f, 0.068f, 0.03f), P.Boca, 10, 6);
        espanto.Sphere(new Vector3(0, -0.03f, 0.012f), new Vector3(0.035f, 0.025f, 0.022f), P.Lingua, 8, 4);
        b.Bone(SlotCobertura, cabeca, new Vector3(0, 0.5f, 0));
        b.Bone(SlotOculos, cabeca, new Vector3(0, 0.28f, 0.27f));
        b.Bone(SlotMascara, cabeca, new Vector3(0, 0.2f, 0.27f));

        foreach (var (lado, x) in new[] { ("e", -1f), ("d", 1f) })
        {
            var braco = b.Bone("braco_" + lado, coluna, new Vector3(0.255f * x, 0.32f, 0), new Vector3(0, 0, 9f * x));
            braco.Capsule(new Vector3(0, 0.05f, 0), new Vector3(0, -0.13f, 0), 0.088f, P.Branco, 10, MaterialDaRoupa);
            braco.Capsule(new Vector3(0, -0.06f, 0), new Vector3(0, -0.21f, 0), 0.058f, P.Pele, 8);
            var antebraco = b.Bone("antebraco_" + lado, braco, new Vector3(0, -0.2f, 0));
            antebraco.Capsule(new Vector3(0, 0.02f, 0), new Vector3(0, -0.19f, 0), 0.053f, P.Pele, 8);
            var mao = b.Bone("mao_" + lado, antebraco, new Vector3(0, -0.19f, 0));
            mao.Sphere(new Vector3(0, -0.055f, 0.005f), new Vector3(0.062f, 0.075f, 0.058f), P.Pele, 10, 6);
            mao.Sphere(new Vector3(-0.045f * x, -0.03f, 0.045f), new Vector3(0.026f, 0.034f, 0.026f), P.Pele, 6, 4);
            if (lado == "d") mao.Tagged(TagDaMao);
        }
        var pronto = b.Build();
        // the clothes are a texture wrapped round the shirt and sleeves
        foreach (var (malha, material) in pronto.Malhas())
            if (material == MaterialDaRoupa) MapaDaRoupa.Envolver(malha);
        return pronto;
    }

    private static void Bermuda(ModelNode pelvis)
    {
        pelvis.RoundedBox(new Vector3(0, -0.01f, 0), new Vector3(0.37f, 0.2f, 0.26f), 0.06f, P.Bermuda);
        pelvis.Box(new Vector3(0, 0.08f, 0), new Vector3(0.375f, 0.035f, 0.265f), P.BermudaEscura);
        // drawstring bow in front
        pelvis.Box(new Vector3(0.02f, 0.05f, 0.133f), new Vector3(0.012f, 0.07f, 0.01f), P.Branco, new Vector3(0, 0, 12));
        pelvis.Box(new Vector3(-0.02f, 0.05f, 0.133f), new Vector3(0.012f, 0.07f, 0.01f), P.Branco, new Vector3(0, 0, -12));
    }

    private static void Tenis(ModelNode pe)
    {
        pe.RoundedBox(new Vector3(0, -0.035f, 0.045f), new Vector3(0.135f, 0.1f, 0.25f), 0.045f, P.Tenis);
        pe.RoundedBox(new Vector3(0, -0.078f, 0.05f), new Vector3(0.148f, 0.035f, 0.27f), 0.012f, P.Sola);
        pe.Box(new Vector3(0, 0.016f, 0.07f), new Vector3(0.075f, 0.012f, 0.1f), P.Sola, new Vector3(-12, 0, 0));
        pe.Sphere(new Vector3(0, -0.04f, 0.15f), new Vector3(0.068f, 0.05f, 0.05f), P.Sola, 8, 4);
    }

    private static void Tronco(ModelNode coluna)
    {
        // the shirt is painted white: its colour is the clothes' material
        coluna.RoundedBox(new Vector3(0, 0.19f, 0), new Vector3(0.42f, 0.4f, 0.28f), 0.09f, P.Branco, default, MaterialDaRoupa);
        coluna.Cylinder(new Vector3(0, 0.37f, 0), new Vector3(0, 0.4f, 0), 0.125f, 0.11f, P.Branco, 12, MaterialDaRoupa);
        coluna.Box(new Vector3(0, 0.035f, 0), new Vector3(0.405f, 0.05f, 0.27f), P.Branco, default, MaterialDaRoupa);
    }

    private static void Sorriso(ModelNode boca)
    {
        // a wide smile: the lower half of a flattened disc
        Span<Vector2> sorriso = stackalloc Vector2[11];
        for (int i = 0; i < sorriso.Length; i++)
        {
            float a = MathF.PI + MathF.PI * i / (sorriso.Length - 1);
            sorriso[i] = new Vector2(MathF.Cos(a) * 0.085f, MathF.Sin(a) * 0.05f);
        }
        boca.Extrude(sorriso, 0.05f, Vector3.Zero, P.Boca);
        boca.Extrude(sorriso[2..9], 0.052f, new Vector3(0, -0.015f, -0.004f), P.Lingua);
    }

    private static void Topete(ModelNode c)
    {
        c.Cone(new Vector3(0.03f, 0.46f, 0.14f), new Vector3(0.06f, 0.62f, 0.27f), 0.09f, P.Cabelo, 6);
        c.Cone(new Vector3(-0.1f, 0.47f, 0.1f), new Vector3(-0.15f, 0.61f, 0.2f), 0.08f, P.Cabelo, 6);
        c.Cone(new Vector3(0.15f, 0.45f, 0.07f), new Vector3(0.24f, 0.57f, 0.14f), 0.075f, P.Cabelo, 6);
        c.Cone(new Vector3(-0.2f, 0.43f, 0.02f), new Vector3(-0.3f, 0.53f, 0.06f), 0.07f, P.Cabelo, 6);
        c.Cone(new Vector3(0.0f, 0.5f, -0.04f), new Vector3(-0.02f, 0.64f, 0.0f), 0.09f, P.Cabelo, 6);
        c.Cone(new Vector3(0.12f, 0.49f, -0.1f), new Vector3(0.17f, 0.6f, -0.16f), 0.08f, P.Cabelo, 6);
        c.Cone(new Vector3(-0.12f, 0.48f, -0.12f), new Vector3(-0.18f, 0.58f, -0.2f), 0.08f, P.Cabelo, 6);
        c.Cone(new Vector3(0.0f, 0.42f, -0.2f), new Vector3(0.0f, 0.5f, -0.34f), 0.09f, P.Cabelo, 6);
    }

    private static void Cabeca3D(ModelNode c)
    {
        c.Sphere(new Vector3(0, 0.25f, 0.01f), new Vector3(0.29f, 0.27f, 0.27f), P.Pele, 16, 12);
        // ears
        c.Sphere(new Vector3(-0.285f, 0.24f, 0), new Vector3(0.045f, 0.07f, 0.05f), P.Pele, 8, 6);
        c.Sphere(new Vector3(0.285f, 0.24f, 0), new Vector3(0.045f, 0.07f, 0.05f), P.Pele, 8, 6);
        // eyes: big whites, round pupils looking a little ahead, a shine in each
        foreach (var x in new[] { -1f, 1f })
        {
            c.Sphere(new Vector3(0.1f * x, 0.285f, 0.215f), new Vector3(0.078f, 0.098f, 0.065f), P.OlhoBranco, 12, 8);
            c.Sphere(new Vector3(0.094f * x, 0.272f, 0.268f), new Vector3(0.044f, 0.057f, 0.028f), P.Pupila, 10, 6);
            c.Sphere(new Vector3(0.078f * x, 0.3f, 0.292f), new Vector3(0.017f), P.OlhoBranco, 6, 4, default, ModelMaterials.Brilho);
            c.Box(new Vector3(0.105f * x, 0.415f, 0.235f), new Vector3(0.11f, 0.028f, 0.035f), P.Cabelo, new Vector3(-15, 0, -12f * x));
            c.Sphere(new Vector3(0.175f * x, 0.165f, 0.205f), new Vector3(0.05f, 0.03f, 0.025f), P.Bochecha, 8, 4);
        }
        c.Sphere(new Vector3(0, 0.205f, 0.283f), new Vector3(0.045f, 0.04f, 0.04f), P.PeleSombra, 8, 6);
        // hair: a cap over the crown and a quiff of spikes, swept up and back
        c.Dome(new Vector3(0, 0.265f, -0.015f), new Vector3(0.31f, 0.305f, 0.3f), P.Cabelo, 16, 10, 4, new Vector3(-14, 0, 0));
        c.Dome(new Vector3(0, 0.25f, -0.03f), new Vector3(0.3f, 0.3f, 0.29f), P.Cabelo, 14, 10, 6, new Vector3(-60, 0, 0));
    }
}
