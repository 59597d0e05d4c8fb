using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;
using static Zafrino.Game.Scenes.Accessories.Formas;

namespace Zafrino.Game.Scenes.Accessories;

/// <summary>
/// The 35 glasses, by family: frames with lenses of many shapes (round, square, aviator, cat-eye,
/// heart, pixel…), goggles and visors on a strap, and funny faces and eye masks.
/// </summary>
internal static class Oculos
{
    /// <summary>
    /// mascara ends up in OcultarMascara. The rows that set it, oc009 and oc023, put a moustache or
    /// a diving window where Mascaras would draw its cloth.
    /// </summary>
    private static Acessorio O(string cod, int preco, Action<ModelNode> m, bool mascara = false, bool tweet = false)
        => new(cod, TipoDeParteZafrino.OCULOS, preco, m) { OcultarMascara = mascara, Tweetavel = tweet };

    /// <summary>
    /// Has to stay above Clara. Static initialisers run in the order they are written, and Clara
    /// calls Lente, which locks this dictionary; if it were still null the lock would throw and the
    /// class would fail to load.
    /// </summary>
    private static readonly Dictionary<Color, Material> lentes = new();

    /// <summary>A see-through lens tinted <paramref name="cor"/>.</summary>
    private static Material Lente(Color cor)
    {
        // The look-up and the insert share one lock, so two threads building models can't both
        // create a material for the same tint or change the dictionary at the same time.
        lock (lentes)
        {
            // The key is the colour together with its alpha, so one tint at two opacities gets two
            // materials. The instance is shared by each model that asks for that colour, so
            // changing it later would change them all. Entries are not removed, which suits a
            // fixed set of tints.
            if (!lentes.TryGetValue(cor, out var m)) lentes[cor] = m = new Material { Name = "lente", Transparent = true, Color = cor };
            return m;
        }
    }

    private static readonly Material Clara = Lente(new Color(0.85f, 0.95f, 1f, 0.3f));

    // lens outlines, centred on the eye
    private static Vector2[] Redonda(float r) => Elipse(r, r, 14);
    /// <summary>
    /// w and h are half sizes and c is how much is cut off each corner, so c must stay below both.
    /// With w = 0.065 and c = 0.015 the bottom edge runs from -0.05 to 0.05, and the side begins
    /// 0.015 higher.
    /// </summary>
    private static Vector2[] Quadrada(float w, float h, float c = 0.015f) => new Vector2[]
    {
        new(-w + c, -h), new(w - c, -h), new(w, -h + c), new(w, h - c), new(w - c, h), new(-w + c, h), new(-w, h - c), new(-w, -h + c),
    };
    /// <summary>
    /// Drawn for the lens on the positive x side and not symmetrical, so it should reach Armacao
    /// through Par, which mirrors it for the other eye.
    /// </summary>
    private static Vector2[] Aviador(float s) => new Vector2[]
    {
        new(-0.06f * s, 0.05f * s), new(0.07f * s, 0.05f * s), new(0.08f * s, 0.02f * s), new(0.06f * s, -0.04f * s),
        new(0.02f * s, -0.075f * s), new(-0.03f * s, -0.07f * s), new(-0.065f * s, -0.03f * s), new(-0.075f * s, 0.02f * s),
    };
    /// <summary>
    /// The raised tip at (0.11, 0.07) is the outer corner for positive x. Without Par both tips
    /// would point the same way.
    /// </summary>
    private static Vector2[] Gatinho(float s) => new Vector2[]
    {
        new(-0.07f * s, 0.0f), new(-0.03f * s, -0.05f * s), new(0.05f * s, -0.05f * s), new(0.085f * s, 0.0f),
        new(0.11f * s, 0.07f * s), new(0.04f * s, 0.04f * s), new(-0.05f * s, 0.045f * s),
    };

    /// <summary>
    /// Negating X alone would turn a clockwise outline into an anticlockwise one. Filling the
    /// result from the back restores the direction: point 0 of an eight-point outline lands in slot
    /// 7.
    /// </summary>
    private static Vector2[] Espelhar(Vector2[] p)
    {
        var q = new Vector2[p.Length];
        for (int i = 0; i < p.Length; i++) q[p.Length - 1 - i] = new Vector2(-p[i].X, p[i].Y);
        return q;
    }

    /// <summary>
    /// Scales about the outline's own origin, the centre of the eye, and returns a new array, so
    /// the lens outline passed in can still be used at its own size.
    /// </summary>
    private static Vector2[] Escalar(Vector2[] p, float k)
    {
        var q = new Vector2[p.Length];
        for (int i = 0; i < p.Length; i++) q[i] = p[i] * k;
        return q;
    }

    /// <summary>How far each side of a pair of frames turns with the face, in degrees: the head's slope at the eyes.</summary>
    private const float GiroDaLente = 19f;

