using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zafrino.Engine.Storage;

/// <summary>
/// Reads a file only when it is a regular one. A FIFO or a device under the name of a data file
/// would otherwise block the start or never end: on Unix the file is opened without blocking and
/// refused when it cannot seek.
/// </summary>
public static partial class RegularFile
{
    /// <summary>The whole content; null when the path is not a regular file or is larger than <paramref name="maxBytes"/>.</summary>
    public static byte[]? Read(string path, long maxBytes)
    {
        using var fs = Open(path);
        if (fs is null || !fs.CanSeek || fs.Length > maxBytes) return null;
        var bytes = new byte[fs.Length];
        fs.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Whether the path can be opened without blocking and seeks (a regular file or a device such as /dev/null, not a FIFO).</summary>
    public static bool IsSeekable(string path)
    {
        try
        {
            using var fs = Open(path);
            return fs is not null && fs.CanSeek;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static FileStream? Open(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        int nonBlocking = OperatingSystem.IsLinux() ? 0x800 : 0x4;
        int fd = open(path, nonBlocking);
        if (fd < 0) throw new IOException($"cannot open {path} (error {Marshal.GetLastPInvokeError()})");
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            return new FileStream(handle, FileAccess.Read);
        }
        catch (Exception)
        {
            handle.Dispose();
            throw;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);
}
