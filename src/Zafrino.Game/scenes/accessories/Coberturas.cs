/*
 * Describes the headwear and draws it out of simple solids. Each entry of Todas pairs a code, a
 * price and hiding flags with a delegate that adds shapes to a model node; creating the table
 * draws nothing. CatalogoDeAcessorios lists the entries, calls a delegate when its model is first
 * needed and keeps the result under the code, so a builder must not depend on who wears the item.
 * Coordinates are in the head's space: y up, +z towards the face, x to the sides. Neighbouring
 * pieces overlap or differ by a few thousandths to avoid gaps and hidden surfaces, so moving one
 * usually means moving those that touch it.
 */
using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;
using static Zafrino.Game.Scenes.Accessories.Formas;

namespace Zafrino.Game.Scenes.Accessories;

/// <summary>
/// The 40 headwear items, by family: caps, brimmed and pointed hats, helmets, full-head masks, and
/// soft or odd things (bandanas, turbans, a bow, a crown, horns, ears).
/// </summary>
internal static class Coberturas
{
    /// <summary>
    /// The defaults suit a hat that covers the hair and leaves the face free, so the entries name a
    /// flag just where they differ. The delegate is stored as Modelo without being called.
    /// </summary>
    private static Acessorio C(string cod, int preco, Action<ModelNode> m, bool cabelo = true, bool oculos = false, bool mascara = false, bool tweet = false)
        => new(cod, TipoDeParteZafrino.COBERTURA, preco, m) { OcultarCabelo = cabelo, OcultarOculos = oculos, OcultarMascara = mascara, Tweetavel = tweet };

    /// <summary>
    /// Codes must be unique. With a repeated one the lookup would keep the later entry, while the
    /// model cache would serve both with whichever was built first. Hair stays visible under the
    /// bow, the horns, the antennas and the crown; items that cover the whole face hide glasses and
    /// mask too, and the astronaut's and football helmets hide the mask alone.
    /// </summary>
    public static readonly Acessorio[] Todas =
    {
        C("c000", 0, n => Bone(n, Azul, Branco, false, null)),
        C("c001", 150, n => Bone(n, Vermelho, Vermelho, false, n2 => n2.Sphere(new Vector3(0, 0.5f, 0.3f), new Vector3(0.07f, 0.07f, 0.02f), Branco, 10, 6))),
        C("c002", 150, n => { Bone(n, Preto, Preto, false, null); Faixa(n, -1.2f, 1.2f, 0.4f, 0.43f, 0.045f, 12, 1, (_, _) => Ouro); }),
        C("c003", 300, n => Laco(n, Hex("#FF5FA8"), 1.2f), cabelo: false),
        C("c004", 600, n => Chifres(n, Hex("#E9DDC4"), 0.32f, 1.0f), cabelo: false),
        C("c005", 500, n => Bone(n, Amarelo, Verde, false, n2 => Raio(n2, new Vector3(0, 0.48f, 0.3f), Verde)), tweet: true),
        C("c006", 250, Bandana),
        C("c007", 400, n => Quepe(n, Camuflado(Hex("#5E7A3A"), Hex("#3E5228"), Hex("#8A8C4E")))),
        C("c008", 300, Boina),
        C("c009", 800, Cerebro, cabelo: true),
        C("c010", 900, Mago),
        C("c011", 700, n => MascaraDeGas(n, Hex("#4A5A46"), false), oculos: true, mascara: true),
        C("c012", 900, Viking),
        C("c013", 500, n => Capacete(n, Hex("#55683A"), Hex("#44552E"), true)),
        C("c014", 700, Caubói),
        C("c015", 800, Cartola),
        C("c016", 700, n => Turbante(n, Hex("#F4F0E6"), Vermelho, Hex("#2FB3E0"))),
        C("c017", 600, Antenas, cabelo: false),
        C("c018", 500, OrelhasDeCamelo),
        C("c019", 300, n => Cone(n, 0.55f, 0.2f, (i, _) => i % 2 == 0 ? Hex("#3AB0FF") : Amarelo, Rosa, true)),
        C("c020", 1200, BicoMedieval, oculos: true, mascara: true),
        C("c021", 450, GorroComOrelhas),
        C("c022", 650, ChapeuDeEsfiha),
        C("c023", 1500, Astronauta, mascara: true),
        C("c024", 1400, Escafandro, oculos: true, mascara: true),
        C("c025", 1300, Dinossauro),
        C("c026", 1100, MascaraBizarra, oculos: true, mascara: true),
        C("c027", 600, n => Aba(n, Hex("#F1E3BE"), Preto, 0.13f, 0.34f, 0.02f)),
        C("c028", 900, Cangaceiro),
        C("c029", 800, CapaceteDeKibe),
        C("c030", 1000, CapaceteDeFutebol, mascara: true),
        C("c031", 1600, CapaceteDeDragao),
        C("c032", 700, CapaceteDeBeisebol),
        C("c033", 500, n => Cone(n, 0.42f, 0.26f, (_, _) => Vermelho, Branco, false, true)),
        C("c034", 800, Tricornio),
        C("c035", 400, n => Bone(n, Verde, Amarelo, true, n2 => Raio(n2, new Vector3(0, 0.5f, -0.31f), Amarelo, 180))),
        C("c036", 1500, n => Turbante(n, Ouro, Hex("#7B2FBE"), Hex("#22D67A"))),
        C("c037", 1300, Alienigena, oculos: true, mascara: true),
        C("c038", 2000, Coroa, cabelo: false),
        C("c039", 700, ChapeuDeTorcedor),
    };

    // ------------------------------------------------------------------ caps

    /// <summary>A cap: a crown of six panels, a visor (forward, or backwards), a button, and something on the front.</summary>
    private static void Bone(ModelNode n, Color copa, Color aba, bool paraTras, Action<ModelNode>? frente)
    {
        // The crown and the button do not depend on paraTras; the sign chosen below moves the
        // visor alone, from z = 0.3 to z = -0.3.
        n.Dome(new Vector3(0, 0.31f, -0.005f), new Vector3(0.325f, 0.29f, 0.325f), copa, 12, 10, 5);
        float z = paraTras ? -1f : 1f;
        n.Sphere(new Vector3(0, 0.335f, 0.3f * z), new Vector3(0.22f, 0.022f, 0.19f), aba, 12, 4);
        n.Sphere(new Vector3(0, 0.6f, -0.005f), new Vector3(0.035f, 0.025f, 0.035f), aba, 8, 4);
        // The decoration is drawn on the same node with its own coordinates and is not turned with
        // the visor. That is why c035, worn backwards, places its bolt at z = -0.31 and passes a
        // turn of 180. With null nothing is added.
        frente?.Invoke(n);
    }

