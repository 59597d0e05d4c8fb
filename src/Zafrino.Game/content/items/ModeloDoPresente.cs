/*
 * Paints the gift's wrapping texture and builds the meshes of its box and bow in code. Texture and
 * meshes are made on first use and then shared, while NovoMaterial returns a fresh material each
 * time so that one gift can change its wrapping alone. Pintar, the half texture scale and the
 * box's texture coordinates depend on each other: all three assume a two by two sheet of
 * wrappings.
 */
using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Content.Items;

/// <summary>
/// The seasonal gift's look: a box whose every face shows one quarter of a texture painted with four
/// wrappings (red with gold ribbon, green with red, blue with silver, gold with red), and a gold bow.
/// The gift picks its wrapping by moving its material's texture offset to a quarter.
/// </summary>
public static class ModeloDoPresente
{
    public const float Lado = 1f;
    /// <summary>
    /// Pixels along one side of a wrapping; the whole texture is twice that, 128 by 128.
    /// </summary>
    private const int Quarto = 64;

    /// <summary>
    /// Static fields are filled from top to bottom, so painting here at once would find embrulhos
    /// still null; Lazy puts it off until first use.
    /// </summary>
    private static readonly Lazy<Texture> textura = new(Pintar);
    private static readonly Lazy<Mesh> caixa = new(Caixa);
    private static readonly Lazy<Mesh> laco = new(Laco);

    public static Texture Textura => textura.Value;
    public static Mesh MeshDaCaixa => caixa.Value;
    public static Mesh MeshDoLaco => laco.Value;

    /// <summary>The box's material: the texture at half scale, so the face shows one quarter.</summary>
    public static Material NovoMaterial() => new() { Name = "presente", Texture = Textura, TextureScale = new Vector2(0.5f, 0.5f), Emission = new Color(0.08f, 0.06f, 0.04f) };

    /// <summary>
    /// The order counts: entry q is painted at cantos[q], so reordering changes which offset shows
    /// which wrapping. A colour string that fails to parse throws while the class is being
    /// initialised.
    /// </summary>
    private static readonly (Color papel, Color pinta, Color fita)[] embrulhos =
    {
        (Color.FromHex("#D8283A")!.Value, Color.FromHex("#F05A66")!.Value, Color.FromHex("#FFD23A")!.Value),
        (Color.FromHex("#1E9E55")!.Value, Color.FromHex("#4CC97E")!.Value, Color.FromHex("#E8343A")!.Value),
        (Color.FromHex("#2E62D9")!.Value, Color.FromHex("#6A92F0")!.Value, Color.FromHex("#E4E9F0")!.Value),
        (Color.FromHex("#F2B632")!.Value, Color.FromHex("#FFD978")!.Value, Color.FromHex("#C81E3A")!.Value),
    };

    private static Texture Pintar()
    {
        var t = new Texture(Quarto * 2, Quarto * 2, "presente") { Repeat = false };
        // quarters in the order of the gift's offsets: (0,0), (0,0.5), (0.5,0.5), (0.5,0)
        var cantos = new[] { (0, 0), (0, 1), (1, 1), (1, 0) };
        for (int q = 0; q < 4; q++)
        {
            var (papel, pinta, fita) = embrulhos[q];
            // Pixel corner of the quarter: q = 2 has corner (1,1), so it starts at (64,64), which
            // matches offset (0.5,0.5).
            int ox = cantos[q].Item1 * Quarto, oy = cantos[q].Item2 * Quarto;
            for (int y = 0; y < Quarto; y++)
                for (int x = 0; x < Quarto; x++)
                {
                    // Later layers overwrite earlier ones. The dots are 5 pixel squares, one per
                    // 16 pixel cell, and odd columns shift by half a cell: x 8 to 12 pairs with y
                    // 8 to 12, x 24 to 28 with y 0 to 4.
                    var c = papel;
                    // a pattern of dots, then the ribbon crossing the face
                    if ((x + 8) % 16 < 5 && (y + (x / 16 % 2) * 8 + 8) % 16 < 5) c = pinta;
                    // The half pixel centres the band on an even width: it covers 27 to 36, with
                    // 27 pixels left on either side.
                    if (Math.Abs(x - Quarto / 2 + 0.5f) < 5f || Math.Abs(y - Quarto / 2 + 0.5f) < 5f) c = fita;
                    t.SetPixel(ox + x, oy + y, c);
                }
        }
        return t;
    }

    private static Mesh Caixa()
    {
        var pos = new List<Vector3>(); var nor = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        float h = Lado / 2f;
        // Adds one side with outward normal n, spanned by u and v. Sides share no vertices, since
        // each needs its own normals and texture coordinates.
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            int b = pos.Count;
            var c = n * h;
            pos.Add(c - u * h - v * h); pos.Add(c + u * h - v * h); pos.Add(c + u * h + v * h); pos.Add(c - u * h + v * h);
            // The inset keeps sampling off the neighbouring wrapping: at half scale 0.02 to 0.98
            // becomes 0.01 to 0.49. The second coordinate runs downwards, so the lower corners get
            // 0.98.
            uv.Add(new Vector2(0.02f, 0.98f)); uv.Add(new Vector2(0.98f, 0.98f)); uv.Add(new Vector2(0.98f, 0.02f)); uv.Add(new Vector2(0.02f, 0.02f));
            for (int i = 0; i < 4; i++) nor.Add(n);
            // counter-clockwise seen from outside
            if (Vector3.Dot(Vector3.Cross(u, v), n) > 0) { idx.Add(b); idx.Add(b + 1); idx.Add(b + 2); idx.Add(b); idx.Add(b + 2); idx.Add(b + 3); }
            else { idx.Add(b); idx.Add(b + 2); idx.Add(b + 1); idx.Add(b); idx.Add(b + 3); idx.Add(b + 2); }
        }
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        // For the top and bottom, u × v points against n, so they take the reversed index order;
        // the four upright sides take the first.
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        var cores = new Color[pos.Count];
        Array.Fill(cores, Color.White);
        var m = new Mesh { Name = "presente" };
        m.Set(pos.ToArray(), nor.ToArray(), cores, idx.ToArray(), uv.ToArray());
        return m;
    }

    private static Mesh Laco()
    {
        var b = new MeshBuilder();
        var ouro = Color.FromHex("#FFD23A")!.Value;
        var ouroEscuro = Color.FromHex("#D99A12")!.Value;
        float topo = Lado / 2f;
        // Each loop is tilted about its own centre and then moved; the other order would swing its
        // offset round as well. The opposite angles make both outer ends droop.
        b.Sphere(new Vector3(0.22f, 0.14f, 0.12f), 8, 4, ouro, Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(-0.16f, topo + 0.12f, 0));
        b.Sphere(new Vector3(0.22f, 0.14f, 0.12f), 8, 4, ouro, Matrix4x4.CreateRotationZ(-0.5f) * Matrix4x4.CreateTranslation(0.16f, topo + 0.12f, 0));
        b.Sphere(new Vector3(0.09f, 0.09f, 0.09f), 8, 4, ouroEscuro, Matrix4x4.CreateTranslation(0, topo + 0.08f, 0));
        return b.ToMesh("laco do presente");
    }
}
