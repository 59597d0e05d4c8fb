/*
 * Draws the camel weapons' projectiles and their impact bursts as lazily built blueprints, and
 * registers a factory for each projectile. The path string ties the tables together: it is the
 * resource name, the key of the impact colour and the first half of an entry in projeteis. When a
 * registered factory runs, Criar instantiates the model and its burst and joins them through
 * Projetil. Preparar may run before or after Registrar, since both reach the same Lazy objects.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Camel;

namespace Zafrino.Game.Content.Models.Blindado;

/// <summary>
/// The camel weapons' projectiles, each flying along +x (the track's way): the shotgun's spray of
/// pellets, the mini gun's tracer, the laser's beam, the space gun's plasma orb with its ring, the
/// crossbow's bolt and the rocket with its flame. The glowing parts are unlit, so they read at night
/// and in the cave. Registered as "Projeteis/…".
/// </summary>
public static class FabricaProjeteis
{
    public const string Pasta = "Projeteis";
    public const string Chumbo = Pasta + "/Chumbo";
    public const string Bala = Pasta + "/Bala";
    public const string Laser = Pasta + "/Laser";
    public const string Plasma = Pasta + "/Plasma";
    public const string Virote = Pasta + "/Virote";
    public const string Foguete = Pasta + "/Foguete";

    /// <summary>
    /// When FromHex returns null the colour becomes magenta, so a mistyped code shows up on the
    /// model instead of stopping the class from loading.
    /// </summary>
    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color madeira = Hex("#9A5E32"), aco = Hex("#8C94A6"), pena = Hex("#E8443A");

    // the impact's colour by projectile
    private static readonly Dictionary<string, Color> corDoImpacto = new()
    {
        [Chumbo] = Hex("#FFC23D"), [Bala] = Hex("#FFE066"), [Laser] = Hex("#3FF0FF"),
        [Plasma] = Hex("#6BFF6B"), [Virote] = Hex("#F6F1E7"), [Foguete] = Hex("#FF9A3D"),
    };

    /// <summary>
    /// Static fields are set in the order they are written, so this one must stay below
    /// corDoImpacto: Impactos() loops over that dictionary at once and would find it null if it
    /// came first.
    /// </summary>
    private static readonly Dictionary<string, Lazy<ModelBlueprint>> impactos = Impactos();

    private static Dictionary<string, Lazy<ModelBlueprint>> Impactos()
    {
        var d = new Dictionary<string, Lazy<ModelBlueprint>>();
        foreach (var (caminho, cor) in corDoImpacto)
        {
            var c = cor;
            // Only the lambda is stored here; the burst is built on the first read of Value and
            // then shared by all projectiles of that path.
            d[caminho] = new Lazy<ModelBlueprint>(() => Um("Impacto", n =>
            {
                n.Sphere(Vector3.Zero, 0.22f, Color.White, 8, 6, ModelMaterials.Brilho);
                for (int i = 0; i < 7; i++)
                {
                    float a = i * MathF.Tau / 7;
                    // Seven spikes 360/7, about 51.4 degrees, apart make a star in the xy plane,
                    // with the tips set 0.1 towards -z. For i = 1 the tip is at about (0.34, 0.43,
                    // -0.1).
                    n.Cone(Vector3.Zero, new Vector3(MathF.Cos(a) * 0.55f, MathF.Sin(a) * 0.55f, -0.1f), 0.12f, c, 4, ModelMaterials.Brilho);
                }
            }));
        }
        return d;
    }

    /// <summary>A projectile: its model, its <see cref="Projetil"/> and its impact burst (switched off).</summary>
    private static GameObject Criar(string caminho, ModelBlueprint modelo)
    {
        var go = modelo.Instantiate();
        // The indexer throws for a path without a colour in corDoImpacto, so a new projectile
        // needs an entry there as well as in projeteis.
        var impacto = impactos[caminho].Value.Instantiate();
        impacto.AddComponent<EfeitoDeImpacto>();
        impacto.AddComponent<Engine.Audio.AudioSource>(s => { s.Clip = Sounds.SonsDasArmasDoCamelo.Impacto; s.Volume = 0.5f; s.SpatialBlend = 0.3f; });
        impacto.Transform.SetParent(go.Transform, false);
        impacto.SetActive(false);
        // The burst travels as an inactive child of the projectile, and Projetil gets the
        // reference it needs to show it.
        go.AddComponent<Projetil>(p => p.particulasHit = impacto);
        return go;
    }

    /// <summary>
    /// The order here is the order Caminhos() returns. The shapes sit in lambdas, so loading the
    /// class draws none of them.
    /// </summary>
    private static readonly (string caminho, Lazy<ModelBlueprint> modelo)[] projeteis =
    {
        (Chumbo, new(() => Um("Chumbo", n =>
        {
            // The tuples are read as (y, z, x), not (x, y, z): the second one puts its pellet at
            // (-0.06, 0.08, 0.05). No x is above zero, so the pellet at the origin leads and the
            // others trail it.
            foreach (var (y, z, x) in new[] { (0f, 0f, 0f), (0.08f, 0.05f, -0.06f), (-0.07f, -0.05f, -0.1f), (0.02f, -0.08f, -0.04f) })
                n.Sphere(new Vector3(x, y, z), 0.045f, Hex("#FFC23D"), 6, 4, ModelMaterials.Brilho);
        }))),
        (Bala, new(() => Um("Bala", n =>
        {
            n.Capsule(new Vector3(-0.3f, 0, 0), new Vector3(0.05f, 0, 0), 0.03f, Hex("#FFE066"), 6, ModelMaterials.Brilho);
            n.Sphere(new Vector3(0.06f, 0, 0), 0.04f, Color.White, 6, 4, ModelMaterials.Brilho);
        }))),
        (Laser, new(() => Um("Laser", n =>
        {
            n.Capsule(new Vector3(-0.55f, 0, 0), new Vector3(0.1f, 0, 0), 0.05f, Hex("#3FF0FF"), 6, ModelMaterials.Brilho);
            n.Capsule(new Vector3(-0.5f, 0, 0), new Vector3(0.08f, 0, 0), 0.025f, Color.White, 6, ModelMaterials.Brilho);
        }))),
        (Plasma, new(() => Um("Plasma", n =>
        {
            n.Sphere(Vector3.Zero, 0.12f, Hex("#6BFF6B"), 10, 8, ModelMaterials.Brilho);
            n.Sphere(Vector3.Zero, 0.07f, Color.White, 8, 6, ModelMaterials.Brilho);
            // A disc 0.02 thick across the line of flight; with radius 0.19 against the orb's
            // 0.12, its outer 0.07 stands out as the ring.
            n.Cylinder(new Vector3(-0.01f, 0, 0), new Vector3(0.01f, 0, 0), 0.19f, Hex("#B6FF8C"), 12, ModelMaterials.Brilho);
        }))),
        (Virote, new(() => Um("Virote", n => DesenharVirote(n.At(Vector3.Zero, new Vector3(0, 90f, 0)))))),
        (Foguete, new(() => Um("Foguete", n =>
        {
            n.Cylinder(new Vector3(-0.3f, 0, 0), new Vector3(0.12f, 0, 0), 0.07f, Hex("#5E6B35"), 10);
            n.Cone(new Vector3(0.12f, 0, 0), new Vector3(0.28f, 0, 0), 0.07f, Hex("#E8443A"), 10);
            // The fins are centred on the rocket's axis and turned about x, reaching 0.1 from it,
            // which is 0.03 beyond the body's radius of 0.07.
            foreach (var a in new[] { 0f, 90f, 180f, 270f })
                n.Box(new Vector3(-0.26f, 0, 0), new Vector3(0.1f, 0.2f, 0.015f), Hex("#FFD23A"), new Vector3(a, 0, 0));
            // Both flame cones start at x = -0.3, where the body ends, so a change to the body's
            // length must move them too.
            n.Cone(new Vector3(-0.3f, 0, 0), new Vector3(-0.55f, 0, 0), 0.06f, Hex("#FF9A3D"), 8, ModelMaterials.Brilho);
            n.Cone(new Vector3(-0.3f, 0, 0), new Vector3(-0.42f, 0, 0), 0.035f, Hex("#FFF1B8"), 8, ModelMaterials.Brilho);
        }))),
    };

    /// <summary>The crossbow's bolt along +z: shaft, steel head, red fletching.</summary>
    public static void DesenharVirote(ModelNode n)
    {
        // The shaft ends at z = 0.22, exactly where the head begins. The Virote entry turns this
        // drawing 90 degrees about y, which brings +z onto the +x the projectiles fly along.
        n.Cylinder(new Vector3(0, 0, -0.28f), new Vector3(0, 0, 0.22f), 0.014f, madeira, 6);
        n.Cone(new Vector3(0, 0, 0.22f), new Vector3(0, 0, 0.32f), 0.035f, aco, 6);
        n.Box(new Vector3(0, 0.025f, -0.24f), new Vector3(0.006f, 0.04f, 0.1f), pena);
        n.Box(new Vector3(0, -0.025f, -0.24f), new Vector3(0.006f, 0.04f, 0.1f), pena);
    }

    /// <summary>
    /// Builds a blueprint from one drawing function, which gets the builder's root node to draw on.
    /// </summary>
    private static ModelBlueprint Um(string nome, Action<ModelNode> f)
    {
        var b = new ModelBuilder(nome);
        f(b.Root);
        return b.Build();
    }

    /// <summary>
    /// Reading Value forces each blueprint to be built now rather than when the first projectile of
    /// its kind is made. Calling it again costs little, because Lazy keeps its result.
    /// </summary>
    public static void Preparar()
    {
        foreach (var (_, m) in projeteis) _ = m.Value;
        foreach (var m in impactos.Values) _ = m.Value;
    }

    public static void Registrar()
    {
        foreach (var (caminho, modelo) in projeteis)
        {
            var m = modelo;
            var c = caminho;
            // The factory holds the Lazy, not the blueprint, so the model is built when the
            // factory first runs unless Preparar has already done it.
            Resources.RegisterTemplate(caminho, () => Criar(c, m.Value));
        }
    }

    public static IEnumerable<string> Caminhos()
    {
        foreach (var (c, _) in projeteis) yield return c;
    }
}
