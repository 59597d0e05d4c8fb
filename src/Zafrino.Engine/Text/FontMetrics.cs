namespace Zafrino.Engine.Text;

/// <summary>
/// Widths of characters for one face. Sizes are pixel heights in the sense text drawing uses:
/// a size of S makes ascent − descent span S pixels, so an advance in pixels is
/// <c>Advance(c) × S</c> and a line is <see cref="LineHeight"/> × S tall.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>Characters whose widths are kept in a table: Latin-1 and Latin Extended-A.</summary>
    public const int TableEnd = 0x180;

    private readonly float[] table = new float[TableEnd];
    private readonly Dictionary<int, float> extra = new();
    private readonly float notDefined;

    internal FontMetrics(string name, int unitsPerEm, int ascent, int descent, int lineGap, Func<int, int> advanceUnits, Func<int, bool> hasGlyph)
    {
        Name = name;
        IsEstimate = false;
        float height = ascent - descent;
        Ascent = ascent / height;
        LineHeight = (ascent - descent + lineGap) / height;
        notDefined = advanceUnits(0xFFFF) / height;
        for (int c = 0; c < TableEnd; c++) table[c] = advanceUnits(c) / height;
        foreach (var c in Typographic)
            if (hasGlyph(c)) extra[c] = advanceUnits(c) / height;
        covered = hasGlyph;
        UnitsPerEm = unitsPerEm;
    }

    private readonly Func<int, bool>? covered;

    private FontMetrics(string name, bool bold)
    {
        Name = name;
        IsEstimate = true;
        Ascent = 0.76f;
        LineHeight = 1.16f;
        for (int c = 0; c < TableEnd; c++) table[c] = EstimateWidth(c, bold);
        foreach (var c in Typographic) extra[c] = EstimateWidth(c, bold);
        notDefined = 0.6f;
    }

    /// <summary>Punctuation beyond Latin-1 that the game's texts use (dashes, quotes, ellipsis, euro, bullet).</summary>
    public static readonly int[] Typographic = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC };

    public string Name { get; }
    /// <summary>True when no font file was read and widths are guessed from the shapes of common faces.</summary>
    public bool IsEstimate { get; }
    public int UnitsPerEm { get; }
    /// <summary>Baseline distance from the top of a line, per unit of size.</summary>
    public float Ascent { get; }
    /// <summary>Distance between baselines, per unit of size.</summary>
    public float LineHeight { get; }

    public float Advance(char c) => Advance((int)c);

    public float Advance(int codepoint)
    {
        if ((uint)codepoint < TableEnd) return table[codepoint];
        return extra.TryGetValue(codepoint, out var w) ? w : notDefined;
    }

    /// <summary>Whether the face has a glyph for the character (estimates claim the Latin ranges).</summary>
    public bool Covers(int codepoint) => covered is null ? (codepoint >= 0x20 && codepoint < TableEnd) || extra.ContainsKey(codepoint) : covered(codepoint);

    /// <summary>Width in pixels of a run of text at a size (no line breaks considered).</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++) w += Advance(text[i]);
        return w * size;
    }

    /// <summary>Widths guessed when the system has no font file.</summary>
    public static FontMetrics Estimate(bool bold) => new(bold ? "estimate-bold" : "estimate", bold);

    private static float EstimateWidth(int c, bool bold)
    {
        float w;
        if (c < 0x20 || (c >= 0x7F && c < 0xA0)) w = 0;
        else if (c == ' ' || c == 0xA0) w = 0.30f;
        else if ("il.,;:'!|Ijt".Contains((char)c)) w = 0.26f;
        else if ("frI()[]{}\"".Contains((char)c)) w = 0.36f;
        else if ("mwMW@".Contains((char)c)) w = 0.80f;
        else if (c >= '0' && c <= '9') w = 0.55f;
        else if (char.IsUpper((char)c)) w = 0.64f;
        else w = 0.52f;
        return bold ? w * 1.08f : w;
    }
}
