using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Scenes.Accessories;

/// <summary>
/// What the accessory families share: the hero's head measured in its bone's space (the face looks
/// along +z, the crown is up), outlines, and a few shapes more than one family draws.
/// </summary>
internal static class Formas
{
    public static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;

    /// <summary>Centre and radii of the head, and of the hair over it.</summary>
    public static readonly Vector3 Cabeca = new(0, 0.25f, 0.01f);
    public static readonly Vector3 RaiosDaCabeca = new(0.29f, 0.27f, 0.27f);
    /// <summary>Where the eyes are (x either side) and the front of the face at eye height.</summary>
    public const float OlhoX = 0.1f, OlhoY = 0.285f, FrenteDosOlhos = 0.305f;

    public static readonly Color Preto = Hex("#26222B");
    public static readonly Color Branco = Hex("#F6F4F0");
    public static readonly Color Ouro = Hex("#FFC928");
    public static readonly Color OuroEscuro = Hex("#C9931A");
    public static readonly Color Prata = Hex("#D7DEE8");
    public static readonly Color Vermelho = Hex("#E8343A");
    public static readonly Color Azul = Hex("#2F6FE0");
    public static readonly Color Verde = Hex("#2EB872");
    public static readonly Color Amarelo = Hex("#FFD23A");
    public static readonly Color Rosa = Hex("#FF8FC8");
    public static readonly Color Marrom = Hex("#8A5A34");
    public static readonly Color MarromEscuro = Hex("#5C3A22");
    public static readonly Color Couro = Hex("#A86B3C");

    /// <summary>A regular polygon (or an ellipse) of <paramref name="lados"/> sides.</summary>
    public static Vector2[] Elipse(float rx, float ry, int lados, float giro = 0f)
    {
        var p = new Vector2[lados];
        for (int i = 0; i < lados; i++)
        {
            float a = giro + MathF.Tau * i / lados;
            p[i] = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return p;
    }

    public static Vector2[] Estrela(int pontas, float externo, float interno)
    {
        var p = new Vector2[pontas * 2];
        for (int i = 0; i < p.Length; i++)
        {
            float r = i % 2 == 0 ? externo : interno, a = MathF.PI / 2f + MathF.PI * i / pontas;
            p[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return p;
    }

    public static Vector2[] Coracao(float r)
    {
        var p = new Vector2[24];
        for (int i = 0; i < p.Length; i++)
        {
            float t = MathF.Tau * i / p.Length;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3), y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            p[i] = new Vector2(x, y) * (r / 16f);
        }
        return p;
    }

    /// <summary>A point on the head's surface pushed out by <paramref name="folga"/>; θ turns from the face (0) towards +x.</summary>
    public static Vector3 NaCabeca(float theta, float y, float folga)
    {
        float dy = (y - Cabeca.Y) / RaiosDaCabeca.Y;
        float w = MathF.Sqrt(MathF.Max(0.05f, 1f - dy * dy));
        return new Vector3(Cabeca.X + MathF.Sin(theta) * (RaiosDaCabeca.X + folga) * w, y, Cabeca.Z + MathF.Cos(theta) * (RaiosDaCabeca.Z + folga) * w);
    }

    /// <summary>
    /// A band of the head's surface (θ from <paramref name="t0"/> to <paramref name="t1"/>, y from
    /// <paramref name="y0"/> to <paramref name="y1"/>) as faceted quads, each coloured by <paramref name="cor"/>(u, v).
    /// </summary>
    public static void Faixa(ModelNode n, float t0, float t1, float y0, float y1, float folga, int colunas, int linhas, Func<float, float, Color> cor)
    {
        n.Malha((mb, pose) =>
        {
            for (int i = 0; i < colunas; i++)
            for (int j = 0; j < linhas; j++)
            {
                float ua = i / (float)colunas, ub = (i + 1) / (float)colunas, va = j / (float)linhas, vb = (j + 1) / (float)linhas;
                float ta = t0 + (t1 - t0) * ua, tb = t0 + (t1 - t0) * ub, ya = y0 + (y1 - y0) * va, yb = y0 + (y1 - y0) * vb;
                var c = cor((ua + ub) / 2f, (va + vb) / 2f);
                // counter-clockwise seen from outside the head
                mb.Quad(NaCabeca(ta, ya, folga), NaCabeca(tb, ya, folga), NaCabeca(tb, yb, folga), NaCabeca(ta, yb, folga), c, pose);
            }
        });
    }

    /// <summary>A strap from one side of the face round to the ear.</summary>
    public static void Alca(ModelNode n, float y, float lado, Color cor, float raio = 0.012f)
    {
        var de = NaCabeca(0.9f * lado, y, 0.03f);
        var ate = NaCabeca(1.55f * lado, y + 0.03f, 0.02f);
        n.Cylinder(de, ate, raio, cor, 5);
    }
}