    /// <summary>
    /// Draws a lightning bolt as a flat outline given some thickness. The tilt of -20 leans it
    /// along the slope of the cap, and giro turns it about the vertical axis so it can face the
    /// back.
    /// </summary>
    private static void Raio(ModelNode n, Vector3 onde, Color cor, float giro = 0)
    {
        // The points follow the outline in order, so a new one has to go between its neighbours.
        // The buffer lives on the stack and is valid just while this method runs.
        Span<Vector2> r = stackalloc Vector2[]
        {
            new(0.03f, 0.09f), new(-0.05f, -0.005f), new(-0.005f, -0.005f), new(-0.035f, -0.09f),
            new(0.055f, 0.02f), new(0.01f, 0.02f), new(0.045f, 0.09f),
        };
        n.Extrude(r, 0.03f, onde, cor, new Vector3(-20, giro, 0));
    }

    private static void CapaceteDeBeisebol(ModelNode n)
    {
        var azul = Hex("#1F3F9A");
        n.Dome(new Vector3(0, 0.29f, -0.01f), new Vector3(0.34f, 0.31f, 0.34f), azul, 14, 10, 6);
        n.Sphere(new Vector3(0, 0.31f, 0.31f), new Vector3(0.2f, 0.02f, 0.15f), azul, 10, 4);
        // the flap over the ear the camera sees, with its hole
        n.Sphere(new Vector3(0.3f, 0.2f, 0.02f), new Vector3(0.06f, 0.12f, 0.14f), azul, 10, 6);
        // The hole is a thin black disc whose outer side reaches x = 0.37, while the flap ends at
        // 0.36. Without that 0.01 it would disappear inside the flap.
        n.Sphere(new Vector3(0.36f, 0.22f, 0.02f), new Vector3(0.01f, 0.04f, 0.04f), Preto, 8, 4);
        n.Extrude(Elipse(0.07f, 0.07f, 5, MathF.PI / 2), 0.02f, new Vector3(0, 0.48f, 0.27f), Branco, new Vector3(-35, 0, 0));
    }

    private static void ChapeuDeTorcedor(ModelNode n)
    {
        // Reuses the cap with nothing on its front, then adds the cans to the same node.
        Bone(n, Hex("#1BA34A"), Amarelo, false, null);
        // a can either side with a straw down to the mouth
        foreach (float x in new[] { -1f, 1f })
        {
            // Multiplying x by -1 or 1 mirrors the can. The lid above has a radius of 0.06 against
            // 0.065, which leaves a thin rim, and the straw starts at y = 0.6, inside the can, so
            // that it looks inserted.
            n.Cylinder(new Vector3(0.3f * x, 0.45f, 0), new Vector3(0.3f * x, 0.63f, 0), 0.065f, Hex("#E8343A"), 10);
            n.Cylinder(new Vector3(0.3f * x, 0.63f, 0), new Vector3(0.3f * x, 0.645f, 0), 0.06f, Prata, 10);
            n.Cylinder(new Vector3(0.3f * x, 0.6f, 0.02f), new Vector3(0.2f * x, 0.12f, 0.27f), 0.01f, Branco, 5);
        }
    }

    // ------------------------------------------------------------------ brimmed and pointed hats

    /// <summary>A crown with a band over a flat brim.</summary>
    private static void Aba(ModelNode n, Color cor, Color faixa, float alturaDaCopa, float raioDaAba, float dobra)
    {
        // The brim narrows by dobra as it rises: c027 goes from 0.34 to 0.32. Its top at 0.47 is
        // above the crown's base at 0.46, and that overlap closes the joint.
        n.Cylinder(new Vector3(0, 0.44f, -0.01f), new Vector3(0, 0.47f, -0.01f), raioDaAba, raioDaAba - dobra, cor, 16);
        n.Cylinder(new Vector3(0, 0.46f, -0.01f), new Vector3(0, 0.46f + alturaDaCopa, -0.01f), 0.24f, 0.2f, cor, 14);
        // The rounded top starts 0.02 below the end of the crown. For c027 the crown ends at 0.46
        // + 0.13 = 0.59 and the dome is centred at 0.57.
        n.Dome(new Vector3(0, 0.46f + alturaDaCopa - 0.02f, -0.01f), new Vector3(0.2f, 0.06f, 0.2f), cor, 14, 6, 3);
        // At its lower edge the band has a radius of 0.245 against the crown's 0.24 at the base,
        // so it shows outside the crown. The crown narrows faster than the band and stays hidden
        // behind it up to the top edge.
        n.Cylinder(new Vector3(0, 0.47f, -0.01f), new Vector3(0, 0.52f, -0.01f), 0.245f, 0.24f, faixa, 14);
    }

    /// <summary>
    /// Built from the brim upwards. The roll of the two side pieces takes its sign from x, so they
    /// come out as mirror images.
    /// </summary>
    private static void Caubói(ModelNode n)
    {
        var c = Hex("#9C6235");
        // the brim curls up at the sides
        n.Cylinder(new Vector3(0, 0.44f, -0.01f), new Vector3(0, 0.46f, -0.01f), 0.3f, 0.3f, c, 16);
        foreach (float x in new[] { -1f, 1f })
            n.Sphere(new Vector3(0.33f * x, 0.5f, -0.01f), new Vector3(0.08f, 0.09f, 0.3f), c, 10, 6, new Vector3(0, 0, -30 * x));
        n.Cylinder(new Vector3(0, 0.45f, -0.01f), new Vector3(0, 0.66f, -0.01f), 0.24f, 0.19f, c, 12);
        // A darker flattened sphere centred at 0.65 closes the crown, which ends at 0.66, and
        // gives it a rounded top.
        n.Sphere(new Vector3(0, 0.65f, -0.01f), new Vector3(0.19f, 0.05f, 0.19f), Hex("#7C4A26"), 12, 6);
        n.Cylinder(new Vector3(0, 0.46f, -0.01f), new Vector3(0, 0.51f, -0.01f), 0.245f, 0.235f, Hex("#3A2414"), 12);
        // Near this height the front of the band lies at about z = 0.23, so at 0.24 the star
        // stands on it and is not swallowed.
        n.Extrude(Estrela(5, 0.04f, 0.018f), 0.02f, new Vector3(0, 0.49f, 0.24f), Ouro);
    }

    /// <summary>
    /// The crown widens upwards, from 0.2 to 0.22. The band widens with it and keeps about 0.005
    /// outside, so a change to one slope has to be made to the other.
    /// </summary>
    private static void Cartola(ModelNode n)
    {
        n.Cylinder(new Vector3(0, 0.44f, -0.01f), new Vector3(0, 0.465f, -0.01f), 0.34f, 0.33f, Preto, 16);
        n.Cylinder(new Vector3(0, 0.46f, -0.01f), new Vector3(0, 0.9f, -0.01f), 0.2f, 0.22f, Preto, 14);
        n.Cylinder(new Vector3(0, 0.47f, -0.01f), new Vector3(0, 0.55f, -0.01f), 0.205f, 0.21f, Vermelho, 14);
    }

