namespace Zafrino.Engine.Storage;

/// <summary>
/// Replaces a file whole or not at all: the bytes go to a temporary file of a name no one else
/// uses, are flushed to disk, then renamed over the old file, and the folder is flushed. A write
/// that fails leaves the old file as it was.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; throws (IOException, UnauthorizedAccessException) when it could not.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temp = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
            using (var handle = File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, bytes, 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (Exception) { }
            throw;
        }
        FolderSync.Flush(folder);
    }
}
