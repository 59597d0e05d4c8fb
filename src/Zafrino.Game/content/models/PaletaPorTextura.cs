using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// Lets a vertex-coloured model change colours through a texture: vertices painted in one of the key
/// colours turn white and look up their colour in a cell of the texture; everything else keeps its
/// own colour over a white cell. The texture holds four palettes, one in each quarter, so moving the
/// material's texture offset by half the texture gives the model another look.
/// </summary>
public static class PaletaPorTextura
{
    /// <summary>Cells per quarter along each side; the last cell of a quarter is white.</summary>
    public const int Celulas = 4;
    public const int Lado = Celulas * 2;

    /// <summary>The offsets that show each quarter: (0, 0), (0.5, 0), (0.5, 0.5), (0, 0.5).</summary>
    public static readonly Vector2[] Quartos = { new(0, 0), new(0.5f, 0), new(0.5f, 0.5f), new(0, 0.5f) };

    /// <summary>Gives <paramref name="mesh"/> texture coordinates by its key colours (cell i for key i).</summary>
    public static void Aplicar(Mesh mesh, IReadOnlyList<Color> chaves)
    {
        var pos = mesh.Positions;
        var cores = (Color[])mesh.Colors.Clone();
        var uvs = new Vector2[pos.Length];
        for (int v = 0; v < pos.Length; v++)
        {
            int cel = Celulas * Celulas - 1;
            for (int k = 0; k < chaves.Count; k++)
                if (Igual(cores[v], chaves[k])) { cel = k; cores[v] = Color.White; break; }
            uvs[v] = Centro(cel);
        }
        mesh.Set(pos, mesh.Normals, cores, mesh.Indices, uvs);
    }

    private static Vector2 Centro(int celula) =>
        new(((celula % Celulas) + 0.5f) / Lado, ((celula / Celulas) + 0.5f) / Lado);

    private static bool Igual(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.002f && MathF.Abs(a.G - b.G) < 0.002f && MathF.Abs(a.B - b.B) < 0.002f;

    /// <summary>A texture of four palettes: <paramref name="paletas"/>[q][i] is key i's colour in quarter q.</summary>
    public static Texture Textura(string nome, IReadOnlyList<Color[]> paletas)
    {
        var t = new Texture(Lado, Lado, nome) { Smooth = false, Repeat = false };
        for (int q = 0; q < 4; q++)
        {
            int ox = (int)(Quartos[q].X * Lado), oy = (int)(Quartos[q].Y * Lado);
            for (int c = 0; c < Celulas * Celulas; c++)
            {
                var p = paletas[q % paletas.Count];
                var cor = c < p.Length ? p[c] : Color.White;
                t.SetPixel(ox + c % Celulas, oy + c / Celulas, cor);
            }
        }
        t.MarkChanged();
        return t;
    }
}
