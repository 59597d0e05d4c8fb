/*
 * Holds the palette, materials and code-built meshes of the coin, emerald, surprise crate, magnet,
 * halo disc and cage. Reading a mesh property for the first time runs its private builder, which
 * stacks coloured primitives in a MeshBuilder and bakes them into one named Mesh; later reads
 * return that same object. Builders place parts with Em and turn flat round ones toward the camera
 * with deFrente. Nothing here positions or animates an item in the world.
 */
using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Content.Items;

/// <summary>
/// The meshes of the collectibles, built once and shared by every copy. Models face the camera
/// (which looks along +z), so their fronts are on −z.
/// </summary>
public static class ModelosDosItens
{
    /// <summary>
    /// When FromHex gives null, the colour becomes magenta, so a mistyped code shows up on screen
    /// instead of stopping the class from initialising.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex) ?? Color.Magenta;

    public static readonly Color Ouro = Hex("#FFC928");
    public static readonly Color OuroClaro = Hex("#FFE37A");
    public static readonly Color OuroEscuro = Hex("#D99A12");
    public static readonly Color Esmeralda = Hex("#22D67A");
    public static readonly Color EsmeraldaClara = Hex("#8CF5B8");
    public static readonly Color EsmeraldaEscura = Hex("#119957");
    public static readonly Color Caixa = Hex("#8E4FE8");
    /// <summary>
    /// Shared beyond the crate's bands: the cage's knob and padlock body use it too, so a new shade
    /// here alters both models.
    /// </summary>
    public static readonly Color Faixa = Hex("#FFD23A");
    public static readonly Color Vermelho = Hex("#E8343A");
    public static readonly Color Prata = Hex("#E4E9F0");
    public static readonly Color PrataEscura = Hex("#A9B3C2");
    public static readonly Color RosaClaro = Hex("#FFC2E2");
    public static readonly Color Madeira = Hex("#9A6334");
    public static readonly Color MadeiraClara = Hex("#C48A4E");
    public static readonly Color Grade = Hex("#6E7480");

    /// <summary>A soft see-through halo behind what glows.</summary>
    public static Material Halo(Color cor) => new() { Name = "halo", Unlit = true, Transparent = true, Color = cor };

    /// <summary>Gold that keeps shining on the side turned away from the sun.</summary>
    public static readonly Material MaterialDaMoeda = new() { Name = "ouro", Emission = new Color(0.3f, 0.22f, 0.04f) };
    public static readonly Material MaterialDaGema = new() { Name = "gema", Emission = new Color(0.04f, 0.18f, 0.09f) };

    /// <summary>
    /// Halo creates a new material on each call, so these are kept in fields for reuse. The last
    /// component is the alpha, about a third, which lets what lies behind show through.
    /// </summary>
    public static readonly Material HaloDaEsmeralda = Halo(new Color(0.55f, 1f, 0.75f, 0.35f));
    public static readonly Material HaloDaCaixa = Halo(new Color(1f, 0.9f, 0.5f, 0.32f));
    public static readonly Material HaloDoIma = Halo(new Color(0.75f, 0.9f, 1f, 0.35f));

    /// <summary>
    /// Lazy also protects the initialisation order: static fields are set from top to bottom, and
    /// deFrente comes after these. Building the coin right here would read deFrente while it is
    /// still a zero matrix and flatten the discs to a point. A builder that throws has its
    /// exception cached and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Mesh> moeda = new(Moeda);
    private static readonly Lazy<Mesh> esmeralda = new(Gema);
    private static readonly Lazy<Mesh> caixa = new(CaixaSurpresa);
    private static readonly Lazy<Mesh> ima = new(Ferradura);
    private static readonly Lazy<Mesh> halo = new(Disco);
    private static readonly Lazy<Mesh> gaiola = new(Gaiola);

    public static Mesh MeshDaMoeda => moeda.Value;
    public static Mesh MeshDaEsmeralda => esmeralda.Value;
    public static Mesh MeshDaCaixa => caixa.Value;
    public static Mesh MeshDoIma => ima.Value;
    public static Mesh MeshDoHalo => halo.Value;
    public static Mesh MeshDaGaiola => gaiola.Value;

    /// <summary>
    /// Products apply left to right, so Em(...) * deFrente first slides a cylinder along its own
    /// axis and then turns it; swapping them would shift it in y instead of centring it in depth.
    /// </summary>
    private static readonly Matrix4x4 deFrente = Matrix4x4.CreateRotationX(-MathF.PI / 2f); // +y of a cylinder → −z

