using System.Numerics;

namespace Zafrino.Game.Content.Skins;

/// <summary>
/// Chunky capital letters drawn as strokes, for the logo and the controller-button icons
/// (the images are made before any font is loaded). Letters live in a box one unit tall.
/// </summary>
public static class StrokeFont
{
    private static Vector2[] Arc(float cx, float cy, float rx, float ry, float from, float to, int steps = 14)
    {
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = from + (to - from) * i / steps;
            pts[i] = new Vector2(cx + rx * MathF.Cos(t), cy + ry * MathF.Sin(t));
        }
        return pts;
    }

    private static Vector2[] P(params float[] xy)
    {
        var v = new Vector2[xy.Length / 2];
        for (int i = 0; i < v.Length; i++) v[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return v;
    }

    private static Vector2[] Join(params Vector2[][] parts)
    {
        var all = new List<Vector2>();
        foreach (var p in parts) all.AddRange(p);
        return all.ToArray();
    }

    /// <summary>The strokes of a letter and its advance (both in letter units).</summary>
    public static (Vector2[][] strokes, float width) Glyph(char c) => c switch
    {
        'A' => (new[] { P(0, 1, 0.32f, 0, 0.64f, 1), P(0.13f, 0.64f, 0.51f, 0.64f) }, 0.64f),
        'B' => (new[] { P(0, 0, 0, 1), Join(P(0, 0, 0.26f, 0), Arc(0.26f, 0.24f, 0.24f, 0.24f, -MathF.PI / 2, MathF.PI / 2), P(0.26f, 0.48f, 0, 0.48f)),
                        Join(P(0, 0.48f, 0.3f, 0.48f), Arc(0.3f, 0.74f, 0.26f, 0.26f, -MathF.PI / 2, MathF.PI / 2), P(0.3f, 1, 0, 1)) }, 0.56f),
        'F' => (new[] { P(0.52f, 0, 0, 0, 0, 1), P(0, 0.48f, 0.42f, 0.48f) }, 0.52f),
        'I' => (new[] { P(0, 0, 0, 1) }, 0f),
        'L' => (new[] { P(0, 0, 0, 1, 0.5f, 1) }, 0.5f),
        'N' => (new[] { P(0, 1, 0, 0, 0.6f, 1, 0.6f, 0) }, 0.6f),
        'O' => (new[] { Arc(0.34f, 0.5f, 0.34f, 0.5f, 0, MathF.Tau, 32) }, 0.68f),
        'R' => (new[] { Join(P(0, 1, 0, 0, 0.3f, 0), Arc(0.3f, 0.26f, 0.26f, 0.26f, -MathF.PI / 2, MathF.PI / 2), P(0.3f, 0.52f, 0, 0.52f)), P(0.28f, 0.52f, 0.58f, 1) }, 0.58f),
        'U' => (new[] { Join(P(0, 0, 0, 0.66f), Arc(0.3f, 0.66f, 0.3f, 0.34f, MathF.PI, 0), P(0.6f, 0.66f, 0.6f, 0)) }, 0.6f),
        'X' => (new[] { P(0, 0, 0.6f, 1), P(0.6f, 0, 0, 1) }, 0.6f),
        'Y' => (new[] { P(0, 0, 0.32f, 0.5f, 0.64f, 0), P(0.32f, 0.5f, 0.32f, 1) }, 0.64f),
        'Z' => (new[] { P(0, 0, 0.6f, 0, 0, 1, 0.6f, 1) }, 0.6f),
        '1' => (new[] { P(0.02f, 0.22f, 0.24f, 0, 0.24f, 1) }, 0.26f),
        _ => (Array.Empty<Vector2[]>(), 0.5f),
    };

    /// <summary>Width of a word in letter units with <paramref name="gap"/> between letters.</summary>
    public static float Measure(string word, float gap)
    {
        float w = 0;
        for (int i = 0; i < word.Length; i++) w += Glyph(word[i]).width + (i > 0 ? gap : 0);
        return w;
    }

    /// <summary>Distance to the strokes of a word placed at (x, y) with letters <paramref name="height"/> tall.</summary>
    public static Func<float, float, float> Word(string word, float x, float y, float height, float stroke, float gap = 0.22f)
    {
        var lines = new List<Vector2[]>();
        float pen = 0;
        foreach (var ch in word)
        {
            var (strokes, w) = Glyph(ch);
            foreach (var s in strokes)
            {
                var t = new Vector2[s.Length];
                for (int i = 0; i < s.Length; i++) t[i] = new Vector2(x + (pen + s[i].X) * height, y + s[i].Y * height);
                lines.Add(t);
            }
            pen += w + gap;
        }
        var shapes = lines.ConvertAll(l => SkinCanvas.Polyline(l, stroke));
        // boxes around each stroke: a stroke whose box is farther than the best distance so far is skipped
        var boxes = lines.ConvertAll(l =>
        {
            var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
            foreach (var p in l) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
            return (min, max);
        });
        return (px, py) =>
        {
            float d = float.MaxValue;
            for (int i = 0; i < shapes.Count; i++)
            {
                var (min, max) = boxes[i];
                float dx = MathF.Max(0, MathF.Max(min.X - px, px - max.X)), dy = MathF.Max(0, MathF.Max(min.Y - py, py - max.Y));
                if (MathF.Sqrt(dx * dx + dy * dy) - stroke * 0.5f >= d) continue;
                d = MathF.Min(d, shapes[i](px, py));
            }
            return d;
        };
    }
}
