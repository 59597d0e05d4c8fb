using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>An RGBA8 image owned by the engine (made by code); the backend uploads it when <see cref="Version"/> changes.</summary>
public sealed class Texture
{
    private byte[]? pixels;
    /// <summary>The pixels while the painter works on them (seen only by the painting thread).</summary>
    private byte[]? canvas;
    private Action<Texture>? painter;
    private static readonly System.Collections.Concurrent.ConcurrentQueue<Texture> waiting = new();

    public Texture(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width; Height = height; Name = name;
        pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// A texture painted by <paramref name="painter"/> the first time its pixels are read: a run that
    /// never draws it never pays for it. Painting may happen on another thread
    /// (<see cref="PaintWaiting"/>); readers wait for it to finish.
    /// </summary>
    public Texture(int width, int height, string name, Action<Texture> painter)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width; Height = height; Name = name;
        this.painter = painter;
        waiting.Enqueue(this);
    }

    /// <summary>Paints the textures made so far that no one has painted yet (a window calls it on a worker thread after its first frame).</summary>
    public static void PaintWaiting()
    {
        while (waiting.TryDequeue(out var t)) _ = t.Pixels;
    }

    /// <summary>Paints these textures side by side, the ones not painted yet, before they are drawn.</summary>
    public static void PaintNow(IReadOnlyList<Texture> textures)
    {
        if (textures.Count == 1) { _ = textures[0].Pixels; return; }
        Parallel.For(0, textures.Count, i => _ = textures[i].Pixels);
    }

    /// <summary>
    /// Where painted images are kept between launches (the window sets it; null: always painted).
    /// Only textures with a <see cref="CacheKey"/> use it.
    /// </summary>
    public static PaintedImageCache? DiskCache { get; set; }

    /// <summary>Names what the painter paints, unique among the cached images (a resource path); null: never cached.</summary>
    public string? CacheKey { get; set; }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first (painted on first read when the texture has a painter).</summary>
    public byte[] Pixels => Volatile.Read(ref pixels) ?? Paint();

    private byte[] Paint()
    {
        lock (this)
        {
            if (pixels is not null) return pixels;
            if (canvas is not null) return canvas; // the painter itself, setting pixels
            canvas = new byte[Width * Height * 4];
            if (painter is not null)
            {
                var cache = Width * Height >= PaintedImageCache.MinPixels ? DiskCache : null;
                var key = CacheKey;
                if (cache is null || key is null || !cache.TryRead(key, Width, Height, painter, canvas))
                {
                    Array.Clear(canvas);
                    painter(this);
                    if (cache is not null && key is not null) cache.Write(key, Width, Height, painter, canvas);
                }
            }
            painter = null;
            Version++;
            Volatile.Write(ref pixels, canvas);
            canvas = null;
            return pixels!;
        }
    }

    /// <summary>Painted already (or made by hand).</summary>
    public bool IsPainted => Volatile.Read(ref pixels) is not null;
    public bool Repeat { get; set; }
    public bool Smooth { get; set; } = true;
    public int Version { get; private set; }
    public object? BackendHandle { get; set; }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        var p = Pixels;
        p[i] = ToByte(c.R); p[i + 1] = ToByte(c.G); p[i + 2] = ToByte(c.B); p[i + 3] = ToByte(c.A);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        var p = Pixels;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public void MarkChanged() => Version++;

    /// <summary>A channel from 0–1 to a byte, as <see cref="SetPixel"/> stores it.</summary>
    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
