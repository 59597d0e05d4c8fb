using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Skins;

/// <summary>
/// A small vector painter for the interface's images: shapes are signed distance functions
/// filled with one pixel of anti-aliasing and blended over what is there; soft shadows are the
/// same shapes with a wide fall-off. Painting is recorded, not done: the texture made by
/// <see cref="ToTexture"/> paints itself the first time its pixels are read (the window uploading
/// it), so a skin loads at once, the first screen paints only what it shows, and a run with no
/// window paints nothing.
/// </summary>
public sealed class SkinCanvas
{
    private Vector4[]? pixels;
    private readonly List<Action> strokes = new();

    public SkinCanvas(int width, int height)
    {
        Width = width; Height = height;
    }

    private Vector4[] px => pixels ??= PaintStrokes();

    private Vector4[] PaintStrokes()
    {
        pixels = new Vector4[Width * Height];
        for (int i = 0; i < strokes.Count; i++) strokes[i]();
        strokes.Clear();
        return pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paint by position (for gradients); the colour's alpha is multiplied by coverage.</summary>
    public delegate Color Paint(float x, float y);

    /// <summary>Fills where <paramref name="sdf"/> is negative, inside the box (x0, y0)–(x1, y1); <paramref name="soft"/> widens the edge (shadows).</summary>
    public void Fill(Func<float, float, float> sdf, Paint paint, float x0 = 0, float y0 = 0, float x1 = float.MaxValue, float y1 = float.MaxValue, float soft = 0)
    {
        var within = limit;
        if (pixels is null) strokes.Add(() => FillNow(sdf, paint, x0, y0, x1, y1, soft, within));
        else FillNow(sdf, paint, x0, y0, x1, y1, soft, within);
    }

    private void FillNow(Func<float, float, float> sdf, Paint paint, float x0, float y0, float x1, float y1, float soft, Rect limit)
    {
        x0 = MathF.Max(x0, limit.X); y0 = MathF.Max(y0, limit.Y);
        x1 = MathF.Min(x1, limit.XMax); y1 = MathF.Min(y1, limit.YMax);
        int ix0 = Math.Max(0, (int)MathF.Floor(x0 - soft - 1)), iy0 = Math.Max(0, (int)MathF.Floor(y0 - soft - 1));
        int ix1 = Math.Min(Width, (int)MathF.Ceiling(x1 + soft + 1)), iy1 = Math.Min(Height, (int)MathF.Ceiling(y1 + soft + 1));
        var target = px;
        void Row(int y)
        {
            for (int x = ix0; x < ix1; x++)
            {
                float fx = x + 0.5f, fy = y + 0.5f;
                float d = sdf(fx, fy);
                float cover = soft > 0 ? Smooth(soft, -soft * 0.3f, d) : Math.Clamp(0.5f - d, 0, 1);
                if (cover <= 0) continue;
                var c = paint(fx, fy);
                Blend(target, y * Width + x, c, cover);
            }
        }
        // A big area is filled rows side by side (the logo is half a million pixels, five times).
        // Every pixel is blended on its own, and shapes and paints are pure functions, so the
        // result is the same as row by row.
        if ((long)(ix1 - ix0) * (iy1 - iy0) >= ParallelFillPixels) Parallel.For(iy0, iy1, Row);
        else for (int y = iy0; y < iy1; y++) Row(y);
    }

    private const long ParallelFillPixels = 128 * 1024;

    public void Fill(Func<float, float, float> sdf, Color color, float soft = 0) => Fill(sdf, (_, _) => color, soft: soft);

    private Rect limit = new(0, 0, float.MaxValue, float.MaxValue);

    /// <summary>Limits painting to a box until the result is disposed (a small icon drawn on a big image).</summary>
    public Limiter Limit(float x0, float y0, float x1, float y1)
    {
        var before = limit;
        limit = new Rect(x0, y0, x1 - x0, y1 - y0);
        return new Limiter(this, before);
    }

    public readonly struct Limiter : IDisposable
    {
        private readonly SkinCanvas canvas;
        private readonly Rect before;
        internal Limiter(SkinCanvas canvas, Rect before) { this.canvas = canvas; this.before = before; }
        public void Dispose() => canvas.limit = before;
    }

    /// <summary>Evaluates a costly shape once on the pixel grid; the result reads it back with bilinear filtering.</summary>
    public Func<float, float, float> Sampled(Func<float, float, float> sdf)
    {
        int w = Width + 1, h = Height + 1;
        float[]? field = null;
        var gate = new object();
        return (px, py) =>
        {
            // fills run rows side by side, so the field is made once under a lock
            var f = Volatile.Read(ref field);
            if (f is null)
                lock (gate) f = field ??= SampleField(sdf, w, h);
            float fx = Math.Clamp(px, 0, w - 1.001f), fy = Math.Clamp(py, 0, h - 1.001f);
            int ix = (int)fx, iy = (int)fy;
            float tx = fx - ix, ty = fy - iy;
            float a = f[iy * w + ix], b = f[iy * w + ix + 1], c = f[(iy + 1) * w + ix], d = f[(iy + 1) * w + ix + 1];
            float outside = MathF.Max(MathF.Max(-px, px - (w - 1)), MathF.Max(-py, py - (h - 1)));
            return (a + (b - a) * tx) * (1 - ty) + (c + (d - c) * tx) * ty + MathF.Max(0, outside);
        };
    }

    private static float[] SampleField(Func<float, float, float> sdf, int w, int h)
    {
        var field = new float[w * h];
        // rows side by side: the shape is a pure function, so the field is the same as row by row
        Parallel.For(0, h, y =>
        {
            for (int x = 0; x < w; x++) field[y * w + x] = sdf(x, y);
        });
        return field;
    }

    private static float Smooth(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static void Blend(Vector4[] target, int i, Color c, float cover)
    {
        ref var d = ref target[i];
        float a = c.A * cover;
        float outA = a + d.W * (1 - a);
        if (outA <= 0) return;
        d = new Vector4(
            (c.R * a + d.X * d.W * (1 - a)) / outA,
            (c.G * a + d.Y * d.W * (1 - a)) / outA,
            (c.B * a + d.Z * d.W * (1 - a)) / outA,
            outA);
    }

    // ---------------------------------------------------------------- shapes

    public static Func<float, float, float> RoundRect(float x, float y, float w, float h, float r)
    {
        float cx = x + w * 0.5f, cy = y + h * 0.5f, hx = w * 0.5f - r, hy = h * 0.5f - r;
        return (px, py) =>
        {
            float qx = MathF.Abs(px - cx) - hx, qy = MathF.Abs(py - cy) - hy;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        };
    }

    public static Func<float, float, float> Circle(float cx, float cy, float r) =>
        (px, py) => MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r;

    public static Func<float, float, float> Ring(float cx, float cy, float r, float thickness) =>
        (px, py) => MathF.Abs(MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r) - thickness * 0.5f;

    /// <summary>A thick line with round ends.</summary>
    public static Func<float, float, float> Segment(Vector2 a, Vector2 b, float width) => (px, py) =>
    {
        var p = new Vector2(px, py);
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0, 1);
        return Vector2.Distance(p, a + ab * t) - width * 0.5f;
    };

    /// <summary>A thick polyline with round joins.</summary>
    public static Func<float, float, float> Polyline(Vector2[] pts, float width) => (px, py) =>
    {
        float best = float.MaxValue;
        var p = new Vector2(px, py);
        for (int i = 0; i + 1 < pts.Length; i++)
        {
            var a = pts[i]; var ab = pts[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0, 1);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        if (pts.Length == 1) best = Vector2.Distance(p, pts[0]);
        return best - width * 0.5f;
    };

    /// <summary>A filled polygon (any winding), exact distance to its edges.</summary>
    public static Func<float, float, float> Polygon(Vector2[] v) => (px, py) =>
    {
        var p = new Vector2(px, py);
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(1e-6f, e.LengthSquared()), 0, 1);
            d = MathF.Min(d, b.LengthSquared());
            if ((v[i].Y > py) != (v[j].Y > py) && px < (v[j].X - v[i].X) * (py - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        return (inside ? -1 : 1) * MathF.Sqrt(d);
    };

    public static Func<float, float, float> Union(Func<float, float, float> a, Func<float, float, float> b) => (x, y) => MathF.Min(a(x, y), b(x, y));
    public static Func<float, float, float> Subtract(Func<float, float, float> a, Func<float, float, float> b) => (x, y) => MathF.Max(a(x, y), -b(x, y));
    public static Func<float, float, float> Intersect(Func<float, float, float> a, Func<float, float, float> b) => (x, y) => MathF.Max(a(x, y), b(x, y));
    public static Func<float, float, float> Grow(Func<float, float, float> a, float by) => (x, y) => a(x, y) - by;
    public static Func<float, float, float> Move(Func<float, float, float> a, float dx, float dy) => (x, y) => a(x - dx, y - dy);

    public static Paint Vertical(Color top, Color bottom, float y0, float y1) => (_, y) => Color.Lerp(top, bottom, (y - y0) / MathF.Max(1, y1 - y0));

    public Texture ToTexture(string name) => new(Width, Height, name, t =>
    {
        BleedEdges();
        var source = px;
        var bytes = t.Pixels; // read once: each SetPixel would go through the texture's lock
        for (int i = 0; i < source.Length; i++)
        {
            var v = source[i];
            bytes[4 * i] = Texture.ToByte(v.X); bytes[4 * i + 1] = Texture.ToByte(v.Y);
            bytes[4 * i + 2] = Texture.ToByte(v.Z); bytes[4 * i + 3] = Texture.ToByte(v.W);
        }
        pixels = null;
    });

    /// <summary>Gives fully transparent pixels the colour of a painted neighbour, so filtering does not draw dark fringes.</summary>
    private void BleedEdges()
    {
        var target = px;
        for (int pass = 0; pass < 3; pass++)
        {
            var copy = (Vector4[])target.Clone();
            // each pixel reads only the copy and writes only itself: rows can go side by side
            void Row(int y)
            {
                for (int x = 0; x < Width; x++)
                {
                    int i = y * Width + x;
                    if (copy[i].W > 0.004f) continue;
                    Vector3 sum = Vector3.Zero; float n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                            var q = copy[ny * Width + nx];
                            if (q.W > 0.004f || (q.X + q.Y + q.Z) > 0) { sum += new Vector3(q.X, q.Y, q.Z); n++; }
                        }
                    if (n > 0) { var c = sum / n; target[i] = new Vector4(c, 0); }
                }
            }
            if ((long)Width * Height >= ParallelFillPixels) Parallel.For(0, Height, Row);
            else for (int y = 0; y < Height; y++) Row(y);
        }
    }

}