    /// <summary>A pair of frames: rims a little bigger than the lenses, a bridge, and arms back to the ears.</summary>
    private static void Armacao(ModelNode n, Func<float, Vector2[]> lente, Color aro, Material vidro, Color corDaLente, float espessura = 0.022f, bool ponte = true, float dx = OlhoX, float y = OlhoY)
    {
        // x is both the side and the mirror sign. The outline function is called with it, so a
        // lens may differ between the eyes.
        foreach (float x in new[] { -1f, 1f })
        {
            var contorno = lente(x);
            // each side turned with the face (its outer edge back towards the ear), so the frames sit
            // on a round head instead of standing flat in front of it
            var giro = new Vector3(0, GiroDaLente * x, 0);
            // The same turn as giro, but as a quaternion in radians (19 degrees is about 0.33).
            // Extrude is given giro for the shape itself, while rot turns the small offsets below,
            // so rim, lens and arm stay lined up.
            var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GiroDaLente * x * MathF.PI / 180f);
            var c = new Vector3(dx * x, y, FrenteDosOlhos);
            // espessura is turned into a scale rather than a fixed width: 0.022 gives 1.44 and
            // 0.008 gives 1.16, so a round lens of radius 0.06 gets a rim of about 0.07. The rim
            // is a solid plate, and its visible border is what the lens in front leaves uncovered.
            n.Extrude(Escalar(contorno, 1f + espessura / 0.05f), 0.02f, c, aro, giro);
            // The 0.014 step goes along the turned lens's own forward direction, about (0.005, 0,
            // 0.013) on the positive side. Callers with a tinted Lente material pass white as
            // corDaLente, while Opaca puts the lens colour there.
            n.Extrude(contorno, 0.01f, c + Vector3.Transform(new Vector3(0, 0, 0.014f), rot), corDaLente, giro, vidro);
            // The arm leaves the frame 0.075 out from the eye centre whatever the lens size, and
            // ends at a fixed point by the ear, which is not turned with the lens.
            n.Cylinder(c + Vector3.Transform(new Vector3(0.075f * x, 0.01f, -0.005f), rot), new Vector3(0.29f * x, y - 0.005f, 0.02f), 0.011f, aro, 4);
        }
        if (ponte) n.Box(new Vector3(0, y + 0.015f, FrenteDosOlhos + 0.01f), new Vector3(0.06f, 0.016f, 0.016f), aro);
    }

    /// <summary>
    /// Returns the given array itself for the positive side and a freshly mirrored copy for the
    /// other, so draw the outline for positive x.
    /// </summary>
    private static Func<float, Vector2[]> Par(Vector2[] direita) => x => x > 0 ? direita : Espelhar(direita);

    /// <summary>
    /// Swaps the order of the last values: Armacao wants the material before the lens colour. The
    /// bridge and eye position stay at Armacao's defaults.
    /// </summary>
    private static void Opaca(ModelNode n, Func<float, Vector2[]> forma, Color aro, Color lente, float espessura = 0.022f)
        => Armacao(n, forma, aro, ModelMaterials.Opaco, lente, espessura);

    /// <summary>
    /// dx and y are the lens centre. The glint is not turned with the lens, so it clears the glass
    /// by depth alone, at 0.032 against the lens's 0.014. Callers pass +OlhoX, which lights one
    /// lens.
    /// </summary>
    private static void Brilho(ModelNode n, float dx, float y, Color cor)
    {
        // a glint on the lens the camera sees
        n.Box(new Vector3(dx + 0.03f, y + 0.03f, FrenteDosOlhos + 0.032f), new Vector3(0.035f, 0.012f, 0.004f), cor, new Vector3(0, 0, 35), ModelMaterials.Brilho);
    }

    /// <summary>
    /// Building the table runs none of the delegates, so lenses other than Clara are created when a
    /// model is first built. A row is a lambda when a few calls are enough and a method name when
    /// the design needs more.
    /// </summary>
    public static readonly Acessorio[] Todos =
    {
        O("oc000", 0, n => Armacao(n, _ => Quadrada(0.065f, 0.045f), Preto, Clara, Color.White, 0.012f)),
        O("oc001", 200, n => Armacao(n, _ => Redonda(0.06f), Prata, Lente(new Color(0.2f, 0.5f, 1f, 0.6f)), Color.White, 0.008f)),
        O("oc002", 200, n => { Opaca(n, _ => Quadrada(0.072f, 0.05f, 0.01f), Preto, Hex("#121016"), 0.03f); Brilho(n, OlhoX, OlhoY, Branco); }),
        O("oc003", 250, n => { Armacao(n, Par(Aviador(1f)), Ouro, Lente(new Color(0.15f, 0.7f, 0.35f, 0.7f)), Color.White, 0.008f); n.Box(new Vector3(0, OlhoY + 0.045f, FrenteDosOlhos + 0.01f), new Vector3(0.07f, 0.01f, 0.01f), Ouro); }),
        O("oc004", 250, Atirador),
        O("oc005", 150, Quebrados),
        O("oc006", 450, n => { Opaca(n, _ => Quadrada(0.07f, 0.05f, 0.02f), Amarelo, Hex("#1D5A3A"), 0.03f); foreach (float x in new[] { -1f, 1f }) n.Extrude(Elipse(0.03f, 0.012f, 3), 0.015f, new Vector3(0.24f * x, OlhoY + 0.005f, 0.21f), Verde, new Vector3(0, 90 * x, 0)); }, tweet: true),
        O("oc007", 300, n => { Opaca(n, _ => Redonda(0.085f), Hex("#E04C8A"), Hex("#241A2E"), 0.03f); Brilho(n, OlhoX, OlhoY, Rosa); }),
        O("oc008", 500, n => Viseira(n, Hex("#C8D8F0"), Hex("#3A7BF0"), true)),
        O("oc009", 400, Bigode, mascara: true),
        O("oc010", 600, n => { Opaca(n, Par(Gatinho(1.1f)), Hex("#1A1A22"), Hex("#3A1A40"), 0.03f); foreach (float x in new[] { -1f, 1f }) n.Sphere(new Vector3(0.2f * x, OlhoY + 0.06f, FrenteDosOlhos + 0.02f), new Vector3(0.015f), Hex("#9FE8FF"), 6, 4, default, ModelMaterials.Brilho); }),
        O("oc011", 700, Carnaval),
        O("oc012", 900, n => { Faixa(n, -1.55f, 1.55f, OlhoY - 0.02f, OlhoY + 0.02f, 0.03f, 12, 1, (_, _) => Hex("#3A3F4A")); n.Box(new Vector3(0, OlhoY, FrenteDosOlhos + 0.015f), new Vector3(0.3f, 0.05f, 0.03f), Hex("#FF3040"), default, ModelMaterials.Brilho); n.Box(new Vector3(0, OlhoY, FrenteDosOlhos - 0.003f), new Vector3(0.34f, 0.075f, 0.03f), Hex("#2A2E36")); }),
        O("oc013", 500, n => { Opaca(n, _ => Redonda(0.07f), Hex("#2B2660"), Hex("#151238"), 0.03f); n.Extrude(Estrela(5, 0.025f, 0.011f), 0.01f, new Vector3(OlhoX + 0.02f, OlhoY + 0.02f, FrenteDosOlhos + 0.026f), Amarelo, default, ModelMaterials.Brilho); n.Extrude(Elipse(0.018f, 0.018f, 8), 0.01f, new Vector3(-OlhoX - 0.02f, OlhoY + 0.02f, FrenteDosOlhos + 0.026f), Branco, default, ModelMaterials.Brilho); }),
        O("oc014", 900, n => Viseira(n, Hex("#FFD23A"), Hex("#FF5FA8"), false)),
        O("oc015", 1200, VisaoNoturna),
        O("oc016", 800, n => Oculos2(n, Hex("#4C5A30"), Hex("#9AB84A"), 0.075f, false)),
        O("oc017", 500, n => { Opaca(n, _ => Coracao(0.075f), Hex("#E8344E"), Hex("#FF7FA0"), 0.02f); Brilho(n, OlhoX, OlhoY, Branco); }),
        O("oc018", 400, n => Armacao(n, _ => Elipse(0.07f, 0.055f, 12), Hex("#7A4320"), Clara, Color.White, 0.02f)),
        O("oc019", 300, TresD),
        O("oc020", 450, Tapaolho),
        O("oc021", 350, n => { Armacao(n, _ => Redonda(0.052f), Ouro, Clara, Color.White, 0.005f, false); n.Cylinder(new Vector3(-0.05f, OlhoY, FrenteDosOlhos + 0.01f), new Vector3(0.05f, OlhoY, FrenteDosOlhos + 0.01f), 0.006f, Ouro, 4); }),
        O("oc022", 700, n => Oculos2(n, Hex("#FF4FD8"), Hex("#FFAE2A"), 0.085f, true)),
        O("oc023", 800, Mergulho, mascara: true),
        O("oc024", 1300, RealidadeVirtual),
        O("oc025", 600, Pixelado),
        O("oc026", 900, OlhosSaltados),
        O("oc027", 700, Solda),
        O("oc028", 1100, Aranha),
        O("oc029", 1000, Catador),
        O("oc030", 1500, n => { Opaca(n, _ => Quadrada(0.07f, 0.05f), Ouro, Hex("#2EB872"), 0.025f); foreach (float x in new[] { -1f, 1f }) Cifrao(n, new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.03f)); }),
        O("oc031", 500, Coco),
        O("oc032", 800, Coelho),
        O("oc033", 900, Hipnotico),
        O("oc034", 1400, Rastreador),
    };

    private static void Atirador(ModelNode n)
    {
        // one wrap-round yellow shield, a thin top bar
        Span<Vector2> s = stackalloc Vector2[] { new(-0.2f, 0.05f), new(0.2f, 0.05f), new(0.18f, -0.04f), new(0.06f, -0.06f), new(0, -0.02f), new(-0.06f, -0.06f), new(-0.18f, -0.04f) };
        // The outline rises to y = -0.02 in the middle to leave room for the nose, with a lobe
        // down to -0.06 on either side. White is the shape's colour because the yellow comes from
        // the material.
        n.Extrude(s, 0.012f, new Vector3(0, OlhoY, FrenteDosOlhos + 0.02f), Color.White, default, Lente(new Color(1f, 0.85f, 0.1f, 0.65f)));
        // Slightly wider than the shield (0.41 against 0.4) and centred just above its top edge at
        // 0.05, so it caps that edge.
        n.Box(new Vector3(0, OlhoY + 0.055f, FrenteDosOlhos + 0.018f), new Vector3(0.41f, 0.016f, 0.02f), Hex("#3A3A44"));
        foreach (float x in new[] { -1f, 1f }) n.Cylinder(new Vector3(0.2f * x, OlhoY + 0.05f, FrenteDosOlhos), new Vector3(0.29f * x, OlhoY, 0.02f), 0.012f, Hex("#3A3A44"), 4);
    }

    private static void Quebrados(ModelNode n)
    {
        // The ordinary bridge is still built. The white tape goes over it, being taller (0.045
        // against 0.016) and deeper, and leaves a little of the bridge showing at either end.
        Armacao(n, _ => Quadrada(0.06f, 0.048f), Hex("#4A3020"), Clara, Color.White, 0.018f);
        // tape round the bridge, a crack across one lens
        n.Box(new Vector3(0, OlhoY + 0.012f, FrenteDosOlhos + 0.012f), new Vector3(0.05f, 0.045f, 0.03f), Branco);
        // Two thin strokes at opposing angles make the crack. They sit 0.021 forward, in front of
        // the lens, and on the positive x eye.
        n.Box(new Vector3(OlhoX, OlhoY, FrenteDosOlhos + 0.021f), new Vector3(0.1f, 0.006f, 0.003f), Branco, new Vector3(0, 0, 35));
        n.Box(new Vector3(OlhoX + 0.02f, OlhoY - 0.01f, FrenteDosOlhos + 0.021f), new Vector3(0.05f, 0.005f, 0.003f), Branco, new Vector3(0, 0, -40));
    }

    /// <summary>
    /// The shield's colour moves towards white with distance from the middle and with height: no
    /// white at the bottom centre, 0.3 + 0.3 = 0.6 at the upper corners. That fakes a reflection
    /// without a mirror material.
    /// </summary>
    private static void Viseira(ModelNode n, Color aro, Color espelho, bool esporte)
    {
        // a single mirrored shield that wraps round: a band of the head's surface
        Faixa(n, -1.05f, 1.05f, OlhoY - 0.055f, OlhoY + 0.05f, 0.055f, 14, 2, (u, v) => Color.Lerp(espelho, Branco, MathF.Abs(u - 0.5f) * 0.6f + v * 0.3f));
        // Starts exactly where the shield ends, at OlhoY + 0.05, and stands 0.005 further out and
        // a little wider, so the rim overhangs the glass with no gap.
        Faixa(n, -1.1f, 1.1f, OlhoY + 0.05f, OlhoY + 0.068f, 0.06f, 14, 1, (_, _) => aro);
        // esporte changes nothing but the thickness of the arms, 0.016 against 0.01.
        foreach (float x in new[] { -1f, 1f }) n.Cylinder(NaCabeca(1.1f * x, OlhoY + 0.05f, 0.05f), new Vector3(0.29f * x, OlhoY, -0.02f), esporte ? 0.016f : 0.01f, aro, 4);
        n.Box(new Vector3(0.13f, OlhoY + 0.025f, FrenteDosOlhos + 0.05f), new Vector3(0.05f, 0.012f, 0.005f), Branco, new Vector3(0, 20, 30), ModelMaterials.Brilho);
    }

    /// <summary>
    /// The nose and moustache lie between about 0.14 and 0.2 in height, inside the 0.02 to 0.23
    /// that a mask covers, which is why the table row sets mascara.
    /// </summary>
    private static void Bigode(ModelNode n)
    {
        // black frames, bushy brows, a big pink nose and a moustache
        Armacao(n, _ => Redonda(0.062f), Preto, Clara, Color.White, 0.02f);
        foreach (float x in new[] { -1f, 1f })
        {
            // The tilt is multiplied by x so that the brows slope as mirror images; a plain -10
            // would lean both the same way.
            n.Box(new Vector3(OlhoX * x, OlhoY + 0.095f, FrenteDosOlhos), new Vector3(0.12f, 0.035f, 0.04f), Preto, new Vector3(0, 0, -10 * x));
            n.Sphere(new Vector3(0.07f * x, 0.145f, 0.3f), new Vector3(0.085f, 0.035f, 0.04f), Preto, 8, 4, new Vector3(0, 0, 12 * x));
        }
        n.Sphere(new Vector3(0, 0.2f, 0.33f), new Vector3(0.055f, 0.07f, 0.065f), Hex("#F4A0A0"), 10, 6);
    }

    private static void Carnaval(ModelNode n)
    {
        // a gold-edged eye mask with feathers up one side
        Span<Vector2> m = stackalloc Vector2[] { new(-0.2f, 0.04f), new(-0.12f, 0.08f), new(0, 0.04f), new(0.12f, 0.08f), new(0.2f, 0.04f), new(0.17f, -0.05f), new(0.06f, -0.06f), new(0, -0.02f), new(-0.06f, -0.06f), new(-0.17f, -0.05f) };
        n.Extrude(m, 0.02f, new Vector3(0, OlhoY, FrenteDosOlhos + 0.01f), Hex("#8E2FBE"));
        // The eye holes are black ellipses laid 0.008 in front of the mask, not cut-outs, so they
        // must stay further forward than the mask plate.
        foreach (float x in new[] { -1f, 1f }) n.Extrude(Elipse(0.045f, 0.03f, 10), 0.02f, new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.018f), Preto);
        n.Box(new Vector3(0, OlhoY + 0.075f, FrenteDosOlhos + 0.012f), new Vector3(0.16f, 0.012f, 0.022f), Ouro);
        // Each feather stands further out, higher, further back and more tilted than the last: i =
        // 0 has x = 0.22 and a tilt of -20, i = 2 has x = 0.28 and -44. The middle one gets the
        // green.
        for (int i = 0; i < 3; i++) n.Sphere(new Vector3(0.22f + 0.03f * i, OlhoY + 0.12f + 0.04f * i, 0.22f - 0.05f * i), new Vector3(0.025f, 0.12f, 0.012f), i == 1 ? Hex("#22D67A") : Hex("#FF5FA8"), 6, 4, new Vector3(0, 0, -20 - 12 * i));
    }

    private static void VisaoNoturna(ModelNode n)
    {
        // two tubes with green eyes on a head strap
        Faixa(n, -1.6f, 1.6f, OlhoY + 0.03f, OlhoY + 0.07f, 0.03f, 12, 1, (_, _) => Hex("#2A2F28"));
        // This housing carries both tubes, which start inside its front at 0.04 and run out to
        // 0.15.
        n.RoundedBox(new Vector3(0, OlhoY + 0.01f, FrenteDosOlhos + 0.02f), new Vector3(0.32f, 0.1f, 0.06f), 0.02f, Hex("#3A4034"));
        foreach (float x in new[] { -1f, 1f })
        {
            n.Cylinder(new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.04f), new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.15f), 0.045f, 0.05f, Hex("#2A2F28"), 10);
            // A disc 0.005 thick on the end of the tube. Its radius of 0.04 is less than the
            // tube's 0.05, so a dark ring stays visible round the glow.
            n.Cylinder(new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.15f), new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.155f), 0.04f, 0.04f, Hex("#5CFF6A"), 10, ModelMaterials.Brilho);
        }
    }

    /// <summary>Goggles: two round cups on a thick elastic.</summary>
    private static void Oculos2(ModelNode n, Color aro, Color lente, float raio, bool unica)
    {
        // With unica the strap alternates yellow and aro over twelve steps, matching the band's
        // twelve columns; otherwise the test fails at once and it is all aro.
        Faixa(n, -1.7f, 1.7f, OlhoY - 0.02f, OlhoY + 0.03f, 0.03f, 12, 1, (u, _) => unica && ((int)(u * 12) % 2 == 0) ? Amarelo : aro);
        if (unica)
        {
            n.RoundedBox(new Vector3(0, OlhoY, FrenteDosOlhos + 0.01f), new Vector3(0.38f, 0.13f, 0.06f), 0.04f, aro);
            // The single lens is a band that fades from lente to pink as u goes across. The method
            // returns after this, so raio matters just for the two-cup form.
            Faixa(n, -0.7f, 0.7f, OlhoY - 0.045f, OlhoY + 0.045f, 0.08f, 10, 2, (u, v) => Color.Lerp(lente, Hex("#FF3A8A"), u));
            return;
        }
        foreach (float x in new[] { -1f, 1f })
        {
            // The cup narrows to 0.9 of raio at the front and the lens takes 0.75, so raio = 0.075
            // gives a front of 0.0675, a lens of about 0.056 and a visible ring of about 0.011.
            n.Cylinder(new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos - 0.01f), new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.04f), raio, raio * 0.9f, aro, 10);
            n.Cylinder(new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.04f), new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.045f), raio * 0.75f, raio * 0.75f, lente, 10, Lente(lente with { A = 0.75f }));
        }
    }

    private static void TresD(ModelNode n)
    {
        // white card frames, one red lens and one blue
        foreach (float x in new[] { -1f, 1f })
        {
            var c = new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.005f);
            n.Box(c, new Vector3(0.15f, 0.1f, 0.012f), Branco);
            // The lens is 0.03 smaller than the card both ways, leaving a white border of 0.015
            // all round. The side picks the colour twice, for the shape and for the material, and
            // the two choices must agree.
            n.Box(c + new Vector3(0, 0, 0.008f), new Vector3(0.12f, 0.07f, 0.006f), x > 0 ? Vermelho : Hex("#2FB3FF"), default, Lente((x > 0 ? Vermelho : Hex("#2FB3FF")) with { A = 0.8f }));
            n.Box(new Vector3(0.25f * x, OlhoY + 0.01f, 0.16f), new Vector3(0.012f, 0.03f, 0.3f), Branco, new Vector3(0, 12 * x, 0));
        }
    }

    private static void Tapaolho(ModelNode n)
    {
        // a pirate's patch over one eye and a monocle-round glass over the other
        n.Extrude(Elipse(0.07f, 0.06f, 10), 0.02f, new Vector3(-OlhoX, OlhoY, FrenteDosOlhos + 0.01f), Preto);
        // The cord is two pieces, one from the top of the patch up over the brow and one from its
        // bottom round to the side, so it seems to pass behind the patch.
        n.Cylinder(NaCabeca(-0.9f, OlhoY + 0.14f, 0.03f), new Vector3(-OlhoX, OlhoY + 0.05f, FrenteDosOlhos + 0.01f), 0.008f, Preto, 4);
        n.Cylinder(new Vector3(-OlhoX, OlhoY - 0.05f, FrenteDosOlhos + 0.01f), NaCabeca(-1.4f, OlhoY - 0.08f, 0.03f), 0.008f, Preto, 4);
        // Rim and glass are built by hand because Armacao would make both sides. The rim reaches
        // 0.06 * 1.3 = 0.078, so the arm starting 0.075 out meets its edge, and the glass sits
        // 0.014 in front as in Armacao.
        n.Extrude(Escalar(Redonda(0.06f), 1.3f), 0.02f, new Vector3(OlhoX, OlhoY, FrenteDosOlhos + 0.005f), Ouro);
        n.Extrude(Redonda(0.06f), 0.01f, new Vector3(OlhoX, OlhoY, FrenteDosOlhos + 0.019f), Color.White, default, Clara);
        n.Cylinder(new Vector3(OlhoX + 0.075f, OlhoY, FrenteDosOlhos), new Vector3(0.29f, OlhoY - 0.01f, 0.02f), 0.01f, Ouro, 4);
    }

    private static void Mergulho(ModelNode n)
    {
        // one big window in a rubber skirt over eyes and nose, and a snorkel by the ear
        var borracha = Hex("#F06A2A");
        Faixa(n, -1.7f, 1.7f, OlhoY - 0.01f, OlhoY + 0.04f, 0.03f, 12, 1, (_, _) => Preto);
        n.RoundedBox(new Vector3(0, OlhoY - 0.02f, FrenteDosOlhos + 0.015f), new Vector3(0.34f, 0.19f, 0.06f), 0.05f, borracha);
        // Smaller than the skirt (0.29 by 0.14 against 0.34 by 0.19), so rubber shows all round.
        // It is raised by 0.005, which leaves 0.03 of rubber below and 0.02 above.
        n.RoundedBox(new Vector3(0, OlhoY - 0.015f, FrenteDosOlhos + 0.045f), new Vector3(0.29f, 0.14f, 0.01f), 0.03f, Color.White, default, Lente(new Color(0.6f, 0.9f, 1f, 0.45f)));
        n.Cylinder(new Vector3(0.3f, 0.1f, 0.05f), new Vector3(0.33f, 0.62f, 0.0f), 0.025f, Hex("#FFD23A"), 8);
        // Starts from the same point as the upright tube so that the two join, then runs forward
        // to the mouth. Move both starting points together.
        n.Cylinder(new Vector3(0.3f, 0.1f, 0.05f), new Vector3(0.08f, 0.12f, 0.26f), 0.025f, Hex("#FFD23A"), 8);
    }

    private static void RealidadeVirtual(ModelNode n)
    {
        Faixa(n, -1.6f, 1.6f, OlhoY - 0.015f, OlhoY + 0.035f, 0.03f, 12, 1, (_, _) => Hex("#2A2A30"));
        n.Cylinder(new Vector3(0, 0.42f, -0.02f), new Vector3(0, 0.52f, -0.02f), 0.0f, 0.0f, Preto, 4);
        n.RoundedBox(new Vector3(0, OlhoY, FrenteDosOlhos + 0.06f), new Vector3(0.36f, 0.17f, 0.14f), 0.04f, Branco);
        // The white body is 0.14 deep and centred at 0.06, so its front lies at 0.13. The dark
        // plate is centred there and half its 0.01 thickness shows.
        n.RoundedBox(new Vector3(0, OlhoY, FrenteDosOlhos + 0.13f), new Vector3(0.3f, 0.11f, 0.01f), 0.02f, Hex("#1E1E28"));
        n.Sphere(new Vector3(0.1f, OlhoY + 0.02f, FrenteDosOlhos + 0.14f), new Vector3(0.015f), Hex("#3AB0FF"), 6, 4, default, ModelMaterials.Brilho);
    }

    private static void Pixelado(ModelNode n)
    {
        // the meme's pixel shades: black squares stepping down, white pixel glints
        float p = 0.028f;
        foreach (float x in new[] { -1f, 1f })
            for (int i = 0; i < 5; i++)
            for (int j = 0; j < 3; j++)
            {
                // Drops the outer squares of the bottom row, so the rows hold 5, 5 and 3 squares
                // and the lens steps inwards.
                if (j == 2 && (i == 0 || i == 4)) continue;
                // Squares are p wide and p apart, so they touch without gaps. Because x multiplies
                // the whole offset, i counts from the nose outwards on both sides, and the white
                // square at i = 1 falls on the inner half of each lens.
                var c = new Vector3((OlhoX - 2 * p + i * p) * x, OlhoY + 0.02f - j * p, FrenteDosOlhos + 0.015f);
                n.Box(c, new Vector3(p, p, 0.02f), (i == 1 && j == 0) ? Branco : Preto);
            }
        n.Box(new Vector3(0, OlhoY + 0.02f, FrenteDosOlhos + 0.015f), new Vector3(0.07f, p, 0.02f), Preto);
        foreach (float x in new[] { -1f, 1f }) n.Box(new Vector3(0.24f * x, OlhoY + 0.02f, 0.17f), new Vector3(p * 0.8f, p, 0.28f), Preto, new Vector3(0, 14 * x, 0));
    }

    private static void OlhosSaltados(ModelNode n)
    {
        // joke glasses whose eyeballs hang out on springs
        Armacao(n, _ => Redonda(0.06f), Preto, Clara, Color.White, 0.015f);
        foreach (float x in new[] { -1f, 1f })
        {
            var b = new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.02f);
            // Each piece ends where the next begins, making a zig-zag: piece 0 goes from +0.012 to
            // -0.012 while dropping and moving forward by 0.02, and piece 1 starts there and
            // swings back. The fourth ends at (0.012, -0.08, 0.08), just short of the eyeball.
            for (int k = 0; k < 4; k++) n.Cylinder(b + new Vector3(0.012f * (k % 2 == 0 ? 1 : -1), -0.02f * k, 0.02f * k), b + new Vector3(-0.012f * (k % 2 == 0 ? 1 : -1), -0.02f * (k + 1), 0.02f * (k + 1)), 0.006f, Prata, 4);
            n.Sphere(b + new Vector3(0, -0.1f, 0.1f), new Vector3(0.05f), Branco, 10, 6);
            n.Sphere(b + new Vector3(0.005f * x, -0.1f, 0.145f), new Vector3(0.022f, 0.026f, 0.012f), Preto, 8, 4);
            n.Box(b + new Vector3(0, -0.09f, 0.143f), new Vector3(0.06f, 0.004f, 0.004f), Vermelho, new Vector3(0, 0, 30));
        }
    }

    private static void Solda(ModelNode n)
    {
        // dark round welder's goggles with side shields and a flip-up frame
        Faixa(n, -1.7f, 1.7f, OlhoY - 0.02f, OlhoY + 0.03f, 0.03f, 12, 1, (_, _) => MarromEscuro);
        foreach (float x in new[] { -1f, 1f })
        {
            n.Cylinder(new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos - 0.01f), new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.05f), 0.07f, 0.065f, Hex("#3C3C42"), 10);
            n.Cylinder(new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.05f), new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.055f), 0.05f, 0.05f, Hex("#0B0B10"), 10);
            n.Cylinder(new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.055f), new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.06f), 0.07f, 0.07f, Hex("#5E5E66"), 10);
        }
        // Joins the two separate cups across the nose, since these goggles are not built by
        // Armacao and get no bridge from it.
        n.Box(new Vector3(0, OlhoY, FrenteDosOlhos + 0.02f), new Vector3(0.06f, 0.03f, 0.04f), Hex("#3C3C42"));
    }

    private static void Aranha(ModelNode n)
    {
        // eight little red lenses in two rows, as a spider's eyes
        n.RoundedBox(new Vector3(0, OlhoY + 0.01f, FrenteDosOlhos + 0.005f), new Vector3(0.4f, 0.15f, 0.03f), 0.03f, Preto);
        for (int i = 0; i < 4; i++)
        for (int j = 0; j < 2; j++)
        {
            // The two middle eyes of the upper row are the large ones. Centres are 0.09 apart, so
            // two discs of radius 0.04 side by side still leave 0.01 between them.
            float r = (i == 1 || i == 2) && j == 0 ? 0.04f : 0.027f;
            n.Cylinder(new Vector3(-0.135f + 0.09f * i, OlhoY + 0.035f - j * 0.06f, FrenteDosOlhos + 0.02f), new Vector3(-0.135f + 0.09f * i, OlhoY + 0.035f - j * 0.06f, FrenteDosOlhos + 0.03f), r, r, Hex("#FF2A3A"), 10, ModelMaterials.Brilho);
        }
        foreach (float x in new[] { -1f, 1f }) n.Cylinder(new Vector3(0.2f * x, OlhoY, FrenteDosOlhos), new Vector3(0.29f * x, OlhoY, 0.02f), 0.012f, Preto, 4);
    }

    private static void Catador(ModelNode n)
    {
        // brass goggles with a sand-coloured cloth over the face below them
        Oculos2(n, Hex("#B8822E"), Hex("#E8C060"), 0.07f, false);
        // The cloth stops 0.07 below the eyes, the same as the cup radius passed above. u and v
        // are added before truncating, so the darker threads run aslant, one step in four: u =
        // 0.35, v = 0 gives 4, which is dark.
        Faixa(n, -1.5f, 1.5f, 0.03f, OlhoY - 0.07f, 0.05f, 12, 3, (u, v) => (int)(u * 12 + v * 3) % 4 == 0 ? Hex("#C8A070") : Hex("#DDBB88"));
    }

    /// <summary>
    /// The upright goes through two parallel bars, and a middle bar with the opposite slope links
    /// them into an S. The sign is not mirrored, so it reads the same on both lenses.
    /// </summary>
    private static void Cifrao(ModelNode n, Vector3 c)
    {
        // a gold "$" drawn in strokes
        n.Box(c, new Vector3(0.008f, 0.08f, 0.005f), Amarelo, default, ModelMaterials.Brilho);
        n.Box(c + new Vector3(0, 0.022f, 0), new Vector3(0.045f, 0.01f, 0.005f), Amarelo, new Vector3(0, 0, 20), ModelMaterials.Brilho);
        n.Box(c - new Vector3(0, 0.022f, 0), new Vector3(0.045f, 0.01f, 0.005f), Amarelo, new Vector3(0, 0, 20), ModelMaterials.Brilho);
        n.Box(c, new Vector3(0.045f, 0.01f, 0.005f), Amarelo, new Vector3(0, 0, -35), ModelMaterials.Brilho);
    }

    private static void Coco(ModelNode n)
    {
        // frames shaped as the swirly poo, with little eyes looking out
        foreach (float x in new[] { -1f, 1f })
        {
            // The shapes of one side are placed from this point: two flattened layers, the upper
            // one narrower, then a cone whose tip leans 0.015 to positive x on both sides.
            var c = new Vector3(OlhoX * x, OlhoY - 0.02f, FrenteDosOlhos + 0.01f);
            n.Extrude(Elipse(0.08f, 0.035f, 10), 0.03f, c, Marrom);
            n.Extrude(Elipse(0.06f, 0.03f, 10), 0.03f, c + new Vector3(0, 0.045f, 0), Hex("#9A6A3E"));
            n.Cone(c + new Vector3(0, 0.07f, 0), c + new Vector3(0.015f, 0.12f, 0), 0.03f, Marrom, 6);
            n.Sphere(c + new Vector3(0, 0.005f, 0.02f), new Vector3(0.02f), Branco, 6, 4);
        }
        n.Box(new Vector3(0, OlhoY, FrenteDosOlhos + 0.01f), new Vector3(0.05f, 0.015f, 0.015f), Marrom);
        foreach (float x in new[] { -1f, 1f }) n.Cylinder(new Vector3(0.18f * x, OlhoY, FrenteDosOlhos), new Vector3(0.29f * x, OlhoY - 0.01f, 0.02f), 0.011f, Marrom, 4);
    }

    private static void Coelho(ModelNode n)
    {
        // a white eye mask with pink-lined bunny ears standing up
        Span<Vector2> m = stackalloc Vector2[] { new(-0.19f, 0.05f), new(0, 0.06f), new(0.19f, 0.05f), new(0.17f, -0.05f), new(0.05f, -0.06f), new(0, -0.025f), new(-0.05f, -0.06f), new(-0.17f, -0.05f) };
        n.Extrude(m, 0.02f, new Vector3(0, OlhoY, FrenteDosOlhos + 0.01f), Branco);
        foreach (float x in new[] { -1f, 1f })
        {
            n.Extrude(Elipse(0.045f, 0.03f, 10), 0.02f, new Vector3(OlhoX * x, OlhoY, FrenteDosOlhos + 0.018f), Preto);
            n.Sphere(new Vector3(0.12f * x, OlhoY + 0.25f, 0.2f), new Vector3(0.05f, 0.2f, 0.025f), Branco, 8, 6, new Vector3(-10, 0, -12 * x));
            // The pink lining has the same height and tilt as the white ear but sits 0.022 further
            // forward and is smaller, so it shows as an inset. Change the tilt of both together.
            n.Sphere(new Vector3(0.12f * x, OlhoY + 0.25f, 0.222f), new Vector3(0.03f, 0.15f, 0.01f), Rosa, 8, 6, new Vector3(-10, 0, -12 * x));
        }
        n.Sphere(new Vector3(0, OlhoY - 0.055f, FrenteDosOlhos + 0.03f), new Vector3(0.025f, 0.018f, 0.015f), Rosa, 6, 4);
    }

    private static void Hipnotico(ModelNode n)
    {
        // round lenses with a black-and-white spiral
        Opaca(n, _ => Redonda(0.065f), Hex("#6A2FBE"), Branco, 0.02f);
        foreach (float x in new[] { -1f, 1f })
            for (int k = 0; k < 16; k++)
            {
                // Sixteen strokes at 0.8 radians each make nearly two turns (12 radians), and x
                // reverses the direction for the other eye. The radius grows from 0.008 to 0.0605,
                // which stays inside the 0.065 lens.
                float a = k * 0.8f * x, r = 0.008f + k * 0.0035f;
                // The angle is converted to degrees for Box, and 90 is added so that the long side
                // of the stroke follows the curve instead of pointing away from the centre.
                n.Box(new Vector3(OlhoX * x + MathF.Cos(a) * r, OlhoY + MathF.Sin(a) * r, FrenteDosOlhos + 0.022f), new Vector3(0.02f, 0.008f, 0.003f), Preto, new Vector3(0, 0, a * Mathf.Rad2Deg + 90));
            }
    }

    private static void Rastreador(ModelNode n)
    {
        // a green scouter over one eye, its ear piece and a red readout
        n.RoundedBox(new Vector3(0.3f, OlhoY - 0.01f, 0.02f), new Vector3(0.05f, 0.12f, 0.1f), 0.02f, Branco);
        n.Cylinder(new Vector3(0.3f, OlhoY + 0.03f, 0.05f), new Vector3(0.22f, OlhoY + 0.04f, FrenteDosOlhos), 0.015f, Branco, 6);
        n.Box(new Vector3(OlhoX + 0.03f, OlhoY + 0.01f, FrenteDosOlhos + 0.02f), new Vector3(0.16f, 0.11f, 0.01f), Color.White, new Vector3(0, -15, 0), Lente(new Color(0.25f, 1f, 0.35f, 0.55f)));
        // Uses the pane's own turn of -15 degrees so that it lies parallel to the glass, 0.01 in
        // front of it.
        n.Box(new Vector3(OlhoX + 0.06f, OlhoY + 0.04f, FrenteDosOlhos + 0.03f), new Vector3(0.04f, 0.012f, 0.004f), Vermelho, new Vector3(0, -15, 0), ModelMaterials.Brilho);
    }
}