    private static Matrix4x4 Em(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    // a fat gold coin with a raised rim and a star in the middle, about 0.8 across
    private static Mesh Moeda()
    {
        var b = new MeshBuilder();
        // A cylinder grows from its base along +y, so moving it back by half its height centres
        // it: 0.12 deep gives z from -0.06 to 0.06. The narrower disc next is 0.16 deep and stands
        // 0.02 proud of this one on both faces.
        b.Cylinder(0.4f, 0.4f, 0.12f, 16, OuroEscuro, Em(0, -0.06f, 0) * deFrente);
        b.Cylinder(0.33f, 0.33f, 0.16f, 16, Ouro, Em(0, -0.08f, 0) * deFrente);
        var estrela = Estrela(5, 0.2f, 0.09f);
        b.Extrude(estrela, 0.22f, OuroClaro, Matrix4x4.Identity);
        return b.ToMesh("moeda");
    }

    private static Vector2[] Estrela(int pontas, float raioExterno, float raioInterno)
    {
        var pts = new Vector2[pontas * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? raioExterno : raioInterno;
            // Starts at 90 degrees so a tip points straight up, then alternates outer and inner
            // radius every half point. With five points the step is 36 degrees: (0, 0.2), then
            // radius 0.09 at 126 degrees.
            float a = MathF.PI / 2f + MathF.PI * i / pontas;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    // a cut gem: a flat crown over a pointed pavilion, eight facets round
    private static Mesh Gema()
    {
        var b = new MeshBuilder();
        // The three pieces meet at y = 0 and y = 0.2 with equal radii, 0.42 and 0.27, so no ledge
        // shows; change a radius or height together with its neighbour's.
        b.Cylinder(0f, 0.42f, 0.5f, 8, EsmeraldaEscura, Em(0, -0.5f, 0));
        b.Cylinder(0.42f, 0.27f, 0.2f, 8, Esmeralda, Matrix4x4.Identity);
        b.Cylinder(0.27f, 0.27f, 0.02f, 8, EsmeraldaClara, Em(0, 0.2f, 0));
        return b.ToMesh("esmeralda");
    }

    // a purple crate with gold bands and a big "?" on the front and back
    private static Mesh CaixaSurpresa()
    {
        var b = new MeshBuilder();
        const float l = 1.1f;
        b.RoundedBox(new Vector3(l), 0.1f, Caixa, Matrix4x4.Identity);
        b.Box(new Vector3(l + 0.04f, 0.16f, l + 0.04f), Faixa, Em(0, 0.4f, 0));
        b.Box(new Vector3(l + 0.04f, 0.16f, l + 0.04f), Faixa, Em(0, -0.4f, 0));
        b.Box(new Vector3(0.16f, l + 0.04f, l + 0.04f), Faixa, Em(0.4f, 0, 0));
        b.Box(new Vector3(0.16f, l + 0.04f, l + 0.04f), Faixa, Em(-0.4f, 0, 0));
        // The bands reach 0.57 from the centre. The marks sit at 0.58 and are 0.05 thick, so they
        // span 0.555 to 0.605 and stay in front of the bands.
        Interrogacao(b, -(l / 2f + 0.03f));
        Interrogacao(b, l / 2f + 0.03f);
        return b.ToMesh("caixa surpresa");
    }

    private static void Interrogacao(MeshBuilder b, float z)
    {
        // a blocky question mark, 0.1 a cell
        const float c = 0.1f;
        var cor = Color.White;
        // Takes a cell's centre and size in cell units. The top bar (0, 2.5, 3, 1) becomes a 0.3
        // by 0.1 box centred at y = 0.25. The whole mark stays within 0.3 of the centre, clear of
        // the bands, whose inner edges are at 0.32.
        void Celula(float x, float y, float w, float h) => b.Box(new Vector3(w * c, h * c, 0.05f), cor, Em(x * c, y * c, z));
        Celula(0f, 2.5f, 3f, 1f);     // top bar
        Celula(-1.5f, 2f, 1f, 1f);    // left tip of the hook
        Celula(1.5f, 1.5f, 1f, 2f);   // right side
        Celula(0.5f, 0.5f, 1f, 1f);   // turn in
        Celula(0f, -0.5f, 1f, 1f);    // stem
        Celula(0f, -2.2f, 1f, 1f);    // the dot
    }

    // a red horseshoe magnet with silver poles, the opening up; about 0.6 tall
    private static Mesh Ferradura()
    {
        var b = new MeshBuilder();
        const float externo = 0.3f, interno = 0.14f, perna = 0.18f;
        const int gomos = 10;
        // One closed outline: 11 points for each arc plus 4 leg ends, 26 in all. Changing gomos
        // resizes it correctly.
        var contorno = new Vector2[(gomos + 1) * 2 + 4];
        int n = 0;
        contorno[n++] = new Vector2(externo, perna);
        for (int i = 0; i <= gomos; i++)
        {
            float a = -MathF.PI * i / gomos;
            contorno[n++] = new Vector2(MathF.Cos(a) * externo, MathF.Sin(a) * externo);
        }
        contorno[n++] = new Vector2(-externo, perna);
        contorno[n++] = new Vector2(-interno, perna);
        // The inner arc runs backwards, from left to right, to continue from the left leg's end;
        // in the outer arc's order the outline would cross itself.
        for (int i = gomos; i >= 0; i--)
        {
            float a = -MathF.PI * i / gomos;
            contorno[n++] = new Vector2(MathF.Cos(a) * interno, MathF.Sin(a) * interno);
        }
        contorno[n++] = new Vector2(interno, perna);
        b.Extrude(contorno.AsSpan(0, n), 0.2f, Vermelho, Matrix4x4.Identity);
        float meio = (externo + interno) / 2f, largura = externo - interno;
        // Poles span y from 0.18 to 0.30 and are slightly wider and deeper than the red legs, so
        // their faces don't coincide. The darker strips below are larger still and cover the
        // joint.
        b.Box(new Vector3(largura + 0.01f, 0.12f, 0.21f), Prata, Em(meio, perna + 0.06f, 0));
        b.Box(new Vector3(largura + 0.01f, 0.12f, 0.21f), Prata, Em(-meio, perna + 0.06f, 0));
        b.Box(new Vector3(largura + 0.02f, 0.03f, 0.22f), PrataEscura, Em(meio, perna, 0));
        b.Box(new Vector3(largura + 0.02f, 0.03f, 0.22f), PrataEscura, Em(-meio, perna, 0));
        return b.ToMesh("ima");
    }

    private static Mesh Disco()
    {
        var b = new MeshBuilder();
        // With a diameter of 1, a copy's scale is its width.
        b.Cylinder(0.5f, 0.5f, 0.01f, 20, Color.White, deFrente);
        return b.ToMesh("halo");
    }

    // a round wooden cage: a base ring, a roof with a knob, bars all round and a padlock in front
    private static Mesh Gaiola()
    {
        var b = new MeshBuilder();
        // Unlike the gem or crate, the cage has its origin at the bottom, so y = 0 is the
        // underside of its base.
        const float raio = 0.82f, altura = 1.75f;
        b.Cylinder(raio + 0.08f, raio + 0.08f, 0.14f, 14, Madeira, Matrix4x4.Identity);
        b.Cylinder(raio + 0.08f, raio + 0.08f, 0.12f, 14, Madeira, Em(0, altura, 0));
        b.Cylinder(raio + 0.08f, 0.12f, 0.38f, 14, MadeiraClara, Em(0, altura + 0.12f, 0));
        b.Sphere(new Vector3(0.12f), 8, 4, Faixa, Em(0, altura + 0.56f, 0));
        b.Cylinder(0.03f, 0.03f, 0.3f, 5, Grade, Em(0, altura + 0.6f, 0));
        const int barras = 14;
        for (int i = 0; i < barras; i++)
        {
            // The half step puts bar 10 at 270 degrees, exactly at the front (-z), and the next at
            // x of about 0.36. The padlock at x = 0.25 hangs between them, so changing barras
            // means checking its place.
            float a = MathF.Tau * (i + 0.5f) / barras;
            // Bars run from y = 0.07 to 1.82, ending inside the base and the roof ring so that no
            // gap shows.
            b.Cylinder(0.035f, 0.035f, altura, 5, Grade, Em(MathF.Cos(a) * raio, 0.07f, MathF.Sin(a) * raio));
        }
        // the padlock on the front bars
        b.RoundedBox(new Vector3(0.2f, 0.18f, 0.08f), 0.03f, Faixa, Em(0.25f, 0.42f, -raio - 0.02f));
        // The shackle's posts start at y = 0.51, the top of the padlock's body, and the crossbar
        // at 0.63 joins their tops; move all four parts together.
        b.Box(new Vector3(0.03f, 0.12f, 0.03f), OuroEscuro, Em(0.2f, 0.57f, -raio - 0.02f));
        b.Box(new Vector3(0.03f, 0.12f, 0.03f), OuroEscuro, Em(0.3f, 0.57f, -raio - 0.02f));
        b.Box(new Vector3(0.13f, 0.03f, 0.03f), OuroEscuro, Em(0.25f, 0.63f, -raio - 0.02f));
        return b.ToMesh("gaiola");
    }
}
