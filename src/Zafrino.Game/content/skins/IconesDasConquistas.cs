/*
 * Paints the achievement badges from geometric shapes and offers them to the resource system as
 * factories. Registrar walks Tabela once and registers one closure per code; when a closure runs
 * it calls Desenhar, which layers shadow, metal, field, motif and stars on one SkinCanvas. Shapes
 * are functions of x and y that are negative inside, so Grow, Move, Union and Intersect can
 * reshape them before Fill colours them. Later fills cover earlier ones, so the order of the calls
 * is part of each picture. The y axis points down.
 */
using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using static Zafrino.Game.Content.Skins.SkinCanvas;

namespace Zafrino.Game.Content.Skins;

/// <summary>
/// The 34 achievement images ("GUI/Conquistas/C001" …), drawn by code in the interface's style.
/// One look per kind tells what the achievement is about at a glance: a round medal for one run's
/// feats, a hexagonal plaque for career totals, with the motif of the kind (a coin, a pile of
/// coins, a Belquina, three in a row, a finish flag, a globe, a star, an emerald, a pile of them, a
/// heart); the metal tells the step (bronze, silver, gold, then crystal for the last or hidden one)
/// and small stars under the motif count it again, so two steps of a kind never look alike.
/// </summary>
public static class IconesDasConquistas
{
    /// <summary>
    /// The drawing code uses fixed coordinates made for this size, such as the centre at 64, so
    /// changing it alone would crop or offset the badges instead of scaling them.
    /// </summary>
    public const int Lado = 128;

    /// <summary>
    /// Each value needs its own case in Motivar, which has no default: a value without one would
    /// give a badge with stars but an empty field.
    /// </summary>
    public enum Motivo { MOEDA, MOEDAS, BELQUINA, TODAS_BELQUINAS, BELQUINAS_SEGUIDAS, BANDEIRA, GLOBO, ESTRELA, ESMERALDA, ESMERALDAS, CORACAO }

    /// <summary>Code → (motif, career plaque or run medal, step 1–4).</summary>
    public static readonly IReadOnlyDictionary<string, (Motivo motivo, bool carreira, int degrau)> Tabela = new Dictionary<string, (Motivo, bool, int)>
    {
        // A kind may skip a step: the single emerald goes 1, 2, 4, so C028 is crystal with four
        // stars, and C010, alone in its kind, goes straight to 4.
        ["C001"] = (Motivo.MOEDA, false, 1), ["C002"] = (Motivo.MOEDA, false, 2), ["C003"] = (Motivo.MOEDA, false, 3),
        ["C004"] = (Motivo.MOEDAS, true, 1), ["C005"] = (Motivo.MOEDAS, true, 2), ["C006"] = (Motivo.MOEDAS, true, 3),
        ["C007"] = (Motivo.BELQUINA, false, 1), ["C008"] = (Motivo.BELQUINA, false, 2), ["C009"] = (Motivo.BELQUINA, false, 3),
        ["C010"] = (Motivo.TODAS_BELQUINAS, false, 4),
        ["C011"] = (Motivo.BANDEIRA, false, 1), ["C012"] = (Motivo.BANDEIRA, false, 2), ["C013"] = (Motivo.BANDEIRA, false, 3), ["C014"] = (Motivo.BANDEIRA, false, 4),
        ["C015"] = (Motivo.GLOBO, true, 1), ["C016"] = (Motivo.GLOBO, true, 2), ["C017"] = (Motivo.GLOBO, true, 3), ["C018"] = (Motivo.GLOBO, true, 4),
        ["C019"] = (Motivo.ESTRELA, true, 1), ["C020"] = (Motivo.ESTRELA, true, 2), ["C021"] = (Motivo.ESTRELA, true, 3), ["C022"] = (Motivo.ESTRELA, true, 4),
        ["C023"] = (Motivo.ESMERALDAS, true, 1), ["C024"] = (Motivo.ESMERALDAS, true, 2), ["C025"] = (Motivo.ESMERALDAS, true, 3),
        ["C026"] = (Motivo.ESMERALDA, false, 1), ["C027"] = (Motivo.ESMERALDA, false, 2), ["C028"] = (Motivo.ESMERALDA, false, 4),
        ["C029"] = (Motivo.CORACAO, false, 1), ["C030"] = (Motivo.CORACAO, false, 2), ["C031"] = (Motivo.CORACAO, false, 4),
        ["C032"] = (Motivo.BELQUINAS_SEGUIDAS, false, 1), ["C033"] = (Motivo.BELQUINAS_SEGUIDAS, false, 2), ["C034"] = (Motivo.BELQUINAS_SEGUIDAS, false, 4),
    };

