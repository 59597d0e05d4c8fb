/*
 * Breaking effects are built by code: Registrar binds template paths to factories, and a factory
 * makes either a dust object (Poeira) or a parent with loose rigid pieces (Destrocos). Registrar
 * has to run before anything instantiates these paths. What a factory builds is already in motion
 * and has its own destruction scheduled, so the code that spawns it has nothing to clean up. Piece
 * meshes are built on first use and then shared, while the scatter is drawn from the shared random
 * source or from one kept by the current world. SomDe maps a debris path to its sound.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Content.Sounds;
using Zafrino.Game.Core;

namespace Zafrino.Game.Pista;

/// <summary>
/// What an obstacle leaves when it breaks: a puff of dust and a handful of pieces that fly off and
/// fade away, and the sound of its material. Templates "Efeitos/Poeira…" and "Efeitos/Destrocos…",
/// one per material, and a taller set for the high obstacles (more pieces, from their whole height).
/// </summary>
public static class EfeitosDoMapa
{
    /// <summary>
    /// These paths are the keys under which Registrar files the factories. The debris ones also
    /// index the sound table, so a new debris kind needs an entry in both places; a dust path
    /// passed to SomDe gives null.
    /// </summary>
    public const string PoeiraDeMadeira = "Efeitos/PoeiraDeMadeira";
    public const string PoeiraDePedra = "Efeitos/PoeiraDePedra";
    public const string PoeiraDeCristal = "Efeitos/PoeiraDeCristal";
    public const string PoeiraDeAreia = "Efeitos/PoeiraDeAreia";
    public const string PoeiraAltaDePedra = "Efeitos/PoeiraAltaDePedra";
    public const string PoeiraAltaDeAreia = "Efeitos/PoeiraAltaDeAreia";
    public const string DestrocosDeMadeira = "Efeitos/DestrocosDeMadeira";
    public const string DestrocosDePedra = "Efeitos/DestrocosDePedra";
    public const string DestrocosDeCristal = "Efeitos/DestrocosDeCristal";
    public const string DestrocosDeCacto = "Efeitos/DestrocosDeCacto";
    public const string DestrocosAltosDePedra = "Efeitos/DestrocosAltosDePedra";
    public const string DestrocosAltosDeArenito = "Efeitos/DestrocosAltosDeArenito";
    public const string DestrocosDoMoinho = "Efeitos/DestrocosDoMoinho";

    /// <summary>
    /// Delay before an effect object is destroyed. It stays above the longest particle lifetime set
    /// in Poeira (1.2 for tall dust), since a shorter value would cut the fade off.
    /// </summary>
    public const float Duracao = 1.4f;

    /// <summary>
    /// FromHex gives a nullable, so a malformed literal here would throw while the class
    /// initialises and make its static members unusable, not just spoil one colour.
    /// </summary>
    private static readonly Color madeira = Color.FromHex("#A8713F")!.Value;
    private static readonly Color pedra = Color.FromHex("#9A948C")!.Value;
    private static readonly Color cristal = Color.FromHex("#7FE3F0")!.Value;
    private static readonly Color cacto = Color.FromHex("#4E9A45")!.Value;
    private static readonly Color arenito = Color.FromHex("#D39A5C")!.Value;
    private static readonly Color reboco = Color.FromHex("#F2E6C8")!.Value;

    /// <summary>
    /// Lazy puts off building the mesh until a factory first reads Value; later breaks reuse the
    /// same instance, so changing it for one piece would change the others too.
    /// </summary>
    private static readonly Lazy<Mesh> lasca = new(() => Peca("lasca", new Vector3(0.35f, 0.12f, 0.18f), madeira));
    private static readonly Lazy<Mesh> cascalho = new(() => Peca("cascalho", new Vector3(0.28f, 0.24f, 0.26f), pedra));
    private static readonly Lazy<Mesh> estilhaco = new(() => Peca("estilhaco", new Vector3(0.14f, 0.34f, 0.14f), cristal));
    private static readonly Lazy<Mesh> gomo = new(() => Peca("gomo", new Vector3(0.22f, 0.3f, 0.16f), cacto));
    private static readonly Lazy<Mesh> blocoDePedra = new(() => Peca("bloco de pedra", new Vector3(0.5f, 0.4f, 0.45f), pedra));
    private static readonly Lazy<Mesh> blocoDeArenito = new(() => Peca("bloco de arenito", new Vector3(0.5f, 0.36f, 0.45f), arenito));
    private static readonly Lazy<Mesh> tijolo = new(() => Peca("tijolo", new Vector3(0.45f, 0.3f, 0.3f), reboco));

    /// <summary>Height the tall debris and dust come from (the high obstacles stand 6.5).</summary>
    private const float AlturaDosAltos = 6f;

    // the sound each kind of debris makes as its obstacle breaks
    private static readonly Dictionary<string, string> sons = new()
    {
        [DestrocosDeMadeira] = SonsDeQuebra.Madeira,
        [DestrocosDoMoinho] = SonsDeQuebra.PedraGrande,
        [DestrocosDePedra] = SonsDeQuebra.Pedra,
        [DestrocosAltosDePedra] = SonsDeQuebra.PedraGrande,
        [DestrocosAltosDeArenito] = SonsDeQuebra.PedraGrande,
        [DestrocosDeCristal] = SonsDeQuebra.Cristal,
        [DestrocosDeCacto] = SonsDeQuebra.Cacto,
    };

    /// <summary>The break sound that goes with a debris template (null: none).</summary>
    public static string? SomDe(string? destrocos) => destrocos is not null && sons.TryGetValue(destrocos, out var som) ? som : null;

    /// <summary>
    /// Only factories are handed over here. The meshes and random sources inside the lambdas are
    /// looked up when a factory runs, so the world that exists at that moment supplies the source.
    /// </summary>
    public static void Registrar()
    {
        Resources.RegisterTemplate(PoeiraDeMadeira, () => Poeira("PoeiraDeMadeira", new Color(0.85f, 0.72f, 0.5f)));
        Resources.RegisterTemplate(PoeiraDePedra, () => Poeira("PoeiraDePedra", new Color(0.78f, 0.76f, 0.72f)));
        Resources.RegisterTemplate(PoeiraDeCristal, () => Poeira("PoeiraDeCristal", new Color(0.7f, 0.95f, 1f)));
        Resources.RegisterTemplate(PoeiraDeAreia, () => Poeira("PoeiraDeAreia", new Color(0.92f, 0.78f, 0.55f)));
        Resources.RegisterTemplate(PoeiraAltaDePedra, () => Poeira("PoeiraAltaDePedra", new Color(0.8f, 0.78f, 0.74f), alta: true));
        Resources.RegisterTemplate(PoeiraAltaDeAreia, () => Poeira("PoeiraAltaDeAreia", new Color(0.93f, 0.78f, 0.56f), alta: true));
        Resources.RegisterTemplate(DestrocosDeMadeira, () => Destrocos("DestrocosDeMadeira", lasca.Value));
        Resources.RegisterTemplate(DestrocosDePedra, () => Destrocos("DestrocosDePedra", cascalho.Value));
        Resources.RegisterTemplate(DestrocosDeCristal, () => Destrocos("DestrocosDeCristal", estilhaco.Value));
        // the later kinds scatter by a source of their own, so breaking them leaves the run's draws alone
        Resources.RegisterTemplate(DestrocosDeCacto, () => Destrocos("DestrocosDeCacto", gomo.Value, acaso: AcasoProprio()));
        // Two meshes alternate along the 14 pieces: 7 large blocks and 7 bits of gravel.
        Resources.RegisterTemplate(DestrocosAltosDePedra, () => Destrocos("DestrocosAltosDePedra", blocoDePedra.Value, cascalho.Value, alta: true, AcasoProprio()));
        // The same mesh fills both places, so the alternation has no visible effect and the 14
        // pieces are all sandstone blocks.
        Resources.RegisterTemplate(DestrocosAltosDeArenito, () => Destrocos("DestrocosAltosDeArenito", blocoDeArenito.Value, blocoDeArenito.Value, alta: true, AcasoProprio()));
        Resources.RegisterTemplate(DestrocosDoMoinho, () => Destrocos("DestrocosDoMoinho", tijolo.Value, lasca.Value, alta: true, AcasoProprio()));
    }

    /// <summary>
    /// The colour goes into the mesh itself, which lets pieces of different materials be drawn with
    /// the one shared material set in Destrocos.
    /// </summary>
    private static Mesh Peca(string nome, Vector3 tamanho, Color cor)
    {
        var b = new MeshBuilder();
        b.Box(tamanho, cor, Matrix4x4.Identity);
        return b.ToMesh(nome);
    }

    private static GameObject Poeira(string nome, Color cor, bool alta = false)
    {
        var go = new GameObject(nome);
        var p = go.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = alta ? 70 : 40;
            // Not playing and with a rate of zero, the emitter adds nothing by itself; the puff
            // comes wholly from the single Emit call below.
            e.Playing = false;
            e.Rate = 0;
            e.Lifetime = alta ? 1.2f : 0.9f;
            e.Speed = 3.5f;
            e.SpeedJitter = 0.5f;
            e.Spread = 70f;
            // from the whole of a tall obstacle (the effect stands at its middle)
            e.Radius = alta ? AlturaDosAltos * 0.5f : 0.6f;
            e.Gravity = new Vector3(0, -1.5f, 0);
            e.Drag = 2.5f;
            e.Size = alta ? 0.9f : 0.55f;
            e.SizeOverLife = FloatCurve.Linear(0.6f, 1.6f);
            e.StartColor = cor;
            e.ColorOverLife = ColorGradient.FadeOut(cor);
        });
        // The burst must fit under MaxParticles: 60 of 70 for tall dust, 28 of 40 for the rest.
        // Raise both together.
        p.Emit(alta ? 60 : 28);
        EngineObject.Destroy(go, Duracao);
        return go;
    }

    // the world's own source for the looks of debris (one per world, so worlds side by side never share it)
    private sealed class AcasoDosDestrocos { public readonly RandomSource fonte = new(7919); }

    /// <summary>
    /// Within a world, successive breaks go on along one sequence. With no world, each call starts
    /// a new source from the same seed, so the scatter repeats exactly.
    /// </summary>
    private static RandomSource AcasoProprio() => MundoDoJogo.Existe ? MundoDoJogo.Atual.Estado<AcasoDosDestrocos>().fonte : new RandomSource(7919);

    private static GameObject Destrocos(string nome, Mesh peca, Mesh? miuda = null, bool alta = false, RandomSource? acaso = null)
    {
        // Without a source of its own, the debris draws from the shared one: 12 Range calls a
        // piece, 84 for a small obstacle's 7 pieces. Adding, removing or reordering calls below
        // shifts the values that later users of that source get.
        var r0 = acaso ?? Rand.Source;
        var go = new GameObject(nome);
        int pecas = alta ? 14 : 7;
        float topo = alta ? AlturaDosAltos : 1.4f;
        for (int i = 0; i < pecas; i++)
        {
            // Pieces are children of the effect object, so the single timed Destroy at the end
            // takes them along.
            var parte = new GameObject("peca", go.Transform);
            var malha = miuda is not null && i % 2 == 1 ? miuda : peca;
            // Heights run upward from the object's origin, 0.3 to 1.4 or 0.3 to 6, so debris
            // belongs at the obstacle's foot, unlike tall dust, which spreads around its middle.
            parte.Transform.LocalPosition = new Vector3(r0.Range(-0.5f, 0.5f), r0.Range(0.3f, topo), r0.Range(-0.4f, 0.4f));
            parte.Transform.LocalEulerAngles = new Vector3(r0.Range(0f, 360f), r0.Range(0f, 360f), r0.Range(0f, 360f));
            parte.AddComponent<MeshRenderer>(r => { r.Mesh = malha; r.SharedMaterial = ModelMaterials.Opaco; });
            parte.AddComponent<Rigidbody>(r =>
            {
                r.Mass = 0.2f;
                // The x range is wholly positive, so pieces fly onward in the direction the track
                // is laid, and y is positive so they start upward; only the sideways z can go
                // either way.
                r.Velocity = new Vector3(r0.Range(2f, 7f), r0.Range(3f, 8f), r0.Range(-2f, 2f));
                r.AngularVelocity = new Vector3(r0.Range(-6f, 6f), r0.Range(-6f, 6f), r0.Range(-6f, 6f));
            });
        }
        EngineObject.Destroy(go, Duracao);
        return go;
    }
}