    private static void Cangaceiro(ModelNode n)
    {
        var c = Couro;
        // a leather half-moon standing across the head, its front turned up, studded with stars
        n.Dome(new Vector3(0, 0.33f, -0.01f), new Vector3(0.3f, 0.27f, 0.3f), c, 12, 10, 5);
        // Thirteen points along half an ellipse. Dividing by Length - 1 makes the last angle
        // exactly half a turn: the arc starts at (-0.46, 0), peaks at (0, 0.3) for i = 6 and ends
        // at (0.46, 0), leaving the straight edge at the bottom.
        Span<Vector2> lua = stackalloc Vector2[13];
        for (int i = 0; i < lua.Length; i++)
        {
            float a = MathF.PI * i / (lua.Length - 1);
            lua[i] = new Vector2(-MathF.Cos(a) * 0.46f, MathF.Sin(a) * 0.3f);
        }
        n.Extrude(lua, 0.05f, new Vector3(0, 0.42f, 0.1f), Hex("#8E5429"), new Vector3(-10, 0, 0));
        // Uses the same tilt of -10 as the half-moon, and a larger z, so that it lies flat on the
        // front of it.
        n.Extrude(Estrela(6, 0.09f, 0.04f), 0.02f, new Vector3(0, 0.56f, 0.145f), Ouro, new Vector3(-10, 0, 0));
        // The middle position is skipped because the large star is there. The inner studs (i = -1
        // and 1) are at y = 0.51 and the outer ones (-2 and 2) at 0.47, following the curve of the
        // brim.
        for (int i = -2; i <= 2; i++)
            if (i != 0) n.Sphere(new Vector3(0.1f * i, 0.47f + 0.08f * (2 - MathF.Abs(i)) * 0.5f, 0.135f), new Vector3(0.02f), Prata, 6, 4);
        // The two straps end at the same point, under the chin; move both ends together.
        n.Cylinder(new Vector3(-0.25f, 0.3f, 0.05f), new Vector3(0, 0.08f, 0.22f), 0.01f, MarromEscuro, 4);
        n.Cylinder(new Vector3(0.25f, 0.3f, 0.05f), new Vector3(0, 0.08f, 0.22f), 0.01f, MarromEscuro, 4);
    }

    private static void Tricornio(ModelNode n)
    {
        var c = Hex("#2C2440");
        n.Dome(new Vector3(0, 0.34f, -0.01f), new Vector3(0.28f, 0.3f, 0.28f), c, 12, 10, 5);
        // three turned-up sides make the three corners
        for (int i = 0; i < 3; i++)
        {
            // The added half turn puts the first side at the back, x = 0 and z = -0.28. The other
            // two land at x = -0.24 and 0.24 with z = 0.14, so one of the corners points straight
            // ahead.
            float a = MathF.Tau * i / 3f + MathF.PI;
            var centro = new Vector3(MathF.Sin(a) * 0.28f, 0.5f, MathF.Cos(a) * 0.28f);
            // Sine and cosine take the angle in radians but the rotation is in degrees, hence the
            // conversion. Using the same angle for place and turn makes each side face outwards.
            n.Box(centro, new Vector3(0.46f, 0.14f, 0.03f), c, new Vector3(-20, a * Mathf.Rad2Deg, 0));
            // The trim is raised by 0.07, half the panel's height of 0.14, and is slightly thicker
            // (0.035 against 0.03) so that its edge shows.
            n.Box(centro + new Vector3(0, 0.07f, 0), new Vector3(0.46f, 0.02f, 0.035f), Ouro, new Vector3(-20, a * Mathf.Rad2Deg, 0));
        }
        n.Sphere(new Vector3(0.2f, 0.55f, 0.2f), new Vector3(0.04f), Vermelho, 8, 4);
    }

    /// <summary>
    /// The cone is a chain: each section begins at the point and radius where the last one ended,
    /// 0.25 to 0.13, then 0.06, then the tip. Changing a joint means changing both sections that
    /// share it.
    /// </summary>
    private static void Mago(ModelNode n)
    {
        var c = Hex("#3A2FA8");
        n.Cylinder(new Vector3(0, 0.44f, -0.01f), new Vector3(0, 0.47f, -0.01f), 0.38f, 0.36f, c, 16);
        // a tall cone whose tip flops back
        n.Cylinder(new Vector3(0, 0.46f, -0.01f), new Vector3(0, 0.8f, -0.06f), 0.25f, 0.13f, c, 12);
        n.Cylinder(new Vector3(0, 0.8f, -0.06f), new Vector3(0, 1.0f, -0.2f), 0.13f, 0.06f, c, 10);
        n.Cone(new Vector3(0, 1.0f, -0.2f), new Vector3(0, 1.02f, -0.36f), 0.06f, c, 8);
        n.Extrude(Estrela(5, 0.06f, 0.025f), 0.02f, new Vector3(0.05f, 0.62f, 0.21f), Amarelo, new Vector3(-12, 10, 0));
        // Turned by 80 because it sits on the side of the cone; the star in front is turned by
        // just 10.
        n.Extrude(Estrela(5, 0.04f, 0.017f), 0.02f, new Vector3(0.19f, 0.74f, 0.0f), Amarelo, new Vector3(0, 80, 0));
        n.Extrude(Elipse(0.04f, 0.04f, 8), 0.02f, new Vector3(-0.1f, 0.54f, 0.21f), Prata, new Vector3(-12, -20, 0));
    }

    /// <summary>A pointed party or Santa hat: the cone in stripes, a pompom, a fur trim or an elastic.</summary>
    private static void Cone(ModelNode n, float altura, float raio, Func<int, int, Color> listra, Color pompom, bool elastico, bool caido = false)
    {
        // The stripes are stacked sections along the line from base to tip. The colour function
        // gets the section's index, 0 to 5 from the bottom, and zero as its second argument.
        int faixas = 6;
        // The fallen hat has a lower tip, pushed sideways and back. For c033, with a height of
        // 0.42, it is at (0.25, 0.714, -0.15); the upright c019, with 0.55, ends at y = 0.97.
        var topo = caido ? new Vector3(0.25f, 0.42f + altura * 0.7f, -0.15f) : new Vector3(0, 0.42f + altura, -0.02f);
        var baseC = new Vector3(0, 0.44f, -0.01f);
        for (int i = 0; i < faixas; i++)
        {
            float a = i / (float)faixas, b = (i + 1) / (float)faixas;
            var p0 = Vector3.Lerp(baseC, topo, a);
            var p1 = Vector3.Lerp(baseC, topo, b);
            if (caido && i >= 3)
            {
                // the top half bends over to the side
                p0 = Curva(baseC, topo, a);
                p1 = Curva(baseC, topo, b);
            }
            // The radius shrinks in proportion to the height, so a section ends as wide as the
            // next begins. The extra 0.005 keeps the last one from closing to a point of zero
            // width.
            n.Cylinder(p0, p1, raio * (1 - a) + 0.005f, raio * (1 - b) + 0.005f, listra(i, 0), 12);
        }
        n.Sphere(topo, new Vector3(0.07f), pompom, 10, 6);
        if (elastico) n.Cylinder(new Vector3(-0.2f, 0.44f, 0.1f), new Vector3(0, 0.05f, 0.22f), 0.006f, Branco, 4);
        // The fallen hat gets a white trim 0.06 wider than its base, 0.32 for c033. The elastic
        // and the trim depend on separate flags, so a hat may have either, both or none.
        if (caido) n.Cylinder(new Vector3(0, 0.41f, -0.01f), new Vector3(0, 0.49f, -0.01f), raio + 0.06f, raio + 0.06f, Branco, 14);
    }

