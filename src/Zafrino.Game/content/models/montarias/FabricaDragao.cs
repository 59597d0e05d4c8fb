/*
 * Builds the dragon's boned model, its three animation clips and the finished game object. Criar
 * is the way in: it instantiates the shared blueprint with the shared clips, then adds the sounds,
 * the DragaoHelper and the fireball pool. Bone names hold it all together: Construir creates them,
 * the clips pose them and Criar looks some of them up, so a rename must be made in all three
 * places. The dragon faces +x, so a positive turn about z lifts the neck, head or jaw and a
 * negative one lowers it.
 */
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>
/// The dragon: a round green body with a cream belly and yellow spines, big orange-webbed wings
/// that beat ("voando"), a long neck whose head draws back and snaps forward with its jaw open when
/// it spits ("ataque", the neck only), and a tail ending in a spade. It faces +x; the hero sits at
/// the root of its neck. "parando" spreads its wings in a last glide and lets its head droop. It
/// carries its <see cref="DragaoHelper"/>, its mouth ("boca", the fireballs' start) and its pool
/// of twenty fireballs.
/// </summary>
public static class FabricaDragao
{
    public const string Nome = "Dragao";
    public const int Projeteis = 20;

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color Verde = Hex("#3FA34D");
    private static readonly Color VerdeEscuro = Hex("#2A7A3A");
    private static readonly Color Barriga = Hex("#F3E2A9");
    private static readonly Color Espinho = Hex("#FFC83D");
    private static readonly Color Membrana = Hex("#FF8A3D");
    private static readonly Color MembranaClara = Hex("#FFA95E");
    private static readonly Color Chifre = Hex("#FFF4DC");
    private static readonly Color Olho = Hex("#1E1A24");
    private static readonly Color Boca = Hex("#C23A3A");

