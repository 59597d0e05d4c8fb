using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Content.Encontros;

/// <summary>
/// The haters' pickup: a battered, patched-up truck that drives along +x with its tailgate toward
/// the runner, its wheels' bottoms 1.34 below its origin. In its bed ride two cartoon haters: "h1",
/// the thrower in a backwards cap, and "h2", the kicker with a mohawk and shades, cheeky rather than
/// mean. The wheels are "roda_ESQ_*" on the near side and "roda_DIR_*" on the far side (turned round,
/// so they spin the other way about their own axis); "barril_fixo" stands in the bed, "saida" is
/// where barrels leave the truck and "poeira" where the dust rises. Clips: "idle", "rindo",
/// "arremessando", "chutando".
/// </summary>
public static class FabricaCaminhao
{
    public const string Nome = "CaminhaoHater";
    public const string BarrilFixo = "barril_fixo";
    public const string Saida = "saida";
    public const string Poeira = "poeira";
    public static readonly string[] Rodas = { "roda_ESQ_frente", "roda_ESQ_tras", "roda_DIR_frente", "roda_DIR_tras" };

    /// <summary>The wheels' centres below the origin, and their radius.</summary>
    public const float AlturaDasRodas = -0.74f;
    public const float RaioDaRoda = 0.6f;
    /// <summary>Top of the bed's floor, in the truck's space.</summary>
    public const float Assoalho = -0.2f;

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;

    private static readonly Color Lataria = Hex("#3FA7A2");
    private static readonly Color LatariaClara = Hex("#6CC7BE");
    private static readonly Color Ferrugem = Hex("#B8612B");
    private static readonly Color Primer = Hex("#9DA3A8");
    private static readonly Color Cromo = Hex("#D8DCE0");
    private static readonly Color Pneu = Hex("#2A2A30");
    private static readonly Color Aro = Hex("#C8CCD2");
    private static readonly Color Vidro = Hex("#2E4466");
    private static readonly Color Reflexo = Hex("#7FA6D6");
    private static readonly Color Farol = Hex("#FFE680");
    private static readonly Color Lanterna = Hex("#FF3B30");
    private static readonly Color Tabua = Hex("#A56A3C");
    private static readonly Color TabuaEscura = Hex("#7A4A26");
    private static readonly Color Ferro = Hex("#4A4A58");