    /// <summary>
    /// Gives a point on the bent upper half. Up to t = 0.4 the factor k is zero and the path goes
    /// straight up; from there it grows to 1. The sideways move uses k squared, so it starts
    /// gently: at t = 0.7, k is 0.5 and the point has moved a quarter of the way in x but half of
    /// it in z. At t = 1 it ends 0.05 below the tip, inside the pompom of radius 0.07.
    /// </summary>
    private static Vector3 Curva(Vector3 a, Vector3 b, float t)
    {
        var reto = Vector3.Lerp(a, b with { X = 0, Z = a.Z }, t);
        float k = MathF.Max(0, (t - 0.4f) / 0.6f);
        return reto + new Vector3(b.X * k * k, -0.05f * k, (b.Z - a.Z) * k);
    }

    private static void ChapeuDeEsfiha(ModelNode n)
    {
        // an open esfiha: a triangle of golden dough with its topping of meat and tomato
        var massa = Hex("#E7B56A");
        // The triangle is drawn upright in x and y, with its apex up. The turn of -75 in the next
        // call lays it almost flat on the head, and the topping uses the same angle to stay
        // parallel to the dough.
        Span<Vector2> tri = stackalloc Vector2[] { new(0, 0.36f), new(-0.34f, -0.22f), new(0.34f, -0.22f) };
        n.Extrude(tri, 0.07f, new Vector3(0, 0.5f, 0.02f), massa, new Vector3(-90 + 15, 0, 0));
        n.Extrude(Elipse(0.2f, 0.14f, 10), 0.03f, new Vector3(0, 0.55f, 0.0f), Hex("#9B4A2A"), new Vector3(-75, 0, 0));
        for (int i = 0; i < 5; i++)
        {
            // Five bits at steps of 72 degrees on a flattened ellipse. Indices 0, 2 and 4 are red,
            // 1 and 3 green.
            float a = MathF.Tau * i / 5f;
            n.Sphere(new Vector3(MathF.Cos(a) * 0.1f, 0.575f + MathF.Sin(a) * 0.02f, MathF.Sin(a) * 0.06f), new Vector3(0.03f, 0.015f, 0.03f), i % 2 == 0 ? Vermelho : Verde, 6, 3);
        }
        n.Dome(new Vector3(0, 0.32f, -0.01f), new Vector3(0.3f, 0.24f, 0.3f), massa, 12, 8, 4);
    }

    // ------------------------------------------------------------------ helmets

    private static void Capacete(ModelNode n, Color cor, Color aba, bool rede)
    {
        n.Dome(new Vector3(0, 0.3f, -0.01f), new Vector3(0.35f, 0.33f, 0.36f), cor, 14, 10, 5);
        n.Cylinder(new Vector3(0, 0.3f, -0.01f), new Vector3(0, 0.33f, -0.01f), 0.39f, 0.36f, aba, 16);
        // The condition covers the net's loop and nothing else; the chin strap after it is drawn
        // for either value.
        if (rede)
            for (int i = 0; i < 4; i++)
                n.Cylinder(NaCabeca(-1.3f + 0.87f * i, 0.34f, 0.09f) + new Vector3(0, 0.02f, 0), NaCabeca(-1.3f + 0.87f * i + 0.6f, 0.6f, 0.05f), 0.012f, Hex("#2D381E"), 4);
        n.Cylinder(new Vector3(0.33f, 0.3f, 0.0f), new Vector3(0.1f, 0.06f, 0.22f), 0.012f, Hex("#2D381E"), 4);
    }

    /// <summary>
    /// The horns are chained like the wizard's cone: sections of radius 0.07, 0.05 and 0.03 that
    /// share their joints. The last point comes back from x = 0.52 to 0.5, which gives the inward
    /// curl.
    /// </summary>
    private static void Viking(ModelNode n)
    {
        n.Dome(new Vector3(0, 0.3f, -0.01f), new Vector3(0.34f, 0.33f, 0.35f), Prata, 14, 10, 5);
        n.Cylinder(new Vector3(0, 0.29f, -0.01f), new Vector3(0, 0.35f, -0.01f), 0.36f, 0.355f, Couro, 16);
        n.Box(new Vector3(0, 0.5f, 0.2f), new Vector3(0.06f, 0.3f, 0.2f), Couro, new Vector3(-35, 0, 0));
        n.Box(new Vector3(0, 0.31f, 0.35f), new Vector3(0.05f, 0.14f, 0.03f), Prata);
        foreach (float x in new[] { -1f, 1f })
        {
            n.Cylinder(new Vector3(0.3f * x, 0.42f, 0), new Vector3(0.46f * x, 0.55f, 0), 0.07f, 0.05f, Hex("#F4ECD8"), 8);
            n.Cylinder(new Vector3(0.46f * x, 0.55f, 0), new Vector3(0.52f * x, 0.72f, 0), 0.05f, 0.03f, Hex("#F4ECD8"), 8);
            n.Cone(new Vector3(0.52f * x, 0.72f, 0), new Vector3(0.5f * x, 0.84f, 0), 0.03f, Hex("#F4ECD8"), 6);
        }
    }

    private static void Astronauta(ModelNode n)
    {
        // a white helmet ring and a glass bubble the face shows through
        n.Sphere(new Vector3(0, 0.26f, 0.02f), new Vector3(0.42f, 0.42f, 0.42f), Branco, 16, 12, default, ModelMaterials.Vidro);
        // The ring averages a radius of 0.37 around z = 0.02, so its front is near z = 0.39. The
        // badge below is centred there, half sunk into it.
        n.Cylinder(new Vector3(0, -0.08f, 0.02f), new Vector3(0, 0.02f, 0.02f), 0.36f, 0.38f, Branco, 16);
        n.Box(new Vector3(0, -0.03f, 0.39f), new Vector3(0.16f, 0.07f, 0.04f), Hex("#2F6FE0"));
        n.Sphere(new Vector3(0.41f, 0.3f, 0.02f), new Vector3(0.04f, 0.06f, 0.06f), Vermelho, 8, 4);
    }

