using Raylib_cs;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Text;
using RL = Raylib_cs.Raylib;

namespace Zafrino.Engine.Raylib.Text;

/// <summary>
/// The game's fonts at the pixel sizes asked for: the system TrueType face found by
/// <see cref="FontLocator"/> (regular and bold) with Latin-1, Latin Extended-A and common
/// punctuation, or raylib's built-in font when no file is found. Only use it while the window is open.
/// </summary>
public static class FontCache
{
    private static readonly Dictionary<(int size, bool bold), Font> fonts = new();
    private static int[]? codepoints;
    private static bool warned;

    /// <summary>The code points every font is loaded with.</summary>
    public static int[] Codepoints => codepoints ??= BuildCodepoints();

    /// <summary>A font rendered at <paramref name="pixelSize"/> (rounded up to a step of 4 so that few atlases exist).</summary>
    public static Font Get(int pixelSize, bool bold = false)
    {
        int size = Math.Clamp((pixelSize + 3) / 4 * 4, 8, 160);
        if (fonts.TryGetValue((size, bold), out var f)) return f;
        var path = bold ? FontLocator.FindBold() : FontLocator.FindRegular();
        if (path is not null)
        {
            var cps = Codepoints;
            f = RL.LoadFontEx(path, size, cps, cps.Length);
            if (f.Texture.Id == 0 || f.GlyphCount == 0)
            {
                Log.Error($"font {path} could not be loaded; using the built-in font");
                f = RL.GetFontDefault();
            }
            else RL.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        }
        else
        {
            if (!warned) { Log.Info("no TrueType font found; using the built-in font"); warned = true; }
            f = RL.GetFontDefault();
        }
        fonts[(size, bold)] = f;
        return f;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 383; c++) list.Add(c);      // Latin-1 supplement and Latin Extended-A
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713 });
        return list.ToArray();
    }

    internal static void UnloadAll()
    {
        var builtin = RL.GetFontDefault();
        foreach (var f in fonts.Values) if (f.Texture.Id != builtin.Texture.Id) RL.UnloadFont(f);
        fonts.Clear();
    }
}