    /// <summary>
    /// The model is built once, on first use, and every dragon is instantiated from it.
    /// </summary>
    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);
    /// <summary>
    /// The clips are made against the model's bones, so asking for them builds the blueprint first.
    /// The reverse does not hold: Construir must not read the clips.
    /// </summary>
    private static readonly Lazy<AnimationClip[]> clipes = new(() => new[] { ClipVoando(blueprint.Value), ClipAtaque(blueprint.Value), ClipParando(blueprint.Value) });
    public static ModelBlueprint Blueprint => blueprint.Value;
    public static IReadOnlyList<AnimationClip> Clipes => clipes.Value;

    public static GameObject Criar()
    {
        var go = Blueprint.Instantiate(Nome, clipes.Value, DragaoHelper.Voando);
        ModelosDasMontarias.Sons(go, Sounds.SonsDasMontariasPairando.Dragao, Sounds.SonsDasMontariasPairando.AsasDoDragao, 0.5f);
        // Construir must keep a bone named "boca": it is both the fireballs' start and the place
        // of the spitting sound, and a null here would fail on the next line.
        var boca = go.Transform.FindDeep("boca")!;
        var somDaBoca = boca.GameObject.AddComponent<Engine.Audio.AudioSource>(s => { s.Volume = 0.6f; s.SpatialBlend = 0.3f; });
        // Filled in after Instantiate because it takes the Animator and the bones from the
        // finished object. "pescoco" and "raiz" must match the names used in Construir.
        go.AddComponent<DragaoHelper>(h =>
        {
            h.spawnpointDaBolaDeFogo = boca;
            h.animacao = go.GetComponent<Animator>();
            h.pescoco = go.Transform.FindDeep("pescoco");
            h.raiz = go.Transform.FindDeep("raiz");
            h.somFolaDeFogo = Sounds.SonsDasMontariasPairando.BolasDeFogo;
            h.somSemHp = Sounds.SonsDasMontariasPairando.DragaoSaindo;
            h.bocaAudioC = somDaBoca;
        });
        go.AddComponent<GrupoDeProjeteis>(g => { g.template = FabricaProjeteisDasMontarias.BolaDeFogo; g.quantidade = Projeteis; });
        return go;
    }

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        // The body, tail, neck and wings all hang from this bone, so the clips can bob or sink the
        // whole dragon by moving it, without touching the game object's own position.
        var raiz = b.Bone("raiz", b.Root, Vector3.Zero);
        // the body, its belly and the spines down its back
        raiz.Sphere(new Vector3(0.7f, -0.4f, 0), new Vector3(1.0f, 0.5f, 0.52f), Verde, 14, 8);
        // Set 0.18 lower than the body and narrower than it, so the cream shows underneath.
        raiz.Sphere(new Vector3(0.8f, -0.58f, 0), new Vector3(0.85f, 0.36f, 0.42f), Barriga, 12, 7);
        for (int i = 0; i < 4; i++)
        {
            // Each spine stands 0.28 further back than the last and is slightly shorter: the first
            // is 0.24 high, the fourth 0.21.
            float x = 0.2f - i * 0.28f;
            raiz.Cone(new Vector3(x, 0.02f - i * 0.03f, 0), new Vector3(x - 0.08f, 0.26f - i * 0.04f, 0), 0.08f, Espinho, 5);
        }
        // four stubby legs tucked under
        foreach (var (x, z) in new[] { (1.2f, 0.3f), (1.2f, -0.3f), (0.1f, 0.32f), (0.1f, -0.32f) })
        {
            // Multiplying z by 1.1 keeps its sign, so the feet splay outwards on both sides: a hip
            // at 0.3 gives a foot at 0.33.
            raiz.Capsule(new Vector3(x, -0.7f, z), new Vector3(x - 0.15f, -0.98f, z * 1.1f), 0.12f, VerdeEscuro, 6);
            raiz.Cone(new Vector3(x - 0.1f, -1.0f, z * 1.1f), new Vector3(x + 0.05f, -1.06f, z * 1.1f), 0.06f, Chifre, 4);
        }
        // the tail, thinning to a spade
        var cauda = b.Bone("cauda", raiz, new Vector3(-0.25f, -0.42f, 0));
        cauda.Cylinder(Vector3.Zero, new Vector3(-0.8f, -0.15f, 0), 0.3f, 0.16f, Verde, 8);
        // Starts at the point and radius (0.16) where the first piece ends; change both together
        // or the tail shows a step.
        cauda.Cylinder(new Vector3(-0.8f, -0.15f, 0), new Vector3(-1.5f, 0.05f, 0), 0.16f, 0.06f, Verde, 8);
        // The 45 degree turn about z stands the square on its corner, which makes the spade.
        cauda.Box(new Vector3(-1.6f, 0.08f, 0), new Vector3(0.3f, 0.3f, 0.05f), Espinho, new Vector3(0, 0, 45));
        // the neck and head
        var pescoco = b.Bone("pescoco", raiz, new Vector3(1.45f, -0.2f, 0));
        pescoco.Cylinder(Vector3.Zero, new Vector3(0.5f, 0.6f, 0), 0.24f, 0.17f, Verde, 8);
        pescoco.Cylinder(new Vector3(0.06f, -0.04f, 0), new Vector3(0.55f, 0.52f, 0), 0.18f, 0.12f, Barriga, 8);
        for (int i = 0; i < 3; i++)
        {
            // The step of 0.17 forward and 0.2 up follows the slope of the neck (0.5 by 0.6), so
            // the spines stay in line along it.
            var p = new Vector3(0.05f + i * 0.17f, 0.2f + i * 0.2f, 0);
            pescoco.Cone(p, p + new Vector3(-0.15f, 0.16f, 0), 0.06f, Espinho, 5);
        }
        // Bone positions are relative to their parent, and this one lies just past the neck's end
        // at (0.5, 0.6). From "raiz" the head is at (1.45 + 0.55, -0.2 + 0.65) = (2.0, 0.45).
        var cabeca = b.Bone("cabeca", pescoco, new Vector3(0.55f, 0.65f, 0));
        cabeca.Sphere(new Vector3(0.1f, 0.02f, 0), new Vector3(0.3f, 0.22f, 0.23f), Verde, 10, 7);
        cabeca.Sphere(new Vector3(0.38f, -0.02f, 0), new Vector3(0.24f, 0.13f, 0.17f), Verde, 10, 6);
        foreach (float z in new[] { -1f, 1f })
        {
            cabeca.Sphere(new Vector3(0.18f, 0.12f, z * 0.16f), 0.075f, Color.White, 8, 6);
            // The pupil's centre is about 0.06 from the white's and its radius is 0.04, so it
            // pokes out of the white's 0.075 and can be seen.
            cabeca.Sphere(new Vector3(0.23f, 0.13f, z * 0.19f), 0.04f, Olho, 6, 4);
            cabeca.Cone(new Vector3(-0.05f, 0.15f, z * 0.12f), new Vector3(-0.35f, 0.35f, z * 0.2f), 0.06f, Chifre, 6);
            cabeca.Sphere(new Vector3(0.6f, 0.05f, z * 0.06f), 0.025f, Olho, 4, 3);
        }
        // The hinge is at the back of the jaw, whose box runs from 0.01 to 0.43 ahead of it, so
        // turning the bone drops the front and opens the mouth.
        var mandibula = b.Bone("mandibula", cabeca, new Vector3(0.15f, -0.1f, 0));
        mandibula.Box(new Vector3(0.22f, -0.04f, 0), new Vector3(0.42f, 0.06f, 0.26f), VerdeEscuro);
        mandibula.Box(new Vector3(0.22f, 0.0f, 0), new Vector3(0.36f, 0.03f, 0.2f), Boca);
        // A marker with no shape of its own. It hangs from the head and not from the jaw, so the
        // fireballs' start follows the neck and head but does not swing down when the mouth opens.
        b.Bone("boca", cabeca, new Vector3(0.7f, -0.06f, 0));
        // the wings: a bony arm and three webbed panels fanning back from it
        foreach (float s in new[] { 1f, -1f })
        {
            // s mirrors the wing: +1 gives "asa_e" on the +z side, -1 gives "asa_d" on the -z
            // side. Every z below is multiplied by it, and so is the panels' turn about y.
            var asa = b.Bone(s > 0 ? "asa_e" : "asa_d", raiz, new Vector3(0.5f, -0.05f, 0.4f * s));
            asa.Cylinder(Vector3.Zero, new Vector3(0.15f, 0.1f, 1.9f * s), 0.07f, 0.04f, VerdeEscuro, 6);
            asa.Cone(new Vector3(0.15f, 0.1f, 1.9f * s), new Vector3(0.35f, 0.15f, 2.1f * s), 0.05f, Chifre, 4);
            for (int i = 0; i < 4; i++)
            {
                // Four panels per wing, 0.45 apart and 0.5 wide, so neighbours overlap a little.
                // They shorten towards the tip: 1.3 long at z = 0.3, 0.64 long at z = 1.65.
                float z = (0.3f + i * 0.45f) * s;
                float comprimento = 1.3f - i * 0.22f;
                // Half the length is taken off the centre so that, before the turn, each front
                // edge stays at x = 0.1 whatever the length: the first panel runs from -1.2 to
                // 0.1.
                asa.Box(new Vector3(-comprimento * 0.5f + 0.1f, 0.02f, z), new Vector3(comprimento, 0.03f, 0.5f), i % 2 == 0 ? Membrana : MembranaClara, new Vector3(0, -10f * s * i, 0));
                // the finger bones between the panels
                asa.Cylinder(new Vector3(0.1f, 0.04f, z + 0.25f * s), new Vector3(-comprimento + 0.1f, 0.04f, z + 0.3f * s), 0.025f, VerdeEscuro, 4);
            }
        }
        return b.Build();
    }

    /// <summary>
    /// The wings point to opposite sides of the x axis, so they need opposite signs to move
    /// together; a positive angle raises both and a negative one lowers both.
    /// </summary>
    private static void Asas(Pose p, float cima) => p.Rot("asa_e", -cima, 0, 0).Rot("asa_d", cima, 0, 0);

    private static AnimationClip ClipVoando(ModelBlueprint rig)
    {
        const float l = 0.8f;
        var c = new ClipBuilder(rig, DragaoHelper.Voando, l, WrapMode.Loop);
        // The body sinks while the wings are up and rises on the downstroke, as if they carried
        // its weight.
        c.Key(0f, p => { Asas(p, 62f); p.Move("raiz", 0, -0.05f, 0).Rot("cauda", 0, 8, 4).Rot("pescoco", 0, 0, 3); });
        c.Key(l * 0.5f, p => { Asas(p, -22f); p.Move("raiz", 0, 0.06f, 0).Rot("cauda", 0, -8, -4).Rot("pescoco", 0, 0, -3); });
        // Must stay equal to the key at 0, or the loop would jump at each beat.
        c.Key(l, p => { Asas(p, 62f); p.Move("raiz", 0, -0.05f, 0).Rot("cauda", 0, 8, 4).Rot("pescoco", 0, 0, 3); });
        return c.Build();
    }

    private static AnimationClip ClipAtaque(ModelBlueprint rig)
    {
        // the head draws back in the wind-up, then snaps forward with the jaw wide
        const float l = 0.55f;
        var c = new ClipBuilder(rig, DragaoHelper.Ataque, l, WrapMode.Once);
        c.Key(0f, p => p.Rot("pescoco", 0, 0, 0).Rot("cabeca", 0, 0, 0).Rot("mandibula", 0, 0, 0));
        // The head hangs from the neck, so their turns add up: 22 + 15 = 37 degrees up here and 34
        // down at the next key, a swing of 71 degrees in a tenth of a second.
        c.Key(0.18f, p => p.Rot("pescoco", 0, 0, 22).Rot("cabeca", 0, 0, 15).Rot("mandibula", 0, 0, -8));
        c.Key(0.28f, p => p.Rot("pescoco", 0, 0, -22).Rot("cabeca", 0, 0, -12).Rot("mandibula", 0, 0, -38));
        // Back to the angles of the first key, so the clip, which plays once, ends with the neck
        // at rest and the mouth shut.
        c.Key(l, p => p.Rot("pescoco", 0, 0, 0).Rot("cabeca", 0, 0, 0).Rot("mandibula", 0, 0, 0));
        return c.Build();
    }

    private static AnimationClip ClipParando(ModelBlueprint rig)
    {
        const float l = 1f;
        var c = new ClipBuilder(rig, DragaoHelper.Parando, l, WrapMode.Once);
        c.Key(0f, p => { Asas(p, 40f); p.Rot("pescoco", 0, 0, 0).Rot("cabeca", 0, 0, 0).Rot("cauda", 0, 0, 0); });
        // Unlike the attack, this clip ends away from the rest pose: the head hangs 28 + 20 = 48
        // degrees down, the body is 0.3 lower, and the wings are still 25 degrees above level, for
        // the glide.
        c.Key(l, p => { Asas(p, 25f); p.Rot("pescoco", 0, 0, -28).Rot("cabeca", 0, 0, -20).Rot("cauda", 0, 0, -15).Move("raiz", 0, -0.3f, 0); });
        return c.Build();
    }
}