    private static void Escafandro(ModelNode n)
    {
        var latao = Hex("#C88A2E");
        // This sphere is opaque and hides the whole face, unlike the astronaut's glass one. It is
        // the reason the entry hides glasses and mask as well as hair.
        n.Sphere(new Vector3(0, 0.27f, 0.01f), new Vector3(0.4f), latao, 14, 10);
        n.Cylinder(new Vector3(0, -0.06f, 0.01f), new Vector3(0, 0.02f, 0.01f), 0.36f, 0.38f, Hex("#A06C1E"), 16);
        // a round porthole in front and one on the side, with bolts
        n.Cylinder(new Vector3(0, 0.27f, 0.36f), new Vector3(0, 0.27f, 0.43f), 0.19f, 0.18f, OuroEscuro, 14);
        // The glass begins where the frame ends and comes forward by just 0.005. Its radius of
        // 0.15 leaves a ring 0.03 wide of the frame's 0.18, and the side porthole repeats the
        // arrangement along x.
        n.Cylinder(new Vector3(0, 0.27f, 0.43f), new Vector3(0, 0.27f, 0.435f), 0.15f, 0.15f, Hex("#8FD4F0"), 14, ModelMaterials.Brilho);
        n.Cylinder(new Vector3(0.36f, 0.3f, 0.01f), new Vector3(0.43f, 0.3f, 0.01f), 0.1f, 0.09f, OuroEscuro, 10);
        n.Cylinder(new Vector3(0.43f, 0.3f, 0.01f), new Vector3(0.435f, 0.3f, 0.01f), 0.075f, 0.075f, Hex("#8FD4F0"), 10, ModelMaterials.Brilho);
        for (int i = 0; i < 6; i++)
        {
            // Six bolts 60 degrees apart on a circle of radius 0.17, which falls on that visible
            // ring between 0.15 and 0.18.
            float a = MathF.Tau * i / 6;
            n.Sphere(new Vector3(MathF.Cos(a) * 0.17f, 0.27f + MathF.Sin(a) * 0.17f, 0.44f), new Vector3(0.018f), Prata, 6, 4);
        }
    }

    private static void CapaceteDeFutebol(ModelNode n)
    {
        var cor = Hex("#D4322F");
        n.Sphere(new Vector3(0, 0.3f, -0.02f), new Vector3(0.37f, 0.36f, 0.38f), cor, 14, 10);
        n.Box(new Vector3(0, 0.52f, 0.02f), new Vector3(0.06f, 0.24f, 0.7f), Branco, new Vector3(-25, 0, 0));
        // the face guard: two bars in front of the mouth joined at the sides
        for (int i = 0; i < 2; i++)
        {
            float y = 0.12f + i * 0.08f;
            // Each bar, at y = 0.12 and y = 0.2, is made of two straight halves that meet in
            // front. The middle point stands out by 0.14 and the ends by 0.12, so the guard bows
            // away from the face.
            n.Cylinder(NaCabeca(-1.0f, y, 0.12f), NaCabeca(0, y, 0.14f), 0.014f, Hex("#EDEDED"), 5);
            n.Cylinder(NaCabeca(0, y, 0.14f), NaCabeca(1.0f, y, 0.12f), 0.014f, Hex("#EDEDED"), 5);
        }
        // The upright goes from 0.09 to 0.24 and so crosses both bars; keep it longer than their
        // spacing if they move.
        n.Cylinder(NaCabeca(0, 0.09f, 0.14f), NaCabeca(0, 0.24f, 0.14f), 0.014f, Hex("#EDEDED"), 5);
        n.Extrude(Elipse(0.07f, 0.07f, 16), 0.03f, new Vector3(0.35f, 0.33f, 0.0f), Branco, new Vector3(0, 90, 0));
    }

    private static void CapaceteDeDragao(ModelNode n)
    {
        var verde = Hex("#2C9A4E");
        n.Dome(new Vector3(0, 0.3f, -0.01f), new Vector3(0.35f, 0.34f, 0.36f), verde, 14, 10, 5);
        // a snout over the brow with nostrils and teeth
        n.RoundedBox(new Vector3(0, 0.45f, 0.33f), new Vector3(0.26f, 0.12f, 0.22f), 0.04f, verde);
        n.Sphere(new Vector3(0.06f, 0.49f, 0.44f), new Vector3(0.02f), Preto, 6, 4);
        n.Sphere(new Vector3(-0.06f, 0.49f, 0.44f), new Vector3(0.02f), Preto, 6, 4);
        // Five teeth, x from -0.1 to 0.1, each pointing down 0.05 from the snout's lower edge.
        for (int i = -2; i <= 2; i++) n.Cone(new Vector3(0.05f * i, 0.4f, 0.42f), new Vector3(0.05f * i, 0.35f, 0.43f), 0.018f, Branco, 4);
        foreach (float x in new[] { -1f, 1f })
        {
            n.Sphere(new Vector3(0.11f * x, 0.53f, 0.3f), new Vector3(0.05f, 0.04f, 0.04f), Amarelo, 8, 4);
            n.Cone(new Vector3(0.2f * x, 0.58f, 0.05f), new Vector3(0.3f * x, 0.8f, -0.15f), 0.05f, Hex("#F2E6C8"), 6);
        }
        // The steps for the tips differ from those for the bases, so the spikes change along the
        // row. The first is 0.12 tall; the fifth goes from y = 0.54 to 0.58, just 0.04 tall, and
        // leans further back.
        for (int i = 0; i < 5; i++) n.Cone(new Vector3(0, 0.62f - i * 0.02f, 0.1f - i * 0.11f), new Vector3(0, 0.74f - i * 0.04f, 0.04f - i * 0.12f), 0.04f, Hex("#E8A02A"), 4);
    }

    private static void CapaceteDeKibe(ModelNode n)
    {
        // a kibe: a fried torpedo of wheat and meat, crusty and speckled
        var kibe = Hex("#9A5A26");
        n.Sphere(new Vector3(0, 0.5f, -0.02f), new Vector3(0.3f, 0.17f, 0.42f), kibe, 12, 8);
        // Both pointed ends start inside the body: it reaches z = 0.4 and -0.44, and the cones
        // begin at 0.36 and -0.38.
        n.Cone(new Vector3(0, 0.5f, 0.36f), new Vector3(0, 0.52f, 0.5f), 0.08f, kibe, 8);
        n.Cone(new Vector3(0, 0.5f, -0.38f), new Vector3(0, 0.52f, -0.52f), 0.08f, kibe, 8);
        for (int i = 0; i < 9; i++)
        {
            // A step of 2.4 radians does not divide the turn evenly, so the nine specks look
            // scattered without any random numbers and the model comes out the same each time.
            float a = i * 2.4f;
            n.Sphere(new Vector3(MathF.Cos(a) * 0.18f, 0.62f + MathF.Sin(a * 1.3f) * 0.02f, MathF.Sin(a) * 0.28f), new Vector3(0.025f, 0.012f, 0.025f), Hex("#E1B26A"), 5, 3);
        }
        n.Dome(new Vector3(0, 0.3f, -0.01f), new Vector3(0.32f, 0.26f, 0.33f), Hex("#B06A2E"), 12, 8, 4);
        n.Sphere(new Vector3(0.15f, 0.68f, 0.05f), new Vector3(0.05f, 0.02f, 0.06f), Verde, 6, 3);
    }

    // ------------------------------------------------------------------ full-head masks

