using Zafrino.Engine.Storage;

namespace Zafrino.Engine.Diagnostics;

/// <summary>
/// Plain messages and errors, to standard error (standard output is kept for the run summary) and
/// to a log file next to the preferences once <see cref="OpenFile"/> was called. Logging never
/// throws: when the file cannot be written (a full disk, a folder gone), it is dropped with one line
/// on standard error and the messages go on there. The file is bounded: before a line
/// that would take it past <see cref="MaxFileBytes"/> it is renamed to "<name>.1" (replacing the one before) and a new one
/// starts.
/// </summary>
public static class Log
{
    public const long MaxFileBytes = 1024 * 1024;

    private static readonly object gate = new();
    private static TextWriter? file;
    private static long fileBytes;

    public static bool ToConsole { get; set; } = true;
    public static string? FilePath { get; private set; }

    /// <summary>Last lines written, for tests and the in-game console.</summary>
    public static readonly List<string> Recent = new();
    public const int RecentCapacity = 200;

    public static event Action<string>? MessageLogged;

    public static void OpenFile(string path)
    {
        lock (gate)
        {
            Drop();
            try
            {
                path = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // a FIFO would block the open until someone reads it
                if (File.Exists(path) && !RegularFile.IsSeekable(path)) throw new IOException("it is not a regular file");
                // a link there could send the log over any file the player may write
                if (new FileInfo(path).LinkTarget is not null) throw new IOException("it is a symbolic link, and the log is not written through one");
                var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                fileBytes = stream.Length;
                file = new StreamWriter(stream) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception e)
            {
                Drop();
                Console(null, $"log file unavailable ({path}): {e.Message}");
            }
        }
    }

    /// <summary>Logs to a writer instead of a file (tests: a writer that fails like a full disk).</summary>
    internal static void OpenWriter(TextWriter writer, string path)
    {
        lock (gate)
        {
            Drop();
            file = writer;
            fileBytes = 0;
            FilePath = path;
        }
    }

    public static void CloseFile()
    {
        lock (gate) Drop();
    }

    public static void Info(string message) => Write(message, false);
    public static void Error(string message) => Write(message, true);

    private static void Write(string message, bool error)
    {
        var line = error ? "ERROR " + message : message;
        lock (gate)
        {
            if (Recent.Count >= RecentCapacity) Recent.RemoveAt(0);
            Recent.Add(line);
            if (ToConsole) Console(line, null);
            if (file is not null) ToFile(line);
        }
        try { MessageLogged?.Invoke(line); }
        catch (Exception) { } // a listener's fault is not the log's
    }

    private static void ToFile(string line)
    {
        try
        {
            // the time stamp is written straight into the file's writer: a line costs no string of its own
            Span<char> stamp = stackalloc char[32];
            if (!DateTime.UtcNow.TryFormat(stamp, out int n, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.CurrentCulture)) n = 0;
            // bytes as written (UTF-8): the file turns over before the line that would take it past the limit
            long bytes = n + 1 + System.Text.Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
            if (fileBytes > 0 && fileBytes + bytes > MaxFileBytes && FilePath is not null) Rotate();
            file!.Write(stamp[..n]);
            file.Write(' ');
            file.WriteLine(line);
            fileBytes += bytes;
        }
        catch (Exception e)
        {
            var path = FilePath;
            Drop();
            Console(null, $"log file dropped ({path}): {e.Message}; messages go on here");
        }
    }

    private static void Rotate()
    {
        var path = FilePath!;
        file?.Dispose();
        file = null;
        File.Move(path, path + ".1", overwrite: true);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        file = new StreamWriter(stream) { AutoFlush = true };
        fileBytes = 0;
    }

    private static void Drop()
    {
        try { file?.Dispose(); } catch (Exception) { }
        file = null;
        FilePath = null;
        fileBytes = 0;
    }

    /// <summary>Standard error, which may itself be gone (a closed pipe): then the line is lost, not the game.</summary>
    private static void Console(string? line, string? notice)
    {
        try
        {
            if (line is not null) System.Console.Error.WriteLine(line);
            if (notice is not null) System.Console.Error.WriteLine(notice);
        }
        catch (Exception) { }
    }
}