    private static readonly Color Pele1 = Hex("#F0B98D");
    private static readonly Color Pele2 = Hex("#8D5A3B");
    private static readonly Color Camisa1 = Hex("#E83F6F");
    private static readonly Color Camisa2 = Hex("#7C4DFF");
    private static readonly Color Calca = Hex("#34495E");
    private static readonly Color Bone = Hex("#FF8A00");
    private static readonly Color Moicano = Hex("#3DDC84");
    private static readonly Color Oculos = Hex("#1B1B22");
    private static readonly Color Olho = Hex("#21170F");
    private static readonly Color Boca = Hex("#7A1E24");
    private static readonly Color Dente = Hex("#FFFFFF");
    private static readonly Color Tenis = Hex("#F6F1E7");

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);
    private static readonly Lazy<AnimationClip[]> clipes = new(() => new[] { ClipIdle(), ClipRindo(), ClipArremessando(), ClipChutando() });

    public static ModelBlueprint Blueprint => blueprint.Value;
    public static AnimationClip[] Clipes => clipes.Value;

    public static Engine.Core.GameObject Criar() => Blueprint.Instantiate(Nome, Clipes, "idle");

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        var m = ModelMaterials.Opaco;
        var corpo = b.Bone("carroceria", b.Root, Vector3.Zero);
        float chassi = AlturaDasRodas + 0.15f;

        // the cab, at the front (+x): rounded, a little dented, a primer-grey door
        corpo.RoundedBox(new Vector3(1.45f, chassi + 0.55f, 0), new Vector3(1.7f, 0.9f, 1.9f), 0.12f, Lataria, default, m);
        corpo.RoundedBox(new Vector3(0.95f, chassi + 1.35f, 0), new Vector3(1.15f, 0.85f, 1.78f), 0.14f, Lataria, new Vector3(0, 0, 4f), m);
        corpo.RoundedBox(new Vector3(2.25f, chassi + 0.6f, 0), new Vector3(0.5f, 0.7f, 1.84f), 0.1f, LatariaClara, default, m);
        corpo.Box(new Vector3(0.95f, chassi + 0.55f, -0.96f), new Vector3(0.95f, 0.7f, 0.04f), Primer, default, m);
        corpo.Box(new Vector3(1.25f, chassi + 0.62f, -0.985f), new Vector3(0.18f, 0.05f, 0.02f), Cromo, default, m);
        // rust patches and a dent on the side
        corpo.Sphere(new Vector3(1.95f, chassi + 0.35f, -0.93f), new Vector3(0.22f, 0.14f, 0.04f), Ferrugem, 8, 4, default, m);
        corpo.Sphere(new Vector3(-1.6f, chassi + 0.42f, -0.95f), new Vector3(0.3f, 0.12f, 0.04f), Ferrugem, 8, 4, default, m);
        corpo.Sphere(new Vector3(-0.6f, chassi + 0.55f, -0.95f), new Vector3(0.16f, 0.1f, 0.04f), Ferrugem, 8, 4, default, m);
        // windows: the side one with a crack of light, the windscreen leaning back
        corpo.Box(new Vector3(0.95f, chassi + 1.42f, -0.9f), new Vector3(0.8f, 0.5f, 0.04f), Vidro, default, m);
        corpo.Box(new Vector3(0.78f, chassi + 1.48f, -0.925f), new Vector3(0.08f, 0.4f, 0.02f), Reflexo, new Vector3(0, 0, -25f), m);
        corpo.Box(new Vector3(1.55f, chassi + 1.38f, 0), new Vector3(0.05f, 0.62f, 1.6f), Vidro, new Vector3(0, 0, 18f), m);
        // the bumper, the lights, the grille
        corpo.Box(new Vector3(2.55f, chassi + 0.2f, 0), new Vector3(0.16f, 0.22f, 2.0f), Cromo, default, m);
        corpo.Box(new Vector3(-2.55f, chassi + 0.2f, 0), new Vector3(0.16f, 0.22f, 2.0f), Cromo, default, m);
        corpo.Sphere(new Vector3(2.5f, chassi + 0.78f, -0.68f), new Vector3(0.05f, 0.14f, 0.14f), Farol, 8, 6, default, ModelMaterials.Brilho);
        corpo.Sphere(new Vector3(2.5f, chassi + 0.78f, 0.68f), new Vector3(0.05f, 0.14f, 0.14f), Farol, 8, 6, default, ModelMaterials.Brilho);
        for (int k = 0; k < 3; k++) corpo.Box(new Vector3(2.51f, chassi + 0.45f + k * 0.12f, 0), new Vector3(0.03f, 0.05f, 0.8f), Ferro, default, m);
        // the bed: a floor, plank sides, a tailgate held shut with a rope
        float fundo = Assoalho - 0.08f;
        corpo.Box(new Vector3(-1.05f, fundo, 0), new Vector3(2.9f, 0.16f, 1.9f), TabuaEscura, default, m);
        corpo.RoundedBox(new Vector3(-1.05f, chassi + 0.3f, 0), new Vector3(2.9f, 0.5f, 1.92f), 0.06f, Lataria, default, m);
        for (int lado = -1; lado <= 1; lado += 2)
            for (int k = 0; k < 2; k++)
                corpo.Box(new Vector3(-1.05f, Assoalho + 0.15f + k * 0.26f, 0.93f * lado), new Vector3(2.9f, 0.2f, 0.08f), k == 0 ? Tabua : TabuaEscura, new Vector3(0, 0, k == 0 ? 1.5f : -1f), m);
        corpo.Box(new Vector3(-2.48f, Assoalho + 0.22f, 0), new Vector3(0.1f, 0.5f, 1.9f), Primer, new Vector3(0, 0, -6f), m);
        corpo.Box(new Vector3(-2.52f, Assoalho + 0.25f, 0), new Vector3(0.03f, 0.04f, 1.5f), TabuaEscura, new Vector3(12f, 0, 0), m);
        corpo.Box(new Vector3(-2.5f, chassi + 0.45f, -0.82f), new Vector3(0.06f, 0.16f, 0.18f), Lanterna, default, ModelMaterials.Brilho);
        corpo.Box(new Vector3(-2.5f, chassi + 0.45f, 0.82f), new Vector3(0.06f, 0.16f, 0.18f), Lanterna, default, ModelMaterials.Brilho);
        // the exhaust and the wheel arches
        corpo.Cylinder(new Vector3(-2.3f, chassi + 0.05f, -0.7f), new Vector3(-2.8f, chassi + 0.1f, -0.7f), 0.07f, Ferro, 6, m);
        // mudguards over the wheels, one of them dented
        foreach (float x in new[] { 1.55f, -1.6f })
            for (int lado = -1; lado <= 1; lado += 2)
            {
                corpo.Box(new Vector3(x, chassi + 0.12f, 0.98f * lado), new Vector3(1.35f, 0.1f, 0.1f), LatariaClara, new Vector3(0, 0, x > 0 ? 0f : 3f), m);
            }

        foreach (var nome in Rodas)
        {
            bool direita = nome.Contains("DIR", StringComparison.Ordinal);
            float x = nome.EndsWith("frente", StringComparison.Ordinal) ? 1.55f : -1.6f;
            // the far wheels are the near ones turned round: their own axis points the other way
            var roda = b.Bone(nome, b.Root, new Vector3(x, AlturaDasRodas, direita ? 0.86f : -0.86f), new Vector3(0, direita ? 180f : 0f, 0));
            roda.Cylinder(new Vector3(0, 0, 0.18f), new Vector3(0, 0, -0.18f), RaioDaRoda, Pneu, 12, m);
            roda.Cylinder(new Vector3(0, 0, -0.17f), new Vector3(0, 0, -0.21f), 0.32f, Aro, 8, m);
            // spokes show the wheel turning
            for (int k = 0; k < 3; k++)
                roda.Box(new Vector3(0, 0, -0.22f), new Vector3(0.62f, 0.09f, 0.03f), Ferro, new Vector3(0, 0, 60f * k), m);
            roda.Sphere(new Vector3(0, 0, -0.23f), new Vector3(0.09f, 0.09f, 0.04f), Cromo, 6, 4, default, m);
        }

        // the barrel the crew keeps at hand
        var fixo = b.Bone(BarrilFixo, b.Root, new Vector3(-1.9f, Assoalho, 0.45f));
        Barris.BarrilEmPe(fixo, m);
        b.Bone(Saida, b.Root, new Vector3(-2.75f, Assoalho + 0.1f, 0));
        b.Bone(Poeira, b.Root, new Vector3(-1.6f, AlturaDasRodas - RaioDaRoda + 0.1f, -0.6f));

        // the thrower stands on the near side, so his swing is seen; the kicker by the tailgate
        Hater(b, "h1", new Vector3(-0.55f, Assoalho, -0.4f), 70f, Pele1, Camisa1, moicano: false, m);
        Hater(b, "h2", new Vector3(-1.65f, Assoalho, 0.1f), 55f, Pele2, Camisa2, moicano: true, m);
        return b.Build();
    }

    /// <summary>A hater: big head, big grin, skinny limbs; he faces his −z, turned by <paramref name="guinada"/> toward the runner.</summary>
    private static void Hater(ModelBuilder b, string n, Vector3 onde, float guinada, Color pele, Color camisa, bool moicano, Engine.Rendering.Material m)
    {
        // a little larger than life, so the crew reads from the runner's distance
        var raiz = b.Bone(n, b.Root, onde, new Vector3(0, guinada, 0)).Scaled(new Vector3(1.3f));
        var quadril = b.Bone(n + "_quadril", raiz, new Vector3(0, 0.62f, 0));
        foreach (float x in new[] { -1f, 1f })
        {
            var perna = b.Bone(n + (x < 0 ? "_perna_e" : "_perna_d"), quadril, new Vector3(0.13f * x, 0, 0));
            perna.Capsule(new Vector3(0, 0, 0), new Vector3(0, -0.5f, 0), 0.09f, Calca, 8, m);
            perna.RoundedBox(new Vector3(0, -0.56f, -0.06f), new Vector3(0.16f, 0.1f, 0.28f), 0.04f, Tenis, default, m);
        }
        var tronco = b.Bone(n + "_tronco", quadril, Vector3.Zero);
        tronco.RoundedBox(new Vector3(0, 0.3f, 0), new Vector3(0.46f, 0.58f, 0.3f), 0.1f, camisa, default, m);
        // a white sash across the shirt, the crew's colours
        tronco.Box(new Vector3(0, 0.3f, -0.155f), new Vector3(0.58f, 0.08f, 0.03f), Color.White, new Vector3(0, 0, 38f), m);
        foreach (float x in new[] { -1f, 1f })
        {
            var braco = b.Bone(n + (x < 0 ? "_braco_e" : "_braco_d"), tronco, new Vector3(0.28f * x, 0.52f, 0), new Vector3(0, 0, 12f * x));
            braco.Capsule(new Vector3(0, 0, 0), new Vector3(0, -0.46f, 0), 0.07f, camisa == Camisa1 ? pele : camisa, 8, m);
            braco.Sphere(new Vector3(0, -0.5f, 0), new Vector3(0.09f), pele, 8, 6, default, m);
        }
        var cabeca = b.Bone(n + "_cabeca", tronco, new Vector3(0, 0.62f, 0));
        cabeca.Sphere(new Vector3(0, 0.3f, 0), new Vector3(0.34f, 0.32f, 0.32f), pele, 14, 10, default, m);
        cabeca.Sphere(new Vector3(0, 0.26f, -0.33f), new Vector3(0.07f, 0.06f, 0.06f), pele, 8, 6, default, m);
        // a wide cheeky grin full of teeth
        Span<Vector2> sorriso = stackalloc Vector2[9];
        for (int i = 0; i < sorriso.Length; i++)
        {
            float a = MathF.PI + MathF.PI * i / (sorriso.Length - 1);
            sorriso[i] = new Vector2(MathF.Cos(a) * 0.17f, MathF.Sin(a) * 0.1f);
        }
        cabeca.Extrude(sorriso, 0.04f, new Vector3(0, 0.17f, -0.29f), Boca, default, m);
        cabeca.Box(new Vector3(0, 0.155f, -0.31f), new Vector3(0.26f, 0.04f, 0.02f), Dente, default, m);
        if (moicano)
        {
            // shades pushed up cool, a mohawk of spikes
            cabeca.RoundedBox(new Vector3(0, 0.36f, -0.31f), new Vector3(0.5f, 0.12f, 0.05f), 0.03f, Oculos, default, m);
            for (int k = 0; k < 5; k++)
                cabeca.Cone(new Vector3(0, 0.56f, 0.22f - k * 0.11f), new Vector3(0, 0.78f, 0.26f - k * 0.11f), 0.07f, Moicano, 6, m);
        }
        else
        {
            foreach (float x in new[] { -1f, 1f })
            {
                cabeca.Sphere(new Vector3(0.12f * x, 0.37f, -0.28f), new Vector3(0.08f, 0.09f, 0.05f), Color.White, 8, 6, default, m);
                cabeca.Sphere(new Vector3(0.11f * x, 0.36f, -0.32f), new Vector3(0.04f, 0.05f, 0.03f), Olho, 6, 4, default, m);
                // one brow up: up to something
                cabeca.Box(new Vector3(0.12f * x, 0.49f, -0.28f), new Vector3(0.12f, 0.03f, 0.03f), Olho, new Vector3(0, 0, x < 0 ? 18f : -6f), m);
            }
            // a cap worn backwards
            cabeca.Dome(new Vector3(0, 0.42f, 0), new Vector3(0.35f, 0.24f, 0.34f), Bone, 12, 6, 3, default, m);
            cabeca.Box(new Vector3(0, 0.44f, 0.36f), new Vector3(0.3f, 0.04f, 0.22f), Bone, new Vector3(-12f, 0, 0), m);
        }
    }

    // ------------------------------------------------------------------ clips

    private static void Repouso(Pose p, string n) => p.Rot(n + "_braco_e", 0, 0, -8).Rot(n + "_braco_d", 0, 0, 8);

    private static AnimationClip ClipIdle()
    {
        // bobbing to the truck's bumps, heads nodding to a beat, arms loose
        const float l = 0.8f;
        var c = new ClipBuilder(Blueprint, "idle", l, WrapMode.Loop);
        c.Key(0f, p => { p.Move("carroceria", 0, 0, 0).Move("h1", 0, 0, 0).Move("h2", 0, 0.02f, 0).Rot("h1_cabeca", 6).Rot("h2_cabeca", -4); Repouso(p, "h1"); Repouso(p, "h2"); });
        c.Key(l * 0.5f, p => { p.Move("carroceria", 0, 0.03f, 0).Move("h1", 0, 0.04f, 0).Move("h2", 0, 0, 0).Rot("h1_cabeca", -4).Rot("h2_cabeca", 6).Rot("h1_braco_d", 0, 0, 20).Rot("h2_braco_e", 0, 0, -20); });
        c.Key(l, p => { p.Move("carroceria", 0, 0, 0).Move("h1", 0, 0, 0).Move("h2", 0, 0.02f, 0).Rot("h1_cabeca", 6).Rot("h2_cabeca", -4); Repouso(p, "h1"); Repouso(p, "h2"); });
        return c.Build();
    }

    private static AnimationClip ClipRindo()
    {
        // heads thrown back, hands on the belly, shaking with laughter: four shakes, then back to idle
        const float l = 1.2f;
        var c = new ClipBuilder(Blueprint, "rindo", l, WrapMode.Once);
        void Riso(Pose p, float k)
        {
            foreach (var n in new[] { "h1", "h2" })
                p.Move(n, 0, 0.06f * k, 0).Rot(n + "_cabeca", -28 + 8 * k).Rot(n + "_tronco", -10 + 6 * k)
                 .Rot(n + "_braco_e", -40, 0, -20).Rot(n + "_braco_d", -40, 0, 20);
        }
        for (int k = 0; k < 4; k++)
        {
            c.Key(l * k / 4f, p => Riso(p, 0));
            c.Key(l * (k + 0.5f) / 4f, p => Riso(p, 1));
        }
        c.Key(l, p => Riso(p, 0));
        return c.Build();
    }

    private static AnimationClip ClipArremessando()
    {
        // h1 swings both arms back over his head and hurls, h2 cheers him on
        const float l = 0.9f;
        var c = new ClipBuilder(Blueprint, "arremessando", l, WrapMode.Once);
        c.Key(0f, p => { Repouso(p, "h1"); Repouso(p, "h2"); p.Rot("h1_tronco", 0); });
        c.Key(0.35f, p => p.Rot("h1_tronco", 18).Rot("h1_braco_e", 160, 0, -10).Rot("h1_braco_d", 160, 0, 10).Rot("h1_cabeca", 10).Rot("h2_braco_d", 0, 0, 150));
        c.Key(0.55f, p => p.Rot("h1_tronco", -22).Rot("h1_braco_e", -80, 0, -10).Rot("h1_braco_d", -80, 0, 10).Rot("h1_cabeca", -6).Rot("h2_braco_d", 0, 0, 120));
        c.Key(l, p => { Repouso(p, "h1"); Repouso(p, "h2"); p.Rot("h1_tronco", 0); });
        return c.Build();
    }

    private static AnimationClip ClipChutando()
    {
        // h2 draws his leg back and boots the barrel off the tailgate, arms out for balance
        const float l = 0.9f;
        var c = new ClipBuilder(Blueprint, "chutando", l, WrapMode.Once);
        c.Key(0f, p => { Repouso(p, "h1"); Repouso(p, "h2"); p.Rot("h2_perna_d", 0).Rot("h2_tronco", 0); });
        c.Key(0.35f, p => p.Rot("h2_perna_d", -55).Rot("h2_tronco", 8).Rot("h2_braco_e", 0, 0, -60).Rot("h2_braco_d", 0, 0, 60).Rot("h1_braco_d", 0, 0, 140));
        c.Key(0.5f, p => p.Rot("h2_perna_d", 80).Rot("h2_tronco", -14).Rot("h2_braco_e", 0, 0, -70).Rot("h2_braco_d", 0, 0, 70).Rot("h1_braco_d", 0, 0, 150));
        c.Key(l, p => { Repouso(p, "h1"); Repouso(p, "h2"); p.Rot("h2_perna_d", 0).Rot("h2_tronco", 0); });
        return c.Build();
    }
}