    private static void MascaraDeGas(ModelNode n, Color cor, bool bico)
    {
        Faixa(n, -1.6f, 1.6f, 0.04f, 0.42f, 0.03f, 12, 5, (_, _) => cor);
        foreach (float x in new[] { -1f, 1f })
        {
            // The eyepieces are placed with OlhoX and OlhoY, so they follow the eyes if those
            // constants move. The front end is pushed outwards by 5 percent, and the lens below
            // uses that same position.
            n.Cylinder(new Vector3(OlhoX * x, OlhoY, 0.29f), new Vector3(OlhoX * 1.05f * x, OlhoY, 0.34f), 0.075f, 0.07f, Hex("#2E352C"), 12);
            n.Cylinder(new Vector3(OlhoX * 1.05f * x, OlhoY, 0.34f), new Vector3(OlhoX * 1.05f * x, OlhoY, 0.345f), 0.06f, 0.06f, Hex("#9FD8C8"), 12, ModelMaterials.Brilho);
        }
        // the filter canister
        n.Cylinder(new Vector3(0, 0.13f, 0.28f), new Vector3(0, 0.06f, 0.42f), 0.08f, 0.075f, Hex("#2E352C"), 10);
        // The cap starts where the canister ends and is wider, 0.085 against 0.075, which makes a
        // visible lip.
        n.Cylinder(new Vector3(0, 0.06f, 0.42f), new Vector3(0, 0.04f, 0.46f), 0.085f, 0.085f, Hex("#6B756A"), 10);
        Faixa(n, -1.9f, 1.9f, 0.44f, 0.48f, 0.04f, 10, 1, (_, _) => Hex("#2E352C"));
    }

    private static void BicoMedieval(ModelNode n)
    {
        var couro = Hex("#3B2A20");
        n.Sphere(new Vector3(0, 0.27f, 0.0f), new Vector3(0.32f, 0.3f, 0.31f), couro, 14, 10);
        // the long curved beak
        n.Cylinder(new Vector3(0, 0.19f, 0.24f), new Vector3(0, 0.12f, 0.46f), 0.1f, 0.05f, Hex("#4A362A"), 8);
        n.Cylinder(new Vector3(0, 0.12f, 0.46f), new Vector3(0, 0.02f, 0.6f), 0.05f, 0.005f, Hex("#4A362A"), 8);
        foreach (float x in new[] { -1f, 1f })
        {
            // The height follows OlhoY, but the distance between the lenses is a fixed 0.11 to
            // each side.
            n.Cylinder(new Vector3(0.11f * x, OlhoY, 0.27f), new Vector3(0.11f * x, OlhoY, 0.32f), 0.065f, 0.065f, Ouro, 12);
            n.Cylinder(new Vector3(0.11f * x, OlhoY, 0.32f), new Vector3(0.11f * x, OlhoY, 0.325f), 0.05f, 0.05f, Vermelho, 12, ModelMaterials.Brilho);
        }
        n.Cylinder(new Vector3(0, 0.5f, -0.01f), new Vector3(0, 0.54f, -0.01f), 0.38f, 0.37f, Preto, 16);
        n.Cylinder(new Vector3(0, 0.53f, -0.01f), new Vector3(0, 0.68f, -0.01f), 0.2f, 0.18f, Preto, 12);
    }

    private static void MascaraBizarra(ModelNode n)
    {
        // a lumpy purple face with one huge eye, a stitched grin and spikes
        var cor = Hex("#7A3FA0");
        n.Sphere(new Vector3(0, 0.27f, 0.01f), new Vector3(0.34f, 0.33f, 0.32f), cor, 10, 8);
        n.Sphere(new Vector3(0.02f, 0.33f, 0.27f), new Vector3(0.14f, 0.13f, 0.08f), Hex("#FFF6C8"), 10, 8);
        // The pupil has to come out in front of the eyeball: it reaches z = 0.37 and the eyeball
        // 0.35.
        n.Sphere(new Vector3(0.03f, 0.33f, 0.34f), new Vector3(0.06f, 0.07f, 0.03f), Vermelho, 8, 6);
        n.Box(new Vector3(0, 0.14f, 0.3f), new Vector3(0.26f, 0.03f, 0.04f), Preto, new Vector3(0, 0, 6));
        // Seven upright stitches from x = -0.105 to 0.105, inside the 0.26 width of the mouth.
        // They stand slightly further forward so they are seen across it.
        for (int i = -3; i <= 3; i++) n.Box(new Vector3(0.035f * i, 0.142f, 0.31f), new Vector3(0.012f, 0.07f, 0.03f), Hex("#E8E0C8"));
        for (int i = 0; i < 6; i++)
        {
            // Runs from -0.9 to 0.9 over the six spikes. The tips use larger factors than the
            // bases (0.35 against 0.25 in x), so the spikes fan out.
            float a = -0.9f + 0.36f * i;
            n.Cone(new Vector3(MathF.Sin(a) * 0.25f, 0.5f, MathF.Cos(a) * 0.1f - 0.05f), new Vector3(MathF.Sin(a) * 0.35f, 0.7f, MathF.Cos(a) * 0.15f - 0.05f), 0.05f, Hex("#C7F24A"), 5);
        }
    }

    private static void Alienigena(ModelNode n)
    {
        // a pale green head, big above, with two huge black eyes and thin antennas
        var verde = Hex("#9BE57A");
        n.Sphere(new Vector3(0, 0.33f, 0.0f), new Vector3(0.34f, 0.4f, 0.33f), verde, 14, 10);
        foreach (float x in new[] { -1f, 1f })
        {
            // The roll takes the opposite sign on each side, which makes the two slanted eyes
            // mirror each other.
            n.Sphere(new Vector3(0.13f * x, 0.3f, 0.27f), new Vector3(0.1f, 0.06f, 0.06f), Preto, 10, 6, new Vector3(0, 0, -25 * x));
            n.Sphere(new Vector3(0.1f * x, 0.32f, 0.32f), new Vector3(0.02f), Branco, 6, 4, default, ModelMaterials.Brilho);
            // The antenna starts at y = 0.68, just under the surface of the head at that point
            // (about 0.71), so no gap shows at its root.
            n.Cylinder(new Vector3(0.1f * x, 0.68f, 0), new Vector3(0.18f * x, 0.86f, 0), 0.012f, verde, 5);
            n.Sphere(new Vector3(0.18f * x, 0.87f, 0), new Vector3(0.035f), Hex("#FF4FD8"), 8, 4, default, ModelMaterials.Brilho);
        }
        n.Box(new Vector3(0, 0.12f, 0.3f), new Vector3(0.08f, 0.015f, 0.02f), Hex("#3A6A2A"));
    }

