using System.Text;

namespace Zafrino.Engine.Storage;

/// <summary>
/// Tells the Unicode encoding of a JSON file, which an editor may have saved as UTF-16 or UTF-32,
/// with or without a byte-order mark: by the mark, or else by where the zero bytes fall around the
/// first character (JSON starts with an ASCII one).
/// </summary>
public static class UnicodeText
{
    /// <summary>
    /// The bytes as UTF-8 without a byte-order mark (the same array when they already are);
    /// <paramref name="encoding"/> names the encoding they were in, or is null for UTF-8.
    /// Characters that do not decode become U+FFFD.
    /// </summary>
    public static byte[] ToUtf8(byte[] bytes, out string? encoding)
    {
        encoding = null;
        var (enc, mark) = Sniff(bytes);
        if (enc is null)
        {
            if (mark == 0) return bytes;
            return bytes.AsSpan(mark).ToArray();
        }
        encoding = enc.WebName;
        var text = enc.GetString(bytes, mark, bytes.Length - mark);
        return new UTF8Encoding(false, false).GetBytes(text);
    }

    /// <summary>The bytes as text, whatever Unicode encoding they are in (U+FFFD for what does not decode).</summary>
    public static string Decode(byte[] bytes) => new UTF8Encoding(false, false).GetString(ToUtf8(bytes, out _));

    /// <summary>The encoding (null for UTF-8) and the length of its byte-order mark.</summary>
    private static (Encoding? encoding, int mark) Sniff(ReadOnlySpan<byte> b)
    {
        // non-throwing decoders: a damaged byte is one bad character, not a lost file
        static Encoding Utf32(bool big) => new UTF32Encoding(big, false, false);
        static Encoding Utf16(bool big) => new UnicodeEncoding(big, false, false);
        if (b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF) return (null, 3);
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xFE && b[2] == 0 && b[3] == 0) return (Utf32(false), 4);
        if (b.Length >= 4 && b[0] == 0 && b[1] == 0 && b[2] == 0xFE && b[3] == 0xFF) return (Utf32(true), 4);
        if (b.Length >= 2 && b[0] == 0xFF && b[1] == 0xFE) return (Utf16(false), 2);
        if (b.Length >= 2 && b[0] == 0xFE && b[1] == 0xFF) return (Utf16(true), 2);
        if (b.Length >= 4 && b[0] != 0 && b[1] == 0 && b[2] == 0 && b[3] == 0) return (Utf32(false), 0);
        if (b.Length >= 4 && b[0] == 0 && b[1] == 0 && b[2] == 0 && b[3] != 0) return (Utf32(true), 0);
        if (b.Length >= 2 && b[0] != 0 && b[1] == 0) return (Utf16(false), 0);
        if (b.Length >= 2 && b[0] == 0 && b[1] != 0) return (Utf16(true), 0);
        return (null, 0);
    }
}
