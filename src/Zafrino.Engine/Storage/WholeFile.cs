namespace Zafrino.Engine.Storage;

/// <summary>
/// Writes a file in one go and says whether all of it reached the disk: a write that fails part-way
/// (a disk that fills) removes the file it made, so no cut-short file passes for a good one (a file
/// that was there before, which may be a device such as /dev/full, is left as it is).
/// </summary>
public static class WholeFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/> (its folder made first) and flushes
    /// them to disk; false, with the reason, when that failed. <paramref name="open"/> opens the file
    /// (tests give a stream that fails).
    /// </summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, out string? error, Func<string, Stream>? open = null)
    {
        error = null;
        bool made = false;
        bool existed = File.Exists(path) || Directory.Exists(path);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var s = open?.Invoke(path) ?? new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            made = true;
            s.Write(bytes);
            if (s is FileStream fs) fs.Flush(flushToDisk: true); else s.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"could not write {path}: {e.Message}";
            if (made && !existed) try { File.Delete(path); } catch (Exception) { }
            return false;
        }
    }
}
