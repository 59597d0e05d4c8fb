using System.Runtime.CompilerServices;
using Texture = Zafrino.Engine.Rendering.Texture;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>Whether every texel of a texture is fully opaque, worked out once per version of its pixels.</summary>
internal static class TextureOpacity
{
    private sealed class Known
    {
        public int Version = int.MinValue;
        public bool Opaque;
    }

    private static readonly ConditionalWeakTable<Texture, Known> known = new();

    public static bool IsOpaque(Texture t)
    {
        var k = known.GetOrCreateValue(t);
        if (k.Version != t.Version)
        {
            k.Opaque = AllOpaque(t.Pixels);
            k.Version = t.Version;
        }
        return k.Opaque;
    }

    /// <summary>RGBA8 pixels, alpha every fourth byte.</summary>
    internal static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }
}
