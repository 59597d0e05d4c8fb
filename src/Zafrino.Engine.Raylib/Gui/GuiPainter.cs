using System.Numerics;
using Raylib_cs;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Raylib.Text;
using Zafrino.Engine.Text;
using RL = Raylib_cs.Raylib;
using EngineColor = Zafrino.Engine.Mathematics.Color;
using EngineRect = Zafrino.Engine.Mathematics.Rect;

namespace Zafrino.Engine.Raylib.Gui;

/// <summary>
/// Draws the GUI's last finished pass over the 3D scene: rectangles, stretched and 9-sliced
/// images, text glyph by glyph at the positions the engine's layout computed (so the window
/// shows exactly what the headless measurement says), and clipping through the scissor.
/// </summary>
public static class GuiPainter
{
    private static bool installed;

    /// <summary>Adds the painter to the desktop host's overlay painters (once).</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        DesktopHost.OverlayPainters.Add(Paint);
    }

    private static readonly List<Zafrino.Engine.Rendering.Texture> unpainted = new();
    private static readonly List<Zafrino.Engine.Rendering.Texture> hiddenUnpainted = new();
    private static readonly Dictionary<Zafrino.Engine.Rendering.Texture, (int version, bool opaque)> opacity = new();
    private static bool backgroundStarted;

    /// <summary>
    /// While false, what an opaque cover hides is not made ready in this frame (its images are
    /// painted on worker threads instead, its fonts wait): the launch's first frame, so that the
    /// window shows at once. Otherwise hidden images and fonts are made ready (painted ones
    /// uploaded, none waited for), so that the frame that uncovers them does not stall.
    /// </summary>
    public static bool PrepareHidden { get; set; } = true;

    public static void Paint()
    {
        var gui = Zafrino.Engine.Gui.Gui.Existing;
        if (gui is null) return;
        var list = gui.DrawList;
        int first = Math.Max(0, Cover(list, RL.GetScreenWidth(), RL.GetScreenHeight()));
        PaintImagesFirst(list, first);
        if (first > 0 && PrepareHidden) PrepareHiddenCommands(list, first);
        bool clipping = false;
        for (int i = first; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            switch (c.Kind)
            {
                case DrawCommandKind.Rect:
                    if (c.Color.A > 0) RL.DrawRectangleRec(ToRl(c.Rect), ToRl(c.Color));
                    break;
                case DrawCommandKind.Image:
                    DrawImage(c);
                    break;
                case DrawCommandKind.Text:
                    DrawText(list, c);
                    break;
                case DrawCommandKind.PushClip:
                    Scissor(c.Rect);
                    clipping = true;
                    break;
                case DrawCommandKind.PopClip:
                    if (c.HasClip) Scissor(c.Rect);
                    else { RL.EndScissorMode(); clipping = false; }
                    break;
            }
        }
        if (clipping) RL.EndScissorMode();
    }

    /// <summary>Whether the GUI's last pass hides everything under it: it draws an opaque, unclipped rectangle or image over the whole window.</summary>
    public static bool CoversWindow(int width, int height) =>
        installed && Zafrino.Engine.Gui.Gui.Existing is { } gui && Cover(gui.DrawList, width, height) >= 0;

    private static readonly List<int> candidates = new();

    /// <summary>
    /// The last opaque, unclipped command over the whole window, which hides every command before
    /// it (and the 3D scene); -1 when there is none.
    /// </summary>
    internal static int Cover(DrawList list, int width, int height)
    {
        candidates.Clear();
        bool clipped = false;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind == DrawCommandKind.PushClip) clipped = true;
            else if (c.Kind == DrawCommandKind.PopClip) clipped = c.HasClip;
            else if (!clipped && CoversRect(c, width, height)) candidates.Add(i);
        }
        // from the top down: each candidate is drawn unless a later one hides it, so reading its pixels costs nothing extra
        for (int k = candidates.Count - 1; k >= 0; k--)
        {
            ref readonly var c = ref list[candidates[k]];
            if (c.Kind == DrawCommandKind.Rect || (c.Image is { } img && Opaque(img.Texture))) return candidates[k];
        }
        return -1;
    }

    private static bool CoversRect(in DrawCommand c, int width, int height)
    {
        if (c.Kind != DrawCommandKind.Rect && c.Kind != DrawCommandKind.Image) return false;
        if (B(c.Color.A) != 255) return false;
        var r = c.Rect;
        return r.X <= 0 && r.Y <= 0 && r.XMax >= width && r.YMax >= height;
    }

    /// <summary>Every pixel of the texture is opaque (then so is any stretch or 9-slice of it).</summary>
    private static bool Opaque(Zafrino.Engine.Rendering.Texture t)
    {
        var pixels = t.Pixels;
        if (opacity.TryGetValue(t, out var known) && known.version == t.Version) return known.opaque;
        bool opaque = true;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) { opaque = false; break; }
        opacity[t] = (t.Version, opaque);
        return opaque;
    }

    /// <summary>
    /// Images are painted the first time they are shown: the ones this pass shows are painted side
    /// by side first, and once a screen has been shown the rest are painted on a worker thread, so
    /// the first screen comes up fast and later ones do not wait. Images a cover hides in the
    /// launch's first frame go to worker threads at once.
    /// </summary>
    private static void PaintImagesFirst(DrawList list, int first)
    {
        unpainted.Clear();
        hiddenUnpainted.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind != DrawCommandKind.Image || c.Image is not { } img || img.Texture.IsPainted) continue;
            var into = i >= first ? unpainted : hiddenUnpainted;
            if (!into.Contains(img.Texture)) into.Add(img.Texture);
        }
        if (unpainted.Count > 0) Zafrino.Engine.Rendering.Texture.PaintNow(unpainted);
        if (!backgroundStarted && list.Count > 0)
        {
            backgroundStarted = true;
            var hidden = hiddenUnpainted.ToArray();
            var worker = new Thread(() =>
            {
                // what the first screen hides is what it shows next: painted first, side by side
                if (hidden.Length > 0) Zafrino.Engine.Rendering.Texture.PaintNow(hidden);
                Zafrino.Engine.Rendering.Texture.PaintWaiting();
            }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "image painter" };
            worker.Start();
        }
    }

    /// <summary>Uploads the hidden images already painted and loads the hidden texts' fonts, waiting for no painting.</summary>
    private static void PrepareHiddenCommands(DrawList list, int first)
    {
        for (int i = 0; i < first; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind == DrawCommandKind.Image && c.Image is { } img && img.Texture.IsPainted) TextureCache.Get(img.Texture);
            else if (c.Kind == DrawCommandKind.Text && c.FontSize >= 1) FontCache.Get((int)MathF.Ceiling(c.FontSize), c.Bold);
        }
    }

    private static void Scissor(EngineRect r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        RL.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static void DrawImage(in DrawCommand c)
    {
        var img = c.Image!;
        if (c.Color.A <= 0 || c.Rect.Width <= 0 || c.Rect.Height <= 0) return;
        var tex = TextureCache.Get(img.Texture);
        var tint = ToRl(c.Color);
        var d = c.Rect;
        if (!img.Sliced)
        {
            RL.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), ToRl(d), Vector2.Zero, 0, tint);
            return;
        }
        var b = img.Border;
        float k = c.BorderScale;
        float l = b.Left * k, r = b.Right * k, t = b.Top * k, bo = b.Bottom * k;
        // corners never overlap: shrink them together on a control smaller than its border
        float fx = l + r > d.Width ? d.Width / (l + r) : 1, fy = t + bo > d.Height ? d.Height / (t + bo) : 1;
        l *= fx; r *= fx; t *= fy; bo *= fy;
        float tw = tex.Width, th = tex.Height;
        Span<float> sx = stackalloc float[] { 0, b.Left, tw - b.Right, tw };
        Span<float> sy = stackalloc float[] { 0, b.Top, th - b.Bottom, th };
        Span<float> dx = stackalloc float[] { d.X, d.X + l, d.XMax - r, d.XMax };
        Span<float> dy = stackalloc float[] { d.Y, d.Y + t, d.YMax - bo, d.YMax };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                float sw = sx[col + 1] - sx[col], sh = sy[row + 1] - sy[row];
                float dw = dx[col + 1] - dx[col], dh = dy[row + 1] - dy[row];
                if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0) continue;
                RL.DrawTexturePro(tex, new Rectangle(sx[col], sy[row], sw, sh), new Rectangle(dx[col], dy[row], dw, dh), Vector2.Zero, 0, tint);
            }
    }

    private static void DrawText(DrawList list, in DrawCommand c)
    {
        if (c.Color.A <= 0 || c.FontSize < 1) return;
        var text = list.TextOf(c);
        var font = FontCache.Get((int)MathF.Ceiling(c.FontSize), c.Bold);
        var metrics = Fonts.Get(c.Bold);
        var color = ToRl(c.Color);
        float x = c.Rect.X;
        float advance = c.FontSize * c.ScaleX;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch != ' ' && ch != '\t') RL.DrawTextCodepoint(font, ch, new Vector2(MathF.Round(x), MathF.Round(c.Rect.Y)), c.FontSize, color);
            x += metrics.Advance(ch) * advance;
        }
    }

    private static Rectangle ToRl(EngineRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Raylib_cs.Color ToRl(EngineColor c) => new(B(c.R), B(c.G), B(c.B), B(c.A));

    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