    private static bool registrado;

    /// <summary>Registers every image under its resource path; each is painted the first time it is shown.</summary>
    public static void Registrar()
    {
        // The flag is set before the loop, so a second call returns without registering the paths
        // again.
        if (registrado) return;
        registrado = true;
        foreach (var (codigo, (motivo, carreira, degrau)) in Tabela)
        {
            // These variables are fresh in each pass, so every closure keeps the values of its own
            // row even when it runs after the loop has ended.
            string nome = codigo, caminho = Profile.Conquista.PastaDasImagens + codigo;
            // the path also names the image in the disk cache of painted images
            Resources.Register(caminho, () =>
            {
                var t = Desenhar(nome, motivo, carreira, degrau);
                t.CacheKey = caminho;
                return t;
            });
        }
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Gives the two ends of the metal gradient and the outline colour; the stars reuse the first
    /// and the last. Only 1 to 3 are matched, so 4 and any number out of range both give crystal.
    /// </summary>
    private static (Color topo, Color base_, Color aro) Metal(int degrau) => degrau switch
    {
        1 => (Palette.Hex("#F6BE8A"), Palette.Hex("#B8672E"), Palette.Hex("#6E3612")),
        2 => (Palette.Hex("#FFFFFF"), Palette.Hex("#A9B3C8"), Palette.Hex("#566077")),
        3 => (Palette.GoldTop, Palette.GoldBottom, Palette.GoldRim),
        _ => (Palette.Hex("#D9FBFF"), Palette.Hex("#7C7CFF"), Palette.Hex("#3B1F8F")),
    };

    public static Texture Desenhar(string nome, Motivo motivo, bool carreira, int degrau)
    {
        var c = new SkinCanvas(Lado, Lado);
        var (topo, baixo, aro) = Metal(degrau);
        // The hexagon's 60 is measured to its corners; its flat sides lie only about 51 pixels
        // from the centre, against 58 all round for the circle.
        var forma = carreira ? Hexagono(64, 64, 60) : Circle(64, 64, 58);
        c.Fill(Move(forma, 0, 4), Palette.Shadow, soft: 5);
        c.Fill(forma, aro);
        // Negative growth shrinks the shape. For the medal the radii go 58, 53, 45, which leaves 5
        // pixels of dark outline and 8 of metal around the field.
        c.Fill(Grow(forma, -5), Vertical(topo, baixo, 8, 120));
        // the field the motif stands on: deep indigo, as the panels
        var campo = Grow(forma, -13);
        c.Fill(campo, Vertical(Palette.Hex("#4A4FB0"), Palette.Hex("#22265E"), 16, 112));
        // The highlight circle reaches past the field at the upper left, so it is cut to the
        // field; otherwise it would lighten the metal too.
        c.Fill(Intersect(campo, Circle(46, 34, 40)), new Color(1, 1, 1, 0.1f));
        Motivar(c, motivo);
        Estrelas(c, degrau, topo, aro);
        return c.ToTexture(nome);
    }

    /// <summary>
    /// Single motifs are centred near y 56 rather than 64, which leaves room for the stars that
    /// Estrelas paints around y 97 afterwards.
    /// </summary>
    private static void Motivar(SkinCanvas c, Motivo motivo)
    {
        switch (motivo)
        {
            case Motivo.MOEDA: SkinIcons.DrawCoin(c, 64, 56, 30); break;
            case Motivo.MOEDAS:
                SkinIcons.DrawCoin(c, 46, 66, 20);
                SkinIcons.DrawCoin(c, 82, 66, 20);
                // Drawn last so that the top coin overlaps the two below it.
                SkinIcons.DrawCoin(c, 64, 42, 22);
                break;
            case Motivo.BELQUINA: SkinIcons.DrawBelquina(c, 64, 58, 28); break;
            case Motivo.TODAS_BELQUINAS:
                SkinIcons.DrawBelquina(c, 60, 62, 26);
                Coracao(c, 88, 34, 15, Palette.Red);
                break;
            case Motivo.BELQUINAS_SEGUIDAS:
                SkinIcons.DrawBelquina(c, 34, 60, 15);
                SkinIcons.DrawBelquina(c, 64, 56, 17);
                SkinIcons.DrawBelquina(c, 94, 60, 15);
                c.Fill(Polyline(new[] { V(30, 84), V(64, 90), V(98, 84) }, 4), new Color(1, 1, 1, 0.75f));
                break;
            case Motivo.BANDEIRA: Bandeira(c); break;
            case Motivo.GLOBO: Globo(c, 64, 56, 30); break;
            case Motivo.ESTRELA:
            {
                var estrela = Estrela(64, 56, 32, 0.45f);
                c.Fill(Move(estrela, 0, 3), Palette.Shadow, soft: 3);
                // The grown copy goes first and shows as an even 3 pixel outline; in the other
                // order it would hide the star.
                c.Fill(Grow(estrela, 3), Palette.GoldRim);
                c.Fill(estrela, Vertical(Palette.GoldTop, Palette.GoldBottom, 24, 88));
                c.Fill(Circle(56, 46, 5), new Color(1, 1, 1, 0.7f));
                break;
            }
            case Motivo.ESMERALDA: SkinIcons.DrawEmerald(c, 64, 56, 30); break;
            case Motivo.ESMERALDAS:
                SkinIcons.DrawEmerald(c, 44, 66, 19);
                SkinIcons.DrawEmerald(c, 84, 66, 19);
                SkinIcons.DrawEmerald(c, 64, 44, 21);
                break;
            case Motivo.CORACAO:
                Coracao(c, 64, 56, 30, Palette.Red);
                // never going down: two chevrons running through it
                c.Fill(Union(Polyline(new[] { V(48, 42), V(60, 56), V(48, 70) }, 7), Polyline(new[] { V(66, 42), V(78, 56), V(66, 70) }, 7)), Color.White);
                break;
        }
    }

    /// <summary>One to four small stars along the bottom: the step of the kind.</summary>
    private static void Estrelas(SkinCanvas c, int degrau, Color topo, Color aro)
    {
        const float passo = 15f;
        // Centres the row on x 64: step 3 gives 49, 64 and 79, step 4 runs from 41.5 to 86.5. Four
        // stars nearly fill the round field at this height, so wider spacing or a fifth star would
        // run onto the metal.
        float x0 = 64 - (degrau - 1) * passo * 0.5f;
        for (int i = 0; i < degrau; i++)
        {
            var e = Estrela(x0 + i * passo, 97, 8, 0.45f);
            c.Fill(Grow(e, 2), aro);
            c.Fill(e, topo);
        }
    }

    private static void Bandeira(SkinCanvas c)
    {
        var mastro = Segment(V(40, 24), V(40, 90), 6);
        c.Fill(Move(mastro, 0, 3), Palette.Shadow, soft: 3);
        c.Fill(mastro, Palette.Steel);
        const float x = 43, y = 26, w = 48, h = 34;
        // The right side hangs 4 pixels lower than the left, a drop of 1 in every 12 across; the
        // squares depend on this slope.
        var pano = Polygon(new[] { V(x, y), V(x + w, y + 4), V(x + w, y + h + 4), V(x, y + h) });
        c.Fill(Grow(pano, 2.5f), Palette.Ink);
        c.Fill(pano, Color.White);
        // the chequered finish flag: 4 × 3 squares, the dark ones drawn over the white cloth
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 3; j++)
            {
                // Odd sums stay white cloth, so the square at 0, 0 is dark and its direct
                // neighbours are not.
                if ((i + j) % 2 == 1) continue;
                // Adding i follows the slope of the cloth: column 2 of the top row starts at x 67,
                // y 28, right on the cloth's upper edge, and its right side is one pixel lower.
                float sx = x + i * w / 4, sy = y + j * h / 3 + i;
                c.Fill(Intersect(pano, Polygon(new[] { V(sx, sy), V(sx + w / 4, sy + 1), V(sx + w / 4, sy + h / 3 + 1), V(sx, sy + h / 3) })), Palette.Ink);
            }
        c.Fill(Circle(40, 23, 5), Palette.GoldBottom);
        // a road running towards it
        c.Fill(Polygon(new[] { V(58, 90), V(70, 90), V(96, 64), V(90, 64) }), new Color(1, 1, 1, 0.35f));
    }

