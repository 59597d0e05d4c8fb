using System.Globalization;
using System.Text;

namespace Zafrino.Engine.Storage;

/// <summary>Reads JSON string escapes by hand, where the JSON reader refuses the text (a lone surrogate, a cut).</summary>
public static class JsonStrings
{
    /// <summary>
    /// The string whose text starts at <paramref name="start"/> (just after the opening quote), up to
    /// the closing quote or the end of the text. Lone surrogates, escaped or not, become U+FFFD, so
    /// the result can always be written as UTF-8. <paramref name="closed"/> tells whether a closing
    /// quote was found.
    /// </summary>
    public static string Unescape(string text, int start, out bool closed) => Unescape(text, start, out closed, out _);

    /// <summary>As above; <paramref name="end"/> is the index just after the closing quote (or the end of the text).</summary>
    public static string Unescape(string text, int start, out bool closed, out int end)
    {
        var sb = new StringBuilder();
        closed = false;
        int i = start;
        while (i < text.Length)
        {
            char c = text[i++];
            if (c == '"') { closed = true; end = i; return Wellformed(sb); }
            if (c != '\\') { sb.Append(c); continue; }
            if (i >= text.Length) break;
            char e = text[i++];
            switch (e)
            {
                case 'n': sb.Append('\n'); break;
                case 't': sb.Append('\t'); break;
                case 'r': sb.Append('\r'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'u':
                    if (i + 4 > text.Length)
                    {
                        // the text was cut inside the escape
                        end = text.Length;
                        return Wellformed(sb);
                    }
                    // a damaged escape (one hex digit flipped) is one bad character: its four places
                    // are taken whatever they hold, so a quote flipped into them does not end the string
                    sb.Append(int.TryParse(text.AsSpan(i, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var u) ? (char)u : '\uFFFD');
                    i += 4;
                    break;
                default: sb.Append(e); break;
            }
        }
        end = text.Length;
        return Wellformed(sb);
    }

    private static string Wellformed(StringBuilder sb)
    {
        for (int i = 0; i < sb.Length; i++)
        {
            if (!char.IsSurrogate(sb[i])) continue;
            if (char.IsHighSurrogate(sb[i]) && i + 1 < sb.Length && char.IsLowSurrogate(sb[i + 1])) { i++; continue; }
            sb[i] = '\uFFFD';
        }
        return sb.ToString();
    }
}
