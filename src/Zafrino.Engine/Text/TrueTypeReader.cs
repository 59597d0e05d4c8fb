/*
 * Turns the bytes of a font file into a FontMetrics. TryRead loads the file and passes it to Read,
 * which finds the tables through the directory, collects the advance widths and lets CmapLookup
 * choose a character map. The metrics then reach widths and coverage through two delegates over
 * those results. Numbers are big-endian, and reads outside the array throw, which TryRead turns
 * into null.
 */
using System.Buffers.Binary;

namespace Zafrino.Engine.Text;

/// <summary>
/// Reads just enough of a TrueType/OpenType file (head, hhea, maxp, hmtx, cmap) to know how wide
/// each character is, so that text can be measured without a window or a graphics library.
/// </summary>
public static class TrueTypeReader
{
    /// <summary>Metrics of the font file, or null when the file cannot be read as a font.</summary>
    public static FontMetrics? TryRead(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            return Read(data, Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            // Fonts.Locate answers null with estimated widths, or with the regular face for bold,
            // so a damaged font does not stop text measuring.
            Diagnostics.Log.Error($"font {path} unreadable: {e.Message}");
            return null;
        }
    }

    /// <summary>Parses a font held in memory; throws <see cref="FormatException"/> when a table is missing.</summary>
    public static FontMetrics Read(byte[] data, string name)
    {
        int fontStart = 0;
        // Table offsets in a collection still count from the start of the file, so fontStart
        // shifts only the directory reads.
        if (Tag(data, 0) == "ttcf") fontStart = (int)U32(data, 12); // first face of a collection
        int numTables = U16(data, fontStart + 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1, maxp = -1;
        for (int i = 0; i < numTables; i++)
        {
            // The directory header takes 12 bytes and each record 16, with the offset at byte 8:
            // for fontStart 0, record 2 starts at 44.
            int rec = fontStart + 12 + i * 16;
            int offset = (int)U32(data, rec + 8);
            switch (Tag(data, rec))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
                case "maxp": maxp = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0 || maxp < 0) throw new FormatException($"{name}: not a TrueType font (a required table is missing)");

        int unitsPerEm = U16(data, head + 18);
        short ascent = S16(data, hhea + 4), descent = S16(data, hhea + 6), lineGap = S16(data, hhea + 8);
        int hMetrics = U16(data, hhea + 34);
        int glyphCount = U16(data, maxp + 4);
        // Descent is normally negative: 1900 and -500 give a height of 2400. FontMetrics divides
        // by that height, so zero must stop here.
        if (hMetrics == 0 || ascent - descent <= 0) throw new FormatException($"{name}: empty horizontal metrics");

        var advances = new ushort[Math.Max(glyphCount, hMetrics)];
        // Only the first hMetrics glyphs have their own 4-byte record; later ones share the last
        // advance. With hMetrics 3, glyph 7 reads record 2.
        for (int g = 0; g < advances.Length; g++)
            advances[g] = (ushort)U16(data, hmtx + Math.Min(g, hMetrics - 1) * 4);

        var lookup = CmapLookup.Create(data, cmap, name);
        // The coverage delegate is kept by FontMetrics, so the file's bytes stay in memory as long
        // as the metrics do. Glyph 0 means the character is missing.
        return new FontMetrics(name, unitsPerEm, ascent, descent, lineGap, cp => advances[Math.Min(lookup.Glyph(cp), advances.Length - 1)], cp => lookup.Glyph(cp) != 0);
    }

    internal static string Tag(byte[] d, int at) => new(new[] { (char)d[at], (char)d[at + 1], (char)d[at + 2], (char)d[at + 3] });
    internal static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));
    internal static short S16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at, 2));
    internal static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at, 4));

    /// <summary>Character → glyph index through a format 4 (BMP) or format 12 (full range) subtable.</summary>
    private sealed class CmapLookup
    {
        private readonly byte[] d;
        private readonly int table;
        private readonly int format;

        private CmapLookup(byte[] data, int table, int format) { d = data; this.table = table; this.format = format; }

        public static CmapLookup Create(byte[] d, int cmap, string name)
        {
            int count = U16(d, cmap + 2);
            int best = -1, bestFormat = 0, bestRank = 0;
            for (int i = 0; i < count; i++)
            {
                int rec = cmap + 4 + i * 8;
                int platform = U16(d, rec), encoding = U16(d, rec + 2);
                int sub = cmap + (int)U32(d, rec + 4);
                int fmt = U16(d, sub);
                int rank = (fmt, platform, encoding) switch
                {
                    (12, 3, 10) or (12, 0, _) => 3,
                    (4, 3, 1) or (4, 0, _) => 2,
                    _ => 0,
                };
                // Full-range maps outrank BMP ones. The strict comparison keeps the first of
                // equals and never picks rank 0.
                if (rank > bestRank) { best = sub; bestFormat = fmt; bestRank = rank; }
            }
            if (best < 0) throw new FormatException($"{name}: no Unicode character map");
            return new CmapLookup(d, best, bestFormat);
        }

        public int Glyph(int cp)
        {
            if (format == 12)
            {
                uint groups = U32(d, table + 12);
                for (uint g = 0; g < groups; g++)
                {
                    int at = table + 16 + (int)g * 12;
                    uint start = U32(d, at), end = U32(d, at + 4);
                    // Glyphs run on consecutively within a group: start 65 with first glyph 36
                    // maps 67 to 38.
                    if (cp >= start && cp <= end) return (int)(U32(d, at + 8) + (cp - start));
                }
                return 0;
            }
            if (cp > 0xFFFF) return 0;
            int segX2 = U16(d, table + 6);
            // segX2 is twice the segment count, hence the byte length of each parallel array; the
            // extra 2 skips a padding word after the end codes.
            int ends = table + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
            for (int s = 0; s < segX2; s += 2)
            {
                int end = U16(d, ends + s);
                // Segments are sorted by end code, so the first one reaching cp is the only
                // candidate, and a start above cp means no glyph.
                if (cp > end) continue;
                int start = U16(d, starts + s);
                if (cp < start) return 0;
                int delta = S16(d, deltas + s);
                int rangeOffset = U16(d, ranges + s);
                // The sum wraps at 16 bits: 65 with delta -29 gives 36.
                if (rangeOffset == 0) return (cp + delta) & 0xFFFF;
                // The range offset counts from the position of its own entry, hence ranges + s. A
                // stored 0 stays missing and gets no delta.
                int glyph = U16(d, ranges + s + rangeOffset + 2 * (cp - start));
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
            return 0;
        }
    }
}
