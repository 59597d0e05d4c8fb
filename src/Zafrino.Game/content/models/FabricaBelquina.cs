using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// A Belquina: a small round creature with long ears, a bow, big eyes and stubby arms and feet. She
/// stands on her origin facing −z (the camera). Her fur, belly, bow and feet take their colours from
/// a four-look texture (<see cref="PaletaPorTextura"/>), so one model gives four different Belquinas.
/// Clips: "pedindo_socorro" (hopping and waving in her cage) and "correndo".
/// </summary>
public static class FabricaBelquina
{
    public const string Nome = "belquina";
    public const string PedindoSocorro = "pedindo_socorro";
    public const string Correndo = "correndo";
    public static readonly string[] Clipes = { PedindoSocorro, Correndo };

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;

    // key colours: painted on the model, replaced by the look's colours from the texture
    private static readonly Color ChavePelo = new(1f, 0f, 0.5f);
    private static readonly Color ChaveBarriga = new(0.5f, 1f, 0f);
    private static readonly Color ChaveLaco = new(0f, 0.5f, 1f);
    private static readonly Color ChavePe = new(1f, 0.5f, 0f);
    private static readonly Color ChaveOrelha = new(0.5f, 0f, 1f);
    private static readonly Color[] chaves = { ChavePelo, ChaveBarriga, ChaveLaco, ChavePe, ChaveOrelha };

    private static readonly Color Olho = Hex("#2A1B2E");
    private static readonly Color Boca = Hex("#C2456F");

    /// <summary>The four looks: fur, belly, bow, feet, inner ear.</summary>
    private static readonly Color[][] looks =
    {
        new[] { Hex("#FF8FC8"), Hex("#FFD9EC"), Hex("#E8343A"), Hex("#F06AAE"), Hex("#FFC2E2") },
        new[] { Hex("#A98BFF"), Hex("#EEE6FF"), Hex("#FFD23A"), Hex("#8D6CF0"), Hex("#D9CCFF") },
        new[] { Hex("#5FD8A8"), Hex("#DDFBEF"), Hex("#FF6FAF"), Hex("#3FBF8E"), Hex("#B6F2DA") },
        new[] { Hex("#FFAE5C"), Hex("#FFF0D2"), Hex("#2F7CF0"), Hex("#F08E3A"), Hex("#FFD3A6") },
    };

