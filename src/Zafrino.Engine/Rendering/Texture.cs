using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>An RGBA8 image owned by the engine (made by code); the backend uploads it when <see cref="Version"/> changes.</summary>
public sealed class Texture
{
    private byte[]? pixels;
    private Action<Texture>? painter;

    public Texture(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width; Height = height; Name = name;
    }

    /// <summary>A texture painted by <paramref name="painter"/> the first time its pixels are read: a run that never draws it never pays for it.</summary>
    public Texture(int width, int height, string name, Action<Texture> painter) : this(width, height, name)
    {
        this.painter = painter;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first (painted on first read when the texture has a painter).</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels is null)
            {
                pixels = new byte[Width * Height * 4];
                if (painter is { } p)
                {
                    painter = null;
                    p(this);
                    Version++;
                }
            }
            return pixels;
        }
    }

    /// <summary>Painted already (or made by hand).</summary>
    public bool IsPainted => painter is null;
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

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
