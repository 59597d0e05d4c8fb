namespace Zafrino.Engine.Diagnostics;

/// <summary>
/// Plain messages and errors, to standard error (standard output is kept for the run summary) and
/// to a log file next to the preferences once <see cref="OpenFile"/> was called.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static StreamWriter? file;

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
            file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception e)
            {
                file = null;
                FilePath = null;
                Console.Error.WriteLine($"log file unavailable ({path}): {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate) { file?.Dispose(); file = null; FilePath = null; }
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
            if (ToConsole) Console.Error.WriteLine(line);
            file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} {line}");
        }
        MessageLogged?.Invoke(line);
    }
}
