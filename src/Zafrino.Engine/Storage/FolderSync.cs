using System.Runtime.InteropServices;

namespace Zafrino.Engine.Storage;

/// <summary>
/// Flushes a folder's entries to disk after a rename into it, so that a power cut cannot bring back
/// the old name. Only on Unix (Windows has no such call for folders; its rename is journalled).
/// </summary>
internal static partial class FolderSync
{
    private const int O_RDONLY = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return;
        int fd = open(folder, O_RDONLY);
        if (fd < 0) return; // the file itself is already on disk; this only hardens the rename
        try { fsync(fd); }
        finally { close(fd); }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
