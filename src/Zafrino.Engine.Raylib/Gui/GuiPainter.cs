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
    private static bool backgroundStarted;

    public static void Paint()
    {
        var gui = Zafrino.Engine.Gui.Gui.Existing;
        if (gui is null) return;
        var list = gui.DrawList;
        PaintImagesFirst(list);
        bool clipping = false;
        for (int i = 0; i < list.Count; i++)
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

    /// <summary>
    /// Images are painted the first time they are shown: the ones this pass needs are painted side
    /// by side first, and once a screen has been shown the rest are painted on a worker thread, so
    /// the first screen comes up fast and later ones do not wait.
    /// </summary>
    private static void PaintImagesFirst(DrawList list)
    {
        unpainted.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind == DrawCommandKind.Image && c.Image is { } img && !img.Texture.IsPainted && !unpainted.Contains(img.Texture)) unpainted.Add(img.Texture);
        }
        if (unpainted.Count > 0) Zafrino.Engine.Rendering.Texture.PaintNow(unpainted);
        if (!backgroundStarted && list.Count > 0)
        {
            backgroundStarted = true;
            var worker = new Thread(Zafrino.Engine.Rendering.Texture.PaintWaiting) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "image painter" };
            worker.Start();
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