    /// <summary>
    /// The hood sits above and around the face, so this entry keeps the default flags: hair hidden,
    /// glasses and mask still visible between the jaws.
    /// </summary>
    private static void Dinossauro(ModelNode n)
    {
        // a hood shaped like a dinosaur's head: his face looks out from between its jaws
        var verde = Hex("#58B84A");
        n.Dome(new Vector3(0, 0.32f, -0.02f), new Vector3(0.35f, 0.33f, 0.36f), verde, 14, 10, 5);
        n.RoundedBox(new Vector3(0, 0.47f, 0.32f), new Vector3(0.38f, 0.14f, 0.26f), 0.05f, verde);
        for (int i = -3; i <= 3; i++) n.Cone(new Vector3(0.05f * i, 0.41f, 0.43f), new Vector3(0.05f * i, 0.36f, 0.44f), 0.02f, Branco, 4);
        foreach (float x in new[] { -1f, 1f })
        {
            n.Sphere(new Vector3(0.12f * x, 0.57f, 0.3f), new Vector3(0.06f), Branco, 8, 6);
            n.Sphere(new Vector3(0.12f * x, 0.58f, 0.35f), new Vector3(0.03f), Preto, 6, 4);
        }
        // A crest like the dragon's, but shrinking less: the first spike is 0.13 tall and the
        // fifth 0.09, with the bases stepping back 0.12 each time.
        for (int i = 0; i < 5; i++) n.Cone(new Vector3(0, 0.63f - i * 0.03f, 0.1f - i * 0.12f), new Vector3(0, 0.76f - i * 0.04f, 0.05f - i * 0.13f), 0.045f, Hex("#F2A33A"), 4);
        n.Cylinder(new Vector3(0, 0.3f, -0.01f), new Vector3(0, 0.33f, -0.01f), 0.37f, 0.36f, Hex("#8EE07A"), 16);
    }

    // ------------------------------------------------------------------ soft and odd things

    private static void Bandana(ModelNode n)
    {
        var cor = Hex("#1E3A8A");
        // The 18 and 2 in the colour function match the divisions passed just before it, so each
        // cell gets one colour; change them in pairs. White falls where column plus row is a
        // multiple of 3: columns 0, 3, 6 in the first row and 2, 5, 8 in the second, which reads
        // as diagonals.
        Faixa(n, -3.1f, 3.1f, 0.36f, 0.52f, 0.03f, 18, 2, (u, v) => ((int)(u * 18) + (int)(v * 2)) % 3 == 0 ? Branco : cor);
        n.Dome(new Vector3(0, 0.36f, -0.01f), new Vector3(0.33f, 0.26f, 0.33f), cor, 12, 8, 4);
        // the knot at the back and its two tails
        n.Sphere(new Vector3(0, 0.44f, -0.33f), new Vector3(0.06f), cor, 8, 6);
        n.Box(new Vector3(0.06f, 0.34f, -0.38f), new Vector3(0.07f, 0.2f, 0.02f), cor, new Vector3(15, 0, 20));
        n.Box(new Vector3(-0.05f, 0.33f, -0.37f), new Vector3(0.07f, 0.22f, 0.02f), cor, new Vector3(15, 0, -15));
    }

    /// <summary>
    /// Returns a colour function that holds the three colours. The sum of the two waves stays
    /// between -2 and 2: above 0.7 gives b, below -0.6 gives c, the rest a. At (0, 0) it is 0 + 1 =
    /// 1, so b. Nothing is random, so a given point keeps its colour.
    /// </summary>
    private static Func<float, float, Color> Camuflado(Color a, Color b, Color c) => (u, v) =>
    {
        float r = MathF.Sin(u * 23f + MathF.Sin(v * 9f) * 2f) + MathF.Cos(v * 17f + u * 7f);
        return r > 0.7f ? b : r < -0.6f ? c : a;
    };

    private static void Quepe(ModelNode n, Func<float, float, Color> pano)
    {
        Faixa(n, -3.1f, 3.1f, 0.34f, 0.56f, 0.035f, 18, 3, pano);
        // The top and the visor each take a single sample of the cloth and are one flat colour.
        // With the camouflage of c007 both samples fall below -0.6, so both get its third colour.
        n.Cylinder(new Vector3(0, 0.55f, -0.01f), new Vector3(0, 0.6f, -0.01f), 0.27f, 0.26f, pano(0.3f, 0.5f), 14);
        n.Sphere(new Vector3(0, 0.37f, 0.31f), new Vector3(0.2f, 0.02f, 0.14f), pano(0.7f, 0.2f), 10, 4);
    }

    private static void Boina(ModelNode n)
    {
        var cor = Hex("#C2303A");
        // The cloth is shifted to +x and rolled so that it hangs to one side. The stem below is
        // shifted by the same 0.06 to stay in its middle.
        n.Sphere(new Vector3(0.06f, 0.5f, -0.03f), new Vector3(0.34f, 0.09f, 0.33f), cor, 14, 6, new Vector3(0, 0, -12));
        n.Cylinder(new Vector3(0, 0.42f, -0.01f), new Vector3(0, 0.47f, -0.01f), 0.28f, 0.29f, Hex("#9A2630"), 14);
        n.Cylinder(new Vector3(0.06f, 0.58f, -0.03f), new Vector3(0.07f, 0.63f, -0.03f), 0.015f, cor, 5);
    }

    private static void Cerebro(ModelNode n)
    {
        // a pink brain on top of his head, in two halves with folds
        var rosa = Hex("#F39AB5");
        foreach (float x in new[] { -1f, 1f })
        {
            // The halves are centred 0.11 from the middle with a radius of 0.17, so they merge
            // there. The dark strip after the loop draws the groove between them.
            n.Sphere(new Vector3(0.11f * x, 0.55f, -0.01f), new Vector3(0.17f, 0.16f, 0.27f), rosa, 12, 8);
            for (int i = 0; i < 4; i++)
                n.Capsule(new Vector3(0.12f * x, 0.64f + (i % 2) * 0.02f, -0.18f + i * 0.11f), new Vector3(0.2f * x, 0.58f, -0.14f + i * 0.1f), 0.025f, Hex("#D9708F"), 6);
        }
        n.Box(new Vector3(0, 0.62f, -0.01f), new Vector3(0.02f, 0.08f, 0.4f), Hex("#C25A7A"));
    }

    private static void Turbante(ModelNode n, Color pano, Color joia, Color pena)
    {
        // wound cloth in three fat rings, a jewel in front and a feather standing up
        for (int i = 0; i < 3; i++)
            n.Sphere(new Vector3(0, 0.44f + i * 0.08f, -0.02f), new Vector3(0.34f - i * 0.04f, 0.07f, 0.34f - i * 0.04f), pano, 14, 6, new Vector3(i % 2 == 0 ? 6 : -6, 0, 0));
        // Fills the opening above the three rings, which shrink by 0.04 each, 0.34 to 0.26, as
        // they rise 0.08 at a time. The dome's radius equals that of the top ring.
        n.Dome(new Vector3(0, 0.56f, -0.02f), new Vector3(0.26f, 0.14f, 0.26f), pano, 12, 6, 3);
        n.Sphere(new Vector3(0, 0.5f, 0.34f), new Vector3(0.05f, 0.06f, 0.03f), joia, 8, 6, default, ModelMaterials.Brilho);
        n.Cylinder(new Vector3(0, 0.52f, 0.32f), new Vector3(0.03f, 0.8f, 0.28f), 0.035f, 0.01f, pena, 6);
    }

