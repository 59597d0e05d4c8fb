using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Storage;

namespace Zafrino.Engine.Rendering;

/// <summary>
/// Images painted by code, kept on disk between launches so that a launch reads what an earlier
/// one painted instead of painting it again. An image is found by its <see cref="Texture.CacheKey"/>,
/// its size and the code that paints it (the painter's assembly and the engine, as built), so any
/// change to that code paints it afresh. A file that is missing, damaged or from other code is
/// simply painted again and replaced; a cache that cannot be written costs nothing but the saving.
/// </summary>
public sealed class PaintedImageCache
{
    private const uint Magic = 0x474D495A; // "ZIMG"
    private const int FormatVersion = 1;
    private const int HeaderBytes = 4 + 4 + 4 + 4 + 32;
    private const string Extension = ".img";

    /// <summary>Smaller images are painted: that is quicker than reading them.</summary>
    public const int MinPixels = 32 * 32;

    private int writeFailures;

    /// <param name="folder">Where the files live (made when the first one is written).</param>
    public PaintedImageCache(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>Reads only: a second instance on the same data folder writes nothing.</summary>
    public bool ReadOnly { get; init; }

    /// <summary>Images read from disk and images painted and written, since the start.</summary>
    public int Hits => hits;
    public int Writes => writes;
    private int hits, writes;

    /// <summary>Fills <paramref name="into"/> (width × height × 4 bytes) from the file of this image; false when there is no good one.</summary>
    public bool TryRead(string key, int width, int height, Delegate painter, byte[] into)
    {
        try
        {
            var bytes = RegularFile.Read(PathOf(key, width, height, painter), HeaderBytes + 2L * into.Length + 1024);
            if (bytes is null || bytes.Length < HeaderBytes) return false;
            var header = bytes.AsSpan();
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height)
                return false;
            using (var z = new ZLibStream(new MemoryStream(bytes, HeaderBytes, bytes.Length - HeaderBytes), CompressionMode.Decompress))
            {
                z.ReadExactly(into);
                if (z.ReadByte() != -1) return false;
            }
            if (!SHA256.HashData(into).AsSpan().SequenceEqual(header.Slice(16, 32))) return false;
            Interlocked.Increment(ref hits);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Keeps the painted pixels for the next launch (atomically: a reader sees the old file or the new one), and drops this image's other files.</summary>
    public void Write(string key, int width, int height, Delegate painter, byte[] pixels)
    {
        if (ReadOnly) return;
        string path = PathOf(key, width, height, painter);
        string temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], height);
                SHA256.HashData(pixels, header.Slice(16, 32));
                fs.Write(header);
                using (var z = new ZLibStream(fs, CompressionLevel.Fastest, leaveOpen: true)) z.Write(pixels);
                // not forced to the disk: a file cut short by a crash fails its check and is painted again
            }
            File.Move(temp, path, overwrite: true);
            Interlocked.Increment(ref writes);
            string stem = Path.GetFileName(path);
            stem = stem[..stem.IndexOf('-')];
            // this image from other code, and any temporary file a killed launch left of it
            foreach (var old in Directory.EnumerateFiles(Folder, stem + "-*"))
                if (!string.Equals(old, path, StringComparison.Ordinal)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
            if (Interlocked.Increment(ref writeFailures) == 1) Log.Info($"painted images are not kept on disk: {e.Message}");
        }
    }

    /// <summary>"&lt;image&gt;-&lt;code&gt;.img": the first part names the image and its size, the second the code that paints it.</summary>
    internal string PathOf(string key, int width, int height, Delegate painter)
    {
        var image = Hash($"{key}\n{width}x{height}");
        var code = Hash($"{painter.Method.Module.ModuleVersionId}\n{typeof(Texture).Module.ModuleVersionId}\n{FormatVersion}");
        return Path.Combine(Folder, image + "-" + code + Extension);
    }

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(0, 12));
}
