using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture = Zafrino.Engine.Rendering.Texture;

namespace Zafrino.Engine.Raylib;

/// <summary>
/// The GPU copies of engine textures: uploaded on first use and refreshed whenever the texture's
/// <see cref="Texture.Version"/> moves on. Only call it while the window is open.
/// </summary>
public static class TextureCache
{
    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version = int.MinValue;
        public bool Repeat;
        public bool Smooth;
    }

    private static readonly List<Entry> all = new();

    public static unsafe Texture2D Get(Texture t)
    {
        if (t.BackendHandle is not Entry e)
        {
            e = new Entry();
            fixed (byte* p = t.Pixels)
            {
                var img = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.Gpu = RL.LoadTextureFromImage(img);
            }
            e.Version = t.Version;
            e.Repeat = !t.Repeat; e.Smooth = !t.Smooth; // force the sampler set-up below
            t.BackendHandle = e;
            all.Add(e);
        }
        else if (e.Version != t.Version)
        {
            fixed (byte* p = t.Pixels) RL.UpdateTexture(e.Gpu, p);
            e.Version = t.Version;
        }
        if (e.Repeat != t.Repeat) { e.Repeat = t.Repeat; RL.SetTextureWrap(e.Gpu, t.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp); }
        if (e.Smooth != t.Smooth) { e.Smooth = t.Smooth; RL.SetTextureFilter(e.Gpu, t.Smooth ? TextureFilter.Bilinear : TextureFilter.Point); }
        return e.Gpu;
    }

    /// <summary>How many textures are uploaded, and their pixels' bytes.</summary>
    internal static (int count, long bytes) Figures()
    {
        long bytes = 0;
        foreach (var e in all) bytes += (long)e.Gpu.Width * e.Gpu.Height * 4;
        return (all.Count, bytes);
    }

    /// <summary>Frees every uploaded texture (at window close).</summary>
    internal static void UnloadAll()
    {
        foreach (var e in all) RL.UnloadTexture(e.Gpu);
        all.Clear();
    }
}