    private static void GorroComOrelhas(ModelNode n)
    {
        // a knitted hat in stripes, flaps over the ears with ties, a pompom
        Func<float, float, Color> listras = (_, v) => (int)(v * 4) % 2 == 0 ? Hex("#E8583A") : Hex("#F4E2C0");
        // Four rows, and the colour function multiplies v by the same 4, so each row is one
        // stripe: v = 0.1 gives orange, v = 0.3 cream. Changing the row count means changing both.
        Faixa(n, -3.1f, 3.1f, 0.28f, 0.58f, 0.035f, 16, 4, listras);
        n.Dome(new Vector3(0, 0.52f, -0.01f), new Vector3(0.25f, 0.1f, 0.25f), Hex("#E8583A"), 12, 6, 3);
        n.Sphere(new Vector3(0, 0.65f, -0.01f), new Vector3(0.08f), Hex("#F4E2C0"), 10, 6);
        foreach (float x in new[] { -1f, 1f })
        {
            n.Sphere(new Vector3(0.3f * x, 0.2f, 0.0f), new Vector3(0.05f, 0.13f, 0.1f), Hex("#E8583A"), 8, 6);
            // The tie starts inside the flap, whose lower end is at y = 0.07, and finishes inside
            // the small ball.
            n.Cylinder(new Vector3(0.3f * x, 0.08f, 0), new Vector3(0.29f * x, -0.12f, 0.02f), 0.012f, Hex("#F4E2C0"), 4);
            n.Sphere(new Vector3(0.29f * x, -0.13f, 0.02f), new Vector3(0.03f), Hex("#F4E2C0"), 6, 4);
        }
    }

    private static void Laco(ModelNode n, Color cor, float tamanho)
    {
        // The size scales the loops' reach and width and the knot, not the centre, so a larger bow
        // stays in the same place on the head. For c003, 1.2 makes each loop reach 0.24 sideways.
        float s = tamanho;
        var centro = new Vector3(0.08f, 0.55f, 0.08f);
        n.Cone(centro + new Vector3(0.02f, 0, 0), centro + new Vector3(0.2f * s, 0.07f * s, 0), 0.11f * s, cor, 8);
        n.Cone(centro - new Vector3(0.02f, 0, 0), centro + new Vector3(-0.2f * s, 0.07f * s, 0), 0.11f * s, cor, 8);
        n.Sphere(centro, new Vector3(0.06f * s), Hex("#D9408A"), 8, 6);
        n.Sphere(centro + new Vector3(0.1f * s, 0.02f, 0.06f), new Vector3(0.025f), Branco, 6, 4);
    }

    private static void Chifres(ModelNode n, Color cor, float abertura, float tamanho)
    {
        foreach (float x in new[] { -1f, 1f })
        {
            var a = new Vector3(0.16f * x, 0.5f, 0.06f);
            // The size multiplies the heights measured from the origin of the head, while the root
            // stays at y = 0.5. Below about 0.76 the middle joint would fall under the root and
            // the horn would point down.
            var b = new Vector3(abertura * x, 0.66f * tamanho, 0.02f);
            var c = new Vector3((abertura + 0.02f) * x, 0.84f * tamanho, -0.06f);
            n.Cylinder(a, b, 0.075f, 0.05f, cor, 8);
            n.Cone(b, c, 0.05f, Hex("#CFC0A0"), 8);
        }
    }

    private static void Antenas(ModelNode n)
    {
        // a silver headband with two springy antennas tipped with glowing balls
        Faixa(n, -1.7f, 1.7f, 0.42f, 0.46f, 0.04f, 12, 1, (_, _) => Prata);
        foreach (float x in new[] { -1f, 1f })
        {
            // The rest of the antenna is measured from this point on the headband, so moving it
            // carries the rods and the ball along.
            var b = NaCabeca(1.1f * x, 0.44f, 0.05f);
            n.Cylinder(b, b + new Vector3(0.06f * x, 0.2f, 0), 0.022f, Prata, 5);
            n.Cylinder(b + new Vector3(0.06f * x, 0.2f, 0), b + new Vector3(0.02f * x, 0.34f, 0.03f), 0.022f, Prata, 5);
            n.Sphere(b + new Vector3(0.02f * x, 0.37f, 0.03f), new Vector3(0.075f), Hex("#4DF2C0"), 10, 6, default, ModelMaterials.Brilho);
        }
    }

    private static void OrelhasDeCamelo(ModelNode n)
    {
        var cor = Hex("#D9A45F");
        Faixa(n, -1.7f, 1.7f, 0.46f, 0.5f, 0.035f, 12, 1, (_, _) => Hex("#B07A3A"));
        foreach (float x in new[] { -1f, 1f })
        {
            var b = NaCabeca(1.05f * x, 0.48f, 0.04f);
            n.Sphere(b + new Vector3(0.1f * x, 0.1f, 0), new Vector3(0.08f, 0.17f, 0.05f), cor, 8, 6, new Vector3(0, 0, -40 * x));
            // The inner ear is smaller, has the same roll as the outer one and reaches 0.005
            // further forward, enough to be seen in front of it.
            n.Sphere(b + new Vector3(0.1f * x, 0.1f, 0.035f), new Vector3(0.05f, 0.12f, 0.02f), Hex("#F2C9C0"), 8, 6, new Vector3(0, 0, -40 * x));
        }
        // and the camel's shaggy crown with two little humps
        n.Dome(new Vector3(0, 0.3f, -0.01f), new Vector3(0.32f, 0.29f, 0.33f), cor, 12, 8, 4);
        n.Sphere(new Vector3(0, 0.6f, 0.06f), new Vector3(0.13f, 0.1f, 0.12f), Hex("#C8914E"), 10, 6);
        n.Sphere(new Vector3(0, 0.58f, -0.16f), new Vector3(0.12f, 0.09f, 0.11f), Hex("#C8914E"), 10, 6);
    }

    private static void Coroa(ModelNode n)
    {
        n.Cylinder(new Vector3(0, 0.45f, -0.01f), new Vector3(0, 0.55f, -0.01f), 0.25f, 0.26f, Ouro, 16);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8;
            // Eight points 45 degrees apart on the band's upper edge. The -0.01 in z repeats the
            // band's own centre; without it the points would sit off the ring.
            var b = new Vector3(MathF.Sin(a) * 0.25f, 0.55f, MathF.Cos(a) * 0.25f - 0.01f);
            n.Cone(b, b + new Vector3(0, 0.13f, 0), 0.06f, Ouro, 4);
            n.Sphere(b + new Vector3(0, 0.135f, 0), new Vector3(0.025f), Branco, 6, 4);
            // The jewels lie at radius 0.262, just outside the band, which is 0.255 wide at this
            // height. Even indices are red and odd ones green, so an odd number of points would
            // put two reds side by side.
            n.Sphere(new Vector3(MathF.Sin(a) * 0.262f, 0.5f, MathF.Cos(a) * 0.262f - 0.01f), new Vector3(0.028f), i % 2 == 0 ? Vermelho : Hex("#22D67A"), 6, 4, default, ModelMaterials.Brilho);
        }
    }
}
