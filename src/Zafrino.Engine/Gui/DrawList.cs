/*
 * Collects draw commands and the characters of their text in two growing arrays, so a text command
 * carries only a start and a length. Clear begins a pass, the Add and clip methods append in
 * painting order, and readers go by index up to Count and resolve text through TextOf.
 */
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Gui;

/// <summary>The draw commands of one GUI pass, in order; reused from frame to frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[512];
    private char[] chars = new char[8192];

    public int Count { get; private set; }
    public int CharCount { get; private set; }

    /// <summary>
    /// Keep the index below Count: slots beyond it can still hold commands from before the last
    /// Clear.
    /// </summary>
    public ref readonly DrawCommand this[int index] => ref commands[index];
    public ReadOnlySpan<char> Chars => chars.AsSpan(0, CharCount);
    public ReadOnlySpan<char> TextOf(in DrawCommand c) => chars.AsSpan(c.TextStart, c.TextLength);

    /// <summary>
    /// Only the counts go back to zero; the arrays keep their grown size for reuse.
    /// </summary>
    public void Clear() { Count = 0; CharCount = 0; }

    public void Add(in DrawCommand c)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[Count++] = c;
    }

    public void AddRect(Rect r, Color color) => Add(new DrawCommand { Kind = DrawCommandKind.Rect, Rect = r, Color = color });

    public void AddImage(Rect r, GuiImage image, Color tint, float borderScale) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Image, Rect = r, Image = image, Color = tint, BorderScale = borderScale });

    public void AddText(ReadOnlySpan<char> text, float x, float y, float size, float scaleX, Color color, bool bold)
    {
        // The characters are copied, so the caller's span may be reused once this returns.
        int start = AppendChars(text);
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text, Rect = new Rect(x, y, 0, size), Color = color, TextStart = start,
            TextLength = text.Length, FontSize = size, ScaleX = scaleX, Bold = bold,
        });
    }

    public void PushClip(Rect r) => Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Rect = r, HasClip = true });

    public void PopClip(Rect? restore) => Add(new DrawCommand { Kind = DrawCommandKind.PopClip, Rect = restore ?? default, HasClip = restore.HasValue });

    private int AppendChars(ReadOnlySpan<char> text)
    {
        // Doubling may not suffice for one long text: with 8190 of 8192 used, 20000 more need
        // 28190, not 16384.
        if (CharCount + text.Length > chars.Length) Array.Resize(ref chars, Math.Max(chars.Length * 2, CharCount + text.Length));
        text.CopyTo(chars.AsSpan(CharCount));
        int start = CharCount;
        CharCount += text.Length;
        return start;
    }
}
