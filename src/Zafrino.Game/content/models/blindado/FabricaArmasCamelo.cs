/*
 * Builds the camel's weapons from primitive shapes and hands them out as ready game objects. A
 * private table pairs each weapon code with its projectile, flash colour, muzzle distance and
 * drawing methods; from it come lazily built blueprints, made once and shared by later instances.
 * Preparar forces these builds ahead of time, while Registrar ties each weapon of the catalogue to
 * a template that calls Criar. Criar instantiates the parts under a root, then adds the components
 * that shoot, spin and sound. The drawing methods only fill a ModelNode, and their measures must
 * agree with the offsets used in the table and in Criar.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Camel;

namespace Zafrino.Game.Content.Models.Blindado;

/// <summary>
/// The six weapons of the armoured camel, each its own silhouette pointing along +z from its slot:
/// the double-barrelled shotgun, the mini gun with its ring of barrels ("canos", which spin), the
/// white laser rifle with its glowing coils, the round space gun with its green orb, the crossbow
/// with its bolt showing, the olive rocket launcher with a rocket's nose in its mouth. Each has a
/// muzzle ("Ponta"), a muzzle flash in its colour (switched off) and its projectile's template
/// ("Projeteis/…", <see cref="FabricaProjeteis"/>).
/// </summary>
public static class FabricaArmasCamelo
{
    /// <summary>
    /// Canos, Clarao and Municao name the blueprints built in Partes; Ponta names the empty object
    /// that Criar places at the muzzle.
    /// </summary>
    public const string Canos = "canos";
    public const string Ponta = "Ponta";
    public const string Clarao = "Clarao";
    public const string Municao = "Municao";

    /// <summary>
    /// Falls back to magenta when FromHex gives null, so a bad colour shows on the model instead of
    /// throwing inside a static initialiser, which would make the whole class unusable.
    /// </summary>
    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color aco = Hex("#4A5060"), acoEscuro = Hex("#2B2F3A"), acoClaro = Hex("#8C94A6");
    private static readonly Color madeira = Hex("#9A5E32"), madeiraEscura = Hex("#6A3E20"), ouro = Hex("#F2C230");
    private static readonly Color branco = Hex("#EEF2F6"), ciano = Hex("#3FF0FF"), verde = Hex("#6BFF6B"), vermelho = Hex("#E8443A");
    private static readonly Color roxo = Hex("#7B3FA0"), oliva = Hex("#5E6B35"), olivaEscura = Hex("#414A24"), laranja = Hex("#FF9A3D");

    /// <summary>
    /// Comprimento is the muzzle's z in weapon space, so it has to follow the length drawn by
    /// Corpo. Girando and Municao stay null for a weapon with no turning part or no visible round.
    /// </summary>
    private sealed record Modelo(string Cod, string Projetil, Color CorDoClarao, float Comprimento, Action<ModelNode> Corpo, Action<ModelNode>? Girando = null, Action<ModelNode>? Municao = null);

    /// <summary>
    /// Static fields initialise in textual order, so this table must stay below the colours it
    /// reads, such as ciano and laranja.
    /// </summary>
    private static readonly Modelo[] modelos =
    {
        new("AC001", FabricaProjeteis.Chumbo, Hex("#FFC23D"), 0.78f, Espingarda),
        new("AC002", FabricaProjeteis.Bala, Hex("#FFE066"), 0.8f, Metralhadora, CanosDaMetralhadora),
        new("AC003", FabricaProjeteis.Laser, ciano, 0.92f, RifleLaser),
        new("AC004", FabricaProjeteis.Plasma, verde, 0.7f, ArmaEspacial),
        new("AC005", FabricaProjeteis.Virote, Hex("#FFF1B8"), 0.62f, Besta, null, Virote),
        new("AC006", FabricaProjeteis.Foguete, laranja, 0.8f, LancaFoguetes, null, NarizDoFoguete),
    };

    /// <summary>
    /// Must stay below modelos: Construir loops over that array, which would still be null if this
    /// field were initialised first.
    /// </summary>
    private static readonly Dictionary<string, Lazy<ModelBlueprint[]>> blueprints = Construir();

    private static Dictionary<string, Lazy<ModelBlueprint[]>> Construir()
    {
        var d = new Dictionary<string, Lazy<ModelBlueprint[]>>();
        // Each pass has its own m, so every Lazy builds its own weapon. Nothing is drawn until
        // Value is first read.
        foreach (var m in modelos) d[m.Cod] = new Lazy<ModelBlueprint[]>(() => Partes(m));
        return d;
    }

    /// <summary>The weapon's body, its spinning part and its shown ammunition (either may be null), and its flash.</summary>
    private static ModelBlueprint[] Partes(Modelo m)
    {
        var corpo = Um(m.Cod, m.Corpo);
        var girando = m.Girando is null ? null : Um(Canos, m.Girando);
        var municao = m.Municao is null ? null : Um(Municao, m.Municao);
        var clarao = Um(Clarao, n => Clarao_(n, m.CorDoClarao));
        // Criar reads this array by position: 0 body, 1 spinning part, 2 shown round, 3 flash.
        // Missing parts keep their place as null, and the "!" only quiets the compiler, so 1 and 2
        // need a null check.
        return new[] { corpo, girando!, municao!, clarao };
    }

    /// <summary>
    /// Runs one drawing method on a fresh builder's root. Each part gets its own blueprint, so
    /// Criar can move the barrels or hand over the round separately from the body.
    /// </summary>
    private static ModelBlueprint Um(string nome, Action<ModelNode> f)
    {
        var b = new ModelBuilder(nome);
        f(b.Root);
        return b.Build();
    }

    public static void Preparar()
    {
        // Reading Value is what triggers the build; weapons already built are not built again.
        foreach (var l in blueprints.Values) _ = l.Value;
    }

    /// <summary>Registers "PartesCamelo/AC000"…"AC006".</summary>
    public static void Registrar()
    {
        foreach (var d in CatalogoDePartesCamelo.Partes)
        {
            // The catalogue also holds other kinds of part, such as the specials, which
            // FabricaEspeciaisCamelo registers.
            if (d.Tipo != TipoDeParteCamelo.ARMA) continue;
            var dados = d;
            Engine.Scenes.Resources.RegisterTemplate(CatalogoDePartesCamelo.Caminho(d.Cod), () => Criar(dados));
        }
    }

    /// <summary>How far each weapon kicks back at a shot: the shotgun and the launcher hardest, the mini gun a shiver.</summary>
    private static float Recuo(string cod) => cod switch
    {
        "AC001" => 0.14f,
        "AC002" => 0.035f,
        "AC003" => 0.06f,
        "AC004" => 0.08f,
        "AC005" => 0.06f,
        "AC006" => 0.12f,
        _ => 0f,
    };

    /// <summary>
    /// Works for a code without a model too: the object then has no body or flash, its muzzle is
    /// its own transform and its recoil is 0, but it still gets an ArmaCamelo.
    /// </summary>
    public static GameObject Criar(DadosDaParte d)
    {
        var go = new GameObject(d.Cod);
        Modelo? m = null;
        foreach (var x in modelos) if (x.Cod == d.Cod) m = x;
        Transform? ponta = null, canosDaArma = null;
        GameObject? clarao = null, municao = null;
        if (m is not null)
        {
            var partes = blueprints[m.Cod].Value;
            partes[0].Instantiate().Transform.SetParent(go.Transform, false);
            if (partes[1] is { } girando)
            {
                var canos = girando.Instantiate();
                canos.Transform.SetParent(go.Transform, false);
                // Moves the barrels forward to the collar on the body. They are 0.68 long, so they
                // end at 0.1 + 0.68 = 0.78, just behind the mini gun's muzzle at 0.8.
                canos.Transform.LocalPosition = new Vector3(0, 0, 0.1f);
                canosDaArma = canos.Transform;
            }
            if (partes[2] is { } bala)
            {
                municao = bala.Instantiate();
                municao.Transform.SetParent(go.Transform, false);
            }
            var p = new GameObject(Ponta, go.Transform);
            p.Transform.LocalPosition = new Vector3(0, 0, m.Comprimento);
            ponta = p.Transform;
            clarao = partes[3].Instantiate();
            // Parented to the muzzle, not the root, so the flash bursts from the weapon's mouth
            // without an offset of its own.
            clarao.Transform.SetParent(ponta, false);
        }
        go.AddComponent<ArmaCamelo>(a =>
        {
            a.Definir(d);
            a.projetil = m?.Projetil ?? "";
            a.pontaDaArma = ponta ?? go.Transform;
            a.muzzleFlash = clarao;
            // Null for weapons that show no loaded round; only the crossbow and the rocket
            // launcher have one.
            a.projetilEstatico = municao;
            a.recuoDoTiro = Recuo(d.Cod);
        });
        // Only a model with a Girando part gets here, which in the table is the mini gun.
        if (canosDaArma is not null)
        {
            var fumaca = new GameObject("Fumaca", canosDaArma);
            // Measured in the barrels' space: 0.1 + 0.72 = 0.82 from the slot, just past the
            // muzzle. It lies on the barrels' own z axis, so turning about that axis does not
            // swing the smoke around.
            fumaca.Transform.LocalPosition = new Vector3(0, 0, 0.72f);
            fumaca.AddComponent<Engine.Rendering.ParticleEmitter>(e =>
            {
                // Rate times Lifetime is 10 × 1.4 = 14, well under the cap of 40.
                e.MaxParticles = 40; e.Rate = 10f; e.Lifetime = 1.4f; e.Speed = 0.5f; e.Spread = 30f;
                // Gravity points up here, so the smoke rises as it spreads.
                e.Direction = Vector3.UnitY; e.Gravity = new Vector3(0, 0.6f, 0); e.Drag = 0.8f; e.Size = 0.16f;
                e.SizeOverLife = Engine.Rendering.FloatCurve.Linear(0.6f, 2.2f);
                e.StartColor = new Color(0.75f, 0.75f, 0.78f, 0.5f);
                e.ColorOverLife = Engine.Rendering.ColorGradient.FadeOut(new Color(0.75f, 0.75f, 0.78f, 0.5f));
            });
            // on the barrels, so the weapon's own source stays the shot's
            var giro = canosDaArma.GameObject.AddComponent<Engine.Audio.AudioSource>(s => { s.Clip = Sounds.SonsDasArmasDoCamelo.GiroDaMetralhadora; s.Loop = true; s.Volume = 0f; s.SpatialBlend = 0.3f; });
            // Comes last because it needs the barrels, the smoke and the spin sound, which starts
            // looping at volume 0.
            go.AddComponent<Minigun>(m => { m.canos = canosDaArma; m.fumaca = fumaca; m.audioDoGiro = giro; });
        }
        if (Sounds.SonsDasArmasDoCamelo.DoTiro(d.Cod) is { } som)
            go.AddComponent<Engine.Audio.AudioSource>(s => { s.Clip = som; s.Volume = 0.45f; s.SpatialBlend = 0.3f; });
        return go;
    }

    /// <summary>A star of glowing spikes pointing ahead and out.</summary>
    private static void Clarao_(ModelNode n, Color cor)
    {
        n.Sphere(Vector3.Zero, new Vector3(0.09f, 0.09f, 0.12f), Color.White, 8, 5, default, ModelMaterials.Brilho);
        n.Cone(Vector3.Zero, new Vector3(0, 0, 0.34f), 0.09f, cor, 6, ModelMaterials.Brilho);
        for (int i = 0; i < 5; i++)
        {
            // Five spikes 72 degrees apart, each tip 0.2 out and 0.12 ahead. For i = 1 the tip is
            // at about (0.06, 0.19, 0.12).
            float a = i * MathF.Tau / 5;
            n.Cone(Vector3.Zero, new Vector3(MathF.Cos(a) * 0.2f, MathF.Sin(a) * 0.2f, 0.12f), 0.045f, cor, 4, ModelMaterials.Brilho);
        }
    }

    // ------------------------------------------------------------------ the weapons, each along +z from its grip at the slot

    private static void Espingarda(ModelNode n)
    {
        // The parts overlap along z so no gap shows: the stock ends at -0.03, the receiver runs
        // from -0.04 to 0.16, and the barrels start inside it at 0.1.
        n.RoundedBox(new Vector3(0, -0.02f, -0.2f), new Vector3(0.1f, 0.14f, 0.34f), 0.03f, madeira);
        n.RoundedBox(new Vector3(0, 0.01f, 0.06f), new Vector3(0.12f, 0.1f, 0.2f), 0.02f, acoEscuro);
        // over-and-under barrels: the side view shows both
        foreach (var y in new[] { -0.012f, 0.052f })
            n.Cylinder(new Vector3(0, y, 0.1f), new Vector3(0, y, 0.78f), 0.03f, aco, 8);
        n.Box(new Vector3(0, -0.03f, 0.36f), new Vector3(0.09f, 0.05f, 0.24f), madeiraEscura);
        n.Box(new Vector3(0, 0.02f, 0.5f), new Vector3(0.13f, 0.02f, 0.03f), ouro);
        n.Box(new Vector3(0, 0.02f, 0.74f), new Vector3(0.13f, 0.07f, 0.03f), acoClaro);
    }

    private static void Metralhadora(ModelNode n)
    {
        // Only the fixed part; the barrels are drawn in CanosDaMetralhadora so they can turn on
        // their own.
        n.RoundedBox(new Vector3(0, 0, -0.06f), new Vector3(0.2f, 0.2f, 0.3f), 0.04f, acoEscuro);
        n.Cylinder(new Vector3(0, 0, 0.08f), new Vector3(0, 0, 0.14f), 0.12f, aco, 10);
        // the ammunition drum and its belt
        n.Cylinder(new Vector3(0.15f, -0.06f, -0.08f), new Vector3(0.27f, -0.06f, -0.08f), 0.11f, oliva, 12);
        // Slightly wider than the drum (0.115 against 0.11), so the band stands proud instead of
        // sharing its surface.
        n.Cylinder(new Vector3(0.2f, -0.06f, -0.08f), new Vector3(0.22f, -0.06f, -0.08f), 0.115f, ouro, 12);
        n.Box(new Vector3(0, 0.13f, -0.08f), new Vector3(0.05f, 0.06f, 0.22f), aco);
        n.Box(new Vector3(0, -0.13f, -0.16f), new Vector3(0.05f, 0.1f, 0.05f), acoEscuro);
    }

    private static void CanosDaMetralhadora(ModelNode n)
    {
        for (int i = 0; i < 6; i++)
        {
            // Six barrels 60 degrees apart, centred on the node's own z axis so that they turn in
            // place. They reach 0.065 + 0.022 = 0.087 from it, inside the 0.1 rings that bind
            // them.
            float a = i * MathF.Tau / 6;
            var o = new Vector3(MathF.Cos(a) * 0.065f, MathF.Sin(a) * 0.065f, 0);
            n.Cylinder(o, o + new Vector3(0, 0, 0.68f), 0.022f, acoClaro, 6);
        }
        n.Cylinder(new Vector3(0, 0, 0.3f), new Vector3(0, 0, 0.34f), 0.1f, aco, 10);
        n.Cylinder(new Vector3(0, 0, 0.6f), new Vector3(0, 0, 0.64f), 0.1f, aco, 10);
        // The one piece off the axis without a twin; it breaks the sixfold symmetry, so the
        // turning can be seen.
        n.Box(new Vector3(0.09f, 0, 0.32f), new Vector3(0.03f, 0.03f, 0.06f), ouro);
    }

    private static void RifleLaser(ModelNode n)
    {
        n.RoundedBox(new Vector3(0, 0, -0.12f), new Vector3(0.11f, 0.16f, 0.42f), 0.05f, branco);
        n.RoundedBox(new Vector3(0, 0.09f, -0.02f), new Vector3(0.07f, 0.06f, 0.24f), 0.02f, acoEscuro);
        n.Cylinder(new Vector3(0, 0.01f, 0.08f), new Vector3(0, 0.01f, 0.9f), 0.028f, branco, 8);
        // Coils 0.06 long every 0.16: 0.2 to 0.26, 0.36 to 0.42 and 0.52 to 0.58.
        for (int i = 0; i < 3; i++)
            n.Cylinder(new Vector3(0, 0.01f, 0.2f + i * 0.16f), new Vector3(0, 0.01f, 0.26f + i * 0.16f), 0.055f, ciano, 10, ModelMaterials.Brilho);
        n.Sphere(new Vector3(0, 0.09f, 0.12f), new Vector3(0.035f, 0.03f, 0.05f), ciano, 8, 5, default, ModelMaterials.Brilho);
        n.Cone(new Vector3(0, 0.01f, 0.84f), new Vector3(0, 0.01f, 0.93f), 0.05f, acoEscuro, 8);
    }

    private static void ArmaEspacial(ModelNode n)
    {
        n.Sphere(new Vector3(0, 0.02f, 0), new Vector3(0.14f, 0.13f, 0.2f), roxo, 12, 8);
        n.Cylinder(new Vector3(0, 0.02f, 0.12f), new Vector3(0, 0.02f, 0.52f), 0.07f, 0.04f, acoClaro, 10);
        // The rings shrink from 0.11 to 0.09 to 0.07, following the barrel's taper while staying
        // wider than it.
        for (int i = 0; i < 3; i++)
            n.Cylinder(new Vector3(0, 0.02f, 0.24f + i * 0.1f), new Vector3(0, 0.02f, 0.27f + i * 0.1f), 0.11f - i * 0.02f, ouro, 12);
        // Spans 0.52 to 0.68, from the barrel's end to just short of the muzzle at 0.7.
        n.Sphere(new Vector3(0, 0.02f, 0.6f), 0.08f, verde, 10, 8, ModelMaterials.Brilho);
        foreach (var a in new[] { 0f, 120f, 240f })
        {
            // The angle stays in degrees for the box's rotation and becomes radians for the sine
            // and cosine. The extra 90 turns the fin's 0.12 side outward: at a = 0 it reaches from
            // 0.08 to 0.20 along x.
            float r = a * MathF.PI / 180f;
            n.Box(new Vector3(MathF.Cos(r) * 0.14f, 0.02f + MathF.Sin(r) * 0.14f, -0.12f), new Vector3(0.03f, 0.12f, 0.14f), ouro, new Vector3(0, 0, a + 90f));
        }
    }

    private static void Besta(ModelNode n)
    {
        n.RoundedBox(new Vector3(0, -0.02f, 0.02f), new Vector3(0.08f, 0.08f, 0.6f), 0.02f, madeira);
        // the bow stands upright, so the side view shows it: two limbs swept back, the string between their tips
        foreach (var y in new[] { -1f, 1f })
        {
            // The sign y mirrors both height and tilt, so one set of numbers draws both halves.
            n.Box(new Vector3(0.03f, 0.02f + 0.14f * y, 0.38f), new Vector3(0.04f, 0.26f, 0.045f), madeiraEscura, new Vector3(-20f * y, 0, 0));
            n.Box(new Vector3(0.03f, 0.02f + 0.29f * y, 0.3f), new Vector3(0.035f, 0.1f, 0.035f), ouro, new Vector3(-40f * y, 0, 0));
            // Tilted against the limbs: the outer end meets the limb's tip near z = 0.28 and the
            // inner end sits back near 0.1, as a drawn string.
            n.Box(new Vector3(0.03f, 0.02f + 0.17f * y, 0.19f), new Vector3(0.01f, 0.3f, 0.01f), Hex("#F6F1E7"), new Vector3(38f * y, 0, 0));
        }
        n.Box(new Vector3(0, -0.1f, -0.12f), new Vector3(0.05f, 0.12f, 0.05f), madeiraEscura);
    }

    private static void Virote(ModelNode n)
    {
        // Placed 0.04 above the stock's top. Kept apart from the body so that ArmaCamelo receives
        // it as an object of its own.
        FabricaProjeteis.DesenharVirote(n.At(new Vector3(0, 0.06f, 0.3f)));
    }

    private static void LancaFoguetes(ModelNode n)
    {
        n.Cylinder(new Vector3(0, 0.02f, -0.36f), new Vector3(0, 0.02f, 0.72f), 0.11f, oliva, 12);
        // This rim and the rear one are wider than the tube and reach 0.04 past its ends.
        n.Cylinder(new Vector3(0, 0.02f, 0.66f), new Vector3(0, 0.02f, 0.76f), 0.125f, olivaEscura, 12);
        n.Cylinder(new Vector3(0, 0.02f, -0.4f), new Vector3(0, 0.02f, -0.3f), 0.125f, olivaEscura, 12);
        n.Box(new Vector3(0, -0.14f, 0.0f), new Vector3(0.05f, 0.14f, 0.06f), acoEscuro);
        n.Box(new Vector3(0, 0.15f, 0.1f), new Vector3(0.04f, 0.08f, 0.12f), acoEscuro);
        n.Box(new Vector3(0.1f, 0.02f, 0.2f), new Vector3(0.02f, 0.05f, 0.5f), Hex("#FFD23A"));
    }

    private static void NarizDoFoguete(ModelNode n)
    {
        // Starts where the tube ends and is narrower than it (0.085 against 0.11), so the tip
        // shows 0.1 beyond the rim.
        n.Cone(new Vector3(0, 0.02f, 0.72f), new Vector3(0, 0.02f, 0.86f), 0.085f, vermelho, 10);
    }
}