    /// <summary>
    /// Positions and land shapes are fractions of r and scale with it, while the shadow, the rim
    /// and the line widths stay fixed in pixels.
    /// </summary>
    private static void Globo(SkinCanvas c, float cx, float cy, float r)
    {
        var globo = Circle(cx, cy, r);
        c.Fill(Move(globo, 0, 3), Palette.Shadow, soft: 3);
        c.Fill(Grow(globo, 3), Palette.Hex("#0E3C7A"));
        c.Fill(globo, Vertical(Palette.Hex("#6FC3FF"), Palette.Hex("#1F72D6"), cy - r, cy + r));
        var terras = Union(Union(
            Polygon(new[] { V(cx - r * 0.7f, cy - r * 0.5f), V(cx - r * 0.1f, cy - r * 0.75f), V(cx + r * 0.05f, cy - r * 0.2f), V(cx - r * 0.3f, cy + r * 0.1f), V(cx - r * 0.75f, cy - r * 0.05f) }),
            Polygon(new[] { V(cx + r * 0.2f, cy + r * 0.05f), V(cx + r * 0.8f, cy - r * 0.1f), V(cx + r * 0.6f, cy + r * 0.6f), V(cx + r * 0.25f, cy + r * 0.7f) })),
            Circle(cx + r * 0.45f, cy - r * 0.55f, r * 0.16f));
        c.Fill(Intersect(terras, globo), Palette.Hex("#56D36B"));
        c.Fill(Intersect(Ring(cx, cy, r * 0.55f, 1.5f), globo), new Color(1, 1, 1, 0.35f));
        // The equator spans the full width, so it is cut to the globe to keep its ends off the
        // dark rim.
        c.Fill(Intersect(Segment(V(cx - r, cy), V(cx + r, cy), 1.5f), globo), new Color(1, 1, 1, 0.35f));
        c.Fill(Circle(cx - r * 0.4f, cy - r * 0.45f, r * 0.18f), new Color(1, 1, 1, 0.45f));
    }

