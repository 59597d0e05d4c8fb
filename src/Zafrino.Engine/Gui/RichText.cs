using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Gui;

/// <summary>
/// Colour tags in interface texts: <c>&lt;color='yellow'&gt;…&lt;/color&gt;</c>, nestable, with
/// named colours or #RRGGBB / #RRGGBBAA, quoted or not. Anything that is not a well-formed tag
/// stays as text. Parsing fills a reusable list and allocates nothing once it has grown.
/// </summary>
public static class RichText
{
    public const int MaxNesting = 16;

    /// <summary>A piece of visible text: a range of the source string and its colour (null = the style's colour).</summary>
    public readonly record struct Span(int Start, int Length, Color? Color);

    private static readonly (string name, Color color)[] named =
    {
        ("aqua", Color.FromBytes(0, 255, 255)), ("cyan", Color.FromBytes(0, 255, 255)),
        ("black", Color.FromBytes(0, 0, 0)), ("blue", Color.FromBytes(0, 0, 255)),
        ("brown", Color.FromBytes(165, 42, 42)), ("darkblue", Color.FromBytes(0, 0, 160)),
        ("fuchsia", Color.FromBytes(255, 0, 255)), ("magenta", Color.FromBytes(255, 0, 255)),
        ("green", Color.FromBytes(0, 128, 0)), ("grey", Color.FromBytes(128, 128, 128)),
        ("gray", Color.FromBytes(128, 128, 128)), ("lightblue", Color.FromBytes(173, 216, 230)),
        ("lime", Color.FromBytes(0, 255, 0)), ("maroon", Color.FromBytes(128, 0, 0)),
        ("navy", Color.FromBytes(0, 0, 128)), ("olive", Color.FromBytes(128, 128, 0)),
        ("orange", Color.FromBytes(255, 165, 0)), ("purple", Color.FromBytes(128, 0, 128)),
        ("red", Color.FromBytes(255, 0, 0)), ("silver", Color.FromBytes(192, 192, 192)),
        ("teal", Color.FromBytes(0, 128, 128)), ("white", Color.FromBytes(255, 255, 255)),
        ("yellow", Color.FromBytes(255, 255, 0)), ("gold", Color.FromBytes(255, 204, 0)),
    };

    public static Color? NamedColor(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < named.Length; i++)
            if (name.Equals(named[i].name, StringComparison.OrdinalIgnoreCase)) return named[i].color;
        return null;
    }

    /// <summary>A colour value as tags write it: a name or #hex; null when malformed.</summary>
    public static Color? ParseColor(ReadOnlySpan<char> v)
    {
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var x)) return null;
            if (hex.Length == 6) x = (x << 8) | 0xFF;
            return Color.FromBytes((byte)(x >> 24), (byte)(x >> 16), (byte)(x >> 8), (byte)x);
        }
        return NamedColor(v);
    }

    /// <summary>Splits <paramref name="text"/> into visible spans (appended to <paramref name="spans"/>, which is cleared first).</summary>
    public static void Parse(string text, List<Span> spans, bool tags = true)
    {
        spans.Clear();
        if (!tags || text.IndexOf('<') < 0) { if (text.Length > 0) spans.Add(new Span(0, text.Length, null)); return; }
        ColorStack stack = default;
        int depth = 0;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out bool closing, out Color color))
            {
                if (closing && depth == 0) { i++; continue; } // a stray </color> is shown as text
                if (i > runStart) spans.Add(new Span(runStart, i - runStart, depth > 0 ? stack[Math.Min(depth, MaxNesting) - 1] : null));
                if (closing) depth--;
                else
                {
                    if (depth < MaxNesting) stack[depth] = color;
                    depth++;
                }
                i = end;
                runStart = i;
                continue;
            }
            i++;
        }
        if (text.Length > runStart) spans.Add(new Span(runStart, text.Length - runStart, depth > 0 ? stack[Math.Min(depth, MaxNesting) - 1] : null));
    }

    /// <summary>Text with the tags taken out (for tests and measuring by eye).</summary>
    public static string Strip(string text)
    {
        var spans = new List<Span>();
        Parse(text, spans);
        var sb = new System.Text.StringBuilder(text.Length);
        foreach (var s in spans) sb.Append(text, s.Start, s.Length);
        return sb.ToString();
    }

    private static bool TryTag(string text, int at, out int end, out bool closing, out Color color)
    {
        end = at; closing = false; color = default;
        int close = text.IndexOf('>', at + 1);
        if (close < 0) return false;
        var inner = text.AsSpan(at + 1, close - at - 1);
        if (inner.Equals("/color", StringComparison.OrdinalIgnoreCase)) { closing = true; end = close + 1; return true; }
        if (!inner.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        var v = inner[6..];
        if (v.Length >= 2 && (v[0] == '\'' || v[0] == '"') && v[^1] == v[0]) v = v[1..^1];
        var c = ParseColor(v);
        if (c is null) return false;
        color = c.Value;
        end = close + 1;
        return true;
    }

    [System.Runtime.CompilerServices.InlineArray(MaxNesting)]
    private struct ColorStack { private Color first; }
}
