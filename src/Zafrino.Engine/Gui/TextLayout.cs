/*
 * Places text by breaking it into lines and emitting coloured runs. Measure and Emit both begin
 * with Break, which takes the visible spans from RichText.Parse, flattens them into parallel
 * per-character buffers and cuts those into lines. Emit then aligns the lines, splits each one
 * where the colour changes or the source position jumps, and adds the runs to the draw list. The
 * buffers belong to the thread and are refilled by the next layout, so LastLines holds good only
 * until the next Measure or Emit there.
 */
using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Text;

namespace Zafrino.Engine.Gui;

/// <summary>
/// Lays text out inside a content rectangle: colour tags, line breaks, word wrap at spaces (a
/// word longer than the line is cut), alignment. The same code measures headless and positions
/// the runs that the painter draws, so what tests see is what the window shows. Buffers are
/// reused; a steady frame allocates nothing.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// First is inclusive and End exclusive; both index the visible characters, not the string.
    /// Width is in design units at the size given to Break.
    /// </summary>
    public readonly record struct Line(int First, int End, float Width);

    // the buffers are the calling thread's, so GUIs laid out on two threads never share them
    [ThreadStatic] private static List<RichText.Span>? spans;
    /// <summary>
    /// Maps each visible character to its index in the text; entries from visible onwards are left
    /// over from earlier layouts.
    /// </summary>
    [ThreadStatic] private static int[]? source;
    [ThreadStatic] private static Color?[]? colours;
    [ThreadStatic] private static int visible;
    [ThreadStatic] private static List<Line>? lines;

    /// <summary>The lines of the last layout on this thread (indices into the visible characters).</summary>
    public static IReadOnlyList<Line> LastLines => lines ?? (IReadOnlyList<Line>)Array.Empty<Line>();

    /// <summary>Width of the widest line and height of all lines, in design units.</summary>
    public static Vector2 Measure(string text, GuiStyle style, float maxWidth)
    {
        // Wrapping follows maxWidth alone here, so unwrapped text needs positive infinity.
        Break(text, style, maxWidth, style.FontSize);
        float w = 0;
        for (int i = 0; i < lines.Count; i++) w = MathF.Max(w, lines[i].Width);
        return new Vector2(w, lines.Count * style.Font.LineHeight * style.FontSize);
    }

    /// <summary>Lays out and appends text runs for <paramref name="content"/> (design units) through the transform.</summary>
    public static void Emit(DrawList list, string text, GuiStyle style, Rect content, Color textColor, in GuiTransform t)
    {
        float maxWidth = style.WordWrap ? MathF.Max(1, content.Width) : float.PositiveInfinity;
        float size = style.FontSize;
        Break(text, style, maxWidth, size);
        if (lines.Count == 0) return;
        if (style.ShrinkToFit && !style.WordWrap && content.Width > 0)
        {
            float widest = 0;
            for (int i = 0; i < lines.Count; i++) widest = MathF.Max(widest, lines[i].Width);
            if (widest > content.Width)
            {
                // Unwrapped width is proportional to size: 200 units in a box of 150 turn size 20
                // into 15. The stored widths belong to the old size, hence the second Break.
                size *= content.Width / widest;
                Break(text, style, maxWidth, size);
            }
        }
        var font = style.Font;
        float lineH = font.LineHeight * size;
        float total = lines.Count * lineH;
        // The enum runs row by row, three to a row: MiddleRight is 5, giving column 5 % 3 = 2 and
        // row 5 / 3 = 1.
        int col = (int)style.Alignment % 3, row = (int)style.Alignment / 3;
        float y0 = row switch
        {
            0 => content.Y,
            1 => content.Y + (content.Height - total) * 0.5f,
            _ => content.YMax - total,
        };
        bool shadow = style.ShadowOffset != Vector2.Zero;
        // Pass 0 adds the shadows of all lines before pass 1 adds any text, and is skipped when
        // the offset is zero.
        for (int pass = shadow ? 0 : 1; pass < 2; pass++)
        {
            var offset = pass == 0 ? style.ShadowOffset : Vector2.Zero;
            for (int l = 0; l < lines.Count; l++)
            {
                var line = lines[l];
                float x = col switch
                {
                    0 => content.X,
                    1 => content.X + (content.Width - line.Width) * 0.5f,
                    _ => content.XMax - line.Width,
                };
                float y = y0 + l * lineH;
                int i = line.First;
                while (i < line.End)
                {
                    // a run: consecutive characters of the source with one colour
                    int j = i + 1;
                    while (j < line.End && source[j] == source[j - 1] + 1 && colours[j] == colours[i]) j++;
                    // The text colour's alpha also fades tagged runs and shadows. Untagged text
                    // starts from 1, so that alpha is not applied twice.
                    var c = pass == 0 ? style.ShadowColor.WithAlpha(style.ShadowColor.A * textColor.A) : (colours[i] ?? textColor).WithAlpha((colours[i]?.A ?? 1f) * textColor.A);
                    var runText = text.AsSpan(source[i], j - i);
                    var p = t.Apply(new Vector2(x + offset.X, y + offset.Y));
                    list.AddText(runText, p.X, p.Y, size * t.ScaleY, t.ScaleY > 0 ? t.ScaleX / t.ScaleY : 1f, c, style.Bold);
                    // x stays in design units; each run's start is transformed separately.
                    x += font.Measure(runText, size);
                    i = j;
                }
            }
        }
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(lines), nameof(spans), nameof(source), nameof(colours))]
    private static void Break(string text, GuiStyle style, float maxWidth, float size)
    {
        // Thread-static initialisers run on one thread only, so each thread creates its buffers at
        // first use.
        lines ??= new List<Line>(16);
        spans ??= new List<RichText.Span>(16);
        source ??= new int[256];
        colours ??= new Color?[256];
        lines.Clear();
        visible = 0;
        if (string.IsNullOrEmpty(text)) return;
        RichText.Parse(text, spans, style.RichText);
        for (int s = 0; s < spans.Count; s++)
        {
            var sp = spans[s];
            for (int k = 0; k < sp.Length; k++)
            {
                if (visible == source.Length)
                {
                    // One index serves both arrays, so they must grow together.
                    Array.Resize(ref source, visible * 2);
                    Array.Resize(ref colours, visible * 2);
                }
                source[visible] = sp.Start + k;
                colours[visible] = sp.Color;
                visible++;
            }
        }

        FontMetrics font = style.Font;
        int lineStart = 0;
        float width = 0;
        int lastSpace = -1;
        float widthAtSpace = 0;
        for (int v = 0; v < visible; v++)
        {
            char ch = text[source[v]];
            if (ch == '\n')
            {
                // The newline itself belongs to neither line.
                lines.Add(new Line(lineStart, TrimEnd(text, lineStart, v), WidthOf(text, lineStart, TrimEnd(text, lineStart, v), font, size)));
                lineStart = v + 1; width = 0; lastSpace = -1;
                continue;
            }
            if (ch == '\r') continue;
            float adv = font.Advance(ch) * size;
            if (ch == ' ') { lastSpace = v; widthAtSpace = width; }
            // Spaces may hang past the edge without wrapping. Requiring v > lineStart keeps at
            // least one character on a line, even if it is wider than maxWidth.
            if (width + adv > maxWidth + 0.01f && v > lineStart && ch != ' ')
            {
                // A space at the very start of the line is no break point, as it would leave an
                // empty line.
                if (lastSpace > lineStart)
                {
                    lines.Add(new Line(lineStart, TrimEnd(text, lineStart, lastSpace), widthAtSpace));
                    lineStart = lastSpace + 1;
                    // Recounts the part of the word carried over. With 10-unit characters and
                    // maxWidth 50, "aaa bbb" wraps at the second b: the line gets width 30, and 10
                    // is carried before that b is added.
                    width = WidthOf(text, lineStart, v, font, size);
                }
                else
                {
                    lines.Add(new Line(lineStart, v, width));
                    lineStart = v;
                    width = 0;
                }
                lastSpace = -1;
            }
            width += adv;
        }
        int end = TrimEnd(text, lineStart, visible);
        // Runs even when nothing is visible, so text made only of tags has one empty line, while
        // an empty string has none.
        lines.Add(new Line(lineStart, end, WidthOf(text, lineStart, end, font, size)));
    }

    /// <summary>
    /// Drops trailing spaces and carriage returns so they don't shift aligned text; never goes
    /// below first.
    /// </summary>
    private static int TrimEnd(string text, int first, int end)
    {
        var src = source!;
        while (end > first && (text[src[end - 1]] == ' ' || text[src[end - 1]] == '\r')) end--;
        return end;
    }

    /// <summary>
    /// Reads the source buffer, so Break must have filled it for this same text.
    /// </summary>
    private static float WidthOf(string text, int first, int end, FontMetrics font, float size)
    {
        float w = 0;
        var src = source!;
        for (int v = first; v < end; v++)
        {
            char ch = text[src[v]];
            if (ch != '\r') w += font.Advance(ch);
        }
        return w * size;
    }
}