    /// <summary>Her material: lit, with the four-look texture; each Belquina takes a copy and moves its offset.</summary>
    public static readonly Material Material = new() { Name = "belquina", Texture = PaletaPorTextura.Textura("belquinas", looks) };

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);
    private static readonly Lazy<AnimationClip[]> clipes = new(() => new[] { ClipPedindoSocorro(blueprint.Value), ClipCorrendo(blueprint.Value) });

    public static ModelBlueprint Blueprint => blueprint.Value;

    /// <summary>A new Belquina model with her animator (not playing until told).</summary>
    public static GameObject Criar() => Blueprint.Instantiate(Nome, clipes.Value, PedindoSocorro);

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        var m = Material;
        var raiz = b.Bone("raiz", b.Root, Vector3.Zero);
        var corpo = b.Bone("corpo", raiz, new Vector3(0, 0.1f, 0));
        corpo.Sphere(new Vector3(0, 0.36f, 0), new Vector3(0.44f, 0.42f, 0.42f), ChavePelo, 14, 10, default, m);
        corpo.Sphere(new Vector3(0, 0.27f, -0.25f), new Vector3(0.3f, 0.27f, 0.2f), ChaveBarriga, 12, 8, default, m);
        foreach (float x in new[] { -1f, 1f })
        {
            // big eyes with a shine, rosy cheeks
            corpo.Sphere(new Vector3(0.15f * x, 0.5f, -0.33f), new Vector3(0.11f, 0.13f, 0.07f), Color.White, 10, 8, default, m);
            corpo.Sphere(new Vector3(0.14f * x, 0.49f, -0.385f), new Vector3(0.06f, 0.08f, 0.04f), Olho, 8, 6, default, m);
            corpo.Sphere(new Vector3(0.12f * x, 0.53f, -0.415f), new Vector3(0.02f), Color.White, 6, 4, default, m);
            corpo.Sphere(new Vector3(0.27f * x, 0.38f, -0.3f), new Vector3(0.06f, 0.035f, 0.03f), Boca, 6, 4, default, m);
            // eyebrows raised in the middle: worried in her cage, and still sweet once free
            corpo.Box(new Vector3(0.15f * x, 0.66f, -0.34f), new Vector3(0.1f, 0.022f, 0.03f), Olho, new Vector3(0, 0, -16f * x), m);

            var orelha = b.Bone(x < 0 ? "orelha_e" : "orelha_d", corpo, new Vector3(0.2f * x, 0.7f, 0), new Vector3(0, 0, -14f * x));
            orelha.Capsule(new Vector3(0, 0, 0), new Vector3(0, 0.42f, 0), 0.09f, ChavePelo, 8, m);
            orelha.Capsule(new Vector3(0, 0.05f, -0.05f), new Vector3(0, 0.38f, -0.05f), 0.055f, ChaveOrelha, 6, m);

            var braco = b.Bone(x < 0 ? "braco_e" : "braco_d", corpo, new Vector3(0.4f * x, 0.3f, -0.05f), new Vector3(0, 0, 20f * x));
            braco.Capsule(new Vector3(0, 0, 0), new Vector3(0, -0.2f, 0), 0.07f, ChavePelo, 8, m);

            var pe = b.Bone(x < 0 ? "pe_e" : "pe_d", raiz, new Vector3(0.18f * x, 0.07f, 0));
            pe.Sphere(new Vector3(0, 0, -0.06f), new Vector3(0.13f, 0.07f, 0.17f), ChavePe, 8, 6, default, m);
        }
        corpo.Sphere(new Vector3(0, 0.41f, -0.445f), new Vector3(0.05f, 0.035f, 0.03f), Boca, 6, 4, default, m);
        // a smile under the nose
        Span<Vector2> sorriso = stackalloc Vector2[7];
        for (int i = 0; i < sorriso.Length; i++)
        {
            float a = MathF.PI + MathF.PI * i / (sorriso.Length - 1);
            sorriso[i] = new Vector2(MathF.Cos(a) * 0.07f, MathF.Sin(a) * 0.045f);
        }
        corpo.Extrude(sorriso, 0.03f, new Vector3(0, 0.33f, -0.455f), Olho, default, m);
        // the bow at the foot of the right ear
        var laco = b.Bone("laco", corpo, new Vector3(0.2f, 0.76f, -0.06f), new Vector3(0, 0, -20));
        laco.Cone(new Vector3(0.02f, 0, 0), new Vector3(0.2f, 0.05f, 0), 0.09f, ChaveLaco, 6, m);
        laco.Cone(new Vector3(-0.02f, 0, 0), new Vector3(-0.2f, -0.05f, 0), 0.09f, ChaveLaco, 6, m);
        laco.Sphere(Vector3.Zero, new Vector3(0.055f), ChaveLaco, 8, 6, default, m);

        var pronto = b.Build();
        foreach (var (malha, _) in pronto.Malhas()) PaletaPorTextura.Aplicar(malha, chaves);
        return pronto;
    }

    private static AnimationClip ClipPedindoSocorro(ModelBlueprint rig)
    {
        // hop, hop, waving both arms over her head, ears flopping
        const float l = 0.7f;
        var c = new ClipBuilder(rig, PedindoSocorro, l, WrapMode.Loop);
        c.Key(0f, p => p.Move("raiz", 0, 0, 0).Squash("raiz", 0.9f).Rot("braco_e", 0, 0, -150).Rot("braco_d", 0, 0, 120).Rot("orelha_e", 0, 0, 10).Rot("orelha_d", 0, 0, -10).Rot("corpo", 0, 0, 4));
        c.Key(l * 0.25f, p => p.Move("raiz", 0, 0.16f, 0).Squash("raiz", 1.06f).Rot("braco_e", 0, 0, -110).Rot("braco_d", 0, 0, 160).Rot("orelha_e", 0, 0, -8).Rot("orelha_d", 0, 0, 8).Rot("corpo", 0, 0, 0));
        c.Key(l * 0.5f, p => p.Move("raiz", 0, 0, 0).Squash("raiz", 0.9f).Rot("braco_e", 0, 0, -160).Rot("braco_d", 0, 0, 110).Rot("orelha_e", 0, 0, 10).Rot("orelha_d", 0, 0, -10).Rot("corpo", 0, 0, -4));
        c.Key(l * 0.75f, p => p.Move("raiz", 0, 0.16f, 0).Squash("raiz", 1.06f).Rot("braco_e", 0, 0, -120).Rot("braco_d", 0, 0, 150).Rot("orelha_e", 0, 0, -8).Rot("orelha_d", 0, 0, 8).Rot("corpo", 0, 0, 0));
        c.Key(l, p => p.Move("raiz", 0, 0, 0).Squash("raiz", 0.9f).Rot("braco_e", 0, 0, -150).Rot("braco_d", 0, 0, 120).Rot("orelha_e", 0, 0, 10).Rot("orelha_d", 0, 0, -10).Rot("corpo", 0, 0, 4));
        return c.Build();
    }

    private static AnimationClip ClipCorrendo(ModelBlueprint rig)
    {
        // quick little steps leaning forward (her −z), arms pumping, ears streaming back
        const float l = 0.3f;
        var c = new ClipBuilder(rig, Correndo, l, WrapMode.Loop);
        c.Base(p => p.Rot("corpo", -12).Rot("orelha_e", 35).Rot("orelha_d", 35));
        c.Key(0f, p => p.Move("raiz", 0, 0.02f, 0).Rot("pe_e", -45).Rot("pe_d", 40).Rot("braco_e", 50).Rot("braco_d", -50));
        c.Key(l * 0.25f, p => p.Move("raiz", 0, 0.12f, 0).Rot("pe_e", 0).Rot("pe_d", 0).Rot("braco_e", 0).Rot("braco_d", 0));
        c.Key(l * 0.5f, p => p.Move("raiz", 0, 0.02f, 0).Rot("pe_e", 40).Rot("pe_d", -45).Rot("braco_e", -50).Rot("braco_d", 50));
        c.Key(l * 0.75f, p => p.Move("raiz", 0, 0.12f, 0).Rot("pe_e", 0).Rot("pe_d", 0).Rot("braco_e", 0).Rot("braco_d", 0));
        c.Key(l, p => p.Move("raiz", 0, 0.02f, 0).Rot("pe_e", -45).Rot("pe_d", 40).Rot("braco_e", 50).Rot("braco_d", -50));
        return c.Build();
    }
}