    /// <summary>
    /// cor sets only the lower end of the gradient; the upper end and the rim are fixed reds, so
    /// another hue needs those changed too.
    /// </summary>
    private static void Coracao(SkinCanvas c, float cx, float cy, float r, Color cor)
    {
        // Two overlapping circles form the lobes and a triangle the point. The triangle's upper
        // corners, 0.98 r from the middle, fall just inside the lobes, so they do not stick out.
        var coracao = Union(Union(Circle(cx - r * 0.48f, cy - r * 0.25f, r * 0.55f), Circle(cx + r * 0.48f, cy - r * 0.25f, r * 0.55f)),
            Polygon(new[] { V(cx - r * 0.98f, cy - r * 0.1f), V(cx + r * 0.98f, cy - r * 0.1f), V(cx, cy + r * 0.95f) }));
        c.Fill(Move(coracao, 0, 3), Palette.Shadow, soft: 3);
        c.Fill(Grow(coracao, 3), Palette.Hex("#7A1016"));
        c.Fill(coracao, Vertical(Palette.Hex("#FF7A80"), cor, cy - r, cy + r));
        c.Fill(Circle(cx - r * 0.5f, cy - r * 0.38f, r * 0.18f), new Color(1, 1, 1, 0.6f));
    }

    private static Func<float, float, float> Hexagono(float cx, float cy, float r)
    {
        var v = new Vector2[6];
        for (int i = 0; i < 6; i++)
        {
            // Starting at 30 degrees puts corners at the very top and bottom and leaves upright
            // sides left and right.
            float a = MathF.PI / 6 + i * MathF.PI / 3;
            v[i] = V(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Grow(Polygon(v), -1);
    }

    private static Func<float, float, float> Estrela(float cx, float cy, float r, float interno)
    {
        var v = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart start straight up and alternate between r and r *
            // interno. For centre 64, 56 with r 32 and interno 0.45, the first is the tip at 64,
            // 24 and the next lies 14.4 from the centre.
            float a = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * interno;
            v[i] = V(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return Polygon(v);
    }
}
